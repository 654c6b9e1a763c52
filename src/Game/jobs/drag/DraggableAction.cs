using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>The base of the items that report to a receiving container when they are dropped or poured into it.</summary>
public class DraggableAction : SortedSvg
{
    /// <summary>A scene event with the container the item was dropped on (none when it took no container).</summary>
    public sealed class OnDroppedEvent : EditorEvent<ContainerToReceiveAction?>
    {
    }

    public OnDroppedEvent _onDropped = new();
    public GameEvent _onRejected = new();
    public bool _triggerContainerToReceive = true;

    /// <summary>A drop of this item may end the block; a drop-in item is then accepted only by the containers that registered it.</summary>
    public bool TriggerContainerToReceive => _triggerContainerToReceive;

    protected override void Awake()
    {
        if (_svgRenderer == null) _svgRenderer = GetComponent<SvgRenderer>();
    }

    // Drop areas must not re-sort the item.
    public override void SetSortingLayerValueAndOrder(int materialDepth, int sortingLayer, int sortingOrder)
    {
    }

    /// <summary>The container's block is ready: the item may be dragged to it.</summary>
    public virtual void Initialize(ContainerToReceiveAction dragMultipleToOneContainer)
    {
    }

    public virtual void OnDropped(ContainerToReceiveAction? container)
    {
        _onDropped.Invoke(container);
        if (container != null) container.OnDraggableDroppedOnContainer(this);
    }

    public virtual void OnRejected() => _onRejected.Invoke();

    /// <summary>The item's drawing order on its own layer; an item without a renderer keeps none.</summary>
    protected int SortingOrder => _svgRenderer != null ? _svgRenderer.SortingOrder : 0;

    protected void SetSortingOrderOnSameLayer(int order)
    {
        if (_svgRenderer == null) return;
        _svgRenderer.SortingOrder = order;
    }
}
