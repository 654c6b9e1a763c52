using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// A thing that hops from track to track: every few seconds it leaps forward onto the next of the background's
/// tracks (the last wraps to the first) and runs on along it to its end.
/// </summary>
public sealed class AvoidObstacleItemByPath : AvoidObstacleItem
{
    public const float HopDuration = 0.5f;

    [SerializeField] private bool _canAutoMove = true;
    [SerializeField] private float _moveIntervalTime = 1.5f;
    private ScenePath?[] _paths = Array.Empty<ScenePath?>();
    private int _currentIndex;
    // Its own movement after a hop; the track tween it was given is the base's.
    private Tween? _ownMoveTween;
    private float _currentTime;
    private readonly List<Vector3> _newPaths = new();
    private float _moveTime;
    // The hop under way: the track it lands on and the time to run it, read by its callbacks (made once).
    private Vector3[] _rest = Array.Empty<Vector3>();
    private float _runTime;
    private Action? _landed, _ranOut;

    public int CurrentIndex => _currentIndex;

    public float MoveTime => _moveTime;

    public IReadOnlyList<Vector3> NewPaths => _newPaths;

    public void SetPath(ScenePath?[] paths, int index)
    {
        _paths = paths;
        _currentIndex = index;
    }

    public override void SetMoveTween(Tween tween, float moveTime)
    {
        base.SetMoveTween(tween, moveTime);
        _moveTime = moveTime;
    }

    public override void SetMoveTime(float moveTime) => _moveTime = moveTime;

    public override void UpdateMove()
    {
        if (!_canAutoMove || !IsActive) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime < _moveIntervalTime) return;
        _currentTime = 0f;
        Hop();
    }

    private void Hop()
    {
        if (_paths.Length == 0 || _paths[_currentIndex] is not { } current) return;
        float x = Transform.Position.X;
        int i = FirstLeftOf(current, x);
        if (i < 0) return;
        int nextIndex = (_currentIndex + 1) % _paths.Length;
        if (_paths[nextIndex] is not { } nextPath) return;
        int n = nextPath.Count;
        if (i >= n) return;
        StopMove();
        _ownMoveTween?.Kill();
        _currentIndex = nextIndex;
        _moveTime = _moveTime / n * (n - i + 1);
        _newPaths.Clear();
        for (int k = i; k < n; k++) _newPaths.Add(nextPath.PointAt(k));
        _rest = _newPaths.ToArray();
        _runTime = _moveTime;
        _ownMoveTween = Transform.TweenMove(_rest[0], HopDuration).OnComplete(_landed ??= Landed);
    }

    // A later hop kills the tween first, so these read the hop that started them.
    private void Landed()
    {
        if (!IsAlive(this)) return;
        _ownMoveTween = Transform.TweenPath(_rest, _runTime).SetEase(Ease.Linear).OnComplete(_ranOut ??= RanOut);
    }

    private void RanOut()
    {
        if (IsAlive(this)) Dispose(0f);
    }

    /// <summary>The first point left of <paramref name="x"/>, -1 for none (read point by point: no closure or array made each hop).</summary>
    private static int FirstLeftOf(ScenePath path, float x)
    {
        for (int i = 0; i < path.Count; i++)
            if (path.PointAt(i).X < x) return i;
        return -1;
    }

    /// <summary>Met by the item: it stops where it is, so its node stays for the destroy event.</summary>
    public override void TriggerOther()
    {
        _ownMoveTween?.Kill();
        base.TriggerOther();
    }

    public override void Dispose(float delay)
    {
        _ownMoveTween?.Kill();
        base.Dispose(delay);
    }

    protected override void StopTweens()
    {
        base.StopTweens();
        _ownMoveTween?.Kill();
    }

    protected override void ResetState()
    {
        _paths = Array.Empty<ScenePath?>();
        _currentIndex = 0;
        _ownMoveTween = null;
        _currentTime = 0f;
        _newPaths.Clear();
        _moveTime = 0f;
        _rest = Array.Empty<Vector3>();
        _runTime = 0f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ownMoveTween?.Kill();
    }
}
