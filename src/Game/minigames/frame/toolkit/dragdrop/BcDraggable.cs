/*
 * Runs an item's life from pick-up to arrival. Initialize prepares the collider, the drag and its
 * plane and subscribes three handlers; from then on the drag drives the item, and start, movement
 * and end each fire an event and then call an overridable hook. The end hook searches for a drop
 * area and either reports the attachment or sends the item home; a slot calls
 * OnItemReachedDestinationSlot once the item has arrived. Unique items share one static place that
 * admits a single drag at a time, and scaling up and down share one sequence, killed before the
 * next starts.
 */
using BravikWorld.Core;
using BravikWorld.Core.Helpers;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// An item the child picks up and drops: at drag end it asks the nearest drop area under it to take it, and flies
/// home when nothing does.
/// </summary>
public class BcDraggable : Behaviour, IInitializable
{
    public delegate void DraggableHandler(BcDraggable item);

    private const float DragMoveSpeed = 3f;

    /// <summary>
    /// Shared between items, not kept per item: this is how a second unique item sees that another
    /// is already in hand. It is filled at drag start and emptied at drag end or on destruction.
    /// </summary>
    private static readonly PerEngineState<UniqueHolder> _unique = new();

    [SerializeField] protected bool _disableColliderOnAttached;
    [SerializeField] protected Invokable?[] _actionsOnStartDrag = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionsOnEndDrag = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionsBeforeAttached = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionsAfterAttached = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionsBeforeAttachedFailed = Array.Empty<Invokable?>();
    [SerializeField] protected bool _isUniqueDraggable;

    public SoundInfo? OnDragStartSound;
    public SoundInfo? OnDragEndSound;
    public SoundInfo? OnReachedDestination;
    public SoundInfo? OnAttachWrong;
    /// <summary>
    /// All bits are set in -1, so the drop search covers every layer until the mask is narrowed.
    /// </summary>
    public LayerMask RaycastMask = new() { Value = -1 };

    protected Sequence? _scaleSequence;
    protected KezDrag2D? _drag;
    protected Transform? _raycastTransform;
    protected MoveRandomlyInArea? _moveRandom;
    public BcCachePosition? CachePosition;
    public Collider2D? Collider2D;
    protected BcDraggableEvent? _dragEvent;

    [SerializeField] private Vector3 _originalScale;
    private bool _isInitialized;

    public event DraggableHandler? OnItemDragStart;
    public event DraggableHandler? OnItemDragging;
    public event DraggableHandler? OnItemDragEnd;
    public event DraggableHandler? OnItemReachedDestinationSlotEvent;

    /// <summary>The unique draggable being dragged now, or none.</summary>
    public static BcDraggable? UniqueDraggable => _unique.Value.Item;

    public virtual bool IsInitialized => _isInitialized;

    public bool IsUniqueDraggable { get => _isUniqueDraggable; set => _isUniqueDraggable = value; }

    public bool DisableColliderOnAttached { get => _disableColliderOnAttached; set => _disableColliderOnAttached = value; }

    public KezDrag2D? Drag => _drag;

    public bool IsBeingDragged => _drag != null && _drag.State == KezDrag.DragState.Dragging;

    /// <summary>The resting local scale, taken from the current one while it is still zero.</summary>
    public Vector3 OriginalScale
    {
        get
        {
            // Zero stands for "not taken yet", and the first read fixes the value. If that read
            // comes while the item is scaled to 1.2, then 1.2 becomes its resting scale, so read
            // it once at rest before any scaling. A scale set in the scene is kept as it is.
            if (_originalScale == Vector3.Zero) _originalScale = Transform.LocalScale;
            return _originalScale;
        }
    }

    public virtual void Initialize()
    {
        if (_isInitialized) return;
        // Set before the work, so a repeated or nested call returns at once. InitializeDrag has no
        // such guard and can be called directly to set the item up again.
        _isInitialized = true;
        InitializeDrag();
    }

    public virtual void InitializeDrag()
    {
        _raycastTransform = Transform;
        // Without a collider no drag is prepared and no handler is subscribed, so the item stays
        // where it is.
        if (!SetUpComponents() || _drag == null) return;
        // Removing a handler that is not subscribed does nothing, so each remove and add pair
        // leaves exactly one subscription however often this runs. Without the removal a second
        // set-up would play sounds and search for a drop area twice per drag.
        _drag.OnDragStart -= HandleDragStart;
        _drag.OnDragStart += HandleDragStart;
        _drag.OnDragging -= HandleDragging;
        _drag.OnDragging += HandleDragging;
        _drag.OnDragEnd -= HandleDragEnd;
        _drag.OnDragEnd += HandleDragEnd;
    }

    private bool SetUpComponents()
    {
        _moveRandom = GetComponent<MoveRandomlyInArea>();
        // A reference assigned beforehand is kept; the lookup on the item's own object only fills
        // a gap.
        if (CachePosition == null) CachePosition = GetComponent<BcCachePosition>();
        if (Collider2D == null) Collider2D = GetComponent<Collider2D>();
        if (Collider2D == null)
        {
            KezLogger.LogError(GameObject.Name, "missing Collider2D on: " + GameObject.Name);
            return false;
        }
        // Records the present place as home, so the item must already stand at its resting place
        // when it is set up.
        if (CachePosition != null) CachePosition.CachePosition();
        if (GetComponent<KezRaycastReceiver>() == null) GameObject.AddComponent<KezRaycastReceiver>();
        _drag = GetComponent<KezDrag2D>() ?? GameObject.AddComponent<KezDrag2D>();
        _drag.InitializeAreaController();
        var settings = _drag.Settings;
        settings.keepInitialTouchScreenOffset = true;
        settings.moveSpeed = DragMoveSpeed;
        settings.maxTouches = 1;
        _drag.dragAreaController.AddDragCollider(Collider2D);
        var plane = LevelController.Instance?.TemplateComponentCache?.Plane;
        if (plane != null) _drag.dragAreaController.fallbackPlane = plane;
        else _drag.InstantiateDragPlane(); // outside a level the item drags on a plane of its own
        _drag.dragAreaController.dragOnPlane = true;
        _dragEvent = GetComponent<BcDraggableEvent>();
        return true;
    }

    /// <summary>Releases every touch holding the item; a running drag ends through the normal drag end.</summary>
    public void CancelDrag()
    {
        if (_drag != null) _drag.ForceStopDragging();
    }

    /// <summary>Ends a running drag, then stops new touches from picking the item up.</summary>
    public void DisableDrag()
    {
        if (_drag == null) return;
        if (_drag.State == KezDrag.DragState.Dragging) _drag.StopDragging();
        _drag.Settings.autoStartStop = false;
    }

    public void EnableDrag()
    {
        if (_drag != null) _drag.Settings.autoStartStop = true;
    }

    public void SetColliderState(bool active)
    {
        if (Collider2D != null) Collider2D.Enabled = active;
    }

    public void TryKillScaleSequence() => _scaleSequence?.Kill();

    public void FireEvent(DraggableHandler? handler) => handler?.Invoke(this);

    private void HandleDragStart(KezDrag drag)
    {
        if (_isUniqueDraggable)
        {
            // A holder that has been destroyed does not count, so it cannot block later drags.
            var current = _unique.Value.Item;
            if (current != null && !ReferenceEquals(current, this) && EngineObject.IsAlive(current))
            {
                // The refused item leaves before its start sound, event and actions. Its drag
                // still ends through HandleDragEnd, where the identity check keeps it from freeing
                // the place held by the other item.
                CancelDrag();
                return;
            }
            _unique.Value.Item = this;
        }
        SoundManagerGame.PlaySfx(OnDragStartSound, Transform);
        FireEvent(OnItemDragStart);
        HandleOnDragStartSpecificActions();
    }

    private void HandleDragging(KezDrag drag)
    {
        FireEvent(OnItemDragging);
        HandleOnDraggingSpecificActions();
    }

    private void HandleDragEnd(KezDrag drag)
    {
        SoundManagerGame.PlaySfx(OnDragEndSound, Transform);
        FireEvent(OnItemDragEnd);
        HandleOnDragEndSpecificActions();
        // Freed after the drop search and the end actions, so handlers running during the drop
        // still see this item as UniqueDraggable.
        if (_isUniqueDraggable && ReferenceEquals(_unique.Value.Item, this)) _unique.Value.Item = null;
    }

    protected virtual void HandleOnDragStartSpecificActions()
    {
        // Sets the world rotation, so the item is upright in the hand even when its parent is
        // tilted.
        Transform.Rotation = Quaternion.Identity;
        TryKillScaleSequence();
        _scaleSequence = TweenerHelper.ScaleUpItemDraggable(this, null);
        _actionsOnStartDrag.InvokeArray();
        _dragEvent?.OnDragStart(this);
    }

    protected virtual void HandleOnDraggingSpecificActions()
    {
    }

    protected virtual void HandleOnDragEndSpecificActions()
    {
        TryKillScaleSequence();
        _scaleSequence = TweenerHelper.ScaleDownItemDraggable(this, null);
        // The search runs before the drag-end notification, so the event component hears of the
        // attachment or the failed search first and of the drag end second. Scaling down has
        // already begun, which lets a return home replace that sequence.
        TryToAttach();
        _dragEvent?.OnDragEnd(this);
        _actionsOnEndDrag.InvokeArray();
    }

    /// <summary>
    /// The drop search: the areas under and above the item (one unit each way) are collected, and only the one
    /// nearest the item is asked. <paramref name="ignoredAreaTypes"/> is accepted and not consulted.
    /// </summary>
    public void TryToAttach(IReadOnlyList<Type>? ignoredAreaTypes = null, Vector2? desiredPosition = null)
    {
        var own = _raycastTransform ?? Transform;
        // A desired position moves the start of the rays only; the ranking of the areas below
        // still uses the item's own position.
        var origin = desiredPosition ?? new Vector2(own.Position.X, own.Position.Y);
        var found = new List<(ComponentUtils.ActionArea Area, Vector2 Point)>();
        SortedRaycaster.RaycastDownUnsorted<ComponentUtils.ActionArea>(origin, RaycastMask.Value, out var downAreas, out var downHits);
        // Downward hits are collected first, so an area hit by both rays keeps the point of the
        // downward one.
        Collect(found, downAreas, downHits);
        SortedRaycaster.RaycastUpUnsorted<ComponentUtils.ActionArea>(origin, RaycastMask.Value, out var upAreas, out var upHits);
        Collect(found, upAreas, upHits);
        if (found.Count > 0)
        {
            var here = new Vector2(Transform.Position.X, Transform.Position.Y);
            // Ranked by the distance to each area's own position, not to the hit point. With the
            // item at (0, 0) and areas at (0.5, 0) and (0, 0.8), the distances are 0.5 and 0.8, so
            // the first is asked. Sort is not stable, so either of two equally distant areas may
            // come first.
            found.Sort((a, b) => DistanceTo(a.Area, here).CompareTo(DistanceTo(b.Area, here)));
            var (nearest, point) = found[0];
            // A refusal by the nearest area ends the search; the next one in the list is not
            // tried.
            if (nearest.TriggerAction(this, true, point))
            {
                OnStartAttached();
                return;
            }
        }
        // An item without a recorded home stays where it was dropped, but its failed search is
        // still reported below.
        if (CachePosition != null)
        {
            TryKillScaleSequence();
            TryResetToOrigin();
            // Must follow TryResetToOrigin, which kills the current scale sequence and would stop
            // this one if it were started earlier.
            _scaleSequence = TweenerHelper.ScaleDownItemDraggable(this, null);
            if (_moveRandom != null) _moveRandom.InvokeAction();
        }
        _dragEvent?.OnFailToTryAttach(this);
    }

    private void Collect(List<(ComponentUtils.ActionArea Area, Vector2 Point)> found, List<ComponentUtils.ActionArea> areas, List<RaycastHit2D> hits)
    {
        // The two lists run in parallel: the hit at an index belongs to the area at the same
        // index.
        for (int i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            // An object that is both item and area would otherwise find itself, at distance zero,
            // and win the ranking.
            if (ReferenceEquals(area.GameObject, GameObject)) continue;
            if (found.Exists(entry => ReferenceEquals(entry.Area, area))) continue;
            found.Add((area, hits[i].Point));
        }
    }

    private static float DistanceTo(Component area, Vector2 here)
        => Vector2.Distance(new Vector2(area.Transform.Position.X, area.Transform.Position.Y), here);

    /// <summary>An area took the item: goal point, collider, invokables, event component.</summary>
    public virtual void OnStartAttached()
    {
        var goal = GetComponent<BcUpdateGoal>();
        if (goal != null) goal.OnDraggableAttachedToSlot();
        // With its collider off the item can no longer be picked up through it; nothing in this
        // method switches it on again.
        if (_disableColliderOnAttached) SetColliderState(false);
        _actionsBeforeAttached.InvokeArray();
        _dragEvent?.OnStartAttached(this);
    }

    /// <summary>A slot refused the item.</summary>
    public virtual void OnFailToAttach()
    {
        _actionsBeforeAttachedFailed.InvokeArray();
        _dragEvent?.OnFailToAttach(this);
        SoundManagerGame.PlaySfx(OnAttachWrong, Transform);
    }

    /// <summary>The item has arrived in its slot.</summary>
    public virtual void OnItemReachedDestinationSlot()
    {
        FireEvent(OnItemReachedDestinationSlotEvent);
        _actionsAfterAttached.InvokeArray();
        _dragEvent?.OnDraggableAttachTweenEnd(this);
        SoundManagerGame.PlaySfx(OnReachedDestination, Transform);
    }

    /// <summary>Flies the item back to its recorded home, its collider off on the way.</summary>
    public virtual void TryResetToOrigin()
    {
        // Without a home nothing happens at all: the collider keeps its state and no return is
        // reported.
        if (CachePosition == null) return;
        SetColliderState(false);
        TryKillScaleSequence();
        CachePosition.ReturnToPosition(() =>
        {
            // The return is reported while the collider is still off, so a handler that wants it
            // to stay off has to act after this callback, not in it.
            _dragEvent?.OnReturnedToOrigin(this);
            SetColliderState(true);
        });
    }

    protected override void OnDestroy()
    {
        TryKillScaleSequence();
        // Empties the shared place when the item is destroyed in mid-drag, so UniqueDraggable does
        // not go on returning it.
        if (ReferenceEquals(_unique.Value.Item, this)) _unique.Value.Item = null;
    }

    private sealed class UniqueHolder
    {
        public BcDraggable? Item;
    }
}
