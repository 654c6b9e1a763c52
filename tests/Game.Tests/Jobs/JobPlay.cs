using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// A job opened from its menu tile, headless or in a window (under the virtual screen), played by a finger (the
/// mouse, or the window's pointer) that presses, moves and lifts at screen points, as a child plays it.
/// </summary>
public abstract class JobPlay : IDisposable
{
    private readonly JobScene? _scene;
    private readonly MenuWindowSession? _window;
    private Vector2 _mouse;
    private bool _down;

    protected JobPlay(MinigameType type, bool window)
    {
        if (!window)
        {
            _scene = new JobScene(testJob: false);
            _scene.LaunchFromMenu(type);
            return;
        }
        _window = new MenuWindowSession();
        BravikWorld.Jobs.JobsSceneBuilder.Register();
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

    /// <summary>Where the finger is, on the screen.</summary>
    protected Vector2 Pointer => _mouse;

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

    /// <summary>From the job's end, headless: see <see cref="JobScene.BackToTheMenuAndAfterARestart"/>.</summary>
    public int BackToTheMenuAndAfterARestart() => _scene!.BackToTheMenuAndAfterARestart();

    /// <summary>Waits until no input key holds touches back, then lets the tweens settle.</summary>
    public void WaitForInput(double settle)
    {
        Assert.True(StepUntil(() => HeldInputKeys.Count == 0, 15), "touches stayed blocked by " + string.Join(", ", HeldInputKeys));
        StepSeconds(settle);
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    protected void Move(Vector2 screen)
    {
        _mouse = screen;
        if (_window != null) _window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), _down);
        else InputSimulator.MoveMouse(screen);
    }

    protected void Button(bool down)
    {
        _down = down;
        if (_window != null) _window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(_mouse), down);
        else InputSimulator.SetMouseButton(0, down);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _window?.Dispose();
        GC.SuppressFinalize(this);
    }
}
