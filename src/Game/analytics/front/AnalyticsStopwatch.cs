/*
 * Measures real time as a kept sum plus the span since the current start. A null start means
 * stopped, so the elapsed time can be read in both states.
 */
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>A stopwatch on the engine's real-time clock: stopping keeps the elapsed time, starting again runs on.</summary>
public sealed class AnalyticsStopwatch
{
    private double _elapsed;
    private double? _startedAt;

    public bool IsRunning => _startedAt != null;

    public double ElapsedSeconds => _elapsed + (_startedAt is { } start ? Time.RealtimeSinceStartupAsDouble - start : 0d);

    public long ElapsedMilliseconds => (long)Math.Floor(ElapsedSeconds * 1000d);

    /// <summary>
    /// A start while running keeps the earlier start, so the span already under way still counts.
    /// </summary>
    public void Start() => _startedAt ??= Time.RealtimeSinceStartupAsDouble;

    public void Stop()
    {
        _elapsed = ElapsedSeconds;
        _startedAt = null;
    }

    public void Reset()
    {
        _elapsed = 0d;
        _startedAt = null;
    }

    public void Restart()
    {
        _elapsed = 0d;
        _startedAt = Time.RealtimeSinceStartupAsDouble;
    }
}
