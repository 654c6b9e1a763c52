/*
 * Checks how a flow stores its steps and moves between them, using small steps that only record
 * their Start and Stop calls, so no page is involved. Tests register steps on a TestFlow, move by
 * instance or by type, and compare the current step, the previous step and the recorded calls. The
 * last test turns to the flow manager, which keeps one flow per type.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>A flow's typed registry: one step per type, lookups by type in registration order, and the two ways to move.</summary>
public sealed class AccountFlowRegistryTests
{
    [Fact]
    public void A_second_registration_of_a_type_keeps_the_first_step_and_its_handler()
    {
        using var scope = new AccountScope(start: false);
        var flow = new TestFlow();
        var seen = new List<string>();

        var first = flow.RegisterStep<StepA>(s => seen.Add("first " + s));
        var second = flow.RegisterStep<StepA>(s => seen.Add("second " + s));
        // Raising the event on the one stored step shows which handler is attached: only "first 3"
        // is recorded, so the second registration's handler was discarded.
        first.RaiseOnComplete(3);

        Assert.Same(first, second);
        Assert.Single(flow.Steps);
        Assert.Equal(["first 3"], seen);
    }

    [Fact]
    public void A_lookup_by_base_type_finds_the_first_registered_subclass_and_the_previous_step_test_is_exact()
    {
        using var scope = new AccountScope(start: false);
        var flow = new TestFlow();
        var derived = flow.RegisterStep<StepADerived>(_ => { });
        var other = flow.RegisterStep<StepB>(_ => { });

        Assert.Same(derived, flow.GetStep<StepA>());
        // Registering the base type counts as already done when a subclass is present, so the
        // subclass step is returned and no plain StepA is created.
        Assert.Same(derived, flow.RegisterStep<StepA>(_ => { }));
        Assert.Null(flow.GetStep<StepC>());

        flow.MoveToStep(derived);
        flow.MoveToStep(other);
        // The previous step is a StepADerived. GetStep would accept it as a StepA, but this test
        // compares the exact type and says no.
        Assert.False(flow.IsPreviousStep<StepA>());
        Assert.True(flow.IsPreviousStep<StepADerived>());

        flow.MoveToStep(derived);
        Assert.Same(other, flow.PreviousStep);
        Assert.True(flow.IsPreviousStep<StepB>());
    }

    [Fact]
    public void A_move_by_type_stops_and_starts_but_leaves_the_previous_step_alone()
    {
        using var scope = new AccountScope(start: false);
        var flow = new TestFlow();
        var a = flow.RegisterStep<StepA>(_ => { });
        var b = flow.RegisterStep<StepB>(_ => { });
        var c = flow.RegisterStep<StepC>(_ => { });

        flow.MoveToStep(a);
        flow.MoveToStep(b);
        // After a and then b, the previous step is a. This move stops b and starts c without
        // updating it, so it stays a although b was the step just left.
        flow.MoveToStep<StepC>();

        Assert.Same(c, flow.CurrentStep);
        Assert.Same(a, flow.PreviousStep);
        Assert.Equal(["start", "stop"], a.Calls);
        Assert.Equal(["start", "stop"], b.Calls);
        Assert.Equal(["start"], c.Calls);
    }

    [Fact]
    public void A_move_to_a_type_the_flow_lacks_stops_the_reporting_step_and_leaves_the_flow_idle()
    {
        using var scope = new AccountScope(start: false);
        var flow = new TestFlow();
        var a = flow.RegisterStep<StepA>(_ => { });
        flow.MoveToStep(a);

        // StepC was never registered. The running step is stopped all the same, so the flow ends
        // with no current step instead of staying on a.
        flow.MoveToStep<StepC>();

        Assert.Null(flow.CurrentStep);
        Assert.Equal(["start", "stop"], a.Calls);
    }

    [Fact]
    public void Steps_reach_the_on_screen_listeners_the_flow_had_when_they_were_registered()
    {
        using var scope = new AccountScope(start: false);
        var flow = new TestFlow();
        var early = new List<bool>();
        var late = new List<bool>();
        flow.OnScreen += early.Add;
        var a = flow.RegisterStep<StepA>(_ => { });
        // Added after the registration, so the step does not know this listener: it holds the ones
        // present when it was registered.
        flow.OnScreen += late.Add;

        a.RaiseOnScreen(true);

        Assert.Equal([true], early);
        Assert.Empty(late);
    }

    [Fact]
    public void The_manager_creates_a_flow_type_once_and_initialises_it_once()
    {
        using var scope = new AccountScope(start: false);
        var manager = new KezAccountFlowManager(static () => LoginTypes.None);
        // The counter is static and outlives a single test, so it starts from zero here.
        TestFlow.Initialized = 0;

        var first = manager.RegisterFlow<TestFlow>();
        var again = manager.RegisterFlow<TestFlow>();

        Assert.Same(first, again);
        Assert.Equal(1, TestFlow.Initialized);
        Assert.Single(manager.Flows);
    }

    /// <summary>
    /// Counts its initialisations across all instances, so a second flow created by mistake would
    /// show up in the count too.
    /// </summary>
    public sealed class TestFlow : KezAccountFlow
    {
        public static int Initialized;

        public override void Initialize() => Initialized++;
    }

    public class StepBase : KezAccountFlowStep
    {
        /// <summary>
        /// Keeps the calls in order, so a test can tell a step that was started and stopped from
        /// one that is still running.
        /// </summary>
        public List<string> Calls { get; } = new();

        public override void Start() => Calls.Add("start");

        public override void Stop() => Calls.Add("stop");
    }

    public class StepA : StepBase;

    /// <summary>
    /// Exists so that lookups by base type and exact type checks give different answers.
    /// </summary>
    public sealed class StepADerived : StepA;

    public sealed class StepB : StepBase;

    public sealed class StepC : StepBase;
}
