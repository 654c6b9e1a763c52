using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// Runs each thing along one of the scene's tracks at the item's speed, lets things meet the item only inside the
/// play area, counts a missed thing against the item, and once the game is over and the way is clear lets the item
/// leave and scores the level.
/// </summary>
public class BackgroundControllerByPath : BackgroundControllerBase
{
    [SerializeField] protected ScenePath?[] _paths = Array.Empty<ScenePath?>();
    [SerializeField] protected Transform? _rotateBackground;
    [SerializeField] protected float _normalDuration = 5f;
    [SerializeField] protected MinMaxRange _rotateSpeed = new(0f, 0f);
    [SerializeField] protected AvoidObstacleLevelControllerBase? _controller;
    [SerializeField] protected Collider2D? _area;
    protected ObstaclesLibrary? _obstaclesLibrary;
    protected readonly Dictionary<Transform, float> _rotaTransformsDictionary = new();
    protected readonly List<AvoidObstacleItem> _avoidObstacleItems = new();
    protected float _createIntervalTime;
    protected bool _gameStart;
    // Sends things after their waits and moves them along their tracks; made on first use.
    private TrackMotion? _motion;
    private Action<AvoidObstacleItem>? _onDestroyItem;
    private Vector3[]?[] _trackPoints = Array.Empty<Vector3[]?>();
    private ScenePath?[]? _tracks;

    public override IReadOnlyList<AvoidObstacleItem> Items => _avoidObstacleItems;

    public override void Initialize(ObstaclesLibrary library)
    {
        _obstaclesLibrary = library;
        _createIntervalTime = 0f;
        if (_controllerItem != null)
        {
            _controllerItem.OnSpeedChange -= HandleSpeedChange;
            _controllerItem.OnSpeedChange += HandleSpeedChange;
        }
        _rotaTransformsDictionary.Clear();
        if (_rotateBackground != null)
            foreach (var child in _rotateBackground.Children) _rotaTransformsDictionary[child] = _rotateSpeed.GetRandomValue();
        _gameStart = false;
    }

    public override void FillPool(float intervalTime)
    {
        if (_obstaclesLibrary == null) return;
        var templates = new List<Template>();
        FillTemplates(templates);
        int count = SendsAtOnce(_obstaclesLibrary, intervalTime);
        FillPool(templates, count);
        // Every thing on the way may shrink away at once as it leaves.
        TweenSettings.ReserveRecycled<Vector3>(count);
        // The moves and the list of things for as many as can be on the way, and each track's points and path as
        // the first thing sent along it reads them.
        if (_avoidObstacleItems.Capacity < count) _avoidObstacleItems.Capacity = count;
        // The list's search for a thing that ends uses the things' equality, made on its first use.
        _ = EqualityComparer<AvoidObstacleItem>.Default;
        Motion.Reserve(count);
        Motion.ReserveSends(count);
        _obstaclesLibrary.PrepareDraws();
        var tracks = Tracks();
        for (int i = 0; i < tracks.Length; i++) Motion.PreparePath(TrackPoints(tracks, i));
        // A kept hopping thing's curves and callbacks for its hops along every track, as each fill keeps it.
        _hopsCount = count;
        _pool.Kept = ReadyHops;
        var kept = new List<AvoidObstacleItem>();
        _pool.GetKept(kept);
        ReadyHops(kept);
        _onDestroyItem ??= HandleDestroyItem;
    }

    public override int SendsAtOnce(ObstaclesLibrary library, float intervalTime)
        => ObstaclePool.OutAtOnce(_normalDuration, library.SlowestSpeed(), intervalTime);

    /// <summary>
    /// Readies the hops of the hopping ones of <paramref name="things"/> along this layout's tracks, so a level of it
    /// makes nothing for their hops; reads only the layout, so a template's own does so too.
    /// </summary>
    public void ReadyHopsOf(IReadOnlyList<AvoidObstacleItem> things)
    {
        foreach (var item in things)
            if (item is AvoidObstacleItemByPath hopper) hopper.ReadyHops(_paths);
    }

    private int _hopsCount;
    private bool _hopsReserved;

    private void ReadyHops(List<AvoidObstacleItem> kept)
    {
        var tracks = Tracks();
        foreach (var item in kept)
        {
            if (item is not AvoidObstacleItemByPath hopper) continue;
            hopper.ReadyHops(tracks);
            if (_hopsReserved) continue;
            _hopsReserved = true;
            // Hopping things leap on a move tween and run on a float one, besides the shrinking away and the item's steps back.
            TweenSettings.ReserveRecycled<Vector3>(2 * _hopsCount);
            TweenSettings.ReserveRecycled<float>(_hopsCount + 2);
        }
    }

    /// <summary>The templates the level's sends can make.</summary>
    protected virtual void FillTemplates(List<Template> templates) => _obstaclesLibrary?.GetTemplates(templates);

    /// <summary>The least speed factor a sent thing can draw.</summary>
    protected float SlowestSpeed() => _obstaclesLibrary?.SlowestSpeed() ?? 0f;

    public override float CreateNewObstacles()
    {
        if (_controllerItem == null || !_controllerItem.CanMove || _obstaclesLibrary == null) return 0f;
        _gameStart = true;
        var data = _obstaclesLibrary.GetDataByRandom();
        if (data != null)
        {
            Motion.SendLater(_createIntervalTime, data);
            _createIntervalTime = data.CreateIntervalTime.GetRandomValue();
        }
        return _createIntervalTime;
    }

    private void CreateFromData(ObstacleData data)
    {
        var item = CreateAvoidObstacleItem(data);
        if (item == null) return;
        item.Initialize(data.Type, data);
        item.OnDestroyItem += _onDestroyItem ??= HandleDestroyItem;
        var tracks = Tracks();
        if (tracks.Length == 0) return;
        int index = Engine.Random.Range(0, tracks.Length);
        var points = TrackPoints(tracks, index);
        item.Transform.Position = points[0];
        float duration = _normalDuration / Math.Max(0.01f, data.Speed.GetRandomValue());
        Motion.TimeScale = _controllerItem?.Speed ?? 1f;
        Motion.Start(item, points, duration);
        if (item is AvoidObstacleItemByPath hopper) hopper.SetPath(tracks, index);
        item.SetMoveTime(duration);
        _avoidObstacleItems.Add(item);
    }

    /// <summary>The tracks with points, gathered once: the scene's tracks do not change while it plays.</summary>
    private ScenePath?[] Tracks()
    {
        if (_tracks != null) return _tracks;
        var tracks = new List<ScenePath?>();
        foreach (var path in _paths)
            if (path != null && path.Count > 0) tracks.Add(path);
        return _tracks = tracks.ToArray();
    }

    /// <summary>The way-points of a track, read afresh and kept while they stay where they are.</summary>
    private Vector3[] TrackPoints(ScenePath?[] tracks, int index)
    {
        if (_trackPoints.Length != tracks.Length) _trackPoints = new Vector3[]?[tracks.Length];
        var track = tracks[index]!;
        var kept = _trackPoints[index];
        bool same = kept != null && kept.Length == track.Count;
        for (int i = 0; same && i < kept!.Length; i++) same = kept[i] == track.PointAt(i);
        return same ? kept! : _trackPoints[index] = track.Points;
    }

    private TrackMotion Motion => _motion ??= new TrackMotion(CreateFromData, HandleArrive);

    private void HandleArrive(AvoidObstacleItem item)
    {
        if (IsAlive(item)) item.Dispose(0f);
    }

    protected virtual AvoidObstacleItem? CreateAvoidObstacleItem(ObstacleData data)
        => data.Template == null ? null : _pool.Take(data.Template, _obstaclesRoot);

    private void HandleSpeedChange()
    {
        Motion.TimeScale = _controllerItem?.Speed ?? 1f;
    }

    public override void MoveUpdate()
    {
        _pool.Update();
        float speed = _controllerItem?.Speed ?? 0f;
        foreach (var (child, spin) in _rotaTransformsDictionary)
            if (IsAlive(child)) child.Rotate(new Vector3(0f, 0f, speed * spin * Time.DeltaTime));
        for (int i = _avoidObstacleItems.Count - 1; i >= 0; i--)
        {
            var item = _avoidObstacleItems[i];
            if (item == null || !IsAlive(item))
            {
                _avoidObstacleItems.RemoveAt(i);
                continue;
            }
            item.UpdateMove();
            item.SetClickState(_area == null || _area.Bounds.Contains(new Vector3(item.Transform.Position.X, item.Transform.Position.Y, _area.Bounds.Center.Z)));
        }
        if (_gameStart && _controller != null && !_controller.GamePlaying && _avoidObstacleItems.Count == 0)
        {
            _gameStart = false;
            var controller = _controller;
            _controllerItem?.MoveToOriginalPosition(controller.IncreaseScore);
        }
    }

    private void HandleDestroyItem(AvoidObstacleItem item)
    {
        item.OnDestroyItem -= _onDestroyItem;
        if (item.IsActive && item.IsDestoryBySelf) ClearWhenMissItem(item);
        RemoveItem(item);
    }

    protected virtual void RemoveItem(AvoidObstacleItem item) => _avoidObstacleItems.Remove(item);

    /// <summary>A missed thing costs the item its level when its library says so.</summary>
    protected virtual void ClearWhenMissItem(AvoidObstacleItem item) => _controllerItem?.RestCurrentLevel();

    public override void GameOver()
    {
        _motion?.CancelSends();
    }

    public override void Dispose()
    {
        GameOver();
        _motion?.Dispose();
        foreach (var item in _avoidObstacleItems)
            if (item != null && _onDestroyItem != null) item.OnDestroyItem -= _onDestroyItem;
        if (_controllerItem != null) _controllerItem.OnSpeedChange -= HandleSpeedChange;
    }

    protected override void OnDestroy() => _motion?.Dispose();
}
