/*
 * Tests the welcome page of the account flow: which buttons it shows for a login type and a set of
 * providers, which events they raise, and how it works with a standard or a custom body. Each test
 * builds an AccountScreens, and most go through OpenWelcome, which gets the page, configures it,
 * opens it and steps twice. The custom-body tests replace the template in the shared welcome
 * configuration before the page is loaded and put it back in a finally block. Settings such as the
 * time scale and the non-skippable flag outlive a test too, so they are restored the same way.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Game.Tests.Account.UI;

public sealed class WelcomePageTests
{
    /// <summary>
    /// Phone is the fallback: LoginTypes.None shows the mobile group just as PhoneNumber does. The
    /// skip button does not depend on the type.
    /// </summary>
    [Theory]
    [InlineData(LoginTypes.Email, true)]
    [InlineData(LoginTypes.PhoneNumber, false)]
    [InlineData(LoginTypes.None, false)]
    public void The_login_type_shows_only_its_own_button_group(LoginTypes type, bool email)
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, type);
        var buttons = page.AccountWelcomeUiButtons!;
        Assert.Equal(email, buttons.EmailButtonGroup!.GameObject.ActiveInHierarchy);
        Assert.Equal(!email, buttons.MobileButtonGroup!.GameObject.ActiveInHierarchy);
        Assert.True(buttons.SkipButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_e_mail_buttons_raise_sign_up_and_log_in_when_tapped()
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.Email);
        var group = page.AccountWelcomeUiButtons!.EmailButtonGroup!;
        // One list collects the events of three buttons, so the final comparison checks the order
        // and also that no tap raised an event twice or raised a neighbour's event.
        var raised = new List<string>();
        group.OnBtnSignUpClicked += () => raised.Add("sign up");
        group.OnBtnLoginClicked += () => raised.Add("log in");
        page.AccountWelcomeUiButtons.OnBtnSkipClicked += () => raised.Add("skip");

        screens.Tap(group.SignUpButton!);
        screens.Tap(group.LoginButton!);
        screens.Tap(page.AccountWelcomeUiButtons.SkipButton!);

        Assert.Equal(["sign up", "log in", "skip"], raised);
    }

    /// <summary>
    /// Columns are the provider ids, then whether the Huawei and the Xiaomi button show. The order
    /// of the ids does not matter, and ids without a channel button here, such as WeChat and Apple,
    /// are passed over without an error.
    /// </summary>
    public static TheoryData<string[], bool, bool> Providers => new()
    {
        { [], false, false },
        { ["Xiaomi", "Huawei"], true, true },
        { ["Huawei"], true, false },
        { ["WeChat", "Apple"], false, false },
    };

    [Theory]
    [MemberData(nameof(Providers))]
    public void The_phone_group_shows_the_channel_buttons_of_the_supported_providers(string[] providers, bool huawei, bool xiaomi)
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.PhoneNumber, providers);
        var group = page.AccountWelcomeUiButtons!.MobileButtonGroup!;
        Assert.Equal(huawei, group.HuaweiAccountButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(xiaomi, group.XiaomiAccountButton!.GameObject.ActiveInHierarchy);
        // Phone login stays available whatever the providers are, even with an empty list.
        Assert.True(group.LoginSignUpButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_phone_buttons_raise_log_in_or_sign_up_and_the_tapped_channel()
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.PhoneNumber, ["Huawei", "Xiaomi"]);
        var group = page.AccountWelcomeUiButtons!.MobileButtonGroup!;
        var raised = new List<string>();
        group.OnBtnLoginSignUpClicked += () => raised.Add("phone");
        // Both channel buttons share one event and are told apart by the id it carries. Xiaomi is
        // tapped first although Huawei is configured first, so the id must come from the button
        // and not from the list order.
        group.OnBtnThirdPartyClicked += id => raised.Add(id);

        screens.Tap(group.LoginSignUpButton!);
        screens.Tap(group.XiaomiAccountButton!);
        screens.Tap(group.HuaweiAccountButton!);

        Assert.Equal(["phone", "Xiaomi", "Huawei"], raised);
    }

    [Fact]
    public void The_back_key_skips_unless_an_account_popup_is_loaded()
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.Email);
        int skips = 0;
        page.AccountWelcomeUiButtons!.OnBtnSkipClicked += () => skips++;

        screens.PressBack();
        Assert.Equal(1, skips);

        // The popup is loaded but never opened, and that alone stops the back key from skipping.
        var popup = screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        screens.PressBack();
        Assert.Equal(1, skips);
        popup.DestroyUIPanel();
        // The destroyed popup stops blocking once a step has passed; the next press then takes the
        // count from 1 to 2.
        screens.Step();
        screens.PressBack();
        Assert.Equal(2, skips);
    }

    [Fact]
    public void Without_skipping_the_skip_button_is_hidden_yet_the_back_key_still_skips()
    {
        using var screens = new AccountScreens();
        var section = EnsureRuntimeData().AccountInformationData;
        // Set before the page is opened, on runtime data that outlives this test, hence the reset
        // in the finally block.
        section.NonSkippableFlowEnabled = true;
        try
        {
            var page = OpenWelcome(screens, LoginTypes.PhoneNumber);
            int skips = 0;
            page.AccountWelcomeUiButtons!.OnBtnSkipClicked += () => skips++;
            Assert.False(page.AccountWelcomeUiButtons.SkipButton!.GameObject.ActiveSelf);

            // Hiding the button does not detach the back key: the press still raises the skip
            // event once. Code that must prevent skipping cannot rely on the hidden button.
            screens.PressBack();
            Assert.Equal(1, skips);
        }
        finally
        {
            section.NonSkippableFlowEnabled = false;
        }
    }

    [Fact]
    public void Each_display_builds_the_body_afresh_and_a_standard_body_has_no_custom_buttons()
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.Email);
        Assert.True(page.IsInitialized);
        var body = page.WelcomeUIObject!;
        Assert.Same(page.Transform, body.Transform.Parent);
        // A standard body gives an empty array, not null, and asking for a custom button by type
        // then gives null.
        Assert.Empty(page.CustomAccountButtons!);
        Assert.Null(page.GetCustomButton<KezAccountWelcomePageCustomHuaweiButton>());

        page.DestroyUIPanel();
        screens.Step();
        // The body is a child of the page and goes with it, so references to it must not be kept
        // past the page's destruction.
        Assert.False(EngineObject.IsAlive(body));
        var again = OpenWelcome(screens, LoginTypes.Email);
        Assert.NotSame(page, again);
        Assert.True(EngineObject.IsAlive(again.WelcomeUIObject));
    }

    [Fact]
    public void A_custom_body_picks_the_first_button_of_each_role_for_the_login_type_and_hides_the_rest()
    {
        using var screens = new AccountScreens();
        var config = KezAccountWelcomeUIConfig.LoadConfigSetup()!;
        // Kept so that the finally block can restore it; the configuration object is shared, and
        // later tests would otherwise load the custom body.
        var standard = config.WelcomeUITemplate;
        config.WelcomeUITemplate = Resources.Load<Template>("KezAccount/KezAccountWelcomeUIDummyFullCustomExample");
        try
        {
            var page = OpenWelcome(screens, LoginTypes.PhoneNumber, ["Xiaomi"]);
            screens.Step(2);
            // A custom body has no standard button set, so code that handles both kinds must check
            // this property for null.
            Assert.Null(page.AccountWelcomeUiButtons);
            // The body brings six custom buttons, and three of them suit phone login with Xiaomi
            // as the sole provider. The Huawei role stays null because its provider is missing,
            // and the login role because this login type does not use it.
            Assert.Equal(6, page.CustomAccountButtons!.Length);
            Assert.NotNull(page.CustomSkipButton);
            Assert.NotNull(page.CustomLoginSignUpButton);
            Assert.NotNull(page.CustomXiaomiButton);
            Assert.Null(page.CustomHuaweiButton);
            Assert.Null(page.CustomLoginButton);
            var shown = page.CustomAccountButtons.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.GetType().Name);
            // The names are expected in the order of CustomAccountButtons, so reordering the
            // buttons in the template would break this comparison.
            Assert.Equal(["KezAccountWelcomePageCustomSkipButton", "KezAccountWelcomePageCustomLoginSignUpButton", "KezAccountWelcomePageCustomXiaomiButton"], shown);

            var raised = new List<string>();
            page.CustomLoginSignUpButton!.OnCustomButtonLogicTriggered += () => raised.Add("phone");
            page.CustomXiaomiButton!.OnCustomButtonLogicTriggered += () => raised.Add("xiaomi");
            screens.Tap(page.CustomLoginSignUpButton.Button!);
            screens.Tap(page.CustomXiaomiButton.Button!);
            Assert.Equal(["phone", "xiaomi"], raised);

            int setups = 0;
            // Subscribed after the page is open, so the count covers just the explicit call below.
            // Running the setup again must raise the event once and find the roles again.
            page.OnCustomButtonSetup += () => setups++;
            page.SetupCustomButtons();
            Assert.Equal(1, setups);
            Assert.NotNull(page.CustomXiaomiButton);
        }
        finally
        {
            config.WelcomeUITemplate = standard;
        }
    }

    [Fact]
    public void A_custom_button_without_a_button_widget_stays_inert_and_a_missing_role_is_logged()
    {
        using var screens = new AccountScreens();
        // The object has no Button component. Initialize logs that and leaves the custom button
        // invisible instead of throwing.
        var loose = new GameObject("Loose").AddComponent<KezAccountWelcomePageCustomSkipButton>();
        loose.Initialize();
        Assert.False(loose.ShouldBeVisible);
        Assert.Contains(screens.Lines, static l => l.Contains("This class must be attached to Object with Button component.", StringComparison.Ordinal));

        var config = KezAccountWelcomeUIConfig.LoadConfigSetup()!;
        var standard = config.WelcomeUITemplate;
        config.WelcomeUITemplate = Resources.Load<Template>("KezAccount/KezAccountWelcomeUIDummyFullCustomExample");
        try
        {
            var page = OpenWelcome(screens, LoginTypes.Email);
            // DestroyImmediate takes effect at once; no step runs before the page is configured
            // again, so the buttons have to be gone already.
            foreach (var button in page.CustomAccountButtons!.OfType<KezAccountWelcomePageCustomLoginSignUpButton>()) EngineObject.DestroyImmediate(button);
            // The page was opened for e-mail, so switching to phone login makes it search for the
            // login or sign-up role that was just removed. The gap is logged and the call still
            // returns.
            page.ConfigureForLoginType(LoginTypes.PhoneNumber, []);
            Assert.Contains(screens.Lines, static l => l.Contains("KezAccountWelcomePageCustomLoginSignUpButton was not find or implemented in custom welcome page UI", StringComparison.Ordinal));
        }
        finally
        {
            config.WelcomeUITemplate = standard;
        }
    }

    [Fact]
    public void A_quick_login_tap_is_reported_while_the_remote_switch_is_on()
    {
        using var screens = new AccountScreens();
        var button = new GameObject("QuickLogin").AddComponent<AccountLoginButton>();
        // Click is called directly, so the test needs neither a canvas nor a simulated tap, and
        // the report is looked for among the cached analytics events.
        button.Click();
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == AccountLoginButton.ClickEvent);
    }

    [Fact]
    public void The_child_protection_button_refreshes_once_half_a_second_later_even_while_paused()
    {
        using var screens = new AccountScreens();
        var canvas = UiBuilder.CreateCanvas("Page", new Vector2(1920f, 1080f));
        var widget = UiBuilder.CreateButton(canvas.Transform, "Rules");
        ((RectTransform)widget.Transform).SizeDelta = new Vector2(300f, 150f);
        var rules = widget.GameObject.AddComponent<ChildrenPrivacyPolicyButton>();
        int refreshes = 0;
        rules.RefreshEvent.AddListener(() => refreshes++);
        // With the time scale at 0, scaled time stands still, so the refresh can come just from a
        // timer that runs on unscaled time.
        Time.TimeScale = 0f;
        try
        {
            // After 0.4 s nothing has fired, at 0.6 s the refresh has come once, and at 1.6 s the
            // count is still 1, which rules out a repeating timer.
            screens.Seconds(0.4f);
            Assert.Equal(0, refreshes);
            screens.Seconds(0.2f);
            Assert.Equal(1, refreshes);
            screens.Seconds(1f);
            Assert.Equal(1, refreshes);
        }
        finally
        {
            // The time scale is static; left at 0 it would freeze scaled time for whatever runs
            // next.
            Time.TimeScale = 1f;
        }
        screens.Tap(widget);
        Assert.Contains(Application.OpenedUrls, static u => u.Contains("http", StringComparison.Ordinal));
    }

    /// <summary>Obtains, configures and opens the page as the welcome step does.</summary>
    [Fact]
    public void The_skip_button_takes_the_configured_colours_and_a_held_button_is_reset_when_the_page_closes()
    {
        using var screens = new AccountScreens();
        var page = OpenWelcome(screens, LoginTypes.Email);
        var config = KezAccountWelcomeUIConfig.LoadConfigSetup()!;
        var skip = page.AccountWelcomeUiButtons!.SkipButton!;
        Assert.Equal(ToColor(config.btnSkipDefaultColor), AccountScreens.Look(skip).Item1);
        // If the configured colours were equal, the press and release checks below could not fail.
        Assert.NotEqual(config.btnSkipDefaultColor, config.btnSkipPressedColor);

        screens.Press(skip);
        Assert.Equal(ToColor(config.btnSkipPressedColor), AccountScreens.Look(skip).Item1);
        screens.Lift();
        Assert.Equal(ToColor(config.btnSkipDefaultColor), AccountScreens.Look(skip).Item1);

        var signUp = page.AccountWelcomeUiButtons.EmailButtonGroup!.SignUpButton!;
        var normal = AccountScreens.Look(signUp);
        screens.Press(signUp);
        Assert.Equal(AccountScreens.PressedLook(signUp), AccountScreens.Look(signUp));
        // The page closes while the button is still held, so the return to the normal look must
        // come from Close; the lift afterwards merely ends the press.
        page.Close();
        Assert.Equal(normal, AccountScreens.Look(signUp));
        screens.Lift();
    }

    /// <summary>
    /// Configured colours are stored as bytes and the look uses floats, so 255 becomes 1 and 51
    /// becomes 0.2. The f suffix avoids integer division, which would turn every value below 255
    /// into 0.
    /// </summary>
    private static Color ToColor(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// The login type is configured before Open, and two steps follow so that tests see a settled
    /// page. Missing providers become an empty list. GetPanel returns a page that is still loaded,
    /// so a fresh one requires destroying the old page and stepping first.
    /// </summary>
    private static KezAccountUIPanelWelcome OpenWelcome(AccountScreens screens, LoginTypes type, string[]? providers = null)
    {
        var page = screens.Root.GetPanel<KezAccountUIPanelWelcome>()!;
        page.ConfigureForLoginType(type, providers ?? []);
        page.Open();
        screens.Step(2);
        return page;
    }

    private static KezBaseRuntimeCoreData EnsureRuntimeData()
    {
        // Initialises the framework just when no instance exists, so an instance that is already
        // running keeps its data.
        if (KezBase.Instance == null) KezBase.Initialize();
        return KezBase.Instance!.RuntimeCoreData;
    }
}
