/*
 * Runs the colouring scene from start to exit. StartScene brings up sound, launcher and page
 * manager once, and the end of the loading fade sets the ready flag that both ways out wait for.
 * Each released back key either hides the top page or, with no page open, leaves for the menu; the
 * Common_GotoMenu message leaves directly.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>The colouring-world scene: starts the launcher and the page stack, and turns the back key into closing the top page or leaving.</summary>
public class ColorWorldScene : BravikWorld.Shell.Scene
{
    [SerializeField] private SoundManagerGame? _soundManager;
    [SerializeField] private ColorWorldLauncher? _launcher;
    private ColorWorldPageManager? _pageManager;
    private bool _gameReady;
    private bool _started;

    public bool GameReady => _gameReady;

    public ColorWorldLauncher? Launcher { get => _launcher; set => _launcher = value; }

    public SoundManagerGame? SoundManager { get => _soundManager; set => _soundManager = value; }

    protected override void StartScene()
    {
        base.StartScene();
        // A second call must not initialise the launcher again, as that would register its
        // mediators twice.
        if (_started) return;
        _started = true;
        _soundManager?.Initialize();
        _launcher?.Initialize();
        _pageManager = ColorWorldPageManager.Instance;
    }

    protected override void InitializeUI()
    {
        // Removing first keeps a repeated call from leaving two registrations, which would run
        // GoBackToMenu twice for one message.
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
    }

    public override void OnLoadingFadeOut()
    {
        base.OnLoadingFadeOut();
        _gameReady = true;
    }

    public override void OnLoadingFadeIn() => EngineLog.Info("OnLoadingFadeIn");

    public override void OnLoaderLoaded() => EngineLog.Info("OnLoaderLoaded");

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || KezBase.IsOnScreen) return;
        // One key release closes one page and stops here, so leaving takes another press; pages
        // can close even before the scene is ready.
        if (ColorWorldPageManager.Instance.CheckCurrentPageIsOpening()) return;
        if (_gameReady) ColorWorldUtility.BackToMenuFromColorWorld();
    }

    private void GoBackToMenu()
    {
        if (!_gameReady) return;
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Menu, false, true, false);
    }

    protected override void OnDestroy()
    {
        // The message centre would otherwise keep a reference to this destroyed scene and still
        // call it.
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        _pageManager = null;
        ColorWorldPageManager.DestroySingleton();
    }
}
