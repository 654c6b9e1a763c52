using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One item of a windowed list: the data index it shows, its size and the offset of its centre.</summary>
public abstract class DragScrollListItem : Behaviour
{
    public int Index;

    public abstract Vector2 GetSize();

    public abstract Vector2 GetCenter();
}
