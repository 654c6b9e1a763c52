/*
 * Checks the e-mail pages on their own, without a flow or a backend answer. Each test opens a page
 * through the shared helper, hooks handlers that write to a list, types and taps, and compares the
 * list with the expected events in order. Because of that list, an extra event or a wrong order
 * fails as surely as a missing one. Handlers must be attached before the taps they are to record.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>The e-mail pages opened through the UI root: their buttons' states follow the typed fields and their taps raise the events.</summary>
public sealed class EmailPagesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case starts with fresh
    /// pages and disposes of them at the end.
    /// </summary>
    private readonly AccountPages _pages = new();

    public void Dispose() => _pages.Dispose();

    /// <summary>
    /// The cases mark the limits of the check: an address without an @ or without a dot in its
    /// domain keeps the button off. A single space counts as a password, while an empty one does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("mum@home.org", "secret", true)]
    [InlineData("mumhome.org", "secret", false)]
    [InlineData("mum@home", "secret", false)]
    [InlineData("mum@home.org", " ", true)]
    [InlineData("mum@home.org", "", false)]
    public void The_sign_in_button_waits_for_an_e_mail_shape_and_a_password(string email, string password, bool enabled)
    {
        var page = _pages.Open<KezAccountUIPanelSignInEmail>();
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnBtnLoginClicked += (e, p) => raised.Add(e + "|" + p);
        page.OnEndEditEmail += () => raised.Add("end e-mail");
        Assert.False(layout.btnSignIn!.Interactable);

        _pages.Enter(layout.emailInputFieldController!, email);
        _pages.Enter(layout.passwordInputFieldController!, password);
        Assert.Equal(enabled, layout.btnSignIn.Interactable);
        // The tap is made in the disabled cases too, to show that a disabled button raises nothing
        // and logs nothing.
        _pages.Tap(layout.btnSignIn);

        // The end of e-mail editing is reported once in every case, valid or not; only the login
        // entry depends on the button.
        Assert.Equal(enabled ? ["end e-mail", email + "|" + password] : ["end e-mail"], raised);
        Assert.Equal(enabled, _pages.Lines.Any(static l => l.Contains("ButtonSignIn Clicked")));
    }

    [Fact]
    public void The_sign_in_page_logs_each_tap_and_the_back_key_takes_the_home_path()
    {
        var page = _pages.Open<KezAccountUIPanelSignInEmail>();
        var layout = page.Layout!;
        // The phone login button is hidden until a label is supplied.
        Assert.False(layout.BtnMobileLogin!.GameObject.ActiveSelf);
        page.SetupUIBaseOnBackendData("Phone Log In");
        Assert.Equal("Phone Log In", layout.BtnMobileLogin.GetComponentInChildren<UiText>()!.Text);
        var raised = new List<string>();
        page.OnBtnForgotPasswordClicked += () => raised.Add("forgot");
        page.OnBtnCreateAccountClicked += () => raised.Add("create");
        page.OnBtnPhoneNumberLoginClicked += () => raised.Add("phone");
        page.OnBtnCloseClicked += () => raised.Add("close");

        _pages.Tap(layout.btnForgotPassword!);
        _pages.Tap(layout.btnCreateNewAccount!);
        _pages.Tap(layout.BtnMobileLogin);
        _pages.Tap(layout.btnHome!);
        // The back key takes the same path as the home button, which is why the close event and
        // its log line are each expected twice.
        _pages.PressBack();

        Assert.Equal(["forgot", "create", "phone", "close", "close"], raised);
        string[] logged = ["ButtonForgotPassword Clicked", "ButtonCreateNewAccount Clicked", "ButtonPhoneNumberLogin Clicked", "ButtonHome Clicked", "ButtonHome Clicked"];
        // Cuts each line from its last "Button" onwards, which drops the log prefix and leaves,
        // for example, "ButtonHome Clicked".
        Assert.Equal(logged, _pages.Lines.Where(static l => l.Contains("KezAccountUIPanelSignInEmail") && l.Contains("Clicked"))
                                         .Select(static l => l[(l.LastIndexOf("Button", StringComparison.Ordinal))..]));
        // A label of blanks counts as none and hides the button again.
        page.SetupUIBaseOnBackendData("  ");
        Assert.False(layout.BtnMobileLogin.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hide_password_toggle_masks_the_password_and_unmasks_it_when_turned_off()
    {
        var page = _pages.Open<KezAccountUIPanelSignInEmail>();
        var layout = page.Layout!;
        var field = layout.passwordInputFieldController!.InputFields[0].InputField!;
        _pages.Enter(layout.passwordInputFieldController, "abc1");
        // The field is masked from the start, with one star for each of the four characters.
        Assert.Equal("****", field.TextComponent!.Text);

        // The first tap on the toggle shows the plain text and the second masks it again; the
        // typed text is kept in between.
        _pages.Tap(layout.ShowPasswordInputToggle!);
        Assert.Equal(ContentType.Standard, field.ContentType);
        Assert.Equal("abc1", field.TextComponent.Text);
        _pages.Tap(layout.ShowPasswordInputToggle!);
        Assert.Equal(ContentType.Password, field.ContentType);
    }

    [Fact]
    public void Next_on_sign_up_is_raised_without_the_terms_and_shows_the_unticked_mark_until_the_box_is_ticked()
    {
        var page = _pages.Open<KezAccountUIPanelSignUpEmail>();
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnBtnContinueClicked += (e, p, news) => raised.Add($"{e}|{p}|{news}");
        page.OnAgreementCheckBoxClicked += on => raised.Add("terms " + on);
        _pages.Enter(layout.EmailInputFieldController!, "mum@home.org");
        Assert.False(layout.BtnNext!.Interactable);
        _pages.Enter(layout.PasswordInputFieldController!, "Secret-12");
        // The two fields alone enable the button; the terms are still not accepted at this point.
        Assert.True(layout.BtnNext.Interactable);
        // The newsletter choice is the third value of the continue event, so it is ticked before
        // Next is tapped.
        _pages.Tap(layout.NewsletterToggle!);

        _pages.Tap(layout.BtnNext);
        // The search includes inactive children; without that, a mark that is hidden would not be
        // found and First would throw.
        var mark = layout.AcceptToSInputToggle!.GetComponentsInChildren<Transform>(true).First(static t => t.GameObject.Name == "UncheckedMark").GameObject;
        Assert.True(mark.ActiveSelf);
        _pages.Tap(layout.AcceptToSInputToggle);

        Assert.False(mark.ActiveSelf);
        Assert.True(page.IsToSAccepted);
        // Continue comes first in the list: the page raises it although the terms are not ticked
        // and leaves the refusal to its listener.
        Assert.Equal(["mum@home.org|Secret-12|True", "terms True"], raised);
    }

    [Fact]
    public void Reopening_sign_up_turns_the_terms_off_through_the_toggle_and_hiding_the_terms_accepts_them()
    {
        var page = _pages.Open<KezAccountUIPanelSignUpEmail>();
        var layout = page.Layout!;
        var raised = new List<bool>();
        page.OnAgreementCheckBoxClicked += raised.Add;
        _pages.Tap(layout.AcceptToSInputToggle!);
        page.Close();
        page.Open();
        // The false entry comes from reopening: the page switches the ticked box off through the
        // toggle, and that raises the event like a tap.
        Assert.Equal([true, false], raised);
        Assert.False(page.IsToSAccepted);
        page.Close();
        page.Open();
        // The box was already off this time, so the second reopening changes nothing and the list
        // stays the same.
        Assert.Equal([true, false], raised);

        // Hiding the terms counts as accepting them and centres the text. Showing them again
        // restores the left alignment but does not withdraw the acceptance.
        page.SetVisibilityOfTos(false);
        Assert.True(page.IsToSAccepted);
        Assert.Equal(TextAnchor.MiddleCenter, layout.BtnAgreement!.Alignment);
        page.SetVisibilityOfTos(true);
        Assert.True(page.IsToSAccepted);
        Assert.Equal(TextAnchor.MiddleLeft, layout.BtnAgreement.Alignment);
    }

    [Theory]
    [InlineData("\"tos\"", "terms")]
    [InlineData("\"pp\"", "privacy")]
    public void The_sign_up_links_raise_terms_privacy_and_sign_in(string link, string expected)
    {
        var page = _pages.Open<KezAccountUIPanelSignUpEmail>();
        var raised = new List<string>();
        page.OnBtnTermsOfServiceClicked += () => raised.Add("terms");
        page.OnBtnPrivacyPolicyClicked += () => raised.Add("privacy");
        page.OnBtnSignInClicked += () => raised.Add("sign in");

        // The quotation marks are part of the link's name, so the name passed in must include them
        // to match.
        _pages.TapLink(page.Layout!.BtnAgreement!, link);
        _pages.TapLink(page.Layout.BtnSignIn!, "\"signin\"");

        Assert.Equal([expected, "sign in"], raised);
    }

    [Fact]
    public void The_password_hints_are_written_grey_and_red()
    {
        var page = _pages.Open<KezAccountUIPanelSignUpEmail>();
        var info = page.Layout!.PasswordValidationInfo!;
        Assert.Equal("密码需包含数字、字母和符号，最少8位", info.Text);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), info.Color);
        // The error text puts a sentence about the wrong format in front of the same hint, and the
        // colour turns from grey to red.
        page.ShowPasswordInvalid();
        Assert.Equal("密码格式错误。密码需包含数字、字母和符号，最少8位", info.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), info.Color);
    }

    [Fact]
    public void The_forgot_password_button_starts_disabled_and_sends_the_typed_address()
    {
        var page = _pages.Open<KezAccountUIPanelForgotPassword>();
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnBtnConfirmClicked += raised.Add;
        Assert.False(layout.btnResetPassword!.Interactable);
        _pages.Enter(layout.emailInputFieldController!, "mum@home");
        Assert.False(layout.btnResetPassword.Interactable);

        // Typing adds to what the field already holds, so this ending completes the address typed
        // before and the button becomes usable.
        _pages.Enter(layout.emailInputFieldController!, ".org");
        _pages.Tap(layout.btnResetPassword);
        _pages.PressBack();

        // The single entry also shows that the back key does not confirm the form.
        Assert.Equal(["mum@home.org"], raised);
    }

    [Fact]
    public void The_reset_password_form_sends_only_after_a_valid_address()
    {
        var page = _pages.Open<KezAccountUIPanelEmailResetPassword>();
        var raised = new List<string>();
        page.OnBtnResetPasswordClicked += raised.Add;
        page.OnBtnCloseClicked += () => raised.Add("close");
        // A tap on the untouched form must raise nothing, so the check comes before any text is
        // typed.
        _pages.Tap(page.SendResetInstructionsButton!);
        Assert.Empty(raised);

        _pages.Enter(page.EmailController!, "dad@home.org");
        _pages.Tap(page.SendResetInstructionsButton!);
        _pages.Tap(page.CloseButton!);

        Assert.Equal(["dad@home.org", "close"], raised);
    }

    [Fact]
    public void The_change_e_mail_page_passes_the_password_first_and_clears_its_fields_when_reopened()
    {
        var page = _pages.Open<KezAccountUIPanelEmailUpdate>();
        var layout = page.Layout!;
        var raised = new List<string>();
        // Both arguments are strings, so a swap would still compile. The password is the first
        // one, although the test fills in the e-mail field first.
        page.OnBtnConfirmClicked += (p, e) => raised.Add(p + "|" + e);
        _pages.Enter(layout.emailInputFieldController!, "new@home.org");
        _pages.Enter(layout.passwordInputFieldController!, "Secret-12");
        _pages.Tap(layout.confirmButton!);
        Assert.Equal(["Secret-12|new@home.org"], raised);

        // Closing and opening the same page must empty both fields, so that a password typed
        // earlier does not stay on the form.
        page.Close();
        page.Open();
        Assert.Equal("", layout.emailInputFieldController!.GetText());
        Assert.Equal("", layout.passwordInputFieldController!.GetText());
    }
}
