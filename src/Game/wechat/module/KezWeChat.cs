/*
 * Ties the WeChat managers together and offers the module's public calls. Initialize creates the
 * SDK, popup and data managers and connects their events to handlers here, which pass results from
 * one manager to the next. The follow popup runs from a tap through the parents' lock and the
 * subscription consent to a fresh follower lookup and a closing message. The on-screen flag is
 * shared by these steps, and each change is published to the framework. Calls made before
 * Initialize do nothing or return false, empty or null.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.WeChat;

/// <summary>
/// The WeChat module: sharing pictures and pages, mini programs and the customer-service chat, the follow popup with
/// its one-time subscription consent, and the answers to the account module's binding events.
/// </summary>
public sealed class KezWeChat : IKezBaseModuleProxy
{
    public const string ClassName = "KezWeChat";

    /// <summary>
    /// The static events are stored here beside the instance, so subscriptions made before
    /// Initialize survive when the inert instance is replaced.
    /// </summary>
    private static readonly PerEngineState<Holder> _holder = new();

    private KezWeChatDataManager? _dataManager;
    private KezWeChatPopupManager? _popupManager;
    private KezWeChatRuntimeHelper? _runtimeHelper;
    private KezWeChatAccountBindingManager? _accountBindingManager;
    private KezWeChatSDKManager? _sdkManager;
    private bool _isOnScreen;
    private bool _isInitialized;
    /// <summary>
    /// Set by the first user data or popup picture to arrive, and not reset in this class.
    /// </summary>
    private bool _isWeChatSessionActive;

    /// <summary>The initialised module; before the framework initialises it, an inert one on which everything does nothing.</summary>
    public static KezWeChat Instance
    {
        get => _holder.Value.Instance ??= new KezWeChat();
        private set => _holder.Value.Instance = value;
    }

    public static event Action? OnWeChatPopupShown
    {
        add => _holder.Value.PopupShown += value;
        remove => _holder.Value.PopupShown -= value;
    }

    public static event Action<bool, string>? OnUserAndGameDataUpdated
    {
        add => _holder.Value.UserAndGameDataUpdated += value;
        remove => _holder.Value.UserAndGameDataUpdated -= value;
    }

    public static event Action<bool, string>? OnUserDataUpdatedWithNoGameRewards
    {
        add => _holder.Value.UserDataUpdatedWithNoGameRewards += value;
        remove => _holder.Value.UserDataUpdatedWithNoGameRewards -= value;
    }

    /// <summary>
    /// Null while the framework object is not alive, so callers must allow for a missing record.
    /// </summary>
    internal static WeChatInformationData? RuntimeRecord => EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData.WeChatInformationData : null;

    public bool IsInitialized => _isInitialized;

    public KezWeChatDataManager? DataManager => _dataManager;

    public KezWeChatPopupManager? PopupManager => _popupManager;

    public KezWeChatSDKManager? SDKManager => _sdkManager;

    public KezWeChatAccountBindingManager? AccountBindingManager => _accountBindingManager;

    public void Initialize()
    {
        // A second call must not pass, or managers and event subscriptions would be created twice.
        if (_isInitialized) return;
        // Takes the place of any inert instance that the Instance getter created earlier.
        Instance = this;
        _isInitialized = true;
        var record = RuntimeRecord;
        if (record != null) record.ApiVersion = KezWeChatAPIVersion.APIVersion;
        KezWeChatLogger.Log(ClassName, "Initializing: " + (record?.Version ?? ""));

        _sdkManager = new KezWeChatSDKManager();
        // Handlers are attached before the manager's Initialize, so events raised during that call
        // are not missed. The popup and data managers below follow the same order.
        _sdkManager.OnSDKWeChatAppNotInstalled += HandleWeChatAppNotInstalled;
        _sdkManager.OnSDKOneTimeSubscriptionMessageConfirmed += HandleSubscriptionConfirmed;
        _sdkManager.OnSDKAuthLoginCancelled += HandleAuthLoginCancelledOrDenied;
        _sdkManager.OnSDKAuthLoginDenied += HandleAuthLoginCancelledOrDenied;
        _sdkManager.OnSDKShareSucceed += HandleShareSucceed;
        _sdkManager.OnSDKOpenAppFromWeChat += HandleOpenAppFromWeChat;
        _sdkManager.OnSDKWeChatMiniProgramOpenApp += HandleMiniProgramOpenApp;
        _sdkManager.Initialize();

        _popupManager = new KezWeChatPopupManager();
        _popupManager.OnPopupTapped += TryShowParentsLock;
        _popupManager.OnPopupClosed += HandlePopupClosed;
        _popupManager.Initialize();

        // Comes after the popup manager because the data handlers use it without a null check.
        _dataManager = new KezWeChatDataManager();
        _dataManager.OnPopupImageLoaded += HandlePopupImageLoaded;
        _dataManager.OnWeChatUserDataUpdated += HandleUserDataUpdated;
        _dataManager.OnUserDataAfterAuthorizationRequestComplete += ShowPostAuthorizationPopupToOpenWeChat;
        _dataManager.OnUserDataAfterAuthorizationRequestFailed += HandleAfterAuthorizationFailed;
        _dataManager.OnAllDataReceived += HandleAllDataReceived;
        _dataManager.Initialize();

        KezWeChatWebViewCallbackListener.Initialize();
        KezWeChatWebViewNotifyListener.Initialize();
        KezWeChatConsoleCommands.Initialize();

        // The module is not a Behaviour itself, so a component on its own game object passes the
        // pause signal on.
        _runtimeHelper = new GameObject(KezWeChatRuntimeHelper.ObjectName).AddComponent<KezWeChatRuntimeHelper>();
        _runtimeHelper.Initialize();
        _runtimeHelper.HandleOnApplicationPause += HandleOnApplicationPause;

        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Subscribe(HandleModuleGranted);
        KezBaseEventAggregator.GetEvent<OnModuleScreenDeniedEvent>().Subscribe(HandleModuleDenied);
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ClassName, null);
        // Published last, when the managers exist and subscribers can already use the module.
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ClassName);
    }

    public void Launch() => KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ClassName);

    public void Dispose() => KezWeChatConsoleCommands.Dispose();

    public string GetModuleKey() => ClassName;

    /// <summary>
    /// True while the flag is set or the popup manager is showing its popup, so either one blocks a
    /// second popup.
    /// </summary>
    public bool IsModuleOnScreen() => _isInitialized && (_isOnScreen || _popupManager?.IsShowing == true);

    public bool IsModuleInTheBackground() => false;

    /// <summary>
    /// Logs and declines in every state, as does TryMoveModuleToBackground.
    /// </summary>
    public bool TryMoveModuleToScreen()
    {
        KezWeChatLogger.Log(ClassName, "Move Module To Screen");
        return false;
    }

    public bool TryMoveModuleToBackground()
    {
        KezWeChatLogger.Log(ClassName, "Move Module To Background");
        return false;
    }

    /// <summary>
    /// Publishes on every call, even when the value has not changed.
    /// </summary>
    public void SetIsModuleOnScreen(bool isOnScreen)
    {
        _isOnScreen = isOnScreen;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ClassName, isOnScreen);
    }

    /// <summary>
    /// Shows the follow popup now or marks it as waiting; HandleUserDataUpdated and
    /// HandlePopupImageLoaded try a waiting popup again. The result tells whether the module is on
    /// screen, so it is also true when something else had already set the flag.
    /// </summary>
    public bool AnimateInWeChatPopup()
    {
        if (!_isInitialized) return false;
        if (!TryAnimateInPopup())
        {
            _popupManager!.SetPopupWaitingToShow();
            KezWeChatLogger.Log(ClassName, "WeChat popup can't be shown.");
        }
        return _isOnScreen;
    }

    public void AnimateOutWeChatPopup()
    {
        if (!_isInitialized) return;
        SetIsModuleOnScreen(false);
        _popupManager!.TryAnimateOutPopup();
    }

    /// <summary>
    /// Does nothing without reward popup data. Otherwise the module counts as on screen until the
    /// popup's close callback runs.
    /// </summary>
    public void AnimateInGameRewardsUnlockedPopup()
    {
        var data = _dataManager?.GetGameRewardPopupData();
        if (data == null) return;
        SetIsModuleOnScreen(true);
        KezWeChatCustomPopup.ShowOneButton(data.PopupDescriptionText, data.PopupOKText, () => SetIsModuleOnScreen(false));
    }

    public bool IsUserFollowing() => _isInitialized && _dataManager!.IsUserFollowing();

    public string UserInitialFollowDate_UTC() => _isInitialized ? _dataManager!.UserInitialFollowDate_UTC() : "";

    public bool IsWeChatSessionActive() => _isWeChatSessionActive;

    /// <summary>
    /// Before Initialize there is no SDK manager, and the callback is not called.
    /// </summary>
    public void AuthLoginWeChat(Action<string> callback) => _sdkManager?.TryAuthLogin(callback);

    public bool IsWeChatAppInstalled() => _sdkManager?.IsWeChatAppInstalled() == true;

    public void OpenWeChat()
    {
        if (IsWeChatAppInstalled()) _sdkManager!.TryOpenWeChatApp();
    }

    public void ShareImageToFriend(string data)
    {
        if (CanShare()) _sdkManager!.ShareImageToFriend(data);
    }

    public void ShareImageToMoments(string data)
    {
        if (CanShare()) _sdkManager!.ShareImageToMoments(data);
    }

    public void ShareImageUrlToFriend(string imageUrl)
    {
        if (CanShare()) _sdkManager!.ShareImageUrlToFriend(imageUrl);
    }

    public void ShareImageUrlToMoments(string imageUrl)
    {
        if (CanShare()) _sdkManager!.ShareImageUrlToMoments(imageUrl);
    }

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
    {
        if (CanShare()) _sdkManager!.ShareUrlToFriend(title, description, webPageUrl, thumbImageUrl);
    }

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
    {
        if (CanShare()) _sdkManager!.ShareUrlToMoments(title, description, webPageUrl, thumbImageUrl);
    }

    /// <summary>
    /// True means the request was handed to the SDK manager, not that the mini program opened.
    /// OpenCustomerServiceChat answers in the same way.
    /// </summary>
    public bool OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath)
    {
        if (!CanShare()) return false;
        _sdkManager!.OpenWeChatMiniProgram(miniProgramId, miniProgramPath);
        return true;
    }

    public bool OpenCustomerServiceChat(string corpId, string url)
    {
        if (!CanShare()) return false;
        _sdkManager!.OpenCustomerServiceChat(corpId, url);
        return true;
    }

    public bool GetCrmEnabledStatus() => _isInitialized && _dataManager!.GetCrmEnabledStatus();

    public bool TryGetNewWeChatLaunchAppData(out string data)
    {
        // The text is fetched only when it is marked as new; a missing text becomes empty and
        // makes the method return false.
        data = CanShare() && _sdkManager!.HasNewWeChatLaunchAppData() ? _sdkManager.GetWeChatLaunchAppData() ?? "" : "";
        return data.Length > 0;
    }

    public bool HasNewWeChatLaunchAppData() => _sdkManager?.HasNewWeChatLaunchAppData() == true;

    /// <summary>
    /// Returns the launch data without asking whether it is new, unlike
    /// TryGetNewWeChatLaunchAppData.
    /// </summary>
    public string GetCacheWeChatLaunchAppData() => CanShare() ? _sdkManager!.GetWeChatLaunchAppData() ?? "" : "";

    public List<KezWeChatMiniProgramConfigData>? GetMiniProgramConfigs() => _dataManager?.GetMiniProgramConfigs();

    public bool IsWeChatPopupInteractionTurnedOff() => _isInitialized && _dataManager!.IsWeChatPopupInteractionTurnedOff();

    /// <summary>
    /// The shared guard for calls that need WeChat; once it is true, the SDK manager can be used
    /// without a null check.
    /// </summary>
    private bool CanShare() => _isInitialized && IsWeChatAppInstalled();

    private bool TryAnimateInPopup()
    {
        // Refuses while the framework or this module is on screen. The early exits return the
        // flag, so a module already flagged as on screen is not queued again.
        if (KezBase.IsOnScreen || IsModuleOnScreen()) return _isOnScreen;
        if (!_dataManager!.HasRequirementsForPopup()) return _isOnScreen;
        if (!_popupManager!.TryAnimateInPopup()) return _isOnScreen;
        // The flag, the shown count and the event follow only after the popup manager has
        // accepted, so refused attempts do not use up the count.
        SetIsModuleOnScreen(true);
        _dataManager.IncrementCurrentPopupShownCount();
        _holder.Value.PopupShown?.Invoke();
        return _isOnScreen;
    }

    private void TryShowParentsLock()
    {
        // Huawei builds use the forced form of the lock; both forms report to the same outcome
        // handler.
        if (KezWeChatBuildPlatformChecker.IsHuaweiPlatform()) KezParentsLockManager.ForceShow(HandleParentsLockOutcome, null);
        else KezParentsLockManager.Show(HandleParentsLockOutcome, null, null);
    }

    private void HandleParentsLockOutcome(bool passed)
    {
        // A failed lock leaves the follow popup open, so the user can tap it again.
        if (!passed) return;
        _popupManager!.TryAnimateOutPopup();
        KezWeChatAnalyticsHelper.SendParentsLockSuccessEvent();
        _sdkManager!.TryOneTimeSubscriptionMessage();
    }

    /// <summary>
    /// Continues the flow after consent: the data manager answers with its complete event, which
    /// shows the next popup, or its failed event, which takes the module off screen.
    /// </summary>
    private void HandleSubscriptionConfirmed(string openId) => _dataManager?.RequestUserDataAfterAuthorization(openId);

    private void ShowPostAuthorizationPopupToOpenWeChat()
    {
        var data = _dataManager?.GetCustomPopupData();
        // Without texts there is no popup whose callback could clear the flag, so it is cleared
        // here.
        if (data == null)
        {
            SetIsModuleOnScreen(false);
            return;
        }
        // Either button clears the on-screen flag; OK first opens WeChat if it is installed.
        KezWeChatCustomPopup.ShowTwoButton(data.PopupDescriptionText, data.PopupOKText, data.PopupCloseText, ok =>
        {
            if (ok) OpenWeChat();
            SetIsModuleOnScreen(false);
        });
    }

    private void HandleAfterAuthorizationFailed() => SetIsModuleOnScreen(false);

    private void HandlePopupClosed() => SetIsModuleOnScreen(false);

    private void HandleUserDataUpdated()
    {
        _isWeChatSessionActive = true;
        bool following = IsUserFollowing();
        // With a game reward, listeners are told only once game parameters exist. Without one, the
        // other event is raised whatever the parameters are.
        if (_dataManager!.IsGameReward())
        {
            if (_dataManager.HasGameParameters()) _holder.Value.UserAndGameDataUpdated?.Invoke(following, _dataManager.GameParameters());
        }
        else
        {
            _holder.Value.UserDataUpdatedWithNoGameRewards?.Invoke(following, _dataManager.GameParameters());
        }
        // New user data may now meet the popup's requirements, so a popup that could not be shown
        // earlier is tried again.
        if (_popupManager!.IsWaitingToShow) AnimateInWeChatPopup();
    }

    private void HandlePopupImageLoaded(byte[] bytes)
    {
        _isWeChatSessionActive = true;
        // The picture is set before the retry, so a waiting popup opens with it.
        _popupManager!.UpdatePopupImage(bytes);
        if (_popupManager.IsWaitingToShow) AnimateInWeChatPopup();
    }

    private void HandleAllDataReceived()
    {
        var cms = _dataManager!.CMSData!;
        // The binding manager is created once and keeps the check count and interval of the first
        // data received, while the interaction setting below is applied each time.
        if (_accountBindingManager == null)
        {
            _accountBindingManager = new KezWeChatAccountBindingManager();
            _accountBindingManager.Initialize(cms.boundCheckTimes, cms.boundCheckInterval);
        }
        _popupManager!.ToggleRawImageButtonInteraction(!cms.turnOffPopupInteraction);
    }

    private void HandleWeChatAppNotInstalled()
        => KezWeChatCustomPopup.ShowOneButton(KezWeChatCustomPopupConstStrings.WeChatNotInstalled, KezWeChatCustomPopupConstStrings.WeChatNotInstalledOKText,
            () => SetIsModuleOnScreen(false));

    /// <summary>
    /// Has no effect until HandleAllDataReceived has created the binding manager.
    /// </summary>
    private void HandleAuthLoginCancelledOrDenied() => _accountBindingManager?.AccountBindingCanceled();

    private static void HandleShareSucceed(KezWeChatSDKShareType type)
    {
        var proxy = KezBaseWeChatProxy.Instance;
        if (proxy == null) return;
        // Share types other than friend and moments are not reported.
        if (type == KezWeChatSDKShareType.ShareToFriend) proxy.SendShareToFriendSucceedEvent();
        else if (type == KezWeChatSDKShareType.ShareToMoments) proxy.SendShareToMomentsSucceedEvent();
    }

    private void HandleOpenAppFromWeChat()
    {
        // Tested first so that the off-screen event is published only on a real change.
        if (_isOnScreen) SetIsModuleOnScreen(false);
        KezBaseWeChatProxy.Instance?.SendSDKOpenAppFromWeChat();
    }

    private static void HandleMiniProgramOpenApp(string message) => KezBaseWeChatProxy.Instance?.SendOnSDKWeChatMiniProgramOpenApp(message);

    private void HandleOnApplicationPause()
    {
        KezWeChatLogger.Log(ClassName, "HandleOnApplicationPause");
        _sdkManager?.CheckActionBackFromWeChatApp();
    }

    private static void HandleModuleGranted(string key)
    {
        // The framework's event carries a module key, so grants for other modules are ignored;
        // HandleModuleDenied filters likewise.
        if (key == ClassName) KezWeChatLogger.Log(ClassName, "Module Granted");
    }

    private static void HandleModuleDenied(string key)
    {
        if (key == ClassName) KezWeChatLogger.Log(ClassName, "Module Denied");
    }

    private sealed class Holder
    {
        public KezWeChat? Instance;
        public Action? PopupShown;
        public Action<bool, string>? UserAndGameDataUpdated;
        public Action<bool, string>? UserDataUpdatedWithNoGameRewards;
    }
}
