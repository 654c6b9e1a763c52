using System.Runtime.CompilerServices;
using BravikWorld.Engine;

namespace BravikWorld.Platform.Analytics;

/// <summary>
/// Desktop stand-in for the shell's analytics SDK class: the same static calls, each appended to
/// "analytics/events.jsonl" in the data folder. The distinct id is a GUID kept beside it. After
/// <see cref="DisableSDK"/> nothing more is recorded. Nothing is sent anywhere.
/// </summary>
public static class KezAnalyticsSensorsData
{
    public const string JavaClassName = "com.bravik.sensorsdata.KezAnalyticsSensorsData";
    public const string EventsFileName = "events.jsonl";
    public const string DistinctIdFileName = "sensorsdata_distinct_id";

    private static readonly ConditionalWeakTable<FrameLoop, State> _states = new();

    private static State Current => _states.GetValue(FrameLoop.Current, static _ => new State());

    public static SdkCallLog Log => Current.Log;

    /// <summary>Whether the SDK was initialised, can write its file and has not been disabled.</summary>
    public static bool IsReady => Current.Ready && !Current.Disabled;

    public static bool IsDisabled => Current.Disabled;

    public static void Initialize(string appName, string platform, string serverUrl, string releaseChannel, bool enableDebug)
    {
        var state = Current;
        if (state.Disabled) return;
        state.Ready = state.Log.TryOpen(out var problem);
        if (!state.Ready)
        {
            EngineLog.Warning(JavaClassName + ": cannot write " + state.Log.FilePath + " (" + problem + "); calls are not recorded.");
            return;
        }
        state.AnonymousId = state.Log.ReadOrCreateId(DistinctIdFileName);
        Record("Initialize", null, Json(("appName", appName), ("platform", platform), ("serverUrl", serverUrl),
            ("releaseChannel", releaseChannel), ("debug", enableDebug ? "true" : "false")));
    }

    public static void Track(string eventName) => Record("Track", eventName, null);

    public static void TrackWithProperties(string eventName, string propertiesJson) => Record("TrackWithProperties", eventName, propertiesJson);

    /// <summary><see cref="TrackWithProperties(string, string)"/> with a JSON text the caller reuses; nothing of it is kept.</summary>
    public static void TrackWithProperties(string eventName, ReadOnlySpan<char> propertiesJson)
    {
        if (!IsReady) return;
        Current.Log.Append("TrackWithProperties", eventName, propertiesJson);
    }

    public static void StartTimeTrackingEvent(string eventName) => Record("StartTimeTrackingEvent", eventName, null);

    public static void StopTimeTrackingEvent(string eventName) => Record("StopTimeTrackingEvent", eventName, null);

    public static void StopTimeTrackingEventWithProperties(string eventName, string propertiesJson)
        => Record("StopTimeTrackingEventWithProperties", eventName, propertiesJson);

    public static void Login(string userId) => LoginWithProperties(userId, null);

    public static void LoginWithProperties(string userId, string? propertiesJson)
    {
        if (!IsReady) return;
        Current.LoginId = userId;
        Record(propertiesJson == null ? "Login" : "LoginWithProperties", null, propertiesJson);
    }

    public static void Logout()
    {
        if (!IsReady) return;
        Current.LoginId = null;
        Record("Logout", null, null);
    }

    public static void SetProfileOnce(string json) => Record("SetProfileOnce", null, json);

    public static void SetProfile(string json) => Record("SetProfile", null, json);

    public static void SetStaticSuperProperties(string json) => Record("SetStaticSuperProperties", null, json);

    public static void SetDynamicSuperProperties(string json) => Record("SetDynamicSuperProperties", null, json);

    /// <summary>Stops the SDK for the rest of the run.</summary>
    public static void DisableSDK()
    {
        Record("DisableSDK", null, null);
        Current.Disabled = true;
    }

    /// <summary>The signed-in id after a login, else the installation's anonymous id; empty before initialisation.</summary>
    public static string GetDistinctId() => IsReady ? Current.LoginId ?? Current.AnonymousId : "";

    public static string GetAnonymousId() => IsReady ? Current.AnonymousId : "";

    public static void InitializeABTest(string serverUrl) => Record("InitializeABTest", null, Json(("serverUrl", serverUrl)));

    public static void RegisterCallback(IKezAnalyticsSensorsDataCallback callback) => Current.Callback = callback;

    /// <summary>There is no A/B test server here: the answer is the caller's default value, at once.</summary>
    public static void GetABTestValue(string key, string defaultValue, int fetchType)
    {
        Record("GetABTestValue", key, Json(("defaultValue", defaultValue), ("fetchType", fetchType.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Current.Callback?.HandleOnKezAnalyticsSensorsDataCallback(key, defaultValue);
    }

    private static void Record(string call, string? eventName, string? json)
    {
        if (!IsReady) return;
        Current.Log.Append(call, eventName, json);
    }

    private static string Json(params (string Key, string Value)[] members)
    {
        var node = new System.Text.Json.Nodes.JsonObject();
        foreach (var (key, value) in members) node[key] = value;
        return node.ToJsonString();
    }

    private sealed class State
    {
        public readonly SdkCallLog Log = new(EventsFileName);
        public bool Ready;
        public bool Disabled;
        public string AnonymousId = "";
        public string? LoginId;
        public IKezAnalyticsSensorsDataCallback? Callback;
    }
}
