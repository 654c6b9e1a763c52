/*
 * Shows the message that play time is used up and keeps a running total of minutes in Preferences.
 * Initialize must run first: it hooks the buttons, works out the total and fills in the text. Both
 * buttons go through the parents' gate; continuing stores the raised total and hides the popup,
 * while the settings button leaves it in place.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The screen-covering popup at the end of the day's play time: a parent past the gate lets the child play on for
/// another period or opens the limit's settings.
/// </summary>
public sealed class LimitActivityPopup : Behaviour
{
    public const string LineBreakMarker = "-n";

    [SerializeField] private UiButton? _settingButton;
    [SerializeField] private UiButton? _continueButton;
    [SerializeField] private UiText? _messageText;
    [SerializeField] private AudioSource? _voiceAudioSource;

    private Action? _onHide;
    /// <summary>
    /// The text first found in the label, used as the translation key; it is kept because
    /// Initialize overwrites the label with the finished message.
    /// </summary>
    private string _messageKey = "";
    private int _costTime;
    private int _limitActivityTime;

    public UiButton? SettingButton => _settingButton;

    public UiButton? ContinueButton => _continueButton;

    public UiText? MessageText => _messageText;

    /// <summary>The minutes allowed today before this popup's period.</summary>
    public int CostTime => _costTime;

    public void Initialize(Action onHide)
    {
        _onHide = onHide;
        if (_settingButton == null || _continueButton == null || _messageText == null)
            throw new InvalidOperationException(GameObject.Name + ": the play-time popup needs its two buttons and its message text.");
        _settingButton.OnClickEvent += HandleSettingButton;
        _continueButton.OnClickEvent += HandleContinueButton;
        var manager = LimitActivityManager.Instance;
        // The first popup of a new day clears the flag and the stored total, so later popups that
        // day add to it.
        if (manager.IsNewDay)
        {
            manager.IsNewDay = false;
            _costTime = 0;
            Preferences.SetInt(LimitActivityManager.SaveCostTimeKey, 0);
            Preferences.Save();
        }
        else _costTime = Preferences.GetInt(LimitActivityManager.SaveCostTimeKey, 0);
        _limitActivityTime = manager.LimitActivityTime;
        if (_messageKey.Length == 0) _messageKey = _messageText.Text;
        // With a limit of 30 and nothing stored this gives 30; continuing stores 30, so the next
        // popup shows 60.
        int minutes = _limitActivityTime + _costTime;
        string message = PlayTimeTexts.Text(_messageKey, minutes).Replace(LineBreakMarker, "\n", StringComparison.Ordinal);
        _messageText.Text = string.Format(CultureInfo.CurrentCulture, message, minutes);
        if (LanguageUtility.IsChinese && _voiceAudioSource != null) _voiceAudioSource.Play();
    }

    private void HandleContinueButton()
        => KezParentsLockManager.ForceShow(passed =>
        {
            // The gate answers later, when this popup may already be destroyed.
            if (!passed || !EngineObject.IsAlive(this)) return;
            // Restarts the manager's count for the next period.
            LimitActivityManager.Instance.CurrentTime = 0f;
            Preferences.SetInt(LimitActivityManager.SaveCostTimeKey, _costTime + _limitActivityTime);
            Preferences.Save();
            Hide();
        }, null);

    private void HandleSettingButton()
        => KezParentsLockManager.ForceShow(passed =>
        {
            if (passed && EngineObject.IsAlive(this)) LimitActivityManager.Instance.ShowLimitActivitySetting();
        }, null);

    public void Hide()
    {
        if (_settingButton != null) _settingButton.OnClickEvent -= HandleSettingButton;
        if (_continueButton != null) _continueButton.OnClickEvent -= HandleContinueButton;
        // Cleared before the call, so a second Hide does not run the callback again.
        var onHide = _onHide;
        _onHide = null;
        onHide?.Invoke();
        ZunInputManager.Instance?.ClearInput();
    }
}
