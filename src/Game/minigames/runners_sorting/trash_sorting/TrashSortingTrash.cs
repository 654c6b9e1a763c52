/*
 * Holds the state of one sortable item and turns the drag callbacks into events for its
 * subscribers. Initialize sets the flags, the type and the resting place, and must run before the
 * sorting order can change. During a drag the item updates its flag, raises the matching event and
 * changes its draw order. A bin drives the rest: it moves the item with DoLocalMove, marks it
 * sorted or being spat out, and sends it home.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A piece of trash: remembers where it rests, whether it still waits to be sorted, whether a catcher carries it
/// and whether a bin is spitting it out, and tells the level, the helper and its catcher what happens to it.
/// </summary>
public sealed class TrashSortingTrash : BcDraggableEvent
{
    public delegate void TrashHandler(TrashSortingTrash trash);

    public const int DRAG_PICKUP_OFFSET = 30;
    public const int UNDRAG_PICKUP_OFFSET = 0;

    [SerializeField] private SortingGroup? _sortingGroup;
    public int PositionId;
    public int TrashType;

    // Kept in a list called as one combined delegate would be, so the helper subscribing for each walk makes no
    // new delegate.
    private static readonly Action<TrashHandler, TrashSortingTrash> Call = static (handler, trash) => handler(trash);
    private readonly ListenerList<TrashHandler> _dragStartHandlers = new(4);

    public event TrashHandler? OnDragStartEvent
    {
        add => _dragStartHandlers.Add(value);
        remove => _dragStartHandlers.Remove(value);
    }

    public event TrashHandler? OnDragEndEvent;
    public event TrashHandler? OnBeenAttachedEvent;
    /// <summary>
    /// Hides the base member of the same name; code holding the item as its base type reaches the
    /// base one instead.
    /// </summary>
    public new event TrashHandler? OnReturnedToOriginEvent;

    private Sequence? _attachSequence;
    public Vector3 OriginLocalPosition;
    public Vector3 OriginLocalScale = Vector3.One;
    public Vector3 OriginLocalEulerAngles;
    public Transform? OriginParent;
    public BcDraggable? Draggable;

    private Collider2D? _collider;
    private TrashSortingSortable? _sortable;

    public bool IsPlayingSpitAnimation { get; private set; }

    public bool IsWaitingForRecycle { get; private set; }

    public bool IsBeenCatch { get; private set; }

    public bool IsInOriginPosition { get; private set; }

    public Collider2D? Collider => _collider ??= GetComponent<Collider2D>();

    /// <summary>
    /// Null until Initialize has run and again after OnDestroy; SetSpecialSortingOrder then does
    /// nothing.
    /// </summary>
    public TrashSortingSortable? Sortable => _sortable;

    public SortingGroup? SortingGroup => _sortingGroup ??= GetComponent<SortingGroup>();

    public void Initialize(int type)
    {
        _sortable = GetComponent<TrashSortingSortable>();
        IsInOriginPosition = true;
        IsWaitingForRecycle = true;
        IsPlayingSpitAnimation = false;
        TrashType = type;
        // The scale is reset before the resting place is recorded, so OriginLocalScale becomes
        // one.
        Transform.LocalScale = Vector3.One;
        ResetOriginPosition();
        Draggable = GetComponent<BcDraggable>();
        _ = Draggable?.OriginalScale;
    }

    /// <summary>Where the item lies now becomes its resting place, for its own record and its position cache.</summary>
    public void ResetOriginPosition()
    {
        OriginParent = Transform.Parent;
        OriginLocalPosition = Transform.LocalPosition;
        OriginLocalScale = Transform.LocalScale;
        OriginLocalEulerAngles = Transform.LocalEulerAngles;
        // On the first Initialize, Draggable is not yet set here, so the cache is found by the
        // component lookup.
        var cache = Draggable?.CachePosition ?? GetComponent<BcCachePosition>();
        cache?.CachePosition();
    }

    public void DoLocalMove(Vector3 localPosition, float duration, Action<TrashSortingTrash>? onComplete)
    {
        // One sequence at a time may move the item, so an earlier one is dropped first.
        SafeKillAttachSequence();
        _attachSequence = Tween.Sequence();
        _attachSequence.Append(Transform.TweenLocalMove(localPosition, duration));
        // The callback sits behind the move in the sequence, so it runs once the item has arrived.
        _attachSequence.AppendCallback(() => onComplete?.Invoke(this));
        _attachSequence.SetTarget(this);
    }

    /// <summary>
    /// Nothing but Initialize sets the flag again, so a swallowed item stays counted as sorted.
    /// </summary>
    public void SetBeenAttach() => IsWaitingForRecycle = false;

    public void SetBeenCatchByCatcher(bool caught) => IsBeenCatch = caught;

    public void SetIsPlayingSpitout(bool playing) => IsPlayingSpitAnimation = playing;

    public void SafeKillAttachSequence()
    {
        _attachSequence?.Kill();
        _attachSequence = null;
    }

    public void BackToOriginPoint() => Draggable?.TryResetToOrigin();

    public void SetSpecialSortingOrder(int offset)
    {
        if (_sortable == null) return;
        // The offset is added to the item's own order: order 3 with the pickup offset 30 draws at
        // 33, and its z shift moves 30 units further toward the viewer.
        _sortable.SetSpecialSortingOrder(offset);
        _sortable.RefreshSortingOrder();
    }

    public override void OnDragStart(BcDraggable item)
    {
        // Cleared before the handlers run, so they already see the item as away from its resting
        // place.
        IsInOriginPosition = false;
        _dragStartHandlers.Raise(Call, this);
        SetSpecialSortingOrder(DRAG_PICKUP_OFFSET);
    }

    public override void OnDragEnd(BcDraggable item) => OnDragEndEvent?.Invoke(this);

    public override void OnReturnedToOrigin(BcDraggable item)
    {
        // The flag is set before the event, while the pickup offset is taken off after the
        // handlers have run.
        IsInOriginPosition = true;
        OnReturnedToOriginEvent?.Invoke(this);
        SetSpecialSortingOrder(UNDRAG_PICKUP_OFFSET);
    }

    public override void OnStartAttached(BcDraggable item)
    {
        // Subscribers hear of the attach first, which is what sends a carrying catcher running;
        // then the collider goes off so that the item can no longer be hit.
        OnBeenAttachedEvent?.Invoke(this);
        var collider = Collider;
        if (collider != null) collider.Enabled = false;
    }

    protected override void OnDestroy()
    {
        SafeKillAttachSequence();
        // Handlers are dropped so that the destroyed item keeps no reference to its subscribers.
        _dragStartHandlers.Clear();
        OnDragEndEvent = null;
        OnBeenAttachedEvent = null;
        OnReturnedToOriginEvent = null;
        OriginParent = null;
        Draggable = null;
        _sortable = null;
    }
}
