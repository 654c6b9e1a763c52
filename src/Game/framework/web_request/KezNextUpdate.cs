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
        var queue = _queue.Value;
        var items = queue.Items;
        if (items.Count == 0) return;
        int frame = Time.FrameCount;
        // The due actions move to a list kept between frames; those queued while they run wait for their own frame.
        var due = queue.Due;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Frame <= frame) due.Add(items[i].Action);
            else items[kept++] = items[i];
        }
        items.RemoveRange(kept, items.Count - kept);
        try
        {
            foreach (var action in due)
            {
                try { action(); }
                catch (Exception e) { Core.KezLogger.LogException(e); }
            }
        }
        finally { due.Clear(); }
    }

    private sealed class Queue
    {
        public readonly List<(int Frame, Action Action)> Items = new();
        public readonly List<Action> Due = new();
    }
}
