/*
 * Walks the e-mail flow page by page through taps and typed text, with the backend's next answer
 * set before each tap that sends a request. The helpers build on each other: OpenWelcome delivers
 * the account data and opens the module, FillSignUp goes on to a filled sign-up form, and
 * ContinueToNotice goes on to the data storage notice. Tests then check the current step, the page
 * texts, the requests that reached the backend and the log lines. The parents' gate and the web
 * view factory are static, so they are reset after each test.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The e-mail flow opened from the parent centre against the loopback backend: welcome, then sign-up or log-in by
/// taps, with the backend's failure answers shown on the page and no password in any log line.
/// </summary>
public sealed class AccountEmailSignUpFlowTests : IDisposable
{
    /// <summary>
    /// Ten characters with letters, digits and a symbol, so it meets the password rule tested
    /// below. It is also the text searched for in the log lines.
    /// </summary>
    private const string Password = "Secret-12x";
    private readonly AccountPages _pages = new();

    public void Dispose()
    {
        // The pages are taken down first, then the static gate and web view state, which would
        // otherwise carry over into the next test.
        _pages.Dispose();
        KezParentsLockManager.ResetForTests();
        KezBaseWebView.ResetForTests();
    }

    private AccountScope Scope => _pages.Screens.Scope;

    /// <summary>
    /// Both switches are off by default. The gate switch is handed to the module opening, and the
    /// notice switch selects account data that asks for the data storage notice.
    /// </summary>
    private KezAccountFlow OpenWelcome(bool gate = false, bool notice = false)
    {
        // The notice flag travels in the account data itself, so this branch publishes the whole
        // JSON by hand. Both branches announce the e-mail login type.
        if (notice)
            KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(
                "{\"loginType\":" + (int)LoginTypes.Email + ",\"urlTermsOfService\":\"https://terms.example.test/tos\",\"showDataStorageNotice\":true}");
        else Scope.ReceiveAccountSection(LoginTypes.Email);
        // The flow is set up in response to the account data, so the module is opened only once
        // the global flow is current.
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowGlobal));
        // The parent centre's tile asks for the module without a second gate: the parent passed one to get there.
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, gate, false, false, false, false, false);
        var flow = Scope.Account!.FlowManager.CurrentFlow!;
        Assert.IsType<KezAccountFlowStepWelcome>(flow.CurrentStep);
        _pages.Step(2);
        return flow;
    }

    /// <summary>
    /// Requires the panel to be loaded but not to be showing. Callers can therefore fetch a hidden
    /// panel first and then wait for it to come up.
    /// </summary>
    private static T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>());
        return root.GetPanel<T>()!;
    }

    [Theory]
    [InlineData(1014, "AccB1014", "This email address is already in use with a Bravik account.")]
    [InlineData(1045, "AccB1045", "Please enter a valid email address")]
    [InlineData(5000, "AccB5000", "Something went wrong, please try again.")]
    // No network: the connection drops without an answer.
    [InlineData(-1, "AccB-1", "An error occurred, please check your internet connection and try again.")]
    public void Sign_up_shows_the_backends_refusal_on_the_page_and_a_retry_registers(int code, string codeText, string message)
    {
        var (flow, page) = FillSignUp();
        var layout = page.Layout!;

        // The value -1 is no backend answer: the connection is dropped instead, and the page must
        // still show a code, AccB-1.
        if (code == -1) Scope.Backend.Drop("/account/register");
        else Scope.Backend.Answer("/account/register", code);
        _pages.Tap(layout.BtnNext!);
        // The reply comes later than the tap, so the test waits until the code is visible and has
        // the expected text before it reads the message.
        Assert.True(Scope.StepUntil(() => page.ErrorPopup!.ErrorCodeText!.GameObject.ActiveInHierarchy && page.ErrorPopup.ErrorCodeText.Text == codeText));
        Assert.Equal(message, page.ErrorPopup!.MessageText!.Text);
        Assert.IsType<KezAccountFlowStepSignUpWithEmail>(flow.CurrentStep);

        // The new answer replaces the refusal before the second tap. Nothing is typed again, so
        // the retry also shows that the form kept its input after the refusal.
        Scope.Backend.Answer("/account/register", 0, AccountBackend.UserData("n1", email: "mum@home.org"));
        _pages.Tap(layout.BtnNext!);
        var done = Page<KezAccountUIPanelCompletePopup>();
        Assert.True(Scope.StepUntil(() => done.IsShowing()));
        Assert.Equal("Check your email to complete your account registration", done.Layout!.MessageText!.Text);
        // The last request is the retry, and its body must carry the address typed before the
        // first attempt.
        Assert.Contains("mum@home.org", Scope.Backend.Last("/account/register").Body);
        _pages.Tap(done.Layout.CustomBtn!);

        // Opened from the parent centre: the account settings come next.
        Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        Assert.DoesNotContain(Scope.Lines, static l => l.Contains(Password, StringComparison.Ordinal));
    }

    // Welcome, then the sign-up page with the e-mail and the password typed in.
    private (KezAccountFlow Flow, KezAccountUIPanelSignUpEmail Page) FillSignUp(bool notice = false)
    {
        var flow = OpenWelcome(notice: notice);
        _pages.Tap(Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.SignUpButton!);
        Assert.IsType<KezAccountFlowStepSignUpWithEmail>(flow.CurrentStep);
        _pages.Step(2);
        var page = Page<KezAccountUIPanelSignUpEmail>();
        _pages.Enter(page.Layout!.EmailInputFieldController!, "mum@home.org");
        _pages.Enter(page.Layout.PasswordInputFieldController!, Password);
        return (flow, page);
    }

    // The form sent with the notice switched on: the notice comes up in front.
    private (KezAccountFlow Flow, KezAccountUIPanelSignUpEmail Page, KezAccountUIPanelDataStorageNotice Notice) ContinueToNotice(bool newsletter)
    {
        var (flow, page) = FillSignUp(notice: true);
        var layout = page.Layout!;
        // The toggle is tapped only for the true case. The false case relies on it being off when
        // the page opens.
        if (newsletter) _pages.Tap(layout.NewsletterToggle!);
        var notice = Page<KezAccountUIPanelDataStorageNotice>();
        // The notice is loaded but hidden until Next is tapped, so the wait below sees a real
        // change.
        Assert.False(notice.IsShowing());
        _pages.Tap(layout.BtnNext!);
        Assert.True(Scope.StepUntil(notice.IsShowing));
        return (flow, page, notice);
    }

    [Theory]
    [InlineData(true, "\"registerForNewsletter\":\"True\"")]
    [InlineData(false, "\"registerForNewsletter\":\"False\"")]
    public void With_the_notice_switched_on_the_registration_waits_for_its_agree_and_carries_the_form(bool newsletter, string newsletterField)
    {
        var (flow, page, notice) = ContinueToNotice(newsletter);
        // A request sent too early would need time to reach the backend. Stepping 0.3 seconds
        // first makes the empty list meaningful.
        Scope.Engine.StepFor(0.3);
        Assert.Empty(Scope.Backend.Requests("/account/register"));

        // Cancel sends nothing; the next continue brings the notice back.
        _pages.Tap(notice.Layout!.BtnCancel!);
        Assert.True(Scope.StepUntil(() => !notice.IsShowing()));
        Scope.Engine.StepFor(0.3);
        Assert.Empty(Scope.Backend.Requests("/account/register"));
        // The form is not filled in again after the cancel, so the request checked below also
        // proves that it was kept.
        _pages.Tap(page.Layout!.BtnNext!);
        Assert.True(Scope.StepUntil(notice.IsShowing));

        Scope.Backend.Answer("/account/register", 0, AccountBackend.UserData("n1", email: "mum@home.org"));
        _pages.Tap(notice.Layout.BtnAgree!);
        var done = Page<KezAccountUIPanelCompletePopup>();
        Assert.True(Scope.StepUntil(() => done.IsShowing()));
        Assert.False(notice.IsShowing());
        // Exactly one request: neither the first Next, the cancel nor the second Next sent
        // anything, and the agree sent the form once. The newsletter choice travels as the text
        // "True" or "False", not as a JSON boolean.
        var sent = Assert.Single(Scope.Backend.Requests("/account/register")).Body;
        Assert.Contains("\"key\":\"mum@home.org\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"password\":\"" + Password + "\"", sent, StringComparison.Ordinal);
        Assert.Contains(newsletterField, sent, StringComparison.Ordinal);

        _pages.Tap(done.Layout!.CustomBtn!);
        // Opened from the parent centre: the account settings come next.
        Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        // Cancel and agree only hide the notice; it is destroyed once the flow has left the
        // sign-up step.
        Assert.False(EngineObject.IsAlive(notice));
        Assert.DoesNotContain(Scope.Lines, static l => l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_on_the_notice_opens_its_page_behind_the_gate_and_closing_the_sign_up_destroys_the_notice_unsent()
    {
        if (!KezParentsLockManager.IsInitialized) new KezParentsLockManager().Initialize();
        var view = new RecordingWebView();
        // Set before the link is tapped, so that the page opened after the gate lands in the
        // recorder.
        KezBaseWebView.CreateWebView = () => view;
        var (flow, page, notice) = ContinueToNotice(newsletter: false);

        _pages.TapLink(notice.Layout!.BtnAgreement!, KezAccountUIPanelDataStorageNotice.ChildProtectionTextID);
        _pages.Step(40);
        Assert.NotNull(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // The gate is up and the link must still be waiting behind it. Only passing the gate may
        // open the page.
        Assert.Empty(view.Opened);
        PassGate();
        Assert.True(Scope.StepUntil(() => view.Opened.Count == 1));
        Assert.Equal(KezPrivacyPolicy.GetUrlPrivacyChildProtection(), view.Opened[0]);
        view.Close(false);

        // Leaving the sign-up page before the agree sends nothing and takes the notice with it.
        _pages.Tap(notice.Layout.BtnCancel!);
        _pages.Tap(page.Layout!.BtnClose!);
        Assert.True(Scope.StepUntil(() => flow.CurrentStep is not KezAccountFlowStepSignUpWithEmail));
        // The cancel above only hid the notice, so this shows that leaving the sign-up is what
        // destroys it.
        Assert.False(EngineObject.IsAlive(notice));
        Scope.Engine.StepFor(0.3);
        Assert.Empty(Scope.Backend.Requests("/account/register"));
    }

    [Fact]
    public void With_the_gate_asked_for_taps_wait_for_it_a_closed_gate_frees_the_page_and_a_passed_gate_leads_to_sign_up()
    {
        // The game's start-up brings the gate service up; the account scope alone does not.
        if (!KezParentsLockManager.IsInitialized) new KezParentsLockManager().Initialize();
        var flow = OpenWelcome(gate: true);
        var buttons = Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!;
        _pages.Tap(buttons.EmailButtonGroup!.SignUpButton!);
        _pages.Step(40);
        Assert.NotNull(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);

        // While the gate is up the welcome page takes no taps; the back key closes the gate unpassed.
        _pages.Tap(buttons.EmailButtonGroup.LoginButton!);
        _pages.Tap(buttons.SkipButton!);
        _pages.PressBack();
        Assert.True(Scope.StepUntil(() => KezParentsLockManager.Instance.Controller.CurrentParentsLock == null));
        // Still on the welcome step: the log-in and skip taps had no effect, and the sign-up tap
        // that raised the gate was dropped when the gate closed unpassed.
        Assert.IsType<KezAccountFlowStepWelcome>(flow.CurrentStep);

        // The page takes taps again after the closed gate, and this one raises a new gate that has
        // to be passed on its own.
        _pages.Tap(buttons.EmailButtonGroup.SignUpButton!);
        _pages.Step(40);
        PassGate();
        Assert.True(Scope.StepUntil(() => flow.CurrentStep is KezAccountFlowStepSignUpWithEmail));
    }

    // Answers the gate that is up the way a parent does, whichever kind this region shows.
    private void PassGate() => _pages.PassGate();

    /// <summary>
    /// The rows sit on the edges of the rule: "short1!" has 7 characters, and the two long ones
    /// have 33 and 32. Two rows lack a digit or a letter. A backslash does not count as the symbol
    /// and a line break spoils an otherwise valid password, while a space does count as the symbol.
    /// </summary>
    [Theory]
    [InlineData("short1!", false)]
    [InlineData("abcdefgh1!abcdefgh1!abcdefgh1!abc", false)]
    [InlineData("abcdefgh!", false)]
    [InlineData("12345678!", false)]
    [InlineData("abcd1234\\", false)]
    [InlineData("abc1234\n!", false)]
    [InlineData("abcd1234!", true)]
    [InlineData("abcd 1234", true)]
    [InlineData("abcdefgh1!abcdefgh1!abcdefgh1!ab", true)]
    public void The_password_rule_needs_a_letter_a_digit_and_a_symbol_in_8_to_32_characters(string password, bool valid)
        => Assert.Equal(valid, KezAccountFlowStepSignUpWithEmail.IsPasswordValid(password));

    /// <summary>
    /// The log-in page shows the bare number, such as 1010, where the sign-up page puts AccB in
    /// front of it.
    /// </summary>
    [Theory]
    [InlineData(1010, "1010", "Your password is incorrect")]
    [InlineData(4026, "4026", "Login unsuccessful. Please verify your email address to log in.")]
    public void Log_in_shows_the_refusal_then_signs_in_and_the_popups_button_completes(int code, string codeText, string message)
    {
        var flow = OpenWelcome();
        var welcome = Page<KezAccountUIPanelWelcome>();
        _pages.Tap(welcome.AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(flow.CurrentStep);
        _pages.Step(2);
        var page = Page<KezAccountUIPanelSignInEmail>();
        var layout = page.Layout!;
        _pages.Enter(layout.emailInputFieldController!, "mum@home.org");
        _pages.Enter(layout.passwordInputFieldController!, Password);

        Scope.Backend.Answer(AccountSignIn.LoginPath, code);
        _pages.Tap(layout.btnSignIn!);
        Assert.True(Scope.StepUntil(() => page.ErrorMessagePopup!.ErrorCodeText!.GameObject.ActiveInHierarchy && page.ErrorMessagePopup.ErrorCodeText.Text == codeText));
        Assert.Equal(message, page.ErrorMessagePopup!.MessageText!.Text);
        // The refusal must leave the user signed out, so that the later wait for the signed-in
        // state can only be met by the second answer.
        Assert.False(Scope.Manager.IsUserLoggedIn);

        Scope.Backend.Answer(AccountSignIn.LoginPath, 0, AccountBackend.UserData("u1", email: "mum@home.org"), "Bearer t");
        _pages.Tap(layout.btnSignIn!);
        Assert.True(Scope.StepUntil(() => Scope.Manager.IsUserLoggedIn));
        // The reply alone does not move on: the success popup's button does.
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(flow.CurrentStep);
        var popup = Page<KezAccountUIGenericPopup>();
        // The popup is stepped before its text is read and its button tapped.
        _pages.Step(2);
        Assert.Equal("You have logged in!", popup.Layout!.Message!.Text);
        _pages.Tap(popup.Layout.ButtonOne.Button!);
        // Opened from the parent centre: the account settings come next.
        Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        Assert.DoesNotContain(Scope.Lines, static l => l.Contains(Password, StringComparison.Ordinal));
    }
}
