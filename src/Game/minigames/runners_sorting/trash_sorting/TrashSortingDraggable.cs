/*
 * Adapts dragging to trash items: the start of a drag scales the item up and raises its events,
 * and a return first restores the item's resting parent, scale and tilt.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>A trash item's draggable: the item keeps its tilt while dragged, and a bin spitting it out holds it until it is done.</summary>
public sealed class TrashSortingDraggable : BcDraggable
{
    private TrashSortingTrash? _trash;

    private TrashSortingTrash? Trash => _trash ??= GetComponent<TrashSortingTrash>();

    protected override void HandleOnDragStartSpecificActions()
    {
        TryKillScaleSequence();
        _scaleSequence = TweenerHelper.ScaleUpItemDraggable(this, null);
        _actionsOnStartDrag.InvokeArray();
        _dragEvent?.OnDragStart(this);
    }

    public override void TryResetToOrigin()
    {
        var trash = Trash;
        // Nothing happens without a stored position, or while a spit-out is still playing.
        if (CachePosition == null || trash is { IsPlayingSpitAnimation: true }) return;
        if (trash != null)
        {
            // The item may hang on another node, such as the helper's hand, so its own parent is
            // restored before the flight.
            Transform.SetParent(trash.OriginParent, true);
            Transform.LocalScale = trash.OriginLocalScale;
            Transform.LocalEulerAngles = trash.OriginLocalEulerAngles;
        }
        // The collider stays off until arrival, so the item cannot be grabbed in flight.
        SetColliderState(false);
        TryKillScaleSequence();
        CachePosition.ReturnToPosition(() =>
        {
            _dragEvent?.OnReturnedToOrigin(this);
            SetColliderState(true);
        });
    }
}
