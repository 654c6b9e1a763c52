namespace BravikWorld.Framework;

/// <summary>
/// How a module takes part in the connection phase: it reports once, online or failed, and may ask for a
/// try-again popup, count errors and ask for duration events.
/// </summary>
public interface IConnectionInterface
{
    event Action<IConnectionInterface> OnReadyToGoOnline;

    event Action<string> OnConnectionErrorOccurred;

    event Action<IConnectionInterface, TryAgainConnectionPopupConfig> OnTryAgainPopupRequested;

    event Action<IConnectionInterface, string> OnFailedToConnectOnline;

    event Action<string> OnConnectionDurationAfterBackendDataEventRequested;

    /// <summary>The module key; also the popup requester id and the prefix of the module's duration event.</summary>
    string TargetModuleKey { get; }
}
