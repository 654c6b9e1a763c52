/*
 * Sends the module's HTTP requests and reduces every outcome to one callback: the reply text or
 * bytes, or an empty string or null on failure. Requests to the account backend go through the
 * overloads that take a path and a token and add the headers; the other two send only the address.
 * Callers see no status code and must judge the result by its content.
 */
using System.Globalization;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>
/// The module's requests to the account backend: signed with "x-api-key" (MD5 of the endpoint path and the body)
/// and carrying the account token; plain GETs for the follow service and pictures.
/// </summary>
public static class KezWeChatAPIRequest
{
    public const string ClassName = "KezWeChatAPIRequest";

    /// <summary>
    /// Path and body are joined without a separator, and the body must be exactly the string that
    /// is sent. GETs hash the path alone.
    /// </summary>
    public static string ApiKey(string apiCall, string body = "") => KezBaseCryptoHelper.MD5Hash(apiCall + body);

    public static void PostRequest(string url, string apiCall, string requestBody, string token, Action<string> callback)
    {
        // Without a token nothing is sent, and the callback runs before this method returns. The
        // backend GET differs: it logs the missing token but still sends the request.
        if (string.IsNullOrEmpty(token))
        {
            KezWeChatLogger.LogError(ClassName, "Account token is empty, will not do the request!");
            callback("");
            return;
        }
        string key = ApiKey(apiCall, requestBody);
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["x-api-key"] = key,
            ["Authorization"] = token,
        };
        KezWeChatLogger.Log(ClassName, "POST " + url + " body of " + KezWebRequestMasking.SizeOf(requestBody));
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, requestBody, "application/json"));
        request.OnRequestDone += response =>
        {
            // A 500 reply is passed on as well, so callers can read a reply code from its body;
            // other statuses become an empty string.
            if (response.ResponseCode is 200 or 500) callback(response.TextData ?? "");
            else Fail(response, () => callback(""));
        };
    }

    public static void GetRequest(string url, string apiCall, string token, Action<string> callback)
    {
        var headers = new Dictionary<string, string> { ["x-api-key"] = ApiKey(apiCall) };
        if (string.IsNullOrEmpty(token)) KezWeChatLogger.LogError(ClassName, "Token is null!");
        else headers["Authorization"] = token;
        SendText(new KezWebRequest.GetRequestConfiguration(url, headers), callback);
    }

    /// <summary>
    /// Same name as the binary overload below; the callback's parameter type decides which one is
    /// called.
    /// </summary>
    public static void GetRequest(string url, Action<string> callback) => SendText(new KezWebRequest.GetRequestConfiguration(url), callback);

    public static void GetRequest(string url, Action<byte[]?> callback)
    {
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url));
        request.OnRequestDone += response =>
        {
            // Passes the bytes on unchecked, so a 200 reply can still deliver null or an empty
            // array.
            if (response.ResponseCode == 200) callback(response.BinaryData);
            else Fail(response, () => callback(null));
        };
    }

    /// <summary>
    /// Shared by both text GETs. Unlike the POST, it accepts only status 200.
    /// </summary>
    private static void SendText(KezWebRequest.Configuration configuration, Action<string> callback)
    {
        var request = new KezWebRequest(configuration);
        request.OnRequestDone += response =>
        {
            if (response.ResponseCode == 200) callback(response.TextData ?? "");
            else Fail(response, () => callback(""));
        };
    }

    /// <summary>
    /// Logs the status first and then runs the caller's failure answer.
    /// </summary>
    private static void Fail(KezWebRequestResponseData response, Action answer)
    {
        KezWeChatLogger.LogError(ClassName, string.Format(CultureInfo.InvariantCulture, "HTTP Error: {0}", response.ResponseCode));
        answer();
    }
}
