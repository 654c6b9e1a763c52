/*
 * Builds a spline from the target's position at startup and the stored waypoints, then places the
 * target on it at each eased progress. With LookAhead above 0 and a RotationSetter it also turns
 * the target towards a point further along. The loop number is ignored, so incremental loops run
 * over the same path again.
 */
namespace BravikWorld.Engine;

/// <summary>Moves a position along a path through waypoints at constant speed, from where the target stands.</summary>
public sealed class PathTween : ProgressTween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;

    /// <summary>
    /// A share of the path, not a distance: 0.1 at progress 0.5 looks at 0.6. Zero leaves the
    /// rotation alone.
    /// </summary>
    internal float LookAhead;
    internal bool LookAhead2D = true;
    internal Action<Quaternion>? RotationSetter;

    public PathTween(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type, int resolution)
    {
        _getter = getter;
        _setter = setter;
        // Copied, so later changes to the caller's array do not bend the path.
        _waypoints = waypoints.ToArray();
        _type = type;
        _resolution = Math.Max(1, resolution);
        DurationValue = Math.Max(0f, duration);
    }

    /// <summary>The path, known once the tween has started (it begins at the target's start position).</summary>
    public Spline? Path { get; private set; }

    protected override bool Startup()
    {
        // The pattern already rules out a null reference, so this catches an engine object whose
        // own == reports it as null, before the getter touches it.
        if (Target is EngineObject target && target == null) return false;
        var points = new List<Vector3> { _getter() };
        points.AddRange(_waypoints);
        Path = new Spline(points, _type == PathType.Linear ? SplineType.Linear : SplineType.CatmullRom, false, _resolution);
        return true;
    }

    protected override void Evaluate(float eased, int loop)
    {
        if (Path == null) return;
        var position = Path.Evaluate(eased);
        _setter(position);
        if (LookAhead <= 0f || RotationSetter == null) return;
        var ahead = Path.Evaluate(Mathf.Min(1f, eased + LookAhead));
        var direction = ahead - position;
        // At the end of the path both points coincide, so the spline's own direction takes over;
        // if that is zero too, the last rotation stays.
        if (direction.SqrMagnitude < 1e-12f) direction = Path.EvaluateDirection(eased);
        if (direction.SqrMagnitude < 1e-12f) return;
        RotationSetter(LookAhead2D
            ? Quaternion.Euler(0f, 0f, Mathf.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg)
            : Quaternion.LookRotation(direction));
    }
}
