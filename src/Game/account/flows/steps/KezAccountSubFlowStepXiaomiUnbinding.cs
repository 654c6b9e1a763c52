namespace BravikWorld.Account;

/// <summary>Unbinds the Xiaomi account.</summary>
public sealed class KezAccountSubFlowStepXiaomiUnbinding : KezAccountSubFlowStepChannelUnbinding
{
    public const string ClassName = "KezAccountSubFlowStepXiaomiUnbinding";
    public const string TargetProvider = "Xiaomi";

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;
}
