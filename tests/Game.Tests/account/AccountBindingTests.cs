using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Account;

public sealed class AccountBindingTests
{
    private const string Token = "Bearer bind";
    private const string WeChatEntry = "{\"platformName\":\"wechat\",\"isFollowingOfficialAccount\":true,\"isFollowingWeCorpAccount\":false,\"isFollowingScrmWeCorpAccount\":true}";

    [Fact]
    public void The_social_module_announces_itself_and_is_asked_for_the_signed_in_accounts_status()
    {
        using var scope = new AccountScope();
        using var social = new RecordingSocialModule();
        var binding = scope.Account!.BindingManager;
        Assert.Equal("", binding.GetLocalizedMessage("Bind"));

        social.Announce(new Dictionary<string, string> { ["Bind"] = "绑定" });
        Assert.Empty(social.Heard);
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account, "u1", Token, 1);
        binding.TryRequestAccountBindingStatus();
        var statuses = new List<bool>();
        binding.OnAccountBindingStatusUpdated += b => { statuses.Add(b); binding.UpdateAccountBindingStatus(false); };
        social.ReportStatus(true);

        Assert.True(binding.IsAccountBindingEnabled);
        Assert.Equal("绑定", binding.GetLocalizedMessage("Bind"));
        Assert.Equal("Other", binding.GetLocalizedMessage("Other"));
        Assert.Equal(["status WeChat " + Token], social.Heard);
        Assert.Equal([true], statuses);
        // The listener changed the status, so analytics hear the changed value.
        Assert.Contains(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents,
            e => e.EventName == "Account_Binding_Status" && Equals(e.EventParameters?["AccountBindingStatus"], false));
    }

    [Fact]
    public void A_successful_binding_is_reported_once_the_refreshed_account_shows_it()
    {
        using var scope = new AccountScope();
        using var social = new RecordingSocialModule();
        social.Announce();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 1);
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [1], bound: WeChatEntry));
        var outcomes = new List<(bool, string)>();
        scope.Account!.BindingManager.OnAccountBindingRequestComplete += (ok, message) => outcomes.Add((ok, message));

        KezBaseAccountProxyManager.Instance.TryOpenWeChatBinding();
        Assert.Equal("bind WeChat " + Token, social.Heard.Last());
        social.ReportBinding(true, "first");
        social.ReportBinding(true, "second");

        // Each binding asked for a refresh; the second replaced the first one's listeners, so each reply reports once, with the latest message.
        Assert.True(scope.StepUntil(() => scope.Backend.Requests("/account/refresh").Count() == 2 && outcomes.Count >= 2));
        scope.Engine.StepFor(0.3);
        Assert.Equal([(true, "second"), (true, "second")], outcomes);
        Assert.True(KezBaseAccountProxyManager.Instance.IsUserBoundToWeChat(out bool following));
        Assert.True(following);
        Assert.True(KezBaseAccountProxyManager.Instance.IsUserBoundToSCRMWeCorp(out bool scrm) && scrm);
        Assert.True(KezBaseAccountProxyManager.Instance.IsUserBoundToWeCorp(out bool corp) && !corp);
        int heard = social.Heard.Count;
        KezBaseAccountProxyManager.Instance.TryOpenWeChatBinding();
        Assert.Equal(heard, social.Heard.Count);
    }

    [Fact]
    public void A_failed_binding_reports_at_once_and_an_unbinding_waits_for_the_refresh()
    {
        using var scope = new AccountScope();
        using var social = new RecordingSocialModule();
        social.Announce();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 1);
        var binding = scope.Account!.BindingManager;
        var bindOutcomes = new List<(bool, string)>();
        var unbindOutcomes = new List<bool>();
        binding.OnAccountBindingRequestComplete += (ok, m) => bindOutcomes.Add((ok, m));
        binding.OnAccountUnbindingRequestComplete += ok => unbindOutcomes.Add(ok);
        int refreshes = scope.Backend.Requests("/account/refresh").Count();

        social.ReportBinding(false, "denied");
        Assert.Equal([(false, "denied")], bindOutcomes);
        Assert.Equal(refreshes, scope.Backend.Requests("/account/refresh").Count());

        scope.Backend.Answer("/account/refresh", -1, "{}");
        social.ReportUnbinding(true);
        Assert.True(scope.StepUntil(() => unbindOutcomes.Count == 1));
        Assert.Equal([false], unbindOutcomes);
        social.ReportUnbinding(false);
        Assert.Equal([false, false], unbindOutcomes);
    }

    [Fact]
    public void A_binding_while_nobody_is_signed_in_refreshes_nothing_and_reports_nothing()
    {
        using var scope = new AccountScope();
        using var social = new RecordingSocialModule();
        social.Announce();
        bool reported = false;
        scope.Account!.BindingManager.OnAccountBindingRequestComplete += (_, _) => reported = true;
        byte[]? image = null;
        scope.Account.BindingManager.OnQRCodeDataLoaded += (_, bytes) => image = bytes;

        social.ReportBinding(true, "ok");
        social.DeliverQrCode(99, [7, 7]);

        Assert.False(reported);
        Assert.Empty(scope.Server.Requests);
        Assert.Equal([7, 7], image);
        Assert.Empty(scope.Account.BindingManager.QRCodeByes);
        scope.Account.BindingManager.ApplyQRCodeData(99, image!);
        Assert.Equal(99, scope.Account.BindingManager.QRCodeExpireTime);
    }
}
