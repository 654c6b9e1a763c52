namespace BravikWorld.Engine;

/// <summary>
/// Where video players fetch http(s) media: through .NET's own HTTP stack (normal certificate checks), never
/// through libvlc's sockets. Tests swap in a handler that reaches their loopback server.
/// </summary>
public static class VideoNetwork
{
    private const double DefaultTimeoutSeconds = 10;
    private static readonly object Gate = new();
    private static double _timeoutSeconds = DefaultTimeoutSeconds;
    private static Func<HttpMessageHandler>? _handlerFactory;
    private static HttpClient? _client;

    static VideoNetwork()
    {
        EngineRuntime.ResetHooks += static () =>
        {
            HandlerFactory = null;
            TimeoutSeconds = DefaultTimeoutSeconds;
        };
    }

    /// <summary>Makes the handler video requests go through; null for the standard one.</summary>
    public static Func<HttpMessageHandler>? HandlerFactory
    {
        get => _handlerFactory;
        set
        {
            lock (Gate)
            {
                _handlerFactory = value;
                _client = null; // requests in flight keep the client they started with
            }
        }
    }

    /// <summary>Seconds a request may take to answer, and a download may go without a byte, before it fails (playback then ends in an error).</summary>
    public static double TimeoutSeconds
    {
        get => _timeoutSeconds;
        set
        {
            lock (Gate)
            {
                _timeoutSeconds = value;
                _client = null;
            }
        }
    }

    internal static HttpClient Client
    {
        get
        {
            lock (Gate)
            {
                return _client ??= new HttpClient(_handlerFactory?.Invoke() ?? new SocketsHttpHandler(), disposeHandler: true)
                {
                    Timeout = TimeSpan.FromSeconds(_timeoutSeconds),
                };
            }
        }
    }
}
