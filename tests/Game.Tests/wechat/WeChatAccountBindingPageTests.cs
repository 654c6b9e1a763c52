using BravikWorld.Account;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>The account's own QR-code page and binding manager against the real WeChat module and the loopback backend.</summary>
[Collection("Engine")]
public sealed class WeChatAccountBindingPageTests
{
    private static int StatusRequests(WeChatScope scope) => scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Count();

    [Fact]
    public void The_accounts_QR_page_shows_the_modules_code_polls_until_the_backend_says_bound_and_the_account_then_unbinds()
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section("\"boundCheckTimes\":6,\"boundCheckInterval\":2"));
        var account = scope.Account.Account!;
        var binding = account.BindingManager;
        Assert.Equal(KezWeChatAccountBindingManager.SocialSDKKey, binding.ActiveSocialSDK);
        Assert.True(scope.StepUntil(() => StatusRequests(scope) > 0), "the announcement asked for no status");
        scope.Engine.StepFor(0.3);
        WeChatBindingTests.ServeQRCode(scope);
        WeChatBindingTests.ServeStatus(scope, boundOnRequest: 3);
        int statusBefore = StatusRequests(scope);

        // What the QR-code step does: keep what the module delivers, open the page on it, stop the page once bound.
        var page = account.UIManager.GetPanel<KezAccountUIPanelAccountBindingQRCodePage>() ?? throw new InvalidOperationException(string.Join("\n", scope.Lines.TakeLast(6)));
        var order = new List<string>();
        var answers = new List<bool>();
        binding.OnScanQRCodeTimeLimitationDataLoaded += (times, interval) =>
        {
            order.Add("limits");
            binding.ApplyScanQRCodeResultTimeLimitationData(times, interval);
        };
        binding.OnQRCodeDataLoaded += (expiry, bytes) =>
        {
            order.Add("code");
            binding.ApplyQRCodeData(expiry, bytes);
            page.Open();
        };
        binding.OnQRCodeDataRequestFailed += () => order.Add("failed");
        binding.OnAccountBindingStatusUpdated += bound =>
        {
            answers.Add(bound);
            if (bound) page.StopTimer();
        };
        binding.RequestQRCodeFromSDK(account.AccountManager.GetAccountToken());

        Assert.True(scope.StepUntil(() => order.Count > 0 && page.QRCodeTexture != null), "the code never reached the page: " + string.Join(",", order));
        Assert.Equal(["limits", "code"], order);
        Assert.Equal((6, 2), (binding.BoundCheckTimes, binding.BoundCheckInterval));
        Assert.InRange(binding.QRCodeExpireTime, 100, 120);
        var qr = scope.Requests(KezWeChatAPICalls.GetTempQRCodeAPICall).Single();
        Assert.Equal(WeChatScope.Token, qr.Headers["Authorization"]);
        var layout = page.Layout!;
        Assert.Same(page.QRCodeTexture, layout.rawImageQRCode!.Texture);
        Assert.Equal((8 * 45, 8 * 45), (page.QRCodeTexture!.Width, page.QRCodeTexture.Height));
        Assert.True(layout.rawImageQRCode.GameObject.ActiveSelf);
        Assert.Equal("绑定微信", layout.textQRCodePageHeader!.Text);
        Assert.True(layout.qRCodeSafeTipMessageObject!.ActiveSelf);
        Assert.False(layout.qRCodeTimeOutMessageObject!.ActiveSelf);
        Assert.True(page.IsTimerRunning);

        Assert.True(scope.StepUntil(() => answers.Contains(true), 30), "the scan was never noticed: " + string.Join(",", answers));
        Assert.Equal([false, false, true], answers.Take(3));
        Assert.True(binding.IsBinding);
        Assert.False(page.IsTimerRunning);
        var status = scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Last();
        Assert.Equal(WeChatScope.Token, status.Headers["Authorization"]);
        // Bound stops the polling and the countdown: no further question, and the code does not run out on the page.
        int afterBound = StatusRequests(scope);
        Assert.InRange(afterBound, statusBefore + 3, statusBefore + 4);
        scope.Engine.StepFor(5);
        Assert.Equal(afterBound, StatusRequests(scope));
        Assert.True(layout.qRCodeSafeTipMessageObject.ActiveSelf);
        page.Close();

        scope.Server.Map(KezWeChatAPICalls.WeChatAccountUnbindingAPICall, 200, "{\"code\":0,\"message\":\"\"}");
        scope.Account.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [1]));
        var unbound = new List<bool>();
        binding.OnAccountUnbindingRequestComplete += unbound.Add;
        binding.Unbind(account.AccountManager.GetAccountToken());
        Assert.True(scope.StepUntil(() => unbound.Count > 0));
        Assert.Equal([true], unbound);
        var unbind = scope.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall).Single();
        Assert.Equal(("POST", WeChatScope.Token), (unbind.Method, unbind.Headers["Authorization"]));
    }

    [Fact]
    public void A_failed_code_request_reaches_the_account_and_leaves_it_no_code()
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section());
        var binding = scope.Account.Account!.BindingManager;
        scope.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 500, "{\"code\":0}");
        int failed = 0, loaded = 0;
        binding.OnQRCodeDataRequestFailed += () => failed++;
        binding.OnQRCodeDataLoaded += (_, _) => loaded++;

        binding.RequestQRCodeFromSDK(scope.Account.Account.AccountManager.GetAccountToken());
        Assert.True(scope.StepUntil(() => failed > 0));
        scope.Engine.StepFor(0.3);
        Assert.Equal((1, 0), (failed, loaded));
        Assert.Empty(binding.QRCodeByes);
    }
}
