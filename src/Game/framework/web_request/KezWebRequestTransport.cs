namespace BravikWorld.Framework;

/// <summary>
/// What both transports hold and do alike: the configuration, the built message and client, the forced region,
/// the last record. Each transport says how a request is described and how an answer is judged.
/// </summary>
public abstract class KezWebRequestTransport : IKezWebRequestImplement, IKezForcedRegionTarget
{
    private KezWebRequest.Configuration? _configuration;
    private Func<string> _id = static () => "";
    private HttpClient? _client;
    private HttpRequestMessage? _message;
    private string _url = "";
    private Dictionary<string, string>? _forcedRegion;
    private int _redirectLimit;

    private protected KezWebRequestTransport()
    {
    }

    private protected KezWebRequest.Configuration Configuration => _configuration!;

    private protected string RequestId => _id();

    private protected KezWebRequestResponseData? Response { get; set; }

    public void Initialize(KezWebRequest.Configuration configuration, Func<string> requestIdText)
    {
        _configuration = configuration;
        _id = requestIdText;
    }

    void IKezForcedRegionTarget.SetForcedRegion(Dictionary<string, string>? parameters) => _forcedRegion = parameters;

    public bool CreateRequest()
    {
        var configuration = Configuration;
        try
        {
            var address = KezWebTransport.Resolve(configuration, _forcedRegion, RequestId);
            _url = address.Url;
            if (!TryDescribe(configuration, out var method, out var content)) return false;
            Release();
            _message = new HttpRequestMessage(method, address.SendUrl) { Content = content };
            if (address.Replaced) _message.Headers.Host = address.ConfiguredAuthority;
            KezWebTransport.AddHeaders(_message, configuration.Headers);
            _redirectLimit = Math.Max(0, RedirectLimit(configuration, address));
            _client = KezWebTransport.SharedClient();
            return true;
        }
        catch (Exception e)
        {
            KezWebRequestLogger.LogError(string.Format("{0}, Error Configuring Web Request For Url: {1} | Exception: {2}",
                RequestId, KezWebRequestMasking.MaskText(configuration.Url), e.Message));
            return false;
        }
    }

    public async Task<KezWebRequestSendResult> SendRequest(int timeout, CancellationToken token)
    {
        Response = null;
        if (_client == null || _message == null) return new KezWebRequestSendResult(true, false, -1, "");
        string address = _message.RequestUri!.AbsoluteUri;
        var (outcome, exchange, error) = await KezWebTransport.Send(_client, _message, timeout, _redirectLimit, Configuration.MaxResponseBytes, token);
        if (outcome == KezWebTransport.Outcome.Cancelled) return new KezWebRequestSendResult(false, false, -1, "");
        return Judge(address, outcome, exchange, error, token);
    }

    public KezWebRequestResponseData GetResponse() => Response ?? KezWebRequestFailure.Record(_configuration);

    public string GetUrl() => _url;

    public void Dispose() => Release();

    /// <summary>The method and body of this attempt; false when the request cannot be sent (already logged).</summary>
    private protected abstract bool TryDescribe(KezWebRequest.Configuration configuration, out HttpMethod method, out HttpContent? content);

    /// <summary>At most how many redirects are followed for this address (0: none).</summary>
    private protected abstract int RedirectLimit(KezWebRequest.Configuration configuration, KezWebTransport.Address address);

    /// <summary>The result of an attempt that was not cancelled; sets <see cref="Response"/> where there is a record to give.</summary>
    private protected abstract KezWebRequestSendResult Judge(string address, KezWebTransport.Outcome outcome, KezWebTransport.Exchange? exchange,
        Exception? error, CancellationToken token);

    private void Release()
    {
        _message?.Dispose();
        _message = null;
        // The client is shared by every request and stays.
        _client = null;
    }
}
