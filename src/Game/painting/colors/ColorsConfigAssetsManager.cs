using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Maps a <see cref="ColorId"/> to its picture; an id without one gives null.</summary>
public class ColorsConfigAssetsManager : DataAsset
{
    public const string AssetName = "ColorsConfigAssetsManager";

    [SerializeField] private ColorAssetData[] _colorDatas = Array.Empty<ColorAssetData>();

    /// <summary>The stored entries, in authored order; callers must not change them.</summary>
    public IReadOnlyList<ColorAssetData> ColorDatas => _colorDatas;

    public SvgPicture? GetAssetById(ColorId colorId) => GetColorAssetDataById(colorId)?.Asset;

    public ColorAssetData? GetColorAssetDataById(ColorId colorId)
    {
        foreach (var data in _colorDatas)
            if (data.ColorId == colorId) return data;
        return null;
    }
}
