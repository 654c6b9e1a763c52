using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Frames of a running App for the scene benchmarks. While a scene is switching, frames advance by the wall time
/// they took (at most a third of a second, as the engine caps it) and a quicker frame is held to a sixtieth of a
/// second, as the App's window paces it, so fades and the workers behind them get the time they would on screen; steady
/// frames advance by a fixed sixtieth of a second. Steady frames are timed and their main-thread allocations
/// counted into buffers made beforehand, so the measuring itself allocates nothing.
/// </summary>
public sealed class SceneClock(EngineHost host)
{
    private const int MaxSwitchFrames = 3000;
    private const double PacedFrameSeconds = 1 / 60.0;
    private double _lastSeconds = 1 / 60.0;

    /// <summary>
    /// Every frame held to at least a sixtieth of a second (<c>--window</c>), as the App's window paces them, so
    /// animations take the wall time they would on screen and the threads behind the main one get theirs.
    /// </summary>
    public bool Paced { get; init; }

    /// <summary>When set, each paced frame's end (seconds since <see cref="FrameLogStart"/>), its wall time and the scene shown.</summary>
    public List<(double At, double Ms, string Scene)>? FrameLog { get; set; }

    /// <summary>With <see cref="FrameLog"/>, where each logged frame's time went.</summary>
    public PhaseTimes? Phases { get; set; }

    /// <summary>With <see cref="FrameLog"/>, where the main thread waited in each logged frame.</summary>
    public MainThreadWaits? Waits { get; set; }

    public long FrameLogStart { get; set; } = Stopwatch.GetTimestamp();

    /// <summary>When set, where each steady frame's time went (<c>--long-frames</c>).</summary>
    public LongFrameProbe? Probe { get; set; }

    /// <summary>One frame paced by the last one's wall time; gives its wall time in milliseconds (a held frame's wait left out).</summary>
    public double Step()
    {
        long start = Stopwatch.GetTimestamp();
        var window = host.Backend.Device as RaylibRenderDevice;
        var uploads = window?.UploadTime ?? TimeSpan.Zero;
        long uploadedBytes = window?.UploadedBytes ?? 0;
        int made = SvgPicture.RastersMadeInDraws;
        MadeInDraws.Clear();
        var runtime = FrameLog != null ? RuntimeWork.Now() : default;
        Waits?.FrameStarts();
        host.Step(1, Math.Clamp(_lastSeconds, 1 / 60.0, 1 / 3.0));
        _lastSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double ms = _lastSeconds * 1000.0;
        string waits = Waits?.FrameEnded(30) ?? "";
        FrameLog?.Add((Stopwatch.GetElapsedTime(FrameLogStart).TotalSeconds, ms, SceneManager.GetActiveScene().Name
            + (Phases != null && ms > 30 ? "; " + Phases.Last(Stopwatch.GetTimestamp()) + UploadsOf(window, uploads, uploadedBytes, made) + RuntimeWork.Now().Since(runtime) + waits : "")));
        if (Paced) Hold(ms);
        return ms;
    }

    /// <summary>With <see cref="FrameLog"/>, the pictures the frame's draws rasterised themselves.</summary>
    private static readonly List<string> MadeInDraws = new();

    /// <summary>Names the pictures the draws rasterise themselves in the frame log's notes.</summary>
    public static void NamePicturesMadeInDraws() => SvgPicture.MadeInDraw += static picture => MadeInDraws.Add(picture.Name);

    /// <summary>A logged frame's texture uploads and pictures rasterised in its draws, when it had any.</summary>
    private static string UploadsOf(RaylibRenderDevice? window, TimeSpan before, long bytesBefore, int madeBefore)
    {
        double upload = ((window?.UploadTime ?? TimeSpan.Zero) - before).TotalMilliseconds;
        double mb = ((window?.UploadedBytes ?? 0) - bytesBefore) / 1048576.0;
        double ahead = SvgPicture.AheadBytesTakenThisFrame / 1048576.0;
        int made = SvgPicture.RastersMadeInDraws - madeBefore;
        return (upload >= 1 ? $"; uploads {upload:F0} ms ({mb:F1} MB, {ahead:F1} MB of rasters made ahead taken)" : "") + (made > 0 ? $"; {made} pictures rasterised in draws ({string.Join(", ", MadeInDraws)})" : "");
    }

    /// <summary>With <see cref="FrameLog"/> kept past the start (<c>--frame-log</c>): a switch's frames over 30 ms, then forgets them.</summary>
    public bool LogSwitches { get; init; }

    private void PrintLongFrames()
    {
        if (!LogSwitches || FrameLog is not { } log) return;
        foreach (var (at, ms, scene) in log.Where(static f => f.Ms > 30)) Console.WriteLine($"  at {at:F2} s: {ms:F0} ms ({scene})");
        log.Clear();
    }

    private static void Hold(double frameMs)
    {
        if (frameMs < PacedFrameSeconds * 1000.0) Thread.Sleep(TimeSpan.FromMilliseconds(PacedFrameSeconds * 1000.0 - frameMs));
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Frames until <paramref name="done"/> holds; false when it never did.</summary>
    public bool Until(Func<bool> done, int maxFrames = MaxSwitchFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>
    /// The frames of a switch, each paced to at least a sixtieth of a second: from the frame after
    /// <paramref name="start"/> (a tap, say) until <paramref name="done"/> holds; null when the switch never ended or
    /// <paramref name="failed"/> (given the frames so far) says it never will.
    /// </summary>
    public SceneSwitch? Switch(Action start, Func<bool> done, Func<int, bool>? failed = null)
    {
        ResetPeakResident();
        if (LogSwitches) FrameLog?.Clear();
        start();
        long began = Stopwatch.GetTimestamp();
        double longest = 0, first = 0;
        // The last collection index before the frame the latest full collection started in.
        long fullStartedAfter = -1;
        for (int frames = 1; frames <= MaxSwitchFrames; frames++)
        {
            long frameStart = Stopwatch.GetTimestamp();
            long index = GC.GetGCMemoryInfo(GCKind.Any).Index;
            int full = GC.CollectionCount(GC.MaxGeneration);
            double ms = Step();
            if (GC.CollectionCount(GC.MaxGeneration) != full) fullStartedAfter = index;
            if (frames == 1) first = ms;
            longest = Math.Max(longest, ms);
            if (done())
            {
                PrintLongFrames();
                bool running = fullStartedAfter >= 0 && GC.GetGCMemoryInfo(GCKind.Background).Index <= fullStartedAfter
                    && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index <= fullStartedAfter;
                return new SceneSwitch(frames, longest, first, Stopwatch.GetElapsedTime(began).TotalSeconds) { FullCollectionRunning = running };
            }
            if (failed?.Invoke(frames) == true) return null;
            var left = TimeSpan.FromSeconds(PacedFrameSeconds) - Stopwatch.GetElapsedTime(frameStart);
            if (left > TimeSpan.Zero) Thread.Sleep(left);
        }
        return null;
    }

    /// <summary>Steady frames of a settled scene: wall time and main-thread allocations of each, the clock's own left out.</summary>
    public SteadyFigures Steady(int frames) => Steady(frames, null);

    /// <summary>
    /// Up to <paramref name="frames"/> steady frames, stopping early once <paramref name="going"/> turns false. The last
    /// frame, after which it turned false (the scene's end, where what follows begins: an episode's next clip, its
    /// scene's pictures read ahead on workers), counts in the times; its bytes, and the other threads' from its start
    /// on, are what follows and are left out.
    /// </summary>
    public SteadyFigures Steady(int frames, Func<bool>? going)
    {
        var milliseconds = new double[frames];
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        long allThreadsStart = GC.GetTotalAllocatedBytes(precise: true);
        long allThreadsEnd = -1, lastFrameStart = allThreadsStart, lastFrameBytes = 0;
        long allocated = 0;
        int byteFrames = frames;
        Probe?.Reserve(frames);
        for (int i = 0; i < frames; i++)
        {
            if (going != null && !going())
            {
                frames = Math.Max(1, i);
                Array.Resize(ref milliseconds, frames);
                if (i >= 2)
                {
                    byteFrames = i - 1;
                    allocated -= lastFrameBytes;
                    allThreadsEnd = lastFrameStart;
                }
                else byteFrames = frames;
                break;
            }
            if (going != null) lastFrameStart = GC.GetTotalAllocatedBytes(precise: true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step(1, 1 / 60.0);
            long end = Stopwatch.GetTimestamp();
            Probe?.FrameEnded(end);
            lastFrameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += lastFrameBytes;
            milliseconds[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
            if (Paced) Hold(milliseconds[i]);
        }
        long allThreads = (allThreadsEnd >= 0 ? allThreadsEnd : GC.GetTotalAllocatedBytes(precise: true)) - allThreadsStart;
        Array.Sort(milliseconds);
        return new SteadyFigures(frames, allocated / byteFrames, milliseconds[frames / 2], milliseconds[^1], GC.CollectionCount(0) - collections[0])
        {
            P99Ms = milliseconds[Math.Max(0, (int)Math.Ceiling(frames * 0.99) - 1)],
            OverFrameBudget = milliseconds.Count(static ms => ms > PacedFrameSeconds * 1000.0),
            AllThreadsBytesPerFrame = allThreads / byteFrames,
            Gen1Collections = GC.CollectionCount(1) - collections[1],
            Gen2Collections = GC.CollectionCount(2) - collections[2],
            ResidentMb = MemoryBench.Status("VmRSS") / 1024.0,
            PeakResidentMb = MemoryBench.Status("VmHWM") / 1024.0,
        };
    }

    /// <summary>Sets the process's peak resident memory back to what it holds now, so the next peak is the next scene's own.</summary>
    public static void ResetPeakResident() => MemoryBench.ResetPeak();
}
