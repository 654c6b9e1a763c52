/*
 * Keeps a start time per access point in a per-engine dictionary with ordinal keys. Starting adds
 * an entry, reading computes the seconds since then and leaves the entry in place, and stopping
 * computes them the same way before removing it. Both go through one helper, so they round and
 * handle unknown access points alike.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Running time per access point, in whole seconds, for the account analytics.</summary>
public static class KezAccountTimeTracker
{
    public const string ClassName = "KezAccountTimeTracker";

    private static readonly PerEngineState<Holder> _holder = new();

    private static Dictionary<string, double> CurrentTimeTracking => _holder.Value.CurrentTimeTracking;

    public static void StartTimeTracking(string accessPoint)
    {
        // A second start keeps the first start time, so the duration covers the whole span until a
        // stop.
        if (CurrentTimeTracking.ContainsKey(accessPoint))
        {
            KezAccountLogger.Log(ClassName, "Start time tracking for " + accessPoint + " is already started and do time tracking");
            return;
        }
        CurrentTimeTracking[accessPoint] = Time.RealtimeSinceStartupAsDouble;
        KezAccountLogger.Log(ClassName, "Start time tracking for " + accessPoint);
    }

    public static void StopTimeTracking(string accessPoint, out int duration)
    {
        // Without a running entry the duration is 0 and nothing is removed; after a stop the same
        // access point can be started afresh.
        if (!TryElapsed(accessPoint, out duration)) return;
        CurrentTimeTracking.Remove(accessPoint);
        KezAccountLogger.Log(ClassName, "Stop time tracking for " + accessPoint + " duration: " + duration);
    }

    public static void GetCurrentTimeTracking(string accessPoint, out int duration)
    {
        if (TryElapsed(accessPoint, out duration))
            KezAccountLogger.Log(ClassName, "Get current time tracking for " + accessPoint + " duration: " + duration);
    }

    private static bool TryElapsed(string accessPoint, out int duration)
    {
        duration = 0;
        if (!CurrentTimeTracking.TryGetValue(accessPoint, out double started))
        {
            KezAccountLogger.Log(ClassName, "There is no time tracking for " + accessPoint + " being track");
            return false;
        }
        // Part seconds are dropped, so 12.9 seconds give 12, and a negative difference gives 0.
        duration = (int)Math.Floor(Math.Max(0, Time.RealtimeSinceStartupAsDouble - started));
        return true;
    }

    private sealed class Holder
    {
        public readonly Dictionary<string, double> CurrentTimeTracking = new(StringComparer.Ordinal);
    }
}
