/*
 * Drives the account pages by taps and typing in a window, with a loopback backend answering the
 * requests. Each test passes a body to LoopbackAccountWindow.Play, which starts that backend on a
 * fresh data folder and skips the test when DISPLAY is unset. A body first awaits the login type
 * of its region, then chains the private helpers, each of which expects a certain page to be
 * showing and leaves another one behind. OnTop is the synchroniser between taps: it steps frames
 * until the wanted page is uppermost. The Engine collection keeps these tests from running in
 * parallel with others in it, which matters because the account module, log handler and credential
 * override are static.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tools.AccountBackend;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A tester's walk through the accounts in the window, against the loopback account backend tool started for the
/// data folder: signing up and in by e-mail, a child added, signing out and the account deleted; outside China, a phone
/// account signing in from the e-mail page; and in China, signing in by phone with the code the tool printed, a child
/// added and signing out.
/// </summary>
[Collection("Engine")]
public sealed class LoopbackAccountWindowTests
{
    private const string Email = "tester@example.test";
    private const string Password = "Loopback-12x";
    /// <summary>
    /// Kept without a dial code because that is how it is typed into the page; the printed SMS line
    /// is looked up under "+86" plus this number.
    /// </summary>
    private const string Number = "13800138000";
    private const string OverseasNumber = "7700900123";

    /// <summary>
    /// Follows one account through its whole life, so the order matters: the store count goes from
    /// 1 after sign-up to 0 after deletion, and the sign-in in between has to find the account that
    /// sign-up made.
    /// </summary>
    [SkippableFact]
    public void By_e_mail_a_parent_signs_up_adds_a_child_signs_out_signs_in_again_and_deletes_the_account()
    {
        LoopbackAccountWindow.Play(AccountRegion.Global, static session =>
        {
            session.AwaitAccountModule(LoginTypes.Email);
            var settings = SignUpByEmail(session);
            Assert.Equal(1, session.Backend.Service.Store.Count);

            AddChild(session, settings, "Mia");
            WindowShots.Shoot(session.Host, 20, "loopback-account-email-child-added");
            Assert.Contains("Mia", LoopbackAccountWindow.Texts(session.OnTop<KezAccountUIPanelAccountSettings>()));

            SignOut(session);
            SignInByEmail(session);
            // The popup lies over the settings page, so it has to be dismissed before OnTop can
            // find the settings below.
            var loggedIn = session.OnTop<KezAccountUIGenericPopup>();
            Assert.Contains("You have logged in!", LoopbackAccountWindow.Texts(loggedIn));
            session.Tap(loggedIn.Layout!.ButtonOne.Button!);
            settings = session.OnTop<KezAccountUIPanelAccountSettings>();
            // The child added before is the backend's: it comes back with the sign-in.
            Assert.Contains("Mia", LoopbackAccountWindow.Texts(settings));
            WindowShots.Shoot(session.Host, 20, "loopback-account-email-signed-in");

            session.Tap(settings.Layout!.BtnEditAccount!);
            var edit = session.OnTop<KezAccountUIPanelEditAccount>();
            session.Tap(edit.Layout!.BtnDeleteAccount!);
            var delete = session.OnTop<KezAccountUIPanelDeleteAccount>().Layout!;
            // The deletion page is given both the account's password and the typed word "delete"
            // before its button is tapped.
            session.Enter(delete.passwordInputFieldController!, Password);
            session.Enter(delete.deleteTextInputFieldController!, "delete");
            session.Tap(delete.deleteAccountButton!);
            var deleted = session.OnTop<KezAccountUIPanelCompletePopup>();
            WindowShots.Shoot(session.Host, 20, "loopback-account-email-deleted");
            Assert.False(KezAccount.Instance!.AccountManager.IsUserLoggedIn);
            Assert.Equal(0, session.Backend.Service.Store.Count);
            session.Tap(deleted.Layout!.CustomBtn!);
            // The tile's text is read only once no account page is showing, when the parent centre
            // is back in view.
            Assert.True(session.Until(static () => LoopbackAccountWindow.Top() == null));
            Assert.Equal("Sign Up | Log In", CentreTile().GetComponentInChildren<KezAccountMyCenterButton>()!.ButtonText!.Text);
        });
    }

    /// <summary>
    /// Signs up and out normally, then breaks the credential store on disk so that only the second
    /// sign-in meets the failure.
    /// </summary>
    [SkippableFact]
    public void By_e_mail_a_sign_in_this_device_cannot_keep_says_so_in_its_popup()
    {
        LoopbackAccountWindow.Play(AccountRegion.Global, static session =>
        {
            session.AwaitAccountModule(LoginTypes.Email);
            SignUpByEmail(session);
            SignOut(session);
            // The protected store's folder becomes a file: the next login cannot be kept.
            string folder = Path.Combine(DataPaths.PersistentDataPath, BravikWorld.Platform.Credentials.EncryptedFileCredentialStore.FolderName);
            // A file cannot be written where a directory stands, so the directory goes first. The
            // check covers a store that has not created its folder, since Directory.Delete throws
            // on a missing path.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "not a folder");

            SignInByEmail(session);
            var told = session.OnTop<KezAccountUIGenericPopup>();
            WindowShots.Shoot(session.Host, 20, "loopback-account-email-login-not-kept");
            Assert.Contains(KezAccountMessages.LogInNotKept, LoopbackAccountWindow.Texts(told));
            session.Tap(told.Layout!.ButtonOne.Button!);
            // Reaching the settings shows that the failure to keep the login does not stop the
            // sign-in itself.
            session.OnTop<KezAccountUIPanelAccountSettings>();
        });
    }

    /// <summary>
    /// Needs the account in the backend's store before the walk starts, then goes from the e-mail
    /// sign-in page to the overseas phone page.
    /// </summary>
    [SkippableFact]
    public void Outside_china_a_parent_with_a_phone_account_signs_in_by_phone_from_the_e_mail_page()
    {
        LoopbackAccountWindow.Play(AccountRegion.Global, static session =>
        {
            // As the tool's --phone option makes it.
            session.Backend.Service.Store.Create("", "", "+44" + OverseasNumber);
            session.AwaitAccountModule(LoginTypes.Email);
            var welcome = AccountCentreWindowTests.OpenWelcome(session.Host, session.Run);
            session.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
            session.Tap(session.OnTop<KezAccountUIPanelSignInEmail>().Layout!.BtnMobileLogin!);
            var page = session.OnTop<KezAccountUIPanelMobileSignInOversea>();
            var layout = (KezAccountUIPanelMobileSignInOverseaOrientationComponent)page.OrientationComponent!;
            // The dial code field starts with China's.
            session.Type(layout.MobileNumberInputFieldController!.InputFields[0], "44", erase: 4);
            // The controller holds the dial code without a plus sign, while the backend's number
            // and its printed line carry "+44".
            Assert.Equal("44", layout.MobileNumberInputFieldController.DialCode);
            session.Type(layout.MobileNumberInputField!, OverseasNumber);
            session.Tap(layout.BtnSMSCode!);
            // The argument is evaluated first, so the wait for the printed code is over before the
            // field is tapped.
            session.Type(layout.SMSCodeInputField!, session.SmsCodeFor("+44" + OverseasNumber));
            session.Tap(layout.BtnLoginSignUp!);

            var settings = session.OnTop<KezAccountUIPanelAccountSettings>();
            WindowShots.Shoot(session.Host, 20, "loopback-account-overseas-phone-signed-in");
            Assert.True(KezAccount.Instance!.AccountManager.IsUserLoggedIn);
            // Only the last four digits, "0123", are compared, so the check does not depend on how
            // the page shows the rest of the number.
            Assert.Contains(LoopbackAccountWindow.Texts(settings), static t => t.EndsWith(OverseasNumber[^4..], StringComparison.Ordinal));
            SignOut(session);
        });
    }

    /// <summary>
    /// Signs in twice with the same number: the first time creates the account, the second must
    /// find it again with its child.
    /// </summary>
    [SkippableFact]
    public void In_china_a_parent_signs_in_by_phone_with_the_code_the_backend_printed_adds_a_child_signs_out_and_signs_in_again()
    {
        LoopbackAccountWindow.Play(AccountRegion.China, static session =>
        {
            session.AwaitAccountModule(LoginTypes.PhoneNumber);
            var welcome = AccountCentreWindowTests.OpenWelcome(session.Host, session.Run);
            var settings = PhoneSignIn(session, welcome);
            Assert.Equal(1, session.Backend.Service.Store.Count);

            AddChild(session, settings, "Leo");
            WindowShots.Shoot(session.Host, 20, "loopback-account-phone-child-added");

            SignOut(session);
            session.Tap(CentreTile());
            settings = PhoneSignIn(session, session.OnTop<KezAccountUIPanelWelcome>());
            Assert.Contains("Leo", LoopbackAccountWindow.Texts(settings));
            // Still 1: a second sign-in with a known number must not create another account.
            Assert.Equal(1, session.Backend.Service.Store.Count);
            // The code reached the parent only through the backend's console, never the game's log.
            Assert.Equal(2, session.CodesRead.Count);
            // An empty log would let the next check pass without proving anything.
            Assert.NotEmpty(session.Log.Entries);
            Assert.DoesNotContain(session.Log.Entries, e => session.CodesRead.Any(code => e.Text.Contains(code, StringComparison.Ordinal)));
        });
    }

    // The welcome page's phone button, the number, the agreement, the code the backend printed, and the sign-in.
    private static KezAccountUIPanelAccountSettings PhoneSignIn(LoopbackAccountWindow session, KezAccountUIPanelWelcome welcome)
    {
        session.Tap(welcome.AccountWelcomeUiButtons!.MobileButtonGroup!.LoginSignUpButton!);
        var page = session.OnTop<KezAccountUIPanelMobileAuthentication>();
        var layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)page.OrientationComponent!;
        // Counted before the code is requested, because on a second sign-in the earlier line for
        // the same number is still in the console and SmsCodeFor would return the old code at
        // once. The first call goes from 0 and waits for 1, the second from 1 and waits for 2;
        // SmsCodeFor then takes the latest line.
        int codes = session.Console.Count(static l => l.StartsWith("SMS code for", StringComparison.Ordinal));
        session.Type(layout.MobileNumberInputField!, Number);
        session.Tap(layout.ToggleAgreement!);
        session.Tap(layout.BtnSMSCode!);
        Assert.True(session.Until(() => session.Console.Count(static l => l.StartsWith("SMS code for", StringComparison.Ordinal)) > codes), "no code was sent");
        session.Type(layout.SMSCodeInputField!, session.SmsCodeFor("+86" + Number));
        WindowShots.Shoot(session.Host, 10, "loopback-account-phone-code-typed");
        session.Tap(layout.BtnLoginSignUp!);
        return session.OnTop<KezAccountUIPanelAccountSettings>();
    }

    /// <summary>
    /// Expects the settings page on top and returns once the module's own data holds a child of
    /// that name. It does not look at the page, so callers check the shown name themselves.
    /// </summary>
    private static void AddChild(LoopbackAccountWindow session, KezAccountUIPanelAccountSettings settings, string name)
    {
        session.Tap(settings.Layout!.BtnAddProfile!);
        var profile = session.OnTop<KezAccountUIPanelProfile>().Layout!;
        session.Enter(profile.inputField_Nickname!, name);
        for (int i = 0; i < 4; i++) session.Tap(profile.ProfileAgeComponet!.PlusButton!);
        session.Tap(profile.ProfileGenderComponet!.GirlButton!);
        session.Tap(profile.btnFinish!);
        Assert.True(session.Until(() => KezAccount.Instance!.AccountManager.AccountUserData.data.kidProfileDatas.Any(k => k.name == name)),
            "the child was never added");
    }

    // From the parent centre: the welcome page, the e-mail sign-up and its popup, to the account's settings.
    private static KezAccountUIPanelAccountSettings SignUpByEmail(LoopbackAccountWindow session)
    {
        var welcome = AccountCentreWindowTests.OpenWelcome(session.Host, session.Run);
        session.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.SignUpButton!);
        var signUp = session.OnTop<KezAccountUIPanelSignUpEmail>().Layout!;
        session.Enter(signUp.EmailInputFieldController!, Email);
        session.Enter(signUp.PasswordInputFieldController!, Password);
        session.Tap(signUp.BtnNext!);
        // OnTop waits here for the backend's answer to the sign-up; the settings page is awaited
        // only after this popup is closed.
        session.Tap(session.OnTop<KezAccountUIPanelCompletePopup>().Layout!.CustomBtn!);
        return session.OnTop<KezAccountUIPanelAccountSettings>();
    }

    // From the parent centre's account tile: the welcome page and the e-mail sign-in, up to the popup it answers with.
    private static void SignInByEmail(LoopbackAccountWindow session)
    {
        session.Tap(CentreTile());
        var again = session.OnTop<KezAccountUIPanelWelcome>();
        session.Tap(again.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        var signIn = session.OnTop<KezAccountUIPanelSignInEmail>().Layout!;
        session.Enter(signIn.emailInputFieldController!, Email);
        session.Enter(signIn.passwordInputFieldController!, Password);
        // Ends without waiting for a result, since callers expect different popups: a plain
        // success, or the notice that the login was not kept.
        session.Tap(signIn.btnSignIn!);
    }

    /// <summary>
    /// Must start with the account settings on top, and ends signed out in the parent centre, where
    /// CentreTile can be tapped again.
    /// </summary>
    private static void SignOut(LoopbackAccountWindow session)
    {
        session.Tap(session.OnTop<KezAccountUIPanelAccountSettings>().Layout!.BtnLogout!);
        var confirm = session.OnTop<KezAccountUIGenericPopup>();
        Assert.Contains("Are you sure you want to log out?", LoopbackAccountWindow.Texts(confirm));
        session.Tap(confirm.Layout!.ButtonOne.Button!);
        // Waits for both the pages to be gone and the module to be off screen, so that a following
        // tap lands on the parent centre.
        Assert.True(session.Until(static () => LoopbackAccountWindow.Top() == null && !KezAccount.IsOnScreen), "the log-out did not return to the parent centre");
        Assert.False(KezAccount.Instance!.AccountManager.IsUserLoggedIn);
    }

    /// <summary>
    /// Looked up afresh on each call, and usable only once the parent centre has its UI. Single
    /// throws if the secondary row holds no account entry or more than one.
    /// </summary>
    private static Button CentreTile()
    {
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        return ui.SecondaryRow!.ServiceObjects.Single(static s => s.ID == KezAccount.ClassName).ObjectTransform.GetComponent<Button>()!;
    }
}
