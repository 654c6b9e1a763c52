/*
 * Connects AppsFlyerManager to the attribution SDK through a component on its own persistent game
 * object. CreateSDKHandlerForPlatform comes first: it returns the live handler or builds one and
 * ties the SDK's debug flag to the test mode. StartSDK then registers this component as the SDK's
 * callback target, and LogEvent passes events on. Attribution results come back through the on...
 * callbacks; both success callbacks turn the text into a table and raise OnDeepLinkReceived, while
 * failures are only logged.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.Attribution;
using SDK = BravikWorld.Platform.Attribution.AppsFlyer;

namespace BravikWorld.Analytics;

/// <summary>The persistent component the attribution SDK calls back; the bridge reaches the SDK only through it.</summary>
public sealed class AppsFlyerSDKHandler : Behaviour, IAppsFlyerConversionData
{
    public const string ClassName = "AppsFlyerSDKHandler";

    private static readonly PerEngineState<Holder> _holder = new();
    private KezBaseTestMode? _testMode;

    public event Action<Dictionary<string, object>>? OnDeepLinkReceived;

    /// <summary>
    /// A handler whose object was destroyed, as the opt-out does, counts as absent, so the next
    /// creation call builds a new one instead of returning a dead component.
    /// </summary>
    internal static AppsFlyerSDKHandler? _instance => _holder.Value.Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The one handler, made on its own persistent object the first time.</summary>
    public static AppsFlyerSDKHandler CreateSDKHandlerForPlatform()
    {
        var existing = _instance;
        if (existing != null) return existing;
        var go = new GameObject(ClassName);
        var handler = go.AddComponent<AppsFlyerSDKHandler>();
        _holder.Value.Instance = handler;
        DontDestroyOnLoad(go);
        handler._testMode = KezBaseTestMode.Instance;
        if (handler._testMode != null)
        {
            handler._testMode.OnTestModeToggled += handler.HandleOnTestModeToggled;
            // Applies the present state at once rather than waiting for a toggle. AppsFlyerManager
            // creates the handler before calling StartSDK, so the debug flag is set before initSDK
            // runs. A test mode that is enabled on an inactive component gives false.
            handler.HandleOnTestModeToggled(handler._testMode.IsActiveAndEnabled && handler._testMode.IsEnabled);
        }
        return handler;
    }

    /// <summary>Starts the SDK; the developer key goes to the SDK only, never to a log.</summary>
    public void StartSDK(string devKey, string appId)
    {
        KezAnalyticsLogger.LogBrief(ClassName, "Initializing AppsFlyer with app id " + appId);
        SDK.initSDK(devKey, appId, this);
        SDK.setCollectIMEI(false);
        SDK.startSDK();
    }

    public void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var sent = parameters ?? new Dictionary<string, string>();
        SDK.sendEvent(eventName, sent);
        KezAnalyticsLogger.LogEventMessage(ClassName, "Logging Event", eventName, sent);
    }

    public string GetAppsFlyerId() => SDK.getAppsFlyerId();

    public void StopSDK() => SDK.stopSDK(true);

    public void onConversionDataSuccess(string conversionData)
    {
        var table = SDK.CallbackStringToDictionary(conversionData);
        KezAnalyticsLogger.LogFull(ClassName, "onConversionDataSuccess: " + conversionData);
        OnDeepLinkReceived?.Invoke(table);
    }

    public void onConversionDataFail(string error) => KezAnalyticsLogger.LogFull(ClassName, "onConversionDataFail: " + error);

    public void onAppOpenAttribution(string attributionData)
    {
        KezAnalyticsLogger.LogFull(ClassName, "onAppOpenAttribution: " + attributionData);
        OnDeepLinkReceived?.Invoke(SDK.CallbackStringToDictionary(attributionData));
    }

    public void onAppOpenAttributionFailure(string error) => KezAnalyticsLogger.LogFull(ClassName, "onAppOpenAttributionFailure: " + error);

    protected override void OnDestroy()
    {
        // Uses the reference kept at creation, so the same object that was subscribed to is
        // released; otherwise the test mode would go on calling a destroyed handler.
        if (_testMode != null && !_testMode.IsDestroyed) _testMode.OnTestModeToggled -= HandleOnTestModeToggled;
    }

    private void HandleOnTestModeToggled(bool enabled)
    {
        KezAnalyticsLogger.LogBrief(ClassName, "Toggling logging to: " + (enabled ? "True" : "False"));
        SDK.setIsDebug(enabled);
    }

    private sealed class Holder
    {
        public AppsFlyerSDKHandler? Instance;
    }
}
