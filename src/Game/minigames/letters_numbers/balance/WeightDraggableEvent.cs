/*
 * Moves a weight's SortingGroup between two draw orders as its drag callbacks arrive: 20 when a
 * drag starts, 10 when it is enabled or back at its origin. WeightsArea gives the first row on the
 * pan 15 and later rows less, so a dragged weight draws over them.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>A weight's draw order: above everything while dragged, back among the loose weights once home.</summary>
public sealed class WeightDraggableEvent : BcDraggableEvent
{
    public const string LAYER_NAME = "Default";
    public const int ORDER_ON_RETURN_TO_ORING = 10;
    public const int ORDER_ON_DRAG_START = 20;

    [SerializeField] private SortingGroup? _sortingGroup;

    protected override void OnEnable() => SetOrder(ORDER_ON_RETURN_TO_ORING);

    public override void OnDragStart(BcDraggable item)
    {
        SetOrder(ORDER_ON_DRAG_START);
        base.OnDragStart(item);
    }

    public override void OnReturnedToOrigin(BcDraggable item)
    {
        SetOrder(ORDER_ON_RETURN_TO_ORING);
        base.OnReturnedToOrigin(item);
    }

    private void SetOrder(int order)
    {
        // Without a sorting group the order changes are skipped, while the base drag callbacks
        // still run.
        if (_sortingGroup == null) return;
        _sortingGroup.SortingLayerName = LAYER_NAME;
        _sortingGroup.SortingOrder = order;
    }
}
