/*
 * Stores the settings and content the level is built from, and draws from them at random. Types
 * and items come from turn-taking draws that are made on first use and then kept, while a catcher
 * is picked independently each time. The level resets the type draw, takes its types from it, and
 * then asks for the bin and the items of those types.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>The game's content for one language: trash types, their items and bins, catchers and the tuning of tilts, walks and bin changes.</summary>
public sealed class TrashSortingConfiguration : DataAsset
{
    public const string ASSET_NAME = "TrashSorting_Configuration";

    [SerializeField] private MinMaxIntRange _randomRotationAngle = new(0, 0);
    [SerializeField] private MinMaxRange _randomMoveRadius = new(0f, 0f);
    [SerializeField] private MinMaxRange _randomMoveSpeed = new(1f, 1f);
    [SerializeField] private float _changeTrashBinDuration = 1f;
    [SerializeField] private List<TrashSortingMoveCatcher?> _moveCatchers = new();
    [SerializeField] private AnimationCurve? _randomMoveCurve;
    [SerializeField] private List<TrashTypeConfig> _trashTypes = new();
    [SerializeField] private TrashConfig[] _trashs = Array.Empty<TrashConfig>();
    [SerializeField] private TrashBinConfig[] _trashBins = Array.Empty<TrashBinConfig>();

    private RandomListInTurn<int>? _randomTrashType;
    /// <summary>
    /// One draw per trash type, so taking an item of one type does not use up the turns of another.
    /// </summary>
    private Dictionary<int, RandomListInTurn<TrashConfig>>? _cacheRandomTrashList;

    public MinMaxIntRange RandomRotationAngle => _randomRotationAngle;

    public MinMaxRange RandomMoveRadius => _randomMoveRadius;

    public MinMaxRange RandomMoveSpeed => _randomMoveSpeed;

    public float ChangeTrashBinDuration => _changeTrashBinDuration;

    public List<TrashSortingMoveCatcher?> MoveCatchers => _moveCatchers;

    public AnimationCurve? RandomMoveCurve => _randomMoveCurve;

    public List<TrashTypeConfig> TrashTypes => _trashTypes;

    public TrashConfig[] Trashs => _trashs;

    public TrashBinConfig[] TrashBins => _trashBins;

    /// <summary>
    /// Draws indices into _trashTypes, and the level uses them as type numbers: with six entries it
    /// yields 0 to 5, and the bins and items must carry those same numbers in TrashType. The list's
    /// length is read once, when the draw is made.
    /// </summary>
    private RandomListInTurn<int> TypeDraw => _randomTrashType ??= new RandomListInTurn<int>(Enumerable.Range(0, _trashTypes.Count).ToList());

    /// <summary>Starts the type draw over, so the next draws are distinct until every type came once.</summary>
    public void ResetRandomTrashType() => TypeDraw.Reset();

    public int GetRandomTrashType() => TypeDraw.GetAny();

    /// <summary>
    /// The first bin of the type wins; null means there is none, which the level answers with an
    /// exception.
    /// </summary>
    public TrashBinConfig? GetTrashBinByType(int type) => _trashBins.FirstOrDefault(b => b != null && b.TrashType == type);

    public TrashConfig? GetRandomTrashByType(int type)
    {
        // The items are grouped on the first request and the groups kept, so later changes to
        // _trashs are not seen. A type without items gives null.
        _cacheRandomTrashList ??= _trashs.Where(static t => t != null).GroupBy(static t => t.TrashType)
            .ToDictionary(static g => g.Key, static g => new RandomListInTurn<TrashConfig>(g.ToList()));
        return _cacheRandomTrashList.TryGetValue(type, out var draw) && draw.Count > 0 ? draw.GetAny() : null;
    }

    public TrashSortingMoveCatcher? GetRandomMoveCatcher()
        => _moveCatchers == null || _moveCatchers.Count == 0 ? null : _moveCatchers[Engine.Random.Range(0, _moveCatchers.Count)];

    public TrashTypeConfig? GetTrashType(int index) => index >= 0 && index < _trashTypes.Count ? _trashTypes[index] : null;
}
