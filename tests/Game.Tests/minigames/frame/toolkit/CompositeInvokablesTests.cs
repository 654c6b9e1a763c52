/*
 * Tests the invokables that run other invokables: the loop, the cooldown, the random list, the
 * plain list and the search by name. Their private settings are filled in through With, by field
 * name, before InvokeAction is called. The targets are loggers that count their runs and add their
 * name to a list, so a test reads what ran and in which order. Time passes only when a test steps
 * the engine of its ShellTestState.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class CompositeInvokablesTests
{
    /// <summary>
    /// Steps the engine in slices of 0.05 s and notes the time whenever the run count has changed.
    /// Runs made before the call are not listed, and a noted time can be up to one slice late, so
    /// callers must allow for that.
    /// </summary>
    private static List<double> PassTimes(ShellTestState state, LoggingInvokable target, double seconds)
    {
        var times = new List<double>();
        int seen = target.Runs;
        for (double t = 0; t < seconds; t += 0.05)
        {
            state.Engine.Step(1, 0.05);
            if (target.Runs != seen) times.Add(Time.TimeAsDouble);
            seen = target.Runs;
        }
        return times;
    }

    /// <summary>
    /// A negative count other than -1 still gives the one immediate pass, as the row with -5 shows.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(-5, 1)]
    public void A_loop_runs_its_count_of_passes_the_first_at_once_the_others_after_its_delays(int loopCount, int passes)
    {
        using var state = new ShellTestState();
        var target = ToolkitFixture.Logger("blink", new List<string>());
        var loop = new GameObject("loop").AddComponent<LoopInvokable>()
            .With("_invokables", new Invokable?[] { target }).With("_minDelay", 1f).With("_maxDelay", 2f).With("_loopCount", loopCount);

        loop.InvokeAction();
        Assert.Equal(1, target.Runs);
        double start = Time.TimeAsDouble;
        // Two more passes take at most 4 s, so the rest of the 12 s shows that no extra pass
        // follows.
        var later = PassTimes(state, target, 12);

        Assert.Equal(passes, 1 + later.Count);
        // Pairs each pass with the one before it: a start at 0 and passes at 1.4 and 3.1 give gaps
        // of 1.4 and 1.7. The allowed range is a little wider than the delays of 1 to 2 s because
        // of the slices. A single pass gives no gaps to check.
        var gaps = later.Prepend(start).Zip(later, (a, b) => b - a);
        Assert.All(gaps, gap => Assert.InRange(gap, 0.95, 2.1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_loop_count_of_zero_or_minus_one_never_ends_until_its_object_is_switched_off(int loopCount)
    {
        using var state = new ShellTestState();
        var target = ToolkitFixture.Logger("blink", new List<string>());
        var loop = new GameObject("loop").AddComponent<LoopInvokable>()
            .With("_invokables", new Invokable?[] { target }).With("_minDelay", 0.5f).With("_maxDelay", 0.5f).With("_loopCount", loopCount);

        loop.InvokeAction();
        PassTimes(state, target, 5.2);
        // One pass at once and one each 0.5 s make 11 in 5.2 s; the range leaves one pass of play
        // for the time slices.
        Assert.InRange(target.Runs, 10, 12);

        loop.GameObject.SetActive(false);
        PassTimes(state, target, 2);
        loop.GameObject.SetActive(true);
        // Counted after the object is back on, so the check shows that switching it on does not
        // revive the loop. A living loop would add about six passes in these 3 s.
        int runs = target.Runs;
        PassTimes(state, target, 3);
        Assert.Equal(runs, target.Runs);
    }

    [Fact]
    public void A_new_call_restarts_the_count_and_replaces_the_pending_pass()
    {
        using var state = new ShellTestState();
        var target = ToolkitFixture.Logger("blink", new List<string>());
        var loop = new GameObject("loop").AddComponent<LoopInvokable>()
            .With("_invokables", new Invokable?[] { target }).With("_minDelay", 1f).With("_maxDelay", 1f).With("_loopCount", 2);

        loop.InvokeAction();
        PassTimes(state, target, 0.5);
        // The first call ran at 0 s and has a pass pending for 1 s. This call at 0.5 s runs at
        // once and again at 1.5 s, three in all; a surviving pending pass would make it four.
        loop.InvokeAction();
        PassTimes(state, target, 5);

        Assert.Equal(3, target.Runs);
    }

    [Fact]
    public void A_cool_down_ignores_calls_inside_it()
    {
        using var state = new ShellTestState();
        var target = ToolkitFixture.Logger("tap", new List<string>());
        var cooldown = new GameObject("guard").AddComponent<CooldownInvokable>()
            .With("_cooldown", 1f).With("_invokables", new Invokable?[] { null, target });
        var calls = new List<int>();
        // The last step before each moment is shortened to land on it, and the 1e-6 absorbs
        // rounding in the summed time. The call at 6.2 s comes 1.2 s after the one that ran but
        // only 0.7 s after the ignored one, so an ignored call does not prolong the cooldown.
        foreach (double at in new[] { 5.0, 5.5, 6.2 })
        {
            while (Time.TimeAsDouble < at - 1e-6) state.Engine.Step(1, Math.Min(0.05, at - Time.TimeAsDouble));
            cooldown.InvokeAction();
            calls.Add(target.Runs);
        }
        Assert.Equal(new[] { 1, 1, 2 }, calls);
    }

    [Fact]
    public void A_kept_random_list_runs_each_entry_once_per_pass_and_is_shared_until_one_such_list_goes()
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        var entries = new Invokable?[] { ToolkitFixture.Logger("a", log), ToolkitFixture.Logger("b", log), ToolkitFixture.Logger("c", log) };
        var first = new GameObject("first").AddComponent<RandomInvokableList>().With("_invokables", entries).With("_keepInvokableList", true);
        var second = new GameObject("second").AddComponent<RandomInvokableList>()
            .With("_invokables", new Invokable?[] { ToolkitFixture.Logger("z", log) }).With("_keepInvokableList", true);

        // Three calls use up three entries without a repeat. The order is random, so the log is
        // sorted before comparing.
        for (int i = 0; i < 3; i++) first.InvokeAction();
        Assert.Equal(new[] { "a", "b", "c" }, log.OrderBy(n => n));
        log.Clear();
        // The second list has only z of its own, yet it runs an entry of the first, because kept
        // lists share one pool. Single also checks that just one entry ran.
        second.InvokeAction();
        Assert.Contains(log.Single(), new[] { "a", "b", "c" });

        // Destroying one kept list drops the shared pool, so the next call fills it from the
        // second list's own entries.
        EngineObject.DestroyImmediate(first.GameObject);
        log.Clear();
        second.InvokeAction();
        Assert.Equal(new[] { "z" }, log);
    }

    [Fact]
    public void A_plain_random_list_runs_one_of_its_entries_and_an_empty_one_nothing()
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        var list = new GameObject("list").AddComponent<RandomInvokableList>()
            .With("_invokables", new Invokable?[] { ToolkitFixture.Logger("a", log), ToolkitFixture.Logger("b", log) });
        for (int i = 0; i < 6; i++) list.InvokeAction();
        Assert.Equal(6, log.Count);
        Assert.All(log, n => Assert.Contains(n, new[] { "a", "b" }));

        // No result to compare: these two calls pass when an empty list, plain or kept, does not
        // throw.
        new GameObject("empty").AddComponent<RandomInvokableList>().InvokeAction();
        new GameObject("empty kept").AddComponent<RandomInvokableList>().With("_keepInvokableList", true).InvokeAction();
    }

    [Fact]
    public void A_list_runs_scene_entries_then_add_ons_skipping_objects_switched_off_by_their_own_flag()
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        var parent = new GameObject("off parent");
        // This logger is active itself and only its parent is off. It must still run, unlike the
        // add-on below whose own flag is off, so the list looks at an object's own flag and not at
        // its parents.
        var underOff = ToolkitFixture.Logger("under off parent", log, parent.Transform);
        parent.SetActive(false);
        var list = new GameObject("list").AddComponent<ListInvokable>()
            .With("_invokables", new Invokable?[] { ToolkitFixture.Logger("scene", log), null, underOff });
        list.AddonInvokable(ToolkitFixture.Logger("inactive add-on", log, active: false));
        list.AddonArray(new Invokable[] { ToolkitFixture.Logger("add-on", log) });

        list.InvokeAction();
        Assert.Equal(new[] { "scene", "under off parent", "add-on" }, log);

        log.Clear();
        // Drops the add-ons only; the entries set in the scene stay.
        list.ClearAddon();
        list.InvokeAction();
        Assert.Equal(new[] { "scene", "under off parent" }, log);
    }

    /// <summary>
    /// Without the full name a match anywhere in the name is enough, so Star1 and BigStar count
    /// too. StarHidden would match as well but is inactive. Star is a child of BigStar, so the
    /// search goes deeper than the root's direct children.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Star1", "BigStar", "Star" })]
    [InlineData(true, new[] { "Star" })]
    public void Invokables_are_found_by_name_under_the_root_among_active_objects(bool fullName, string[] expected)
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        var root = new GameObject("root");
        ToolkitFixture.Logger("Star1", log, root.Transform);
        var big = ToolkitFixture.Logger("BigStar", log, root.Transform);
        ToolkitFixture.Logger("Star", log, big.Transform);
        ToolkitFixture.Logger("StarHidden", log, root.Transform, active: false);
        ToolkitFixture.Logger("Moon", log, root.Transform);
        var finder = new GameObject("finder").AddComponent<NameChildInvokable>()
            .With("_root", root.Transform).With("_name", "Star").With("_isFullName", fullName);

        finder.InvokeAction();

        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_name_search_that_matches_its_own_object_runs_once_without_recursing()
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        // The finder's own object has Star in its name, so the search can hit the finder itself.
        // Running that hit would call the search again without end; only the child may run.
        var root = new GameObject("Star finder");
        var finder = root.AddComponent<NameChildInvokable>().With("_name", "Star");
        ToolkitFixture.Logger("Star", log, root.Transform);

        finder.InvokeAction();

        Assert.Equal(new[] { "Star" }, log);
    }
}
