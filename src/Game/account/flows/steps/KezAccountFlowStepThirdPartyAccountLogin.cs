namespace BravikWorld.Account;

/// <summary>
/// Logs in with the channel account the parent picked (Huawei or Xiaomi) and reports how that ended, as a
/// <see cref="ThirdPartyAccountLoginStatus"/>.
/// </summary>
public sealed class KezAccountFlowStepThirdPartyAccountLogin : KezAccountFlowStepChannelSubFlow
{
    public const string ClassName = "KezAccountFlowStepThirdPartyAccountLogin";

    protected override string StepName => ClassName;

    protected override int NoProviderStatus => (int)ThirdPartyAccountLoginStatus.Canceled;

    protected override KezAccountSubFlowStep? CreateSubFlowStep(string providerId) => providerId switch
    {
        KezAccountSubFlowStepHuaweiLogin.TargetProvider => new KezAccountSubFlowStepHuaweiLogin(),
        KezAccountSubFlowStepXiaomiLogin.TargetProvider => new KezAccountSubFlowStepXiaomiLogin(),
        _ => null,
    };

    protected override void HandleSubFlowComplete(int status)
    {
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceFlowCompletedEvent();
        RaiseOnComplete(status);
    }
}
