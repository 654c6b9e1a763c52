using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The toothbrush's placements by the way it is held.</summary>
public sealed class ToothbrushPositionLibrary : DataAsset
{
    public const string ASSET_NAME = "ToothbrushPositionLibrary";

    public ToothbrushAssets[] _toothbrushDatas = Array.Empty<ToothbrushAssets>();

    public ToothbrushAssets? GetAssetByTeethBrushState(ToothbrushState state) => _toothbrushDatas.FirstOrDefault(d => d.BrushState == state);
}
