namespace BravikWorld.Account;

/// <summary>Unbinds the Huawei account and withdraws the app's authorisation at Huawei.</summary>
public sealed class KezAccountSubFlowStepHuaweiUnbinding : KezAccountSubFlowStepChannelUnbinding
{
    public const string ClassName = "KezAccountSubFlowStepHuaweiUnbinding";
    public const string TargetProvider = "Huawei";

    private HuaweiAccountServiceProvider? _huaweiAccountServiceProvider;

    protected override string StepName => ClassName;

    protected override string ProviderId => TargetProvider;

    public override void Start()
    {
        _huaweiAccountServiceProvider = KezAccount.Instance?.ThirdPartyAccountServicesManagerManager.GetSupportedAccountServiceProvider<HuaweiAccountServiceProvider>(TargetProvider);
        base.Start();
    }

    protected override void OnUnbound() => _huaweiAccountServiceProvider?.RevokeAccountAccess();
}
