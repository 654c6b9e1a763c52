/*
 * Gives other tests a signed-in account in one call. Phone and Email both end in SignIn, which
 * scripts a successful reply, calls the matching login method and steps the engine until the
 * callback has set the code. It throws on a timeout or a refusal, so a test cannot go on with
 * nobody signed in.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.ShellData;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Account;

/// <summary>Signs a parent in against the loopback account backend, the way a sign-in page does, and waits until the reply is taken in.</summary>
public static class AccountSignIn
{
    public const string LoginPath = "/account/login";

    public static void Phone(FakeBackend server, TestEngine engine, KezAccount account, string id, string token, params long[] kids)
        => SignIn(server, engine, account, id, token, phone: true, kids);

    public static void Email(FakeBackend server, TestEngine engine, KezAccount account, string id, string token, params long[] kids)
        => SignIn(server, engine, account, id, token, phone: false, kids);

    private static void SignIn(FakeBackend server, TestEngine engine, KezAccount account, string id, string token, bool phone, long[] kids)
    {
        var backend = AccountBackend.For(server);
        string data = phone ? AccountBackend.UserData(id, phone: "13800000000", kids: kids) : AccountBackend.UserData(id, email: id + "@example.test", kids: kids);
        // Scripted before the login call, so the reply is ready when the request arrives. Both
        // kinds of login use this path.
        backend.Answer(LoginPath, 0, data, token);
        int? code = null;
        if (phone) account.AccountManager.LoginMobileNumber("13800000000", "1234", c => code = c);
        else account.AccountManager.LoginWithEmail(id + "@example.test", "secret-pass", c => code = c);
        // Null means that no reply came, which is kept apart from a refusal below.
        if (!engine.StepUntil(() => code != null, 20)) throw new TimeoutException("The sign-in got no reply.");
        if (code != 0) throw new InvalidOperationException("The sign-in was answered " + code);
    }
}
