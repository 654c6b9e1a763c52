using System.Runtime;

namespace BravikWorld.Bench;

/// <summary>
/// What the runtime did meanwhile, as a logged frame's note: the main thread's processor time (the rest of the wall
/// time it waited or was not run), the collections and their pauses, and the methods the JIT compiled.
/// </summary>
public readonly record struct RuntimeWork(double ProcessorMs, TimeSpan Paused, int Gen0, int Gen1, int Gen2, long Jitted, TimeSpan Jitting)
{
    public static RuntimeWork Now() => new(ThreadClock.ProcessorMs(), GC.GetTotalPauseDuration(), GC.CollectionCount(0), GC.CollectionCount(1),
        GC.CollectionCount(2), JitInfo.GetCompiledMethodCount(currentThread: false), JitInfo.GetCompilationTime(currentThread: false));

    /// <summary>The note of what happened since <paramref name="before"/>, only the parts that did.</summary>
    public string Since(RuntimeWork before)
    {
        string note = $"; main thread's processor {ProcessorMs - before.ProcessorMs:F0} ms";
        double paused = (Paused - before.Paused).TotalMilliseconds;
        if (Gen0 != before.Gen0 || paused >= 1)
            note += $"; collections {Gen0 - before.Gen0}/{Gen1 - before.Gen1}/{Gen2 - before.Gen2}, paused {paused:F1} ms";
        long jitted = Jitted - before.Jitted;
        if (jitted > 0) note += $"; {jitted} methods compiled in {(Jitting - before.Jitting).TotalMilliseconds:F0} ms";
        return note;
    }
}
