/*
 * Runs the overseas menu scene from arrival to departure. When the scene is opened directly,
 * InitializeUI sets up the menu and marks it ready at once. When it follows the splash, the stage
 * waits for two messages: the start of the camera move sets the menu up, and its end marks it
 * ready, unloads the splash and offers the feature popup. The _menuReady flag separates these
 * phases and keeps Update from acting on the back key too early. OnDestroy undoes the
 * subscriptions made on either path.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.ParentCentre;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The overseas menu scene's controller: sets the menu up (at once, or when the splash has gone), plays the menu
/// music, offers the feature popup once per version and reads the back key with a cool-down.
/// </summary>
public class OverseaMenuStage : BravikWorld.Shell.Scene, IStepNavigatorListener
{
    /// <summary>
    /// Stored in the player's preferences. A different string would read as 0 and count the first
    /// arrival a second time.
    /// </summary>
    public const string ARRIVED_TO_MENU_SCREEN_KEY = "ArrivedToMenuScreeTnKey";
    /// <summary>
    /// In seconds, compared with the time summed up from Time.DeltaTime.
    /// </summary>
    public const float BACK_BUTTON_COOLDOWN = 0.5f;
    public const string MultiTouchKey = "MenuStage";
    public const string InitializeInputKey = "MenuStageInitialize";
    public const string FestivalMusic = "Sounds/M_Menu_Festival";
    private const string LogTag = "OverseaMenuStage";

    [SerializeField] private GameObject? _featurePopUp;
    [SerializeField] private OverseaMenuManager? _menuManager;
    [SerializeField] private OverseaMenuBackFlowManager? _backFlow;
    [SerializeField] private SoundManagerGame? _soundManager;
    [SerializeField] private SoundInfo? _bgMusic;
    [SerializeField] private SoundInfo? _bgSpecialMusic;
    [SerializeField] private UiEvent _loadFromSplashScreen = new();
    [SerializeField] private UiEvent _startSwitchscreen = new();
    [SerializeField] private UiEvent _completelySwitchSplashScreen = new();
    /// <summary>
    /// Read by Update to block the back key; this class does not change it.
    /// </summary>
    [SerializeField] private bool _replayPopupOnScreen;

    private bool _isFirstFeaturePopUp;
    /// <summary>
    /// Also the run-once guard of OnCompletedMoveDownCamera, so setting it earlier would skip the
    /// analytics, the unloading of the splash and the popup.
    /// </summary>
    private bool _menuReady;
    private bool _frameworkReady;
    private bool _leavingPlayables;
    /// <summary>
    /// Counts up from zero, so back presses are ignored for the first half second of the scene too.
    /// </summary>
    private float _currentBackButtonCoolDown;
    private bool _sceneStarted;
    private bool _uiInitialized;
    /// <summary>
    /// These two record which framework events were really subscribed to, because the paths through
    /// InitializeUI differ and OnDestroy must undo just what was done.
    /// </summary>
    private bool _onScreenAdded;
    private bool _launchedAdded;

    public GameObject? FeaturePopUp { get => _featurePopUp; set => _featurePopUp = value; }
    public OverseaMenuManager? MenuManager { get => _menuManager; set => _menuManager = value; }
    public OverseaMenuBackFlowManager? BackFlow { get => _backFlow; set => _backFlow = value; }
    public SoundManagerGame? SoundManager { get => _soundManager; set => _soundManager = value; }
    public SoundInfo? BgMusic { get => _bgMusic; set => _bgMusic = value; }
    public SoundInfo? BgSpecialMusic { get => _bgSpecialMusic; set => _bgSpecialMusic = value; }
    public UiEvent LoadFromSplashScreen => _loadFromSplashScreen;
    public UiEvent StartSwitchScreen => _startSwitchscreen;
    public UiEvent CompletelySwitchSplashScreen => _completelySwitchSplashScreen;
    public bool IsFirstFeaturePopUp => _isFirstFeaturePopUp;
    public bool MenuReady => _menuReady;
    public bool FrameworkReady => _frameworkReady;
    public bool IsLeaving => _leavingPlayables;

    protected override void Awake()
    {
        base.Awake();
        Id = BravikWorld.Shell.SceneID.OverseaMenu;
    }

    /// <summary>Opened first (not through a switch), the scene sets itself up.</summary>
    protected override void Start()
    {
        // Leaves the work to the scene switch when one is loading, and does nothing if StartScene
        // has already run.
        if (_sceneStarted || SceneSwitcher.IsLoading) return;
        // The console needs both the framework's flag and the test mode's permission; if either
        // object is missing, the comparison with true fails and it stays closed.
        if (KezBase.Instance?.RuntimeCoreData.BaseInformationData.ForceTestModeOn == true && KezBaseTestMode.Instance?.IsAllowed == true) CommandConsole.Toggle(true);
        LocalizeStringManager.Initialize();
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        SetupScene();
        InitializeUI();
    }

    /// <summary>
    /// Runs its body once, however it is reached. The return scene is stored as the plain Menu,
    /// which OverseaMenuRegion.MenuScene can turn into the overseas one.
    /// </summary>
    protected override void StartScene()
    {
        if (_sceneStarted) return;
        _sceneStarted = true;
        base.StartScene();
        // The house's reminders to open the menu stop once the child has seen it.
        Preferences.SetInt(BravikWorld.House.Reminders.MENU_OPENED_KEY, 1);
        // Content started from here leads back here.
        GameSession.ReturnScene = BravikWorld.Shell.SceneID.Menu;
        _soundManager?.Initialize();
        var music = FestivalManager.Instance.FestivalType != FestivalType.None ? _bgSpecialMusic : _bgMusic;
        SoundManagerGame.PlayMusic(music, false);
        // Closes confirmation popups that may still be open from earlier content, so they do not
        // lie over the menu.
        ReplayConfirmPopup.ClosePopup();
        BravikWorld.Lessons.IV_NextStepConfirmPopup.ClosePopup();
        MessageCenter.Instance.TriggerEvent<bool>(MessageID.SplashScreen_CompletedLoadMenu, true);
        ZunInputManager.Instance?.DisableMultipleTouch(MultiTouchKey);
    }

    /// <summary>
    /// Adds the listeners, then takes one of two paths. After the splash it returns early and
    /// leaves the rest to the camera messages; otherwise it launches the framework's modules and
    /// finishes the menu in this call.
    /// </summary>
    protected override void InitializeUI()
    {
        if (_uiInitialized) return;
        _uiInitialized = true;
        KezLogger.Log(LogTag, "---OverseaMenuStage InitializeUI --");
        MessageCenter.Instance.AddEventListener(MessageID.Common_GoToSplashScreen, GoBackToSplashScreen);
        MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_CompletedLoadKezFramework, OnCompletedLoadKezFramework);
        // A destroyed engine object can still be a non-null reference, so the check turns it into
        // null and the code below needs one test.
        var framework = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance : null;
        if (framework != null)
        {
            framework.OnIsOnScreen += OnIsOnScreen;
            _onScreenAdded = true;
        }
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.SplashScreen)
        {
            MessageCenter.Instance.AddUniqueEventListener(MessageID.SplashScreen_StartMovingDownCamera, StartMovingDownCamera);
            MessageCenter.Instance.AddUniqueEventListener(MessageID.SplashScreen_CompletedMoveDownCamera, OnCompletedMoveDownCamera);
            _loadFromSplashScreen.Invoke();
            // The splash moves its camera down only while it is still loaded; a splash already left through the
            // loader will never report the move, so the arrival runs now.
            if (SceneManager.GetSceneByName(nameof(BravikWorld.Shell.SceneID.SplashScreen)) == null)
            {
                StartMovingDownCamera();
                OnCompletedMoveDownCamera();
            }
            return;
        }
        if (framework != null)
        {
            // Subscribed before the launch call so that an event raised during the launch is not
            // missed. The splash path does not subscribe; OnCompletedMoveDownCamera calls the
            // handler directly.
            framework.OnUtilitiesAndModulesLaunched += OnUtilitiesAndModulesLaunchedHandler;
            _launchedAdded = true;
            KezBase.LaunchUtilitiesAndModules();
        }
        _menuManager?.InitializeUI();
        _menuManager?.ShowButtonWhenCameraCompleteMove();
        _menuReady = _frameworkReady = true;
    }

    /// <summary>
    /// Sets up the menu as the camera starts to move, so that it is in place when it comes into
    /// view.
    /// </summary>
    public void StartMovingDownCamera()
    {
        _menuManager?.InitializeUI();
        _startSwitchscreen.Invoke();
    }

    /// <summary>The splash's camera has reached the menu: the menu is ready, the first arrival is counted once, the splash unloaded.</summary>
    public void OnCompletedMoveDownCamera()
    {
        // The method can be reached by the message and by the direct call in InitializeUI; the
        // second arrival stops here.
        if (_menuReady) return;
        _menuReady = _frameworkReady = true;
        AnalHelper.Log(AnalEvent.ArrivedTo_MainScreen, AnalyticsType.All);
        // The general event above is logged on each arrival that passes the guard, this one just
        // while the stored value is 0.
        if (Preferences.GetInt(ARRIVED_TO_MENU_SCREEN_KEY, 0) == 0)
        {
            AnalHelper.LogIfFirstSession(AnalEvent.ArrivedTo_MainScreen, AnalyticsType.Mixpanel);
            Preferences.SetInt(ARRIVED_TO_MENU_SCREEN_KEY, 1);
            Preferences.Save();
        }
        // A null operation means there is nothing to wait for, so the follow-up runs at once;
        // otherwise it runs when the unloading completes.
        var unload = SceneManager.UnloadSceneAsync(nameof(BravikWorld.Shell.SceneID.SplashScreen));
        if (unload == null) OnSplashUnloaded();
        else unload.Completed += _ => OnSplashUnloaded();
        _menuManager?.ShowButtonWhenCameraCompleteMove();
        OnUtilitiesAndModulesLaunchedHandler();
        ShowPopUp();
    }

    private void OnSplashUnloaded()
    {
        ZunInputManager.Instance?.EnableInput(InitializeInputKey);
        _completelySwitchSplashScreen.Invoke();
    }

    /// <summary>Offers the feature popup when the guide allows it and this version has not offered it yet.</summary>
    public void ShowPopUp()
    {
        if (!NewUserGuideManager.Instance.CanShowFeaturePopUp) return;
        // Compares the last version offered with the current one. If the version were 3 and the
        // store held 0, the popup is sent and 3 is saved; next time 3 < 3 fails. Saving comes
        // before sending, so a session that ends with the popup open does not bring it back.
        if (Preferences.GetInt(UpdateFeaturePopUp.FEATURE_POP_UP, 0) < UpdateFeaturePopUp.UPDATE_VERSION)
        {
            _isFirstFeaturePopUp = true;
            Preferences.SetInt(UpdateFeaturePopUp.FEATURE_POP_UP, UpdateFeaturePopUp.UPDATE_VERSION);
            Preferences.Save();
            if (_featurePopUp != null) MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_PopUp, _featurePopUp, MessageReceiverID.DES_MESSAGE);
        }
        else
        {
            _isFirstFeaturePopUp = false;
        }
    }

    /// <summary>Leaves for the splash scene (message 1010); not while the adventure map is showing.</summary>
    public void GoBackToSplashScreen()
    {
        if (Adventure.HaveInstance && Adventure.Instance.AppearAdventureMode) return;
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        // Set before the switch begins, so Update ignores the back key while the scene is on its
        // way out.
        _leavingPlayables = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.SplashScreen, false, true, false);
    }

    /// <summary>
    /// Resets on opening and closing alike, so the press that closed a framework screen is not also
    /// taken by the menu.
    /// </summary>
    public void OnIsOnScreen(string moduleKey, bool onScreen) => _currentBackButtonCoolDown = 0f;

    public void OnCompletedLoadKezFramework() => _frameworkReady = true;

    public void OnUtilitiesAndModulesLaunchedHandler()
    {
        KezMyCenter.Instance.ShowMyCenter();
        KezMyCenter.Instance.AnimateOutNewsPage(true);
    }

    /// <summary>
    /// The step listener interface requires both methods; the menu has nothing to do on either
    /// step.
    /// </summary>
    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    /// <summary>
    /// Tests the cool-down and the key first, then the states in which the menu must not react.
    /// Without an input manager the input test is skipped. The guard is asked last, when nothing
    /// else stands in the way of going back.
    /// </summary>
    protected override void Update()
    {
        _currentBackButtonCoolDown += Time.DeltaTime;
        if (_currentBackButtonCoolDown < BACK_BUTTON_COOLDOWN || !Input.BackPressed) return;
        if (!_menuReady || _replayPopupOnScreen || _leavingPlayables || KezBase.IsOnScreen) return;
        if (ZunInputManager.Instance is { } input && !input.IsEnableInput()) return;
        // A popup up over the menu takes the press; the menu behind it stays as it is.
        if (!BravikWorld.FrameworkUI.BackKeyGuard.Take()) return;
        _backFlow?.GoBack();
    }

    protected override void OnDestroy()
    {
        TextSizeEqualizer_Text.Rest();
        TextSizeEqualizer_StyledTextUI.Rest();
        // The framework can outlive this scene or be destroyed before it, so the handler is
        // removed if it was added and the framework is still alive.
        if (_onScreenAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnIsOnScreen -= OnIsOnScreen;
        if (_launchedAdded && EngineObject.IsAlive(KezBase.Instance)) KezBase.Instance!.OnUtilitiesAndModulesLaunched -= OnUtilitiesAndModulesLaunchedHandler;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoToSplashScreen, GoBackToSplashScreen);
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_CompletedLoadKezFramework, OnCompletedLoadKezFramework);
        // The splash listeners are removed on both paths, although just the splash path adds them.
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_StartMovingDownCamera, StartMovingDownCamera);
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_CompletedMoveDownCamera, OnCompletedMoveDownCamera);
        base.OnDestroy();
    }
}
