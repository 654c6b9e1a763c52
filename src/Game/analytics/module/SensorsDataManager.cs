/*
 * Routes events, logins, user properties and A/B requests to a platform bridge, and runs this
 * SDK's share of the opt-out. Initialize picks the bridge, starts it, drains the shared event
 * cache and then sets the channel properties; until it succeeds, events are cached, while timed
 * events, logins and properties are dropped. An opt-out goes from CanOptOut through OptOut, which
 * fills in the request and raises OnReadyToOptOut, to CompleteOptingOut with the outcome.
 * _isInitialized, _isOptedOut and the cache's count decide whether an event is sent, cached or
 * dropped.
 */
using System.Globalization;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// The analytics event sink. Events logged before it is initialised (or while earlier ones still wait) join the
/// shared cache, which drains in order; timed events, logins and properties are never cached. Once the user has
/// opted out everything is dropped, in this run and later ones.
/// </summary>
public sealed class SensorsDataManager : IRemoteOptOutable
{
    public const string ClassName = "SensorsDataManager";
    public const string OptedOutKey = "KezAnalytics_SensorsData_OptedOut";

    private ISensorsDataPlatform? _platform;
    private bool _isInitialized;
    private bool _isOptedOut;

    /// <summary>
    /// The backend data needs this sink to read the distinct id when its own Initialize runs.
    /// </summary>
    public SensorsDataManager() => BackendData = new SensorsDataBackendData(this);

    public enum ABTestFetchType
    {
        Cache = 0,
        Server = 1,
        Fast = 2,
    }

    public event Action<IRemoteOptOutable>? OnReadyToOptOut;

    public SensorsDataBackendData BackendData { get; }

    public bool IsInitialized => _isInitialized;

    public bool IsOptedOut => _isOptedOut;

    public ISensorsDataPlatform? Platform => _platform;

    public bool Initialize()
    {
        // Read before anything else, so that a user who opted out in an earlier run gets no bridge
        // and no SDK call.
        _isOptedOut = SdkOptOut.IsRemembered(OptedOutKey);
        if (_isOptedOut || _isInitialized) return false;
        _platform = CreatePlatform();

        var data = KezAnalytics.AnalyticsData;
        bool debugging = IsTestModeOn();
        string appName = data.SensorsDataAppName;
        string platform = KezBaseRuntimePlatformHelper.GetTargetPlatformString();
        // Test mode picks the debug server, which keeps its events away from the production URL.
        string serverUrl = debugging ? data.SensorsDataDebugServerURL : data.SensorsDataProductionServerURL;
        if (string.IsNullOrWhiteSpace(appName) || string.IsNullOrWhiteSpace(serverUrl))
        {
            KezAnalyticsLogger.LogError(ClassName, "App Name or Server URL not set for Sensors Data, won't finish initialization.");
            return false;
        }
        KezAnalyticsLogger.LogBrief(ClassName, string.Format(CultureInfo.InvariantCulture,
            "Initializing - App Name: {0}, Platform: {1}, Server URL: {2}, Debugging Enabled: {3}", appName, platform, serverUrl, debugging));
        // On a platform without a bridge this is skipped, yet initialisation still completes, and
        // later events end at the null bridge.
        _platform?.Initialize(appName, platform, serverUrl, debugging);
        if (data.SensorsDataABTestEnabled)
        {
            KezAnalyticsLogger.LogBrief(ClassName, "Initialize abtest with " + data.SensorsDataABTestURL);
            _platform?.InitializeABTest(data.SensorsDataABTestURL);
        }
        // Must be set before SetCommonProperties, whose id getters and property setters return
        // early while the flag is false.
        _isInitialized = true;
        KezAnalyticsEventsCacher.SendCachedEvents();
        SetCommonProperties();
        return true;
    }

    public void LogEvent(string eventName) => LogEvent(eventName, (IDictionary<string, object?>?)null);

    public void LogEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        if (_isOptedOut) return;
        // The count is tested even after initialisation, so a new event can't overtake older ones:
        // with A and B waiting, C is added behind them instead of being sent first.
        if (!_isInitialized || KezAnalyticsEventsCacher.CachedEvents.Count > 0)
        {
            if (parameters == null)
            {
                LogFull("Adding Event To Cache: " + eventName);
                KezAnalyticsEventsCacher.AddEventToCacheWithoutParameters(eventName);
            }
            else
            {
                // The text is only for the full log line; a missing value's error is logged either way.
                if (IsLoggingFull) LogCachedFull(eventName, parameters);
                else KezAnalyticsRuntimeUtils.LogMissingValues(parameters);
                KezAnalyticsEventsCacher.AddEventToCacheWithParameters(eventName, parameters);
            }
            return;
        }
        Send(eventName, parameters, "Logging Event: ");
    }

    /// <summary>
    /// Goes straight to Send, because LogEvent would put the event back in the cache while the
    /// count is above zero.
    /// </summary>
    public void LogCachedEvent(string eventName) => Send(eventName, null, "Logging Cached Event: ");

    // The cache's own copies are dictionaries, read here as they stand.
    public void LogCachedEvent(string eventName, IReadOnlyDictionary<string, object?> parameters)
        => Send(eventName, parameters as IDictionary<string, object?> ?? parameters.ToDictionary(static e => e.Key, static e => e.Value), "Logging Event: ");

    public void StartTimedEvent(string eventName)
    {
        if (_isOptedOut) return;
        if (!CanSendUncached())
        {
            LogFull("Doesn't Support Cache StartTimedEvent: " + eventName);
            return;
        }
        LogFull("Starting Timed Event: " + eventName);
        _platform?.StartTimeTrackingEvent(eventName);
    }

    public void StopTimedEvent(string eventName)
    {
        if (_isOptedOut) return;
        if (!CanSendUncached())
        {
            LogFull("Doesn't Support Cache StopTimedEvent: " + eventName);
            return;
        }
        LogFull("Stopping Time Tracking Event: " + eventName);
        _platform?.StopTimeTrackingEvent(eventName, null);
    }

    public void StopTimedEvent(string eventName, IDictionary<string, object?> parameters)
    {
        if (_isOptedOut) return;
        // Built before the test because the refusal's log line shows the parameters too.
        string json = KezAnalyticsRuntimeUtils.DictionaryToJSONString(parameters);
        if (!CanSendUncached())
        {
            LogFull("Doesn't Support Cache StopTimedEvent: " + eventName + " with parameters " + json);
            return;
        }
        LogFull("Stopping Time Event: " + eventName + " with parameters: " + json);
        _platform?.StopTimeTrackingEvent(eventName, json);
    }

    public void Login(string userId)
    {
        // Only the flag is tested, so a login goes out even while cached events wait; after an
        // opt-out the flag is false and the login is dropped.
        if (!_isInitialized) return;
        LogFull("Login: With userId " + userId);
        _platform?.Login(userId, null);
    }

    public void Login(string userId, IDictionary<string, object?> parameters)
    {
        if (!_isInitialized) return;
        string json = KezAnalyticsRuntimeUtils.DictionaryToJSONString(parameters);
        LogFull("Login: With userId " + userId + " with parameters: " + json);
        _platform?.Login(userId, json);
    }

    public void SetUserPropertiesOnce(IDictionary<string, object?> properties)
        => SetProperties(properties, "Set User Properties Once With parameters: ", static (p, json) => p.SetUserPropertiesOnce(json));

    public void SetUserProperties(IDictionary<string, object?> properties)
        => SetProperties(properties, "Set User Properties With parameters: ", static (p, json) => p.SetUserProperties(json));

    public void SetStaticSuperProperties(IDictionary<string, object?> properties)
        => SetProperties(properties, "Set Static Super Properties With parameters: ", static (p, json) => p.SetStaticSuperProperties(json));

    public string GetDistinctId()
    {
        // An empty string can mean not initialised, no bridge or no id, so callers can't tell
        // these apart.
        if (!_isInitialized) return "";
        string id = _platform?.GetDistinctId() ?? "";
        LogFull("Get DistinctId: " + id);
        return id;
    }

    public string GetAnonymousId()
    {
        if (!_isInitialized) return "";
        string id = _platform?.GetAnonymousId() ?? "";
        LogFull("Get AnonymousId: " + id);
        return id;
    }

    public void GetABTestValue(string key, string defaultValue, Action<string>? callback, ABTestFetchType fetchType)
    {
        // The bridge gets the enum as its number, so Server arrives as 1. Without a bridge the
        // callback runs at once with an empty string, and defaultValue plays no part.
        if (_platform != null) _platform.GetABTestValue(key, defaultValue, callback, (int)fetchType);
        else callback?.Invoke("");
    }

    public void HandleOnBackendDataReceived()
    {
        // Before initialisation the distinct id would be empty, so no channel is fetched for it.
        if (_isInitialized) BackendData.Initialize();
    }

    public bool CanOptOut() => _isInitialized && !_isOptedOut;

    public void OptOut(OptOutRequestData request)
    {
        // The id is read while the bridge still exists, since CompleteOptingOut drops it and
        // GetDistinctId would then return an empty string.
        request.sensorsdata = new SensorsDataOptOutData
        {
            distinctId = GetDistinctId(),
            isLoginId = KezBaseAccountProxyManager.Instance.IsUserLoggedIn(),
            bundleId = KezAnalytics.RuntimeCoreData.BuildInformationData.BundleIdentifier,
        };
        OnReadyToOptOut?.Invoke(this);
    }

    public void CompleteOptingOut(bool success)
    {
        // A failure changes nothing, so CanOptOut stays true and the opt-out can be tried again.
        if (!SdkOptOut.LogOutcome(ClassName, success)) return;
        // The SDK is disabled before the reference is dropped, as afterwards there is no bridge
        // left to call. The preference saved at the end makes the opt-out hold at the next
        // Initialize.
        _platform?.DisableSDK();
        _platform = null;
        _isInitialized = false;
        _isOptedOut = true;
        SdkOptOut.Remember(OptedOutKey);
    }

    internal static bool IsTestModeOn()
    {
        // A missing test mode object counts as off.
        var testMode = KezBaseTestMode.Instance;
        return testMode != null && testMode.IsEnabled;
    }

    private static ISensorsDataPlatform? CreatePlatform() => Application.Platform switch
    {
        RuntimePlatform.IPhonePlayer => new SensorsDataIOSPlatform(),
        // The desktop build takes the Android road, with the shell's SDK replaced by its stand-in.
        RuntimePlatform.Android or RuntimePlatform.LinuxPlayer or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer => new SensorsDataAndroidPlatform(),
        _ => null,
    };

    /// <summary>
    /// Timed events are dropped, not delayed, while cached events wait; with one event left in the
    /// cache, even an initialised sink refuses them.
    /// </summary>
    private bool CanSendUncached() => _isInitialized && KezAnalyticsEventsCacher.CachedEvents.Count == 0;

    private void Send(string eventName, IDictionary<string, object?>? parameters, string logPrefix)
    {
        if (parameters == null)
        {
            LogFull(logPrefix + eventName);
            _platform?.LogEvent(eventName, null);
            return;
        }
        // The text is written into reused buffers and handed on as it stands; a string of it is made only for a full log line.
        var json = KezAnalyticsJsonText.Rent();
        // The text lives in a rented buffer, so it must be used up before Return; the finally
        // block gives the buffer back even if writing or the bridge throws.
        try
        {
            json.Write(parameters, KezAnalyticsRuntimeUtils.MissingValueLogged);
            if (IsLoggingFull) KezAnalyticsLogger.LogFull(ClassName, logPrefix, eventName, " with parameters: ", json.Text);
            _platform?.LogEventJson(eventName, json.Text);
        }
        finally
        {
            json.Return();
        }
    }

    // The JSON is written into a reused buffer and joined into the line as it stands.
    private static void LogCachedFull(string eventName, IDictionary<string, object?> parameters)
    {
        var json = KezAnalyticsJsonText.Rent();
        try
        {
            json.Write(parameters, KezAnalyticsRuntimeUtils.MissingValueLogged);
            KezAnalyticsLogger.LogFull(ClassName, "Adding Event To Cache: ", eventName, " with parameters ", json.Text);
        }
        finally
        {
            json.Return();
        }
    }

    /// <summary>
    /// Guards work that only a full log line needs, such as building the JSON of an event that is
    /// merely cached.
    /// </summary>
    private static bool IsLoggingFull => BravikWorld.Core.KezLogger.LogLevel == BravikWorld.Core.KezLogLevel.Full;

    private void SetProperties(IDictionary<string, object?> properties, string logPrefix, Action<ISensorsDataPlatform, string> call)
    {
        // Also stops calls after a completed opt-out, which resets the flag.
        if (!_isInitialized) return;
        string json = KezAnalyticsRuntimeUtils.DictionaryToJSONString(properties);
        LogFull(logPrefix + json);
        if (_platform != null) call(_platform, json);
    }

    private void SetCommonProperties()
    {
        string distinctId = GetDistinctId();
        string anonymousId = GetAnonymousId();
        LogFull("SetCommonProperties - DistinctId: " + distinctId + " AnonymousId: " + anonymousId);
        // Desktop builds use the Android bridge too, so they ask the helper for channels; with
        // another bridge or none, the three values stay empty strings.
        bool androidRoad = _platform is SensorsDataAndroidPlatform;
        string main = androidRoad ? KezAnalyticsAndroidMultipleChannelsHelper.GetMainChannelID() : "";
        string sub = androidRoad ? KezAnalyticsAndroidMultipleChannelsHelper.GetSubChannelID() : "";
        string subName = androidRoad ? KezAnalyticsAndroidMultipleChannelsHelper.GetSubChannelName() : "";
        LogFull("SetCommonProperties - MainChannelID: " + main + " SubChannelID: " + sub + " SubChannelName: " + subName);
        var properties = new Dictionary<string, object?>
        {
            [SensorsDataEventConsts.MainChannelID] = main,
            [SensorsDataEventConsts.SubChannelID] = sub,
            [SensorsDataEventConsts.SubChannelName] = subName,
        };
        SetUserPropertiesOnce(properties);
        SetStaticSuperProperties(properties);
    }

    private static void LogFull(string message) => KezAnalyticsLogger.LogFull(ClassName, message);
}
