using BravikWorld.Engine;
using BravikWorld.Playables;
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

        Assert.Equal(1.5f, group.GetInvokableTime());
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
        trigger.AnimEntries = new[] { new TriggerData { Animator = animator, Delay = 0.2f }, new TriggerData { Animator = animator, Delay = 0.3f } };
        Assert.Equal(1.0f, trigger.GetInvokableTime(), 3);

        var wrapper = new GameObject("wrapper").AddComponent<InvokableToGroup>();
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

        group.InvokeAction();
        Assert.Equal(0f, target.LocalScale.X);
        state.Engine.Step(60);
        Assert.Equal(2f, target.LocalScale.X, 3);
    }
}
