/*
 * Shows one interface override as two toggles that are never left on together, and saves each tap
 * through QAHelper. Initialize sets the toggles from the stored number before it attaches the
 * listeners, so loading writes nothing back. A tap clears the opposite toggle, redraws both marks
 * and stores the new state. The current-value text comes from RemoteGameStateManager instead, and
 * changes only when ABTestPage calls RefreshCurrentValue.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>One interface variant on the A/B page: its name, its value now, and the A (false) and B (true) overrides.</summary>
public sealed class ABTestItem : Behaviour
{
    [SerializeField] private UiText? _titleText;
    [SerializeField] private UiText? _currentValueText;
    [SerializeField] private Toggle? _toggleA;
    [SerializeField] private Toggle? _toggleB;
    [SerializeField] private Graphic? _markA;
    [SerializeField] private Graphic? _markB;

    public ABTestType TestType { get; private set; }

    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public UiText? CurrentValueText { get => _currentValueText; set => _currentValueText = value; }
    public Toggle? ToggleA { get => _toggleA; set => _toggleA = value; }
    public Toggle? ToggleB { get => _toggleB; set => _toggleB = value; }

    /// <summary>The toggles' check marks, which a copy of the template must link again.</summary>
    public Graphic? MarkA { get => _markA; set => _markA = value; }
    public Graphic? MarkB { get => _markB; set => _markB = value; }

    public void Initialize(ABTestType type)
    {
        TestType = type;
        if (_toggleA != null) _toggleA.Graphic ??= _markA;
        if (_toggleB != null) _toggleB.Graphic ??= _markB;
        if (_titleText != null) _titleText.Text = QAHelper.KeyOf(type);
        int stored = QAHelper.GetABTestValue(type);
        // Nothing stored reads as -1, which leaves both toggles off; a number above 1 matches no
        // branch and keeps the template's toggle state.
        if (stored < 0) SetToggles(false, false);
        else if (stored == 0) SetToggles(true, false);
        else if (stored == 1) SetToggles(false, true);
        ShowMarks();
        _toggleA?.OnValueChanged.AddListener(OnToggleAChanged);
        _toggleB?.OnValueChanged.AddListener(OnToggleBChanged);
    }

    /// <summary>Writes the flag as the app has it now.</summary>
    public void RefreshCurrentValue()
    {
        if (_currentValueText == null) return;
        var flags = RemoteGameStateManager.Instance;
        // Any type other than OverseaUI reads UseNativeUI, so a new enum value needs its own case
        // here.
        bool value = TestType == ABTestType.OverseaUI ? flags.UseOverseaUI : flags.UseNativeUI;
        _currentValueText.Text = value ? "True" : "False";
    }

    private void SetToggles(bool a, bool b)
    {
        _toggleA?.SetIsOnWithoutNotify(a);
        _toggleB?.SetIsOnWithoutNotify(b);
        ShowMarks();
    }

    private void ShowMarks()
    {
        _markA?.CrossFadeAlpha(_toggleA?.IsOn == true ? 1f : 0f, 0f, true);
        _markB?.CrossFadeAlpha(_toggleB?.IsOn == true ? 1f : 0f, 0f, true);
    }

    private void OnToggleAChanged(bool on)
    {
        // The other toggle is cleared silently, so its handler does not run and store a second
        // time. Switching A off leaves B alone, which is how both can end up off.
        if (on) _toggleB?.SetIsOnWithoutNotify(false);
        ShowMarks();
        Store();
    }

    private void OnToggleBChanged(bool on)
    {
        if (on) _toggleA?.SetIsOnWithoutNotify(false);
        ShowMarks();
        Store();
    }

    private void Store()
    {
        bool a = _toggleA?.IsOn == true;
        bool b = _toggleB?.IsOn == true;
        // A alone stores 0, B alone stores 1, and neither stores -1, which QAHelper reads as no
        // override.
        QAHelper.SetABTestValue(TestType, a && !b ? 0 : !a && b ? 1 : -1);
    }
}
