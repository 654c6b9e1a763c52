using BravikWorld.Engine;
using BravikWorld.Minigames.Tangram;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Tangram;

/// <summary>
/// A shipped tangram figure on a headless engine with a camera: its slots may be retyped before <see cref="Build"/>,
/// which initialises the level as the frame does (its table is the drag plane).
/// </summary>
public sealed class TangramRig : IDisposable
{
    private readonly TestEngine _engine = new();

    public TangramRig(string figure = "Square")
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        Level = Resources.Load<Template>("Minigames/Tangram/Levels/Tangram" + figure)!.Instantiate();
        Figure = Level.GetComponent<TangramLevel>()!;
        Slots = Level.GetComponentsInChildren<TangramSlotLoader>();
        Finger = Finger.Touch(6, frames => _engine.Step(frames));
    }

    public GameObject Level { get; }

    public TangramLevel Figure { get; }

    public TangramSlotLoader[] Slots { get; }

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    public TangramConfiguration Configuration => Figure.Configuration!;

    public void Build() => Level.GetComponent<LevelController>()!.Initialize();

    public void Step(int frames = 1) => _engine.Step(frames);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public bool StepUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Builds the figure and waits until every piece lies at home.</summary>
    public void BuildAndFallApart()
    {
        Build();
        Assert.True(StepUntil(() => TangramPlay.HasFallenApart(Figure), 4));
        Step();
    }

    public void Dispose() => _engine.Dispose();
}
