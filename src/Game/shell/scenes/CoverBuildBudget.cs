using System.Collections;
using System.Diagnostics;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// A build spread over frames under the loader's cover: between two parts, <see cref="NextPart"/> goes straight on
/// while the frame's share of building is left and waits for the next frame once it is spent. A quick machine so
/// builds in a few frames (each costs a frame's drawing and its wait) and a slow one still keeps its frames short.
/// </summary>
public sealed class CoverBuildBudget
{
    /// <summary>Milliseconds of building a frame under the cover, by default.</summary>
    public const double DefaultFrameMilliseconds = 8;

    private static readonly PerEngineState<Setting> _setting = new();
    private long _since = Stopwatch.GetTimestamp();

    /// <summary>Milliseconds of building a frame under the cover; 0 builds a part a frame.</summary>
    public static double FrameMilliseconds { get => _setting.Value.Milliseconds; set => _setting.Value.Milliseconds = value; }

    /// <summary>Yielded between two parts: nothing to wait for while the frame's share is left, else the next frame.</summary>
    public IEnumerator NextPart()
    {
        if (Stopwatch.GetElapsedTime(_since).TotalMilliseconds < FrameMilliseconds) yield break;
        yield return null;
        _since = Stopwatch.GetTimestamp();
    }

    private sealed class Setting
    {
        public double Milliseconds = DefaultFrameMilliseconds;
    }
}
