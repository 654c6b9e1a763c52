/*
 * Finds a bone's picture by scanning a list: the first entry of the type wins, and a type without
 * one gives null.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The bone pictures by bone type.</summary>
public sealed class BonesLibrary : DataAsset
{
    public const string ASSET_NAME = "BonesLibrary";

    public List<BonesData> _BoneyDatas = new();

    public SvgPicture? GetAsset(BonesType bonesType) => _BoneyDatas.FirstOrDefault(b => b.Type == bonesType)?.Asset;
}
