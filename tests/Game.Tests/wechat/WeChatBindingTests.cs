/*
 * Tests the WeChat module's account binding through events, the QR code popup and a simulated
 * plug-in, against a backend whose replies each test chooses. A WeChatScope starts the module, and
 * ReceiveSection gives it the configuration that switches binding on; requests and events come
 * only after that. The code, polling and expiry tests follow the popup's state, while the others
 * publish binding events and inspect the requests sent. ServeQRCode and ServeStatus supply the
 * usual replies and are shared with the account page tests. Event subscriptions must be made
 * before the action whose event they are to catch.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using Microsoft.AspNetCore.Http;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

[Collection("Engine")]
public sealed class WeChatBindingTests
{
    /// <summary>
    /// The name under which the module answers events. It is compared exactly, so "Wechat" belongs
    /// to someone else.
    /// </summary>
    private const string Key = "WeChat";

    /// <summary>The temporary code answers with a picture on the backend that lives two minutes.</summary>
    internal static void ServeQRCode(WeChatScope scope, long lifeSeconds = 120)
    {
        // The expiry is an absolute time in milliseconds taken from the real clock, so a code's
        // life starts when it is mapped, not when it is requested.
        long expireAt = DateTimeOffset.UtcNow.AddSeconds(lifeSeconds).ToUnixTimeMilliseconds();
        scope.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 200, "{\"code\":0,\"data\":{\"expireAt\":" + expireAt + ",\"url\":\"" + scope.Server.Url("/qr/bind_qr.png") + "\"}}");
        scope.ServeBytes("/qr/bind_qr.png", WeChatScope.Fixture("bind_qr.png"));
    }

    /// <summary>The binding status answers "not bound" until the phone has scanned, which the backend notes on its nth question.</summary>
    internal static void ServeStatus(WeChatScope scope, int boundOnRequest)
    {
        // The count starts afresh with each call of this method, so earlier questions do not
        // matter. Requests may be handled on several server threads, hence the interlocked
        // increment. With boundOnRequest 3 the answers are false, false, true, and true from then
        // on.
        int asked = 0;
        scope.Server.Map(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall, async context =>
        {
            bool bound = Interlocked.Increment(ref asked) >= boundOnRequest;
            context.Response.StatusCode = 200;
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync("{\"code\":0,\"data\":" + (bound ? "true" : "false") + ",\"message\":\"\"}");
        });
    }

    [Fact]
    public void The_QR_code_is_shown_polled_until_the_phone_has_scanned_it_and_then_unbound_through_the_account_binding_manager()
    {
        using var scope = new WeChatScope();
        var texts = new List<Dictionary<string, string>>();
        // Subscribed before the section arrives, because receiving it is what raises this event.
        KezBaseEventAggregator.GetEvent<OnAccountBindingEnabled>().Subscribe((key, table) => texts.Add(table));
        scope.ReceiveSection(scope.Section("\"boundCheckTimes\":6,\"boundCheckInterval\":2"));
        Assert.NotNull(scope.Module.AccountBindingManager);
        Assert.Equal("绑定成功", Assert.Single(texts)["BindingSuccessfulTextKey"]);
        var binding = scope.Account.Account!.BindingManager;
        Assert.True(binding.IsAccountBindingEnabled);
        Assert.Equal(Key, binding.ActiveSocialSDK);
        // The account side asks for the status of the app it has just been told about.
        Assert.True(scope.StepUntil(() => scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Any()));
        // Lets the account's own status question finish before the replies are mapped and counted,
        // so that it does not use up one of the three answers.
        scope.Engine.StepFor(0.3);
        ServeQRCode(scope);
        ServeStatus(scope, boundOnRequest: 3);
        // The baseline holds the questions asked before the popup; the final count must be just
        // three higher.
        int statusBefore = scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Count();
        var limits = new List<(int, int)>();
        binding.OnScanQRCodeTimeLimitationDataLoaded += (times, interval) => limits.Add((times, interval));

        var popup = KezWeChatQRCodePopup.Open(WeChatScope.Token);
        Assert.True(scope.StepUntil(() => popup.State == KezWeChatQRCodePopupState.Scanning), "the QR code never showed: " + popup.State);
        var qr = scope.Requests(KezWeChatAPICalls.GetTempQRCodeAPICall).Single();
        // For a GET the key is the hash of the path alone; the query with the bundle id is not
        // part of it.
        Assert.Equal((KezBaseCryptoHelper.MD5Hash("/s/wechat/tempQRCode"), WeChatScope.Token), (qr.Headers["x-api-key"], qr.Headers["Authorization"]));
        Assert.Equal("?bundleId=" + Uri.EscapeDataString(Application.Identifier), qr.Query);
        var picture = popup.QRCodeImage!.Texture!;
        Assert.Equal((8 * 45, 8 * 45), (picture.Width, picture.Height));
        Assert.InRange(popup.SecondsLeft, 100, 120);
        Assert.Equal([(6, 2)], limits);

        Assert.True(scope.StepUntil(() => popup.State == KezWeChatQRCodePopupState.Bound, 30), "the scan was never noticed: " + popup.State);
        // The popup counts its own questions: two answered "not bound" and the third "bound".
        Assert.Equal(3, popup.StatusRequests);
        var status = scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Last();
        Assert.Equal((KezBaseCryptoHelper.MD5Hash("/s/wechat/bind/status"), WeChatScope.Token), (status.Headers["x-api-key"], status.Headers["Authorization"]));
        // The popup did the polling, yet the account's manager must know the result as well.
        Assert.True(binding.IsBinding);
        // Bound stops the polling.
        scope.Engine.StepFor(1);
        Assert.Equal(statusBefore + 3, scope.Requests(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall).Count());

        scope.Server.Map(KezWeChatAPICalls.WeChatAccountUnbindingAPICall, 200, "{\"code\":0,\"message\":\"\"}");
        scope.Account.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [1]));
        var unbound = new List<bool>();
        binding.OnAccountUnbindingRequestComplete += unbound.Add;
        binding.Unbind(WeChatScope.Token);
        Assert.True(scope.StepUntil(() => unbound.Count > 0));
        Assert.Equal([true], unbound);
        var unbind = scope.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall).Single();
        // The post has an empty body, so the hash again covers only the path; compare the in-app
        // binding, where the body is added to it.
        Assert.Equal(("POST", "", KezBaseCryptoHelper.MD5Hash("/s/wechat/unbind"), WeChatScope.Token),
            (unbind.Method, unbind.Body, unbind.Headers["x-api-key"], unbind.Headers["Authorization"]));
        popup.Close();
    }

    /// <summary>
    /// An empty body in the last row does not mean an empty reply: the test then serves a good code
    /// and makes only its picture fail.
    /// </summary>
    public static TheoryData<string, int, string> FailingServers => new()
    {
        // What fails, the QR code reply's status and body (empty: a good code whose picture is missing).
        { "the code request answers 500", 500, "{\"code\":0}" },
        { "the code reply carries an error code", 200, "{\"code\":1,\"data\":{\"url\":\"\"}}" },
        { "the code reply is not JSON", 200, "<html>busy</html>" },
        { "the code's picture is not https", 200, "{\"code\":0,\"data\":{\"expireAt\":1,\"url\":\"http://api.fake-backend.test/qr.png\"}}" },
        { "the picture is missing", 200, "" },
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void A_failing_server_gives_the_failed_page_with_a_refresh_that_asks_again(string what, int status, string body)
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section());
        if (body.Length > 0) scope.Server.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, status, body);
        else
        {
            ServeQRCode(scope);
            // Mapped after ServeQRCode so that it replaces the good picture that method has just
            // served.
            scope.Server.Map("/qr/bind_qr.png", 404);
        }
        int failures = 0;
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequestFailed>().Subscribe(_ => failures++);

        var popup = KezWeChatQRCodePopup.Open(WeChatScope.Token);
        Assert.True(scope.StepUntil(() => popup.State == KezWeChatQRCodePopupState.Failed), what + ": " + popup.State);
        // Whatever stage failed, the account side must hear of it once.
        Assert.Equal(1, failures);
        Assert.True(popup.RefreshButton!.GameObject.ActiveSelf);

        ServeQRCode(scope);
        // A count that will not be reached keeps the new code unscanned, so the popup stays in
        // Scanning long enough to be checked.
        ServeStatus(scope, int.MaxValue);
        popup.RefreshButton.OnClick.Invoke();
        Assert.True(scope.StepUntil(() => popup.State == KezWeChatQRCodePopupState.Scanning), what + " then a good code: " + popup.State);
        popup.Close();
    }

    [Fact]
    public void An_unscanned_code_is_polled_as_often_as_the_backend_says_and_then_runs_out()
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section("\"boundCheckTimes\":3,\"boundCheckInterval\":1"));
        // Three checks one second apart are over well before the six seconds end. The popup must
        // then stay open without asking until the code itself runs out.
        ServeQRCode(scope, lifeSeconds: 6);
        // A failed status request counts as one of the checks and does not end the scan, so the
        // total is still three.
        scope.Server.Map(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall, 500, "{}");

        var popup = KezWeChatQRCodePopup.Open(WeChatScope.Token);
        Assert.True(scope.StepUntil(() => popup.State == KezWeChatQRCodePopupState.Expired, 30), popup.State.ToString());
        Assert.Equal(3, popup.StatusRequests);
        Assert.Equal(0, popup.SecondsLeft);
        Assert.True(popup.RefreshButton!.GameObject.ActiveSelf);
        popup.Close();
        Assert.Equal(KezWeChatQRCodePopupState.Closed, popup.State);
    }

    /// <summary>
    /// Each row gives the reply, whether it counts as success, and the text key reported. Only 4033
    /// has a key of its own. A reply without a code must count as a failure, not as code 0, and so
    /// must one that cannot be read.
    /// </summary>
    public static TheoryData<string, bool, string> BindReplies => new()
    {
        { "{\"code\":0,\"message\":\"\"}", true, "" },
        { "{\"code\":4033,\"message\":\"bound elsewhere\"}", false, "AccountAlreadyBindTextKey" },
        { "{\"code\":1,\"message\":\"no\"}", false, "BindingFailedTextKey" },
        { "{\"message\":\"no code\"}", false, "BindingFailedTextKey" },
        { "not json", false, "BindingFailedTextKey" },
    };

    [Theory]
    [MemberData(nameof(BindReplies))]
    public void Binding_in_the_app_sends_WeChats_code_and_reports_the_backends_answer(string reply, bool success, string messageKey)
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin);
        scope.ReceiveSection(scope.Section());
        scope.Server.Map(KezWeChatAPICalls.WeChatAccountBindingAPICall, 200, reply);
        var outcomes = new List<(bool, string)>();
        KezBaseEventAggregator.GetEvent<OnAccountBindingComplete>().Subscribe((key, ok, message) => outcomes.Add((ok, message)));

        // Publishing the request only opens WeChat's login; the backend is asked after the plug-in
        // has called back with a code.
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Publish(Key, WeChatScope.Token);
        Assert.Equal("AuthLogin", plugin.Actions.Last());
        scope.PluginCallback("OnAuthLoginAcceptedCallback", "code-from-wechat");
        Assert.True(scope.StepUntil(() => outcomes.Count > 0));

        Assert.Equal([(success, messageKey)], outcomes);
        var sent = scope.Requests(KezWeChatAPICalls.WeChatAccountBindingAPICall).Single();
        // The whole text is compared, including the order of its fields, because the key below is
        // a hash over the path followed by this very body.
        Assert.Equal("{\"code\":\"code-from-wechat\",\"bundleId\":\"" + Application.Identifier + "\",\"platform\":\"" + KezBaseRuntimePlatformHelper.GetTargetPlatformString() + "\"}", sent.Body);
        Assert.Equal(KezBaseCryptoHelper.MD5Hash("/s/wechat/bindByApp" + sent.Body), sent.Headers["x-api-key"]);
        // A log line may contain the login code only if it also contains "Completed" or "body".
        Assert.DoesNotContain(scope.Lines, l => l.Contains("code-from-wechat", StringComparison.Ordinal) && !l.Contains("Completed", StringComparison.Ordinal) && !l.Contains("body", StringComparison.Ordinal));
    }

    [Fact]
    public void Binding_without_WeChat_reports_it_missing_and_sends_nothing_and_a_cancelled_login_is_reported()
    {
        // This scope has its own block so that its module is gone before the second one starts;
        // both would otherwise listen to the same shared events.
        using (var scope = new WeChatScope())
        {
            scope.ReceiveSection(scope.Section());
            var missing = new List<string>();
            KezBaseEventAggregator.GetEvent<OnAccountBindingSDKNotInstalled>().Subscribe(missing.Add);
            var account = new List<bool>();
            scope.Account.Account!.BindingManager.OnSocialAppNotInstalled += () => account.Add(true);

            scope.Account.Account.BindingManager.Bind(WeChatScope.Token);
            scope.Engine.StepFor(0.3);
            // The missing app must be reported once on the shared event and once through the
            // account's manager, and nothing may reach the backend.
            Assert.Equal([Key], missing);
            Assert.Equal([true], account);
            Assert.Empty(scope.Requests(KezWeChatAPICalls.WeChatAccountBindingAPICall));
        }

        var plugin = new RecordingWeChatPlugin(installed: true);
        using var installed = new WeChatScope(plugin);
        installed.ReceiveSection(installed.Section());
        var cancelled = new List<string>();
        KezBaseEventAggregator.GetEvent<OnAccountBindingCanceled>().Subscribe(cancelled.Add);
        KezBaseEventAggregator.GetEvent<OnAccountBindingRequested>().Publish(Key, WeChatScope.Token);
        // The plug-in reports the refusal without a code, and it must surface as a cancellation
        // carrying the module's key.
        installed.PluginCallback("OnAuthLoginDeniedCallback");
        Assert.True(installed.StepUntil(() => cancelled.Count > 0));
        Assert.Equal([Key], cancelled);
    }

    [Theory]
    [InlineData("Wechat")]
    [InlineData("weixin")]
    [InlineData("")]
    public void Events_for_another_social_app_are_left_alone(string key)
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section());
        ServeQRCode(scope);
        // The account side asks for the status of the app it was told about; let that settle first.
        scope.Engine.StepFor(0.5);
        // Everything requested so far is skipped below, since the module's own start also asks for
        // the binding status.
        int before = scope.Server.Requests.Count;
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Publish(key, WeChatScope.Token);
        KezBaseEventAggregator.GetEvent<OnAccountBindingStatusRequested>().Publish(key, WeChatScope.Token);
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Publish(key, WeChatScope.Token);
        scope.Engine.StepFor(0.5);
        Assert.DoesNotContain(scope.Server.Requests.Skip(before), r => r.Path.StartsWith("/s/wechat/", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_WeChat_section_nobody_answers_the_binding_events()
    {
        using var scope = new WeChatScope();
        // All data has arrived but with no WeChat section, so the module must not create a binding
        // manager, and the request below finds no listener.
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
        Assert.Null(scope.Module.AccountBindingManager);
        KezBaseEventAggregator.GetEvent<OnAccountBindingQRCodeDataRequested>().Publish(Key, WeChatScope.Token);
        scope.Engine.StepFor(0.3);
        Assert.DoesNotContain(scope.Server.Requests, r => r.Path.StartsWith("/s/wechat/", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_token_sends_no_post_and_fails_at_once()
    {
        using var scope = new WeChatScope();
        scope.ReceiveSection(scope.Section());
        var unbound = new List<bool>();
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingComplete>().Subscribe((_, ok) => unbound.Add(ok));
        KezBaseEventAggregator.GetEvent<OnAccountUnBindingRequested>().Publish(Key, "");
        // Asserted without stepping the engine: the failure has to be published during the request
        // itself, not a frame later.
        Assert.Equal([false], unbound);
        scope.Engine.StepFor(0.3);
        Assert.Empty(scope.Requests(KezWeChatAPICalls.WeChatAccountUnbindingAPICall));
    }

    /// <summary>
    /// The fixed present is 1,767,225,600 seconds after the epoch. The expiry may come in
    /// milliseconds or in seconds, so 1,767,225,720,000 and 1,767,225,720 both leave 120. Zero,
    /// negative and past values, such as one second before the present, give 0 and not a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(-5L, 0L)]
    [InlineData(1_767_225_720_000L, 120L)]
    [InlineData(1_767_225_720L, 120L)]
    [InlineData(1_767_225_599_000L, 0L)]
    public void The_codes_expiry_is_passed_on_as_the_seconds_it_has_left(long expireAt, long seconds)
        => Assert.Equal(seconds, KezWeChatDataAccountBindingRequestProcessor.SecondsUntil(expireAt, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
}
