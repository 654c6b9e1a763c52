/*
 * Holds one option's position and label and paints it as chosen or not. A tap only runs the added
 * listeners; KezGameSettingsMultiOptionButton decides which option is chosen and calls
 * SetToggledState on each of them.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>One labelled option of a multi-option entry.</summary>
public sealed class KezGameSettingsMultiOptionSetting : Behaviour
{
    [SerializeField] private Button? _button = null;
    [SerializeField] private UiText? _buttonText = null;
    [SerializeField] private Graphic? _buttonImage = null;
    [SerializeField] private int _buttonIndex;

    /// <summary>
    /// Read back from the label itself, so the text on display is also the value reported to
    /// analytics.
    /// </summary>
    public string Setting => _buttonText?.Text ?? "";

    public int ButtonIndex => _buttonIndex;

    /// <summary>Shown as the chosen one.</summary>
    public bool IsToggledOn { get; private set; }

    public void Initialize(int buttonIndex, string buttonName)
    {
        _buttonIndex = buttonIndex;
        if (_buttonText != null) _buttonText.Text = buttonName;
    }

    public void SetToggledState(bool isOn)
    {
        IsToggledOn = isOn;
        KezGameSettingToggleButtonColorHelper.SetTextAndBackgroundColors(_buttonText, _buttonImage, isOn);
    }

    public void AddListener(Action action) => _button?.OnClick.AddListener(action);

    internal void Tap() => _button?.OnClick.Invoke();
}
