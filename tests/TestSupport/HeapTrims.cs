using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The C heap's trims, as the engine hands its free pages back.</summary>
public static class HeapTrims
{
    /// <summary>Trims done so far in the process.</summary>
    public static int Count => NativeHeapPages.Trims;

    /// <summary>Waits up to <paramref name="seconds"/> of real time for the trims to pass <paramref name="count"/>; whether they did.</summary>
    public static bool PassWithin(int count, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (NativeHeapPages.Trims <= count)
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(20);
        }
        return true;
    }
}
