/*
 * Passes the moments of an item's life on to subscribers. BcDraggable looks this component up on
 * its own object during set-up and calls the methods; each raises its matching event, and does
 * nothing when nobody has subscribed. At a drop the result of the search arrives before the drag
 * end, because the item searches first.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Turns an item's lifecycle into notifications; a deriving component that overrides a moment replaces its event.</summary>
public class BcDraggableEvent : Behaviour
{
    public delegate void DraggableHandler(BcDraggable item);

    public event DraggableHandler? OnItemDragStartEvent;
    public event DraggableHandler? OnItemStartAttachedEvent;
    public event DraggableHandler? OnItemDragEndEvent;
    public event DraggableHandler? OnFailToTryAttachEvent;
    public event DraggableHandler? OnFailToAttachEvent;
    public event DraggableHandler? OnReturnedToOriginEvent;
    public event DraggableHandler? OnOnDraggableAttachTweenEndEvent;

    public virtual void OnDragStart(BcDraggable item) => OnItemDragStartEvent?.Invoke(item);

    public virtual void OnDragEnd(BcDraggable item) => OnItemDragEndEvent?.Invoke(item);

    public virtual void OnStartAttached(BcDraggable item) => OnItemStartAttachedEvent?.Invoke(item);

    public virtual void OnFailToAttach(BcDraggable item) => OnFailToAttachEvent?.Invoke(item);

    /// <summary>
    /// Called on arrival, after the item's own event and its after-attached actions but before the
    /// arrival sound.
    /// </summary>
    public virtual void OnDraggableAttachTweenEnd(BcDraggable item) => OnOnDraggableAttachTweenEndEvent?.Invoke(item);

    public virtual void OnReturnedToOrigin(BcDraggable item) => OnReturnedToOriginEvent?.Invoke(item);

    /// <summary>
    /// Marks a drop search in which no area took the item, whereas OnFailToAttach marks a refusal
    /// by a slot.
    /// </summary>
    public virtual void OnFailToTryAttach(BcDraggable item) => OnFailToTryAttachEvent?.Invoke(item);
}
