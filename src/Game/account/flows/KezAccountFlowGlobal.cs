/*
 * Routes sign-in for the region where e-mail is the main login and phone login is a side path.
 * Start shows the welcome page only on a qualifying first run or update and otherwise goes to the
 * landing step. The welcome page leads to sign-up, e-mail login or a channel login, and successful
 * logins meet in the base class's MoveToNextAfterLogin. Initialize registers the overseas phone
 * step along with the shared steps and has to run before Start.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The e-mail flow, used when the backend selects the e-mail login type.</summary>
public sealed class KezAccountFlowGlobal : KezAccountFlowBase
{
    public const string ClassName = "KezAccountFlowGlobal";

    public override void Initialize()
    {
        base.Initialize();
        KezAccountLogger.Log(ClassName, "Initialized Global flow");
    }

    protected override void HandleOnFlowSpecificInitialize()
    {
        RegisterStep<KezAccountFlowStepMobileSignInOversea>(StepMobileSignInOversea_OnComplete);
    }

    public override void Start()
    {
        KezAccountLogger.Log(ClassName, "Starting Global flow");
        var root = KezBase.Instance;
        // The alive check comes first, so the section data is not read from a missing or destroyed
        // root; the flag is then false.
        bool welcomeOnStart = EngineObject.IsAlive(root) && root!.RuntimeCoreData.AccountInformationData.EnableWelcomeScreenOnStartForGlobal;
        // The version check stands last and is evaluated only when the other three conditions
        // hold.
        if (IsFlowManagerOnline && welcomeOnStart && !IsUserLoggedIn && KezAccountHelper.IsFirstRunOrUpdate())
        {
            // Saved only on the path that shows the welcome page. A start that is offline or
            // already signed in leaves the stored version alone, so the page can still appear on a
            // later start.
            KezAccountHelper.SaveCurrentAppVersion();
            KezAccountHelper.SetStartPoints(KezAccountFlowChina.SplashScreen);
            MoveToStep<KezAccountFlowStepWelcome>();
            return;
        }
        MoveToStep<KezAccountFlowStepLandingPage>();
    }

    protected override void StepAccountSettings_OnComplete(int status) => MoveOnFromAccountSettings(status);

    protected override void StepLandingPage_OnComplete(int status)
    {
        switch ((KezAccountFlowStepLandingPage.Status)status)
        {
            case KezAccountFlowStepLandingPage.Status.BtnAccountSettingsClicked:
                // Tested before the skip flag, so a signed-in parent reaches the settings whatever
                // the flag says.
                if (IsUserLoggedIn)
                {
                    MoveToStep<KezAccountFlowStepAccountSettings>();
                }
                else if (KezAccountHelper.ForceSkipWelcomePageGlobal)
                {
                    KezAccountAnalyticsHelper.LogLoginSignUpStart("Create");
                    MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();
                }
                else
                {
                    MoveToRegisteredStep<KezAccountFlowStepWelcome>();
                }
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
            case KezAccountFlowStepWelcome.Status.BtnSignUpClicked:
                // A start is logged under the label that the sign-up form uses when it is closed;
                // the log-in case below pairs with the e-mail page's quit in the same way.
                KezAccountAnalyticsHelper.LogLoginSignUpStart("Create");
                MoveToRegisteredStep<KezAccountFlowStepSignUpWithEmail>();
                break;
            case KezAccountFlowStepWelcome.Status.BtnLogInClicked:
                KezAccountAnalyticsHelper.LogLoginSignUpStart("Login");
                MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();
                break;
            case KezAccountFlowStepWelcome.Status.BtnSkipClicked:
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            case KezAccountFlowStepWelcome.Status.BtnThirdPartyAccountClicked:
                // The same label is logged as a quit when the channel login is cancelled, so the
                // two have to change together.
                KezAccountAnalyticsHelper.LogLoginSignUpStart("Binding_Phone_Page");
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyAccountLogin>();
                break;
            default:
                MoveToNoStep("No next step for welcome status " + status);
                break;
        }
    }

    protected override void StepLoginWithEmail_OnComplete(int status) => MoveOnFromLoginWithEmail(status, () =>
    {
        // Closing mirrors the way in: the landing handler skips the welcome page under this flag,
        // so the parent is not sent to a page that was never shown.
        if (KezAccountHelper.ForceSkipWelcomePageGlobal) MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
        else MoveToRegisteredStep<KezAccountFlowStepWelcome>();
    }, MoveToRegisteredStep<KezAccountFlowStepMobileSignInOversea>);

    private void StepMobileSignInOversea_OnComplete(int status)
    {
        switch ((KezAccountFlowStepMobileSignInOversea.Status)status)
        {
            // Only this status means a finished login. The other two lead to e-mail pages, and the
            // password reset itself also ends on the e-mail login.
            case KezAccountFlowStepMobileSignInOversea.Status.SignIn:
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepMobileSignInOversea.Status.ForgotPassword:
                MoveToRegisteredStep<KezAccountFlowStepForgotPassword>();
                break;
            case KezAccountFlowStepMobileSignInOversea.Status.EmailLogin:
                MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();
                break;
            default:
                MoveToNoStep("No next step for overseas phone login status " + status);
                break;
        }
    }

    protected override void StepThirdPartyLogin_OnComplete(int status)
    {
        // Unlike the China flow, which sends cancelled and suspended logins to its phone page,
        // this one returns both to the welcome page.
        switch ((ThirdPartyAccountLoginStatus)status)
        {
            case ThirdPartyAccountLoginStatus.Completed:
                MoveToNextAfterLogin();
                break;
            case ThirdPartyAccountLoginStatus.RequiresKezAccount:
                // The phone binding after a channel login belongs to the China flow.
                MoveToMissing("KezAccountFlowStepMobileAuthentication");
                break;
            case ThirdPartyAccountLoginStatus.Canceled:
                KezAccountAnalyticsHelper.LogLoginSignUpQuit("Binding_Phone_Page");
                MoveToRegisteredStep<KezAccountFlowStepWelcome>();
                break;
            case ThirdPartyAccountLoginStatus.Suspended:
                // Suspension gets a label of its own, so it can be told apart from a cancel
                // although both lead to the same page.
                KezAccountAnalyticsHelper.LogLoginSignUpQuit("KezAccount_ban_page");
                MoveToRegisteredStep<KezAccountFlowStepWelcome>();
                break;
        }
    }
}
