/*
 * Fetches the channel for one distinct id with a POST request and publishes the result through a
 * pair of events. FetchData resets the retry count and calls StartRequest; HandleOnRequestDone
 * then either judges and stores the answer or passes a request error to HandleFailure, which waits
 * and resends while retries remain. _state steers this flow: it decides whether a new FetchData is
 * ignored, replaces a pending retry or starts afresh. Listeners should subscribe before FetchData,
 * since the events are not replayed.
 */
using System.Collections;
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// Posts the analytics user's distinct id to the backend's channel endpoint and keeps the channel it answers.
/// One per run, on the persistent object "SensorsDataBackendDataChannel".
/// </summary>
public sealed class SensorsDataBackendDataChannel : Behaviour
{
    public const string ObjectName = "SensorsDataBackendDataChannel";
    public const string LogTag = "<color=blue>SensorsDataBackendDataChannel</color>";
    public const string Path = "/ns/app/channel";
    public const string ApiVersion = "1";
    public const float RetryPeriod = 2.0f;
    public const int RetryLimit = 0;
    public const string RequestName = "SensorsData Channels";

    /// <summary>
    /// Member names must match exactly: an answer with "Code" instead of "code" leaves code at -1
    /// and so counts as failed.
    /// </summary>
    private static readonly JsonSerializerOptions ReadOptions = new() { PropertyNameCaseInsensitive = false };

    private SensorsDataBackendDataChannelsState _state;
    private int _retryCount;
    private Coroutine? _retryRoutine;
    private KezWebRequest? _request;
    private string _distinctId = "";

    public event Action<SensorsDataBackendDataChannelData>? OnFetchChannelDataCompleted;

    public event Action<int>? OnFetchChannelDataFailed;

    public SensorsDataBackendDataChannelsState State => _state;

    public bool IsCompleted => _state == SensorsDataBackendDataChannelsState.Completed;

    public bool IsFetching => _state is SensorsDataBackendDataChannelsState.Fetching or SensorsDataBackendDataChannelsState.Retrying;

    public string FetchedDataUrl { get; private set; } = "";

    public SensorsDataBackendDataChannelData ChannelData { get; private set; } = new();

    /// <summary>The run's one channel object, made on first use.</summary>
    public static SensorsDataBackendDataChannel GetOrCreate()
    {
        // Looks for a living object first, so repeated calls share one state, one request and one
        // set of listeners.
        var existing = FindFirstObjectByType<SensorsDataBackendDataChannel>();
        if (existing != null) return existing;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<SensorsDataBackendDataChannel>();
    }

    public void FetchData(string distinctId)
    {
        _distinctId = distinctId ?? "";
        if (_state == SensorsDataBackendDataChannelsState.Fetching) return;
        // A retry is either waiting out its pause or already sent, as the state stays Retrying in
        // both. The sent request is unsubscribed before it is stopped, so that its end can't reach
        // HandleOnRequestDone, and the waiting coroutine is stopped so that it can't send a second
        // request.
        if (_state == SensorsDataBackendDataChannelsState.Retrying)
        {
            if (_request != null)
            {
                _request.OnRequestDone -= HandleOnRequestDone;
                _request.StopRequest();
                _request = null;
            }
            if (_retryRoutine != null) StopCoroutine(_retryRoutine);
            _retryRoutine = null;
        }
        _retryCount = 0;
        _state = SensorsDataBackendDataChannelsState.Fetching;
        StartRequest();
    }

    /// <summary>The request body: the distinct id, one blank after the colon.</summary>
    public static string BuildBody(string distinctId) => "{\"distinctId\": " + JsonSerializer.Serialize(distinctId) + "}";

    private void StartRequest()
    {
        var build = KezAnalytics.RuntimeCoreData.BuildInformationData;
        string platform = build.Platform.ToLowerInvariant();
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["x-app-platform"] = platform,
            ["x-app-version"] = build.BundleVersion,
            ["x-app-identifier"] = build.BundleIdentifier,
            ["x-app-api-version"] = ApiVersion,
        };
        // The id is serialised as JSON, so quotes in it are escaped; abc gives {"distinctId":
        // "abc"} and an empty id gives {"distinctId": ""}.
        string body = BuildBody(_distinctId);
        KezLogger.Log(LogTag, "Request Body: " + body + " |  Headers: x-app-platform: " + platform + " | x-app-version" + build.BundleVersion
            + " | x-app-identifier: " + build.BundleIdentifier + " | x-app-api-version: " + ApiVersion + " | ");
        var configuration = new KezWebRequest.PostRequestConfiguration(KezBaseUIS.GetRegionBasedUrl() + Path, headers, body, "application/json")
        {
            CustomData = RequestName,
        };
        _request = new KezWebRequest(configuration);
        _request.OnRequestDone += HandleOnRequestDone;
    }

    private void HandleOnRequestDone(KezWebRequestResponseData response)
    {
        if (_state == SensorsDataBackendDataChannelsState.Completed) return;
        if (_request != null) _request.OnRequestDone -= HandleOnRequestDone;
        _request = null;
        if (response.HasError)
        {
            HandleFailure(response);
            return;
        }
        KezLogger.Log(LogTag, "SensorsData Channels Data fetched!");
        // Completed means that an answer without a request error arrived; the code inside it is
        // judged afterwards and may still raise OnFetchChannelDataFailed.
        _state = SensorsDataBackendDataChannelsState.Completed;
        var parsed = Parse(response.TextData);
        if (parsed.code != SensorsDataBackendDataChannelResponse.Success)
        {
            KezLogger.LogError(LogTag, "Error received from backend data: " + parsed.code + " - " + parsed.msg + " - " + parsed);
            OnFetchChannelDataFailed?.Invoke(parsed.code);
            return;
        }
        KezLogger.Log(LogTag, "Valid response received from: " + response.UriData?.Authority);
        FetchedDataUrl = response.UriData?.AbsoluteUri ?? "";
        // A success without data yields an empty channel, so listeners don't receive null.
        ChannelData = parsed.data ?? new SensorsDataBackendDataChannelData();
        OnFetchChannelDataCompleted?.Invoke(ChannelData);
    }

    private void HandleFailure(KezWebRequestResponseData response)
    {
        // With RetryLimit 0 the test 0 < 0 fails, so the first error ends in Failed and reports
        // -1. A limit of 2 would allow two resends, at counts 0 and 1, before giving up.
        if (_retryCount < RetryLimit)
        {
            _state = SensorsDataBackendDataChannelsState.Retrying;
            _retryCount++;
            KezLogger.Log(LogTag, "Retrying... #" + _retryCount);
            _retryRoutine = StartCoroutine(RetryAfterPeriod());
            return;
        }
        KezLogger.LogError(LogTag, "Unable to fetch the " + response.CustomData + " data, no more retrying.");
        _state = SensorsDataBackendDataChannelsState.Failed;
        OnFetchChannelDataFailed?.Invoke(-1);
    }

    private IEnumerator RetryAfterPeriod()
    {
        yield return new WaitForSecondsRealtime(RetryPeriod);
        _retryRoutine = null;
        StartRequest();
    }

    private static SensorsDataBackendDataChannelResponse Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<SensorsDataBackendDataChannelResponse>(text, ReadOptions) ?? new SensorsDataBackendDataChannelResponse();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            // Null text lands here as an ArgumentException and empty text as a JsonException; both
            // end as the default response, whose code -1 the caller reports as a failure.
            KezLogger.LogError(LogTag, "Error trying to parse response from backend: " + e.Message);
            return new SensorsDataBackendDataChannelResponse();
        }
    }
}
