/*
 * Carries one piece of content from load to exit. Start takes a path from GameSession, or opens a
 * fallback session, and BuildGame runs PlayablesBuilder as a coroutine that hands the finished
 * root to OnMinigameBuilt. A root with a MinigameController is played as a game and ends through
 * its OnFinishedAllLevelsAction; a video ends through OnFinishVideo or
 * OnFinishVideoMoveToNextVideo. From there the way on is a replay, the next video, the adventure
 * or the menu. The replay count, transition flag and popup are kept in Statics because a replay
 * outlasts this instance.
 */
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The mini-game scene's controller: reads the session, builds the content's template under the content root,
/// starts its first level, and at the end runs the reward check and the replay popup or returns to the menu.
/// </summary>
public sealed class PlayablesController : Behaviour
{
    public const float WAIT_GAME_COMPLETE = 0.5f;
    public const string EVENT_REPLAY = "Replay";
    public const string EVENT_NOT_REPLAY = "Not Replay";
    public const string CheckRewardInputKey = "PlayablesControllerCheckReward";
    private const float CheckRewardInputSeconds = 5f;
    private const string NotApplicable = "N/A";
    /// <summary>
    /// Clears the Sensor bit from All. It is used where Sensor is sent its own event name in a
    /// separate call, so that one ending does not reach it under two names.
    /// </summary>
    private const AnalyticsType AllButSensor = AnalyticsType.All & ~AnalyticsType.Sensor;

    private static readonly PerEngineState<Statics> _statics = new();

    [SerializeField] private MinigameType _fallbackMinigameType = default;
    [SerializeField] private string _fallbackMinigamePath = "";
    [SerializeField] private PlayablesUI? _playablesUI = default;
    [SerializeField] private Transform? _gameRootTransform = default;
    [SerializeField] private SoundManagerGame? _soundBoatManager = default;
    [SerializeField] private PlayablesTransitionController? _playablesTransitionController = default;
    [SerializeField] private UiButton? _exitButton = default;
    [SerializeField] private GameEvent _onCompleteInAdventure = new();

    private PlayablesBuilder? _gameBuilder;
    /// <summary>
    /// True from Start until the first game finishes. While true, StartMiniGame starts the level
    /// directly; afterwards the level waits for the backward transition.
    /// </summary>
    private bool _isLoadGameFromMainPage;
    /// <summary>
    /// Set when a game or video has ended and cleared only in Start, so it holds for the whole life
    /// of the scene. It keeps a video from ending twice and keeps AbortGame from reporting finished
    /// content as aborted.
    /// </summary>
    private bool _isFinishAllLevel;
    /// <summary>
    /// Non-empty only while a started episode still has to be reported as completed or aborted.
    /// Both report methods empty it, so whichever runs first wins and the other does nothing.
    /// </summary>
    private string _tvEpisodeName = "";
    private Coroutine? _buildCoroutineHandle;
    private Coroutine? _loadNextGame;
    private Coroutine? _backToMenuRoutine;
    private MinigameController? _currentMinigame;
    private event Action<GameObject?>? _onBuiltGame;

    /// <summary>
    /// Null before the first Start and also once the stored controller has been destroyed, so
    /// callers never receive a dead object.
    /// </summary>
    public static PlayablesController? Instance => EngineObject.IsAlive(_statics.Value.Instance) ? _statics.Value.Instance : null;

    /// <summary>How many times the current game was replayed from the replay popup.</summary>
    public static int ReplayTimes => _statics.Value.ReplayTimes;

    /// <summary>
    /// Set by ReplayMinigame; cleared when the popup's fade-out finishes or when EndPlayable runs.
    /// </summary>
    public static bool IsInPlayablesTransition => _statics.Value.IsInPlayablesTransition;

    /// <summary>
    /// The field can still refer to a game whose engine object is gone; this property turns that
    /// case into null.
    /// </summary>
    public MinigameController? CurrentMinigame => EngineObject.IsAlive(_currentMinigame) ? _currentMinigame : null;

    /// <summary>
    /// With a count of 0 this gives "Not Replay"; from the first replay on, count 1 or more, it
    /// gives "Replay".
    /// </summary>
    public string ReplayStatus => _statics.Value.ReplayTimes > 0 ? EVENT_REPLAY : EVENT_NOT_REPLAY;

    /// <summary>
    /// Raised at the end of OnMinigameBuilt with the content root. It is not raised when the
    /// content was missing, but it is raised when only the first level failed to build. OnDestroy
    /// drops the subscribers.
    /// </summary>
    public event Action<GameObject?>? OnBuiltGame
    {
        add => _onBuiltGame += value;
        remove => _onBuiltGame -= value;
    }

    protected override void Start()
    {
        HideExitButton();
        _tvEpisodeName = "";
        _isLoadGameFromMainPage = true;
        _isFinishAllLevel = false;
        _statics.Value.Instance = this;
        _soundBoatManager?.Initialize();
        _playablesUI?.Initialize();
        _gameBuilder = new PlayablesBuilder(_gameRootTransform);
        _playablesTransitionController?.Initialize();
        IV_NextStepConfirmPopup.GiveBackUnspokenVoices();
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoMenu, AbortGame);
        var commands = GameObject.AddComponent<HouseCommandsLoader>().CommandGroups;
        commands.Add(typeof(PlayablesControllerCommand));
        // The testers' reward, data and debugging commands, so a mini-game can be forced to a level while it is played.
        commands.AddRange(HouseCommands.Groups);

        string path;
        // A started session with a known game means the scene was entered in the normal way;
        // anything else falls through to the serialized fallback values.
        if (GameSession.SessionStarted && GameSession.LastMiniGamePlayed is { } played)
        {
            if (played.SpecialLevel != null)
                MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_SetSpecialLevel, played.SpecialLevel, MessageReceiverID.UNLINKED);
            path = played.MinigamePath;
        }
        else
        {
            GameSession.IsUpgradeGame = true;
            // Opened directly, nothing has loaded the texts yet.
            LanguageManager.Instance.ClearCache();
            LocalizeStringManager.Initialize();
            // A session has to exist before BuildGame: OnMinigameBuilt reads its arguments, the
            // reward check reads its type, and EndPlayableAndBackMenu reads its return scene.
            GameSession.StartSession(_fallbackMinigamePath, _fallbackMinigameType, null);
            path = _fallbackMinigamePath;
        }
        BuildGame(path, GameSession.SessionArgs);
    }

    /// <summary>Whether the content asked for last has been built and handed over (or found missing).</summary>
    public bool HasBuiltGame { get; private set; }

    /// <summary>
    /// Replaces whatever is playing or still loading. The build callback reads the arguments from
    /// GameSession.SessionArgs, so the session must already describe this content when the call is
    /// made.
    /// </summary>
    public void BuildGame(string path, string args)
    {
        // Only an unfinished build is stopped and its pending work discarded; otherwise the older
        // content could still arrive after the newer one. A finished build has already handed its
        // game over, and ClearPreviousMiniGame removes that.
        if (_buildCoroutineHandle != null && !HasBuiltGame)
        {
            StopCoroutine(_buildCoroutineHandle);
            _gameBuilder!.DiscardPending();
        }
        HasBuiltGame = false;
        ClearPreviousMiniGame();
        // The session clock starts before the build, so loading time is part of the reported
        // seconds. It is stopped by StopSessionClock for games and by the two video reports for
        // episodes.
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Minigame, GenericAnalyticsParam.Time);
        // A picture book decodes ahead only the voices of the book language (BookHandler), not all its template names.
        bool book = GameSession.LastMiniGamePlayed is { } played && played.MinigamePath == path && MinigameTypeConstants.IsABook(played.Type);
        // The coroutine ends by calling OnMinigameBuilt, with a null root if the content could not
        // be loaded.
        _buildCoroutineHandle = StartCoroutine(_gameBuilder!.BuildMinigame(path, OnMinigameBuilt, decodeSoundsAhead: !book));
    }

    /// <summary>
    /// Runs before each build and again from OnDestroy, so it must cope with having no game and
    /// with a game that is already destroyed.
    /// </summary>
    private void ClearPreviousMiniGame()
    {
        if (_currentMinigame != null)
        {
            // Both handlers are removed even though FinishedAllLevels is attached only when the
            // first level exists; removing a handler that was never added does nothing.
            _currentMinigame.OnFinishedAllLevelsAction -= OnFinishedAllLevels;
            _currentMinigame.OnFinishedAllLevelsAction -= FinishedAllLevels;
            _currentMinigame.ClearGameListeners();
            // Only the Destroy call needs a living object: at scene teardown the engine may have
            // destroyed the game before this controller.
            if (EngineObject.IsAlive(_currentMinigame)) Destroy(_currentMinigame.GameObject);
            _currentMinigame = null;
        }
        _tvEpisodeName = "";
    }

    private void OnMinigameBuilt(GameObject? root)
    {
        // Set before the null check, so missing content also counts as settled and a later
        // BuildGame does not try to stop this build.
        HasBuiltGame = true;
        if (root == null)
        {
            // Nothing to play: back to the menu rather than an empty scene.
            EngineLog.Error($"The content '{GameSession.LastMiniGamePlayed?.MinigamePath}' could not be loaded; returning to the menu.");
            BackToMenuOnceLoaded();
            return;
        }
        var handler = root.GetComponent<MinigameArgsHandler>();
        if (handler != null)
        {
            // Input is forced on before the arguments are handled, clearing locks that may remain
            // from what came before.
            ZunInputManager.Instance?.ForceEnableInput();
            handler.HandleArgs(GameSession.SessionArgs);
        }
        var controller = root.GetComponent<MinigameController>();
        // Reported before the level starts. For an episode this call also stores the title that
        // the end and abort reports depend on.
        ReportStart(controller, handler);
        if (controller != null)
        {
            _currentMinigame = controller;
            controller.OnFinishedAllLevelsAction += OnFinishedAllLevels;
            StartMiniGame(controller);
        }
        else if (handler != null)
        {
            // Content without a controller has no level start or replay fade to wait for, so its
            // exit button appears at once.
            ShowExitButton();
        }
        _onBuiltGame?.Invoke(root);
    }

    /// <summary>
    /// Starts the first level, then decides whether the exit button shows now or after the replay
    /// popup has faded out.
    /// </summary>
    private void StartMiniGame(MinigameController controller)
    {
        // Leaving here skips the FinishedAllLevels subscription and the difficulty clock, so a
        // game that never started is not recorded as completed.
        if (controller.CurrentLevel == null)
        {
            // The first level could not be built: the child goes back to the menu rather than wait with input on.
            EngineLog.Error($"The first level of {controller.SaveName} could not be built; returning to the menu.");
            BackToMenuOnceLoaded();
            return;
        }
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
        // A game entered from outside starts directly. After a finish in this same scene, the
        // screen is still covered by the forward transition, so StartLevel is passed on as the
        // callback of the backward one.
        if (_isLoadGameFromMainPage) controller.StartLevel();
        else if (_playablesTransitionController != null && _playablesTransitionController.IsInForward)
            _playablesTransitionController.BackwardTransition(controller.StartLevel);
        var popup = _statics.Value.TransitionConfirmPopup;
        // On a replay the popup from the previous scene still covers the screen. It fades out
        // first, and HandleReplayConfirmSwitchFadeoutFinish then shows the exit button and
        // destroys the popup.
        if (_statics.Value.IsInPlayablesTransition && EngineObject.IsAlive(popup) && popup!.IsInSwitchFadein)
            popup.PlaySwitchFadeout(HandleReplayConfirmSwitchFadeoutFinish);
        else
            ShowExitButton();
        // Attached after OnFinishedAllLevels, so on the same event the reward coroutine is started
        // first and the completion is recorded second.
        controller.OnFinishedAllLevelsAction += FinishedAllLevels;
    }

    /// <summary>
    /// Content that cannot be played sends the child back to the menu; while the switch into this scene is still
    /// running the switcher would refuse that, so the request waits until the scene has loaded.
    /// </summary>
    private void BackToMenuOnceLoaded()
    {
        // One request is enough: a failed build and a failed first level share the same routine,
        // and a second one would switch scenes twice.
        if (_backToMenuRoutine != null) return;
        _backToMenuRoutine = StartCoroutine(WaitForLoadThenBackToMenu());
    }

    private IEnumerator WaitForLoadThenBackToMenu()
    {
        // The scene object may be absent, in which case only the two loaders are waited for.
        var scene = FindFirstObjectByType<Playables>();
        while (SceneSwitcher.IsLoading || LwLoader.IsLoading || (EngineObject.IsAlive(scene) && !scene!.IsGameReady)) yield return null;
        // The loader ends its run in the frame it reports the fade-out; the next frame it is free.
        yield return null;
        // If the scene is already leaving, another path has begun the exit; going on would request
        // a second switch and end the session again.
        if (EngineObject.IsAlive(scene) && scene!.IsLeaving) yield break;
        EndPlayableAndBackMenu();
    }

    /// <summary>
    /// Records that the content was started. A game logs Start_Activity only when it was entered
    /// from the menu, while an episode logs it wherever it was entered from; the user's activity
    /// list is updated in either case.
    /// </summary>
    private void ReportStart(MinigameController? controller, MinigameArgsHandler? handler)
    {
        var activity = DataManager.Instance.CachedGameData.UserActivityData;
        if (controller != null && SwitchSceneState.LastSceneType == SwitchSceneStateType.Menu)
        {
            AnalHelper.Log(AnalEvent.Start_Activity, new Dictionary<AnalParam, string>
            {
                [AnalParam.ActivityName] = controller.SaveName,
                [AnalParam.ActivityLevel] = controller.DifficultyLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
                [AnalParam.ReplayStatus] = ReplayStatus,
            }, AnalyticsType.All);
        }
        // A controller takes precedence over an args handler. Returning here leaves the episode
        // title empty, which is how the video reports later know to stay silent for a game.
        if (controller != null)
        {
            activity.AddPlayedGame(controller.SaveName);
            return;
        }
        if (handler is Video.TVArgsHandler episode)
        {
            _tvEpisodeName = episode.TV_Title;
            AnalHelper.Log(AnalEvent.Start_Activity, new Dictionary<AnalParam, string>
            {
                [AnalParam.ActivityName] = _tvEpisodeName,
                [AnalParam.ActivityLevel] = NotApplicable,
                [AnalParam.ReplayStatus] = ReplayStatus,
            }, AnalyticsType.All);
        }
        if (handler != null) activity.AddPlayedGame(_tvEpisodeName);
    }

    /// <summary>The on-screen way back to the menu, shown once the content has started.</summary>
    public UiButton? ExitButton => EngineObject.IsAlive(_exitButton) ? _exitButton : null;

    private void ShowExitButton() => ExitButton?.GameObject.SetActive(true);

    private void HideExitButton() => ExitButton?.GameObject.SetActive(false);

    /// <summary>The mini-game has no level left: the reward check, then the replay offer or the way back.</summary>
    public void OnFinishedAllLevels()
    {
        _isLoadGameFromMainPage = false;
        StartCoroutine(CheckReward());
    }

    /// <summary>
    /// Chooses the ending by how the content was entered: the adventure gets its own routine, two
    /// menu categories skip the reward check, and the rest go through RewardSystem and come back in
    /// HandleCheckRewardCallback.
    /// </summary>
    private IEnumerator CheckReward()
    {
        SoundManagerGame.StopCurrentMusic();
        // EndPlayableAndBackMenu sets this value, so a game whose way back is already under way is
        // not ended a second time.
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Game) yield break;
        // The pause lets the other handler of the finish event, FinishedAllLevels, record the
        // completion before a reward is judged.
        yield return new WaitForSeconds(0.1f);
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Adventure)
        {
            _loadNextGame = StartCoroutine(AdventureEnd());
            yield break;
        }
        if (GameSession.LastCategoryEntered is GameMenuCategoryType.ColorWorld or GameMenuCategoryType.InteractVideos)
        {
            // For ColorWorld RecordLessonStep returns null, so EndPlayable goes straight to the
            // menu; for InteractVideos it may return the popup to the next step.
            _statics.Value.TransitionConfirmPopup = RecordLessonStep();
            EndPlayable(false);
            yield break;
        }
        // The lock is taken under a key, and HandleCheckRewardCallback must release it with the
        // same key.
        ZunInputManager.Instance?.DisableInput(CheckRewardInputKey, CheckRewardInputSeconds);
        // Stored before the check, because the callback leads to EndPlayable, which reads this
        // popup to decide between a replay and the menu.
        _statics.Value.TransitionConfirmPopup = ReplayConfirmPopup.Instance;
        var type = GameSession.LastMiniGamePlayed?.Type ?? MinigameType.Unassigned;
        RewardSystem.CheckRewardingPlayer(type, HandleCheckRewardCallback, null);
    }

    /// <summary>Records the session's completion: the completed events, the timings and the session figures.</summary>
    public void FinishedAllLevels()
    {
        // Set before the null check, so a later go-to-menu message sees the content as finished
        // even if the game object has gone.
        _isFinishAllLevel = true;
        if (_currentMinigame == null) return;
        var type = _currentMinigame.MinigameType;
        string name = _currentMinigame.SaveName;
        // The clock is removed as it is read, so this one value of seconds serves the events and
        // totals below.
        var (seconds, parameters) = StopSessionClock(_currentMinigame);
        // Sensor gets a name per kind while the other services know only mini-books and games. A
        // full book is therefore Book_Completed for Sensor and GameSession_Minigame_Completed for
        // the rest.
        AnalHelper.Log(ByKind(type, AnalEvent.Book_Completed, AnalEvent.MiniBook_Completed, AnalEvent.GameSession_Minigame_Completed), parameters, AnalyticsType.Sensor);
        AnalHelper.Log(MinigameTypeConstants.IsAMiniBook(type) ? AnalEvent.MiniBook_Completed : AnalEvent.GameSession_Minigame_Completed, parameters, AllButSensor);
        // Experience and Complete_Activity are given only for games entered from the menu, not for
        // those played as adventure steps.
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Menu)
        {
            AnalHelper.Log(AnalEvent.Complete_Activity, ActivityParameters(name, seconds, Invariant(_currentMinigame.DifficultyLevel)), AnalyticsType.Mixpanel);
            GrowUpDataManager.Instance.AddExpByGameMode(type);
        }
        DataManager.Instance.CachedGameData.UserActivityData.AddCompletedGame(name);
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Minigame, AnalParam.Count, CumulativeDataType.DataForNextSession, 1,
            new List<ParamEntry> { new(nameof(AnalParam.MinigameName), name) });
        AccumulateSessionSummary(type, name, seconds);
    }

    /// <summary>
    /// Adds one play and its seconds to the totals kept for the next session's summary. Books and
    /// mini-books share the book figures; a type that is neither of these nor a mini-game adds
    /// nothing.
    /// </summary>
    private static void AccumulateSessionSummary(MinigameType type, string name, float seconds)
    {
        if (MinigameTypeConstants.IsABook(type) || MinigameTypeConstants.IsAMiniBook(type))
        {
            AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.BookCount, CumulativeDataType.DataForNextSession, 1);
            AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.BookTime, CumulativeDataType.DataForNextSession, seconds);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.BookTime, seconds);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.BookCount, 1);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.BookCompleted, name);
        }
        else if (MinigameTypeConstants.IsAMinigame(type))
        {
            AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.MinigameCount, CumulativeDataType.DataForNextSession, 1);
            AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.MinigameTime, CumulativeDataType.DataForNextSession, seconds);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.MinigameTime, seconds);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.MinigameCount, 1);
            MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.MinigameCompleted, name);
        }
    }

    public void HandleCheckRewardCallback(bool hasReward)
    {
        ZunInputManager.Instance?.EnableInput(CheckRewardInputKey);
        EndPlayable(hasReward);
    }

    /// <summary>A child who has just earned a gift goes back to the menu; otherwise the replay popup counts down.</summary>
    public void EndPlayable(bool hasReward)
    {
        // Does nothing after a game or an episode already reported, so both kinds of content can
        // end through this method.
        ReportVideoEnd();
        ZunInputManager.Instance?.ForceEnableInput();
        var popup = _statics.Value.TransitionConfirmPopup;
        // The menu is chosen for an earned gift, for a missing or destroyed popup, and for a popup
        // that has nothing further to offer. Without a gift, a null from RecordLessonStep also
        // ends here.
        if (hasReward || !EngineObject.IsAlive(popup) || !popup!.CanPlayNextGame())
        {
            EndPlayableAndBackMenu();
            return;
        }
        _statics.Value.IsInPlayablesTransition = false;
        TransitionConfirmSceneLoaded();
    }

    /// <summary>
    /// The common exit to the menu. The order matters: the return scene is read from the session
    /// before EndSession closes it, and LastSceneType is set before the switch so that code running
    /// during it sees a game being left.
    /// </summary>
    public void EndPlayableAndBackMenu()
    {
        _statics.Value.ReplayTimes = 0;
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        SceneSwitcher.SwitchScene(GameSession.ReturnScene);
        GameSession.EndSession();
    }

    public void TransitionConfirmSceneLoaded()
    {
        var popup = _statics.Value.TransitionConfirmPopup;
        if (!EngineObject.IsAlive(popup)) return;
        popup!.Reset();
        // The first and third callbacks both replay; only the second leads back to the menu.
        popup.SetAndStartCountdown(ReplayMinigame, EndPlayableAndBackMenu, ReplayMinigame);
    }

    public void ReplayMinigame()
    {
        _statics.Value.IsInPlayablesTransition = true;
        HideExitButton();
        // Raised before the fade-in, so the start of the replayed game is already reported as
        // "Replay": the first replay takes the count from 0 to 1.
        _statics.Value.ReplayTimes++;
        var popup = _statics.Value.TransitionConfirmPopup;
        if (EngineObject.IsAlive(popup)) popup!.PlaySwitchFadein();
    }

    /// <summary>
    /// Ends an adventure game without a scene switch: after half a second the step advances, for
    /// example from 4 to 5, the adventure map appears again and the session is closed.
    /// </summary>
    private IEnumerator AdventureEnd()
    {
        _onCompleteInAdventure.Invoke();
        yield return new WaitForSeconds(WAIT_GAME_COMPLETE);
        _statics.Value.ReplayTimes = 0;
        // A lesson's run counts its games on its own map; the main adventure's saved step stays where it was.
        if (AdventureDatabase.AdventureMode != AdventureModeEnum.InteractVideo) AdventureDatabase.CurrentStep = AdventureDatabase.CurrentStep + 1;
        if (Adventure.HaveInstance) Adventure.Instance.Appear();
        GameSession.EndSession();
    }

    /// <summary>The replayed game has started and the popup has faded out.</summary>
    public void HandleReplayConfirmSwitchFadeoutFinish()
    {
        ShowExitButton();
        var popup = _statics.Value.TransitionConfirmPopup;
        if (EngineObject.IsAlive(popup))
        {
            // The popup outlived the scene switch, so it has to be destroyed explicitly; the
            // shared reference is cleared only after that.
            popup!.Reset();
            DonotDestroyOnLoadTemplate.Instance?.DestroyInstance(popup.GameObject);
        }
        _statics.Value.TransitionConfirmPopup = null;
        _statics.Value.IsInPlayablesTransition = false;
        ReplayConfirmPopup.ClosePopup();
    }

    /// <summary>A video or lesson video has ended: once per scene, the session ends as after a game.</summary>
    public void OnFinishVideo()
    {
        if (_isFinishAllLevel) return;
        _isFinishAllLevel = true;
        // The popup must be stored first, since EndPlayable reads it. A null result, for a video
        // outside a lesson, means the menu.
        _statics.Value.TransitionConfirmPopup = RecordLessonStep();
        EndPlayable(false);
    }

    /// <summary>
    /// A lesson step played to its end is recorded in the child's progress, and the menu goes back to its course;
    /// the popup to the next step, when there is one, is what follows.
    /// </summary>
    private static BetweenPlayablesTransition? RecordLessonStep()
    {
        // Null is returned for content outside the lessons and for arguments that cannot be
        // parsed; in both cases no progress is written.
        if (GameSession.LastCategoryEntered != GameMenuCategoryType.InteractVideos) return null;
        var args = InteractVideoArgs.FromText(GameSession.SessionArgs);
        if (args == null) return null;
        // The step is marked finished before the next popup is prepared from the same index, so
        // the preparation can build on the updated progress.
        IV_RemoteDataController.Instance.FinishStep(args.ContentIndex);
        IV_RemoteDataController.Instance.SetNeedBackToStep(true);
        return IV_NextStepConfirmPopup.PrepareAfterStep(args.ContentIndex);
    }

    /// <summary>A video has ended and the player may go on to the next one, given by its session argument text.</summary>
    public void OnFinishVideoMoveToNextVideo(string nextArgs, bool canGoOn)
    {
        if (_isFinishAllLevel) return;
        _isFinishAllLevel = true;
        ReportVideoEnd();
        ZunInputManager.Instance?.ForceEnableInput();
        var played = GameSession.LastMiniGamePlayed;
        // Without permission, next arguments or a known current video there is nothing to continue
        // with, so the session ends in the menu.
        if (!canGoOn || string.IsNullOrEmpty(nextArgs) || played == null)
        {
            EndPlayableAndBackMenu();
            return;
        }
        GameSession.IsUpgradeGame = false;
        // The next video reuses the template path and type and changes only the arguments. The
        // session must be in place before the switch, because Start in the newly loaded scene
        // reads it.
        GameSession.StartSession(played.MinigamePath, played.Type, nextArgs, null);
        SceneSwitcher.SwitchScene(SceneID.Playables);
    }

    /// <summary>The go-to-menu message: the unfinished game loses its abort points.</summary>
    public void AbortGame()
    {
        // While SkipStepManager holds the child, the message is ignored and the content keeps
        // running.
        if (BravikWorld.Lessons.SkipStepManager.HoldsChild) return;
        var controller = CurrentMinigame;
        if (controller == null)
        {
            // Without a live game this is a video or content not yet built; the title check lets
            // only an unreported episode through.
            if (!_isFinishAllLevel && _tvEpisodeName.Length > 0) ReportVideoAbort();
            return;
        }
        // Reported before DoAbort, so the level name and completion percentage are read while the
        // game is still in its played state.
        if (!_isFinishAllLevel) ReportAbort(controller);
        controller.DoAbort();
        // After a finish the popup and replay count belong to the ending sequence, and resetting
        // them here would disturb an offer in progress.
        if (_isFinishAllLevel) return;
        var popup = _statics.Value.TransitionConfirmPopup;
        if (EngineObject.IsAlive(popup)) popup!.Reset();
        _statics.Value.ReplayTimes = 0;
    }

    /// <summary>An episode played to its end (once): the completed events and the session's video figures.</summary>
    private void ReportVideoEnd()
    {
        if (CurrentMinigame != null || _tvEpisodeName.Length == 0) return;
        string name = _tvEpisodeName;
        _tvEpisodeName = "";
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame, GenericAnalyticsParam.Time);
        var parameters = new Dictionary<AnalParam, string> { [AnalParam.MinigameName] = name, [AnalParam.Time] = Invariant(seconds) };
        bool lesson = GameSession.LastCategoryEntered == GameMenuCategoryType.InteractVideos;
        AnalHelper.Log(lesson ? AnalEvent.Interact_Video_Completed : AnalEvent.TV_MoboTime_Completed, parameters, AnalyticsType.Sensor);
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Completed, parameters, AllButSensor);
        AnalHelper.Log(AnalEvent.Complete_Activity, ActivityParameters(name, seconds, NotApplicable), AnalyticsType.All);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.VideoCount, CumulativeDataType.DataForNextSession, 1);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.VideoTime, CumulativeDataType.DataForNextSession, seconds);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.VideoTime, seconds);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.VideoCount, 1);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.VideoCompleted, name);
    }

    /// <summary>An episode left before its end: the aborted events with how far it had played.</summary>
    private void ReportVideoAbort()
    {
        string name = _tvEpisodeName;
        _tvEpisodeName = "";
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame, GenericAnalyticsParam.Time);
        var player = FindFirstObjectByType<Video.KezStreamVideoController>();
        // A missing player or unknown length gives 0, which avoids a division by zero. The result
        // is a fraction: 30 seconds of a 120-second video is 0.25.
        double length = player?.GetFullVideoLengthInSeconds ?? 0;
        float percentage = length > 0 ? (float)(player!.GetCurrentVideoTimeInSeconds / length) : 0;
        var parameters = new Dictionary<AnalParam, string>
        {
            [AnalParam.MinigameName] = name,
            [AnalParam.Time] = Invariant(seconds),
            [AnalParam.Percentage] = Invariant(percentage),
        };
        bool lesson = GameSession.LastCategoryEntered == GameMenuCategoryType.InteractVideos;
        AnalHelper.Log(lesson ? AnalEvent.Pelvo_BVW_WatchVideo_Aborted : AnalEvent.TV_MoboTime_Aborted, parameters, AnalyticsType.Sensor);
        // Added between the two calls, so the dictionary has no Count yet when the Sensor event is
        // logged.
        parameters[AnalParam.Count] = Invariant(_statics.Value.ReplayTimes);
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Aborted, parameters, AllButSensor);
        _statics.Value.ReplayTimes = 0;
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
    }

    private void ReportAbort(MinigameController controller)
    {
        var type = controller.MinigameType;
        string name = controller.SaveName;
        // Each call returns a new dictionary, so the entries added below stay within this abort
        // report.
        var (seconds, parameters) = StopSessionClock(controller);
        parameters[AnalParam.LevelName] = controller.LevelGenerator?.GeneratorName ?? "";
        parameters[AnalParam.Percentage] = Invariant(controller.SessionCompletionPercentage);
        parameters[AnalParam.Count] = Invariant(_statics.Value.ReplayTimes);
        AnalHelper.Log(ByKind(type, AnalEvent.Book_Aborted, AnalEvent.MiniBook_Aborted, AnalEvent.GameSession_Minigame_Aborted), parameters, AnalyticsType.Sensor);
        if (MinigameTypeConstants.IsAMiniBook(type)) AnalHelper.Log(AnalEvent.MiniBook_Aborted, parameters, AnalyticsType.All);
        else AnalHelper.Log(AnalEvent.GameSession_Minigame_Aborted, parameters, AllButSensor);
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Game)
            AnalHelper.Log(AnalEvent.Quit_Activity, ActivityParameters(name, seconds, NotApplicable), AnalyticsType.Mixpanel);
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
    }

    /// <summary>Stops the session's clock: its seconds, and the parameters every end or abort event carries.</summary>
    private static (float Seconds, Dictionary<AnalParam, string> Parameters) StopSessionClock(MinigameController controller)
    {
        // Reading also removes the clock, so this may run once per session; _isFinishAllLevel
        // keeps a finished game from reaching it again through AbortGame.
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame, GenericAnalyticsParam.Time);
        return (seconds, new Dictionary<AnalParam, string>
        {
            [AnalParam.MinigameName] = controller.SaveName,
            [AnalParam.Time] = Invariant(seconds),
            [AnalParam.DifficultyLevel] = Invariant(controller.DifficultyLevel),
        });
    }

    /// <summary>
    /// The level is passed as text so that videos and aborted games can give "N/A" in place of a
    /// number.
    /// </summary>
    private Dictionary<AnalParam, string> ActivityParameters(string name, float seconds, string level) => new()
    {
        [AnalParam.ActivityName] = name,
        [AnalParam.Time] = Invariant(seconds),
        [AnalParam.ActivityLevel] = level,
        [AnalParam.ReplayStatus] = ReplayStatus,
    };

    /// <summary>
    /// The book test comes first, so a type that satisfied both tests would count as a book;
    /// whatever is neither counts as a game.
    /// </summary>
    private static AnalEvent ByKind(MinigameType type, AnalEvent book, AnalEvent miniBook, AnalEvent game)
        => MinigameTypeConstants.IsABook(type) ? book : MinigameTypeConstants.IsAMiniBook(type) ? miniBook : game;

    /// <summary>
    /// Keeps the decimal point independent of the device's language: 12.5 is sent as "12.5", where
    /// a German culture would write "12,5".
    /// </summary>
    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Invariant(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        ClearPreviousMiniGame();
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, AbortGame);
        _gameBuilder?.StopListening();
        _onBuiltGame = null;
        // After a scene switch the next controller may already have registered itself; only this
        // instance's own entry is cleared.
        if (ReferenceEquals(_statics.Value.Instance, this)) _statics.Value.Instance = null;
        // The coroutine is stopped before the builder discards its pending work, so it cannot
        // resume on discarded content.
        if (_buildCoroutineHandle != null) StopCoroutine(_buildCoroutineHandle);
        _gameBuilder?.DiscardPending();
        if (_loadNextGame != null) StopCoroutine(_loadNextGame);
        if (_backToMenuRoutine != null) StopCoroutine(_backToMenuRoutine);
    }

    // These survive the scene switch that a replay makes.
    private sealed class Statics
    {
        public PlayablesController? Instance;
        /// <summary>
        /// Returns to 0 when the player goes back to the menu, completes an adventure game or
        /// aborts, so it counts one unbroken run of replays.
        /// </summary>
        public int ReplayTimes;
        public bool IsInPlayablesTransition;
        /// <summary>
        /// Holds either the replay popup or a lesson's next-step popup. It is set when content ends
        /// and read again by StartMiniGame after a replay's scene switch.
        /// </summary>
        public BetweenPlayablesTransition? TransitionConfirmPopup;
    }
}
