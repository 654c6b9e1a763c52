/*
 * Keeps a linked list of items in step with a window, growing or shrinking it at both ends. Update
 * runs the front check and then the back check; each measures its end item against the window and
 * calls the owner's create or release callback. An empty list stays empty, so the owner must add
 * the first item through Items. The create callback must also set the Index and position of what
 * it returns, since the next check starts from them.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// A windowed list: every frame it adds the neighbour of an end item that is inside the shown rectangle and
/// releases an end item that has left it, at most one at each end per frame.
/// </summary>
public sealed class DragScrollList : Behaviour
{
    public Transform? _parentNode;
    /// <summary>
    /// Lies relative to this object's position; Relative only subtracts positions, so rotation and
    /// scale play no part.
    /// </summary>
    public Rect _showArea;
    public float _itemSpan;
    public LayoutType _layoutType;

    private readonly LinkedList<DragScrollListItem> _items = new();
    private int _dataCount;
    private Func<int, DragScrollListItem?>? _onCreateListItem;
    private Action<DragScrollListItem>? _onReleaseListItem;
    private bool _initialized;

    /// <summary>The items front to back; the owner places the first one.</summary>
    public LinkedList<DragScrollListItem> Items => _items;

    public int DataCount { get => _dataCount; set => _dataCount = value; }

    public bool IsInitialized => _initialized;

    public void Initialize(Func<int, DragScrollListItem?>? onCreateListItem, Action<DragScrollListItem>? onReleaseListItem, int dataCount)
    {
        _onCreateListItem = onCreateListItem;
        _onReleaseListItem = onReleaseListItem;
        _dataCount = dataCount;
        _initialized = true;
    }

    public void Uninitialize()
    {
        // The callback must not change Items here, because altering a LinkedList during a foreach
        // throws.
        foreach (var item in _items) _onReleaseListItem?.Invoke(item);
        _items.Clear();
        _initialized = false;
    }

    public void Validate()
    {
        CheckFront();
        CheckBack();
    }

    protected override void Update() => Validate();

    private void CheckFront()
    {
        var first = _items.First?.Value;
        if (first == null || first.Index <= 0) return;
        var corner = Relative(first) + first.GetCenter() - first.GetSize() / 2f;
        if (!_showArea.Contains(corner))
        {
            Release(_items.First!);
            return;
        }
        var created = _onCreateListItem?.Invoke(first.Index - 1);
        if (created != null) _items.AddFirst(created);
    }

    /// <summary>
    /// The item with the last valid index is not released for leaving the window. After DataCount
    /// shrinks, the items past the end go in one pass: with a count of 5 and a last Index of 7,
    /// items 7, 6 and 5 are released.
    /// </summary>
    private void CheckBack()
    {
        var last = _items.Last?.Value;
        if (last == null) return;
        if (last.Index < _dataCount - 1)
        {
            var corner = Relative(last) + last.GetCenter() + last.GetSize() / 2f;
            if (!_showArea.Contains(corner))
            {
                Release(_items.Last!);
                return;
            }
            var created = _onCreateListItem?.Invoke(last.Index + 1);
            if (created != null) _items.AddLast(created);
            return;
        }
        while (_items.Last != null && _items.Last.Value.Index >= _dataCount) Release(_items.Last);
    }

    private Vector2 Relative(DragScrollListItem item)
    {
        var offset = item.Transform.Position - Transform.Position;
        return new Vector2(offset.X, offset.Y);
    }

    private void Release(LinkedListNode<DragScrollListItem> node)
    {
        _items.Remove(node);
        _onReleaseListItem?.Invoke(node.Value);
    }
}
