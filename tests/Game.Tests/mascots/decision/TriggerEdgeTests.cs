/*
 * Covers requests that reach a trigger at an awkward moment: a dialogue asked while its trigger is
 * off, and minor calls to an item that compete or cannot be reached. Messages go through the
 * message centre to receiver 0, and the rig is then advanced so that the triggers can decide
 * whether to leave idle.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;

namespace BravikWorld.Tests.Mascots.Decision;

[Collection("Engine")]
public class TriggerEdgeTests
{
    [Fact]
    public void A_dialogue_asked_while_an_on_off_trigger_is_off_is_consumed_without_a_change()
    {
        using var rig = new MascotRig();
        var idle = rig.State<ActorState>("Idle");
        var talk = rig.State<DialogueState>("Talk");
        var trigger = rig.Trigger<OnOffDialogueTrigger>(idle, talk);
        rig.AddBridge(idle);
        rig.Start();
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, new DialogueGraph(), 0);
        rig.Step();
        Assert.Same(idle, rig.Decision.CurrentState);
        // Switching the trigger on does not revive the earlier request; only the dialogue sent
        // after this point leads to the talk state.
        trigger.Activate();
        rig.Step();
        Assert.Same(idle, rig.Decision.CurrentState);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, new DialogueGraph(), 0);
        rig.Step();
        Assert.Same(talk, rig.Decision.CurrentState);
    }

    [Fact]
    public void A_minor_come_here_waits_the_minor_time_the_newer_one_wins_and_an_unavailable_one_is_dropped()
    {
        using var rig = new MascotRig();
        var holder = rig.Root.AddComponent<MinorItemToReachInfoHolder>();
        var idle = rig.State<ActorState>("Idle");
        var go = rig.State<GoToItemState>("GoTo");
        rig.Trigger<ComeHereItemTrigger>(idle, go, t => { t._acceptMinor = true; t._triggerMinorTime = 1f; });
        rig.AddBridge(idle);
        rig.Start();
        bool available = false;
        var first = new ItemToReachInfo(new Vector3(1, 0, 0), 0) { Come = true, Minor = true };
        // This request asks the delegate for its position, and the delegate's result says whether
        // the item can be reached at the moment.
        var second = new ItemToReachInfo((out Vector3 p) => { p = new Vector3(2, 0, 0); return available; }, 0, null, -1, true, null, false, true);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, first, 0);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, second, 0);
        Assert.Same(second, holder.ItemToReachInfo);
        // Passes the minor time of 1 second while the item is unavailable: the mascot stays idle
        // and the holder is emptied, so the request is not kept for later.
        rig.Seconds(1.2);
        Assert.Same(idle, rig.Decision.CurrentState);
        Assert.Null(holder.ItemToReachInfo);

        available = true;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, second, 0);
        // Idle has now lasted over a second, and one frame is enough for the change; the position
        // (2, 0, 0) comes from the delegate.
        rig.Step();
        Assert.Same(go, rig.Decision.CurrentState);
        Assert.Equal(new Vector3(2, 0, 0), second.Position);
    }
}
