/*
 * Drives a step navigator over three recording steps and checks the exact order of what it calls.
 * The steps and the listener append to one shared journal, so a single string shows how starts,
 * finishes, interrupts and listener calls interleave. Each test moves the navigator, steps the
 * engine where an interrupt routine has to run on, and compares the text that Journal returns.
 * Reading the journal also empties it, so a comparison covers only what happened since the
 * previous read.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Steps;

public sealed class StepNavigatorTests : IDisposable
{
    private sealed class RecordingStep(string name, List<string> journal) : Step
    {
        public bool NeverEndsInterrupt;
        public bool InterruptEndsAtOnce;

        /// <summary>
        /// With both flags false the routine yields once and ends when it is resumed.
        /// InterruptEndsAtOnce ends it before any yield, and NeverEndsInterrupt keeps it yielding
        /// for good. The journal entry comes before the first yield, so it appears as soon as the
        /// routine is first advanced.
        /// </summary>
        public override IEnumerator InterruptStep()
        {
            journal.Add("interrupt " + name);
            if (InterruptEndsAtOnce) yield break;
            do yield return null; while (NeverEndsInterrupt);
        }

        public override void CleanStep() => journal.Add("clean " + name);

        protected override void StartStepImplementation() => journal.Add("start " + name);

        protected override void FinishStepImplementation() => journal.Add("finish " + name);

        public override string ToString() => name;
    }

    private sealed class Listener(List<string> journal) : IStepNavigatorListener
    {
        public void DoStepForward(Step currentStep, Step? nextStep) => journal.Add($"forward {currentStep}>{nextStep?.ToString() ?? "none"}");

        public void DoStepBackward(Step currentStep, Step? nextStep) => journal.Add($"backward {currentStep}>{nextStep?.ToString() ?? "none"}");
    }

    private readonly TestEngine _engine = new();
    private readonly List<string> _journal = new();
    private readonly RecordingStep[] _steps;
    private readonly StepNavigator _navigator;

    public StepNavigatorTests()
    {
        _steps = new[] { new RecordingStep("s0", _journal), new RecordingStep("s1", _journal), new RecordingStep("s2", _journal) };
        _navigator = new StepNavigator(new Listener(_journal), _steps);
    }

    public void Dispose() => _engine.Dispose();

    private string Journal()
    {
        string text = string.Join(", ", _journal);
        _journal.Clear();
        return text;
    }

    [Fact]
    public void Jumping_from_idle_starts_the_step_at_once_without_telling_the_listener()
    {
        _navigator.Jump(0);
        Assert.Equal("start s0", Journal());
        Assert.Same(_steps[0], _navigator.CurrentStep);
    }

    [Fact]
    public void A_finishing_step_moves_forward_inside_its_own_call_and_the_last_one_leaves_the_array()
    {
        _navigator.Next();
        Journal();

        // FinishStep runs the whole transition synchronously: no engine step lies between this
        // call and the start of s1.
        _steps[0].FinishStep();
        Assert.Equal("finish s0, forward s0>s1, start s1", Journal());
        _steps[1].FinishStep();
        _steps[2].FinishStep();
        Assert.Equal("finish s1, forward s1>s2, start s2, finish s2, forward s2>none", Journal());
        Assert.Null(_navigator.CurrentStep);

        // With no current step, Next begins again at index 0.
        _navigator.Next();
        Assert.Equal("start s0", Journal());
    }

    [Fact]
    public void Next_waits_for_the_interrupt_routine_and_refuses_other_moves_meanwhile()
    {
        _navigator.Jump(1);
        Journal();

        // The interrupt of s1 yields once, so the move to s2 is still pending when this call
        // returns. The three calls that follow are each refused with an error, and s1 stays
        // current until the engine steps.
        _navigator.Next();
        Assert.Equal("interrupt s1", Journal());
        _navigator.Next();
        _navigator.Jump(0);
        _navigator.Previous();
        Assert.Equal(new[]
        {
            "You cannot call Next on step navigator while a step is being interrupting",
            "You cannot call Jump on step navigator while a step is being interrupting",
            "You cannot call Previous on step navigator while a step is being interrupting",
        }, _engine.Log.Errors);
        Assert.Same(_steps[1], _navigator.CurrentStep);

        _engine.Step(2);
        Assert.Equal("forward s1>s2, start s2", Journal());
        Assert.Same(_steps[2], _navigator.CurrentStep);
        Assert.DoesNotContain(_journal, static j => j.StartsWith("finish") || j.StartsWith("clean"));
    }

    [Fact]
    public void Previous_from_the_first_step_leaves_the_array_and_previous_from_idle_does_nothing()
    {
        _navigator.Previous();
        Assert.Equal("", Journal());

        _navigator.Next();
        // Previous from s0 has no target, so the listener receives a null next step, journaled as
        // none, and no step is started once the interrupt ends.
        _navigator.Previous();
        _engine.Step(2);
        Assert.Equal("start s0, interrupt s0, backward s0>none", Journal());
        Assert.Null(_navigator.CurrentStep);
    }

    [Fact]
    public void Previous_goes_back_one_step_and_starts_it()
    {
        _navigator.Jump(2);
        Journal();
        _navigator.Previous();
        _engine.Step(2);
        Assert.Equal("interrupt s2, backward s2>s1, start s1", Journal());
    }

    [Fact]
    public void An_interrupt_that_ends_at_once_moves_within_the_call()
    {
        _steps[0].InterruptEndsAtOnce = true;
        _navigator.Next();
        _navigator.Jump(2);
        Assert.Equal("start s0, interrupt s0, forward s0>s2, start s2", Journal());
        _navigator.Jump(1); // not refused: nothing was left waiting
        Assert.Empty(_engine.Log.Errors);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Jumping_outside_the_array_logs_and_changes_nothing(int index)
    {
        _navigator.Jump(1);
        Journal();
        // Indexes 3 and -1 lie just outside the valid range 0 to 2. The refusal comes before any
        // interrupt, as the empty journal after two engine steps shows.
        _navigator.Jump(index);

        Assert.Equal("You cannot call Jump on step navigator with a invalid index", _engine.Log.Errors.Single());
        Assert.Same(_steps[1], _navigator.CurrentStep);
        _engine.Step(2);
        Assert.Equal("", Journal());
    }

    [Fact]
    public void Jumping_to_the_running_step_restarts_it_reported_as_forward()
    {
        _navigator.Jump(1);
        Journal();
        _navigator.Jump(1);
        _engine.Step(2);
        Assert.Equal("interrupt s1, forward s1>s1, start s1", Journal());
    }

    [Fact]
    public void A_jump_backwards_is_reported_as_forward()
    {
        _navigator.Jump(2);
        Journal();
        // The direction reported follows the method called and not the indexes: 2 to 0 is
        // journaled as forward because it is a jump.
        _navigator.Jump(0);
        _engine.Step(2);
        Assert.Equal("interrupt s2, forward s2>s0, start s0", Journal());
    }

    [Fact]
    public void An_interrupt_that_never_ends_leaves_every_later_move_refused()
    {
        _steps[0].NeverEndsInterrupt = true;
        _navigator.Next();
        _navigator.Next();
        // Thirty engine steps do not release the navigator, since it waits for the routine itself
        // to end. The second Next was accepted and logged nothing; the three calls after this line
        // give the three errors counted below.
        _engine.Step(30);
        _navigator.Next();
        _navigator.Jump(1);
        _navigator.Previous();

        Assert.Equal(3, _engine.Log.Errors.Count());
        Assert.Same(_steps[0], _navigator.CurrentStep);
    }

    [Fact]
    public void Clean_cleans_every_step_in_order_whatever_its_state()
    {
        _navigator.Jump(1);
        Journal();
        _navigator.Clean();
        Assert.Equal("clean s0, clean s1, clean s2", Journal());
    }
}
