/*
 * Runs one decorating block from launch to end. LaunchBlock notes the collector the food comes
 * from and opens a new one for the finished food; OnBlockReady then builds a timed sequence that
 * sets the small plates, their decorations, the finishing plate and the first items. From there
 * attach events drive it: a decoration that lands brings its replacement through
 * SpawnAndPutSugarTo, and an item on the finishing plate slides away and reaches CheckNewRound,
 * which starts the next round or ends the block with the new collector's ID. Slot i of
 * _spawnConfigs, _plates and _sugar belongs to the same small plate.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>
/// The decorating step: the food of the previous block comes to the table one item at a time, a row of small
/// plates each offers one decoration and a new one whenever the offered one lands on the item, and the decorated
/// item dragged onto the finishing plate slides away with it. Subclasses choose the decoration sets.
/// </summary>
public abstract class SugarCoatingBaseJobBlock : JobBlockInteger
{
    /// <summary>The sound for putting enough decorations of one category on.</summary>
    [Serializable]
    public sealed class SugarConfig
    {
        public SpawningStepConfig.Category Category;
        public int FeedbackOnExceedingLimit = 3;
        public SoundInfo? FeedbackSoundForExceedingLimit;
        /// <summary>
        /// Set once the sound has played and not cleared in this class, so the sound comes once per
        /// config, not once per item.
        /// </summary>
        public bool FeedbackPlayed;
    }

    public const int INITIAL_PLATE_COUNT = 4;
    public const int INITIAL_ITEM_COUNT = 1;
    public const float ITEM_SCALE_UP_TIME = 0.2f;
    public const float ITEM_SPAWN_INTERVAL = 0.2f;
    public const float ITEM_RESET_DURATION = 0.3f;
    public const float ITEM_MOVING_DURATION = 0.5f;
    public const DraggableTypes SUGAR_PLATE_ACCEPT_TYPE = DraggableTypes.None;
    public const int DEFAULT_SUGAR_SOTRING_ORDER = 10000;
    public const string PROP_CATEGORY = "prop_category";
    public const int DEBUG_INITIAL_NUM_ITEM_IN_COLLECTOR = 3;

    public Template? _itemPlatePrefab;
    public Template? _sugarPlatePrefab;
    public PaintItemLibrary? _paintLibrary;
    public ItemArea? _itemArea;
    public ItemArea? _plateArea;
    public Transform? _platePivot;
    public Transform? _itemStartMovingPivot;
    public Transform? _plateMovingEndPivot;
    public int _plateCount = INITIAL_PLATE_COUNT;
    public int _itemCount = INITIAL_ITEM_COUNT;
    public float _itemLossyScaleOnTable = 1f;
    public List<SugarConfig> _sugarConfigs = new();
    public Template? _debugItemPrefab;
    public int _debugItemCount = DEBUG_INITIAL_NUM_ITEM_IN_COLLECTOR;

    /// <summary>
    /// Must hold at least _plateCount sets before InitializePlatesWithItems runs here; a subclass
    /// fills it in its override, then calls the base.
    /// </summary>
    protected List<SpawningStepConfig> _spawnConfigs = new();
    /// <summary>
    /// Counts requests for a decoration, not only those spawned: the request that goes past a set's
    /// limit is counted too, and CheckUseAllItems relies on that extra one.
    /// </summary>
    private Dictionary<SpawningStepConfig, int> _spawnCounts = new();
    private GameObject?[] _plates = Array.Empty<GameObject?>();
    private DraggableItemOnProvidedPlane?[] _sugar = Array.Empty<DraggableItemOnProvidedPlane?>();
    private GameObject? _plate;
    private readonly List<DraggableItemOnProvidedPlane> _items = new();
    /// <summary>
    /// Food is taken from _collectorID and handed on to _newCollectorID, so finished items never
    /// come back in a later round of this block.
    /// </summary>
    private int _collectorID;
    private int _newCollectorID;
    private SpawnContext _context = new(DEFAULT_SUGAR_SOTRING_ORDER);
    /// <summary>
    /// Adds up over all items of the block; a new round does not start it again from zero.
    /// </summary>
    private readonly Dictionary<SpawningStepConfig.Category, int> _placedCategoryCount = new();
    private Sequence? _sequence;
    private Sequence? _spawnSequence;
    private readonly List<Tween> _cacheTweeners = new();

    public IReadOnlyList<SpawningStepConfig> SpawnConfigs => _spawnConfigs;

    public IReadOnlyList<DraggableItemOnProvidedPlane?> OfferedSugar => _sugar;

    public IReadOnlyList<GameObject?> SugarPlates => _plates;

    public IReadOnlyList<DraggableItemOnProvidedPlane> ItemsOnTable => _items;

    public GameObject? FinishingPlate => EngineObject.IsAlive(_plate) ? _plate : null;

    public int NewCollectorID => _newCollectorID;

    public int PlacedCount(SpawningStepConfig.Category category) => _placedCategoryCount.GetValueOrDefault(category);

    /// <summary>
    /// The running tweens and sequences call back into this block and its objects, so they are
    /// killed before they can fire on a destroyed block.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sequence?.Kill();
        _spawnSequence?.Kill();
        foreach (var tween in _cacheTweeners) tween.Kill();
        _cacheTweeners.Clear();
    }

    /// <summary>
    /// Runs on pause and on resume alike, since the flag is not read. Slots may be empty or hold a
    /// destroyed decoration, hence the alive check.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        foreach (var sugar in _sugar)
            if (EngineObject.IsAlive(sugar)) sugar!.ForceStopDragging();
    }

    /// <summary>
    /// Both collector IDs and the spawn context have to be in place before OnBlockReady, because
    /// MoveItemsIn and the spawning read them. Debug items are made only for the initial input with
    /// a debug template set, and they go into the input collector, so they then pass through the
    /// block like real food.
    /// </summary>
    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        var collector = ItemCollector.Instance;
        _newCollectorID = collector.NewCollector();
        _context = new SpawnContext(DEFAULT_SUGAR_SOTRING_ORDER);
        if (jobInput == GenericJob.INITIAL_INPUT && _debugItemPrefab != null)
            for (int i = 0; i < _debugItemCount; i++) collector.Enqueue(jobInput, _debugItemPrefab.Instantiate());
        _collectorID = jobInput;
        base.LaunchBlock(jobInput, jobOutput);
    }

    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        (_itemArea ?? throw new InvalidOperationException(GameObject.Name + ": the block has no item area.")).UpdateItemCount(_itemCount);
        InitializePlatesWithItems();
    }

    /// <summary>Sets the small plates with their first decorations, the finishing plate, and brings the first items in.</summary>
    public virtual void InitializePlatesWithItems()
    {
        var plateArea = _plateArea ?? throw new InvalidOperationException(GameObject.Name + ": the block has no plate area.");
        var sugarPlate = _sugarPlatePrefab ?? throw new InvalidOperationException(GameObject.Name + ": the block has no small plate template.");
        // Each plate index is later used directly on _spawnConfigs, so too few sets is refused
        // here, before a callback could run past the end of the list.
        if (_spawnConfigs.Count < _plateCount) throw new InvalidOperationException(GameObject.Name + ": " + _plateCount + " small plates need as many decoration sets, not " + _spawnConfigs.Count + ".");
        // The same set may serve several plates. Distinct keeps ToDictionary from throwing on the
        // repeated key, and those plates then share one count and one limit.
        _spawnCounts = _spawnConfigs.Distinct().ToDictionary(static c => c, static _ => 0);
        _plates = new GameObject?[_plateCount];
        _sugar = new DraggableItemOnProvidedPlane?[_plateCount];
        plateArea.UpdateItemCount(_plateCount);
        _sequence?.Kill();
        _sequence = Tween.Sequence();
        var positions = plateArea.Positions ?? Array.Empty<Vector3>();
        for (int i = 0; i < positions.Length; i++)
        {
            // The callbacks run later, and a for loop has a single variable i for all of them;
            // without this copy each would see its final value.
            int index = i;
            var place = positions[i];
            _sequence.AppendCallback(() =>
            {
                var plate = SpawnHelper.SpawnPlate(sugarPlate, plateArea.Transform);
                plate.Transform.Position = place;
                var area = plate.GetComponentInChildren<FoodPlateArea>(includeInactive: true);
                if (area != null) area.AllowedTypes = SUGAR_PLATE_ACCEPT_TYPE;
                _plates[index] = plate;
            }).AppendInterval(ITEM_SPAWN_INTERVAL);
        }
        // Decorations come only after all plates, since SpawnAndPutSugarTo needs the plate in its
        // slot. With four plates and 0.2 s steps the plates appear at 0 to 0.6 s, the decorations
        // at 0.8 to 1.4 s, the finishing plate at 1.8 s, and the first item starts to move at 2.0
        // s.
        for (int i = 0; i < _plateCount; i++)
        {
            int index = i;
            _sequence.AppendCallback(() => SpawnAndPutSugarTo(index)).AppendInterval(ITEM_SPAWN_INTERVAL);
        }
        _sequence.AppendInterval(ITEM_SPAWN_INTERVAL).AppendCallback(SpawnItemPlate).AppendInterval(ITEM_SPAWN_INTERVAL);
        MoveItemsIn(_sequence);
    }

    /// <summary>
    /// Takes up to _itemCount items from the input collector, wires their events and appends their
    /// moves to the given sequence. Returns false when no usable item came, which CheckNewRound
    /// takes as the end of the food. OnBlockReady has already checked that _itemArea is set.
    /// </summary>
    private bool MoveItemsIn(Sequence sequence)
    {
        var area = _itemArea!;
        _items.Clear();
        var collector = ItemCollector.Instance;
        for (int i = 0; i < _itemCount; i++)
        {
            var item = collector.DequeueAndAttachTo(_collectorID, area.Transform);
            if (item == null) break;
            var draggable = item.GetComponent<DraggableItemOnProvidedPlane>();
            if (draggable == null)
            {
                EngineLog.Error(item.Name + ": a collected item without a draggable item cannot be decorated.");
                continue;
            }
            _items.Add(draggable);
        }
        if (_items.Count == 0) return false;
        var positions = area.Positions ?? Array.Empty<Vector3>();
        var start = _itemStartMovingPivot ?? area.Transform;
        for (int i = 0; i < positions.Length && i < _items.Count; i++)
        {
            var item = _items[i];
            item.GameObject.SetActive(true);
            // Done after the item is attached to the area, because the local scale is worked out
            // from the current parent.
            SetLossyScale(item.Transform, _itemLossyScaleOnTable);
            item.Enabled = true;
            item.EnableDraggable(true);
            item.SetSortingLayerValueAndOrder(Depth.MIDDLE, SortingExtensions.LayerName.FrontObject, item.GetSortingOrder());
            // These two listeners are taken off again in CheckNewRound, before the item goes to
            // the next collector.
            item.OnAttachingFailedEvent.AddListener(ResetItemPosition);
            item.OnAttachingSuccessfulEvent.AddListener(OnItemTriggerArea);
            foreach (var plate in item.GetComponentsInChildren<FoodPlateArea>(includeInactive: true))
            {
                plate.Enabled = true;
                plate.ItemPlacedEvent.AddListener(OnSugarPlacedOnItem);
            }
            item.Transform.Position = start.Position;
            var tween = item.Transform.TweenMove(positions[i], ITEM_SPAWN_INTERVAL);
            _cacheTweeners.Add(tween);
            // Appending, not joining, makes the items arrive one after another with a pause
            // between them.
            sequence.Append(tween).AppendInterval(ITEM_SPAWN_INTERVAL);
        }
        return true;
    }

    /// <summary>
    /// Divides the wanted world scale by the parent's: for scale 1 under a parent scaled by 2, the
    /// local scale becomes 0.5. No axis of the parent's scale may be zero.
    /// </summary>
    private static void SetLossyScale(Transform transform, float scale)
    {
        var parent = transform.Parent != null ? transform.Parent.LossyScale : Vector3.One;
        transform.LocalScale = new Vector3(scale / parent.X, scale / parent.Y, scale / parent.Z);
    }

    private void SpawnItemPlate()
    {
        var template = _itemPlatePrefab ?? throw new InvalidOperationException(GameObject.Name + ": the block has no finishing plate template.");
        var pivot = _platePivot ?? throw new InvalidOperationException(GameObject.Name + ": the block has no plate point.");
        // The plate of the last round has slid away but still exists; it is removed before its
        // field is overwritten.
        SpawnHelper.TryRemove(ref _plate);
        _plate = SpawnHelper.SpawnPlate(template, pivot, OnItemPlacedInPlate);
    }

    /// <summary>
    /// Counts the request first, then compares. With a limit of 3, calls one to three spawn; the
    /// fourth raises the count to 4, spawns nothing, empties the slot and asks whether all sets are
    /// used up. A limit of zero or less never stops the spawning here.
    /// </summary>
    private void SpawnAndPutSugarTo(int index)
    {
        var set = _spawnConfigs[index];
        _spawnCounts[set] = _spawnCounts.GetValueOrDefault(set) + 1;
        if (set.SpawLimitCount > 0 && _spawnCounts[set] > set.SpawLimitCount)
        {
            CheckUseAllItems();
            _sugar[index] = null;
            return;
        }
        var plate = _plates[index];
        if (!EngineObject.IsAlive(plate)) return;
        var copy = set.SpawnSugar(plate!.Transform, _context);
        var properties = copy.GetComponent<ItemProperties>() ?? copy.AddComponent<ItemProperties>();
        // The category travels on the decoration itself, so OnSugarPlacedOnItem can count it
        // without knowing which plate it came from.
        properties.SetProperty(PROP_CATEGORY, set.ConfigCategory);
        var sugar = copy.GetComponent<DraggableItemOnProvidedPlane>()
            ?? throw new InvalidOperationException(copy.Name + ": the decoration template carries no draggable item.");
        _sugar[index] = sugar;
        copy.SetActive(true);
        copy.Transform.LocalScale = Vector3.Zero;
        _cacheTweeners.Add(copy.Transform.TweenScale(Vector3.One, ITEM_SCALE_UP_TIME));
        sugar.OnAttachingFailedEvent.AddListener(ResetSugarToOriginalPosition);
        sugar.OnAttachingSuccessfulEvent.AddListener(OnSugarTriggerArea);
    }

    /// <summary>
    /// Freezes the landed decoration and refills its plate. The listeners go first so that it
    /// cannot trigger another refill, and its tweens are killed so that a running slide back to the
    /// plate does not go on moving it.
    /// </summary>
    private void OnSugarTriggerArea(DraggableBase draggable, ActionArea area)
    {
        if (draggable is not DraggableItemOnProvidedPlane sugar) return;
        sugar.OnAttachingFailedEvent.RemoveListener(ResetSugarToOriginalPosition);
        sugar.OnAttachingSuccessfulEvent.RemoveListener(OnSugarTriggerArea);
        sugar.Enabled = false;
        sugar.EnableDraggable(false);
        Tween.KillTarget(sugar.Transform);
        foreach (var collider in sugar.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Enabled = false;
        int index = Array.IndexOf(_sugar, sugar);
        if (index >= 0) SpawnAndPutSugarTo(index);
    }

    /// <summary>A decoration dropped beside the item slides back to the centre of its small plate.</summary>
    public virtual void ResetSugarToOriginalPosition(DraggableBase draggable)
    {
        // An earlier tween on the same transform would pull against the new one.
        Tween.KillTarget(draggable.Transform);
        _cacheTweeners.Add(draggable.Transform.TweenLocalMove(Vector3.Zero, ITEM_RESET_DURATION));
    }

    private void OnSugarPlacedOnItem(DraggableBase sugar)
    {
        var properties = sugar.GetComponent<ItemProperties>();
        if (properties == null || !properties.GetProperty(PROP_CATEGORY, out var value) || value is not SpawningStepConfig.Category category) return;
        // With the default threshold of 3, the first two decorations of a category stay silent,
        // the third plays the sound, and FeedbackPlayed keeps later ones quiet.
        int count = _placedCategoryCount.GetValueOrDefault(category) + 1;
        _placedCategoryCount[category] = count;
        var config = _sugarConfigs.FirstOrDefault(c => c.Category == category);
        if (config == null || config.FeedbackPlayed || count < config.FeedbackOnExceedingLimit) return;
        SoundManagerGame.PlaySfx(config.FeedbackSoundForExceedingLimit, Transform);
        config.FeedbackPlayed = true;
    }

    /// <summary>Once every set has offered all it may, the items carry themselves onto the finishing plate.</summary>
    private void CheckUseAllItems()
    {
        // A count equal to the limit means the last decoration is still on offer; only a count
        // above it shows that it was used and another was asked for.
        foreach (var (set, count) in _spawnCounts)
            if (count <= set.SpawLimitCount) return;
        var pivot = _platePivot!;
        // Loops over a copy, because CheckNewRound removes items from _items.
        foreach (var item in _items.ToArray())
        {
            Tween.KillTarget(item.Transform);
            _cacheTweeners.Add(item.Transform.TweenMove(pivot.Position, ITEM_MOVING_DURATION)
                .OnComplete(() => item.TryToAttach(null, null, true)));
        }
    }

    private void ResetItemPosition(DraggableBase item)
    {
        // The cast holds because MoveItemsIn adds this listener only to items of that type. An
        // item's index in _items also picks its place on the table.
        int index = _items.IndexOf((DraggableItemOnProvidedPlane)item);
        var positions = _itemArea?.Positions;
        if (index < 0 || positions == null || index >= positions.Length) return;
        Tween.KillTarget(item.Transform);
        _cacheTweeners.Add(item.Transform.TweenMove(positions[index], ITEM_RESET_DURATION));
    }

    /// <summary>
    /// Once on the finishing plate the item can no longer be dragged, and its own area is turned
    /// off so that it takes no further decorations.
    /// </summary>
    private void OnItemTriggerArea(DraggableBase item, ActionArea area)
    {
        item.EnableDraggable(false);
        var plate = item.GetComponentInChildren<FoodPlateArea>(includeInactive: true);
        if (plate != null) plate.Enabled = false;
    }

    private void OnItemPlacedInPlate(DraggableBase item)
    {
        item.EnableDraggable(false);
        var end = _plateMovingEndPivot ?? throw new InvalidOperationException(GameObject.Name + ": the block has no plate end point.");
        if (_plate == null) return;
        _cacheTweeners.Add(_plate.Transform.TweenMove(end.Position, ITEM_MOVING_DURATION).OnComplete(() => CheckNewRound(item)));
    }

    /// <summary>
    /// Runs when the plate has finished sliding. The item is handed to the new collector first; the
    /// next round starts only once _items is empty, and if MoveItemsIn finds no more food the block
    /// ends with the new collector as its output.
    /// </summary>
    private void CheckNewRound(DraggableBase draggable)
    {
        if (draggable is DraggableItemOnProvidedPlane item)
        {
            item.OnAttachingFailedEvent.RemoveListener(ResetItemPosition);
            item.OnAttachingSuccessfulEvent.RemoveListener(OnItemTriggerArea);
            _items.Remove(item);
        }
        var plate = draggable.GetComponentInChildren<FoodPlateArea>(includeInactive: true);
        plate?.ItemPlacedEvent.RemoveListener(OnSugarPlacedOnItem);
        ItemCollector.Instance.Enqueue(_newCollectorID, draggable.GameObject);
        if (_items.Count > 0) return;
        _spawnSequence?.Kill();
        _spawnSequence = Tween.Sequence();
        if (!MoveItemsIn(_spawnSequence))
        {
            EndBlock(_newCollectorID);
            return;
        }
        // In later rounds the finishing plate comes after the items have moved in, while in the
        // first round it comes before them.
        _spawnSequence.AppendCallback(SpawnItemPlate);
    }

    /// <summary>
    /// Clears what is still on offer. Decorations already placed have given up their slot to a
    /// replacement or to null, so they stay with their item.
    /// </summary>
    protected override void OnBlockEnded(int jobInput, int jobOutput)
    {
        foreach (var sugar in _sugar)
            if (EngineObject.IsAlive(sugar)) Destroy(sugar!.GameObject);
        foreach (var plate in _plates)
            if (EngineObject.IsAlive(plate)) Destroy(plate!);
        SpawnHelper.TryRemove(ref _plate);
    }
}
