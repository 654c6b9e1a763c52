/*
 * Takes an e-mail address for a password reset and raises OnBtnConfirmClicked with it. Initialize
 * wires the layout and subscribes to the end of editing once, while opening and closing only
 * register and dispose the field's callbacks. Each ended edit is announced through OnEndEditEmail,
 * then the reset button is set from the address's validity.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Asks for the e-mail address to send a password reset to; the reset button waits for a valid address.</summary>
public sealed class KezAccountUIPanelForgotPassword : KezAccountUIPanel
{
    private KezAccountUIPanelForgotPasswordOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    public event Action<string>? OnBtnConfirmClicked;

    public event Action? OnEndEditEmail;

    public KezAccountUIErrorPopupComponent? ErrorMessagePopup { get; private set; }

    public KezAccountUIPanelForgotPasswordOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelForgotPasswordOrientationComponent;
        var layout = _layout;
        // Without a layout of the expected type, nothing below is wired and ErrorMessagePopup
        // stays null.
        if (layout == null) return;
        ErrorMessagePopup = layout.errorPopupComponent;
        layout.btnClose?.OnClick.AddListener(HandleClose);
        layout.btnResetPassword?.OnClick.AddListener(HandleReset);
        OnPanelAndroidBackButtonTapped += HandleClose;
        var email = layout.emailInputFieldController;
        email?.Initialize(panelCanvas);
        if (email != null) email.OnEndEdit += HandleEndEditEmail;
        email?.GameObject.SetActive(true);
        // Called once by hand to set the button's first state; it also raises OnEndEditEmail, so a
        // subscriber added before Initialize hears it without an edit.
        HandleEndEditEmail();
    }

    protected override void HandleOnPanelOpened() => _layout?.emailInputFieldController?.RegisterCallbacks();

    protected override void HandleOnPanelClosed() => _layout?.emailInputFieldController?.Dispose();

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    private void HandleReset() => OnBtnConfirmClicked?.Invoke(_layout?.emailInputFieldController?.GetText() ?? "");

    private void HandleEndEditEmail()
    {
        // Subscribers run first, so a change they make to the address counts in the check below.
        OnEndEditEmail?.Invoke();
        KezAccountPageWidgets.SetInteractable(_layout?.btnResetPassword, _layout?.emailInputFieldController?.IsEmailInputValid == true);
    }
}
