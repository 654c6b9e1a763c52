/*
 * Takes an accepted item to the slot's own position without the frame of delay or the attach point
 * of the base slot. PositionItem runs the correct-drop actions and starts the move, and both ways,
 * the jump and the tween, end in OnItemPositioned, which unlocks the slot and tells the item it
 * has arrived.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A slot that puts an item on its own position at once, or with a short straight move when smooth.</summary>
public class BcSlotJustMove : BcSlot
{
    [SerializeField] private float _smoothTime = 0.2f;
    private Tween? _itemMoveTweener;

    public float SmoothTime { get => _smoothTime; set => _smoothTime = value; }

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        _actionSlotReceivedObjectCorrect.InvokeArray();
        // Off from the drop onwards; this class does not switch it on again.
        item.SetColliderState(false);
        StartPositionItemSequence(item, Vector2.Zero);
    }

    public override void StartPositionItemSequence(BcDraggable item, Vector2 targetPosition)
    {
        if (!IsItemTransitionSmooth)
        {
            item.Transform.SetParent(Transform);
            // Zero means the slot's position only because the slot was made the parent first.
            item.Transform.LocalPosition = Vector3.Zero;
            OnItemPositioned(item);
            return;
        }
        // The target is read once, at the start, so a slot that moves during the tween is not
        // followed.
        _itemMoveTweener = item.Transform.TweenMove(Transform.Position, _smoothTime).SetEase(Ease.Linear).OnComplete(() => OnItemPositioned(item));
    }

    protected override void OnItemPositioned(BcDraggable item)
    {
        // A smooth move reaches this point with its old parent; after a jump the call repeats what
        // is already set.
        item.Transform.SetParent(Transform);
        Locked = false;
        item.OnItemDragStart -= InterruptAction;
        item.OnItemReachedDestinationSlot();
    }

    protected override void OnActionInterrupted(BcDraggable item)
    {
        base.OnActionInterrupted(item);
        // Stops the tween of an item picked up on its way in, so it neither pulls against the drag
        // nor reports an arrival.
        _itemMoveTweener?.Kill();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _itemMoveTweener?.Kill();
    }
}
