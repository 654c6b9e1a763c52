/*
 * Posts the opt-out data as JSON and turns the answer into one true or false for OnOptOutComplete.
 * OptOut builds and keeps the request, HandleOnRequestDone releases it when the answer comes, and
 * ReadOutcome judges the text. In the editor nothing is sent and success is reported within the
 * OptOut call itself, so the callback must be set beforehand.
 */
using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>Sends the opt-out request to the backend and reports whether it succeeded.</summary>
public sealed class RemoteOptOutManager
{
    public const string ClassName = "RemoteOptOutManager";
    public const string OptOutURL = "/ns/gdpr-optout";

    private KezWebRequest? _optOutRequest;

    public Action<bool>? OnOptOutComplete { get; set; }

    public bool IsSending => _optOutRequest != null;

    public void OptOut(OptOutRequestData request)
    {
        if (Application.IsEditor)
        {
            KezAnalyticsLogger.LogBrief(ClassName, "Opting out succeed for Editor only!");
            OnOptOutComplete?.Invoke(true);
            return;
        }
        string body = JsonSerializer.Serialize(request);
        KezAnalyticsLogger.LogBrief(ClassName, "Trying to opt out with data: " + body);
        var configuration = new KezWebRequest.PostRequestConfiguration(KezBaseUIS.GetRegionBasedUrl() + OptOutURL, body, "application/json");
        _optOutRequest = new KezWebRequest(configuration);
        _optOutRequest.OnRequestDone += HandleOnRequestDone;
    }

    private void HandleOnRequestDone(KezWebRequestResponseData response)
    {
        if (_optOutRequest != null) _optOutRequest.OnRequestDone -= HandleOnRequestDone;
        // Cleared before the callback runs, so IsSending is already false there and the callback
        // may start a new request.
        _optOutRequest = null;
        OnOptOutComplete?.Invoke(ReadOutcome(response.TextData));
    }

    private static bool ReadOutcome(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            KezAnalyticsLogger.LogBrief(ClassName, "Opt Out Response is empty!");
            return false;
        }
        KezAnalyticsLogger.LogBrief(ClassName, "Opt Out Response: " + text);
        try
        {
            var data = JsonSerializer.Deserialize<OptOutResponseData>(text);
            // code starts at -1, so {} counts as a failure, as do the JSON literal null and
            // {"code":3}; only a code of 0 gives true.
            return data != null && data.code == 0;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            KezAnalyticsLogger.LogError(ClassName, "Failed to parse opt out response data: " + e);
            return false;
        }
    }
}
