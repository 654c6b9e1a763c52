namespace BravikWorld.Engine;

/// <summary>A path tween set up in a scene: waypoints in local space, a delay and a duration, played on request.</summary>
public sealed class PathTweenComponent : Behaviour
{
    public Vector3[] Waypoints = Array.Empty<Vector3>();
    public float Delay;
    public float Duration = 1f;
    public PathType PathType = PathType.CatmullRom;
    public Ease Ease = Ease.Linear;

    private Tween? _running;

    /// <summary>Starts the path from the object's current place; a running one is killed first.</summary>
    public Tween? Play()
    {
        _running?.Kill();
        if (Waypoints.Length == 0) return null;
        _running = Transform.TweenLocalPath(Waypoints, Duration, PathType).SetDelay(Delay).SetEase(Ease).SetTarget(this);
        return _running;
    }

    protected override void OnDestroy() => _running?.Kill();
}
