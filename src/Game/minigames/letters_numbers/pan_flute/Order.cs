namespace BravikWorld.Minigames.PanFlute;

/// <summary>The order the worms must stand in, from left to right.</summary>
public enum Order
{
    Ascending = 0,
    Descending = 1,
}
