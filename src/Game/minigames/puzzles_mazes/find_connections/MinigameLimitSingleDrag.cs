/*
 * While enabled, listens to the drag events of its items and to the level's goal. A drag start
 * disables dragging on the other items, a drag end enables it on all of them, and the goal
 * disables it on all and cancels their drags.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindConnections;

/// <summary>Lets one card be dragged at a time, and none once the level's goal is reached.</summary>
public sealed class MinigameLimitSingleDrag : Behaviour
{
    [SerializeField] private BcDraggable?[] _items = Array.Empty<BcDraggable?>();
    private MinigameController? _controller;

    protected override void OnEnable()
    {
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnReachedGoalAction += OnGoalReached;
        foreach (var item in _items)
        {
            if (item == null) continue;
            item.OnItemDragStart += OnDragStart;
            item.OnItemDragEnd += OnDragEnd;
        }
    }

    protected override void OnDisable()
    {
        // Uses the controller remembered by OnEnable, so the handler leaves the same object it was
        // added to, and skips one that has been destroyed in the meantime.
        if (_controller != null && EngineObject.IsAlive(_controller)) _controller.OnReachedGoalAction -= OnGoalReached;
        foreach (var item in _items)
        {
            if (item == null) continue;
            item.OnItemDragStart -= OnDragStart;
            item.OnItemDragEnd -= OnDragEnd;
        }
    }

    private void OnDragStart(BcDraggable dragged)
    {
        // The dragged item is left out, as disabling it would hit the drag that has just begun.
        foreach (var item in _items)
            if (item != null && !ReferenceEquals(item, dragged)) item.DisableDrag();
    }

    private void OnDragEnd(BcDraggable dragged)
    {
        foreach (var item in _items) item?.EnableDrag();
    }

    private void OnGoalReached()
    {
        foreach (var item in _items)
        {
            if (item == null) continue;
            item.DisableDrag();
            item.CancelDrag();
        }
    }
}
