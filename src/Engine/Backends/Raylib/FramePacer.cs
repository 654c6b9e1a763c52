using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// Keeps the window's frame rate, whether a frame is swapped into the window or shows nothing new: each frame ends
/// no sooner than the target after the one before, and its length is what the next frame's clock advances by.
/// raylib's own pacing lives in its swap, which a frame that shows nothing new leaves out.
/// </summary>
internal sealed class FramePacer
{
    private double _lastEnd = -1.0;

    /// <summary>Seconds a frame lasts at least; 0 runs frames as fast as they come (tests on the virtual clock).</summary>
    public double TargetSeconds { get; set; }

    /// <summary>Seconds from the end of the frame before the last to the end of the last; 0 before two frames ended.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Waits out the rest of the frame's time, then marks its end.</summary>
    public void EndFrame()
    {
        double now = RL.GetTime();
        if (TargetSeconds > 0.0 && _lastEnd >= 0.0 && now - _lastEnd < TargetSeconds)
        {
            RL.WaitTime(TargetSeconds - (now - _lastEnd));
            now = RL.GetTime();
        }
        if (_lastEnd >= 0.0) LastFrameSeconds = now - _lastEnd;
        _lastEnd = now;
    }
}
