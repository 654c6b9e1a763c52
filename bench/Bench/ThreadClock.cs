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

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
