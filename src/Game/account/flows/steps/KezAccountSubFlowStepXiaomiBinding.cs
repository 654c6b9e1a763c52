namespace BravikWorld.Account;

/// <summary>Binds the Xiaomi account to the signed-in account.</summary>
public sealed class KezAccountSubFlowStepXiaomiBinding : KezAccountSubFlowStepChannelBinding
{
    public const string ClassName = "KezAccountSubFlowStepXiaomiBinding";
    public const string TargetProvider = "Xiaomi";

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;

    protected override string OpenEvent => "Account_XiaomiLogin_Open";

    protected override bool AsksForVerificationCode => false;
}
