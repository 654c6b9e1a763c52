using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>
/// Keeps a runner level going: asks the background for a new thing at an interval that shrinks as the item speeds
/// up, steps background and item every frame, and declares a goal of one for the level.
/// </summary>
public class AvoidObstacleLevelControllerBase : Behaviour
{
    [SerializeField] protected BackgroundControllerBase? _backgroundController;
    [SerializeField] protected ControllerItemBase? _controllerItem;
    protected float _currentTime;
    protected float _obstacleIntervalTime;
    protected float _originalIntervalTime;
    protected readonly List<Tween> _delayedCallTweens = new();
    protected bool _gamePlaying;
    private bool _ended;
    private Action? _onEndLevel;
    private MinigameController? _minigame;
    private static readonly float[] AsItStands = FirstUseWarmUp.Between(1f);

    public bool GamePlaying => _gamePlaying;

    public BackgroundControllerBase? BackgroundController => _backgroundController;

    public ControllerItemBase? ControllerItem => _controllerItem;

    /// <summary>Seconds since the last request for a new thing.</summary>
    public float CurrentTime => _currentTime;

    /// <summary>The current wait between two requests, before division by the item's speed.</summary>
    public float ObstacleIntervalTime => _obstacleIntervalTime;

    public virtual void Initialize(ControllerItemLibrary itemLibrary, ObstaclesLibrary obstaclesLibrary)
    {
        if (_backgroundController == null) throw new InvalidOperationException($"Runner level '{Name}' has no background controller.");
        if (_controllerItem == null) throw new InvalidOperationException($"Runner level '{Name}' has no controlled item.");
        _backgroundController.Initialize(obstaclesLibrary);
        _controllerItem.Initialize(itemLibrary);
        // The level's pictures (trees turning into view, the bird in one) rasterised now rather than at their first draw.
        FirstUseWarmUp.FigureInTurn(this, GameObject, AsItStands);
        _gamePlaying = false;
        _minigame = MinigameController.Instance;
        if (_minigame == null) return;
        _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        _minigame.OnSetupLevelGoalsAction += HandleSetupGoals;
        _ended = false;
        _onEndLevel ??= HandleEndLevel;
        _minigame.OnEndLevelAction -= _onEndLevel;
        _minigame.OnEndLevelAction += _onEndLevel;
    }

    // The first level end heard once this level is set up is its own: the levels after it are built later.
    private void HandleEndLevel() => _ended = true;

    private void HandleSetupGoals()
    {
        if (_minigame != null) _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        LevelGoalTracker.Instance?.IncreaseGoal();
    }

    public virtual void SetGameBaseData(float gameTime, float intervalTime)
    {
        _originalIntervalTime = intervalTime;
        _backgroundController?.FillPool(intervalTime);
        float extra = _backgroundController?.CreateNewObstacles() ?? 0f;
        _currentTime = 0f;
        _obstacleIntervalTime = intervalTime + extra;
        _gamePlaying = true;
    }

    /// <summary>
    /// Scores the level's goal; a later score (the way cleared after the time) restarts the level's end delay. Once
    /// the level has ended nothing of it scores: the score would count for the next level, or end the last one again.
    /// </summary>
    public virtual void IncreaseScore()
    {
        if (_ended) return;
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    protected override void Update() => Step();

    protected virtual void Step()
    {
        _backgroundController?.MoveUpdate();
        _controllerItem?.MoveUpdate();
        if (!_gamePlaying || _controllerItem == null || _backgroundController == null) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime > _obstacleIntervalTime / _controllerItem.Speed)
        {
            _currentTime = 0f;
            _obstacleIntervalTime = _originalIntervalTime + _backgroundController.CreateNewObstacles();
        }
    }

    public virtual void GameOver()
    {
        _gamePlaying = false;
        _controllerItem?.GameOVer();
        _backgroundController?.GameOver();
        _backgroundController?.RetirePools();
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _delayedCallTweens) tween.Kill();
        _delayedCallTweens.Clear();
        _backgroundController?.Dispose();
        _controllerItem?.Dispose();
        if (_minigame == null) return;
        _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        if (_onEndLevel != null) _minigame.OnEndLevelAction -= _onEndLevel;
    }
}
