using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>One backend configuration request to one region, and its outcome.</summary>
public sealed class KezBaseDataFetcherRequester
{
    public const int RequestTimeout = 10;
    public const int RequestRedirectLimit = 2;

    private static readonly JsonSerializerOptions StatusOptions = new() { IncludeFields = true };

    private KezWebRequest? _request;
    private Action<KezBaseDataFetcherRequester, IReadOnlyDictionary<string, JsonNode?>?>? _callback;

    public string Url { get; private set; } = "";

    /// <summary>"CN" or "US": the region this request asks.</summary>
    public string RegionCode { get; private set; } = "";

    public bool IsDone { get; private set; }

    public bool Success { get; private set; }

    public KezBaseDataFetcherRequester StartRequest(string url, string customData,
        Action<KezBaseDataFetcherRequester, IReadOnlyDictionary<string, JsonNode?>?> callback)
    {
        Url = url;
        RegionCode = customData;
        _callback = callback;
        var configuration = new KezWebRequest.GetRequestConfiguration(url)
        {
            CustomData = customData,
            Timeout = RequestTimeout,
            RedirectLimit = RequestRedirectLimit,
            TrimLog = true,
        };
        _request = new KezWebRequest(configuration);
        _request.OnRequestDone += HandleOnDataRequestDone;
        return this;
    }

    public void StopRequest()
    {
        _callback = null;
        _request?.StopRequest();
    }

    public void HandleOnDataRequestDone(KezWebRequestResponseData? response)
    {
        IsDone = true;
        var callback = _callback;
        if (response == null || response.HasError)
        {
            Success = false;
            callback?.Invoke(this, null);
            return;
        }
        KezBaseDataFetcher.Log("Data fetched!");
        string body = response.TextData ?? "";
        var status = new KezBaseDataFetcherResponse();
        try
        {
            status = JsonSerializer.Deserialize<KezBaseDataFetcherResponse>(body, StatusOptions) ?? new KezBaseDataFetcherResponse();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            KezBaseDataFetcher.Log("Error trying to parse response from backend: " + e.Message);
            status = new KezBaseDataFetcherResponse();
        }

        if (status.code == (int)KezBaseDataFetcherResponseCode.Success)
        {
            KezBaseDataFetcher.Log("Valid response received from: " + (response.UriData?.Authority ?? ""));
            var tree = KezBaseDataTree.Read(body);
            Success = tree != null;
            callback?.Invoke(this, tree);
            return;
        }
        KezBaseDataFetcher.Log("Error received from backend data: " + status.code + " - " + status.msg + " - " + status.message);
        Success = false;
        callback?.Invoke(this, null);
    }
}
