/*
 * Listens for the same message that calls a mascot to an item, but reacts only to requests whose
 * Come is false. Such a request sets a flag, and the next read of TriggeredState clears it and
 * returns the state to enter. TriggerStart and ResetTrigger bracket the listening, so
 * cancellations count only while the trigger is started.
 */
using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Inside a go-to-item state: fires when a come-here request is cancelled.</summary>
public class CancelComeHereItemTrigger : DecisionTrigger
{
    private readonly ActorMessageListener<ItemToReachInfo> _listener;
    private ActorDecision? _actor;
    private bool _comeHereCanceled;

    public CancelComeHereItemTrigger() => _listener = new(MessageID.Gameplay_ComeHereItemClicked, OnRequest);

    public override void TriggerStart(ActorDecision actor)
    {
        // The actor's current state must already be the go-to-item state when its triggers start,
        // or this throws.
        if (actor.CurrentState is not GoToItemState)
            throw new NotSupportedException("Cancel come here item trigger can only being placed as a trigger inside of a GoToItemState!");
        _comeHereCanceled = false;
        _actor = actor;
        _listener.Listen(actor.Bridge!.ActorId);
    }

    public override void ResetTrigger()
    {
        _comeHereCanceled = false;
        _listener.Stop();
        _actor = null;
    }

    protected override void OnDestroy() => _listener.Stop();

    private void OnRequest(ItemToReachInfo request)
    {
        if (_actor != null && !request.Come) _comeHereCanceled = true;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_comeHereCanceled) return null;
            // Cleared on reading, so one cancellation leads to one change of state.
            _comeHereCanceled = false;
            return StateToEnter;
        }
    }
}
