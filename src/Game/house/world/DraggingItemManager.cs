using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The house draggables being dragged now. A thin stand-in until the house drag framework is built.</summary>
public static class DraggingItemManager
{
    private static readonly List<GameObject> _dragged = new();

    public static IReadOnlyList<GameObject> Dragged => _dragged;

    /// <summary>The item whose drag started last, or none.</summary>
    public static GameObject? LastDraggable => _dragged.Count > 0 ? _dragged[^1] : null;

    public static event Action<IReadOnlyList<GameObject>>? OnItemDragStart;

    /// <summary>Raised when the last dragged item is released.</summary>
    public static event Action? OnItemDragEnd;

    public static void StartDrag(GameObject item)
    {
        _dragged.Remove(item);
        _dragged.Add(item);
        OnItemDragStart?.Invoke(_dragged);
    }

    public static void EndDrag(GameObject item)
    {
        if (!_dragged.Remove(item)) return;
        if (_dragged.Count == 0) OnItemDragEnd?.Invoke();
    }

    internal static void ResetForTests()
    {
        _dragged.Clear();
        OnItemDragStart = null;
        OnItemDragEnd = null;
    }
}
