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
    protected readonly List<Tween> _pathTweens = new();
    protected readonly Dictionary<Transform, float> _rotaTransformsDictionary = new();
    protected readonly List<AvoidObstacleItem> _avoidObstacleItems = new();
    protected float _createIntervalTime;
    protected bool _gameStart;
    protected readonly List<Tween> _delayCreateItems = new();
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

    public override float CreateNewObstacles()
    {
        if (_controllerItem == null || !_controllerItem.CanMove || _obstaclesLibrary == null) return 0f;
        _gameStart = true;
        var data = _obstaclesLibrary.GetDataByRandom();
        if (data != null)
        {
            var call = Tween.DelayedCall(_createIntervalTime, () => CreateFromData(data), ignoreTimeScale: true);
            _delayCreateItems.Add(call);
            _createIntervalTime = data.CreateIntervalTime.GetRandomValue();
        }
        _delayCreateItems.RemoveAll(static t => !t.IsActive);
        return _createIntervalTime;
    }

    private void CreateFromData(ObstacleData data)
    {
        var item = CreateAvoidObstacleItem(data);
        if (item == null) return;
        item.Initialize(data.Type, data);
        item.OnDestroyItem += HandleDestroyItem;
        var tracks = Tracks();
        if (tracks.Length == 0) return;
        int index = Engine.Random.Range(0, tracks.Length);
        var points = tracks[index]!.Points;
        item.Transform.Position = points[0];
        float duration = _normalDuration / Math.Max(0.01f, data.Speed.GetRandomValue());
        var tween = item.Transform.TweenPath(points, duration).SetEase(Ease.Linear);
        tween.TimeScale = _controllerItem?.Speed ?? 1f;
        tween.OnComplete(() =>
        {
            if (IsAlive(item)) item.Dispose(0f);
        });
        _pathTweens.Add(tween);
        if (item is AvoidObstacleItemByPath hopper) hopper.SetPath(tracks, index);
        item.SetMoveTween(tween, duration);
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

    protected virtual AvoidObstacleItem? CreateAvoidObstacleItem(ObstacleData data)
        => data.Template == null ? null : _pool.Take(data.Template, _obstaclesRoot);

    private void HandleSpeedChange()
    {
        float speed = _controllerItem?.Speed ?? 1f;
        _pathTweens.RemoveAll(static t => !t.IsActive);
        foreach (var tween in _pathTweens) tween.TimeScale = speed;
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
        item.OnDestroyItem -= HandleDestroyItem;
        if (item.IsActive && item.IsDestoryBySelf) ClearWhenMissItem(item);
        RemoveItem(item);
    }

    protected virtual void RemoveItem(AvoidObstacleItem item) => _avoidObstacleItems.Remove(item);

    /// <summary>A missed thing costs the item its level when its library says so.</summary>
    protected virtual void ClearWhenMissItem(AvoidObstacleItem item) => _controllerItem?.RestCurrentLevel();

    public override void GameOver()
    {
        foreach (var call in _delayCreateItems) call.Kill();
        _delayCreateItems.Clear();
    }

    public override void Dispose()
    {
        GameOver();
        foreach (var tween in _pathTweens) tween.Kill();
        _pathTweens.Clear();
        foreach (var item in _avoidObstacleItems)
            if (item != null) item.OnDestroyItem -= HandleDestroyItem;
        if (_controllerItem != null) _controllerItem.OnSpeedChange -= HandleSpeedChange;
    }
}
