/*
 * Tests the facades that the game uses to reach its optional modules: account, Huawei, Xiaomi,
 * push notifications, settings and WeChat. A test hands Initialize a list of fakes, or an empty
 * one for a build without the module, then calls the facade and compares the fakes' journal with
 * the events its own handlers heard. The facades are static singletons, so the constructor resets
 * the framework before the engine is made and Dispose resets it again. A test needing a second
 * fresh start does the same midway and must fetch Instance anew.
 */
using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class FacadeTests : IDisposable
{
    private readonly TestEngine _engine;
    /// <summary>
    /// Shared by the fakes of one test, so it also shows the order of calls across them. xUnit
    /// makes a new instance of the class for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = new();

    public FacadeTests()
    {
        FrameworkTestState.Reset();
        _engine = new TestEngine();
    }

    public void Dispose()
    {
        _engine.Dispose();
        FrameworkTestState.Reset();
    }

    [Fact]
    public void Without_an_account_module_every_query_answers_its_safe_default_and_commands_never_call_back()
    {
        var account = KezBaseAccountProxyManager.Instance;
        account.Initialize([]);
        // The four answers are joined with or, so a single true among them fails the check.
        Assert.False(account.IsUserLoggedIn() || account.IsAccountEnabled() || account.IsAccountModuleOnline() || account.HasInitialUserData);
        Assert.Null(account.GetAccountUserID());
        Assert.Null(account.GetUserAccountType());
        Assert.Equal("", account.GetAccountToken());
        Assert.Equal(0, account.GetUserAccountTypeInt());
        Assert.False(account.TryGetUserData(out var data));
        Assert.Equal("", data);
        Assert.False(account.IsUserBoundToWeChat(out bool following));
        Assert.False(following);
        // One flag serves both commands below: whichever of them called back without a module
        // would set it.
        bool called = false;
        account.LoginWithToken("t", KezBaseRegion.China, (_, _) => called = true);
        account.TryToFetchQrCodeWebUrl("c", _ => called = true);
        Assert.False(called);
        // Language support is not asked of the module; the answer comes from the language manager,
        // and so exists without one.
        Assert.Equal(KezBaseLanguageManager.Instance.IsModuleLanguageSupported("KezAccount"), account.IsLanguageSupported());
    }

    [Fact]
    public void The_account_facade_uses_the_first_implementation_once_and_relays_each_event_to_every_handler()
    {
        var first = new FakeAccountProxy(_journal);
        // Has a journal of its own, so _journal can only hold calls made to the first
        // implementation.
        var second = new FakeAccountProxy(new List<string>());
        var account = KezBaseAccountProxyManager.Instance;
        var heard = new List<string>();
        Action online = () => heard.Add("online");
        account.OnAccountModuleOnline += online;
        // Added twice on purpose: the facade has to behave like an ordinary event and call the
        // handler once per subscription.
        account.OnAccountModuleOnline += online;
        account.OnAccountLandingPageShown += () => heard.Add("landing");
        account.OnInitialUserDataReceived += () => heard.Add("initial");
        account.OnUserLoginStateChanged += s => heard.Add("login " + s);
        account.OnUserDataRefreshRequestComplete += s => heard.Add("refresh " + s);
        account.OnAccountDataReceived += () => heard.Add("data");

        account.Initialize([first, second]);
        // A repeated Initialize must change nothing: no second "initialize" in the journal, and no
        // switch to the other implementation.
        account.Initialize([second]);
        first.RaiseAll();
        // The facade is not attached to the second implementation, so none of these events may
        // reach the handlers.
        second.RaiseAll();
        // Removes one of the two subscriptions. That is why "online" stands twice in the first
        // round of the expected list and once in the second.
        account.OnAccountModuleOnline -= online;
        first.RaiseAll();

        Assert.Equal(["initialize"], _journal);
        Assert.Equal(["online", "online", "landing", "initial", "login True", "refresh False", "data",
            "online", "landing", "initial", "login True", "refresh False", "data"], heard);
        Assert.Equal(("PhoneNumber", 2, "user-1", "token-1"), (account.GetUserAccountType(), account.GetUserAccountTypeInt(), account.GetAccountUserID(), account.GetAccountToken()));
        Assert.Contains(_engine.Log.Entries, e => e.Text.EndsWith("Selected Account Subscription Proxy: FakeAccountProxy", StringComparison.Ordinal));
    }

    /// <summary>
    /// A signed-out user gets neither data nor binding, a signed-in user who is already bound gets
    /// only the data, and one who is not yet bound gets both.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void User_data_and_WeChat_binding_go_out_only_for_a_signed_in_user(bool loggedIn, bool bound, bool binds)
    {
        var proxy = new FakeAccountProxy(_journal) { LoggedIn = loggedIn, BoundToWeChat = bound };
        var account = KezBaseAccountProxyManager.Instance;
        account.Initialize([proxy]);
        Assert.Equal(loggedIn, account.TryGetUserData(out var data));
        Assert.Equal(loggedIn ? "{\"id\":\"user-1\"}" : "", data);
        account.TryOpenWeChatBinding();
        Assert.Equal(binds, _journal.Contains("bind wechat"));
        // The data query itself must not reach the module for a signed-out user; an empty answer
        // alone would not show that.
        Assert.Equal(loggedIn, _journal.Contains("user data"));
    }

    [Fact]
    public void Huawei_sign_in_is_forwarded_only_while_the_module_last_reported_success()
    {
        var proxy = new FakeHuaweiProxy(_journal);
        var huawei = KezBaseHuaweiProxyManager.Instance;
        var heard = new List<string>();
        huawei.OnAccountSignIn += (text, ok) => heard.Add($"in {text} {ok}");
        huawei.OnAccountSignOut += (text, ok) => heard.Add($"out {text} {ok}");
        huawei.Initialize([proxy]);
        // The module has not reported yet, so this request is dropped. Of the three sign-in calls
        // only the one between the reports of true and false reaches the journal.
        huawei.AccountSignIn();
        proxy.ReportInitialized(true);
        huawei.AccountSignIn();
        huawei.AccountSignOut();
        huawei.AccountCancelSignIn();
        huawei.RevokeAccountAccess();
        proxy.ReportInitialized(false);
        huawei.AccountSignIn();
        // Outcomes are passed on even though the module last reported failure; only the outgoing
        // sign-in is held back.
        proxy.ReportSignIn("data", true);
        proxy.ReportSignOut("60050", false);

        Assert.Equal(["initialize", "sign in", "sign out", "cancel", "revoke"], _journal);
        Assert.False(KezBaseHuaweiProxyManager.IsInitialized);
        Assert.Equal(["in data True", "out 60050 False"], heard);
    }

    [Fact]
    public void Xiaomi_without_a_module_never_signs_in_and_a_failed_initialisation_still_reaches_its_listeners()
    {
        var xiaomi = KezBaseXiaomiProxyManager.Instance;
        var heard = new List<string>();
        xiaomi.OnAccountSignIn += (text, ok) => heard.Add("sign in " + text);
        xiaomi.OnStartSDKInitialize += () => heard.Add("start");
        xiaomi.OnSDKInitialized += (ok, text) => heard.Add($"initialized {ok} {text}");
        xiaomi.Initialize([]);
        // Without a module the request ends quietly: the listener does not even hear of a failed
        // sign-in.
        xiaomi.AccountSignIn();
        Assert.Empty(heard);

        // Starts the second half with fresh singletons. The handlers added above stay on the old
        // instance, which is why no "start" appears in the final list.
        FrameworkTestState.Reset();
        using var engine = new TestEngine();
        var proxy = new FakeXiaomiProxy(_journal);
        xiaomi = KezBaseXiaomiProxyManager.Instance;
        // Reads the facade's flag inside the handler, so the flag has to be updated before the
        // event is passed on. Setting it afterwards would give False for the first report and True
        // for the second.
        xiaomi.OnSDKInitialized += (ok, text) => heard.Add($"initialized {ok} {text} (facade {KezBaseXiaomiProxyManager.IsInitialized})");
        xiaomi.Initialize([proxy]);
        proxy.Report(true, "ready");
        xiaomi.AccountSignIn();
        // A failed report after a successful one must still reach the listener and must close the
        // way for the sign-in that follows.
        proxy.Report(false, "broken");
        xiaomi.AccountSignIn();
        Assert.Equal(["initialize", "sign in"], _journal);
        Assert.Equal(["initialized True ready (facade True)", "initialized False broken (facade False)"], heard);
    }

    [Fact]
    public void Each_push_initialisation_makes_a_new_facade_and_handlers_of_the_old_one_hear_nothing_more()
    {
        var proxy = new FakePushProxy(_journal);
        KezBasePushNotificationsProxyManager.Initialize([proxy]);
        // Unlike the other facades here, this Instance exists only between Initialize and Dispose,
        // hence the null-forgiving mark.
        var first = KezBasePushNotificationsProxyManager.Instance!;
        var heard = new List<string>();
        first.OnPushNotificationReceived += (k, d) => heard.Add("first " + k);
        var next = new FakePushProxy(_journal);
        KezBasePushNotificationsProxyManager.Initialize([next]);
        var second = KezBasePushNotificationsProxyManager.Instance!;
        second.OnPushNotificationOpened += (k, d) => heard.Add("second " + k);

        // Raises both events. The received one has a handler only on the old facade, so "first k"
        // would appear if handlers were carried over; the opened one reaches the new facade.
        next.Receive("k", "d");
        second.RegisterUserForPushNotifications("u", null);
        // Clears the static Instance; the comparison below works because the test kept its own
        // references.
        KezBasePushNotificationsProxyManager.Dispose();

        Assert.NotSame(first, second);
        Assert.Null(KezBasePushNotificationsProxyManager.Instance);
        Assert.Equal(["second k"], heard);
        Assert.Equal(["register u"], _journal);
    }

    [Fact]
    public void Two_settings_implementations_log_one_error_dispose_the_second_and_answer_from_the_first()
    {
        // The two answer differently, true and false, so the state read below shows which one is
        // in use.
        var first = new FakeSettingsProxy(_journal, "first", true);
        var second = new FakeSettingsProxy(_journal, "second", false);
        var settings = KezGameSettingsProxyManager.Instance;
        var heard = new List<string>();
        settings.OnSettingChanged += (s, on) => heard.Add($"{s} {on}");
        settings.Initialize([first, second]);
        first.Raise(KezGameSettingsProxySetting.Music, false);
        // Raised on the implementation that has already been disposed; the expected list stays at
        // "Music False" because the facade does not listen to it.
        second.Raise(KezGameSettingsProxySetting.SFX, false);

        Assert.True(settings.GetSettingState(KezGameSettingsProxySetting.SFX));
        Assert.Equal(["dispose second"], _journal);
        Assert.Equal(["Music False"], heard);
        Assert.Single(_engine.Log.Errors, l => l.EndsWith("More than 1 IKezGameSettingsProxy exists.", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_settings_module_both_switches_read_off_and_the_shipped_build_finds_its_own_settings_proxy()
    {
        var settings = KezGameSettingsProxyManager.Instance;
        settings.Initialize([]);
        Assert.False(settings.GetSettingState(KezGameSettingsProxySetting.SFX) || settings.GetSettingState(KezGameSettingsProxySetting.Music));

        // The first Initialize has settled on having no module, so the singleton must be reset
        // before the search for implementations can be tried.
        FrameworkTestState.Reset();
        using var engine = new TestEngine();
        // Called without a list, it looks for the implementations in the program by itself and
        // must find the game's own proxy, whose two switches read on in a fresh engine.
        KezGameSettingsProxyManager.Instance.Initialize();
        Assert.True(KezGameSettingsProxyManager.Instance.GetSettingState(KezGameSettingsProxySetting.SFX));
        Assert.True(KezGameSettingsProxyManager.Instance.GetSettingState(KezGameSettingsProxySetting.Music));
        Assert.Contains(engine.Log.Entries, e => e.Text.EndsWith("Selected settings proxy: KezGameSettingsProxy", StringComparison.Ordinal));
        // The WeChat facade was never initialised in this test, and still has to answer without
        // throwing.
        Assert.False(KezBaseWeChatProxyManager.Instance.IsWeChatAppInstalled());
    }
}
