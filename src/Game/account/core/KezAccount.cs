/*
 * Starts the account module and is the entry point through which the rest of the game reaches it.
 * StartModule creates the object and calls Initialize, which wires the managers together, marks
 * the module ready and only then launches the flow. Session events from KezAccountManager arrive
 * in the private handlers, which inform the framework's account proxy and raise the static events.
 * Those events and the current instance live in one shared holder, so subscribers do not need the
 * component. OpenAccountModule picks a configuration and passes it to the event messenger.
 */
using BravikWorld.Analytics;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The account module's facade: one component per process that builds the module's managers in a fixed order,
/// opens the account screens for an access point, relays the session's events to the rest of the game, passes the
/// per-child cloud save through and shows the suspended-account popup.
/// </summary>
public sealed class KezAccount : Behaviour
{
    /// <summary>
    /// Besides tagging the log, this name is published with OnModuleOnScreenEvent, so listeners
    /// there may compare against it.
    /// </summary>
    public const string ClassName = "KezAccount";
    public const string AccountObjectName = "KezAccount";
    public const string SuspendedPageName = "KezAccount_ban_page";
    public const string UIManagerTemplatePath = "KezAccount/KezAccountUIManager";

    /// <summary>
    /// Holds the static events and the instance outside the component. Subscribers can therefore
    /// attach before StartModule, and they stay attached after the component is destroyed, since
    /// OnDestroy clears only the instance.
    /// </summary>
    private static readonly PerEngineState<Holder> _holder = new();
    /// <summary>
    /// On these platforms IsYaxoEnabled is false whatever the runtime data says.
    /// </summary>
    private static readonly Type[] _excludeYaxoPlatform = [typeof(Google), typeof(Amazon)];

    /// <summary>
    /// Access points are compared ordinally, so "Shop" and "shop" are two different entries.
    /// </summary>
    private readonly Dictionary<string, KezAccountOpenConfig> _openConfigDictionary = new(StringComparer.Ordinal);
    private bool _isInitialized;
    private bool _isOnScreen;
    private KezAccountUIGenericPopup? _accountGenericPopup;

    /// <summary>
    /// A destroyed component may still be referenced by the holder; the alive check turns it into
    /// null for callers.
    /// </summary>
    public static KezAccount? Instance => IsAlive(_holder.Value.Account) ? _holder.Value.Account : null;

    /// <summary>
    /// Stays false while Initialize is building the managers, even though Instance already returns
    /// the component.
    /// </summary>
    public static bool IsInitialized => Instance?._isInitialized == true;

    public static bool IsOnScreen => Instance?._isOnScreen == true;

    /// <summary>
    /// Turned on by the language manager's callback, separately from IsInitialized, so an
    /// initialised module does not imply that its texts are loaded.
    /// </summary>
    public static bool IsLocalizationLoaded
    {
        get => _holder.Value.LocalizationLoaded;
        private set => _holder.Value.LocalizationLoaded = value;
    }

    public static event Action? OnAccountRegistered
    {
        add => _holder.Value.Registered += value;
        remove => _holder.Value.Registered -= value;
    }

    public static event Action? OnAccountLogOut
    {
        add => _holder.Value.LoggedOut += value;
        remove => _holder.Value.LoggedOut -= value;
    }

    public static event Action<bool>? OnAccountLogIn
    {
        add => _holder.Value.LoggedIn += value;
        remove => _holder.Value.LoggedIn -= value;
    }

    public static event Action? OnAccountModuleInitialized
    {
        add => _holder.Value.ModuleInitialized += value;
        remove => _holder.Value.ModuleInitialized -= value;
    }

    public static event Action<long>? OnActiveKidChanged
    {
        add => _holder.Value.ActiveKidChanged += value;
        remove => _holder.Value.ActiveKidChanged -= value;
    }

    public static event Action? OnNonSkippableFlowActivateGameRewards
    {
        add => _holder.Value.ActivateGameRewards += value;
        remove => _holder.Value.ActivateGameRewards -= value;
    }

    public static event Action? OnFailedToLaunchOnline
    {
        add => _holder.Value.FailedToLaunchOnline += value;
        remove => _holder.Value.FailedToLaunchOnline -= value;
    }

    public static event Action? OnInitialModuleIsOutOffScreen
    {
        add => _holder.Value.InitialModuleOutOffScreen += value;
        remove => _holder.Value.InitialModuleOutOffScreen -= value;
    }

    /// <summary>
    /// This and the other managers are null until Initialize has assigned them, despite their
    /// non-nullable types; check IsInitialized before using them from outside.
    /// </summary>
    public KezAccountManager AccountManager { get; private set; } = null!;

    public KezAccountBindingManager BindingManager { get; private set; } = null!;

    public KezAccountDataManager DataManager { get; private set; } = null!;

    public KezAccountEventMessenger EventManager { get; private set; } = null!;

    public KezAccountThirdPartyAccountServicesManager ThirdPartyAccountServicesManagerManager { get; private set; } = null!;

    public KezAccountGameDataManager GameDataManager { get; private set; } = null!;

    public KezAccountPushNotificationsHandler PushNotificationsHandler { get; private set; } = null!;

    public KezAccountUIManager UIManager { get; private set; } = null!;

    public KezAccountFlowManager FlowManager { get; private set; } = null!;

    public KezAccountNonSkippableFlowManager NonSkippableFlowManager { get; private set; } = null!;

    /// <summary>Whether the last start-up connection report of the flow manager was online.</summary>
    public bool IsFlowOnline => _isInitialized && FlowManager.IsOnline;

    public bool IsAccountSuspendedPopupVisible { get; private set; }

    /// <summary>Set on the module object: a new phone account gets the sign-up-complete popup in the half-height layout too.</summary>
    public bool SkipSignUpCompletePopup { get; set; }

    public bool IsInitialModuleOutOffScreen { get; private set; }

    /// <summary>
    /// Gives 0 both before initialisation and when there is no current child profile, so 0 means no
    /// active child.
    /// </summary>
    public long ActiveKidId => _isInitialized ? AccountManager.CurrentKidProfileData?.id ?? 0 : 0;

    /// <summary>Whether the phone-login SDK is used: the section enabled, a client id, and a platform it runs on.</summary>
    public static bool IsYaxoEnabled
    {
        get
        {
            var section = RuntimeData()?.AccountInformationData;
            string clientId = YaxoClientId();
            var platform = KezBaseRuntimePlatformHelper.GetTargetPlatform();
            // An unknown platform (null) does not block the SDK; only the excluded types do. A
            // section that is enabled but has an empty client id or the text "PLACEHOLDER" still
            // counts as off.
            bool enabled = section?.Enabled == true && clientId.Length > 0 && clientId != "PLACEHOLDER"
                && !(platform != null && _excludeYaxoPlatform.Contains(platform.GetType()));
            // Written on every read of the property, so polling it fills the log.
            KezAccountLogger.Log(ClassName, string.Format("IsYaxoEnabled:{0}", enabled));
            return enabled;
        }
    }

    /// <summary>The phone-login SDK's client id from the runtime secrets (nothing is built in).</summary>
    public static string YaxoClientId() => RuntimeData()?.AccountInformationData.YaxoClientId ?? "";

    /// <summary>Creates the facade on its own object, kept across scene loads, and initialises it; later calls return the same one.</summary>
    public static KezAccount StartModule()
    {
        var existing = Instance;
        if (existing != null) return existing;
        var go = new GameObject(AccountObjectName);
        DontDestroyOnLoad(go);
        // The component is attached here but does its work in Initialize, which lets the proxy be
        // registered in between.
        var account = go.AddComponent<KezAccount>();
        // Started without the framework (which registers the proxy while it starts): register it here.
        if (KezBaseAccountProxy.Instance == null) KezBaseAccountProxyManager.Instance.UseProxy(new KezBaseAccountProxy());
        account.Initialize();
        return account;
    }

    public void Initialize()
    {
        KezAccountLogger.Log(ClassName, "Trying to initialize");
        if (_isInitialized)
        {
            KezAccountLogger.Log(ClassName, "Already initialized. Skipping.");
            return;
        }
        // Set before any manager is built, so code running inside their Initialize methods can
        // already find the facade through Instance.
        _holder.Value.Account = this;
        var section = RuntimeData()?.AccountInformationData;
        // Written before the managers exist, so requests they make during initialisation already
        // see this version.
        if (section != null) section.ApiVersion = "3";
        GameObject.Name = AccountObjectName;

        // Passes a delegate, so the phone-login check is made when the manager asks and not fixed
        // at this point.
        AccountManager = new KezAccountManager(static () => IsYaxoEnabled);
        // The handlers are attached before AccountManager.Initialize, so session events raised
        // while it runs are relayed as well.
        AccountManager.OnAccountIsSuspended += HandleAccountSuspended;
        AccountManager.OnAccountDataRefreshSucceeded += HandleRefreshSucceeded;
        AccountManager.OnAccountDataRefreshFailed += HandleRefreshFailed;
        AccountManager.OnLogOut += HandleLogOut;
        AccountManager.OnRegistrationComplete += HandleRegistrationComplete;
        AccountManager.OnLoginComplete += HandleLoginComplete;
        AccountManager.OnActiveKidChanged += HandleActiveKidChanged;
        AccountManager.Initialize();

        KezAccountAnalyticsHelper.Initialize();

        // Needs the finished account manager, because an announced binding module makes it check
        // the sign-in state and read the token.
        BindingManager = new KezAccountBindingManager(AccountManager);
        BindingManager.Initialize();

        // Built before the third-party services manager, which takes it as a constructor argument.
        EventManager = new KezAccountEventMessenger();
        EventManager.OnInitialAccountModuleIsOutOffScreen += HandleInitialModuleOutOffScreen;
        EventManager.OnFailedToLaunchOnline += HandleFailedToLaunchOnline;

        ThirdPartyAccountServicesManagerManager = new KezAccountThirdPartyAccountServicesManager(EventManager);
        ThirdPartyAccountServicesManagerManager.Initialize();

        DataManager = new KezAccountDataManager();
        // Attached before DataManager.Initialize so that the very first status is caught; the
        // handler then removes itself.
        DataManager.OnDataStatusChanged += HandleFirstDataStatus;
        DataManager.Initialize();

        // The phone-login SDK only where the build enables it.
        if (IsYaxoEnabled) KezYaxo.Instance.InitializeYaxoWrapper();

        FlowManager = new KezAccountFlowManager();
        // Both reports are connected before the flow manager starts, so its first screen and
        // connection changes reach the facade.
        FlowManager.OnScreen += ReportOnScreen;
        FlowManager.OnConnectedOnline += ReportConnectedOnline;
        FlowManager.Initialize();
        NonSkippableFlowManager = new KezAccountNonSkippableFlowManager();
        NonSkippableFlowManager.Initialize();
        NonSkippableFlowManager.OnActivateGameRewards += ActivateNonSkippableGameRewards;

        // Hands over the method itself, so each cloud request uses the account type of that
        // moment.
        GameDataManager = new KezAccountGameDataManager(AccountManager.GetAccountType);
        GameDataManager.Initialize();
        KezAccountWebViewCallbackListener.Initialize();
        PushNotificationsHandler = new KezAccountPushNotificationsHandler(AccountManager);
        PushNotificationsHandler.Initialize();

        // Created after the other managers, so the UI's Initialize can reach all of them through
        // the facade.
        UIManager = CreateUIManager();
        UIManager.Initialize();

        // Must come before FlowManager.Launch: while this is false, OpenAccountModule opens
        // nothing, and IsFlowOnline and ActiveKidId give their empty answers.
        _isInitialized = true;
        KezBaseLanguageManager.Instance.LoadModuleLanguage(KezAccountMessages.ModuleKey, static () => IsLocalizationLoaded = true);
        FlowManager.Launch();
        // Raised after the launch, so subscribers find the managers built and the first flow
        // already started. Someone who subscribes later gets no replay and should check
        // IsInitialized instead.
        _holder.Value.ModuleInitialized?.Invoke();
        if (KezBaseRuntimePlatformHelper.GetTargetPlatform() is KezPad) KezPadLauncherUtilities.Instance.Initialize();
    }

    /// <summary>Opens the account screens for an access point; a configuration registered for it wins over the flags.</summary>
    public static void OpenAccountModule(string accessPoint, bool showParentsLock, bool forceSkipProfile, bool forceSkipWelcomePageChina,
        bool forceSkipWelcomePageGlobal, bool showMicroLoginPage, bool showOneClickLoginMicroPage)
    {
        var account = Instance;
        if (account == null || !account._isInitialized)
        {
            KezAccountLogger.LogWarning(ClassName, "OpenAccountModule before the module is initialized; access point " + accessPoint + " opens nothing.");
            return;
        }
        KezAccountOpenConfig config;
        // A registered configuration replaces all six flags and is not merged with them. If "Shop"
        // is registered with ShowParentsLock false, a call for "Shop" that passes true still opens
        // without the lock.
        if (!string.IsNullOrEmpty(accessPoint) && account._openConfigDictionary.TryGetValue(accessPoint, out var registered))
        {
            config = registered;
            KezAccountLogger.Log(ClassName, string.Format("OpenAccountModule with access point({0}) is using custom openConfig(ShowParentsLock:{1},ForceSkipProfile:{2},ForceSkipWelcomePageChina{3},ForceSkipWelcomePageGlobal{4}).",
                accessPoint, config.ShowParentsLock, config.ForceSkipProfile, config.ForceSkipWelcomePageChina, config.ForceSkipWelcomePageGlobal));
        }
        else
        {
            config = new KezAccountOpenConfig
            {
                ShowParentsLock = showParentsLock,
                ForceSkipProfile = forceSkipProfile,
                ForceSkipWelcomePageChina = forceSkipWelcomePageChina,
                ForceSkipWelcomePageGlobal = forceSkipWelcomePageGlobal,
                ShowMicroLoginPage = showMicroLoginPage,
                ShowOneClickLoginMicroPage = showOneClickLoginMicroPage,
            };
        }
        // The messenger carries the request onwards; a null access point is sent as an empty text.
        account.EventManager.SendOnOpenAccountModuleEvent(accessPoint ?? "", config);
    }

    public void AddOpenConfig(string accessPoint, KezAccountOpenConfig? openConfig)
    {
        if (openConfig == null || string.IsNullOrEmpty(accessPoint))
        {
            KezAccountLogger.LogWarning(ClassName, "Add open config with wrong data!");
            return;
        }
        // Adding the same access point again replaces the earlier configuration. The object is
        // stored by reference, so later changes to it affect the next opening.
        _openConfigDictionary[accessPoint] = openConfig;
    }

    /// <summary>
    /// Returns false when nothing was registered for the access point; a null one throws, as with
    /// any dictionary.
    /// </summary>
    public bool RemoveOpenConfig(string accessPoint) => _openConfigDictionary.Remove(accessPoint);

    public long[] GetAllKidIDs() => AccountManager.GetAllKidIds();

    /// <summary>
    /// The token is read at the time of the call. When nobody is signed in and it is blank,
    /// GameDataManager refuses the upload and completes with false.
    /// </summary>
    public void UploadFile(string category, string filePath, string extraData, Action<bool, string>? onComplete)
        => GameDataManager.UploadFile(AccountManager.GetAccountToken(), category, filePath, extraData, onComplete);

    public void UploadFile(string category, byte[] fileBytes, string fileName, string extraData, Action<bool, string>? onComplete)
        => GameDataManager.UploadFile(AccountManager.GetAccountToken(), category, fileBytes, fileName, extraData, onComplete);

    /// <summary>
    /// The account id comes from the current user record, so only the child id is the caller's to
    /// choose; a negative one is refused before anything is sent.
    /// </summary>
    public void UploadGameData(long childId, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => GameDataManager.UploadGameData(AccountManager.AccountUserData.data.id, childId, AccountManager.GetAccountToken(), data, onComplete, onWillRestart);

    public void DownloadGameData(long childId, string data, Action<bool, string>? onComplete, Action<int>? onWillRestart)
        => GameDataManager.DownloadGameData(AccountManager.AccountUserData.data.id, childId, AccountManager.GetAccountToken(), data, onComplete, onWillRestart);

    /// <summary>
    /// Replaces the whole table instead of adding to it, so callers have to pass every event they
    /// want to keep.
    /// </summary>
    public static void SetupCustomAnalyticsProperties(Dictionary<string, Dictionary<string, object?>> table) => KezAccountAnalyticsHelper.CustomEventProperties = table;

    /// <summary>The flow manager reports whether the module is on screen.</summary>
    public void ReportOnScreen(bool onScreen)
    {
        // Updated before publishing, so a listener that reads IsOnScreen gets the same value as
        // the event.
        _isOnScreen = onScreen;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ClassName, onScreen);
    }

    /// <summary>The flow manager reports that an online flow was selected.</summary>
    public void ReportConnectedOnline()
    {
        // The framework proxy is told first and the module's own listeners second; the session
        // handlers below keep the same order for the login state.
        KezBaseAccountProxy.Instance?.SendOnAccountModuleOnlineEvent();
        _holder.Value.ConnectedOnline?.Invoke();
    }

    internal event Action? OnConnectedOnline
    {
        add => _holder.Value.ConnectedOnline += value;
        remove => _holder.Value.ConnectedOnline -= value;
    }

    public void ActivateNonSkippableGameRewards() => _holder.Value.ActivateGameRewards?.Invoke();

    public void Dispose()
    {
        KezAccountAnalyticsHelper.Dispose();
        // The data manager is null if the component is destroyed before Initialize has built it,
        // hence the conditional call.
        DataManager?.Dispose();
    }

    protected override void OnDestroy()
    {
        Dispose();
        KezAccountWebViewCallbackListener.Dispose();
        // Clears the holder only if it still points to this component, so destroying an older one
        // does not unregister a newer facade.
        if (ReferenceEquals(_holder.Value.Account, this)) _holder.Value.Account = null;
    }

    /// <summary>
    /// Runs after every successful refresh and raises the reward event each time, so its
    /// subscribers must cope with repeats. The initial-data notice is sent only when the flag is
    /// set, and always after the general completion notice.
    /// </summary>
    private void HandleRefreshSucceeded(bool isInitialUserData)
    {
        _holder.Value.ActivateGameRewards?.Invoke();
        KezBaseAccountProxy.Instance?.SendOnUserDataRefreshRequestComplete(true);
        if (isInitialUserData) KezBaseAccountProxy.Instance?.SendOnInitialUserDataReceived();
    }

    /// <summary>
    /// The error code is dropped here; proxy listeners learn only that the refresh failed.
    /// </summary>
    private void HandleRefreshFailed(int code) => KezBaseAccountProxy.Instance?.SendOnUserDataRefreshRequestComplete(false);

    private void HandleLogOut()
    {
        KezBaseAccountProxy.Instance?.SendOnUserLoginStateChanged();
        _holder.Value.LoggedOut?.Invoke();
    }

    /// <summary>
    /// Raises the registration event and then the reward event, so reward subscribers run after
    /// those that react to the new account.
    /// </summary>
    private void HandleRegistrationComplete()
    {
        KezBaseAccountProxy.Instance?.SendOnUserLoginStateChanged();
        _holder.Value.Registered?.Invoke();
        _holder.Value.ActivateGameRewards?.Invoke();
    }

    private void HandleLoginComplete()
    {
        KezBaseAccountProxy.Instance?.SendOnUserLoginStateChanged();
        // Passes the sign-in state as it is now, so subscribers should read the argument and not
        // take the event alone as proof of a signed-in user.
        _holder.Value.LoggedIn?.Invoke(AccountManager.IsUserLoggedIn);
    }

    private void HandleActiveKidChanged(long kidId) => _holder.Value.ActiveKidChanged?.Invoke(kidId);

    private void HandleFirstDataStatus(DataStatusType status)
    {
        // Unsubscribes at once, so the LoggedIn user property is set a single time by this
        // handler, on whichever status comes first, even a failed one.
        DataManager.OnDataStatusChanged -= HandleFirstDataStatus;
        KezAnalytics.Instance.SensorsData.SetUserProperties(new Dictionary<string, object?> { ["LoggedIn"] = AccountManager.IsUserLoggedIn });
    }

    private void HandleInitialModuleOutOffScreen()
    {
        // Lets the event through once per component; further reports from the messenger are
        // ignored. The flag is set before raising, so a subscriber that triggers another report
        // does not start a loop.
        if (IsInitialModuleOutOffScreen) return;
        IsInitialModuleOutOffScreen = true;
        _holder.Value.InitialModuleOutOffScreen?.Invoke();
    }

    private void HandleFailedToLaunchOnline() => _holder.Value.FailedToLaunchOnline?.Invoke();

    private void HandleAccountSuspended()
    {
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(SuspendedPageName);
        var popup = UIManager.GetNewPanelInstance<KezAccountUIGenericPopup>();
        // Without a panel the popup steps are skipped and the visible flag stays as it was, but
        // the suspension is still logged at the end.
        if (popup != null)
        {
            popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
            {
                Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.AccountSuspended),
                GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
                ButtonOne = new KezAccountUIGenericPopupButtonConfig
                {
                    ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close),
                    AutoClose = true,
                    OnButtonClick = HandleSuspendedPopupClosed,
                },
            });
            // Kept so that SuspendedPopup can return it; that property checks that the popup is
            // alive, so a destroyed one reads as null.
            _accountGenericPopup = popup;
            UIManager.ToggleCamera(true);
            popup.Open();
            IsAccountSuspendedPopupVisible = true;
        }
        KezAnalytics.Instance.SensorsData.LogEvent(KezAccountAnalyticEvents.Account_IsSuspended);
    }

    private void HandleSuspendedPopupClosed()
    {
        // Both fields are reset before the event goes out, so listeners already see the popup as
        // closed.
        _accountGenericPopup = null;
        IsAccountSuspendedPopupVisible = false;
        EventManager.SendOnCloseSuspendedPopup();
    }

    /// <summary>The suspended-account popup while it is on screen.</summary>
    internal KezAccountUIGenericPopup? SuspendedPopup => IsAlive(_accountGenericPopup) ? _accountGenericPopup : null;

    private KezAccountUIManager CreateUIManager()
    {
        // Checks that the template exists before loading it, so an absent one leads to the logged
        // fallback below.
        var template = Resources.Exists<Template>(UIManagerTemplatePath) ? Resources.Load<Template>(UIManagerTemplatePath) : null;
        if (template == null)
        {
            KezAccountLogger.LogError(ClassName, "No UI root template at " + UIManagerTemplatePath);
            var bare = new GameObject(KezAccountUIManager.KezSubUIManagerName);
            bare.Transform.SetParent(Transform, false);
            // The fallback keeps initialisation going with a manager on an empty child object, so
            // UIManager is still set and its Initialize can be called.
            return bare.AddComponent<KezAccountUIManager>();
        }
        var root = template.Instantiate(Transform);
        // A template that exists but lacks the component stops Initialize with an exception,
        // before the module is marked as initialised.
        return root.GetComponent<KezAccountUIManager>()
            ?? throw new InvalidOperationException("The template " + UIManagerTemplatePath + " holds no KezAccountUIManager.");
    }

    private static KezBaseRuntimeCoreData? RuntimeData()
    {
        var root = KezBase.Instance;
        // Null when the framework root does not exist or has been destroyed. Callers take this as
        // no configuration: the phone login is off, the client id is empty and no API version is
        // written.
        return IsAlive(root) ? root!.RuntimeCoreData : null;
    }

    /// <summary>
    /// Plain delegate fields back the static events above; their add and remove accessors only
    /// combine into and remove from these.
    /// </summary>
    private sealed class Holder
    {
        public KezAccount? Account;
        public bool LocalizationLoaded;
        public Action? Registered;
        public Action? LoggedOut;
        public Action<bool>? LoggedIn;
        public Action? ModuleInitialized;
        public Action<long>? ActiveKidChanged;
        public Action? ActivateGameRewards;
        public Action? FailedToLaunchOnline;
        public Action? InitialModuleOutOffScreen;
        public Action? ConnectedOnline;
    }
}
