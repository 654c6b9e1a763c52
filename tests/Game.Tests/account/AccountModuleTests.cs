using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Account;

public sealed class AccountModuleTests
{
    [Fact]
    public void Before_the_module_starts_every_query_has_its_neutral_answer()
    {
        using var scope = new AccountScope(start: false);
        var proxy = new KezBaseAccountProxy();
        proxy.Initialize();
        (bool, int)? login = null;

        proxy.LoginWithToken("Bearer x", KezBaseRegion.China, (ok, c) => login = (ok, c));

        Assert.False(proxy.IsUserLoggedIn());
        Assert.False(proxy.HasInitialUserData);
        Assert.False(proxy.IsAccountEnabled());
        Assert.False(proxy.IsAccountModuleOnline());
        Assert.Equal("", proxy.GetAccountUserID());
        Assert.Equal("", proxy.GetAccountToken());
        Assert.Equal("None", proxy.GetUserAccountType());
        Assert.Equal(0, proxy.GetUserAccountTypeInt());
        Assert.Equal((false, -1), login);
        Assert.Empty(scope.Server.Requests);
        Assert.False(KezAccount.IsInitialized);
        Assert.Null(KezAccount.Instance);
    }

    [Fact]
    public void Starting_twice_builds_the_module_once()
    {
        using var scope = new AccountScope();

        scope.Account!.Initialize();

        Assert.Same(scope.Account, KezAccount.StartModule());
        Assert.Contains(scope.Lines, l => l.Contains("Already initialized. Skipping.", StringComparison.Ordinal));
        Assert.Equal("3", KezBase.Instance?.RuntimeCoreData.AccountInformationData.ApiVersion ?? "3");
    }

    [Fact]
    public void Only_the_lower_case_wechat_entry_counts_as_a_binding()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", 0, AccountBackend.UserData("u1", email: "u1@example.test",
            bound: "{\"platformName\":\"WeChat\",\"isFollowingOfficialAccount\":true}"), "Bearer q");
        int? code = null;
        scope.Manager.LoginWithEmail("u1@example.test", "p", c => code = c);
        Assert.True(scope.StepUntil(() => code != null));
        var proxy = KezBaseAccountProxyManager.Instance;

        Assert.False(proxy.IsUserBoundToWeChat(out bool following));
        Assert.False(following);
        Assert.False(proxy.IsUserBoundToWeCorp(out _));
        Assert.True(proxy.IsCurrentAccountTypeEmail());
        Assert.False(proxy.IsCurrentAccountTypePhoneNumber());
        Assert.Equal(1, proxy.GetUserAccountTypeInt());
        Assert.Contains("\"id\":\"u1\"", KezBaseAccountProxy.Instance!.GetUserData());
    }

    [Theory]
    [InlineData("{\"loginType\":1,\"urlTermsOfService\":\"https://t.test\"}", DataStatusType.Received, LoginTypes.Email, true)]
    [InlineData("{\"loginType\":2}", DataStatusType.Corrupted, LoginTypes.PhoneNumber, false)]
    [InlineData("", DataStatusType.Corrupted, LoginTypes.None, false)]
    public void The_backends_account_section_sets_the_flow_type_and_the_status(string section, DataStatusType status, LoginTypes flow, bool dataEvent)
    {
        using var scope = new AccountScope();
        var seen = new List<DataStatusType>();
        scope.Account!.DataManager.OnDataStatusChanged += s => seen.Add(s);
        bool received = false;
        KezBaseAccountProxyManager.Instance.OnAccountDataReceived += () => received = true;

        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(section);

        Assert.Equal([status], seen);
        Assert.Equal(flow, scope.Account.DataManager.AccountFlowType);
        Assert.Equal(dataEvent, received);
        Assert.Equal(flow != LoginTypes.None, KezBaseAccountProxyManager.Instance.IsAccountEnabled());
        if (status == DataStatusType.Corrupted) Assert.Contains("Account_KezBackendError", scope.AnalyticsEvents);
    }

    [Fact]
    public void An_access_points_registered_configuration_wins_over_the_flags()
    {
        using var scope = new AccountScope();
        var opened = new List<(string, KezAccountOpenConfig)>();
        scope.Account!.EventManager.OnOpenAccountModule += (point, config) => opened.Add((point, config));
        scope.Account.AddOpenConfig("Splash", new KezAccountOpenConfig { ForceSkipProfile = true });
        scope.Account.AddOpenConfig("", new KezAccountOpenConfig());

        KezAccount.OpenAccountModule("Splash", true, false, false, false, false, false);
        KezBaseAccountProxyManager.Instance.OpenAccountModule("", true, false, false, false);

        Assert.True(opened[0].Item2.ForceSkipProfile);
        Assert.False(opened[0].Item2.ShowParentsLock);
        Assert.True(opened[1].Item2.ShowParentsLock);
        Assert.Contains(scope.Lines, l => l.Contains("Add open config with wrong data!", StringComparison.Ordinal));
        Assert.True(scope.Account.RemoveOpenConfig("Splash"));
    }

    [Fact]
    public void The_parent_centre_tile_comes_once_a_login_type_is_known_and_again_after_a_disable()
    {
        using var scope = new AccountScope();
        var service = new KezAccountService();
        var tiles = new List<string>();
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((id, order, _, tap) => tiles.Add(id + " " + order));

        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();
        Assert.Empty(tiles);
        scope.ReceiveAccountSection(LoginTypes.Email);
        service.TryLoadAccountService();
        service.TryLoadAccountService();
        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Publish();
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();

        Assert.Equal(["KezAccount 30", "KezAccount 30"], tiles);
        string? opened = null;
        scope.Account!.EventManager.OnOpenAccountModule += (point, _) => opened = point;
        KezAccountService.HandleTileTapped();
        Assert.Equal("KezMyCenter", opened);
    }

    [Fact]
    public void The_messenger_calls_each_subscription_once_per_raise()
    {
        var messenger = new KezAccountEventMessenger();
        int calls = 0;
        void Handler() => calls++;
        messenger.SendOnCloseSuspendedPopup();
        messenger.OnCloseSuspendedPopup += Handler;
        messenger.OnCloseSuspendedPopup += Handler;
        messenger.SendOnCloseSuspendedPopup();
        messenger.OnCloseSuspendedPopup -= Handler;
        messenger.SendOnCloseSuspendedPopup();

        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData("86", "1234567", "+861234567")]
    [InlineData("86", "+861234567", "+861234567")]
    [InlineData("", "1234567", "")]
    [InlineData("86", " ", "")]
    public void Phone_numbers_get_their_region_prefix_once(string region, string number, string expected)
        => Assert.Equal(expected, KezAccountHelper.GetConvertedPhoneNumber(region, number));

    [Fact]
    public void The_first_run_and_an_update_count_as_new_versions()
    {
        using var scope = new AccountScope(start: false);
        string version = Application.Version;
        try
        {
            Assert.True(KezAccountHelper.IsFirstRunOrUpdate());
            KezAccountHelper.SaveCurrentAppVersion();
            Assert.False(KezAccountHelper.IsFirstRunOrUpdate());
            Application.Version = "9.0.0";
            Assert.True(KezAccountHelper.IsFirstRunOrUpdate());
        }
        finally
        {
            Application.Version = version;
        }
    }
}
