/*
 * Holds what the level generator needs to build one penguin level and decides whether two sets
 * count as the same level. The generator compares its set with those already played through
 * Equals, then reads the templates, colours and groups while building.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>
/// A penguin level's make-up: the food and obstacle templates, how much a hit costs, the obstacle pictures, the
/// colours and the groups. Two sets are the same level when templates, cost and groups (by identity, in order) match.
/// </summary>
[Serializable]
public sealed class PuffyPinguinParameters : IMinigameParameters, IEquatable<PuffyPinguinParameters>
{
    [SerializeField] private Food? _itemTemplate;
    /// <summary>
    /// May be null: the level is then built without obstacles, whereas a missing food template
    /// makes the generator throw.
    /// </summary>
    [SerializeField] private Obstacle? _obstacleTemplate;
    [SerializeField] private int _maxLostOnCollision = 2;
    [SerializeField] private SvgPicture?[] _obstacleSvg = Array.Empty<SvgPicture?>();
    /// <summary>
    /// Drawn without repeats, one per group, so the list must be at least as long as the groups.
    /// </summary>
    [SerializeField] private List<ColorConfig> _colorConfigs = new();
    [SerializeField] private GroupConfig[] _groups = Array.Empty<GroupConfig>();

    public PuffyPinguinParameters()
    {
    }

    public PuffyPinguinParameters(Food? itemTemplate, Obstacle? obstacleTemplate, int maxLostOnCollision, SvgPicture?[] obstacleSvg,
        List<ColorConfig> colorConfigs, GroupConfig[] groups)
    {
        _itemTemplate = itemTemplate;
        _obstacleTemplate = obstacleTemplate;
        _maxLostOnCollision = maxLostOnCollision;
        _obstacleSvg = obstacleSvg;
        _colorConfigs = colorConfigs;
        _groups = groups;
    }

    public Food? ItemTemplate => _itemTemplate;

    public Obstacle? ObstacleTemplate => _obstacleTemplate;

    public int MaxLostOnCollision => _maxLostOnCollision;

    public IReadOnlyList<SvgPicture?> ObstacleAsset => _obstacleSvg;

    public IReadOnlyList<ColorConfig> ColorConfig => _colorConfigs;

    public IReadOnlyList<GroupConfig> Groups => _groups;

    public bool Equals(PuffyPinguinParameters? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        if (!ReferenceEquals(_itemTemplate, other._itemTemplate) || !ReferenceEquals(_obstacleTemplate, other._obstacleTemplate)) return false;
        if (_maxLostOnCollision != other._maxLostOnCollision || _groups.Length != other._groups.Length) return false;
        // Order counts: groups A, B and groups B, A are different levels. The lengths were found
        // equal above, so the index is valid in both arrays.
        for (int i = 0; i < _groups.Length; i++)
            if (!ReferenceEquals(_groups[i], other._groups[i])) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is PuffyPinguinParameters other && Equals(other);

    /// <summary>
    /// Built only from values that Equals also compares, so equal sets share a hash. Sets that
    /// differ just in which groups they hold, but not in how many, collide here and are told apart
    /// by Equals.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(_itemTemplate?.InstanceId ?? 0, _obstacleTemplate?.InstanceId ?? 0, _maxLostOnCollision, _groups.Length);
}
