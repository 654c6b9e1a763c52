using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>
/// Runs a walk home: scrolls the road while the mascot walks, shows the progress, ends the level when home comes
/// near the right edge, opens the umbrella on a tap, changes wind and weather on their timers and hands out toys.
/// </summary>
public sealed class GetHomeGameController : Behaviour
{
    [SerializeField] private ZunScrollMap? _scrollMap;
    [SerializeField] private Transform? _scrollMapNode;
    [SerializeField] private GetHomeRole? _role;
    [SerializeField] private GetHomeWeather? _weather;
    [SerializeField] private float _scrollSpeed = 4f;
    [SerializeField] private SceneProgressBar? _progressBar;
    [SerializeField] private TransformFollower? _firstTileFollower;
    [SerializeField] private TransformFollower? _lastTileFollower;
    [SerializeField] private GameObject? _openedUmbrella;
    [SerializeField] private KezRaycastReceiver? _closedUmbrella;
    [SerializeField] private TimelinePlayer? _introTimeline;
    [SerializeField] private TimelinePlayer? _levelEndTimeline;
    private GetHomeLevelConfig? _levelConfig;
    private float _scrollMapLength;
    private float _walkLength;
    private float _startX;
    private bool _allowWalk;
    private bool _roleWalking;
    // Recycled delayed calls, held by handles that go stale once they are reused.
    private TweenHandle _changeWindTimer;
    private TweenHandle _changeWeatherTimer;
    // The timers' callbacks, made once: the timers start again and again.
    private Action? _changeWind;
    private Action? _changeWeather;
    private int _onSiteToyCount;
    private MinigameController? _minigame;
    private bool _initialized;

    public float ScrollMapLength => _scrollMapLength;

    public bool AllowWalk => _allowWalk;

    public bool RoleWalking => _roleWalking;

    public int OnSiteToyCount => _onSiteToyCount;

    public GetHomeRole? Role => _role;

    public GetHomeWeather? Weather => _weather;

    public ZunScrollMap? ScrollMap => _scrollMap;

    public SceneProgressBar? ProgressBar => _progressBar;

    public KezRaycastReceiver? ClosedUmbrella => _closedUmbrella;

    public GameObject? OpenedUmbrella => _openedUmbrella;

    public void Initialize(GetHomeLevelConfig levelConfig)
    {
        if (_scrollMap == null || _scrollMapNode == null) throw new InvalidOperationException($"Way home '{Name}' has no road.");
        if (_role == null) throw new InvalidOperationException($"Way home '{Name}' has no walker.");
        _allowWalk = true;
        // The wind's and the weather's timers, each made again inside the last one's call, before that one is back.
        TweenSettings.ReserveRecycledDelayedCalls(4);
        _firstTileFollower?.GameObject.SetActive(false);
        _lastTileFollower?.GameObject.SetActive(false);
        _openedUmbrella?.SetActive(false);
        _levelConfig = levelConfig;
        _onSiteToyCount = 0;
        _role.Initialize(HandleRoleWalkState);

        _scrollMap.RegisterEvent(HandleTileLaid, HandleTileRecycled);
        _scrollMap.SetTilesTemplate(levelConfig.FirstTileTemplate, levelConfig.MiddleTileTemplate, levelConfig.LastTileTemplate);
        _scrollMap.SetTileCount(levelConfig.TileCount);
        _scrollMap.Initialize();
        _scrollMapLength = RoadLength(levelConfig);
        _walkLength = WalkLength(_scrollMapLength, _scrollMap.ViewWidth, levelConfig.EndLevelDisp);
        _startX = _scrollMapNode.LocalPosition.X;

        _minigame = MinigameController.Instance;
        if (_minigame != null)
        {
            _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
            _minigame.OnSetupLevelGoalsAction += HandleSetupGoals;
        }
        PlayTimeline(_introTimeline, HandleIntroPlayed);
        if (_closedUmbrella != null) _closedUmbrella.OnTouch += HandleUmbrellaTouch;
        StartWindTimer();
        ChangeWeather();
        _initialized = true;
    }

    /// <summary>First and last tile plus the middle ones, each as wide as the first middle template.</summary>
    public static float RoadLength(GetHomeLevelConfig config)
    {
        float length = TemplateWidth(config.FirstTileTemplate) + TemplateWidth(config.LastTileTemplate);
        var middle = config.MiddleTileTemplate.FirstOrDefault();
        if (config.TileCount - 2 > 0 && middle != null) length += (config.TileCount - 2) * TemplateWidth(middle);
        return length;
    }

    /// <summary>
    /// How far the road scrolls until home is reached: the road starts at the view's left edge and the walk ends
    /// once its end is within the end distance of the right edge, so the last view's width is never walked.
    /// </summary>
    public static float WalkLength(float roadLength, float viewWidth, float endDistance) => roadLength - viewWidth - endDistance;

    private static float TemplateWidth(Template? template)
    {
        var collider = template?.Root.GetComponent<BoxCollider2D>();
        return collider?.Size.X ?? 0f;
    }

    /// <summary>A toy for a tile just laid, until the level's toys are handed out.</summary>
    public Template? GetRandomToy(int tileIndex)
    {
        if (_levelConfig == null || _onSiteToyCount >= _levelConfig.ToyCount || _levelConfig.Toys.Length == 0) return null;
        _onSiteToyCount++;
        return _levelConfig.Toys[Engine.Random.Range(0, _levelConfig.Toys.Length)];
    }

    private void HandleRoleWalkState(bool walking) => _roleWalking = walking;

    private void HandleSetupGoals()
    {
        if (_minigame != null) _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        LevelGoalTracker.Instance?.IncreaseGoal();
    }

    private void HandleIntroPlayed()
    {
        _role?.WantStartWalk();
        if (_closedUmbrella != null && HintSystem.Instance is { } hints)
        {
            hints.AddHintTap(_closedUmbrella.GetComponent<BoxCollider2D>());
            hints.PlayHints();
        }
    }

    protected override void Update()
    {
        if (!_initialized || !_allowWalk || !_roleWalking || _scrollMapNode == null || _scrollMap == null) return;
        var local = _scrollMapNode.LocalPosition;
        local.X -= _scrollSpeed * Time.DeltaTime;
        _scrollMapNode.LocalPosition = local;
        // Full when the child is home: the bar counts the walk, not the whole road.
        if (_progressBar != null && _walkLength > 0f) _progressBar.value = MathF.Abs(local.X - _startX) / _walkLength;
        if (_levelConfig != null && _scrollMap.GetLastTileEndDisp() < _levelConfig.EndLevelDisp) Arrive();
    }

    private void Arrive()
    {
        _role?.SetAllowWalk(false);
        _role?.StopWalk();
        // Home is reached also where the road's end came in sight before a walk of its length.
        if (_progressBar != null) _progressBar.value = 1f;
        LevelGoalTracker.Instance?.IncreaseScore();
        PlayTimeline(_levelEndTimeline, () => LevelGoalTracker.Instance?.IncreaseScore());
        _allowWalk = false;
    }

    private void HandleTileLaid(ZunScrollMapTile tile)
    {
        var follower = FollowerOf(tile);
        if (follower == null) return;
        follower.GameObject.SetActive(true);
        follower.Transform.Position = tile.Transform.Position;
        follower.SetFollow(tile.Transform, true, false, false);
    }

    private void HandleTileRecycled(ZunScrollMapTile tile)
    {
        var follower = FollowerOf(tile);
        if (follower == null) return;
        follower.SetFollow(null, false, false, false);
        follower.GameObject.SetActive(false);
    }

    private TransformFollower? FollowerOf(ZunScrollMapTile tile)
    {
        if (_levelConfig == null) return null;
        if (tile.Index == 0) return _firstTileFollower;
        return tile.Index == _levelConfig.TileCount - 1 ? _lastTileFollower : null;
    }

    private void HandleUmbrellaTouch(KezRaycastHit hit)
    {
        if (_closedUmbrella == null) return;
        if (_openedUmbrella != null)
        {
            _openedUmbrella.Transform.Position = _closedUmbrella.Transform.Position;
            _openedUmbrella.SetActive(true);
        }
        _closedUmbrella.GameObject.SetActive(false);
        HintSystem.Instance?.ClearHints();
    }

    private void StartWindTimer()
    {
        _changeWindTimer.Kill();
        if (_levelConfig == null) return;
        var wind = _levelConfig.WindConfig;
        _changeWindTimer = Tween.DelayedCall(wind.Duration.GetRandomValue(), _changeWind ??= ChangeWind).SetRecyclable().Handle();
    }

    private void ChangeWind()
    {
        if (_levelConfig == null) return;
        var wind = _levelConfig.WindConfig;
        float target = WindTarget(wind.Swing.GetRandomValue(), wind.Swing);
        float time = wind.TransitionTime.GetRandomValue();
        _weather?.SetWind(target, time);
        StartWindTimer();
    }

    /// <summary>The wind always goes to one end of its swing: the upper end for a draw above 0, else the lower.</summary>
    public static float WindTarget(int draw, MinMaxIntRange swing) => draw > 0 ? swing.end : swing.start;

    private void ChangeWeather()
    {
        _changeWeatherTimer.Kill();
        if (_levelConfig == null || _levelConfig.WeatherConfigs.Length == 0) return;
        var weather = _levelConfig.WeatherConfigs[Engine.Random.Range(0, _levelConfig.WeatherConfigs.Length)];
        _weather?.SetWeatherType(weather.WeatherType);
        _changeWeatherTimer = Tween.DelayedCall(weather.Duration.GetRandomValue(), _changeWeather ??= ChangeWeather).SetRecyclable().Handle();
    }

    /// <summary>Plays a timeline and calls back when it has played; a missing timeline counts as played at once.</summary>
    private static void PlayTimeline(TimelinePlayer? player, Action onPlayed)
    {
        if (player == null || !IsAlive(player) || player.Timeline == null) onPlayed();
        else player.Play(onPlayed, null);
    }

    public void Uninitialize()
    {
        if (_closedUmbrella != null) _closedUmbrella.OnTouch -= HandleUmbrellaTouch;
        _changeWindTimer.Kill();
        _changeWeatherTimer.Kill();
        _changeWindTimer = default;
        _changeWeatherTimer = default;
        _scrollMap?.Uninitialize();
        _role?.Uninitialize();
        if (_minigame != null) _minigame.OnSetupLevelGoalsAction -= HandleSetupGoals;
        _initialized = false;
    }

    protected override void OnDestroy() => Uninitialize();
}
