/*
 * Signs a parent in or up by phone number and SMS code, with two interchangeable routes. UsesYaxo
 * picks the route: the SDK sends the code and returns a login code for the backend to check, or
 * the backend does both itself. Both routes end in HandleLoginOrSignUpRequestCompleted, which
 * shows an error or raises a status, if needed after a popup. Start wires the page, the SDK and
 * the account manager, and Stop undoes it. A loading popup covers each request, and a null _page
 * tells late callbacks that the step was left.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The China phone sign-in page: requests SMS codes and signs the parent in or up with number and code, through the
/// phone-login SDK where it runs, else through the account backend. It also leads to carrier one-click login, a
/// channel account and the overseas-number page. Errors are shown on the page; every way out reports one status.
/// </summary>
public sealed class KezAccountFlowStepMobileAuthentication : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepMobileAuthentication";
    public const string PageName = "Mobile";
    public const string LayoutParameter = "Account_Login_Layout";
    public const string OpenEvent = "Account_Login_SignUp_Open";
    public const string CloseEvent = "Account_Login_SignUp_Close";
    public const string PhoneInputEvent = "Account_Login_SignUp_PhoneInput";
    public const string LoginSuccessEvent = "Account_Login_Success";
    public const string SignUpSuccessEvent = "Account_SignUp_Success";
    public const string SendSMSCodeFailedEvent = "SendSMSCodeFailed";
    public const string LoginSignUpErrorEvent = "KezAccount_Mobile_TryToLogInSignUpError";
    /// <summary>
    /// Put before the code of a refused login or sign-up, so code 1010 would read "AccB1010";
    /// errors of the SMS code request show the bare number.
    /// </summary>
    public const string ErrorCodePrefix = "AccB";

    /// <summary>
    /// Leaves the step as an integer through RaiseOnComplete, so existing numbers have to keep
    /// their meaning.
    /// </summary>
    public enum Status
    {
        BtnCloseClicked = 0,
        OnAccountLoggedIn = 1,
        OnNewAccountCreated = 2,
        OverseaLogin = 3,
        ThirdPartyAccountLogin = 4,
        OneClickLogin = 5,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountThirdPartyAccountServicesManager? _servicesManager;
    private KezAccountUIPanelMobileAuthentication? _page;
    /// <summary>
    /// Set while a sign-up-complete or login-not-kept popup is up, so that Stop and a suspension
    /// can close it.
    /// </summary>
    private KezAccountUIGenericPopup? _genericPopup;
    /// <summary>
    /// Non-null only between Start and Stop, and only if the SDK was enabled at Start. It therefore
    /// also records whether the SDK handlers are attached.
    /// </summary>
    private KezYaxo? _yaxo;

    /// <summary>
    /// Read again for each event instead of being stored, so it follows the static helper flag at
    /// that moment.
    /// </summary>
    private static string Layout => KezAccountHelper.ShowMicroLoginPage ? "Half" : "Full";

    // The SDK answers only where it is enabled; the editor, and the SDK's editor stand-in, go to the backend.
    private bool UsesYaxo => _yaxo != null && !Application.IsEditor && _yaxo.Wrapper is not KezYaxoWrapperEditor;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _servicesManager = account.ThirdPartyAccountServicesManagerManager;
        // The micro page is held as the full page's type, so the wiring below serves both layouts.
        _page = KezAccountHelper.ShowMicroLoginPage
            ? _accountUIManager.GetPanel<KezAccountUIPanelMobileAuthenticationMicro>()
            : _accountUIManager.GetPanel<KezAccountUIPanelMobileAuthentication>();
        var page = _page;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The phone sign-in page could not be loaded.");
            return;
        }
        var uiConfig = account.DataManager.Data.uiConfig;
        if (uiConfig.mobileNumberOverseaButtonEnabled) page.SetupUIBaseOnBackendData(uiConfig.mobileNumberOverseaButtonText);
        bool yaxoEnabled = KezAccount.IsYaxoEnabled;
        // One-click login needs three things together: the SDK enabled, the section data allowing
        // it and the account being eligible. Missing section data counts as not allowed.
        if (yaxoEnabled && SectionData()?.EnableYaxoOneClickLogin == true && _accountManager.IsOneClickLoginEligible) page.EnableOneClickLoginButton();
        page.SetUpThirdPartyProviderIds(_servicesManager?.SupportedServiceProviderIds);
        // Logged after the null check, so a page that could not be loaded does not count as
        // opened.
        KezAnalytics.Instance.SensorsData.LogEvent(OpenEvent, LayoutParameters());

        page.OnClosePanel += HandleClose;
        page.OnRequestSMSValidationCode += HandleRequestSMSValidationCode;
        page.OnGetMobileNumberAndValidationCode += HandleSubmit;
        page.OnTermsOfServiceClicked += HandleTermsOfService;
        page.OnPrivacyPolicyClicked += HandlePrivacyPolicy;
        page.OnChildProtectionClicked += HandleChildProtection;
        page.OnOverseasLoginSignUp += HandleOverseasLogin;
        page.OnBtnThirdPartyClicked += HandleThirdPartyClicked;
        page.OnOneClickLogin += HandleOneClickLogin;
        page.OnAgreementCheckBoxClicked += HandleAgreementCheckBox;
        page.OnEndEditMobileNumber += HandleEndEditMobileNumber;
        page.OnEndEditSmsCode += HandleEndEditSmsCode;
        page.OnAuthenticationAgreementStatusChanged += HandleAgreementStatusChanged;
        // Reuses the flag read above, so the one-click button and the handlers that answer it are
        // set up under the same condition.
        if (yaxoEnabled)
        {
            _yaxo = KezYaxo.Instance;
            _yaxo.OnGetValidationCodeSucceed += HandleYaxoCodeSucceeded;
            _yaxo.OnGetValidationCodeFailed += HandleYaxoCodeFailed;
            _yaxo.OnValidationCodeLoginSucceed += HandleYaxoLoginSucceeded;
            _yaxo.OnValidationCodeLoginFailed += HandleYaxoLoginFailed;
            _yaxo.OnGetMaskPhoneInfoSucceed += HandleMaskPhoneInfoSucceeded;
            _yaxo.OnGetMaskPhoneInfoFailed += HandleMaskPhoneInfoFailed;
        }
        _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;

        // The agreement starts unticked on every visit, and HandleSubmit sends nothing until it is
        // accepted.
        page.SetToSAgreementToggle(false);
        page.Open();
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageName);
    }

    public override void Stop()
    {
        var page = _page;
        if (page != null)
        {
            page.OnClosePanel -= HandleClose;
            page.OnRequestSMSValidationCode -= HandleRequestSMSValidationCode;
            page.OnGetMobileNumberAndValidationCode -= HandleSubmit;
            page.OnTermsOfServiceClicked -= HandleTermsOfService;
            page.OnPrivacyPolicyClicked -= HandlePrivacyPolicy;
            page.OnChildProtectionClicked -= HandleChildProtection;
            page.OnOverseasLoginSignUp -= HandleOverseasLogin;
            page.OnBtnThirdPartyClicked -= HandleThirdPartyClicked;
            page.OnOneClickLogin -= HandleOneClickLogin;
            page.OnAgreementCheckBoxClicked -= HandleAgreementCheckBox;
            page.OnEndEditMobileNumber -= HandleEndEditMobileNumber;
            page.OnEndEditSmsCode -= HandleEndEditSmsCode;
            page.OnAuthenticationAgreementStatusChanged -= HandleAgreementStatusChanged;
        }
        // Tests the stored reference, not IsYaxoEnabled, so the handlers come off even if the
        // setting has changed since Start.
        if (_yaxo != null)
        {
            _yaxo.OnGetValidationCodeSucceed -= HandleYaxoCodeSucceeded;
            _yaxo.OnGetValidationCodeFailed -= HandleYaxoCodeFailed;
            _yaxo.OnValidationCodeLoginSucceed -= HandleYaxoLoginSucceeded;
            _yaxo.OnValidationCodeLoginFailed -= HandleYaxoLoginFailed;
            _yaxo.OnGetMaskPhoneInfoSucceed -= HandleMaskPhoneInfoSucceeded;
            _yaxo.OnGetMaskPhoneInfoFailed -= HandleMaskPhoneInfoFailed;
            _yaxo = null;
        }
        // The manager outlives the step, so a handler left behind would still react to a
        // suspension after the page is gone.
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        // A sign-up-complete popup still up when the flow moves on goes with the page.
        if (_genericPopup != null && EngineObject.IsAlive(_genericPopup)) _genericPopup.Close();
        _genericPopup = null;
        // The engine may have destroyed the page already although the reference is non-null;
        // closing or destroying it again is then skipped.
        if (page != null && EngineObject.IsAlive(page))
        {
            page.Close();
            page.DestroyUIPanel();
        }
        // From here on replies still under way find no page: they take down the loading popup and
        // do nothing more on screen.
        _page = null;
    }

    // ---- SMS code ----

    private void HandleRequestSMSValidationCode(string mobileNumber, string dialCode)
    {
        // Shown for both routes; the success and failure handlers of whichever route is taken
        // close it.
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        if (UsesYaxo)
        {
            _yaxo!.SendValidationCodeRequest(mobileNumber, dialCode);
        }
        else
        {
            // The SDK takes number and dial code separately, while the backend expects one
            // converted number.
            string converted = KezAccountHelper.GetConvertedPhoneNumber(dialCode, mobileNumber);
            _accountManager?.SendValidationCode(converted, KezAccountAPIValidationCodeType.MobileLoginRegisterBind, HandleSendSMSCodeRequestCompleted);
        }
        LogClick("GetSMSCode");
    }

    private void HandleSendSMSCodeRequestCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnSendSMSCodeRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        // A reply that arrives after the page was left changes nothing on screen.
        if (_page == null) return;
        switch (code)
        {
            // A sent code changes nothing on the page from here; only the analytics event records
            // it.
            case KezAccountAPIResponseCodes.Success:
                LogPhoneInput(true, null);
                return;
            case KezAccountAPIResponseCodes.NoInternet:
                ShowSMSCodeError(KezAccountMessages.NoInternet, code);
                return;
            case KezAccountAPIResponseCodes.InvalidEmailOrMobileFormat:
                ShowSMSCodeError(KezAccountMessages.InvalidMobileNumberFormat, code);
                return;
            default:
                ShowSMSCodeError(KezAccountMessages.SomethingWentWrong, code);
                return;
        }
    }

    /// <summary>
    /// The message goes two ways: as passed in to analytics, which keeps the logged value
    /// independent of the language, and localized to the page. The code is shown to the parent and
    /// sent with the error event.
    /// </summary>
    private void ShowSMSCodeError(string message, int code)
    {
        LogPhoneInput(false, message);
        _page?.SetupErrorPopup(KezAccountMessages.GetLocalizedMessage(message), code.ToString(CultureInfo.InvariantCulture));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(SendSMSCodeFailedEvent, code);
    }

    private void HandleYaxoCodeSucceeded()
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnGetValidationCodeSucceed");
        KezLoadingPopup.ClosePopup(ClassName);
        // The loading popup is closed above in any case, but a reply for a page already left is
        // not logged.
        if (_page != null) LogPhoneInput(true, null);
    }

    private void HandleYaxoCodeFailed(bool isBusinessError, int errorCode, string errorMsg)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnGetValidationCodeFailed: " + errorCode + " - " + errorMsg);
        ShowYaxoError(errorCode, errorMsg);
    }

    // A failed SDK request: the SDK's own text and code inline, as for a refused code request.
    private void ShowYaxoError(int errorCode, string? errorMsg)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        if (_page == null) return;
        // The SDK may give no text; an empty string keeps the popup and the log entry free of
        // null.
        string message = errorMsg ?? "";
        ShowSMSCodeError(message, errorCode);
        // Joins text and code into one status: a text "busy" with code 7 is logged as "busy-7".
        KezAccountAnalyticsHelper.LogAccountUIError(string.Format(CultureInfo.InvariantCulture, "{0}-{1}", message, errorCode), PageName);
    }

    // ---- log in or sign up ----

    private void HandleSubmit(string mobileNumber, string dialCode, string smsCode)
    {
        var page = _page;
        if (page == null) return;
        // Without consent nothing is sent and the page asks for it. Accepting comes back through
        // HandleAgreementStatusChanged, which ticks the toggle and triggers the login button
        // again, so the parent need not press it twice.
        if (!page.IsToSAccepted)
        {
            page.ShowAuthenticationAgreementPopup("", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.PleasAcceptToSandPP));
            KezAccountAnalyticsHelper.LogAccountUIError("UnCLickPP", PageName);
        }
        else
        {
            KezLoadingPopup.ShowPopup(ClassName, 0f);
            // The code was already passed in as smsCode, so clearing the field loses nothing for
            // the request; after a refusal the parent starts with an empty field.
            page.ClearSMSCodeText();
            if (UsesYaxo)
            {
                _yaxo!.SendValidationCodeLoginRequest(mobileNumber, dialCode, smsCode);
            }
            else
            {
                // If a channel login led here, its platform name and data travel with the phone
                // login; otherwise both are empty strings.
                var (platformName, bindingData) = LatestThirdPartyLogin();
                _accountManager?.LoginOrSignupMobilePhone(KezAccountHelper.GetConvertedPhoneNumber(dialCode, mobileNumber), smsCode, platformName,
                    bindingData, HandleLoginOrSignUpRequestCompleted);
            }
        }
        // Outside both branches, so a press that only brought up the agreement popup is logged as
        // a click too.
        LogClick("Login_SignUp");
    }

    private void HandleAgreementStatusChanged(bool accepted)
    {
        // Declining leaves the page as it is. Accepting ticks the box first, because the button
        // press that follows ends in HandleSubmit, which reads the agreement state.
        if (!accepted || _page == null) return;
        _page.SetToSAgreementToggle(true);
        _page.HandleOnClickLoginSignUpButton();
    }

    private void HandleYaxoLoginSucceeded(string noticeMsg, int noticeCode, string loginCode)
    {
        // The loading popup stays until the backend has answered the login code.
        if (_page == null)
        {
            // The step was left while the SDK worked: the login code is dropped, so no one is
            // signed in behind another screen, and the loading popup must be closed here because
            // no backend reply will do it.
            KezLoadingPopup.ClosePopup(ClassName);
            return;
        }
        var (platformName, bindingData) = LatestThirdPartyLogin();
        // Second half of the SDK route. Its answer goes to the same handler as the backend route,
        // so both share their results and messages.
        _accountManager?.LoginOrSignupMobilePhoneWithLoginCode(loginCode, platformName, bindingData, HandleLoginOrSignUpRequestCompleted);
    }

    private void HandleYaxoLoginFailed(bool isBusinessError, int errorCode, string errorMsg)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnValidationCodeLoginFailed" + errorCode + " - " + errorMsg);
        ShowYaxoError(errorCode, errorMsg);
    }

    private void HandleLoginOrSignUpRequestCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnLoginOrSignUpRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        if (_page == null) return;
        // Two codes count as success, an existing account and a newly registered number; both
        // return from the switch. What falls through is a refusal, so the error popup and events
        // below never follow a success.
        switch (code)
        {
            case KezAccountAPIResponseCodes.Success:
                // Requested before the status is raised, while the manager holds the token of the
                // login just made.
                RefreshBindingStatus();
                KezAnalytics.Instance.SensorsData.LogEvent(LoginSuccessEvent, LayoutParameters());
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "login");
                // Only an explicit false brings up the notice that the login will not last; a
                // missing manager counts as kept and completes at once.
                if (_accountManager?.IsTokenKept == false) ShowLoginNotKept();
                else RaiseOnComplete((int)Status.OnAccountLoggedIn);
                return;
            case KezAccountAPIResponseCodes.MobileRegisterSuccess:
                RefreshBindingStatus();
                KezAnalytics.Instance.SensorsData.LogEvent(SignUpSuccessEvent, LayoutParameters());
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "signup");
                HandleNewAccount();
                return;
        }
        // The phone page's refusals are the one-click page's, and an account being deleted.
        var (message, status) = code == KezAccountAPIResponseCodes.DeletingAcount
            ? (Localized(KezAccountMessages.DeletingAccountMessage), "DeletingAccount")
            : KezAccountFlowStepOneClickLogin.LoginFailure(code, _servicesManager?.LatestLoginData.ProviderId);
        // The parent sees the prefixed code, while the analytics event on the next line gets the
        // plain number.
        _page.SetupErrorPopup(message, ErrorCodePrefix + code.ToString(CultureInfo.InvariantCulture));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(LoginSignUpErrorEvent, code);
        KezAccountAnalyticsHelper.LogAccountUIError(status, PageName);
    }

    private void HandleNewAccount()
    {
        // Stored before any completion, so the new profile is ready for editing when the listener
        // takes over.
        KezAccountHelper.CurrentKidForEditing = _accountManager?.CurrentKidProfileData;
        // A login that was not kept forces the popup in either layout, and its text then replaces
        // the sign-up message.
        bool notKept = _accountManager?.IsTokenKept == false;
        bool skipPopup = !notKept && KezAccountHelper.ShowMicroLoginPage && KezAccount.Instance?.SkipSignUpCompletePopup != true;
        if (skipPopup) RaiseOnComplete((int)Status.OnNewAccountCreated);
        else ShowFinishedPopup(notKept ? KezAccountMessages.LogInNotKept : KezAccountMessages.SignUpComplete, Status.OnNewAccountCreated);
    }

    // Signed in for this run only: the parent is told before the page goes.
    private void ShowLoginNotKept() => ShowFinishedPopup(KezAccountMessages.LogInNotKept, Status.OnAccountLoggedIn);

    private void ShowFinishedPopup(string message, Status status)
    {
        // The button callback clears the field first, so Stop does not close a popup that is
        // already finished. The page check keeps a press after the step was left from raising a
        // status.
        _genericPopup = KezAccountSignUpCompletePopup.Show(_accountUIManager, () =>
        {
            _genericPopup = null;
            if (_page != null) RaiseOnComplete((int)status);
        }, message);
        // No popup could be shown, so no button will ever report; the status is raised directly to
        // keep the flow moving.
        if (_genericPopup == null) RaiseOnComplete((int)status);
    }

    private void RefreshBindingStatus()
    {
        var account = KezAccount.Instance;
        // The token is read at the moment of the call, so this belongs after a successful answer;
        // without an account or manager nothing is requested.
        if (account != null && _accountManager != null) account.BindingManager.RequestAccountBindingStatus(_accountManager.GetAccountToken());
    }

    /// <summary>Platform name and binding data of the channel login that led here, both empty without one.</summary>
    private (string PlatformName, string BindingData) LatestThirdPartyLogin()
    {
        var latest = _servicesManager?.LatestLoginData;
        return (latest?.ProviderId ?? "", latest?.ProviderLoginData ?? "");
    }

    // ---- other ways out ----

    private void HandleOneClickLogin()
    {
        // Stays up until one of the two mask-number handlers closes it. Start enables the
        // one-click button only with the SDK on, which is also when those handlers are attached.
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        LogClick("Oneclick_LoginSignUp");
        KezYaxo.Instance.SendGetMaskPhoneInfoRequest();
    }

    private void HandleMaskPhoneInfoSucceeded()
    {
        KezLoadingPopup.ClosePopup(ClassName);
        if (_page == null) return;
        // The number has arrived, so the page can go. It closes before the status is raised, since
        // a listener that calls Stop clears _page.
        _page.Close();
        RaiseOnComplete((int)Status.OneClickLogin);
    }

    private void HandleMaskPhoneInfoFailed(bool isBusinessError, int errorCode, string errorMsg)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        if (_page == null) return;
        // A failed fetch is logged but not shown: the page stays open, and the parent can still
        // sign in with an SMS code.
        KezAccountAnalyticsHelper.LogAccountUIError(string.Format(CultureInfo.InvariantCulture, "{0}-{1}", errorMsg, errorCode), PageName);
    }

    private void HandleThirdPartyClicked(string providerId)
    {
        var page = _page;
        // A second tap while the parents' gate is open finds the input blocked and is ignored, so
        // only one gate is shown.
        if (page == null || page.IsReceivingInputBlocked) return;
        // The landing page sets this from the open request's ShowParentsLock, so a request without
        // the lock goes straight on.
        if (KezAccountHelper.CanSkipParentsLock)
        {
            ContinueWithThirdParty(providerId);
            return;
        }
        // Placed before the gate opens. A failed gate removes the blocker to make the page usable
        // again; a passed one leaves it, because the step completes.
        page.PutInputBlocker();
        KezParentsLockManager.Show(passed =>
        {
            // A gate answered after the page was left, or for an earlier page, changes nothing.
            if (!ReferenceEquals(_page, page)) return;
            if (!passed)
            {
                page.RemoveInputBlocker();
                return;
            }
            ContinueWithThirdParty(providerId);
        });
    }

    private void ContinueWithThirdParty(string providerId)
    {
        KezAccountLoginGuidance.StopGuidanceRequiredSFX();
        // The provider is announced before the status is raised: the status says only that a
        // channel was chosen, not which one. The page is not closed here, as Stop does that.
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent(providerId);
        RaiseOnComplete((int)Status.ThirdPartyAccountLogin);
    }

    private void HandleOverseasLogin()
    {
        LogClick("OverseaUserLogin");
        _page?.Close();
        RaiseOnComplete((int)Status.OverseaLogin);
    }

    private void HandleClose()
    {
        // Logged first, while the step is still active; the layout sent with it comes from the
        // helper flag, not from the page.
        KezAnalytics.Instance.SensorsData.LogEvent(CloseEvent, LayoutParameters());
        LogClick("HomeButton");
        _page?.Close();
        RaiseOnComplete((int)Status.BtnCloseClicked);
    }

    private void HandleAccountIsSuspended()
    {
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
        // The popup would report a finished login for an account that is now suspended, so it is
        // closed and forgotten. No status is raised here.
        if (_genericPopup != null && EngineObject.IsAlive(_genericPopup)) _genericPopup.Close();
        _genericPopup = null;
        KezLoadingPopup.ClosePopup(ClassName);
    }

    // ---- links and analytics ----

    private static void HandleTermsOfService()
        => KezURLUtility.OpenURLWithParentsLock(KezAccount.Instance?.DataManager.Data.urlTermsOfService ?? "");

    private static void HandlePrivacyPolicy() => KezURLUtility.OpenURLWithParentsLock(KezPrivacyPolicy.GetURL());

    private static void HandleChildProtection() => KezURLUtility.OpenURLWithParentsLock(KezPrivacyPolicy.GetUrlPrivacyChildProtection());

    /// <summary>
    /// Ticking and unticking are logged as separate buttons, so the log shows how the box was left.
    /// </summary>
    private static void HandleAgreementCheckBox(bool ticked) => LogClick(ticked ? "ClickPPBox" : "UnClickPPBox");

    /// <summary>
    /// No text comes with the event, so the log holds the edit and not the phone number.
    /// </summary>
    private static void HandleEndEditMobileNumber() => LogClick("InputPhoneNumber");

    private static void HandleEndEditSmsCode() => LogClick("InputSMSCode");

    private static void LogClick(string button) => KezAccountAnalyticsHelper.LogAccountUIButtonClick(button, PageName, KezAccountHelper.LoginStartPointFrom);

    private static void LogPhoneInput(bool success, string? errorMessage)
    {
        var parameters = new Dictionary<string, object?> { ["Status"] = success };
        // ErrorMessage is present only on failure: a sent code logs Status true and the layout, a
        // refused one adds the message, empty if there was none.
        if (!success) parameters["ErrorMessage"] = errorMessage ?? "";
        parameters[LayoutParameter] = Layout;
        KezAnalytics.Instance.SensorsData.LogEvent(PhoneInputEvent, parameters);
    }

    /// <summary>
    /// Builds a new dictionary on each call, so an event's parameters are not shared with another
    /// event.
    /// </summary>
    private static Dictionary<string, object?> LayoutParameters() => new() { [LayoutParameter] = Layout };

    private static string Localized(string message) => KezAccountMessages.GetLocalizedMessage(message);

    private static AccountInformationData? SectionData()
    {
        var root = KezBase.Instance;
        // The root may be missing or already destroyed by the engine; both give null, and Start
        // then leaves the one-click button off.
        return EngineObject.IsAlive(root) ? root!.RuntimeCoreData.AccountInformationData : null;
    }
}
