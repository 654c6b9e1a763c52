/*
 * Takes a phone number and SMS code from a page and turns them into an account login or sign-up
 * that carries the channel login data. Start subscribes to the page, the phone-login SDK and the
 * account manager, and Stop undoes this. The code request and the login each take one of two
 * routes: straight to the backend, or through the SDK, whose login code is then exchanged at the
 * backend. Both login routes meet in HandleLoginOrSignUpCompleted, which leads to completion or
 * shows an inline error. Reply handlers test the page field, which Stop clears, so late replies
 * leave the page alone.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// After a channel login that no account is bound to: the parent enters a phone number and an SMS code, and the
/// phone account is logged in to, or created, with the channel login sent along so that the backend binds it.
/// </summary>
public sealed class KezAccountFlowStepThirdPartyLoginBind : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepThirdPartyLoginBind";
    public const string PageName = "Binding_Phone_Page";
    public const string PhoneInputEvent = "Account_Login_SignUp_PhoneInput";

    private const int KezAccountAlreadyBoundResponse = 4032;

    /// <summary>
    /// The outcome goes out through RaiseOnComplete as an int, so a change to these numbers reaches
    /// whoever reads that value.
    /// </summary>
    public enum Status
    {
        BtnCloseClicked = 0,
        OnAccountLoggedIn = 1,
        OnNewAccountCreated = 2,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    /// <summary>
    /// Set by Start and cleared by Stop, so a null here tells a late callback that there is no page
    /// to update.
    /// </summary>
    private KezAccountUIPanelMobileThirdPartyLoginBind? _uiPanelMobileThirdPartyLoginBind;
    private KezAccountThirdPartyAccountServicesManager? _thirdPartyAccountServicesManager;
    private KezAccountUIGenericPopup? _accountGenericPopup;

    /// <summary>
    /// Fetches the managers and the page, attaches the handlers and only then opens the page, so
    /// that input from the open page finds them in place. Without an account or a page it returns
    /// before any subscription is made.
    /// </summary>
    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _thirdPartyAccountServicesManager = account.ThirdPartyAccountServicesManagerManager;
        _uiPanelMobileThirdPartyLoginBind = _accountUIManager.GetPanel<KezAccountUIPanelMobileThirdPartyLoginBind>();
        var page = _uiPanelMobileThirdPartyLoginBind;
        KezAnalytics.Instance.SensorsData.LogEvent("Account_Login_SignUp_Open");
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The login-and-bind page could not be loaded.");
            return;
        }
        page.OnClosePanel += HandleClose;
        page.OnTermsOfServiceClicked += HandleTermsOfService;
        page.OnPrivacyPolicyClicked += HandlePrivacyPolicy;
        page.OnAgreementCheckBoxClicked += HandleAgreementCheckBox;
        page.OnRequestSMSValidationCode += HandleRequestSMSCode;
        page.OnGetMobileNumberAndValidationCode += HandleLogInOrSignUp;
        page.OnAuthenticationAgreementStatusChanged += HandleAgreementPopupClosed;
        // The SDK object is reached through a static property and shared, so each handler added
        // here needs its match in Stop; one left behind would keep this step referenced and called
        // after its end.
        var yaxo = KezYaxo.Instance;
        yaxo.OnGetValidationCodeFailed += HandleYaxoGetValidationCodeFailed;
        yaxo.OnGetValidationCodeSucceed += HandleYaxoGetValidationCodeSucceed;
        yaxo.OnValidationCodeLoginFailed += HandleYaxoValidationCodeLoginFailed;
        yaxo.OnValidationCodeLoginSucceed += HandleYaxoValidationCodeLoginSucceed;
        _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;
        page.Open();
    }

    /// <summary>
    /// Undoes Start and also copes with a Start that returned early: removing a handler that was
    /// never added does nothing in C#, and the page and the manager are null-checked.
    /// </summary>
    public override void Stop()
    {
        var page = _uiPanelMobileThirdPartyLoginBind;
        _uiPanelMobileThirdPartyLoginBind = null;
        if (page != null)
        {
            page.OnClosePanel -= HandleClose;
            page.OnTermsOfServiceClicked -= HandleTermsOfService;
            page.OnPrivacyPolicyClicked -= HandlePrivacyPolicy;
            page.OnAgreementCheckBoxClicked -= HandleAgreementCheckBox;
            page.OnRequestSMSValidationCode -= HandleRequestSMSCode;
            page.OnGetMobileNumberAndValidationCode -= HandleLogInOrSignUp;
            page.OnAuthenticationAgreementStatusChanged -= HandleAgreementPopupClosed;
        }
        var yaxo = KezYaxo.Instance;
        yaxo.OnGetValidationCodeFailed -= HandleYaxoGetValidationCodeFailed;
        yaxo.OnGetValidationCodeSucceed -= HandleYaxoGetValidationCodeSucceed;
        yaxo.OnValidationCodeLoginFailed -= HandleYaxoValidationCodeLoginFailed;
        yaxo.OnValidationCodeLoginSucceed -= HandleYaxoValidationCodeLoginSucceed;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        KezLoadingPopup.ClosePopup(ClassName);
        // Sent on each stop, whatever the outcome, so a listener can't take it as proof of a
        // login.
        KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        if (page != null && EngineObject.IsAlive(page))
        {
            page.Close();
            page.DestroyUIPanel();
        }
    }

    // The phone-login SDK where it runs, else the backend's own SMS code and phone login.
    private static bool UsesBackend => Application.IsEditor || !KezAccount.IsYaxoEnabled;

    /// <summary>
    /// Looked up afresh at each use, so the login sent is the one held at that moment. When the
    /// manager or its data is missing, a new empty object takes its place and callers need no null
    /// check.
    /// </summary>
    private ThirdPartyAccountServiceLoginData LatestLoginData => _thirdPartyAccountServicesManager?.LatestLoginData ?? new ThirdPartyAccountServiceLoginData();

    /// <summary>
    /// Starts the SMS request by one of two routes. The backend answers in
    /// HandleSendSMSCodeCompletedOnEditor, the SDK through the two KezYaxo validation code
    /// handlers; each of these closes the loading popup opened here.
    /// </summary>
    private void HandleRequestSMSCode(string phoneNumber, string dialCode)
    {
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        if (UsesBackend)
            _accountManager?.SendValidationCode(KezAccountHelper.GetConvertedPhoneNumber(dialCode, phoneNumber), KezAccountAPIValidationCodeType.MobileLoginRegisterBind,
                HandleSendSMSCodeCompletedOnEditor);
        else KezYaxo.Instance.SendValidationCodeRequest(phoneNumber, dialCode);
        LogClick("GetSMSCode");
    }

    /// <summary>
    /// Despite its name this also runs outside the editor, whenever the phone-login SDK is
    /// disabled, because UsesBackend covers both cases. The loading popup is closed before the page
    /// test, so it goes even when the reply comes late.
    /// </summary>
    private void HandleSendSMSCodeCompletedOnEditor(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnSendSMSCodeRequestCompletedOnEditor: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        if (code == KezAccountAPIResponseCodes.Success)
        {
            LogPhoneInput(true, "");
            return;
        }
        // Analytics gets the message constant and the page gets its localized text. A reply of
        // 1045, for example, logs InvalidMobileNumberFormat and shows the localized form of it
        // with the code text 1045.
        string message = code switch
        {
            -1 => KezAccountMessages.NoInternet,
            1045 => KezAccountMessages.InvalidMobileNumberFormat,
            _ => KezAccountMessages.SomethingWentWrong,
        };
        LogPhoneInput(false, message);
        ShowInlineError(KezAccountMessages.GetLocalizedMessage(message), Bare(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("SendSMSCodeFailed", code);
    }

    private void HandleYaxoGetValidationCodeFailed(bool isBusinessError, int code, string message)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnGetValidationCodeFailed: " + code + " - " + message);
        KezLoadingPopup.ClosePopup(ClassName);
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        LogPhoneInput(false, message);
        ShowInlineError(KezAccountMessages.GetLocalizedMessage(message ?? ""), Bare(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("SendSMSCodeFailed", code);
    }

    private void HandleYaxoGetValidationCodeSucceed()
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnGetValidationCodeSucceed");
        KezLoadingPopup.ClosePopup(ClassName);
        if (_uiPanelMobileThirdPartyLoginBind != null) LogPhoneInput(true, "");
    }

    /// <summary>
    /// Runs when the page hands over number and code. Nothing is sent until the agreement is
    /// accepted: without it the agreement popup opens, and HandleAgreementPopupClosed triggers the
    /// button again after acceptance.
    /// </summary>
    private void HandleLogInOrSignUp(string phoneNumber, string dialCode, string smsCode)
    {
        var page = _uiPanelMobileThirdPartyLoginBind;
        if (page == null) return;
        if (!page.IsToSAccepted)
        {
            page.ShowAuthenticationAgreementPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.PleasAcceptToSandPP), "");
            KezAccountAnalyticsHelper.LogAccountUIError("UnCLickPP", PageName);
            return;
        }
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        // Empties only the field on the page; the code being sent is already held in smsCode.
        // After a failed attempt the parent has to type a code again.
        page.ClearSMSCodeText();
        if (UsesBackend)
        {
            // Read now: the channel login held for this binding, or none.
            var login = LatestLoginData;
            _accountManager?.LoginOrSignupMobilePhone(KezAccountHelper.GetConvertedPhoneNumber(dialCode, phoneNumber), smsCode, login.ProviderId, login.ProviderLoginData,
                HandleLoginOrSignUpCompleted);
        }
        else
        {
            // No channel login goes along here, since this call only yields a login code;
            // HandleYaxoValidationCodeLoginSucceed adds it in the next request.
            KezYaxo.Instance.SendValidationCodeLoginRequest(phoneNumber, dialCode, smsCode);
        }
        LogClick("Login_SignUp");
    }

    /// <summary>
    /// The toggle has to be set before the button is triggered, because HandleLogInOrSignUp tests
    /// IsToSAccepted and would otherwise open the popup again. A declined popup changes nothing.
    /// </summary>
    private void HandleAgreementPopupClosed(bool accepted)
    {
        var page = _uiPanelMobileThirdPartyLoginBind;
        if (!accepted || page == null) return;
        page.SetToSAgreementToggle(true);
        page.HandleOnClickLoginSignUpButton();
    }

    private void HandleYaxoValidationCodeLoginFailed(bool isBusinessError, int code, string message)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnValidationCodeLoginFailed" + code + " - " + message);
        KezLoadingPopup.ClosePopup(ClassName);
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        LogPhoneInput(false, message);
        ShowInlineError(message ?? "", Bare(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("SendSMSCodeFailed", code);
    }

    /// <summary>
    /// Second half of the SDK route: the login code is exchanged at the backend together with the
    /// channel login. The loading popup from HandleLogInOrSignUp stays open meanwhile, and
    /// HandleLoginOrSignUpCompleted closes it.
    /// </summary>
    private void HandleYaxoValidationCodeLoginSucceed(string noticeMessage, int noticeCode, string loginCode)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnValidationCodeLoginSucceed");
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        var login = LatestLoginData;
        _accountManager?.LoginOrSignupMobilePhoneWithLoginCode(loginCode, login.ProviderId, login.ProviderLoginData, HandleLoginOrSignUpCompleted);
    }

    /// <summary>
    /// Common end of both login routes. The first switch handles the two successes and returns;
    /// whatever passes it is an error, which raises no completion, so the step keeps running and
    /// the parent can try again.
    /// </summary>
    private void HandleLoginOrSignUpCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnLoginOrSignUpRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        if (_uiPanelMobileThirdPartyLoginBind == null) return;
        var account = KezAccount.Instance;
        switch (code)
        {
            case KezAccountAPIResponseCodes.Success:
                account?.BindingManager.RequestAccountBindingStatus(account.AccountManager.GetAccountToken());
                RaiseOnComplete((int)Status.OnAccountLoggedIn);
                KezAnalytics.Instance.SensorsData.LogEvent("Account_Login_Success");
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "login");
                return;
            case KezAccountAPIResponseCodes.MobileRegisterSuccess:
                account?.BindingManager.RequestAccountBindingStatus(account.AccountManager.GetAccountToken());
                KezAccountHelper.CurrentKidForEditing = _accountManager?.CurrentKidProfileData;
                // Completion is left to the popup, so a new account doesn't end the step until the
                // parent has closed the message.
                ShowAccountCreatedPopup();
                KezAnalytics.Instance.SensorsData.LogEvent("Account_SignUp_Success");
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "signup");
                return;
        }
        string providerId = LatestLoginData.ProviderId;
        string message;
        string error;
        switch (code)
        {
            // Each case pairs the text for the page with a short word for analytics. Code 1012,
            // for instance, shows the IncorrectValidationCode text and logs WrongCode, while a
            // code not listed ends as Unknown.
            case 1006:
                (message, error) = (KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ValidationCodeExpired), "ValidationExpired");
                break;
            case 1012:
                (message, error) = (KezAccountMessages.GetLocalizedMessage(KezAccountMessages.IncorrectValidationCode), "WrongCode");
                break;
            case KezAccountAlreadyBoundResponse:
                // Without a held channel login there is no provider to name.
                message = string.IsNullOrWhiteSpace(providerId)
                    ? KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SomethingWentWrong)
                    : KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.KezAccountAlreadyBound, providerId);
                error = "AlreadyBound";
                break;
            case -1:
                (message, error) = (KezAccountMessages.GetLocalizedMessage(KezAccountMessages.NoInternet), "InternetError");
                break;
            default:
                (message, error) = (KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SomethingWentWrong), "Unknown");
                break;
        }
        ShowInlineError(message, KezAccountChannelPopup.BackendCode(code));
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("KezAccount_Mobile_TryToLogInSignUpError", code);
        KezAccountAnalyticsHelper.LogAccountUIError(error, PageName);
    }

    private void ShowAccountCreatedPopup()
    {
        _accountGenericPopup = KezAccountChannelPopup.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SignUpComplete), KezAccountUIGenericPopupIconType.BravikWave,
            "", KezAccountMessages.Close, () =>
            {
                _accountGenericPopup = null;
                RaiseOnComplete((int)Status.OnNewAccountCreated);
            });
        // No popup means no button that could complete the step, so it is completed at once.
        if (_accountGenericPopup == null) RaiseOnComplete((int)Status.OnNewAccountCreated);
    }

    /// <summary>
    /// Closing is only a question at first: the first button drops the popup and leaves the page as
    /// it was, the second ends the step with BtnCloseClicked.
    /// </summary>
    private void HandleClose()
    {
        LogClick("HomeButton");
        _accountGenericPopup = _accountUIManager?.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (_accountGenericPopup == null) return;
        _accountGenericPopup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.CloseThirdPartyLoginBindMessage),
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ContinueBinding),
                AutoClose = true,
                OnButtonClick = () => _accountGenericPopup = null,
            },
            ButtonTwo = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Exit),
                AutoClose = true,
                OnButtonClick = () =>
                {
                    _accountGenericPopup = null;
                    RaiseOnComplete((int)Status.BtnCloseClicked);
                },
            },
        });
        _accountGenericPopup.Open();
    }

    private static void HandleTermsOfService() => KezURLUtility.OpenURLWithParentsLock(KezAccount.Instance?.DataManager.Data.urlTermsOfService ?? "");

    private static void HandlePrivacyPolicy() => KezURLUtility.OpenURLWithParentsLock(KezPrivacyPolicy.GetURL());

    private static void HandleAgreementCheckBox(bool isOn) => LogClick(isOn ? "ClickPPBox" : "UnClickPPBox");

    /// <summary>
    /// Removes the loading popup only; the step goes on and reports no status.
    /// </summary>
    private void HandleAccountIsSuspended()
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
    }

    private void ShowInlineError(string message, string code) => _uiPanelMobileThirdPartyLoginBind?.SetupErrorPopup(message, code);

    /// <summary>
    /// Gives the digits without a prefix and independent of the device's culture; the login reply
    /// errors use KezAccountChannelPopup.BackendCode instead.
    /// </summary>
    private static string Bare(int code) => code.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// ErrorMessage is added only on failure, so the empty text passed on success never reaches
    /// analytics.
    /// </summary>
    private static void LogPhoneInput(bool success, string errorMessage)
    {
        var parameters = new Dictionary<string, object?> { ["Status"] = success };
        if (!success) parameters["ErrorMessage"] = errorMessage;
        KezAnalytics.Instance.SensorsData.LogEvent(PhoneInputEvent, parameters);
    }

    private static void LogClick(string button) => KezAccountAnalyticsHelper.LogAccountUIButtonClick(button, PageName, "");
}
