using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// The job scene from its file on a headless engine with the loader and the real menu; a job is started by a tap on
/// its menu tile, and the child taps world objects through the headless mouse.
/// </summary>
public sealed class JobScene : IDisposable
{
    public const string TestJobPath = "JobFixtures/JobBakery";

    private bool _disposed;

    /// <summary>With <paramref name="testJob"/>, the bakery's tile opens the frame's test job instead of the bakery.</summary>
    public JobScene(bool testJob = true)
    {
        State = new ShellTestState();
        if (testJob) PointTileAt(MinigameType.JobBakery, TestJobPath);
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        JobsSceneBuilder.Register();
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
    }

    public ShellTestState State { get; }

    /// <summary>Makes the catalogue entry of <paramref name="type"/> name another job; its menu tile then opens that one.</summary>
    public static void PointTileAt(MinigameType type, string path)
    {
        foreach (var island in AccessibleContentAccessor.AccessibleContent.Islands)
            foreach (var entry in island.Minigames.Where(m => m.MinigameType == type)) entry.MinigamePath = path;
    }

    public IEnumerable<string> Lines => State.Lines;

    public string Trace => string.Join("\n", Lines.TakeLast(20));

    public bool InJobs => SceneManager.GetActiveScene().Name == nameof(SceneID.Jobs);

    public bool InMenu => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu);

    public GenericJob? Job => EngineObject.FindFirstObjectByType<GenericJob>();

    public IReadOnlyList<string> HeldInputKeys => ZunInputManager.Instance!.HeldKeys.ToList();

    /// <summary>The real menu, a tap on the tile of <paramref name="type"/>, and the job scene uncovered with its first block ready.</summary>
    public void LaunchFromMenu(MinigameType type = MinigameType.JobBakery)
    {
        MenuSession.Open(Step);
        MenuSession.TapTile(Step, type);
        Assert.True(StepUntil(() => InJobs && EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
            && Job?.CurrentBlock != null && !LwLoader.IsLoading), Trace);
    }

    /// <summary>Waits until the block's bell takes taps (the camera is there and its task started), then taps it.</summary>
    public void TapBellOf(JobBlockInteger block)
    {
        var bell = block.Transform.Find("Bell")!;
        Assert.True(StepUntil(() => bell.GetComponent<TapTask>()!.IsWaitingForTap), "the bell of " + block.GameObject.Name + " never waited for a tap\n" + Trace);
        // A touch cool-down of a second lies between two taps.
        Step(65);
        Tap(bell.Position);
    }

    public void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, screen.Y);
        InputSimulator.MoveMouse(point);
        Step();
        InputSimulator.SetMouseButton(0, true);
        Step();
        InputSimulator.SetMouseButton(0, false);
        Step();
    }

    /// <summary>The analytics events of that name the front cached, with their parameters.</summary>
    public List<System.Text.Json.Nodes.JsonObject> Events(string name)
    {
        string prefix = "Adding Event To Cache: " + name + " with parameters ";
        return Lines.Where(l => l.Contains(prefix)).Select(l => System.Text.Json.Nodes.JsonNode.Parse(l[(l.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..])!.AsObject()).ToList();
    }

    /// <summary>Taps the scene's on-screen home button.</summary>
    public void TapHomeButton()
    {
        var button = EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Single(static b => b.GameObject.Name == "Exit Button");
        MenuSession.Tap(Step, button);
    }

    public void Step(int frames = 1) => State.Engine.Step(frames);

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

    /// <summary>
    /// After the job's end: back on the menu, its gifts handed out by taps and a tab tapped; then this engine ends,
    /// keeping the child's data, and the App starts again on it to a menu that takes a tap. Answers the gifts handed out.
    /// </summary>
    public int BackToTheMenuAndAfterARestart()
    {
        int gifts = BackToTheMenu.HandOutGiftsAndTapATab(State.Engine.Host, () => Trace + "\n" + string.Join("\n", State.Engine.Log.Errors));
        // The parent agreed before this run's menu showed.
        BravikWorld.Tests.Consent.ConsentSeed.AgreeNow();
        Preferences.Save();
        State.Engine.KeepDataDirectory = true;
        string data = State.Engine.DataDirectory;
        Dispose();
        try
        {
            Assert.True(BackToTheMenu.StartTheAppAgain(data) == 0, "a gift handed out before the restart waited again");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return gifts;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        MenuSession.Close();
        InputSimulator.ReleaseAll();
        State.Dispose();
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        Time.TimeScale = 1f;
    }
}
