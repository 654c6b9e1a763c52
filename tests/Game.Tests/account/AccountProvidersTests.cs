using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Account;

public sealed class AccountProvidersTests
{
    [Fact]
    public void On_the_desktop_no_outside_provider_is_offered()
    {
        using var scope = new AccountScope();
        var providers = scope.Account!.ThirdPartyAccountServicesManagerManager;

        Assert.Empty(providers.SupportedServiceProviderIds);
        Assert.Null(providers.GetSupportedAccountServiceProvider<HuaweiAccountServiceProvider>("Huawei"));
        Assert.Null(GameObject.Find(HuaweiAccountServiceHelper.ObjectName));
    }

    [Fact]
    public void A_huawei_sign_in_without_an_answer_ends_after_five_seconds_and_a_late_answer_still_reports()
    {
        using var scope = new AccountScope(start: false);
        KezAccountThirdPartyAccountServicesManager.SupportedIdsSource = static () => ["Huawei"];
        var account = scope.StartAccount();
        var huawei = account.ThirdPartyAccountServicesManagerManager.GetSupportedAccountServiceProvider<HuaweiAccountServiceProvider>("Huawei")!;
        var results = new List<string>();
        huawei.OnLoginComplete += data => results.Add(data);
        double started = Time.TimeAsDouble;

        huawei.TryLogIn();

        Assert.True(scope.StepUntil(() => results.Count == 1, 20));
        Assert.InRange(Time.TimeAsDouble - started, 4.9, 6.0);
        Assert.Equal([""], results);
        Assert.Contains(scope.Lines, l => l.Contains("Enabling third party login provider: Huawei", StringComparison.Ordinal));
        Assert.NotNull(GameObject.Find(HuaweiAccountServiceHelper.ObjectName));
    }

    [Fact]
    public void Sign_in_data_is_prepared_to_stand_in_a_quoted_value()
        => Assert.Equal("{\\\"a\\\":\\\"b/c\\\"}", ThirdPartyLoginDataText.Convert("{\"a\":\"b\\/c\"}"));

    [Fact]
    public void The_provider_picked_and_its_login_data_follow_the_messenger()
    {
        using var scope = new AccountScope();
        var messenger = scope.Account!.EventManager;
        var providers = scope.Account.ThirdPartyAccountServicesManagerManager;

        messenger.SendOnThirdPartyAccountServiceSelectedForActionEvent("Xiaomi");
        messenger.SendOnThirdPartyAccountLoginSuccessfulEvent("Xiaomi", "data");
        Assert.True(providers.HasSelectedThirdPartyAccountServiceForAction);
        Assert.Equal("data", providers.LatestLoginData.ProviderLoginData);
        messenger.SendOnThirdPartyAccountServiceFlowCompletedEvent();
        messenger.SendOnLoginOrSignupFlowCompletedEvent();

        Assert.False(providers.HasSelectedThirdPartyAccountServiceForAction);
        Assert.Equal("", providers.LatestLoginData.ProviderId);
    }

    [Theory]
    [InlineData(true, "t1")]
    [InlineData(false, "t2")]
    public void A_web_page_signs_the_parent_in_with_its_token_against_the_china_region(bool withQuorToken, string expected)
    {
        using var scope = new AccountScope();
        var view = new PageView();
        KezBaseWebView.CreateWebView = () => view;
        string page = KezFrameworkUISettings.Current.AllowedHosts().First();
        KezBaseWebView.OpenWebView("https://" + page + "/login");
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("w1", phone: "13700000000", kids: [2]), "Bearer from-web");
        var arguments = new Dictionary<string, string> { ["keztoken"] = "t2", ["region"] = "Global" };
        if (withQuorToken) arguments["quortoken"] = "t1";

        view.Say("WebLogin", arguments);

        Assert.True(scope.StepUntil(() => scope.Manager.IsUserLoggedIn));
        Assert.Equal(expected, scope.Backend.Last("/account/refresh").Headers["Authorization"]);
        Assert.Equal("Bearer from-web", KezBaseAccountProxyManager.Instance.GetAccountToken());
        Assert.DoesNotContain(scope.Lines, l => l.Contains(expected, StringComparison.Ordinal) && l.Contains("webview", StringComparison.Ordinal));
        KezBaseWebView.ResetForTests();
    }

    [Fact]
    public void A_weblogin_message_without_arguments_is_ignored()
    {
        using var scope = new AccountScope();
        var view = new PageView();
        KezBaseWebView.CreateWebView = () => view;
        KezBaseWebView.OpenWebView("https://" + KezFrameworkUISettings.Current.AllowedHosts().First() + "/login");

        view.Say("weblogin", new Dictionary<string, string>());
        scope.Engine.StepFor(0.3);

        Assert.Empty(scope.Server.Requests);
        KezBaseWebView.ResetForTests();
    }

    [Theory]
    [InlineData(KezBaseCountryCode.CN, true)]
    [InlineData(KezBaseCountryCode.US, false)]
    public void Push_registration_is_tried_for_the_first_data_in_china_only_and_the_desktop_says_it_is_unavailable(KezBaseCountryCode country, bool tried)
    {
        using var scope = new AccountScope();
        KezBaseUIS.GameDataSource = () => new GameInformationData
        {
            CountryCode = country,
            RegionsEndpoints = { new RegionData { Region = "China", Url = scope.Backend.BaseUrl }, new RegionData { Region = "Global", Url = scope.Backend.BaseUrl } },
        };

        AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", "Bearer push", 1);

        Assert.Equal(tried ? 1 : 0, scope.Lines.Count(l => l.Contains("Push notifications are not available on this device.", StringComparison.Ordinal)));
    }

    private sealed class PageView : IKezWebView
    {
        public event Action<int>? OnWebViewFinished;
        public event Action<string>? OnWebViewPageStarted;
        public event Action<string>? OnWebViewPageLoaded;
        public event Action<int, string>? OnWebViewErrorReceived;
        public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

        public void Say(string path, Dictionary<string, string> arguments) => OnWebViewMessageReceived?.Invoke("bravik://" + path, path, arguments);

        public int Open(string url, KezBaseWebViewConfig? configuration)
        {
            OnWebViewPageStarted?.Invoke(url);
            OnWebViewPageLoaded?.Invoke(url);
            return 1;
        }

        public void Dispose() { }
        public void Close(bool revertToOriginalOrientation) => OnWebViewFinished?.Invoke(1);
        public void ReloadCurrentPage() => OnWebViewErrorReceived?.Invoke(0, "");
        public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void ToggleAndroidLoadingIndicator(bool on) { }
        public void ShowToolbar() { }
    }
}
