/*
 * Covers the one-click login page and its Micro variant: the masked number, the carrier terms, the
 * agreement tick box, the links and the agreement popup. Tests open a page through PhonePages,
 * feed it the number and carrier details, then tap its layout and compare the ordered list of
 * raised events. The page reports taps as events and leaves the reaction to its subscriber.
 */
using BravikWorld.Account;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

public sealed class OneClickLoginPageTests : IDisposable
{
    private readonly PhonePages _pages = new();

    public void Dispose() => _pages.Dispose();

    [Fact]
    public void The_page_starts_ticked_and_shows_the_number_masked_with_the_carrier_terms_in_the_agreement()
    {
        // The Micro page is handled through the base page type, so both must pass the same checks.
        foreach (var page in new KezAccountUIPanelOneClickLogin[] { _pages.Open<KezAccountUIPanelOneClickLogin>(), _pages.Open<KezAccountUIPanelOneClickLoginMicro>() })
        {
            Assert.True(page.IsToSAccepted);
            page.SetupOneClickLoginInfo("13800138000", "CM", "China Mobile Terms");
            var layout = page.OrientationComponent!;
            Assert.Equal(KezAccountUIUtils.MaskAccountInfo("13800138000"), layout.MobileNumberText!.Text);
            // Guards against a mask function that returns its input unchanged, which the
            // comparison above would let through.
            Assert.NotEqual("13800138000", layout.MobileNumberText.Text);
            Assert.Contains(">China Mobile Terms</a>", layout.ClickableTextAgreement!.Text);

            // A second setup does not replace the carrier link: the agreement text keeps the terms
            // from the first call, so the first carrier passed to a page instance is the one that
            // stays.
            page.SetupOneClickLoginInfo("13900139000", "CU", "China Unicom Terms");
            Assert.Contains("China Mobile Terms", layout.ClickableTextAgreement.Text);
            Assert.DoesNotContain("China Unicom Terms", layout.ClickableTextAgreement.Text);
        }
    }

    [Fact]
    public void Continue_unticked_shows_the_warning_and_still_raises_and_ticking_the_box_hides_it_again()
    {
        var page = _pages.Open<KezAccountUIPanelOneClickLogin>();
        var raised = new List<string>();
        page.OnBtnContinueClicked += () => raised.Add("continue");
        page.OnAgreementCheckBoxClicked += on => raised.Add("box " + on);
        // Setting the toggle from code raises the check box event as well, which is why "box
        // False" leads the expected list.
        page.SetAgreementToggle(false);
        var layout = page.OrientationComponent!;
        // The warning is found by position as the toggle's second child, so reordering the
        // children in the layout breaks this lookup.
        var warning = layout.ToggleAgreement!.Transform.GetChild(1).GameObject;

        // An unticked box does not block the button: the warning appears and the continue event is
        // still raised, leaving the subscriber to decide what follows.
        _pages.Tap(layout.BtnContinue!);
        Assert.True(warning.ActiveSelf);
        _pages.Tap(layout.ToggleAgreement);
        Assert.False(warning.ActiveSelf);
        Assert.True(page.IsToSAccepted);
        _pages.Tap(layout.BtnContinue!);

        Assert.Equal(["box False", "continue", "box True", "continue"], raised);
    }

    [Fact]
    public void Close_other_method_back_key_and_the_four_links_raise_their_events_and_an_unquoted_id_raises_nothing()
    {
        var page = _pages.Open<KezAccountUIPanelOneClickLogin>();
        page.SetupOneClickLoginInfo("13800138000", "CM", "Carrier Terms");
        // Gives the agreement text frames to rebuild its links after the setup changed it.
        _pages.Screens.Step(2);
        var raised = new List<string>();
        page.OnBtnCloseClicked += () => raised.Add("close");
        page.OnBtnDifferentLoginMethodClicked += () => raised.Add("other");
        page.OnBtnTermsOfServiceClicked += () => raised.Add("tos");
        page.OnBtnPrivacyPolicyClicked += () => raised.Add("pp");
        page.OnBtnCarrierPrivacyClicked += () => raised.Add("cp");
        page.OnBtnChildProtectionClicked += () => raised.Add("children");
        var layout = page.OrientationComponent!;

        _pages.Tap(layout.BtnClose!);
        _pages.Tap(layout.BtnDifferentLoginMethod!);
        // The back key raises the same event as the close button, hence the second "close" after
        // "other".
        _pages.Screens.PressBack();
        foreach (string id in new[] { "\"cp\"", "\"tos\"", "\"pp\"", "\"childrenprotection\"" }) _pages.TapLink(layout.ClickableTextAgreement!, id);
        // Without quotes in the href the link is named cp rather than "cp", which matches no known
        // id, so the expected list ends at "children".
        layout.ClickableTextAgreement!.Text = "<a href=cp>Carrier</a>";
        _pages.Screens.Step(2);
        _pages.TapLink(layout.ClickableTextAgreement, "cp");

        Assert.Equal(["close", "other", "close", "cp", "tos", "pp", "children"], raised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_agreement_popup_reports_whether_the_parent_agreed(bool agree)
    {
        var page = _pages.Open<KezAccountUIPanelOneClickLogin>();
        var answers = new List<bool>();
        page.OnAuthenticationAgreementStatusChanged += answers.Add;
        // The two arguments have no bearing on what is checked here; the answer depends on the
        // popup button alone.
        page.ShowAuthenticationAgreementPopup("ignored", "ignored");
        _pages.Screens.Step(2);
        _pages.TapPopupButton(agree);
        Assert.Equal([agree], answers);
    }
}
