/*
 * Drives the e-mail log-in page from opening to one reported status. Start adapts the page to the
 * backend's settings and the account flow type, then wires its events; HandleLogin sends the
 * credentials and HandleLoginCompleted sorts the answer by code. A failure is shown on the page
 * and logged, while a success opens a popup whose button leads to Complete. The other ways out
 * also go through Complete, which closes the page before raising the status. Stop unhooks the
 * handlers and clears _uiPanelSignInEmail, which late replies check before touching the screen.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The e-mail log-in page: sends the e-mail and password, shows the backend's answer on the page and, after a
/// successful login, a popup whose button completes the step; links lead to sign-up, a forgotten password or phone login.
/// </summary>
public sealed class KezAccountFlowStepLoginWithEmail : KezAccountFlowStep
{
    public static readonly string ClassName = nameof(KezAccountFlowStepLoginWithEmail);
    public const string PageName = "Login";

    /// <summary>
    /// Raised as integers by Complete, so the numbers are part of the agreement with the listener.
    /// </summary>
    public enum Status
    {
        BtnCloseClicked = 0,
        LoginSuccess = 1,
        BtnCreateAccountClicked = 2,
        BtnForgotPasswordClicked = 3,
        LoginWithMobileNumber = 4,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelSignInEmail? _uiPanelSignInEmail;
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _uiPanelSignInEmail = _accountUIManager.GetPanel<KezAccountUIPanelSignInEmail>();
        var page = _uiPanelSignInEmail;
        // Returns before any handler is attached. Stop copes with this state, because it checks
        // the page for null and removing an unattached handler does nothing.
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The log-in page could not be loaded.");
            return;
        }
        var uiConfig = account.DataManager.Data.uiConfig;
        if (uiConfig.emailOverseaButtonEnabled) page.SetupUIBaseOnBackendData(uiConfig.emailOverseaButtonText);
        // The home button depends on two settings. In the phone flow it is hidden when the
        // overseas e-mail button is enabled and shown otherwise; in the e-mail flow it is shown
        // either way. Another flow type leaves the page as it was loaded.
        switch (account.DataManager.AccountFlowType)
        {
            case LoginTypes.PhoneNumber:
                page.SetCreateAccountText(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.CreateEmailAccount));
                if (uiConfig.emailOverseaButtonEnabled) page.HideHomeButton();
                else page.ShowHomeButton();
                break;
            case LoginTypes.Email:
                page.ShowHomeButton();
                break;
        }
        // Attached before Open, so an event raised while the page opens is already handled.
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnLoginClicked += HandleLogin;
        page.OnBtnCreateAccountClicked += HandleCreateAccount;
        page.OnBtnForgotPasswordClicked += HandleForgotPassword;
        page.OnBtnPhoneNumberLoginClicked += HandlePhoneLogin;
        page.OnEndEditEmail += HandleEndEditEmail;
        page.OnEndEditPassword += HandleEndEditPassword;
        _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;
        page.Open();
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageName);
    }

    public override void Stop()
    {
        var page = _uiPanelSignInEmail;
        if (page != null)
        {
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnLoginClicked -= HandleLogin;
            page.OnBtnCreateAccountClicked -= HandleCreateAccount;
            page.OnBtnForgotPasswordClicked -= HandleForgotPassword;
            page.OnBtnPhoneNumberLoginClicked -= HandlePhoneLogin;
            page.OnEndEditEmail -= HandleEndEditEmail;
            page.OnEndEditPassword -= HandleEndEditPassword;
        }
        // The manager belongs to the account, not to this step; a handler left on it would keep
        // the step referenced and reacting.
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        // Sent however the step was left, so listeners also get it after a plain close or a switch
        // to sign-up.
        KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        // An engine object can be destroyed while the C# reference is still non-null, so the null
        // check alone does not show that the page can be used.
        if (page != null && Engine.EngineObject.IsAlive(page)) page.DestroyUIPanel();
        _uiPanelSignInEmail = null;
    }

    private void HandleLogin(string email, string password)
    {
        _accountManager?.LoginWithEmail(email, password, HandleLoginCompleted);
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        LogClick("EmailLogin");
    }

    private void HandleLoginCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "PanelLoginOnRequestCompleted: " + code);
        // Precedes the page check, so the loading popup goes away even when the reply comes too
        // late.
        KezLoadingPopup.ClosePopup(ClassName);
        // A reply that arrives after the page was left changes nothing on screen.
        if (_uiPanelSignInEmail == null) return;
        string status;
        // Each failure sets two things: the message for the parent and a status word for
        // analytics. Code 4026, for example, shows VerifyEmailToLogin and logs "EmailNotVerified".
        // Success returns early, so the error events after the switch are sent for failures only.
        switch (code)
        {
            case 0:
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "login");
                ShowSuccessPopup();
                return;
            case 1010:
                ShowError(KezAccountMessages.PasswordIncorrect, code);
                status = "WrongPassword";
                break;
            case 1041:
                ShowError(KezAccountMessages.EmailDoesNotExist, code);
                status = "WrongEmail";
                break;
            // Shares the status "WrongEmail" with 1041, though the parent reads a different
            // message; the numeric code in the error event still separates them.
            case 1045:
                ShowError(KezAccountMessages.InvalidEmailFormat, code);
                status = "WrongEmail";
                break;
            case 4026:
                ShowError(KezAccountMessages.VerifyEmailToLogin, code);
                status = "EmailNotVerified";
                break;
            case -1:
                // Without an answer the parent would see the spinner go and nothing else.
                ShowError(KezAccountMessages.NoInternet, code);
                status = "InternetError";
                break;
            default:
                ShowError(KezAccountMessages.SomethingWentWrong, code);
                status = "Unknown";
                break;
        }
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("KezAccount_Email_TryToLogInError", code);
        KezAccountAnalyticsHelper.LogAccountUIError(status, PageName);
    }

    private void ShowSuccessPopup()
    {
        // Takes a new instance instead of the shared panel. If none can be made the step completes
        // at once, so a successful login does not depend on the popup.
        _genericPopup = _accountUIManager?.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (_genericPopup == null)
        {
            Complete(Status.LoginSuccess);
            return;
        }
        var popup = _genericPopup;
        // The message depends on IsTokenKept: only an explicit false chooses LogInNotKept, so a
        // missing manager counts as kept and gives LogInSuccess.
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Title = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.WooHoo),
            Message = KezAccountMessages.GetLocalizedMessage(_accountManager?.IsTokenKept == false ? KezAccountMessages.LogInNotKept : KezAccountMessages.LogInSuccess),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
                OnButtonClick = () =>
                {
                    _genericPopup = null;
                    Complete(Status.LoginSuccess);
                },
            },
        });
        popup.Open();
    }

    /// <summary>
    /// Takes a message key, not finished text, and localizes it here. The code is formatted
    /// independently of the device's culture, so -1 reads the same everywhere. Without a page or
    /// its error popup nothing is shown.
    /// </summary>
    private void ShowError(string message, int code)
        => _uiPanelSignInEmail?.ErrorMessagePopup?.Show(KezAccountMessages.GetLocalizedMessage(message), code.ToString(System.Globalization.CultureInfo.InvariantCulture), null);

    private void HandleAccountIsSuspended()
    {
        // A suspension ends the wait for a login, so the loading popup is taken down here; the
        // page stays open and no status is raised.
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
    }

    private void HandleClose()
    {
        LogClick("HomeButton");
        Complete(Status.BtnCloseClicked);
    }

    private void HandleCreateAccount()
    {
        // Set before Complete, so the value is in place when the listener reacts to the status.
        KezAccountHelper.SignUpStartPointFrom = "LoginPage";
        LogClick("CreateEmailButton");
        Complete(Status.BtnCreateAccountClicked);
    }

    private void HandleForgotPassword()
    {
        LogClick("ForgetPassword");
        Complete(Status.BtnForgotPasswordClicked);
    }

    private void HandlePhoneLogin()
    {
        LogClick("Phone_LoginSignUp");
        Complete(Status.LoginWithMobileNumber);
    }

    /// <summary>
    /// The event carries no text, so only the fact that the field was edited is logged, not what
    /// was typed.
    /// </summary>
    private static void HandleEndEditEmail() => LogClick("InputEmail");

    private static void HandleEndEditPassword() => LogClick("InputPassword");

    private static void LogClick(string button) => KezAccountAnalyticsHelper.LogAccountUIButtonClick(button, PageName, KezAccountHelper.LoginStartPointFrom);

    /// <summary>
    /// The common exit: it closes the page first, because a listener that calls Stop during the
    /// completion clears the field.
    /// </summary>
    private void Complete(Status status)
    {
        _uiPanelSignInEmail?.Close();
        RaiseOnComplete((int)status);
    }
}
