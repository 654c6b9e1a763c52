using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>A bin's drop area: a fitting item is not moved by the slot (the bin swallows it), and the slot is free again at once.</summary>
public sealed class TrashSortingSlot : BcSlot
{
    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        item.SetColliderState(false);
        OnItemPositioned(item);
    }
}
