using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>
/// The one way to send an HTTP request: build a configuration, create the request from it, add a handler to
/// <see cref="OnRequestDone"/>, and the request starts by itself at the next update step. The request manager
/// queues it, limits how many run at once, times out and retries attempts; results arrive on the main thread.
/// </summary>
public sealed class KezWebRequest
{
    private Action<KezWebRequestResponseData>? _onRequestDone;
    private Action<int>? _onRequestWillRestart;
    private bool _stopped;

    public KezWebRequest(Configuration configuration)
    {
        Configs = configuration ?? throw new ArgumentNullException(nameof(configuration));
        var region = ForcedRegionProvider?.Invoke();
        if (!string.IsNullOrEmpty(region))
            ForcedRegionParameters = new Dictionary<string, string> { [KezEngineWebRequest.ForcedRegionParameter] = region.ToLowerInvariant() };
        if (configuration.AutoStart) DelayStart();
    }

    /// <summary>
    /// The region test mode forces ("cn", "us", "gb", "de"), or none; read when a request is created.
    /// Test mode sets it.
    /// </summary>
    internal static Func<string?>? ForcedRegionProvider { get; set; }

    /// <summary>Raised once when the request ends: success, last failure, refused address or a failed build.</summary>
    public event Action<KezWebRequestResponseData> OnRequestDone
    {
        add => AddHandler(ref _onRequestDone, value);
        remove => RemoveHandler(ref _onRequestDone, value);
    }

    /// <summary>Raised before each repeated attempt with its number (2 for the first repetition).</summary>
    public event Action<int> OnRequestWillRestart
    {
        add => AddHandler(ref _onRequestWillRestart, value);
        remove => RemoveHandler(ref _onRequestWillRestart, value);
    }

    public Dictionary<string, string>? ForcedRegionParameters { get; }

    public KezWebRequestState CurrentState { get; internal set; }

    /// <summary>The configuration; dropped at completion.</summary>
    public Configuration? Configs { get; private set; }

    public int RequestAttempts { get; internal set; }

    public uint RequestId { get; internal set; }

    public IKezWebRequestImplement? Request { get; private set; }

    internal CancellationTokenSource? CTS { get; set; }

    /// <summary>Starts at the next update step, after the caller has added its handlers.</summary>
    public void DelayStart() => KezNextUpdate.Run(StartRequest);

    public void StartRequest()
    {
        if (CurrentState != KezWebRequestState.Idle || _stopped || Configs == null) return;
        CurrentState = KezWebRequestState.Pending;
        Request = Configs.IsHttpClient ? new KezHttpClient() : new KezEngineWebRequest();
        Request.Initialize(Configs, GetRequestIdString);
        if (Request is IKezForcedRegionTarget target) target.SetForcedRegion(ForcedRegionParameters);
        try
        {
            KezWebRequestManager.AppendRequest(this);
            KezWebRequestManager.TryStartRequest();
        }
        catch (Exception e)
        {
            // A request that cannot even be queued still ends, as a failure, so whoever waits for it goes on.
            KezWebRequestLogger.LogError(GetRequestIdString() + " could not be started: " + e.Message);
            if (Configs != null) HandleOnRequestDone();
        }
    }

    /// <summary>Cancels a running attempt or takes the request out of the queue; a stopped request never reports.</summary>
    public void StopRequest()
    {
        // Stopped before its deferred start: it must never start later.
        _stopped = true;
        KezWebRequestManager.StopRequest(this);
    }

    /// <summary>"&lt;request-id-attempt&gt;", made once an attempt: each of the attempt's log lines starts with it.</summary>
    public string GetRequestIdString()
    {
        uint id = RequestId;
        int attempt = RequestAttempts;
        var kept = Volatile.Read(ref _idText);
        if (kept != null && kept.Id == id && kept.Attempt == attempt) return kept.Text;
        // Read on the transport's thread too: the number and its text are replaced together.
        kept = new IdText(id, attempt, "<request-" + id + "-" + attempt + ">");
        Volatile.Write(ref _idText, kept);
        return kept.Text;
    }

    private IdText? _idText;

    private sealed record IdText(uint Id, int Attempt, string Text);

    internal void HandleOnRestart() => _onRequestWillRestart?.Invoke(RequestAttempts);

    internal void HandleOnRequestDone()
    {
        var response = Request?.GetResponse() ?? KezWebRequestFailure.Record(Configs);
        try
        {
            _onRequestDone?.Invoke(response);
        }
        finally
        {
            Configs = null;
            Request?.Dispose();
            Request = null;
        }
    }

    private static void AddHandler<T>(ref T? field, T value) where T : Delegate
    {
        T? current, next;
        do
        {
            current = Volatile.Read(ref field);
            next = (T?)Delegate.Combine(current, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, current), current));
    }

    private static void RemoveHandler<T>(ref T? field, T value) where T : Delegate
    {
        T? current, next;
        do
        {
            current = Volatile.Read(ref field);
            next = (T?)Delegate.Remove(current, value);
        } while (!ReferenceEquals(Interlocked.CompareExchange(ref field, next, current), current));
    }

    /// <summary>The base of both request kinds; every member may change until the start.</summary>
    public class Configuration
    {
        public string Url = "";
        public Dictionary<string, string> Headers = new();
        public string RequestType = "";
        public string CustomData = "";
        public bool AutoStart = true;
        public int Timeout = 6;
        public int RetryCount = 2;
        public int RedirectLimit;
        public bool ReplaceWithIp = true;
        public bool TrimLog;
        public bool IsHttpClient = true;

        /// <summary>The largest reply body read; a longer one is refused as a failure, read no further than this.</summary>
        public long MaxResponseBytes = DefaultMaxResponseBytes;
    }

    /// <summary>Well above the largest reply of any backend the game speaks to (catalogues, calendars, records).</summary>
    public const long DefaultMaxResponseBytes = 4 * 1024 * 1024;

    public sealed class GetRequestConfiguration : Configuration
    {
        public GetRequestConfiguration(string url)
        {
            Url = url;
            RequestType = "GET";
        }

        /// <summary>Uses the caller's header table itself, not a copy.</summary>
        public GetRequestConfiguration(string url, Dictionary<string, string> headers) : this(url)
        {
            Headers = headers;
        }
    }

    public sealed class PostRequestConfiguration : Configuration
    {
        public string RequestBody = "";
        public List<KezWebRequestFormSection> FormData = new();
        public string ContentType = "";

        public PostRequestConfiguration(string url, string requestBody, string contentType)
        {
            Url = url;
            RequestType = "POST";
            RequestBody = requestBody;
            ContentType = contentType;
        }

        public PostRequestConfiguration(string url, Dictionary<string, string> headers, string requestBody, string contentType)
            : this(url, requestBody, contentType)
        {
            Headers = headers;
        }

        public PostRequestConfiguration(string url, Dictionary<string, string> headers, List<KezWebRequestFormSection> formData)
            : this(url, "", "")
        {
            Headers = headers;
            FormData = formData;
        }
    }
}
