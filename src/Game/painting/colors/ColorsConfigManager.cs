using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Maps each <see cref="ColorId"/> to the colour drawn for it. Lookups scan from the first entry and the first equal
/// id wins; an id with no entry gets a random configured entry (a fresh draw each call).
/// </summary>
public class ColorsConfigManager : DataAsset
{
    public const string AssetName = "ColorConfiguration";

    /// <summary>The concrete colours, <see cref="ColorId.LightRed"/> to <see cref="ColorId.Brown"/>.</summary>
    private const int ConcreteColorCount = (int)ColorId.Brown + 1;

    [SerializeField] private ColorData[] _colorDatas = Array.Empty<ColorData>();

    /// <summary>The stored entries, in authored order; callers must not change them.</summary>
    public IReadOnlyList<ColorData> ColorDatas => _colorDatas;

    public Color GetRealColorById(ColorId colorId) => GetColorDataById(colorId).RealColor;

    /// <summary>The first entry with <paramref name="colorId"/>, else a random entry; the configuration must hold one.</summary>
    public ColorData GetColorDataById(ColorId colorId)
    {
        foreach (var data in _colorDatas)
            if (data.ColorId == colorId) return data;
        if (_colorDatas.Length == 0)
            throw new InvalidOperationException($"{Name}: the colour configuration holds no colour to fall back on for {colorId}.");
        return _colorDatas.RandomEntry();
    }

    /// <summary>A new array of the concrete colour ids in ascending order, without the markers.</summary>
    public static ColorId[] GetAllColors()
    {
        var ids = new ColorId[ConcreteColorCount];
        for (int i = 0; i < ids.Length; i++) ids[i] = (ColorId)i;
        return ids;
    }
}
