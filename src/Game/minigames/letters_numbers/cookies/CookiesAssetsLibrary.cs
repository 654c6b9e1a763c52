/*
 * Holds the pictures, symbol templates and backgrounds that CookiesLevelGenerator looks up by
 * cookie type and hands to CookiesController when it configures a level.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Cookies;

/// <summary>The cookies game's pictures per type, its symbol templates in dock order and its backgrounds.</summary>
public sealed class CookiesAssetsLibrary : DataAsset
{
    public const string AssetName = "CookiesAssetsLLibrary";

    [SerializeField] private CookiesAssets?[] _cookies = Array.Empty<CookiesAssets?>();
    [SerializeField] private CookiesSymbolItem?[] _cookiesSymbolItems = Array.Empty<CookiesSymbolItem?>();
    [SerializeField] private SvgPicture?[] _background = Array.Empty<SvgPicture?>();

    public IReadOnlyList<CookiesSymbolItem?> CookiesSymbolItems => _cookiesSymbolItems;

    /// <summary>
    /// Each read draws again, so two reads may give different pictures; keep the result if it is
    /// needed twice.
    /// </summary>
    public SvgPicture? Background => _background.Length == 0 ? null : _background[Engine.Random.Range(0, _background.Length)];

    /// <summary>
    /// The first entry of the type wins; without one the miss is logged and the caller gets null.
    /// </summary>
    public CookiesAssets? GetCookiesAssetsByType(CookiesType type)
    {
        foreach (var entry in _cookies)
            if (entry != null && entry.CookiesType == type) return entry;
        KezLogger.Log("dont find the cookies type" + type);
        return null;
    }
}
