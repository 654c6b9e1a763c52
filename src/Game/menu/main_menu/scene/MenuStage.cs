using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The menu scene's controller: set up by the scene switch, it keeps the in-app menu or hands over to the native
/// shell, starts the manager and its strip when the loader uncovers the screen, plays the menu music and reads the
/// back key with a cool-down.
/// </summary>
public class MenuStage : BravikWorld.Shell.Scene, IStepNavigatorListener, IBuildsUnderCover
{
    public const float BACK_BUTTON_COOLDOWN = 0.5f;
    public const string MultiTouchKey = "MenuStage";
    public const string MenuMusic = "Sounds/M_Menu";
    private const string LogTag = "MenuStage";

    [SerializeField] private MenuManager? _menuManager;
    [SerializeField] private MenuBackFlowManager? _backFlow;
    [SerializeField] private SoundManagerGame? _soundManager;
    [SerializeField] private SoundInfo? _bgMusic;
    [SerializeField] private SoundInfo? _bgSpecialMusic;
    [SerializeField] private MenuBarManager? _menuBar;

    private bool _menuReady;
    private bool _leavingPlayables;
    private float _currentBackButtonCoolDown;
    private bool _sceneStarted;
    private bool _onScreenAdded;
    private bool _launchedAdded;
    private KezGameSettings? _settings;

    public MenuManager? MenuManager { get => _menuManager; set => _menuManager = value; }
    public MenuBackFlowManager? BackFlow { get => _backFlow; set => _backFlow = value; }
    public SoundManagerGame? SoundManager { get => _soundManager; set => _soundManager = value; }
    public SoundInfo? BgMusic { get => _bgMusic; set => _bgMusic = value; }
    public SoundInfo? BgSpecialMusic { get => _bgSpecialMusic; set => _bgSpecialMusic = value; }
    public MenuBarManager? MenuBar { get => _menuBar; set => _menuBar = value; }

    /// <summary>Set once the strip is built and taps reach the tiles.</summary>
    public bool IsInteractive => _menuReady;

    public bool IsLeaving => _leavingPlayables;

    protected override void Awake()
    {
        base.Awake();
        Id = BravikWorld.Shell.SceneID.Menu;
    }

    /// <summary>A menu opened straight (first scene, or loaded without a switch) starts at once.</summary>
    protected override void Start()
    {
        if (_sceneStarted || SceneSwitcher.IsLoading) return;
        SetupSceneOnce();
        InitializeUI();
    }

    private void SetupSceneOnce()
    {
        if (!_sceneStarted) SetupScene();
    }

    protected override void StartScene()
    {
        if (_sceneStarted) return;
        _sceneStarted = true;
        base.StartScene();
        if (CalendarActivityRuntimeHelper.IsPlayFromActivity)
            FullScreenFadeAnimation.Instance?.ZoomInInstantly(new Color(1f, 1f, 1f, 1f));
        else if (!string.IsNullOrEmpty(NativeUIHelper.DeepLinkResourceId))
        {
            // The menu start routes the deep link.
        }
        else if (SwitchSceneState.LastSceneType == SwitchSceneStateType.SplashScreen
            || (SwitchSceneState.LastSceneType == SwitchSceneStateType.Game
                && GameSession.LastCategoryEntered != GameMenuCategoryType.InteractVideos
                && GameSession.LastMenuTileEntry == null))
        {
            if (MenuShell.UseNativeUI) NativeUIManager.GotoNativeUI();
        }
        Preferences.SetInt(BravikWorld.House.Reminders.MENU_OPENED_KEY, 1);
        // Content started from here leads back here.
        GameSession.ReturnScene = BravikWorld.Shell.SceneID.Menu;
        _soundManager?.Initialize();
        var music = MenuShell.UseNativeUI ? _bgSpecialMusic : _bgMusic;
        SoundManagerGame.PlayMusic(music, false);
        ReplayConfirmPopup.ClosePopup();
        BravikWorld.Lessons.IV_NextStepConfirmPopup.ClosePopup();
        MessageCenter.Instance.TriggerEvent<bool>(MessageID.SplashScreen_CompletedLoadMenu, true);
        ZunInputManager.Instance?.DisableMultipleTouch(MultiTouchKey);
    }

    /// <summary>The strip's pages, a page a frame under the loader's cover, and the pictures of the page come back to; the fade-out then shows the first.</summary>
    public System.Collections.IEnumerator BuildUnderCover()
    {
        if (_menuReady || _menuManager == null) yield break;
        yield return _menuManager.BuildPagesAhead();
        // The page a child comes back to is built once the cover has gone, so its tiles pop in where they are seen.
        if (_menuManager.MenuScrollView is { } strip) MenuReturnPictures.ReadAhead(strip, _menuBar);
    }

    protected override void InitializeUI()
    {
        if (_menuReady) return;
        OpenIrisLeftClosed();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GoToSplashScreen, GoBackToSplashScreen);
        var framework = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance : null;
        if (framework != null && !_onScreenAdded)
        {
            framework.OnIsOnScreen += OnIsOnScreen;
            _onScreenAdded = true;
        }
        MessageCenter.Instance.AddEventListener(MessageID.Common_Goto_SubMenu_DeepLink, DeepLinkGotoSubMenu);
        if (framework != null && !_launchedAdded)
        {
            framework.OnUtilitiesAndModulesLaunched += OnUtilitiesAndModulesLaunchedHandler;
            _launchedAdded = true;
            KezBase.LaunchUtilitiesAndModules();
        }
        ListenToSettings();
        // The bar listens before the strip shows its first page, so the first page's tab is drawn selected.
        _menuBar?.Initialize();
        _menuManager?.InitializeUI();
        _menuManager?.ShowButtonWhenCameraCompleteMove();
        _menuReady = true;
        if (!string.IsNullOrEmpty(NativeUIHelper.DeepLinkResourceId)) DeepLinkGotoSubMenu();
        EngineObject.FindFirstObjectByType<CalendarActivityManager>()?.Initialize();
        CalendarActivityRuntimeHelper.IsPlayFromActivity = false;
    }

    /// <summary>
    /// A scene that closed the iris before its switch here (the lesson intro book's end) leaves it to the menu: it
    /// opens as the menu shows, before any tile closes it again. A return to the check-in calendar or to the native
    /// shell's menus keeps it closed; they open it themselves.
    /// </summary>
    private static void OpenIrisLeftClosed()
    {
        if (CalendarActivityRuntimeHelper.IsPlayFromActivity || MenuShell.UseNativeUI) return;
        if (FullScreenFadeAnimation.Instance is { IsZoomIn: true } iris) iris.ZoomOut(0f);
    }

    /// <summary>Leaves for the splash scene (message 1010); not while the adventure map is showing.</summary>
    public void GoBackToSplashScreen()
    {
        if (Adventure.HaveInstance && Adventure.Instance.AppearAdventureMode) return;
        FullScreenFadeAnimation.Instance?.ZoomOut(0.1f);
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        _leavingPlayables = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.SplashScreen, false, true, false);
    }

    /// <summary>Hands a pending deep link's sub-menu to the native shell's handler, once.</summary>
    public void DeepLinkGotoSubMenu()
    {
        KezLogger.Log(LogTag, "DeepLinkGotoSubMenu == " + NativeUIHelper.DeepLinkResourceId);
        NativeUIManager.GotoSubMenu(NativeUIHelper.DeepLinkResourceId + "@" + false);
        NativeUIHelper.DeepLinkResourceId = "";
    }

    public void OnIsOnScreen(string moduleKey, bool onScreen) => _currentBackButtonCoolDown = 0f;

    public void OnUtilitiesAndModulesLaunchedHandler()
    {
        KezMyCenter.Instance.AnimateOutNewsPage(true);
        ListenToSettings();
        GameSoundSetting.ReadSettingStates();
        OnSFXToggled(SoundPlayer.SfxGameSettingsState);
        OnMusicToggled(SoundPlayer.MusicGameSettingsStates);
        NativeUIManager.PlatformManager.SoundAndMusic(SoundPlayer.SfxGameSettingsState, SoundPlayer.MusicGameSettingsStates);
    }

    /// <summary>A switch of the settings page: its global state is read again and applied to the players.</summary>
    public void OnSettingsChanged(KezCoreGameSettingType setting, bool state)
    {
        switch (setting)
        {
            case KezCoreGameSettingType.SFX:
                SoundPlayer.SfxGameSettingsState = GameSoundSetting.Settings.GetSettingState(KezGameSettingsProxySetting.SFX);
                OnSFXToggled(state);
                NativeUIManager.PlatformManager.SoundAndMusic(state, GameSoundSetting.Settings.GetSettingState(KezGameSettingsProxySetting.Music));
                break;
            case KezCoreGameSettingType.Music:
                SoundPlayer.MusicGameSettingsStates = GameSoundSetting.Settings.GetSettingState(KezGameSettingsProxySetting.Music);
                OnMusicToggled(state);
                NativeUIManager.PlatformManager.SoundAndMusic(GameSoundSetting.Settings.GetSettingState(KezGameSettingsProxySetting.SFX), state);
                break;
        }
    }

    // The framework launches its modules once a run: a later visit hears no launch, so the menu also listens as it
    // starts, and again after a launch, which may have replaced the settings module.
    private void ListenToSettings()
    {
        RemoveSettingsListener();
        _settings = KezGameSettings.Instance;
        _settings.OnCoreSettingToggled += OnSettingsChanged;
    }

    private void RemoveSettingsListener()
    {
        if (_settings != null) _settings.OnCoreSettingToggled -= OnSettingsChanged;
        _settings = null;
    }

    public void OnSFXToggled(bool enable)
    {
        var message = enable && SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
        MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
        SoundPlayer.ToggleSoundsMute(!enable);
    }

    public void OnMusicToggled(bool enable) => SoundPlayer.ToggleMusicMute(!enable);

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void Update()
    {
        _currentBackButtonCoolDown += Time.DeltaTime;
        if (_currentBackButtonCoolDown < BACK_BUTTON_COOLDOWN) return;
        if (!Input.BackPressed) return;
        if (!_menuReady || _leavingPlayables || KezBase.IsOnScreen) return;
        if (ZunInputManager.Instance is { } input && !input.IsEnableInput()) return;
        // A popup up over the menu takes the press; the menu behind it stays as it is.
        if (!BravikWorld.FrameworkUI.BackKeyGuard.Take()) return;
        OnBack();
    }

    /// <summary>The back key: opens a closed iris, else closes the top sub-menu or returns the strip to the main page.</summary>
    public void OnBack()
    {
        if (FullScreenFadeAnimation.Instance is { IsZoomIn: true } iris)
        {
            iris.ZoomOut(0.1f);
            return;
        }
        _backFlow?.GoBack();
    }

    protected override void OnDestroy()
    {
        // The next visit sizes its titles afresh.
        TextSizeEqualizer_Text.Rest();
        TextSizeEqualizer_StyledTextUI.Rest();
        if (_onScreenAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnIsOnScreen -= OnIsOnScreen;
        if (_launchedAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnUtilitiesAndModulesLaunched -= OnUtilitiesAndModulesLaunchedHandler;
        RemoveSettingsListener();
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoToSplashScreen, GoBackToSplashScreen);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_Goto_SubMenu_DeepLink, DeepLinkGotoSubMenu);
        base.OnDestroy();
    }
}
