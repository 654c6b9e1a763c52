/*
 * Collects an e-mail address and passes it to the subscribers of OnBtnResetPasswordClicked;
 * nothing is sent from here. Initialize wires the buttons once, while opening and closing the
 * panel attach and release the e-mail field's callbacks. In between, the end of an edit decides
 * whether the send button can be pressed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The one-layout form that sends password reset instructions to an e-mail address.</summary>
public sealed class KezAccountUIPanelEmailResetPassword : KezAccountUIPanel
{
    [SerializeField] internal KezAccountButton? btnClose;
    [SerializeField] internal KezAccountButton? btnSendResetInstructions;
    [SerializeField] internal KezAccountUIInputFieldControllerEmail? emailInputFieldController;

    public event Action? OnBtnCloseClicked;

    public event Action<string>? OnBtnResetPasswordClicked;

    public KezAccountButton? CloseButton => btnClose;

    public KezAccountButton? SendResetInstructionsButton => btnSendResetInstructions;

    public KezAccountUIInputFieldControllerEmail? EmailController => emailInputFieldController;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        KezAccountPageWidgets.FitOneLayoutUpright(this);
        base.Initialize();
        // Send starts disabled, since no address has been judged yet; opening the page does not
        // run ValidateInput.
        btnSendResetInstructions?.ToggleInteractable(false);
        btnClose?.AddOnClickListener(HandleClose);
        btnSendResetInstructions?.AddOnClickListener(HandleSend);
        OnPanelAndroidBackButtonTapped += HandleClose;
        emailInputFieldController?.Initialize(panelCanvas);
    }

    protected override void HandleOnPanelOpened()
    {
        if (emailInputFieldController == null) return;
        emailInputFieldController.RegisterCallbacks();
        emailInputFieldController.OnEndEdit += ValidateInput;
    }

    protected override void HandleOnPanelClosed()
    {
        if (emailInputFieldController == null) return;
        emailInputFieldController.Dispose();
        // Pairs with the subscription made on opening; without it, each reopening could add
        // another ValidateInput call per edit.
        emailInputFieldController.OnEndEdit -= ValidateInput;
    }

    /// <summary>
    /// The comparison with true turns a missing controller's null into false, so send stays
    /// disabled.
    /// </summary>
    private void ValidateInput() => btnSendResetInstructions?.ToggleInteractable(emailInputFieldController?.IsEmailInputValid == true);

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    private void HandleSend() => OnBtnResetPasswordClicked?.Invoke(emailInputFieldController?.GetText() ?? "");
}
