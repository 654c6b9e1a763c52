/*
 * Checks the order in which the engine calls a behaviour's hooks as objects are created, enabled,
 * hidden, stepped and destroyed. Probes write "name:Hook" entries to the static Probe.Journal, and
 * a test compares that list after each stretch of work, clearing it first when earlier entries
 * would get in the way. Frames pass only when _engine.Step runs, so whatever the journal holds
 * before a step came from the call itself. Tests that measure allocation or nested activation use
 * small counting behaviours instead of the journal.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class LifeCycleTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// The journal is static and outlives a test. xUnit builds a new instance for each test, so
    /// clearing here keeps one test's entries out of the next one's exact comparisons.
    /// </summary>
    public LifeCycleTests() => Probe.Journal.Clear();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Deactivation has to come before AddComponent: on an active object Awake and OnEnable run
    /// inside the add, and an "inactive" probe would already have written two entries.
    /// </summary>
    private static Probe Make(string name, bool active = true)
    {
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void Creation_and_enable_run_inside_add_while_start_waits_for_the_first_frame()
    {
        Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Probe.Journal);

        _engine.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void An_object_created_during_update_starts_next_frame_before_its_first_update()
    {
        var spawner = Make("spawner");
        spawner.OnUpdate = p =>
        {
            // The first step is frame 1, so just one child is made. Without the check the spawner
            // would add another in the second frame and the second expected list would not hold.
            if (Time.FrameCount == 1) Make("child");
        };
        _engine.Step();
        // The child wakes in the middle of the update pass but gets neither Update nor LateUpdate
        // in this frame, as its Start is still due.
        Assert.Equal(new[] { "spawner:Awake", "spawner:OnEnable", "spawner:Start", "spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate" }, Probe.Journal);

        Probe.Journal.Clear();
        _engine.Step();
        Assert.Equal(new[] { "child:Start", "spawner:Update", "child:Update", "spawner:LateUpdate", "child:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void An_object_destroyed_during_start_still_updates_that_frame_and_is_gone_at_its_end()
    {
        var doomed = Make("doomed");
        doomed.OnStart = p => EngineObject.Destroy(p.GameObject);
        _engine.Step();

        Assert.Equal(new[] { "doomed:Awake", "doomed:OnEnable", "doomed:Start", "doomed:Update", "doomed:LateUpdate", "doomed:OnDisable", "doomed:OnDestroy" }, Probe.Journal);
        // The local still holds a reference, so this passes through EngineObject's own equality,
        // which treats a destroyed object as null. A plain reference check would fail here.
        Assert.True(doomed == null);

        Probe.Journal.Clear();
        _engine.Step();
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void An_inactive_object_gets_no_hooks_until_activated()
    {
        var probe = Make("sleeper", active: false);
        _engine.Step(3);
        Assert.Empty(Probe.Journal);

        probe.GameObject.SetActive(true);
        Assert.Equal(new[] { "sleeper:Awake", "sleeper:OnEnable" }, Probe.Journal);
        _engine.Step();
        Assert.Contains("sleeper:Start", Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake_or_start()
    {
        var parent = Make("parent");
        // The child gets its own Awake and OnEnable while still a root. Both objects then start in
        // the step below, so the clear leaves only what the toggling causes.
        var child = new GameObject("child").AddComponent<Probe>();
        child.Transform.SetParent(parent.Transform);
        _engine.Step();
        Probe.Journal.Clear();

        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "parent:OnDisable", "child:OnDisable" }, Probe.Journal);
        // The two flags part here: the child is hidden through its parent, while its own flag
        // stays true. That flag is what lets it come back when only the parent is reactivated.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        Probe.Journal.Clear();
        parent.GameObject.SetActive(true);
        _engine.Step();
        Assert.Equal(new[] { "parent:OnEnable", "child:OnEnable", "parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Toggled_before_its_first_frame_a_behaviour_starts_once_and_a_later_one_starts_in_order()
    {
        // Three enables happen before the first frame: one inside the add and two from the
        // toggles. If each one queued a Start, "a" would start more than once, and if a toggle
        // moved it to the back of the queue, "b" would start first.
        var a = Make("a");
        a.Enabled = false;
        a.Enabled = true;
        a.Enabled = false;
        a.Enabled = true;
        Make("b");
        _engine.Step();
        Assert.Equal(new[] { "a:Start", "b:Start" }, Probe.Journal.Where(e => e.EndsWith(":Start")));

        a.Enabled = false;
        a.Enabled = true;
        _engine.Step();
        // Two is one Start each for "a" and "b", counted over both frames, so toggling after the
        // first frame brought no third.
        Assert.Equal(2, Probe.Journal.Count(e => e.EndsWith(":Start")));
    }

    [Fact]
    public void A_disabled_behaviour_skips_updates_but_its_object_stays_active()
    {
        var probe = Make("p");
        _engine.Step();
        probe.Enabled = false;
        Probe.Journal.Clear();
        _engine.Step();
        Assert.Empty(Probe.Journal);
        probe.Enabled = true;
        _engine.Step();
        Assert.Equal(new[] { "p:OnEnable", "p:Update", "p:LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Find_by_type_and_name_sees_active_objects_only_unless_asked()
    {
        var visible = Make("visible");
        var hidden = Make("hidden");
        hidden.GameObject.SetActive(false);

        Assert.Same(visible.GameObject, GameObject.Find("visible"));
        Assert.Null(GameObject.Find("hidden"));
        // The hidden probe still exists, and only the default search leaves it out. The next line
        // gets both by asking for inactive ones.
        Assert.Single(EngineObject.FindObjectsByType<Probe>());
        Assert.Equal(2, EngineObject.FindObjectsByType<Probe>(includeInactive: true).Length);
    }

    [Fact]
    public void Hook_exceptions_are_logged_and_do_not_stop_other_behaviours()
    {
        var bad = Make("bad");
        // "bad" is made before "good", so a throw that escaped the update pass would keep
        // "good:Update" out of the journal.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Make("good");
        _engine.Step();
        Assert.Contains("good:Update", Probe.Journal);
        Assert.Contains("boom", _engine.Log.Errors);
    }

    /// <summary>
    /// Counts in plain int fields, so the hooks themselves allocate nothing during a measurement.
    /// When AlsoShow is set, OnEnable activates a second tree from inside the walk that is enabling
    /// the first.
    /// </summary>
    private sealed class Switch : Behaviour
    {
        public int Enables, Disables;
        public GameObject? AlsoShow;

        protected override void OnEnable()
        {
            Enables++;
            AlsoShow?.SetActive(true);
        }

        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void Showing_and_hiding_a_tree_again_and_again_makes_no_garbage()
    {
        var root = new GameObject("root");
        var switches = new List<Switch> { root.AddComponent<Switch>() };
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("child " + i);
            child.Transform.SetParent(root.Transform);
            switches.Add(child.AddComponent<Switch>());
        }
        // One round before measuring lets any first-time allocation happen outside the measured
        // stretch. It also counts towards the totals checked at the end.
        root.SetActive(false);
        root.SetActive(true);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        // Enables: 1 from the add, 1 from the warming round and 10 from the loop make 12. Disables
        // lack the one from the add, which leaves 11.
        Assert.All(switches, s => Assert.Equal((12, 11), (s.Enables, s.Disables)));
    }

    [Fact]
    public void A_hook_that_shows_another_tree_while_a_tree_is_shown_leaves_both_walks_whole()
    {
        var other = new GameObject("other");
        var otherChild = new GameObject("other child");
        otherChild.Transform.SetParent(other.Transform);
        var otherSwitches = new[] { other.AddComponent<Switch>(), otherChild.AddComponent<Switch>() };
        other.SetActive(false);

        var root = new GameObject("root");
        // The root is hidden before its switches are added, so none is enabled until the single
        // SetActive below, and AlsoShow is in place by then.
        root.SetActive(false);
        var first = root.AddComponent<Switch>();
        first.AlsoShow = other;
        var second = root.AddComponent<Switch>();
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var childSwitch = child.AddComponent<Switch>();

        // Enabling "first" shows the other tree while "second" and the child are still waiting
        // their turn. A walk that shared its working list with the nested one could skip or repeat
        // them.
        root.SetActive(true);

        Assert.All(new[] { first, second, childSwitch }, s => Assert.Equal(1, s.Enables));
        // One enable came from the add, before the tree was hidden, and the second from the nested
        // call.
        Assert.All(otherSwitches, s => Assert.Equal(2, s.Enables));
    }

    [Fact]
    public void Engine_calls_from_another_thread_throw()
    {
        Exception? error = null;
        // The exception is recorded inside the worker because one that escapes a plain thread ends
        // the whole process. Join then makes sure the result is written before it is read.
        var worker = new Thread(() => error = Record.Exception(() => new GameObject("worker")));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(error);
    }

    private sealed class Toggled : Behaviour
    {
        public int Enables;
        public int Disables;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }

    [Fact]
    public void Hiding_and_showing_a_pooled_object_runs_its_tree_s_hooks_without_garbage()
    {
        var root = new GameObject("pooled").AddComponent<Toggled>();
        var child = new GameObject("child").AddComponent<Toggled>();
        child.Transform.SetParent(root.Transform, false);
        var hiddenChild = new GameObject("hidden child").AddComponent<Toggled>();
        hiddenChild.Transform.SetParent(root.Transform, false);
        hiddenChild.GameObject.SetActive(false);
        _engine.Step();
        // Warm: the first round fills the pooled copies.
        root.GameObject.SetActive(false);
        root.GameObject.SetActive(true);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            root.GameObject.SetActive(false);
            root.GameObject.SetActive(true);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        Assert.Equal((12, 11), (root.Enables, root.Disables));
        Assert.Equal((12, 11), (child.Enables, child.Disables));
        // Its own flag is off, so showing the root never reaches it. It keeps the one enable from
        // the add and the one disable from being hidden, whatever the rounds do.
        Assert.Equal((1, 1), (hiddenChild.Enables, hiddenChild.Disables));
    }
}
