/*
 * Drives the overseas phone page of the e-mail flow by taps and typing against a scripted backend,
 * then checks the requests sent, the page shown and the log. OpenOverseasPage starts the module
 * and walks to the page; EnterNumber fills in the number; replies are scripted before the tap that
 * triggers them. Each code request or login first asks ExistPath, and goes on to CodePath or
 * LoginPath only if that answer confirms an account. With the SDK enabled, the plugin takes over
 * sending and checking the code, and the login code it returns is exchanged at LoginCodePath.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The e-mail flow's overseas phone login, opened from the parent centre and reached from the e-mail page's phone
/// button: a number must have an account before a code is sent or a login is tried, every refusal stays on the page
/// with the server's answer, and neither the SMS code nor the token reaches the log.
/// </summary>
public sealed class AccountOverseasPhoneSignInFlowTests : IDisposable
{
    private const string ExistPath = "/account/exist-yaxo";
    private const string CodePath = "/code/send";
    /// <summary>
    /// Receives the typed SMS code when no SDK is in use; the SDK route must leave it without a
    /// request.
    /// </summary>
    private const string LoginPath = "/account/login";
    /// <summary>
    /// Receives the login code handed out by the SDK instead of the number and SMS code.
    /// </summary>
    private const string LoginCodePath = "/account/yaxo-login-register-bind";
    /// <summary>
    /// National part only. The existence check sends it as it is, while code and login requests
    /// expect "+44" in front, giving +447700900123.
    /// </summary>
    private const string Number = "7700900123";
    private const string SmsCode = "864213";
    private const string Token = "Bearer oversea-token-5521";
    /// <summary>
    /// Starts with a comma because it is a fragment to be placed after another field of a JSON
    /// object. It turns on the phone button that OpenOverseasPage taps; the button's visibility is
    /// asserted there.
    /// </summary>
    private const string PhoneButtonFields = ",\"uiConfig\":{\"emailOverseaButtonEnabled\":true,\"emailOverseaButtonText\":\"Log in with your mobile number\"}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// its own rig, and Dispose releases it afterwards.
    /// </summary>
    private readonly PhoneSignInRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private AccountBackend Backend => _rig.Scope.Backend;

    // Welcome, log in, then the e-mail page's phone button.
    private KezAccountUIPanelMobileSignInOversea OpenOverseasPage()
    {
        // Starts the module, so anything that has to be in place at start-up, such as the SDK
        // plugin or the device language, must be set before this helper is called.
        _rig.Start(LoginTypes.Email, PhoneButtonFields);
        _rig.OpenFromParentCentre();
        Assert.IsType<KezAccountFlowStepWelcome>(_rig.Flow.CurrentStep);
        _rig.Tap(_rig.Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        Assert.IsType<KezAccountFlowStepLoginWithEmail>(_rig.Flow.CurrentStep);
        // Frames have to run between the step change and the use of its page; the current step
        // changes at the tap, before these frames.
        _rig.Step(2);
        var phoneButton = _rig.Page<KezAccountUIPanelSignInEmail>().Layout!.BtnMobileLogin!;
        Assert.True(phoneButton.GameObject.ActiveInHierarchy);
        _rig.Tap(phoneButton);
        Assert.IsType<KezAccountFlowStepMobileSignInOversea>(_rig.Flow.CurrentStep);
        _rig.Step(2);
        var page = _rig.Page<KezAccountUIPanelMobileSignInOversea>();
        Assert.True(page.IsShowing());
        return page;
    }

    /// <summary>
    /// The page exposes its layout through a base type, so the cast is needed to reach the number,
    /// code and button fields. It throws if the page has no matching orientation component.
    /// </summary>
    private static KezAccountUIPanelMobileSignInOverseaOrientationComponent Layout(KezAccountUIPanelMobileSignInOversea page)
        => (KezAccountUIPanelMobileSignInOverseaOrientationComponent)page.OrientationComponent!;

    /// <summary>
    /// Types the dial code and the number into separate fields, and asserts that the controller
    /// took over the dial code. Without that check, a wrong prefix would only surface later as a
    /// puzzling request body.
    /// </summary>
    private void EnterNumber(KezAccountUIPanelMobileSignInOversea page, string dialCode = "44")
    {
        var layout = Layout(page);
        _rig.Type(layout.MobileNumberInputFieldController!.InputFields[0].GetComponent<InputField>()!, dialCode);
        _rig.Type(layout.MobileNumberInputField!, Number);
        Assert.Equal(dialCode, layout.MobileNumberInputFieldController.DialCode);
    }

    /// <summary>
    /// A missing account is a successful reply, code 0 with "exist" false, and not an error code.
    /// That is why its refusal carries no code text on the page.
    /// </summary>
    private void AnswerExists(bool exists = true) => Backend.Answer(ExistPath, 0, "{\"exist\":" + (exists ? "true" : "false") + "}");

    /// <summary>
    /// Requires the strip to be visible as well as to hold the expected code, so text left in a
    /// hidden strip does not count. Tests poll it, then compare the message separately for a
    /// clearer failure.
    /// </summary>
    private bool ErrorShows(KezAccountUIPanelMobileSignInOversea page, string codeText)
    {
        var strip = Layout(page).ErrorPopupComponent!;
        return strip.GameObject.ActiveInHierarchy && strip.ErrorCodeText!.Text == codeText;
    }

    private static string ErrorMessage(KezAccountUIPanelMobileSignInOversea page) => Layout(page).ErrorPopupComponent!.MessageText!.Text;

    /// <summary>
    /// Reads a static cache by event name only, so it tells that an event was recorded, not how
    /// often or with which parameters.
    /// </summary>
    private static bool Cached(string eventName) => KezAnalyticsEventsCacher.CachedEvents.Any(e => e.EventName == eventName);

    [Fact]
    public void A_registered_number_gets_its_code_with_the_dial_code_waits_before_a_resend_and_signs_in()
    {
        var page = OpenOverseasPage();
        var layout = Layout(page);
        EnterNumber(page);
        AnswerExists();
        Backend.Answer(CodePath, 0);

        _rig.Tap(layout.BtnSMSCode!);
        // Waits for the popup to close as well as for the request, because the request is recorded
        // before its answer has been handled; the countdown is checked right after.
        Assert.True(_rig.StepUntil(() => Backend.Requests(CodePath).Any() && !KezLoadingPopup.IsShowing));
        // The existence check asks about the number alone; the code goes to "+", the dial code and the number.
        Assert.Equal("?key=" + Number, Assert.Single(Backend.Requests(ExistPath)).Query);
        string sent = Assert.Single(Backend.Requests(CodePath)).Body;
        Assert.Contains("\"key\":\"+44" + Number + "\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"type\":\"2\"", sent, StringComparison.Ordinal);

        // A resend waits out the countdown.
        Assert.True(layout.BtnSMSCode!.IsCountingDown());
        // The button must still be blocked after 30 seconds, which sets a lower bound for the
        // countdown without fixing its exact length.
        _rig.Seconds(30);
        Assert.False(layout.BtnSMSCode.Interactable);
        Assert.True(_rig.StepUntil(() => layout.BtnSMSCode.Interactable, 40));
        // Still one request: the end of the countdown only frees the button and does not send
        // another code by itself.
        Assert.Single(Backend.Requests(CodePath));

        Backend.Answer(LoginPath, 0, AccountBackend.UserData("o1", phone: "+44" + Number), Token);
        _rig.Type(layout.SMSCodeInputField!, SmsCode);
        Assert.True(layout.BtnLoginSignUp!.Interactable);
        _rig.Tap(layout.BtnLoginSignUp);

        // Opened from the parent centre: the account settings follow a login.
        Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        // One check came from the code request and one from the login, so the login does not reuse
        // the earlier answer.
        Assert.Equal(2, Backend.Requests(ExistPath).Count());
        string login = Assert.Single(Backend.Requests(LoginPath)).Body;
        Assert.Contains("\"key\":\"+44" + Number + "\"", login, StringComparison.Ordinal);
        Assert.Contains("\"code\":\"" + SmsCode + "\"", login, StringComparison.Ordinal);
        Assert.True(_rig.Scope.Manager.IsUserLoggedIn);
        Assert.False(KezLoadingPopup.IsShowing);
        // Leaving the step destroys its page, so a later visit cannot find the number or code
        // typed here.
        Assert.False(EngineObject.IsAlive(page));
        Assert.True(Cached(KezAccountFlowStepMobileSignInOversea.LoginSuccessEvent));
        // The bare "oversea-token" is checked too, so a log line that drops the "Bearer " prefix
        // or the trailing digits is still caught.
        _rig.AssertNotLogged(SmsCode, Token, "oversea-token");
    }

    /// <summary>
    /// Numeric replies are backend result codes and appear with an "AccB" prefix: "1012" becomes
    /// AccB1012. An HTTP 503 and a dropped connection carry no result code, so both end as AccB-1
    /// with the connection message.
    /// </summary>
    [Theory]
    [InlineData("1012", "AccB1012", "Incorrect validation code, please try again.")]
    [InlineData("1006", "AccB1006", "Validation code expired. Please try again.")]
    [InlineData("1041", "AccB1041", "This mobile number does not exist.")]
    [InlineData("-2", "AccB-2", "Your account has been suspended")]
    [InlineData("5000", "AccB5000", "Something went wrong, please try again.")]
    [InlineData("http-503", "AccB-1", "An error occurred, please check your internet connection and try again.")]
    [InlineData("network", "AccB-1", "An error occurred, please check your internet connection and try again.")]
    public void A_refused_login_shows_the_servers_answer_once_and_the_page_stays_for_another_try(string reply, string codeText, string message)
    {
        var page = OpenOverseasPage();
        var layout = Layout(page);
        EnterNumber(page);
        AnswerExists();
        switch (reply)
        {
            case "http-503":
                Backend.AnswerRaw(LoginPath, 503, "busy");
                break;
            case "network":
                // Aborting drops the connection without any HTTP response, which exercises the
                // transport failure and not an error status.
                _rig.Scope.Server.Map(LoginPath, static context =>
                {
                    context.Abort();
                    return Task.CompletedTask;
                });
                break;
            default:
                // Handles the purely numeric rows; the invariant culture keeps the minus sign of
                // "-2" readable on any machine.
                Backend.Answer(LoginPath, int.Parse(reply, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
        _rig.Type(layout.SMSCodeInputField!, SmsCode);
        _rig.Tap(layout.BtnLoginSignUp!);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, codeText), 40));
        Assert.Equal(message, ErrorMessage(page));
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.IsType<KezAccountFlowStepMobileSignInOversea>(_rig.Flow.CurrentStep);
        Assert.False(_rig.Scope.Manager.IsUserLoggedIn);
        // The typed code was cleared for the next try; nothing is sent again on its own.
        Assert.Equal("", layout.SMSCodeInputField!.Text);
        // Counted after the error has shown and compared three seconds later, so the assertion
        // concerns only requests sent without a new tap.
        int sent = _rig.Scope.Server.Requests.Count(r => r.Path == LoginPath);
        _rig.Seconds(3);
        Assert.Equal(sent, _rig.Scope.Server.Requests.Count(r => r.Path == LoginPath));
        Assert.True(Cached(KezAccountFlowStepMobileSignInOversea.LoginErrorEvent));
        _rig.AssertNotLogged(SmsCode);
    }

    /// <summary>
    /// The reply names the stage that fails and how. In this path the strip shows the bare code,
    /// such as 1045, without the "AccB" prefix used for refused logins.
    /// </summary>
    [Theory]
    [InlineData("exist-1045", "1045", "Please enter a valid mobile number")]
    [InlineData("exist-503", "-1", "An error occurred, please check your internet connection and try again.")]
    [InlineData("exist-false", "", "This mobile number does not exist.")]
    [InlineData("send-5000", "5000", "Something went wrong, please try again.")]
    [InlineData("send-1045", "1045", "Please enter a valid mobile number")]
    public void A_code_request_that_fails_says_why_and_a_number_without_an_account_gets_no_code(string reply, string codeText, string message)
    {
        var page = OpenOverseasPage();
        var layout = Layout(page);
        EnterNumber(page);
        switch (reply)
        {
            case "exist-1045":
                Backend.Answer(ExistPath, 1045);
                break;
            case "exist-503":
                Backend.AnswerRaw(ExistPath, 503, "");
                break;
            case "exist-false":
                AnswerExists(false);
                break;
            default:
                AnswerExists();
                // Cuts off the stage name and parses the rest: "send-5000" gives 5000. The
                // existence check has to succeed first, or the send would never be reached.
                Backend.Answer(CodePath, int.Parse(reply["send-".Length..], System.Globalization.CultureInfo.InvariantCulture));
                break;
        }

        _rig.Tap(layout.BtnSMSCode!);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, codeText), 40));
        Assert.Equal(message, ErrorMessage(page));
        Assert.False(KezLoadingPopup.IsShowing);
        // Splits the rows by stage: the three "exist" rows stop before CodePath, the two "send"
        // rows reach it.
        bool checkFailed = reply.StartsWith("exist", StringComparison.Ordinal);
        // Without an existing account no code is asked for and the button is free again at once.
        Assert.Equal(!checkFailed, Backend.Requests(CodePath).Any());
        // The countdown runs once a code has been asked for, even if the backend then refuses to
        // send it.
        Assert.Equal(!checkFailed, layout.BtnSMSCode!.IsCountingDown());
        // A number without an account is a regular answer and is not recorded as a failed send; a
        // failed check or send is.
        Assert.Equal(reply != "exist-false", Cached(KezAccountFlowStepMobileSignInOversea.SendSMSCodeFailedEvent));
        Assert.IsType<KezAccountFlowStepMobileSignInOversea>(_rig.Flow.CurrentStep);
    }

    /// <summary>
    /// The login button runs the same check as the code button, so its failure shows the bare
    /// "5000" and records the send-failed event although no code was requested. The login itself is
    /// never sent.
    /// </summary>
    [Fact]
    public void A_failed_existence_check_before_a_login_is_reported_like_one_before_a_code_and_tries_no_login()
    {
        var page = OpenOverseasPage();
        var layout = Layout(page);
        EnterNumber(page);
        Backend.Answer(ExistPath, 5000);
        _rig.Type(layout.SMSCodeInputField!, SmsCode);
        _rig.Tap(layout.BtnLoginSignUp!);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, "5000")));
        Assert.Equal("Something went wrong, please try again.", ErrorMessage(page));
        Assert.Empty(Backend.Requests(LoginPath));
        Assert.True(Cached(KezAccountFlowStepMobileSignInOversea.SendSMSCodeFailedEvent));
    }

    public static TheoryData<string, Type> Moves => new()
    {
        { "forgot", typeof(KezAccountFlowStepForgotPassword) },
        { "email", typeof(KezAccountFlowStepLoginWithEmail) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_pages_links_lead_to_the_e_mail_steps(string link, Type next)
    {
        var page = OpenOverseasPage();
        var layout = Layout(page);
        // The forgot entry is a link inside a text, so it is hit by its link id, quotes included,
        // while the e-mail entry is an ordinary button.
        if (link == "forgot") _rig.TapLink(layout.BtnForgetPassword!, "\"forgot\"");
        else _rig.Tap(layout.BtnEmailLogin!);

        Assert.IsType(next, _rig.Flow.CurrentStep);
        // The phone step must be remembered as the previous one even though its page is already
        // destroyed.
        Assert.IsType<KezAccountFlowStepMobileSignInOversea>(_rig.Flow.PreviousStep);
        Assert.False(EngineObject.IsAlive(page));
    }

    [Fact]
    public void With_the_sdk_enabled_codes_and_logins_go_through_it_its_failures_show_its_own_text_and_its_login_code_is_exchanged()
    {
        var plugin = new ScriptedPhoneLoginPlugin
        {
            SmsFailure = (true, 10086, "Too many codes today"),
            SmsLoginFailure = (true, 40001, "Code does not match"),
        };
        // Has to come before OpenOverseasPage, which starts the module.
        _rig.UseSdk(plugin);
        var page = OpenOverseasPage();
        var layout = Layout(page);
        EnterNumber(page);
        AnswerExists();

        _rig.Tap(layout.BtnSMSCode!);
        Assert.True(_rig.StepUntil(() => ErrorShows(page, "10086")));
        Assert.Equal("Too many codes today", ErrorMessage(page));
        // The SDK receives the dial code and number as separate values without a plus sign, unlike
        // the joined "+44" key of the backend route.
        Assert.Equal(["sms 44 " + Number], plugin.Requests);
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.Empty(Backend.Requests(CodePath));

        _rig.Type(layout.SMSCodeInputField!, SmsCode);
        _rig.Tap(layout.BtnLoginSignUp!);
        // Prefixes follow the action here too: the failed send showed the bare 10086, the failed
        // login shows AccB40001. Both messages are the plugin's own text.
        Assert.True(_rig.StepUntil(() => ErrorShows(page, "AccB40001")));
        Assert.Equal("Code does not match", ErrorMessage(page));
        Assert.Equal("login 44 " + Number + " " + SmsCode, plugin.Requests[^1]);

        // Clearing the failure lets the next SDK login succeed and return the login code, which
        // the backend then exchanges for the user data and token.
        plugin.SmsLoginFailure = null;
        plugin.SmsLoginCode = "sdk-login-code-31";
        Backend.Answer(LoginCodePath, 0, AccountBackend.UserData("o2", phone: "+44" + Number), Token);
        // The code is typed again because a refused login empties the field.
        _rig.Type(layout.SMSCodeInputField!, SmsCode);
        _rig.Tap(layout.BtnLoginSignUp!);
        Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        string exchange = Assert.Single(Backend.Requests(LoginCodePath)).Body;
        Assert.Contains("\"loginCode\":\"sdk-login-code-31\"", exchange, StringComparison.Ordinal);
        Assert.Contains("\"platformName\":\"\"", exchange, StringComparison.Ordinal);
        Assert.Empty(Backend.Requests(LoginPath));
        _rig.AssertNotLogged(SmsCode, "sdk-login-code-31", "oversea-token");
    }

    [Fact]
    public void On_a_chinese_device_the_page_says_in_chinese_that_the_number_has_no_account()
    {
        // Set before the page is opened so that the module starts in Chinese; the scope restores
        // the language when the test ends.
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        var page = OpenOverseasPage();
        Assert.True(KezAccount.IsLocalizationLoaded);
        var layout = Layout(page);
        EnterNumber(page);
        AnswerExists(false);

        _rig.Tap(layout.BtnSMSCode!);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, "")));
        Assert.Equal("该手机号不存在。", ErrorMessage(page));
        // The page logs in existing accounts only.
        Assert.Equal("登录", layout.BtnLoginSignUp!.GetComponentInChildren<UiText>()!.Text);
    }
}
