using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Framework;

/// <summary>
/// Hands the backend configuration reply out to the modules: on a worker thread it keeps an indented copy,
/// writes the game data into the runtime data and turns each module section into JSON text; on the main
/// thread it then publishes one event per section, the custom game data and finally <see cref="OnAllDataReceivedEvent"/>.
/// </summary>
public static class KezModulesDataServices
{
    public const string GameDataKey = "gameData";
    public const string CountryCodeKey = "countryCode";
    public const string CurrentRegionKey = "region";
    public const string RegionsEndpointsKey = "regionsEndpoints";
    public const string StoreUrlKey = "storeURL";
    public const string ReviewModeKey = "reviewMode";
    public const string CrossPromotionDataKey = "crosspromotionData";
    public const string CrossPromotion3DataKey = "crosspromotion3Data";
    public const string AccountDataKey = "accountData";
    public const string UpdaterDataKey = "updaterData";
    public const string WeChatDataKey = "wechatData";
    public const string MyCenterDataKey = "myCenterData";
    public const string HuaweiDataKey = "huaweiData";
    public const string ParentsLockDataKey = "parentsLockData";
    public const string CustomGameDataKey = "customGameData";

    private static readonly PerEngineState<Statics> _statics = new();

    /// <summary>The last tree handed out, as indented JSON; null before the first.</summary>
    public static string? LatestBackendData => Volatile.Read(ref _statics.Value.LatestBackendData);

    /// <summary>True once a hand-out has finished its parse; the record values it wrote are visible then.</summary>
    public static bool IsDataReceived => Volatile.Read(ref _statics.Value.IsDataReceived);

    /// <summary>Starts the hand-out of this tree on a worker thread and returns at once. The tree is only read.</summary>
    public static void ParseAndSendToModules(IReadOnlyDictionary<string, JsonNode?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var statics = _statics.Value;
        var runtimeData = KezBaseDataFetcherUrl.RuntimeData();
        KezBaseThreadManager.RunAsync(() => HandOut(statics, data, runtimeData));
    }

    /// <summary>Queues on the main thread the event with the section text, when the member is present and not null.</summary>
    public static void TryGetModuleDataAndSendToModule<TEvent>(IReadOnlyDictionary<string, JsonNode?> data, string key)
        where TEvent : KezBaseEventBase<string>, new()
    {
        if (!TryGetDataAsString(data, key, out string text)) return;
        KezBaseThreadManager.QueueOnMainThread(() => KezBaseEventAggregator.GetEvent<TEvent>().Publish(text));
    }

    public static bool TryGetDataAsString(IReadOnlyDictionary<string, JsonNode?> data, string key, out string text)
    {
        text = "";
        if (!data.TryGetValue(key, out var node) || node == null) return false;
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Null) return false;
        text = KezBaseDataTree.ToCompactText(node);
        return true;
    }

    private static void HandOut(Statics statics, IReadOnlyDictionary<string, JsonNode?> data, KezBaseRuntimeCoreData runtimeData)
    {
        Volatile.Write(ref statics.LatestBackendData, KezBaseDataTree.ToIndentedText(data));

        if (TryParseGameData(data, runtimeData.GameInformationData))
            KezBaseThreadManager.QueueOnMainThread(static () => KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Publish());

        TryGetModuleDataAndSendToModule<OnUpdaterReceiveDataEvent>(data, UpdaterDataKey);
        TryGetModuleDataAndSendToModule<OnMyCenterDataReceivedEvent>(data, MyCenterDataKey);
        TryGetModuleDataAndSendToModule<OnCPReceiveDataEvent>(data, CrossPromotionDataKey);
        TryGetModuleDataAndSendToModule<OnCP3ReceiveDataEvent>(data, CrossPromotion3DataKey);
        TryGetModuleDataAndSendToModule<OnAccountReceiveDataEvent>(data, AccountDataKey);
        TryGetModuleDataAndSendToModule<OnWeChatReceiveDataEvent>(data, WeChatDataKey);
        TryGetModuleDataAndSendToModule<OnHuaweiReceiveDataEvent>(data, HuaweiDataKey);
        TryGetModuleDataAndSendToModule<OnParentsLockDataEvent>(data, ParentsLockDataKey);

        TryParseCustomGameData(data, runtimeData.GameInformationData);

        // Release: whoever sees the flag also sees the record values written above.
        Volatile.Write(ref statics.IsDataReceived, true);
        KezBaseThreadManager.QueueOnMainThread(static () => KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish());
    }

    private static bool TryParseGameData(IReadOnlyDictionary<string, JsonNode?> data, GameInformationData record)
    {
        if (!data.TryGetValue(GameDataKey, out var node) || node is not JsonObject gameData) return false;
        record.CountryCode = TryParseCountryCode(gameData);
        record.Region = TryParseCurrentRegion(gameData);
        record.RegionsEndpoints = TryParseRegionsEndpoints(gameData);
        record.StoreURL = TryParseStoreUrl(gameData);
        record.ReviewMode = TryParseReviewMode(gameData);
        return true;
    }

    private static KezBaseCountryCode TryParseCountryCode(JsonObject gameData)
        => ParseEnumByName(StringMember(gameData, CountryCodeKey), KezBaseCountryCode.Unknown);

    private static KezBaseRegion TryParseCurrentRegion(JsonObject gameData)
        => ParseEnumByName(StringMember(gameData, CurrentRegionKey), KezBaseRegion.Unknown);

    private static List<RegionData> TryParseRegionsEndpoints(JsonObject gameData)
    {
        var endpoints = new List<RegionData>();
        if (gameData[RegionsEndpointsKey] is not JsonArray list) return endpoints;
        // An element that is not an object, or lacks a text region or url, is skipped.
        foreach (var element in list)
        {
            if (element is not JsonObject item) continue;
            string? region = StringMember(item, "region");
            string? url = StringMember(item, "url");
            if (region == null || url == null) continue;
            endpoints.Add(new RegionData { Region = region, Url = url });
        }
        return endpoints;
    }

    private static string TryParseStoreUrl(JsonObject gameData) => StringMember(gameData, StoreUrlKey) ?? "";

    private static bool TryParseReviewMode(JsonObject gameData)
        => gameData[ReviewModeKey] is JsonValue value && value.GetValueKind() == JsonValueKind.True;

    private static void TryParseCustomGameData(IReadOnlyDictionary<string, JsonNode?> data, GameInformationData record)
    {
        if (!TryGetDataAsString(data, CustomGameDataKey, out string text) || string.IsNullOrWhiteSpace(text)) return;
        record.CustomGameData = text;
        KezBaseThreadManager.QueueOnMainThread(() => KezBaseEventAggregator.GetEvent<OnCustomGameReceiveDataEvent>().Publish(text));
    }

    private static string? StringMember(JsonObject node, string name)
        => node[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    private static T ParseEnumByName<T>(string? text, T fallback) where T : struct, Enum
    {
        if (text == null) return fallback;
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        return fallback;
    }

    private sealed class Statics
    {
        public string? LatestBackendData;
        public bool IsDataReceived;
    }
}
