namespace BravikWorld.Framework;

/// <summary>The transport of one request: builds and sends each attempt and gives the caller's record.</summary>
public interface IKezWebRequestImplement : IDisposable
{
    void Initialize(KezWebRequest.Configuration configuration, Func<string> requestIdText);

    /// <summary>Builds the outgoing request of this attempt; false when that failed (already logged).</summary>
    bool CreateRequest();

    /// <summary>Sends the built request with a time-out of whole seconds; completes on the calling thread's context.</summary>
    Task<KezWebRequestSendResult> SendRequest(int timeout, CancellationToken token);

    KezWebRequestResponseData GetResponse();

    /// <summary>The address actually used, after address replacement.</summary>
    string GetUrl();
}
