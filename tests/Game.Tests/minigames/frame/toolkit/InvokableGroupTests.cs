/*
 * Tests invokable groups, which play moves, scalings, animator triggers or events and can tell how
 * long they take. A test fills in a group's entries, calls InvokeAction and steps the engine until
 * the tweens should have ended. PlayInOrder chains several groups in a coroutine and is tested
 * with groups that only log their name. The scale tests also compare a group with plain tweens and
 * measure what a repeated run allocates.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class InvokableGroupTests
{
    private static Transform Child(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go.Transform;
    }

    private static MoveData Move(Transform target, float delay, float time, float x) => new() { MoveTransform = target, Delay = delay, TweenTime = time, TargetPosition = new Vector3(x, 0, 0) };

    [Fact]
    public void A_move_group_counts_only_active_entries_and_takes_its_new_targets_from_the_row_of_that_count()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<GroupMove>();
        group.Initialize();
        var first = Child("a");
        var hidden = Child("b", active: false);
        var third = Child("c");
        group.MoveEntries = new[] { Move(first, 0.2f, 1f, 1), Move(hidden, 0f, 5f, 2), Move(third, 0.5f, 1f, 3) };

        // The entry that ends last sets the time: 0.2 + 1 gives 1.2 and 0.5 + 1 gives 1.5. The
        // inactive entry would take 5 s but does not count.
        Assert.Equal(1.5f, group.GetInvokableTime());
        // Two entries are active, so the row at index 2 is used and the empty rows before it only
        // fill the places. Its values go to the active entries in order, 7 to the first and 8 to
        // the third, while the hidden one keeps its 2.
        var rows = new[] { new PositionRow(), new PositionRow(), new PositionRow { Row = new[] { new Vector3(7, 0, 0), new Vector3(8, 0, 0) } } };
        group.ResetDestinationPositions(rows);
        Assert.Equal(new[] { 7f, 2f, 8f }, group.MoveEntries.Select(e => e.TargetPosition.X));

        group.InvokeAction();
        state.Engine.Step(120);
        Assert.Equal((7f, 0f, 8f), (first.LocalPosition.X, hidden.LocalPosition.X, third.LocalPosition.X));
    }

    [Fact]
    public void Invoking_a_move_again_restarts_from_where_the_objects_stopped()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<GroupMove>();
        group.Initialize();
        var target = Child("a");
        group.MoveEntries = new[] { Move(target, 0f, 1f, 10) };

        group.InvokeAction();
        state.Engine.Step(30);
        float halfway = target.LocalPosition.X;
        // The new run must replace the old tween, not join it, hence the single cached one. The
        // next step then has to lie between the halfway point and 10, which would fail if the
        // object jumped back to 0.
        group.InvokeAction();
        Assert.Single(group.CachedTweeens);
        state.Engine.Step(1);
        Assert.InRange(target.LocalPosition.X, halfway, 10f);
        state.Engine.Step(70);
        Assert.Equal(10f, target.LocalPosition.X, 3);
    }

    [Fact]
    public void Played_in_order_an_inactive_group_neither_runs_nor_delays_and_a_custom_delay_replaces_the_running_time()
    {
        using var state = new ShellTestState();
        var runner = new GameObject("runner").AddComponent<TimedGroup>();
        var log = new List<string>();
        var slow = Group("slow", 2f, log);
        slow.CustomDelayTimeToInvokeNext = true;
        var off = Group("off", 5f, log);
        off.GameObject.SetActive(false);
        var last = Group("last", 0f, log);

        // A coroutine needs a component to run on, and the runner serves only for that. Both names
        // are logged after a single step, so neither the first group nor the inactive one holds up
        // the last.
        runner.StartCoroutine(InvokableGroup.PlayInOrder(new InvokableGroup[] { slow, off, last }));
        state.Engine.Step(1);

        Assert.Equal(new[] { "slow", "last" }, log);
    }

    private static InvokableGroup Group(string name, float seconds, List<string> log)
    {
        var group = new GameObject(name).AddComponent<EventTriggerInvokableGroup>();
        group.TriggerEvent.AddListener(() => log.Add(name));
        return group;
    }

    [Fact]
    public void A_trigger_group_runs_for_its_delays_plus_the_buffer_and_a_wrapper_of_itself_does_nothing()
    {
        using var state = new ShellTestState();
        var trigger = new GameObject("trigger").AddComponent<GroupTriggerAnim>();
        var animator = new GameObject("animated").AddComponent<Animator>();
        // The two delays add up to 0.5 s, which leaves 0.5 s of the expected 1.0 for the buffer.
        trigger.AnimEntries = new[] { new TriggerData { Animator = animator, Delay = 0.2f }, new TriggerData { Animator = animator, Delay = 0.3f } };
        Assert.Equal(1.0f, trigger.GetInvokableTime(), 3);

        var wrapper = new GameObject("wrapper").AddComponent<InvokableToGroup>();
        // A wrapper pointing at itself would call itself without end if it passed the call on, so
        // the test passes only if InvokeAction returns.
        wrapper.Target = wrapper;
        wrapper.InvokeAction();
        Assert.Equal(0f, wrapper.DelayTimeToInvokeNext);
    }

    [Fact]
    public void A_scale_group_with_the_original_as_final_jumps_to_the_start_and_grows_back()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<GroupScale>();
        var target = Child("a");
        target.LocalScale = new Vector3(2, 2, 2);
        group.ScaleEntries = new[] { new ScaleData { _scaleTransform = target, _scaleOptions = ScaleOptions.ORIGINAL_AS_FINAL, _startScale = 0f, _tweenTime = 0.5f } };

        // The scale of 2 found at the call becomes the goal. The jump to 0 happens within the
        // call, before any engine step, and the tween then grows the object back.
        group.InvokeAction();
        Assert.Equal(0f, target.LocalScale.X);
        state.Engine.Step(60);
        Assert.Equal(2f, target.LocalScale.X, 3);
    }
    // A scale group's tweens follow, frame by frame, what a plain scale tween of each object with the same delay and
    // ease does, run after run, while the group reads as tweening until they end.
    [Theory]
    [InlineData(ScaleOptions.NOT_USE_ORIGINAL, Ease.Linear)]
    [InlineData(ScaleOptions.ORIGINAL_AS_START, Ease.OutBack)]
    [InlineData(ScaleOptions.ORIGINAL_AS_FINAL, Ease.InOutSine)]
    public void A_scale_group_scales_each_frame_as_a_plain_scale_tween_does_run_after_run(ScaleOptions options, Ease ease)
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<GroupScale>();
        var (grown, shrunk) = (Child("a"), Child("b"));
        // Each object of the group has a twin with the same starting scale, which is driven by a
        // plain tween and serves as the expected value.
        var (plainGrown, plainShrunk) = (Child("plain a"), Child("plain b"));
        foreach (var t in new[] { grown, plainGrown }) t.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        foreach (var t in new[] { shrunk, plainShrunk }) t.LocalScale = new Vector3(2f, 2f, 2f);
        group.ScaleEntries = new[]
        {
            new ScaleData { _scaleTransform = grown, _scaleOptions = options, _startScale = 0.2f, _finalScale = 1.5f, _tweenTime = 0.4f, _easeUsed = ease },
            new ScaleData { _scaleTransform = shrunk, _scaleOptions = options, _startScale = 1f, _finalScale = 0f, _delay = 0.1f, _tweenTime = 0.2f, _easeUsed = ease },
        };

        // Repeated because the original scale is whatever the previous run left. With
        // ORIGINAL_AS_START the first object goes from 0.5 to 1.5, and in the next run it starts
        // at 1.5.
        for (int run = 0; run < 3; run++)
        {
            group.InvokeAction();
            PlainScale(plainGrown, options, 0.2f, 1.5f, 0f, 0.4f, ease);
            PlainScale(plainShrunk, options, 1f, 0f, 0.1f, 0.2f, ease);
            for (int frame = 0; frame < 40; frame++)
            {
                // Compared before the step, so frame 0 covers the jump made by the call itself,
                // even for the object whose tween waits 0.1 s. No tolerance is given: both sides
                // have to produce equal numbers.
                Assert.Equal(plainGrown.LocalScale, grown.LocalScale);
                Assert.Equal(plainShrunk.LocalScale, shrunk.LocalScale);
                if (frame == 0) Assert.True(group.IsTweening);
                // The longer tween ends after 0.4 s and the other after 0.1 + 0.2 s, so by the
                // last frame the group must no longer read as tweening.
                if (frame == 39) Assert.False(group.IsTweening);
                state.Engine.Step();
            }
        }
    }

    private static void PlainScale(Transform target, ScaleOptions options, float start, float final, float delay, float time, Ease ease)
    {
        // Read before the scale is overwritten, since it may serve as either end. For an object at
        // 2 with start 1 and final 0, ORIGINAL_AS_START gives 2 to 0, ORIGINAL_AS_FINAL 1 to 2 and
        // NOT_USE_ORIGINAL 1 to 0.
        var current = target.LocalScale;
        var from = options == ScaleOptions.ORIGINAL_AS_START ? current : Vector3.One * start;
        var to = options == ScaleOptions.ORIGINAL_AS_FINAL ? current : Vector3.One * final;
        target.LocalScale = from;
        target.TweenScale(to, time).SetDelay(delay).SetEase(ease);
    }

    [Fact]
    public void A_scale_group_run_again_makes_no_garbage()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<GroupScale>();
        var target = Child("a");
        group.ScaleEntries = new[] { new ScaleData { _scaleTransform = target, _startScale = 1f, _finalScale = 0f, _tweenTime = 0.2f } };
        // A first run outside the measurement, so that what the group or the tweens set up once is
        // not counted. The measured part covers the repeated call and the steps in which its tween
        // plays out.
        group.InvokeAction();
        state.Engine.Step(20);

        long allocated = ThreadGarbage.Measure(() =>
        {
            group.InvokeAction();
            state.Engine.Step(20);
        }, attempts: 1);

        Assert.Equal(0, allocated);
        Assert.Equal(Vector3.Zero, target.LocalScale);
    }
}
