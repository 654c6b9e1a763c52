/*
 * Tests the account service behind the loopback backend by handing it requests directly, with no
 * network or engine. Post builds and signs a request, Code reads the reply code from the body, and
 * Register supplies an account and its token. Each test gets a new service, and _console collects
 * the lines it prints. Beside the codes, the tests count the stored accounts to show that a
 * refusal changed nothing.
 */
using System.Text.Json.Nodes;
using BravikWorld.Tools.AccountBackend;

namespace BravikWorld.Tests.Account;

/// <summary>The loopback backend's answers to signed requests: refusals keep the accounts as they were, codes are used once.</summary>
public sealed class LoopbackAccountServiceTests
{
    /// <summary>
    /// Used both in the signed address and in the request itself, which have to agree for the
    /// signature to hold.
    /// </summary>
    private const string Host = "127.0.0.1:5000";
    private readonly List<string> _console = new();
    private readonly AccountService _service;

    public LoopbackAccountServiceTests() => _service = new AccountService("https://" + Host, AccountRegion.Global, _console.Add);

    private AccountReply Post(string path, string body, string token = "", bool signed = true)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The key is computed from the full address and the body, so it fits this one request
        // only.
        if (signed) headers[AccountProtocol.ApiKeyHeader] = AccountProtocol.ApiKey("https://" + Host + path, body);
        if (token.Length > 0) headers["Authorization"] = token;
        return _service.Handle(new AccountRequest("POST", Host, path, "", body, headers));
    }

    /// <summary>
    /// This is the code inside the body. Requests refused for their signature or path are checked
    /// by HTTP status instead.
    /// </summary>
    private static int Code(AccountReply reply) => (int)JsonNode.Parse(reply.Body)!["code"]!;

    private string Register(string email = "mum@home.org", string password = "Pw-1234x")
    {
        var reply = Post("/account/register", "{\"key\":\"" + email + "\",\"password\":\"" + password + "\"}");
        Assert.Equal(0, Code(reply));
        return reply.Token!;
    }

    // A request and the code it gets after one account (mum@home.org, Pw-1234x) was registered.
    [Theory]
    [InlineData("/account/register", "{\"key\":\"mum@home.org\",\"password\":\"other\"}", 1014)]
    [InlineData("/account/register", "{\"key\":\"MUM@home.org\",\"password\":\"other\"}", 1014)]
    [InlineData("/account/login", "{\"key\":\"mum@home.org\",\"password\":\"wrong\"}", 1010)]
    [InlineData("/account/login", "{\"key\":\"dad@home.org\",\"password\":\"Pw-1234x\"}", 1041)]
    [InlineData("/account/login", "{\"key\":\"mum@home.org\",\"password\":\"Pw-1234x\"}", 0)]
    [InlineData("/account/login", "{\"key\":\"+447700900123\",\"code\":\"000000\"}", 1041)]
    [InlineData("/account/refresh", "{}", 1080)]
    [InlineData("/gaccount/forget-pass", "{\"email\":\"dad@home.org\"}", 1041)]
    public void Each_request_gets_the_code_the_game_reads(string path, string body, int code)
    {
        // Every row starts with one account, which the second register rows collide with; the one
        // in capitals shows that case does not make an address new.
        Register();
        // No token is passed, which is why the refresh row expects 1080.
        var reply = Post(path, body);
        Assert.Equal(code, Code(reply));
        // A token comes with success and only then.
        Assert.Equal(code == 0, reply.Token != null);
        Assert.Equal(1, _service.Store.Count);
    }

    [Fact]
    public void An_unsigned_or_wrongly_signed_request_is_refused_and_changes_nothing()
    {
        Assert.Equal(403, Post("/account/register", "{\"key\":\"a@b.org\",\"password\":\"x\"}", signed: false).Status);
        // The key is genuine but was made for the body "{}", and the request below carries another
        // one. A signature must not be usable for a different body.
        var headers = new Dictionary<string, string> { [AccountProtocol.ApiKeyHeader] = AccountProtocol.ApiKey("https://" + Host + "/account/register", "{}") };
        Assert.Equal(403, _service.Handle(new AccountRequest("POST", Host, "/account/register", "", "{\"key\":\"a@b.org\",\"password\":\"x\"}", headers)).Status);
        Assert.Equal(0, _service.Store.Count);
        // Other services' paths are not the accounts': no answer, and no word of a bad signature.
        Assert.Equal(404, Post("/ns/app/channel", "{}", signed: false).Status);
        Assert.Equal("No answer for /ns/app/channel: it is not an account path.", _console.Last());
    }

    [Fact]
    public void A_phone_code_is_printed_signs_in_once_and_a_wrong_one_is_refused()
    {
        const string Number = "+8613800138000";
        Assert.Equal(0, Code(Post("/code/send", "{\"key\":\"" + Number + "\",\"type\":\"12\"}")));
        // Exactly one line may have been printed, and its last six characters are the code: a line
        // ending in "123456" gives "123456".
        string code = Assert.Single(_console)[^6..];
        // If the printed code happens to be 000000, 000001 is used, so the wrong code always
        // differs from the right one.
        string wrong = code == "000000" ? "000001" : "000000";

        Assert.Equal(1012, Code(Post("/account/mobile-login-register-bind", "{\"key\":\"" + Number + "\",\"code\":\"" + wrong + "\"}")));
        Assert.Equal(0, _service.Store.Count);
        // The failed try has not used up the code. This request creates the account, as none
        // existed before it.
        var signedIn = Post("/account/mobile-login-register-bind", "{\"key\":\"" + Number + "\",\"code\":\"" + code + "\"}");
        Assert.Equal(0, Code(signedIn));
        Assert.Equal(Number, (string?)JsonNode.Parse(signedIn.Body)!["data"]!["phoneNumber"]);
        // Used up: the same code signs in no more.
        Assert.Equal(1012, Code(Post("/account/login", "{\"key\":\"" + Number + "\",\"code\":\"" + code + "\"}")));
        // The overseas check asks by the number without its dial code.
        var exists = _service.Handle(new AccountRequest("GET", Host, "/account/exist-yaxo", "?key=13800138000", "",
            new Dictionary<string, string> { [AccountProtocol.ApiKeyHeader] = AccountProtocol.ApiKey("https://" + Host + "/account/exist-yaxo?key=13800138000", "") }));
        // The key for this GET covers the address with its query and an empty body. Asking for
        // 13800138000 must find the account stored as +8613800138000.
        Assert.Equal(true, (bool?)JsonNode.Parse(exists.Body)!["data"]!["exist"]);
    }

    [Fact]
    public void Children_are_added_up_to_the_limit_and_the_account_is_deleted_only_with_its_password()
    {
        string token = Register();
        for (int i = 0; i < AccountService.ProfileLimit; i++)
            Assert.Equal(0, Code(Post("/s/kid/upsert", "{\"id\":0,\"name\":\"Kid" + i + "\",\"birthday\":5,\"gender\":\"F\"}", token)));
        // The loop has filled the account up to ProfileLimit, so one more child is refused.
        Assert.Equal(4044, Code(Post("/s/kid/upsert", "{\"id\":0,\"name\":\"One more\",\"birthday\":5,\"gender\":\"M\"}", token)));
        var refreshed = JsonNode.Parse(Post("/account/refresh", "{}", token).Body)!["data"]!["kidProfileDatas"]!.AsArray();
        // Four names are written out here, so a change to ProfileLimit needs a change to this
        // list. The refused child is not among them.
        Assert.Equal(["Kid0", "Kid1", "Kid2", "Kid3"], refreshed.Select(static k => (string)k!["name"]!));

        // A valid token is not enough to delete: the wrong password is refused and the account
        // stays.
        Assert.Equal(1010, Code(Post("/account/delete", "{\"password\":\"wrong\"}", token)));
        Assert.Equal(1, _service.Store.Count);
        Assert.Equal(0, Code(Post("/account/delete", "{\"password\":\"Pw-1234x\"}", token)));
        Assert.Equal(0, _service.Store.Count);
        // The token was good before the deletion and now gets the same code as a request without
        // one.
        Assert.Equal(1080, Code(Post("/account/refresh", "{}", token)));
    }
}
