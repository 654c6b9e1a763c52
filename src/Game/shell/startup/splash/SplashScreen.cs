/*
 * Drives the splash from waking to the switch to the menu. Awake hides the buttons and initializes
 * GameManager if that is still to be done, Start launches the game with a callback that calls
 * Initialize, and StartScene sets up music, listeners and services before it shows the buttons.
 * Common_GotoMenu then brings HandleGotoMenu, which marks the splash as leaving and switches
 * scenes. Handlers are added at different moments, so _outScreenHandlerAdded and
 * _listeningToGotoMenu tell OnDestroy which ones to remove.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;

namespace BravikWorld.Shell;

/// <summary>
/// The splash scene's controller: it starts the application once per process, offers the start button, leaves for
/// the menu on <see cref="MessageID.Common_GotoMenu"/> and asks before quitting on the back key.
/// </summary>
public sealed class SplashScreen : Scene, IStepNavigatorListener
{
    public const string EXIT_POPUP_MESSAGE_KEY = "DoYouWantToExitQuestion";
    public const string OK_KEY = "Ok";
    public const string CANCEL_KEY = "Cancel";
    /// <summary>
    /// Seconds at the start of the controller's life in which the back key is ignored. _currentTime
    /// only grows, so this is one wait and not a pause between presses.
    /// </summary>
    public const float BACK_BUTTON_COOLDOWN = 0.5f;
    private const string LogTag = "SplashScreen";

    [SerializeField] private SplashScreenLoaderHelper? _loaderHelper;
    [SerializeField] private AudioSource? _soundManagerGame;
    [SerializeField] private AudioClip? _bgSpecialMusic;
    [SerializeField] private string _bgSpecialMusicName = "";
    [SerializeField] private string _clickSoundName = "";
    [SerializeField] private GameObject? _updateAppPopUp;
    [SerializeField] private SplashScreenButton? _startButton;
    [SerializeField] private QuickLoginButton? _quickLoginButton;
    [SerializeField] private GameObject? _nativeMyCenter;
    [SerializeField] private GameRemoteSettings? _remoteSettings;

    private bool _loadingScreenLoaded;
    private bool _leavingSplashScreen;
    /// <summary>
    /// Set from the accepted back press until the popup is answered, including the frame in which
    /// the popup is still to be shown, so a second press cannot queue another.
    /// </summary>
    private bool _isExitPopupShown;
    private float _currentTime;
    private bool _outScreenHandlerAdded;
    private bool _listeningToGotoMenu;

    public bool IsExitPopupShown => _isExitPopupShown;

    public bool IsLeaving => _leavingSplashScreen;

    public bool LoadingScreenLoaded => _loadingScreenLoaded;

    public SplashScreenButton? StartButton { get => _startButton; set => _startButton = value; }

    public QuickLoginButton? QuickLogin { get => _quickLoginButton; set => _quickLoginButton = value; }

    public AudioSource? MusicSource { get => _soundManagerGame; set => _soundManagerGame = value; }

    /// <summary>The splash music by resource name, loaded when the splash is set up rather than while the first frame is built.</summary>
    public string MusicName { get => _bgSpecialMusicName; set => _bgSpecialMusicName = value ?? ""; }

    /// <summary>The buttons' click sound by resource name; the buttons show only once the splash is set up.</summary>
    public string ClickSoundName { get => _clickSoundName; set => _clickSoundName = value ?? ""; }

    public SplashScreenLoaderHelper? LoaderHelper { get => _loaderHelper; set => _loaderHelper = value; }

    public GameRemoteSettings? RemoteSettings { get => _remoteSettings; set => _remoteSettings = value; }

    public GameObject? UpdatePopup { get => _updateAppPopUp; set => _updateAppPopUp = value; }

    protected override void Awake()
    {
        base.Awake();
        // The buttons stay hidden until StartScene shows them, so no tap comes in before the menu
        // listeners and click sounds are set.
        if (EngineObject.IsAlive(_startButton)) _startButton!.GameObject.SetActive(false);
        if (EngineObject.IsAlive(_quickLoginButton)) _quickLoginButton!.GameObject.SetActive(false);
        // On a later splash in the same process Awake ends here, so it adds no out-screen handler
        // and _outScreenHandlerAdded is not set by it.
        if (GameManager.IsInitialized) return;
        // Has to come before GameManager.Initialize, so that an out-screen event raised from there
        // on finds its handler.
        BeforeInitialize();
        GameManager.Initialize();
    }

    protected override void BeforeInitialize()
    {
        base.BeforeInitialize();
        KezUtilitiesAndModulesInitializer.Instance.OnInitialModulesOutScreen.Add(HandleOutScreen);
        _outScreenHandlerAdded = true;
    }

    protected override void Start()
    {
        // The splash waits for a tap: meanwhile the loader's pictures are read for the switch it starts.
        LoaderSceneBuilder.PreparePictures();
        AccessibleContentAccessor.ReadAhead();
        // If the game is launched already, no callback is requested and Start does not bring about
        // Initialize.
        if (!GameManager.IsLaunched) GameManager.Launch(HandleOnGameLaunch);
    }

    private void HandleOnGameLaunch()
    {
        // The callback can come after this scene has been destroyed, and a dead controller must
        // not be set up.
        if (EngineObject.IsAlive(this)) Initialize();
    }

    protected override void StartScene()
    {
        if (EngineObject.IsAlive(_remoteSettings)) _remoteSettings!.Initialize();
        NotificationHandler.EnsureCreated().Initialize();
        // A clip that is already set wins over the name; an empty name with no clip leaves the
        // splash without music.
        if (_bgSpecialMusic == null && _bgSpecialMusicName.Length > 0) _bgSpecialMusic = Resources.Load<AudioClip>(_bgSpecialMusicName);
        if (EngineObject.IsAlive(_soundManagerGame) && _bgSpecialMusic != null)
        {
            _soundManagerGame!.Clip = _bgSpecialMusic;
            // Takes the setting as it stands now; a change made later arrives through
            // HandleMusicMute.
            _soundManagerGame.Mute = !SoundPlayer.MusicGameSettingsStates;
            _soundManagerGame.Loop = true;
            _soundManagerGame.Time = 0f;
            _soundManagerGame.Play();
        }
        base.StartScene();
        // Keeps a repeated StartScene from adding the listeners again, which could make one
        // message start the switch twice.
        if (!_listeningToGotoMenu)
        {
            MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, HandleGotoMenu);
            MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_StartCharacterAnimation, PrepareMenu);
            _listeningToGotoMenu = true;
        }
        if (EngineObject.IsAlive(_loaderHelper)) _loaderHelper!.Initialize();
        AnalHelper.Log("Notifications_Allowed", new Dictionary<string, object?>(), AnalyticsType.All);
        NativeUIHelper.IsInNativeMenu = false;
        (QATools.Instance ?? QAToolsTemplates.Create())?.TryShow();
        if (EngineObject.IsAlive(_nativeMyCenter)) _nativeMyCenter!.SetActive(false);
        if (RemoteGameStateManager.Instance.UseNativeUI) KezMyCenter.Instance.AnimateInNewsPage(false);
        else KezMyCenter.Instance.ShowMyCenter();
        // Comes before the buttons are shown, so that the first tap already has its sound.
        LoadClickSounds();
        if (EngineObject.IsAlive(_quickLoginButton))
        {
            // Initialize must follow SetActive(true), because it decides the visibility itself:
            // for a logged-in user it hides the button again, and the other order would leave it
            // showing.
            _quickLoginButton!.GameObject.SetActive(true);
            _quickLoginButton.Initialize();
        }
        if (EngineObject.IsAlive(_startButton)) _startButton!.GameObject.SetActive(true);
    }

    public override void OnLoaderLoaded() => _loadingScreenLoaded = true;

    private void LoadClickSounds()
    {
        if (_clickSoundName.Length == 0) return;
        var click = Resources.Load<SoundInfo>(_clickSoundName);
        // Fills in only a missing sound, so one given to a button beforehand is kept. The quick
        // login's sound belongs to the UiButton on its object; if there is none, the pattern does
        // not match and nothing is set.
        if (EngineObject.IsAlive(_startButton) && _startButton!.ClickSound == null) _startButton.ClickSound = click;
        if (EngineObject.IsAlive(_quickLoginButton) && _quickLoginButton!.GetComponent<UiButton>() is { ClickSound: null } quick) quick.ClickSound = click;
    }

    protected override void OnEnable() => SoundPlayer.onMusicMute += HandleMusicMute;

    protected override void OnDisable() => SoundPlayer.onMusicMute -= HandleMusicMute;

    private void HandleMusicMute(bool mute)
    {
        if (EngineObject.IsAlive(_soundManagerGame)) _soundManagerGame!.Mute = mute;
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void Update()
    {
        _currentTime += Time.DeltaTime;
        if (_currentTime < BACK_BUTTON_COOLDOWN || !Input.BackPressed) return;
        KezLogger.Log(LogTag, "****************** BackButton PRESSED");
        if (KezBase.IsOnScreen) { KezLogger.Log(LogTag, "****************** IsOnScreen"); return; }
        if (_leavingSplashScreen) { KezLogger.Log(LogTag, "****************** LeavingSplashScreen"); return; }
        if (_isExitPopupShown) { KezLogger.Log(LogTag, "****************** IsExitPopupShown"); return; }
        // While the iris is zoomed in, a back press only zooms it out and asks nothing; it takes a
        // further press to reach the quit popup.
        var iris = FullScreenFadeAnimation.Instance;
        if (iris != null && iris.IsZoomIn)
        {
            iris.ZoomOut(0.1f);
            return;
        }
        KezLogger.Log(LogTag, "****************** EXIT POPUP");
        // The popup takes the back key as its cancel; shown in this frame it would close on the same key press.
        _isExitPopupShown = true;
        StartCoroutine(ShowExitPopupNextFrame());
    }

    private System.Collections.IEnumerator ShowExitPopupNextFrame()
    {
        yield return null;
        ShowExitPopup();
    }

    protected override void OnDestroy()
    {
        if (_outScreenHandlerAdded) KezUtilitiesAndModulesInitializer.Instance.OnInitialModulesOutScreen.Remove(HandleOutScreen);
        // One flag is enough for both listeners, since StartScene adds them together. A splash
        // destroyed before StartScene has neither to remove.
        if (!_listeningToGotoMenu) return;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, HandleGotoMenu);
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_StartCharacterAnimation, PrepareMenu);
    }

    // The jump plays for over a second before the switch: the menu's pictures are read on workers meanwhile.
    private static void PrepareMenu() => SceneManager.Prepare(OverseaMenuRegion.MenuScene(BravikWorld.Shell.SceneID.Menu).ToString());

    private void ShowExitPopup()
    {
        var configuration = new KezGenericPopupConfiguration(
            LocalizeStringManager.Translate(EXIT_POPUP_MESSAGE_KEY), LocalizeStringManager.Translate(OK_KEY),
            LocalizeStringManager.Translate(CANCEL_KEY), HeaderIcons.Mobo_Annoyed, "", true, false, -1);
        // Either answer clears the flag so that the back key can ask again, but only the right
        // button quits.
        NativeUIManager.QuitGamePopupId = KezGenericPopupManager.ShowPopup(configuration, (bool rightButton) =>
        {
            _isExitPopupShown = false;
            if (rightButton) Application.Quit();
        }, null, null);
        _isExitPopupShown = true;
    }

    private void HandleGotoMenu()
    {
        NativeUIHelper.OpenMyCenterByEngine = false;
        SwitchSceneState.CrurrentSceneType = SwitchSceneStateType.Menu;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.SplashScreen;
        KezMyCenter.Instance.HideMyCenterInstantly();
        // From here on Update drops back presses, so the quit popup cannot open over the running
        // switch.
        _leavingSplashScreen = true;
        // The iris may be missing: the white cover is then skipped and NextRunCovered becomes
        // false, so the loader is not told of a cover that is not there.
        var iris = FullScreenFadeAnimation.Instance;
        iris?.ZoomInInstantly(Color.White);
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        // White at once: the menu builds while the loader's white fades in, so it takes taps as soon as that ends.
        LwLoader.NextRunCovered = iris != null;
        // NextRunCovered is static and meant for the run this call starts. If the switch is
        // refused it has to be cleared, or a later run would start as covered without being so.
        if (!SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Menu, false, true, false)) LwLoader.NextRunCovered = false;
    }

    /// <summary>
    /// Runs as the initial modules leave the screen, and asks for the update popup only when each
    /// check below lets it through.
    /// </summary>
    private void HandleOutScreen()
    {
        // Returns before FirstEnter is read, so a first start without a connection does not use up
        // the first-enter mark.
        if (KezBaseConnectionManager.Instance.ConnectionState == KezBaseConnectionState.Offline)
        {
            RemoteGameStateManager.Instance.UpdateGameStorePlanState();
            return;
        }
        // The order matters: reading FirstEnter stores its key, and the || skips that read while
        // something is on screen. The first call to get that far reads true and ends here; the
        // next one reads false and goes on to the alert.
        if (KezBase.IsOnScreen || UpdateAppTipsManager.FirstEnter) return;
        // Goes on only with an alert that has arrived and whose popup has not been shown in this
        // process.
        if (!UpdateAppTipsManager.CanShowUpdateAppTips || UpdateAppTipsManager.ShowUpdateAppTips) return;
        // The popup object travels as the message's content, so without a live one nothing is
        // sent.
        if (Application.InternetReachability == NetworkReachability.NotReachable || !EngineObject.IsAlive(_updateAppPopUp)) return;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_PopUp, _updateAppPopUp!, MessageReceiverID.DES_MESSAGE);
    }
}
