/*
 * Runs a binding attempt as a chain: channel login, backend request, result popup, final status.
 * Start looks up the provider and calls TryLogIn; the login data arrives in HandleLoginComplete,
 * which sends the request, and HandleBindingComplete maps the reply to a status. After
 * NeedVerificationCode, TryLogInWithValidationCode runs the chain again with the code. That call
 * has to come before Stop, which turns _isRunning false so that later replies are dropped.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Binds a channel account to the signed-in account: a channel login, then the backend's binding with its login
/// data, repeated with an SMS code when the backend asks for one. Ends with a <see cref="ThirdPartyAccountBindUnbindStatus"/>.
/// </summary>
public abstract class KezAccountSubFlowStepChannelBinding : KezAccountSubFlowStepThirdPartyAccountBinding
{
    private const int NeedVerificationCodeResponse = 3001;
    private const int KezAccountAlreadyBoundResponse = 4032;
    private const int ThirdPartyAccountAlreadyBoundResponse = 4033;
    /// <summary>
    /// Not taken from a backend reply: it is the code shown when the channel login yields no data.
    /// </summary>
    private const int AuthorizationFailedCode = 100;

    private IThirdPartyAccountServiceProvider? _provider;
    private bool _isRunning;

    protected abstract string StepName { get; }

    protected abstract string ProviderId { get; }

    protected abstract string OpenEvent { get; }

    /// <summary>Whether the backend's request for an SMS code is followed (else it counts as a failed binding).</summary>
    protected abstract bool AsksForVerificationCode { get; }

    public override void Start()
    {
        // Has to be true before TryLogIn, because without a provider HandleLoginComplete is called
        // at once and would return without reporting anything.
        _isRunning = true;
        ValidationCode = "";
        _provider = KezAccount.Instance?.ThirdPartyAccountServicesManagerManager.GetSupportedAccountServiceProvider<IThirdPartyAccountServiceProvider>(ProviderId);
        KezLoadingPopup.ShowPopup(StepName, 0f);
        KezAccountAnalyticEvents.SendAccountThirdPartyLoginOpenEvent(OpenEvent);
        TryLogIn();
    }

    /// <summary>
    /// Detaches the login handler, but a binding request already sent is not recalled here; its
    /// reply is stopped by _isRunning instead.
    /// </summary>
    public override void Stop()
    {
        _isRunning = false;
        if (_provider != null) _provider.OnLoginComplete -= HandleLoginComplete;
        KezLoadingPopup.ClosePopup(StepName);
    }

    /// <summary>The channel login is repeated so that fresh login data goes with the code.</summary>
    public override void TryLogInWithValidationCode(string validationCode)
    {
        ValidationCode = validationCode ?? "";
        TryLogIn();
    }

    private void TryLogIn()
    {
        if (_provider == null)
        {
            KezAccountLogger.LogWarning(StepName, "No provider for " + ProviderId);
            // A missing provider is treated as a login without data: the parent sees the
            // authorization error for code 100 and the step ends as Failed.
            HandleLoginComplete("");
            return;
        }
        // Removed first so that a repeated attempt leaves one handler attached, not two that would
        // each send a binding request.
        _provider.OnLoginComplete -= HandleLoginComplete;
        _provider.OnLoginComplete += HandleLoginComplete;
        _provider.TryLogIn();
    }

    private void HandleLoginComplete(string loginData)
    {
        if (_provider != null) _provider.OnLoginComplete -= HandleLoginComplete;
        if (!_isRunning) return;
        if (string.IsNullOrWhiteSpace(loginData))
        {
            KezLoadingPopup.ClosePopup(StepName);
            ShowErrorPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.AccountAuthorizationFailed), AuthorizationFailedCode);
            return;
        }
        KezAccount.Instance?.AccountManager.BindToThirdParty(ProviderId, loginData, ValidationCode, HandleBindingComplete);
    }

    private void HandleBindingComplete(int code)
    {
        if (!_isRunning) return;
        KezAccountLogger.Log(StepName, "OnThirdPartyBindingRequestComplete responseCode : " + code);
        KezLoadingPopup.ClosePopup(StepName);
        switch (code)
        {
            // If the subclass doesn't follow code requests, the guard fails and 3001 lands in the
            // default case as a generic binding failure.
            case NeedVerificationCodeResponse when AsksForVerificationCode:
                RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.NeedVerificationCode);
                break;
            case KezAccountAPIResponseCodes.Success:
                // The popup's button completes the step; when Show returns null there is no such
                // button, so completion is raised directly.
                if (KezAccountChannelPopup.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.BindingSuccess), KezAccountUIGenericPopupIconType.BravikWave,
                        "", KezAccountMessages.OK, () => RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Completed)) == null)
                    RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Completed);
                break;
            case KezAccountAlreadyBoundResponse:
                ShowErrorPopup(KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.KezAccountAlreadyBound, ProviderId), code);
                break;
            case ThirdPartyAccountAlreadyBoundResponse:
                ShowErrorPopup(KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.ThirdPartyAccountAlreadyBound, ProviderId), code);
                break;
            default:
                ShowErrorPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.BindingFailed_Generic), code);
                break;
        }
    }

    /// <summary>
    /// Failed is raised when the parent presses Close rather than now, so the reason can be read
    /// first; without a popup it is raised at once.
    /// </summary>
    private void ShowErrorPopup(string localizedMessage, int code)
    {
        if (KezAccountChannelPopup.Show(localizedMessage, KezAccountUIGenericPopupIconType.BravikQuestion, KezAccountChannelPopup.BackendCode(code),
                KezAccountMessages.Close, () => RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Failed)) == null)
            RaiseOnComplete((int)ThirdPartyAccountBindUnbindStatus.Failed);
    }
}
