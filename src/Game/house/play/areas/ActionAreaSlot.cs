/*
 * Narrows the drop area to a single attach point and keeps its items in arrival order.
 * PositionItem first makes room or refuses, then parents the item, lists it and sends it to the
 * point, at once or by tween. The list counts items still on their way, and an interruption such
 * as a new drag takes the item off it again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>A drop area that places its items at one attach point, up to a limit; with replacing on, the oldest makes room.</summary>
public class ActionAreaSlot : ActionArea
{
    public Transform? SlotAttachPoint;
    public Transform? ItemParent;
    public int _limitCount = 1;
    public bool _isRandom;
    public bool _canReplace;
    public readonly List<DraggableBase> _attachItems = new();

    public IReadOnlyList<DraggableBase> AttachItems => _attachItems;

    // A full slot that replaces still takes items: the oldest one leaves for the new one.
    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
        => item.CanMatchArea(this) && (_attachItems.Count < _limitCount || _canReplace);

    public override void PositionItem(DraggableBase item, bool useTween, Vector2? point)
    {
        // A forced drop does not depend on CanItemTriggerArea, so the limit is checked again
        // before the item is parented.
        if (_attachItems.Count >= _limitCount)
        {
            if (!_canReplace)
            {
                item.OnTriggerAreaFailed();
                return;
            }
            ReplaceOldest(item);
        }
        var transform = item.Transform;
        transform.SetParent(ItemParent ?? Transform, true);
        SetLocalZ(transform);
        var attach = (SlotAttachPoint ?? Transform).Position;
        var target = new Vector2(attach.X, attach.Y);
        // Only x is spread, by up to RANDOM_OFFSET to each side: an attach point at x 4 gives a
        // target between 3 and 5.
        if (_isRandom) target.X = Random.Range(target.X - RANDOM_OFFSET, target.X + RANDOM_OFFSET);
        // Listed before the move starts, so the place is taken while the item is still travelling.
        _attachItems.Add(item);
        if (useTween)
        {
            StartPositionItemSequence(item, target);
            return;
        }
        transform.Position = new Vector3(target.X, target.Y, 0f);
        SetLocalZ(transform);
        transform.LocalScale = Vector3.One;
        transform.LocalEulerAngles = item.GetRotationByType(RotationType);
        OnItemPositioned(item);
    }

    /// <summary>
    /// With a limit of 1 holding A, dropping B destroys A's object and empties the list, so B
    /// becomes the only entry. If the oldest is the dropped item itself or already gone, nothing is
    /// destroyed and an error is logged, but its entry still leaves the list.
    /// </summary>
    private void ReplaceOldest(DraggableBase item)
    {
        var oldest = _attachItems[0];
        bool differs = oldest != item;
        if (oldest != null && !oldest.IsDestroyed && differs) Destroy(oldest.GameObject);
        else KezLogger.LogError("ActionAreaSlot", string.Format("item is {0} ", oldest) + (differs ? "True" : "False"), this);
        _attachItems.RemoveAt(0);
    }

    public override void StartPositionItemSequence(DraggableBase item, Vector2 target)
    {
        // PositionItem has already set the parent, so the world target is converted into that
        // parent's space.
        var local = ToParentLocal(item.Transform, new Vector3(target.X, target.Y, 0f));
        StartLocalPositionItemSequence(item, new Vector2(local.X, local.Y));
    }

    public virtual void StartLocalPositionItemSequence(DraggableBase item, Vector2 localTarget)
    {
        var sequence = ItemTweens.MoveItemDraggable(item, localTarget, IsItemTransitionSmooth, OnItemPositioned);
        // The rotation is applied immediately rather than tweened; only the move runs over time,
        // with OnItemPositioned handed over as its callback.
        item.Transform.LocalEulerAngles = item.GetRotationByType(RotationType);
        ItemDraggableSequences[item] = sequence;
    }

    public override void OnActionInterrupted(DraggableBase item)
    {
        base.OnActionInterrupted(item);
        // Frees the place for another item; the base step has by then ended the sequence and told
        // the item.
        _attachItems.Remove(item);
    }
}
