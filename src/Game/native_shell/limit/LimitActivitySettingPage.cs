using System.Globalization;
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
        var step = _limitSteps.FirstOrDefault(s => s.LimitTime == _limitActivityTime);
        _slider.SetValueWithoutNotify(step?.LimitStepPercentage ?? 0f);
        ShowMinutes();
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
        int minutes = MinutesAt(_slider?.Value ?? 0f);
        var onHide = _onHide;
        _onHide = null;
        onHide();
        LimitActivityManager.Instance.ApplyLimit(minutes);
    }

    private void HandleSliderChanged(float value) => ShowMinutes();

    private void ShowMinutes()
    {
        int minutes = MinutesAt(_slider?.Value ?? 0f);
        if (_minutesLabel == null) return;
        _minutesLabel.Text = minutes == 0
            ? LocalizeStringManager.Translate(NoLimitKey)
            : string.Format(CultureInfo.CurrentCulture, LocalizeStringManager.Translate(MinutesKey), minutes);
    }
}
