/*
 * Decides how a parent in the China region gets from start-up to a signed-in account. Start picks
 * the opening step once per program run and goes to the landing step on later starts. From there
 * the landing and welcome handlers lead to MoveToMobileLoginPage, which chooses between one-click
 * login, a fetch of the phone number for it, and the SMS page. The sign-in handlers then end in
 * the profile page or in the base class's MoveToNextAfterLogin. Initialize must come first, since
 * it registers the steps and caches the account manager.
 */
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The China flow: phone, carrier one-click and channel-account sign-in over the shared steps.</summary>
public sealed class KezAccountFlowChina : KezAccountFlowBase
{
    public const string ClassName = "KezAccountFlowChina";
    /// <summary>
    /// Start point given for sign-ins that begin at program start; the Global flow passes the same
    /// constant, so both regions use one value.
    /// </summary>
    public const string SplashScreen = "SplashScreen";

    /// <summary>
    /// Filled at the end of Initialize and left null when KezAccount has no instance then;
    /// MoveToMobileLoginPage looks again in that case.
    /// </summary>
    private KezAccountManager? _accountManager;

    public override void Initialize()
    {
        // The base call also runs HandleOnFlowSpecificInitialize, so both the China steps and the
        // shared ones are registered before the lines below.
        base.Initialize();
        KezAccountLogger.Log(ClassName, "Initialized China flow");
        _accountManager = KezAccount.Instance?.AccountManager;
    }

    protected override void HandleOnFlowSpecificInitialize()
    {
        RegisterStep<KezAccountFlowStepMobileAuthentication>(StepMobileAuthentication_OnComplete);
        RegisterStep<KezAccountFlowStepThirdPartyLoginBind>(StepThirdPartyLoginBind_OnComplete);
        RegisterStep<KezAccountFlowStepOneClickLogin>(StepOneClickLogin_OnComplete);
        RegisterStep<KezAccountFlowStepGetOneClickLoginPhoneInfo>(StepGetOneClickLoginPhoneInfo_OnComplete);
    }

    public override void Start()
    {
        KezAccountLogger.Log(ClassName, "Starting");
        bool isOnline = IsFlowManagerOnline;
        bool isLoggedIn = IsUserLoggedIn;
        bool nonSkippable = KezAccount.Instance?.NonSkippableFlowManager?.IsNonSkippableFlowEnabled == true;
        // Later starts skip every check below, including the non-skippable one.
        if (!IsFirstRun)
        {
            MoveToStep<KezAccountFlowStepLandingPage>();
            return;
        }
        // Cleared before any branch, so an offline first start uses up the first run as well.
        IsFirstRun = false;
        if (isOnline)
        {
            // Off the main platform this is true without reading the section data. On it, missing
            // data gives null == true, which is false.
            bool welcome = !KezAccountHelper.IsMainPlatform() || SectionData()?.EnableWelcomeScreenOnStartForChina == true;
            // An online, signed-out first start with either flag ends here on the landing step.
            // The non-skippable step below is therefore reached only when the start is offline or
            // the parent is already signed in.
            if (!isLoggedIn && (nonSkippable || welcome))
            {
                KezAccountHelper.SetStartPoints(SplashScreen);
                MoveToStep<KezAccountFlowStepLandingPage>();
                return;
            }
        }
        if (nonSkippable) MoveToStep<KezAccountFlowStepNonSkippable>();
        else MoveToStep<KezAccountFlowStepLandingPage>();
    }

    protected override void StepAccountSettings_OnComplete(int status) => MoveOnFromAccountSettings(status);

    protected override void StepLandingPage_OnComplete(int status)
    {
        switch ((KezAccountFlowStepLandingPage.Status)status)
        {
            case KezAccountFlowStepLandingPage.Status.BtnAccountSettingsClicked:
                // Being signed in is tested first, so the skip flag matters only for a signed-out
                // parent, who then goes straight to phone sign-in.
                if (IsUserLoggedIn) MoveToStep<KezAccountFlowStepAccountSettings>();
                else if (KezAccountHelper.ForceSkipWelcomePageChina) MoveToMobileLoginPage();
                else MoveToRegisteredStep<KezAccountFlowStepWelcome>();
                break;
            default:
                HandleLandingPageWithoutNextStep(status);
                break;
        }
    }

    protected override void KezAccountUIPanelWelcome_OnComplete(int status)
    {
        switch ((KezAccountFlowStepWelcome.Status)status)
        {
            case KezAccountFlowStepWelcome.Status.BtnLogInSignUpClicked:
                MoveToMobileLoginPage();
                break;
            case KezAccountFlowStepWelcome.Status.BtnSkipClicked:
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            case KezAccountFlowStepWelcome.Status.BtnThirdPartyAccountClicked:
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyAccountLogin>();
                break;
            default:
                MoveToNoStep("No next step for welcome status " + status);
                break;
        }
    }

    /// <summary>The phone sign-in page for this opening: one-click when the number is known, its fetch once per permission, else the SMS page.</summary>
    private void MoveToMobileLoginPage()
    {
        // The account manager may not have existed when Initialize ran, so a null field is retried
        // here.
        var manager = _accountManager ?? KezAccount.Instance?.AccountManager;
        // All of these must hold for one-click login. If any fails, or the section data is
        // missing, the SMS page opens.
        if (manager != null && KezAccount.IsYaxoEnabled && SectionData()?.EnableYaxoOneClickLogin == true)
        {
            if (manager.HasOneClickLoginPhoneInfo)
            {
                KezAccountAnalyticsHelper.LogLoginSignUpStart("OneClick");
                MoveToRegisteredStep<KezAccountFlowStepOneClickLogin>();
                return;
            }
            if (manager.IsAllowedToFetchOneClickLoginPhoneInfo)
            {
                // The permission is spent before the fetch starts, so a failed fetch is not
                // repeated on the next opening unless other code grants it again. No start is
                // logged here, because only the completion handler knows whether it will be
                // one-click or SMS.
                manager.IsAllowedToFetchOneClickLoginPhoneInfo = false;
                MoveToStep<KezAccountFlowStepGetOneClickLoginPhoneInfo>();
                return;
            }
        }
        KezAccountAnalyticsHelper.LogLoginSignUpStart("Mobile");
        MoveToRegisteredStep<KezAccountFlowStepMobileAuthentication>();
    }

    private void StepGetOneClickLoginPhoneInfo_OnComplete(int status)
    {
        bool success = status == (int)KezAccountFlowStepGetOneClickLoginPhoneInfo.Status.Success;
        var yaxo = KezYaxo.Instance;
        // Code and message are read whatever the outcome, since both analytics calls below take
        // them for successes as well as failures.
        int code = yaxo.FetchOneClickLoginPhoneInfoErrorCode;
        string message = yaxo.FetchOneClickLoginPhoneInfoErrorMessage;
        KezAccountAnalyticsHelper.LogAccountGetOneClickInfoYaxoRequest(success, code, message, KezAccountHelper.LoginStartPointFrom);
        KezAccountAnalyticsHelper.LogAccountGetOneClickInfoResult(success, code, message, 1, KezAccountHelper.LoginStartPointFrom);
        // A failed fetch does not stop the sign-in; the parent gets the SMS page instead.
        if (success)
        {
            KezAccountAnalyticsHelper.LogLoginSignUpStart("OneClick");
            MoveToRegisteredStep<KezAccountFlowStepOneClickLogin>();
        }
        else
        {
            KezAccountAnalyticsHelper.LogLoginSignUpStart("Mobile");
            MoveToRegisteredStep<KezAccountFlowStepMobileAuthentication>();
        }
    }

    private void StepOneClickLogin_OnComplete(int status)
    {
        switch ((KezAccountFlowStepOneClickLogin.Status)status)
        {
            case KezAccountFlowStepOneClickLogin.Status.OnNewAccountCreated:
                MoveToProfileUnlessSkipped();
                break;
            case KezAccountFlowStepOneClickLogin.Status.OnAccountLoggedIn:
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepOneClickLogin.Status.DifferentLoginMethod:
                KezAccountAnalyticsHelper.LogAccountUIButtonClick("PhoneLogin", KezAccountFlowStepOneClickLogin.PageName, KezAccountHelper.LoginStartPointFrom);
                // Opens the SMS page directly. MoveToMobileLoginPage would find the phone number
                // already known and send the parent back to the one-click page.
                MoveToRegisteredStep<KezAccountFlowStepMobileAuthentication>();
                break;
            case KezAccountFlowStepOneClickLogin.Status.Close:
                KezAccountAnalyticsHelper.LogLoginSignUpQuit(KezAccountFlowStepOneClickLogin.PageName);
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            default:
                MoveToNoStep("No next step for one-click login status " + status);
                break;
        }
    }

    protected override void StepThirdPartyLogin_OnComplete(int status)
    {
        switch ((ThirdPartyAccountLoginStatus)status)
        {
            case ThirdPartyAccountLoginStatus.Completed:
                MoveToNextAfterLogin();
                break;
            case ThirdPartyAccountLoginStatus.RequiresKezAccount:
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyLoginBind>();
                break;
            // Takes in the cancelled and suspended results too, so the parent can still sign in by
            // phone.
            default:
                MoveToRegisteredStep<KezAccountFlowStepMobileAuthentication>();
                break;
        }
    }

    private void StepThirdPartyLoginBind_OnComplete(int status)
    {
        switch ((KezAccountFlowStepThirdPartyLoginBind.Status)status)
        {
            case KezAccountFlowStepThirdPartyLoginBind.Status.BtnCloseClicked:
                MoveToRegisteredStep<KezAccountFlowStepMobileAuthentication>();
                break;
            case KezAccountFlowStepThirdPartyLoginBind.Status.OnAccountLoggedIn:
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepThirdPartyLoginBind.Status.OnNewAccountCreated:
                // The same test as in MoveToProfileUnlessSkipped, so a change to the profile rule
                // has to be made in both places.
                if (!KezAccountHelper.ForceSkipProfile && KezAccount.Instance?.DataManager.Data.flowConfig.showCompleteProfileAfterRegisterMobile == true)
                    MoveToRegisteredStep<KezAccountFlowStepProfile>();
                else MoveToNextAfterLogin();
                break;
        }
    }

    private static AccountInformationData? SectionData()
    {
        var root = KezBase.Instance;
        // Null for a root that is missing or no longer alive. Callers compare the result with
        // true, so a missing section acts like a switched-off feature.
        return Engine.EngineObject.IsAlive(root) ? root!.RuntimeCoreData.AccountInformationData : null;
    }

    private void StepMobileAuthentication_OnComplete(int status)
    {
        switch ((KezAccountFlowStepMobileAuthentication.Status)status)
        {
            case KezAccountFlowStepMobileAuthentication.Status.BtnCloseClicked:
                KezAccountAnalyticsHelper.LogLoginSignUpQuit("Mobile");
                // With the skip flag set the parent never came through the welcome page, so
                // closing returns to the landing step.
                if (KezAccountHelper.ForceSkipWelcomePageChina) MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                else MoveToRegisteredStep<KezAccountFlowStepWelcome>();
                break;
            case KezAccountFlowStepMobileAuthentication.Status.OnAccountLoggedIn:
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepMobileAuthentication.Status.OnNewAccountCreated:
                MoveToProfileUnlessSkipped();
                break;
            case KezAccountFlowStepMobileAuthentication.Status.OverseaLogin:
                MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();
                break;
            case KezAccountFlowStepMobileAuthentication.Status.ThirdPartyAccountLogin:
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyAccountLogin>();
                break;
            case KezAccountFlowStepMobileAuthentication.Status.OneClickLogin:
                MoveToRegisteredStep<KezAccountFlowStepOneClickLogin>();
                break;
            default:
                MoveToNoStep("No next step for phone sign-in status " + status);
                break;
        }
    }

    /// <summary>After a phone sign-up: the kid profile unless the opening skips it or the backend asks for none, else as after a login.</summary>
    private void MoveToProfileUnlessSkipped()
    {
        // Example: with the flag off and the backend setting on, the profile opens. With the flag
        // on, or with no KezAccount instance, the parent moves on as after a login.
        if (!KezAccountHelper.ForceSkipProfile && KezAccount.Instance?.DataManager.Data.flowConfig.showCompleteProfileAfterRegisterMobile == true)
            MoveToRegisteredStep<KezAccountFlowStepProfile>();
        else MoveToNextAfterLogin();
    }

    // The e-mail page reached from the overseas-number button; its phone link leads back to the phone page.
    protected override void StepLoginWithEmail_OnComplete(int status)
        => MoveOnFromLoginWithEmail(status, MoveToRegisteredStep<KezAccountFlowStepLandingPage>, MoveToMobileLoginPage);
}
