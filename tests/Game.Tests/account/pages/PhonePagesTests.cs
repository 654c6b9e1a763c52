/*
 * Drives three phone pages of the account UI headlessly: number entry, the SMS code boxes, and the
 * code page for binding a third-party login. A test opens a page through the shared AccountPages
 * fixture, subscribes to its events, then simulates taps, keys and elapsed time and compares what
 * was raised with what the widgets show. Steps after an input let the UI process it before the
 * assertions read it. Handlers are attached before the input under test, since an event raised
 * earlier would go unrecorded.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>The mobile-number and SMS code pages opened through the UI root, typed into and tapped as a parent does.</summary>
public sealed class PhonePagesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so pages and countdowns never
    /// carry over from one case to another; Dispose tears the fixture down afterwards.
    /// </summary>
    private readonly AccountPages _pages = new();

    public void Dispose() => _pages.Dispose();

    /// <summary>
    /// The rows cover both conditions: 5550 is long enough with dial code 1, 555 is too short with
    /// 86, and a full number without a dial code still keeps the button locked.
    /// </summary>
    [Theory]
    [InlineData("86", "13800138000", true)]
    [InlineData("1", "5550", true)]
    [InlineData("86", "555", false)]
    [InlineData("", "13800138000", false)]
    public void Continue_waits_for_a_dial_code_and_a_number_and_passes_both(string dialCode, string number, bool enabled)
    {
        var page = _pages.Open<KezAccountUIPanelEnterMobileNumber>();
        var raised = new List<string>();
        page.OnBtnContinueClicked += (d, n) => raised.Add(d + "|" + n);
        var button = page.ContinueButton!.Button!;
        Assert.False(button.Interactable);

        // Index 0 is the dial code field and index 1 the number field; swapping them would pass
        // the values on in the wrong order.
        _pages.Enter(page.MobileNumberController!, dialCode, 0);
        _pages.Enter(page.MobileNumberController!, number, 1);
        Assert.Equal(enabled, button.Interactable);
        // The tap is made in the disabled rows too, so the empty list there proves that a locked
        // button swallows it.
        _pages.Tap(button);

        Assert.Equal(enabled ? [dialCode + "|" + number] : [], raised);
    }

    [Fact]
    public void The_agreement_links_raise_terms_and_privacy_and_the_back_key_closes()
    {
        var page = _pages.Open<KezAccountUIPanelEnterMobileNumber>();
        var raised = new List<string>();
        page.OnBtnTermsOfServiceClicked += () => raised.Add("terms");
        page.OnBtnPrivacyPolicyClicked += () => raised.Add("privacy");
        page.OnBtnCloseClicked += () => raised.Add("close");

        // Link names keep the quotes of their href attribute, hence the escaped quotes. Privacy is
        // tapped before terms so that the order in the list shows which link raised which event.
        _pages.TapLink(page.AgreementText!, "\"pp\"");
        _pages.TapLink(page.AgreementText!, "\"tos\"");
        _pages.Tap(page.CloseButton!.Button!);
        // The back key still reaches the page after the close button was tapped, so the button
        // raises the event without taking the page off the screen, and "close" is expected twice.
        _pages.PressBack();

        Assert.Equal(["privacy", "terms", "close", "close"], raised);
    }

    [Fact]
    public void An_unknown_agreement_link_raises_nothing()
    {
        var page = _pages.Open<KezAccountUIPanelEnterMobileNumber>();
        int raised = 0;
        page.OnBtnTermsOfServiceClicked += () => raised++;
        page.OnBtnPrivacyPolicyClicked += () => raised++;
        page.AgreementText!.Text = "See the <a href=\"cp\">children's policy</a>.";
        // The links are rebuilt from the new text over the following frames, so the tap has to
        // wait for them.
        _pages.Step(2);

        _pages.TapLink(page.AgreementText, "\"cp\"");

        Assert.Equal(0, raised);
    }

    [Fact]
    public void The_code_boxes_pass_the_code_on_once_even_after_a_second_opening()
    {
        var page = _pages.Open<KezAccountUIPanelValidateMobileNumberCode>();
        // The extra close and open come before the subscription to show that reopening doesn't
        // wire the boxes twice, which would pass the same code on two times.
        page.Close();
        page.Open();
        var codes = new List<string>();
        page.OnCodeEntered += codes.Add;
        var controller = page.Layout!.NumberValidationInputFieldController!;

        // Just the first box is tapped; the six digits then land in order because focus moves
        // along as they are typed.
        _pages.Tap(controller.InputFields[0]);
        foreach (char digit in "123456") _pages.Type(digit.ToString());
        _pages.Step(2);

        Assert.Equal(["123456"], codes);
        page.Close();
        page.Open();
        Assert.Equal("", controller.GetText());
    }

    [Fact]
    public void The_send_code_button_is_locked_for_a_minute_at_every_opening_and_then_requests_another_code()
    {
        var page = _pages.Open<KezAccountUIPanelValidateMobileNumberCode>();
        var button = page.Layout!.BtnSMSCode!;
        int sent = 0;
        page.OnBtnSendCodeClicked += () => sent++;
        // This tap falls inside the countdown that opening started, so it must send nothing.
        _pages.Tap(button.Button!);
        Assert.Equal(0, sent);
        Assert.Equal("Try again after 60 seconds", button.ButtonText!.Text);

        _pages.Seconds(61);
        Assert.True(button.Button!.Interactable);
        Assert.Equal("Request new code", button.ButtonText.Text);
        _pages.Tap(button.Button);

        Assert.Equal(1, sent);
        Assert.True(button.IsCountingDown());
        page.Close();
        // The countdown started by the tap would have run out after 61 seconds, so the one seen
        // after reopening was started by the opening itself.
        _pages.Seconds(61);
        page.Open();
        Assert.True(button.IsCountingDown());
    }

    /// <summary>
    /// Null and empty messages both fall back to the built-in sentence. A given message has each
    /// [MobileNumber] replaced, and one without the placeholder is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "An SMS message with a verification code was sent to the mobile number: 13800138000")]
    [InlineData("", "An SMS message with a verification code was sent to the mobile number: 13800138000")]
    [InlineData("Code for [MobileNumber] and again [MobileNumber]", "Code for 13800138000 and again 13800138000")]
    [InlineData("Your code is on its way", "Your code is on its way")]
    public void The_description_puts_the_number_in_place_on_both_code_pages(string? message, string shown)
    {
        var sms = _pages.Open<KezAccountUIPanelValidateMobileNumberCode>();
        sms.SetMobileNumber("13800138000", message);
        var bind = _pages.Open<KezAccountUIPanelValidateThirdPartyBindCode>();
        bind.SetMobileNumber("13800138000", message);

        Assert.Equal(shown, sms.Layout!.DescriptionText!.Text);
        Assert.Equal(shown, bind.Layout!.DescriptionText!.Text);
    }

    /// <summary>
    /// The button is re-evaluated when the length verdict flips, not at each key. Going from 3 to 4
    /// digits flips it and there is text, so it turns on; going back to 3 flips it again, but text
    /// remains, so it stays on.
    /// </summary>
    [Fact]
    public void The_check_button_follows_whether_the_code_field_has_text_when_the_length_verdict_changes()
    {
        var page = _pages.Open<KezAccountUIPanelValidateThirdPartyBindCode>();
        var layout = page.Layout!;
        var check = layout.BtnCheckValidationCode!;
        int checks = 0;
        page.OnBtnCheckValidationCode += () => checks++;
        Assert.False(check.Interactable);

        _pages.Tap(layout.SMSValidationInputFieldController!.InputFields[0]);
        _pages.Type("123");
        Assert.False(check.Interactable);
        _pages.Type("4");
        Assert.True(check.Interactable);
        _pages.Press(KeyCode.Backspace);
        Assert.True(check.Interactable);
        _pages.Press(KeyCode.Backspace);
        _pages.Press(KeyCode.Backspace);
        _pages.Press(KeyCode.Backspace);
        // From three digits down to none the verdict stays "too short", so nothing re-evaluates
        // the button and it remains on although the field is empty.
        Assert.True(check.Interactable);
        _pages.Type("9876");
        _pages.Press(KeyCode.Return);
        _pages.Tap(check);

        // Return and the tap together must give a single check.
        Assert.Equal(1, checks);
        Assert.Equal("9876", page.GetValidationCode());
    }

    [Fact]
    public void The_bind_page_counts_down_the_given_time_and_closes_without_an_event()
    {
        var page = _pages.Open<KezAccountUIPanelValidateThirdPartyBindCode>();
        var layout = page.Layout!;
        var request = layout.BtnValidationCode!;
        int sent = 0;
        page.OnBtnSendCodeClicked += () => sent++;
        page.StartRetryCountdownWithCountdownTime(5);
        _pages.Step(2);
        Assert.Equal("Try again after 5 seconds", request.ButtonText!.Text);

        _pages.Seconds(6);
        _pages.Tap(request);
        Assert.Equal(1, sent);
        // The 5 seconds apply to that one countdown; sending a code starts the next one at the
        // default 60.
        Assert.Equal("Try again after 60 seconds", request.ButtonText.Text);

        _pages.Tap(layout.BtnClose!);
        Assert.False(page.IsShowing());
        // Reopened because the close button has already hidden the page, and the back key needs a
        // showing page to act on.
        page.Open();
        _pages.PressBack();
        Assert.False(page.IsShowing());
    }
}
