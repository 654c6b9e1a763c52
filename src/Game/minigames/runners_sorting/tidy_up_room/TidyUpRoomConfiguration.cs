/*
 * Holds the tidy-up game's tuning and content and hands out random picks from it. TidyUpRoomLevel
 * draws a type number first, then uses that number to look up the room, its items and a stray
 * item. The draws of types and items are built on first use and kept in this object, so they carry
 * on from one call to the next instead of starting over.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>The tidy-up game's content: room types, the items of each room, the rooms, catchers and the tuning of tilts, walks and room changes.</summary>
public sealed class TidyUpRoomConfiguration : DataAsset
{
    public const string ASSET_NAME = "TidyUpRoom_Configuration";

    [SerializeField] private MinMaxIntRange _randomRotationAngle = new(0, 0);
    [SerializeField] private MinMaxRange _randomMoveRadius = new(0f, 0f);
    [SerializeField] private MinMaxRange _randomMoveSpeed = new(1f, 1f);
    /// <summary>
    /// Length of a whole room change; TidyUpRoomLevel splits it into halves, so 1 gives 0.5 for the
    /// leaving room and 0.5 for the arriving one.
    /// </summary>
    [SerializeField] private float _changeTrashBinDuration = 1f;
    [SerializeField] private List<TrashSortingMoveCatcher?> _moveCatchers = new();
    [SerializeField] private AnimationCurve? _randomMoveCurve;
    [SerializeField] private List<TrashTypeConfig> _trashTypes = new();
    [SerializeField] private TrashItemsConfig[] _trashs = Array.Empty<TrashItemsConfig>();
    [SerializeField] private RoomConfig[] _trashRooms = Array.Empty<RoomConfig>();

    private RandomListInTurn<int>? _randomTrashType;
    private Dictionary<int, RandomListInTurn<TrashSortingTrash>>? _cacheRandomTrashList;

    public MinMaxIntRange RandomRotationAngle => _randomRotationAngle;

    public MinMaxRange RandomMoveRadius => _randomMoveRadius;

    public MinMaxRange RandomMoveSpeed => _randomMoveSpeed;

    public List<TrashSortingMoveCatcher?> MoveCatchers => _moveCatchers;

    public AnimationCurve? RandomMoveCurve => _randomMoveCurve;

    public List<TrashTypeConfig> TrashTypes => _trashTypes;

    public TrashItemsConfig[] Trashs => _trashs;

    public RoomConfig[] TrashRooms => _trashRooms;

    public float GetChangeRoomDuration() => _changeTrashBinDuration;

    /// <summary>
    /// Holds indexes into _trashTypes: with 5 types, 0 to 4. The list's length is read once, on
    /// first use, so types added afterwards are not drawn.
    /// </summary>
    private RandomListInTurn<int> TypeDraw => _randomTrashType ??= new RandomListInTurn<int>(Enumerable.Range(0, _trashTypes.Count).ToList());

    public int GetRandomTrashType() => TypeDraw.GetAny();

    /// <summary>
    /// The number from GetRandomTrashType must match a TrashType here; the first match wins, and
    /// null comes back when no room has the type.
    /// </summary>
    public RoomConfig? GetRoomByType(int type) => _trashRooms.FirstOrDefault(r => r != null && r.TrashType == type);

    public TrashItemsConfig? GetItemsType(int type) => _trashs.FirstOrDefault(t => t != null && t.TrashType == type);

    /// <summary>The type's next item template; every template of the type comes once before any comes again.</summary>
    public TrashSortingTrash? GetRandomTrashByType(int type)
    {
        if (_cacheRandomTrashList == null)
        {
            // A later entry of a type replaces an earlier one.
            _cacheRandomTrashList = new Dictionary<int, RandomListInTurn<TrashSortingTrash>>();
            foreach (var entry in _trashs)
            {
                if (entry == null) continue;
                // Empty template slots are dropped, so a type may end up with an empty draw; the
                // count check in the return turns that into null, the same result as for an
                // unknown type.
                var templates = entry.Templates.Where(static t => t != null).Select(static t => t!).ToList();
                _cacheRandomTrashList[entry.TrashType] = new RandomListInTurn<TrashSortingTrash>(templates);
            }
        }
        return _cacheRandomTrashList.TryGetValue(type, out var draw) && draw.Count > 0 ? draw.GetAny() : null;
    }

    /// <summary>
    /// Returns null for an empty list, and also when the slot picked is itself empty, so callers
    /// must check the result.
    /// </summary>
    public TrashSortingMoveCatcher? GetRandomMoveCatcher()
        => _moveCatchers == null || _moveCatchers.Count == 0 ? null : _moveCatchers[Engine.Random.Range(0, _moveCatchers.Count)];
}
