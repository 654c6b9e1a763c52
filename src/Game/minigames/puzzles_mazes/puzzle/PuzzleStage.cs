namespace BravikWorld.Minigames.Puzzle;

/// <summary>The list of the jigsaw's pool that serves a level.</summary>
public enum PuzzleStage
{
    None = 0,
    Default = 1,
    Easy = 2,
    Middle = 3,
    Hard = 4,
}
