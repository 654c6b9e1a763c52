using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>A catalogue of effect templates held as data.</summary>
public class EffectDataLibrary : DataAsset
{
    public const string AssetName = "EffectDataLibrary";

    public EffectData[] Effects = [];
}
