using System.Runtime;

namespace BravikWorld.Testing;

/// <summary>
/// Keeps the collector from running until disposed, so that frames measured one by one, which cannot be taken again,
/// have no pause in them: a pause puts the unused rest of this thread's allocation block on its count (up to a few
/// KB), whoever set the collection off (a background one a scene switch asked for, another thread). It begins with a
/// blocking full collection, which waits out one still running.
/// </summary>
public sealed class CollectionHold : IDisposable
{
    /// <summary>What all threads together may allocate meanwhile: far more than a few hundred frames of a game take.</summary>
    public const long DefaultBudget = 64L * 1024 * 1024;

    private bool _disposed;

    private CollectionHold(bool started) => Started = started;

    /// <summary>Whether the runtime gave the budget at the start.</summary>
    public bool Started { get; }

    /// <summary>Whether no collection has run since the start: none was asked for and the budget was not spent.</summary>
    public bool Held => Started && !_disposed && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    public static CollectionHold Begin(long budget = DefaultBudget)
    {
        // A background collection still running when the hold begins would, as it ends, put back the collector's
        // settings it saved, the hold's with them, while the runtime still counts the region as open.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        return new(GC.TryStartNoGCRegion(budget));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!Started) return;
        // A collection that ran meanwhile ended the hold, but the runtime keeps the region open until it is ended
        // here (and says why by throwing): left open, the next hold could not begin.
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
        }
    }
}
