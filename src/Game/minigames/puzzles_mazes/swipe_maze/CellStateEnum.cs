namespace BravikWorld.PuzzlesMazes;

/// <summary>What a swipe maze cell holds.</summary>
public enum CellStateEnum
{
    Disable = 0,
    Available = 1,
    Insect = 2,
    Occupied = 3,
    Blocker = 4,
}
