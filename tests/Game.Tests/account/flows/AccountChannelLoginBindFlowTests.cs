/*
 * Drives the login-and-bind page from the channel button to its outcome, with scripted backend
 * answers in place of a server. OpenBindPage comes first in each test: a 4029 answer to the
 * channel login brings the flow to the bind step, with the login held and the number typed. A test
 * then sets the next answer, taps, and steps the engine until the flow or the page shows the
 * result. The channel login and the phone login share one backend path, so request counts and the
 * last answer set there cover both. xUnit makes a new instance for each test case, so no rig is
 * shared.
 */
using BravikWorld.Account;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A channel login that no account is bound to, from the parent centre: the phone number and SMS code on the
/// login-and-bind page log in or sign up with the held channel login, so that the backend binds it.
/// </summary>
public sealed class AccountChannelLoginBindFlowTests : IDisposable
{
    /// <summary>
    /// Distinctive values, because the tests search whole request bodies and log lines for them.
    /// </summary>
    private const string LoginData = "xm-auth-55Kp";
    private const string SmsCode = "246810";
    private readonly ChannelAccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AccountScope Scope => _rig.Scope;

    /// <summary>
    /// Looked up again on each use instead of being stored, so it works only once the bind page is
    /// loaded with its orientation component; the cast throws on a component of another type.
    /// </summary>
    private KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent Layout
        => (KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)_rig.Page<KezAccountUIPanelMobileThirdPartyLoginBind>().OrientationComponent!;

    // The channel login answered "not bound", then the page with the number typed in.
    private KezAccountUIPanelMobileThirdPartyLoginBind OpenBindPage(string provider = "Xiaomi", bool agree = true)
    {
        // The answer has to be set before SignIn, whose login data sets off the backend request.
        // 4029 is the reply that leads to the bind step.
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 4029);
        _rig.TapChannelButton(provider);
        _rig.SignIn(provider, LoginData);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepThirdPartyLoginBind));
        var page = _rig.Page<KezAccountUIPanelMobileThirdPartyLoginBind>();
        Assert.True(Scope.StepUntil(page.IsShowing));
        _rig.Screens.Step(2);
        _rig.Type(Layout.MobileNumberInputField!, "13800138000");
        if (agree) _rig.Screens.Tap(Layout.ToggleAgreement!);
        // The box starts unticked, so a single tap accepts the terms and no tap leaves them
        // refused; the check covers both cases.
        Assert.Equal(agree, page.IsToSAccepted);
        return page;
    }

    /// <summary>
    /// Only types and taps. The caller must set the backend's answer beforehand and step the engine
    /// afterwards until the result shows.
    /// </summary>
    private void LogIn(string code = SmsCode)
    {
        _rig.Type(Layout.SMSCodeInputField!, code);
        _rig.Screens.Tap(Layout.BtnLoginSignUp!);
    }

    /// <summary>
    /// Both conditions are needed: a hidden popup can still carry the text of an earlier error.
    /// </summary>
    private bool ErrorShows(string code) => Layout.ErrorPopupComponent!.ErrorCodeText!.GameObject.ActiveInHierarchy && Layout.ErrorPopupComponent.ErrorCodeText.Text == code;

    [Fact]
    public void The_sms_code_is_asked_for_the_number_once_and_the_button_waits_a_minute_before_another()
    {
        OpenBindPage();
        Scope.Backend.Answer(ChannelAccountRig.CodePath, 0);
        var button = Layout.BtnSMSCode!;

        _rig.Screens.Tap(button);
        Assert.True(Scope.StepUntil(() => Scope.Backend.Requests(ChannelAccountRig.CodePath).Any()));
        // This tap falls inside the countdown and must send nothing. The second that follows gives
        // a wrongly sent request time to arrive before Assert.Single counts.
        _rig.Screens.Tap(button);
        _rig.Screens.Seconds(1f);

        var sent = Assert.Single(Scope.Backend.Requests(ChannelAccountRig.CodePath)).Body;
        // The page adds the country code to the typed number: 13800138000 goes out as
        // +8613800138000.
        Assert.Contains("\"key\":\"+8613800138000\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"type\":\"12\"", sent, StringComparison.Ordinal);
        Assert.True(button.IsCountingDown());
        // One second has already passed since the second tap, so this ends at about 61 seconds,
        // just past the minute's wait.
        _rig.Screens.Seconds(60f);
        Assert.True(button.Interactable);
        Assert.Contains(Scope.Lines, l => l.Contains("HandleOnSendSMSCodeRequestCompletedOnEditor: 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1045, "Please enter a valid mobile number")]
    [InlineData(5000, "Something went wrong, please try again.")]
    public void A_refused_code_request_shows_the_message_with_the_bare_code(int code, string message)
    {
        OpenBindPage();
        Scope.Backend.Answer(ChannelAccountRig.CodePath, code);

        _rig.Screens.Tap(Layout.BtnSMSCode!);

        // A refused code request shows the number alone, 1045 as "1045", whereas a refused login
        // on this page puts AccB in front of it.
        string shown = code.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Scope.StepUntil(() => ErrorShows(shown)));
        Assert.Equal(message, Layout.ErrorPopupComponent!.MessageText!.Text);
        Assert.IsType<KezAccountFlowStepThirdPartyLoginBind>(_rig.Flow.CurrentStep);
    }

    [Theory]
    [InlineData("Xiaomi", 1012, "Incorrect validation code, please try again.")]
    [InlineData("Xiaomi", 1006, "Validation code expired. Please try again.")]
    [InlineData("Huawei", 4032, "This Bravik account is already linked to another Huawei Account.")]
    [InlineData("Xiaomi", 4032, "This Bravik account is already linked to another Xiaomi Account.")]
    [InlineData("Huawei", 5000, "Something went wrong, please try again.")]
    public void A_refused_login_shows_the_servers_answer_once_clears_the_code_and_a_second_try_binds(string provider, int code, string message)
    {
        OpenBindPage(provider);
        // Takes the place of the 4029 that OpenBindPage set on this same path, so the phone login
        // gets the refusal.
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, code);

        LogIn();

        Assert.True(Scope.StepUntil(() => ErrorShows("AccB" + code)));
        Assert.Equal(message, Layout.ErrorPopupComponent!.MessageText!.Text);
        Assert.Equal("", Layout.SmsCodeInputFieldController!.GetText());
        // Leaves time for an automatic retry to reach the backend before the requests are counted.
        _rig.Screens.Seconds(1f);
        // The channel login, then this one request: a wrong code is not retried.
        Assert.Equal(2, Scope.Backend.Requests(ChannelAccountRig.LoginPath).Count());
        var sent = Scope.Backend.Last(ChannelAccountRig.LoginPath).Body;
        Assert.Contains("\"key\":\"+8613800138000\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"code\":\"" + SmsCode + "\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"platformName\":\"" + provider + "\"", sent, StringComparison.Ordinal);
        Assert.Contains(LoginData, sent, StringComparison.Ordinal);

        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 0, AccountBackend.UserData("b1", phone: "13800138000", kids: [3]), "Bearer bound-tok");
        // A code different from the first, so that the log check at the end covers both attempts
        // separately.
        LogIn("135790");
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.True(Scope.Manager.IsUserLoggedIn);
        // The refusal must leave the held channel login in place; without it this second request
        // would log in but bind nothing.
        Assert.Contains(LoginData, Scope.Backend.Last(ChannelAccountRig.LoginPath).Body, StringComparison.Ordinal);
        // The binding is done: the held channel login is dropped.
        Assert.Equal("", Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData.ProviderLoginData);
        _rig.AssertNotLogged(SmsCode, "135790", LoginData, "bound-tok");
    }

    [Fact]
    public void A_new_account_shows_the_completion_popup_and_its_close_goes_on_with_the_kid_to_edit()
    {
        OpenBindPage();
        // 3000 counts as a success for a new account: the user data and token are taken as with 0,
        // but the flow waits in the bind step until the completion popup is closed.
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 3000, AccountBackend.UserData("n1", phone: "13800138000", kids: [9]), "Bearer new-tok");

        LogIn();

        var popup = _rig.Popup();
        Assert.Equal("Hooray! Your account is complete.", popup.Layout!.Message!.Text);
        Assert.IsType<KezAccountFlowStepThirdPartyLoginBind>(_rig.Flow.CurrentStep);
        // The kid comes from the reply's kids list and is already set while the popup is still
        // open.
        Assert.Equal(9, KezAccountHelper.CurrentKidForEditing?.id);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is not KezAccountFlowStepThirdPartyLoginBind));
        Assert.True(Scope.Manager.IsUserLoggedIn);
        Assert.Contains("Account_SignUp_Success", Scope.AnalyticsEvents);
        _rig.AssertNotLogged(SmsCode, LoginData, "new-tok");
    }

    [Fact]
    public void With_the_terms_unticked_log_in_sends_nothing_until_the_agreement_is_accepted_then_sends_the_page_values()
    {
        OpenBindPage(agree: false);
        Scope.Backend.Answer(ChannelAccountRig.LoginPath, 0, AccountBackend.UserData("b1", phone: "13800138000"), "Bearer b");

        LogIn();
        Assert.True(Scope.StepUntil(static () => KezGenericPopupManager.CurrentView is { } view && view.GameObject.ActiveInHierarchy));
        _rig.Screens.Seconds(0.5f);
        // The single request is the channel login sent by OpenBindPage. A second one here would
        // mean that the tap had sent the login without consent.
        Assert.Single(Scope.Backend.Requests(ChannelAccountRig.LoginPath));
        _rig.Screens.Step(2);
        // Accepting carries on with the login by itself: the code typed before the popup is sent
        // without another tap on the page.
        _rig.Screens.Tap(KezGenericPopupManager.CurrentView!.RightButton!);

        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        Assert.Contains("\"code\":\"" + SmsCode + "\"", Scope.Backend.Last(ChannelAccountRig.LoginPath).Body, StringComparison.Ordinal);
    }

    [Fact]
    public void Close_asks_first_continue_stays_on_the_page_and_exit_leaves_for_the_phone_sign_in()
    {
        var page = OpenBindPage();

        _rig.Screens.Tap(Layout.BtnClose!);
        var popup = _rig.Popup();
        Assert.Equal("You're not logged in yet, do you want to continue?", popup.Layout!.Message!.Text);
        Assert.Equal("Continue (Login)", popup.Layout.ButtonOne.ButtonText!.Text);
        Assert.Equal("Exit", popup.Layout.ButtonTwo.ButtonText!.Text);
        _rig.Screens.Tap(popup.Layout.ButtonOne.Button!);
        // A few frames in which a wrong change of step would show, since the expected result is
        // that nothing happens.
        _rig.Screens.Step(3);
        Assert.IsType<KezAccountFlowStepThirdPartyLoginBind>(_rig.Flow.CurrentStep);
        Assert.True(page.IsShowing());

        _rig.Screens.Tap(Layout.BtnClose!);
        _rig.Screens.Tap(_rig.Popup().Layout!.ButtonTwo.Button!);
        Assert.True(Scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepMobileAuthentication));
        // Exit must drop the held login, because the phone sign-in that follows would otherwise
        // send it along for binding.
        Assert.Equal("", Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData.ProviderLoginData);
    }
}
