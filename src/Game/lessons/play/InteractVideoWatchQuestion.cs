/*
 * Runs one question at a time over the video. Initialize comes first and stores the callback;
 * StartQuestion then shows the overlay and loads the content, whose callbacks report taps and the
 * result. The answer, the count-down in Update and a failed load all meet in PlayEnd, where
 * _isInQuestion lets only the first one through. After the mark has shown, Finish calls the video
 * step back, but the overlay stays up until EndQuestion takes it down.
 */
using BravikWorld.Core;
using BravikWorld.Core.Content;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>
/// The question overlay over a paused lesson video: loads the question's content, runs the count-down, and on the
/// first end (right, wrong or out of time) shows its mark with a sound and a voice, then calls the video step back.
/// </summary>
public sealed class InteractVideoWatchQuestion : Behaviour
{
    public const float DEFAULT_COUNT_DOWN = 5.0f;

    [SerializeField] private GameObject? _contentNode;
    [SerializeField] private float _countDown = DEFAULT_COUNT_DOWN;
    [SerializeField] private Image? _countDownBar;
    /// <summary>
    /// Run at each tap on a right choice, not once at the end of the question.
    /// </summary>
    [SerializeField] private Invokable?[] _onCorrect = Array.Empty<Invokable?>();
    [SerializeField] private AudioSource? _bgmAudio;
    [SerializeField] private GameObject? _correctSign;
    [SerializeField] private GameObject? _inCorrectSign;
    [SerializeField] private float _correctDuration = 1.6f;
    [SerializeField] private float _inCorrectDuration = 1.6f;
    [SerializeField] private AudioSource? _effectAudio;
    [SerializeField] private AudioSource? _voiceAudio;
    [SerializeField] private AudioClip? _tapRightSound;
    [SerializeField] private AudioClip? _correctSound;
    [SerializeField] private AudioClip? _inCorrectSound;
    [SerializeField] private AudioClip?[] _correctVoices = Array.Empty<AudioClip?>();
    [SerializeField] private AudioClip?[] _inCorrectVoices = Array.Empty<AudioClip?>();

    private InteractVideoWatchQuestionContentBase? _content;
    private Action? _onFinishQuestion;
    /// <summary>
    /// Seconds left, kept at 0 or above by RefreshCountDown; _countDown is the full length it is
    /// measured against.
    /// </summary>
    private float _currentCountDown;
    /// <summary>
    /// True from StartQuestion until the first end. The content node can still be up after it turns
    /// false, while the mark shows.
    /// </summary>
    private bool _isInQuestion;
    private float _questionTime;
    private string _questionCourseName = "";
    private bool _pauseQuestion;
    /// <summary>
    /// Goes up by one with each StartQuestion, so that a load can tell whether its question is
    /// still the current one.
    /// </summary>
    private int _questionSerial;
    /// <summary>
    /// The pending call to Finish while a mark shows; null when none is waiting.
    /// </summary>
    private Tween? _endCall;

    public bool IsInitialized { get; private set; }

    public bool IsInQuestion => _isInQuestion;

    public bool IsQuestionPaused => _pauseQuestion;

    public float CountDown => _countDown;

    public float CurrentCountDown => _currentCountDown;

    /// <summary>
    /// Gives null for a content the engine has already destroyed, so callers can use a plain null
    /// check or "?.".
    /// </summary>
    public InteractVideoWatchQuestionContentBase? Content => EngineObject.IsAlive(_content) ? _content : null;

    /// <summary>The question's content is up (it stays up while its right or wrong mark shows).</summary>
    public bool IsContentShown => _contentNode != null && _contentNode.ActiveSelf;

    /// <summary>The overlay's parts, for an overlay built in code.</summary>
    public sealed class Look
    {
        public GameObject? ContentNode { get; init; }
        public Image? CountDownBar { get; init; }
        public GameObject? CorrectSign { get; init; }
        public GameObject? InCorrectSign { get; init; }
        public AudioSource? BgmAudio { get; init; }
        public AudioSource? EffectAudio { get; init; }
        public AudioSource? VoiceAudio { get; init; }
        public AudioClip? TapRightSound { get; init; }
        public AudioClip? CorrectSound { get; init; }
        public AudioClip? InCorrectSound { get; init; }
        public AudioClip?[] CorrectVoices { get; init; } = Array.Empty<AudioClip?>();
        public AudioClip?[] InCorrectVoices { get; init; } = Array.Empty<AudioClip?>();
    }

    /// <summary>
    /// Replaces each of these parts, with null or an empty list where the look leaves one out; the
    /// count-down length, mark durations and _onCorrect keep their values. Call it before
    /// Initialize, which hides the content node and signs given here.
    /// </summary>
    public void Assign(Look look)
    {
        _contentNode = look.ContentNode;
        _countDownBar = look.CountDownBar;
        _correctSign = look.CorrectSign;
        _inCorrectSign = look.InCorrectSign;
        _bgmAudio = look.BgmAudio;
        _effectAudio = look.EffectAudio;
        _voiceAudio = look.VoiceAudio;
        _tapRightSound = look.TapRightSound;
        _correctSound = look.CorrectSound;
        _inCorrectSound = look.InCorrectSound;
        _correctVoices = look.CorrectVoices;
        _inCorrectVoices = look.InCorrectVoices;
    }

    public AudioSource? VoiceAudio => _voiceAudio;

    public AudioSource? EffectAudio => _effectAudio;

    public void Initialize(Action onFinishQuestion)
    {
        if (IsInitialized) return;
        _onFinishQuestion = onFinishQuestion;
        // Cleared before the count-down is refreshed, so that a length of zero or less cannot end
        // a question that has not begun.
        _isInQuestion = false;
        if (_countDown == 0f) _countDown = DEFAULT_COUNT_DOWN;
        RefreshCountDown(_countDown);
        if (_contentNode != null) _contentNode.SetActive(false);
        HideSigns();
        SetBGMEnable(false);
        IsInitialized = true;
    }

    /// <summary>
    /// Stops the count-down, since Update needs IsInitialized, and drops a pending end so the
    /// callback is not invoked later. Initialize may then run again with a new callback.
    /// </summary>
    public void Uninitialize()
    {
        IsInitialized = false;
        _endCall?.Kill();
        _endCall = null;
    }

    public void StartQuestion(InteractVideoQuestions question, IV_ContentIndex index)
    {
        // When the index does not lead to a course category, the folder name from before stays in
        // use for the pictures.
        if (InteractVideoDatabaseSingleton.Loaded?.GetCategory(index) is InteractVideoCategory_Course category)
            _questionCourseName = category.BackendFolderPath;
        _questionTime = question.QuestionTime;
        DestroyContent();
        HideSigns();
        RefreshCountDown(_countDown);
        if (_contentNode != null) _contentNode.SetActive(true);
        // Serial and flag are both set before the load starts, because OnLoadContent checks them
        // and would drop a template delivered at once.
        int serial = ++_questionSerial;
        SetBGMEnable(true);
        _isInQuestion = true;
        AssetLoader.Load<Template>(question.Question, template => OnLoadContent(template, serial));
    }

    private void OnLoadContent(Template? template, int serial)
    {
        // Drops a template that arrives too late: another question has started, or this one ended
        // while loading. For example, if question 1 loads after question 2 began, serial 1 no
        // longer equals 2 and nothing is built.
        if (serial != _questionSerial || !_isInQuestion || _contentNode == null) return;
        if (template == null)
        {
            // Without its content the question cannot be answered: it goes by as not answered.
            EngineLog.Error("The question content '" + serial + "' could not be loaded; the video goes on.");
            PlayInCorrectTimelineAndEnd();
            return;
        }
        var copy = template.Instantiate(_contentNode.Transform);
        _content = copy.GetComponent<InteractVideoWatchQuestionContentBase>();
        if (_content == null)
        {
            EngineLog.Error("The question content " + copy.Name + " has no question component; the video goes on.");
            PlayInCorrectTimelineAndEnd();
            return;
        }
        _content.UpdateImageInfo(_questionCourseName);
        _content.Initialize(HandleContentFinishCallback, HandleContentButtonClick);
        // A content with items to place gets a length worked out from their number. The count-down
        // restarts from it, so the bar is full again and time spent loading is not charged. At 0
        // the running count-down goes on.
        if (_content.InteractiveCount > 0)
        {
            _countDown = DraggableButtonDataHelper.GameTime(_content.InteractiveCount);
            RefreshCountDown(_countDown);
        }
        PlayVoice(_content.QuestionVoices);
    }

    /// <summary>
    /// Takes the overlay down without calling the video step back. Clearing the flag also makes a
    /// load still under way drop its result, and killing the end call stops a mark's delayed
    /// Finish.
    /// </summary>
    public void EndQuestion()
    {
        _isInQuestion = false;
        SetBGMEnable(false);
        _endCall?.Kill();
        _endCall = null;
        DestroyContent();
        HideSigns();
        if (_contentNode != null) _contentNode.SetActive(false);
    }

    public void SetBGMEnable(bool enable)
    {
        if (_bgmAudio == null) return;
        // The object is made active before Play is called on its source; music that is already
        // playing is not started again.
        _bgmAudio.GameObject.SetActive(enable);
        if (enable && !_bgmAudio.IsPlaying) _bgmAudio.Play();
        if (!enable) _bgmAudio.Stop();
    }

    /// <summary>
    /// Holds only the count-down. Voices, taps and a pending end call go on, and the pause lasts
    /// until this is called with false.
    /// </summary>
    public void PauseQuestion(bool pause) => _pauseQuestion = pause;

    public float GetQuestionVideoTime() => _questionTime;

    public void ShowOptionSigns() => Content?.ShowOptionSigns();

    public void PlayCorrectTimelineAndEnd() => PlayEnd(true);

    public void PlayInCorrectTimelineAndEnd() => PlayEnd(false);

    protected override void Update()
    {
        // The count-down runs as soon as the content node is up, even while the content loads. It
        // also runs on under a mark, where reaching zero does nothing because PlayEnd has already
        // cleared the flag.
        if (!IsInitialized || !IsContentShown || _pauseQuestion) return;
        RefreshCountDown(_currentCountDown - Time.DeltaTime);
    }

    /// <summary>
    /// Sets the time left and the bar, and ends the question as wrong at zero. With a length of 5,
    /// a value of 2 fills the bar to 0.4; a value of -0.01 becomes 0 and calls PlayEnd. A length of
    /// zero or less gives an empty bar instead of a division by zero.
    /// </summary>
    private void RefreshCountDown(float value)
    {
        _currentCountDown = value;
        if (value <= 0f)
        {
            _currentCountDown = 0f;
            PlayInCorrectTimelineAndEnd();
        }
        if (_countDownBar != null) _countDownBar.FillAmount = _countDown > 0f ? _currentCountDown / _countDown : 0f;
    }

    private void PlayEnd(bool right)
    {
        if (!_isInQuestion) return;
        // Cleared before anything else happens, so an answer and a time-out that come close
        // together give one mark and one callback.
        _isInQuestion = false;
        // Choices are locked while the mark shows, also when time ran out and the content did not
        // lock them itself.
        Content?.SetAllButtonClickable(false);
        if (right ? _correctSign != null : _inCorrectSign != null) (right ? _correctSign : _inCorrectSign)!.SetActive(true);
        PlayEffect(right ? _correctSound : _inCorrectSound);
        PlayVoice(right ? _correctVoices : _inCorrectVoices);
        float duration = right ? _correctDuration : _inCorrectDuration;
        // Without a duration there is nothing to wait for, so the callback runs within this call.
        if (duration <= 0f)
        {
            Finish();
            return;
        }
        _endCall?.Kill();
        _endCall = Tween.DelayedCall(duration, Finish).SetTarget(this);
    }

    private void Finish()
    {
        // Forgotten before the callback, so that an EndQuestion made from inside it does not kill
        // the call that is running.
        _endCall = null;
        SetBGMEnable(false);
        _onFinishQuestion?.Invoke();
    }

    private void HandleContentFinishCallback(bool right)
    {
        if (right) PlayCorrectTimelineAndEnd();
        else PlayInCorrectTimelineAndEnd();
    }

    /// <summary>
    /// The content reports a tap before it reports the result, so the last right tap plays its own
    /// sound first and the end sound after. Wrong taps get only the end sound.
    /// </summary>
    private void HandleContentButtonClick(bool right)
    {
        if (!right) return;
        PlayEffect(_tapRightSound);
        _onCorrect.InvokeArray();
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (_effectAudio != null && clip != null) _effectAudio.PlayOneShot(clip);
    }

    /// <summary>Voices come as one clip per language: English first, then Simplified Chinese.</summary>
    private void PlayVoice(IReadOnlyList<AudioClip?> voices)
    {
        if (_voiceAudio == null || voices.Count == 0) return;
        // Chinese needs a second clip: with one clip, index 0 plays in either language. An empty
        // slot at the chosen index plays nothing and leaves the current voice running.
        int language = KezBaseLanguageManager.Instance.IsCurrentLanguageChinese && voices.Count > 1 ? 1 : 0;
        var clip = voices[language];
        if (clip == null) return;
        _voiceAudio.Stop();
        _voiceAudio.Clip = clip;
        _voiceAudio.Play();
    }

    private void HideSigns()
    {
        if (_correctSign != null) _correctSign.SetActive(false);
        if (_inCorrectSign != null) _inCorrectSign.SetActive(false);
    }

    private void DestroyContent()
    {
        // Read through the property before the field is cleared, so a content the engine already
        // destroyed is only forgotten. A live one is uninitialized first, which detaches its
        // buttons from their callbacks, and then destroyed.
        var content = Content;
        _content = null;
        if (content == null) return;
        content.Uninitialize();
        Destroy(content.GameObject);
    }

    protected override void OnDestroy() => _endCall?.Kill();
}
