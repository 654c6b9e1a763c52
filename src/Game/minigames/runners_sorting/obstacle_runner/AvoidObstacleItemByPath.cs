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
    // Its own movement after a hop (recycled tweens); the track tween it was given is the base's.
    private TweenHandle _ownMoveTween;
    private float _currentTime;
    private readonly List<Vector3> _newPaths = new();
    private float _moveTime;
    // The hop under way: the time to run the track it lands on (in _newPaths), read by its callbacks (made once).
    private float _runTime;
    private Action? _landed, _ranOut, _startRun;
    private Func<Vector3>? _readPosition;
    private Action<Vector3>? _writePosition;
    private Func<float>? _readRun;
    private Action<float>? _writeRun;
    // The run's curve from where the frog landed, one kept per point count so no hop makes a new one.
    private readonly List<Spline?> _runCurves = new();
    private Spline? _runCurve;

    public int CurrentIndex => _currentIndex;

    public float MoveTime => _moveTime;

    public IReadOnlyList<Vector3> NewPaths => _newPaths;

    public void SetPath(ScenePath?[] paths, int index)
    {
        _paths = paths;
        _currentIndex = index;
        ReadyHops(paths);
    }

    /// <summary>
    /// Readies the curves of runs along any of <paramref name="paths"/> with their length tables, and the hop's
    /// callbacks, so a kept frog's first hops make nothing.
    /// </summary>
    public void ReadyHops(ScenePath?[] paths)
    {
        for (int p = 0; p < paths.Length; p++)
        {
            if (paths[p] is not { } path) continue;
            ReadyRunCurves(path.Count + 1);
            if (_newPaths.Capacity < path.Count) _newPaths.Capacity = path.Count;
        }
        _readPosition ??= ReadPosition;
        _writePosition ??= WritePosition;
        _landed ??= Landed;
        _readRun ??= ReadRun;
        _writeRun ??= WriteRun;
        _startRun ??= StartRun;
        _ranOut ??= RanOut;
    }

    /// <summary>Readies the run curves up to <paramref name="points"/> points and their length tables.</summary>
    private void ReadyRunCurves(int points)
    {
        for (int count = _runCurves.Count; count <= points; count++)
        {
            if (count < 2)
            {
                _runCurves.Add(null);
                continue;
            }
            var curve = new Spline { Type = SplineType.CatmullRom, Resolution = Spline.DefaultResolution };
            curve.Points.Capacity = count;
            for (int k = 0; k < count; k++) curve.Points.Add(new Vector3(k, 0f, 0f));
            _ = curve.Length;
            _runCurves.Add(curve);
        }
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
        _ownMoveTween.Kill();
        _currentIndex = nextIndex;
        _moveTime = _moveTime / n * (n - i + 1);
        _newPaths.Clear();
        for (int k = i; k < n; k++) _newPaths.Add(nextPath.PointAt(k));
        _runTime = _moveTime;
        _ownMoveTween = Tween.To(_readPosition ??= ReadPosition, _writePosition ??= WritePosition, _newPaths[0], HopDuration)
            .SetTarget(Transform).OnComplete(_landed ??= Landed).SetRecyclable().Handle();
    }

    private Vector3 ReadPosition() => Transform.Position;

    private void WritePosition(Vector3 position) => Transform.Position = position;

    // A later hop kills the tween first, so these read the hop that started them.
    private void Landed()
    {
        if (!IsAlive(this)) return;
        // The run along the track at constant speed: a linear 0..1 along a curve from where the frog stands when it starts.
        _ownMoveTween = Tween.To(_readRun ??= ReadRun, _writeRun ??= WriteRun, 1f, _runTime).SetEase(Ease.Linear)
            .SetTarget(Transform).OnStart(_startRun ??= StartRun).OnComplete(_ranOut ??= RanOut).SetRecyclable().Handle();
    }

    private static float ReadRun() => 0f;

    private void StartRun()
    {
        ReadyRunCurves(_newPaths.Count + 1);
        var curve = _runCurves[_newPaths.Count + 1]!;
        var points = curve.Points;
        points.Clear();
        points.Add(Transform.Position);
        for (int k = 0; k < _newPaths.Count; k++) points.Add(_newPaths[k]);
        curve.Rebuild();
        _runCurve = curve;
    }

    private void WriteRun(float percent)
    {
        if (_runCurve != null) Transform.Position = _runCurve.Evaluate(percent);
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
        _ownMoveTween.Kill();
        base.TriggerOther();
    }

    public override void Dispose(float delay)
    {
        _ownMoveTween.Kill();
        base.Dispose(delay);
    }

    protected override void StopTweens()
    {
        base.StopTweens();
        _ownMoveTween.Kill();
    }

    protected override void ResetState()
    {
        _paths = Array.Empty<ScenePath?>();
        _currentIndex = 0;
        _ownMoveTween = default;
        _currentTime = 0f;
        _newPaths.Clear();
        _moveTime = 0f;
        _runTime = 0f;
        _runCurve = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ownMoveTween.Kill();
    }
}
