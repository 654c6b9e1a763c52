/*
 * Leads one question from its spoken intro to the right answer. After Initialize and
 * SetQuestionData, Show plays the intro, whose end queues the answer cards; each card's appearance
 * calls for the next, and the empty queue opens the question for taps. A wrong tap closes it until
 * the card's timeline is over, while a right one ends in the finish callback with the result of
 * the first tap. One flag, _canSelected, governs both taps and voice replays. The owner then calls
 * Hide, and Uninitialize before it destroys the question.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>
/// One question of a lesson question page: its intro speaks the question, the answers appear one after another,
/// and the child taps until the right one; only the first tap counts for the score.
/// </summary>
public sealed class InteractVideoQAQuestion : Behaviour
{
    public const string AnswerOptionInputKey = "IV_AnswerOption";
    /// <summary>
    /// Passed along when input is locked for the right-answer timeline; the normal release is the
    /// EnableInput call with the same key when that timeline finishes.
    /// </summary>
    public const float AnswerOptionInputTimeout = 5f;

    [SerializeField] private UiText? _indexText;
    [SerializeField] private UiText? _questionText;
    [SerializeField] private AudioSource? _introAudio;
    [SerializeField] private InteractVideoAnswerOption[] _options = [];
    [SerializeField] private LessonTimeline? _introTimeline;
    [SerializeField] private LessonTimeline? _hideTimeline;
    [SerializeField] private LessonTimeline? _voiceTimeline;
    [SerializeField] private SingleSequenceAnimator? _voiceAnimation;
    [SerializeField] private Button? _voiceButton;

    /// <summary>
    /// Cards still waiting to appear, in slot order. It is cleared and refilled when the intro
    /// ends.
    /// </summary>
    private readonly Queue<InteractVideoAnswerOption> _applyOptionQueue = new();
    /// <summary>
    /// Becomes true once the last card has appeared, false while a tap is being judged, and true
    /// again after a wrong answer. After a right answer it is not reopened, so the question cannot
    /// finish twice through further taps.
    /// </summary>
    private bool _canSelected;
    private Action<bool>? _onFinish;
    private bool _hasAnswer;
    /// <summary>
    /// Fixed by the first tap together with _hasAnswer. Tapping a wrong card and then the right one
    /// still reports false to the page.
    /// </summary>
    private bool _isFirstAnswerCorrect;

    public UiText? IndexText { get => _indexText; set => _indexText = value; }
    public UiText? QuestionText { get => _questionText; set => _questionText = value; }
    public AudioSource? IntroAudio { get => _introAudio; set => _introAudio = value; }
    public InteractVideoAnswerOption[] Options { get => _options; set => _options = value ?? []; }
    public LessonTimeline? IntroTimeline { get => _introTimeline; set => _introTimeline = value; }
    public LessonTimeline? HideTimeline { get => _hideTimeline; set => _hideTimeline = value; }
    public LessonTimeline? VoiceTimeline { get => _voiceTimeline; set => _voiceTimeline = value; }
    public Button? VoiceButton { get => _voiceButton; set => _voiceButton = value; }
    /// <summary>The speaking animation, played while the question is spoken.</summary>
    public SingleSequenceAnimator? VoiceAnimation { get => _voiceAnimation; set => _voiceAnimation = value; }
    public bool CanSelected => _canSelected;

    public void Initialize(Action<bool> onFinish)
    {
        _onFinish = onFinish;
        foreach (var option in _options) option.Initialize(HandleClickOption, WantPlayVoice);
        _voiceButton?.OnClick.AddListener(HandleVoiceButton);
        _canSelected = false;
        SetVoiceButtonEnable(false);
    }

    public void Uninitialize()
    {
        _introTimeline?.Stop();
        _hideTimeline?.Stop();
        _voiceTimeline?.Stop();
        _voiceAnimation?.Stop();
        _canSelected = true;
        _voiceButton?.OnClick.RemoveListener(HandleVoiceButton);
        foreach (var option in _options) option.Uninitialize();
    }

    public void SetQuestionData(int index, InteractVideoQAStep step)
    {
        SetVoiceButtonEnable(false);
        if (_questionText != null) _questionText.Text = LocalizeStringManager.Translate(step.QuestionMsg);
        // One clip serves the intro and the replay button, so both speak the same question.
        var clip = LessonVoices.ClipOf(step.IntroAudio);
        if (_introAudio != null) _introAudio.Clip = clip;
        if (_introTimeline != null) _introTimeline.Clip = clip;
        if (_voiceTimeline != null) _voiceTimeline.Clip = clip;
        if (_indexText != null) _indexText.Text = LocalizeStringManager.Translate(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (step.Options.Length == 0) return;
        var draw = new ListInTurn<InteractVideoQAOption>(step.Options);
        // The loop stops at the shorter of the two lists, so neither is overrun: with 3 slots and
        // 4 answers it draws 3 times. Answers come from the draw and not by index, so a slot's
        // place need not match the order in the data.
        for (int i = 0; i < _options.Length && i < step.Options.Length; i++)
        {
            _options[i].SetData(draw.GetAny());
            _options[i].SetVoiceButtonEnable(false);
        }
    }

    /// <summary>
    /// Without an intro timeline the cards start to appear at once.
    /// </summary>
    public void Show()
    {
        if (_introTimeline == null)
        {
            HandleIntroFinish();
            return;
        }
        _voiceAnimation?.Play();
        _introTimeline.Play(HandleIntroFinish);
    }

    public void Hide(Action? onHidden)
    {
        StopAllVoice();
        _introTimeline?.Stop();
        _voiceAnimation?.Stop();
        // Cards already removed by a wrong tap skip their hide timeline, because Disappear checks
        // whether they are still shown.
        foreach (var option in _options) option.Disappear();
        if (_hideTimeline == null)
        {
            onHidden?.Invoke();
            return;
        }
        _hideTimeline.Play(onStopped: onHidden);
    }

    public void SetCanSelect(bool canSelect) => _canSelected = canSelect;

    public void SetVoiceButtonEnable(bool enable)
    {
        if (_voiceButton != null) _voiceButton.Interactable = enable;
    }

    public void SetAllVoiceButtonEnable(bool enable)
    {
        SetVoiceButtonEnable(enable);
        foreach (var option in _options) option.SetVoiceButtonEnable(enable);
    }

    public void StopAllVoice()
    {
        _introAudio?.Stop();
        _voiceTimeline?.Stop();
        _voiceAnimation?.Stop();
        foreach (var option in _options) option.StopVoice();
    }

    /// <summary>An answer may speak only while taps count; it silences every other voice first.</summary>
    public bool WantPlayVoice()
    {
        // The check comes before the silencing, so a refused request does not cut off a voice that
        // is playing, such as the intro.
        if (!_canSelected) return false;
        StopAllVoice();
        return true;
    }

    private void HandleIntroFinish()
    {
        _voiceAnimation?.Stop();
        _applyOptionQueue.Clear();
        foreach (var option in _options) _applyOptionQueue.Enqueue(option);
        AppearNextOption();
    }

    /// <summary>
    /// Passes itself as the finish callback, so the cards appear strictly one after another. With 3
    /// cards it runs 4 times: three calls bring in a card, and the fourth finds the queue empty and
    /// enables taps and voice buttons.
    /// </summary>
    private void AppearNextOption()
    {
        if (_applyOptionQueue.Count == 0)
        {
            _canSelected = true;
            SetAllVoiceButtonEnable(true);
            return;
        }
        _applyOptionQueue.Dequeue().Appear(AppearNextOption);
    }

    private void HandleClickOption(InteractVideoAnswerOption option, bool right)
    {
        if (!_hasAnswer)
        {
            _hasAnswer = true;
            _isFirstAnswerCorrect = right;
        }
        if (!_canSelected) return;
        // Closed before the timeline starts, so a second tap during it is ignored and voice
        // requests are refused.
        _canSelected = false;
        if (right)
        {
            // Holds input under this question's key while the right-answer timeline plays. The key
            // is released before the page is told, so the page can set its own lock.
            ZunInputManager.Instance?.DisableInput(AnswerOptionInputKey, AnswerOptionInputTimeout);
            option.PlayCorrect(() =>
            {
                ZunInputManager.Instance?.EnableInput(AnswerOptionInputKey);
                _onFinish?.Invoke(_isFirstAnswerCorrect);
            });
            return;
        }
        option.PlayInCorrect(() => _canSelected = true);
    }

    private void HandleVoiceButton()
    {
        // A replay is refused during the intro, during a running replay and while taps are closed.
        // Past this point only the cards' voices can still be sounding, and StopAllVoice ends them
        // before the question speaks.
        if (_introTimeline?.IsPlaying == true || _voiceTimeline?.IsPlaying == true || !_canSelected) return;
        StopAllVoice();
        if (_voiceTimeline == null) return;
        _voiceAnimation?.Play();
        _voiceTimeline.Play(() => _voiceAnimation?.Stop());
    }
}
