using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Runs actions at the next update step of the frame loop (never inside the call that queued them).</summary>
internal static class KezNextUpdate
{
    private static readonly PerEngineState<Queue> _queue = new();

    public static void Run(Action action)
    {
        var loop = FrameLoop.Current;
        FrameLoop.EnsureRegistered(typeof(KezNextUpdate), FramePhase.Update, Drain);
        // Queued before this frame's update step has run: that step is the next one; else the next frame's.
        int frame = Time.FrameCount;
        bool beforeUpdate = loop.Phase is > FramePhase.None and < FramePhase.Update;
        _queue.Value.Items.Add((beforeUpdate ? frame : frame + 1, action));
    }

    private static void Drain()
    {
        var items = _queue.Value.Items;
        if (items.Count == 0) return;
        int frame = Time.FrameCount;
        var due = items.Where(i => i.Frame <= frame).ToList();
        items.RemoveAll(i => i.Frame <= frame);
        foreach (var (_, action) in due)
        {
            try { action(); }
            catch (Exception e) { Core.KezLogger.LogException(e); }
        }
    }

    private sealed class Queue
    {
        public readonly List<(int Frame, Action Action)> Items = new();
    }
}
