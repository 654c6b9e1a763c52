/*
 * Keeps one boolean and paints two halves from it, the "off" half with the opposite value so that
 * exactly one is highlighted. Taps flip the boolean through a listener added in Initialize, while
 * code sets it with SetToggledState, which doesn't run click listeners.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>An on/off entry: two halves, the one naming the current state highlighted.</summary>
public class KezGameSettingsToggleButton : KezGameSettingsButton
{
    [SerializeField] private Graphic? _onBg = null;
    [SerializeField] private UiText? _onText = null;
    [SerializeField] private Graphic? _offBg = null;
    [SerializeField] private UiText? _offText = null;
    [SerializeField] private bool _isToggledOn = true;

    public bool IsToggledOn => _isToggledOn;

    public override void Initialize()
    {
        base.Initialize();
        // Registered at initialisation so that it precedes listeners added later, which read
        // IsToggledOn as the new state.
        EntryButton?.OnClick.AddListener(() =>
        {
            _isToggledOn = !_isToggledOn;
            DoToggle();
        });
    }

    public void SetToggledState(bool isOn)
    {
        _isToggledOn = isOn;
        DoToggle();
    }

    public void DoToggle()
    {
        KezGameSettingToggleButtonColorHelper.SetTextAndBackgroundColors(_onText, _onBg, _isToggledOn);
        KezGameSettingToggleButtonColorHelper.SetTextAndBackgroundColors(_offText, _offBg, !_isToggledOn);
    }
}
