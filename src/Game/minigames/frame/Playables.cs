using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The mini-game scene: the back key and the go-to-menu message return to the menu once the loader has faded
/// out, except while the replay popup or the reward cartoon is on screen; on the adventure map the key always counts.
/// </summary>
public sealed class Playables : BravikWorld.Shell.Scene, IStepNavigatorListener, IBuildsUnderCover
{
    // Frames the cover waits at most for the content's build, a part a frame (five seconds on screen: pictures are read on workers meanwhile).
    internal static int MaxBuildFrames { get; set; } = DefaultMaxBuildFrames;

    internal const int DefaultMaxBuildFrames = 300;

    public const float BackToMenuFadeSeconds = 0.5f;

    private bool _gameReady;
    private bool _replayPopupOnScreen;
    private bool _leavingPlayables;
    private bool _cartoonOnScreen;
    // The menu was asked for (a popup closed, a home button) before the loader faded out: go once ready.
    private bool _menuAskedBeforeReady;

    public event Action? OnGameReady;

    public bool IsGameReady => _gameReady;

    /// <summary>The scene has asked for the menu.</summary>
    public bool IsLeaving => _leavingPlayables;

    protected override void Awake()
    {
        base.Awake();
        // Heard from the start, so a popup closed under the loader's cover (a game whose start failed) still leads somewhere.
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, OnGotoMenuAsked);
    }

    protected override void Start()
    {
        // Opened directly (the first scene of a run, or a test) there is no loader to fade out: ready at once.
        if (SceneSwitcher.SwitchedBefore) return;
        Initialize();
        OnLoadingFadeOut();
    }

    protected override void InitializeUI()
    {
        base.InitializeUI();
        MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.GamePlay_OnReplayPopup, OnReplayPopup);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, OnGotoMenuAsked);
        MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.GamePlay_RewardCartoonOnScreen, OnRewardCartoonOnScreen);
    }

    /// <summary>The cover stays while the content is built, a part a frame, and its first level's content with it.</summary>
    public IEnumerator BuildUnderCover()
    {
        for (int frame = 0; frame < MaxBuildFrames; frame++)
        {
            if (!IsBuildingGame) yield break;
            yield return null;
        }
    }

    /// <summary>The scene's content, or its first level's, is still being built over frames (false outside this scene).</summary>
    public static bool IsBuildingGame
    {
        get
        {
            var controller = FindFirstObjectByType<PlayablesController>();
            return EngineObject.IsAlive(controller) && (!controller!.HasBuiltGame || LevelStillBuilding());
        }
    }

    private static bool LevelStillBuilding()
        => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<IBuildsLevelOverFrames>() is { IsBuildingLevel: true };

    public override void OnLoadingFadeOut()
    {
        if (_gameReady) return;
        base.OnLoadingFadeOut();
        OnGameReady?.Invoke();
        _gameReady = true;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Playables_Ready, MessageReceiverID.UNLINKED);
        if (!_menuAskedBeforeReady) return;
        _menuAskedBeforeReady = false;
        GoBackToMenu();
    }

    private void OnGotoMenuAsked()
    {
        if (!_gameReady) _menuAskedBeforeReady = true;
        else GoBackToMenu();
    }

    private void OnReplayPopup(bool onScreen) => _replayPopupOnScreen = onScreen;

    private void OnRewardCartoonOnScreen(bool onScreen) => _cartoonOnScreen = onScreen;

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape) || BravikWorld.NativeShell.LimitActivityManager.Instance.PauseGame) return;
        bool onMap = Adventure.HaveInstance && Adventure.Instance.AppearAdventureMode;
        if (onMap || (_gameReady && !_replayPopupOnScreen && !_leavingPlayables && !_cartoonOnScreen)) GoBackToMenu();
    }

    public void GoBackToMenu()
    {
        // A switch already under way (the next adventure game fading in) would refuse this one.
        if (!_gameReady || _leavingPlayables || SceneSwitcher.IsLoading) return;
        // The first lesson's quit reminder asks before the child leaves.
        if (BravikWorld.Lessons.SkipStepManager.HoldsChild) return;
        if (Adventure.HaveInstance) Adventure.Instance.Disappear();
        GameSession.EndSession();
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        _leavingPlayables = true;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        SceneSwitcher.AdditionalFadeTime = BackToMenuFadeSeconds;
        SceneSwitcher.SwitchScene(GameSession.ReturnScene);
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_OnReplayPopup, OnReplayPopup);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, OnGotoMenuAsked);
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_RewardCartoonOnScreen, OnRewardCartoonOnScreen);
    }
}
