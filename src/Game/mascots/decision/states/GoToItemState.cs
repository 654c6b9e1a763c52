/*
 * Takes an ItemToReachInfo as Args, passes it to the reach trigger and walks the mascot until it
 * stands within the request's offset of the item. Arrival, whether at once or at the end of the
 * walk, goes through OnReached, which marks the trigger and runs the request's callback. Leaving
 * before that announces the walk as cancelled.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Walks to a requested item; its reach trigger then hands over to what the request asks on arrival.</summary>
public class GoToItemState : ActorStateArgs<ItemToReachInfo>
{
    public ReachItemTrigger? _reachItemTrigger;
    private bool _itemWasReached;
    private bool _positionWasReached;

    public Vector3 ItemPosition => _reachItemTrigger?.ItemToReachInfo?.Position ?? Vector3.Zero;

    public override void OnEnter()
    {
        _itemWasReached = false;
        _positionWasReached = false;
        if (_reachItemTrigger == null)
            throw new MissingReferenceException("ReachItemTrigger is no assigned to the GoToItemState component of " + GameObject.Name);
        var request = Args;
        // From here on the request lives in the trigger, where ItemPosition and OnReached read it;
        // Args is emptied so a later entry can't repeat it.
        _reachItemTrigger.ItemToReachInfo = request;
        Args = null;
        var actor = Actor!;
        if (request == null) return;
        float x = actor.Transform.Position.X;
        // Picks the nearest x within the offset. With the item at 5 and an offset of 1, a mascot
        // at 2 walks to 4, while one at 5.5 is already in range, gets its own x back and counts as
        // arrived without walking.
        float target = Math.Clamp(x, request.Position.X - request.Offset, request.Position.X + request.Offset);
        if (Mathf.Approximately(target, x))
        {
            OnReached();
            return;
        }
        actor.GoingTo = new Vector3(target, request.Position.Y, request.Position.Z);
        actor.Bridge!.WalkToX(target, OnReached, request.ReachExactPosition);
    }

    public void OnReached()
    {
        _reachItemTrigger?.MarkReached();
        _reachItemTrigger?.ItemToReachInfo?.OnPositionReached?.Invoke();
        _positionWasReached = true;
    }

    public override void OnExit()
    {
        if (!_positionWasReached) MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_GoToItemCancelled);
        Actor?.Bridge?.StopWalking();
    }

    internal bool ItemWasReached => _itemWasReached;
}
