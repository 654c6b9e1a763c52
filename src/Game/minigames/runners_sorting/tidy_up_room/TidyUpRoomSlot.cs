using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>A room's drop area: it takes a fitting item without moving it (the room's item place flies it home) and is free again at once.</summary>
public sealed class TidyUpRoomSlot : BcSlot
{
    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        _actionSlotReceivedObjectCorrect.InvokeArray();
        item.SetColliderState(false);
        Locked = false;
        item.OnItemDragStart -= InterruptAction;
    }
}
