namespace BravikWorld.Minigames.Memory;

public enum MemoryCellState
{
    /// <summary>Face down and tappable.</summary>
    Normal = 0,
    FilpUp = 1,
    FilpDown = 2,
    Correct = 3,
}
