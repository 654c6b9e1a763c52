using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The request URLs by region, and the stored region of the first fetch that succeeded.</summary>
public static class KezBaseDataFetcherUrlManager
{
    public const string ClassName = "KezBaseDataFetcherUrlManager";
    public const string CachedFirstSucceedRequestUrlRegionKeyName = "KezBaseCachedFirstSucceedRequestUrlRegion";
    public const string CNRegionCode = "CN";
    public const string USRegionCode = "US";
    private const string LogTag = "<color=green>KezBaseDataFetcherUrlManager</color>";

    public static string GetUrl(bool isCN, List<string>? customModules, List<string>? excludeModules)
        => KezBaseDataFetcherUrl.GetUrl(isCN, customModules, excludeModules);

    public static string GetCNUrl() => GetUrl(true, null, null);

    public static string GetUSUrl() => GetUrl(false, null, null);

    public static string GetCachedFirstSucceedRequestUrl()
    {
        if (!Preferences.HasKey(CachedFirstSucceedRequestUrlRegionKeyName)) return "";
        return GetCachedRegionCode() == CNRegionCode ? GetCNUrl() : GetUSUrl();
    }

    public static string GetCachedRegionCode() => Preferences.GetString(CachedFirstSucceedRequestUrlRegionKeyName);

    public static void CacheFirstSucceedRequestUrl(string regionCode)
    {
        if (Preferences.HasKey(CachedFirstSucceedRequestUrlRegionKeyName)) return;
        KezLogger.Log(LogTag, "First succeed request url location is " + regionCode);
        Preferences.SetString(CachedFirstSucceedRequestUrlRegionKeyName, regionCode);
        Preferences.Save();
    }

    public static void ClearCachedFirstSucceedRequestUrl()
    {
        if (!Preferences.HasKey(CachedFirstSucceedRequestUrlRegionKeyName)) return;
        KezLogger.Log(LogTag, "Clear cached first succeed request url");
        Preferences.DeleteKey(CachedFirstSucceedRequestUrlRegionKeyName);
        Preferences.Save();
    }
}
