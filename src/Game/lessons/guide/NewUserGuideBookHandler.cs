/*
 * Runs the intro book as a chain of timed steps. Initialize plays the intro step, a delayed second
 * step leads to EnableInput, and from then on OnTouchDown, called by a touch or by the timer with
 * null, shuts the input and runs the next page. Run shows the page, starts its voice and schedules
 * either EnableInput again or the end. The last page and the skip button both finish in
 * EndIntroByTimeline, where _ended blocks later calls. _delayTween holds the waits before a turn,
 * _pageTween what follows a step, and Dispose stops both.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The intro book of a new child: four pages that turn by a touch, or by themselves a few seconds after a page may
/// turn; a skip button ends it early. At its end the menu opens on its main page.
/// </summary>
public class NewUserGuideBookHandler : Behaviour, IDispose
{
    public const int STEP_ONE_INDEX = 1;
    public const int STEP_TWO_INDEX = 2;
    public const int STEP_THREE_INDEX = 3;
    public const int STEP_FOUR_INDEX = 4;
    /// <summary>
    /// CreateBook adds this to the auto-turn wait to time the end of the last page.
    /// </summary>
    public const float TIME_AFTER_FINISH_TIMELINE = 0.5f;
    /// <summary>
    /// Least number of seconds between two accepted turns; EnableInput sets the clock back by this
    /// much so that the next turn is not refused.
    /// </summary>
    public const float InputCoolDown = 0.5f;
    /// <summary>
    /// The lock taken in PlayIntroEvent is released under this same key, so the calls must keep
    /// sharing it.
    /// </summary>
    public const string InputKey = "NewUserGuideBookHandler";
    public static readonly Color IrisColor = new(0.72f, 0.95f, 0.95f, 1f);

    [SerializeField] private BookPageEvent _introEvent = new();
    [SerializeField] private BookPageEvent _delayIntroEvent = new();
    [SerializeField] private float _delayDuration = 0.5f;
    [SerializeField] private float _autoClickDuration = 3f;
    [SerializeField] private BookPageEvent _playFirstPageEvent = new();
    [SerializeField] private BookPageEvent _playSecondPageEvent = new();
    [SerializeField] private BookPageEvent _playThirdPageEvent = new();
    [SerializeField] private BookPageEvent _playFourthPageEvent = new();
    [SerializeField] private float _maxDisableTime = 30f;
    [SerializeField] private GameObject? _UIRoot;
    [SerializeField] private UiButton? _skipButton;
    [SerializeField] private ChangeBookPage? _book;
    [SerializeField] private UiText?[] _texts = Array.Empty<UiText?>();
    [SerializeField] private string[] _textKeys = Array.Empty<string>();

    /// <summary>
    /// Turns accepted so far, which also picks the next page: 0 leads to the first page, 3 to the
    /// fourth.
    /// </summary>
    private int _touchTime;
    private Tween? _delayTween;
    private Tween? _pageTween;
    /// <summary>
    /// Set by the timer just before it turns the page, so that the page's analytics can tell it
    /// from a touch.
    /// </summary>
    private bool _isAutoPlay;
    /// <summary>
    /// Time of the last accepted turn, at first the time of Initialize, from which the cool-down
    /// counts.
    /// </summary>
    private float _currentTime;
    private int _voiceId = -1;
    private bool _subscribed;
    private bool _ended;

    public BookPageEvent IntroEvent { get => _introEvent; set => _introEvent = value; }
    public BookPageEvent DelayIntroEvent { get => _delayIntroEvent; set => _delayIntroEvent = value; }
    public BookPageEvent[] PageEvents
    {
        get => [_playFirstPageEvent, _playSecondPageEvent, _playThirdPageEvent, _playFourthPageEvent];
        // Needs at least four entries, in page order; a shorter array throws and further entries
        // are ignored. The getter builds a new array, so replacing an entry in it does not change
        // the handler.
        set => (_playFirstPageEvent, _playSecondPageEvent, _playThirdPageEvent, _playFourthPageEvent) = (value[0], value[1], value[2], value[3]);
    }
    public float AutoClickDuration { get => _autoClickDuration; set => _autoClickDuration = value; }
    public GameObject? UIRoot { get => _UIRoot; set => _UIRoot = value; }
    public UiButton? SkipButton { get => _skipButton; set => _skipButton = value; }
    public ChangeBookPage? Book { get => _book; set => _book = value; }
    /// <summary>The book's words and the text keys they show, translated when the book opens.</summary>
    public UiText?[] Texts { get => _texts; set => _texts = value; }
    public string[] TextKeys { get => _textKeys; set => _textKeys = value; }
    public int TouchTime => _touchTime;
    public bool IsAutoPlay => _isAutoPlay;
    /// <summary>True while a touch may turn the page.</summary>
    public bool TakesTouches => KezInput.Instance.IsEnableInput() && _UIRoot is { ActiveSelf: true };
    public bool Ended => _ended;

    /// <summary>Raised once when the book has ended, by its last page or by the skip button.</summary>
    public event Action? OnBookEnded;

    public void Initialize()
    {
        UserGuideCourseIntro.Translate(_texts, _textKeys);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.NewUser, GenericAnalyticsParam.Time);
        PlayIntroEvent();
        _currentTime = Time.TimeSinceStart;
        KezInput.Instance.OnTouchDown += OnTouchDown;
        _subscribed = true;
        // Hidden until the first EnableInput. The steps started above reach that method through
        // timers, so they cannot have shown it already.
        _UIRoot?.SetActive(false);
        if (_skipButton != null) _skipButton.OnClickEvent += SkipButtonClick;
    }

    public void PlayIntroEvent()
    {
        KezLogger.Log("NewUserGuideIntroController PlayIntroEvent ");
        // Two separate locks: this one is held for the whole book, up to the given maximum, while
        // KezInput is shut and opened again around each page.
        ZunInputManager.Instance?.DisableInput(InputKey, _maxDisableTime);
        Run(_introEvent);
        _delayTween?.Kill();
        // This wait ignores the time scale, as the book's other timers do, so a paused or slowed
        // game does not hold the book up.
        _delayTween = Tween.DelayedCall(_delayDuration, () => Run(_delayIntroEvent), ignoreTimeScale: true);
    }

    /// <summary>The page may turn now: by a touch, or by itself after a few seconds.</summary>
    public void EnableInput()
    {
        if (_ended) return;
        KezLogger.Log("NewUserGuideIntroController EnableInput ");
        KezInput.Instance.EnableInput();
        // The page's wait counts the whole frame its touch came in, the cool-down only from that frame's time: after a
        // long frame the touch the book now asks for would fall short of the cool-down and be lost.
        _currentTime = Math.Min(_currentTime, Time.TimeSinceStart - InputCoolDown);
        SkipButtonState();
        _delayTween?.Kill();
        // A touch kills this timer in OnTouchDown. Untouched, a page that opens the input after
        // 0.5 seconds stands 0.5 + 3 = 3.5 seconds with the default wait.
        _delayTween = Tween.DelayedCall(_autoClickDuration, () =>
        {
            _isAutoPlay = true;
            OnTouchDown(null);
        }, ignoreTimeScale: true);
    }

    public void SkipButtonState() => _UIRoot?.SetActive(true);

    public void OnTouchDown(KezTouch? touch)
    {
        // A null touch comes from the timer and passes even while input is off; a real touch needs
        // it on. An ended book refuses both.
        if (_ended || !KezInput.Instance.IsEnableInput() && touch != null) return;
        // A touch on the skip button belongs to the button.
        if (touch != null && _skipButton != null && EngineObject.IsAlive(_skipButton) && _skipButton.GameObject.ActiveInHierarchy
            && RectTransformUtility.UiScreenRect((RectTransform)_skipButton.Transform).Contains(touch.touchPosition)) return;
        float now = Time.TimeSinceStart;
        // After a turn at 10.0, a touch at 10.3 is dropped, and without changing the stored time,
        // so repeated tapping does not prolong the wait.
        if (now - _currentTime < InputCoolDown) return;
        _currentTime = now;
        KezLogger.Log("NewUserGuideIntroController OnTouchDown ");
        _delayTween?.Kill();
        // Stays shut until the new page's own step opens it, so one page cannot be tapped away
        // before its time.
        KezInput.Instance.DisableInput();
        var (analEvent, page) = _touchTime switch
        {
            0 => (AnalEvent.FirstEnterIntroBookStep1, _playFirstPageEvent),
            1 => (AnalEvent.FirstEnterIntroBookStep2, _playSecondPageEvent),
            2 => (AnalEvent.FirstEnterIntroBookStep3, _playThirdPageEvent),
            3 => (AnalEvent.FirstEnterIntroBookStep4, _playFourthPageEvent),
            _ => ((AnalEvent?)null, (BookPageEvent?)null),
        };
        _touchTime++;
        // From the fifth turn on there is no page left: the turn is counted, but nothing is shown
        // or logged.
        if (page == null || analEvent == null)
        {
            _isAutoPlay = false;
            return;
        }
        // Has to come before the flag is cleared below.
        AnalHelper.Log(analEvent.Value, AnalParam.IsAutoPlay, _isAutoPlay ? "True" : "False", AnalyticsType.All);
        Run(page);
        _isAutoPlay = false;
    }

    public void SkipButtonClick()
    {
        if (_ended) return;
        KezInput.Instance.EnableInput();
        _delayTween?.Kill();
        SceneSwitcher.AdditionalFadeTime = 0.5f;
        // Read before the book ends, because Dispose stops the same clock and drops its result.
        // The invariant culture keeps the decimal point the same in every language.
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.NewUser, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.FirstEnterIntroBook_Skip, AnalParam.Time, seconds.ToString(CultureInfo.InvariantCulture), AnalyticsType.All);
        EndIntroByTimeline();
    }

    /// <summary>Ends the book: input comes back, the iris closes and the menu opens on its main page.</summary>
    public void EndIntroByTimeline()
    {
        if (_ended) return;
        // Set before anything else, so a listener of OnBookEnded or a late timer that calls back
        // in finds the book already ended.
        _ended = true;
        _pageTween?.Kill();
        _delayTween?.Kill();
        StopVoice();
        ZunInputManager.Instance?.EnableInput(InputKey);
        KezInput.Instance.EnableInput();
        FullScreenFadeAnimation.Instance?.ZoomIn(IrisColor);
        // The loader type, last scene and category are static values, put in place before
        // SwitchScene starts the change.
        LwLoader.UseLoaderType = LoaderType.NotHasWhiteOverlay;
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        OnBookEnded?.Invoke();
        SceneSwitcher.SwitchScene(SceneID.Menu, false, true, false);
    }

    /// <summary>
    /// OnDestroy calls this too, so it can run a second time after an explicit call; _subscribed
    /// and the reset voice id keep those parts from being undone twice.
    /// </summary>
    public void Dispose()
    {
        KezLogger.Log("NewUserGuideIntroController Dispose ");
        _delayTween?.Kill();
        _pageTween?.Kill();
        StopVoice();
        if (_subscribed) KezInput.Instance.OnTouchDown -= OnTouchDown;
        _subscribed = false;
        if (_skipButton != null) _skipButton.OnClickEvent -= SkipButtonClick;
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.NewUser, GenericAnalyticsParam.Time);
        // A book destroyed before its end still holds the input, so it is given back here;
        // EndIntroByTimeline has done so otherwise.
        if (!_ended)
        {
            ZunInputManager.Instance?.EnableInput(InputKey);
            KezInput.Instance.EnableInput();
        }
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// Negative numbers and a null voice mean that part is left out. A step without a voice lets
    /// the previous one play on. The previous follow-up is always cancelled, and an end time wins
    /// over an input time; with neither, nothing is scheduled.
    /// </summary>
    private void Run(BookPageEvent step)
    {
        if (step.Page >= 0) _book?.ChangePage(step.Page);
        if (step.Voice != null)
        {
            StopVoice();
            _voiceId = SoundManagerGame.PlaySfx(step.Voice);
        }
        _pageTween?.Kill();
        if (step.EndAfter >= 0f) _pageTween = Tween.DelayedCall(step.EndAfter, EndIntroByTimeline, ignoreTimeScale: true);
        else if (step.EnableInputAfter >= 0f) _pageTween = Tween.DelayedCall(step.EnableInputAfter, EnableInput, ignoreTimeScale: true);
    }

    private void StopVoice()
    {
        // Zero counts as a real voice id; -1 stands for none.
        if (_voiceId >= 0) SoundManagerGame.StopSfx(_voiceId, 0f);
        _voiceId = -1;
    }
}
