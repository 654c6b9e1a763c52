using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.IceCream;

/// <summary>A house draggable with an ice-cream drag type that reports the outcome of each drop through two events.</summary>
public class IceCreamDraggable : DraggableItem
{
    public IceCreamDraggableType _dragType;

    /// <summary>The drop was accepted; the accepting ice-cream area, or null when an area of another kind took it.</summary>
    public event Action<IceCreamActionArea?>? OnTriggerAreaSuccessfulAction;

    public event Action? OnTriggerAreaFailedAction;

    public IceCreamDraggableType DraggableType => _dragType;

    public override void OnTriggerAreaFailed() => OnTriggerAreaFailedAction?.Invoke();

    public override void OnTriggerAreaSuccessful(ActionArea area) => OnTriggerAreaSuccessfulAction?.Invoke(area as IceCreamActionArea);
}
