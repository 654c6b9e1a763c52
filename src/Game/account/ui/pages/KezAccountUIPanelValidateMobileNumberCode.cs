namespace BravikWorld.Account;

/// <summary>
/// Asks for the SMS code in a row of code boxes and passes it on as soon as every box is filled; the send-code
/// button is locked for a minute at every opening.
/// </summary>
public sealed class KezAccountUIPanelValidateMobileNumberCode : KezAccountUIPanel
{
    public const string MobileNumberKey = "[MobileNumber]";

    private KezAccountUIPanelValidateMobileNumberCodeOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnSendCodeClicked;

    public event Action<string>? OnCodeEntered;

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelValidateMobileNumberCodeOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelValidateMobileNumberCodeOrientationComponent;
        _layout?.BtnClose?.OnClick.AddListener(HandleClose);
        _layout?.BtnSMSCode?.AddOnClickListener(HandleSendCode);
        OnPanelAndroidBackButtonTapped += HandleClose;
        _layout?.NumberValidationInputFieldController?.Initialize(panelCanvas);
        ErrorPopup = _layout?.ErrorPopupComponent;
    }

    public void SetMobileNumber(string mobileNumber, string? message)
        => WriteDescription(_layout?.DescriptionText, mobileNumber, message);

    public void ClearAllText() => _layout?.NumberValidationInputFieldController?.ClearAllText();

    /// <summary>The description of both code pages: the message (or the standard sentence), localised, with the number in place.</summary>
    internal static void WriteDescription(Engine.UiText? description, string mobileNumber, string? message)
    {
        var text = string.IsNullOrEmpty(message) ? KezAccountMessages.MobileCodeValidation : message;
        var shown = KezAccountMessages.GetLocalizedMessage(text).Replace(MobileNumberKey, mobileNumber ?? "", StringComparison.Ordinal);
        if (description != null) description.Text = shown;
    }

    protected override void HandleOnPanelOpened()
    {
        ClearAllText();
        var controller = _layout?.NumberValidationInputFieldController;
        if (controller != null)
        {
            controller.RegisterCallbacks();
            controller.OnValidationCodeFilled += HandleCodeFilled;
        }
        _layout?.BtnSMSCode?.StartRetryCountdown();
    }

    protected override void HandleOnPanelClosed()
    {
        var controller = _layout?.NumberValidationInputFieldController;
        if (controller == null) return;
        controller.Dispose();
        controller.OnValidationCodeFilled -= HandleCodeFilled;
    }

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    private void HandleSendCode()
    {
        _layout?.BtnSMSCode?.StartRetryCountdown();
        OnBtnSendCodeClicked?.Invoke();
    }

    private void HandleCodeFilled(string code) => OnCodeEntered?.Invoke(code);
}
