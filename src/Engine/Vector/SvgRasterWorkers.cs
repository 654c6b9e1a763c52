using System.Diagnostics;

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
    private static readonly Queue<SvgRasterJob> _urgent = new();
    private static int _idle;
    private static readonly Stack<SvgRasterJob> _free = new();
    private static bool _started;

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

    public static void Queue(SvgRasterJob job)
    {
        lock (_queue)
        {
            if (!_started) Start();
            _queue.Enqueue(job);
            Monitor.Pulse(_queue);
        }
    }

    /// <summary>How long a caller waits for an idle worker to take a raster it needs now before making it itself.</summary>
    private static readonly long HandOffTicks = Stopwatch.Frequency / 5000;

    /// <summary>
    /// Makes the raster before returning: on an idle worker when one takes it at once (before the queue), else on
    /// this thread. The caller spins meanwhile rather than sleeping, so a busy machine does not delay its frame.
    /// </summary>
    public static void RunNow(SvgRasterJob job)
    {
        bool handed = false;
        lock (_queue)
        {
            if (!_started) Start();
            if (_idle > _urgent.Count)
            {
                handed = true;
                _urgent.Enqueue(job);
                Monitor.PulseAll(_queue);
            }
        }
        if (handed)
        {
            long until = Stopwatch.GetTimestamp() + HandOffTicks;
            while (!job.TakenByWorker && Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
        }
        if (job.Claim(byWorker: false))
        {
            job.Run();
            return;
        }
        while (!job.IsCompleted) Thread.SpinWait(20);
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
                _idle++;
                while (_queue.Count == 0 && _urgent.Count == 0) Monitor.Wait(_queue);
                _idle--;
                job = _urgent.Count > 0 ? _urgent.Dequeue() : _queue.Dequeue();
            }
            // A caller that stopped waiting for a worker makes it itself.
            if (job.Claim(byWorker: true)) job.Run();
        }
    }
}
