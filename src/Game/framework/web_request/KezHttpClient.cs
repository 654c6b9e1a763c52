using System.Text;

namespace BravikWorld.Framework;

/// <summary>The transport of every request unless its configuration clears <c>IsHttpClient</c>: an HTTP client.</summary>
public sealed class KezHttpClient : IKezWebRequestImplement, IKezForcedRegionTarget
{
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
            _message?.Dispose();
            _message = new HttpRequestMessage(configuration.RequestType == "GET" ? HttpMethod.Get : HttpMethod.Post, address.SendUrl);
            if (configuration.RequestType != "GET" && configuration is KezWebRequest.PostRequestConfiguration post)
            {
                _message.Content = post.FormData.Count > 0
                    ? KezWebTransport.Multipart(post.FormData)
                    : new StringContent(post.RequestBody ?? "", Encoding.UTF8, "application/json");
            }
            if (address.Replaced) _message.Headers.Host = address.ConfiguredAuthority;
            KezWebTransport.AddHeaders(_message, configuration.Headers);
            _client?.Dispose();
            _client = new HttpClient(KezWebTransport.CreateHandler(address.SendUrl, allowRedirect: true, redirectLimit: null))
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };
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
        bool notCancelled = !token.IsCancellationRequested;
        switch (outcome)
        {
            case KezWebTransport.Outcome.Cancelled:
                return new KezWebRequestSendResult(false, false, -1, "");
            case KezWebTransport.Outcome.TimedOut or KezWebTransport.Outcome.Failed:
                LogSendError(address, error?.Message ?? "");
                return new KezWebRequestSendResult(notCancelled, false, -1, "");
        }
        var result = exchange!;
        if (result.Status is < 200 or > 299)
        {
            LogSendError(address, "Response status code does not indicate success: " + result.Status + " (" + result.Reason + ").");
            return new KezWebRequestSendResult(notCancelled, false, -1, "");
        }
        // Every 2xx is a success with its own status; only failures are retried.
        _response = new KezWebRequestResponseData
        {
            ResponseCode = result.Status,
            RequestUrl = address,
            HasError = false,
            ErrorMessage = result.Reason,
            ResponseHeaders = result.Headers,
            UriData = new Uri(address),
            TextData = result.Text,
            BinaryData = result.Bytes,
            CustomData = _configuration!.CustomData,
        };
        return new KezWebRequestSendResult(notCancelled, true, result.Status, KezWebTransport.LogText(result.Text, _configuration.TrimLog));
    }

    public KezWebRequestResponseData GetResponse() => _response ?? KezWebRequestFailure.Record(_configuration);

    public string GetUrl() => _url;

    public void Dispose()
    {
        _message?.Dispose();
        _message = null;
        _client?.Dispose();
        _client = null;
    }

    private void LogSendError(string address, string error)
        => KezWebRequestLogger.LogError(string.Format("{0}, catch exception during sending request : {1}\nexception: {2}",
            _id(), KezWebRequestMasking.MaskText(address), error));
}
