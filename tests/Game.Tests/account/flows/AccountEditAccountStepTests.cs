/*
 * Drives the edit-account page by taps and checks which step the flow lands on, which addresses
 * the web view was asked to open, and which analytics events and log lines appeared. Each test
 * builds a signed-in rig for one login type, opens the page through it, taps, and reads the
 * results from the rig's flow, scope and pages. The web view factory, the permission hooks and the
 * supported-channel source are static, so a test sets them before the tap or the page opening that
 * uses them. E-mail accounts act through the backend or a further flow step, phone accounts
 * through web pages.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The edit-account step reached from the account settings of a signed-in parent: the buttons of an e-mail and of a
/// phone account, the password link and its refusals, customer service, the phone account's deletion web page and
/// the channel-account controls, by taps against the loopback backend.
/// </summary>
public sealed class AccountEditAccountStepTests
{
    private const string ResetPasswordPath = "/account/reset-pass-url";

    /// <summary>
    /// Makes the page's own code receive a recorder in place of a real web view: the factory
    /// returns the same instance on every call, so whatever is opened can be read from the returned
    /// object. Call it before the tap that opens a page.
    /// </summary>
    private static RecordingWebView UseWebView()
    {
        var view = new RecordingWebView();
        KezBaseWebView.CreateWebView = () => view;
        return view;
    }

    [Fact]
    public void An_e_mail_account_shows_its_masked_address_and_the_update_buttons_and_close_returns_to_the_settings()
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var layout = rig.OpenEditAccount().Layout!;

        // The expected text comes from the same masking helper, so this checks that the page
        // applies the helper to the account's address. The phone test below pins a literal mask.
        Assert.Equal(KezAccountUIUtils.MaskAccountInfo("mum@example.test"), layout.AccountRegisteredInfo!.Text);
        Assert.True(layout.BtnUpdatePassword!.GameObject.ActiveSelf && layout.BtnUpdateEmail!.GameObject.ActiveSelf && layout.BtnDeleteAccount!.GameObject.ActiveSelf);
        Assert.False(layout.BtnCustomerService!.GameObject.ActiveSelf);

        rig.Pages.Tap(layout.BtnClose!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
        Assert.False(KezAccountUIManager.Instance!.IsLoadedPanel<KezAccountUIPanelEditAccount>() && rig.Flow.CurrentStep is KezAccountFlowStepEditAccount);
    }

    [Fact]
    public void A_password_link_opens_in_the_web_view_and_the_step_stays()
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var view = UseWebView();
        var page = rig.OpenEditAccount();
        // The instance is kept so that the later check can tell staying on the step from
        // re-entering it with a new object of the same type.
        var step = rig.Flow.CurrentStep;
        // The key is an unusual word, so a search of the log lines for it can match nothing but
        // this link. It must reach the web view unchanged and still appear in no log line.
        const string link = "https://www.bravikworld.example/reset-password?key=r3set-k3y";
        // The reply has to be in place before the tap, because the tap is what sends the request.
        rig.Scope.Backend.Answer(ResetPasswordPath, 0, "{\"url\":\"" + link + "\"}");

        rig.Pages.Tap(page.Layout!.BtnUpdatePassword!);

        // The reply arrives some engine steps after the tap, so the test steps until the recorder
        // has an entry before it reads the address.
        Assert.True(rig.Scope.StepUntil(() => view.Opened.Count == 1));
        Assert.Equal(link, view.Opened[0]);
        Assert.Same(step, rig.Flow.CurrentStep);
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("OnPasswordUpdateResult called", StringComparison.Ordinal));
        // The step logs the arrival of the link, not the link, and the request layer logs the reply with its key masked.
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("Password update page address received", StringComparison.Ordinal));
        // This line proves that the reply with the link really was logged. Without it, the missing
        // key below could just mean that nothing was logged at all.
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("KezWebRequestOnRequestDone", StringComparison.Ordinal) && l.Contains("reset-password", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Scope.Lines, static l => l.Contains("r3set-k3y", StringComparison.Ordinal));
        rig.AssertTokenNeverLogged();
    }

    /// <summary>
    /// Code 4023 has a message of its own, while 5000 shows the general one. Both keep their number
    /// on the page: 4023 is displayed as AccB4023.
    /// </summary>
    [Theory]
    [InlineData(4023, "The link for updating you password is expired. Please try again.")]
    [InlineData(5000, "Something went wrong, please try again.")]
    public void A_refused_password_link_shows_its_message_and_code_on_the_page(int code, string message)
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var view = UseWebView();
        var page = rig.OpenEditAccount();
        var popup = page.Layout!.ErrorPopupComponent!;
        rig.Scope.Backend.Answer(ResetPasswordPath, code);

        rig.Pages.Tap(page.Layout.BtnUpdatePassword!);

        // Waiting for the code text as well as the popup makes sure the message read next belongs
        // to this refusal.
        Assert.True(rig.Scope.StepUntil(() => popup.GameObject.ActiveSelf && popup.ErrorCodeText!.Text == "AccB" + code));
        Assert.Equal(message, popup.MessageText!.Text);
        // A refusal must stop before the web view: no page is opened and the user stays on the
        // step to try again.
        Assert.Empty(view.Opened);
        Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.CurrentStep);
    }

    [Fact]
    public void A_phone_account_shows_its_masked_number_and_customer_service_keeps_the_page_busy_until_it_closes()
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        // Both permission questions are answered with yes inside the call itself, so the
        // customer-service page is already open when the tap returns and the check below needs no
        // stepping.
        CustomerService.AskForCameraPermission = static (_, answer) => answer(true);
        CustomerService.AskForPhotoLibraryPermission = static (_, answer) => answer(true);
        var view = UseWebView();
        var page = rig.OpenEditAccount();
        var layout = page.Layout!;
        // The mask keeps the first three and the last four digits and puts four stars between
        // them.
        Assert.Equal("138****0000", layout.AccountRegisteredInfo!.Text);
        Assert.True(layout.BtnCustomerService!.GameObject.ActiveSelf);
        // The alternatives are joined with "or" inside a false check, so a single visible button
        // out of the three is enough to fail it.
        Assert.False(layout.BtnUpdatePassword!.GameObject.ActiveSelf || layout.BtnUpdateEmail!.GameObject.ActiveSelf || layout.BtnDeleteAccount!.GameObject.ActiveSelf);

        rig.Pages.Tap(layout.BtnCustomerService);
        Assert.Single(view.Opened);
        // Only the configured base address is pinned; what the page appends to it is left open
        // here.
        Assert.StartsWith(KezFrameworkUISettings.Current.CustomerServiceBaseUrl, view.Opened[0], StringComparison.Ordinal);

        // While the customer-service page is open, close, customer service and delete are ignored.
        rig.Pages.Tap(layout.BtnClose!);
        rig.Pages.PressBack();
        rig.Pages.Tap(layout.BtnCustomerService);
        // The delete control is hidden for a phone account, and a tap on a hidden control would
        // prove nothing. Showing it makes the open customer-service page the only reason for the
        // tap to be ignored.
        layout.BtnDeleteAccount.GameObject.SetActive(true);
        rig.Pages.Step(2);
        rig.Pages.Tap(layout.BtnDeleteAccount);
        // The deletion test further down sees this event for an accepted tap, so its absence here
        // shows that the tap was dropped before any deletion work began.
        Assert.DoesNotContain("Account_DeleteTap", rig.Scope.AnalyticsEvents);
        Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.CurrentStep);
        // The count is still one, so the second customer-service tap did not open another page.
        Assert.Single(view.Opened);

        // Closing the web view ends the busy state: the same close tap that was ignored above now
        // leads back to the settings.
        view.Close(false);
        rig.Pages.Tap(layout.BtnClose!);
        Assert.IsType<KezAccountFlowStepAccountSettings>(rig.Flow.CurrentStep);
    }

    [Fact]
    public void While_customer_service_is_open_the_channel_controls_still_work()
    {
        // The supported channels come from a static source. It is replaced before the rig and the
        // page are built, so that the Huawei control is there to be tapped.
        KezAccountThirdPartyAccountServicesManager.SupportedIdsSource = static () => ["Huawei"];
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        CustomerService.AskForCameraPermission = static (_, answer) => answer(true);
        CustomerService.AskForPhotoLibraryPermission = static (_, answer) => answer(true);
        UseWebView();
        var layout = rig.OpenEditAccount().Layout!;
        rig.Pages.Tap(layout.BtnCustomerService!);

        // The busy state covers close, back, customer service and delete, but not this control.
        // With no bound platform given to the rig, the tap leads to binding.
        rig.Pages.Tap(layout.BtnHuawei!.Button!);

        Assert.IsType<KezAccountFlowStepThirdPartyAccountBinding>(rig.Flow.CurrentStep);
    }

    /// <summary>
    /// The first two rows differ from the id "Huawei" only in case and must lead to unbinding.
    /// Another platform's name, or no bound data, must lead to binding.
    /// </summary>
    [Theory]
    [InlineData("{\"platformName\":\"huawei\"}", true)]
    [InlineData("{\"platformName\":\"HUAWEI\"}", true)]
    [InlineData("{\"platformName\":\"xiaomi\"}", false)]
    [InlineData("", false)]
    public void A_channel_control_unbinds_a_bound_platform_whatever_its_case_and_binds_otherwise(string bound, bool unbind)
    {
        KezAccountThirdPartyAccountServicesManager.SupportedIdsSource = static () => ["Huawei"];
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber, bound: bound);
        var layout = rig.OpenEditAccount().Layout!;
        Assert.True(layout.BtnHuawei!.GameObject.ActiveSelf);

        rig.Pages.Tap(layout.BtnHuawei.Button!);

        // The selected id keeps the spelling of the supported-channel source, even when the bound
        // data spells it "huawei" or "HUAWEI".
        Assert.Equal("Huawei", rig.Scope.Account!.ThirdPartyAccountServicesManagerManager.SelectedThirdPartyAccountServiceId);
        string target = unbind ? "KezAccountFlowStepThirdPartyAccountUnbinding" : "KezAccountFlowStepThirdPartyAccountBinding";
        Assert.Equal(target, rig.Flow.CurrentStep?.GetType().Name);
        Assert.Contains(unbind ? "Account_ThirdParty_Unbind_Button" : "Account_ThirdParty_Bind_Button", rig.Scope.AnalyticsEvents);
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("boundPlatformDatas : ", StringComparison.Ordinal));
    }

    // The standard template hides the delete control of a phone account; a template that keeps it shows it here.
    private static KezAccountUIPanelEditAccount TapPhoneDelete(SignedInSettings rig)
    {
        var page = rig.OpenEditAccount();
        var delete = page.Layout!.BtnDeleteAccount!;
        delete.GameObject.SetActive(true);
        // The control has just been switched on, so the pages are stepped before the tap, as in
        // the customer-service test.
        rig.Pages.Step(2);
        rig.Pages.Tap(delete);
        return page;
    }

    /// <summary>
    /// Both rows run the same steps and differ only in whether the page reports the deletion before
    /// it closes. Closing alone must therefore never sign the user out.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_phone_accounts_deletion_runs_on_the_web_page_and_only_its_deleted_message_signs_out(bool deleted)
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        var view = UseWebView();
        var page = TapPhoneDelete(rig);

        string opened = Assert.Single(view.Opened);
        // The token is appended to an address that already ends in its query name, and it is
        // escaped so that reserved characters in it cannot break the query.
        Assert.Equal(KezAccountFlowStepEditAccount.LiveDeleteAccountPageUrl + Uri.EscapeDataString(SignedInSettings.Token), opened);
        Assert.False(view.Configurations[0]!.EnableWebPageSafeArea);
        Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.CurrentStep);
        Assert.Contains("Account_DeleteTap", rig.Scope.AnalyticsEvents);
        Assert.Contains("Account_DeleteAccount", rig.Scope.AnalyticsEvents);

        // An unrelated message is sent in both rows. The step must ignore it, which the row
        // without the deleted message confirms by staying signed in.
        view.Say("SomethingElse");
        // The message is sent while the view is still open, and the close follows it. The sign-out
        // is checked only after both.
        if (deleted) view.Say(KezAccountFlowStepEditAccount.AccountDeletedMessagePath);
        view.Close(false);
        rig.Pages.Step(2);

        Assert.Equal(!deleted, rig.Scope.Manager.IsUserLoggedIn);
        if (deleted)
        {
            Assert.IsType<KezAccountFlowStepLandingPage>(rig.Flow.CurrentStep);
            // Signing out destroys the page object, while in the other row the very same page is
            // still showing.
            Assert.False(EngineObject.IsAlive(page));
        }
        else
        {
            Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.CurrentStep);
            Assert.True(page.IsShowing());
        }
        // The logged address stops at the empty token query, so the opening can be traced in the
        // log without the token; the next check covers every line.
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("Opening the deletion page " + KezAccountFlowStepEditAccount.LiveDeleteAccountPageUrl, StringComparison.Ordinal));
        rig.AssertTokenNeverLogged();
    }

    [Fact]
    public void A_deletion_page_refused_by_the_web_view_changes_nothing_and_logs_no_token()
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        // The settings file is written after the rig is built and still takes effect. Creating the
        // directory first is needed for the write and does nothing when it already exists.
        Directory.CreateDirectory(Path.GetDirectoryName(KezAccountWebPageSettings.FilePath)!);
        File.WriteAllText(KezAccountWebPageSettings.FilePath, "{\"BusinessWebHost\": \"https://h5.business.example\"}");
        var view = UseWebView();
        TapPhoneDelete(rig);

        // The host passes the settings check, as the next line shows, but the web view has its own
        // list of allowed hosts and refuses it. Changing the configured host alone is therefore
        // not enough to open the page.
        Assert.Empty(view.Opened);
        Assert.StartsWith("https://h5.business.example/gelq-pages-h5/", KezAccountFlowStepEditAccount.LiveDeleteAccountPageUrl, StringComparison.Ordinal);
        Assert.Contains(rig.Scope.Lines, static l => l.Contains("host that is not allowed: https://h5.business.example/gelq-pages-h5/delete_account", StringComparison.Ordinal));
        Assert.IsType<KezAccountFlowStepEditAccount>(rig.Flow.CurrentStep);
        // The refused page must leave the account as it was: same step, still signed in.
        Assert.True(rig.Scope.Manager.IsUserLoggedIn);
        rig.AssertTokenNeverLogged();
    }

    /// <summary>
    /// Only an https address without a path is taken over. Plain http, an added path, a number
    /// instead of text and cut-off JSON each fall back to the default host, and reading the address
    /// must not throw for any of them.
    /// </summary>
    [Theory]
    [InlineData("{\"BusinessWebHost\": \"https://h5.business.example\"}", "https://h5.business.example")]
    [InlineData("{\"BusinessWebHost\": \"http://h5.business.example\"}", KezAccountWebPageSettings.DefaultBusinessWebHost)]
    [InlineData("{\"BusinessWebHost\": \"https://h5.business.example/pages\"}", KezAccountWebPageSettings.DefaultBusinessWebHost)]
    [InlineData("{\"BusinessWebHost\": 5}", KezAccountWebPageSettings.DefaultBusinessWebHost)]
    [InlineData("{\"BusinessWebHost\": ", KezAccountWebPageSettings.DefaultBusinessWebHost)]
    public void The_deletion_pages_host_is_configured_and_a_bad_value_keeps_the_placeholder(string file, string host)
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        Directory.CreateDirectory(Path.GetDirectoryName(KezAccountWebPageSettings.FilePath)!);
        File.WriteAllText(KezAccountWebPageSettings.FilePath, file);

        Assert.Equal(host + "/gelq-pages-h5/delete_account?keztoken=", KezAccountFlowStepEditAccount.LiveDeleteAccountPageUrl);
    }

    /// <summary>
    /// Production adds no path segment, Preview adds "pre" and Staging adds "dev". The value 7 is
    /// outside the named tiers used here and is treated like Staging, so an unknown tier does not
    /// reach the production page.
    /// </summary>
    [Theory]
    [InlineData(KezBaseTestModeTierType.Production, "/gelq-pages-h5/delete_account?keztoken=")]
    [InlineData(KezBaseTestModeTierType.Preview, "/gelq-pages-h5/pre/delete_account?keztoken=")]
    [InlineData(KezBaseTestModeTierType.Staging, "/gelq-pages-h5/dev/delete_account?keztoken=")]
    [InlineData((KezBaseTestModeTierType)7, "/gelq-pages-h5/dev/delete_account?keztoken=")]
    public void The_deletion_page_follows_the_test_mode_tier(KezBaseTestModeTierType tier, string path)
    {
        using var rig = new SignedInSettings(LoginTypes.PhoneNumber);
        // The instance is static and may exist already, so it is created only when missing.
        if (KezBase.Instance == null) KezBase.Initialize();
        var testMode = KezBaseTestMode.Instance!;
        testMode.Initialize();
        // The tier has to be set before the tap, since the tap builds and opens the address that
        // is checked.
        testMode.DataManager!.SetTierType(tier);
        var view = UseWebView();

        TapPhoneDelete(rig);

        Assert.Equal(KezAccountWebPageSettings.DefaultBusinessWebHost + path + Uri.EscapeDataString(SignedInSettings.Token), Assert.Single(view.Opened));
    }

    [Fact]
    public void An_e_mail_accounts_delete_button_leaves_for_the_deletion_step()
    {
        using var rig = new SignedInSettings(LoginTypes.Email);
        var view = UseWebView();
        var layout = rig.OpenEditAccount().Layout!;

        // Unlike the phone account, this tap opens no web page. It only moves to the deletion
        // step, so the user must still be signed in afterwards.
        rig.Pages.Tap(layout.BtnDeleteAccount!);

        Assert.Empty(view.Opened);
        Assert.IsType<KezAccountFlowStepDeleteAccount>(rig.Flow.CurrentStep);
        Assert.True(rig.Scope.Manager.IsUserLoggedIn);
    }
}
