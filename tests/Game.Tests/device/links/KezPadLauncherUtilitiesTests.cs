using System.Text.Json.Nodes;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Platform.PadLauncher;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.PopupService;

namespace BravikWorld.Tests.DeviceServices.Links;

[Collection("Engine")]
public sealed class KezPadLauncherUtilitiesTests : IDisposable
{
    private readonly FakeBackend _backend = new();
    private readonly DeviceTestScope _scope;
    private readonly RecordingAccount _account = new();
    private readonly BravikWorld.Core.KezLogLevel _previousLevel;

    public KezPadLauncherUtilitiesTests()
    {
        _scope = new DeviceTestScope(editRuntimeData: root => root["accountInformationData"] = new JsonObject { ["yaxoClientId"] = "not-a-number" });
        KezWebTransport.HandlerSetup = handler => _backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        KezPadLauncherUtilities.LiveCheckLoginUrl = _backend.Url("/token/checkLogin");
        KezPadLauncher.ResetForTests();
        // Full logging writes request addresses too: the token must still not appear.
        _previousLevel = BravikWorld.Core.KezLogger.SetLogLevel(BravikWorld.Core.KezLogLevel.Full);
    }

    [Fact]
    public void Without_a_launcher_account_the_login_popup_shows_and_closing_it_goes_to_the_launcher()
    {
        var launcher = Start();
        Assert.Equal(1, _account.Clears);

        _account.RaiseAccountData();

        var popup = GenericPopupDriver.Current!;
        Assert.Equal((KezPadLauncherUtilities.NotLoginMessage, "去登录", HeaderIcons.Mobo_Annoyed), (popup.MessageText, popup.RightButtonText, popup.HeaderIcon));
        Assert.True(launcher.IsLoginFailedPopupShown);
        GenericPopupDriver.Press(_scope.Engine, GenericPopupDriver.Right);
        Assert.Equal((1, true, false), (KezPadLauncher.JumpsToLauncher, Application.QuitRequested, launcher.IsLoginFailedPopupShown));
    }

    [Fact]
    public void A_valid_token_logs_the_account_in_with_the_returned_token_and_the_token_is_not_logged()
    {
        _backend.Map("/token/checkLogin", 200, """{"code":0,"message":"ok","data":{"quor_token":"returned-token"}}""");
        WriteAccount("""{"ClientId":7,"QuorId":"u1","QuorToken":"a+b secret"}""");
        var launcher = Start();

        launcher.VerifyLoginState();
        Assert.True(_scope.Engine.StepUntil(() => _account.Logins.Count > 0));

        Assert.Equal([("returned-token", KezBaseRegion.China)], _account.Logins);
        var request = Assert.Single(_backend.Requests);
        Assert.Equal("?issClientId=7&issQuorToken=a%2Bb%20secret&clientId=0", request.Query);
        Assert.DoesNotContain(_scope.Lines, l => l.Contains("a+b secret") || l.Contains("a%2Bb") || l.Contains("returned-token"));
        Assert.Contains(_scope.Lines, l => l.Contains("Check login url: ") && l.Contains("issQuorToken=&clientId=0"));
        Assert.Null(GenericPopupDriver.Current);
    }

    [Fact]
    public void A_user_already_logged_in_with_the_returned_token_is_left_alone_and_another_token_is_replaced()
    {
        _backend.Map("/token/checkLogin", 200, """{"code":0,"data":{"quor_token":"same"}}""");
        WriteAccount("""{"ClientId":1,"QuorId":"u1","QuorToken":"t"}""");
        var launcher = Start();
        _account.LoggedInToken = "same";

        launcher.VerifyLoginState();
        Assert.True(_scope.Engine.StepUntil(() => _backend.Requests.Count == 1));
        _scope.Engine.StepFor(0.3);
        Assert.Equal((1, 0), (_account.Clears, _account.Logins.Count));

        _account.LoggedInToken = "older";
        launcher.VerifyLoginState();
        Assert.True(_scope.Engine.StepUntil(() => _account.Logins.Count == 1));
        Assert.Equal(2, _account.Clears);
    }

    [Theory]
    [InlineData(200, """{"code":5,"message":"expired"}""")]
    [InlineData(200, "not json")]
    [InlineData(500, "")]
    public void A_refused_or_failed_token_check_shows_the_token_popup_once(int status, string body)
    {
        _backend.Map("/token/checkLogin", status, body);
        WriteAccount("""{"ClientId":1,"QuorId":"u1","QuorToken":"t"}""");
        var launcher = Start();

        launcher.VerifyLoginState();
        Assert.True(_scope.Engine.StepUntil(() => launcher.IsVerifyTokenFailedPopupShown, 30));
        launcher.VerifyLoginState();
        Assert.True(_scope.Engine.StepUntil(() => _backend.Requests.Count >= 2 && KezGenericPopupManager.PendingConfigurations.Count == 0 && launcher.IsVerifyTokenFailedPopupShown, 30));
        _scope.Engine.StepFor(0.2);

        Assert.Equal(KezPadLauncherUtilities.TokenExpiredMessage, GenericPopupDriver.Current!.MessageText);
        Assert.Empty(KezGenericPopupManager.PendingConfigurations);
        Assert.Empty(_account.Logins);
    }

    [Fact]
    public void The_launcher_sign_in_message_closes_the_popups_and_checks_again()
    {
        var launcher = Start();
        launcher.VerifyLoginState();
        Assert.True(launcher.IsLoginFailedPopupShown);
        _backend.Map("/token/checkLogin", 200, """{"code":0,"data":{"quor_token":"fresh"}}""");
        WriteAccount("""{"ClientId":1,"QuorId":"u1","QuorToken":"t"}""");

        KezPadLauncher.SignedIn();
        Assert.True(_scope.Engine.StepUntil(() => _account.Logins.Count == 1));

        Assert.False(launcher.IsLoginFailedPopupShown);
        Assert.Null(GenericPopupDriver.Current);
        Assert.Equal(0, KezPadLauncher.JumpsToLauncher);
    }

    [Fact]
    public void By_default_the_bridge_works_through_the_account_facade()
    {
        var journal = new List<string>();
        var account = new FakeAccountProxy(journal);
        KezBaseAccountProxyManager.Instance.UseProxy(account);
        var launcher = KezPadLauncherUtilities.Instance;
        launcher.Initialize();
        Assert.Contains("clear", journal);

        account.RaiseAll();

        Assert.True(launcher.IsLoginFailedPopupShown);
        Assert.Equal(KezPadLauncherUtilities.NotLoginMessage, GenericPopupDriver.Current!.MessageText);
    }

    public void Dispose()
    {
        BravikWorld.Core.KezLogger.SetLogLevel(_previousLevel);
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        KezPadLauncherUtilities.LiveCheckLoginUrl = "https://account.bravikworld.example/token/checkLogin";
        _scope.Dispose();
        _backend.Dispose();
    }

    private KezPadLauncherUtilities Start()
    {
        var launcher = KezPadLauncherUtilities.Instance;
        launcher.Account = _account;
        launcher.Initialize();
        return launcher;
    }

    private static void WriteAccount(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KezPadLauncher.SharedAccountFile)!);
        File.WriteAllText(KezPadLauncher.SharedAccountFile, json);
    }

    private sealed class RecordingAccount : KezPadLauncherAccount
    {
        private Action? _accountData;

        public override event Action? OnAccountDataReceived
        {
            add => _accountData += value;
            remove => _accountData -= value;
        }

        public string? LoggedInToken { get; set; }

        public int Clears { get; private set; }

        public List<(string, KezBaseRegion)> Logins { get; } = new();

        public void RaiseAccountData() => _accountData?.Invoke();

        public override bool IsUserLoggedIn() => LoggedInToken != null;

        public override string GetAccountToken() => LoggedInToken ?? "";

        public override void ClearLocalAccountUserData()
        {
            Clears++;
            LoggedInToken = null;
        }

        public override void LoginWithToken(string token, KezBaseRegion region) => Logins.Add((token, region));
    }
}
