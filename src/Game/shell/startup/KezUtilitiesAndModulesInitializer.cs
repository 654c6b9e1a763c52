/*
 * Takes the framework from module initialisation to a finished launch and reports two milestones
 * through callback lists. Initialize stores the callbacks, then OnAllowedAccessGame subscribes the
 * game's handlers and launches the modules as its last step. The launched event leads to
 * OnUtilitiesAndModulesLaunchedHandler, which applies the sound settings and calls
 * FinalizeFrameworkLaunch, at once or on the first connection update. Flags record which
 * subscriptions were made, and StopInitializer uses them to undo the wiring and drop the shared
 * instance.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.ParentCentre;

namespace BravikWorld.Shell;

/// <summary>
/// Drives the framework's second and third stages, wires the game to the update alert, deep links and the
/// connection state, and calls the game back when the modules are ready and when the first on-screen modules are out of the way.
/// </summary>
public sealed class KezUtilitiesAndModulesInitializer
{
    private const string LogTag = "KezUtilitiesAndModulesInitializer";
    private static readonly PerEngineState<Holder> _holder = new();

    /// <summary>
    /// Not readonly, unlike its neighbours, because the property's setter swaps the whole list.
    /// </summary>
    private List<Action> _onInitialModulesOutScreen = new();
    private readonly List<Action> _onUtilitiesAndModulesInitialized = new();
    private readonly List<Action> _onWeChatPopupIsShown = new();
    private readonly GenericDownload _genericDownload = new();
    /// <summary>
    /// These flags tell StopInitializer which handlers to take off; set each one together with its
    /// subscription, or the handler outlives this object.
    /// </summary>
    private bool _launchHandlerAdded;
    private bool _onScreenHandlerAdded;
    private bool _servicesHandlerAdded;
    /// <summary>
    /// Holds the very updater that was subscribed to, so the handler is removed from that object
    /// and not from whatever Instance gives later.
    /// </summary>
    private KezUpdater? _updaterSubscribed;
    private bool _connectionHandlerAdded;
    private bool _dataHandlerAdded;

    public static KezUtilitiesAndModulesInitializer Instance => _holder.Value.Instance ??= new KezUtilitiesAndModulesInitializer();

    /// <summary>Raised once the framework's first on-screen modules are out of the way; setting it replaces the list.</summary>
    public List<Action> OnInitialModulesOutScreen
    {
        get => _onInitialModulesOutScreen;
        // The caller's list is kept, not copied: later additions to it count, and StopInitializer
        // empties it. Callbacks already registered in the old list are dropped.
        set => _onInitialModulesOutScreen = value ?? new List<Action>();
    }

    /// <summary>
    /// The callbacks are stored before OnAllowedAccessGame launches the modules, so a launch that
    /// reports back at once still finds them. Null callbacks are left out.
    /// </summary>
    public void Initialize(Action? onUtilitiesAndModulesInitialized, Action? onInitialModulesOutScreen, Action? onWeChatPopupIsShown)
    {
        KezBase.InitializeModules();
        // Silent until the settings are known.
        OnSFXToggled(false);
        OnMusicToggled(false);
        if (onUtilitiesAndModulesInitialized != null) _onUtilitiesAndModulesInitialized.Add(onUtilitiesAndModulesInitialized);
        if (onInitialModulesOutScreen != null) _onInitialModulesOutScreen.Add(onInitialModulesOutScreen);
        if (onWeChatPopupIsShown != null) _onWeChatPopupIsShown.Add(onWeChatPopupIsShown);
        LocalizeStringManager.Initialize();
        OnAllowedAccessGame();
    }

    public void StopInitializer(bool closeCP3)
    {
        if (_onScreenHandlerAdded && KezBase.Instance is { } root) root.OnIsOnScreen -= OnModuleIsOnScreen;
        if (_launchHandlerAdded && KezBase.Instance is { } launched) launched.OnUtilitiesAndModulesLaunched -= OnUtilitiesAndModulesLaunchedHandler;
        if (_updaterSubscribed != null) _updaterSubscribed.OnGameCustomisableAlertReceived -= TakeUpdateAlert;
        if (_servicesHandlerAdded) KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Unsubscribe(HandleOnAllServicesCanEnable);
        if (_connectionHandlerAdded) KezBaseConnectionManager.Instance.OnConnectionStatusUpdated -= HandleConnectionStatusUpdated;
        if (_dataHandlerAdded)
        {
            KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Unsubscribe(_genericDownload.HandleOnAllDataReceived);
            KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Unsubscribe(AnalHelper.RegisterUISuperProperty);
        }
        _onInitialModulesOutScreen.Clear();
        _onUtilitiesAndModulesInitialized.Clear();
        _onWeChatPopupIsShown.Clear();
        // An instance that has already been replaced must not clear its successor; after a clear,
        // the next read of Instance builds a new object.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private void OnAllowedAccessGame()
    {
        // Stays false until TakeUpdateAlert has an alert to show.
        UpdateAppTipsManager.CanShowUpdateAppTips = false;
        ContentRemoteSettings.Instance.SyncGameRemoteSettings();
        KezMyCenter.Instance.LoadMyCenter();
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Subscribe(HandleOnAllServicesCanEnable);
        _servicesHandlerAdded = true;
        // Loading the parent centre announced its services before the line above: register late, as a late service may.
        if (KezMyCenter.Instance.IsLoaded) HandleOnAllServicesCanEnable();
        // The remote JSON follows the backend data.
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(_genericDownload.HandleOnAllDataReceived);
        // The sample episodes are listed at once; the content server's catalogue follows the backend data.
        Video.DownloadHandler.RegisterToReceiveVideos();
        Video.EpisodeSaveLoader.EnsureCreated();
        // With the backend data in, the interface properties are set once the remote configuration is known.
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(AnalHelper.RegisterUISuperProperty);
        _dataHandlerAdded = true;
        // Needs KezBase to be initialised already; the root is used here without a null test.
        var root = KezBase.Instance!;
        root.OnUtilitiesAndModulesLaunched += OnUtilitiesAndModulesLaunchedHandler;
        _launchHandlerAdded = true;
        // Comes last because the subscriptions above must be in place before the launch raises its
        // events.
        KezBase.LaunchUtilitiesAndModules();
    }

    /// <summary>
    /// Reached through the event and also by the direct call in OnAllowedAccessGame when the parent
    /// centre is already loaded.
    /// </summary>
    private static void HandleOnAllServicesCanEnable()
    {
        BravikWorld.NativeShell.LimitActivityManager.Instance.RegisterKezMyCenterButton();
        BravikWorld.Lessons.InteractVideoService.Instance.RegisterKezMyCenterButton();
    }

    private void OnUtilitiesAndModulesLaunchedHandler()
    {
        var root = KezBase.Instance;
        // The handler takes itself off first, so one launch is handled once.
        if (root != null) root.OnUtilitiesAndModulesLaunched -= OnUtilitiesAndModulesLaunchedHandler;
        _launchHandlerAdded = false;
        if (KezUpdater.IsInitialized())
        {
            var updater = KezUpdater.Instance!;
            // The alert may have arrived before this point; a subscription alone would miss it, so
            // a waiting alert is taken directly and only a later one is listened for.
            if (updater.HasGameCustomisableAlert) TakeUpdateAlert();
            else
            {
                updater.OnGameCustomisableAlertReceived += TakeUpdateAlert;
                _updaterSubscribed = updater;
            }
        }
        // The settings must be read before the toggles below, which pass them on and end the
        // silence set in Initialize.
        GameSoundSetting.ReadSettingStates();
        OnSFXToggled(SoundPlayer.SfxGameSettingsState);
        OnMusicToggled(SoundPlayer.MusicGameSettingsStates);
        BravikWorld.NativeShell.NativeUIManager.PlatformManager.SoundAndMusic(SoundPlayer.SfxGameSettingsState, SoundPlayer.MusicGameSettingsStates);
        RewardOnRegisterAccount.ListenToAccountRegister();
        KezDeepLinker.Instance.TryToRunAccessPoint();
        if (root != null)
        {
            root.OnIsOnScreen += OnModuleIsOnScreen;
            _onScreenHandlerAdded = true;
        }
        // A settled connection finishes the launch right here, so the out-of-screen callbacks run
        // before the initialised ones raised below. While the state is Pending the order turns
        // round: they wait for the first status update.
        if (KezBaseConnectionManager.Instance.ConnectionState != KezBaseConnectionState.Pending) FinalizeFrameworkLaunch();
        else
        {
            KezBaseConnectionManager.Instance.OnConnectionStatusUpdated += HandleConnectionStatusUpdated;
            _connectionHandlerAdded = true;
        }
        Raise(_onUtilitiesAndModulesInitialized);
        AnalyticsManager.IsInHouse = true;
    }

    /// <summary>
    /// Works once: it unsubscribes before finishing, so later connection changes do not raise the
    /// callbacks again. The new state itself is not examined here.
    /// </summary>
    private void HandleConnectionStatusUpdated(KezBaseConnectionState state)
    {
        KezBaseConnectionManager.Instance.OnConnectionStatusUpdated -= HandleConnectionStatusUpdated;
        _connectionHandlerAdded = false;
        FinalizeFrameworkLaunch();
    }

    private void TakeUpdateAlert()
    {
        UpdateAppTipsManager.CanShowUpdateAppTips = true;
        // If the updater is gone this stores null, which UpdateAppPopUp replaces with an empty
        // alert.
        UpdateAppTipsManager.GameCustomisableData = KezUpdater.Instance?.GameCustomisableAlert;
    }

    private void FinalizeFrameworkLaunch()
    {
        Raise(_onInitialModulesOutScreen);
        // Starts analytics after the callbacks and does not wait for it.
        _ = new KezBaseTask(AnalyticsManager.Initialize(), autoStart: true);
        // Only an offline start goes on to request the JSON and announce the account update from
        // here.
        if (KezBaseConnectionManager.Instance.ConnectionState != KezBaseConnectionState.Offline) return;
        RemoteJsonDataManager.DownloadJson("");
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Update_Account, MessageReceiverID.UNLINKED);
    }

    private static void OnSFXToggled(bool enable)
    {
        // The character message needs both the argument and the saved setting, while the mute
        // below follows the argument alone. With enable false, as in Initialize, the characters
        // are told to mute whatever the setting says.
        var message = enable && SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
        MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
        SoundPlayer.ToggleSoundsMute(!enable);
    }

    private static void OnMusicToggled(bool enable) => SoundPlayer.ToggleMusicMute(!enable);

    private static void OnModuleIsOnScreen(string moduleKey, bool isOnScreen)
    {
        // Reads the overall state so that the splash screen follows the group and not a single
        // module. With two modules open, closing the first sends nothing because one is still
        // showing; closing the second sends SplashScreen_Show.
        bool anyOnScreen = KezBase.IsOnScreen;
        if (isOnScreen && anyOnScreen) MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_Hide, MessageReceiverID.UNLINKED);
        else if (!isOnScreen && !anyOnScreen) MessageCenter.Instance.TriggerEvent(MessageID.SplashScreen_Show, MessageReceiverID.UNLINKED);
    }

    private static void Raise(List<Action> handlers)
    {
        // Walks a copy, so a handler may add callbacks or call StopInitializer without breaking
        // the loop. A handler that throws is logged and the next still runs; the list itself is
        // not emptied.
        foreach (var handler in handlers.ToArray())
        {
            try { handler(); }
            catch (Exception e) { KezLogger.LogException(e); }
        }
    }

    /// <summary>
    /// Wraps the instance in a mutable field, so StopInitializer can set it to null within the
    /// per-engine state.
    /// </summary>
    private sealed class Holder
    {
        public KezUtilitiesAndModulesInitializer? Instance;
    }
}
