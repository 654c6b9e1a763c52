/*
 * Builds one trash sorting level and keeps it running. Awake sizes the bin points; Initialize
 * makes bins and items, fixes the items' draw orders, and then adds the catchers, which pick from
 * the finished item list. After that, bins report finished drops to handlers that refresh the
 * hints and may swap bins, the helper and a delayed call take turns, and Update re-sorts the
 * moving actors. A bin is listed in _bins and in either _inScreenBins or _outOfScreenBins, and
 * CheckChangeBin moves it between those two.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// One trash sorting level: makes the bins, scatters the items, puts some on catchers, sends the helper now and
/// then, swaps bins in when more types than places are played, and keeps the drag hints and the draw order current.
/// </summary>
public sealed class TrashSortingLevel : Behaviour
{
    public const int IN_SCREEN_TRASHBIN_NUM = 4;
    public const float MinTrashBinScale = 0.8f;
    public const float MaxTrashBinScale = 1.2f;
    public const float MaxTrashBinYOffset = -1f;
    public static readonly Vector3 TRASHBIN_OUTSCREEN_POINT = new(0f, 10f, 0f);
    private const int BinSpecialSortingOrder = -5;
    private const float MinCatcherSpeed = 0.01f;

    [SerializeField] private Transform? _trashParent;
    [SerializeField] private Transform? _binParent;
    [SerializeField] private Transform?[] _binPoints = Array.Empty<Transform?>();
    [SerializeField] private Rect _trashBornRect;
    [SerializeField] private TrashSortingCharacter? _character;
    [SerializeField] private MinMaxRange _characterHelpSpanTime = new(3f, 6f);

    private TrashSortingConfiguration? _configuration;
    private TrashSortingLevelParameters? _parameters;
    private readonly List<TrashSortingTrashBin> _bins = new();
    private readonly List<TrashSortingTrashBin> _inScreenBins = new();
    /// <summary>
    /// A queue: CheckChangeBin searches it from the front and puts the bin that leaves the screen
    /// at its end.
    /// </summary>
    private readonly List<TrashSortingTrashBin> _outOfScreenBins = new();
    private readonly List<TrashSortingTrash> _trashs = new();
    private Action? _helperCheck;
    private readonly List<TrashSortingMoveCatcher> _moveCatcher = new();
    private readonly List<TrashSortingSortable> _sortingList = new();
    /// <summary>
    /// The first draw order after the resting items; the helper and the catchers count up from
    /// here.
    /// </summary>
    private int _movingCatcherStartOrder;
    // The wait before the helper fetches an item: a recycled delayed call, held by a handle.
    private TweenHandle _characterHelpHanlde;
    /// <summary>
    /// The lowest z the last sort of the moving actors returned, or 0 if none was below that;
    /// ResetHint places its hints one unit under it.
    /// </summary>
    private float _trashMinZ;

    public IReadOnlyList<TrashSortingTrashBin> Bins => _bins;

    public IReadOnlyList<TrashSortingTrashBin> InScreenBins => _inScreenBins;

    public IReadOnlyList<TrashSortingTrashBin> OutOfScreenBins => _outOfScreenBins;

    public IReadOnlyList<TrashSortingTrash> Trashs => _trashs;

    public IReadOnlyList<TrashSortingMoveCatcher> MoveCatchers => _moveCatcher;

    public TrashSortingCharacter? Character => _character;

    public TrashSortingLevelParameters? Parameters => _parameters;

    public Rect TrashBornRect => _trashBornRect;

    public bool IsHelperScheduled => _characterHelpHanlde.IsActive;

    public float TrashMinZ => _trashMinZ;

    public int MovingCatcherStartOrder => _movingCatcherStartOrder;

    // Bigger bins stand lower on the screen, as nearer things do.
    protected override void Awake()
    {
        foreach (var point in _binPoints)
        {
            if (point == null) continue;
            float scale = Engine.Random.Range(MinTrashBinScale, MaxTrashBinScale);
            point.LocalScale = new Vector3(scale, scale, scale);
            var local = point.LocalPosition;
            // Maps the scale linearly to a drop between 0 and -1: scale 0.8 gives 0, 1.0 gives -1
            // * 0.2 / 0.4 = -0.5, and 1.2 gives -1.
            float offset = MaxTrashBinYOffset * (scale - MinTrashBinScale) / (MaxTrashBinScale - MinTrashBinScale);
            point.LocalPosition = new Vector3(local.X, local.Y + offset, local.Z);
        }
    }

    public void Initialize(TrashSortingConfiguration? configuration, TrashSortingLevelParameters parameters)
    {
        _configuration = configuration ?? throw new InvalidOperationException($"Level '{Name}' was given no trash sorting configuration.");
        _parameters = parameters;
        _bins.Clear();
        _inScreenBins.Clear();
        _outOfScreenBins.Clear();
        _trashs.Clear();
        _moveCatcher.Clear();
        _sortingList.Clear();
        var character = _character ?? throw new InvalidOperationException($"Level '{Name}' has no helper character.");
        character.Initialize(HandleCharacterResetToOrigin);
        FirstUseWarmUp.Figure(character.GameObject);

        // Both numbers count items: all of them are created alike, and CreateCatchers later
        // chooses which ones ride.
        int total = parameters.MovingTrashNum + parameters.TrashNum;
        // Starting the draw over, together with the cap on typeCount, keeps the types of one level
        // distinct, so no type gets two bins.
        configuration.ResetRandomTrashType();
        int typeCount = Math.Min(parameters.TrashTypeNum, configuration.TrashTypes.Count);
        var types = new List<int>(typeCount);
        for (int i = 0; i < typeCount; i++)
        {
            int type = configuration.GetRandomTrashType();
            CreateBin(configuration, type, i);
            // One item per type comes first, so no bin starts without something to collect.
            CreateTrash(type);
            types.Add(type);
        }
        // Fills up to the total with random types already in play. With 5 types, 2 moving and 6
        // resting items, 5 of the 8 exist by now and 3 are added; a total below the type count
        // adds none.
        for (int i = 0; i < Math.Max(0, total - typeCount); i++) CreateTrash(types[Engine.Random.Range(0, types.Count)]);

        // Highest on the screen first, so items lower down get higher orders, in keeping with the
        // bins, where lower means nearer.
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
        // With 8 items the orders 2 to 9 are taken, and the moving actors start at 10.
        _movingCatcherStartOrder = _trashs.Count + TrashSorting.SORTING_ORDER_TRASH_BEGIN;
        if (character.GetComponent<TrashSortingSortable>() is { } characterSortable) _sortingList.Add(characterSortable);

        CreateCatchers(configuration, parameters.MovingTrashNum);
        ScheduleHelper();
        // Sorting has to precede the hints, which read the _trashMinZ it sets; the catchers come
        // earlier still, because caught items get no hint.
        SortMovingActors();
        ResetHint();
    }

    private void CreateBin(TrashSortingConfiguration configuration, int type, int index)
    {
        var entry = configuration.GetTrashBinByType(type)
            ?? throw new InvalidOperationException($"Trash type {type} has no bin in '{configuration.Name}'.");
        var template = entry.Template ?? throw new InvalidOperationException($"The bin of trash type {type} has no template.");
        var bin = Instantiate(template, _binParent);
        bin.Initialize(type, entry.MainImage, entry.TypeVoice, HandleTrashBinAttachFinish, HandleTrashBinSpitOutFinish);
        // The first four types start on the screen at points 0 to 3; with six types, the bins with
        // index 4 and 5 wait outside. A missing point for one of the first four throws.
        if (index < IN_SCREEN_TRASHBIN_NUM)
        {
            var point = index < _binPoints.Length ? _binPoints[index] : null;
            if (point == null) throw new InvalidOperationException($"Level '{Name}' has no bin point {index}.");
            // Parented without keeping its world placement, the bin takes on the scale and offset
            // that Awake gave the point.
            bin.Transform.SetParent(point, false);
            bin.Transform.LocalPosition = Vector3.Zero;
            _inScreenBins.Add(bin);
        }
        else
        {
            bin.Transform.LocalPosition = TRASHBIN_OUTSCREEN_POINT;
            _outOfScreenBins.Add(bin);
        }
        if (bin.GetComponent<TrashSortingSortable>() is { } sortable)
        {
            sortable.SetSpecialSortingOrder(BinSpecialSortingOrder);
            sortable.RefreshSortingOrder();
        }
        _bins.Add(bin);
    }

    /// <summary>A new item of the type, tilted and placed at random in the items' area.</summary>
    public TrashSortingTrash CreateTrash(int type)
    {
        // Needs Initialize to have stored the configuration and the parameters, as both are used
        // here without a null check.
        var configuration = _configuration!;
        var entry = configuration.GetRandomTrashByType(type)
            ?? throw new InvalidOperationException($"Trash type {type} has no item in '{configuration.Name}'.");
        var template = entry.Template ?? throw new InvalidOperationException($"An item of trash type {type} has no template.");
        var trash = Instantiate(template, _trashParent);
        trash.Initialize(type);
        // The drag events serve to open and close the mouth of the matching bin, and are listened
        // to just in levels with a helper.
        if (_parameters!.NeedHelper)
        {
            trash.OnDragStartEvent += HandleTrashDragStartEvent;
            trash.OnDragEndEvent += HandleTrashDragEndEvent;
        }
        // The tilt is set before the collider's bounds are read below, since a tilted item can be
        // taller than an upright one.
        trash.Transform.LocalRotation = Quaternion.Euler(0f, 0f, configuration.RandomRotationAngle.GetRandomValue());
        var point = new Vector3(_trashBornRect.X + Engine.Random.Range(0f, _trashBornRect.Width), _trashBornRect.Y + Engine.Random.Range(0f, _trashBornRect.Height), 0f);
        if (trash.Collider is { } collider)
        {
            // The whole item rests inside the born area, so no bin's drop area reaches over it.
            float halfHeight = collider.Bounds.Size.Y / 2f;
            // Keeps the item's centre half its height away from the lower and upper edge. For an
            // area from -3 to 3 and an item 2 high, y is held between -2 and 2, so a draw of 2.7
            // becomes 2. An item taller than the area goes to the middle, because Math.Clamp
            // throws when its minimum exceeds its maximum.
            float low = _trashBornRect.Y + halfHeight, high = _trashBornRect.Y + _trashBornRect.Height - halfHeight;
            float y = high < low ? _trashBornRect.Y + _trashBornRect.Height / 2f : Math.Clamp(point.Y, low, high);
            point = new Vector3(point.X, y, 0f);
        }
        trash.Transform.Position = Transform.TransformPoint(point);
        // The origin is reset after the placement, once position and tilt are final.
        trash.ResetOriginPosition();
        _trashs.Add(trash);
        return trash;
    }

    private void CreateCatchers(TrashSortingConfiguration configuration, int count)
    {
        if (_trashs.Count == 0) return;
        // Drawing in turn from a copy gives the catchers different items as long as there are no
        // more catchers than items.
        var draw = new RandomListInTurn<TrashSortingTrash>(_trashs.ToList());
        for (int j = 0; j < count; j++)
        {
            var template = configuration.GetRandomMoveCatcher();
            // An empty catcher list or an empty entry in it ends the creation here, and the
            // remaining items stay at rest.
            if (template == null) break;
            var catcher = Instantiate(template, _trashParent);
            _moveCatcher.Add(catcher);
            if (catcher.GetComponent<TrashSortingSortable>() is { } sortable) _sortingList.Add(sortable);
            var trash = draw.GetAny();
            trash.SetBeenCatchByCatcher(true);
            catcher.Transform.LocalPosition = LocalToTrashParent(trash.Transform.Position);
            float radius = configuration.RandomMoveRadius.GetRandomValue();
            float speed = configuration.RandomMoveSpeed.GetRandomValue();
            float angle = Engine.Random.Range(0f, MathF.PI * 2f);
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var start = catcher.Transform.LocalPosition;
            var target = start + direction * radius;
            // A target outside the area is swapped for the point opposite the start. From x = 1
            // with radius 2 to the right and an edge at x = 2, the target 3 lies outside and
            // becomes -1. The test needs level space, while the catcher's positions are in the
            // item parent's space.
            if (!_trashBornRect.Contains(LevelPointOf(target))) target = start - direction * radius;
            // A speed of zero or less is raised to 0.01, so the catcher is always given a positive
            // one.
            catcher.SetRandomMove(target, MathF.Max(speed, MinCatcherSpeed), configuration.RandomMoveCurve, trash);
            trash.ResetOriginPosition();
        }
    }

    private Vector3 LocalToTrashParent(Vector3 world) => _trashParent != null ? _trashParent.InverseTransformPoint(world) : world;

    // A point of the items' parent, in the level node's own space.
    private Vector2 LevelPointOf(Vector3 trashParentLocal)
    {
        var world = _trashParent != null ? _trashParent.TransformPoint(trashParentLocal) : trashParentLocal;
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private void ScheduleHelper()
    {
        // Ending the earlier wait first leaves one helper call pending at most.
        _characterHelpHanlde.Kill();
        _characterHelpHanlde = Tween.DelayedCall(_characterHelpSpanTime.GetRandomValue(), _helperCheck ??= HelperCheck).SetTarget(this).SetRecyclable().Handle();
    }

    private void HelperCheck()
    {
        // The call has fired and its tween may be reused, so the handle is dropped before anything
        // else.
        _characterHelpHanlde = default;
        var character = _character;
        if (character == null) return;
        var here = character.Transform.Position;
        TrashSortingTrash? nearest = null;
        float best = float.MaxValue;
        foreach (var trash in _trashs)
        {
            // Passes over items that ride on a catcher, are away from their origin, or are no
            // longer waiting to be sorted.
            if (trash.IsBeenCatch || !trash.IsInOriginPosition || !trash.IsWaitingForRecycle) continue;
            float distance = Vector3.Distance(trash.Transform.Position, here);
            if (distance >= best) continue;
            best = distance;
            nearest = trash;
        }
        // No new wait starts here: the next one comes from the helper, once the child has dragged
        // its item away.
        if (nearest != null) character.WalkToPickTrash(nearest);
    }

    /// <summary>
    /// The helper calls this as its walk home begins, not when it arrives, so the new wait runs
    /// alongside that walk.
    /// </summary>
    public void HandleCharacterResetToOrigin() => ScheduleHelper();

    public TrashSortingTrashBin? GetTrashBinInScreen(int type)
    {
        // Looks just at the bins on the screen; null tells the callers to leave out the hint or
        // the mouth movement.
        foreach (var bin in _inScreenBins)
            if (bin.TrashType == type) return bin;
        return null;
    }

    public bool IsHaveTrashByType(int type)
    {
        // An item counts while it still waits to be sorted, even if a catcher or the helper has
        // it.
        foreach (var trash in _trashs)
            if (trash.TrashType == type && trash.IsWaitingForRecycle) return true;
        return false;
    }

    public void HandleTrashBinAttachFinish(TrashSortingTrashBin bin)
    {
        ResetHint();
        // A drop that ends through a forced stop does not swap bins at once: it leaves a mark, and
        // the bin's next regular spit-out makes up for the check.
        if (!bin.IsInForceStopAttach) CheckChangeBin(bin);
        else bin.NeedCheckChange = true;
    }

    public void HandleTrashBinSpitOutFinish(TrashSortingTrashBin bin)
    {
        ResetHint();
        if (bin.IsInForceStopAttach || !bin.NeedCheckChange) return;
        bin.NeedCheckChange = false;
        CheckChangeBin(bin);
    }

    private void HandleTrashDragStartEvent(TrashSortingTrash trash) => GetTrashBinInScreen(trash.TrashType)?.PlayOpenMouth();

    private void HandleTrashDragEndEvent(TrashSortingTrash trash) => GetTrashBinInScreen(trash.TrashType)?.PlayCloseMouth();

    /// <summary>The first waiting bin whose type still has items takes the finishing bin's place; the finishing bin queues up.</summary>
    public void CheckChangeBin(TrashSortingTrashBin bin)
    {
        // The finishing bin gives way even if its own type still has items, and can return through
        // the queue. With bins 0 to 3 on the screen and 4 and 5 waiting, bin 1 finishes: if type 4
        // has no items left but type 5 has, bin 5 takes the place and the queue becomes 4, 1.
        // Without a candidate nothing moves.
        TrashSortingTrashBin? found = null;
        foreach (var waiting in _outOfScreenBins)
        {
            if (!IsHaveTrashByType(waiting.TrashType)) continue;
            found = waiting;
            break;
        }
        if (found == null) return;
        int place = _inScreenBins.IndexOf(bin);
        // The bin point is the bin's parent, so it has to be read before the bin is moved to
        // another parent below.
        var point = bin.Transform.Parent;
        _outOfScreenBins.Remove(found);
        _outOfScreenBins.Add(bin);
        _inScreenBins.Remove(bin);
        _inScreenBins.Add(found);
        if (place < 0 || point == null) return;
        // The two moves share the duration one after the other: with 1 second, the old bin leaves
        // during the first half and the new one, delayed by 0.5, arrives during the second.
        float half = _configuration!.ChangeTrashBinDuration / 2f;
        found.Transform.SetParent(point, false);
        found.Transform.LocalPosition = TRASHBIN_OUTSCREEN_POINT;
        found.ComeInScreen(Vector3.Zero, half, half, null);
        // The bin changes parent with its world position kept, so it does not jump, and its target
        // is converted from the point's space to world space.
        bin.Transform.SetParent(_binParent, true);
        bin.GetOutScreen(point.TransformPoint(TRASHBIN_OUTSCREEN_POINT), half, 0f, null);
    }

    /// <summary>A drag hint from every resting item to its bin's mouth, when that bin is on the screen.</summary>
    public void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || !EngineObject.IsAlive(hints)) return;
        // The hints are rebuilt from nothing each time, so hints of sorted items or departed bins
        // do not linger.
        hints.ClearHints();
        foreach (var trash in _trashs)
        {
            if (!trash.IsInOriginPosition || trash.IsBeenCatch || trash.Collider == null) continue;
            var bin = GetTrashBinInScreen(trash.TrashType);
            if (bin == null) continue;
            hints.AddHintDrag(bin.EatNode, trash.Collider, _trashMinZ - 1f);
        }
    }

    /// <summary>
    /// Runs every frame, because the actors' heights, and with them their order, change as they
    /// walk and ride.
    /// </summary>
    protected override void Update() => SortMovingActors();

    /// <summary>The helper and the catchers, highest first, take the orders after the items'.</summary>
    public void SortMovingActors()
    {
        // Destroyed actors must go first, as the sort reads the transform of those that remain.
        _sortingList.RemoveAll(static s => !EngineObject.IsAlive(s));
        _sortingList.Sort(static (a, b) => b.Transform.Position.Y.CompareTo(a.Transform.Position.Y));
        float minZ = 0f;
        for (int k = 0; k < _sortingList.Count; k++)
        {
            var sortable = _sortingList[k];
            sortable.SetStartZOffsetOrder(0);
            sortable.SetSpecialSortingOrder(0);
            // With a start order of 10 and three actors, the highest gets 10 and the lowest 12.
            sortable.SetSortingOrder(_movingCatcherStartOrder + k);
            minZ = MathF.Min(minZ, sortable.RefreshSortingOrder());
        }
        _trashMinZ = minZ;
    }

    protected override void OnDestroy()
    {
        // A wait still pending would otherwise run HelperCheck on a destroyed level.
        _characterHelpHanlde.Kill();
        _characterHelpHanlde = default;
        // The helper may already be gone when the scene is torn down, hence the check that it is
        // alive.
        if (_character != null && EngineObject.IsAlive(_character)) _character.Uninitialize();
    }
}
