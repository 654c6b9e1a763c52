/*
 * Keeps the things in play in one list and carries each from request to removal. A request in
 * CreateNewObstacles draws data and gives it to the sender, which calls CreateFromData after the
 * wait to take a thing from the pool, place it and list it. MoveUpdate then shifts the listed
 * things, disposes of those past the end point and drops dead or inactive entries. Initialize has
 * to come first, since filling the pool and serving requests both need the library it stores.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Runner;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// Starts things at random start points and pushes them straight to the left at the item's speed, scrolling the
/// looping scenery with them; once the game is over and the way is clear it scores the level.
/// </summary>
public sealed class BackgroundControllerByRandom : BackgroundControllerBase
{
    [SerializeField] private List<Transform?> _obstaclesStartPoints = new();
    [SerializeField] private Transform? _endPoint;
    [SerializeField] private MultipleBackgroundLoopMove? _backgroundMove;
    [SerializeField] private MoveBackgroundToForward? _foregroundMove;
    [SerializeField] private AvoidObstacleLevelControllerBase? _controller;
    private ObstaclesLibrary? _obstaclesLibrary;
    private Sequence? _createItemsSequence;
    private readonly List<AvoidObstacleItem> _avoidObstacleItems = new();
    // Sends things after their waits, as delayed calls on unscaled time did, without one each; made on first use.
    private TrackMotion? _sender;
    /// <summary>
    /// Lets requests through even when the item cannot move; Initialize turns it off again.
    /// </summary>
    private bool _canCreateObstacleItem;
    /// <summary>
    /// Set by a served request and cleared on scoring, so an empty list before the first request
    /// scores nothing.
    /// </summary>
    private bool _gameStart;

    public override IReadOnlyList<AvoidObstacleItem> Items => _avoidObstacleItems;

    public override void Initialize(ObstaclesLibrary library)
    {
        _obstaclesLibrary = library;
        _createItemsSequence = Tween.Sequence();
        _avoidObstacleItems.Clear();
        _backgroundMove?.Initialize();
        _foregroundMove?.Initialize();
        _canCreateObstacleItem = false;
    }

    public override void FillPool(float intervalTime)
    {
        // Without an end point the length of the run is unknown, so no count can be worked out.
        if (_obstaclesLibrary == null || _endPoint == null) return;
        var templates = new List<Template>();
        _obstaclesLibrary.GetTemplates(templates);
        int count = SendsAtOnce(_obstaclesLibrary, intervalTime);
        FillPool(templates, count);
        // The first requests' waiting sends and the special things' draw counts.
        Sender.ReserveSends(count);
        _obstaclesLibrary.PrepareDraws();
    }

    public override int SendsAtOnce(ObstaclesLibrary library, float intervalTime)
    {
        if (_endPoint == null) return 0;
        // The longest run sets the count: starts at x 12 and 15 with the end at -10 give 25.
        // Starting from 0 leaves out starts that lie left of the end.
        float run = 0f;
        foreach (var start in _obstaclesStartPoints)
            if (start != null) run = Math.Max(run, start.Position.X - _endPoint.Position.X);
        return ObstaclePool.OutAtOnce(run, library.SlowestSpeed(), intervalTime);
    }

    /// <summary>Lets requests be served while the item stands.</summary>
    public void SetCreateObstacleItemState(bool state) => _canCreateObstacleItem = state;

    public override float CreateNewObstacles()
    {
        if (_obstaclesLibrary == null || (!(_controllerItem?.CanMove ?? false) && !_canCreateObstacleItem)) return 0f;
        _gameStart = true;
        var data = _obstaclesLibrary.GetDataByRandom();
        if (data == null) return 0f;
        float wait = data.CreateIntervalTime.GetRandomValue();
        // The same wait delays this thing and goes back to the caller.
        Sender.SendLater(wait, data);
        return wait;
    }

    private void CreateFromData(ObstacleData data)
    {
        if (data.Template == null || _obstaclesStartPoints.Count == 0) return;
        var item = _pool.Take(data.Template, _obstaclesRoot);
        if (item == null) return;
        item.Initialize(data.Type, data);
        var start = _obstaclesStartPoints[Engine.Random.Range(0, _obstaclesStartPoints.Count)];
        var position = start == null ? Vector3.Zero : start.Position;
        // Shifts the start by up to half a unit up or down; a null start point counts as the world
        // origin.
        item.Transform.Position = position + new Vector3(0f, Engine.Random.Range(-0.5f, 0.5f), 0f);
        item.SetClickState(true);
        _avoidObstacleItems.Add(item);
    }

    /// <summary>
    /// The arrival callback is empty because MoveUpdate moves the things here and no track is
    /// started.
    /// </summary>
    private TrackMotion Sender => _sender ??= new TrackMotion(CreateFromData, static _ => { });

    public override void MoveUpdate()
    {
        _pool.Update();
        float speed = _controllerItem?.Speed ?? 0f;
        if (_controllerItem != null && _controllerItem.CanMove)
        {
            float dt = Time.DeltaTime;
            // Runs backwards so that RemoveAt does not make the loop skip an entry.
            for (int i = _avoidObstacleItems.Count - 1; i >= 0; i--)
            {
                var item = _avoidObstacleItems[i];
                if (item == null || !IsAlive(item) || !item.IsActive)
                {
                    _avoidObstacleItems.RemoveAt(i);
                    continue;
                }
                // A thing's own speed multiplies the item's: 2 times 3 over 0.02 seconds moves it
                // 0.12 to the left, while the scenery below moves 0.06.
                item.Transform.Position += new Vector3(-item.Speed * speed * dt, 0f, 0f);
                // The entry stays listed for now; a later pass drops it once the thing is dead or
                // inactive.
                if (_endPoint != null && item.Transform.Position.X <= _endPoint.Position.X) item.Dispose(0f);
            }
            var delta = new Vector2(-1f, 0f) * speed * dt;
            _backgroundMove?.UpdateMove(delta);
            _foregroundMove?.UpdateMove(delta.X, delta.Y);
        }
        if (_gameStart && _controller != null && !_controller.GamePlaying && _avoidObstacleItems.Count == 0)
        {
            // Cleared before scoring, so the next frame does not score again.
            _gameStart = false;
            _controller.IncreaseScore();
        }
    }

    public override void GameOver()
    {
    }

    public override void Dispose()
    {
        _sender?.Dispose();
        _createItemsSequence?.Kill();
    }

    protected override void OnDestroy() => _sender?.Dispose();
}
