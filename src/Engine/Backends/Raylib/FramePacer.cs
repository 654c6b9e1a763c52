using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// Keeps the window's frame rate, whether a frame is swapped into the window or shows nothing new: frames end on a
/// steady beat of the target length, and a frame's length is what the next frame's clock advances by. The wait
/// sleeps (raylib's own wait spins its last part, which at rest was a good share of a still screen's processor
/// time); a sleep that wakes a little late leaves the beat where it was, so lateness never adds up. A frame that
/// ends after its beat starts the beat again from its end. raylib's own pacing lives in its swap, which a frame
/// that shows nothing new leaves out.
/// </summary>
internal sealed class FramePacer
{
    private readonly Func<double> _clock;
    private readonly Action<double> _sleep;
    private double _lastEnd = -1.0;
    private double _beat;

    public FramePacer() : this(RL.GetTime, Sleep) { }

    /// <param name="clock">Seconds on a steady clock.</param>
    /// <param name="sleep">Sleeps about that many seconds, never fewer.</param>
    internal FramePacer(Func<double> clock, Action<double> sleep)
    {
        _clock = clock;
        _sleep = sleep;
    }

    /// <summary>Seconds a frame lasts at least; 0 runs frames as fast as they come (tests on the virtual clock).</summary>
    public double TargetSeconds { get; set; }

    /// <summary>Seconds from the end of the frame before the last to the end of the last; 0 before two frames ended.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Waits out the rest of the frame's time, then marks its end.</summary>
    public void EndFrame()
    {
        double now = _clock();
        if (TargetSeconds > 0.0 && _lastEnd >= 0.0)
        {
            double due = _beat + TargetSeconds;
            if (now < due)
            {
                _sleep(due - now);
                now = _clock();
                _beat = due;
            }
            else _beat = now;
        }
        else _beat = now;
        if (_lastEnd >= 0.0) LastFrameSeconds = now - _lastEnd;
        _lastEnd = now;
    }

    private static void Sleep(double seconds)
    {
        if (!OperatingSystem.IsLinux())
        {
            RL.WaitTime(seconds);
            return;
        }
        long nanoseconds = (long)Math.Ceiling(seconds * 1e9);
        var request = new TimeSpec { Seconds = nanoseconds / 1_000_000_000, Nanoseconds = nanoseconds % 1_000_000_000 };
        // A signal ends the sleep early: it goes on for what is left.
        while (nanosleep(ref request, out var left) != 0 && Marshal.GetLastPInvokeError() == Eintr) request = left;
    }

    private const int Eintr = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int nanosleep(ref TimeSpec request, out TimeSpec remaining);
}
