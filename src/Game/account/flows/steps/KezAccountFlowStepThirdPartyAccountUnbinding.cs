using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>Unbinds the picked channel account (Huawei or Xiaomi) from the signed-in account and reports how that ended.</summary>
public sealed class KezAccountFlowStepThirdPartyAccountUnbinding : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepThirdPartyAccountUnbinding";

    private KezAccountSubFlowStep? _subFlowStep;
    private string _currentSelectedProviderName = "";

    public override void Start()
    {
        _currentSelectedProviderName = KezAccount.Instance?.ThirdPartyAccountServicesManagerManager.SelectedThirdPartyAccountServiceId ?? "";
        _subFlowStep = _currentSelectedProviderName switch
        {
            KezAccountSubFlowStepHuaweiUnbinding.TargetProvider => new KezAccountSubFlowStepHuaweiUnbinding(),
            KezAccountSubFlowStepXiaomiUnbinding.TargetProvider => new KezAccountSubFlowStepXiaomiUnbinding(),
            _ => null,
        };
        if (_subFlowStep == null)
        {
            KezAccountLogger.LogError(ClassName, "No channel unbinding for provider '" + _currentSelectedProviderName + "'");
            HandleSubFlowComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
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
        if (status == (int)ThirdPartyAccountBindUnbindStatus.Completed)
            KezAnalytics.Instance.SensorsData.LogEvent(KezAccountFlowStepThirdPartyAccountBinding.BindStatusEvent,
                new Dictionary<string, object?> { ["ThirdParty"] = _currentSelectedProviderName, ["Status"] = false });
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceFlowCompletedEvent();
        RaiseOnComplete(status);
    }
}
