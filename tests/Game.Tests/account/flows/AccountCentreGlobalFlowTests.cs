/*
 * Walks the e-mail account pages as a parent would, starting from the account tile in the parent
 * centre, and checks the page on top, the tile's caption, the requests sent and the logs. The rig
 * holds the app, the loopback backend and the captured log lines. A test first stores an earlier
 * login and its refresh answer if it needs them, because the refresh goes out during start-up;
 * then it starts the rig, opens the centre and taps the tile. Answers to sign-in and sign-up are
 * set before the tap that sends the request.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The e-mail flow from the parent centre's account tile, by taps, against the loopback backend: signed out through
/// the welcome page and the e-mail sign-in to the settings, signed in straight to the settings, and a failing server.
/// </summary>
public sealed class AccountCentreGlobalFlowTests : IDisposable
{
    /// <summary>
    /// Typed into the sign-in and sign-up pages, then searched for in the logs, so it has to be a
    /// string that would not turn up there by chance.
    /// </summary>
    private const string Password = "Secret-12x";
    private const string RefreshPath = "/account/refresh";
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so no
    /// case sees another's rig; Dispose ends it.
    /// </summary>
    private readonly AccountCentreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Signed_out_the_tile_leads_through_welcome_and_e_mail_sign_in_to_the_settings_and_closing_returns_to_the_centre()
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        Assert.Equal("Sign Up | Log In", tile.ButtonText!.Text);
        // Opening the centre must not bring up an account page by itself; that takes the tap
        // below.
        Assert.Null(_rig.Top());

        _rig.TapTile();
        var welcome = _rig.OnTop<KezAccountUIPanelWelcome>();
        Assert.True(KezAccount.IsOnScreen);
        Assert.Contains("on screen KezAccount True", _rig.Centre.Journal);
        var sign = SignInPage(welcome);
        var layout = sign.Layout!;
        _rig.Enter(layout.emailInputFieldController!, "mum@home.org");
        _rig.Enter(layout.passwordInputFieldController!, Password);
        // Set before the tap, since the tap sends the request. The last argument is the token,
        // whose value the log check at the end looks for.
        _rig.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: "mum@home.org", kids: [4]), "Bearer t-u1");
        _rig.Tap(layout.btnSignIn!);

        var popup = _rig.OnTop<KezAccountUIGenericPopup>();
        Assert.Contains("You have logged in!", AccountCentreRig.Texts(popup));
        // Single also proves that one tap sent one login request, with no repeat after a success.
        var sent = Assert.Single(_rig.Backend.Requests(AccountSignIn.LoginPath)).Body;
        Assert.Contains("mum@home.org", sent, StringComparison.Ordinal);
        _rig.Tap(popup.Layout!.ButtonOne.Button!);

        var settings = _rig.OnTop<KezAccountUIPanelAccountSettings>();
        var texts = AccountCentreRig.Texts(settings);
        Assert.Contains("Account Settings", texts);
        // The address is shown masked.
        Assert.Contains("m*m@home.org", texts);
        Assert.Contains("Kid4", texts);
        // The tile object is the one fetched while signed out, so this shows that it updates in
        // place when the login changes.
        Assert.Equal("Account", tile.ButtonText.Text);
        Assert.False(tile.Exclamation!.ActiveSelf);

        _rig.Tap(settings.Layout!.BtnClose!);
        // Closing takes some frames, so the test waits until the page is gone and the module has
        // also given up the screen.
        Assert.True(_rig.StepUntil(() => _rig.Top() == null && !KezAccount.IsOnScreen));
        Assert.IsType<KezAccountFlowStepLandingPage>(_rig.Flow!.CurrentStep);
        Assert.True(_rig.Centre.Centre.IsModuleOnScreen());
        // The journal also holds the earlier True entry from opening, so the last entry of this
        // kind is the one that must say False.
        Assert.Equal("on screen KezAccount False", _rig.Centre.Journal.Last(static l => l.StartsWith("on screen KezAccount", StringComparison.Ordinal)));
        _rig.AssertLogsHoldNo(Password, "t-u1");
    }

    [Fact]
    public void Signed_in_on_an_earlier_run_the_tile_says_account_and_opens_the_settings_at_once()
    {
        _rig.SignedInBefore(phone: false, "u2", 7);
        // The stored login knows Kid7 alone while the refresh returns 7 and 8, so finding Kid8 on
        // the settings proves that the page shows the refreshed data.
        _rig.Backend.Answer(RefreshPath, 0, AccountBackend.UserData("u2", email: "dad@home.org", kids: [7, 8]));
        // Counted before start-up and compared at the end, so the check holds whatever number of
        // logins the preparation itself has sent.
        int logins = _rig.Backend.Requests(AccountSignIn.LoginPath).Count();
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        Assert.Equal("Account", tile.ButtonText!.Text);
        Assert.False(tile.Exclamation!.ActiveSelf);

        _rig.TapTile();
        var texts = AccountCentreRig.Texts(_rig.OnTop<KezAccountUIPanelAccountSettings>());
        Assert.Contains("d*d@home.org", texts);
        Assert.Contains("Kid7", texts);
        Assert.Contains("Kid8", texts);
        // The stored login was refreshed with its token at start-up; nobody was asked to sign in again.
        var refresh = Assert.Single(_rig.Backend.Requests(RefreshPath));
        Assert.Equal("Bearer u2", refresh.Headers["Authorization"]);
        Assert.Equal(logins, _rig.Backend.Requests(AccountSignIn.LoginPath).Count());
        _rig.AssertLogsHoldNo("Bearer u2");
    }

    [Fact]
    public void A_stored_login_the_failing_server_cannot_refresh_is_signed_out_and_the_tile_leads_to_the_welcome_page()
    {
        _rig.SignedInBefore(phone: false, "u3", 2);
        // An HTTP 500 with a body that is not JSON, set before Start because the stored login is
        // refreshed during start-up.
        _rig.Backend.AnswerRaw(RefreshPath, 500, "server down");
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        Assert.Equal("Sign Up | Log In", tile.ButtonText!.Text);
        Assert.True(tile.Exclamation!.ActiveSelf);
        // One refresh and one repeat: the HTTP layer sends a failed account request a second time,
        // and after that the login is dropped.
        Assert.Equal(2, _rig.Backend.Requests(RefreshPath).Count());

        _rig.TapTile();
        var welcome = _rig.OnTop<KezAccountUIPanelWelcome>();
        Assert.True(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.GameObject.ActiveInHierarchy);
        Assert.False(_rig.Account.AccountManager.IsUserLoggedIn);
    }

    // A failing server answers the sign-in: an HTTP error, a reply that is no JSON, the backend's own 500, or a success without an account.
    [Theory]
    [InlineData("http", 503, "", "-1")]
    [InlineData("http", 500, "<html>down</html>", "-1")]
    // No network: the connection drops without an answer.
    [InlineData("drop", 0, "", "-1")]
    [InlineData("reply", 500, "Something went wrong, please try again.", "500")]
    [InlineData("reply", 5001, "Something went wrong, please try again.", "5001")]
    // A success without the account's id signs nobody in.
    [InlineData("body", 200, "Something went wrong, please try again.", "500", "{\"code\":0}")]
    [InlineData("body", 200, "Something went wrong, please try again.", "500", "{\"code\":0,\"data\":null}")]
    [InlineData("body", 200, "Something went wrong, please try again.", "500", "{\"code\":0,\"data\":{\"id\":null,\"email\":\"mum@home.org\"}}")]
    [InlineData("body", 200, "Something went wrong, please try again.", "500", "{\"code\":0,\"data\":{\"id\":\"\",\"email\":\"mum@home.org\"}}")]
    public void A_failing_server_keeps_the_sign_in_page_with_its_answer_and_a_retry_signs_in(string kind, int status, string message, string codeText, string body = "")
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        _rig.OpenCentre();
        _rig.TapTile();
        var page = SignInPage(_rig.OnTop<KezAccountUIPanelWelcome>());
        var layout = page.Layout!;
        _rig.Enter(layout.emailInputFieldController!, "mum@home.org");
        _rig.Enter(layout.passwordInputFieldController!, Password);

        // The kind decides what the row's values mean. For "http" and "body", status is the HTTP
        // status; for "reply" it is the code inside the backend's own reply, where 0 means
        // success. For "http", message is the body sent, while for "reply" and "body" it is the
        // text expected on the page.
        if (kind == "http") _rig.Backend.AnswerRaw(AccountSignIn.LoginPath, status, message);
        else if (kind == "drop") _rig.Backend.Drop(AccountSignIn.LoginPath);
        else if (kind == "body") _rig.Backend.AnswerRaw(AccountSignIn.LoginPath, status, body);
        else _rig.Backend.Answer(AccountSignIn.LoginPath, status);
        _rig.Tap(layout.btnSignIn!);
        // Both conditions are needed: before the request leaves, the loading popup may not be up
        // yet, so its absence alone would not show that the attempt has ended.
        Assert.True(_rig.StepUntil(() => _rig.Backend.Requests(AccountSignIn.LoginPath).Any() && !KezLoadingPopup.IsShowing));
        var strip = page.ErrorMessagePopup!;
        Assert.True(_rig.StepUntil(() => strip.GameObject.ActiveInHierarchy));
        // No answer from the backend reads as no connection.
        Assert.Equal(codeText == "-1" ? "An error occurred, please check your internet connection and try again." : message, strip.MessageText!.Text);
        Assert.Equal(codeText, strip.ErrorCodeText!.Text);
        // Same, not just the same type: the page must survive the failure, because the retry below
        // relies on the address and password still being in its fields.
        Assert.Same(page, _rig.Top());
        Assert.False(_rig.Account.AccountManager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(_rig.Flow!.CurrentStep);

        // Replaces the failing answer on the same path, so the next tap on the same button
        // succeeds without typing anything again.
        _rig.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: "mum@home.org"), "Bearer t-u1");
        _rig.Tap(layout.btnSignIn!);
        _rig.Tap(_rig.OnTop<KezAccountUIGenericPopup>().Layout!.ButtonOne.Button!);
        _rig.OnTop<KezAccountUIPanelAccountSettings>();
        // The HTTP layer sends a failed account request once more before it gives up.
        Assert.Equal(kind is "http" or "drop" ? 3 : 2, _rig.Backend.Requests(AccountSignIn.LoginPath).Count());
        _rig.AssertLogsHoldNo(Password, "t-u1");
    }

    [Fact]
    public void Signed_out_the_tile_leads_through_e_mail_sign_up_to_the_settings()
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        _rig.TapTile();
        _rig.Tap(_rig.OnTop<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.SignUpButton!);
        var layout = _rig.OnTop<KezAccountUIPanelSignUpEmail>().Layout!;
        _rig.Enter(layout.EmailInputFieldController!, "new@home.org");
        _rig.Enter(layout.PasswordInputFieldController!, Password);
        // Registration uses its own path, and its answer already carries a token, so the parent is
        // signed in without passing through the sign-in page.
        _rig.Backend.Answer("/account/register", 0, AccountBackend.UserData("n1", email: "new@home.org"), "Bearer t-n1");
        _rig.Tap(layout.BtnNext!);

        var done = _rig.OnTop<KezAccountUIPanelCompletePopup>();
        Assert.Contains("Check your email to complete your account registration", AccountCentreRig.Texts(done));
        var sent = Assert.Single(_rig.Backend.Requests("/account/register")).Body;
        // The register request carries the address under the name "key", so the whole JSON pair is
        // matched and not just the address.
        Assert.Contains("\"key\":\"new@home.org\"", sent, StringComparison.Ordinal);
        _rig.Tap(done.Layout!.CustomBtn!);

        Assert.Contains("n*w@home.org", AccountCentreRig.Texts(_rig.OnTop<KezAccountUIPanelAccountSettings>()));
        Assert.Equal("Account", tile.ButtonText!.Text);
        _rig.AssertLogsHoldNo(Password, "t-n1");
    }

    // Taps (and the back key) from the tile's welcome page, and the page a parent sees after them ("" for the parent centre again).
    [Theory]
    [InlineData("sign up", nameof(KezAccountUIPanelSignUpEmail))]
    [InlineData("log in", nameof(KezAccountUIPanelSignInEmail))]
    [InlineData("skip", "")]
    [InlineData("log in,close", nameof(KezAccountUIPanelWelcome))]
    [InlineData("log in,create account", nameof(KezAccountUIPanelSignUpEmail))]
    [InlineData("log in,forgot password", nameof(KezAccountUIPanelForgotPassword))]
    [InlineData("sign up,close", "")]
    [InlineData("back", "")]
    [InlineData("log in,back", nameof(KezAccountUIPanelWelcome))]
    public void The_welcome_pages_buttons_lead_to_their_pages(string route, string expected)
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        _rig.OpenCentre();
        _rig.TapTile();
        // Fetched once and reused in the loop: the welcome page's buttons are needed for a route's
        // first tap, when that page is on top.
        var welcome = _rig.OnTop<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!;
        foreach (string tap in route.Split(','))
        {
            // The back key has no component to tap, so it is handled before the target is looked
            // up.
            if (tap == "back")
            {
                _rig.Screens.PressBack();
                _rig.Step(3);
                continue;
            }
            // Read again on each round, because the same word can mean different buttons. In "log
            // in,close" the sign-in page is on top by then, so "close" is its btnHome and leads to
            // the welcome page; in "sign up,close" it is the sign-up page's BtnClose and leads to
            // the centre. A pair that is not listed throws, so a mistyped route cannot pass
            // unnoticed.
            var top = _rig.Top();
            Component target = (tap, top) switch
            {
                ("sign up", _) => welcome.EmailButtonGroup!.SignUpButton!,
                ("log in", _) => welcome.EmailButtonGroup!.LoginButton!,
                ("skip", _) => welcome.SkipButton!,
                ("close", KezAccountUIPanelSignInEmail sign) => sign.Layout!.btnHome!,
                ("close", KezAccountUIPanelSignUpEmail up) => up.Layout!.BtnClose!,
                ("create account", KezAccountUIPanelSignInEmail sign) => sign.Layout!.btnCreateNewAccount!,
                ("forgot password", KezAccountUIPanelSignInEmail sign) => sign.Layout!.btnForgotPassword!,
                _ => throw new InvalidOperationException("no " + tap + " on " + top?.GetType().Name),
            };
            _rig.Tap(target);
            // Lets the next page come up before the following round asks which one is on top.
            _rig.Step(3);
        }

        // With no account page on top the name falls back to "", which is how a row such as "skip"
        // states that the parent centre is expected.
        Assert.True(_rig.StepUntil(() => (_rig.Top()?.GetType().Name ?? "") == expected), "saw " + _rig.Top()?.GetType().Name);
        Assert.Equal(expected.Length > 0, KezAccount.IsOnScreen);
        // The centre is required only for rows that expect ""; when an account page is expected,
        // its visibility is not checked.
        Assert.True(_rig.Centre.Centre.IsModuleOnScreen() || expected.Length > 0);
        // No page asked for a second gate: the parent passed one to reach the parent centre.
        Assert.Null(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
    }

    [Fact]
    public void Logging_out_on_the_settings_turns_the_tile_back_and_its_next_tap_opens_the_welcome_page()
    {
        _rig.SignedInBefore(phone: false, "u4", 1);
        // Without this answer the start-up refresh would not confirm the stored login, and the
        // tile would not open the settings.
        _rig.Backend.Answer(RefreshPath, 0, AccountBackend.UserData("u4", email: "u4@example.test", kids: [1]));
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        var tile = _rig.OpenCentre()!;
        _rig.TapTile();
        _rig.Tap(_rig.OnTop<KezAccountUIPanelAccountSettings>().Layout!.BtnLogout!);
        var confirm = _rig.OnTop<KezAccountUIGenericPopup>();
        Assert.Contains("Are you sure you want to log out?", AccountCentreRig.Texts(confirm));
        // ButtonOne confirms the question; the logout happens after this tap, not on the settings
        // page's own button.
        _rig.Tap(confirm.Layout!.ButtonOne.Button!);

        Assert.True(_rig.StepUntil(() => _rig.Top() == null && !KezAccount.IsOnScreen));
        Assert.False(_rig.Account.AccountManager.IsUserLoggedIn);
        Assert.Equal("Sign Up | Log In", tile.ButtonText!.Text);
        // The exclamation mark goes with being signed out: it was hidden in the signed-in tests
        // and has to return here.
        Assert.True(tile.Exclamation!.ActiveSelf);
        Assert.True(_rig.Centre.Centre.IsModuleOnScreen());

        // A second tap shows that the flow has gone back to its start and can be opened again
        // after a logout.
        _rig.TapTile();
        _rig.OnTop<KezAccountUIPanelWelcome>();
    }

    // The welcome page's log-in button, then the sign-in page on top.
    [Fact]
    public void A_sign_in_this_device_cannot_keep_says_so_on_the_page_and_holds_for_this_run()
    {
        _rig.Start(AccountCentreRig.Section(LoginTypes.Email));
        _rig.OpenCentre();
        // The protected store's folder is a file: the token cannot be written.
        string folder = Path.Combine(DataPaths.PersistentDataPath, BravikWorld.Platform.Credentials.EncryptedFileCredentialStore.FolderName);
        // A directory at this path would make WriteAllText throw, so it is removed first. The file
        // must be in place before the sign-in tap, since that is when the token would be stored.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");

        _rig.TapTile();
        var layout = SignInPage(_rig.OnTop<KezAccountUIPanelWelcome>()).Layout!;
        _rig.Enter(layout.emailInputFieldController!, "mum@home.org");
        _rig.Enter(layout.passwordInputFieldController!, Password);
        _rig.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: "mum@home.org", kids: [4]), "Bearer t-u1");
        _rig.Tap(layout.btnSignIn!);

        var popup = _rig.OnTop<KezAccountUIGenericPopup>();
        var texts = AccountCentreRig.Texts(popup);
        // The login itself succeeds at the backend, so the popup still appears but with the
        // not-kept message in place of the usual success text.
        Assert.Contains(KezAccountMessages.LogInNotKept, texts);
        Assert.DoesNotContain(KezAccountMessages.LogInSuccess, texts);
        // Failing to store the token must not undo the login: the parent stays signed in for this
        // run and still reaches the settings below.
        Assert.True(_rig.Account.AccountManager.IsUserLoggedIn);
        _rig.Tap(popup.Layout!.ButtonOne.Button!);
        Assert.Contains("m*m@home.org", AccountCentreRig.Texts(_rig.OnTop<KezAccountUIPanelAccountSettings>()));
    }

    /// <summary>
    /// Taps the e-mail log-in button and returns the sign-in page that follows. The welcome page
    /// passed in must be on top, with its e-mail button group in use.
    /// </summary>
    private KezAccountUIPanelSignInEmail SignInPage(KezAccountUIPanelWelcome welcome)
    {
        _rig.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        return _rig.OnTop<KezAccountUIPanelSignInEmail>();
    }
}
