using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.IceCream;

/// <summary>
/// A drop area for ice-cream draggables: accepts by drag type bits and, instead of moving an accepted item,
/// reports it through <see cref="OnPositionItem"/>.
/// </summary>
public class IceCreamActionArea : ActionArea
{
    public IceCreamDraggableType _receiveType;

    public event Action<IceCreamDraggable?, IceCreamActionArea>? OnPositionItem;

    public IceCreamDraggableType ReceiveType => _receiveType;

    /// <summary>True for an ice-cream draggable whose type has no bit outside the receive type.</summary>
    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
        => item is IceCreamDraggable draggable && ((int)draggable.DraggableType & ~(int)_receiveType) == 0;

    public override void PositionItem(DraggableBase item, bool useTween, Vector2? point) => OnPositionItem?.Invoke(item as IceCreamDraggable, this);

    public void PositionArea(DraggableBase item, bool useTween, Vector2? point) => PositionItem(item, useTween, point);
}
