/*
 * Counts tagged particles that hit the heap and turns the count into a stage index for a selector
 * of game objects. The particle callback filters by tag and hands matches to Hit, which compares
 * the count with the list of thresholds. Waking and disabling set the selector to -1 and the count
 * to zero.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>A heap on a road tile that grows a stage at each of its hit counts as snow falls on it.</summary>
public sealed class GetHomeSnowHeap : Behaviour, IParticleCollisionHandler
{
    public const string WEATHER_SNOW_COLLISION_TAG = "Fill";

    [SerializeField] private GameObjSelector? _upgradeSelector;
    /// <summary>
    /// Must ascend, because Hit takes the first entry above the count as the next goal.
    /// </summary>
    [SerializeField] private int[] _upgradeTimes = Array.Empty<int>();
    private int _hitCount;
    private int _nextUpgradeCount;

    public int HitCount => _hitCount;

    public int NextUpgradeCount => _nextUpgradeCount;

    public int Stage => _upgradeSelector?.Index ?? -1;

    public void Configure(GameObjSelector? selector, int[] upgradeTimes)
    {
        _upgradeSelector = selector;
        _upgradeTimes = upgradeTimes ?? Array.Empty<int>();
    }

    protected override void Awake() => ResetHeap();

    protected override void OnDisable() => ResetHeap();

    public void OnParticleCollision(GameObject other)
    {
        if (other == null || !other.CompareTag(WEATHER_SNOW_COLLISION_TAG)) return;
        Hit();
    }

    /// <summary>One snowflake landed on the heap.</summary>
    public void Hit()
    {
        _hitCount++;
        if (_hitCount < _nextUpgradeCount) return;
        // With thresholds 3 and 6 on a new heap, hit 1 only sets the goal to 3, hit 3 shows stage
        // 0 and sets the goal to 6, and hit 6 passes the whole list and shows stage 1.
        for (int i = 0; i < _upgradeTimes.Length; i++)
        {
            if (_upgradeTimes[i] <= _hitCount) continue;
            _nextUpgradeCount = _upgradeTimes[i];
            if (i - 1 >= 0) _upgradeSelector?.SetIndex(i - 1);
            return;
        }
        if (_upgradeTimes.Length > 0) _upgradeSelector?.SetIndex(_upgradeTimes.Length - 1);
    }

    private void ResetHeap()
    {
        _upgradeSelector?.SetIndex(-1);
        _hitCount = 0;
    }
}
