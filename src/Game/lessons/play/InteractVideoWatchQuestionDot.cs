/*
 * Ties one waiting question to its mark on the bar and passes the dot itself to a callback when it
 * is tapped. The owner supplies the callback through Initialize, the question through
 * SetQuestionData and the tappable state through SetEnable. A tap reaches the callback only while
 * the dot is enabled.
 */
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>A question's mark on the progress bar: numbered from 1, white while a tap may jump to it, grey otherwise.</summary>
public sealed class InteractVideoWatchQuestionDot : Behaviour
{
    public static readonly Color EnabledTint = new(1f, 1f, 1f, 1f);
    public static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f, 1f);

    [SerializeField] private Graphic? _icon;
    [SerializeField] private UiText? _indexText;
    [SerializeField] private KezVideoFadeable? _fadeable;
    [SerializeField] private Button? _button;

    private WaitingQuestionData? _questionData;
    private Action<InteractVideoWatchQuestionDot>? _onClickCallback;
    private bool _enable;

    public bool IsEnabled => _enable;

    public Button? Button => _button;

    /// <summary>
    /// 0 until SetQuestionData has given the dot a question.
    /// </summary>
    public float QuestionJumpTime => _questionData?.QuestionConfig.JumpTime ?? 0f;

    /// <summary>Gives a dot built in code its parts.</summary>
    public void Assign(Graphic icon, UiText indexText, KezVideoFadeable fadeable, Button button)
    {
        _icon = icon;
        _indexText = indexText;
        _fadeable = fadeable;
        _button = button;
    }

    public void Initialize(Action<InteractVideoWatchQuestionDot> onClick)
    {
        _onClickCallback = onClick;
        // Removed before it is added, so calling Initialize again replaces the callback without
        // making one tap count twice.
        _button?.OnClick.RemoveListener(OnClick);
        _button?.OnClick.AddListener(OnClick);
    }

    /// <summary>
    /// Detaches the tap and hides the dot, but keeps its question data. Initialize does not show
    /// the object again; whoever reuses the dot must activate it.
    /// </summary>
    public void Uninitialize()
    {
        _button?.OnClick.RemoveListener(OnClick);
        _onClickCallback = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The index counts from 0 and the label from 1, so index 0 shows "1".
    /// </summary>
    public void SetQuestionData(int index, WaitingQuestionData question)
    {
        _questionData = question;
        if (_indexText != null) _indexText.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public WaitingQuestionData? GetQuestionData() => _questionData;

    public KezVideoFadeable? GetVideoFadeable() => _fadeable;

    /// <summary>
    /// Keeps the flag, the button and both tints in step; change the state through here rather than
    /// on the button.
    /// </summary>
    public void SetEnable(bool enable)
    {
        _enable = enable;
        if (_button != null) _button.Interactable = enable;
        var tint = enable ? EnabledTint : DisabledTint;
        if (_icon != null) _icon.Color = tint;
        if (_indexText != null) _indexText.Color = tint;
    }

    private void OnClick()
    {
        // Checks the flag as well as the button's own state, so a dot without permission to jump
        // stays silent however the click was raised.
        if (_enable) _onClickCallback?.Invoke(this);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
