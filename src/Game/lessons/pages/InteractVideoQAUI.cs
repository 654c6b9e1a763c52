/*
 * Carries a question step from its list of questions to the stored result. SetEntryData fills the
 * queue, and Show starts the clock and calls PlayNextStep, which builds a fresh question from a
 * template. When a question finishes, its result is counted and its Hide leads back to
 * PlayNextStep, until the queue is empty and Finish stores the evaluation. Finish then either goes
 * back, shows a gift or moves on to the next step. SetEntryData must come before Show, which asks
 * nothing without an entry.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson question page: asks a question step's questions one by one, stores the course's counts and
/// evaluation, finishes the step, shows a gift when the course has just been completed, then leads on.
/// </summary>
public sealed class InteractVideoQAUI : MenuCategoryBase
{
    /// <summary>
    /// The timeout handed over with the input lock for the gift's appearance;
    /// HandleRewardPlayFinish releases the lock when the gift is done.
    /// </summary>
    public const float _enableInputTimeoutTime = 10f;
    public const string SwitchStepInputKey = "IVQA_SwitchStep";
    public const float SwitchStepInputTimeout = 5f;
    public const string RewardAnimationInputKey = "IVQA_RewardAnimation";
    public const float IndexTextX = -7f;

    [SerializeField] private UiText? _indexText;
    [SerializeField] private Transform? _questionUINode;
    [SerializeField] private GameObject? _rewardTemplate;
    [SerializeField] private GameObject[] _defaultQuestionTemplates = [];
    [SerializeField] private LessonTimeline? _correctTimeline;

    private InteractVideoQAEntry? _entry;
    private InteractVideoQAQuestion? _currentQuestion;
    /// <summary>
    /// The gift stands at the scene's root and not under the page, so destroying the page's own
    /// objects would not remove it. Both Hide and Dispose therefore destroy it.
    /// </summary>
    private InteractVideoRewardPopup? _rewardUI;
    /// <summary>
    /// Counts questions whose first tap was right. A question solved on the second tap goes to
    /// _inCorrectCount.
    /// </summary>
    private int _correctCount;
    private int _inCorrectCount;
    private int _currentStep;
    private int _totalQuestCount;
    /// <summary>
    /// Questions not yet asked. Each is taken out when it is shown, so an empty queue during a
    /// question means that it is the last one.
    /// </summary>
    private readonly Queue<InteractVideoQAStep?> _stepQueues = new();
    private InteractVideoCourse? _courseData;
    /// <summary>
    /// Set once by Finish. It stops a second run from recording twice, and keeps a later press of
    /// the back button from being logged as an abort.
    /// </summary>
    private bool _isFinishQA;
    private bool _listening;
    /// <summary>
    /// Marks a running chronometer, so that it is stopped and read only once, whichever of the last
    /// answer, the back button or Hide comes first.
    /// </summary>
    private bool _stopwatchRunning;

    public UiText? IndexText { get => _indexText; set => _indexText = value; }
    public Transform? QuestionUINode { get => _questionUINode; set => _questionUINode = value; }
    public GameObject? RewardTemplate { get => _rewardTemplate; set => _rewardTemplate = value; }
    /// <summary>The page's own question layouts, fewest answers first, for a question that names no template of its own.</summary>
    public GameObject[] DefaultQuestionTemplates { get => _defaultQuestionTemplates; set => _defaultQuestionTemplates = value ?? []; }
    public LessonTimeline? CorrectTimeline { get => _correctTimeline; set => _correctTimeline = value; }
    public InteractVideoQAEntry? Entry => _entry;
    public InteractVideoQAQuestion? CurrentQuestion => _currentQuestion;
    public InteractVideoRewardPopup? RewardUI => _rewardUI;
    public int CorrectCount => _correctCount;
    public int InCorrectCount => _inCorrectCount;
    public int TotalQuestCount => _totalQuestCount;
    public bool IsFinishQA => _isFinishQA;

    private static InteractVideoDatabase? Database => InteractVideoDatabaseSingleton.Loaded;

    private static IV_RemoteDataController Progress => IV_RemoteDataController.Instance;

    private string CourseName => _courseData?.AssetName ?? "";

    public override void Initialize()
    {
        base.Initialize();
        _currentStep = 0;
    }

    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is not InteractVideoQAEntry qaEntry) return;
        _entry = qaEntry;
        _courseData = Database?.GetCourse(qaEntry.ContentIndex);
        _stepQueues.Clear();
        var config = qaEntry.QAConfig;
        if (config != null)
        {
            if (config.NeedRandomPeek && config.Steps.Length > 0)
            {
                var draw = new ListInTurn<InteractVideoQAStep>(config.Steps);
                // The number of draws is set by RandomPeekCount and not by the list: a count of 3
                // with 10 steps asks 3 questions, and the page shows "1 / 3".
                for (int i = 0; i < config.RandomPeekCount; i++) _stepQueues.Enqueue(draw.GetAny());
            }
            else
            {
                foreach (var step in config.Steps) _stepQueues.Enqueue(step);
            }
        }
        _totalQuestCount = _stepQueues.Count;
        if (_indexText != null)
        {
            var rect = _indexText.RectTransform;
            // Only the horizontal place is set; the height stays as laid out.
            rect.AnchoredPosition = new Vector2(IndexTextX, rect.AnchoredPosition.Y);
        }
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Question_Start, AnalParam.CourseName, CourseName, AnalyticsType.All);
    }

    public override void Show()
    {
        base.Show();
        if (_entry == null) return;
        // The flag keeps a repeated Show from registering the back-button listener a second time,
        // which would log an abort twice.
        if (!_listening)
        {
            _listening = true;
            MessageCenter.Instance.AddEventListener<MenuCategoryBase>(MessageID.Menu_Click_BackButton, ClickBackButton);
        }
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.InteractVideo, GenericAnalyticsParam.Time);
        _stopwatchRunning = true;
        KezMyCenter.Instance.HideMyCenterInstantly();
        PlayNextStep();
    }

    public override void Hide()
    {
        DestroyReward();
        StopListening();
        StopStopwatch();
        if (!MenuShell.UseNativeUI) KezMyCenter.Instance.ShowMyCenterInstantly();
        KezMyCenter.Instance.AnimateOutNewsPage(true);
        base.Hide();
    }

    public override void Dispose()
    {
        _correctTimeline?.Stop();
        DestroyReward();
        StopListening();
        base.Dispose();
    }

    private void PlayNextStep()
    {
        // A null entry ends the round just as an empty queue does, so nothing queued behind it is
        // asked.
        if (_stepQueues.Count == 0 || _stepQueues.Peek() == null)
        {
            Finish();
            return;
        }
        var step = _stepQueues.Dequeue()!;
        ZunInputManager.Instance?.EnableInput(SwitchStepInputKey);
        _currentStep++;
        if (_indexText != null) _indexText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", _currentStep, _totalQuestCount);
        // The previous question is taken down only now, after its hide timeline has called back,
        // so that timeline can play to its end.
        DestroyQuestion();
        // The question's own template wins; the page's layouts serve only where none is named.
        var template = step.QuestionUI ?? DefaultTemplateFor(step.Options.Length);
        if (template == null || _questionUINode == null)
            throw new InvalidOperationException("The question page " + GameObject.Name + " has no question template or question node.");
        var copy = EngineObject.Instantiate(template, _questionUINode);
        copy.SetActive(true);
        _currentQuestion = copy.GetComponent<InteractVideoQAQuestion>()
            ?? throw new InvalidOperationException("The question template " + template.Name + " has no question.");
        // The order matters: Initialize hides the cards and connects the callbacks,
        // SetQuestionData fills them, and only then may Show start the intro that makes them
        // appear.
        _currentQuestion.Initialize(HandleOnQuestionFinish);
        _currentQuestion.SetQuestionData(_currentStep, step);
        _currentQuestion.Show();
    }

    /// <summary>The first of the page's layouts with a slot for every answer, else the largest.</summary>
    private GameObject? DefaultTemplateFor(int answers)
    {
        foreach (var template in _defaultQuestionTemplates)
        {
            // With layouts of 2, 3 and 4 slots, 3 answers take the second and 5 answers fall
            // through to the last. A template without a question component compares as false and
            // is passed over. Since the first match wins, the array has to be ordered from few
            // slots to many.
            if (template.GetComponent<InteractVideoQAQuestion>()?.Options.Length >= answers) return template;
        }
        return _defaultQuestionTemplates.LastOrDefault();
    }

    private void HandleOnQuestionFinish(bool firstAnswerRight)
    {
        var index = _entry!.ContentIndex;
        Progress.RecordCourseQATimes(index, 1);
        _currentQuestion?.Hide(PlayNextStep);
        if (firstAnswerRight) _correctCount++;
        else _inCorrectCount++;
        // Plays after each finished question, also when the first tap was wrong, because a
        // question finishes only with the right answer.
        _correctTimeline?.Play();
        bool last = _stepQueues.Count == 0;
        if (last) ZunInputManager.Instance?.DisableInput(SwitchStepInputKey, SwitchStepInputTimeout);
        // Logged only for the first course, and only while its step is still unfinished, so
        // repeating the step later does not log it again. Reading the time also ends the clock.
        if (last && InteractVideoUtility.IsFirstCourse(index) && !InteractVideoUtility.IsFinishedStep(index))
        {
            float seconds = StopStopwatch();
            AnalHelper.Log(AnalEvent.FirstEnter_QA_Complete, AnalParam.Time, seconds.ToString(CultureInfo.InvariantCulture), AnalyticsType.All);
        }
    }

    private void Finish()
    {
        if (_isFinishQA) return;
        if (_indexText != null) _indexText.Text = "";
        _isFinishQA = true;
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Question_Complete, AnalParam.CourseName, CourseName, AnalyticsType.All);
        var index = _entry!.ContentIndex;
        var record = Progress.GetCourseDataByIndexOrAdd(index);
        // The counts are stored as bytes, so they are capped at 255; a bare cast of 300 would by
        // default wrap round to 44.
        record.RecordAnswerRecord((byte)Math.Min(_correctCount, byte.MaxValue), (byte)Math.Min(_inCorrectCount, byte.MaxValue));
        // Three right and none wrong give A_Plus, two right and one wrong A_Normal, none right and
        // three wrong A_Reduce. With no questions asked both counts are 0, which also gives
        // A_Plus.
        record.RecordEvaluateType(_inCorrectCount == 0 ? InteractVideoEvaluateEnum.A_Plus
            : _correctCount > 0 ? InteractVideoEvaluateEnum.A_Normal
            : InteractVideoEvaluateEnum.A_Reduce);
        // The step was already finished in an earlier run. The new counts and evaluation are
        // recorded above and saved here, but there is no gift and no second FinishStep.
        if (InteractVideoUtility.IsFinishedStep(index))
        {
            Progress.RefreshParentCenterRankRate(false);
            Progress.SaveData();
            GoBack();
            return;
        }
        // When FinishStep returns false there is no gift to show, so the page goes straight to the
        // move that otherwise follows the gift.
        if (!Progress.FinishStep(index))
        {
            HandleRewardPlayFinish();
            return;
        }
        var gift = Database?.GenerateReward();
        if (gift == null || _rewardTemplate == null)
        {
            GoBack();
            return;
        }
        ZunInputManager.Instance?.DisableInput(RewardAnimationInputKey, _enableInputTimeoutTime);
        // The gift's canvas covers the whole screen, so it stands at the scene's root; the page still owns it.
        var copy = EngineObject.Instantiate(_rewardTemplate);
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        _rewardUI = copy.GetComponent<InteractVideoRewardPopup>();
        if (_rewardUI == null)
        {
            EngineObject.Destroy(copy);
            GoBack();
            return;
        }
        _rewardUI.Initialize();
        _rewardUI.PlayAppear(HandleRewardPlayFinish);
    }

    private void HandleRewardPlayFinish()
    {
        ZunInputManager.Instance?.EnableInput(RewardAnimationInputKey);
        var subMenus = GetComponentInParent<SubMenuController>();
        // Outside a sub menu the general go-back flow takes over, and no next step is noted.
        if (subMenus == null || !subMenus.IsInSubMenu)
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Menu_GoBackFlow);
            return;
        }
        var next = _entry!.ContentIndex;
        // Points to the following step: a step with F3 at 2 leads to 3. The target and the flag
        // are set before the sub menu is popped, so they are in place when the menu returns.
        next.F3 += 1;
        Progress.SetEntryAfterBackToStepIndex(next);
        Progress.SetNeedBackToStep(true);
        subMenus.PopupSubMenu(null, true);
    }

    private void GoBack()
    {
        ZunInputManager.Instance?.EnableInput(SwitchStepInputKey);
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_GoBackFlow);
    }

    private void ClickBackButton(MenuCategoryBase page)
    {
        // The message carries the page whose back button was pressed, so presses meant for other
        // pages are ignored.
        if (_isFinishQA || !ReferenceEquals(page, this)) return;
        float seconds = StopStopwatch();
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Question_Aborted, new Dictionary<AnalParam, string>
        {
            [AnalParam.CourseName] = CourseName,
            [AnalParam.Time] = seconds.ToString(CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
    }

    /// <summary>
    /// Returns the measured time on the first call and 0 on later ones, until Show starts the clock
    /// again.
    /// </summary>
    private float StopStopwatch()
    {
        if (!_stopwatchRunning) return 0f;
        _stopwatchRunning = false;
        return AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.InteractVideo, GenericAnalyticsParam.Time);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener<MenuCategoryBase>(MessageID.Menu_Click_BackButton, ClickBackButton);
    }

    private void DestroyQuestion()
    {
        if (_currentQuestion == null) return;
        // Uninitialize stops the timelines and removes the button listeners while the objects
        // still exist, so it has to come before Destroy.
        _currentQuestion.Uninitialize();
        EngineObject.Destroy(_currentQuestion.GameObject);
        _currentQuestion = null;
    }

    private void DestroyReward()
    {
        if (_rewardUI == null) return;
        EngineObject.Destroy(_rewardUI.GameObject);
        _rewardUI = null;
    }
}
