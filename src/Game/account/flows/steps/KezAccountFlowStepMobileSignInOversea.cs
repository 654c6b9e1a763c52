/*
 * Runs a phone login as a chain of callbacks: a page event shows the loading popup and asks the
 * backend whether the number exists, and only a positive reply goes on to send the SMS code or log
 * in. Backend replies come back through callbacks, SDK replies through events subscribed in Start,
 * and both login routes end in HandleLoginRequestCompleted. Each route must close the loading
 * popup itself. Start must run before the page can act, and Stop undoes the subscriptions and
 * clears the running flag, which late replies check before they touch the page or continue the
 * chain.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The overseas phone login page (log in only): a number must already have an account before an SMS code is sent or
/// a login is tried. Codes and logins go through the phone-login SDK when it is enabled, else through the backend.
/// </summary>
public sealed class KezAccountFlowStepMobileSignInOversea : KezAccountFlowStep
{
    /// <summary>
    /// Also the key under which the loading popup is shown and closed, so every ShowPopup and
    /// ClosePopup of this step must pass the same value.
    /// </summary>
    public static readonly string ClassName = nameof(KezAccountFlowStepMobileSignInOversea);
    public const string PageName = "LoginOnly";
    public const string ResultLayout = "Mobile";
    public const string SendSMSCodeFailedEvent = "SendSMSCodeFailed";
    public const string LoginErrorEvent = "KezAccount_Mobile_TryToLogInSignUpError";
    public const string LoginSuccessEvent = "Account_Login_Success";

    /// <summary>
    /// The values are cast to int for RaiseOnComplete, so the numbers themselves are the outcome
    /// that listeners receive; renumbering changes what they see.
    /// </summary>
    public enum Status
    {
        SignIn = 1,
        ForgotPassword = 2,
        EmailLogin = 3,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelMobileSignInOversea? _page;
    /// <summary>
    /// True from the moment Start has its page until Stop begins. Requests are not cancelled on
    /// Stop, so reply handlers test this flag instead.
    /// </summary>
    private bool _isRunning;

    /// <summary>
    /// Returns early without completing the step when the account object or the page is missing;
    /// nothing is subscribed by then and the running flag stays false.
    /// </summary>
    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _page = _accountUIManager.GetPanel<KezAccountUIPanelMobileSignInOversea>();
        var page = _page;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The overseas phone page could not be loaded.");
            return;
        }
        _isRunning = true;
        page.OnRequestSMSValidationCode += HandleRequestSMSValidationCode;
        page.OnGetMobileNumberAndValidationCode += HandleGetMobileNumberAndValidationCode;
        page.OnBtnForgetPasswordClick += HandleForgotPassword;
        page.OnBtnEmailLoginClick += HandleEmailLogin;
        page.OnEndEditMobileNumber += HandleEndEditMobileNumber;
        page.OnEndEditSmsCode += HandleEndEditSmsCode;
        // The SDK object is a shared instance that outlives this step, so each handler added here
        // needs its matching removal in Stop; otherwise a stopped step would still react to SDK
        // replies.
        var yaxo = KezYaxo.Instance;
        yaxo.OnGetValidationCodeSucceed += HandleYaxoValidationCodeSucceed;
        yaxo.OnGetValidationCodeFailed += HandleYaxoValidationCodeFailed;
        yaxo.OnValidationCodeLoginSucceed += HandleYaxoLoginSucceed;
        yaxo.OnValidationCodeLoginFailed += HandleYaxoLoginFailed;
        _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;
        // Opened only after the handlers are attached, so no input on the page can go unheard.
        page.Open();
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageName);
    }

    /// <summary>
    /// Can follow a Start that returned early: removing a handler that was never added does
    /// nothing, and the page and manager are checked for null.
    /// </summary>
    public override void Stop()
    {
        // Cleared before the teardown, so a reply that arrives during or after it shows no error
        // and starts no further request.
        _isRunning = false;
        var page = _page;
        if (page != null)
        {
            page.OnRequestSMSValidationCode -= HandleRequestSMSValidationCode;
            page.OnGetMobileNumberAndValidationCode -= HandleGetMobileNumberAndValidationCode;
            page.OnBtnForgetPasswordClick -= HandleForgotPassword;
            page.OnBtnEmailLoginClick -= HandleEmailLogin;
            page.OnEndEditMobileNumber -= HandleEndEditMobileNumber;
            page.OnEndEditSmsCode -= HandleEndEditSmsCode;
        }
        var yaxo = KezYaxo.Instance;
        yaxo.OnGetValidationCodeSucceed -= HandleYaxoValidationCodeSucceed;
        yaxo.OnGetValidationCodeFailed -= HandleYaxoValidationCodeFailed;
        yaxo.OnValidationCodeLoginSucceed -= HandleYaxoLoginSucceed;
        yaxo.OnValidationCodeLoginFailed -= HandleYaxoLoginFailed;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        // Sent on each Stop, whichever outcome ended the step, including the exits to the
        // forgotten password and email pages.
        KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        // The engine may already have destroyed the panel while this reference is still set, so a
        // null check alone is not enough before Close.
        if (page != null && EngineObject.IsAlive(page))
        {
            page.Close();
            page.DestroyUIPanel();
        }
        _page = null;
    }

    /// <summary>Codes and logins go to the SDK only when it is enabled and the game does not run in the editor.</summary>
    private static bool UsesYaxo => KezAccount.IsYaxoEnabled && !Application.IsEditor;

    /// <summary>
    /// The popup goes up before the request, so that even an immediate reply finds it open and can
    /// close it. It stays up through both the existence check and the SMS request.
    /// </summary>
    private void HandleRequestSMSValidationCode(string phoneNumber, string dialCode)
    {
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        CheckIfAccountExist(phoneNumber, () => RequestSMSCodeForExistingAccount(phoneNumber, dialCode));
        LogClick("GetSMSCode");
    }

    private void HandleGetMobileNumberAndValidationCode(string phoneNumber, string dialCode, string smsCode)
    {
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        // Empties the input field only; the login still uses the smsCode argument. After a refused
        // login the user has to type a code again.
        _page?.ClearSMSCodeText();
        CheckIfAccountExist(phoneNumber, () => LoginExistingAccount(phoneNumber, dialCode, smsCode));
        LogClick("LoginOnly");
    }

    // The number alone, without its dial code, is asked about.
    private void CheckIfAccountExist(string phoneNumber, Action onExists)
        => _accountManager?.CheckIfAccountExist(phoneNumber, (code, exists) => HandleAccountExistReply(code, exists, onExists));

    /// <summary>
    /// Picks the next step from the reply. The exists flag counts only when the code is Success:
    /// Success with false means there is no account, while any other code is an error whatever the
    /// flag says.
    /// </summary>
    private void HandleAccountExistReply(int code, bool exists, Action onExists)
    {
        // The step was left while the check was running: take down the popup, but send no SMS and
        // try no login.
        if (!_isRunning)
        {
            KezLoadingPopup.ClosePopup(ClassName);
            return;
        }
        if (code != KezAccountAPIResponseCodes.Success) HandleFailedToGetAccountExistData(code);
        else if (exists) onExists();
        else HandleAccountNotExist();
    }

    /// <summary>
    /// Serves both the code request and the login, so a failed check before a login is also
    /// reported as SendSMSCodeFailedEvent.
    /// </summary>
    private void HandleFailedToGetAccountExistData(int code)
    {
        KezAccountLogger.Log(ClassName, "PanelMobileSignInOversea_OnFailedToGetAccountExistData: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        ShowSMSError(code);
    }

    /// <summary>
    /// The check itself succeeded, so there is no error code to show and the code text is left
    /// empty.
    /// </summary>
    private void HandleAccountNotExist()
    {
        KezAccountLogger.Log(ClassName, "PanelMobileSignInOversea_OnAccountNotExist");
        KezLoadingPopup.ClosePopup(ClassName);
        ShowError(KezAccountMessages.MobileNumberDoesNotExist, "");
    }

    private void RequestSMSCodeForExistingAccount(string phoneNumber, string dialCode)
    {
        // Starts once the account is known to exist but before the send has a result: an unknown
        // number starts no countdown, while a send that fails later has already started it.
        _page?.StartRetryCountdown();
        if (UsesYaxo)
        {
            // The SDK takes number and dial code separately and answers through the events
            // subscribed in Start, which then close the popup. The backend route below takes one
            // converted number and a callback.
            KezYaxo.Instance.SendValidationCodeRequest(phoneNumber, dialCode);
            return;
        }
        _accountManager?.SendValidationCode(KezAccountHelper.GetConvertedPhoneNumber(dialCode, phoneNumber), KezAccountAPIValidationCodeType.Login,
            HandleSendSMSValidationCodeRequestCompleted);
    }

    private void HandleSendSMSValidationCodeRequestCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnSendSMSValidationCodeRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        // Checked after the popup is closed, so a reply to a stopped step still removes the popup.
        if (!_isRunning || code == KezAccountAPIResponseCodes.Success) return;
        ShowSMSError(code);
    }

    private void LoginExistingAccount(string phoneNumber, string dialCode, string smsCode)
    {
        if (UsesYaxo)
        {
            KezYaxo.Instance.SendValidationCodeLoginRequest(phoneNumber, dialCode, smsCode);
            return;
        }
        _accountManager?.LoginMobileNumber(KezAccountHelper.GetConvertedPhoneNumber(dialCode, phoneNumber), smsCode, HandleLoginRequestCompleted);
    }

    /// <summary>
    /// Ends both login routes: the direct backend login and the exchange of an SDK login code.
    /// </summary>
    private void HandleLoginRequestCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnLoginRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        if (!_isRunning) return;
        if (code == KezAccountAPIResponseCodes.Success)
        {
            // Listeners may stop this step inside this call; the analytics calls after it use none
            // of the step's fields and still run.
            RaiseOnComplete((int)Status.SignIn);
            KezAnalytics.Instance.SensorsData.LogEvent(LoginSuccessEvent);
            KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(ResultLayout, "login");
            return;
        }
        // In LoginFailure the suspended and no-internet codes are matched before the arm for
        // negative codes, so they keep their own messages even if negative. Other negative codes
        // get the general message.
        var (message, status) = LoginFailure(code);
        // The prefix sets login errors apart from SMS errors: a code of 7 reads "AccB7" here and
        // plain "7" in ShowSMSError.
        ShowError(message, "AccB" + Text(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(LoginErrorEvent, code);
        KezAccountAnalyticsHelper.LogAccountUIError(status, ResultLayout);
    }

    /// <summary>The message and the analytics status of a refused phone login.</summary>
    public static (string Message, string Status) LoginFailure(int code) => code switch
    {
        KezAccountAPIResponseCodes.AccountIsSuspended => (KezAccountMessages.AccountSuspended, "AccountBanned"),
        KezAccountAPIResponseCodes.NoInternet => (KezAccountMessages.NoInternet, "InternetError"),
        < 0 => (KezAccountMessages.SomethingWentWrong, "Unknown"),
        KezAccountAPIResponseCodes.ValidationCodeExpired => (KezAccountMessages.ValidationCodeExpired, "ValidationExpired"),
        KezAccountAPIResponseCodes.ValidationCodeIncorrect => (KezAccountMessages.IncorrectValidationCode, "WrongCode"),
        KezAccountAPIResponseCodes.AccountDoesNotExist => (KezAccountMessages.MobileNumberDoesNotExist, "NummPhoneNumber"),
        _ => (KezAccountMessages.SomethingWentWrong, "Unknown"),
    };

    /// <summary>The message of a failed existence check or SMS request.</summary>
    public static string SMSFailureMessage(int code) => code switch
    {
        KezAccountAPIResponseCodes.NoInternet => KezAccountMessages.NoInternet,
        KezAccountAPIResponseCodes.InvalidEmailOrMobileFormat => KezAccountMessages.InvalidMobileNumberFormat,
        _ => KezAccountMessages.SomethingWentWrong,
    };

    private void ShowSMSError(int code)
    {
        ShowError(SMSFailureMessage(code), Text(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(SendSMSCodeFailedEvent, code);
    }

    private void HandleYaxoValidationCodeSucceed() => KezLoadingPopup.ClosePopup(ClassName);

    /// <summary>
    /// The message comes from the SDK rather than from SMSFailureMessage, but still passes through
    /// localization in ShowError.
    /// </summary>
    private void HandleYaxoValidationCodeFailed(bool isBusinessError, int code, string message)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        ShowError(message, Text(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(SendSMSCodeFailedEvent, code);
    }

    // The SDK's login code is exchanged by the backend for a session; the loading popup stays until that reply.
    private void HandleYaxoLoginSucceed(string noticeMessage, int noticeCode, string loginCode)
        => _accountManager?.LoginOrSignupMobilePhoneWithLoginCode(loginCode, "", "", HandleLoginRequestCompleted);

    /// <summary>
    /// Covers a refusal by the SDK itself, before the backend is asked. A failure of the later
    /// exchange arrives in HandleLoginRequestCompleted.
    /// </summary>
    private void HandleYaxoLoginFailed(bool isBusinessError, int code, string message)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        ShowError(message, "AccB" + Text(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(LoginErrorEvent, code);
    }

    /// <summary>
    /// Only removes the popup and leaves the step running; the text about a suspended account comes
    /// from LoginFailure when a login reply carries that code.
    /// </summary>
    private void HandleAccountIsSuspended()
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
    }

    private void HandleForgotPassword()
    {
        LogClick("ForgetPassword");
        RaiseOnComplete((int)Status.ForgotPassword);
    }

    private void HandleEmailLogin() => RaiseOnComplete((int)Status.EmailLogin);

    private static void HandleEndEditMobileNumber() => LogClick("InputPhoneNumber");

    private static void HandleEndEditSmsCode() => LogClick("InputSMSCode");

    /// <summary>
    /// Localizes here, so callers pass the raw message. After Stop it does nothing.
    /// </summary>
    private void ShowError(string message, string codeText)
    {
        if (_isRunning) _page?.SetupErrorPopup(KezAccountMessages.GetLocalizedMessage(message), codeText);
    }

    /// <summary>
    /// The invariant culture keeps codes identical on all devices, as some cultures write the minus
    /// sign differently.
    /// </summary>
    private static string Text(int code) => code.ToString(CultureInfo.InvariantCulture);

    private static void LogClick(string button) => KezAccountAnalyticsHelper.LogAccountUIButtonClick(button, PageName, "");
}
