using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>
/// A doctor or tooth job opened from its menu tile, headless or in a window, played by a finger (the mouse) that
/// presses, moves and lifts at world points as a child does.
/// </summary>
public sealed class DoctorPlay : IDisposable
{
    private readonly JobScene? _scene;
    private readonly MenuWindowSession? _window;
    private Vector2 _mouse;
    private bool _down;

    public DoctorPlay(MinigameType type, bool window = false)
    {
        if (!window)
        {
            _scene = new JobScene();
            _scene.LaunchFromMenu(type);
            return;
        }
        _window = new MenuWindowSession();
        SceneFile.Register(nameof(SceneID.Jobs));
        MenuSession.Open(_window.Step);
        MenuSession.TapTile(_window.Step, type);
        Assert.True(StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
            && Job?.CurrentBlock != null && !LwLoader.IsLoading), "the tile did not open " + type);
    }

    public GenericJob Job => EngineObject.FindFirstObjectByType<GenericJob>()!;

    public JobBlockInteger? Block => Job.CurrentBlock;

    public IEnumerable<string> Errors => _scene?.State.Engine.Log.Errors ?? Enumerable.Empty<string>();

    public string Trace => _scene == null ? "" : string.Join("\n", _scene.Lines.TakeLast(25));

    public IReadOnlyList<string> HeldInputKeys => ZunInputManager.Instance!.HeldKeys.ToList();

    public void Step(int frames = 1)
    {
        if (_scene != null) _scene.Step(frames);
        else _window!.Step(frames);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public bool StepUntil(Func<bool> condition, double seconds = 20)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public string Screenshot(string name) => _window!.Screenshot(name);

    public T WaitForBlock<T>() where T : JobBlockInteger
    {
        Assert.True(StepUntil(() => Block is T && HeldInputKeys.Count == 0, 30), "the job never reached a ready " + typeof(T).Name + "; it is at " + Block?.GameObject.Name + " keys " + string.Join(",", HeldInputKeys) + "\n" + Trace);
        StepSeconds(0.3);
        return (T)Block!;
    }

    public void WaitForInput(double settle = 0.3)
    {
        Assert.True(StepUntil(() => HeldInputKeys.Count == 0, 15), "touches stayed blocked by " + string.Join(", ", HeldInputKeys));
        StepSeconds(settle);
    }

    private Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private void Move(Vector2 screen)
    {
        _mouse = screen;
        if (_window != null) _window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), _down);
        else InputSimulator.MoveMouse(screen);
    }

    private void Button(bool down)
    {
        _down = down;
        if (_window != null) _window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(_mouse), down);
        else InputSimulator.SetMouseButton(0, down);
    }

    public void Tap(Vector3 world)
    {
        // A touch cool-down lies between two taps.
        StepSeconds(1.1);
        Move(Screen(world));
        Step();
        Button(true);
        Step(2);
        Button(false);
        Step(2);
    }

    /// <summary>Presses at <paramref name="from"/>, glides to each point in turn and lifts after <paramref name="holdFrames"/>.</summary>
    public void Drag(Vector3 from, IReadOnlyList<Vector3> path, int framesPerLeg = 12, int holdFrames = 10)
    {
        Move(Screen(from));
        Step();
        Button(true);
        Step(2);
        var last = from;
        foreach (var to in path)
        {
            for (int i = 1; i <= framesPerLeg; i++)
            {
                Move(Vector2.Lerp(Screen(last), Screen(to), i / (float)framesPerLeg));
                Step();
            }
            last = to;
        }
        Step(holdFrames);
        Button(false);
        Step(2);
    }

    public void Drag(Vector3 from, Vector3 to, int holdFrames = 10) => Drag(from, new[] { to }, 12, holdFrames);

    /// <summary>Holds an item and rubs it back and forth around <paramref name="centre"/> for about <paramref name="seconds"/>.</summary>
    public void Scrub(Vector3 from, Vector3 centre, float width, double seconds)
    {
        var path = new List<Vector3> { centre };
        int legs = (int)Math.Ceiling(seconds * 60 / 8);
        for (int i = 0; i < legs; i++) path.Add(centre + new Vector3(i % 2 == 0 ? width : -width, (i % 3 - 1) * 0.1f, 0f));
        Drag(from, path, 8, 4);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _window?.Dispose();
    }
}
