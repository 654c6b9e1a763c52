namespace BravikWorld.Account;

/// <summary>
/// Phone login for overseas numbers: reports code requests without starting the countdown (the step starts it once
/// the number has an account), plus e-mail login and a forgot-password link.
/// </summary>
public sealed class KezAccountUIPanelMobileSignInOversea : KezAccountUIPanelMobileSignInBase
{
    private Action<string, string>? _onRequestSMSValidationCode;

    public event Action? OnBtnEmailLoginClick;

    public event Action? OnBtnForgetPasswordClick;

    public override void Initialize()
    {
        base.Initialize();
        if (OrientationComponent is not KezAccountUIPanelMobileSignInOverseaOrientationComponent layout) return;
        layout.BtnEmailLogin?.OnClick.AddListener(() => OnBtnEmailLoginClick?.Invoke());
        if (layout.BtnForgetPassword != null) layout.BtnForgetPassword.OnLinkClicked += _ => OnBtnForgetPasswordClick?.Invoke();
    }

    public void StartRetryCountdown() => OrientationComponent?.BtnSMSCode?.StartRetryCountdown();

    public override bool IsInputValid() => ControllersValid;

    protected override void SubscribeOnRequestSMSValidationCode(Action<string, string>? handler) => _onRequestSMSValidationCode += handler;

    protected override void UnsubscribeOnRequestSMSValidationCode(Action<string, string>? handler) => _onRequestSMSValidationCode -= handler;

    protected override void HandleOnClickSMSCodeButton() => _onRequestSMSValidationCode?.Invoke(MobileNumber, DialCode);
}
