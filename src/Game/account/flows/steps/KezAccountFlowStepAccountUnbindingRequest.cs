/*
 * Carries out one unbind request between two popups. Cancelling the question completes the step at
 * once; confirming it shows the loading popup, subscribes to the binding manager and sends the
 * request. The answer comes back through an event, replaces the question with a result popup, and
 * that popup's button completes the step. _binding is set only while an answer is awaited, so it
 * is also the mark of a running request.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>Asks before unbinding the account from the social app, unbinds, and tells the parent how it went.</summary>
public sealed class KezAccountFlowStepAccountUnbindingRequest : KezAccountFlowStep
{
    public const string LoadingPopupKey = "KezAccountFlowStepAccountUnbindingRequest";

    public enum Status
    {
        BtnCancelClicked = 0,
        UnbindSuccess = 1,
        UnbindFailed = 2,
    }

    private KezAccountBindingManager? _binding;
    private KezAccountUIGenericPopup? _confirmPopup;
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        // No title: the question is the message.
        _confirmPopup = KezAccountBindingStepSupport.OpenQuestion(KezAccountBindingMessages.UnbindingConfirmMessageTextKey, KezAccountUIGenericPopupIconType.BravikQuestion,
            KezAccountBindingMessages.AccountBindingOKButtonTextKey, HandleConfirm, KezAccountBindingMessages.AccountBindingCancelButtonTextKey, HandleCancel);
    }

    public override void Stop()
    {
        // Comes first so that an answer arriving after the step has ended no longer reaches
        // HandleUnbindingComplete, which would open a result popup over the next step.
        Unsubscribe();
        KezAccountBindingStepSupport.Close(ref _confirmPopup);
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
    }

    private void HandleCancel()
    {
        RaiseOnComplete((int)Status.BtnCancelClicked);
        KezAccountBindingAnalyticsEvents.SendAccountUnbindingPopupCloseEvent(KezAccountBindingStepSupport.SocialSDK);
    }

    private void HandleConfirm()
    {
        var binding = KezAccountBindingStepSupport.Binding;
        // A second tap while the answer is awaited asks nothing more.
        if (binding == null || _binding != null) return;
        KezLoadingPopup.ShowPopup(LoadingPopupKey, 0f);
        _binding = binding;
        // Subscribed before the request is sent, so an answer raised from inside Unbind is
        // received too.
        binding.OnAccountUnbindingRequestComplete += HandleUnbindingComplete;
        binding.Unbind(KezAccountBindingStepSupport.Token);
        KezAccountBindingAnalyticsEvents.SendAccountUnbindingPopupConfirmedEvent(KezAccountBindingStepSupport.SocialSDK);
    }

    private void HandleUnbindingComplete(bool success)
    {
        KezAccountBindingStepSupport.Close(ref _confirmPopup);
        // Copied because Unsubscribe sets the field to null, and the status update below still
        // needs the manager.
        var binding = _binding;
        Unsubscribe();
        // The argument is whether the account is bound now, the reverse of the result: a
        // successful unbind passes false, a failed one passes true because the binding still
        // stands.
        binding?.UpdateAccountBindingStatus(!success);
        KezLoadingPopup.ClosePopup(LoadingPopupKey);
        KezAccountBindingStepSupport.Close(ref _genericPopup);
        // Fixed here and captured by the button's callback, so the step reports the result only
        // when the parent has tapped the popup away.
        var status = success ? Status.UnbindSuccess : Status.UnbindFailed;
        _genericPopup = KezAccountBindingStepSupport.OpenPopup(new KezAccountUIGenericPopupConfig
        {
            Title = "",
            Message = KezAccountBindingStepSupport.Text(success ? KezAccountBindingMessages.UnbindingSuccessfulTextKey : KezAccountBindingMessages.UnbindingFailedTextKey),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountBindingStepSupport.Text(KezAccountBindingMessages.AccountBindingKnownButtonTextKey),
                OnButtonClick = () => RaiseOnComplete((int)status),
            },
        });
    }

    /// <summary>
    /// Setting _binding to null also ends the running request as HandleConfirm sees it. A call with
    /// no request under way does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (_binding != null) _binding.OnAccountUnbindingRequestComplete -= HandleUnbindingComplete;
        _binding = null;
    }
}
