using System.Text;

namespace BravikWorld.Framework;

/// <summary>
/// The engine-style transport: every status arrives with its headers, body and error text; statuses below
/// 400 succeed. With a replaced host it follows at most <c>RedirectLimit</c> redirects.
/// </summary>
public sealed class KezEngineWebRequest : IKezWebRequestImplement, IKezForcedRegionTarget
{
    public const string ForcedRegionParameter = "forcedregion";

    /// <summary>The redirects followed when the host was not replaced.</summary>
    private const int DefaultRedirectLimit = 32;

    private KezWebRequest.Configuration? _configuration;
    private Func<string> _id = static () => "";
    private HttpClient? _client;
    private HttpRequestMessage? _message;
    private KezWebRequestResponseData? _response;
    private string _url = "";
    private Dictionary<string, string>? _forcedRegion;

    public void Initialize(KezWebRequest.Configuration configuration, Func<string> requestIdText)
    {
        _configuration = configuration;
        _id = requestIdText;
    }

    void IKezForcedRegionTarget.SetForcedRegion(Dictionary<string, string>? parameters) => _forcedRegion = parameters;

    public bool CreateRequest()
    {
        var configuration = _configuration!;
        try
        {
            var address = KezWebTransport.Resolve(configuration, _forcedRegion, _id());
            _url = address.Url;
            HttpMethod method;
            HttpContent? content = null;
            switch (configuration.RequestType)
            {
                case "GET":
                    method = HttpMethod.Get;
                    break;
                case "POST":
                    method = HttpMethod.Post;
                    content = PostContent(configuration as KezWebRequest.PostRequestConfiguration);
                    break;
                default:
                    KezWebRequestLogger.LogError(_id() + " type is not supported: " + configuration.RequestType);
                    return false;
            }
            Release();
            _message = new HttpRequestMessage(method, address.SendUrl) { Content = content };
            int limit = DefaultRedirectLimit;
            if (address.Replaced)
            {
                _message.Headers.Host = address.ConfiguredAuthority;
                limit = configuration.RedirectLimit;
            }
            KezWebTransport.AddHeaders(_message, configuration.Headers);
            _client = new HttpClient(KezWebTransport.CreateHandler(address.SendUrl, limit > 0, limit)) { Timeout = Timeout.InfiniteTimeSpan };
            return true;
        }
        catch (Exception e)
        {
            KezWebRequestLogger.LogError(string.Format("{0}, Error Configuring Web Request For Url: {1} | Exception: {2}",
                _id(), KezWebRequestMasking.MaskText(configuration.Url), e.Message));
            return false;
        }
    }

    public async Task<KezWebRequestSendResult> SendRequest(int timeout, CancellationToken token)
    {
        _response = null;
        if (_client == null || _message == null) return new KezWebRequestSendResult(true, false, -1, "");
        string address = _message.RequestUri!.AbsoluteUri;
        var (outcome, exchange, error) = await KezWebTransport.Send(_client, _message, timeout, token);
        if (outcome == KezWebTransport.Outcome.Cancelled) return new KezWebRequestSendResult(false, false, -1, "");
        var configuration = _configuration!;
        if (outcome != KezWebTransport.Outcome.Done)
        {
            if (outcome == KezWebTransport.Outcome.Failed) KezWebRequestLogger.LogError("catch exception " + error?.Message);
            string message = outcome == KezWebTransport.Outcome.TimedOut ? "Request timeout" : error?.Message ?? "Cannot connect to destination host";
            _response = Record(address, 0, message, null);
            return new KezWebRequestSendResult(true, false, 0, message);
        }
        var result = exchange!;
        bool success = result.Status < 400;
        string errorText = success ? "" : "HTTP/1.1 " + result.Status + " " + result.Reason;
        _response = Record(address, result.Status, errorText, result);
        return success
            ? new KezWebRequestSendResult(true, true, result.Status, KezWebTransport.LogText(result.Text, configuration.TrimLog))
            : new KezWebRequestSendResult(true, false, result.Status, errorText);
    }

    public KezWebRequestResponseData GetResponse() => _response ?? KezWebRequestFailure.Record(_configuration);

    public string GetUrl() => _url;

    public void Dispose() => Release();

    private void Release()
    {
        _message?.Dispose();
        _message = null;
        _client?.Dispose();
        _client = null;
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
        RequestUrl = _configuration!.Url,
        HasError = !string.IsNullOrWhiteSpace(errorText),
        ErrorMessage = errorText,
        ResponseHeaders = exchange?.AllHeaders ?? new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase),
        UriData = new Uri(address),
        TextData = exchange?.Text ?? "",
        BinaryData = exchange?.Bytes ?? Array.Empty<byte>(),
        CustomData = _configuration.CustomData,
    };
}
