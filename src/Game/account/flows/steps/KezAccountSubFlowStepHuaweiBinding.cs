namespace BravikWorld.Account;

/// <summary>Binds the Huawei account to the signed-in account.</summary>
public sealed class KezAccountSubFlowStepHuaweiBinding : KezAccountSubFlowStepChannelBinding
{
    public const string ClassName = "KezAccountSubFlowStepHuaweiBinding";
    public const string TargetProvider = "Huawei";

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;

    protected override string OpenEvent => "Account_HuaweiLogin_Open";

    protected override bool AsksForVerificationCode => true;
}
