namespace BravikWorld.Account;

/// <summary>
/// The China flow's main phone sign-in page: the bind page plus the overseas-number, one-click and channel-account
/// buttons, an input blocker and, on Android, proxy editing of its fields.
/// </summary>
public class KezAccountUIPanelMobileAuthentication : KezAccountUIPanelMobileThirdPartyLoginBind
{
    public new const string ClassName = "KezAccountUIPanelMobileAuthentication";
    public const string XiaomiProviderId = "Xiaomi";
    public const string HuaweiProviderId = "Huawei";

    private KezAccountUIPanelMobileAuthenticationOrientationComponent? _authenticationOrientationComponent;

    public event Action<string>? OnBtnThirdPartyClicked;

    public event Action? OnOverseasLoginSignUp;

    public event Action? OnOneClickLogin;

    /// <summary>Set by the phone step while a parents' gate opened from a channel button is up.</summary>
    public new bool IsReceivingInputBlocked { get; private set; }

    protected KezAccountUIPanelMobileAuthenticationOrientationComponent? AuthenticationLayout => _authenticationOrientationComponent;

    public override void Initialize()
    {
        base.Initialize();
        _authenticationOrientationComponent = OrientationComponent as KezAccountUIPanelMobileAuthenticationOrientationComponent;
        var layout = _authenticationOrientationComponent;
        if (layout == null) return;
        layout.DisableOverseasButton();
        layout.DisableOneClickLoginButton();
        layout.AddOverseasButtonOnClickAction(() => OnOverseasLoginSignUp?.Invoke());
        layout.AddOneClickLoginButtonOnClickAction(() => OnOneClickLogin?.Invoke());
        layout.AddXiaomiLoginOnClickAction(() => OnBtnThirdPartyClicked?.Invoke(XiaomiProviderId));
        layout.AddHuaweiLoginOnClickAction(() => OnBtnThirdPartyClicked?.Invoke(HuaweiProviderId));
        layout.TryInitializeMultiInputFieldSupport();
    }

    /// <summary>Sets the checkbox; its change handler then updates the agreement and raises the checkbox event.</summary>
    public void SetAgreementToggle(bool isOn) => _authenticationOrientationComponent?.SetAgreementToggle(isOn);

    /// <summary>A blank text hides the overseas-number button; any other text shows it with that label.</summary>
    public void SetupUIBaseOnBackendData(string? overseasButtonText)
    {
        var layout = _authenticationOrientationComponent;
        if (layout == null) return;
        if (string.IsNullOrWhiteSpace(overseasButtonText))
        {
            layout.DisableOverseasButton();
            return;
        }
        layout.EnableOverseasButton();
        layout.SetOverseasButtonText(overseasButtonText);
    }

    public void EnableOneClickLoginButton() => _authenticationOrientationComponent?.EnableOneClickLoginButton();

    /// <summary>The channel buttons stay hidden on this page whatever the list holds.</summary>
    public void SetUpThirdPartyProviderIds(IReadOnlyList<string>? providerIds)
    {
        if (providerIds == null) KezAccountLogger.LogError(ClassName, "ThirdPartyProviderIds is null!!");
        _authenticationOrientationComponent?.ToggleThirdPartyButtonGroup(false);
    }

    public void PutInputBlocker() => IsReceivingInputBlocked = true;

    public void RemoveInputBlocker() => IsReceivingInputBlocked = false;

    protected override void HandleOnClickSMSCodeButton()
    {
        if (IsToSAccepted)
        {
            base.HandleOnClickSMSCodeButton();
            return;
        }
        KezAccountChinaAuthenticationAgreementPopup.ShowMobileAgreement(agreed =>
        {
            if (!agreed) return;
            SetToSAgreementToggle(true);
            base.HandleOnClickSMSCodeButton();
        });
    }
}
