/*
 * Supplies the memory game's levels. The same parameter record answers each request, and
 * ConfigureLevel finds the board among the level's components and hands it that record, a library
 * drawn from the pool, the necessary cells and the first show time. A level without a board throws
 * before anything is drawn.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Memory;

/// <summary>The memory game's generator: one parameter record for all its levels and a picture set drawn per level.</summary>
public sealed class MemoryLevelBuilder : LevelGenerator
{
    public new const string AssetName = "MemoryConfig_";
    public static new readonly string CLASS_NAME = nameof(MemoryParameters);

    [Engine.SerializeField] private MemoryCellLibrary?[] _cellPool = Array.Empty<MemoryCellLibrary?>();
    [Engine.SerializeField] private MemoryCellLibrary? _necessaryCells = default;
    [Engine.SerializeField] private float _firstShowTime = default;
    [Engine.SerializeField] private MemoryParameters _parameters = new();

    private RandomList<MemoryCellLibrary?>? _randomPool;

    public MemoryParameters Parameters => _parameters;

    public float FirstShowTime => _firstShowTime;

    public override bool AreSingleLevelGenerators() => false;

    /// <summary>Always the one record, whatever was played.</summary>
    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => _parameters;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var board = cache.GetComponentInChildren<MemoryMapController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no memory board.");
        // Built from the serialized array on the first configured level and kept, so later levels
        // draw from the same list.
        _randomPool ??= new RandomList<MemoryCellLibrary?>(_cellPool.ToList());
        // An empty pool gives null, which the board's Setup answers with newly made libraries of
        // its own.
        var library = _randomPool.Count > 0 ? _randomPool.GetAny() : null;
        board.Setup(parameters, library, _necessaryCells, _firstShowTime);
    }
}
