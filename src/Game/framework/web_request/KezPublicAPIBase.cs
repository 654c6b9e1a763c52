/*
 * Turns a subclass's typed GET or POST call into a web request and the reply into a payload. The
 * Start methods build a configuration and pass it to Send, which creates the request and attaches
 * a handler. When the request ends, that handler parses the reply with ProcessResponseData and
 * invokes the callback.
 */
using System.Text.Json;

namespace BravikWorld.Framework;

/// <summary>
/// A base for small JSON APIs: sends through <see cref="KezWebRequest"/> and hands the callback the payload
/// unpacked from the reply's envelope, or the payload type's empty value on any failure.
/// </summary>
public abstract class KezPublicAPIBase
{
    /// <summary>
    /// System.Text.Json skips public fields by default; without this option, payloads declared with
    /// fields would stay unfilled.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    protected KezPublicAPIBase()
    {
        DefaultHeader = new Dictionary<string, string> { ["Content-Type"] = "application/json" };
    }

    /// <summary>
    /// Not added by the Start methods: a caller passes it as headers. The configuration keeps that
    /// same table, so a change made before the request starts reaches it.
    /// </summary>
    protected Dictionary<string, string> DefaultHeader { get; }

    protected void StartGetRequest<T>(string url, Dictionary<string, string> headers, Action<T?>? callback)
        => Send<T>(new KezWebRequest.GetRequestConfiguration(url, headers), url, (payload, _) => callback?.Invoke(payload));

    protected void StartGetRequest<T>(string url, Dictionary<string, string> headers, Action<T?, string>? callback)
        => Send(new KezWebRequest.GetRequestConfiguration(url, headers), url, callback);

    protected void StartPostRequest<T>(string url, Dictionary<string, string> headers, string body, Action<T?>? callback)
        => Send<T>(new KezWebRequest.PostRequestConfiguration(url, headers, body, "application/json"), url, (payload, _) => callback?.Invoke(payload));

    protected void StartPostRequest<T>(string url, Dictionary<string, string> headers, Dictionary<string, object?> body, Action<T?>? callback)
        => StartPostRequest<T>(url, headers, DictionaryToJSONString(body), callback);

    protected void StartPostRequest<T>(string url, Dictionary<string, string> headers, Dictionary<string, object?> body, Action<T?, string>? callback)
        => Send(new KezWebRequest.PostRequestConfiguration(url, headers, DictionaryToJSONString(body), "application/json"), url, callback);

    protected static string DictionaryToJSONString(Dictionary<string, object?> table) => KezWebRequestUtils.DictionaryToJSONString(table);

    /// <summary>The payload of a 200 reply with a readable body; the envelope's own code is not judged.</summary>
    protected static T? ProcessResponseData<T>(string name, KezWebRequestResponseData response)
    {
        // A failure record carries code -1 and ends here, as does a 204; default is null for a
        // class but 0 for an int.
        if (response.HasError || response.ResponseCode != 200 || string.IsNullOrWhiteSpace(response.TextData)) return default;
        try
        {
            var envelope = JsonSerializer.Deserialize<ResponseData<T>>(response.TextData, _json);
            return envelope == null ? default : envelope.data;
        }
        catch (Exception)
        {
            KezWebRequestLogger.LogError("Exception during parsing " + name + " response " + KezWebRequestMasking.MaskText(response.TextData));
            return default;
        }
    }

    private static void Send<T>(KezWebRequest.Configuration configuration, string url, Action<T?, string>? callback)
    {
        var request = new KezWebRequest(configuration);
        // Attaching after construction is in time because the automatic start waits for the next
        // update step. The raw text goes along even when the payload is default, and a null
        // callback skips the parsing too.
        request.OnRequestDone += response => callback?.Invoke(ProcessResponseData<T>(url, response), response.TextData);
    }
}
