using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The parents' page for the daily limit: a slider of fixed choices, the chosen minutes beside it, and a close
/// button (or the back key) that stores the choice.
/// </summary>
public sealed class LimitActivitySettingPage : Behaviour
{
    public const float StepTolerance = 0.1f;
    public const string MinutesKey = "LimitActivity_Minutes";
    public const string NoLimitKey = "LimitActivity_NoLimit";

    [SerializeField] private Slider? _slider;
    [SerializeField] private RectTransform? _sliderFill;
    [SerializeField] private RectTransform? _sliderHandle;
    [SerializeField] private UiButton? _closeButton;
    [SerializeField] private List<LimitStep> _limitSteps = new();
    [SerializeField] private UiText? _minutesLabel;
    [SerializeField] private int _defaultTime = 30;

    private int _limitActivityTime;
    private bool _sliderMoved;
    private Action? _onHide;

    public Slider? Slider => _slider;

    public UiButton? CloseButton => _closeButton;

    public UiText? MinutesLabel => _minutesLabel;

    public IReadOnlyList<LimitStep> LimitSteps => _limitSteps;

    public int DefaultTime => _defaultTime;

    public void Initialize(Action onHide)
    {
        _onHide = onHide;
        if (_slider == null || _closeButton == null || _minutesLabel == null)
            throw new InvalidOperationException(GameObject.Name + ": the play-time settings page needs its slider, close button and minutes label.");
        _slider.FillRect = _sliderFill;
        _slider.HandleRect = _sliderHandle;
        _closeButton.OnClickEvent += Close;
        _slider.OnValueChanged.AddListener(HandleSliderChanged);
        _limitActivityTime = Preferences.HasKey(LimitActivityManager.LimitActivityTimeKey)
            ? Preferences.GetInt(LimitActivityManager.LimitActivityTimeKey, _defaultTime)
            : _defaultTime;
        _sliderMoved = false;
        _slider.SetValueWithoutNotify(NearestStep(_limitActivityTime)?.LimitStepPercentage ?? 0f);
        ShowMinutes();
    }

    /// <summary>The limit the page stands for: the stored one until the slider moves, then the slider's.</summary>
    public int ChosenMinutes => _sliderMoved ? MinutesAt(_slider?.Value ?? 0f) : _limitActivityTime;

    // A stored limit between the steps (set by the shell, say) stays as it is until the parent moves the slider;
    // the slider stands at the closest step with a limit, so "no limit" is never shown for a set limit.
    private LimitStep? NearestStep(int minutes)
    {
        var exact = _limitSteps.FirstOrDefault(s => s.LimitTime == minutes);
        if (exact != null || minutes <= 0) return exact;
        return _limitSteps.Where(static s => s.LimitTime > 0).OrderBy(s => Math.Abs(s.LimitTime - minutes)).FirstOrDefault();
    }

    /// <summary>The minutes of a slider position: the first step within the tolerance, else the default.</summary>
    public int MinutesAt(float position)
    {
        foreach (var step in _limitSteps)
            if (MathF.Abs(step.LimitStepPercentage - position) < StepTolerance) return step.LimitTime;
        return _defaultTime;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Close();
    }

    public void Close()
    {
        if (_onHide == null) return;
        if (_closeButton != null) _closeButton.OnClickEvent -= Close;
        _slider?.OnValueChanged.RemoveListener(HandleSliderChanged);
        int minutes = ChosenMinutes;
        var onHide = _onHide;
        _onHide = null;
        onHide();
        LimitActivityManager.Instance.ApplyLimit(minutes);
    }

    private void HandleSliderChanged(float value)
    {
        _sliderMoved = true;
        ShowMinutes();
    }

    private void ShowMinutes()
    {
        int minutes = ChosenMinutes;
        if (_minutesLabel == null) return;
        _minutesLabel.Text = minutes == 0
            ? LocalizeStringManager.Translate(NoLimitKey)
            : PlayTimeTexts.Minutes(MinutesKey, minutes);
    }
}
