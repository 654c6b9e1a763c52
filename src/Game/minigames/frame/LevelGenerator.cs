using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The base content asset that builds one level of a mini-game; the mini-game frame derives the real ones.</summary>
public abstract class LevelGenerator : DataAsset
{
}
