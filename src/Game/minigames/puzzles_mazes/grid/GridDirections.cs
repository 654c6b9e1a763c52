namespace BravikWorld.PuzzlesMazes;

/// <summary>The four sides of a grid cell, combined as flags.</summary>
[Flags]
public enum GridDirections
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
}
