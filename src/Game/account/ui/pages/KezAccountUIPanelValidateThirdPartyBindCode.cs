namespace BravikWorld.Account;

/// <summary>
/// Asks for the SMS code that binds a channel account to a mobile account, in one field confirmed by a check button.
/// Its close button and the back key close it without telling the step.
/// </summary>
public sealed class KezAccountUIPanelValidateThirdPartyBindCode : KezAccountUIPanel
{
    public const string MobileNumberKey = KezAccountUIPanelValidateMobileNumberCode.MobileNumberKey;

    private KezAccountUIPanelValidateThirdPartyBindCodeOrientationComponent? _layout;

    public event Action? OnBtnSendCodeClicked;

    public event Action? OnBtnCheckValidationCode;

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelValidateThirdPartyBindCodeOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelValidateThirdPartyBindCodeOrientationComponent;
        _layout?.BtnClose?.OnClick.AddListener(Close);
        _layout?.BtnValidationCode?.GetComponent<Engine.Button>()?.OnClick.AddListener(HandleSendCode);
        _layout?.BtnCheckValidationCode?.OnClick.AddListener(HandleCheck);
        OnPanelAndroidBackButtonTapped += Close;
        _layout?.SMSValidationInputFieldController?.Initialize(panelCanvas);
        ErrorPopup = _layout?.ErrorPopupComponent;
    }

    public void SetMobileNumber(string mobileNumber, string? message)
        => KezAccountUIPanelValidateMobileNumberCode.WriteDescription(_layout?.DescriptionText, mobileNumber, message);

    public string GetValidationCode() => _layout?.SMSValidationInputFieldController?.GetText() ?? "";

    public void StartRetryCountdownWithCountdownTime(int seconds) => _layout?.BtnValidationCode?.StartRetryCountdownWithCountdownTime(seconds);

    public void ClearAllText() => _layout?.SMSValidationInputFieldController?.ClearAllText();

    protected override void HandleOnPanelOpened()
    {
        ClearAllText();
        var controller = _layout?.SMSValidationInputFieldController;
        if (controller == null) return;
        controller.RegisterCallbacks();
        controller.OnInputValidChanged += HandleValidChanged;
    }

    protected override void HandleOnPanelClosed()
    {
        var controller = _layout?.SMSValidationInputFieldController;
        if (controller == null) return;
        controller.OnInputValidChanged -= HandleValidChanged;
        controller.Dispose();
    }

    // Follows whether the field holds any text at the moment the length verdict changes.
    private void HandleValidChanged()
        => KezAccountPageWidgets.SetInteractable(_layout?.BtnCheckValidationCode, !string.IsNullOrEmpty(GetValidationCode()));

    private void HandleSendCode()
    {
        _layout?.BtnValidationCode?.StartRetryCountdown();
        OnBtnSendCodeClicked?.Invoke();
    }

    private void HandleCheck() => OnBtnCheckValidationCode?.Invoke();
}
