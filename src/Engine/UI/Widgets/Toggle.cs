/*
 * Holds an on/off value that clicks and submits flip while the widget is active and interactable.
 * Changes made through IsOn, SetIsOnWithoutNotify or the group meet in Set, which may refuse a
 * switch-off, tells the group of a switch-on, shows or hides the check and raises the event.
 */
namespace BravikWorld.Engine;

/// <summary>An on/off switch with a check graphic shown when on; inside a group, one of several.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField] private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown when on, hidden when off.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            _group?.RegisterToggle(this);
            if (_isOn) _group?.NotifyToggleOn(this);
        }
    }

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Refuses to turn off the group's only active toggle. Silent changes and toggles that are
        // not active and enabled pass.
        if (!value && _group != null && !_group.AllowSwitchOff && _group.ActiveToggles().All(t => ReferenceEquals(t, this)) && IsActiveAndEnabled && notify)
            return;
        // Stored before the group is told: when B replaces A, A's own switch-off then finds B
        // already active and is not refused.
        _isOn = value;
        if (_isOn) _group?.NotifyToggleOn(this, notify);
        if (Graphic != null) Graphic.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Graphic != null) Graphic.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !_isOn;
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !_isOn;
    }
}
