/*
 * Chooses the remote JSON record that the shell reads and answers lookups from it. DownloadJson
 * compares the stored and the downloaded record and puts the winner in use. DownloadReviewJson may
 * then put the review record in its place, so it has to run after DownloadJson, which resets the
 * choice. Both raise OnCompleteLoadData whatever the outcome, and the getters fall back to the
 * caller's default when no record is in use.
 */
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.NativeShell;

namespace BravikWorld.Shell;

/// <summary>
/// The remote JSON in use: the newer of the stored copy and the downloaded one (by "VersionNumber"), replaced by the
/// review JSON when this build is at least its version. The newest copy is kept in the preferences for offline starts.
/// </summary>
public static class RemoteJsonDataManager
{
    public const string RemoteJsonDataKey = "RemoteJsonData";
    private const string LogTag = "RemoteJsonData";
    private static readonly PerEngineState<State> _state = new();

    /// <summary>
    /// A load that has already finished is not reported to a later subscriber, which has to check
    /// HasData as well.
    /// </summary>
    public static event Action? OnCompleteLoadData
    {
        add => _state.Value.OnCompleteLoadData += value;
        remove => _state.Value.OnCompleteLoadData -= value;
    }

    /// <summary>The bundle version compared with the review JSON; the framework's build information unless replaced.</summary>
    internal static Func<string> BundleVersionSource { get; set; } = DefaultBundleVersion;

    public static bool HasData => _state.Value.InUse != null;

    public static void DownloadJson(string? jsonText)
    {
        var state = _state.Value;
        state.CacheJsonData = Preferences.GetString(RemoteJsonDataKey, "");
        RemoteJsonData? cached = null;
        if (!string.IsNullOrEmpty(state.CacheJsonData) && !TryParse(state.CacheJsonData, out cached))
            KezLogger.LogError(LogTag, "cacheJsonData == " + state.CacheJsonData);

        RemoteJsonData? downloaded = null;
        if (!string.IsNullOrEmpty(jsonText) && !TryParse(jsonText, out downloaded))
        {
            KezLogger.LogError(LogTag, "DownloadJson == " + jsonText);
            // Unreadable text falls back to the record chosen by an earlier call, null on the
            // first one, and that record goes through the same version comparison.
            downloaded = state.RemoteJsonData;
        }

        // A tie keeps the stored copy: with 5 stored, a downloaded 5 changes nothing, while a
        // downloaded 6 wins and is written to the preferences. With neither present the record in
        // use becomes null and HasData turns false.
        if (downloaded == null || (cached != null && cached.VersionNumber >= downloaded.VersionNumber))
        {
            state.RemoteJsonData = cached;
        }
        else
        {
            state.RemoteJsonData = downloaded;
            Preferences.SetString(RemoteJsonDataKey, JsonRecords.ToJson(downloaded));
            Preferences.Save();
        }
        state.InUse = state.RemoteJsonData;
        state.RaiseCompleteLoadData();
    }

    public static void DownloadReviewJson(string? jsonText)
    {
        var state = _state.Value;
        if (!string.IsNullOrEmpty(jsonText))
        {
            // Only a successful parse replaces the review record, so empty or broken text leaves
            // the earlier one to be checked below.
            if (TryParse(jsonText, out RemoteReviewJsonData? review)) state.RemoteReviewJsonData = review;
            else EngineLog.Error(" jsonString = " + jsonText);
        }
        var current = state.RemoteReviewJsonData;
        // Equal versions count as a match. When the build is lower, InUse stays as it was.
        if (current != null && KezBaseVersionChecker.IsVersionEqualOrHigher(BundleVersionSource(), current.BuildVersionNumber))
            state.InUse = current;
        state.RaiseCompleteLoadData();
    }

    /// <summary>
    /// The key is only logged: the whole text is returned, not an entry looked up in it. The
    /// getters below treat their key the same way.
    /// </summary>
    public static string GetGameContentOverrides(string key, string defaultValue) => GetStringValue(key, defaultValue, InUse?.GameContentOverrides);

    public static string GetFreeContentNotificationPlan(string key, string defaultValue) => GetStringValue(key, defaultValue, InUse?.FreeContentNotificationPlan);

    public static string GetNewFreeContentNotificationPlan(string key, string defaultValue) => GetStringValue(key, defaultValue, InUse?.NewFreeContentNotificationPlan);

    public static string GetColorWorldOpenAnimalsName(string key, string defaultValue) => GetStringValue(key, defaultValue, InUse?.ColorWorldOpenAnimalsName);

    public static string GetColorWorldOpenAnimalsNotification(string key, string defaultValue) => GetStringValue(key, defaultValue, InUse?.ColorWorldOpenAnimalsNotification);

    public static NotificationContent? GetNewNotificationContentPlan(NotificationContent? defaultValue)
        => InUse?.NewNotificationContent ?? defaultValue;

    public static bool GetCanShowAirPlayKey(string key, bool defaultValue) => GetBoolValue(key, defaultValue, InUse?.CanShowAirPlayKey);

    public static FestivalType GetFestivalType(string key, FestivalType defaultValue)
    {
        var inUse = InUse;
        if (inUse == null)
        {
            KezLogger.Log(string.Format("not use json data : {0} : value: {1}", key, defaultValue));
            return defaultValue;
        }
        KezLogger.Log(string.Format("use json data : {0} : value: {1}", key, defaultValue));
        // The number is cast without a range check and 0 counts as a value, so the default is
        // returned only when no record is in use.
        return (FestivalType)inUse.FestivalType;
    }

    /// <summary>Logs the key and default, then gives the in-use text unless it is empty.</summary>
    public static string GetStringValue(string key, string defaultValue, string? value)
    {
        KezLogger.Log("use json data : " + key + " : value: " + defaultValue);
        return string.IsNullOrEmpty(value) ? defaultValue : value;
    }

    /// <summary>
    /// Null means that no record is in use; a false from the record is kept.
    /// </summary>
    public static bool GetBoolValue(string key, bool defaultValue, bool? value)
    {
        KezLogger.Log(string.Format("use json data : {0} : value: {1}", key, defaultValue));
        return value ?? defaultValue;
    }

    private static RemoteJsonData? InUse => _state.Value.InUse;

    // The engine's records never leave a nested record empty, so the notification plan counts only when the text has it.
    private static bool TryParse<T>(string text, out T? record) where T : RemoteJsonData
    {
        try
        {
            record = JsonRecords.FromJson<T>(text);
            // The text is parsed a second time because the filled record cannot show whether the
            // plan was present. Setting it to null lets GetNewNotificationContentPlan return the
            // caller's default.
            if (record != null && JsonNode.Parse(text) is JsonObject root && root["NewNotificationContent"] is not JsonObject)
                record.NewNotificationContent = null;
            return record != null;
        }
        catch (Exception e) when (e is ArgumentException or System.Text.Json.JsonException)
        {
            record = null;
            return false;
        }
    }

    private static string DefaultBundleVersion()
    {
        var root = KezBase.Instance;
        return EngineObject.IsAlive(root) ? root!.RuntimeCoreData.BuildInformationData.BundleVersion : "";
    }

    private sealed class State
    {
        public RemoteJsonData? RemoteJsonData;
        public RemoteReviewJsonData? RemoteReviewJsonData;
        /// <summary>
        /// Refers to one of the two records above, or is null while there is no data.
        /// </summary>
        public RemoteJsonData? InUse;
        public string CacheJsonData = "";
        public event Action? OnCompleteLoadData;

        public void RaiseCompleteLoadData() => OnCompleteLoadData?.Invoke();
    }
}
