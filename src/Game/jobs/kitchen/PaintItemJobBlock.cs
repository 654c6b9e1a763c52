/*
 * Runs the icing job as rounds, each started by PrepareNextRound, which lays out a batch of cakes
 * and a plate. OnBlockReady opens the collector and builds the sprayers before the first round.
 * Two paths then run side by side: touches reach DoTouching and paint with the chosen sprayer,
 * while a cake dropped on the plate goes through OnItemPlacedInPlate and CheckNewRound, which asks
 * for another plate or another round. Block and sprayers agree on the choice through MessageCenter
 * messages, and _currentSprayerIndex, -1 when none is chosen, decides whether a moving finger
 * paints.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Menu;

namespace BravikWorld.Jobs;

/// <summary>
/// The icing step: batches of cakes slide onto the table, a row of sprayers drops in once, and the child paints the
/// cakes with a finger that starts on a sprayer, then drags each painted cake onto the plate, which slides away with
/// it into the block's collector. After the last batch the block hands its collector on.
/// </summary>
public class PaintItemJobBlock : JobBlockInteger, IUserInputListener
{
    public const float RAYCAST_RANGE = 500f;
    public const int INITIAL_ITEM_COUNT_PER_STEP = 1;
    public const int INITIAL_TOTAL_STEPS = 3;
    public const int INITIAL_SPRAYER_COUNT = 3;
    public const float INITIAL_MOVING_TIME = 0.5f;
    public const float INITIAL_ITEM_REPOSITION_DURATION = 0.2f;
    public const float INITIAL_PLATE_MOVING_DURATION = 0.5f;
    public const float SPRAYER_MOVING_IN_DELAY = 0.3f;
    public const float SPRAYER_MOVING_IN_DURATION = 0.3f;
    public const float SPRAYER_MOVING_START_OFFSET = 3f;
    public const float SELF_MOVING_DURATION = 0.5f;
    /// <summary>
    /// Size of the reused hit buffer, so one touch step can reach at most five colliders, however
    /// many overlap under the finger.
    /// </summary>
    public const int MAX_HITS = 5;
    public const string INPUT_KEY = "PaintItemJobBlock";
    public const float INPUT_MAX_SECONDS = 5f;

    public Template?[] _itemPrefabs = Array.Empty<Template?>();
    public ItemArea? _itemArea;
    public Template? _sprayerPrefab;
    public ItemArea? _sprayerArea;
    public Template? _itemPlatePrefab;
    public Transform? _plateMovingEndPivot;
    public Transform? _itemMovingStartPivot;
    public Transform? _itemFinishPivot;
    public PaintItemLibrary? _paintLibrary;
    public int _itemLayer = Physics2D.AllLayers;
    public SoundInfo? _sprayerComingOutSound;
    public bool _canDraggable = true;
    /// <summary>
    /// Cakes per round. Each cake gets its own plate, so this is also the number of plates a round
    /// goes through.
    /// </summary>
    public int _itemCount = INITIAL_ITEM_COUNT_PER_STEP;
    /// <summary>
    /// Counts down while the block runs: after the start it holds the rounds still to begin, not
    /// the configured total.
    /// </summary>
    public int _totalSteps = INITIAL_TOTAL_STEPS;
    public int _sprayersCount = INITIAL_SPRAYER_COUNT;
    public float _movingTimeOfItem = INITIAL_MOVING_TIME;
    public float _itemRepositionDuration = INITIAL_ITEM_REPOSITION_DURATION;
    public float _plateMovingDuration = INITIAL_PLATE_MOVING_DURATION;
    public float _dealyPlateMoveDuration;
    /// <summary>
    /// World scale wanted for a cake on the table, whatever the scale of the item area it is
    /// parented to.
    /// </summary>
    public float _itemLossyScaleOnTable = 1f;

    /// <summary>
    /// Runs parallel to _sprayers: entry i is the paint of sprayer i, so one index serves both
    /// lists.
    /// </summary>
    private List<PaintEntry> _paintEntries = new();
    private SprayPaintItem?[] _sprayers = Array.Empty<SprayPaintItem?>();
    /// <summary>
    /// The current batch. Slot i belongs to position i of the item area, which is how a cake that
    /// misses the plate finds its way back.
    /// </summary>
    private DraggableItemOnProvidedPlane?[] _items = Array.Empty<DraggableItemOnProvidedPlane?>();
    private int _currentSprayerIndex = -1;
    private GameObject? _plate;
    private UserInput? _input;
    /// <summary>
    /// Finger position in screen coordinates, kept by adding up the deltas of DoTouching, which
    /// brings no absolute position.
    /// </summary>
    private Vector2 _currentTouchPosition;
    private readonly RaycastHit2D[] _raycastHits = new RaycastHit2D[MAX_HITS];
    private int _collectedItems;
    private Sequence? _itemPreparingSequence;
    private Sequence? _sprayerSequence;
    /// <summary>
    /// Moves a self-moving cake towards the plate, not the plate itself, whose slide is started in
    /// OnItemPlacedInPlate.
    /// </summary>
    private Tween? _plateMoveOutTweener;
    private int _collectorID;

    public IReadOnlyList<SprayPaintItem?> Sprayers => _sprayers;

    public IReadOnlyList<DraggableItemOnProvidedPlane?> Items => _items;

    public IReadOnlyList<PaintEntry> PaintEntries => _paintEntries;

    public int CurrentSprayerIndex => _currentSprayerIndex;

    public GameObject? Plate => EngineObject.IsAlive(_plate) ? _plate : null;

    public int CollectorID => _collectorID;

    protected override void Awake()
    {
        base.Awake();
        MessageCenter.Instance.AddEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Click_Sprayer, OnClickSprayer);
        MessageCenter.Instance.AddEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Try_Click_Sprayer, OnTryClickSprayer);
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
        // Registered under the JOB receiver id, so OnDestroy has to pass the same id when it
        // removes the listener.
        MessageCenter.Instance.AddEventListener<DraggableItem>(MessageID.Jobs_Pizzeria_Automatic_Complete, MoveToPlate, MessageReceiverID.JOB);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MessageCenter.Instance.RemoveEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Click_Sprayer, OnClickSprayer);
        MessageCenter.Instance.RemoveEventListener<SprayPaintItem>(MessageID.Jobs_Kitchen_Try_Click_Sprayer, OnTryClickSprayer);
        MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Kitchen_Stop_Spray, StopSpray);
        MessageCenter.Instance.RemoveEventListener<DraggableItem>(MessageID.Jobs_Pizzeria_Automatic_Complete, MoveToPlate, MessageReceiverID.JOB);
        _itemPreparingSequence?.Kill();
        _sprayerSequence?.Kill();
        _plateMoveOutTweener?.Kill();
        _input?.Dispose();
        // The block may go away while cakes still slide in, before the sequence's completion
        // callback has released this input key, so it is released here as well.
        ZunInputManager.Instance?.EnableInput(INPUT_KEY);
    }

    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        _input?.Dispose();
        _input = new UserInput(null, new StandartTouchValidator(0f)) { Listener = this };
        // Needed before PrepareNextRound: with zero configured steps that call ends the block at
        // once and hands over this id.
        _collectorID = ItemCollector.Instance.NewCollector();
        InitializeSprayers();
        PrepareNextRound();
    }

    private void InitializeSprayers()
    {
        var library = _paintLibrary ?? throw new InvalidOperationException(GameObject.Name + ": the block has no paint library.");
        var area = _sprayerArea ?? throw new InvalidOperationException(GameObject.Name + ": the block has no sprayer area.");
        var template = _sprayerPrefab ?? throw new InvalidOperationException(GameObject.Name + ": the block has no sprayer template.");
        _paintEntries = library.TakeRandomEntries(_sprayersCount);
        area.UpdateItemCount(_sprayersCount);
        _sprayers = new SprayPaintItem?[_sprayersCount];
        _sprayerSequence?.Kill();
        _sprayerSequence = Tween.Sequence().AppendInterval(SPRAYER_MOVING_IN_DELAY);
        // Each pass appends to the same sequence, so the sprayers drop in one after another, each
        // with its own sound.
        area.ForEachItemPosition((index, position) =>
        {
            var copy = template.Instantiate(area.Transform);
            // The copy stands at its resting place while Initialize runs, because the sprayer
            // records its current position there as the place to return to. Only afterwards is it
            // lifted by the start offset; lifting it earlier would make it return to a point above
            // the table.
            copy.Transform.Position = position;
            var sprayer = copy.GetComponentInChildren<SprayPaintItem>()
                ?? throw new InvalidOperationException(copy.Name + ": the sprayer template carries no sprayer.");
            sprayer.Initialize(_paintEntries[index]);
            _sprayers[index] = sprayer;
            copy.Transform.Position = position + Vector3.Up * SPRAYER_MOVING_START_OFFSET;
            _sprayerSequence.AppendCallback(() => SoundManagerGame.PlaySfx(_sprayerComingOutSound, Transform))
                .Join(copy.Transform.TweenMoveY(position.Y, SPRAYER_MOVING_IN_DURATION))
                .AppendInterval(SPRAYER_MOVING_IN_DURATION);
        });
    }

    private void PrepareNextRound()
    {
        // Counted down before the check: a total of 3 gives rounds at 2, 1 and 0, and the fourth
        // call reaches -1 and ends the block.
        _totalSteps--;
        if (_totalSteps < 0)
        {
            EndBlock(_collectorID);
            return;
        }
        _input?.Deactivate();
        _collectedItems = 0;
        InitializeItems();
        InitializeItemPlate();
    }

    private void InitializeItems()
    {
        var area = _itemArea ?? throw new InvalidOperationException(GameObject.Name + ": the block has no item area.");
        var start = _itemMovingStartPivot ?? throw new InvalidOperationException(GameObject.Name + ": the block has no item start point.");
        // Input stays off under this key until the slide-in completes, so no cake can be painted
        // or grabbed on its way to the table.
        ZunInputManager.Instance?.DisableInput(INPUT_KEY, INPUT_MAX_SECONDS);
        _input?.Deactivate();
        _items = new DraggableItemOnProvidedPlane?[_itemCount];
        area.UpdateItemCount(_itemCount);
        _itemPreparingSequence?.Kill();
        _itemPreparingSequence = Tween.Sequence();
        area.ForEachItemPosition((index, position) =>
        {
            // Drawn anew for each position, so a batch may hold the same template more than once.
            var template = _itemPrefabs[Engine.Random.Range(0, _itemPrefabs.Length)]
                ?? throw new InvalidOperationException(GameObject.Name + ": an item template is missing.");
            var copy = template.Instantiate(area.Transform);
            copy.Transform.Position = start.Position;
            SetLossyScale(copy.Transform, _itemLossyScaleOnTable);
            // Joined rather than appended, so the whole batch slides in together after the common
            // delay.
            _itemPreparingSequence.Join(copy.Transform.TweenMove(position, _movingTimeOfItem).SetDelay(_dealyPlateMoveDuration));
            var item = copy.GetComponent<DraggableItemOnProvidedPlane>()
                ?? throw new InvalidOperationException(copy.Name + ": the item template carries no draggable item.");
            item.OnAttachingFailedEvent.AddListener(OnNotAttachingToPlate);
            item.OnAttachingSuccessfulEvent.AddListener(OnItemTriggerArea);
            item.OnItemDragStartEvent.AddListener(OnStartDraggingItem);
            item.OnItemDraggingEvent.AddListener(OnItemDraggingEvent);
            _items[index] = item;
            item.EnableDraggable(_canDraggable);
        });
        // Held in a local so that the completion callback refers to this batch's cake. Only the
        // last one gets TweenCompleteCallback, and it may have been destroyed by then, hence the
        // alive check.
        var last = _items.Length > 0 ? _items[^1] : null;
        _itemPreparingSequence.OnComplete(() =>
        {
            _input?.Activate();
            ZunInputManager.Instance?.EnableInput(INPUT_KEY);
            if (EngineObject.IsAlive(last)) last!.GetComponent<GroupDraggableItem>()?.TweenCompleteCallback();
        });
    }

    private void InitializeItemPlate()
    {
        var finish = _itemFinishPivot ?? throw new InvalidOperationException(GameObject.Name + ": the block has no finish point.");
        var template = _itemPlatePrefab ?? throw new InvalidOperationException(GameObject.Name + ": the block has no plate template.");
        // The plate of the previous cake has slid to its end point by now and is destroyed before
        // the new one pops up at the finish point.
        SpawnHelper.TryRemove(ref _plate);
        _plate = SpawnHelper.SpawnPlate(template, finish, OnItemPlacedInPlate);
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        var first = _items.FirstOrDefault(static i => i != null);
        if (first != null) hints.AddHintDrag(_plate.Transform, first.GetComponentInChildren<Collider2D>(), 0f);
    }

    /// <summary>
    /// Divides the wanted world scale by the parent's on each axis: a scale of 1 under a parent
    /// scaled by 2 gives a local scale of 0.5. No axis of the parent's scale may be zero.
    /// </summary>
    private static void SetLossyScale(Transform transform, float scale)
    {
        var parent = transform.Parent != null ? transform.Parent.LossyScale : Vector3.One;
        transform.LocalScale = new Vector3(scale / parent.X, scale / parent.Y, scale / parent.Z);
    }

    /// <summary>
    /// Sends a cake that missed the plate back to its own slot on the table. An item outside the
    /// current batch, or one without a matching position, stays where it is.
    /// </summary>
    private void OnNotAttachingToPlate(DraggableBase item)
    {
        int index = Array.IndexOf(_items, item);
        var positions = _itemArea?.Positions;
        if (index < 0 || positions == null || index >= positions.Length) return;
        item.Transform.TweenMove(positions[index], _itemRepositionDuration);
    }

    private void OnItemTriggerArea(DraggableBase item, ActionArea area) => item.EnableDraggable(false);

    /// <summary>
    /// Dragging a cake moves the same finger that paints, so the spray is stopped here and again on
    /// each drag step; with the index back at -1, DoTouching paints nothing.
    /// </summary>
    private void OnStartDraggingItem(DraggableBase item) => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);

    private void OnItemDraggingEvent(DraggableBase item) => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);

    private void OnItemPlacedInPlate(DraggableBase item)
    {
        // Locked while the plate slides, so the child can't pull the cake off before CheckNewRound
        // has collected it.
        item.EnableDraggable(false);
        var end = _plateMovingEndPivot ?? throw new InvalidOperationException(GameObject.Name + ": the block has no plate end point.");
        if (_plate == null) return;
        _plate.Transform.TweenMove(end.Position, _plateMovingDuration).OnComplete(() => CheckNewRound(item));
    }

    private void CheckNewRound(DraggableBase draggable)
    {
        if (draggable is DraggableItemOnProvidedPlane item)
        {
            // The cake lives on in the collector after this block, so its events must no longer
            // call back into the block.
            item.OnAttachingFailedEvent.RemoveListener(OnNotAttachingToPlate);
            item.OnAttachingSuccessfulEvent.RemoveListener(OnItemTriggerArea);
            item.OnItemDragStartEvent.RemoveListener(OnStartDraggingItem);
            item.OnItemDraggingEvent.RemoveListener(OnItemDraggingEvent);
        }
        draggable.EnableDraggable(_canDraggable);
        // Collected before the next plate is made, because InitializeItemPlate destroys the plate
        // the cake was lying on.
        ItemCollector.Instance.Enqueue(_collectorID, draggable.GameObject);
        _collectedItems++;
        // With two cakes per round, the first brings a new plate and the second starts the next
        // round.
        if (_collectedItems < _itemCount) InitializeItemPlate();
        else PrepareNextRound();
    }

    /// <summary>A self-moving item goes to the finish point and lands on the plate there as if dropped.</summary>
    private void MoveToPlate(DraggableItem item)
    {
        if (_itemFinishPivot == null || !EngineObject.IsAlive(item)) return;
        _plateMoveOutTweener?.Kill();
        _plateMoveOutTweener = item.Transform.TweenMove(_itemFinishPivot.Position, SELF_MOVING_DURATION)
            .OnComplete(() => item.TryToAttach(null, null, true));
    }

    /// <summary>
    /// Answers a touched sprayer's request. While one sprayer is chosen, requests from others are
    /// ignored until a stop message sets the index back to -1; otherwise the request is confirmed
    /// to all sprayers with the click message.
    /// </summary>
    private void OnTryClickSprayer(SprayPaintItem sprayer)
    {
        if (_currentSprayerIndex != -1) return;
        _currentSprayerIndex = Array.IndexOf(_sprayers, sprayer);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Click_Sprayer, sprayer);
    }

    /// <summary>
    /// Also follows click messages that did not come from OnTryClickSprayer. A sprayer that isn't
    /// in this block's row gives -1, which means none.
    /// </summary>
    private void OnClickSprayer(SprayPaintItem sprayer) => _currentSprayerIndex = Array.IndexOf(_sprayers, sprayer);

    private void StopSpray() => _currentSprayerIndex = -1;

    public virtual void DoTouchDown(Vector2 position) => _currentTouchPosition = position;

    public virtual void DoTouching(Vector2 delta)
    {
        _currentTouchPosition += delta;
        // Sent first, so the chosen sprayer turns towards the new finger position before the cakes
        // under it are painted.
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Update_Spray, _currentTouchPosition);
        TrySprayingOnItems(_currentTouchPosition);
    }

    public virtual void DoTouchUp()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_Kitchen_Stop_Spray);
        _currentSprayerIndex = -1;
    }

    /// <summary>
    /// Casts from the finger into the scene and passes the chosen paint to each receiver among the
    /// hits, so overlapping surfaces are all painted. It does nothing without a main camera or a
    /// chosen sprayer.
    /// </summary>
    private void TrySprayingOnItems(Vector2 screenPosition)
    {
        var camera = Camera.Main;
        if (camera == null || _currentSprayerIndex < 0 || _currentSprayerIndex >= _paintEntries.Count) return;
        var ray = camera.ScreenPointToRay(new Vector3(screenPosition.X, screenPosition.Y, 0f));
        int count = Physics2D.RaycastNonAlloc(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), _raycastHits, RAYCAST_RANGE, _itemLayer);
        var entry = _paintEntries[_currentSprayerIndex];
        for (int i = 0; i < count; i++)
        {
            var receiver = _raycastHits[i].Collider?.GetComponent<SprayPaintReceiver>();
            if (receiver == null) continue;
            var point = _raycastHits[i].Point;
            receiver.Spray(entry, new Vector3(point.X, point.Y, 0f));
        }
    }

    protected override void OnBlockEnded(int jobInput, int jobOutput)
    {
        _input?.Deactivate();
        // Goes through a copy of the child list, since destroying children may change the list
        // during the loop.
        if (_sprayerArea != null)
            foreach (var child in _sprayerArea.Transform.Children.ToArray()) Destroy(child.GameObject);
        _sprayers = Array.Empty<SprayPaintItem?>();
        SpawnHelper.TryRemove(ref _plate);
    }
}
