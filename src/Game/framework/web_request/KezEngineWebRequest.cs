using System.Text;

namespace BravikWorld.Framework;

/// <summary>
/// The engine-style transport: every status arrives with its headers, body and error text; statuses below
/// 300 succeed (a redirect not followed is a failure). With a replaced host it follows at most <c>RedirectLimit</c> redirects.
/// </summary>
public sealed class KezEngineWebRequest : KezWebRequestTransport
{
    public const string ForcedRegionParameter = "forcedregion";

    private protected override bool TryDescribe(KezWebRequest.Configuration configuration, out HttpMethod method, out HttpContent? content)
    {
        content = null;
        switch (configuration.RequestType)
        {
            case "GET":
                method = HttpMethod.Get;
                return true;
            case "POST":
                method = HttpMethod.Post;
                content = PostContent(configuration as KezWebRequest.PostRequestConfiguration);
                return true;
            default:
                method = HttpMethod.Get;
                KezWebRequestLogger.LogError(RequestId + " type is not supported: " + configuration.RequestType);
                return false;
        }
    }

    private protected override int RedirectLimit(KezWebRequest.Configuration configuration, KezWebTransport.Address address)
        => address.Replaced ? configuration.RedirectLimit : KezWebTransport.UsualRedirectLimit;

    private protected override KezWebRequestSendResult Judge(string address, KezWebTransport.Outcome outcome, KezWebTransport.Exchange? exchange,
        Exception? error, CancellationToken token)
    {
        if (outcome != KezWebTransport.Outcome.Done)
        {
            if (outcome == KezWebTransport.Outcome.Failed) KezWebRequestLogger.LogError("catch exception " + error?.Message);
            string message = outcome == KezWebTransport.Outcome.TimedOut ? "Request timeout" : error?.Message ?? "Cannot connect to destination host";
            Response = Record(address, 0, message, null);
            return new KezWebRequestSendResult(true, false, 0, message);
        }
        var result = exchange!;
        bool success = result.Status < 300;
        string errorText = success ? "" : "HTTP/1.1 " + result.Status + " " + result.Reason;
        Response = Record(address, result.Status, errorText, result);
        return success
            ? new KezWebRequestSendResult(true, true, result.Status, KezWebTransport.LogText(result.Text, Configuration.TrimLog))
            : new KezWebRequestSendResult(true, false, result.Status, errorText);
    }

    private static HttpContent PostContent(KezWebRequest.PostRequestConfiguration? post)
    {
        if (post == null) return new FormUrlEncodedContent(Array.Empty<KeyValuePair<string, string>>());
        if (post.FormData.Count > 0) return KezWebTransport.Multipart(post.FormData);
        // A blank body goes out as an empty form; any other body as its raw bytes with the configured type.
        if (string.IsNullOrWhiteSpace(post.RequestBody)) return new FormUrlEncodedContent(Array.Empty<KeyValuePair<string, string>>());
        var bytes = new ByteArrayContent(Encoding.UTF8.GetBytes(post.RequestBody));
        if (!string.IsNullOrEmpty(post.ContentType)) bytes.Headers.TryAddWithoutValidation("Content-Type", post.ContentType);
        return bytes;
    }

    private KezWebRequestResponseData Record(string address, int status, string errorText, KezWebTransport.Exchange? exchange) => new()
    {
        ResponseCode = status,
        RequestUrl = Configuration.Url,
        HasError = !string.IsNullOrWhiteSpace(errorText),
        ErrorMessage = errorText,
        ResponseHeaders = exchange?.AllHeaders ?? new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase),
        UriData = new Uri(address),
        TextData = exchange?.Text ?? "",
        BinaryData = exchange?.Bytes ?? Array.Empty<byte>(),
        CustomData = Configuration.CustomData,
    };
}
