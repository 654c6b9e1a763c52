using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Builds the backend configuration request: the region's base address for the tier, then the build and the
/// module parameters, each part lower-cased and escaped as a whole.
/// </summary>
public class KezBaseDataFetcherUrl
{
    private static readonly PerEngineState<Tables> _tables = new();

    /// <summary>China base addresses by tier (Production, Preview, Staging); configuration, changeable per run.</summary>
    public static string[] CNUrls => _tables.Value.CN;

    /// <summary>Global base addresses by tier (Production, Preview, Staging).</summary>
    public static string[] OSUrls => _tables.Value.OS;

    public static string GetUrl(bool isCN, List<string>? customModules, List<string>? excludeModules)
    {
        int tier = (int)CurrentTier();
        var table = isCN ? CNUrls : OSUrls;
        string baseUrl = tier >= 0 && tier < table.Length ? table[tier] : table[0];
        return baseUrl + "/?" + GetBuildInformationUrl() + GetModulesUrl(customModules, excludeModules);
    }

    public static string GetBuildInformationUrl()
    {
        var build = RuntimeData().BuildInformationData;
        string text = "bundle-identifier=" + build.BaseBundleIdentifier
            + "&release-platform=" + build.Platform
            + "&bundle-version=" + Application.Version
            + "&language=" + KezBaseLanguageManager.Instance.Language;
        return EscapeUri(text.ToLowerInvariant());
    }

    public static string GetModulesUrl(List<string>? customModules, List<string>? excludeModules)
    {
        var data = RuntimeData();
        string text = GetModuleUrlParamsIfEnabled("mycenter", data.MyCenterInformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("crosspromotion3", data.CrossPromotion3InformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("account", data.AccountInformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("updater", data.UpdaterInformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("wechat", data.WeChatInformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("huawei", data.HuaweiInformationData, customModules, excludeModules)
            + GetModuleUrlParamsIfEnabled("zarn", data.ZarnInformationData, customModules, excludeModules)
            + GetUrlParams("parentslock", data.ParentsLockInformationData, KezBaseModuleKeys.KezParentsLock, customModules, excludeModules)
            + GetUrlParams("customgamedata", data.CustomGameDataInformationData, KezBaseModuleKeys.KezCustomGameData, customModules, excludeModules);
        return EscapeUri(text.ToLowerInvariant());
    }

    public static string GetModuleUrlParamsIfEnabled(string moduleUrlPart, ModuleInformationData moduleInformationData,
        List<string>? customModules, List<string>? excludeModules)
        => moduleInformationData.Enabled
            ? GetUrlParams(moduleUrlPart, moduleInformationData, moduleInformationData.ModuleKey, customModules, excludeModules)
            : "";

    public static string GetUrlParams(string paramName, InformationData informationData, string moduleKey,
        List<string>? customModules, List<string>? excludeModules)
    {
        if (customModules != null && !customModules.Contains(moduleKey, StringComparer.Ordinal)) return "";
        if (excludeModules != null && excludeModules.Contains(moduleKey, StringComparer.Ordinal)) return "";
        string text = "&" + paramName + "-api-version=" + informationData.ApiVersion;
        var arguments = informationData.DataFetchingArguments;
        if (arguments is { Count: > 0 })
            text += "&" + paramName + "-arg=" + string.Join(";", arguments.Select(static a => a.Key + "," + a.Value));
        return text;
    }

    /// <summary>Percent-encodes, as UTF-8, every character that is neither unreserved nor reserved in RFC 3986.</summary>
    public static string EscapeUri(string text)
    {
        var builder = new StringBuilder(text.Length);
        Span<byte> bytes = stackalloc byte[4];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c < 128 && IsKept(c))
            {
                builder.Append(c);
                continue;
            }
            int length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? Encoding.UTF8.GetBytes(text.AsSpan(i++, 2), bytes)
                : Encoding.UTF8.GetBytes(text.AsSpan(i, 1), bytes);
            for (int b = 0; b < length; b++) builder.Append('%').Append(bytes[b].ToString("X2"));
        }
        return builder.ToString();
    }

    private static bool IsKept(char c)
        => char.IsAsciiLetterOrDigit(c) || "-._~:/?#[]@!$&'()*+,;=".Contains(c);

    internal static KezBaseRuntimeCoreData RuntimeData() => EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData : new KezBaseRuntimeCoreData();

    private static KezBaseTestModeTierType CurrentTier()
    {
        var testMode = KezBaseTestMode.Instance;
        return testMode != null ? testMode.TierType : KezBaseTestModeTierType.Production;
    }

    private sealed class Tables
    {
        public Tables()
        {
            KezBaseBackendSettings.Apply(CN, OS);
            // The testers' loopback backend answers every region and tier.
            if (KezLoopbackBackendSettings.Current is { } loopback)
            {
                Array.Fill(CN, loopback.Address);
                Array.Fill(OS, loopback.Address);
            }
        }

        // Placeholders under a reserved name; the real hosts come from the backend settings file.
        public readonly string[] CN =
        [
            "https://cn.api.bravikworld.example",
            "https://cn.preview.api.bravikworld.example",
            "https://cn.staging.api.bravikworld.example",
        ];

        public readonly string[] OS =
        [
            "https://global.api.bravikworld.example",
            "https://global.preview.api.bravikworld.example",
            "https://global.staging.api.bravikworld.example",
        ];
    }
}

