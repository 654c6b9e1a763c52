/*
 * Checks how scenes are loaded, replaced, added and unloaded through SceneManager. The constructor
 * registers three small scenes and records load and unload events in _events, while Probe
 * components write their life-cycle calls to the static Probe.Journal. Immediate loads are checked
 * straight after the call; asynchronous ones need _engine.Step to move them forward. The order of
 * entries matters as much as their presence.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SceneTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Clears the static journal first, since entries from an earlier test would break the exact
    /// comparisons.
    /// </summary>
    public SceneTests()
    {
        Probe.Journal.Clear();
        SceneManager.Register("Menu", _ => new GameObject("menu-root").AddComponent<Probe>());
        SceneManager.Register("Game", _ => new GameObject("game-root").AddComponent<Probe>());
        SceneManager.Register("Overlay", _ => new GameObject("overlay-root"));
        SceneManager.SceneLoaded += (s, mode) => _events.Add($"loaded:{s.Name}:{mode}");
        SceneManager.SceneUnloaded += s => _events.Add($"unloaded:{s.Name}");
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_single_load_replaces_the_scenes_but_keeps_objects_marked_to_stay()
    {
        SceneManager.LoadScene("Menu");
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var menuRoot = GameObject.Find("menu-root");
        // Drops the entries from loading "Menu", so the journal compared below covers the switch
        // to "Game" alone.
        Probe.Journal.Clear();

        SceneManager.LoadScene("Game");

        // The local still holds its reference, so Assert.Null would not do here: the comparison
        // goes through the engine's own ==, which treats a destroyed object as null.
        Assert.True(menuRoot == null);
        Assert.True(kept != null);
        Assert.Same(SceneManager.KeptObjectsScene, kept.Scene);
        Assert.Equal("Game", SceneManager.GetActiveScene().Name);
        // The scene that holds kept objects is not counted, or this would be two.
        Assert.Equal(1, SceneManager.SceneCount);
        // Old objects are switched off, then destroyed, before the new scene's objects are made.
        Assert.Equal(new[] { "menu-root:OnDisable", "menu-root:OnDestroy", "game-root:Awake", "game-root:OnEnable" }, Probe.Journal);
        Assert.Equal(new[] { "loaded:Menu:Single", "unloaded:Menu", "loaded:Game:Single" }, _events.Where(e => !e.Contains("Untitled")));
    }

    [Fact]
    public void An_additive_load_keeps_the_others_and_unloading_removes_only_that_scene()
    {
        SceneManager.LoadScene("Menu");
        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);

        Assert.Equal(2, SceneManager.SceneCount);
        // An additive load leaves the active scene as it was.
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("menu-root"));

        var unload = SceneManager.UnloadSceneAsync("Overlay");
        Assert.NotNull(unload);
        // Unloading is put off: the operation is still open when the call returns and completes in
        // the next frame.
        Assert.False(unload!.IsDone);
        _engine.Step();
        Assert.True(unload.IsDone);
        Assert.Null(GameObject.Find("overlay-root"));
        Assert.NotNull(GameObject.Find("menu-root"));
        Assert.Contains("unloaded:Overlay", _events);
    }

    [Fact]
    public void An_async_load_is_never_done_inside_the_call_and_its_progress_reaches_one()
    {
        var op = SceneManager.LoadSceneAsync("Game")!;
        bool completedInsideCall = op.IsDone;
        var progress = new List<float> { op.Progress };
        bool completed = false;
        // Subscribing after the call is early enough only because the load is never complete when
        // the call returns.
        op.Completed += _ => completed = true;

        for (int i = 0; i < 5 && !op.IsDone; i++)
        {
            _engine.Step();
            progress.Add(op.Progress);
        }

        Assert.False(completedInsideCall);
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy means that progress never falls, though it may stay level
        // between frames.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal("Game", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void An_async_load_waits_at_nine_tenths_until_activation_is_allowed()
    {
        var op = SceneManager.LoadSceneAsync("Game")!;
        op.AllowSceneActivation = false;
        // Five frames would be ample for an ordinary load, so the pause comes from the flag.
        // Nothing of the scene is built meanwhile; one frame after the flag is set, the load is
        // complete.
        _engine.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("game-root"));

        op.AllowSceneActivation = true;
        _engine.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("game-root"));
    }

    [Fact]
    public void An_unknown_scene_gives_none_and_an_error()
    {
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.All(_engine.Log.Errors, e => Assert.Contains("Nowhere", e));
        // Assert.All passes on an empty list, so the count is needed to prove that both calls
        // logged an error.
        Assert.Equal(2, _engine.Log.Errors.Count());
    }

    [Fact]
    public void Starts_of_a_loaded_scene_run_on_the_next_frame()
    {
        SceneManager.LoadScene("Game");
        Assert.DoesNotContain("game-root:Start", Probe.Journal);
        _engine.Step();
        Assert.Contains("game-root:Start", Probe.Journal);
    }
}
