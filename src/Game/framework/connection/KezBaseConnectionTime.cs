using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// A stopwatch on the engine's unscaled real-time clock (monotonic; the virtual clock in headless runs),
/// started at the fetch start and stopped by the evaluation.
/// </summary>
public sealed class KezBaseConnectionTime : IKezBaseConnectionTime
{
    private static readonly PerEngineState<Holder> _holder = new();

    private double _elapsed;
    private double _startedAt;
    private bool _running;

    /// <summary>The instance that ran <see cref="Initialize"/> last.</summary>
    public static KezBaseConnectionTime? Instance => _holder.Value.Instance;

    public int BackendDataFetchingDuration { get; private set; }

    public int ConnectionDuration => (int)Math.Floor(Elapsed);

    public int TimeSinceBackendDataReceived => ConnectionDuration - BackendDataFetchingDuration;

    public bool IsRunning => _running;

    private double Elapsed => _elapsed + (_running ? Time.RealtimeSinceStartupAsDouble - _startedAt : 0);

    public void Initialize()
    {
        _holder.Value.Instance = this;
        _elapsed = 0;
        _running = false;
    }

    public void StartTrackingConnection()
    {
        if (_running) return;
        _startedAt = Time.RealtimeSinceStartupAsDouble;
        _running = true;
    }

    public void StopTrackingConnection()
    {
        if (!_running) return;
        _elapsed += Time.RealtimeSinceStartupAsDouble - _startedAt;
        _running = false;
    }

    public void HandleOnBackendDataFetched() => BackendDataFetchingDuration = ConnectionDuration;

    private sealed class Holder
    {
        public KezBaseConnectionTime? Instance;
    }
}
