/*
 * Keeps the ordered list of weights standing on the pan and a second list of those outside it, and
 * moves weights between the two. Attach and Detach change the lists and the parent, lay the rows
 * out again and then report to BalanceControl. List order is the layout: each run of three entries
 * is one row, left to right. LayoutWeights restarts the tweens from that order, so a change to the
 * list must be followed by a call to it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// The pan the child fills: weights dropped on it stand in rows of three on its floor, later rows further back,
/// and every weight that comes or goes is told to the scale.
/// </summary>
public sealed class WeightsArea : ComponentUtils.ActionArea
{
    public const int MAX_NUM_OF_WEIGHTS_IN_ROW = 3;
    public const int SORTING_ORDER_FROM = 15;
    public const float LAYOUT_DURATION = 0.5f;
    public const float ROW_DEPTH_STEP = 0.2f;
    public const float FIRST_ROW_DEPTH = -1f;

    [SerializeField] private float _spaceBetweenWeights = 0.1f;
    [SerializeField] private BalanceControl? _balance;
    [SerializeField] private BoxCollider2D? _boxCollider;
    private readonly List<BcDraggable> _weightsAttached = new();
    /// <summary>
    /// Filled by AddOutSideDraggable and Detach; SetAllColliders needs it to reach the weights that
    /// are not on the pan.
    /// </summary>
    private readonly List<BcDraggable> _weightsOutside = new();
    private readonly List<Tween> _weightTweens = new();

    public float SpaceBetweenWeights => _spaceBetweenWeights;

    public IReadOnlyList<BcDraggable> WeightsAttached => _weightsAttached;

    public IReadOnlyList<BcDraggable> WeightsOutside => _weightsOutside;

    private BoxCollider2D? Box => _boxCollider ??= GetComponent<BoxCollider2D>();

    /// <summary>The local y the weights stand on: the bottom edge of the area's box.</summary>
    public float Floor => Box is { } box ? box.Offset.Y - box.Size.Y / 2f : 0f;

    public override int GetLayerValue() => 0;

    public override int GetSortingOrder() => SORTING_ORDER_FROM;

    /// <summary>
    /// A balanced scale takes no more weights, and a weight already on the pan does not trigger the
    /// area again.
    /// </summary>
    public override bool CanItemTriggerArea(BcDraggable item, bool ignoreActiveStatus)
        => _balance is not { IsBalanced: true } && !IsAttached(item);

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        Attach(item);
        OnItemPositioned(item);
    }

    public bool IsAttached(BcDraggable item) => _weightsAttached.Contains(item);

    public void AddOutSideDraggable(BcDraggable item) => _weightsOutside.Add(item);

    public void Attach(BcDraggable item)
    {
        if (IsAttached(item)) return;
        item.Transform.SetParent(Transform, true);
        // Found before the insert, so the item is compared only with the weights already standing
        // there.
        int index = InsertIndex(_weightsAttached, item);
        _weightsAttached.Insert(index, item);
        _weightsOutside.Remove(item);
        LayoutWeights();
        _balance?.AddWeight(item.GetComponent<WeightControl>());
    }

    public void Detach(BcDraggable item)
    {
        if (IsAttached(item))
        {
            if (_balance?.OutsideWeightsRoot is { } outside) item.Transform.SetParent(outside, true);
            _weightsAttached.Remove(item);
            _weightsOutside.Add(item);
            LayoutWeights();
        }
        // Stands outside the check, so the scale is told even when the item was not attached to
        // this pan.
        _balance?.RemoveWeight(item.GetComponent<WeightControl>());
    }

    /// <summary>A weight dropped back on this pan: one of the first row takes the place its x selects; others go back to theirs.</summary>
    public void OnItemDraggedInArea(BcDraggable item)
    {
        int at = _weightsAttached.IndexOf(item);
        if (at >= 0 && at < MAX_NUM_OF_WEIGHTS_IN_ROW)
        {
            // The item leaves the row before its index is sought, so it is not measured against
            // itself. With A, B, C at x -1, 0, 1 and A dropped at 0.5, only B lies to its left,
            // giving index 1 and the order B, A, C.
            var row = _weightsAttached.Take(MAX_NUM_OF_WEIGHTS_IN_ROW).ToList();
            var rest = _weightsAttached.Skip(MAX_NUM_OF_WEIGHTS_IN_ROW).ToList();
            row.Remove(item);
            row.Insert(InsertIndex(row, item), item);
            _weightsAttached.Clear();
            _weightsAttached.AddRange(row);
            _weightsAttached.AddRange(rest);
        }
        LayoutWeights();
    }

    // The number of leading weights of the first row that stand left of the item.
    private static int InsertIndex(List<BcDraggable> list, BcDraggable item)
    {
        int index = 0;
        float x = item.Transform.Position.X;
        // Only the first row is searched, so the result runs from 0 to 3. At 3 the item opens the
        // second row; at a lower index in a full row, the third weight is pushed into the second.
        int row = Math.Min(MAX_NUM_OF_WEIGHTS_IN_ROW, list.Count);
        while (index < row && list[index].Transform.Position.X < x) index++;
        return index;
    }

    public void LayoutWeights()
    {
        // Tweens of the previous layout would otherwise go on pulling the same weights to outdated
        // places.
        KillLayoutTweens();
        for (int r = 0; r * MAX_NUM_OF_WEIGHTS_IN_ROW < _weightsAttached.Count; r++)
        {
            var row = _weightsAttached.Skip(r * MAX_NUM_OF_WEIGHTS_IN_ROW).Take(MAX_NUM_OF_WEIGHTS_IN_ROW).ToList();
            // Row 0 gets depth -1 and order 15, row 1 gets -0.8 and 14, and so on.
            LayoutRow(row, ROW_DEPTH_STEP * r + FIRST_ROW_DEPTH, SORTING_ORDER_FROM - r);
        }
    }

    private void LayoutRow(List<BcDraggable> row, float z, int order)
    {
        // A weight in the child's hand is left out, so no tween pulls at it and the others close
        // up.
        var standing = row.Where(static w => !w.IsBeingDragged).ToList();
        var sizes = standing.Select(static w => w.GetComponent<WeightControl>()?.Size ?? Vector2.One).ToList();
        // The row is centred on local x 0. Widths 1, 1 and 2 with gaps of 0.1 make 4.2, so x
        // starts at -2.1 and the centres fall at -1.6, -0.5 and 1.1. The Math.Max keeps an empty
        // row from counting a negative gap.
        float width = sizes.Sum(static s => s.X) + _spaceBetweenWeights * Math.Max(0, standing.Count - 1);
        float x = -width / 2f;
        float floor = Floor;
        for (int i = 0; i < standing.Count; i++)
        {
            var weight = standing[i];
            var size = sizes[i];
            var group = weight.GetComponent<SortingGroup>();
            if (group != null) group.SortingOrder = order;
            _weightTweens.Add(weight.Transform.TweenLocalMove(new Vector3(x + size.X / 2f, floor + size.Y / 2f, z), LAYOUT_DURATION));
            x += size.X + _spaceBetweenWeights;
        }
    }

    public void DisableAllDraggables() => SetAllColliders(false);

    public void EnableAllDraggables() => SetAllColliders(true);

    private void SetAllColliders(bool on)
    {
        foreach (var weight in _weightsAttached.Concat(_weightsOutside))
        {
            // Before the level starts the draggable has not looked its collider up yet.
            weight.Collider2D ??= weight.GetComponent<Collider2D>();
            weight.SetColliderState(on);
        }
    }

    /// <summary>Weights being dragged off the pan when the scale balances come back to it when released.</summary>
    public void CheckHasDraggedItemsInside()
    {
        foreach (var weight in _weightsAttached)
        {
            if (weight is not WeightDraggable draggable) continue;
            // Set only for weights in hand at the time of the call; the flag is not cleared here.
            if (draggable.IsBeingDragged) draggable.returnToWeightArea = true;
            KezLogger.Log(nameof(WeightsArea), draggable.Name + " returnToWeightArea " + draggable.returnToWeightArea);
        }
    }

    private void KillLayoutTweens()
    {
        foreach (var tween in _weightTweens) tween.Kill();
        _weightTweens.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        KillLayoutTweens();
    }
}
