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

    // The drag-start listeners in the order they came, called as one combined delegate would call them: kept in a
    // list so the helper subscribing for each walk makes no new delegate.
    private readonly List<TrashHandler> _dragStartHandlers = new(4);
    private TrashHandler[] _dragStartCalls = Array.Empty<TrashHandler>();
    private bool _raisingDragStart;

    public event TrashHandler? OnDragStartEvent
    {
        add
        {
            if (value == null) return;
            if (value.HasSingleTarget) _dragStartHandlers.Add(value);
            else foreach (var single in value.GetInvocationList()) _dragStartHandlers.Add((TrashHandler)single);
        }
        remove
        {
            if (value == null) return;
            if (value.HasSingleTarget)
            {
                int index = _dragStartHandlers.LastIndexOf(value);
                if (index >= 0) _dragStartHandlers.RemoveAt(index);
                return;
            }
            // A combined delegate comes off as a run of its parts, the last such run first.
            var parts = value.GetInvocationList();
            for (int start = _dragStartHandlers.Count - parts.Length; start >= 0; start--)
            {
                int k = 0;
                while (k < parts.Length && _dragStartHandlers[start + k].Equals(parts[k])) k++;
                if (k < parts.Length) continue;
                _dragStartHandlers.RemoveRange(start, parts.Length);
                return;
            }
        }
    }

    public event TrashHandler? OnDragEndEvent;
    public event TrashHandler? OnBeenAttachedEvent;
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

    public TrashSortingSortable? Sortable => _sortable;

    public SortingGroup? SortingGroup => _sortingGroup ??= GetComponent<SortingGroup>();

    public void Initialize(int type)
    {
        _sortable = GetComponent<TrashSortingSortable>();
        IsInOriginPosition = true;
        IsWaitingForRecycle = true;
        IsPlayingSpitAnimation = false;
        TrashType = type;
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
        var cache = Draggable?.CachePosition ?? GetComponent<BcCachePosition>();
        cache?.CachePosition();
    }

    public void DoLocalMove(Vector3 localPosition, float duration, Action<TrashSortingTrash>? onComplete)
    {
        SafeKillAttachSequence();
        _attachSequence = Tween.Sequence();
        _attachSequence.Append(Transform.TweenLocalMove(localPosition, duration));
        _attachSequence.AppendCallback(() => onComplete?.Invoke(this));
        _attachSequence.SetTarget(this);
    }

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
        _sortable.SetSpecialSortingOrder(offset);
        _sortable.RefreshSortingOrder();
    }

    public override void OnDragStart(BcDraggable item)
    {
        IsInOriginPosition = false;
        RaiseDragStart();
        SetSpecialSortingOrder(DRAG_PICKUP_OFFSET);
    }

    // Calls the listeners there when the drag began, each once, even those that leave meanwhile.
    private void RaiseDragStart()
    {
        int count = _dragStartHandlers.Count;
        if (count == 0) return;
        bool nested = _raisingDragStart;
        var calls = nested ? new TrashHandler[count] : _dragStartCalls;
        if (calls.Length < count) calls = _dragStartCalls = new TrashHandler[count];
        _dragStartHandlers.CopyTo(calls);
        _raisingDragStart = true;
        try
        {
            for (int i = 0; i < count; i++) calls[i](this);
        }
        finally
        {
            Array.Clear(calls, 0, count);
            _raisingDragStart = nested;
        }
    }

    public override void OnDragEnd(BcDraggable item) => OnDragEndEvent?.Invoke(this);

    public override void OnReturnedToOrigin(BcDraggable item)
    {
        IsInOriginPosition = true;
        OnReturnedToOriginEvent?.Invoke(this);
        SetSpecialSortingOrder(UNDRAG_PICKUP_OFFSET);
    }

    public override void OnStartAttached(BcDraggable item)
    {
        OnBeenAttachedEvent?.Invoke(this);
        var collider = Collider;
        if (collider != null) collider.Enabled = false;
    }

    protected override void OnDestroy()
    {
        SafeKillAttachSequence();
        _dragStartHandlers.Clear();
        OnDragEndEvent = null;
        OnBeenAttachedEvent = null;
        OnReturnedToOriginEvent = null;
        OriginParent = null;
        Draggable = null;
        _sortable = null;
    }
}
