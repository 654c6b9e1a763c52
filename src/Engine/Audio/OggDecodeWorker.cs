namespace BravikWorld.Engine;

/// <summary>
/// One long-lived thread that decodes OGG clips ahead, a stretch of each in turn, so starting a clip's decode makes
/// no thread, task or garbage on the thread that asks. Clips being played come first, a stretch of each in turn;
/// clips decoded ahead of any play (as they load) take the turns the played ones leave, one to its end before the
/// next, so they hold one decoder between them.
/// </summary>
internal static class OggDecodeWorker
{
    private static readonly object Gate = new();
    private static readonly Queue<OggStream> Playing = new(16);
    private static readonly Queue<OggStream> Loaded = new(64);
    private static Thread? _thread;
    private static bool _decoding;
    private static OggStream? _loading;

    /// <summary>Nothing queued and no stretch being decoded (tests wait for it).</summary>
    internal static bool IsIdle
    {
        get
        {
            lock (Gate) return Playing.Count == 0 && Loaded.Count == 0 && _loading == null && !_decoding;
        }
    }

    /// <summary>
    /// Queues <paramref name="stream"/> to be decoded to its end, before the loaded ones when it is
    /// <paramref name="played"/> (the caller queues a stream once a kind).
    /// </summary>
    public static void Add(OggStream stream, bool played)
    {
        lock (Gate)
        {
            (played ? Playing : Loaded).Enqueue(stream);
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
            bool played;
            lock (Gate)
            {
                while (Playing.Count == 0 && Loaded.Count == 0 && _loading == null) Monitor.Wait(Gate);
                played = Playing.Count > 0;
                stream = played ? Playing.Dequeue() : _loading ??= Loaded.Dequeue();
                _decoding = true;
            }
            // A stretch at a time, so a reader waiting for the stream's lock never waits long.
            bool more = stream.DecodeNextStretch();
            lock (Gate)
            {
                if (played && more) Playing.Enqueue(stream);
                else if (!played && !more) _loading = null;
                _decoding = false;
            }
        }
    }
}
