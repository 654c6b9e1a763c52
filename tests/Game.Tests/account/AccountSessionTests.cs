/*
 * Runs the account manager through sign-in, registration, refresh, kid profiles, restart and
 * sign-out against a loopback backend, and checks what reaches callbacks, events, the preference
 * file and the token store. A test builds its own AccountScope, scripts the reply for a path,
 * subscribes to the events and only then makes the call. Where the outcome comes later, it steps
 * the engine until a callback or event has changed a local variable. Restarting the scope shows
 * what was really written to disk, because it replaces the account module and reloads the
 * preferences.
 */
using System.Text.Json.Nodes;
using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Account;

public sealed class AccountSessionTests
{
    /// <summary>
    /// The tests search files and log lines for the "tok-123456" part as a literal. Changing this
    /// constant alone would let those searches pass without checking anything.
    /// </summary>
    private const string Token = "Bearer tok-123456";

    /// <summary>
    /// Covers a whole successful sign-in: the order of the events, what the proxy then reports, the
    /// request that was sent, and where the token may and may not be found.
    /// </summary>
    [Fact]
    public void An_email_sign_in_keeps_the_account_and_its_token_only_in_the_protected_store()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", 0, AccountBackend.UserData("u1", email: "mum@example.test", kids: [5, 6]), Token);
        // The handlers and the callback write into one list, so the test fixes their order and not
        // just that each of them ran.
        var order = new List<string>();
        scope.Manager.OnActiveKidChanged += id => order.Add("kid " + id);
        scope.Manager.OnAccountDataRefreshSucceeded += first => order.Add("data " + first);
        scope.Manager.OnLoginComplete += () => order.Add("login");
        // Nullable, so that an event that was never raised differs from one raised with false.
        bool? loginState = null;
        KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged += s => loginState = s;
        int? code = null;

        // The list entry is added before the code is set. The wait below ends on the code, so the
        // list is complete by then.
        scope.Manager.LoginWithEmail("mum@example.test", "pass-word-1", c => { order.Add("callback " + c); code = c; });

        Assert.True(scope.StepUntil(() => code != null));
        // The first kid of the reply, 5 of 5 and 6, is active before the data event is raised, so
        // a data listener can already read the active kid. The caller's own callback comes last.
        Assert.Equal(["kid 5", "data True", "login", "callback 0"], order);
        Assert.True(loginState);
        var proxy = KezBaseAccountProxyManager.Instance;
        Assert.True(proxy.IsUserLoggedIn());
        Assert.Equal("Email", proxy.GetUserAccountType());
        Assert.Equal("u1", proxy.GetAccountUserID());
        Assert.Equal(Token, proxy.GetAccountToken());
        Assert.Equal(5, scope.Account!.ActiveKidId);
        // The address travels under the name "key", not "email".
        var sent = JsonNode.Parse(scope.Backend.Last("/account/login").Body)!;
        Assert.Equal("mum@example.test", (string)sent["key"]!);
        Assert.Empty(scope.Backend.BadSignatures);
        // The token is in the encrypted store, never in the preference file or the log.
        Preferences.Save();
        Assert.DoesNotContain("tok-123456", File.ReadAllText(Preferences.FilePath));
        // Finding the address proves that the account record was written, so the missing token
        // above is not merely the result of an empty file.
        Assert.Contains("mum@example.test", File.ReadAllText(Preferences.FilePath));
        Assert.Equal(Token, scope.FileStore.Read(KezAccountTokenVault.EntryName));
        // The raw file is searched as well, since a store that kept plain text would also pass the
        // read above.
        Assert.DoesNotContain("tok-123456", File.ReadAllText(scope.FileStore.StorePath));
        Assert.DoesNotContain(scope.Lines, l => l.Contains("tok-123456", StringComparison.Ordinal) || l.Contains("pass-word-1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Refusal codes must reach the callback unchanged. The 500 here is a code inside the reply,
    /// not an HTTP status, so it is passed on like the others; HTTP failures are tested separately
    /// below.
    /// </summary>
    [Theory]
    [InlineData(1010)]
    [InlineData(1041)]
    [InlineData(1045)]
    [InlineData(4026)]
    [InlineData(500)]
    public void A_refused_sign_in_passes_the_code_on_and_signs_nobody_in(int replyCode)
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", replyCode, "{}");
        bool loggedIn = false;
        scope.Manager.OnLoginComplete += () => loggedIn = true;
        int? code = null;

        scope.Manager.LoginWithEmail("mum@example.test", "wrong", c => code = c);

        Assert.True(scope.StepUntil(() => code != null));
        Assert.Equal(replyCode, code);
        Assert.False(loggedIn);
        Assert.False(scope.Manager.IsUserLoggedIn);
        // No account record may be left behind, or the next start could take the parent for signed
        // in.
        Assert.False(Preferences.HasKey(KezAccountManager.AccountDataKey));
    }

    /// <summary>
    /// Covers an HTTP error, an empty body under status 200, and a body that is not JSON. None of
    /// them yields a reply code, so the caller gets the one code NoInternet for all three.
    /// </summary>
    [Theory]
    [InlineData(503, "")]
    [InlineData(200, "")]
    [InlineData(200, "<html>busy</html>")]
    public void A_failed_or_unreadable_reply_arrives_as_no_internet(int status, string body)
    {
        using var scope = new AccountScope();
        scope.Backend.AnswerRaw("/account/login", status, body);
        int? code = null;

        scope.Manager.LoginWithEmail("mum@example.test", "pass", c => code = c);

        Assert.True(scope.StepUntil(() => code != null, 30));
        Assert.Equal(KezAccountAPIResponseCodes.NoInternet, code);
        Assert.False(scope.Manager.IsUserLoggedIn);
    }

    /// <summary>
    /// Registration leaves the parent signed in but raises OnAccountRegistered instead of
    /// OnLoginComplete. Code that listens for the login event alone does not hear of a new account.
    /// </summary>
    [Fact]
    public void An_email_registration_signs_in_and_tells_the_game()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/register", 0, AccountBackend.UserData("u9", email: "new@example.test"), Token);
        int registered = 0, loginEvents = 0;
        KezAccount.OnAccountRegistered += () => registered++;
        scope.Manager.OnLoginComplete += () => loginEvents++;
        int? code = null;

        scope.Manager.RegisterNewAccountWithEmail("new@example.test", "long-password", true, c => code = c);

        Assert.True(scope.StepUntil(() => code != null));
        Assert.Equal(0, code);
        Assert.Equal(1, registered);
        Assert.Equal(0, loginEvents);
        Assert.True(scope.Manager.IsUserLoggedIn);
        // The flag is sent as the text "True". A JSON boolean would make this cast to string
        // throw.
        Assert.Equal("True", (string)JsonNode.Parse(scope.Backend.Last("/account/register").Body)!["registerForNewsletter"]!);
        // No kid yet: none is made active.
        Assert.Equal(0, scope.Account!.ActiveKidId);
    }

    /// <summary>
    /// One request serves new and known numbers, and the reply code tells them apart: 3000 means
    /// registered, 0 means logged in. Both end signed in with a stored record, and each raises only
    /// its own event.
    /// </summary>
    [Theory]
    [InlineData(3000, true, false)]
    [InlineData(0, false, true)]
    [InlineData(1012, false, false)]
    [InlineData(1006, false, false)]
    public void A_phone_login_or_register_reply_decides_between_registration_and_login(int replyCode, bool registration, bool login)
    {
        using var scope = new AccountScope();
        // The refused codes come with the same user data and token as the successful ones. This
        // shows that the code decides, not the presence of data.
        scope.Backend.Answer("/account/mobile-login-register-bind", replyCode, AccountBackend.UserData("p1", phone: "13800000000", kids: [3]), Token);
        bool registeredSeen = false, loginSeen = false;
        scope.Manager.OnRegistrationComplete += () => registeredSeen = true;
        scope.Manager.OnLoginComplete += () => loginSeen = true;
        int? code = null;

        scope.Manager.LoginOrSignupMobilePhone("13800000000", "1234", "", "", c => code = c);

        Assert.True(scope.StepUntil(() => code != null));
        Assert.Equal(replyCode, code);
        Assert.Equal(registration, registeredSeen);
        Assert.Equal(login, loginSeen);
        Assert.Equal(registration || login, scope.Manager.IsUserLoggedIn);
        Assert.Equal(registration || login, Preferences.HasKey(KezAccountManager.AccountDataKey));
    }

    /// <summary>
    /// Here the request itself succeeds with code 0, and the suspended flag in the user data is
    /// what turns the sign-in into a sign-out.
    /// </summary>
    [Fact]
    public void A_suspended_account_is_signed_out_and_told_so()
    {
        using var scope = new AccountScope();
        scope.Backend.Answer("/account/login", 0, AccountBackend.UserData("u1", email: "mum@example.test", suspended: true), Token);
        var order = new List<string>();
        scope.Manager.OnAccountIsSuspended += () => order.Add("suspended");
        scope.Manager.OnLogOut += () => order.Add("logout");
        bool called = false;

        scope.Manager.LoginWithEmail("mum@example.test", "pass", _ => called = true);

        // Waits for the two events instead of the callback, because the callback must not come in
        // this case.
        Assert.True(scope.StepUntil(() => order.Count == 2));
        // Leaves time for a late callback or a repeated event to show up before the checks below.
        scope.Engine.StepFor(0.3);
        Assert.Equal(["suspended", "logout"], order);
        Assert.False(called);
        Assert.False(scope.Manager.IsUserLoggedIn);
        Assert.False(Preferences.HasKey(KezAccountManager.AccountDataKey));
        Assert.Contains("Account_Logout", scope.AnalyticsEvents);
        Assert.True(scope.Account!.IsAccountSuspendedPopupVisible);
        Assert.Equal("", scope.FileStore.Read(KezAccountTokenVault.EntryName));
    }

    /// <summary>
    /// Tries a token from elsewhere three times: refused by the backend, accepted, and offered
    /// while someone is already signed in.
    /// </summary>
    [Fact]
    public void A_handed_over_token_signs_in_and_a_refused_one_is_forgotten()
    {
        using var scope = new AccountScope();
        // LoginWithToken is given a token and a region but no login type, so the section that
        // names the type is published first.
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        scope.Backend.Answer("/account/refresh", 1080, "{}");
        (bool, int)? result = null;

        KezBaseAccountProxyManager.Instance.LoginWithToken("Bearer handed", KezBaseRegion.China, (ok, c) => result = (ok, c));

        Assert.True(scope.StepUntil(() => result != null));
        Assert.Equal((false, 1080), result);
        // The token is tried out by sending a refresh request with it, not through a login path.
        Assert.Equal("Bearer handed", scope.Backend.Last("/account/refresh").Headers["Authorization"]);
        Assert.False(scope.Manager.IsUserLoggedIn);
        Assert.Equal("", scope.Manager.AccountUserData.AuthorizationToken);

        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p2", phone: "13900000000", kids: [8]), "Bearer renewed");
        // Cleared before the next call; otherwise the old result would end the wait at once.
        result = null;
        KezBaseAccountProxyManager.Instance.LoginWithToken("Bearer handed-2", KezBaseRegion.China, (ok, c) => result = (ok, c));

        Assert.True(scope.StepUntil(() => result != null));
        Assert.Equal((true, 0), result);
        Assert.True(KezBaseAccountProxyManager.Instance.IsCurrentAccountTypePhoneNumber());
        // The reply brought a token of its own, which replaces the "Bearer handed-2" that was
        // sent.
        Assert.Equal("Bearer renewed", KezBaseAccountProxyManager.Instance.GetAccountToken());

        // Someone is signed in now: a further token is refused at once without a request.
        int before = scope.Backend.Requests("/account/refresh").Count();
        result = null;
        KezBaseAccountProxyManager.Instance.LoginWithToken("Bearer other", KezBaseRegion.China, (ok, c) => result = (ok, c));
        // There is no stepping before this check, so the callback must have run before
        // LoginWithToken returned. The -1 is given without asking the backend.
        Assert.Equal((false, -1), result);
        Assert.Equal(before, scope.Backend.Requests("/account/refresh").Count());
    }

    /// <summary>
    /// The flag of the success event is true only for the first data since the start: true for the
    /// first refresh, false for the second. A failed refresh raises the other event and leaves the
    /// account as it was.
    /// </summary>
    [Fact]
    public void Refreshing_reports_the_first_data_of_the_run_once_and_a_failure_keeps_the_sign_in()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 5);
        // Subscribing has to wait until after the restart, which creates a new manager; handlers
        // added earlier would stay on the old one. The restart also makes the flag begin at true
        // again, since the sign-in has already brought data once.
        scope.Restart();
        var seen = new List<string>();
        scope.Manager.OnAccountDataRefreshSucceeded += first => seen.Add("ok " + first);
        scope.Manager.OnAccountDataRefreshFailed += c => seen.Add("failed " + c);
        // This reply carries no new token, so later refreshes must go on sending the stored one.
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [5, 6]));

        scope.Manager.RefreshAccountData();
        Assert.True(scope.StepUntil(() => seen.Count == 1));
        scope.Manager.RefreshAccountData();
        Assert.True(scope.StepUntil(() => seen.Count == 2));
        scope.Backend.Answer("/account/refresh", 1070, "{}");
        scope.Manager.RefreshAccountData();
        Assert.True(scope.StepUntil(() => seen.Count == 3));

        Assert.Equal(["ok True", "ok False", "failed 1070"], seen);
        Assert.Equal(Token, scope.Backend.Last("/account/refresh").Headers["Authorization"]);
        // Kid 6 came with the successful refreshes, as the sign-in had named only 5. The failed
        // refresh has not undone that.
        Assert.Equal([5L, 6L], scope.Manager.GetAllKidIds());
        Assert.True(scope.Manager.IsUserLoggedIn);
        Assert.Contains("KezAccount_RefreshUserDataError", scope.AnalyticsEvents);
    }

    /// <summary>
    /// A successful update changes the kid list and raises one change event, while a refused one
    /// does neither. Updating a profile and choosing the active kid are separate calls.
    /// </summary>
    [Fact]
    public void Kid_profiles_are_updated_on_the_backend_and_the_active_kid_follows_the_choice()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 5);
        // The reply holds the account with its whole kid list, 5 and 7, and that list is what the
        // manager returns at the end.
        scope.Backend.Answer("/s/kid/upsert", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [5, 7]));
        int changed = 0;
        scope.Manager.OnKidProfileDataChanged += () => changed++;
        int? code = null;

        scope.Manager.UpdateKidProfile(7, "Mia", 5, "F", c => code = c);

        Assert.True(scope.StepUntil(() => code != null));
        Assert.Equal(0, code);
        Assert.Equal(1, changed);
        var sent = scope.Backend.Last("/s/kid/upsert");
        // Compares the exact text, so renaming, reordering or adding a field in the request breaks
        // this check.
        Assert.Equal("{\"id\":7,\"name\":\"Mia\",\"birthday\":5,\"gender\":\"F\"}", sent.Body);
        Assert.Equal(Token, sent.Headers["Authorization"]);
        // Subscribed only now, so the id recorded can come from SetActiveKid alone and not from
        // the sign-in or the update.
        long? kidEvent = null;
        KezAccount.OnActiveKidChanged += id => kidEvent = id;
        scope.Manager.SetActiveKid(7);
        Assert.Equal(7, kidEvent);
        Assert.Equal(7, scope.Account!.ActiveKidId);

        scope.Backend.Answer("/s/kid/upsert", 4044, "{}");
        code = null;
        // Id 0 asks for a new profile, whereas the call above named the existing id 7.
        scope.Manager.UpdateKidProfile(0, "Leo", 4, "M", c => code = c);
        Assert.True(scope.StepUntil(() => code != null));
        Assert.Equal(KezAccountAPIResponseCodes.KidProfileLimitReached, code);
        // Still 1 from the first update: the refusal raised no change event.
        Assert.Equal(1, changed);
        Assert.Equal([5L, 7L], scope.Manager.GetAllKidIds());
    }

    [Fact]
    public void The_account_survives_a_restart_with_its_token_and_active_kid()
    {
        using var scope = new AccountScope();
        AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", Token, 3, 7);
        // A sign-in makes the first kid active, here 3. Choosing 7 lets the test tell a stored
        // choice from that default.
        scope.Manager.SetActiveKid(7);

        var restarted = scope.Restart();

        Assert.True(restarted.AccountManager.IsUserLoggedIn);
        Assert.Equal(7, restarted.ActiveKidId);
        Assert.Equal(Token, KezBaseAccountProxyManager.Instance.GetAccountToken());
        Assert.Equal("PhoneNumber", KezBaseAccountProxyManager.Instance.GetUserAccountType());
        // The account was restored from disk, and that does not count as data from the backend;
        // the first refresh of the run still has to bring it.
        Assert.False(restarted.AccountManager.HasInitialUserData);
    }

    /// <summary>
    /// Without a readable token the stored account is of no use, so the start signs the parent out
    /// and removes the record instead of keeping a sign-in that cannot make requests.
    /// </summary>
    [Fact]
    public void A_restart_with_an_unreadable_token_store_signs_the_parent_out_with_a_log_line()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 5);
        var bytes = File.ReadAllBytes(scope.FileStore.StorePath);
        // XOR with a value other than zero changes the byte whatever it held: 0x00 becomes 0x5A,
        // and 0x5A becomes 0x00. The file keeps its length.
        bytes[^1] ^= 0x5A;
        File.WriteAllBytes(scope.FileStore.StorePath, bytes);

        var restarted = scope.Restart();

        Assert.False(restarted.AccountManager.IsUserLoggedIn);
        Assert.False(KezBaseAccountProxyManager.Instance.IsUserLoggedIn());
        Assert.False(Preferences.HasKey(KezAccountManager.AccountDataKey));
        Assert.Contains(scope.Lines, l => l.Contains("cannot be read from the protected store; signing out", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers a record in the preferences that still contains the token: the start must move the
    /// token to the protected store and keep the parent signed in.
    /// </summary>
    [Fact]
    public void A_stored_record_that_still_holds_its_token_hands_it_to_the_protected_store()
    {
        // The module is not started yet, because the record has to be in place before the start
        // reads it.
        using var scope = new AccountScope(start: false);
        var legacy = new KezAccountUserData { IsUserLogIn = true, AuthorizationToken = Token, data = { id = "old", email = "old@example.test" } };
        Preferences.SetString(KezAccountManager.AccountDataKey, JsonRecords.ToJson(legacy));
        Preferences.Save();

        var account = scope.StartAccount();

        Assert.True(account.AccountManager.IsUserLoggedIn);
        Assert.Equal(Token, account.AccountManager.GetAccountToken());
        Assert.Equal(Token, scope.FileStore.Read(KezAccountTokenVault.EntryName));
        // The test saved the file with the token in it and has not saved since, so the start
        // itself must have rewritten it.
        Assert.DoesNotContain("tok-123456", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void Signing_out_forgets_the_account_the_token_and_the_kids()
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, 5);
        int loggedOut = 0;
        KezAccount.OnAccountLogOut += () => loggedOut++;
        bool? state = null;
        KezBaseAccountProxyManager.Instance.OnUserLoginStateChanged += s => state = s;

        // Signing out takes effect before the call returns; the checks below need no stepping.
        KezBaseAccountProxyManager.Instance.LogOutUser();

        Assert.Equal(1, loggedOut);
        Assert.False(state);
        Assert.False(scope.Manager.IsUserLoggedIn);
        Assert.Empty(scope.Manager.GetAllKidIds());
        Assert.Equal(0, scope.Account!.ActiveKidId);
        Assert.Equal("", scope.FileStore.Read(KezAccountTokenVault.EntryName));
        Assert.False(Preferences.HasKey(KezAccountManager.AccountDataKey));
        // Starting again checks the disk as well, where a leftover record would bring the account
        // back.
        Assert.False(scope.Restart().AccountManager.IsUserLoggedIn);
    }

    [Fact]
    public void A_refresh_while_signed_out_sends_nothing()
    {
        using var scope = new AccountScope();
        // Either outcome sets this flag: a refresh with nobody signed in reports neither success
        // nor failure, only a log line.
        bool any = false;
        scope.Manager.OnAccountDataRefreshSucceeded += _ => any = true;
        scope.Manager.OnAccountDataRefreshFailed += _ => any = true;

        scope.Manager.RefreshAccountData();
        scope.Engine.StepFor(0.3);

        Assert.False(any);
        Assert.Empty(scope.Server.Requests);
        Assert.Contains(scope.Lines, l => l.Contains("No account data to load", StringComparison.Ordinal));
    }
}
