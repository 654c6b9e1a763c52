namespace BravikWorld.House;

/// <summary>The draw depth of a house draggable.</summary>
public enum Depth
{
    BACK = 0,
    MIDDLE = 1,
    FRONT = 2,
    DRAGGABLE = 3,
}
