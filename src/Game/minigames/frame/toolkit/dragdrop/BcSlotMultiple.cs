/*
 * Gives an incoming item an attach point of its own and takes that point out of the list, so the
 * slot fills up as items arrive. PositionItem turns away an item it already holds, records a new
 * one and starts PlaceOnSubSlot, which waits a frame, picks a point and hands the item to a tween
 * that ends in OnItemPositioned. When no point can be picked, the item is put at its own position
 * or, with a collider, at that collider's closest point.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A slot that holds several items, each on the nearest free attach point; points are never given back.</summary>
public class BcSlotMultiple : BcSlot
{
    /// <summary>
    /// Also the reach of the search: a point 999 units or more from the item is not picked, even
    /// when it is free.
    /// </summary>
    private const float FarAway = 999f;

    [SerializeField] protected List<BcDraggable> _attachedDraggables = new();
    [SerializeField] protected Transform? _selected;
    [SerializeField] protected List<Transform> _cachedPosition = new();

    public IReadOnlyList<BcDraggable> AttachedDraggables => _attachedDraggables;

    /// <summary>
    /// Works on a copy, so taking points out later leaves the caller's collection as it was. Items
    /// already attached stay recorded.
    /// </summary>
    public void InjectPoints(IEnumerable<Transform> points) => _cachedPosition = new List<Transform>(points);

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        if (_attachedDraggables.Contains(item))
        {
            KezLogger.LogError(nameof(BcSlotMultiple), "_attachedDraggables");
            return;
        }
        _actionSlotReceivedObjectCorrect.InvokeArray();
        item.SetColliderState(false);
        _attachedDraggables.Add(item);
        StartPositionItemSequence(item, Vector2.Zero);
    }

    public override void StartPositionItemSequence(BcDraggable item, Vector2 targetPosition) => StartCoroutine(PlaceOnSubSlot(item));

    public IEnumerator PlaceOnSubSlot(BcDraggable item)
    {
        // The item's position is read only after this wait, so the point is chosen by where the
        // item is by then.
        yield return null;
        var point = GetClosestSlotPoint(item.Transform.Position);
        item.Transform.SetParent(Transform);
        MovingSequence?.Kill();
        if (point != null)
        {
            MovingSequence = TweenerHelper.SnapObjectToSlot(item, point, IsItemTransitionSmooth, OnItemPositioned);
            yield break;
        }
        var position = item.Transform.Position;
        var edge = _collider != null ? _collider.ClosestPoint(new Vector2(position.X, position.Y)) : new Vector2(position.X, position.Y);
        item.Transform.Position = new Vector3(edge.X, edge.Y, 0f);
        // Read after the reparenting, so the target is relative to the slot.
        var local = item.Transform.LocalPosition;
        MovingSequence = TweenerHelper.MoveItemDraggable(item, new Vector2(local.X, local.Y), IsItemTransitionSmooth, OnItemPositioned);
    }

    /// <summary>Takes the nearest free point out of the list; on equal distances the earlier one.</summary>
    public Transform? GetClosestSlotPoint(Vector3 itemPos)
    {
        _selected = null;
        float best = FarAway;
        foreach (var point in _cachedPosition)
        {
            if (point == null) continue;
            float distance = Vector3.Distance(point.Position, itemPos);
            if (distance >= best) continue;
            best = distance;
            _selected = point;
        }
        if (_selected != null) _cachedPosition.Remove(_selected);
        return _selected;
    }

    protected override void OnItemPositioned(BcDraggable item)
    {
        Locked = false;
        item.OnItemDragStart -= InterruptAction;
        item.OnItemReachedDestinationSlot();
    }
}
