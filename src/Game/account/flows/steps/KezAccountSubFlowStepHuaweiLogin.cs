namespace BravikWorld.Account;

/// <summary>Logs in with the Huawei account, then at the account backend with its login data.</summary>
public sealed class KezAccountSubFlowStepHuaweiLogin : KezAccountSubFlowStepThirdPartyLogin
{
    public const string ClassName = "KezAccountSubFlowStepHuaweiLogin";
    public const string TargetProvider = "Huawei";

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;

    protected override string PageShown => "HW_Login";

    protected override string OpenEvent => "Account_HuaweiLogin_Open";

    protected override bool ShowsCodeWithPrefix => true;
}
