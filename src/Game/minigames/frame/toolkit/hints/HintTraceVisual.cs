using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a trace hint: a finger carried along a stretch of a spline by a follower.</summary>
public class HintTraceVisual : Behaviour
{
    [SerializeField] private float _traceLength = 0.5f;
    [SerializeField] private SplineFollower? _hintFollower;
    [SerializeField] private GameObject? _finger;

    public float TraceLength { get => _traceLength; set => _traceLength = value; }

    public SplineFollower? Follower { get => _hintFollower; set => _hintFollower = value; }

    public GameObject? Finger { get => _finger; set => _finger = value; }

    /// <summary>The follower goes to the start of its range, which runs from the given percent for the trace length.</summary>
    public void ResetTrace(float startPercent)
    {
        if (_hintFollower == null) return;
        _hintFollower.ClipFrom = startPercent;
        _hintFollower.ClipTo = startPercent + _traceLength;
        _hintFollower.Restart(startPercent);
    }
}
