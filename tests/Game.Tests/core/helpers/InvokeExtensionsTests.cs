/*
 * Checks the extension methods that let a Behaviour run a callback after a delay in game time or
 * after a number of frames, and the one that runs an array of Invokables. Time moves only when a
 * test calls _engine.Step, so each test schedules, steps and then reads the _calls counter that
 * Call raises. The array test uses Counter components instead, which record their own label when
 * invoked.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class InvokeExtensionsTests : IDisposable
{
    private sealed class Owner : Behaviour;

    private sealed class Counter : Invokable
    {
        public readonly List<string> Calls = new();
        public string Label = "";

        public override void InvokeAction() => Calls.Add(Label);
    }

    private readonly TestEngine _engine = new();
    private readonly Owner _owner = new GameObject("owner").AddComponent<Owner>();
    private int _calls;

    public void Dispose() => _engine.Dispose();

    private void Call() => _calls++;

    [Fact]
    public void A_delayed_call_waits_its_game_time()
    {
        Assert.NotNull(_owner.Invoke(Call, 0.5f));
        // 0.3 s is short of the 0.5 s delay, and the second step brings the total to 0.6 s, past
        // it.
        _engine.Step(1, 0.3);
        Assert.Equal(0, _calls);
        _engine.Step(1, 0.3);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_frame_call_runs_on_the_given_frame_and_at_once_for_zero()
    {
        _owner.InvokeFrame(Call, 3);
        _engine.Step(2);
        Assert.Equal(0, _calls);
        _engine.Step(1);
        Assert.Equal(1, _calls);

        // No step follows this call, so with zero frames the action must run inside InvokeFrame
        // itself.
        _owner.InvokeFrame(Call, 0);
        Assert.Equal(2, _calls);
    }

    [Fact]
    public void A_disabled_or_inactive_owner_refuses_and_stopping_the_refusal_does_nothing()
    {
        _owner.Enabled = false;
        var refused = _owner.Invoke(Call, 0f);
        Assert.Null(refused);
        // Stopping accepts the null of a refused call, so callers need not check what Invoke
        // returned.
        _owner.StopIEnumerator(refused);

        // The component is enabled again first, so the inactive game object is the only reason
        // left for the next refusal.
        _owner.Enabled = true;
        _owner.GameObject.SetActive(false);
        Assert.Null(_owner.InvokeFrame(Call, 0));

        _engine.Step(3);
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void Calls_die_with_their_owner_deactivated_or_destroyed_but_not_with_it_switched_off()
    {
        var other = new GameObject("other").AddComponent<Owner>();
        var third = new GameObject("third").AddComponent<Owner>();
        // Three owners each have one call pending, and each then meets a different fate. Only the
        // call of the merely disabled owner survives, hence the total of 1: being disabled blocks
        // new calls but does not cancel one already scheduled.
        _owner.InvokeFrame(Call, 2);
        other.InvokeFrame(Call, 2);
        third.InvokeFrame(Call, 2);

        _owner.GameObject.SetActive(false);
        EngineObject.Destroy(other);
        third.Enabled = false;
        _engine.Step(4);

        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_stopped_call_never_runs()
    {
        var routine = _owner.Invoke(Call, 0.1f);
        _owner.StopIEnumerator(routine);
        _engine.Step(3, 0.1);
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void Invokables_run_in_order_skipping_empty_and_destroyed_slots()
    {
        var go = new GameObject("actions");
        var a = go.AddComponent<Counter>();
        var gone = go.AddComponent<Counter>();
        var b = go.AddComponent<Counter>();
        foreach (var (counter, label) in new[] { (a, "a"), (gone, "gone"), (b, "b") }) counter.Label = label;
        // Immediate destruction matters: the reference in the array is not null in C# terms, yet
        // the object is already dead, so InvokeArray has to detect more than plain null.
        EngineObject.DestroyImmediate(gone);

        new Invokable?[] { a, null, gone, b }.InvokeArray();
        ((Invokable?[]?)null).InvokeArray();

        Assert.Equal(new[] { "a" }, a.Calls);
        Assert.Equal(new[] { "b" }, b.Calls);
        Assert.Empty(gone.Calls);
    }
}
