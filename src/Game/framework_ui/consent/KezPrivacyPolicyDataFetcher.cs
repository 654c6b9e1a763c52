/*
 * Requests the privacy record over the web and hands the outcome to its listeners. FetchData
 * starts the work, StartDataRequest builds the address and headers, and HandleOnDataRequestDone
 * sorts the answer into a retry, a failure or a record. Listeners should subscribe before
 * FetchData, because a finished result is not raised again for late ones. The failure event
 * carries -1 for a transport or parsing error and the backend's own code for a reply that is not
 * Success. The state field decides whether a call starts, restarts or ignores a request.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>Fetches the privacy record from the backend and reports it by events; it keeps and stores nothing.</summary>
public sealed class KezPrivacyPolicyDataFetcher : Behaviour
{
    public const string ObjectName = "KezPrivacyPolicyDataFetcher";
    public const float DataRequestRetryPeriod = 0f;
    /// <summary>
    /// Counts the retries after the first attempt. At 0 the check 0 &lt; 0 is false, so the first
    /// transport error ends in Failed; at 2 there would be up to three attempts.
    /// </summary>
    public const int DataRequestRetryLimit = 0;
    private const string LogTag = "<color=red>KezPrivacyPolicyDataFetcher</color>";

    private static readonly PerEngineState<Holder> _holder = new();

    private KezBasePrivacyPolicyDataFetcherState _dataFetcherState;
    private int _dataRequestRetryCount;
    private Coroutine? _dataRequestRetryRoutine;
    private KezWebRequest? _dataRequest;
    private float _fetchingStartTime;

    public event Action<KezPrivacyPolicyData>? OnFetchPrivacyPolicyDataCompleted;

    public event Action<int>? OnFetchPrivacyPolicyDataFailed;

    /// <summary>
    /// Written on a Success reply only, so after a later failure it still holds the address of the
    /// last success.
    /// </summary>
    public string FetchedDataUrl { get; private set; } = "";

    /// <summary>
    /// Whole seconds, rounded up, so 1.2 seconds gives 2; it is -1 until the first answer arrives.
    /// Each attempt restarts the clock, so waits and earlier attempts are not included.
    /// </summary>
    public int FetchingDuration { get; private set; } = -1;

    public static KezPrivacyPolicyDataFetcher Instance
    {
        get
        {
            var holder = _holder.Value;
            // The host object can be destroyed while the holder still refers to it, so life is
            // checked rather than null, and a new host is built when needed.
            if (IsAlive(holder.Instance)) return holder.Instance!;
            var host = new GameObject(ObjectName);
            DontDestroyOnLoad(host);
            holder.Instance = host.AddComponent<KezPrivacyPolicyDataFetcher>();
            return holder.Instance;
        }
    }

    public bool IsCompleted => _dataFetcherState == KezBasePrivacyPolicyDataFetcherState.Completed;

    /// <summary>
    /// Retrying counts as fetching, since the state keeps that value both during the wait and while
    /// the repeated request runs.
    /// </summary>
    public bool IsFetching => _dataFetcherState is KezBasePrivacyPolicyDataFetcherState.Fetching or KezBasePrivacyPolicyDataFetcherState.Retrying;

    public bool AssertState(KezBasePrivacyPolicyDataFetcherState state) => _dataFetcherState == state;

    public bool AssertDataRequestRetryBelowLimit() => _dataRequestRetryCount < DataRequestRetryLimit;

    /// <summary>
    /// Ignored while a first attempt runs. During a retry it drops the pending work and starts over
    /// with a fresh count; after Completed or Failed it simply fetches again.
    /// </summary>
    public void FetchData()
    {
        if (_dataFetcherState == KezBasePrivacyPolicyDataFetcherState.Fetching) return;
        if (_dataFetcherState == KezBasePrivacyPolicyDataFetcherState.Retrying)
        {
            // In the Retrying state there may be a request under way or a routine still waiting,
            // so both are stopped; otherwise two requests could report.
            StopRequest();
            if (_dataRequestRetryRoutine != null) StopCoroutine(_dataRequestRetryRoutine);
            _dataRequestRetryRoutine = null;
        }
        _dataRequestRetryCount = 0;
        _dataFetcherState = KezBasePrivacyPolicyDataFetcherState.Fetching;
        StartDataRequest();
    }

    private void StartDataRequest()
    {
        // KezPrivacyPolicy.Initialize has to run first, since the query is empty until then.
        string url = KezPrivacyPolicyAPI.GetFetchPrivacyPolicyDataRequestUrl() + KezPrivacyPolicy.GetURLParameters();
        var build = KezBase.Instance?.RuntimeCoreData.BuildInformationData ?? new BuildInformationData();
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["x-app-api-version"] = KezPrivacyPolicyAPI.APIVersion.ToString(CultureInfo.InvariantCulture),
            ["Language"] = KezBaseLanguageManager.Instance.Language.ToString(),
            ["x-app-platform"] = build.Platform.ToLowerInvariant(),
            ["x-app-version"] = build.BundleVersion,
            ["x-app-identifier"] = build.BundleIdentifier,
        };
        KezLogger.Log(LogTag, "Request: " + url + " | x-app-api-version: " + KezPrivacyPolicyAPI.APIVersion + " | ");
        _fetchingStartTime = Time.RealtimeSinceStartup;
        _dataRequest = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url, headers) { RetryCount = 0, RedirectLimit = 1, CustomData = "privacy policy" });
        _dataRequest.OnRequestDone += HandleOnDataRequestDone;
    }

    private void StopRequest()
    {
        if (_dataRequest == null) return;
        // Unsubscribing before the stop keeps a notification raised by the stop from being handled
        // as a result.
        _dataRequest.OnRequestDone -= HandleOnDataRequestDone;
        _dataRequest.StopRequest();
        _dataRequest = null;
    }

    internal void HandleOnDataRequestDone(KezWebRequestResponseData response)
    {
        FetchingDuration = (int)MathF.Ceiling(Time.RealtimeSinceStartup - _fetchingStartTime);
        // An answer that arrives after completion is dropped, so the listeners are not told twice.
        if (_dataFetcherState == KezBasePrivacyPolicyDataFetcherState.Completed) return;
        if (response.HasError)
        {
            if (AssertDataRequestRetryBelowLimit())
            {
                _dataFetcherState = KezBasePrivacyPolicyDataFetcherState.Retrying;
                _dataRequestRetryCount++;
                KezLogger.Log(LogTag, "Retrying... #" + _dataRequestRetryCount);
                _dataRequestRetryRoutine = StartCoroutine(RetryLater());
                return;
            }
            KezLogger.Log(LogTag, "Unable to fetch the " + response.CustomData + " data, no more retrying.");
            _dataFetcherState = KezBasePrivacyPolicyDataFetcherState.Failed;
            OnFetchPrivacyPolicyDataFailed?.Invoke(-1);
            return;
        }
        KezLogger.Log(LogTag, "Privacy Policy Data fetched!");
        // Completed means that an answer came without a transport error. It is set before parsing,
        // so a reply that cannot be read or carries an error code also ends in this state,
        // although the failure event is raised.
        _dataFetcherState = KezBasePrivacyPolicyDataFetcherState.Completed;
        KezPrivacyPolicyDataFetcherResponse? reply;
        try
        {
            // An empty result is turned into a JsonException so that it takes the same path as
            // malformed JSON.
            reply = JsonRecords.FromJson<KezPrivacyPolicyDataFetcherResponse>(response.TextData) ?? throw new JsonException("empty reply");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or NotSupportedException)
        {
            KezLogger.LogError(LogTag, "Error trying to parse response from backend: " + exception.Message);
            KezLogger.LogError(LogTag, "Error received from backend data: -1 -  - ");
            OnFetchPrivacyPolicyDataFailed?.Invoke(-1);
            return;
        }
        if (reply.code == (int)KezPrivacyPolicyDataFetcherResponseCode.Success)
        {
            // Prefers the address reported by the response; failing that, the request's address is
            // parsed, and if that fails too, FetchedDataUrl receives the raw request text.
            var address = response.UriData ?? (Uri.TryCreate(response.RequestUrl, UriKind.Absolute, out var u) ? u : null);
            KezLogger.Log(LogTag, "Valid response received from: " + address?.Authority);
            FetchedDataUrl = address?.AbsoluteUri ?? response.RequestUrl;
            // A null record in a Success reply becomes an empty one with version 0, so listeners
            // do not receive null.
            OnFetchPrivacyPolicyDataCompleted?.Invoke(reply.data ?? new KezPrivacyPolicyData());
            return;
        }
        KezLogger.LogError(LogTag, "Error received from backend data: " + reply.code + " - " + reply.msg + " - " + JsonRecords.ToJson(reply));
        OnFetchPrivacyPolicyDataFailed?.Invoke(reply.code);
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitForSecondsRealtime(DataRequestRetryPeriod);
        // The routine is about to end, so its handle is cleared before the request starts and
        // FetchData will not try to stop a finished routine.
        _dataRequestRetryRoutine = null;
        StartDataRequest();
    }

    private sealed class Holder
    {
        public KezPrivacyPolicyDataFetcher? Instance;
    }
}
