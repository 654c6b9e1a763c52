namespace BravikWorld.Engine;

/// <summary>
/// Long-lived background threads that make rasters started ahead, oldest first, from one queue of reused jobs
/// (a task and closure per raster would be garbage on the main thread each time one starts).
/// </summary>
internal static class SvgRasterWorkers
{
    /// <summary>Threads making rasters side by side (loading starts many at once).</summary>
    public static readonly int ThreadCount = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    private static readonly Queue<SvgRasterJob> _queue = new();
    // Rasters a draw waits for, made before any in _queue (guarded by _queue's lock).
    private static readonly Queue<SvgRasterJob> _first = new();
    private static readonly Stack<SvgRasterJob> _free = new();
    private static bool _started;
    // Jobs queued and not yet made.
    private static readonly object _idle = new();
    private static int _outstanding;

    /// <summary>A job to fill and <see cref="Queue"/>: a kept one when one is free.</summary>
    public static SvgRasterJob Rent()
    {
        lock (_free) return _free.Count > 0 ? _free.Pop() : new SvgRasterJob();
    }

    /// <summary>Gives back a job whose result was taken or dropped.</summary>
    public static void Return(SvgRasterJob job)
    {
        if (!job.IsCompleted) return;
        lock (_free) _free.Push(job);
    }

    /// <summary>Queues the job for a worker; <paramref name="first"/> before every job not taken yet (a draw waits for it).</summary>
    public static void Queue(SvgRasterJob job, bool first = false)
    {
        lock (_queue)
        {
            if (!_started) Start();
            lock (_idle) _outstanding++;
            (first ? _first : _queue).Enqueue(job);
            Monitor.Pulse(_queue);
        }
    }

    /// <summary>
    /// Starts the threads now rather than at the first queued raster: each start waits for its thread to run, which
    /// the engine's start does on a worker while the window opens rather than in the first frame.
    /// </summary>
    public static void StartThreads()
    {
        lock (_queue)
        {
            if (!_started) Start();
        }
    }

    /// <summary>Makes the raster on this thread before returning (a draw that needs it now).</summary>
    public static void RunNow(SvgRasterJob job)
    {
        job.Run();
    }

    private static void Start()
    {
        _started = true;
        for (int i = 0; i < ThreadCount; i++)
            new Thread(Work) { IsBackground = true, Name = "Raster worker " + (i + 1) }.Start();
    }

    private static void Work()
    {
        while (true)
        {
            SvgRasterJob job;
            lock (_queue)
            {
                while (_queue.Count == 0 && _first.Count == 0) Monitor.Wait(_queue);
                job = _first.Count > 0 ? _first.Dequeue() : _queue.Dequeue();
            }
            job.Run();
            lock (_idle)
            {
                if (--_outstanding == 0) Monitor.PulseAll(_idle);
            }
        }
    }

    /// <summary>Waits until every queued job is made; false when <paramref name="limit"/> passed first.</summary>
    public static bool WaitUntilIdle(TimeSpan limit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        lock (_idle)
        {
            while (_outstanding > 0)
            {
                var left = limit - clock.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_idle, left);
            }
        }
        return true;
    }
}
