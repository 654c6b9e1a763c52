using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// The bridge to the attribution SDK: starts it with the developer key and app id, sends in-app events with the
/// test-mode marker, passes attribution data on, and takes part in the opt-out, after which it never starts again.
/// </summary>
public sealed class AppsFlyerManager : IRemoteOptOutable
{
    public const string ClassName = "AppsFlyerManager";
    public const string HasTestModeParam = "HasTestMode";
    public const string OptedOutKey = "KezAnalytics_AppsFlyer_OptedOut";

    private bool _isInitialized;
    private string _appId = "";
    private AppsFlyerSDKHandler? _sdkHandler;

    public event Action<IRemoteOptOutable>? OnReadyToOptOut;

    public event Action<Dictionary<string, object>>? OnDeepLinkReceived;

    /// <summary>The account's developer key: a setting (see the runtime secrets), given to the SDK and never logged.</summary>
    public static string AppsFlyerDevKey => KezAnalytics.AnalyticsData.AppsFlyerDevKey;

    public bool IsInitialized => _isInitialized;

    public bool Initialize()
    {
        if (SdkOptOut.IsRemembered(OptedOutKey) || _isInitialized) return _isInitialized;
        _sdkHandler = AppsFlyerSDKHandler.CreateSDKHandlerForPlatform();
        _appId = KezAnalytics.AnalyticsData.AppsFlyerAppId;
        if (string.IsNullOrEmpty(_appId))
        {
            KezAnalyticsLogger.LogBrief(ClassName, "_appID or _apiKey is empty.");
            return false;
        }
        _sdkHandler.StartSDK(AppsFlyerDevKey, _appId);
        _sdkHandler.OnDeepLinkReceived += HandleOnDeepLinkReceived;
        _isInitialized = true;
        return true;
    }

    /// <summary>Sends one event; the caller's table gains the test-mode marker when it lacks one.</summary>
    public void LogEvent(string eventName, Dictionary<string, object?>? parameters)
    {
        if (!_isInitialized || _sdkHandler == null) return;
        Dictionary<string, string> sent;
        if (parameters != null)
        {
            parameters.TryAdd(HasTestModeParam, IsTestModeAllowed());
            sent = KezAnalyticsRuntimeUtils.GetStringObjectDictAsStringString(parameters);
        }
        else
        {
            sent = new Dictionary<string, string> { [HasTestModeParam] = IsTestModeAllowed() ? "True" : "False" };
        }
        _sdkHandler.LogEvent(eventName, sent);
    }

    public void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (!_isInitialized || _sdkHandler == null) return;
        var sent = parameters ?? new Dictionary<string, string>();
        sent.TryAdd(HasTestModeParam, IsTestModeAllowed() ? "True" : "False");
        _sdkHandler.LogEvent(eventName, sent);
    }

    public bool CanOptOut() => _isInitialized;

    public void OptOut(OptOutRequestData request)
    {
        bool idPrefix = Application.IsEditor || Application.Platform == RuntimePlatform.IPhonePlayer;
        request.appsflyer = new AppsFlyerOptOutData
        {
            identityValue = _sdkHandler?.GetAppsFlyerId() ?? "",
            propertyId = (idPrefix ? "id" : "") + _appId,
        };
        OnReadyToOptOut?.Invoke(this);
    }

    public void CompleteOptingOut(bool success)
    {
        if (!SdkOptOut.LogOutcome(ClassName, success)) return;
        if (_sdkHandler != null)
        {
            _sdkHandler.OnDeepLinkReceived -= HandleOnDeepLinkReceived;
            _sdkHandler.StopSDK();
            EngineObject.Destroy(_sdkHandler.GameObject);
        }
        _sdkHandler = null;
        _isInitialized = false;
        SdkOptOut.Remember(OptedOutKey);
    }

    private void HandleOnDeepLinkReceived(Dictionary<string, object> data) => OnDeepLinkReceived?.Invoke(data);

    private static bool IsTestModeAllowed() => KezBaseTestMode.Instance?.IsAllowed == true;
}
