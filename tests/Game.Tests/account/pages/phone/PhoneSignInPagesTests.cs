/*
 * Drives the phone sign-in pages with simulated typing, button taps and link taps, and checks the
 * events they raise. A test opens a page through the shared PhonePages fixture, often by
 * OpenAuthentication, which also sets the agreement toggle, and then Fill types the number and
 * code. Handlers append to a list that is compared in order at the end, so they must be attached
 * before the first tap. Visible state, such as countdowns, warnings and hidden buttons, is read
 * from the page's orientation component, which exists only once the page has been opened.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

public sealed class PhoneSignInPagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests don't share pages, and
    /// Dispose runs after each one.
    /// </summary>
    private readonly PhonePages _pages = new();

    public void Dispose() => _pages.Dispose();

    /// <summary>
    /// The toggle is set by code after opening, so no tap on it is simulated and tests can start
    /// from either state.
    /// </summary>
    private KezAccountUIPanelMobileAuthentication OpenAuthentication(bool agreed)
    {
        var page = _pages.Open<KezAccountUIPanelMobileAuthentication>();
        page.SetAgreementToggle(agreed);
        return page;
    }

    /// <summary>
    /// An empty string leaves its field untouched instead of focusing it, so a test can fill in the
    /// number alone.
    /// </summary>
    private void Fill(KezAccountUIPanelMobileSignInBase page, string number, string code)
    {
        var layout = page.OrientationComponent!;
        if (number.Length > 0) _pages.Type(layout.MobileNumberInputField!, number);
        if (code.Length > 0) _pages.Type(layout.SMSCodeInputField!, code);
    }

    [Fact]
    public void Every_phone_page_opens_from_the_root_with_its_desktop_fields_and_the_buttons_off_until_the_number_is_valid()
    {
        // The four pages are held as their common base type, so one loop can hold them all to the
        // same starting state.
        KezAccountUIPanelMobileSignInBase[] pages =
        [
            _pages.Open<KezAccountUIPanelMobileAuthentication>(), _pages.Open<KezAccountUIPanelMobileAuthenticationMicro>(),
            _pages.Open<KezAccountUIPanelMobileThirdPartyLoginBind>(), _pages.Open<KezAccountUIPanelMobileSignInOversea>(),
        ];
        foreach (var page in pages)
        {
            var layout = page.OrientationComponent!;
            Assert.True(page.IsShowing());
            Assert.True(page.IsLandscape);
            // On the desktop the Android keyboard object stays off and the toolkit field takes the
            // typing, which is what lets Fill work.
            Assert.False(layout.MobileNumberAndroidKeyboard!.GameObject.ActiveSelf);
            Assert.True(layout.MobileNumberInputField!.Enabled);
            Assert.False(layout.BtnSMSCode!.Interactable);
            Assert.False(layout.BtnLoginSignUp!.Interactable);
            // The dial code is 86 before anything is chosen, and the expected strings in the other
            // tests start with it for that reason.
            Assert.Equal("86", layout.MobileNumberInputFieldController!.DialCode);
        }
    }

    [Fact]
    public void Request_code_without_the_agreement_asks_first_and_agreeing_ticks_the_box_starts_the_countdown_and_raises_the_request()
    {
        var page = OpenAuthentication(agreed: false);
        var requests = new List<string>();
        page.OnRequestSMSValidationCode += (number, dial) => requests.Add(dial + " " + number);
        // Only the number is typed. That is enough to enable the code button, even with the
        // agreement unticked.
        Fill(page, "13800138000", "");
        var button = page.OrientationComponent!.BtnSMSCode!;
        Assert.True(button.Interactable);

        _pages.Tap(button);
        // Refusing must leave no trace: no request, no tick and no countdown. A countdown started
        // here would disable the button and block the second attempt.
        _pages.TapPopupButton(agree: false);
        Assert.Empty(requests);
        Assert.False(page.IsToSAccepted);
        Assert.False(button.IsCountingDown());

        _pages.Tap(button);
        // Agreeing finishes the pending request by itself, without another tap on the button, so
        // the list holds exactly one entry.
        _pages.TapPopupButton(agree: true);
        Assert.Equal(["86 13800138000"], requests);
        Assert.True(page.IsToSAccepted);
        // The cast reaches the toggle through the more specific layout type. The page's flag and
        // the visible tick are checked separately because both have to change.
        Assert.True(((KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)page.OrientationComponent).ToggleAgreement!.IsOn);
        Assert.True(button.IsCountingDown());
        Assert.False(button.Interactable);
    }

    [Fact]
    public void Log_in_with_the_agreement_unticked_shows_the_warning_and_still_reports_number_dial_code_and_code()
    {
        var page = OpenAuthentication(agreed: false);
        var logins = new List<string>();
        page.OnGetMobileNumberAndValidationCode += (number, dial, code) => logins.Add($"{dial} {number} {code}");
        Fill(page, "13800138000", "123456");
        var layout = (KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)page.OrientationComponent!;
        Assert.True(layout.BtnLoginSignUp!.Interactable);

        // Unlike the code request, logging in isn't held back by the missing agreement. The event
        // still goes out, so a subscriber can't take it as proof that the box was ticked.
        _pages.Tap(layout.BtnLoginSignUp);
        Assert.Equal(["86 13800138000 123456"], logins);
        // The warning is found by position, as the toggle's second child, so reordering those
        // children in the layout breaks this lookup.
        var warning = layout.ToggleAgreement!.Transform.GetChild(1).GameObject;
        Assert.True(warning.ActiveSelf);

        _pages.Tap(layout.ToggleAgreement);
        Assert.True(page.IsToSAccepted);
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void Reopening_the_page_keeps_the_number_clears_the_code_and_raises_an_end_of_editing_once()
    {
        var page = OpenAuthentication(agreed: true);
        Fill(page, "13800138000", "123456");
        page.Close();
        page.Open();
        // The counter is attached only after reopening has settled for two frames, so it counts
        // the edit below and nothing raised while opening.
        _pages.Screens.Step(2);
        int ends = 0;
        page.OnEndEditMobileNumber += () => ends++;

        // The typed digit lands after the eleven kept ones, giving 138001380001. A handler
        // attached a second time by reopening would make the count 2.
        _pages.Type(page.OrientationComponent!.MobileNumberInputField!, "1");
        Assert.Equal(1, ends);
        Assert.Equal("138001380001", page.OrientationComponent.MobileNumberInputFieldController!.MobileNumber);
        Assert.Equal("", page.OrientationComponent.SmsCodeInputFieldController!.GetText());
    }

    [Fact]
    public void The_agreement_links_close_button_and_back_key_raise_their_events_and_an_unquoted_id_raises_nothing()
    {
        var page = _pages.Open<KezAccountUIPanelMobileThirdPartyLoginBind>();
        var raised = new List<string>();
        page.OnTermsOfServiceClicked += () => raised.Add("tos");
        page.OnPrivacyPolicyClicked += () => raised.Add("pp");
        page.OnChildProtectionClicked += () => raised.Add("children");
        page.OnClosePanel += () => raised.Add("close");
        var layout = (KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)page.OrientationComponent!;

        // These ids carry their quotes as part of the string, and the page answers to them in that
        // form.
        _pages.TapLink(layout.BtnAgreement!, "\"pp\"");
        _pages.TapLink(layout.BtnAgreement!, "\"childrenprotection\"");
        _pages.TapLink(layout.BtnAgreement!, "\"tos\"");
        _pages.Tap(layout.BtnClose!);
        // The back key raises the same event as the close button, hence the two "close" entries at
        // the end.
        _pages.Screens.PressBack();
        // The new text gives its link an id without quotes. After two frames it is tapped, and the
        // list must not grow.
        layout.BtnAgreement!.Text = "<a href=tos>Terms</a>";
        _pages.Screens.Step(2);
        _pages.TapLink(layout.BtnAgreement, "tos");

        Assert.Equal(["pp", "children", "tos", "close", "close"], raised);
    }

    [Fact]
    public void The_authentication_extras_show_as_the_step_asks_and_raise_their_events_while_the_channel_group_stays_hidden()
    {
        var page = OpenAuthentication(agreed: true);
        var layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)page.OrientationComponent!;
        Assert.False(layout.BtnOverseasLoginSignUp!.GameObject.ActiveSelf);
        Assert.False(layout.BtnOneClickLogin!.GameObject.ActiveSelf);
        var raised = new List<string>();
        page.OnOverseasLoginSignUp += () => raised.Add("overseas");
        page.OnOneClickLogin += () => raised.Add("one click");

        // Text made only of spaces counts as no text, so the overseas button stays hidden. Real
        // text both shows the button and becomes its label.
        page.SetupUIBaseOnBackendData("  ");
        Assert.False(layout.BtnOverseasLoginSignUp.GameObject.ActiveSelf);
        page.SetupUIBaseOnBackendData("Numbers outside China");
        Assert.True(layout.BtnOverseasLoginSignUp.GameObject.ActiveSelf);
        Assert.Equal("Numbers outside China", layout.BtnOverseasLoginSignUpText!.Text);
        page.EnableOneClickLoginButton();
        _pages.Screens.Step();
        _pages.Tap(layout.BtnOverseasLoginSignUp);
        _pages.Tap(layout.BtnOneClickLogin);
        Assert.Equal(["overseas", "one click"], raised);

        // Even an explicit request to show the group, followed by two provider ids, leaves it
        // inactive.
        layout.ToggleThirdPartyButtonGroup(true);
        page.SetUpThirdPartyProviderIds(["Xiaomi", "Huawei"]);
        Assert.False(layout.ThirdPartyButtonGroup!.ActiveSelf);
        // A null list is reported in the log and doesn't throw, so the test looks for the message
        // among the captured lines.
        page.SetUpThirdPartyProviderIds(null);
        Assert.Contains(_pages.Screens.Lines, l => l.Contains("ThirdPartyProviderIds is null!!", StringComparison.Ordinal));

        page.PutInputBlocker();
        Assert.True(page.IsReceivingInputBlocked);
        page.RemoveInputBlocker();
        Assert.False(page.IsReceivingInputBlocked);
    }

    [Fact]
    public void The_overseas_page_reports_a_code_request_without_a_countdown_until_the_step_starts_it()
    {
        var page = _pages.Open<KezAccountUIPanelMobileSignInOversea>();
        var raised = new List<string>();
        page.OnRequestSMSValidationCode += (number, dial) => raised.Add("code " + dial + " " + number);
        page.OnBtnEmailLoginClick += () => raised.Add("e-mail");
        page.OnBtnForgetPasswordClick += () => raised.Add("forgot");
        Fill(page, "7712345678", "");
        var layout = (KezAccountUIPanelMobileSignInOverseaOrientationComponent)page.OrientationComponent!;

        // No popup is answered here: the tap raises the request directly and leaves the button
        // enabled. Whoever handles the event has to call StartRetryCountdown to disable it.
        _pages.Tap(layout.BtnSMSCode!);
        Assert.True(layout.BtnSMSCode!.Interactable);
        page.StartRetryCountdown();
        Assert.False(layout.BtnSMSCode.Interactable);
        _pages.Tap(layout.BtnEmailLogin!);
        _pages.TapLink(layout.BtnForgetPassword!, "\"forgot\"");

        Assert.Equal(["code 86 7712345678", "e-mail", "forgot"], raised);
    }

    [Fact]
    public void The_error_strip_shows_the_message_and_code_then_closes()
    {
        var page = OpenAuthentication(agreed: true);
        page.SetupErrorPopup("Wrong code", "E42");
        var strip = page.OrientationComponent!.ErrorPopupComponent!;
        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Equal("E42", strip.ErrorCodeText!.Text);
        // The extra 0.2 seconds carry the clock clearly past the display time, so the result
        // doesn't hang on the length of one frame.
        _pages.Screens.Seconds(KezAccountUIErrorPopupComponent.ShowDuration + 0.2f);
        Assert.False(strip.GameObject.ActiveSelf);
    }
}
