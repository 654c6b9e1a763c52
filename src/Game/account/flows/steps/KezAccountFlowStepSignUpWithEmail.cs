using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The e-mail sign-up page: checks the terms acceptance and the password rule, asks for the data-storage notice's
/// agree where the account configuration switches it on, sends the registration and shows the backend's answer on
/// the page; reports a registration, a switch to the log-in page or a close.
/// </summary>
public sealed class KezAccountFlowStepSignUpWithEmail : KezAccountFlowStep
{
    public static readonly string ClassName = nameof(KezAccountFlowStepSignUpWithEmail);
    public const string PageName = "Create";
    public const string ErrorCodePrefix = "AccB";
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 32;

    public enum Status
    {
        BtnCloseClicked = 0,
        BtnSignIn = 1,
        SignUpSuccess = 2,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelSignUpEmail? _uiPanelSignUpEmail;
    private KezAccountUIPanelCompletePopup? _uiPanelCompletePopup;
    private KezAccountUIPanelDataStorageNotice? _uiPanelDataStorageNotice;
    private bool _showDataStorageNotice;
    private string _email = "";
    private string _password = "";
    private bool _registeredForNewsletter;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _uiPanelSignUpEmail = _accountUIManager.GetPanel<KezAccountUIPanelSignUpEmail>();
        _uiPanelCompletePopup = _accountUIManager.GetPanel<KezAccountUIPanelCompletePopup>();
        var page = _uiPanelSignUpEmail;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The sign-up page could not be loaded.");
            return;
        }
        if (account.DataManager.AccountFlowType == LoginTypes.Email) page.SetVisibilityOfTos(false);
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnContinueClicked += HandleContinue;
        page.OnBtnSignInClicked += HandleSignIn;
        page.OnBtnTermsOfServiceClicked += HandleTermsOfService;
        page.OnBtnPrivacyPolicyClicked += HandlePrivacyPolicy;
        page.OnAgreementCheckBoxClicked += HandleAgreementCheckBox;
        page.OnEndEditEmail += HandleEndEditEmail;
        page.OnEndEditPassword += HandleEndEditPassword;
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked += HandleCompletePopupClicked;
        _showDataStorageNotice = account.DataManager.Data.showDataStorageNotice;
        if (_showDataStorageNotice)
        {
            _uiPanelDataStorageNotice = _accountUIManager.GetPanel<KezAccountUIPanelDataStorageNotice>();
            var notice = _uiPanelDataStorageNotice;
            if (notice == null) KezAccountLogger.LogError(ClassName, "The data-storage notice could not be loaded.");
            else
            {
                notice.OnPrivacyPolicyClicked += HandlePrivacyPolicy;
                notice.OnTermsOfServiceClicked += HandleTermsOfService;
                notice.OnChildProtectionClicked += HandleChildProtection;
                notice.OnBtnAgreeClicked += HandleDataStorageNoticeAgree;
            }
        }
        page.Open();
        KezAccountAnalyticsHelper.LogAccountFlowPageshow(PageName);
        if (!string.IsNullOrWhiteSpace(KezAccountHelper.SignUpStartPointFrom)) KezAccountHelper.SignUpStartPointFrom = "";
    }

    public override void Stop()
    {
        var page = _uiPanelSignUpEmail;
        if (page != null)
        {
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnContinueClicked -= HandleContinue;
            page.OnBtnSignInClicked -= HandleSignIn;
            page.OnBtnTermsOfServiceClicked -= HandleTermsOfService;
            page.OnBtnPrivacyPolicyClicked -= HandlePrivacyPolicy;
            page.OnAgreementCheckBoxClicked -= HandleAgreementCheckBox;
            page.OnEndEditEmail -= HandleEndEditEmail;
            page.OnEndEditPassword -= HandleEndEditPassword;
        }
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked -= HandleCompletePopupClicked;
        var notice = _uiPanelDataStorageNotice;
        if (notice != null)
        {
            notice.OnPrivacyPolicyClicked -= HandlePrivacyPolicy;
            notice.OnTermsOfServiceClicked -= HandleTermsOfService;
            notice.OnChildProtectionClicked -= HandleChildProtection;
            notice.OnBtnAgreeClicked -= HandleDataStorageNoticeAgree;
        }
        KezAccount.Instance?.EventManager.SendOnLoginOrSignupFlowCompletedEvent();
        if (page != null && Engine.EngineObject.IsAlive(page)) page.DestroyUIPanel();
        if (_uiPanelCompletePopup != null && Engine.EngineObject.IsAlive(_uiPanelCompletePopup)) _uiPanelCompletePopup.DestroyUIPanel();
        if (notice != null && Engine.EngineObject.IsAlive(notice)) notice.DestroyUIPanel();
        _uiPanelSignUpEmail = null;
        _uiPanelCompletePopup = null;
        _uiPanelDataStorageNotice = null;
        // The password is not kept past the page.
        _password = "";
    }

    /// <summary>
    /// A letter, a digit, a space or ASCII punctuation other than the backslash, 8 to 32 characters and no line break.
    /// </summary>
    public static bool IsPasswordValid(string? password)
    {
        if (password == null || password.Length < MinPasswordLength || password.Length > MaxPasswordLength) return false;
        bool letter = false, digit = false, symbol = false;
        foreach (char c in password)
        {
            if (c is '\n' or '\r') return false;
            if (char.IsAsciiLetter(c)) letter = true;
            else if (char.IsAsciiDigit(c)) digit = true;
            else if (c == ' ' || (c != '\\' && c >= '!' && c <= '~')) symbol = true;
        }
        return letter && digit && symbol;
    }

    private void HandleContinue(string email, string password, bool registerForNewsletter)
    {
        _email = email;
        _password = password;
        _registeredForNewsletter = registerForNewsletter;
        var page = _uiPanelSignUpEmail;
        if (page == null) return;
        if (!page.IsToSAccepted)
        {
            ShowError(KezAccountMessages.PleasAcceptToSandPP, ErrorCodePrefix);
            KezAccountAnalyticsHelper.LogAccountUIError("UnCLickPP", PageName);
        }
        else
        {
            bool valid = IsPasswordValid(password);
            page.ShowPasswordInvalid();
            if (valid)
            {
                // Without the notice it must be agreed to, nothing is sent.
                if (!_showDataStorageNotice) SendRegistration();
                else if (_uiPanelDataStorageNotice != null) _uiPanelDataStorageNotice.Open();
                else ShowError(KezAccountMessages.SomethingWentWrong, ErrorCodePrefix);
            }
        }
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("EmailSignUp", PageName, KezAccountHelper.LoginStartPointFrom);
    }

    private void HandleDataStorageNoticeAgree()
    {
        _uiPanelDataStorageNotice?.Close();
        SendRegistration();
    }

    private void SendRegistration()
    {
        _accountManager?.RegisterNewAccountWithEmail(_email, _password, _registeredForNewsletter, HandleRegistrationCompleted);
        KezLoadingPopup.ShowPopup(ClassName, 0f);
    }

    private void HandleRegistrationCompleted(int code)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "OnValidateRegisterInputMobileNumberCompleted: " + code);
        _password = "";
        string? error;
        switch (code)
        {
            case 0:
                KezAccountAnalyticsHelper.LogAccountLoginSignUpSuccess(PageName, "signup");
                if (_uiPanelCompletePopup != null)
                {
                    _uiPanelCompletePopup.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig(
                        KezAccountMessages.GetLocalizedMessage(KezAccountMessages.CheckYourEmailToCompleteSignup),
                        KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK), true, KezAccountUIPanelCompletePopupIconType.BravikAndMobo));
                    _uiPanelCompletePopup.Open();
                }
                KezAccountHelper.CurrentKidForEditing = _accountManager?.CurrentKidProfileData;
                return;
            case 1014:
                ShowError(KezAccountMessages.EmailAlreadyExists, ErrorCodePrefix + code);
                error = "ExistEmail";
                break;
            case 1017:
                ShowError(KezAccountMessages.PasswordRequirementsNotMet, ErrorCodePrefix + code);
                error = "PasswordRequirementNotMet";
                break;
            case 1045:
                ShowError(KezAccountMessages.InvalidEmailFormat, ErrorCodePrefix + code);
                error = "WrongEmail";
                break;
            case -1:
                // Without an answer the parent would see the spinner go and nothing else.
                ShowError(KezAccountMessages.NoInternet, ErrorCodePrefix + code);
                error = "InternetError";
                break;
            default:
                ShowError(KezAccountMessages.SomethingWentWrong, ErrorCodePrefix + code);
                error = "Unknown";
                break;
        }
        KezAccountAnalyticErrorController.SendAnalyticsErrorEvent("KezAccount_Mobile_TryToLogInSignUpError", code);
        KezAccountAnalyticsHelper.LogAccountUIError(error, PageName);
    }

    private void ShowError(string message, string code)
        => _uiPanelSignUpEmail?.ErrorPopup?.Show(KezAccountMessages.GetLocalizedMessage(message), code, null);

    private void HandleCompletePopupClicked() => Complete(Status.SignUpSuccess);

    private void HandleClose()
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("HomeButton", PageName, KezAccountHelper.LoginStartPointFrom);
        Complete(Status.BtnCloseClicked);
    }

    private void HandleSignIn()
    {
        KezAccountHelper.LoginStartPointFrom = "SignUpPage";
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("Create_LoginButton", PageName, KezAccountHelper.LoginStartPointFrom);
        Complete(Status.BtnSignIn);
    }

    private void HandleTermsOfService()
        => KezURLUtility.OpenURLWithParentsLock(KezAccount.Instance?.DataManager.Data.urlTermsOfService ?? "");

    private static void HandlePrivacyPolicy() => KezURLUtility.OpenURLWithParentsLock(KezPrivacyPolicy.PrivaryPolicyURL);

    private static void HandleChildProtection() => KezURLUtility.OpenURLWithParentsLock(KezPrivacyPolicy.GetUrlPrivacyChildProtection());

    private static void HandleAgreementCheckBox(bool isOn)
        => KezAccountAnalyticsHelper.LogAccountUIButtonClick(isOn ? "ClickPPBox" : "UnClickPPBox", PageName, KezAccountHelper.LoginStartPointFrom);

    private static void HandleEndEditEmail() => KezAccountAnalyticsHelper.LogAccountUIButtonClick("InputEmail", PageName, KezAccountHelper.LoginStartPointFrom);

    private static void HandleEndEditPassword() => KezAccountAnalyticsHelper.LogAccountUIButtonClick("InputPassword", PageName, KezAccountHelper.LoginStartPointFrom);

    private void Complete(Status status)
    {
        _uiPanelSignUpEmail?.Close();
        RaiseOnComplete((int)status);
    }
}
