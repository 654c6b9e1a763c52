namespace BravikWorld.Engine;

/// <summary>The frame clock. Times are kept in double so long sessions and summed frame steps stay exact.</summary>
internal sealed class TimeState
{
    public const float DefaultMaximumDelta = 1f / 3f;

    private float _timeScale = 1f;
    private double _sceneLoadTime;

    public double TimeAsDouble { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    public double Realtime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; } = 1f / 60f;
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDelta;
    public double FixedTimeAsDouble { get; private set; }
    public bool InFixedStep { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.");
            _timeScale = value;
        }
    }

    public double TimeSinceLevelLoad => TimeAsDouble - _sceneLoadTime;

    public void OnSceneLoaded() => _sceneLoadTime = TimeAsDouble;

    /// <summary>Starts a frame that lasted <paramref name="realDelta"/> seconds of real (or virtual) time.</summary>
    public void BeginFrame(double realDelta)
    {
        FrameCount++;
        Realtime += realDelta;
        // Only the scaled step is capped: real-time waits and unscaled motion keep up with a long hitch.
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTimeAsDouble += realDelta;
        DeltaTime = (float)Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        TimeAsDouble += DeltaTime;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2f;
    }

    /// <summary>How many fixed steps are due now; advances the fixed clock by them.</summary>
    public int TakeFixedSteps()
    {
        int steps = 0;
        while (FixedTimeAsDouble + FixedDeltaTime <= TimeAsDouble + 1e-9)
        {
            FixedTimeAsDouble += FixedDeltaTime;
            steps++;
        }
        return steps;
    }
}
