using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// A tracks level's sending and moving of things in the tween step, with the tweens' arithmetic (a delayed send on
/// unscaled time; a linear path from where the thing stands through its track's points, at the item's speed), but
/// with records kept and reused instead of a tween, a callback and a path made for every thing.
/// </summary>
public sealed class TrackMotion : IDisposable
{
    private readonly List<Send> _sends = new();
    private readonly List<Move> _moves = new();
    private readonly Stack<Move> _freeMoves = new();
    private readonly Action _step;
    private readonly Action<ObstacleData> _onSend;
    private readonly Action<AvoidObstacleItem> _onArrive;
    private readonly Dictionary<Vector3[], Spline> _paths = new(ReferenceEqualityComparer.Instance);
    private IDisposable? _registration;
    private float _timeScale = 1f;

    /// <param name="onSend">Called when a send's wait is over.</param>
    /// <param name="onArrive">Called when a thing has reached the end of its track.</param>
    public TrackMotion(Action<ObstacleData> onSend, Action<AvoidObstacleItem> onArrive)
    {
        _onSend = onSend;
        _onArrive = onArrive;
        _step = Step;
    }

    /// <summary>Sends waiting, for tests and checks.</summary>
    public int PendingSends => _sends.Count;

    /// <summary>Things moving along their tracks.</summary>
    public int MovingCount => _moves.Count;

    /// <summary>Sends <paramref name="data"/> after <paramref name="delay"/> seconds of unscaled time.</summary>
    public void SendLater(float delay, ObstacleData data)
    {
        Register();
        _sends.Add(new Send { Data = data, Duration = Math.Max(0f, delay), SkipFrame = SkipFrame() });
    }

    /// <summary>Room for <paramref name="sends"/> sends waiting at once.</summary>
    public void ReserveSends(int sends)
    {
        if (_sends.Capacity < sends) _sends.Capacity = sends;
    }

    /// <summary>Makes records for <paramref name="moves"/> things moving at once.</summary>
    public void Reserve(int moves)
    {
        if (_moves.Capacity < moves) _moves.Capacity = moves;
        for (int i = _moves.Count + _freeMoves.Count; i < moves; i++) _freeMoves.Push(new Move());
    }

    /// <summary>Makes the path a thing sent from the first of <paramref name="points"/> along them follows, its length table too.</summary>
    public void PreparePath(Vector3[] points)
    {
        if (points.Length > 0) _ = PathFrom(points[0], points).Length;
    }

    /// <summary>Forgets the sends still waiting.</summary>
    public void CancelSends() => _sends.Clear();

    /// <summary>Moves <paramref name="item"/> from where it stands through <paramref name="points"/> in <paramref name="duration"/> seconds at the current speed.</summary>
    public void Start(AvoidObstacleItem item, Vector3[] points, float duration)
    {
        Register();
        Stop(item);
        var move = _freeMoves.Count > 0 ? _freeMoves.Pop() : new Move();
        move.Item = item;
        move.Points = points;
        move.Duration = Math.Max(0f, duration);
        move.Position = 0f;
        move.Applied = false;
        move.Path = null;
        move.SkipFrame = SkipFrame();
        _moves.Add(move);
        item.TrackMotion = this;
    }

    /// <summary>Stops the thing where it is.</summary>
    public void Stop(AvoidObstacleItem item)
    {
        for (int i = _moves.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_moves[i].Item, item)) continue;
            Free(i);
        }
        if (ReferenceEquals(item.TrackMotion, this)) item.TrackMotion = null;
    }

    public bool IsMoving(AvoidObstacleItem item)
    {
        for (int i = 0; i < _moves.Count; i++)
            if (ReferenceEquals(_moves[i].Item, item)) return true;
        return false;
    }

    /// <summary>The speed factor of every move, as the item's speed sets it.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value;
    }

    public void StopAll()
    {
        for (int i = _moves.Count - 1; i >= 0; i--)
        {
            if (_moves[i].Item is { } item && ReferenceEquals(item.TrackMotion, this)) item.TrackMotion = null;
            Free(i);
        }
    }

    public void Dispose()
    {
        CancelSends();
        StopAll();
        _registration?.Dispose();
        _registration = null;
    }

    // What is started during the tween step waits for the next one, as a tween made by a tween's callback does.
    private static int SkipFrame() => FrameLoop.Current.Phase == FramePhase.Tweens ? Time.FrameCount : -1;

    private void Register() => _registration ??= FrameLoop.Current.Register(FramePhase.Tweens, _step, order: 1);

    private void Free(int index)
    {
        var move = _moves[index];
        _moves.RemoveAt(index);
        move.Item = null;
        move.Path = null;
        move.Points = Array.Empty<Vector3>();
        _freeMoves.Push(move);
    }

    private void Step()
    {
        int frame = Time.FrameCount;
        float unscaled = Time.UnscaledDeltaTime, scaled = Time.DeltaTime;
        int sends = _sends.Count;
        for (int i = 0; i < sends && i < _sends.Count; i++)
        {
            var send = _sends[i];
            if (send.SkipFrame == frame || unscaled <= 0f) continue;
            send.Position = Math.Clamp(send.Position + unscaled, 0f, send.Duration);
            if (send.Position < send.Duration)
            {
                _sends[i] = send;
                continue;
            }
            _sends.RemoveAt(i--);
            sends--;
            try { _onSend(send.Data); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        float dt = scaled * _timeScale;
        int count = _moves.Count;
        for (int i = 0; i < count && i < _moves.Count; i++)
        {
            var move = _moves[i];
            var item = move.Item;
            if (item == null || !EngineObject.IsAlive(item))
            {
                Free(i--);
                count--;
                continue;
            }
            if (move.SkipFrame == frame || dt <= 0f) continue;
            move.Path ??= PathFrom(item.Transform.Position, move.Points);
            float target = Math.Clamp(move.Position + dt, 0f, move.Duration);
            if (move.Applied && target == move.Position) continue;
            move.Applied = true;
            move.Position = target;
            float t = move.Duration <= 0f ? 1f : Math.Clamp(target / move.Duration, 0f, 1f);
            item.Transform.Position = move.Path.Evaluate(t);
            if (target < move.Duration) continue;
            Free(i--);
            count--;
            if (ReferenceEquals(item.TrackMotion, this)) item.TrackMotion = null;
            try { _onArrive(item); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>The path from <paramref name="start"/> through the track's points; made once per track for the start the track's things have.</summary>
    private Spline PathFrom(Vector3 start, Vector3[] points)
    {
        if (_paths.TryGetValue(points, out var kept) && kept.Points.Count == points.Length + 1 && kept.Points[0] == start) return kept;
        var path = new Spline(PathPoints(start, points), SplineType.CatmullRom, false, Spline.DefaultResolution);
        if (kept == null || points.Length > 0 && start == points[0]) _paths[points] = path;
        return path;
    }

    private static List<Vector3> PathPoints(Vector3 start, Vector3[] points)
    {
        var list = new List<Vector3>(points.Length + 1) { start };
        list.AddRange(points);
        return list;
    }

    private struct Send
    {
        public ObstacleData Data;
        public float Duration;
        public float Position;
        public int SkipFrame;
    }

    private sealed class Move
    {
        public AvoidObstacleItem? Item;
        public Vector3[] Points = Array.Empty<Vector3>();
        public Spline? Path;
        public float Duration;
        public float Position;
        public bool Applied;
        public int SkipFrame;
    }
}
