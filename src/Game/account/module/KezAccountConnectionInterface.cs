using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The account module's part in the start-up connection check: it reports online or offline once.</summary>
public sealed class KezAccountConnectionInterface : IConnectionInterface
{
    private static readonly PerEngineState<Holder> _holder = new();

    public static KezAccountConnectionInterface Instance => _holder.Value.Instance;

    public event Action<IConnectionInterface>? OnReadyToGoOnline;

    public event Action<string>? OnConnectionErrorOccurred { add { } remove { } }

    public event Action<IConnectionInterface, TryAgainConnectionPopupConfig>? OnTryAgainPopupRequested { add { } remove { } }

    public event Action<IConnectionInterface, string>? OnFailedToConnectOnline;

    public event Action<string>? OnConnectionDurationAfterBackendDataEventRequested;

    public string TargetModuleKey => KezAccount.ClassName;

    public void SendOnReadyToGoOnlineEvent() => OnReadyToGoOnline?.Invoke(this);

    public void SendOnRequestToGoOfflineEvent(string offlineReason) => OnFailedToConnectOnline?.Invoke(this, offlineReason);

    public void SendOnConnectionDurationAfterBackendDataEventRequested(string eventName) => OnConnectionDurationAfterBackendDataEventRequested?.Invoke(eventName);

    private sealed class Holder
    {
        public readonly KezAccountConnectionInterface Instance = new();
    }
}
