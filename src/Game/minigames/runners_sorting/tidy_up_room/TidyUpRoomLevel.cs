/*
 * Runs the play field of a tidy-up level. Initialize builds in a fixed order: scatter points, a
 * room and a stray item per drawn type, the furnishing, the draw orders, the catchers, then the
 * helper's timer and the hints. After that, control comes from callbacks: rooms report finished
 * attaching or spitting out, which refreshes hints and may swap rooms, and the helper reports its
 * return, which starts the next wait. Rooms sit in _rooms and also in either the on-screen or the
 * waiting list. Update re-sorts the moving actors.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// One tidy-up level: makes the furnished rooms, lays each room's one stray item in the items' area, puts some on
/// catchers, sends the helper now and then, swaps rooms in when more rooms than places are played, and keeps the
/// drag hints and the draw order current.
/// </summary>
public sealed class TidyUpRoomLevel : Behaviour
{
    /// <summary>
    /// Rooms with index 0 to 3 start on the screen and need a room point each; later ones wait
    /// outside.
    /// </summary>
    public const int IN_SCREEN_TRASHBIN_NUM = 4;
    /// <summary>
    /// A local offset, used both from the rooms' parent for waiting rooms and from a room point for
    /// rooms sliding in or out.
    /// </summary>
    public static readonly Vector3 TRASHBIN_OUTSCREEN_POINT = new(0f, 10f, 0f);
    private const int RoomSpecialSortingOrder = -5;
    /// <summary>
    /// Floor for a catcher's speed, as the configured range may yield zero.
    /// </summary>
    private const float MinCatcherSpeed = 0.01f;
    private const string LogTag = nameof(TidyUpRoomLevel);

    [SerializeField] private Transform? _itemsParent;
    [SerializeField] private Transform? _roomParent;
    [SerializeField] private Transform?[] _roomPoints = Array.Empty<Transform?>();
    [SerializeField] private BoxCollider2D? _itemsBornRect;
    [SerializeField] private TrashSortingCharacter? _character;
    [SerializeField] private MinMaxRange _characterHelpSpanTime = new(3f, 6f);
    [SerializeField] private TidyUpRoomConfiguration? _configuration;
    [SerializeField] private float _minDistanceBetweenTrashPoints = 3f;

    private TidyUpRoomLevelParameters? _parameters;
    private readonly List<TidyUpRooms> _rooms = new();
    private readonly List<TidyUpRooms> _outOfScreenRooms = new();
    private readonly List<TidyUpRooms> _inScreenRooms = new();
    private readonly List<TrashSortingTrash> _trashs = new();
    private readonly List<TrashSortingMoveCatcher> _moveCatcher = new();
    /// <summary>
    /// The helper and the catchers, which move and so are sorted again at each update. Stray items
    /// are not in it; their orders are set once in Initialize.
    /// </summary>
    private readonly List<TrashSortingSortable> _sortingList = new();
    /// <summary>
    /// First draw order after the stray items: with 4 items it is SORTING_ORDER_TRASH_BEGIN + 4.
    /// </summary>
    private int _movingCatcherStartOrder;
    private Tween? _characterHelpHanlde;
    /// <summary>
    /// Lowest depth reported by the last SortMovingActors, never above 0; ResetHint places its
    /// hints 1 below it.
    /// </summary>
    private float _trashMinZ;
    private int _maxTypes;
    private Vector3[] _randomNotOverlappingTrashPositions = Array.Empty<Vector3>();
    private MinigameController? _controller;

    public IReadOnlyList<TidyUpRooms> Rooms => _rooms;

    public IReadOnlyList<TidyUpRooms> InScreenRooms => _inScreenRooms;

    public IReadOnlyList<TidyUpRooms> OutOfScreenRooms => _outOfScreenRooms;

    public IReadOnlyList<TrashSortingTrash> Trashs => _trashs;

    public IReadOnlyList<TrashSortingMoveCatcher> MoveCatchers => _moveCatcher;

    public TidyUpRoomConfiguration? Configuration => _configuration;

    public TidyUpRoomLevelParameters? Parameters => _parameters;

    public BoxCollider2D? ItemsBornRect => _itemsBornRect;

    public int MaxTypes => _maxTypes;

    public void Initialize(TidyUpRoomLevelParameters parameters)
    {
        var configuration = _configuration ?? throw new InvalidOperationException($"Level '{Name}' has no tidy-up configuration.");
        var area = _itemsBornRect ?? throw new InvalidOperationException($"Level '{Name}' has no items' area.");
        _parameters = parameters;
        _rooms.Clear();
        _inScreenRooms.Clear();
        _outOfScreenRooms.Clear();
        _trashs.Clear();
        _moveCatcher.Clear();
        _sortingList.Clear();
        var character = _character ?? throw new InvalidOperationException($"Level '{Name}' has no helper character.");
        character.Initialize(HandleCharacterResetToOrigin);
        FirstUseWarmUp.Figure(character.GameObject);

        // Asking for 6 rooms when 5 types are configured gives 5.
        int count = Math.Min(parameters.TrashTypeNum, configuration.TrashTypes.Count);
        _maxTypes = count;
        // Must be ready before the loop below, where CreateTrash reads the point for its index.
        _randomNotOverlappingTrashPositions = PositioningUtils.GetRandomPointsInCollider(area, count, _minDistanceBetweenTrashPoints);
        foreach (var point in _randomNotOverlappingTrashPositions) KezLogger.LogWarning(LogTag, "RANDOM POINT " + point);
        SubscribeLevelStart();

        for (int i = 0; i < count; i++)
        {
            // One type serves both the room and its stray item, so every stray has a room to go
            // to.
            int type = configuration.GetRandomTrashType();
            CreateRoom(configuration, type, i, parameters.AppearRoomName);
            _trashs.Add(CreateTrash(type, i));
        }
        // Runs after the loop because it must know which item of each room is the stray one to
        // leave its spot empty.
        Furnish(configuration);

        // Highest first, so items lower down get higher orders. Heights 2, 0 and -1 get
        // SORTING_ORDER_TRASH_BEGIN plus 0, 1 and 2. From here on, indexes in _trashs no longer
        // match those in _rooms.
        _trashs.Sort(static (a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        for (int k = 0; k < _trashs.Count; k++)
        {
            var sortable = _trashs[k].Sortable;
            if (sortable == null) continue;
            sortable.SetStartZOffsetOrder(0);
            sortable.SetSpecialSortingOrder(0);
            sortable.SetSortingOrder(k + TrashSorting.SORTING_ORDER_TRASH_BEGIN);
            sortable.RefreshSortingOrder();
        }
        _movingCatcherStartOrder = _trashs.Count + TrashSorting.SORTING_ORDER_TRASH_BEGIN;
        if (character.GetComponent<TrashSortingSortable>() is { } characterSortable) _sortingList.Add(characterSortable);

        CreateCatchers(configuration, parameters.MovingTrashNum);
        ScheduleHelper();
        // Sorting comes before the hints because it sets the depth that ResetHint uses.
        SortMovingActors();
        ResetHint();
    }

    /// <summary>
    /// Drops an earlier subscription first, so a repeated Initialize does not leave the handler
    /// attached twice or attached to an old controller. Without a controller nothing is subscribed.
    /// </summary>
    private void SubscribeLevelStart()
    {
        UnsubscribeLevelStart();
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnStartLevelAction += HandleLevelStart;
    }

    /// <summary>
    /// Removes the handler from the controller remembered at subscription, not from the current
    /// Instance, which may differ by then. Can be called repeatedly.
    /// </summary>
    private void UnsubscribeLevelStart()
    {
        if (_controller != null) _controller.OnStartLevelAction -= HandleLevelStart;
        _controller = null;
    }

    /// <summary>
    /// Reacts to one level start, then detaches itself. Items destroyed in the meantime are
    /// skipped.
    /// </summary>
    private void HandleLevelStart()
    {
        UnsubscribeLevelStart();
        foreach (var trash in _trashs)
            if (EngineObject.IsAlive(trash) && trash.Collider is { } collider) collider.Enabled = true;
    }

    private void CreateRoom(TidyUpRoomConfiguration configuration, int type, int index, bool appearName)
    {
        // A type without a room, a room without a template or a missing room point stops the level
        // with an exception, as the stray item would have nowhere to go.
        var entry = configuration.GetRoomByType(type)
            ?? throw new InvalidOperationException($"Room type {type} has no room in '{configuration.Name}'.");
        var template = entry.Template ?? throw new InvalidOperationException($"The room of type {type} has no template.");
        var room = Instantiate(template, _roomParent);
        room.Initialize(type, entry.TypeVoice, HandleRoomAttachFinish, HandleRoomSpitOutFinish);
        room.AppearRoomName(appearName);
        if (index < IN_SCREEN_TRASHBIN_NUM)
        {
            var point = index < _roomPoints.Length ? _roomPoints[index] : null;
            if (point == null) throw new InvalidOperationException($"Level '{Name}' has no room point {index}.");
            room.Transform.SetParent(point, false);
            room.Transform.LocalPosition = Vector3.Zero;
            _inScreenRooms.Add(room);
        }
        else
        {
            // Waiting rooms stay under _roomParent until CheckChangeRoom moves them to a freed
            // point.
            room.Transform.LocalPosition = TRASHBIN_OUTSCREEN_POINT;
            _outOfScreenRooms.Add(room);
        }
        if (room.GetComponent<TrashSortingSortable>() is { } sortable)
        {
            sortable.SetSpecialSortingOrder(RoomSpecialSortingOrder);
            sortable.RefreshSortingOrder();
        }
        _rooms.Add(room);
    }

    // Every room shows all its items but its stray one.
    private void Furnish(TidyUpRoomConfiguration configuration)
    {
        foreach (var room in _rooms)
        {
            var entry = configuration.GetItemsType(room.TrashType);
            if (entry == null) continue;
            foreach (var template in entry.Templates)
            {
                if (template == null) continue;
                // Type and position id together identify the stray item; the template with the
                // same pair is skipped, so its spot stays free.
                if (_trashs.Any(t => t.TrashType == room.TrashType && t.PositionId == template.PositionId)) continue;
                var place = room.GetItemPosition(template.PositionId);
                if (place == null) continue;
                // The furnishing copy is not added to _trashs, so hints, helper and catchers pass
                // it over.
                place.AttachItemImmediately(Instantiate(template));
            }
        }
    }

    /// <summary>The stray item of a room: tilted, laid at the prepared point of the given index inside the items' area.</summary>
    public TrashSortingTrash CreateTrash(int type, int index)
    {
        var configuration = _configuration!;
        var area = _itemsBornRect!;
        var template = configuration.GetRandomTrashByType(type)
            ?? throw new InvalidOperationException($"Room type {type} has no item in '{configuration.Name}'.");
        var trash = Instantiate(template, _itemsParent);
        trash.Initialize(type);
        trash.Transform.LocalRotation = Quaternion.Euler(0f, 0f, configuration.RandomRotationAngle.GetRandomValue());
        var bounds = area.Bounds;
        // Fewer points than items may have been found; items beyond the last point go to the
        // area's centre.
        var point = index < _randomNotOverlappingTrashPositions.Length ? _randomNotOverlappingTrashPositions[index] : bounds.Center;
        if (trash.Collider is { } collider)
        {
            float half = collider.Bounds.Size.Y / 2f;
            // Lifts items that would hang below the area's lower edge. With the edge at -3 and an
            // item 2 high, half is 1; a point at -2.6 is 0.4 above the edge and moves up to -1.6.
            if (point.Y - bounds.Min.Y < half) point = new Vector3(point.X, point.Y + half, point.Z);
            collider.Enabled = true;
        }
        trash.Draggable?.EnableDrag();
        // Pulls the point back inside the area after the lift. The area's own depth is used so
        // that depth plays no part in finding the closest point.
        var closest = bounds.ClosestPoint(new Vector3(point.X, point.Y, bounds.Center.Z));
        // The points are in world space, while the item is placed in its parent's space; the depth
        // is flattened to 0 in both steps.
        var local = _itemsParent != null ? _itemsParent.InverseTransformPoint(new Vector3(closest.X, closest.Y, 0f)) : new Vector3(closest.X, closest.Y, 0f);
        trash.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        // Called once the final position is set; helper and hints both test IsInOriginPosition.
        trash.ResetOriginPosition();
        return trash;
    }

    private void CreateCatchers(TidyUpRoomConfiguration configuration, int count)
    {
        if (_trashs.Count == 0) return;
        // Works on a copy, so drawing leaves the level's own list untouched.
        var draw = new RandomListInTurn<TrashSortingTrash>(_trashs.ToList());
        var bounds = _itemsBornRect!.Bounds;
        for (int j = 0; j < count; j++)
        {
            var template = configuration.GetRandomMoveCatcher();
            // An empty pick ends the creation of catchers altogether, so there may be fewer than
            // count.
            if (template == null) break;
            var catcher = Instantiate(template, _itemsParent);
            _moveCatcher.Add(catcher);
            if (catcher.GetComponent<TrashSortingSortable>() is { } sortable) _sortingList.Add(sortable);
            var trash = draw.GetAny();
            trash.SetBeenCatchByCatcher(true);
            // The catcher starts where its item lies, converted to the parent's space because both
            // start and target of the move are local.
            catcher.Transform.LocalPosition = LocalToItemsParent(trash.Transform.Position);
            float radius = configuration.RandomMoveRadius.GetRandomValue();
            float speed = configuration.RandomMoveSpeed.GetRandomValue();
            // A random angle over the full circle gives a direction of length 1, so radius is the
            // distance travelled.
            float angle = Engine.Random.Range(0f, MathF.PI * 2f);
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var start = catcher.Transform.LocalPosition;
            var target = start + direction * radius;
            var world = _itemsParent != null ? _itemsParent.TransformPoint(target) : target;
            // When the target lies outside the area, the move goes the opposite way. From (3, 0)
            // with radius 2 and angle 0 the target is (5, 0); if the area ends at 4, it becomes
            // (1, 0).
            if (!bounds.Contains(new Vector3(world.X, world.Y, bounds.Center.Z))) target = start - direction * radius;
            catcher.SetRandomMove(target, MathF.Max(speed, MinCatcherSpeed), configuration.RandomMoveCurve, trash);
            trash.ResetOriginPosition();
        }
    }

    private Vector3 LocalToItemsParent(Vector3 world) => _itemsParent != null ? _itemsParent.InverseTransformPoint(world) : world;

    /// <summary>
    /// Stops a pending wait before starting a new one, so no more than one helper check is due at a
    /// time.
    /// </summary>
    private void ScheduleHelper()
    {
        _characterHelpHanlde?.Kill();
        _characterHelpHanlde = Tween.DelayedCall(_characterHelpSpanTime.GetRandomValue(), HelperCheck).SetTarget(this);
    }

    /// <summary>
    /// Sends the helper to the nearest stray item that is still waiting, lies at its origin and is
    /// not held. Once the helper is back, HandleCharacterResetToOrigin starts the next wait.
    /// </summary>
    private void HelperCheck()
    {
        _characterHelpHanlde = null;
        var character = _character;
        if (character == null) return;
        var here = character.Transform.Position;
        TrashSortingTrash? nearest = null;
        float best = float.MaxValue;
        foreach (var trash in _trashs)
        {
            if (trash.IsBeenCatch || !trash.IsInOriginPosition || !trash.IsWaitingForRecycle) continue;
            float distance = Vector3.Distance(trash.Transform.Position, here);
            // On equal distances the item earlier in _trashs is kept.
            if (distance >= best) continue;
            best = distance;
            nearest = trash;
        }
        if (nearest != null) character.WalkToPickTrash(nearest);
    }

    public void HandleCharacterResetToOrigin() => ScheduleHelper();

    public TidyUpRooms? GetRoomInScreen(int type) => _inScreenRooms.FirstOrDefault(r => r.TrashType == type);

    public bool IsHaveTrashByType(int type) => _trashs.Any(t => t.TrashType == type && t.IsWaitingForRecycle);

    /// <summary>
    /// Called by a room when an attach ends. If the room is in a forced stop, the swap is put off:
    /// NeedCheckChange remembers it, and HandleRoomSpitOutFinish carries it out.
    /// </summary>
    public void HandleRoomAttachFinish(TidyUpRooms room)
    {
        ResetHint();
        if (!room.IsInForceStopAttach) CheckChangeRoom(room);
        else room.NeedCheckChange = true;
    }

    public void HandleRoomSpitOutFinish(TidyUpRooms room)
    {
        ResetHint();
        if (room.IsInForceStopAttach || !room.NeedCheckChange) return;
        // Cleared before the check so that one postponed request leads to one check.
        room.NeedCheckChange = false;
        CheckChangeRoom(room);
    }

    /// <summary>The first waiting room whose item still lies out takes the finished room's place; the finished room queues up.</summary>
    public void CheckChangeRoom(TidyUpRooms room)
    {
        // The waiting list is searched from its front, and finished rooms join at its end. When no
        // waiting room has an item left to tidy, the finished room stays where it is.
        var found = _outOfScreenRooms.FirstOrDefault(r => IsHaveTrashByType(r.TrashType));
        if (found == null) return;
        int place = _inScreenRooms.IndexOf(room);
        // Read before the room is moved to another parent below, since this is the point the new
        // room takes over.
        var point = room.Transform.Parent;
        _outOfScreenRooms.Remove(found);
        _outOfScreenRooms.Add(room);
        _inScreenRooms.Remove(room);
        // The new room goes to the end of the list, not to the old index, so list order does not
        // tell which point a room stands on; GetRoomInScreen searches by type.
        _inScreenRooms.Add(found);
        if (place < 0 || point == null) return;
        float half = _configuration!.GetChangeRoomDuration() / 2f;
        found.Transform.SetParent(point, false);
        // Set at the outside offset of the same point first, so the room travels from there to the
        // point's local zero.
        found.Transform.LocalPosition = TRASHBIN_OUTSCREEN_POINT;
        found.ComeInScreen(Vector3.Zero, half, half, null);
        room.Transform.SetParent(_roomParent, true);
        // The room no longer hangs under the point, so the outside spot is worked out from the
        // point and passed in world space.
        room.GetOutScreen(point.TransformPoint(TRASHBIN_OUTSCREEN_POINT), half, 0f, null);
    }

    /// <summary>A drag hint from every resting stray item to a spot of its room, when that room is on the screen.</summary>
    public void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        // The hints are rebuilt from nothing, so those for tidied items or for rooms that left the
        // screen vanish.
        hints.ClearHints();
        foreach (var trash in _trashs)
        {
            if (!trash.IsInOriginPosition || trash.IsBeenCatch || !trash.IsWaitingForRecycle || trash.Collider == null) continue;
            var room = GetRoomInScreen(trash.TrashType);
            if (room == null) continue;
            hints.AddHintDrag(room.EatNode, trash.Collider, _trashMinZ - 1f);
        }
    }

    protected override void Update() => SortMovingActors();

    /// <summary>The helper and the catchers, highest first, take the orders after the items'.</summary>
    public void SortMovingActors()
    {
        // Destroyed actors must go before the sort, which reads their positions.
        _sortingList.RemoveAll(static s => !EngineObject.IsAlive(s));
        _sortingList.Sort(static (a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        float minZ = 0f;
        for (int k = 0; k < _sortingList.Count; k++)
        {
            var sortable = _sortingList[k];
            sortable.SetStartZOffsetOrder(0);
            sortable.SetSpecialSortingOrder(0);
            sortable.SetSortingOrder(_movingCatcherStartOrder + k);
            // Starts from 0 and keeps the lowest value: results of -0.2 and -0.5 give -0.5, which
            // puts the hints at -1.5.
            minZ = MathF.Min(minZ, sortable.RefreshSortingOrder());
        }
        _trashMinZ = minZ;
    }

    protected override void OnDestroy()
    {
        // The delayed call and the controller's event both lead back into this level, so both are
        // cut off when it is destroyed.
        _characterHelpHanlde?.Kill();
        _characterHelpHanlde = null;
        if (_character != null && EngineObject.IsAlive(_character)) _character.Uninitialize();
        UnsubscribeLevelStart();
    }
}
