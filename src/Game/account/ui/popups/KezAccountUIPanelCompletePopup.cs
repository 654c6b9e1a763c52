/*
 * Shows a completion message with an icon and passes button presses on to subscribers. Initialize
 * must run first, since it picks up the layout and wires both buttons to one handler;
 * SetMessageAndButtonText then fills the layout and stores whether a press closes the popup.
 */
namespace BravikWorld.Account;

/// <summary>The popup that tells a parent a step is done: one message, one button, an icon. It stays cached when closed.</summary>
public sealed class KezAccountUIPanelCompletePopup : KezAccountUIPanel
{
    private KezAccountUIPanelCompletePopupOrientationComponent? _orientationComponent;
    private bool _autoClosePopup;

    public event Action? OnBtnPopupClicked;

    public KezAccountUIPanelCompletePopupOrientationComponent? Layout => _orientationComponent;

    public override void Initialize()
    {
        base.Initialize();
        _orientationComponent = OrientationUiComponent as KezAccountUIPanelCompletePopupOrientationComponent;
        _orientationComponent?.BtnClose?.OnClick.AddListener(PopupButtonClicked);
        _orientationComponent?.CustomBtn?.OnClick.AddListener(PopupButtonClicked);
    }

    public void SetMessageAndButtonText(KezAccountUIPanelCompletePopupConfig config)
    {
        _autoClosePopup = config.AutoClose;
        var layout = _orientationComponent;
        if (layout == null) return;
        if (layout.MessageText != null) layout.MessageText.Text = config.Message;
        if (layout.CustomBtnText != null) layout.CustomBtnText.Text = config.ButtonText;
        // IconType 1 shows element 1 and hides the rest; a value beyond the array hides them all.
        for (int i = 0; i < layout.CompletePopupIcons.Length; i++)
            if (layout.CompletePopupIcons[i] != null) layout.CompletePopupIcons[i].SetActive(i == (int)config.IconType);
    }

    private void PopupButtonClicked()
    {
        // Subscribers run before the flag is read, so one that sets a new config here also decides
        // whether this press closes the popup.
        OnBtnPopupClicked?.Invoke();
        if (_autoClosePopup) Close();
    }
}
