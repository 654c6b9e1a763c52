namespace BravikWorld.Engine;

/// <summary>
/// Forced full collections run in the background, as one is asked for once a left scene's assets are let go. The
/// runtime ignores a request while a background collection is already running, so a caller asks again until one
/// starts, then waits for its end by the index it was given. While a blocking full collection is ahead (the way
/// home's compaction), none is started: a caller that let objects go waits for that one instead.
/// </summary>
public static class FullCollection
{
    static FullCollection()
    {
        // A run stopped on its way home never compacted.
        EngineRuntime.ResetHooks += static () => BlockingAhead = false;
    }

    /// <summary>
    /// A blocking full collection will run shortly (set by its owner, cleared once it has run or will not): a request
    /// meanwhile starts nothing, as it would only mark the heap twice and pause the frames between.
    /// </summary>
    public static bool BlockingAhead { get; set; }

    /// <summary>
    /// Asks for a forced full collection in the background; gives the index a collection must pass to have started
    /// after the request, or -1 when none started (one already running ignores it, and none starts while a blocking
    /// one is ahead).
    /// </summary>
    public static long StartInBackground()
    {
        if (BlockingAhead) return -1;
        long completed = GC.GetGCMemoryInfo(GCKind.Any).Index;
        int started = GC.CollectionCount(GC.MaxGeneration);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return GC.CollectionCount(GC.MaxGeneration) > started ? completed : -1;
    }

    /// <summary>Whether a full collection, in the background or blocking, has ended after index <paramref name="index"/>.</summary>
    public static bool EndedSince(long index)
        => GC.GetGCMemoryInfo(GCKind.Background).Index > index || GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > index;

    /// <summary>The index of the last blocking full collection; one past it started after this was read (it stops every thread).</summary>
    public static long LastBlocking() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    /// <summary>Whether a blocking full collection has ended after the one of index <paramref name="index"/>.</summary>
    public static bool BlockingEndedSince(long index) => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > index;
}
