using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// The trace hint of the current stroke: which stretch of its path the hint finger shows. Stands in for the
/// frame's hint system until that lands, with the same clear, add and move-back steps.
/// </summary>
public sealed class TraceHint
{
    private static readonly PerEngineState<TraceHint> _current = new();

    public static TraceHint Current => _current.Value;

    public SplinePath? Spline { get; private set; }
    public float StartPercent { get; private set; }
    public float TraceLength { get; private set; }
    public float MoveDuration { get; private set; }
    public SplineFollowMode FollowMode { get; private set; }

    public bool IsShown => Spline != null;

    public void ClearHints() => Spline = null;

    public void AddHintTrace(SplinePath? spline, float startPercent, float traceLength, float moveDuration, SplineFollowMode followMode)
    {
        Spline = spline;
        StartPercent = startPercent;
        TraceLength = traceLength;
        MoveDuration = moveDuration;
        FollowMode = followMode;
    }

    /// <summary>The shown stretch begins again at the percent, with the same length.</summary>
    public void ResetTrace(float percent)
    {
        if (Spline != null) StartPercent = percent;
    }
}
