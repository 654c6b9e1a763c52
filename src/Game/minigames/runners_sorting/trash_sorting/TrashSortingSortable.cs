using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// The draw order of an item, catcher, bin or the helper: sets its sorting group's order and shifts a node toward
/// the viewer by one unit per order step, so what is drawn in front is also nearer.
/// </summary>
public sealed class TrashSortingSortable : Behaviour
{
    public const int PER_SORTINGORDER_ZOFFSET = -1;

    [SerializeField] private Transform? _sortingOrderNode;
    private SortingGroup? _sortingGroup;
    [SerializeField] private int _sortingOrder;
    [SerializeField] private int _startZOffsetOrder;
    [SerializeField] private int _SpecialSortingOrder;
    [SerializeField] private bool _isNeedZOffset = true;

    public SortingGroup? SortingGroup => _sortingGroup;

    private Transform Node => _sortingOrderNode != null ? _sortingOrderNode : Transform;

    protected override void Awake() => _sortingGroup = GetComponent<SortingGroup>();

    /// <summary>Applies the order to the group and the z shift to the node; answers the node's world z.</summary>
    public float RefreshSortingOrder()
    {
        int order = GetRealSortingOrder();
        if (_sortingGroup != null && _sortingGroup.SortingOrder != order) _sortingGroup.SortingOrder = order;
        var node = Node;
        if (_isNeedZOffset)
        {
            var local = node.LocalPosition;
            node.LocalPosition = new Vector3(local.X, local.Y, _startZOffsetOrder + order * PER_SORTINGORDER_ZOFFSET);
        }
        return node.Position.Z;
    }

    public void Reset()
    {
        if (!_isNeedZOffset) return;
        var node = Node;
        var local = node.LocalPosition;
        node.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    public void SetNeedZOffset(bool need) => _isNeedZOffset = need;

    public int GetSpecialSortingOrder() => _SpecialSortingOrder;

    public int GetSortingOrder() => _sortingOrder;

    public int GetRealSortingOrder() => _sortingOrder + _SpecialSortingOrder;

    public int GetStartZOffsetOrder() => _startZOffsetOrder;

    public void SetSpecialSortingOrder(int order) => _SpecialSortingOrder = order;

    public void SetStartZOffsetOrder(int order) => _startZOffsetOrder = order;

    public void SetSortingOrder(int order) => _sortingOrder = order;
}
