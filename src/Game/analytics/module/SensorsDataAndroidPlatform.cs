/*
 * Forwards each analytics operation to the shell's SDK class, choosing the call without properties
 * when there is no JSON to pass. Event, timer and login calls go straight through and keep nothing
 * here. A/B values come back through the callback that InitializeABTest registers: GetABTestValue
 * stores the caller's callback by key, and HandleOnABTestAnswer takes it out and runs it.
 */
using BravikWorld.Framework;
using BravikWorld.Platform.Analytics;

namespace BravikWorld.Analytics;

/// <summary>
/// The Android bridge: one static call on the shell's SDK class per operation (on the desktop, its stand-in).
/// A/B answers wait under their key, in a table shared by every bridge object.
/// </summary>
public sealed class SensorsDataAndroidPlatform : ISensorsDataPlatform
{
    public const string JavaClassName = KezAnalyticsSensorsData.JavaClassName;

    private static readonly PerEngineState<WaitingCallbacks> _waiting = new();
    private KezAnalyticsSensorsDataCallback? _callbackProxy;

    /// <summary>The callback proxy of the last <see cref="InitializeABTest"/>.</summary>
    public KezAnalyticsSensorsDataCallback? CallbackProxy => _callbackProxy;

    public void Initialize(string appName, string platform, string serverUrl, bool enableDebugging)
    {
        // The interface has no parameter for the release channel, so it is read from the shared
        // analytics data here.
        string releaseChannel = KezAnalytics.AnalyticsData.SensorsDataReleaseChannel;
        KezAnalyticsSensorsData.Initialize(appName, platform, serverUrl, releaseChannel, enableDebugging);
    }

    public void DisableSDK() => KezAnalyticsSensorsData.DisableSDK();

    public void LogEvent(string eventName, string? parametersJson)
    {
        if (string.IsNullOrWhiteSpace(parametersJson)) KezAnalyticsSensorsData.Track(eventName);
        else KezAnalyticsSensorsData.TrackWithProperties(eventName, parametersJson);
    }

    public void LogEventJson(string eventName, ReadOnlySpan<char> parametersJson)
    {
        // An empty span counts as white space too, so an event with no JSON text ends in the plain
        // Track call.
        if (parametersJson.IsWhiteSpace()) KezAnalyticsSensorsData.Track(eventName);
        else KezAnalyticsSensorsData.TrackWithProperties(eventName, parametersJson);
    }

    public void StartTimeTrackingEvent(string eventName) => KezAnalyticsSensorsData.StartTimeTrackingEvent(eventName);

    public void StopTimeTrackingEvent(string eventName, string? parametersJson)
    {
        if (string.IsNullOrEmpty(parametersJson)) KezAnalyticsSensorsData.StopTimeTrackingEvent(eventName);
        else KezAnalyticsSensorsData.StopTimeTrackingEventWithProperties(eventName, parametersJson);
    }

    public void Login(string userId, string? parametersJson)
    {
        if (string.IsNullOrEmpty(parametersJson)) KezAnalyticsSensorsData.Login(userId);
        else KezAnalyticsSensorsData.LoginWithProperties(userId, parametersJson);
    }

    public void SetUserPropertiesOnce(string json) => KezAnalyticsSensorsData.SetProfileOnce(json);

    public void SetUserProperties(string json) => KezAnalyticsSensorsData.SetProfile(json);

    public void SetStaticSuperProperties(string json) => KezAnalyticsSensorsData.SetStaticSuperProperties(json);

    public void SetDynamicSuperProperties(string json) => KezAnalyticsSensorsData.SetDynamicSuperProperties(json);

    public void Logout() => KezAnalyticsSensorsData.Logout();

    public string GetDistinctId() => KezAnalyticsSensorsData.GetDistinctId();

    public string GetAnonymousId() => KezAnalyticsSensorsData.GetAnonymousId();

    public void InitializeABTest(string serverUrl)
    {
        KezAnalyticsSensorsData.InitializeABTest(serverUrl);
        // The handler is static and works on the shared table, so an answer finds its callbacks
        // whichever bridge object asked.
        _callbackProxy = new KezAnalyticsSensorsDataCallback(HandleOnABTestAnswer);
        KezAnalyticsSensorsData.RegisterCallback(_callbackProxy);
    }

    public void GetABTestValue(string key, string defaultValue, Action<string>? callback, int fetchType)
    {
        var waiting = _waiting.Value.ByKey;
        // Callbacks for one key are chained, and the entry is made before the SDK is asked, so an
        // answer given during the call finds it. Two requests for "a" leave one entry with both
        // callbacks; the first answer runs both, and a second finds no entry and does nothing.
        if (callback != null) waiting[key] = waiting.TryGetValue(key, out var earlier) ? earlier + callback : callback;
        KezAnalyticsSensorsData.GetABTestValue(key, defaultValue, fetchType);
    }

    /// <summary>The SDK's answer: the callbacks waiting under the key run once and the key is forgotten.</summary>
    public static void HandleOnABTestAnswer(string key, string value)
    {
        var waiting = _waiting.Value.ByKey;
        // The entry is removed before the callback runs, so a callback may ask for the same key
        // again without its new entry being lost.
        if (!waiting.Remove(key, out var callback)) return;
        callback(value);
    }

    private sealed class WaitingCallbacks
    {
        public readonly Dictionary<string, Action<string>> ByKey = new();
    }
}
