/*
 * Builds job blocks in code on a headless engine, so that tests can drive them without the menu.
 * The constructor sets up the engine, the input gate and the camera; a test then adds blocks and
 * tasks, steps frames, and reads the journal and the held input keys. Dispose must run at the end,
 * as it resets state that is shared outside the stage.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs;

/// <summary>A headless engine with a main camera and the input gate, on which blocks and tasks are put together piece by piece.</summary>
public sealed class BlockStage : IDisposable
{
    public BlockStage()
    {
        Engine = new TestEngine();
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    public TestEngine Engine { get; }

    public List<string> Journal { get; } = new();

    public IReadOnlyList<string> HeldInputKeys => ZunInputManager.Instance!.HeldKeys.ToList();

    /// <summary>A block (inactive until <paramref name="activate"/>) with a camera point and the named tasks, each writing its start to the journal.</summary>
    public T Block<T>(string name, params string[] tasks) where T : JobBlockInteger, new()
    {
        var go = new GameObject(name);
        // The object stays inactive until its camera point and tasks are in place, so the block is
        // not active half built.
        go.SetActive(false);
        var point = new GameObject("CameraPoint");
        point.Transform.SetParent(go.Transform, false);
        point.Transform.LocalPosition = new Vector3(5f, 0f, -10f);
        var block = go.AddComponent<T>();
        block._cameraPosition = point.Transform;
        foreach (var taskName in tasks) block._jobTasks.Add(Task<JobTask>(go, taskName));
        go.SetActive(true);
        return block;
    }

    /// <summary>
    /// Makes a child task that journals "start " plus its name. It does not join the block's task
    /// list; Block does that itself.
    /// </summary>
    public T Task<T>(GameObject block, string name) where T : JobTask, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(block.Transform, false);
        var task = go.AddComponent<T>();
        task._onTaskStartEvent.AddListener(() => Journal.Add("start " + name));
        return task;
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>
    /// Counts 60 frames to a second and rounds up: 0.51 s is 30.6, so 31 frames.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        // The condition is checked before each step, so one that already holds costs no frame.
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        ItemCollector.DestroySingleton();
        Time.TimeScale = 1f;
        Engine.Dispose();
    }
}
