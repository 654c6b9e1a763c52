namespace BravikWorld.Engine;

/// <summary>
/// One long-lived thread that decodes every playing OGG clip ahead, a stretch of each in turn, so starting a clip's
/// decode makes no thread, task or garbage on the thread that asks.
/// </summary>
internal static class OggDecodeWorker
{
    private static readonly object Gate = new();
    private static readonly Queue<OggStream> Pending = new(16);
    private static Thread? _thread;

    /// <summary>Queues <paramref name="stream"/> to be decoded to its end (the caller queues a stream once).</summary>
    public static void Add(OggStream stream)
    {
        lock (Gate)
        {
            Pending.Enqueue(stream);
            if (_thread == null)
            {
                // A thread of its own, so a busy thread pool never keeps a waiting reader waiting.
                _thread = new Thread(Run) { IsBackground = true, Name = "OGG decoder" };
                _thread.Start();
            }
            else
            {
                Monitor.Pulse(Gate);
            }
        }
    }

    private static void Run()
    {
        while (true)
        {
            OggStream stream;
            lock (Gate)
            {
                while (Pending.Count == 0) Monitor.Wait(Gate);
                stream = Pending.Dequeue();
            }
            // A stretch at a time, so a reader waiting for the stream's lock never waits long.
            if (stream.DecodeNextStretch())
            {
                lock (Gate) Pending.Enqueue(stream);
            }
        }
    }
}
