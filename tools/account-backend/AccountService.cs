/*
 * Routes each parsed request to a handler and turns the outcome into an AccountReply. Handle
 * answers the configuration and the plain pages first, then checks the path and the signature,
 * parses the body and picks the handler. Calls that prove themselves by password or code are
 * answered straight from Handle, while the rest go through Signed, which finds the account by its
 * token first. Accounts, codes, tokens and saves are kept in Store, and handlers also change the
 * account objects it returns. A phone login needs an earlier "/code/send" for the same number.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Tools.AccountBackend;

/// <summary>
/// Answers the account API over an <see cref="AccountStore"/>: the start-up configuration (its regions pointing back
/// here, the account section naming e-mail or phone accounts), e-mail sign-up and login, SMS codes (reported on the
/// console, never sent), phone login, token refresh, children's profiles, e-mail change, deletion, binding and the
/// per-child cloud save. Unsigned account requests are refused with 403.
/// </summary>
public sealed class AccountService
{
    /// <summary>
    /// Goes both to the client as "profileLimit" and to Store.Upsert, so the limit announced and
    /// the limit passed on for enforcement stay the same number.
    /// </summary>
    public const int ProfileLimit = 4;

    /// <summary>
    /// Base address without a trailing slash, since paths such as "/terms" are appended to it
    /// directly.
    /// </summary>
    private readonly string _address;
    private readonly AccountRegion _region;
    private readonly Action<string> _report;

    public AccountService(string address, AccountRegion region, Action<string> report)
    {
        _address = address;
        _region = region;
        _report = report;
    }

    public AccountStore Store { get; } = new();

    /// <summary>
    /// Matched exactly, case included. A new path needs an entry here as well as an arm in Handle
    /// or a case in Signed; without the entry it gets 404 before either is reached.
    /// </summary>
    private static readonly HashSet<string> AccountPaths = new(StringComparer.Ordinal)
    {
        "/code/send", "/account/register", "/account/login", "/account/mobile-login-register-bind", "/account/exist-yaxo",
        "/gaccount/forget-pass", "/account/refresh", "/s/kid/upsert", "/account/reset-email", "/account/reset-pass-url",
        "/account/delete", "/s/account/delete", "/account/bind", "/account/unbind", "/s/uis/distribution/pullQrCode",
        "/s/kezf/post", "/s/kezf/get",
    };

    public AccountReply Handle(AccountRequest request)
    {
        if (request.Path == "/") return Configuration();
        if (request.Path is "/terms" or "/privacy" or "/pages/password" or "/pages/qr-code") return Page(request.Path);
        if (!AccountPaths.Contains(request.Path))
        {
            // Other services of the game share the backend's address; this backend has only the accounts.
            _report("No answer for " + request.Path + ": it is not an account path.");
            return AccountReply.NotFound;
        }
        // The digest covers the body text as it was sent, so this runs on the raw request. Parsing
        // and writing the JSON again could change its spacing and with it the key.
        if (!AccountProtocol.IsSigned(request))
        {
            _report("Refused " + request.Path + ": its x-api-key does not match the address and body.");
            return AccountReply.Refused;
        }
        JsonObject body;
        // An empty body, a JSON null and JSON that is not an object, such as [1], all become an
        // empty object, whose fields then read as "" or 0. Only malformed text reaches the catch.
        try { body = request.Body.Length == 0 ? new JsonObject() : JsonNode.Parse(request.Body) as JsonObject ?? new JsonObject(); }
        catch (JsonException) { return AccountProtocol.Reply(AccountCodes.InvalidEmailOrMobileFormat, "The body is not JSON."); }
        string token = request.Header("Authorization");
        // For "/account/login" the presence of "password" decides, not its value: an empty
        // password still goes to EmailLogin, and a body without the field goes to PhoneLogin.
        // Paths with no arm of their own fall through to Signed, so a new call that works without
        // a token must get an arm here.
        return request.Path switch
        {
            "/code/send" => SendCode(Text(body, "key"), Text(body, "type")),
            "/account/register" => Register(Text(body, "key"), Text(body, "password")),
            "/account/login" => body.ContainsKey("password") ? EmailLogin(Text(body, "key"), Text(body, "password")) : PhoneLogin(Text(body, "key"), Text(body, "code")),
            "/account/mobile-login-register-bind" => PhoneLoginOrRegister(Text(body, "key"), Text(body, "code"), Text(body, "platformName")),
            "/account/exist-yaxo" => Exists(request.Query),
            "/gaccount/forget-pass" => ForgotPassword(Text(body, "email")),
            _ => Signed(request.Path, token, body),
        };
    }

    // The calls that need a signed-in account's token.
    private AccountReply Signed(string path, string token, JsonObject body)
    {
        // The header value is looked up whole, with no scheme prefix removed. A missing header
        // arrives as "" and is answered as an invalid token without asking the store.
        var account = token.Length > 0 ? Store.ByToken(token) : null;
        if (account == null) return AccountProtocol.Reply(AccountCodes.TokenInvalid, "Please log in again.");
        switch (path)
        {
            // No new token is issued here, so the reply has no "Authorization" header and the
            // client goes on with the token it sent.
            case "/account/refresh": return UserReply(account);
            case "/s/kid/upsert":
                // An "id" that is missing or not a whole number arrives as 0. A null result is
                // reported to the client as the profile limit being reached.
                var kid = Store.Upsert(account, Number(body, "id"), Text(body, "name"), (int)Number(body, "birthday"), Text(body, "gender"), ProfileLimit);
                return kid == null ? AccountProtocol.Reply(AccountCodes.KidProfileLimitReached, "No more children can be added.") : UserReply(account);
            case "/account/reset-email": return ChangeEmail(account, Text(body, "newEmail"), Text(body, "password"));
            // The link leads to a page Handle serves before the signature check, so a browser can
            // open it without an x-api-key.
            case "/account/reset-pass-url": return AccountProtocol.Reply(AccountCodes.Success, data: new JsonObject { ["url"] = _address + "/pages/password" });
            case "/account/delete": return DeleteByPassword(account, Text(body, "password"));
            case "/s/account/delete": return DeleteByCode(account, Text(body, "code"));
            case "/account/bind":
                account.Bound.Add(Text(body, "platformName"));
                return UserReply(account);
            case "/account/unbind":
                account.Bound.Remove(Text(body, "platformName"));
                return UserReply(account);
            case "/s/uis/distribution/pullQrCode": return AccountProtocol.Reply(AccountCodes.Success, data: new JsonObject { ["url"] = _address + "/pages/qr-code" });
            case "/s/kezf/post":
                Store.Save(account, Number(body, "childID"), Text(body, "gameData"));
                return AccountProtocol.Reply(AccountCodes.Success);
            case "/s/kezf/get":
                long child = Number(body, "childID");
                // "childID" and "bundleId" are echoed from the request; only "gameData" comes from
                // the store.
                return AccountProtocol.Reply(AccountCodes.Success, data: new JsonObject
                {
                    ["accountID"] = account.Id,
                    ["childID"] = child,
                    ["bundleId"] = Text(body, "bundleId"),
                    ["gameData"] = Store.Saved(account, child),
                });
            // Reached only by a path that was added to AccountPaths but has neither an arm in
            // Handle nor a case here.
            default: return AccountReply.NotFound;
        }
    }

    private AccountReply Configuration()
    {
        // Any region but China, None included, gets the Global settings: loginType 1, country US
        // and the overseas button on.
        bool china = _region == AccountRegion.China;
        var endpoints = new JsonArray(
            new JsonObject { ["region"] = "China", ["url"] = _address },
            new JsonObject { ["region"] = "Global", ["url"] = _address });
        var account = new JsonObject
        {
            ["loginType"] = china ? 2 : 1,
            ["urlTermsOfService"] = _address + "/terms",
            ["urlPrivacyPolicy"] = _address + "/privacy",
            ["profileLimit"] = ProfileLimit,
            // The e-mail pages offer the overseas phone login too.
            ["uiConfig"] = new JsonObject { ["emailOverseaButtonEnabled"] = !china, ["emailOverseaButtonText"] = china ? "" : "Log in with your mobile number" },
        };
        // Built by hand because "gameData" and "accountData" sit beside "code" at the top level,
        // where AccountProtocol.Reply would put everything under "data".
        var reply = new JsonObject
        {
            ["code"] = 0,
            ["message"] = "",
            ["gameData"] = new JsonObject { ["countryCode"] = china ? "CN" : "US", ["region"] = china ? "China" : "Global", ["regionsEndpoints"] = endpoints },
            ["accountData"] = account,
        };
        return new AccountReply(200, reply.ToJsonString());
    }

    /// <summary>
    /// The text must start with '&lt;', which is how the server tells HTML from JSON when it sets
    /// the content type. The path goes in unescaped because Handle passes only its four fixed
    /// paths; other request text would need escaping.
    /// </summary>
    private static AccountReply Page(string path)
        => new(200, "<!doctype html><title>Loopback account backend</title><p>The loopback account backend has no page at " + path + ".</p>");

    private AccountReply SendCode(string phone, string type)
    {
        // Only an empty number is turned away. Whether an account exists is not checked, because
        // PhoneLoginOrRegister needs codes for new numbers too.
        if (phone.Length == 0) return AccountProtocol.Reply(AccountCodes.InvalidEmailOrMobileFormat, "Please enter a valid mobile number");
        string code = Store.IssueCode(phone);
        _report("SMS code for " + phone + " (type " + type + "): " + code);
        return AccountProtocol.Reply(AccountCodes.Success);
    }

    private AccountReply Register(string email, string password)
    {
        // One code answers both a key without '@' and an empty password. The check for '@' is the
        // whole format test, so "a@" passes.
        if (!email.Contains('@') || password.Length == 0) return AccountProtocol.Reply(AccountCodes.InvalidEmailOrMobileFormat, "Please enter a valid e-mail address");
        if (Store.ByEmail(email) != null) return AccountProtocol.Reply(AccountCodes.AccountAlreadyExists, "This account already exists.");
        var account = Store.Create(email, password, "");
        _report("Registered " + email + ".");
        return UserReply(account, Store.IssueToken(account));
    }

    private AccountReply EmailLogin(string email, string password)
    {
        var account = Store.ByEmail(email);
        if (account == null) return AccountProtocol.Reply(AccountCodes.AccountDoesNotExist, "This account does not exist.");
        if (account.Password != password) return AccountProtocol.Reply(AccountCodes.PasswordIncorrect, "The password is incorrect.");
        return UserReply(account, Store.IssueToken(account));
    }

    private AccountReply PhoneLogin(string phone, string code)
    {
        // The account is looked up before the code is taken, so an unknown number leaves its code
        // untouched and the client can still present it to the call that registers.
        var account = Store.ByPhone(phone);
        if (account == null) return AccountProtocol.Reply(AccountCodes.AccountDoesNotExist, "This mobile number does not exist.");
        if (!Store.TakeCode(phone, code)) return AccountProtocol.Reply(AccountCodes.ValidationCodeIncorrect, "Incorrect validation code, please try again.");
        return UserReply(account, Store.IssueToken(account));
    }

    private AccountReply PhoneLoginOrRegister(string phone, string code, string platform)
    {
        // Here the code comes first, because an unknown number creates an account below and a
        // wrong code must create nothing.
        if (!Store.TakeCode(phone, code)) return AccountProtocol.Reply(AccountCodes.ValidationCodeIncorrect, "Incorrect validation code, please try again.");
        var account = Store.ByPhone(phone);
        if (account == null)
        {
            account = Store.Create("", "", phone);
            _report("Registered " + phone + ".");
        }
        // The platform name is optional; without it the login binds nothing.
        if (platform.Length > 0) account.Bound.Add(platform);
        return UserReply(account, Store.IssueToken(account));
    }

    /// <summary>
    /// Returns the first match, decoded: "?key=%2B44&amp;x=1" gives "+44" for "key". Names are
    /// compared undecoded, a '+' stays a plus, and a missing name gives the same "" as an empty
    /// value.
    /// </summary>
    private static string QueryValue(string query, string name)
    {
        foreach (var pair in query.TrimStart('?').Split('&'))
        {
            int equals = pair.IndexOf('=');
            if (equals > 0 && pair[..equals] == name) return Uri.UnescapeDataString(pair[(equals + 1)..]);
        }
        return "";
    }

    // The overseas login asks by the number alone, without its dial code.
    private AccountReply Exists(string query)
    {
        string number = QueryValue(query, "key");
        // An empty number must stop here, since every string ends with the empty one and the
        // suffix search below would have nothing to tell phones apart by.
        if (number.Length == 0) return AccountProtocol.Reply(AccountCodes.InvalidEmailOrMobileFormat, "Please enter a valid mobile number");
        // The full number is tried first, then the ending, so "79001" finds an account stored as
        // "+4479001". An unknown number is still a Success, with "exist" false.
        bool exists = Store.ByPhone(number) != null || Store.AnyPhoneEndingWith(number);
        return AccountProtocol.Reply(AccountCodes.Success, data: new JsonObject { ["exist"] = exists });
    }

    private AccountReply ForgotPassword(string email)
    {
        if (Store.ByEmail(email) == null) return AccountProtocol.Reply(AccountCodes.AccountDoesNotExist, "This account does not exist.");
        _report("A password reset mail for " + email + " would be sent now (the loopback backend sends no mail).");
        return AccountProtocol.Reply(AccountCodes.Success);
    }

    private AccountReply ChangeEmail(AccountStore.Account account, string email, string password)
    {
        if (account.Password != password) return AccountProtocol.Reply(AccountCodes.PasswordIncorrect, "The password is incorrect.");
        if (!email.Contains('@')) return AccountProtocol.Reply(AccountCodes.InvalidEmailOrMobileFormat, "Please enter a valid e-mail address");
        // Asking for the address the account already has is answered as taken too, since the
        // lookup finds the account itself.
        if (Store.ByEmail(email) != null) return AccountProtocol.Reply(AccountCodes.AccountAlreadyExists, "This account already exists.");
        account.Email = email;
        return UserReply(account);
    }

    private AccountReply DeleteByPassword(AccountStore.Account account, string password)
    {
        if (account.Password != password) return AccountProtocol.Reply(AccountCodes.PasswordIncorrect, "The password is incorrect.");
        return Delete(account);
    }

    private AccountReply DeleteByCode(AccountStore.Account account, string code)
    {
        // The code is checked against the phone stored on the account, not one named in the body,
        // so it must have been issued for exactly that number.
        if (!Store.TakeCode(account.Phone, code)) return AccountProtocol.Reply(AccountCodes.ValidationCodeIncorrect, "Incorrect validation code, please try again.");
        return Delete(account);
    }

    private AccountReply Delete(AccountStore.Account account)
    {
        Store.Delete(account);
        // The account object is still at hand after the store has dropped it. Accounts made by
        // phone start with an empty e-mail, hence the fallback to the number.
        _report("Deleted " + (account.Email.Length > 0 ? account.Email : account.Phone) + ".");
        return AccountProtocol.Reply(AccountCodes.Success);
    }

    /// <summary>
    /// A null token leaves the "Authorization" header out of the reply. Registration and the logins
    /// pass a fresh one; changes to a signed-in account pass none.
    /// </summary>
    private AccountReply UserReply(AccountStore.Account account, string? token = null)
        => AccountProtocol.Reply(AccountCodes.Success, data: Store.Describe(account, _region.ToString()), token: token);

    /// <summary>
    /// Strings come back unquoted and numbers or booleans as their JSON text, so 12 gives "12". A
    /// missing field, null, an object or an array gives "", so nested data must be sent as a
    /// string.
    /// </summary>
    private static string Text(JsonObject body, string name)
        => body[name] is JsonValue value ? value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString() : "";

    /// <summary>
    /// Trimming the quotes lets 12 and "12" both give 12. A missing field, a fraction such as 1.5
    /// or a value beyond the range of long gives 0, which callers can't tell from a real 0.
    /// </summary>
    private static long Number(JsonObject body, string name)
        => body[name] is JsonValue value && long.TryParse(value.ToJsonString().Trim('"'), out long number) ? number : 0;
}
