/*
 * Takes the phone sign-in page of the China flow through its ways in, its requests and its ways
 * out. OpenPhonePage delivers the account section, waits for the China flow and reaches the page
 * through the welcome page; FillPhonePage adds the number, the code and the agreement;
 * SubmitAndWait taps the login button and waits until the answer has been handled. Backend answers
 * are set per path before the tap that sends the request. The results are read from the page, the
 * flow's current step, the cached analytics events and the log lines. The parents' gate and the
 * web view are static, so Dispose resets them after the pages are gone.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The China flow's phone sign-in opened from the parent centre against the loopback backend: the number typed, the
/// agreement, the SMS code requested and its resend wait, the code sent, and the backend's answers shown on the page;
/// no SMS code or token reaches a log line.
/// </summary>
public sealed class AccountChinaPhoneSignInFlowTests : IDisposable
{
    private const string Number = "13800138000";
    private const string SmsCode = "482916";
    /// <summary>
    /// Includes the Bearer prefix, as the manager returns it. The log check searches only for the
    /// part after it, so a token logged without the prefix is caught too.
    /// </summary>
    private const string Token = "Bearer tok-5f2c9e71";
    private const string SendCodePath = "/code/send";
    private const string LoginPath = "/account/mobile-login-register-bind";

    private readonly AccountPages _pages = new();

    public void Dispose()
    {
        _pages.Dispose();
        KezParentsLockManager.ResetForTests();
        KezBaseWebView.ResetForTests();
    }

    private AccountScope Scope => _pages.Screens.Scope;

    /// <summary>
    /// Read anew each time, because the current flow becomes the China flow only after the account
    /// section has arrived.
    /// </summary>
    private KezAccountFlow Flow => Scope.Account!.FlowManager.CurrentFlow!;

    /// <summary>
    /// Asserts that the page is loaded before fetching it, so a missing page fails here and not
    /// later as a null reference.
    /// </summary>
    private static T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>());
        return root.GetPanel<T>()!;
    }

    /// <summary>
    /// Serves the half page as well, since the micro page is also a
    /// KezAccountUIPanelMobileAuthentication.
    /// </summary>
    private static KezAccountUIPanelMobileAuthenticationOrientationComponent Layout(KezAccountUIPanelMobileAuthentication page)
        => (KezAccountUIPanelMobileAuthenticationOrientationComponent)page.OrientationComponent!;

    // The parent centre's account tile, then the welcome page's phone button, as a parent signed out reaches the page.
    private KezAccountUIPanelMobileAuthentication OpenPhonePage(bool micro = false, string section = "")
    {
        // An empty section means the plain phone-number configuration. Any other text is published
        // as received JSON, which lets a test switch on extra buttons or links.
        if (section.Length == 0) Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        else KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(section);
        // The flow changes only some frames after the section arrives, and opening the module
        // earlier would not start in the China flow.
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, micro, false);
        Assert.IsType<KezAccountFlowStepWelcome>(Flow.CurrentStep);
        _pages.Step(2);
        _pages.Tap(Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.MobileButtonGroup!.LoginSignUpButton!);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        _pages.Step(2);
        // The half page is a separate panel type, so it has to be asked for by that type although
        // the caller gets the common one.
        var page = micro ? Page<KezAccountUIPanelMobileAuthenticationMicro>() : Page<KezAccountUIPanelMobileAuthentication>();
        Assert.True(page.IsShowing());
        return page;
    }

    private void TypeInto(InputField field, string text) => Pages.Phone.PhonePages.Type(_pages.Screens, field, text);

    // The backend refuses the path: with a reply code, a server error, or a dropped connection.
    private void Refuse(string path, Failure failure, int code, int serverStatus)
    {
        switch (failure)
        {
            case Failure.Code:
                Scope.Backend.Answer(path, code);
                break;
            case Failure.ServerError:
                // A 503 comes with an HTML page and other statuses with an empty body, so the
                // callers between them cover an unreadable reply and a missing one.
                Scope.Backend.AnswerRaw(path, serverStatus, serverStatus == 503 ? "<html>Service Unavailable</html>" : "");
                break;
            case Failure.Dropped:
                Scope.Backend.Drop(path);
                break;
        }
    }

    // Number and code typed, the agreement ticked by a tap when asked.
    private KezAccountUIPanelMobileAuthentication FillPhonePage(bool agree = true, bool micro = false)
    {
        var page = OpenPhonePage(micro);
        var layout = Layout(page);
        TypeInto(layout.MobileNumberInputField!, Number);
        TypeInto(layout.SMSCodeInputField!, SmsCode);
        if (agree) _pages.Tap(layout.ToggleAgreement!);
        // The box starts unticked, so the state after filling must match whether the tap was made.
        Assert.Equal(agree, page.IsToSAccepted);
        return page;
    }

    /// <summary>
    /// Waits for more requests than before and not just for any, since earlier attempts stay in the
    /// backend's list: a third attempt passes 2 and waits for the third request. The loading popup
    /// must be gone as well, because the request reaches the backend before its answer is handled
    /// on the page.
    /// </summary>
    private void SubmitAndWait(KezAccountUIPanelMobileAuthentication page, int requestsBefore)
    {
        _pages.Tap(Layout(page).BtnLoginSignUp!);
        Assert.True(Scope.StepUntil(() => Scope.Backend.Requests(LoginPath).Count() > requestsBefore && !KezLoadingPopup.IsShowing));
    }

    /// <summary>
    /// Reads the wait from the button's label: "Try again after 42 seconds" gives 42. Any other
    /// label fails the test and is shown in the failure message.
    /// </summary>
    private static int SecondsLeft(KezAccountAuthenticationSMSCodeButton button)
    {
        var match = System.Text.RegularExpressions.Regex.Match(button.ButtonText!.Text, "^Try again after (\\d+) seconds$");
        Assert.True(match.Success, button.ButtonText.Text);
        return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Goes through the scope's whole log so far, so it belongs at the end of a test, after the
    /// last request.
    /// </summary>
    private void AssertNoSecretLogged()
    {
        Assert.DoesNotContain(Scope.Lines, static l => l.Contains(SmsCode, StringComparison.Ordinal));
        Assert.DoesNotContain(Scope.Lines, static l => l.Contains("tok-5f2c9e71", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the code as text, because sign-in errors carry the AccB prefix while errors of the
    /// code request show the number alone.
    /// </summary>
    private static void AssertError(KezAccountUIPanelMobileSignInBase page, string codeText, string message)
    {
        var strip = page.OrientationComponent!.ErrorPopupComponent!;
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.Equal(codeText, strip.ErrorCodeText!.Text);
        Assert.Equal(message, strip.MessageText!.Text);
    }

    [Fact]
    public void The_code_is_requested_for_the_full_number_the_resend_waits_a_minute_and_the_code_signs_in_to_the_settings()
    {
        var page = OpenPhonePage();
        var layout = Layout(page);
        // The agreement starts unticked on every opening.
        Assert.False(page.IsToSAccepted);
        TypeInto(layout.MobileNumberInputField!, Number);
        _pages.Tap(layout.ToggleAgreement!);
        var button = layout.BtnSMSCode!;
        Assert.True(button.Interactable);

        Scope.Backend.Answer(SendCodePath, 0);
        _pages.Tap(button);
        // The countdown starts with the tap, at a minute.
        Assert.InRange(SecondsLeft(button), 59, 60);
        // The request alone is not enough to wait for: the checks on the error strip and the
        // analytics event need the answer to have been handled, which the closing of the loading
        // popup shows.
        Assert.True(Scope.StepUntil(() => Scope.Backend.Requests(SendCodePath).Any() && !KezLoadingPopup.IsShowing));
        var sent = Scope.Backend.Last(SendCodePath).Body;
        Assert.Contains("\"key\":\"+86" + Number + "\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"type\":\"12\"", sent, StringComparison.Ordinal);
        Assert.False(layout.ErrorPopupComponent!.GameObject.ActiveInHierarchy);
        var input = KezAnalyticsEventsCacher.CachedEvents.Last(static e => e.EventName == KezAccountFlowStepMobileAuthentication.PhoneInputEvent);
        Assert.Equal(true, input.EventParameters!["Status"]);
        Assert.Equal("Full", input.EventParameters[KezAccountFlowStepMobileAuthentication.LayoutParameter]);

        // The resend waits out the minute on the clock: a tap meanwhile sends nothing.
        int left = SecondsLeft(button);
        // Stops about two seconds before the end: with 60 left it moves on 58, and the label must
        // then read between 1 and 3. The three seconds further down go past the end.
        _pages.Seconds(left - 2);
        Assert.True(button.IsCountingDown());
        Assert.InRange(SecondsLeft(button), 1, 3);
        _pages.Tap(button);
        Assert.False(button.Interactable);
        // Still the one request from the first tap, so the tap during the countdown was ignored.
        Assert.Single(Scope.Backend.Requests(SendCodePath));
        _pages.Seconds(3);
        Assert.False(button.IsCountingDown());
        Assert.True(button.Interactable);
        Assert.Equal("Request new code", button.ButtonText!.Text);

        TypeInto(layout.SMSCodeInputField!, SmsCode);
        Scope.Backend.Answer(LoginPath, 0, AccountBackend.UserData("p1", phone: "+86" + Number, kids: [7]), Token);
        SubmitAndWait(page, 0);
        var login = Scope.Backend.Last(LoginPath).Body;
        Assert.Contains("\"key\":\"+86" + Number + "\"", login, StringComparison.Ordinal);
        Assert.Contains("\"code\":\"" + SmsCode + "\"", login, StringComparison.Ordinal);
        // No channel login led to this page, so the field is sent empty and not left out.
        Assert.Contains("\"platformName\":\"\"", login, StringComparison.Ordinal);

        Assert.True(Scope.Manager.IsUserLoggedIn);
        Assert.Equal(Token, Scope.Manager.GetAccountToken());
        // Opened from the parent centre: the account settings come next and the phone page is gone.
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(page));
        Assert.Contains(Scope.AnalyticsEvents, static e => e == KezAccountFlowStepMobileAuthentication.LoginSuccessEvent);
        AssertNoSecretLogged();
    }

    /// <summary>
    /// Selects how Refuse makes the backend fail. None has no case there and sets up no failure.
    /// </summary>
    public enum Failure
    {
        None = 0,
        Code,
        ServerError,
        Dropped,
    }

    /// <summary>
    /// The shown code is AccB followed by the reply code, so -2 gives AccB-2. A server error and a
    /// dropped connection have no reply code and are both shown as AccB-1 with the general message.
    /// </summary>
    [Theory]
    [InlineData(Failure.Code, 1012, "AccB1012", KezAccountMessages.IncorrectValidationCode)]
    [InlineData(Failure.Code, 1006, "AccB1006", KezAccountMessages.ValidationCodeExpired)]
    [InlineData(Failure.Code, 4060, "AccB4060", KezAccountMessages.DeletingAccountMessage)]
    [InlineData(Failure.Code, 1003, "AccB1003", KezAccountMessages.SomethingWentWrong)]
    [InlineData(Failure.Code, -2, "AccB-2", KezAccountMessages.AccountSuspended)]
    // Without a channel login there is no channel account to name.
    [InlineData(Failure.Code, 4032, "AccB4032", KezAccountMessages.SomethingWentWrong)]
    [InlineData(Failure.ServerError, 0, "AccB-1", KezAccountMessages.SomethingWentWrong)]
    [InlineData(Failure.Dropped, 0, "AccB-1", KezAccountMessages.SomethingWentWrong)]
    public void A_refused_sign_in_shows_the_servers_answer_on_the_page_keeps_the_number_and_a_retry_signs_in(Failure failure, int code,
        string codeText, string message)
    {
        var page = FillPhonePage();
        Refuse(LoginPath, failure, code, 503);
        SubmitAndWait(page, 0);
        // The loading popup has closed by now, but the error strip may need further frames before
        // it is active.
        Assert.True(Scope.StepUntil(() => page.OrientationComponent!.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
        AssertError(page, codeText, message);
        Assert.False(Scope.Manager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        var layout = Layout(page);
        // The code field is cleared for the next try; the number stays.
        Assert.Equal("", layout.SmsCodeInputFieldController!.GetText());
        Assert.Equal(Number, layout.MobileNumberInputFieldController!.MobileNumber);
        // Compared by its beginning only, which leaves open what the step adds to the event's
        // name.
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, e => e.EventName.StartsWith(KezAccountFlowStepMobileAuthentication.LoginSignUpErrorEvent, StringComparison.Ordinal));

        // Taken after the refusal, so that SubmitAndWait below waits for the retry and is not
        // satisfied by the first request.
        int before = Scope.Backend.Requests(LoginPath).Count();
        // Only the code has to be typed again. The number and the agreement still stand from the
        // first attempt, and the retry succeeds without touching them.
        TypeInto(layout.SMSCodeInputField!, SmsCode);
        Scope.Backend.Answer(LoginPath, 0, AccountBackend.UserData("p1", phone: "+86" + Number), Token);
        SubmitAndWait(page, before);
        Assert.True(Scope.Manager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        AssertNoSecretLogged();
    }

    [Fact]
    public void Repeated_wrong_codes_each_get_the_servers_answer_with_one_request_per_tap()
    {
        var page = FillPhonePage();
        var layout = Layout(page);
        // Set once for all three attempts: an answer stays in force for its path until another
        // replaces it.
        Scope.Backend.Answer(LoginPath, 1012);
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // The first attempt uses the code from FillPhonePage. Later ones must type it again,
            // because a refusal empties the field.
            if (attempt > 1) TypeInto(layout.SMSCodeInputField!, SmsCode);
            SubmitAndWait(page, attempt - 1);
            Assert.True(Scope.StepUntil(() => layout.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
            AssertError(page, "AccB1012", KezAccountMessages.IncorrectValidationCode);
            Assert.Equal(attempt, Scope.Backend.Requests(LoginPath).Count());
        }
        // One more second in which a delayed or automatic request would raise the count above
        // three.
        Scope.Engine.StepFor(1);
        Assert.Equal(3, Scope.Backend.Requests(LoginPath).Count());
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        AssertNoSecretLogged();
    }

    /// <summary>
    /// Unlike the sign-in, the code request shows its code without AccB, and a server error or a
    /// dropped connection is reported as missing internet instead of the general message. Both of
    /// these show -1.
    /// </summary>
    [Theory]
    [InlineData(Failure.Code, 1045, "1045", KezAccountMessages.InvalidMobileNumberFormat)]
    [InlineData(Failure.Code, 1005, "1005", KezAccountMessages.SomethingWentWrong)]
    [InlineData(Failure.ServerError, 0, "-1", KezAccountMessages.NoInternet)]
    [InlineData(Failure.Dropped, 0, "-1", KezAccountMessages.NoInternet)]
    public void A_refused_code_request_shows_its_reason_with_the_code_and_records_the_failed_phone_input(Failure failure, int code,
        string codeText, string message)
    {
        var page = OpenPhonePage();
        var layout = Layout(page);
        TypeInto(layout.MobileNumberInputField!, Number);
        _pages.Tap(layout.ToggleAgreement!);
        // The 500 is used only by the ServerError case and comes with an empty body.
        Refuse(SendCodePath, failure, code, 500);
        _pages.Tap(layout.BtnSMSCode!);
        Assert.True(Scope.StepUntil(() => layout.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
        Assert.False(KezLoadingPopup.IsShowing);
        AssertError(page, codeText, message);
        var input = KezAnalyticsEventsCacher.CachedEvents.Last(static e => e.EventName == KezAccountFlowStepMobileAuthentication.PhoneInputEvent);
        // The event is recorded for a failure too, with Status false and the same message the
        // parent sees on the page.
        Assert.Equal(false, input.EventParameters!["Status"]);
        Assert.Equal(message, input.EventParameters["ErrorMessage"]);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
    }

    [Fact]
    public void Log_in_without_the_agreement_asks_first_sends_nothing_until_agreed_then_submits_the_typed_code()
    {
        var page = FillPhonePage(agree: false);
        _pages.Tap(Layout(page).BtnLoginSignUp!);
        // Declines first: the popup must close without ticking the agreement and without sending
        // the login.
        Pages.Phone.PhonePages.TapPopupButton(_pages.Screens, agree: false);
        Scope.Engine.StepFor(0.3);
        Assert.Empty(Scope.Backend.Requests(LoginPath));
        Assert.False(page.IsToSAccepted);
        // The status has to match this exact spelling and casing, since the comparison is ordinal.
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "KezAccount_ButtonClick_Result" && (string?)e.EventParameters?["Status"] == "UnCLickPP");
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "KezAccount_Button_Click" && (string?)e.EventParameters?["ButtonName"] == "Login_SignUp");

        // Set only after the refusal has been checked, so the login can succeed only through the
        // second tap.
        Scope.Backend.Answer(LoginPath, 0, AccountBackend.UserData("p1", phone: "+86" + Number), Token);
        _pages.Tap(Layout(page).BtnLoginSignUp!);
        Pages.Phone.PhonePages.TapPopupButton(_pages.Screens, agree: true);
        Assert.True(Scope.StepUntil(() => Scope.Manager.IsUserLoggedIn));
        // Assert.Single shows that the declined attempt was not kept and sent later. The code is
        // the one typed before the first tap, as neither popup clears the field.
        Assert.Contains("\"code\":\"" + SmsCode + "\"", Assert.Single(Scope.Backend.Requests(LoginPath)).Body, StringComparison.Ordinal);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        AssertNoSecretLogged();
    }

    /// <summary>
    /// The third value follows from the first two: the popup is left out only for the half page
    /// with the flag false. The full page shows it with either flag, and on the half page
    /// SkipSignUpCompletePopup set to true brings it up.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_new_account_shows_the_complete_popup_unless_the_half_page_skips_it_and_then_leads_on(bool micro, bool popupFlag, bool popup)
    {
        Scope.Account!.SkipSignUpCompletePopup = popupFlag;
        var page = FillPhonePage(micro: micro);
        Scope.Backend.Answer(LoginPath, 3000, AccountBackend.UserData("n1", phone: "+86" + Number, kids: [11]), Token);
        SubmitAndWait(page, 0);
        Assert.True(Scope.Manager.IsUserLoggedIn);
        // Taken from the kids list of the reply, and set whether or not a popup follows.
        Assert.Equal(11, KezAccountHelper.CurrentKidForEditing?.id);
        Assert.Contains(Scope.AnalyticsEvents, static e => e == KezAccountFlowStepMobileAuthentication.SignUpSuccessEvent);
        if (popup)
        {
            // While the popup is open the flow stays on the phone step; the tap on its button
            // moves it on. Without the popup the settings are reached straight from the answer.
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
            var done = Page<KezAccountUIGenericPopup>();
            _pages.Step(2);
            Assert.Equal("Hooray! Your account is complete.", done.Layout!.Message!.Text);
            _pages.Tap(done.Layout.ButtonOne.Button!);
        }
        // No profile after a phone sign-up in this configuration: as after a login, the settings of the parent centre.
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        AssertNoSecretLogged();
    }

    /// <summary>
    /// Covers a login (0) and a new account (3000), which must both give the same warning.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void A_sign_in_this_device_cannot_keep_says_so_in_a_popup_before_the_page_leads_on(int reply)
    {
        var page = FillPhonePage();
        // The protected store's folder is a file: the token cannot be written.
        string folder = Path.Combine(DataPaths.PersistentDataPath, BravikWorld.Platform.Credentials.EncryptedFileCredentialStore.FolderName);
        // The folder has to go first, because a file cannot be created under the name of an
        // existing directory.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");
        Scope.Backend.Answer(LoginPath, reply, AccountBackend.UserData("p1", phone: "+86" + Number, kids: [7]), Token);
        SubmitAndWait(page, 0);

        // Failing to store the token does not undo the login: the user is signed in for this run,
        // and the popup tells that it will not be kept.
        Assert.True(Scope.Manager.IsUserLoggedIn);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        var told = Page<KezAccountUIGenericPopup>();
        _pages.Step(2);
        // For the new account this message appears where the completion popup would otherwise be,
        // and a single tap then leads on.
        Assert.Equal(KezAccountMessages.LogInNotKept, told.Layout!.Message!.Text);
        _pages.Tap(told.Layout.ButtonOne.Button!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
    }

    /// <summary>
    /// The ways of leaving the phone page. The two Close values make the same tap and differ only
    /// in how the page was opened; None has no case of its own.
    /// </summary>
    public enum Exit
    {
        None = 0,
        Close,
        CloseSkippingWelcome,
        Overseas,
        OverseasThenPhoneLink,
        NewAccountWithProfile,
    }

    [Theory]
    [InlineData(Exit.Close, typeof(KezAccountFlowStepWelcome))]
    [InlineData(Exit.CloseSkippingWelcome, typeof(KezAccountFlowStepLandingPage))]
    [InlineData(Exit.Overseas, typeof(KezAccountFlowStepLoginWithEmail))]
    [InlineData(Exit.OverseasThenPhoneLink, typeof(KezAccountFlowStepMobileAuthentication))]
    [InlineData(Exit.NewAccountWithProfile, typeof(KezAccountFlowStepProfile))]
    public void Each_way_out_of_the_phone_page_leads_to_its_step(Exit exit, Type next)
    {
        // Switches on the overseas buttons and the profile after a phone sign-up. The profile
        // setting is why a new account ends on the profile step here, while under the plain
        // configuration it goes to the settings.
        string section = "{\"loginType\":2,\"urlTermsOfService\":\"https://terms.example.test/tos\",\"uiConfig\":{\"mobileNumberOverseaButtonEnabled\":true,"
            + "\"mobileNumberOverseaButtonText\":\"Overseas number\",\"emailOverseaButtonEnabled\":true,\"emailOverseaButtonText\":\"Mainland number\"},\"flowConfig\":{\"showCompleteProfileAfterRegisterMobile\":true}}";
        KezAccountUIPanelMobileAuthentication page;
        // Cannot go through OpenPhonePage, which insists on passing the welcome step.
        if (exit == Exit.CloseSkippingWelcome)
        {
            Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
            Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
            // Skipping the welcome page, the open request goes straight to the phone page.
            KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, true, false, false, false);
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
            _pages.Step(2);
            page = Page<KezAccountUIPanelMobileAuthentication>();
        }
        else
        {
            page = OpenPhonePage(section: section);
        }
        var layout = Layout(page);
        switch (exit)
        {
            case Exit.Close:
            case Exit.CloseSkippingWelcome:
                // Close leads back to where the page was reached from: the welcome page if it was
                // shown, otherwise the landing page.
                _pages.Tap(layout.BtnClose!);
                Assert.Contains(Scope.AnalyticsEvents, static e => e == KezAccountFlowStepMobileAuthentication.CloseEvent);
                break;
            case Exit.Overseas:
            case Exit.OverseasThenPhoneLink:
                Assert.Equal("Overseas number", layout.BtnOverseasLoginSignUpText!.Text);
                _pages.Tap(layout.BtnOverseasLoginSignUp!);
                // Goes to the email page and back through its phone button, so the final step is
                // of the same type as the first. The page is checked in between to show that it
                // really opened again.
                if (exit == Exit.OverseasThenPhoneLink)
                {
                    _pages.Step(2);
                    _pages.Tap(Page<KezAccountUIPanelSignInEmail>().Layout!.BtnMobileLogin!);
                    _pages.Step(2);
                    Assert.True(Page<KezAccountUIPanelMobileAuthentication>().IsShowing());
                }
                break;
            case Exit.NewAccountWithProfile:
                TypeInto(layout.MobileNumberInputField!, Number);
                TypeInto(layout.SMSCodeInputField!, SmsCode);
                _pages.Tap(layout.ToggleAgreement!);
                Scope.Backend.Answer(LoginPath, 3000, AccountBackend.UserData("n1", phone: "+86" + Number), Token);
                SubmitAndWait(page, 0);
                _pages.Step(2);
                // The completion popup still comes first, and the profile step follows only once
                // it is closed.
                _pages.Tap(Page<KezAccountUIGenericPopup>().Layout!.ButtonOne.Button!);
                break;
        }
        Assert.IsType(next, Flow.CurrentStep);
        // The page may be destroyed or just hidden, and may be visible only when the next step is
        // the phone step. IsAlive stands first so that IsShowing is not asked of a destroyed page.
        Assert.False(EngineObject.IsAlive(page) && page.IsShowing() && next != typeof(KezAccountFlowStepMobileAuthentication));
    }

    [Fact]
    public void After_a_Huawei_login_the_sign_in_carries_its_binding_and_an_already_linked_answer_names_the_Huawei_account()
    {
        var page = FillPhonePage();
        // The channel login that led to this page left its provider and login data.
        Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData = new ThirdPartyAccountServiceLoginData { ProviderId = "Huawei", ProviderLoginData = "hw-auth-1" };
        Scope.Backend.Answer(LoginPath, 4032);
        SubmitAndWait(page, 0);
        Assert.True(Scope.StepUntil(() => page.OrientationComponent!.ErrorPopupComponent!.GameObject.ActiveInHierarchy));
        // The provider's name in the message comes from the held login. With none held, the same
        // 4032 gives only the general message.
        AssertError(page, "AccB4032", "This Bravik account is already linked to another Huawei Account.");
        var sent = Scope.Backend.Last(LoginPath).Body;
        Assert.Contains("\"platformName\":\"Huawei\"", sent, StringComparison.Ordinal);
        // The held data travels as bindingData beside the phone number and the code, so one
        // request both signs in and links the channel account.
        Assert.Contains("\"bindingData\":\"hw-auth-1\"", sent, StringComparison.Ordinal);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
    }

    [Fact]
    public void A_suspended_account_closes_the_loading_popup_and_the_module_shows_its_suspended_popup_over_the_page()
    {
        var page = FillPhonePage();
        // The reply code is 0 and only the suspended flag in the user data refuses the login, so
        // the usual error strip is not what tells the parent.
        Scope.Backend.Answer(LoginPath, 0, AccountBackend.UserData("p1", phone: "+86" + Number, suspended: true), Token);
        SubmitAndWait(page, 0);
        // The module's own popup can come some frames after the loading popup has closed, hence
        // the further wait.
        Assert.True(Scope.StepUntil(() => Scope.Account!.IsAccountSuspendedPopupVisible));
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.False(Scope.Manager.IsUserLoggedIn);
        Assert.Contains(Scope.Lines, static l => l.Contains("AccountManager_OnAccountIsSuspended", StringComparison.Ordinal));
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        AssertNoSecretLogged();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_channel_button_waits_for_the_parents_gate_unless_the_opening_skips_it_then_leads_to_the_channel_login(bool gate)
    {
        // The gate needs its manager before the module opens. It is created only if none is
        // initialised yet, and Dispose resets it.
        if (!KezParentsLockManager.IsInitialized) new KezParentsLockManager().Initialize();
        Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(Scope.StepUntil(() => Scope.Account!.FlowManager.CurrentFlow is KezAccountFlowChina));
        // The second argument decides whether taps must pass the gate, and the fourth skips the
        // welcome page, so the phone step is current at once.
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, gate, false, true, false, false, false);
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
        _pages.Step(2);
        var page = Page<KezAccountUIPanelMobileAuthentication>();
        var layout = Layout(page);
        Assert.False(layout.ThirdPartyButtonGroup!.ActiveSelf);
        // The page keeps its channel buttons hidden; shown here, their taps reach the step.
        layout.ToggleThirdPartyButtonGroup(true);
        layout.EnableHuaweiLoginButton();
        layout.EnableXiaomiLoginButton();
        _pages.Step(2);
        var chosen = new List<string>();
        // Subscribed before the first tap so that each choice is recorded; the list shows both
        // that a blocked tap chose nothing and which provider was chosen in the end.
        Scope.Account!.EventManager.OnThirdPartyAccountServiceSelectedForAction += chosen.Add;

        _pages.Tap(layout.BtnHuaweiLogin!);
        if (gate)
        {
            // Gives the gate enough frames to come up before it is checked.
            _pages.Step(40);
            Assert.NotNull(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
            Assert.True(page.IsReceivingInputBlocked);
            // The back key closes the gate unpassed: the page takes taps again and nothing was chosen.
            _pages.PressBack();
            Assert.True(Scope.StepUntil(() => KezParentsLockManager.Instance.Controller.CurrentParentsLock == null));
            Assert.False(page.IsReceivingInputBlocked);
            Assert.Empty(chosen);
            Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
            // A passed gate goes on with the tapped provider.
            _pages.Tap(layout.BtnXiaomiLogin!);
            _pages.Step(40);
            _pages.PassGate();
            Assert.True(Scope.StepUntil(() => chosen.Count > 0));
        }
        // With the gate, the Huawei tap was abandoned and must not be remembered, so only Xiaomi
        // is listed. Without it, the Huawei tap is chosen directly.
        Assert.Equal([gate ? "Xiaomi" : "Huawei"], chosen);
        // The channel login step takes the tapped provider.
        Assert.IsType<KezAccountFlowStepThirdPartyAccountLogin>(Flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(page));
    }

    /// <summary>
    /// The quotation marks belong to the link's id, so "tos" is five characters long here, and the
    /// switch below compares with the quotes as well.
    /// </summary>
    [Theory]
    [InlineData("\"tos\"")]
    [InlineData("\"pp\"")]
    [InlineData("\"childrenprotection\"")]
    public void An_agreement_link_opens_its_page_only_behind_the_parents_gate(string link)
    {
        if (!KezParentsLockManager.IsInitialized) new KezParentsLockManager().Initialize();
        var view = new RecordingWebView();
        // Has to be in place before the link is tapped, so that the address goes to the recorder
        // and no real web view opens.
        KezBaseWebView.CreateWebView = () => view;
        // The in-app web view opens only the game's own hosts.
        string terms = "https://" + new Uri(KezPrivacyPolicy.GetURL()).Host + "/terms-of-service";
        var page = OpenPhonePage(section: "{\"loginType\":2,\"urlTermsOfService\":\"" + terms + "\"}");
        var layout = Layout(page);

        // The parent centre's tile skips the gate for the module, not for pages outside it.
        _pages.TapLink(layout.BtnAgreement!, link);
        _pages.Step(40);
        Assert.NotNull(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // While the gate is up nothing may have been opened; the address is handed over only after
        // PassGate.
        Assert.Empty(view.Opened);
        _pages.PassGate();
        Assert.True(Scope.StepUntil(() => view.Opened.Count == 1));
        // The terms address comes from the account section set above, the other two from
        // KezPrivacyPolicy. The last arm stands for the tos link, the only other case.
        string expected = link switch
        {
            "\"pp\"" => KezPrivacyPolicy.GetURL(),
            "\"childrenprotection\"" => KezPrivacyPolicy.GetUrlPrivacyChildProtection(),
            _ => terms,
        };
        Assert.Equal(expected, view.Opened[0]);
        view.Close(false);
        // Reading a linked page is not a way out of the sign-in: after the view closes the flow is
        // still on the phone step.
        Assert.IsType<KezAccountFlowStepMobileAuthentication>(Flow.CurrentStep);
    }
}
