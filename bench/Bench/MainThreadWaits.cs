using System.Diagnostics;

namespace BravikWorld.Bench;

/// <summary>
/// Where the main thread's wall time went beyond its own processor time, for the frame log: from the kernel's
/// scheduler figures, the time it was ready but not run (a loaded machine) and the time it slept; and from a
/// watcher's samples every two milliseconds, the system calls it slept in (a futex is a lock or a wait).
/// </summary>
public sealed class MainThreadWaits : IDisposable
{
    private readonly string _task;
    private readonly Thread _watcher;
    private readonly Dictionary<string, int> _samples = new(StringComparer.Ordinal);
    private volatile bool _stopped;
    private long _frameStart;
    private long _onCpu, _queued;

    /// <summary>Made on the main thread, whose task it watches.</summary>
    public MainThreadWaits()
    {
        _task = new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(returnFinalTarget: false)?.FullName ?? "/proc/thread-self";
        _watcher = new Thread(Watch) { IsBackground = true, Name = "frame-log waits" };
        _watcher.Start();
    }

    public void FrameStarts()
    {
        (_onCpu, _queued) = SchedStat();
        lock (_samples) _samples.Clear();
        Volatile.Write(ref _frameStart, Stopwatch.GetTimestamp());
    }

    /// <summary>The note of the frame just ended, when it took over <paramref name="overMs"/>: queued and sleeping times and the calls slept in.</summary>
    public string FrameEnded(double overMs)
    {
        long start = Interlocked.Exchange(ref _frameStart, 0);
        if (Stopwatch.GetElapsedTime(start).TotalMilliseconds <= overMs) return "";
        var (onCpu, queued) = SchedStat();
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double run = (onCpu - _onCpu) / 1e6, ready = (queued - _queued) / 1e6;
        string note = $"; main thread ran {run:F0} ms, waited for a processor {ready:F0} ms, slept {Math.Max(0, wall - run - ready):F0} ms";
        lock (_samples)
            if (_samples.Count > 0) note += " (" + string.Join(", ", _samples.OrderByDescending(static s => s.Value).Select(static s => $"{s.Key} {s.Value * 2} ms")) + ")";
        return note;
    }

    private (long OnCpu, long Queued) SchedStat()
    {
        try
        {
            var fields = File.ReadAllText(_task + "/schedstat").Split(' ');
            return (long.Parse(fields[0]), long.Parse(fields[1]));
        }
        catch (IOException)
        {
            return (0, 0);
        }
    }

    private void Watch()
    {
        while (!_stopped)
        {
            Thread.Sleep(2);
            long start = Volatile.Read(ref _frameStart);
            if (start == 0 || Stopwatch.GetElapsedTime(start).TotalMilliseconds < 10) continue;
            string call;
            try
            {
                var text = File.ReadAllText(_task + "/syscall");
                int space = text.IndexOf(' ');
                call = space < 0 ? text.Trim() : Named(text[..space]);
            }
            catch (IOException)
            {
                continue;
            }
            if (call == "running") continue;
            lock (_samples) _samples[call] = _samples.GetValueOrDefault(call) + 1;
        }
    }

    // The x86-64 numbers of the calls a frame sleeps in.
    private static string Named(string number) => number switch
    {
        "0" => "read",
        "1" => "write",
        "74" => "fsync",
        "75" => "fdatasync",
        "82" => "rename",
        "87" => "unlink",
        "262" => "fstatat",
        "7" => "poll",
        "17" => "pread",
        "23" => "select",
        "35" => "nanosleep",
        "202" => "futex",
        "232" => "epoll_wait",
        "230" => "clock_nanosleep",
        "9" => "mmap",
        "11" => "munmap",
        "28" => "madvise",
        "257" => "openat",
        _ => "call " + number,
    };

    public void Dispose()
    {
        _stopped = true;
        _watcher.Join();
    }
}
