namespace BravikWorld.Account;

/// <summary>Logs in with the Xiaomi account, then at the account backend with its login data.</summary>
public sealed class KezAccountSubFlowStepXiaomiLogin : KezAccountSubFlowStepThirdPartyLogin
{
    public const string ClassName = "KezAccountSubFlowStepXiaomiLogin";
    public const string TargetProvider = "Xiaomi";

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;

    protected override string PageShown => "XM_Login";

    protected override string OpenEvent => "Account_XiaomiLogin_Open";

    protected override bool ShowsCodeWithPrefix => false;
}
