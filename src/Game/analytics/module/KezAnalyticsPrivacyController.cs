/*
 * Runs the user's opt-out as an attempt that collects one result per SDK and ends when all of them
 * are in. Initialize has to come first with the SDK lists, then DoOnBackendDataReceived drops
 * those that cannot opt out and subscribes to the rest. TryOptOut shows the overlay, whose button
 * starts the attempt; an opt-out stored earlier starts it without the overlay. Local SDKs answer
 * for themselves, while remote ones report ready and share one backend answer. Both paths meet in
 * HandleOptingOutComplete, which stores the outcome and updates the overlay if it is still open.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Analytics;

/// <summary>
/// The user's opt-out of analytics: keeps the SDKs that can be opted out, shows the privacy overlay, asks each SDK
/// to opt out, sends one backend request for all remote ones and stores the outcome, so later runs start with
/// analytics off.
/// </summary>
public sealed class KezAnalyticsPrivacyController
{
    public const string ClassName = "KezAnalyticsPrivacyController";
    public const string OkLocalizedTextID = "OK";
    public const string OptOutFailedLocalizedTextID = "Something went wrong, please try again.";
    public const string PrivacyOverlayLandscape = "KezAnalyticsPrivacyOverlayLandscape";
    public const string PrivacyOverlayPortrait = "KezAnalyticsPrivacyOverlayPortrait";
    public const string AnalyticsEnabledKey = "KezAnalytics_Enabled";
    public const string PrivacyPolicyPath = "/privacy/gelq/android/index.html";

    private KezAnalyticsPrivacyOverlay? _privacyOverlay;
    private bool _analyticsEnabled;
    private List<ILocalOptOutable> _localOptOutSDKs = new();
    private List<IRemoteOptOutable> _remoteOptOutSDKs = new();
    private int _readyToRemoteOptOutSDKs;
    /// <summary>
    /// Keyed by SDK, so a repeated answer overwrites the earlier one and cannot end the attempt
    /// early.
    /// </summary>
    private Dictionary<IOptOutable, bool> _sdksWithOptOutResult = new();
    private int _totalOptOutSDKs;
    private List<IRemoteOptOutable> _remoteSDKsAsked = new();
    private RemoteOptOutManager? _remoteOptOutManager;
    private OptOutRequestData _optOutRequestData = new();
    private bool _isTryingToOptOut;

    public IReadOnlyList<IRemoteOptOutable> RemoteOptOutSDKs => _remoteOptOutSDKs;

    public IReadOnlyList<ILocalOptOutable> LocalOptOutSDKs => _localOptOutSDKs;

    public bool IsTryingToOptOut => _isTryingToOptOut;

    public KezAnalyticsPrivacyOverlay? Overlay => IsOnScreen() ? _privacyOverlay : null;

    public void Initialize(List<ILocalOptOutable> localSDKs, List<IRemoteOptOutable> remoteSDKs)
    {
        // A missing key reads as 1, so analytics counts as enabled until an opt-out stores 0.
        _analyticsEnabled = Preferences.GetInt(AnalyticsEnabledKey, 1) == 1;
        // The lists are kept by reference and shrink as SDKs are dropped or opted out, so the
        // caller sees the removals too.
        _localOptOutSDKs = localSDKs;
        _remoteOptOutSDKs = remoteSDKs;
        if (!HasOptOutableSDKs())
        {
            KezAnalyticsLogger.LogBrief(ClassName, "No Analytics SDKs available for opting out, won't show Privacy button in My Center.");
            return;
        }
        _sdksWithOptOutResult = new Dictionary<IOptOutable, bool>();
        _optOutRequestData = new OptOutRequestData();
        _remoteOptOutManager = new RemoteOptOutManager { OnOptOutComplete = HandleOnRemoteOptOutComplete };
    }

    public bool IsOnScreen() => _privacyOverlay != null && !_privacyOverlay.IsDestroyed;

    public bool IsAnalyticsEnabled() => _analyticsEnabled;

    public bool HasOptOutableSDKs() => _localOptOutSDKs.Count + _remoteOptOutSDKs.Count > 0;

    public void DoOnBackendDataReceived()
    {
        if (!HasOptOutableSDKs()) return;
        // Backwards, because RemoveAt shifts the later entries down and a forward loop would skip
        // the next one.
        for (int i = _remoteOptOutSDKs.Count - 1; i >= 0; i--)
        {
            var sdk = _remoteOptOutSDKs[i];
            if (sdk.CanOptOut()) sdk.OnReadyToOptOut += HandleOnReadyToOptOut;
            else _remoteOptOutSDKs.RemoveAt(i);
        }
        for (int i = _localOptOutSDKs.Count - 1; i >= 0; i--)
        {
            var sdk = _localOptOutSDKs[i];
            if (sdk.CanOptOut())
            {
                sdk.OnOptOutSucceed += HandleOnLocalOptOutSucceed;
                sdk.OnOptOutFailed += HandleOnLocalOptOutFailed;
            }
            else _localOptOutSDKs.RemoveAt(i);
        }
        // Present although the user opted out in an earlier run: opt it out again, without the overlay.
        if (HasOptOutableSDKs() && !_analyticsEnabled) StartOptingOut();
    }

    public void TryOptOut()
    {
        if (IsOnScreen()) return;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(KezAnalytics.ModuleKey, true);
        string resource = IsLandscape() ? PrivacyOverlayLandscape : PrivacyOverlayPortrait;
        var template = Resources.Load<Template>(resource)
            ?? throw new InvalidOperationException("The privacy overlay template \"" + resource + "\" is missing.");
        var instance = template.Instantiate();
        _privacyOverlay = instance.GetComponent<KezAnalyticsPrivacyOverlay>()
            ?? throw new InvalidOperationException("The template \"" + resource + "\" has no KezAnalyticsPrivacyOverlay on its root.");
        _privacyOverlay.Initialize();
        _privacyOverlay.OnOptOutButtonPressed += HandleOnOptOutButtonPressed;
        _privacyOverlay.OnCloseButtonPressed += HandleOnCloseButtonPressed;
        _privacyOverlay.OnPrivacyPolicyTextClicked += HandleOnPrivacyPolicyTextClicked;

        // An attempt outlives its overlay, so reopening during one returns to the processing
        // screen. ShowOptOutScreen goes first because it hides that screen.
        if (_isTryingToOptOut)
        {
            _privacyOverlay.ShowOptOutScreen();
            _privacyOverlay.ShowOptOutProcessingScreen();
        }
        else if (HasOptOutableSDKs()) _privacyOverlay.ShowOptOutScreen();
        else _privacyOverlay.ShowOptOutSuccessfulScreen();
    }

    /// <summary>The privacy policy page: the configured host and the fixed path.</summary>
    public static string PrivacyPolicyUrl => KezAnalytics.AnalyticsData.PrivacyPolicyHost.TrimEnd('/') + PrivacyPolicyPath;

    // The screen's own shape picks the layout.
    private static bool IsLandscape() => Screen.Width >= Screen.Height;

    private void HandleOnOptOutButtonPressed()
    {
        // Shown before the attempt starts, because StartOptingOut can finish within the call and
        // its result screen must come last.
        _privacyOverlay?.ShowOptOutProcessingScreen();
        StartOptingOut();
    }

    private void HandleOnCloseButtonPressed()
    {
        // Closing does not cancel a running attempt; its outcome is still stored, only without a
        // screen to show it.
        _privacyOverlay = null;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(KezAnalytics.ModuleKey, false);
    }

    private static void HandleOnPrivacyPolicyTextClicked() => KezBaseWebView.OpenWebView(PrivacyPolicyUrl);

    private void StartOptingOut()
    {
        _sdksWithOptOutResult.Clear();
        _isTryingToOptOut = true;
        _readyToRemoteOptOutSDKs = 0;
        // ToList takes a snapshot: an SDK that answers at once can be removed from the original
        // list by Forget, which would break a loop running over it.
        var localAsked = _localOptOutSDKs.Where(static s => s.CanOptOut()).ToList();
        var remoteAsked = _remoteOptOutSDKs.Where(static s => s.CanOptOut()).ToList();
        // Set before any SDK is asked, so an immediate answer is weighed against the full number.
        // With two local SDKs and one remote it is 3, and the first local answer leaves the
        // attempt open.
        _totalOptOutSDKs = localAsked.Count + remoteAsked.Count;
        _remoteSDKsAsked = remoteAsked;
        // With nobody to ask, the empty result holds no failure, so the opt-out is stored at once.
        if (_totalOptOutSDKs == 0)
        {
            HandleOptingOutComplete();
            return;
        }
        foreach (var sdk in localAsked) sdk.OptOut();
        foreach (var sdk in remoteAsked)
        {
            // Also heard when the backend wiring has not run (offline), so the attempt still ends.
            sdk.OnReadyToOptOut -= HandleOnReadyToOptOut;
            // Removing first keeps one subscription when DoOnBackendDataReceived has already added
            // it; two would count the SDK twice.
            sdk.OnReadyToOptOut += HandleOnReadyToOptOut;
            sdk.OptOut(_optOutRequestData);
        }
    }

    // Counted against the SDKs asked in this attempt, so one that could not opt out never holds the request back.
    private void HandleOnReadyToOptOut(IRemoteOptOutable sdk)
    {
        // With three SDKs asked, the first two calls only count; the third resets the counter and
        // sends the shared request.
        _readyToRemoteOptOutSDKs++;
        if (_readyToRemoteOptOutSDKs != _remoteSDKsAsked.Count) return;
        _readyToRemoteOptOutSDKs = 0;
        _remoteOptOutManager?.OptOut(_optOutRequestData);
    }

    private void HandleOnRemoteOptOutComplete(bool success)
    {
        // The single backend answer becomes the result of each remote SDK asked, and completion is
        // checked once after all are entered.
        foreach (var sdk in _remoteSDKsAsked.ToList())
        {
            _sdksWithOptOutResult[sdk] = success;
            sdk.CompleteOptingOut(success);
        }
        HandleOptingOutComplete();
    }

    private void HandleOnLocalOptOutSucceed(ILocalOptOutable sdk)
    {
        sdk.OnOptOutSucceed -= HandleOnLocalOptOutSucceed;
        sdk.OnOptOutFailed -= HandleOnLocalOptOutFailed;
        _sdksWithOptOutResult[sdk] = true;
        HandleOptingOutComplete();
    }

    private void HandleOnLocalOptOutFailed(ILocalOptOutable sdk)
    {
        // The handlers stay attached, unlike on success, so the next attempt hears this SDK again.
        _sdksWithOptOutResult[sdk] = false;
        HandleOptingOutComplete();
    }

    private void HandleOptingOutComplete()
    {
        if (_sdksWithOptOutResult.Count < _totalOptOutSDKs) return;
        _isTryingToOptOut = false;
        bool failed = false;
        // Successful SDKs are forgotten even when another failed, so a retry asks only the rest.
        // If A succeeds and B fails, A leaves its list, the preference stays as it was, and the
        // next press asks B alone.
        foreach (var (sdk, success) in _sdksWithOptOutResult)
        {
            string name = sdk.GetType().Name;
            if (success)
            {
                KezAnalyticsLogger.LogBrief(ClassName, name + " successfully opted out");
                Forget(sdk);
            }
            else
            {
                KezAnalyticsLogger.LogBrief(ClassName, name + " failed to opt out");
                failed = true;
            }
        }
        _sdksWithOptOutResult.Clear();
        if (!failed)
        {
            Preferences.SetInt(AnalyticsEnabledKey, 0);
            Preferences.Save();
            _analyticsEnabled = false;
        }
        // A silent attempt, or one whose overlay was closed, ends here with the outcome already
        // stored.
        if (!IsOnScreen()) return;
        if (!failed)
        {
            _privacyOverlay!.ShowOptOutSuccessfulScreen();
            return;
        }
        var language = KezBaseLanguageManager.Instance;
        var popup = new KezGenericPopupConfiguration(
            language.GetModuleLocalizedText(KezAnalytics.ModuleKey, OptOutFailedLocalizedTextID),
            language.GetModuleLocalizedText(KezAnalytics.ModuleKey, OkLocalizedTextID),
            HeaderIcons.None, "", isScalable: true, isTransparent: false, fontSize: -1);
        KezGenericPopupManager.ShowPopup(popup, () =>
        {
            // The overlay may have been closed while the popup was up, hence the second check.
            // ShowOptOutScreen also lifts the processing screen, so the user can try again.
            if (IsOnScreen()) _privacyOverlay!.ShowOptOutScreen();
        });
    }

    private void Forget(IOptOutable sdk)
    {
        switch (sdk)
        {
            case IRemoteOptOutable remote:
                remote.OnReadyToOptOut -= HandleOnReadyToOptOut;
                _remoteOptOutSDKs.Remove(remote);
                break;
            case ILocalOptOutable local:
                local.OnOptOutSucceed -= HandleOnLocalOptOutSucceed;
                local.OnOptOutFailed -= HandleOnLocalOptOutFailed;
                _localOptOutSDKs.Remove(local);
                break;
        }
    }
}
