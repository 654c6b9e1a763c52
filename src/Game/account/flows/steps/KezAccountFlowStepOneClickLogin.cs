/*
 * Turns a press on Continue into a login in three stages: consent is checked on the page, the SDK
 * is asked for a login code, and the backend exchanges that code for an account session. The SDK
 * answers through events subscribed in Start, the backend through
 * HandleLoginOrSignUpRequestCompleted, which tells an existing account from a newly created one.
 * The loading popup spans the SDK and backend stages, and a failure in either closes it and shows
 * an error on the page. The page field also tells late replies whether the step is still active,
 * since Stop sets it to null.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Carrier one-click login: shows the device's masked number, asks the phone-login SDK for a login code once the
/// agreement is ticked, and lets the backend log in or create the account with that code.
/// </summary>
public sealed class KezAccountFlowStepOneClickLogin : KezAccountFlowStep
{
    /// <summary>
    /// Used as the log tag and as the key of the loading popup; showing and closing must use the
    /// same value.
    /// </summary>
    public static readonly string ClassName = nameof(KezAccountFlowStepOneClickLogin);
    public const float TimeDelayToShowLoadingPopupUI = 0.0f;
    public const string PageName = "OneClick";
    public const string LoginErrorEvent = "KezAccount_Mobile_TryToLogInSignUpError";
    public const string LoginSuccessEvent = "Account_Login_Success";
    public const string SignUpSuccessEvent = "Account_SignUp_Success";
    public const string LayoutParameter = "Account_Login_Layout";

    /// <summary>
    /// Passed to RaiseOnComplete as plain integers, so listeners depend on these numbers.
    /// </summary>
    public enum Status
    {
        OnNewAccountCreated = 1,
        OnAccountLoggedIn = 2,
        DifferentLoginMethod = 3,
        Close = 4,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountThirdPartyAccountServicesManager? _thirdPartyAccountServicesManager;
    /// <summary>
    /// Set by Start and cleared by Stop; handlers read null as "the page was left" and do nothing
    /// to the screen.
    /// </summary>
    private KezAccountUIPanelOneClickLogin? _uiPanelOneClick;
    /// <summary>
    /// The sign-up notice while it is open, held so that a suspension can close it. It is cleared
    /// when its button is pressed, on suspension and on Stop.
    /// </summary>
    private KezAccountUIGenericPopup? _accountGenericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _thirdPartyAccountServicesManager = account.ThirdPartyAccountServicesManagerManager;
        // Both panels fit the same field type, so the rest of the step handles the small and the
        // full page alike.
        _uiPanelOneClick = KezAccountHelper.ShowOneClickLoginMicroPage
            ? _accountUIManager.GetPanel<KezAccountUIPanelOneClickLoginMicro>()
            : _accountUIManager.GetPanel<KezAccountUIPanelOneClickLogin>();
        var page = _uiPanelOneClick;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The one-click page could not be loaded.");
            return;
        }
        // The SDK may hold no masked number; an empty info object then lets the page be set up
        // with default values instead of failing on null.
        var info = KezYaxo.Instance.MaskPhoneInfo ?? new KezYaxoMaskPhoneInfo();
        page.SetupOneClickLoginInfo(info.Number, info.OperatorId, info.PrivacyName);
        page.OnBtnContinueClicked += HandleContinue;
        page.OnBtnDifferentLoginMethodClicked += HandleDifferentLoginMethod;
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnTermsOfServiceClicked += HandleTermsOfService;
        page.OnBtnPrivacyPolicyClicked += HandlePrivacyPolicy;
        page.OnBtnCarrierPrivacyClicked += HandleCarrierPrivacy;
        page.OnBtnChildProtectionClicked += HandleChildProtection;
        page.OnAgreementCheckBoxClicked += HandleAgreementCheckBox;
        page.OnAuthenticationAgreementStatusChanged += HandleAgreementPopupClosed;
        // A shared instance that outlives the step, so these handlers must be removed again in
        // Stop.
        var yaxo = KezYaxo.Instance;
        yaxo.OnComAuthLogInSucceed += HandleComAuthLogInSucceed;
        yaxo.OnComAuthLogInFailed += HandleComAuthLogInFailed;
        _accountManager.OnAccountIsSuspended += HandleAccountIsSuspended;
        // Consent starts unticked, so pressing Continue without ticking the box leads to the
        // agreement popup and not to a login request.
        page.SetAgreementToggle(false);
        page.Open();
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageName);
    }

    /// <summary>
    /// Handlers come off before the page is closed, so closing it cannot call back into this step.
    /// It also copes with a Start that returned early, as page and manager may be null.
    /// </summary>
    public override void Stop()
    {
        var page = _uiPanelOneClick;
        if (page != null)
        {
            page.OnBtnContinueClicked -= HandleContinue;
            page.OnBtnDifferentLoginMethodClicked -= HandleDifferentLoginMethod;
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnTermsOfServiceClicked -= HandleTermsOfService;
            page.OnBtnPrivacyPolicyClicked -= HandlePrivacyPolicy;
            page.OnBtnCarrierPrivacyClicked -= HandleCarrierPrivacy;
            page.OnBtnChildProtectionClicked -= HandleChildProtection;
            page.OnAgreementCheckBoxClicked -= HandleAgreementCheckBox;
            page.OnAuthenticationAgreementStatusChanged -= HandleAgreementPopupClosed;
        }
        var yaxo = KezYaxo.Instance;
        yaxo.OnComAuthLogInSucceed -= HandleComAuthLogInSucceed;
        yaxo.OnComAuthLogInFailed -= HandleComAuthLogInFailed;
        if (_accountManager != null) _accountManager.OnAccountIsSuspended -= HandleAccountIsSuspended;
        // The reference can outlast the engine object, so the panel is closed only while it is
        // still alive.
        if (page != null && EngineObject.IsAlive(page))
        {
            page.Close();
            page.DestroyUIPanel();
        }
        _uiPanelOneClick = null;
        _accountGenericPopup = null;
    }

    /// <summary>
    /// Follows ShowMicroLoginPage, a different setting from ShowOneClickLoginMicroPage, which
    /// chooses the panel in Start. It only feeds analytics.
    /// </summary>
    private static string Layout => KezAccountHelper.ShowMicroLoginPage ? "Half" : "Full";

    /// <summary>
    /// Runs on the button press and again from HandleAgreementPopupClosed once the user accepts
    /// there.
    /// </summary>
    private void HandleContinue()
    {
        var page = _uiPanelOneClick;
        if (page == null) return;
        if (page.IsToSAccepted)
        {
            // On success the popup stays up after the SDK has answered, until the backend reply
            // closes it.
            KezLoadingPopup.ShowPopup(ClassName, TimeDelayToShowLoadingPopupUI);
            KezYaxo.Instance.SendComAuthLogInRequest();
        }
        else
        {
            page.ShowAuthenticationAgreementPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.PleasAcceptToSandPP), "");
            KezAccountAnalyticsHelper.LogAccountUIError("UnCLickPP", PageName);
        }
        // Logged on both branches, so a user who presses Continue unticked and then accepts in the
        // popup is counted twice: once for the press and once for the repeated call.
        LogClick("OneClick_Login");
    }

    // Accepting ticks the box and sends the request at once; refusing leaves everything as it was.
    private void HandleAgreementPopupClosed(bool accepted)
    {
        if (!accepted || _uiPanelOneClick == null) return;
        // Must come before HandleContinue, which reads the acceptance from the page; in the other
        // order the agreement popup would be shown again.
        _uiPanelOneClick.SetAgreementToggle(true);
        HandleContinue();
    }

    private void HandleComAuthLogInSucceed(string noticeMessage, int noticeCode, string loginCode)
    {
        KezAccountLogger.Log(ClassName, "KezYaxo_OnComAuthLogInSucceed");
        // A channel account logged in before the phone step is bound to the phone account.
        var latest = _thirdPartyAccountServicesManager?.LatestLoginData;
        // A blank provider id counts as no channel login. Id and login data are then both sent
        // empty, so the two values always go together or not at all.
        bool hasChannelLogin = latest != null && !string.IsNullOrWhiteSpace(latest.ProviderId);
        _accountManager?.LoginOrSignupMobilePhoneWithLoginCode(loginCode, hasChannelLogin ? latest!.ProviderId : "",
            hasChannelLogin ? latest!.ProviderLoginData : "", HandleLoginOrSignUpRequestCompleted);
    }

    /// <summary>
    /// The SDK gave no login code, so the backend is not asked. The code is shown without the
    /// "AccB" prefix that marks backend refusals, and a null message is replaced by an empty one.
    /// </summary>
    private void HandleComAuthLogInFailed(bool isBusinessError, int errorCode, string errorMessage)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        _uiPanelOneClick?.ShowErrorPopup(KezAccountMessages.GetLocalizedMessage(errorMessage ?? ""), Text(errorCode));
    }

    private void HandleLoginOrSignUpRequestCompleted(int code)
    {
        KezAccountLogger.Log(ClassName, "HandleOnLoginOrSignUpRequestCompleted: " + code);
        KezLoadingPopup.ClosePopup(ClassName);
        // A reply that arrives after the page was left changes nothing on screen.
        if (_uiPanelOneClick == null) return;
        // Two codes mean success: Success for an existing account and MobileRegisterSuccess for
        // one just created. All others are refusals that leave the page open for another try.
        switch (code)
        {
            case KezAccountAPIResponseCodes.Success:
                // Requested before completion is raised, because listeners may stop the step
                // during that call.
                RequestBindingStatus();
                RaiseOnComplete((int)Status.OnAccountLoggedIn);
                LogLayoutEvent(LoginSuccessEvent);
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "login");
                break;
            case KezAccountAPIResponseCodes.MobileRegisterSuccess:
                RequestBindingStatus();
                // Set before either route to completion, so whatever runs next already finds the
                // new account's kid profile.
                KezAccountHelper.CurrentKidForEditing = _accountManager?.CurrentKidProfileData;
                if (!KezAccountHelper.ShowMicroLoginPage || KezAccount.Instance?.SkipSignUpCompletePopup == true) ShowSignUpCompletePopup();
                else RaiseOnComplete((int)Status.OnNewAccountCreated);
                // Logged right away, even when completion is still waiting for the button of the
                // sign-up popup.
                LogLayoutEvent(SignUpSuccessEvent);
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "signup");
                break;
            default:
                // The provider id matters only for the already-bound message. No internet and
                // timeout show the same text but keep separate analytics names, "InternetError"
                // and "OutOfTime".
                var (message, error) = LoginFailure(code, _thirdPartyAccountServicesManager?.LatestLoginData.ProviderId);
                // LoginFailure has already localized the message, so it goes to the popup as it
                // is.
                _uiPanelOneClick.ShowErrorPopup(message, "AccB" + Text(code));
                KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(LoginErrorEvent, code);
                KezAccountAnalyticsHelper.LogAccountUIError(error, PageName, code);
                break;
        }
    }

    /// <summary>The localized message and the analytics error name of a refused one-click login.</summary>
    public static (string Message, string Error) LoginFailure(int code, string? providerId) => code switch
    {
        KezAccountAPIResponseCodes.ValidationCodeExpired => (Localized(KezAccountMessages.ValidationCodeExpired), "ValidationExpired"),
        KezAccountAPIResponseCodes.ValidationCodeIncorrect => (Localized(KezAccountMessages.IncorrectValidationCode), "WrongCode"),
        // The message names the channel account; without a channel login there is none to name.
        KezAccountAPIResponseCodes.KezAccountAlreadyBound => (string.IsNullOrWhiteSpace(providerId)
            ? Localized(KezAccountMessages.SomethingWentWrong)
            : KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.KezAccountAlreadyBound, providerId), "AlreadyBound"),
        KezAccountAPIResponseCodes.Yaxo_NoInternet => (Localized(KezAccountMessages.NoInternet), "InternetError"),
        KezAccountAPIResponseCodes.Yaxo_TimeOut => (Localized(KezAccountMessages.NoInternet), "OutOfTime"),
        KezAccountAPIResponseCodes.AccountIsSuspended => (Localized(KezAccountMessages.AccountSuspended), "AccountBanned"),
        _ => (Localized(KezAccountMessages.SomethingWentWrong), "Unknown"),
    };

    /// <summary>
    /// Moves completion to the popup's button, so the step ends only when the user closes the
    /// notice.
    /// </summary>
    private void ShowSignUpCompletePopup()
    {
        _accountGenericPopup = _accountUIManager?.GetNewPanelInstance<KezAccountUIGenericPopup>();
        var popup = _accountGenericPopup;
        if (popup == null)
        {
            // With no popup to press, the step completes here so that the new user is not left
            // waiting.
            RaiseOnComplete((int)Status.OnNewAccountCreated);
            return;
        }
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = Localized(KezAccountMessages.SignUpComplete),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = Localized(KezAccountMessages.Close),
                AutoClose = true,
                OnButtonClick = () =>
                {
                    // Forgotten before completion is raised, so a later suspension does not try to
                    // close a popup the user has already dismissed.
                    _accountGenericPopup = null;
                    RaiseOnComplete((int)Status.OnNewAccountCreated);
                },
            },
        });
        popup.Open();
    }

    /// <summary>
    /// Called only on the two success codes, as it needs the token of the account that has just
    /// logged in.
    /// </summary>
    private void RequestBindingStatus()
    {
        var account = KezAccount.Instance;
        if (account != null && _accountManager != null) account.BindingManager.RequestAccountBindingStatus(_accountManager.GetAccountToken());
    }

    private void HandleAccountIsSuspended()
    {
        KezAccountLogger.Log(ClassName, "AccountManager_OnAccountIsSuspended");
        var popup = _accountGenericPopup;
        // The field is cleared before the popup is closed, so a repeated suspension notice finds
        // nothing left to close.
        _accountGenericPopup = null;
        if (popup != null && EngineObject.IsAlive(popup)) popup.Close();
        KezLoadingPopup.ClosePopup(ClassName);
    }

    private void HandleDifferentLoginMethod() => RaiseOnComplete((int)Status.DifferentLoginMethod);

    private void HandleClose()
    {
        LogClick("HomeButton");
        RaiseOnComplete((int)Status.Close);
    }

    /// <summary>
    /// Only logs the change; consent itself is read from the page when Continue is pressed.
    /// </summary>
    private static void HandleAgreementCheckBox(bool isOn) => LogClick(isOn ? "ClickPPBox" : "UnClickPPBox");

    private static void HandleTermsOfService() => KezURLUtility.OpenURL(KezAccount.Instance?.DataManager.Data.urlTermsOfService ?? "");

    private static void HandlePrivacyPolicy() => KezURLUtility.OpenURL(KezPrivacyPolicy.GetURL());

    /// <summary>
    /// Read from the SDK at the moment of the click, not kept from Start, so it follows the current
    /// masked-number info.
    /// </summary>
    private static void HandleCarrierPrivacy() => KezURLUtility.OpenURL(KezYaxo.Instance.MaskPhoneInfo?.PrivacyUrl ?? "");

    private static void HandleChildProtection() => KezURLUtility.OpenURL(KezPrivacyPolicy.GetUrlPrivacyChildProtection());

    /// <summary>
    /// Adds the layout to the event: on the half-size page a login is sent with
    /// Account_Login_Layout set to "Half".
    /// </summary>
    private static void LogLayoutEvent(string eventName)
        => KezAnalytics.Instance.SensorsData.LogEvent(eventName, new Dictionary<string, object?> { [LayoutParameter] = Layout });

    private static void LogClick(string button) => KezAccountAnalyticsHelper.LogAccountUIButtonClick(button, PageName, KezAccountHelper.LoginStartPointFrom);

    private static string Localized(string message) => KezAccountMessages.GetLocalizedMessage(message);

    /// <summary>
    /// Invariant formatting keeps the shown codes the same in every device language.
    /// </summary>
    private static string Text(int code) => code.ToString(CultureInfo.InvariantCulture);
}
