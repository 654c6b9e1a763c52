/*
 * Turns item requests addressed to the mascot into a change to the go-to-item state, handing the
 * request over as that state's Args. An ordinary request sets a flag that the next read of
 * TriggeredState consumes. A minor one is parked in a holder found among the parents, where it
 * outlives a reset of this trigger, and is picked up once the waiting time has passed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>
/// Leads to the go-to-item state when the mascot is called to an item. Minor requests wait in the mascot's holder
/// and are taken only some time after the state was entered.
/// </summary>
public class ComeHereItemTrigger : DecisionTrigger
{
    private readonly ActorMessageListener<ItemToReachInfo> _listener;
    private ActorDecision? _actor;
    private bool _comeHereItemClicked;
    public bool _acceptMinor;
    public float _triggerMinorTime = 1f;
    private float _timeToTriggerMinor;
    private MinorItemToReachInfoHolder? _minorItemToReachInfoHolder;

    protected override void CreationCheck()
    {
        base.CreationCheck();
        AssertStateToEnter<GoToItemState>();
        _minorItemToReachInfoHolder = GetComponentInParent<MinorItemToReachInfoHolder>(true);
    }

    public ComeHereItemTrigger() => _listener = new(MessageID.Gameplay_ComeHereItemClicked, OnRequest);

    public override void TriggerStart(ActorDecision actor)
    {
        _comeHereItemClicked = false;
        // The wait counts from each start: started at 10 s with a wait of 1 s, the trigger takes
        // minor requests only after 11 s.
        _timeToTriggerMinor = Time.TimeSinceStart + _triggerMinorTime;
        _actor = actor;
        _listener.Listen(actor.Bridge!.ActorId);
    }

    public override void ResetTrigger()
    {
        _comeHereItemClicked = false;
        _listener.Stop();
        _actor = null;
    }

    protected override void OnDestroy() => _listener.Stop();

    private void OnRequest(ItemToReachInfo request)
    {
        if (_actor == null || !request.Come) return;
        if (!request.Minor)
        {
            ((GoToItemState)StateToEnter!).Args = request;
            _comeHereItemClicked = true;
        }
        else if (_minorItemToReachInfoHolder != null) _minorItemToReachInfoHolder.ItemToReachInfo = request;
    }

    public override ActorState? TriggeredState
    {
        get
        {
            // An ordinary request goes first; a parked minor one stays in the holder for a later
            // read.
            if (_comeHereItemClicked)
            {
                _comeHereItemClicked = false;
                return StateToEnter;
            }
            var holder = _minorItemToReachInfoHolder;
            if (!_acceptMinor || holder?.ItemToReachInfo == null || Time.TimeSinceStart <= _timeToTriggerMinor) return null;
            var request = holder.ItemToReachInfo;
            // The holder is emptied before the position check, so a request whose UpdatePosition
            // returns false is dropped, not tried again.
            holder.ItemToReachInfo = null;
            if (!request.UpdatePosition()) return null;
            ((GoToItemState)StateToEnter!).Args = request;
            return StateToEnter;
        }
    }
}
