using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Runs every request: checks its address, numbers it, keeps a first-in first-out queue, runs at most
/// <see cref="ConcurrentRequestsCount"/> at once, gives each attempt a growing time-out, puts a failed attempt
/// back at the end of the queue until its retries are used up, and completes it. Main thread only.
/// </summary>
public sealed partial class KezWebRequestManager : Behaviour
{
    public const string ObjectName = "KezWebRequestManager";
    public const int ConcurrentRequestsCount = 12;
    public const uint UninitializedId = 0;
    public const uint StartId = 1;
    private const uint LastId = 4294967294;

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly List<KezWebRequest> _pending = new();
    private readonly List<KezWebRequest> _running = new();
    // A running request counts as work out until it leaves the running list, answered or stopped.
    private readonly Dictionary<KezWebRequest, WorkTicket> _tickets = new();
    private uint _idCounter = StartId;

    /// <summary>
    /// Waits out one attempt's time-out. Replaceable so tests can run time-outs on a compressed clock; the
    /// duration asked for is always the real time-out.
    /// </summary>
    internal static Func<TimeSpan, CancellationToken, Task> AttemptDelay { get; set; } = static (span, token) => Task.Delay(span, token);

    internal static KezWebRequestManager? Instance => _holder.Value.Instance;

    public static bool IsInitialized => Instance != null;

    internal int PendingCount => _pending.Count;

    internal int RunningCount => _running.Count;

    internal uint IdCounter
    {
        get => _idCounter;
        set => _idCounter = value;
    }

    public static void Initialize()
    {
        var holder = _holder.Value;
        if (holder.Instance != null)
        {
            KezWebRequestLogger.LogError("duplicate initialize of KezWebRequestManager");
            return;
        }
        // From the first request on, no log line leaves with a credential in it, on any output.
        EngineLog.Masking = KezWebRequestMasking.MaskText;
        var go = new GameObject(ObjectName);
        holder.Instance = go.AddComponent<KezWebRequestManager>();
        HttpDns.Initialize();
        DontDestroyOnLoad(go);
    }

    public static void Dispose()
    {
        var manager = Instance;
        if (manager == null) return;
        manager.StopAll();
        _holder.Value.Instance = null;
        Destroy(manager.GameObject);
    }

    public static void AppendRequest(KezWebRequest request) => Require().Append(request);

    public static void TryStartRequest() => Require().TryStartNextRequest();

    public static void StopRequest(KezWebRequest request)
    {
        KezWebRequestLogger.LogFull(request.GetRequestIdString() + " stop, url: " + KezWebRequestMasking.MaskText(request.Configs?.Url ?? ""));
        Instance?.DoStopRequest(request);
    }

    /// <summary>The parser's own message for an address that is not absolute.</summary>
    private static readonly Lazy<string> RelativeAddressMessage = new(static () =>
    {
        try { _ = new Uri("relative", UriKind.Absolute); }
        catch (UriFormatException e) { return e.Message; }
        return "Invalid URI";
    });

    /// <summary>Only absolute https addresses with a named host (or the testers' loopback backend) and no user part pass.</summary>
    public static (bool IsValid, string Reason) IsValidUrl(string? url)
    {
        Uri uri;
        try { uri = new Uri(url ?? "", UriKind.Absolute); }
        catch (Exception e) when (e is UriFormatException or ArgumentException) { return (false, e.Message); }
        // A path with no scheme of its own ("/api", "//host/x") parses here as a file address: it names no scheme to refuse.
        if (uri.IsFile && !url!.TrimStart().StartsWith(Uri.UriSchemeFile + ":", StringComparison.OrdinalIgnoreCase))
            return (false, RelativeAddressMessage.Value);
        string scheme = uri.Scheme.ToLowerInvariant();
        if (scheme == "http") return (false, "http is not supported");
        // Every scheme but https is refused, not only http, with the same wording.
        if (scheme != "https") return (false, scheme + " is not supported");
        // Credentials never travel in an address: they would reach logs, caches and redirects.
        if (!string.IsNullOrEmpty(uri.UserInfo)) return (false, "has a user part");
        // A host that is no valid international name (invalid UTF-8 once unescaped) throws here.
        string host;
        try { host = uri.IdnHost; }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException) { return (false, "is not valid host"); }
        // A loopback host passes only as the address the data folder's loopback setting names.
        if (!HostPattern().IsMatch(host) && !KezLoopbackBackendSettings.Names(uri)) return (false, "is not valid host");
        return (true, "");
    }

    /// <summary>The time-out of attempt n: T + n × ⌊T/2⌋ seconds.</summary>
    public static int AttemptTimeout(int timeout, int attempt) => timeout + attempt * (timeout / 2);

    /// <summary>Replaces the host by an HTTP-DNS address where that is enabled.</summary>
    public static (bool Replaced, string Url, string? Host, string? Address) CheckDNS(string url) => HttpDns.CheckDNS(url);

    protected override void OnDestroy()
    {
        StopAll();
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    private static KezWebRequestManager Require()
        => Instance ?? throw new InvalidOperationException("KezWebRequestManager.Initialize must run before requests start.");

    private void StopAll()
    {
        for (int i = _running.Count - 1; i >= 0; i--) TryStopRequest(_running[i]);
        _running.Clear();
        _pending.Clear();
        foreach (var ticket in _tickets.Values) ticket.End();
        _tickets.Clear();
    }

    private void Append(KezWebRequest request)
    {
        var configuration = request.Configs;
        var (valid, reason) = IsValidUrl(configuration?.Url);
        if (!valid)
        {
            KezWebRequestLogger.LogError("request " + KezWebRequestMasking.MaskText(configuration?.Url ?? "") + " is invalid, " + reason + ".");
            // Reported at once; the request gets no id, no attempt, and stays Pending.
            RaiseDone(request);
            return;
        }
        if (request.RequestId == UninitializedId)
        {
            request.RequestId = _idCounter;
            _idCounter = _idCounter == LastId ? StartId : _idCounter + 1;
        }
        request.RequestAttempts++;
        if (KezWebRequestLogger.CanShowFullLog) LogRequestLine(request);
        _pending.Add(request);
    }

    internal void TryStartNextRequest()
    {
        if (KezWebRequestLogger.CanShowFullLog)
            KezWebRequestLogger.LogFull("check running count: ", Count(_running.Count), ", pending count: ", Count(_pending.Count));
        if (_running.Count >= ConcurrentRequestsCount || _pending.Count == 0) return;
        var request = _pending[0];
        _pending.RemoveAt(0);
        _running.Add(request);
        _tickets[request] = WorkInFlight.Begin();
        request.CTS = new CancellationTokenSource();
        _ = RunFlow(request);
    }

    private async Task RunFlow(KezWebRequest request)
    {
        try
        {
            await Attempt(request);
        }
        catch (Exception e)
        {
            // The flow must never leave a request holding a running slot.
            KezWebRequestLogger.LogError(request.GetRequestIdString() + " flow failed: " + e.Message);
            if (_running.Contains(request)) Complete(request);
        }
    }

    private async Task Attempt(KezWebRequest request)
    {
        if (request.CurrentState != KezWebRequestState.Pending) return;
        string id = request.GetRequestIdString();
        var transport = request.Request;
        var configuration = request.Configs;
        if (transport == null || configuration == null || !transport.CreateRequest())
        {
            Complete(request);
            return;
        }
        string url = transport.GetUrl();
        request.CurrentState = KezWebRequestState.Running;
        KezWebRequestLogger.LogFull(id, " start: ", KezWebRequestMasking.MaskText(url), Kept(StartTexts, StartText, request.RequestAttempts));
        if (request.RequestAttempts >= 2)
        {
            try { request.HandleOnRestart(); }
            catch (Exception e) { Core.KezLogger.LogException(e); }
        }
        var cts = request.CTS!;
        int timeout = AttemptTimeout(configuration.Timeout, request.RequestAttempts);
        var result = await transport.SendRequest(timeout, cts.Token);

        // Stopped meanwhile (also while the response was read): nothing is raised.
        if (!result.NotCancelled || cts.IsCancellationRequested || !_running.Contains(request)) return;
        if (result.Success)
        {
            KezWebRequestLogger.Log(id + " done. Url: " + KezWebRequestMasking.MaskText(url) + " \n Response Code:" + result.StatusCode + " | Response Data: " + result.LogText);
            Complete(request);
            return;
        }
        if (request.RequestAttempts < configuration.RetryCount + 1)
        {
            KezWebRequestLogger.LogFull(id, " failed. Url: ", KezWebRequestMasking.MaskText(url), Kept(RetryTexts, RetryText, request.RequestAttempts - 1));
            TryStopRequest(request);
            Append(request);
            TryStartNextRequest();
            return;
        }
        KezWebRequestLogger.LogError(id + " failed. can't retry");
        Complete(request);
    }

    private void Complete(KezWebRequest request)
    {
        RaiseDone(request);
        TryStopRequest(request);
        request.CurrentState = KezWebRequestState.Completed;
        TryStartNextRequest();
    }

    // A failing completion handler never keeps the request in the manager.
    private static void RaiseDone(KezWebRequest request)
    {
        try { request.HandleOnRequestDone(); }
        catch (Exception e) { Core.KezLogger.LogException(e); }
    }

    private void DoStopRequest(KezWebRequest request)
    {
        if (_running.Contains(request))
        {
            TryStopRequest(request);
            TryStartNextRequest();
        }
        else
        {
            _pending.Remove(request);
        }
    }

    private void TryStopRequest(KezWebRequest request)
    {
        request.CTS?.Cancel();
        request.CurrentState = KezWebRequestState.Pending;
        _running.Remove(request);
        if (_tickets.Remove(request, out var ticket)) ticket.End();
    }

    private static void LogRequestLine(KezWebRequest request)
    {
        var configuration = request.Configs!;
        // A get with no headers, as most are: its line of pieces at hand, joined once.
        if (configuration is not KezWebRequest.PostRequestConfiguration && configuration.Headers.Count == 0)
            KezWebRequestLogger.LogFull(request.GetRequestIdString(), " add get: ", KezWebRequestMasking.MaskText(configuration.Url), "\nheader:{}");
        else KezWebRequestLogger.LogFull(RequestLine(request));
    }

    private static string RequestLine(KezWebRequest request)
    {
        var configuration = request.Configs!;
        string headers = KezWebRequestUtils.DictionaryToJSONString(KezWebRequestMasking.MaskHeaders(configuration.Headers));
        string url = KezWebRequestMasking.MaskText(configuration.Url);
        if (configuration is KezWebRequest.PostRequestConfiguration post)
            return request.GetRequestIdString() + " add post: " + url + "\nheader:" + headers + "\nbody:" + KezWebRequestMasking.MaskText(post.RequestBody);
        return request.GetRequestIdString() + " add get: " + url + "\nheader:" + headers;
    }

    private const int KeptNumbers = 16;
    private static readonly Func<int, string> CountText = static n => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    private static readonly Func<int, string> StartText = static n => " for the " + n + " time";
    private static readonly Func<int, string> RetryText = static n => ", plan to retry for the " + n + " time.";
    private static readonly string[] Counts = Numbered(CountText);
    private static readonly string[] StartTexts = Numbered(StartText);
    private static readonly string[] RetryTexts = Numbered(RetryText);

    // The small numbers of the lines each attempt logs are texts made once.
    private static string Count(int n) => Kept(Counts, CountText, n);

    private static string Kept(string[] kept, Func<int, string> text, int n) => n is >= 0 and < KeptNumbers ? kept[n] : text(n);

    private static string[] Numbered(Func<int, string> text)
    {
        var texts = new string[KeptNumbers];
        for (int n = 0; n < KeptNumbers; n++) texts[n] = text(n);
        return texts;
    }

    [GeneratedRegex("^(?:[a-zA-Z0-9-]{1,63}\\.)+[a-zA-Z]{2,}$")]
    private static partial Regex HostPattern();

    private sealed class Holder
    {
        public KezWebRequestManager? Instance;
    }
}
