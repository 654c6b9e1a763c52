/*
 * Runs the map screen from its set-up to the switch back to the menu. InitializeUI subscribes to
 * the go-to-menu message and makes the map appear, StartScene marks the stage ready and logs the
 * arrival, and the Escape key and the message both lead to GoBackToMenu. The key counts only once
 * the stage is ready and until leaving begins.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>The adventure scene: it shows the map, and the back key or the go-to-menu message return to the menu.</summary>
public sealed class StageAdventure : BravikWorld.Shell.Scene, IStepNavigatorListener
{
    public const string ARRIVED_TO_ADVENTURE_SCREEN_KEY = "ArrivedToAdventureScreenKey";
    public const int ADVENTURE_COMPLETED = 9999;

    private bool _gameReady;
    private bool _replayPopupOnScreen;
    private bool _leavingPlayables;

    public bool IsGameReady => _gameReady;

    protected override void Start()
    {
        // Opened directly (a test, or the first scene of a run) no loader fades out: set up at once.
        if (SceneSwitcher.SwitchedBefore) return;
        Initialize();
    }

    protected override void InitializeUI()
    {
        base.InitializeUI();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        Adventure.Instance.Appear();
    }

    protected override void StartScene()
    {
        base.StartScene();
        _gameReady = true;
        _replayPopupOnScreen = false;
        AnalHelper.Log(AnalEvent.ArrivedTo_Adventure_Start, AnalyticsType.All);
        // The log above goes out at each start; the one below runs only while the stored key is 0,
        // which is then set to 1 and saved at once.
        if (Preferences.GetInt(ARRIVED_TO_ADVENTURE_SCREEN_KEY) != 0) return;
        AnalHelper.LogIfFirstSession(AnalEvent.ArrivedTo_Adventure_Start, AnalyticsType.Mixpanel);
        Preferences.SetInt(ARRIVED_TO_ADVENTURE_SCREEN_KEY, 1);
        Preferences.Save();
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && !BravikWorld.NativeShell.LimitActivityManager.Instance.PauseGame && _gameReady && !_replayPopupOnScreen && !_leavingPlayables) GoBackToMenu();
    }

    public void GoBackToMenu()
    {
        // A request made while the loader is running is dropped, so the session is not ended in
        // the middle of a switch.
        if (LwLoader.IsLoading) return;
        if (Adventure.HaveInstance) Adventure.Instance.Disappear();
        GameSession.EndSession();
        // The loader type and the last scene type are set before SwitchScene, so they are in place
        // when the switch begins.
        LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
        _leavingPlayables = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Adventure;
        SceneSwitcher.SwitchScene(BravikWorld.Shell.SceneID.Menu);
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
}
