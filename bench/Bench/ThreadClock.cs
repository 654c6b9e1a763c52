using System.Runtime.InteropServices;

namespace BravikWorld.Bench;

/// <summary>The calling thread's own processor time: steadier than wall time on a machine shared with other work.</summary>
public static class ThreadClock
{
    private const int ClockThreadCpuTime = 3;

    public static double ProcessorMs()
    {
        clock_gettime(ClockThreadCpuTime, out var now);
        return now.Seconds * 1000.0 + now.Nanoseconds / 1e6;
    }

    // Linux counts threads' times in ticks of 1/100 s.
    private const double TickSeconds = 0.01;

    /// <summary>Processor time so far of the software renderer's threads (Mesa's llvmpipe names them), from /proc.</summary>
    public static double RendererSeconds()
    {
        long ticks = 0;
        foreach (var (task, stat, close) in RendererTasks())
        {
            // After the name: state, then fields 4..; user and system time are the 14th and 15th fields.
            var fields = stat[(close + 2)..].Split(' ');
            ticks += long.Parse(fields[11]) + long.Parse(fields[12]);
        }
        return ticks * TickSeconds;
    }

    /// <summary>
    /// How often the software renderer's threads have gone to sleep so far, all of them together: each time a frame
    /// hands them work after they ran out, every one of them wakes and sleeps again.
    /// </summary>
    public static (long Sleeps, int Threads) RendererSleeps()
    {
        long sleeps = 0;
        int threads = 0;
        foreach (var (task, _, _) in RendererTasks())
        {
            string status;
            try
            {
                status = File.ReadAllText(Path.Combine(task, "status"));
            }
            catch (IOException)
            {
                continue;
            }
            const string Key = "voluntary_ctxt_switches:";
            int at = status.IndexOf("\n" + Key, StringComparison.Ordinal);
            if (at < 0) continue;
            int start = at + Key.Length + 1, end = status.IndexOf('\n', start);
            sleeps += long.Parse(status.AsSpan(start, (end < 0 ? status.Length : end) - start).Trim());
            threads++;
        }
        return (sleeps, threads);
    }

    /// <summary>The renderer's threads: each one's folder under /proc, its stat line and where its name ends there.</summary>
    private static IEnumerable<(string Task, string Stat, int NameEnd)> RendererTasks()
    {
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
                continue;
            }
            int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
            if (open < 0 || close < open || !stat.AsSpan(open + 1, close - open - 1).StartsWith("llvmpipe")) continue;
            yield return (task, stat, close);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
