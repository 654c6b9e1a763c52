using BravikWorld.Playables;

namespace BravikWorld.Minigames.Memory;

/// <summary>The memory game's level generator pool.</summary>
public sealed class MemoryLevelPool : LevelGeneratorPool
{
    public new const string AssetName = "MemoryLevelGeneratorPool";
}
