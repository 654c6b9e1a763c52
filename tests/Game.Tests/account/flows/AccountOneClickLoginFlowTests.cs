/*
 * Takes the one-click page from the parent centre to each of its outcomes: login, new account, SDK
 * failure, backend refusal, suspension, closing or another login method. OpenOneClickPage installs
 * the scripted plug-in, starts the module and taps through to the page; AgreeAndContinue then
 * makes the SDK deliver its login code, which the module sends to the backend. Replies and plug-in
 * failures must be set before Continue is tapped. The rig and the plug-in are shared by a test and
 * its helpers, and results are read from the page, the flow's steps, the cached analytics events
 * and the log lines.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The China flow's carrier one-click login, opened from the parent centre with the phone-login SDK answering
/// through a scripted plug-in: the masked number, the agreement, the SDK's login code, then the backend's login or
/// new account; failures of either stay on the page, and neither the login code nor the token reaches the log.
/// </summary>
public sealed class AccountOneClickLoginFlowTests : IDisposable
{
    private const string LoginCodePath = "/account/yaxo-login-register-bind";
    /// <summary>
    /// Code and token are distinctive strings, so a search of the log for them cannot match by
    /// accident.
    /// </summary>
    private const string LoginCode = "carrier-login-code-4711";
    private const string Token = "Bearer one-click-token-93";

    private readonly PhoneSignInRig _rig = new();
    private readonly ScriptedPhoneLoginPlugin _plugin = new() { LoginCode = LoginCode };

    public void Dispose()
    {
        _rig.Dispose();
        // The web view's state is static and outlives the rig, so it is reset separately.
        KezBaseWebView.ResetForTests();
    }

    private AccountBackend Backend => _rig.Scope.Backend;

    // The welcome page's phone login: the masked number is fetched once, then the one-click page opens.
    private KezAccountUIPanelOneClickLogin OpenOneClickPage(bool micro = false, string extraFields = "", string terms = "https://terms.example.test/tos")
    {
        // The plug-in has to be in place before the module starts, and any change to its
        // masked-number reply must be made before this helper is called, because the fetch happens
        // inside it.
        _rig.UseSdk(_plugin);
        _rig.Start(LoginTypes.PhoneNumber, extraFields, terms);
        _rig.OpenFromParentCentre(micro: micro, oneClickMicro: micro);
        Assert.IsType<KezAccountFlowStepWelcome>(_rig.Flow.CurrentStep);
        _rig.Tap(_rig.Page<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.MobileButtonGroup!.LoginSignUpButton!);
        Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);
        // The fetch step has come and gone by the time the tap returns, so it is found as the
        // previous step, and the plug-in has seen one "mask" request.
        Assert.IsType<KezAccountFlowStepGetOneClickLoginPhoneInfo>(_rig.Flow.PreviousStep);
        Assert.Equal(["mask"], _plugin.Requests);
        _rig.Step(2);
        // The half-height panel converts to the full panel's type, which lets callers treat both
        // alike.
        var page = micro ? _rig.Page<KezAccountUIPanelOneClickLoginMicro>() : _rig.Page<KezAccountUIPanelOneClickLogin>();
        Assert.True(page.IsShowing());
        return page;
    }

    // Ticks the agreement box and continues: the SDK is asked for its login code.
    private void AgreeAndContinue(KezAccountUIPanelOneClickLogin page)
    {
        // The tap flips the box, so the box must be clear on entry. Without the tick, Continue
        // would bring up the agreement popup instead of asking the SDK.
        var layout = page.OrientationComponent!;
        _rig.Tap(layout.ToggleAgreement!);
        Assert.True(page.IsToSAccepted);
        _rig.Tap(layout.BtnContinue!);
    }

    private static bool ErrorShows(KezAccountUIPanelOneClickLogin page, string codeText)
    {
        // Visibility is checked along with the text, so a code left in a hidden strip does not
        // count. Tests poll this, as the strip appears some steps after the tap.
        var strip = page.OrientationComponent!.ErrorPopupComponent!;
        return strip.GameObject.ActiveInHierarchy && strip.ErrorCodeText!.Text == codeText;
    }

    private static string ErrorMessage(KezAccountUIPanelOneClickLogin page) => page.OrientationComponent!.ErrorPopupComponent!.MessageText!.Text;

    /// <summary>
    /// Returns the parameters of the latest event with that name, since a name can be cached more
    /// than once in a test, or null when there is none.
    /// </summary>
    private static IReadOnlyDictionary<string, object?>? Cached(string eventName)
        => KezAnalyticsEventsCacher.CachedEvents.LastOrDefault(e => e.EventName == eventName)?.EventParameters;

    private static bool WasCached(string eventName) => KezAnalyticsEventsCacher.CachedEvents.Any(e => e.EventName == eventName);

    [Fact]
    public void The_masked_number_and_the_agreement_come_first_then_the_carriers_login_code_signs_in()
    {
        var page = OpenOneClickPage();
        var layout = page.OrientationComponent!;
        Assert.Equal("139****5678", layout.MobileNumberText!.Text);
        Assert.False(layout.ToggleAgreement!.IsOn);
        Assert.False(page.IsToSAccepted);
        // Subscribed before the login, so that the one binding status request that comes with it
        // is caught.
        var bindingRequests = new List<string>();
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Subscribe((sdk, _) => bindingRequests.Add(sdk));

        // Continue without the agreement asks for it; refusing sends nothing and leaves the box clear.
        _rig.Tap(layout.BtnContinue!);
        _rig.TapPopupButton(agree: false);
        // The list still holds just the masked-number fetch, which proves that the refusal never
        // reached the SDK.
        Assert.Equal(["mask"], _plugin.Requests);
        Assert.False(layout.ToggleAgreement.IsOn);
        Assert.Equal("UnCLickPP", Cached("KezAccount_ButtonClick_Result")!["Status"]);

        // Agreeing ticks the box and sends the request at once.
        Backend.Answer(LoginCodePath, 0, AccountBackend.UserData("c1", phone: "13912345678", kids: [5]), Token);
        // The box is still clear here, so Continue opens the agreement popup again, and agreeing
        // there does the work of both taps in AgreeAndContinue.
        _rig.Tap(layout.BtnContinue!);
        _rig.TapPopupButton(agree: true);
        Assert.Equal(["mask", "one-click"], _plugin.Requests);

        // Opened from the parent centre: the account settings follow a login.
        Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        string sent = Assert.Single(Backend.Requests(LoginCodePath)).Body;
        Assert.Contains("\"clientId\":\"20481024\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"loginCode\":\"" + LoginCode + "\"", sent, StringComparison.Ordinal);
        // With no channel login beforehand, both binding fields are still sent, as empty strings.
        Assert.Contains("\"platformName\":\"\",\"bindingData\":\"\"", sent, StringComparison.Ordinal);
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.False(EngineObject.IsAlive(page));
        Assert.Single(bindingRequests);
        Assert.Equal("Full", Cached(KezAccountFlowStepOneClickLogin.LoginSuccessEvent)![KezAccountFlowStepOneClickLogin.LayoutParameter]);
        Assert.Equal("login", Cached("KezAccount_Login_SignUp_Success")!["Userlogintype"]);
        // The token is searched for with and without its "Bearer " prefix, so logging only the
        // bare part would fail too.
        _rig.AssertNotLogged(LoginCode, Token, "one-click-token");
    }

    /// <summary>
    /// The rows, not the setting's name, give the rule: the half-height page passes over the popup
    /// when the setting is false and shows it when true, while the full page shows it with the
    /// setting false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_new_account_gets_the_complete_popup_unless_the_half_height_page_skips_it(bool micro, bool skipSetting, bool popup)
    {
        var page = OpenOneClickPage(micro);
        _rig.Scope.Account!.SkipSignUpCompletePopup = skipSetting;
        // Reply 3000 carries user data like a login but is treated as a sign-up, as the sign-up
        // event checked below shows.
        Backend.Answer(LoginCodePath, 3000, AccountBackend.UserData("n1", phone: "13912345678", kids: [8]), Token);
        AgreeAndContinue(page);

        // The request must be seen first, because the loading popup is also absent before it goes
        // out.
        Assert.True(_rig.StepUntil(() => Backend.Requests(LoginCodePath).Any() && !KezLoadingPopup.IsShowing));
        if (popup)
        {
            var complete = _rig.Page<KezAccountUIGenericPopup>();
            Assert.True(_rig.StepUntil(() => complete.IsShowing()));
            _rig.Step(2);
            Assert.Equal("Hooray! Your account is complete.", complete.Layout!.Message!.Text);
            // The popup's button, not the reply, moves on.
            Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);
            _rig.Tap(complete.Layout.ButtonOne.Button!);
        }
        Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
        // The new account's kid becomes the one being edited, as the same object the manager
        // holds; its id 8 comes from the scripted reply.
        Assert.Same(_rig.Scope.Manager.CurrentKidProfileData, KezAccountHelper.CurrentKidForEditing);
        Assert.Equal(8, KezAccountHelper.CurrentKidForEditing!.id);
        Assert.Equal(micro ? "Half" : "Full", Cached(KezAccountFlowStepOneClickLogin.SignUpSuccessEvent)![KezAccountFlowStepOneClickLogin.LayoutParameter]);
        _rig.AssertNotLogged(LoginCode, "one-click-token");
    }

    /// <summary>
    /// SDK failures show the bare number on the page, whereas backend refusals put "AccB" in front
    /// of it. Nothing reaches the backend, since there is no login code to send.
    /// </summary>
    [Theory]
    [InlineData(false, KezYaxoErrorCode.OneClickLogin_InitializationFailed, KezYaxoErrorMessage.RequestFailed)]
    [InlineData(false, KezYaxoErrorCode.OneClickLogin_AliAPITimeOut, KezYaxoErrorMessage.TimeOut)]
    // The parent backs out of the carrier's confirmation: the SDK answers with a failure of its own.
    [InlineData(true, KezAccountAPIResponseCodes.UserCancelled, KezYaxoErrorMessage.RequestFailed)]
    public void An_sdk_failure_or_cancel_shows_its_text_and_code_and_the_page_stays_for_another_try(bool business, int code, string message)
    {
        var page = OpenOneClickPage();
        _plugin.ComAuthFailure = (business, code, "carrier said no");
        AgreeAndContinue(page);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, code.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Equal(message, ErrorMessage(page));
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.Empty(Backend.Requests(LoginCodePath));
        Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);

        _plugin.ComAuthFailure = null;
        Backend.Answer(LoginCodePath, 0, AccountBackend.UserData("c1", phone: "13912345678"), Token);
        // The box is still ticked from the first try, so only Continue is tapped; AgreeAndContinue
        // would clear it.
        _rig.Tap(page.OrientationComponent!.BtnContinue!);
        Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepAccountSettings));
    }

    /// <summary>
    /// Replies are strings so that one row can ask for a raw HTTP 503, which the page shows as
    /// AccB-1. Code 4032 names the channel only if a channel login came first: with Huawei the text
    /// mentions it, without one the general text appears, yet both record AlreadyBound.
    /// </summary>
    [Theory]
    [InlineData("1012", "", "AccB1012", "Incorrect validation code, please try again.", "WrongCode")]
    [InlineData("1006", "", "AccB1006", "Validation code expired. Please try again.", "ValidationExpired")]
    [InlineData("-2", "", "AccB-2", "Your account has been suspended", "AccountBanned")]
    [InlineData("4032", "Huawei", "AccB4032", "This Bravik account is already linked to another Huawei Account.", "AlreadyBound")]
    [InlineData("4032", "", "AccB4032", "Something went wrong, please try again.", "AlreadyBound")]
    [InlineData("5000", "", "AccB5000", "Something went wrong, please try again.", "Unknown")]
    [InlineData("http-503", "", "AccB-1", "Something went wrong, please try again.", "Unknown")]
    public void The_backends_refusal_shows_its_message_and_code_on_the_page(string reply, string channel, string codeText, string message, string error)
    {
        var page = OpenOneClickPage();
        // A channel account logged in before the phone step: the phone account is bound to it.
        if (channel.Length > 0)
            _rig.Scope.Account!.ThirdPartyAccountServicesManagerManager.LatestLoginData = new ThirdPartyAccountServiceLoginData { ProviderId = channel, ProviderLoginData = "hw-signin-data-17" };
        if (reply == "http-503") Backend.AnswerRaw(LoginCodePath, 503, "busy");
        else Backend.Answer(LoginCodePath, int.Parse(reply, System.Globalization.CultureInfo.InvariantCulture));
        AgreeAndContinue(page);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, codeText), 40));
        Assert.Equal(message, ErrorMessage(page));
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);
        Assert.Equal(error, Cached("KezAccount_ButtonClick_Result")!["Status"]);
        Assert.True(WasCached(KezAccountFlowStepOneClickLogin.LoginErrorEvent));
        string sent = Backend.Requests(LoginCodePath).First().Body;
        // The binding data must reach the backend in the request, while the next check keeps it
        // out of the log.
        if (channel.Length > 0) Assert.Contains("\"platformName\":\"Huawei\",\"bindingData\":\"hw-signin-data-17\"", sent, StringComparison.Ordinal);
        _rig.AssertNotLogged(LoginCode, "hw-signin-data-17");
    }

    /// <summary>
    /// Pairs an action, read by the switch in the test below, with the step the flow must rest on
    /// afterwards.
    /// </summary>
    public static TheoryData<string, Type> Moves => new()
    {
        // Other login method: the SMS sign-in page.
        { "different", typeof(KezAccountFlowStepMobileAuthentication) },
        { "close", typeof(KezAccountFlowStepLandingPage) },
        // A new account with the profile asked for after a phone registration: the kid profile step.
        { "new-account-profile", typeof(KezAccountFlowStepProfile) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_flow_moves_on_from_the_one_click_page_by_its_status(string action, Type next)
    {
        // The profile case uses the half-height page because a new account moves on from there
        // without a popup; on the full page the flow would wait for the complete popup's button,
        // which this test does not tap.
        string extra = action == "new-account-profile" ? ",\"flowConfig\":{\"showCompleteProfileAfterRegisterMobile\":true}" : "";
        var page = OpenOneClickPage(micro: action == "new-account-profile", extraFields: extra);
        var layout = page.OrientationComponent!;
        // Taken before the action, so the close case can show that the flow returns to its
        // existing landing step and not to a new one.
        var landing = _rig.Flow.GetStep<KezAccountFlowStepLandingPage>();
        switch (action)
        {
            case "different":
                _rig.Tap(layout.BtnDifferentLoginMethod!);
                Assert.Equal("PhoneLogin", Cached("KezAccount_Button_Click")!["ButtonName"]);
                break;
            case "close":
                _rig.Tap(layout.BtnClose!);
                Assert.True(WasCached("KezAccount_Login_SignUp_Quit"));
                break;
            default:
                Backend.Answer(LoginCodePath, 3000, AccountBackend.UserData("n1", phone: "13912345678"), Token);
                AgreeAndContinue(page);
                // Waits for any step other than the one-click page, so that a wrong destination
                // fails at the type check below and not as a timeout.
                Assert.True(_rig.StepUntil(() => _rig.Flow.CurrentStep is not KezAccountFlowStepOneClickLogin));
                break;
        }

        Assert.IsType(next, _rig.Flow.CurrentStep);
        if (next == typeof(KezAccountFlowStepLandingPage)) Assert.Same(landing, _rig.Flow.CurrentStep);
        Assert.False(EngineObject.IsAlive(page));
        Assert.DoesNotContain(_rig.Lines, static l => l.Contains("is not registered", StringComparison.Ordinal));
    }

    /// <summary>
    /// The link ids include their own quotation marks, hence the escaped quotes in the rows.
    /// </summary>
    [Theory]
    [InlineData("\"tos\"", "terms")]
    [InlineData("\"pp\"", "privacy")]
    [InlineData("\"cp\"", "carrier")]
    [InlineData("\"childrenprotection\"", "children")]
    public void Each_agreement_link_opens_its_page_in_the_web_view(string link, string page)
    {
        var view = new RecordingWebView();
        // The factory is static and is replaced before the page opens, so the link tap gets the
        // recording view.
        KezBaseWebView.CreateWebView = () => view;
        // The web view opens only hosts on its allow list.
        string host = "https://" + KezFrameworkUISettings.Current.AllowedHosts().First();
        // The carrier's terms address arrives with the masked number, so its host is swapped
        // before OpenOneClickPage triggers the fetch. The path is kept, which gives host +
        // "/terms" below.
        _plugin.MaskJson = _plugin.MaskJson.Replace("https://carrier.example.test", host, StringComparison.Ordinal);
        var oneClick = OpenOneClickPage(terms: host + "/tos");

        _rig.TapLink(oneClick.OrientationComponent!.ClickableTextAgreement!, link);

        string expected = page switch
        {
            "terms" => host + "/tos",
            "privacy" => KezPrivacyPolicy.GetURL(),
            "carrier" => host + "/terms",
            _ => KezPrivacyPolicy.GetUrlPrivacyChildProtection(),
        };
        Assert.True(_rig.StepUntil(() => view.Opened.Count > 0, 2));
        // Comparing the whole list also fails if one tap opens the page twice.
        Assert.Equal([expected], view.Opened);
        Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);
    }

    /// <summary>
    /// The reply itself is a success, code 0 with a token; it is the suspended mark in the user
    /// data that keeps the parent signed out. The notice belongs to the account module, so the
    /// page's error strip stays hidden and the flow stays where it is.
    /// </summary>
    [Fact]
    public void A_suspended_account_ends_the_wait_without_an_error_on_the_page_and_the_module_tells_the_parent()
    {
        var page = OpenOneClickPage();
        Backend.Answer(LoginCodePath, 0, AccountBackend.UserData("s1", phone: "13912345678", suspended: true), Token);
        AgreeAndContinue(page);

        Assert.True(_rig.StepUntil(() => _rig.Scope.Account!.IsAccountSuspendedPopupVisible));
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.False(_rig.Scope.Manager.IsUserLoggedIn);
        Assert.False(page.OrientationComponent!.ErrorPopupComponent!.GameObject.ActiveInHierarchy);
        Assert.IsType<KezAccountFlowStepOneClickLogin>(_rig.Flow.CurrentStep);
        Assert.Contains(_rig.Lines, static l => l.Contains("AccountManager_OnAccountIsSuspended", StringComparison.Ordinal));
        _rig.AssertNotLogged(LoginCode, "one-click-token");
    }

    [Fact]
    public void On_a_chinese_device_the_backends_refusal_is_shown_in_chinese()
    {
        // The language is set before the module starts in OpenOneClickPage, so that its texts load
        // in Chinese.
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        var page = OpenOneClickPage();
        Backend.Answer(LoginCodePath, 1012);
        AgreeAndContinue(page);

        Assert.True(_rig.StepUntil(() => ErrorShows(page, "AccB1012")));
        Assert.Equal("验证码错误，请重试。", ErrorMessage(page));
    }

    /// <summary>
    /// Calls the message helper directly, without opening a page. A provider with a Chinese name
    /// has it put into the text; Oppo has none, so its id is used as it stands.
    /// </summary>
    [Theory]
    [InlineData("Huawei", "华为账号")]
    [InlineData("Xiaomi", "小米账号")]
    [InlineData("Oppo", "Oppo")]
    public void The_provider_name_goes_into_the_message_in_the_players_language(string providerId, string name)
    {
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        _rig.Scope.StartAccount();
        // The texts load after the account starts, and the helper needs them to give the Chinese
        // message.
        Assert.True(_rig.StepUntil(static () => KezAccount.IsLocalizationLoaded));

        string text = KezAccountThirdPartyLocalizationHelper.GetLocalizationWithThirdPartyName(KezAccountMessages.KezAccountAlreadyBound, providerId);

        Assert.Equal("此Bravik账号已绑定其他" + name + "。", text);
        // The check works both ways: the log line must appear for Oppo and must be missing for the
        // two providers whose names are found.
        Assert.Equal(providerId == "Oppo", _rig.Lines.Any(l => l.Contains("Can not find related ThirdPartyName : Oppo", StringComparison.Ordinal)));
    }
}
