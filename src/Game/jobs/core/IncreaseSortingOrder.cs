using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Jobs;

/// <summary>Stacks dropped items: each one is drawn above the one dropped before it.</summary>
public sealed class IncreaseSortingOrder : Behaviour
{
    public int _startSortingOrder;

    public void Increase(DraggableBase draggable)
    {
        draggable.SetSortingLayerValueAndOrder(draggable._materialDepth, draggable.GetSortingLayer(), _startSortingOrder);
        _startSortingOrder++;
    }
}
