using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The painting game's configuration: its levels in order.</summary>
public sealed class LiteGameConfigPainting : LiteGameConfig
{
    public const string AssetName = "InteractVideoStep_LiteGame_Config";

    [SerializeField] private LiteGameLevelGenerator[] _levelGenerator = [];

    public LiteGameLevelGenerator[] LevelGenerator => _levelGenerator;
}
