/*
 * Removes the link between a channel account and the signed-in account by handing the work to a
 * sub flow step chosen by provider id, then passing on that step's final status as its own result.
 * A completed unbinding is logged first, then listeners are told and completion is raised.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>Unbinds the picked channel account (Huawei or Xiaomi) from the signed-in account and reports how that ended.</summary>
public sealed class KezAccountFlowStepThirdPartyAccountUnbinding : KezAccountFlowStepChannelSubFlow
{
    public const string ClassName = "KezAccountFlowStepThirdPartyAccountUnbinding";

    protected override string StepName => ClassName;

    protected override int NoProviderStatus => (int)ThirdPartyAccountBindUnbindStatus.Failed;

    protected override KezAccountSubFlowStep? CreateSubFlowStep(string providerId) => providerId switch
    {
        KezAccountSubFlowStepHuaweiUnbinding.TargetProvider => new KezAccountSubFlowStepHuaweiUnbinding(),
        KezAccountSubFlowStepXiaomiUnbinding.TargetProvider => new KezAccountSubFlowStepXiaomiUnbinding(),
        _ => null,
    };

    protected override void HandleSubFlowComplete(int status)
    {
        // Unbinding reuses the binding step's event; Status false marks the link as removed, and
        // other outcomes log nothing.
        if (status == (int)ThirdPartyAccountBindUnbindStatus.Completed)
            KezAnalytics.Instance.SensorsData.LogEvent(KezAccountFlowStepThirdPartyAccountBinding.BindStatusEvent,
                new Dictionary<string, object?> { ["ThirdParty"] = CurrentSelectedProviderName, ["Status"] = false });
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceFlowCompletedEvent();
        RaiseOnComplete(status);
    }
}
