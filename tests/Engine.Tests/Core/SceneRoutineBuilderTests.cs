/*
 * Checks scenes whose builder is an iterator that adds objects in parts. The constructor registers
 * "Parts" with Build, which logs to _parts as it advances, and SceneLoaded adds scene names to
 * _loaded. An asynchronous load moves the builder on as the test steps frames, while LoadScene
 * runs it to the end inside the call. The tests compare these lists, and the static Probe.Journal,
 * with the order expected for both ways of loading.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Scenes whose builders add their objects in parts: one part a frame when loaded asynchronously.</summary>
public sealed class SceneRoutineBuilderTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _parts = new();
    private readonly List<string> _loaded = new();

    /// <summary>
    /// The journal is static and outlives a test instance, so it is cleared here. The engine field
    /// is initialised before this body runs, so the scenes are registered with an engine already in
    /// place.
    /// </summary>
    public SceneRoutineBuilderTests()
    {
        Probe.Journal.Clear();
        SceneManager.Register("Before", _ => new GameObject("before-root"));
        SceneManager.RegisterRoutine("Parts", Build);
        SceneManager.SceneLoaded += (s, _) => _loaded.Add(s.Name);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Two null yields, one here and one in Nested, split the build into three frames: "first",
    /// then "second" with "nested", then "nested end" with "last".
    /// </summary>
    private IEnumerator Build(Scene scene)
    {
        _parts.Add("first");
        new GameObject("first").AddComponent<Probe>();
        yield return null;
        _parts.Add("second");
        new GameObject("second").AddComponent<Probe>();
        yield return Nested();
        _parts.Add("last");
        new GameObject("last").AddComponent<Probe>();
    }

    private IEnumerator Nested()
    {
        _parts.Add("nested");
        yield return null;
        _parts.Add("nested end");
    }

    [Fact]
    public void An_async_load_builds_a_part_a_frame_and_finishes_with_the_last()
    {
        SceneManager.LoadScene("Before");
        var op = SceneManager.LoadSceneAsync("Parts")!;
        _engine.Step(); // the "read" frame
        var seen = new List<string>();
        int frames = 0;
        // The limit of 20 frames turns a load that never finishes into a failed assertion instead
        // of a hang.
        while (!op.IsDone && frames++ < 20)
        {
            _engine.Step();
            seen.Add(string.Join(",", _parts));
        }

        Assert.True(op.IsDone);
        // Three snapshots mean three building frames after the read frame. Entering and leaving
        // Nested adds none, since its first step shares a frame with "second" and its end shares
        // one with "last".
        Assert.Equal(new[] { "first", "first,second,nested", "first,second,nested,nested end,last" }, seen);
        Assert.Equal("Parts", SceneManager.GetActiveScene().Name);
        Assert.Null(GameObject.Find("before-root"));
        Assert.Equal(new[] { "Before", "Parts" }, _loaded.Where(static n => n != "Untitled"));
        // Parts built in later frames must still land in the scene being loaded, not in whichever
        // scene was active when the load began.
        Assert.All(new[] { "first", "second", "last" }, name => Assert.Same(SceneManager.GetActiveScene(), GameObject.Find(name)!.Scene));
    }

    [Fact]
    public void Objects_of_a_scene_in_parts_wake_at_once_but_start_only_after_the_last_part()
    {
        var op = SceneManager.LoadSceneAsync("Parts")!;
        while (!op.IsDone) _engine.Step();
        Assert.Contains("first:Awake", Probe.Journal);
        // Frames have passed since "first" woke, yet it has neither started nor updated, so code
        // in Start can count on the whole scene being there.
        Assert.DoesNotContain(Probe.Journal, static e => e.EndsWith(":Start") || e.EndsWith(":Update"));

        _engine.Step();

        var starts = Probe.Journal.Where(static e => e.EndsWith(":Start")).ToList();
        // The starts follow the order in which the builder made the objects.
        Assert.Equal(new[] { "first:Start", "second:Start", "last:Start" }, starts);
        // Every start comes before any update, as for a scene built in one frame.
        Assert.True(Probe.Journal.IndexOf("last:Start") < Probe.Journal.FindIndex(static e => e.EndsWith(":Update")));
    }

    [Fact]
    public void A_load_now_builds_every_part_in_the_call()
    {
        var scene = SceneManager.LoadScene("Parts");

        Assert.NotNull(scene);
        // The null yields and the nested iterator are run through without a frame being stepped.
        Assert.Equal(new[] { "first", "second", "nested", "nested end", "last" }, _parts);
        Assert.Equal(new[] { "Parts" }, _loaded.Where(static n => n != "Untitled"));
        _engine.Step();
        Assert.Contains("last:Start", Probe.Journal);
    }

    [Fact]
    public void A_part_that_waits_for_an_operation_goes_on_once_it_is_done_and_a_load_now_does_not_wait()
    {
        DataOperation? pending = null;
        // The factory makes a new iterator for each load. A finished iterator cannot be run again,
        // and this scene is loaded twice.
        SceneManager.RegisterRoutine("Waiting", _ => Waiting());
        IEnumerator Waiting()
        {
            _parts.Add("asked");
            pending = new DataOperation();
            yield return pending;
            _parts.Add("went on");
        }

        var op = SceneManager.LoadSceneAsync("Waiting")!;
        // Six frames are far more than the build would need without the wait, so the single
        // "asked" entry shows that it is held by the operation.
        _engine.Step(6);
        Assert.Equal(new[] { "asked" }, _parts);
        Assert.False(op.IsDone);
        pending!.Done();
        _engine.Step();
        Assert.Equal(new[] { "asked", "went on" }, _parts);
        Assert.True(op.IsDone);

        _parts.Clear();
        // Waiting replaces pending with a new operation that nobody finishes, so this call returns
        // only because an immediate load passes over the wait.
        SceneManager.LoadScene("Waiting");
        Assert.Equal(new[] { "asked", "went on" }, _parts);
    }

    [Fact]
    public void A_part_that_throws_ends_the_build_there_with_the_error_logged_and_the_load_still_finishes()
    {
        SceneManager.RegisterRoutine("Broken", _ => Broken());
        IEnumerator Broken()
        {
            new GameObject("built");
            yield return null;
            throw new InvalidOperationException("no more parts");
        }

        var op = SceneManager.LoadSceneAsync("Broken")!;
        for (int i = 0; i < 10 && !op.IsDone; i++) _engine.Step();

        Assert.True(op.IsDone);
        // What was built before the exception stays in the scene, and SceneLoaded is still raised
        // for it.
        Assert.NotNull(GameObject.Find("built"));
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("no more parts"));
        Assert.Contains("Broken", _loaded);
    }

    /// <summary>
    /// Gives the test control over when the operation completes, by calling the inherited Finish.
    /// </summary>
    private sealed class DataOperation : AsyncOperation
    {
        public void Done() => Finish();
    }
}
