using System.Text.Json.Nodes;
using BravikWorld.Account;

namespace BravikWorld.Tests.Account;

public sealed class AccountRequestFormTests
{
    public static TheoryData<string, string, string, string, bool> Requests => new()
    {
        // operation, method, path, body, carries the account token
        { "code", "POST", "/code/send", "{\"key\":\"13800000000\",\"type\":\"2\"}", false },
        { "register", "POST", "/account/register", "{\"key\":\"a@b.test\",\"password\":\"p\",\"registerForNewsletter\":\"True\",\"bundleId\":\"com.bravikworld.game\"}", false },
        { "kid", "POST", "/s/kid/upsert", "{\"id\":7,\"name\":\"Mia \\\"M\\\"\",\"birthday\":5,\"gender\":\"F\"}", true },
        { "bind", "POST", "/account/bind", "{\"key\":\"a@b.test\",\"platformName\":\"Huawei\",\"bundleId\":\"com.bravikworld.game\",\"bindingData\":\"x\"}", true },
        { "forgot", "POST", "/gaccount/forget-pass", "{\"email\":\"a@b.test\",\"bundleId\":\"com.bravikworld.game\"}", false },
        { "qr", "POST", "/s/uis/distribution/pullQrCode", "{\"channel\":\"c1\",\"bundleId\":\"com.bravikworld.game\",\"version\":1}", true },
        { "delete-mobile", "POST", "/s/account/delete", "{\"code\":\"9876\"}", true },
        { "exist", "GET", "/account/exist-yaxo", "", true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_goes_to_its_path_with_its_fields_in_order_and_a_valid_signature(string operation, string method, string path, string body, bool withToken)
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "a", "Bearer t1");
        scope.Manager.AccountUserData.data.userLoginIdentifier = "a@b.test";
        scope.Backend.Answer(path, 0, "{}");
        int before = scope.Backend.Requests(path).Count();
        var request = scope.Manager.Request;

        switch (operation)
        {
            case "code": request.SendValidationCode("13800000000", KezAccountAPIValidationCodeType.Login); break;
            case "register": request.RegisterNewEmailAccount("a@b.test", "p", true); break;
            case "kid": request.AddOrUpdateKidProfile(7, "Mia \"M\"", 5, "F"); break;
            case "bind": scope.Manager.BindToThirdParty("Huawei", "x", " ", null); break;
            case "forgot": request.ForgotPasswordWithEmail("a@b.test"); break;
            case "qr": request.FetchQrCodeWebUrl("c1"); break;
            case "delete-mobile": request.DeleteAccountMobileNumber("9876"); break;
            case "exist": request.CheckIfAccountExist("+86 138"); break;
        }

        Assert.True(scope.StepUntil(() => scope.Backend.Requests(path).Count() > before));
        var sent = scope.Backend.Last(path);
        Assert.Equal(method, sent.Method);
        Assert.Equal(body, sent.Body);
        Assert.Empty(scope.Backend.BadSignatures);
        Assert.Equal(withToken, sent.Headers.ContainsKey("Authorization"));
        if (withToken) Assert.Equal("Bearer t1", sent.Headers["Authorization"]);
        Assert.Equal("2", sent.Headers["x-user-api-version"]);
        Assert.Equal("com.bravikworld.game", sent.Headers["x-app-identifier"]);
        if (operation == "exist") Assert.Equal("?key=%2B86%20138", sent.Query);
    }

    [Fact]
    public void Sign_in_requests_carry_the_device_information_only_on_the_android_channels()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", 1010, "{}");
        var request = scope.Manager.Request;
        request.IsAndroidChannel = static () => false;
        request.LoginWithEmail("a@b.test", "p");
        Assert.True(scope.StepUntil(() => scope.Backend.Requests("/account/login").Count() == 1));
        request.IsAndroidChannel = static () => true;
        request.LoginWithEmail("a@b.test", "p");
        Assert.True(scope.StepUntil(() => scope.Backend.Requests("/account/login").Count() == 2));

        var sent = scope.Backend.Requests("/account/login").Select(r => JsonNode.Parse(r.Body)!.AsObject()).ToList();
        Assert.False(sent[0].ContainsKey("deviceInfo"));
        var device = JsonNode.Parse((string)sent[1]["deviceInfo"]!)!.AsObject();
        Assert.Equal(["ua"], device.Select(p => p.Key));
        Assert.Contains("VudiZovirirEruvive/3.0.0", (string)device["ua"]!);
        Assert.Empty(scope.Backend.BadSignatures);
    }

    [Fact]
    public void A_reply_token_replaces_the_stored_one_and_an_empty_header_keeps_it()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "a", "Bearer first");
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("a", email: "a@example.test"), "");
        bool done = false;
        scope.Manager.OnAccountDataRefreshSucceeded += _ => done = true;

        scope.Manager.RefreshAccountData();

        Assert.True(scope.StepUntil(() => done));
        Assert.Equal("Bearer first", scope.Manager.GetAccountToken());
        Assert.Contains(scope.Lines, l => l.Contains("No Token from RefreshUserProfileInformation api", StringComparison.Ordinal));
    }

    [Fact]
    public void Callback_only_replies_pass_their_codes_and_links_through()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "a", "Bearer t1");
        scope.Backend.Answer("/account/reset-pass-url", 0, "{\"url\":\"https://reset.example.test/x\"}");
        scope.Backend.Answer("/account/reset-email", 4026, "{}");
        scope.Backend.Answer("/account/exist-yaxo", 0, "{\"exist\":true}");
        (int, string?)? password = null;
        int? email = null;
        (int, bool)? exists = null;

        scope.Manager.UpdatePassword((c, url) => password = (c, url));
        scope.Manager.UpdateAccountEmail("b@b.test", "p", c => email = c);
        scope.Manager.CheckIfAccountExist("138", (c, e) => exists = (c, e));

        Assert.True(scope.StepUntil(() => password != null && email != null && exists != null));
        Assert.Equal((0, "https://reset.example.test/x"), password);
        Assert.Equal(4026, email);
        Assert.Equal((0, true), exists);
        scope.Backend.Answer("/account/reset-pass-url", 1017, "{\"url\":\"https://ignored.test\"}");
        password = null;
        scope.Manager.UpdatePassword((c, url) => password = (c, url));
        Assert.True(scope.StepUntil(() => password != null));
        Assert.Equal((1017, (string?)null), password);
    }

    [Fact]
    public void Two_requests_of_one_kind_leave_only_the_newest_callback()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", 1010, "{}");
        int first = 0, second = 0;

        scope.Manager.LoginWithEmail("a@b.test", "p", _ => first++);
        scope.Manager.LoginWithEmail("a@b.test", "p", _ => second++);

        Assert.True(scope.StepUntil(() => second == 2));
        Assert.Equal(0, first);
    }

    [Fact]
    public void The_body_writer_escapes_texts_and_writes_numbers_and_none()
    {
        var body = new KezAccountRequestBody().Add("a", "x\"y\\z\n").Add("n", 5L).Add("e", null);
        Assert.Equal("{\"k\":\"宝贝\"}", new KezAccountRequestBody().Add("k", "宝贝").ToString());

        Assert.Equal("{\"a\":\"x\\\"y\\\\z\\n\",\"n\":5,\"e\":\"\"}", body.ToString());
        Assert.Equal("x\"y\\z\n", (string)JsonNode.Parse(body.ToString())!["a"]!);
        Assert.Equal(32, KezAccountAPIRequest.ApiKey("https://h/p", "{}").Length);
        Assert.Equal(AccountBackend.Md5("https://h/p{}"), KezAccountAPIRequest.ApiKey("https://h/p", "{}"));
    }
}
