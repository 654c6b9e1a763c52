using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Told that a drag started, with every item dragged now (oldest first).</summary>
public delegate void DragStartHandler(IReadOnlyList<GameObject> draggingItems);

/// <summary>Told that the last dragged item was let go.</summary>
public delegate void DragEndHandler();

/// <summary>The house items being dragged now, in the order their drags started.</summary>
public static class DraggingItemManager
{
    private static readonly List<GameObject> _draggingItems = new();

    public static IReadOnlyList<GameObject> Dragged => _draggingItems;

    /// <summary>The item whose drag started last and is still held, or none.</summary>
    public static GameObject? LastDraggable => _draggingItems.Count > 0 ? _draggingItems[^1] : null;

    public static event DragStartHandler? OnItemDragStart;

    /// <summary>Raised when the list becomes (or stays) empty after a drag end.</summary>
    public static event DragEndHandler? OnItemDragEnd;

    public static void OnDragStart(DraggableBase? item)
    {
        if (item != null) StartDrag(item.GameObject);
    }

    public static void OnDragEnd(DraggableBase? item)
    {
        if (item != null) EndDrag(item.GameObject);
    }

    public static void StartDrag(GameObject item)
    {
        _draggingItems.Add(item);
        OnItemDragStart?.Invoke(_draggingItems);
    }

    public static void EndDrag(GameObject item)
    {
        _draggingItems.Remove(item);
        if (_draggingItems.Count == 0) OnItemDragEnd?.Invoke();
    }

    internal static void ResetForTests()
    {
        _draggingItems.Clear();
        OnItemDragStart = null;
        OnItemDragEnd = null;
    }
}
