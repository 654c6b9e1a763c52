/*
 * Awake creates the mascot once, SetCurrentLevel hands it to each new level and starts that level
 * after a delay, and the level's complete callback leads to EndLevel. There a random number
 * against the rehide chance decides between another round in the same level and reporting the goal
 * to the controller. The chance and the rehide count live here, so they carry over from level to
 * level.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>Above the hide-and-seek levels: carries the mascot from level to level and decides when a level is played again (a rehide).</summary>
public sealed class HideAndSeek : Behaviour
{
    [SerializeField] private HideAndSeekConfiguration? _configuration;
    [SerializeField] private Transform? _rolesParent;

    private HideAndSeekLevel? _level;
    private HideAndSeekRole? _mobo;
    private int _reHideChance;
    private byte _reHideTimes;

    public HideAndSeekConfiguration? Configuration => _configuration;

    public int ReHideChance => _reHideChance;

    public int ReHideTimes => _reHideTimes;

    /// <summary>How many hiding turns ended in a rehide, for the whole run.</summary>
    public int ReHideCount { get; private set; }

    protected override void Awake()
    {
        var configuration = _configuration ?? throw new InvalidOperationException($"'{Name}' has no hide-and-seek configuration.");
        if (_mobo == null && configuration.Mobo?.Template is { } template)
        {
            _mobo = Instantiate(template, _rolesParent ?? Transform);
            // The configured speed is raised to the role's minimum when it is lower.
            _mobo.InitParam(-1, Math.Max(configuration.RunSpeed, HideAndSeekRole.ROLE_MIN_RUN_SPEED), configuration);
            StartCoroutine(_mobo.PrepareDraws());
        }
        _reHideChance = configuration.BaseRehideChance;
    }

    public HideAndSeekRole? GetMobo() => _mobo;

    public void SetCurrentLevel(HideAndSeekLevel level)
    {
        // True from the second level on; it tells the level that the mascot comes from another one
        // and lengthens the wait from 1 to 2 seconds.
        bool move = _level != null;
        if (_level != null && EngineObject.IsAlive(_level)) _level.Uninitialize();
        _level = level;
        if (_mobo != null) level.SetMobo(_mobo, move);
        level.SetCompleteCallback(HandleLevelComplete);
        StartCoroutine(StartAfter(move ? 2f : 1f, level));
    }

    private IEnumerator StartAfter(float seconds, HideAndSeekLevel level)
    {
        yield return new WaitForSeconds(seconds);
        // The level may have been replaced during the wait, and then the old start must not start
        // the new level.
        if (ReferenceEquals(level, _level)) StartGame();
    }

    public void StartGame() => _level?.StartGame();

    public void ReHide() => _level?.ReHide();

    private void HandleLevelComplete(HideAndSeekLevel level)
    {
        if (ReferenceEquals(level, _level)) EndLevel();
    }

    public void EndLevel()
    {
        var configuration = _configuration!;
        int r = Engine.Random.Range(0, 100);
        // r runs from 0 to 99, so a chance of 0 never rehides and 100 or more does so at each
        // turn.
        if (r >= _reHideChance)
        {
            _reHideTimes = 0;
            if (_mobo != null) _mobo.Transform.SetParent(_rolesParent ?? Transform, true);
            // Each level finished makes a rehide likelier: a base of 20 and an increase of 10 give
            // 20, 30, 40, until a rehide sets the chance back.
            _reHideChance += configuration.IncreaseRehideChance;
            MinigameController.Instance?.ReachedLevelGoal();
            return;
        }
        ReHideCount++;
        ReHide();
        _reHideTimes++;
        if (_reHideTimes == configuration.MaxRehideTimesInLevel)
        {
            // At the limit a chance of 0 makes the next turn end the level for certain; that turn
            // then adds the increase, so the following level starts from the increase alone and
            // not from the base.
            _reHideChance = 0;
            _reHideTimes = 0;
        }
        else _reHideChance = configuration.BaseRehideChance;
    }
}
