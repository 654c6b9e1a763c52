/*
 * Maps moments in an item's drag to a drawing layer and an order, both set in the scene. Each
 * callback picks its own pair and passes it to Apply, which writes it to the listed renderers and
 * to the sorting group. Nothing remembers the earlier layer, so a pair stays in force until the
 * next callback applies another.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using LayerName = BravikWorld.Core.SortingExtensions.LayerName;

namespace BravikWorld.Playables;

/// <summary>Moves a draggable item between drawing layers as it is dragged, attached, refused and sent home.</summary>
public class DraggableLayerEvent : BcDraggableEvent
{
    [SerializeField] private SortingGroup? _sortingGroup;
    [SerializeField] private RendererLayerValue[] _renderers = Array.Empty<RendererLayerValue>();
    /// <summary>
    /// While this is off, the end of a drag changes nothing and the item keeps its drag layer until
    /// it is attached, refused or, if that is enabled, returned.
    /// </summary>
    [SerializeField] private bool _doOnDragEnd;
    [SerializeField] private bool _doOnReturnedToPosition;
    [SerializeField] private LayerName _layerOnAttachStart = LayerName.Default;
    [SerializeField] private int _orderOnAttachStart;
    [SerializeField] private LayerName _layerOnAttachEnded = LayerName.Default;
    [SerializeField] private int _orderOnAttachEnded;
    [SerializeField] private LayerName _layerOnAttachFailed = LayerName.Default;
    [SerializeField] private int _orderOnAttachFailed;
    [SerializeField] private LayerName _layerOnDragStart = LayerName.FrontObject;
    [SerializeField] private int _orderOnDragStart;
    [SerializeField] private LayerName _layerOnDragEnd = LayerName.Default;
    [SerializeField] private int _orderOnDragEnd;
    [SerializeField] private LayerName _layerOnReturnTweenEnd = LayerName.Default;
    [SerializeField] private int _orderOnReturnTweenEnd;

    /// <summary>
    /// Enabling the item gives it the settled look, the same pair as after a finished attach tween,
    /// which also overwrites whatever layer it had before.
    /// </summary>
    protected override void OnEnable() => Apply(_layerOnAttachEnded, _orderOnAttachEnded);

    public override void OnDragStart(BcDraggable item) => Apply(_layerOnDragStart, _orderOnDragStart);

    public override void OnDragEnd(BcDraggable item)
    {
        if (_doOnDragEnd) Apply(_layerOnDragEnd, _orderOnDragEnd);
    }

    public override void OnStartAttached(BcDraggable item) => Apply(_layerOnAttachStart, _orderOnAttachStart);

    public override void OnFailToAttach(BcDraggable item) => Apply(_layerOnAttachFailed, _orderOnAttachFailed);

    public override void OnDraggableAttachTweenEnd(BcDraggable item) => Apply(_layerOnAttachEnded, _orderOnAttachEnded);

    public override void OnReturnedToOrigin(BcDraggable item)
    {
        if (_doOnReturnedToPosition) Apply(_layerOnReturnTweenEnd, _orderOnReturnTweenEnd);
    }

    private void Apply(LayerName layer, int order)
    {
        // Renderers get the layer by its enum member's name, so renaming a member changes the
        // string they receive. Empty entries in the array are skipped.
        foreach (var entry in _renderers) entry?.ApplyConfig(layer.ToString(), order);
        if (_sortingGroup != null) _sortingGroup.SetSortingGroupOrder(layer, order);
    }
}
