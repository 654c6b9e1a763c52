using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using BravikWorld.Tools.AccountBackend;
using BravikWorld.Tests.Framework;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Account;

/// <summary>
/// The account backend's protocol (the loopback backend tool's <see cref="AccountProtocol"/>) on a test server: every
/// request must carry a valid "x-api-key", else it is refused with 403 and no body. Each path answers with the reply
/// set for it: a code, a data object, a token in the "Authorization" header, an optional delay or a transport failure.
/// </summary>
public sealed class AccountBackend
{
    private readonly FakeBackend _server;
    private readonly ConcurrentDictionary<string, Reply> _replies = new();
    private readonly ConcurrentDictionary<string, bool> _dropped = new();

    private static readonly ConditionalWeakTable<FakeBackend, AccountBackend> Attached = new();

    /// <summary>The account protocol on this server, set up on first use.</summary>
    public static AccountBackend For(FakeBackend server) => Attached.GetValue(server, static s => new AccountBackend(s));

    private AccountBackend(FakeBackend server)
    {
        _server = server;
        server.Fallback = Answer;
    }

    public string BaseUrl => _server.BaseUrl;

    /// <summary>Requests whose signature did not match.</summary>
    public ConcurrentQueue<string> BadSignatures { get; } = new();

    public IEnumerable<FakeBackend.Received> Requests(string path) => _server.Requests.Where(r => r.Path == path);

    public FakeBackend.Received Last(string path) => Requests(path).Last();

    public void Answer(string path, int code, string data = "{}", string? token = null, string message = "", double delaySeconds = 0)
    {
        _dropped.TryRemove(path, out _);
        _replies[path] = new Reply(200, AccountProtocol.Envelope(code, message, data), token, delaySeconds);
    }

    /// <summary>Answers with an HTTP status and a raw body (the transport reports an error for 4xx and 5xx).</summary>
    public void AnswerRaw(string path, int status, string body)
    {
        _dropped.TryRemove(path, out _);
        _replies[path] = new Reply(status, body, null, 0);
    }

    /// <summary>Drops the connection of every request to the path without an answer, until the path is answered again.</summary>
    public void Drop(string path) => _dropped[path] = true;

    public static string Md5(string text) => AccountProtocol.ApiKey(text, "");

    /// <summary>An account's data object: id, e-mail or phone, kids by id (first listed first), bound platforms, suspension.</summary>
    public static string UserData(string id, string email = "", string phone = "", long[]? kids = null, string bound = "", bool suspended = false)
    {
        string kidList = string.Join(",", (kids ?? []).Select(k => "{\"id\":" + k + ",\"name\":\"Kid" + k + "\",\"age\":5,\"gender\":\"F\"}"));
        return "{\"id\":\"" + id + "\",\"userLoginIdentifier\":\"" + (email.Length > 0 ? email : phone) + "\",\"email\":\"" + email + "\",\"phoneNumber\":\""
            + phone + "\",\"kidProfileDatas\":[" + kidList + "],\"boundPlatformDatas\":[" + bound + "],\"isSuspended\":" + (suspended ? "true" : "false")
            + ",\"region\":\"CN\",\"countryCode\":\"86\"}";
    }

    private async Task Answer(HttpContext context, FakeBackend.Received received)
    {
        var request = new AccountRequest(received.Method, received.Host, received.Path, received.Query, received.Body,
            new Dictionary<string, string>(received.Headers, StringComparer.OrdinalIgnoreCase));
        if (!AccountProtocol.IsSigned(request))
        {
            BadSignatures.Enqueue(received.Path);
            context.Response.StatusCode = 403;
            return;
        }
        if (_dropped.ContainsKey(received.Path))
        {
            context.Abort();
            return;
        }
        if (!_replies.TryGetValue(received.Path, out var reply))
        {
            context.Response.StatusCode = 404;
            return;
        }
        if (reply.DelaySeconds > 0) await Task.Delay(TimeSpan.FromSeconds(reply.DelaySeconds));
        context.Response.StatusCode = reply.Status;
        if (reply.Token != null) context.Response.Headers["Authorization"] = reply.Token;
        context.Response.ContentType = "application/json";
        if (reply.Body.Length > 0) await context.Response.WriteAsync(reply.Body);
    }

    private sealed record Reply(int Status, string Body, string? Token, double DelaySeconds);
}
