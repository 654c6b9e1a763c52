using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// A channel login followed by the backend's login with the channel's login data; the provider subclasses name the
/// provider and their few differences. Ends with a <see cref="ThirdPartyAccountLoginStatus"/>.
/// </summary>
public abstract class KezAccountSubFlowStepThirdPartyLogin : KezAccountSubFlowStep
{
    private const int ThirdPartyAccountNotBoundToKez = 4029;
    private const int FailedToCreateAccount = 1016;

    private IThirdPartyAccountServiceProvider? _provider;
    private KezAccountManager? _accountManager;
    private KezAccountUIGenericPopup? _uiPanelGenericPopup;
    private bool _isRunning;
    private bool _isFinished;

    /// <summary>Owner of the loading popup and sender of the log lines.</summary>
    protected abstract string StepName { get; }

    protected abstract string ProviderId { get; }

    protected abstract string PageShown { get; }

    protected abstract string OpenEvent { get; }

    /// <summary>Whether the error popup shows the backend's code with its prefix.</summary>
    protected abstract bool ShowsCodeWithPrefix { get; }

    public override void Start()
    {
        _isRunning = true;
        _isFinished = false;
        KezLoadingPopup.ShowPopup(StepName, 0f);
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageShown);
        KezAccountAnalyticEvents.SendAccountThirdPartyLoginOpenEvent(OpenEvent);
        var account = KezAccount.Instance;
        _provider = account?.ThirdPartyAccountServicesManagerManager.GetSupportedAccountServiceProvider<IThirdPartyAccountServiceProvider>(ProviderId);
        _accountManager = account?.AccountManager;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;
        if (_provider == null)
        {
            // A provider this build does not offer cannot sign in: the same as a failed sign-in.
            KezAccountLogger.LogWarning(StepName, "No provider for " + ProviderId);
            HandleLoginComplete("");
            return;
        }
        _provider.OnLoginComplete += HandleLoginComplete;
        _provider.TryLogIn();
    }

    public override void Stop()
    {
        _isRunning = false;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        if (_provider != null) _provider.OnLoginComplete -= HandleLoginComplete;
        KezLoadingPopup.ClosePopup(StepName);
    }

    private void HandleLoginComplete(string loginData)
    {
        if (_provider != null) _provider.OnLoginComplete -= HandleLoginComplete;
        if (!_isRunning) return;
        if (string.IsNullOrWhiteSpace(loginData))
        {
            KezLoadingPopup.ClosePopup(StepName);
            ShowErrorPopup(KezAccountMessages.SomethingWentWrong, "");
            return;
        }
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountLoginSuccessfulEvent(ProviderId, loginData);
        var manager = _accountManager;
        if (manager == null) return;
        if (!KezAccount.IsYaxoEnabled || Application.IsEditor) manager.LoginOrSignupMobilePhone("", "", ProviderId, loginData, HandleLoginRequestComplete);
        else manager.LoginOrSignupMobilePhoneWithLoginCode("", ProviderId, loginData, HandleLoginRequestComplete);
    }

    private void HandleLoginRequestComplete(int code)
    {
        if (!_isRunning) return;
        KezLoadingPopup.ClosePopup(StepName);
        KezAccountLogger.Log(StepName, "OnLoginRequestComplete: " + code);
        switch (code)
        {
            case ThirdPartyAccountNotBoundToKez:
                RaiseOnComplete((int)ThirdPartyAccountLoginStatus.RequiresKezAccount);
                break;
            case KezAccountAPIResponseCodes.Success:
                var account = KezAccount.Instance;
                account?.BindingManager.RequestAccountBindingStatus(account.AccountManager.GetAccountToken());
                Finish(ThirdPartyAccountLoginStatus.Completed);
                break;
            default:
                string shown = ShowsCodeWithPrefix ? KezAccountChannelPopup.BackendCode(code) : code.ToString(System.Globalization.CultureInfo.InvariantCulture);
                ShowErrorPopup(code == FailedToCreateAccount ? KezAccountMessages.FailedToCreateAccount : KezAccountMessages.SomethingWentWrong, shown);
                break;
        }
    }

    private void ShowErrorPopup(string message, string errorCode)
    {
        _uiPanelGenericPopup = KezAccountChannelPopup.Show(KezAccountMessages.GetLocalizedMessage(message), KezAccountUIGenericPopupIconType.BravikQuestion,
            errorCode, KezAccountMessages.Close, () => Finish(ThirdPartyAccountLoginStatus.Canceled));
        if (_uiPanelGenericPopup == null)
        {
            Finish(ThirdPartyAccountLoginStatus.Canceled);
            return;
        }
        _uiPanelGenericPopup.OnPanelAndroidBackButtonTapped += HandleErrorPopupBack;
    }

    private void HandleErrorPopupBack()
    {
        var popup = _uiPanelGenericPopup;
        if (popup == null) return;
        popup.OnPanelAndroidBackButtonTapped -= HandleErrorPopupBack;
        popup.Close();
        Finish(ThirdPartyAccountLoginStatus.Canceled);
    }

    private void HandleAccountIsSuspended()
    {
        KezLoadingPopup.ClosePopup(StepName);
        KezAccountLogger.Log(StepName, "AccountManager_OnAccountIsSuspended");
        Finish(ThirdPartyAccountLoginStatus.Suspended);
    }

    // One status per run: a popup button and the back key cannot both finish.
    private void Finish(ThirdPartyAccountLoginStatus status)
    {
        if (_isFinished) return;
        _isFinished = true;
        _uiPanelGenericPopup = null;
        if (status != ThirdPartyAccountLoginStatus.RequiresKezAccount) KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        RaiseOnComplete((int)status);
    }
}
