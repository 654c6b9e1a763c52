namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The side of a cell that shows a small wall piece.</summary>
public enum HuntRoadState
{
    None = 0,
    Right = 1,
    Left = 2,
    Up = 3,
    Down = 4,
}
