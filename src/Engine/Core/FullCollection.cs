namespace BravikWorld.Engine;

/// <summary>
/// Forced full collections run in the background, as one is asked for once a left scene's assets are let go. The
/// runtime ignores a request while a background collection is already running, so a caller asks again until one
/// starts, then waits for its end by the index it was given.
/// </summary>
public static class FullCollection
{
    /// <summary>
    /// Asks for a forced full collection in the background; gives the index a collection must pass to have started
    /// after the request, or -1 when none started (one already running ignores it).
    /// </summary>
    public static long StartInBackground()
    {
        long completed = GC.GetGCMemoryInfo(GCKind.Any).Index;
        int started = GC.CollectionCount(GC.MaxGeneration);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return GC.CollectionCount(GC.MaxGeneration) > started ? completed : -1;
    }

    /// <summary>Whether a full collection, in the background or blocking, has ended after index <paramref name="index"/>.</summary>
    public static bool EndedSince(long index)
        => GC.GetGCMemoryInfo(GCKind.Background).Index > index || GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > index;
}
