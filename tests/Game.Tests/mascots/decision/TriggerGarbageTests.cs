using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.Mascots.Decision;

/// <summary>A mascot going back and forth between two states, frame by frame: what its triggers do at each turn makes no garbage.</summary>
[Collection("Engine")]
public class TriggerGarbageTests
{
    [Theory]
    [InlineData(nameof(EndWalkingTrigger))]
    [InlineData(nameof(TappedTrigger))]
    public void A_trigger_listening_to_the_mascot_makes_no_garbage_as_its_state_is_entered_and_left_again(string listening)
    {
        using var rig = new MascotRig();
        var idle = rig.State<ActorState>("Idle");
        var other = rig.State<ActorState>("Other");
        rig.Trigger<WaitTrigger>(idle, other, static t => t._timeToWait = 0.1f);
        rig.Trigger<WaitTrigger>(other, idle, static t => t._timeToWait = 0.1f);
        // Listens to the mascot while the idle state is on, and never fires here.
        if (listening == nameof(EndWalkingTrigger)) rig.Trigger<EndWalkingTrigger>(idle, other);
        else rig.Trigger<TappedTrigger>(idle, idle);
        rig.AddBridge(idle);
        int changes = 0;
        rig.Decision.OnStateChanged.Add(() => changes++);
        rig.Start();
        // The first turns make what the turns need once (the list room of the mascot's listeners).
        rig.Seconds(1);
        int turnsBefore = changes;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(changes - turnsBefore >= 4, $"only {changes - turnsBefore} turns");
        Assert.Equal(0, allocated);
        Assert.Empty(rig.Errors);
    }
}
