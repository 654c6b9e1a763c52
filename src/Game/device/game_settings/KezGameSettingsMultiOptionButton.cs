/*
 * Builds a row of option instances from a template, one per label, and keeps track of which one is
 * chosen. SetToggleData must run first: it fills the array that SetState, ShowAgainst and
 * AddOnClickListener walk. Code and taps both go through ShowAgainst, which repaints the whole row
 * and records the match in _currentSetting, from which the current label and index are read.
 */
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>An entry with a row of labelled options, one of them chosen.</summary>
public class KezGameSettingsMultiOptionButton : KezGameSettingsButton
{
    public const string ClassName = "KezGameSettingsMultiOptionButton";

    [SerializeField] private Template? _multiOptionSettingTemplate = null;
    [SerializeField] private RectTransform? _settingsContainer = null;

    private KezGameSettingsMultiOptionSetting[] _multiOptionToggleSettings = [];
    private KezGameSettingsMultiOptionSetting? _currentSetting;

    public string? CurrentSetting => _currentSetting?.Setting;

    public int CurrentButtonIndex => _currentSetting?.ButtonIndex ?? -1;

    public IReadOnlyList<KezGameSettingsMultiOptionSetting> Options => _multiOptionToggleSettings;

    public void SetToggleData(string[] settings, int currentButtonIndex)
    {
        if (_multiOptionSettingTemplate == null || _settingsContainer == null)
            throw new InvalidOperationException(GameObject.Name + ": the multi-option entry needs its option template and container.");
        _multiOptionToggleSettings = new KezGameSettingsMultiOptionSetting[settings.Length];
        // An index past the end falls back to the first option: with three labels, a default of 5
        // is logged and becomes 0. A default of -1 passes this check, matches no option, and on a
        // fresh entry leaves CurrentButtonIndex at -1.
        if (currentButtonIndex >= settings.Length)
        {
            KezGameSettingsLogger.LogError(ClassName, "Default setting index is out of bounds!");
            currentButtonIndex = 0;
        }
        for (int i = 0; i < settings.Length; i++)
        {
            var option = _multiOptionSettingTemplate.Instantiate(_settingsContainer.Transform).GetComponent<KezGameSettingsMultiOptionSetting>()
                ?? throw new InvalidOperationException(_multiOptionSettingTemplate.Name + " has no KezGameSettingsMultiOptionSetting.");
            option.Initialize(i, settings[i]);
            _multiOptionToggleSettings[i] = option;
        }
        ShowAgainst(currentButtonIndex);
    }

    public void SetState(int buttonIndex)
    {
        if (buttonIndex < _multiOptionToggleSettings.Length) ShowAgainst(buttonIndex);
        else KezGameSettingsLogger.LogError(ClassName, "Current setting index is out of bounds!");
    }

    /// <summary>
    /// Listeners go on the options that exist at the time of the call, so calling this before
    /// SetToggleData attaches nothing.
    /// </summary>
    public override void AddOnClickListener(Action action)
    {
        foreach (var option in _multiOptionToggleSettings)
        {
            int index = option.ButtonIndex;
            option.AddListener(() =>
            {
                // The choice moves before the callback runs, because the page's callback reads
                // CurrentSetting and CurrentButtonIndex to report the new option.
                ShowAgainst(index);
                action();
            });
        }
    }

    private void ShowAgainst(int buttonIndex)
    {
        foreach (var option in _multiOptionToggleSettings)
        {
            bool chosen = option.ButtonIndex == buttonIndex;
            option.SetToggledState(chosen);
            if (chosen) _currentSetting = option;
        }
    }
}
