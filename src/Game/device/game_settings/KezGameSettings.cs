/*
 * Runs the settings module from start-up to the teardown of its page. Initialize reads the stored
 * switches and subscribes to framework events; LoadService builds the page and registers the
 * service button, whose tap leads through the parents' lock and a screen request to ShowPage. Page
 * toggles and framework requests meet in SetSwitch and Announce. These paths share the page field
 * and its load flags, which UnloadService resets so that a later load starts afresh. Custom
 * entries are accepted only once Initialize has run.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Device;

/// <summary>
/// The game-settings module: owns the sound-effect and music switches, their stored state and the settings page
/// that the parent centre opens, lets game code add entries to that page and announces every change.
/// </summary>
public sealed class KezGameSettings : IKezBaseModuleProxy, IServiceImplementer
{
    public const string ClassName = "KezGameSettings";
    public const string GameSettingsServiceButtonContentName = "KezGameSettingsButtonContent";
    public const string UIObjectLandscapeName = "KezGameSettingsOverlay_Landscape";
    public const string UIObjectPortraitName = "KezGameSettingsOverlay_Portrait";

    private static readonly PerEngineState<Holder> _holder = new();

    private bool _sfxEnabled;
    private bool _musicEnabled;
    private KezGameSettingsOverlay? _gameSettingsOverlay;
    private bool _isInitialized;
    /// <summary>
    /// Set when the page is hidden for the background and cleared by its return, a screen grant or
    /// the close button. It tells a parked page from a closed one.
    /// </summary>
    private bool _isInBackground;
    private bool _gameSettingsServiceLoaded;
    /// <summary>
    /// Kept apart from _gameSettingsServiceLoaded because PrepareOverlay can build the page before
    /// the service loads; LoadService then reuses that page.
    /// </summary>
    private bool _isUILoaded;

    public KezGameSettings()
    {
        ServiceName = ClassName;
        ServiceOrder = 20;
    }

    /// <summary>A fresh, uninitialised instance until the framework initialises the module.</summary>
    public static KezGameSettings Instance
    {
        // When Initialize later runs on another instance, that one takes this slot, and handlers
        // attached to the early object stay with the old object.
        get => _holder.Value.Instance ??= new KezGameSettings();
        private set => _holder.Value.Instance = value;
    }

    public event Action<KezCoreGameSettingType, bool>? OnCoreSettingToggled;

    public event Action<string, int>? OnCustomMultiOptionToggleToggled;

    public event Action<string, bool>? OnCustomSettingToggled;

    public event Action<string>? OnCustomButtonTapped;

    public string ServiceName { get; }

    public int ServiceOrder { get; }

    public bool SFXEnabled => _sfxEnabled;

    public bool MusicEnabled => _musicEnabled;

    /// <summary>The page, once loaded.</summary>
    public KezGameSettingsOverlay? Overlay => _gameSettingsOverlay;

    public void Initialize()
    {
        Instance = this;
        KezGameSettingsLogger.Log(ClassName, "Version: " + (KezBase.Instance?.RuntimeCoreData.GameSettingsInformationData.Version ?? ""));
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldEnable>().Subscribe(HandleOnGameSettingShouldEnable);
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldDisable>().Subscribe(HandleOnGameSettingShouldDisable);
        // This event and Launch both lead to LoadService, and whichever comes second finds the
        // flag set and returns. UnloadService leaves this subscription in place, so the event can
        // load the service again.
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Subscribe(LoadService);
        // The switches are read before _isInitialized lets PrepareOverlay build a page, because
        // LoadOverlay copies these two fields into the page's toggles.
        _sfxEnabled = GameSettingsDataManager.GetToggleState(nameof(KezCoreGameSettingType.SFX));
        _musicEnabled = GameSettingsDataManager.GetToggleState(nameof(KezCoreGameSettingType.Music));
        KezBaseLanguageManager.Instance.LoadModuleLanguage(ClassName, null);
        _isInitialized = true;
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Publish(ClassName);
    }

    public void Launch()
    {
        LoadService();
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Publish(ClassName);
    }

    public void Dispose()
    {
    }

    public string GetModuleKey() => ClassName;

    /// <summary>
    /// A non-null field is not enough, since the engine object behind it may have been destroyed;
    /// IsAlive is asked before IsShowing is read.
    /// </summary>
    public bool IsModuleOnScreen() => _isInitialized && EngineObject.IsAlive(_gameSettingsOverlay) && _gameSettingsOverlay!.IsShowing;

    public bool IsModuleInTheBackground() => _isInBackground;

    public bool TryMoveModuleToScreen()
    {
        // Only a page parked by TryMoveModuleToBackground is shown again. One that was closed or
        // never opened stays hidden and the method returns false.
        if (_isInBackground)
        {
            _isInBackground = false;
            ShowPage(true);
        }
        return IsModuleOnScreen();
    }

    public bool TryMoveModuleToBackground()
    {
        // Refusing here keeps the flag clear, so a later TryMoveModuleToScreen does not open a
        // page that was not on screen.
        if (!IsModuleOnScreen()) return false;
        _isInBackground = true;
        ShowPage(false);
        return true;
    }

    /// <summary>
    /// Works before the service has loaded, as PrepareOverlay builds the page on demand, but is
    /// silently ignored before Initialize. After UnloadService the next page comes from the
    /// template again and this class does not add earlier entries back.
    /// </summary>
    public void AddCustomSettingButton(string id, string title, string pathInResources)
    {
        if (!PrepareOverlay()) return;
        _gameSettingsOverlay!.AddCustomButton(id, title, pathInResources);
    }

    public void AddCustomToggleableSettingButton(string id, string title, bool toggleState, string pathInResources)
    {
        if (!PrepareOverlay()) return;
        _gameSettingsOverlay!.AddCustomToggleButton(id, title, pathInResources, toggleState);
    }

    public void AddCustomMultiOptionSettingToggle(KezGameSettingsMutiOptionConfig config)
    {
        if (!PrepareOverlay()) return;
        _gameSettingsOverlay!.AddCustomMultiOptionToggle(config);
    }

    public void SetCustomToggleButtonState(string id, bool targetState)
    {
        if (!PrepareOverlay()) return;
        _gameSettingsOverlay!.SetCustomToggleButtonState(id, targetState);
    }

    public void SetCustomMultiOptionToggleState(string id, int buttonIndex)
    {
        if (!PrepareOverlay()) return;
        _gameSettingsOverlay!.SetCustomMultiOptionToggleState(id, buttonIndex);
    }

    /// <summary>Shows the page at once, without asking the framework for the screen.</summary>
    public void OpenSettingsPage()
    {
        if (!PrepareOverlay()) return;
        ShowPage(true);
    }

    /// <summary>
    /// False means that Initialize has not run. After that the first call builds the page, and an
    /// unusable template surfaces as an exception from LoadOverlay.
    /// </summary>
    private bool PrepareOverlay()
    {
        if (!_isInitialized) return false;
        LoadOverlay();
        return _isUILoaded;
    }

    private void LoadService()
    {
        if (_gameSettingsServiceLoaded) return;
        KezGameSettingsLogger.Log(ClassName, ClassName + " Loading Game Settings Service");
        // Set ahead of the work, so a nested call during loading returns at once and does not
        // register the service twice.
        _gameSettingsServiceLoaded = true;
        var content = InstantiateResource(GameSettingsServiceButtonContentName);
        LoadOverlay();
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Subscribe(UnloadService);
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Subscribe(HandleOnModuleScreenGranted);
        KezBaseEventAggregator.GetEvent<OnModuleScreenDeniedEvent>().Subscribe(HandleOnModuleScreenDenied);
        // Published last, when the screen handlers are already subscribed, so a tap on the new
        // button finds them listening. Without button content a null RectTransform is passed along
        // with the tap handler.
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>()
            .Publish(ServiceName, ServiceOrder, content?.GetComponent<RectTransform>(), HandleServiceButtonTapped);
    }

    // The page is for parents: the gate comes first, then the framework is asked for the screen.
    private void HandleServiceButtonTapped()
        => KezParentsLockManager.Show(passed =>
        {
            // A failed gate simply ends here. ServiceName equals ClassName, so the key sent is the
            // one that the granted and denied handlers compare against.
            if (passed) KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish(ServiceName);
        }, ServiceName);

    private void LoadOverlay()
    {
        if (_isUILoaded) return;
        // Orientation is read once, when the page is built; this class keeps that template until
        // UnloadService has run.
        string name = KezBaseOrientationController.Instance.IsLandscape ? UIObjectLandscapeName : UIObjectPortraitName;
        var page = InstantiateResource(name) ?? throw new InvalidOperationException("The settings page template " + name + " is missing.");
        _gameSettingsOverlay = page.GetComponent<KezGameSettingsOverlay>()
            ?? throw new InvalidOperationException("The settings page template " + name + " has no KezGameSettingsOverlay.");
        _gameSettingsOverlay.Initialize();
        // Done before the handlers are attached, so setting the starting state cannot come back as
        // a toggle and be saved and announced.
        _gameSettingsOverlay.SetSFXAndMusicButtonState(_sfxEnabled, _musicEnabled);
        _gameSettingsOverlay.OnCoreSettingToggled += HandleOnCoreSettingToggled;
        _gameSettingsOverlay.OnCustomSettingToggled += HandleOnCustomSettingToggled;
        _gameSettingsOverlay.OnCustomMultiOptionToggleToggled += HandleOnCustomMultiOptionToggleToggled;
        _gameSettingsOverlay.OnCustomSettingButtonTapped += HandleOnCustomSettingButtonTapped;
        _gameSettingsOverlay.OnCloseButtonTapped += HandleOnCloseButtonTapped;
        // Set last: if a template is missing or lacks its component, the throw leaves this false
        // and the next call tries again.
        _isUILoaded = true;
    }

    private void UnloadService()
    {
        if (!_gameSettingsServiceLoaded) return;
        KezGameSettingsLogger.Log(ClassName, ClassName + " Unloading Game Settings Service");
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Unsubscribe(UnloadService);
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Unsubscribe(HandleOnModuleScreenGranted);
        KezBaseEventAggregator.GetEvent<OnModuleScreenDeniedEvent>().Unsubscribe(HandleOnModuleScreenDenied);
        if (_gameSettingsOverlay != null)
        {
            _gameSettingsOverlay.OnCoreSettingToggled -= HandleOnCoreSettingToggled;
            _gameSettingsOverlay.OnCustomSettingToggled -= HandleOnCustomSettingToggled;
            _gameSettingsOverlay.OnCustomMultiOptionToggleToggled -= HandleOnCustomMultiOptionToggleToggled;
            _gameSettingsOverlay.OnCustomSettingButtonTapped -= HandleOnCustomSettingButtonTapped;
            _gameSettingsOverlay.OnCloseButtonTapped -= HandleOnCloseButtonTapped;
            // The page may already be gone, so only a live one is destroyed; the field is cleared
            // either way.
            if (EngineObject.IsAlive(_gameSettingsOverlay)) EngineObject.Destroy(_gameSettingsOverlay.GameObject);
            _gameSettingsOverlay = null;
        }
        _gameSettingsServiceLoaded = false;
        // With the flag down, the next load builds a new page whose toggles start from the current
        // _sfxEnabled and _musicEnabled.
        _isUILoaded = false;
    }

    private void HandleOnModuleScreenGranted(string key)
    {
        // The event carries the key of the module it concerns, so a grant for another key must not
        // open this page.
        if (key != ClassName) return;
        KezGameSettingsLogger.Log(ClassName, ClassName + " OnModuleScreenGrantedEvent");
        _isInBackground = false;
        ShowPage(true);
    }

    private void HandleOnModuleScreenDenied(string key)
    {
        if (key == ClassName) KezGameSettingsLogger.Log(ClassName, ClassName + " OnModuleScreenDeniedEvent");
    }

    /// <summary>
    /// Showing and hiding go through here so that OnModuleOnScreenEvent goes out with them. The
    /// present state is not compared, so showing a visible page publishes again; with no page
    /// nothing is published.
    /// </summary>
    private void ShowPage(bool show)
    {
        if (_gameSettingsOverlay == null) return;
        if (show) _gameSettingsOverlay.Show();
        else _gameSettingsOverlay.Hide();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish(ClassName, show);
    }

    private void HandleOnCloseButtonTapped()
    {
        // Cleared so that TryMoveModuleToScreen does not bring back a page that was closed by
        // hand.
        _isInBackground = false;
        ShowPage(false);
    }

    /// <summary>
    /// Switching music off on the page, for example, sets _musicEnabled to false, writes 0 under
    /// KezGameSettings_Music and then announces Music with false.
    /// </summary>
    private void HandleOnCoreSettingToggled(KezCoreGameSettingType type, bool state)
    {
        SetSwitch(type, state);
        GameSettingsDataManager.SaveToggleState(type.ToString(), state);
        Announce(type, state);
    }

    /// <summary>
    /// Enabling restores the stored choice and does not force the switch on: with SFX stored as 0
    /// the target is false and sound effects stay off. The lookup works because both enums use the
    /// same member names.
    /// </summary>
    private void HandleOnGameSettingShouldEnable(KezGameSettingsProxySetting setting)
        => ApplyFrameworkRequest(setting, GameSettingsDataManager.GetToggleState(setting.ToString()));

    private void HandleOnGameSettingShouldDisable(KezGameSettingsProxySetting setting) => ApplyFrameworkRequest(setting, false);

    // A request of the framework changes the switch for now only: nothing is stored and the page keeps its toggles.
    private void ApplyFrameworkRequest(KezGameSettingsProxySetting setting, bool target)
    {
        // The two enums are mapped by hand, and whatever is not SFX counts as Music, here and in
        // SetSwitch.
        var type = setting == KezGameSettingsProxySetting.SFX ? KezCoreGameSettingType.SFX : KezCoreGameSettingType.Music;
        SetSwitch(type, target);
        KezGameSettingsLogger.Log(ClassName, "Toggling " + setting + " to " + (target ? "True" : "False"));
        Announce(type, target);
    }

    private void SetSwitch(KezCoreGameSettingType type, bool state)
    {
        if (type == KezCoreGameSettingType.SFX) _sfxEnabled = state;
        else _musicEnabled = state;
    }

    // The facade learns the new state before anyone is told, so a handler that reads it sees the change.
    private void Announce(KezCoreGameSettingType type, bool state)
    {
        // When this is null only the module's own event is raised; otherwise that event's
        // subscribers hear of the change before the facade's do.
        var proxy = KezGameSettingsProxy.Instance;
        proxy?.StoreState(type, state);
        OnCoreSettingToggled?.Invoke(type, state);
        proxy?.RaiseSettingChanged(type, state);
    }

    private void HandleOnCustomSettingToggled(string id, bool state) => OnCustomSettingToggled?.Invoke(id, state);

    private void HandleOnCustomMultiOptionToggleToggled(string id, int index) => OnCustomMultiOptionToggleToggled?.Invoke(id, index);

    private void HandleOnCustomSettingButtonTapped(string id) => OnCustomButtonTapped?.Invoke(id);

    /// <summary>
    /// Null when no template of that name loads. LoadOverlay turns that into an exception, while
    /// LoadService carries on without button content.
    /// </summary>
    private static GameObject? InstantiateResource(string name) => Resources.Load<Template>(name)?.Instantiate();

    private sealed class Holder
    {
        public KezGameSettings? Instance;
    }
}
