namespace BravikWorld.Account;

/// <summary>
/// Logs in with the channel account the parent picked (Huawei or Xiaomi) and reports how that ended, as a
/// <see cref="ThirdPartyAccountLoginStatus"/>.
/// </summary>
public sealed class KezAccountFlowStepThirdPartyAccountLogin : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepThirdPartyAccountLogin";

    private KezAccountSubFlowStep? _subFlowStep;

    public override void Start()
    {
        string providerId = KezAccount.Instance?.ThirdPartyAccountServicesManagerManager.SelectedThirdPartyAccountServiceId ?? "";
        _subFlowStep = providerId switch
        {
            KezAccountSubFlowStepHuaweiLogin.TargetProvider => new KezAccountSubFlowStepHuaweiLogin(),
            KezAccountSubFlowStepXiaomiLogin.TargetProvider => new KezAccountSubFlowStepXiaomiLogin(),
            _ => null,
        };
        if (_subFlowStep == null)
        {
            // Only the two providers sign in here; anything else ends as a cancelled login.
            KezAccountLogger.LogError(ClassName, "No channel login for provider '" + providerId + "'");
            HandleSubFlowComplete((int)ThirdPartyAccountLoginStatus.Canceled);
            return;
        }
        _subFlowStep.OnComplete += HandleSubFlowComplete;
        _subFlowStep.Start();
    }

    public override void Stop()
    {
        var subFlow = _subFlowStep;
        _subFlowStep = null;
        if (subFlow == null) return;
        subFlow.OnComplete -= HandleSubFlowComplete;
        subFlow.Stop();
    }

    private void HandleSubFlowComplete(int status)
    {
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceFlowCompletedEvent();
        RaiseOnComplete(status);
    }
}
