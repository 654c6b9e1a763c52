using System.Buffers;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace BravikWorld.Framework;

/// <summary>What both transports share: address replacement, forced region, the connection handler and logging.</summary>
internal static class KezWebTransport
{
    /// <summary>Lets tests add their own connection set-up (a loopback route, a pinned test certificate).</summary>
    internal static Action<SocketsHttpHandler>? HandlerSetup { get; set; }

    public readonly record struct Address(string Url, string SendUrl, bool Replaced, string? ConfiguredAuthority);

    /// <summary>The address of this attempt: host replaced where HTTP-DNS allows, forced-region parameters added.</summary>
    public static Address Resolve(KezWebRequest.Configuration configuration, Dictionary<string, string>? forcedRegion, string id)
    {
        string url = configuration.Url;
        string? authority = null;
        bool replaced = false;
        if (configuration.ReplaceWithIp)
        {
            var dns = KezWebRequestManager.CheckDNS(url);
            if (dns.Replaced)
            {
                authority = new Uri(configuration.Url).Authority;
                url = dns.Url;
                replaced = true;
            }
        }
        string sendUrl = url;
        if (forcedRegion is { Count: > 0 })
        {
            sendUrl = KezWebRequestUtils.AddParametersToUrl(url, forcedRegion);
            foreach (var (name, value) in forcedRegion)
                KezWebRequestLogger.Log(id + ", Added \"" + name + "\" parameter with a value of \"" + value + "\" to the request: " + KezWebRequestMasking.MaskText(sendUrl));
        }
        return new Address(url, sendUrl, replaced, authority);
    }

    /// <summary>The redirects followed where no configured limit applies.</summary>
    public const int UsualRedirectLimit = 5;

    private static readonly object SharedLock = new();
    private static HttpClient? _shared;
    private static Action<SocketsHttpHandler>? _sharedSetup;

    /// <summary>
    /// The one client every attempt sends through, so connections are kept from try to try; a changed
    /// <see cref="HandlerSetup"/> gets a client of its own.
    /// </summary>
    public static HttpClient SharedClient()
    {
        var setup = HandlerSetup;
        lock (SharedLock)
        {
            if (_shared == null || !ReferenceEquals(setup, _sharedSetup))
            {
                _shared = new HttpClient(CreateHandler(setup)) { Timeout = Timeout.InfiniteTimeSpan };
                _sharedSetup = setup;
            }
            return _shared;
        }
    }

    /// <summary>Redirects are followed by <see cref="Send"/>, not the handler, so credentials stay with their host.</summary>
    private static SocketsHttpHandler CreateHandler(Action<SocketsHttpHandler>? setup)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            // A kept connection is left after a while, so a host that moves is looked up anew.
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        };
        handler.SslOptions.RemoteCertificateValidationCallback = KezCertificateHandler.Validate;
        setup?.Invoke(handler);
        return handler;
    }

    public static MultipartFormDataContent Multipart(List<KezWebRequestFormSection> sections)
    {
        var form = new MultipartFormDataContent();
        foreach (var section in sections)
        {
            var part = new ByteArrayContent(section.Data);
            if (section is KezWebRequestFileSection file)
            {
                if (!string.IsNullOrEmpty(file.ContentType)) part.Headers.ContentType = MediaTypeHeaderValue.Parse(file.ContentType);
                form.Add(part, file.Name, file.FileName);
            }
            else
            {
                form.Add(part, section.Name);
            }
        }
        return form;
    }

    public static void AddHeaders(HttpRequestMessage message, Dictionary<string, string> headers)
    {
        // A header the message refuses (a body header such as Content-Type) is skipped.
        foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
    }

    public static Dictionary<string, string> ResponseHeaders(HttpResponseMessage response, bool withBodyHeaders)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) headers[name] = string.Join(",", values);
        if (withBodyHeaders)
            foreach (var (name, values) in response.Content.Headers) headers[name] = string.Join(",", values);
        return headers;
    }

    /// <summary>The response text for the "done" line: only at level Full, masked, and cut when asked.</summary>
    public static string LogText(string text, bool trim)
    {
        if (!KezWebRequestLogger.CanShowFullLog) return "";
        // Masked before the cut: a cut body is no longer JSON that masking can read.
        text = KezWebRequestMasking.MaskText(text);
        return trim ? (text.Length > 1000 ? text[..1000] : text) + " ..." : text;
    }

    public sealed record Exchange(int Status, string Reason, Dictionary<string, string> Headers, Dictionary<string, string> AllHeaders, string Text, byte[] Bytes);

    public enum Outcome
    {
        None = 0,
        Done,
        Cancelled,
        TimedOut,
        Failed,
    }

    /// <summary>Sends and reads the whole response, bounded by the attempt's time-out and by <paramref name="maxResponseBytes"/>.</summary>
    public static async Task<(Outcome Outcome, Exchange? Exchange, Exception? Error)> Send(HttpClient client, HttpRequestMessage message,
        int timeoutSeconds, int redirectLimit, long maxResponseBytes, CancellationToken token)
    {
        using var attempt = CancellationTokenSource.CreateLinkedTokenSource(token);
        var exchange = Run(client, message, redirectLimit, maxResponseBytes, attempt.Token);
        var timer = KezWebRequestManager.AttemptDelay(TimeSpan.FromSeconds(timeoutSeconds), attempt.Token);
        try
        {
            var first = await Task.WhenAny(exchange, timer).ConfigureAwait(false);
            if (first != exchange)
            {
                attempt.Cancel();
                _ = exchange.ContinueWith(static t => _ = t.Exception, TaskScheduler.Default);
                if (token.IsCancellationRequested) return (Outcome.Cancelled, null, null);
                return (Outcome.TimedOut, null, new TimeoutException(string.Format(CultureInfo.InvariantCulture,
                    "The request timed out after {0} seconds.", timeoutSeconds)));
            }
            return (Outcome.Done, await exchange.ConfigureAwait(false), null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return (Outcome.Cancelled, null, null);
        }
        catch (Exception e)
        {
            return (Outcome.Failed, null, e);
        }
        finally
        {
            attempt.Cancel();
        }
    }

    /// <summary>Sends, following at most <paramref name="redirectLimit"/> redirects; a redirect not followed is the answer.</summary>
    private static async Task<Exchange> Run(HttpClient client, HttpRequestMessage message, int redirectLimit, long maxResponseBytes, CancellationToken token)
    {
        var current = message;
        for (int redirects = 0; ; redirects++)
        {
            using var response = await client.SendAsync(current, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var next = redirects < redirectLimit ? Redirect(current, response) : null;
            if (next == null)
            {
                var bytes = await ReadBody(response.Content, maxResponseBytes, token).ConfigureAwait(false);
                var text = DecodeText(bytes, response.Content.Headers.ContentType?.CharSet);
                return new Exchange((int)response.StatusCode, response.ReasonPhrase ?? "", ResponseHeaders(response, false),
                    ResponseHeaders(response, true), text, bytes);
            }
            current = next;
        }
    }

    /// <summary>
    /// The body, read no further than one byte past <paramref name="limit"/>: a declared or actual length above it is
    /// refused, so a hostile reply costs at most the limit in memory and transfer.
    /// </summary>
    private static async Task<byte[]> ReadBody(HttpContent content, long limit, CancellationToken token)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > limit) throw TooLarge(limit);
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream(declared is { } known ? (int)Math.Min(known, int.MaxValue) : 0);
        var chunk = ArrayPool<byte>.Shared.Rent(ReadChunkBytes);
        try
        {
            while (true)
            {
                int wanted = (int)Math.Min(chunk.Length, limit - kept.Length + 1);
                int read = await body.ReadAsync(chunk.AsMemory(0, wanted), token).ConfigureAwait(false);
                if (read == 0) return kept.ToArray();
                kept.Write(chunk, 0, read);
                if (kept.Length > limit) throw TooLarge(limit);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private const int ReadChunkBytes = 64 * 1024;

    private static HttpRequestException TooLarge(long limit) => new(string.Format(CultureInfo.InvariantCulture,
        "The reply is larger than the {0} bytes this request reads; it is refused.", limit));

    /// <summary>
    /// The next request of a redirect, or null when there is none to follow: only to https, never with a user part.
    /// On another host the Host header and every credential header stay behind.
    /// </summary>
    private static HttpRequestMessage? Redirect(HttpRequestMessage request, HttpResponseMessage response)
    {
        int status = (int)response.StatusCode;
        if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return null;
        if (!Uri.TryCreate(request.RequestUri, location, out var target)) return null;
        if (target.Scheme != Uri.UriSchemeHttps || !string.IsNullOrEmpty(target.UserInfo)) return null;
        // 303, and 301/302 after a POST, continue as a GET without the body, as browsers do.
        bool keepMethod = status is 307 or 308 || (request.Method != HttpMethod.Post && status != 303);
        var next = new HttpRequestMessage(keepMethod ? request.Method : HttpMethod.Get, target);
        if (keepMethod) next.Content = request.Content;
        bool sameHost = string.Equals(target.Authority, request.RequestUri!.Authority, StringComparison.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
        {
            if (!sameHost && (name.Equals("Host", StringComparison.OrdinalIgnoreCase) || KezWebRequestMasking.IsSensitiveName(name))) continue;
            next.Headers.TryAddWithoutValidation(name, values);
        }
        return next;
    }

    private static string DecodeText(byte[] bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        return encoding.GetString(bytes);
    }
}
