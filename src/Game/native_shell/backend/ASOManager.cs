/*
 * Chains two web requests: a GET to the echo address, whose completion callback builds a small
 * JSON body and POSTs it to the backend. Initialize has to run first, because it stores the base
 * address the POST is built on. Neither request is awaited or retried here; the outcome shows only
 * in Reported and one log line.
 */
using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>Reports the device's public address, model and system to the native backend once per start, for install attribution.</summary>
public sealed class ASOManager
{
    public const string ReportPath = "/pelvo-api/ns/adlp/upsert";

    private string _baseUrl = "";

    /// <summary>
    /// Set when the POST's callback runs, without a look at HasError, so it tells that the attempt
    /// ended, not that the backend accepted the data.
    /// </summary>
    public bool Reported { get; private set; }

    public void Initialize(string baseUrl)
    {
        _baseUrl = baseUrl;
        var lookup = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(NativeBackendSettings.IpEcho));
        // A failed lookup still reports, with no address.
        lookup.OnRequestDone += reply => SendDeviceInfoToServer(reply.HasError ? "" : reply.TextData);
    }

    /// <summary>
    /// A null address is sent as an empty text, so the "ip" field stays in the body; the JSON
    /// writer would leave a null value out. Line breaks are cut because an echo reply may end in
    /// one.
    /// </summary>
    public void SendDeviceInfoToServer(string ip)
    {
        string body = ServerConnectHelper.DictionaryToJSONString(new KeyValuePair<string, object?>[]
        {
            new("ip", (ip ?? "").Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal)),
            new("devicemodel", GetDeviceModel()),
            new("systemversion", GetSystemVersion()),
        });
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(_baseUrl + ReportPath, ServerConnectManager.Headers(), body, "application/json"));
        request.OnRequestDone += reply =>
        {
            Reported = true;
            KezLogger.Log("ASOManager - ResponseCode: " + reply.ResponseCode + " - reply of " + KezWebRequestMasking.SizeOf(reply.TextData));
        };
    }

    /// <summary>The desktop reports its processor kind as its model.</summary>
    public static string GetDeviceModel() => System.Runtime.InteropServices.RuntimeInformation.OSArchitecture + " desktop";

    public static string GetSystemVersion()
        => System.Runtime.InteropServices.RuntimeInformation.OSDescription.Replace("iOS ", "", StringComparison.Ordinal).Replace("iPadOS ", "", StringComparison.Ordinal);
}
