using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The backend's API base address per region, from the region endpoints the backend delivered.</summary>
public static class KezBaseUIS
{
    public const string CLASS_NAME = "KezBaseUIS";

    /// <summary>The game record read; the framework root's unless replaced.</summary>
    internal static Func<GameInformationData?> GameDataSource { get; set; } = DefaultGameData;

    public static string GetRegionBasedUrl()
    {
        switch (GameDataSource()?.Region ?? KezBaseRegion.Unknown)
        {
            case KezBaseRegion.Global: return GetForcedRegionUrl(KezBaseRegion.Global) ?? "";
            case KezBaseRegion.China: return GetForcedRegionUrl(KezBaseRegion.China) ?? "";
            default:
                KezLogger.LogError(CLASS_NAME, "No region data!! please check backend data.");
                return "";
        }
    }

    /// <summary>The base address of the region; none at all when the backend sent no endpoints.</summary>
    public static string? GetForcedRegionUrl(KezBaseRegion region)
    {
        var endpoints = GameDataSource()?.RegionsEndpoints;
        if (endpoints == null || endpoints.Count == 0)
        {
            KezLogger.LogError(CLASS_NAME, "No regionsEndpoints data!! please check backend data.");
            return null;
        }
        string name = region.ToString();
        return endpoints.FirstOrDefault(e => string.Equals(e.Region, name, StringComparison.Ordinal))?.Url ?? "";
    }

    public static string GetUrlBasedOnAccountType()
    {
        switch (AccountTypeSource())
        {
            case "PhoneNumber": return GetForcedRegionUrl(KezBaseRegion.China) ?? "";
            case "Email": return GetForcedRegionUrl(KezBaseRegion.Global) ?? "";
            default:
                KezLogger.LogError(CLASS_NAME, "No region data!! please check backend data.");
                return "";
        }
    }

    /// <summary>The signed-in account's kind, from the account facade unless replaced.</summary>
    internal static Func<string?> AccountTypeSource { get; set; } = DefaultAccountType;

    internal static string? DefaultAccountType() => KezBaseAccountProxyManager.Instance.GetUserAccountType();

    internal static GameInformationData? DefaultGameData()
    {
        var root = KezBase.Instance;
        return EngineObject.IsAlive(root) ? root!.RuntimeCoreData.GameInformationData : null;
    }
}
