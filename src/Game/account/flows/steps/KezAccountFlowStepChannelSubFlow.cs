namespace BravikWorld.Account;

/// <summary>
/// A flow step that runs one sub-flow step written for the channel provider the parent picked, and ends when it
/// ends. A provider without a sub-flow step ends the step at once with the failure status.
/// </summary>
public abstract class KezAccountFlowStepChannelSubFlow : KezAccountFlowStep
{
    private KezAccountSubFlowStep? _subFlowStep;

    protected string CurrentSelectedProviderName { get; private set; } = "";

    protected abstract string StepName { get; }

    /// <summary>The status reported when no sub-flow step serves the picked provider.</summary>
    protected abstract int NoProviderStatus { get; }

    public override void Start()
    {
        CurrentSelectedProviderName = KezAccount.Instance?.ThirdPartyAccountServicesManagerManager.SelectedThirdPartyAccountServiceId ?? "";
        _subFlowStep = CreateSubFlowStep(CurrentSelectedProviderName);
        if (_subFlowStep == null)
        {
            KezAccountLogger.LogError(StepName, "No sub-flow step for provider '" + CurrentSelectedProviderName + "'");
            HandleSubFlowComplete(NoProviderStatus);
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

    protected abstract KezAccountSubFlowStep? CreateSubFlowStep(string providerId);

    protected abstract void HandleSubFlowComplete(int status);
}
