using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The base of companions that react to a slot's moments; every moment is empty here.</summary>
public class BcSlotEvent : Behaviour
{
    public virtual void OnItemPositionedStarted(BcDraggable item)
    {
    }

    public virtual void OnItemPositioned(BcDraggable item)
    {
    }

    public virtual void OnItemFailPositioned(BcDraggable item)
    {
    }
}
