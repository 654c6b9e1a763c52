using System.Runtime;

namespace BravikWorld.Engine;

/// <summary>
/// The managed heap's free space: a background collection frees a left scene's objects where they lie, so the
/// regions they shared with live ones (and the large-object heap, which it never moves) stay committed.
/// </summary>
public static class ManagedHeapPages
{
    /// <summary>
    /// Collects every generation now, moving the live objects together (the large ones too), and hands the emptied
    /// regions back to the system. Blocks the frame it runs in, so it belongs under a cover.
    /// </summary>
    public static void CompactAndGiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
