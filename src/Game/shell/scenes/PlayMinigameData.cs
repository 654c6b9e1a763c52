/*
 * Holds a launch's path, type and optional level, fixed at construction.
 */
using BravikWorld.Playables;

namespace BravikWorld.Shell;

/// <summary>The launched item: what the content scene builds.</summary>
public sealed class PlayMinigameData
{
    public PlayMinigameData(string minigamePath, MinigameType type, LevelGenerator? specialLevel)
    {
        // A null path is stored as "", so readers can take its length unchecked.
        MinigamePath = minigamePath ?? "";
        Type = type;
        SpecialLevel = specialLevel;
    }

    public string MinigamePath { get; }

    public MinigameType Type { get; }

    public LevelGenerator? SpecialLevel { get; }
}
