using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Inside a go-to-item state: fires when a come-here request is cancelled.</summary>
public class CancelComeHereItemTrigger : DecisionTrigger
{
    private ActorDecision? _actor;
    private bool _comeHereCanceled;
    private int _listenedId = int.MinValue;

    public override void TriggerStart(ActorDecision actor)
    {
        if (actor.CurrentState is not GoToItemState)
            throw new NotSupportedException("Cancel come here item trigger can only being placed as a trigger inside of a GoToItemState!");
        _comeHereCanceled = false;
        _actor = actor;
        _listenedId = actor.Bridge!.ActorId;
        MessageCenter.Instance.AddEventListener<ItemToReachInfo>(MessageID.Gameplay_ComeHereItemClicked, OnRequest, _listenedId);
    }

    public override void ResetTrigger()
    {
        _comeHereCanceled = false;
        RemoveListener();
        _actor = null;
    }

    protected override void OnDestroy() => RemoveListener();

    private void RemoveListener()
    {
        if (_listenedId == int.MinValue) return;
        MessageCenter.Instance.RemoveEventListener<ItemToReachInfo>(MessageID.Gameplay_ComeHereItemClicked, OnRequest, _listenedId);
        _listenedId = int.MinValue;
    }

    private void OnRequest(ItemToReachInfo request)
    {
        if (_actor != null && !request.Come) _comeHereCanceled = true;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_comeHereCanceled) return null;
            _comeHereCanceled = false;
            return StateToEnter;
        }
    }
}
