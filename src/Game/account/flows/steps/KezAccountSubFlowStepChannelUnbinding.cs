using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Asks the backend to unbind a channel account from the signed-in account. A success is reported at once, while its
/// popup is still up; a refusal is reported when its popup is closed.
/// </summary>
public abstract class KezAccountSubFlowStepChannelUnbinding : KezAccountSubFlowStep
{
    private bool _isRunning;

    protected abstract string StepName { get; }

    protected abstract string ProviderId { get; }

    public override void Start()
    {
        _isRunning = true;
        var manager = KezAccount.Instance?.AccountManager;
        if (manager == null || !manager.IsUserLoggedIn)
        {
            // Nobody to unbind from: the same as a refused request.
            KezAccountLogger.LogWarning(StepName, "No signed-in account to unbind from");
            ShowFailure(-1);
            return;
        }
        KezLoadingPopup.ShowPopup(StepName, 0f);
        manager.UnbindFromThirdPartyLoginProvider(ProviderId, HandleUnbindingComplete);
    }

    public override void Stop()
    {
        _isRunning = false;
        KezLoadingPopup.ClosePopup(StepName);
    }

    /// <summary>What the provider does after a successful unbinding.</summary>
    protected virtual void OnUnbound()
    {
    }

    private void HandleUnbindingComplete(int code)
    {
        if (!_isRunning) return;
        KezAccountLogger.Log(StepName, "OnThirdPartyUnbindingRequestComplete responseCode : " + code);
        KezLoadingPopup.ClosePopup(StepName);
        if (code != KezAccountAPIResponseCodes.Success)
        {
            ShowFailure(code);
            return;
        }
        KezAccountChannelPopup.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.UnbindingSuccess), KezAccountUIGenericPopupIconType.BravikWave,
            "", KezAccountMessages.OK, null);
        OnUnbound();
        RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Completed);
    }

    private void ShowFailure(int code)
    {
        if (KezAccountChannelPopup.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.UnbindingFailed), KezAccountUIGenericPopupIconType.BravikQuestion,
                KezAccountChannelPopup.BackendCode(code), KezAccountMessages.Close, () => RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Failed)) == null)
            RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
    }
}
