using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The mini-game a tester forces to a difficulty pool and level generator; <c>Unassigned</c> when none.</summary>
public class MinigameDebugContext
{
    public MinigameType MinigameType = MinigameType.Unassigned;
    public int DifficultyPoolIndex;
    public int LevelGeneratorIndex;
    public LevelGeneratorDebugContext? LevelGeneratorDebugContext;
}
