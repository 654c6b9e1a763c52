/*
 * Runs a lite game from the lesson menu and back through messages and two loader transitions.
 * GotoLiteGame records the step and loads towards ShowLiteGame, which creates the game; the quit
 * message or the back message then leads through GotoMenu to HideLiteGame, which tears it down.
 * HasReward carries the result across that second transition: only when it is set does
 * HideLiteGame try to finish the step and go on to the reward. The content index taken at the
 * start is used until the reward has ended.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>
/// The lesson menu's host of lite games: on a lite-game step it covers the switch with the white loader, hides the
/// menu and shows the step's game under its own camera; when the game closes it finishes the step in the progress
/// record and plays the reward.
/// </summary>
public sealed class LiteGameController : Behaviour
{
    public const string RewardAnimationInputKey = "IVQA_RewardAnimation";
    public const float RewardInputSeconds = 5f;

    [SerializeField] private GameObject? _rewardUITemplate;
    [SerializeField] private Camera? _camera;
    [SerializeField] private Transform? _root;
    [SerializeField] private GameObject? _menuObject;
    [SerializeField] private Transform? _rewardRoot;
    private LiteGame? _liteGame;
    private InteractVideoStep_LiteGame? _liteGameConfig;
    private IV_ContentIndex _contentIndex;
    private InteractVideoRewardPopup? _rewardUI;
    private InteractVideoCourse? _courseData;
    private float _gameTime;
    /// <summary>
    /// True while the two leaving messages are subscribed, from GotoLiteGame until GotoMenu or
    /// OnDestroy.
    /// </summary>
    private bool _listeningGame;

    public static LiteGameController? Instance { get; private set; }

    public bool HasReward { get; set; }
    public int StepIndex { get; set; }
    public bool PlayingLiteGame { get; private set; }
    public int HintClickTime { get; set; }

    public GameObject? RewardUITemplate { get => _rewardUITemplate; set => _rewardUITemplate = value; }
    public Camera? UsedCamera { get => _camera; set => _camera = value; }
    public Transform? Root { get => _root; set => _root = value; }
    public GameObject? MenuObject { get => _menuObject; set => _menuObject = value; }
    public Transform? RewardRoot { get => _rewardRoot; set => _rewardRoot = value; }
    public LiteGame? LiteGame => _liteGame;
    public IV_ContentIndex ContentIndex => _contentIndex;
    public InteractVideoCourse? Course => _courseData;
    public InteractVideoRewardPopup? RewardUI => _rewardUI;
    public float GameTime => _gameTime;

    private string CourseName => _courseData?.ShortName ?? "";

    private static IV_RemoteDataController Progress => IV_RemoteDataController.Instance;

    protected override void Awake()
    {
        Instance = this;
        MessageCenter.Instance.AddEventListener<InteractVideoStep, IV_ContentIndex>(MessageID.Menu_Goto_Lite_Game, GotoLiteGame);
    }

    protected override void Update()
    {
        // Escape raises the same message as other ways back to the menu, so GotoMenuByBackButton
        // handles it; it is ignored while no game is shown or the activity limit has paused the
        // game.
        if (Input.GetKeyUp(KeyCode.Escape) && PlayingLiteGame && !LimitActivityManager.Instance.PauseGame)
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
    }

    protected override void OnDestroy()
    {
        DestroyRewardUI();
        MessageCenter.Instance.RemoveEventListener<InteractVideoStep, IV_ContentIndex>(MessageID.Menu_Goto_Lite_Game, GotoLiteGame);
        StopListeningGame();
        if (_liteGame != null) _liteGame.Uninitialize();
        // Only the controller still registered clears the reference, so destroying an older one
        // does not unregister its successor.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void GotoLiteGame(InteractVideoStep step, IV_ContentIndex index)
    {
        // Two guards refuse a second start: _listeningGame covers the loading time and steps
        // without a game, and _liteGame covers the time between GotoMenu and HideLiteGame, when
        // the listeners are already gone.
        if (step is not InteractVideoStep_LiteGame liteStep || _liteGame != null || _listeningGame) return;
        _liteGameConfig = liteStep;
        _contentIndex = index;
        _courseData = InteractVideoDatabaseSingleton.Loaded?.GetCourse(index);
        // Both ways out stop this chronometer under the same event and parameter pair; changing
        // the pair here means changing it there.
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.LitePainting_Start, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Draw_Start, AnalParam.CourseName, CourseName, AnalyticsType.All);
        _listeningGame = true;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_Qiut_Lite_Game, FinishAllStep);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, GotoMenuByBackButton);
        // The menu stays in place until the loader calls ShowLiteGame.
        SceneSwitcher.LoadWhiteScene(ShowLiteGame);
    }

    public void GotoMenuByBackButton()
    {
        // The elapsed time is taken before logging, because the aborted event reports it.
        _gameTime = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.LitePainting_Start, GenericAnalyticsParam.Time);
        // The first lesson's painting counts as done however the child leaves it.
        if (LiteGameInteractVideoLevelColors.IsFirstUnfinished(this)) HasReward = true;
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Draw_Aborted, new Dictionary<AnalParam, string>
        {
            [AnalParam.CourseName] = CourseName,
            [AnalParam.Time] = _gameTime.ToString(CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
        GotoMenu();
    }

    public void FinishAllStep()
    {
        // HasReward is not set on this path, so the step is finished only if the flag has been set
        // by the time HideLiteGame runs.
        _gameTime = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.LitePainting_Start, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Draw_Complete, new Dictionary<AnalParam, string>
        {
            [AnalParam.CourseName] = CourseName,
            [AnalParam.HintClickTime] = HintClickTime.ToString(CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
        // Asked before GotoMenu, since HideLiteGame may mark the step as finished.
        if (LiteGameInteractVideoLevelColors.IsFirstUnfinished(this))
            AnalHelper.Log(AnalEvent.FirstEnter_Draw_Complete, AnalParam.Time, _gameTime.ToString(CultureInfo.InvariantCulture), AnalyticsType.All);
        GotoMenu();
    }

    /// <summary>Back to the menu from what is shown, a step without a game included, so its Back is never dead.</summary>
    public void GotoMenu()
    {
        // Before ShowLiteGame has run this returns with the listeners kept, so the game can still
        // be left once it is shown.
        if (!PlayingLiteGame) return;
        // Unsubscribing before the loader starts keeps a repeated quit or back message from
        // beginning a second transition.
        StopListeningGame();
        SceneSwitcher.LoadWhiteScene(HideLiteGame);
    }

    private void StopListeningGame()
    {
        if (!_listeningGame) return;
        _listeningGame = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Qiut_Lite_Game, FinishAllStep);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GotoMenuByBackButton);
    }

    public void ShowLiteGame()
    {
        KezMyCenter.Instance.HideMyCenterInstantly();
        if (_camera != null) _camera.GameObject.SetActive(true);
        _menuObject?.SetActive(false);
        var template = _liteGameConfig?.GameTemplate;
        if (template != null)
        {
            // The order is create, activate, initialize with the step's configuration, then start.
            _liteGame = Instantiate(template, _root);
            _liteGame.GameObject.SetActive(true);
            _liteGame.Initialize(_liteGameConfig!.GameConfig);
            _liteGame.StartGame();
        }
        // Set even when the step has no template, because both Escape and GotoMenu depend on it.
        PlayingLiteGame = true;
    }

    public void HideLiteGame()
    {
        PlayingLiteGame = false;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_CompletedLoadMenu);
        _menuObject?.SetActive(true);
        // The game camera stays on for one more frame after the menu is activated.
        StartCoroutine(SwitchCameraOff());
        if (!RemoteGameStateManager.Instance.UseNativeUI) KezMyCenter.Instance.ShowMyCenter();
        KezMyCenter.Instance.AnimateOutNewsPage(true);
        if (_liteGame != null)
        {
            _liteGame.Uninitialize();
            Destroy(_liteGame.GameObject);
        }
        // Clearing the field lets GotoLiteGame accept the next step.
        _liteGame = null;
        if (!HasReward) return;
        // Cleared before the checks below, so a reward that is not granted does not carry over to
        // the next game.
        HasReward = false;
        // A step finished earlier earns no second reward, and FinishStep is called only for an
        // unfinished one; if it returns false the record's entry stays unchanged too.
        if (InteractVideoUtility.IsFinishedStep(_contentIndex) || !Progress.FinishStep(_contentIndex)) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_RemoteDataChanged);
        Progress.SetEntryAfterBackToStepIndex(_contentIndex);
        // Without a generated reward the popup is skipped, but the entry still has to move on,
        // which HandleRewardPlayFinish does.
        if (InteractVideoDatabaseSingleton.Loaded?.GenerateReward() != null) ShowRewardUI();
        else HandleRewardPlayFinish();
    }

    private IEnumerator SwitchCameraOff()
    {
        yield return null;
        if (_camera != null) _camera.GameObject.SetActive(false);
        // Reset after the game has closed, as FinishAllStep reports the count while leaving.
        HintClickTime = 0;
    }

    public void ShowRewardUI()
    {
        if (_rewardUITemplate == null)
        {
            HandleRewardPlayFinish();
            return;
        }
        // Input is disabled under this key for 5 seconds; HandleRewardPlayFinish enables it under
        // the same key, so the two must match.
        ZunInputManager.Instance?.DisableInput(RewardAnimationInputKey, RewardInputSeconds);
        var copy = Instantiate(_rewardUITemplate, _rewardRoot);
        copy.SetActive(true);
        _rewardUI = copy.GetComponent<InteractVideoRewardPopup>();
        // A template without the popup component is discarded and the reward counts as played, so
        // input comes back and the entry advances.
        if (_rewardUI == null)
        {
            Destroy(copy);
            HandleRewardPlayFinish();
            return;
        }
        _rewardUI.Initialize();
        _rewardUI.PlayAppear(HandleRewardPlayFinish);
    }

    public void HandleRewardPlayFinish()
    {
        // Also reached when no popup was shown, in which case there may be no disabled input under
        // this key.
        ZunInputManager.Instance?.EnableInput(RewardAnimationInputKey);
        var next = _contentIndex;
        // The entry moves one past the finished step: an F3 of 2 is recorded as 3.
        next.F3 += 1;
        Progress.SetEntryAfterBackToStepIndex(next);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_RemoteDataChanged);
        // Comes last, as the popup that was given this method as its callback is destroyed here.
        DestroyRewardUI();
    }

    public void DestroyRewardUI()
    {
        // Does nothing without a popup, so both HandleRewardPlayFinish and OnDestroy can call it.
        if (_rewardUI == null) return;
        _rewardUI.Uninitialize();
        Destroy(_rewardUI.GameObject);
        _rewardUI = null;
    }
}
