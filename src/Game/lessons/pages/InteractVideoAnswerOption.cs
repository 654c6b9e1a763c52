/*
 * Runs a single answer card through its life: filled with data, shown, tapped or spoken, then
 * judged or hidden. The owner calls Initialize first to hand in the tap and voice callbacks, fills
 * the card with SetData and calls Appear when its turn comes. A tap only reports the card and
 * whether it is right; the owner answers with PlayCorrect or PlayInCorrect. The timelines are
 * optional, and where an appear or result timeline is missing the finish callback runs at once, so
 * the owner's sequence does not stall.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Playables;

namespace BravikWorld.Lessons;

/// <summary>One answer slot of a lesson question: hidden until it appears, then a picture and a text to tap.</summary>
public sealed class InteractVideoAnswerOption : Behaviour
{
    private const string LogTag = "InteractVideoAnswerOption";

    [SerializeField] private GameObject? _rootNode;
    [SerializeField] private SvgImage? _icon;
    [SerializeField] private UiText? _content;
    [SerializeField] private GameObjSelector? _signSelector;
    [SerializeField] private Button? _button;
    [SerializeField] private AudioSource? _introSoundPlayer;
    [SerializeField] private LessonTimeline? _appearTimeline;
    [SerializeField] private LessonTimeline? _correctTimeline;
    [SerializeField] private LessonTimeline? _inCorrectTimeline;
    [SerializeField] private LessonTimeline? _hideTimeline;
    [SerializeField] private LessonTimeline? _voiceTimeline;
    [SerializeField] private SingleSequenceAnimator? _voiceAnimation;
    [SerializeField] private Button? _voiceButton;

    /// <summary>
    /// Copied from the data in SetData and handed to the owner with each tap, so the owner need not
    /// look the answer up again.
    /// </summary>
    private bool _isCorrectOption;
    private Action<InteractVideoAnswerOption, bool>? _onClick;
    /// <summary>
    /// Asked before the voice plays. The answer true also means the owner has already silenced the
    /// other voices.
    /// </summary>
    private Func<bool>? _onWantPlayVoice;
    /// <summary>
    /// True from Appear until Disappear or the end of the wrong-answer timeline. Disappear reads it
    /// so that a card already gone does not play its hide timeline.
    /// </summary>
    private bool _isShown;

    public GameObject? RootNode { get => _rootNode; set => _rootNode = value; }
    public SvgImage? Icon { get => _icon; set => _icon = value; }
    public UiText? Content { get => _content; set => _content = value; }
    public GameObjSelector? SignSelector { get => _signSelector; set => _signSelector = value; }
    public Button? Button { get => _button; set => _button = value; }
    public AudioSource? IntroSoundPlayer { get => _introSoundPlayer; set => _introSoundPlayer = value; }
    public LessonTimeline? AppearTimeline { get => _appearTimeline; set => _appearTimeline = value; }
    public LessonTimeline? CorrectTimeline { get => _correctTimeline; set => _correctTimeline = value; }
    public LessonTimeline? InCorrectTimeline { get => _inCorrectTimeline; set => _inCorrectTimeline = value; }
    public LessonTimeline? HideTimeline { get => _hideTimeline; set => _hideTimeline = value; }
    public LessonTimeline? VoiceTimeline { get => _voiceTimeline; set => _voiceTimeline = value; }
    public Button? VoiceButton { get => _voiceButton; set => _voiceButton = value; }
    /// <summary>The speaking animation, played while the answer appears or speaks.</summary>
    public SingleSequenceAnimator? VoiceAnimation { get => _voiceAnimation; set => _voiceAnimation = value; }
    public bool IsCorrectOption => _isCorrectOption;
    public bool IsShown => _isShown;

    public void Initialize(Action<InteractVideoAnswerOption, bool> onClick, Func<bool> onWantPlayVoice)
    {
        _onClick = onClick;
        _onWantPlayVoice = onWantPlayVoice;
        _button?.OnClick.AddListener(HandleClick);
        _voiceButton?.OnClick.AddListener(HandleVoiceClick);
        // Hidden here, so Initialize has to come before Appear; called afterwards it would take a
        // visible card off the screen.
        _rootNode?.SetActive(false);
    }

    public void Uninitialize()
    {
        _appearTimeline?.Stop();
        _correctTimeline?.Stop();
        _inCorrectTimeline?.Stop();
        _hideTimeline?.Stop();
        _voiceTimeline?.Stop();
        _voiceAnimation?.Stop();
        _onClick = null;
        _button?.OnClick.RemoveListener(HandleClick);
        _voiceButton?.OnClick.RemoveListener(HandleVoiceClick);
    }

    /// <summary>
    /// A null option leaves the slot as it was, including its right or wrong flag.
    /// </summary>
    public void SetData(InteractVideoQAOption? option)
    {
        if (option == null) return;
        if (_icon != null)
        {
            _icon.Picture = option.Icon;
            _icon.Enabled = option.Icon != null;
        }
        if (_content != null)
        {
            _content.Text = string.IsNullOrEmpty(option.Text) ? "" : LocalizeStringManager.Translate(option.Text);
            // A text without a picture takes the card's middle.
            if (option.Icon == null) _content.RectTransform.AnchoredPosition = Vector2.Zero;
        }
        if (_signSelector != null)
        {
            // Index 1 is the sign for a right answer and 0 for a wrong one. The sign is chosen now
            // but kept inactive, since showing it would give the answer away; ShowSign reveals it
            // after the tap.
            _signSelector.SetIndex(option.IsCorrect ? 1 : 0);
            _signSelector.GameObject.SetActive(false);
        }
        if (_introSoundPlayer != null) _introSoundPlayer.Clip = LessonVoices.ClipOf(option.IntroSound);
        // The voice timeline gets the same clip as the intro player, so a replay speaks the same
        // sound.
        if (_voiceTimeline != null) _voiceTimeline.Clip = LessonVoices.ClipOf(option.IntroSound);
        _isCorrectOption = option.IsCorrect;
    }

    /// <summary>
    /// The finish callback is what brings in the next card, so it must run on both paths: directly
    /// without a timeline, otherwise when the timeline ends.
    /// </summary>
    public void Appear(Action? onFinish)
    {
        _isShown = true;
        _rootNode?.SetActive(true);
        if (_appearTimeline == null)
        {
            onFinish?.Invoke();
            return;
        }
        _voiceAnimation?.Play();
        _appearTimeline.Play(() =>
        {
            _voiceAnimation?.Stop();
            onFinish?.Invoke();
        });
    }

    public void Disappear()
    {
        // The appear timeline and the speaking animation are stopped before the shown check, so
        // they end even for a card that is not shown.
        _appearTimeline?.Stop();
        _voiceAnimation?.Stop();
        if (!_isShown) return;
        _isShown = false;
        _hideTimeline?.Play();
    }

    public void PlayCorrect(Action? onFinish)
    {
        ShowSign();
        if (_correctTimeline == null)
        {
            onFinish?.Invoke();
            return;
        }
        _correctTimeline.Play(onFinish);
    }

    /// <summary>
    /// With a timeline, the card leaves the screen when it ends, so a wrong answer cannot be tapped
    /// again. The callback runs before the card is hidden. Without a timeline the card stays
    /// visible and only the callback runs.
    /// </summary>
    public void PlayInCorrect(Action? onFinish)
    {
        ShowSign();
        if (_inCorrectTimeline == null)
        {
            onFinish?.Invoke();
            return;
        }
        _inCorrectTimeline.Play(() =>
        {
            onFinish?.Invoke();
            _isShown = false;
            _rootNode?.SetActive(false);
        });
    }

    public void PlayVoice()
    {
        // The owner is asked first because its consent stops the voices, this card's own included;
        // the animation must start after that or it would be stopped again. A missing callback
        // counts as a refusal.
        if (_onWantPlayVoice?.Invoke() != true || _voiceTimeline == null) return;
        _voiceAnimation?.Play();
        _voiceTimeline.Play(() => _voiceAnimation?.Stop());
    }

    public void StopVoice()
    {
        _introSoundPlayer?.Stop();
        _voiceTimeline?.Stop();
        _voiceAnimation?.Stop();
    }

    public void SetVoiceButtonEnable(bool enable)
    {
        if (_voiceButton != null) _voiceButton.Interactable = enable;
    }

    private void ShowSign() => _signSelector?.GameObject.SetActive(true);

    private void HandleClick() => _onClick?.Invoke(this, _isCorrectOption);

    private void HandleVoiceClick()
    {
        // Comparing with true lets a missing timeline count as not playing, so it does not block
        // the button.
        if (_voiceTimeline?.IsPlaying == true)
        {
            KezLogger.LogWarning(LogTag, "Play Voice Button Click fail: Voice Time Line is playing");
            return;
        }
        if (_appearTimeline?.IsPlaying == true)
        {
            KezLogger.LogWarning(LogTag, "Play Voice Button Click fail: Appear Time Line is playing");
            return;
        }
        PlayVoice();
    }
}
