using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

/// <summary>Steps the engine frame by frame while real network or worker threads finish.</summary>
public static class FrameDriver
{
    public static bool StepUntil(this TestEngine engine, Func<bool> condition, double seconds = 10)
        => engine.Host.StepWhileWaiting(condition, seconds);

    /// <summary>Steps until <paramref name="condition"/> holds, giving worker threads real time between frames.</summary>
    public static bool StepWhileWaiting(this BravikWorld.Engine.EngineHost host, Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Keeps stepping for a while of real time (to show that something does not happen).</summary>
    public static void StepFor(this TestEngine engine, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            engine.Step();
            Thread.Sleep(1);
        }
    }
}
