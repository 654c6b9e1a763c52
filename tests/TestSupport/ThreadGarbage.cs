namespace BravikWorld.Testing;

/// <summary>
/// Bytes a piece of work allocates on the calling thread. A runtime pause that falls inside the measurement (a
/// collection another thread set off) can put part of this thread's allocation block on its count, so a
/// measurement a pause fell in is taken again; garbage the work itself makes shows in every attempt.
/// </summary>
public static class ThreadGarbage
{
    /// <summary>The bytes of the first attempt no pause fell in; the fewest of all when a pause fell in each.</summary>
    public static long Measure(Action work, int attempts = 5)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < attempts; i++)
        {
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.GetTotalPauseDuration() == paused) return allocated;
            fewest = Math.Min(fewest, allocated);
        }
        return fewest;
    }
}
