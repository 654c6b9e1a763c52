/*
 * Carries a house item through a drag. Awake finds the drag component and collider, OnEnable
 * subscribes to the component's events, and private handlers pass these to the virtual
 * OnDragStart, OnDragging and OnDragEnd, which subclasses extend. Each dragging step also looks
 * for areas under the query point and tells both area and item about the hover. Dropping into an
 * area is left to subclasses; this class supplies the type test and remembers the area that is
 * moving the item into place, so that the move can be interrupted.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.House.Interaction;

namespace BravikWorld.House;

/// <summary>
/// The base of every draggable house thing: wraps the 2D drag component, lifts the item to the dragged depth while
/// held, reports the drop areas under its query point, publishes drag events and restores its depth on release.
/// </summary>
public class DraggableBase : DraggableSorting
{
    public ItemIdentification? _itemIdentification;
    public Transform? _raycastTransform;
    public int _raycastMask = Physics2D.AllLayers;
    public readonly EditorEvent _onDragStartEvent = new();
    public readonly EditorEvent _onDraggingEvent = new();
    public readonly EditorEvent _onDragEndEvent = new();
    public Collider2D? _draggableCollider;
    public KezDrag2D? _drag;
    public KezPlane? _overrideDragPlane;
    public ActionArea? _positionActionArea;

    public event DraggableItemHandler? OnItemDragStart;
    public event DraggableItemHandler? OnItemDragEnd;
    private event DraggableItemHandler? _onItemDragging;

    /// <summary>
    /// Set by areas such as GroundArea; it takes effect at the next drag start, when OnDragStart
    /// asks FindDragPlane again.
    /// </summary>
    public KezPlane? OverrideDragPlane { set => _overrideDragPlane = value; }

    public KezDrag2D? Drag => _drag;

    public Transform RaycastTransform => _raycastTransform ?? Transform;

    public ItemIdentification? Identification => _itemIdentification;

    public virtual float RaycastDistance => SortedRaycaster.SHORT_DISTANCE;

    public virtual bool ShouldSnapToTargetPositionOnKill => false;

    public virtual void AddOnItemDragging(DraggableItemHandler handler) => _onItemDragging += handler;

    public virtual void RemoveOnItemDragging(DraggableItemHandler handler) => _onItemDragging -= handler;

    /// <summary>
    /// OnEnable relies on the fields filled here, so an override has to call the base method or no
    /// drag events are bound.
    /// </summary>
    protected override void Awake()
    {
        InitializeSorting();
        InitializeDrag();
        _draggableCollider = GetComponent<Collider2D>();
    }

    protected void InitializeDrag()
    {
        UpdateRaycastLayerMask();
        _drag = GetComponent<KezDrag2D>();
    }

    protected override void OnEnable()
    {
        // Runs before the null check, so the collider is switched on even for an item without a
        // drag component.
        EnableDraggable(true);
        if (_drag == null) return;
        _drag.OnDragStart += HandleDragStart;
        _drag.OnDragging += HandleDragging;
        _drag.OnDragEnd += HandleDragEnd;
    }

    protected override void OnDisable()
    {
        EnableDraggable(false);
        UnbindDrag();
    }

    protected void UnbindDrag()
    {
        if (_drag == null) return;
        _drag.OnDragStart -= HandleDragStart;
        _drag.OnDragging -= HandleDragging;
        _drag.OnDragEnd -= HandleDragEnd;
    }

    // Paused or resumed: the drag ends (and the item drops) rather than hanging on a lost touch.
    protected override void OnApplicationPause(bool paused) => _drag?.ForceStopDragging();


    private void HandleDragStart(KezDrag drag) => OnDragStart(drag);

    /// <summary>
    /// OnDragging returns a list and so cannot be subscribed directly; this void handler drops the
    /// list and raises the scene event after any override has finished.
    /// </summary>
    private void HandleDragging(KezDrag drag)
    {
        OnDragging(drag);
        _onDraggingEvent.Invoke();
    }

    private void HandleDragEnd(KezDrag drag) => OnDragEnd(drag);

    public virtual void OnDragStart(KezDrag? drag)
    {
        // The plane is looked up at every start because the item may have landed on another floor
        // since its last drag.
        if (_drag != null) _drag.DragAreaController.fallbackPlane = FindDragPlane();
        DraggingItemManager.OnDragStart(this);
        FireEvent(OnItemDragStart);
        SetSortingLayerValueAndOrder(Depth.DRAGGABLE, SortingExtensions.LayerName.FrontObject, GetSortingOrder());
        _onDragStartEvent.Invoke();
    }

    public virtual List<ActionArea> OnDragging(KezDrag? drag)
    {
        FireEvent(_onItemDragging);
        return TriggerHooverAreas();
    }

    public virtual void OnDragEnd(KezDrag? drag)
    {
        // The original depth is back before the listeners run and before DraggableItem looks for
        // an area, so a drop that no area takes leaves the item at its original depth, while a
        // successful one overwrites it with the area's.
        DraggingItemManager.OnDragEnd(this);
        BackOriginalLayer();
        FireEvent(OnItemDragEnd);
        _onDragEndEvent.Invoke();
    }

    /// <summary>
    /// Raises only the code event: the dragging manager, the depth and _onDragEndEvent stay
    /// untouched, since no real drag took place. ItemSpawnAnimation uses it to drop a new item.
    /// </summary>
    public virtual void SimulateEndTouch() => FireEvent(OnItemDragEnd);

    public virtual void OnHoveringOverArea(ActionArea area)
    {
    }

    public virtual List<ActionArea> TriggerHooverAreas()
    {
        var point = RaycastTransform.Position;
        SortedRaycaster.RaycastForwardUnsorted<ActionArea>(new Vector2(point.X, point.Y), _raycastMask, out var areas, RaycastDistance);
        // Goes backwards so that RemoveAt does not shift entries still to be checked. The check is
        // also what sends the hover notices, so the list returned holds just the areas that were
        // notified.
        for (int i = areas.Count - 1; i >= 0; i--)
            if (!CheckHooverArea(areas[i])) areas.RemoveAt(i);
        return areas;
    }

    public virtual bool CheckHooverArea(ActionArea area)
    {
        // An area on the item itself or on one of its children is skipped, or the item could hover
        // over its own slots.
        if (IsParentOf(area.Transform) || !area.CanItemTriggerHooverArea(this)) return false;
        area.OnItemHovering(this);
        OnHoveringOverArea(area);
        return true;
    }

    public virtual Vector3 GetRotationByType(string objectType) => Vector3.Zero;

    public virtual void OnTriggerAreaFailed()
    {
    }

    public virtual void OnTriggerAreaSuccessful(ActionArea area)
    {
    }

    public virtual void OnActionInterrupted(ActionArea area)
    {
    }

    public virtual KezPlane? FindDragPlane() => _overrideDragPlane ?? FindFirstObjectByType<DefaultKezPlane>();

    /// <summary>
    /// The area is kept until OnBeforeKillingPositionSequence clears it; while it is null,
    /// KillPositionSequence does nothing.
    /// </summary>
    public virtual void OnPositionSequenceSetup(ActionArea area, Sequence sequence, Vector3 targetPosition) => _positionActionArea = area;

    public virtual void OnBeforeKillingPositionSequence() => _positionActionArea = null;

    /// <summary>The type test: one of the item's tags lies wholly inside the area's allowed types.</summary>
    public bool CanMatchArea(ActionArea area)
    {
        // An area that allows None refuses every item, even one without identification, which
        // otherwise fits anywhere.
        var allowed = area.AllowedTypes;
        if (allowed == DraggableTypes.None) return false;
        if (_itemIdentification == null) return true;
        // All flags of one tag must be allowed. A tag Small and Food (16 + 1 = 17) fits an area
        // allowing Small, Food and Props (25), as 17 & ~25 is 0; an area allowing just Food leaves
        // 16 over and refuses it. A tag of None passes here.
        foreach (var tag in _itemIdentification.ObjectTags)
            if ((tag & ~allowed) == 0) return true;
        return false;
    }

    public void EnableDraggable(bool enable)
    {
        if (_drag != null) _drag.Enabled = enable;
        EnableCollider(enable);
    }

    public void EnableCollider(bool enable)
    {
        if (_draggableCollider != null) _draggableCollider.Enabled = enable;
    }

    public bool IsDraggable() => _drag != null && _drag.Enabled;

    public void ForceStopDragging() => _drag?.ForceStopDragging();

    public void SetDragCamera(Camera camera)
    {
        if (_drag != null) _drag.Settings.raycastCamera = camera;
    }

    public void KillPositionSequence() => _positionActionArea?.OnActionInterrupted(this);

    public void BackOriginalLayer() => SetSortingLayerValueAndOrder(_originalMaterialDepth, GetSortingLayer(), _originalSortingOrder);

    public void FireEvent(DraggableItemHandler? handler) => handler?.Invoke(this);

    public bool IsParentOf(Transform transform) => transform == Transform || transform.IsChildOf(Transform);

    /// <summary>
    /// Clears only the ignore-raycast bits and keeps the rest of the mask, so calling it again
    /// changes nothing.
    /// </summary>
    public void UpdateRaycastLayerMask() => _raycastMask &= ~Physics2D.IgnoreRaycastLayer;
}
