/*
 * Runs a state made of three steps and records in a journal when each one fires. The first two
 * steps are timed and the third waits for SetDone, after which the finished trigger leads back to
 * idle. The state is then entered a second time.
 */
using BravikWorld.Core;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.Mascots.Decision;

[Collection("Engine")]
public class SequencedStepsStateTests
{
    [Fact]
    public void Steps_run_in_order_timed_or_awaited_and_the_finished_trigger_then_fires()
    {
        using var rig = new MascotRig();
        var idle = rig.State<ActorState>("Idle");
        var sequence = rig.State<CatchHatState>("CatchHat");
        var journal = new List<string>();
        var steps = new[] { new StateStep { Duration = 0f }, new StateStep { Duration = 0.5f }, new StateStep { UseDuration = false } };
        for (int i = 0; i < steps.Length; i++)
        {
            // Each listener needs its own number; capturing i itself would make them all report 3.
            int n = i;
            steps[i].Step = new GameEvent();
            steps[i].Step!.AddListener(() => journal.Add("step " + n));
        }
        sequence._steps = steps;
        var finished = rig.Trigger<OnOffTrigger>(sequence, idle);
        sequence._finishedTrigger = finished;
        rig.AddBridge(idle);
        rig.Start();
        rig.Decision.ChangeState(sequence);
        rig.Step();
        Assert.Equal(["step 0", "step 1"], journal);
        // Outlasts the 0.5 seconds of step 1, which lets step 2 begin.
        rig.Seconds(0.55);
        Assert.Equal(["step 0", "step 1", "step 2"], journal);
        rig.Seconds(1);
        Assert.Same(sequence, rig.Decision.CurrentState);
        steps[2].SetDone();
        rig.Step(3);
        Assert.Same(idle, rig.Decision.CurrentState);

        journal.Clear();
        rig.Decision.ChangeState(sequence);
        rig.Seconds(0.6);
        Assert.Equal(["step 0", "step 1", "step 2"], journal);
        // No new SetDone is needed: step 2 is still marked done from the first run.
        rig.Step(2);
        Assert.Same(idle, rig.Decision.CurrentState);
    }
}
