namespace BravikWorld.Framework;

/// <summary>Durations of the connection phase, in whole seconds.</summary>
public interface IKezBaseConnectionTime
{
    int ConnectionDuration { get; }

    int TimeSinceBackendDataReceived { get; }

    int BackendDataFetchingDuration { get; }

    void Initialize();

    void StartTrackingConnection();

    void StopTrackingConnection();

    void HandleOnBackendDataFetched();
}
