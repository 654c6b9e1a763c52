/*
 * Turns a content index into a playing clip and steers it by two lists, the waiting questions and
 * their jump dots. HandleArgs starts the scene once, binds the player's events, then looks up the
 * step and opens its clip. From then on Update polls the player, and both playback and bar drags
 * put their time through UpdateTriggerQuestionByTime, which acts on the heads of the lists; so the
 * lists must stay sorted and lose an entry once it is dealt with. The trim, the clip's end and a
 * skip all meet in GotoNextGame, whose flag then silences the rest. Question and jump times are in
 * milliseconds, the player's times in seconds.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson video step: plays the step's video, stops it at each question's time for the question overlay,
/// keeps the child from seeking past the next question, and at the end trim (or the end) hands the step back to
/// the mini-game scene, which records it and opens the step-transition popup.
/// </summary>
public sealed class InteractVideoArgsHandler : MinigameArgsHandler
{
    public const string HlsMarker = ".m3u8";
    public const double MillisecondsPerSecond = 1000.0;
    public const float SecondsPerMillisecond = 0.001f;

    [SerializeField] private KezStreamVideoController? _streamPlayer;
    [SerializeField] private KezStreamUIVideoController? _videoController;
    [SerializeField] private RectTransform? _progressBarRect;
    [SerializeField] private InteractVideoWatchQuestion? _watchQuestionUI;
    [SerializeField] private InteractVideoWatchQuestionDot? _dotTemplate;
    [SerializeField] private Scrollbar? _progressBar;
    [SerializeField] private Slider? _bufferingBar;
    [SerializeField] private KezVideoScrollBar? _kezProgressBar;
    [SerializeField] private UiText? _currentTimeText;
    [SerializeField] private UiText? _titleText;
    [SerializeField] private KezVideoButton? _areaButton;

    /// <summary>
    /// Questions not yet asked, in ascending QuestionTime. Only the head may be shown, and
    /// ShowQuestion takes it out.
    /// </summary>
    private readonly List<WaitingQuestionData> _questions = new();
    /// <summary>
    /// Dots not yet passed or clicked, in ascending QuestionJumpTime once CreateQuestionDots has
    /// run. A dot can leave this list while its question still waits in the other.
    /// </summary>
    private readonly List<InteractVideoWatchQuestionDot> _questionDots = new();
    private readonly VideoErrorPopups _errorPopups = new();
    private IV_ContentIndex _contentIndex;
    private InteractVideoStep_Video? _stepConfig;
    private InteractVideoCourse? _courseData;
    /// <summary>
    /// Dots are placed by their share of the clip's length, which is unknown when the clip is
    /// opened, so this asks for them at the first check that has a length.
    /// </summary>
    private bool _needCreateQuestionDot = true;
    /// <summary>
    /// Raised by GotoNextGame and not lowered again in this class, so one handler finishes its step
    /// at most once.
    /// </summary>
    private bool _isInFinishVideoProcess;
    private bool _started;
    /// <summary>
    /// While set, value changes of the bar are ignored. Update clears it when no touch and no left
    /// mouse button is down.
    /// </summary>
    private bool _barHeldUntilRelease;
    /// <summary>
    /// The last length above zero that the player reported, kept for seeks made while it reports
    /// none.
    /// </summary>
    private double _lengthSeconds;
    /// <summary>
    /// The player whose events are subscribed to, remembered so that the handler is taken off that
    /// same object even if MediaPlayer has changed since.
    /// </summary>
    private IStreamVideoPlayer? _listenedPlayer;
    /// <summary>
    /// True only after this handler has set up the reminder, so that OnDestroy does not drop one it
    /// did not open.
    /// </summary>
    private bool _ownsQuitReminder;

    public IReadOnlyList<WaitingQuestionData> WaitingQuestions => _questions;

    public IReadOnlyList<InteractVideoWatchQuestionDot> QuestionDots => _questionDots;

    public InteractVideoWatchQuestion? WatchQuestion => _watchQuestionUI;

    public KezStreamVideoController? StreamPlayer => _streamPlayer;

    public Scrollbar? ProgressBar => _progressBar;

    public Slider? BufferingBar => _bufferingBar;

    public UiText? CurrentTimeText => _currentTimeText;

    public bool IsInFinishVideoProcess => _isInFinishVideoProcess;

    public bool IsInQuestion => _watchQuestionUI != null && _watchQuestionUI.IsInQuestion;

    private IStreamVideoPlayer? MediaPlayer => _streamPlayer?.MediaPlayer;

    /// <summary>
    /// With a layout beside it, the handler takes all its controls from there, replacing any
    /// serialized ones; without a layout the serialized ones stay.
    /// </summary>
    protected override void Awake()
    {
        var layout = GetComponent<InteractVideoStepLayout>();
        if (layout == null) return;
        var parts = layout.Build();
        _streamPlayer = parts.StreamPlayer;
        _videoController = parts.VideoController;
        _progressBarRect = parts.ProgressBarRect;
        _progressBar = parts.ProgressBar;
        _bufferingBar = parts.BufferingBar;
        _kezProgressBar = parts.KezProgressBar;
        _dotTemplate = parts.DotTemplate;
        _watchQuestionUI = parts.WatchQuestion;
        _currentTimeText = parts.CurrentTimeText;
        _titleText = parts.TitleText;
        _areaButton = parts.AreaButton;
    }

    protected override void Start() => StartScene();

    /// <summary>
    /// Reached from both Start and HandleArgs, in either order. The flag makes the second call do
    /// nothing, as adding the listeners twice would run each handler twice.
    /// </summary>
    private void StartScene()
    {
        if (_started) return;
        _started = true;
        _needCreateQuestionDot = true;
        _watchQuestionUI?.Initialize(HandleQuestionFinish);
        MessageCenter.Instance.AddEventListener<ActiveState>(MessageID.Menu_Switch_Video_State, SwitchVideoState);
        MessageCenter.Instance.AddEventListener<string>(MessageID.Menu_Skip_Step, SkipStep);
        _kezProgressBar?.Initialize();
        _progressBar?.OnValueChanged.AddListener(HandleOnProgressBarValueChanged);
        // The template itself stays hidden; AddQuestionDot copies it and switches the copy on.
        _dotTemplate?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Arguments may come before Start, hence the call to StartScene. The player is bound before
    /// the clip is opened so that events raised by the opening are heard. Empty text changes
    /// nothing; text that gives no arguments leaves the scene started but without a clip.
    /// </summary>
    public override void HandleArgs(string minigameArgs)
    {
        if (string.IsNullOrEmpty(minigameArgs)) return;
        StartScene();
        BindMediaPlayer();
        var args = InteractVideoArgs.FromText(minigameArgs);
        if (args == null) return;
        PlayVideoByContentIndex(args.ContentIndex);
        CacheQuestionTexture(args.ContentIndex);
        OpenQuitReminder();
    }

    // The reminder reads the step the child entered; it lives as long as this step's screen.
    private void OpenQuitReminder()
    {
        if (_stepConfig == null) return;
        // An earlier reminder is dropped first, so the step's name goes to the one fetched
        // afterwards.
        SkipStepManager.DestroySingleton();
        SkipStepManager.Instance.StepName = _stepConfig.Name;
        _ownsQuitReminder = true;
    }

    /// <summary>Asks for the menu, as the scene's home button does; the first lesson's quit reminder may answer instead.</summary>
    public void RequiresToBackToMenu()
    {
        // Once the step is finishing it is already being handed on, and a request for the menu
        // would compete with that.
        if (_isInFinishVideoProcess) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
    }

    /// <summary>Skipping from the reminder ends the step as its video's end does.</summary>
    public void SkipStep(string source)
    {
        if (_stepConfig == null || _isInFinishVideoProcess) return;
        GotoNextGame();
    }

    /// <summary>
    /// The old subscription goes before the new one, so a second HandleArgs does not leave the same
    /// player calling the handler twice. A clip already loaded is stopped here, before the next is
    /// opened.
    /// </summary>
    private void BindMediaPlayer()
    {
        if (_listenedPlayer != null) _listenedPlayer.Events -= HandleVideoEventListener;
        _listenedPlayer = MediaPlayer;
        if (_listenedPlayer != null) _listenedPlayer.Events += HandleVideoEventListener;
        if (_streamPlayer != null && !string.IsNullOrEmpty(MediaPlayer?.MediaPath)) _streamPlayer.StopVideo();
    }

    /// <summary>
    /// The cast leaves _stepConfig null when the index leads to no step or to one of another kind;
    /// no clip is opened then, and SkipStep and the quit reminder do nothing either.
    /// </summary>
    public void PlayVideoByContentIndex(IV_ContentIndex index)
    {
        _contentIndex = index;
        var database = InteractVideoDatabaseSingleton.Loaded;
        _stepConfig = database?.GetStep(index) as InteractVideoStep_Video;
        _courseData = database?.GetCourse(index);
        if (_courseData != null)
            AnalHelper.Log(AnalEvent.Pelvo_BVW_WatchVideo_Start, AnalParam.CourseName, _courseData.ShortName, AnalyticsType.All);
        if (_stepConfig == null || _streamPlayer == null) return;
        // Clearing must come before SetQuestions: it takes away the last step's dots along with
        // its questions, and the flag below then asks for new dots.
        ClearVideo();
        _needCreateQuestionDot = true;
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(_stepConfig.Name);
        SetQuestions(_stepConfig.Question);
        // The step moves on by the event for finished playing, so the clip has to reach its end
        // and not start over.
        if (MediaPlayer != null) MediaPlayer.Loop = false;
        OpenStepVideo(_stepConfig.VideoUrl);
    }

    // A bundled lesson names its clip by a path inside the packaged folder; anything else is a file or an address.
    private void OpenStepVideo(string url)
    {
        // The stream marker is tested first, as such an address would otherwise fall to the last
        // branch. A relative path such as "lesson/intro.mp4" takes the packaged branch. The caller
        // has already checked that _streamPlayer is there.
        if (url.Contains(HlsMarker, StringComparison.Ordinal)) _streamPlayer!.OpenVideoHLS(url, true);
        else if (!InteractVideoUtility.IsUrl(url) && !Path.IsPathRooted(url)) _streamPlayer!.OpenVideoFromPackagedFolder(url, true);
        else _streamPlayer!.OpenVideo(url, true);
    }

    private void SetQuestions(IEnumerable<InteractVideoQuestions> questions)
    {
        // Null entries are dropped, and the rest are sorted because the data may list them in any
        // order: times 30000 and 10000 become 10000, 30000, and the check looks only at the first.
        _questions.Clear();
        _questions.AddRange(questions.Where(static q => q != null).Select(static q => new WaitingQuestionData(q)));
        _questions.Sort(static (a, b) => a.QuestionConfig.QuestionTime.CompareTo(b.QuestionConfig.QuestionTime));
    }

    protected override void Update()
    {
        if (_barHeldUntilRelease && Input.TouchCount == 0 && !Input.GetMouseButton(0)) _barHeldUntilRelease = false;
        // The scene's back key would leave at once; while the reminder is to ask, the key asks through it.
        if (Input.GetKeyUp(KeyCode.Escape) && SkipStepManager.WillAskBeforeLeaving) RequiresToBackToMenu();
        var player = MediaPlayer;
        if (player == null) return;
        double duration = player.Duration;
        // A length of zero is not stored, so a moment without a length does not wipe out the known
        // one.
        if (duration > 0) _lengthSeconds = duration;
        double current = player.CurrentTime;
        // With no length yet the share is passed as 0, which avoids dividing by zero.
        DoUpdateLogic(duration, current, duration > 0 ? current / duration : 0);
    }

    public void DoUpdateLogic(double durationSecond, double currentSecond, double percentage)
    {
        if (durationSecond != 0 && _progressBar != null)
        {
            // The bar is moved without notifying; otherwise this update would come back through
            // HandleOnProgressBarValueChanged as a seek on each frame.
            _progressBar.SetValueWithoutNotify((float)percentage);
            _bufferingBar?.SetValueWithoutNotify(_progressBar.Value);
        }
        // While finishing, the bar still follows the video, but the time text, the dots and the
        // questions are left alone.
        if (_isInFinishVideoProcess) return;
        if (durationSecond > 0 && _currentTimeText != null) _currentTimeText.Text = PlayTimeText(currentSecond, durationSecond);
        if (!IsInQuestion) UpdateDotStates();
        UpdateTriggerQuestion();
    }

    /// <summary>"MM:SS/MM:SS": whole minutes, and the seconds within the minute rounded to the nearest second.</summary>
    public static string PlayTimeText(double currentSecond, double durationSecond) => MinutesAndSeconds(currentSecond) + "/" + MinutesAndSeconds(durationSecond);

    /// <summary>
    /// 125.4 seconds give 2 whole minutes and 5.4 seconds, printed as "02:05". The invariant
    /// culture keeps the digits the same on any device.
    /// </summary>
    private static string MinutesAndSeconds(double seconds)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return ((int)(seconds / 60)).ToString("00", culture) + ":" + (seconds % 60).ToString("00", culture);
    }

    /// <summary>
    /// A dot can be used only when its jump time lies before the next waiting question, so a click
    /// cannot leap over one. With the next question at 40000, a dot jumping to 30000 is on and one
    /// jumping to 50000 is off. With no question waiting, all are off.
    /// </summary>
    private void UpdateDotStates()
    {
        float next = _questions.Count > 0 ? _questions[0].QuestionConfig.QuestionTime : 0f;
        foreach (var dot in _questionDots) dot.SetEnable(_questions.Count > 0 && dot.QuestionJumpTime < next);
    }

    /// <summary>
    /// The playback side of the check, also used when the clip ends. The returned time is dropped
    /// here, since only a drag needs to know where it may land.
    /// </summary>
    public void UpdateTriggerQuestion()
    {
        var player = MediaPlayer;
        if (IsInQuestion || player == null) return;
        UpdateTriggerQuestionByTime(player.CurrentTime * MillisecondsPerSecond, player.Duration * MillisecondsPerSecond);
    }

    /// <summary>The time the video may be at: the time given, the jump time of a dot it passed, or the time of a question it opened.</summary>
    public double UpdateTriggerQuestionByTime(double currentTimeMs, double durationMs)
    {
        // While a question is open the video belongs at that question's time, so any other time is
        // answered with a seek back to it.
        if (IsInQuestion)
        {
            double held = _watchQuestionUI!.GetQuestionVideoTime();
            if (currentTimeMs != held) SeekVideo(held);
            return currentTimeMs;
        }
        // Without a length neither the dots nor the end trim can be worked out, so nothing is
        // triggered.
        if (durationMs <= 0) return currentTimeMs;
        if (_needCreateQuestionDot)
        {
            _needCreateQuestionDot = false;
            CreateQuestionDots();
        }
        // Each call deals with one head at most. Take a question at 10000 whose dot jumps to 8000:
        // a call at 8200 finds the dot earlier, removes it and returns 8000; a later call at 10050
        // finds no dot left, opens the question and returns 10000.
        var dot = _questionDots.Count > 0 ? _questionDots[0] : null;
        var question = _questions.Count > 0 ? _questions[0] : null;
        if (dot != null && (question == null || question.QuestionConfig.QuestionTime > dot.QuestionJumpTime)
            && dot.QuestionJumpTime > 0 && currentTimeMs > dot.QuestionJumpTime)
        {
            // The time is read before the dot is uninitialized. No seek is made here: a drag seeks
            // to the returned time itself, and plain playback just runs on.
            float jump = dot.QuestionJumpTime;
            JumpToQuestionDot(dot, false);
            return jump;
        }
        if (question != null && (dot == null || question.QuestionConfig.QuestionTime < dot.QuestionJumpTime)
            && currentTimeMs > question.QuestionConfig.QuestionTime)
        {
            ShowQuestion(question);
            return question.QuestionConfig.QuestionTime;
        }
        // Reached only when no dot or question was due in this call. With a length of 60000 and a
        // trim of 2000 the step ends from 58000 on; a trim of 0 leaves the ending to the player's
        // event.
        if (_stepConfig != null && _stepConfig.EndTrimLengthMs > 0 && currentTimeMs >= durationMs - _stepConfig.EndTrimLengthMs) GotoNextGame();
        return currentTimeMs;
    }

    /// <summary>
    /// A question at 30000 in a clip of 120000 gets the share 0.25. The index counts all questions
    /// in time order, including those skipped for having no jump time.
    /// </summary>
    private void CreateQuestionDots()
    {
        float durationMs = (float)((MediaPlayer?.Duration ?? 0) * MillisecondsPerSecond);
        if (durationMs <= 0) return;
        for (int i = 0; i < _questions.Count; i++)
        {
            // A dot with nowhere to jump would never be passed and would hold back every later question.
            if (_questions[i].QuestionConfig.JumpTime <= 0) continue;
            _questions[i].QuestionDot = AddQuestionDot(_questions[i].QuestionConfig.QuestionTime / durationMs, i, _questions[i]);
        }
        // The questions are sorted by their own time, which need not be the order of their jump
        // times, so the dots get a sort of their own.
        _questionDots.Sort(static (a, b) => a.QuestionJumpTime.CompareTo(b.QuestionJumpTime));
    }

    private InteractVideoWatchQuestionDot? AddQuestionDot(float rate, int index, WaitingQuestionData question)
    {
        if (_dotTemplate == null || _progressBarRect == null) return null;
        var dot = Instantiate(_dotTemplate.GameObject, _progressBarRect).GetComponent<InteractVideoWatchQuestionDot>()!;
        dot.GameObject.SetActive(true);
        dot.Initialize(HandleQuestionDotClick);
        dot.SetQuestionData(index, question);
        var fadeable = dot.GetVideoFadeable();
        bool shown = _videoController != null && _videoController.IsVisible;
        // The dot appears in the middle of playback, so it takes on the controls' present
        // visibility at once and then joins them for later fades.
        fadeable?.Fade(!shown, true);
        _videoController?.AddFadeable(fadeable);
        // The position is measured from the bar's middle: on a bar 1200 wide, a share of 0.25
        // gives -300 and a share of 0.5 gives 0.
        dot.Transform.LocalPosition = new Vector3((rate - 0.5f) * _progressBarRect.Rect.Width, 0f, 0f);
        _questionDots.Add(dot);
        return dot;
    }

    /// <summary>
    /// A drag asks for a time and is sent to the one allowed. On a clip of 120 seconds, progress
    /// 0.5 asks for 60000; with a question waiting at 45000 and no dot before it, the question
    /// opens and the seek goes to 45000.
    /// </summary>
    private void HandleOnProgressBarValueChanged(float progress)
    {
        if (_isInFinishVideoProcess || IsInQuestion || _barHeldUntilRelease || _progressBar == null) return;
        // The player reads no length while a seek lands, as each step of a drag starts one: the clip's length stays.
        double length = MediaPlayer?.Duration is > 0 and var known ? known : _lengthSeconds;
        if (length <= 0) return;
        double target = UpdateTriggerQuestionByTime(length * MillisecondsPerSecond * progress, length * MillisecondsPerSecond);
        SeekVideo(target);
    }

    public void SeekVideo(double timeMs)
    {
        if (MediaPlayer == null || _streamPlayer == null) return;
        // Callers give milliseconds and the controller takes seconds: 45000 becomes 45.
        _streamPlayer.SeekToPositionByTime((float)timeMs * SecondsPerMillisecond);
    }

    private void HandleQuestionDotClick(InteractVideoWatchQuestionDot dot) => JumpToQuestionDot(dot, true);

    /// <summary>
    /// A click asks for the seek; a dot that the video has passed does not. Either way the dot
    /// leaves the list, so the check moves on to the next.
    /// </summary>
    private void JumpToQuestionDot(InteractVideoWatchQuestionDot dot, bool needSeek)
    {
        if (needSeek) SeekVideo(dot.QuestionJumpTime);
        CancelBarDrag();
        _questionDots.Remove(dot);
        dot.Uninitialize();
    }

    // A finger still on the bar would drag the video on past the jump: the bar ignores it until it lifts.
    private void CancelBarDrag()
    {
        // Set before the drag is ended, so a value change caused by ending it is already ignored.
        _barHeldUntilRelease = true;
        _kezProgressBar?.OnEndDrag(new PointerEventData(EventSystem.Current));
        SetBarUsable(false);
        ZunInputManager.Instance?.ClearInput();
        SetBarUsable(true);
    }

    /// <summary>
    /// Covers the scrollbar, its drag handling and the tap area of the picture together, since each
    /// of them could otherwise move or start the video during a question.
    /// </summary>
    private void SetBarUsable(bool usable)
    {
        if (_progressBar != null)
        {
            _progressBar.Interactable = usable;
            _progressBar.Enabled = usable;
        }
        _kezProgressBar?.SetEnable(usable);
        if (_areaButton != null && _areaButton.GetComponent<Selectable>() is { } area) area.Interactable = usable;
    }

    /// <summary>
    /// Anything but the head of the list is refused, which keeps the questions in order and stops
    /// one from being shown twice. The video is put back to the exact question time first, because
    /// the check notices it only after that time has passed. The bar stays unusable until
    /// HandleQuestionFinish.
    /// </summary>
    public void ShowQuestion(WaitingQuestionData question)
    {
        if (_questions.Count == 0 || !ReferenceEquals(_questions[0], question) || _streamPlayer == null) return;
        SeekVideo(question.QuestionConfig.QuestionTime);
        _streamPlayer.OnPressedUIButton(VideoButtonType.Pause);
        SetBarUsable(false);
        _barHeldUntilRelease = true;
        _kezProgressBar?.OnEndDrag(new PointerEventData(EventSystem.Current));
        ZunInputManager.Instance?.ClearInput();
        _videoController?.Hide();
        // The dot is only hidden here; if it is still in the list it stays there until it is
        // passed or destroyed.
        if (question.QuestionDot != null) question.QuestionDot.GameObject.SetActive(false);
        _questions.Remove(question);
        _watchQuestionUI?.StartQuestion(question.QuestionConfig, _contentIndex);
        _streamPlayer.PauseVideo();
    }

    /// <summary>
    /// Given to the overlay as its callback in StartScene. The bar is freed in any case, but
    /// playback resumes only if the step is not already finishing.
    /// </summary>
    public void HandleQuestionFinish()
    {
        _watchQuestionUI?.EndQuestion();
        SetBarUsable(true);
        if (_streamPlayer == null || _isInFinishVideoProcess) return;
        if (_streamPlayer.State == VideoPlayerState.Playing) _streamPlayer.OnPressedUIButton(VideoButtonType.Pause);
        // The play button resumes from where the question held the video and shows the player as playing.
        _streamPlayer.OnPressedUIButton(VideoButtonType.Play);
    }

    private void HandleVideoEventListener(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode)
    {
        switch (eventType)
        {
            case VideoEventType.FinishedPlaying:
                // The clip's end finishes the step only when nothing waits; otherwise it counts as
                // one more time check, so a question close to the end can still open.
                if (_isInFinishVideoProcess || _questions.Count > 0 || _questionDots.Count > 0 || IsInQuestion) UpdateTriggerQuestion();
                else GotoNextGame();
                break;
            case VideoEventType.Error:
                EngineLog.Error("The lesson video could not be played: " + errorCode);
                _streamPlayer?.OnPressedUIButton(VideoButtonType.Pause);
                _areaButton?.GameObject.SetActive(true);
                // The popup is given the same way out as the home button, so the quit reminder may
                // answer here too.
                _errorPopups.Show(errorCode, RequiresToBackToMenu);
                break;
        }
    }

    public void GotoNextGame()
    {
        if (_isInFinishVideoProcess) return;
        // Raised before anything else, so that an event or message set off by the steps below
        // cannot finish the step again.
        _isInFinishVideoProcess = true;
        DestroyAllDots();
        _watchQuestionUI?.EndQuestion();
        _watchQuestionUI?.Uninitialize();
        _streamPlayer?.OnPressedUIButton(VideoButtonType.Pause);
        PlayablesController.Instance?.OnFinishVideo();
        _watchQuestionUI?.SetBGMEnable(false);
        if (_courseData != null)
            AnalHelper.Log(AnalEvent.Pelvo_BVW_WatchVideo_Complete, AnalParam.CourseName, _courseData.ShortName, AnalyticsType.All);
        if (CalendarActivityRuntimeHelper.CurrentRewardTaskId < 1) CalendarActivityRuntimeHelper.ReportTaskFinished();
        // A video started from a calendar activity does not set the entry for the return to the
        // lesson.
        if (!CalendarActivityRuntimeHelper.IsPlayFromActivity) NeedBackToStep();
    }

    /// <summary>
    /// The entry is stored before the flag is raised, so whoever sees the flag finds the entry in
    /// place.
    /// </summary>
    public void NeedBackToStep()
    {
        var next = _contentIndex;
        next.F3 += 1;
        IV_RemoteDataController.Instance.SetEntryAfterBackToStepIndex(next);
        IV_RemoteDataController.Instance.SetNeedBackToStep(true);
    }

    public void SwitchVideoState(ActiveState state)
    {
        // While AirPlay is on, showing or hiding the menu leaves the video and the question as
        // they are.
        if (AirplayController.Instance.AirplayEnabled || _streamPlayer == null) return;
        if (state == ActiveState.Show)
        {
            // A question holds the video on its frame until it is answered.
            if (!IsInQuestion && !_isInFinishVideoProcess) _streamPlayer.ResumeVideo(-1);
            _watchQuestionUI?.PauseQuestion(false);
        }
        else
        {
            _streamPlayer.PauseVideo();
            _watchQuestionUI?.PauseQuestion(true);
        }
    }

    /// <summary>
    /// Fetches the pictures ahead of their questions. The callback is empty because only the
    /// loading matters here, not the sprite.
    /// </summary>
    public void CacheQuestionTexture(IV_ContentIndex index)
    {
        foreach (string key in QuestionTextureKeys(index)) EpisodeSaveLoader.GetSpriteFromSaveOrDownload(key, static _ => { });
    }

    /// <summary>
    /// Walks the same keys as CacheQuestionTexture, so it lets go of the pictures asked for under
    /// this index.
    /// </summary>
    public void RemoveQuestionTexture(IV_ContentIndex index)
    {
        foreach (string key in QuestionTextureKeys(index)) EpisodeSaveLoader.UncacheSprite(key);
    }

    private static IEnumerable<string> QuestionTextureKeys(IV_ContentIndex index)
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        string folder = database?.GetCategory(index) is InteractVideoCategory_Course course ? course.BackendFolderPath : "";
        if (database?.GetStep(index) is not InteractVideoStep_Video step) yield break;
        // Folder and name are joined with no separator between them: folder "animals/" and name
        // "cat" give "animals/cat.png". An index without a video step yields no keys.
        foreach (var question in step.Question)
            foreach (string name in question.ImageNames) yield return folder + name + ".png";
    }

    /// <summary>
    /// Empties the lists and closes the overlay but leaves the player alone; stopping the clip is
    /// up to the caller.
    /// </summary>
    public void ClearVideo()
    {
        _questions.Clear();
        DestroyAllDots();
        _watchQuestionUI?.EndQuestion();
    }

    private void DestroyAllDots()
    {
        // When the scene is torn down the engine may have destroyed a dot already, hence the test.
        // The questions' links are cleared as well, so ShowQuestion does not reach for a destroyed
        // dot.
        foreach (var dot in _questionDots) if (EngineObject.IsAlive(dot)) Destroy(dot.GameObject);
        _questionDots.Clear();
        foreach (var question in _questions) question.QuestionDot = null;
    }

    protected override void OnDestroy()
    {
        var player = MediaPlayer;
        // Reads the length while the player is still at hand and records it in minutes, rounded
        // up: 125 seconds count as 3. An unknown length is not recorded.
        if (player != null && player.Duration > 0)
            IV_RemoteDataController.Instance.RecordCourseVideoTime(_contentIndex, (int)Math.Ceiling(player.Duration / 60));
        _progressBar?.OnValueChanged.RemoveListener(HandleOnProgressBarValueChanged);
        DestroyAllDots();
        // The message center outlives this screen, so listeners left on it would call a destroyed
        // handler.
        MessageCenter.Instance.RemoveEventListener<ActiveState>(MessageID.Menu_Switch_Video_State, SwitchVideoState);
        MessageCenter.Instance.RemoveEventListener<string>(MessageID.Menu_Skip_Step, SkipStep);
        _errorPopups.CloseAll();
        if (_ownsQuitReminder) SkipStepManager.DestroySingleton();
        _ownsQuitReminder = false;
        _watchQuestionUI?.Uninitialize();
        if (_listenedPlayer != null) _listenedPlayer.Events -= HandleVideoEventListener;
        _listenedPlayer = null;
        RemoveQuestionTexture(_contentIndex);
    }
}
