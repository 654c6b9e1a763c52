/*
 * Serves game code the engine's current clock, read afresh from EngineRuntime.Time on each access
 * and holding no time values here. Getters may narrow the clock's doubles to float on the way out,
 * and the setters check for the main thread before they write.
 */
namespace BravikWorld.Engine;

/// <summary>Frame time. Scaled values follow <see cref="TimeScale"/>; unscaled and real ones do not.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float SmoothDeltaTime => State.SmoothDeltaTime;
    /// <summary>
    /// The float loses precision as it grows: past 65536 seconds its steps are about 0.008 s, so
    /// long sessions should difference TimeAsDouble.
    /// </summary>
    public static float TimeSinceStart => (float)State.TimeAsDouble;
    public static double TimeAsDouble => State.TimeAsDouble;
    public static float UnscaledTime => (float)State.UnscaledTimeAsDouble;
    public static double UnscaledTimeAsDouble => State.UnscaledTimeAsDouble;
    public static float RealtimeSinceStartup => (float)State.Realtime;
    public static double RealtimeSinceStartupAsDouble => State.Realtime;
    public static float TimeSinceLevelLoad => (float)State.TimeSinceLevelLoad;
    public static int FrameCount => State.FrameCount;
    public static float FixedTime => (float)State.FixedTimeAsDouble;
    public static bool InFixedTimeStep => State.InFixedStep;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set
        {
            EngineRuntime.AssertMainThread();
            State.FixedDeltaTime = value;
        }
    }

    /// <summary>
    /// Applied before TimeScale: a 1 s hitch with a cap of 1/3 and a scale of 2 gives a DeltaTime
    /// of about 0.67.
    /// </summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set
        {
            EngineRuntime.AssertMainThread();
            State.MaximumDeltaTime = value;
        }
    }

    /// <summary>
    /// Zero freezes scaled time; a negative or NaN value throws.
    /// </summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set
        {
            EngineRuntime.AssertMainThread();
            State.TimeScale = value;
        }
    }
}
