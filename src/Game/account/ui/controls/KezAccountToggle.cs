using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Beside the agreement checkbox's toolkit toggle: warning marks that the page shows next to an unticked box, hidden
/// again as soon as the box is ticked.
/// </summary>
public class KezAccountToggle : Behaviour
{
    [SerializeField] internal GameObject[] _uncheckedMarks = [];
    protected bool isInitialized;
    private Toggle? _toggle;

    public bool IsVisible { get; private set; }

    public bool IsOn
    {
        get => _toggle?.IsOn ?? false;
        set { if (_toggle != null) _toggle.IsOn = value; }
    }

    public Toggle? Toggle => _toggle;

    public void SetUncheckedMarks(params GameObject[] marks) => _uncheckedMarks = marks;

    public virtual void Initialize()
    {
        if (isInitialized) return;
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(HandleValueChanged);
        isInitialized = true;
    }

    public void SetVisibilityOfToggle(bool visible)
    {
        GameObject.SetActive(visible);
        IsVisible = visible;
    }

    public void ForceToggleUncheckedMarks(bool show) => SetMarks(show);

    public void AddOnValueChangedListener(Action<bool> action) => _toggle?.OnValueChanged.AddListener(action);

    private void HandleValueChanged(bool isOn)
    {
        if (isOn) SetMarks(false);
    }

    private void SetMarks(bool show)
    {
        foreach (var mark in _uncheckedMarks)
            if (mark != null) mark.SetActive(show);
    }
}
