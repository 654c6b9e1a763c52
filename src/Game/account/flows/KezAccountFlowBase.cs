/*
 * Maps the integer status that a finished account step reports to the step that runs next.
 * Initialize registers the steps with their completion handlers; a handler compares the status
 * with that step's own enum and then calls a move method. Region flows add steps through
 * HandleOnFlowSpecificInitialize and override the virtual handlers where the regions differ, while
 * the private handlers here serve both. Initialize has to run before a move, because
 * MoveToRegisteredStep looks its target up among the registered steps. PreviousStep and
 * KezAccountHelper.IsOpenFromMyCenter decide where a login or a profile visit returns to.
 */
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The base of the region flows: registers the flow's own steps, then the shared steps in a fixed order, and holds
/// the transitions every region flow shares. Five handlers are left to the region flows.
/// </summary>
public abstract class KezAccountFlowBase : KezAccountFlow
{
    public const string BaseClassName = "KezAccountFlowBase";
    /// <summary>
    /// MoveToNextAfterLogin compares this with the runtime type name of the previous step, so it
    /// has to stay equal to the class name of the account settings step. If only one of the two is
    /// renamed, that test stops matching and the parent ends on the landing step instead.
    /// </summary>
    private const string AccountSettingsStepName = "KezAccountFlowStepAccountSettings";

    /// <summary>
    /// The outer Value is the holder kept by PerEngineState and the inner Value is the flag itself,
    /// hence the doubled access in IsFirstRun.
    /// </summary>
    private static readonly PerEngineState<FirstRun> _firstRun = new();

    /// <summary>True when the program starts; the first start of the China flow clears it.</summary>
    public static bool IsFirstRun
    {
        get => _firstRun.Value.Value;
        // Protected, so flows can write the flag while other code only reads it. Neither this
        // class nor the region flows set it back to true.
        protected set => _firstRun.Value.Value = value;
    }

    /// <summary>
    /// Looked up on each read instead of being stored, so it follows the registrations and is null
    /// while the landing step is not registered.
    /// </summary>
    protected override KezAccountFlowStep? RestingStep => GetStep<KezAccountFlowStepLandingPage>();

    /// <summary>
    /// The virtual handlers are passed as method groups, so a delegate made here runs the region's
    /// override and the region need not register that step itself. A step left out of both this
    /// list and the region's hook is reported as missing when MoveToRegisteredStep asks for it.
    /// </summary>
    public override void Initialize()
    {
        // Runs before the shared registrations, so region steps come first in the registration
        // order and an override cannot count on a shared step being there yet.
        HandleOnFlowSpecificInitialize();
        // The shared steps, in this order; a step joins with its own line here and its handler below.
        RegisterStep<KezAccountFlowStepLandingPage>(StepLandingPage_OnComplete);
        RegisterStep<KezAccountFlowStepNonSkippable>(StepNonSkippable_OnComplete);
        RegisterStep<KezAccountFlowStepWelcome>(KezAccountUIPanelWelcome_OnComplete);
        RegisterStep<KezAccountFlowStepProfile>(StepProfile_OnComplete);
        RegisterStep<KezAccountFlowStepSignUpWithEmail>(StepSignUpWithEmail_OnComplete);
        RegisterStep<KezAccountFlowStepLoginWithEmail>(StepLoginWithEmail_OnComplete);
        RegisterStep<KezAccountFlowStepForgotPassword>(StepForgotPassword_OnComplete);
        RegisterStep<KezAccountFlowStepAccountSettings>(StepAccountSettings_OnComplete);
        RegisterStep<KezAccountFlowStepEditAccount>(StepEditAccount_OnComplete);
        RegisterStep<KezAccountFlowStepUpdateEmail>(StepUpdateEmail_OnComplete);
        RegisterStep<KezAccountFlowStepDeleteAccount>(StepDeleteAccount_OnComplete);
        RegisterStep<KezAccountFlowStepDeleteAccountMobileNumber>(StepDeleteAccount_OnComplete);
        // The binding steps come in sign-up, logged-in and account-settings variants because a
        // status alone does not say where the chain began. Giving a variant its own type and
        // handler keeps that knowledge: a successful QR code page leads to the succeeded page with
        // the same suffix, and that page's handler picks the exit.
        RegisterStep<KezAccountFlowStepAccountBindingPage_SignUp>(StepAccountBindingPageSignUp_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingPage_LoggedIn>(StepAccountBindingPageLoggedIn_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingRequest_SignUp>(StepAccountBindingRequestSignUp_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingRequest_LoggedIn>(StepAccountBindingRequestLoggedIn_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingRequest_AccountSettings>(StepAccountBindingRequestAccountSettings_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingQRCodePage_SignUp>(StepAccountBindingQRCodePageSignUp_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingQRCodePage_LoggedIn>(StepAccountBindingQRCodePageLoggedIn_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingQRCodePage_AccountSettings>(StepAccountBindingQRCodePageAccountSettings_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingSucceed_SignUp>(StepAccountBindingSucceedSignUp_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingSucceed_LoggedIn>(StepAccountBindingSucceedToAccountSettings_OnComplete);
        RegisterStep<KezAccountFlowStepThirdPartyAccountLogin>(StepThirdPartyLogin_OnComplete);
        RegisterStep<KezAccountFlowStepThirdPartyAccountBinding>(StepThirdPartyAccountBinding_OnComplete);
        RegisterStep<KezAccountFlowStepAccountUnbindingRequest>(StepAccountUnbindingRequest_OnComplete);
        RegisterStep<KezAccountFlowStepAccountBindingSucceed_AccountSettings>(StepAccountBindingSucceedToAccountSettings_OnComplete);
        RegisterStep<KezAccountFlowStepThirdPartyAccountUnbinding>(StepThirdPartyAccountUnbinding_OnComplete);
    }

    /// <summary>
    /// Empty rather than abstract, so a region without steps of its own can leave it out.
    /// </summary>
    protected virtual void HandleOnFlowSpecificInitialize()
    {
    }

    /// <summary>
    /// This and the four virtual handlers below only log an error by default. They make no move, so
    /// a region flow that lacks an override stays on the step that has just completed.
    /// </summary>
    protected virtual void StepLandingPage_OnComplete(int status) => LogNotImplemented(nameof(StepLandingPage_OnComplete));

    protected virtual void KezAccountUIPanelWelcome_OnComplete(int status) => LogNotImplemented(nameof(KezAccountUIPanelWelcome_OnComplete));

    protected virtual void StepLoginWithEmail_OnComplete(int status) => LogNotImplemented(nameof(StepLoginWithEmail_OnComplete));

    protected virtual void StepAccountSettings_OnComplete(int status) => LogNotImplemented(nameof(StepAccountSettings_OnComplete));

    protected virtual void StepThirdPartyLogin_OnComplete(int status) => LogNotImplemented(nameof(StepThirdPartyLogin_OnComplete));

    /// <summary>Whether a parent is signed in now.</summary>
    protected static bool IsUserLoggedIn => KezAccount.Instance?.AccountManager.IsUserLoggedIn == true;

    /// <summary>Whether the start-up connection check ended online.</summary>
    protected static bool IsFlowManagerOnline => KezAccount.Instance?.FlowManager?.IsOnline == true;

    /// <summary>The landing step's statuses other than an open request name no next step: the flow rests.</summary>
    protected void HandleLandingPageWithoutNextStep(int status)
        => MoveToNoStep(status == (int)KezAccountFlowStepLandingPage.Status.Finished ? "Flow for Play game" : "No next step for landing page status " + status);

    private void StepNonSkippable_OnComplete(int status)
    {
        // Only the logged-in status goes to the landing step; any other number, even one the enum
        // does not define, opens the welcome page.
        if (status == (int)KezAccountFlowStepNonSkippable.Status.UserLoggedIn) MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
        else MoveToRegisteredStep<KezAccountFlowStepWelcome>();
    }

    private void StepSignUpWithEmail_OnComplete(int status)
    {
        switch ((KezAccountFlowStepSignUpWithEmail.Status)status)
        {
            case KezAccountFlowStepSignUpWithEmail.Status.BtnCloseClicked:
                // The label matches the one logged as a start when the Global welcome page opens
                // this form, so a start and a quit can be paired. Change both together.
                KezAccountAnalyticsHelper.LogLoginSignUpQuit("Create");
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            case KezAccountFlowStepSignUpWithEmail.Status.BtnSignIn:
                MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();
                break;
            case KezAccountFlowStepSignUpWithEmail.Status.SignUpSuccess:
                KezAccountLogger.Log(className, "Flow for Play game");
                // With no KezAccount instance the whole chain yields null, and null == true is
                // false, so the profile page is skipped and the parent moves on as after a login.
                if (KezAccount.Instance?.DataManager.Data.flowConfig.showCompleteProfileAfterRegisterEmail == true) MoveToRegisteredStep<KezAccountFlowStepProfile>();
                else MoveToNextAfterLogin();
                break;
        }
    }

    /// <summary>The account settings statuses both region flows map alike: closing and logging out rest on the landing step.</summary>
    protected void MoveOnFromAccountSettings(int status)
    {
        switch ((KezAccountFlowStepAccountSettings.Status)status)
        {
            // Both buttons open the same profile step, and nothing is passed on here about which
            // one was pressed.
            case KezAccountFlowStepAccountSettings.Status.BtnEditProfileClicked:
            case KezAccountFlowStepAccountSettings.Status.BtnAddProfileClicked:
                MoveToRegisteredStep<KezAccountFlowStepProfile>();
                break;
            case KezAccountFlowStepAccountSettings.Status.BtnEditAccountClicked:
                MoveToRegisteredStep<KezAccountFlowStepEditAccount>();
                break;
            // Takes in every status without a case above, so a status newly added to the settings
            // step ends on the landing step until it gets its own case.
            default:
                MoveToStep<KezAccountFlowStepLandingPage>();
                break;
        }
    }

    /// <summary>The e-mail log-in statuses both region flows map alike; closing and the phone link lead where the region says.</summary>
    protected void MoveOnFromLoginWithEmail(int status, Action close, Action phoneLogin)
    {
        // The two delegates are called only for their own status and at most one of them runs per
        // completion. A status without a case makes no move.
        switch ((KezAccountFlowStepLoginWithEmail.Status)status)
        {
            case KezAccountFlowStepLoginWithEmail.Status.BtnCloseClicked:
                KezAccountAnalyticsHelper.LogLoginSignUpQuit("Login");
                // Runs after the quit is logged. The China flow passes a move to the landing step;
                // the Global flow chooses between landing and welcome.
                close();
                break;
            case KezAccountFlowStepLoginWithEmail.Status.LoginSuccess:
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepLoginWithEmail.Status.BtnCreateAccountClicked:
                MoveToRegisteredStep<KezAccountFlowStepSignUpWithEmail>();
                break;
            case KezAccountFlowStepLoginWithEmail.Status.BtnForgotPasswordClicked:
                MoveToRegisteredStep<KezAccountFlowStepForgotPassword>();
                break;
            case KezAccountFlowStepLoginWithEmail.Status.LoginWithMobileNumber:
                // China passes its choice between one-click and SMS sign-in here, Global its
                // overseas phone step.
                phoneLogin();
                break;
        }
    }

    /// <summary>Moves to the registered T as an instance, so the step it leaves is remembered as the previous one.</summary>
    protected void MoveToRegisteredStep<T>() where T : KezAccountFlowStep
    {
        // Null means that this region did not register the step. The one-click login step, for
        // example, is registered only by the China flow, so asking for it in the Global flow would
        // report its type name through MoveToMissing instead of starting a null step.
        var step = GetStep<T>();
        if (step == null) MoveToMissing(typeof(T).Name);
        else MoveToStep(step);
    }

    /// <summary>After a login: back to the account settings when they led here or the parent centre opened the module, else the landing step.</summary>
    protected void MoveToNextAfterLogin()
    {
        // The name has to match exactly, so a type derived from the settings step would not count.
        // With no previous step the comparison is null against the name, which is false, and the
        // landing step is chosen unless the parent centre opened the module.
        if (KezAccountHelper.IsOpenFromMyCenter || PreviousStep?.GetType().Name == AccountSettingsStepName) MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
        else MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
    }

    // Both ways out of the reset form go back to e-mail log-in.
    private void StepForgotPassword_OnComplete(int status) => MoveToRegisteredStep<KezAccountFlowStepLoginWithEmail>();

    private void StepProfile_OnComplete(int status)
    {
        switch ((KezAccountFlowStepProfile.Status)status)
        {
            case KezAccountFlowStepProfile.Status.BtnCloseClicked:
            case KezAccountFlowStepProfile.Status.Finished:
            // After the limit message the parent goes back to where the profile was asked for.
            case KezAccountFlowStepProfile.Status.ProfileLimitReached:
                // Not only for logins: when the settings page opened the profile, the previous
                // step is the settings step, so closing the profile returns there. After a sign-up
                // the previous step is the sign-in page, so the same call goes to the landing step
                // unless the parent centre opened the module.
                MoveToNextAfterLogin();
                break;
            case KezAccountFlowStepProfile.Status.Suspended:
                // Goes to the landing step directly, because MoveToNextAfterLogin could lead back
                // to the account settings.
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            default:
                // The number goes into the reason, so an unmapped status can be recognised from
                // the text alone.
                MoveToNoStep("No next step for profile status " + status);
                break;
        }
    }

    private void StepEditAccount_OnComplete(int status)
    {
        switch ((KezAccountFlowStepEditAccount.Status)status)
        {
            case KezAccountFlowStepEditAccount.Status.BtnCloseClicked:
                MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnUpdateEmailClicked:
                // This and the deletion case go through public methods, so code outside the flow
                // can enter the same pages by the same rules.
                MoveToUpdateEmail();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnDeleteAccountClicked:
                MoveToDeleteAccount();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnAccountBindingClicked:
                // Starts the account-settings variant of the binding chain, whose cancel and
                // failure exits lead to the account settings and not back to this edit page.
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingRequest_AccountSettings>();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnAccountUnBindingClicked:
                MoveToRegisteredStep<KezAccountFlowStepAccountUnbindingRequest>();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnBindToThirdPartyClicked:
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyAccountBinding>();
                break;
            case KezAccountFlowStepEditAccount.Status.BtnUnbindFromThirdPartyClicked:
                MoveToRegisteredStep<KezAccountFlowStepThirdPartyAccountUnbinding>();
                break;
            case KezAccountFlowStepEditAccount.Status.AccountDeleted:
                // The account no longer exists, so the flow leaves the account pages altogether
                // instead of returning to the settings.
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            default:
                MoveToNoStep("No next step for edit-account status " + status);
                break;
        }
    }

    /// <summary>The edit-account step's way into changing the e-mail address.</summary>
    public void MoveToUpdateEmail() => MoveToRegisteredStep<KezAccountFlowStepUpdateEmail>();

    /// <summary>The edit-account step's way into deletion: by password for an e-mail account, else by an SMS code to its number.</summary>
    public void MoveToDeleteAccount()
    {
        // Every type other than Email takes the SMS route, and so does a missing KezAccount
        // instance, since null does not equal Email.
        if (KezAccount.Instance?.AccountManager.GetAccountType() == LoginTypes.Email) MoveToRegisteredStep<KezAccountFlowStepDeleteAccount>();
        else MoveToRegisteredStep<KezAccountFlowStepDeleteAccountMobileNumber>();
    }

    private void StepUpdateEmail_OnComplete(int status)
    {
        // The status only changes the log text. Any value other than EmailUpdateFinished is logged
        // as a close, and both ways return to the edit page.
        KezAccountLogger.Log(className, status == (int)KezAccountFlowStepUpdateEmail.Status.EmailUpdateFinished ? "Email update finished" : "Close button clicked");
        MoveToRegisteredStep<KezAccountFlowStepEditAccount>();
    }

    // Both deletion steps share these statuses; after a deletion the parent is signed out already.
    private void StepDeleteAccount_OnComplete(int status)
    {
        // The status arrives as a plain number and is compared with the password step's enum even
        // when the mobile-number step completed. The two enums therefore have to give InfoPage the
        // same value, or a finished deletion would be taken for a close.
        if (status == (int)KezAccountFlowStepDeleteAccount.Status.InfoPage)
        {
            KezAccountLogger.Log(className, "Delete account finished");
            MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
            return;
        }
        KezAccountLogger.Log(className, "Close button clicked");
        MoveToRegisteredStep<KezAccountFlowStepEditAccount>();
    }

    // Every way out of a channel binding or unbinding leads back to the edit-account page.
    private void StepThirdPartyAccountBinding_OnComplete(int status) => MoveToRegisteredStep<KezAccountFlowStepEditAccount>();

    private void StepThirdPartyAccountUnbinding_OnComplete(int status) => MoveToRegisteredStep<KezAccountFlowStepEditAccount>();

    /// <summary>
    /// Static and tied to BaseClassName, so the log names this base class, where the default
    /// handler sits, and not the running region flow.
    /// </summary>
    private static void LogNotImplemented(string handler) => KezAccountLogger.LogError(BaseClassName, handler + " is not implemented.");

    private void StepAccountBindingPageSignUp_OnComplete(int status)
    {
        // Only the binding button continues the chain. Any other status counts as giving up, so
        // the quit is logged before the flow returns to the landing step.
        if (status == (int)KezAccountFlowStepAccountBindingPage.Status.BtnAccountBindingClicked)
        {
            MoveToRegisteredStep<KezAccountFlowStepAccountBindingRequest_SignUp>();
            return;
        }
        LogBindingQuit();
        MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
    }

    private void StepAccountBindingPageLoggedIn_OnComplete(int status)
    {
        if (status == (int)KezAccountFlowStepAccountBindingPage.Status.BtnAccountBindingClicked) MoveToRegisteredStep<KezAccountFlowStepAccountBindingRequest_LoggedIn>();
        else MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
    }

    private void StepAccountBindingRequestSignUp_OnComplete(int status)
    {
        switch ((KezAccountFlowStepAccountBindingRequest.Status)status)
        {
            // Without the social app the binding cannot finish on this device directly, so the
            // chain continues on its QR code page, which reports its own result.
            case KezAccountFlowStepAccountBindingRequest.Status.SocialAppNotInstalledDataRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingQRCodePage_SignUp>();
                break;
            case KezAccountFlowStepAccountBindingRequest.Status.AccountBindingCanceled:
                LogBindingQuit();
                MoveToRegisteredStep<KezAccountFlowStepLandingPage>();
                break;
            case KezAccountFlowStepAccountBindingRequest.Status.AccountBindingRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed>();
                break;
            // Any other outcome returns to the binding page of the same chain, where the parent
            // can press the button again.
            default:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingPage_SignUp>();
                break;
        }
    }

    private void StepAccountBindingRequestLoggedIn_OnComplete(int status)
    {
        switch ((KezAccountFlowStepAccountBindingRequest.Status)status)
        {
            case KezAccountFlowStepAccountBindingRequest.Status.SocialAppNotInstalledDataRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingQRCodePage_LoggedIn>();
                break;
            case KezAccountFlowStepAccountBindingRequest.Status.AccountBindingCanceled:
                // A cancel is logged with the same label as in the sign-up chain, but the parent
                // is already signed in and so returns to the account settings.
                LogBindingQuit();
                MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
                break;
            case KezAccountFlowStepAccountBindingRequest.Status.AccountBindingRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed>();
                break;
            default:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingPage_LoggedIn>();
                break;
        }
    }

    private void StepAccountBindingRequestAccountSettings_OnComplete(int status)
    {
        switch ((KezAccountFlowStepAccountBindingRequest.Status)status)
        {
            case KezAccountFlowStepAccountBindingRequest.Status.SocialAppNotInstalledDataRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingQRCodePage_AccountSettings>();
                break;
            // Bound at once: the common succeeded type, so the sign-up chain's page.
            case KezAccountFlowStepAccountBindingRequest.Status.AccountBindingRequestSucceed:
                MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed>();
                break;
            // This chain has no binding page to fall back to, so a cancel and every other failure
            // share one exit. No quit is logged on this path.
            default:
                MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
                break;
        }
    }

    private void StepAccountBindingQRCodePageSignUp_OnComplete(int status)
    {
        // Example: AccountBindingSuccessful opens the sign-up succeeded page, whose handler then
        // goes to the landing step; any other status returns to the sign-up binding page for
        // another try.
        if (status == (int)KezAccountFlowStepAccountBindingQRCodePage.Status.AccountBindingSuccessful) MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed_SignUp>();
        else MoveToRegisteredStep<KezAccountFlowStepAccountBindingPage_SignUp>();
    }

    private void StepAccountBindingQRCodePageLoggedIn_OnComplete(int status)
    {
        if (status == (int)KezAccountFlowStepAccountBindingQRCodePage.Status.AccountBindingSuccessful) MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed_LoggedIn>();
        else MoveToRegisteredStep<KezAccountFlowStepAccountBindingPage_LoggedIn>();
    }

    private void StepAccountBindingQRCodePageAccountSettings_OnComplete(int status)
    {
        // Unlike the other two QR code handlers, a failure goes to the account settings, because
        // this chain was entered from the edit page and has no binding page.
        if (status == (int)KezAccountFlowStepAccountBindingQRCodePage.Status.AccountBindingSuccessful) MoveToRegisteredStep<KezAccountFlowStepAccountBindingSucceed_AccountSettings>();
        else MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();
    }

    private void StepAccountBindingSucceedSignUp_OnComplete(int status) => MoveToRegisteredStep<KezAccountFlowStepLandingPage>();

    // The logged-in and edit-page chains both return to the account settings.
    private void StepAccountBindingSucceedToAccountSettings_OnComplete(int status) => MoveToRegisteredStep<KezAccountFlowStepAccountSettings>();

    // Every way out of the unbinding returns to the account settings, by type.
    private void StepAccountUnbindingRequest_OnComplete(int status) => MoveToStep<KezAccountFlowStepAccountSettings>();

    /// <summary>
    /// One label for the sign-up page, the sign-up request and the logged-in request, so these
    /// quits are counted together.
    /// </summary>
    private static void LogBindingQuit() => KezAccountAnalyticsHelper.LogLoginSignUpQuit("Cancel_Binding_Phone_Popup");

    /// <summary>
    /// A class and not a bare bool, for two reasons: the setter changes the one object that
    /// PerEngineState holds, and the initializer makes a fresh holder start as true.
    /// </summary>
    private sealed class FirstRun
    {
        public bool Value = true;
    }
}
