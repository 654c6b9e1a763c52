/*
 * Gives house objects the layer value and order that SortedRaycaster compares. The setters do
 * nothing here; subclasses such as DraggableSorting override them, and the Depth overload only
 * casts and passes on to the int version, so it reaches the override too.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A house object taking part in draw ordering and sorted touch queries.</summary>
public class SortedObject : Behaviour, IKezRaycastReceiverSortingProxy
{
    public SortingExtensions.LayerName _baseSortingLayer;
    /// <summary>
    /// The lowest possible order, so an object that sets none sorts behind others on its layer.
    /// </summary>
    public int _baseSortingOrder = int.MinValue;

    public virtual void InitializeSorting()
    {
    }

    public virtual void SetSortingLayerValueAndOrder(int materialDepth, int sortingLayer, int sortingOrder)
    {
    }

    public virtual void SetSorting(int sortingLayer, int sortingOrder)
    {
    }

    public virtual int GetLayerValue() => _baseSortingLayer.GetSortingLayerValue();

    public virtual SortingExtensions.LayerName GetSortingLayer() => _baseSortingLayer;

    public virtual int GetSortingOrder() => _baseSortingOrder;

    /// <summary>The typed form of <see cref="SetSortingLayerValueAndOrder(int,int,int)"/>.</summary>
    public void SetSortingLayerValueAndOrder(Depth depth, SortingExtensions.LayerName layer, int order)
        => SetSortingLayerValueAndOrder((int)depth, (int)layer, order);
}
