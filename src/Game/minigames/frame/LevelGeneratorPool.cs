/*
 * Holds a set of level generators and hands out one at random, each call drawing independently of
 * the last.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The level generators of one difficulty level.</summary>
public class LevelGeneratorPool : DataAsset
{
    public const string AssetName = "LevelGeneratorPool";

    [SerializeField] private LevelGenerator[] _levelGenerators = Array.Empty<LevelGenerator>();

    public virtual LevelGenerator[] LevelGenerators { get => _levelGenerators; set => _levelGenerators = value ?? Array.Empty<LevelGenerator>(); }

    /// <summary>
    /// Returns null for an empty pool, so callers must allow for having no generator.
    /// </summary>
    public LevelGenerator? GetRandomLevelGenerator()
        => LevelGenerators.Length == 0 ? null : LevelGenerators[Engine.Random.Range(0, LevelGenerators.Length)];
}
