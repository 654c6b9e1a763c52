using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>
/// Waits out work on workers (see <see cref="WorkInFlight"/>, and the pictures' rasters started ahead) with frames
/// of no length, so what a test sees on a timed frame does not depend on how fast the machine is.
/// </summary>
public static class WorkSettling
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    /// <summary>Steps frames of no length while work is out; false if some was still out after a minute.</summary>
    public static bool SettleWorkers(this EngineHost host)
    {
        var clock = Stopwatch.StartNew();
        // Finished rasters are taken by the next frames as their budget allows, as they would be on a fast machine.
        SvgPicture.WaitForRastersInFlight();
        while (WorkInFlight.Count > 0)
        {
            if (clock.Elapsed > Limit) return false;
            Thread.Sleep(1);
            host.Step(1, 0.0);
        }
        return true;
    }

    /// <summary>Timed frames, each once the work out on workers has come in.</summary>
    public static void StepSettled(this EngineHost host, int frames = 1, double? seconds = null)
    {
        for (int i = 0; i < frames; i++)
        {
            host.SettleWorkers();
            host.Step(1, seconds);
        }
    }

    /// <summary>Settled frames until <paramref name="condition"/> holds; false if it never did within the limit.</summary>
    public static bool StepSettledUntil(this EngineHost host, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.StepSettled();
        }
        return condition();
    }
}
