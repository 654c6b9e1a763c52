namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>What a map cell is: hidden, a road, the start, a treasure, a fork cell that takes a flag, or a wall.</summary>
public enum HuntCellState
{
    Hide = 0,
    Road = 1,
    Start = 2,
    End = 3,
    Flag = 4,
    Wall = 5,
}
