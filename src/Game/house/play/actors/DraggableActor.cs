using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>
/// Makes a mascot a house item the child can pick up: it drags on its floor's plane, tells the mascot's triggers it
/// is dragged and dropped, announces the drag, and keeps its colliders off for a moment after a drop.
/// </summary>
public class DraggableActor : DraggableItem
{
    public const float COLLIDER_OFF_AFTER_DROP = 1.5f;

    public ActorBridge? _actorBridge;
    public Collider2D[] _collider = Array.Empty<Collider2D>();
    public List<IsDraggedTrigger> _draggedTriggers = new();
    public List<IsDroppedTrigger> _droppedTriggers = new();

    private Tween? _colliderDelay;

    public override bool ShouldSnapToTargetPositionOnKill => true;

    protected override void Start()
    {
        CheckMissingComponents();
        if (_actorBridge == null) return;
        _actorBridge.SetDraggableDelegate(IsDraggable, EnableDraggable, ForceStopDragging);
        _actorBridge.SetTweeningDelegate(KillPositionSequence);
    }

    public void CheckMissingComponents()
    {
        foreach (var trigger in GetComponentsInChildren<IsDraggedTrigger>(true))
            if (!_draggedTriggers.Contains(trigger)) EngineLog.Error(trigger.GameObject.Name + " => IS MISSING ONE IsDraggedTrigger CHECK ASAP WHY ITS MISSING", this);
        foreach (var trigger in GetComponentsInChildren<IsDroppedTrigger>(true))
            if (!_droppedTriggers.Contains(trigger)) EngineLog.Error(trigger.GameObject.Name + " => IS MISSING ONE IsDroppedTrigger CHECK ASAP WHY ITS MISSING", this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnItemDragStart += OnActorDragStart;
        OnItemDragEnd += OnActorDragEnd;
    }

    // The base disable step runs too, so enabling again never binds the drag component twice.
    protected override void OnDisable()
    {
        base.OnDisable();
        OnItemDragStart -= OnActorDragStart;
        OnItemDragEnd -= OnActorDragEnd;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _colliderDelay?.Kill();
    }

    /// <summary>The plane of the floor the mascot stands on, else the base rule.</summary>
    public override KezPlane? FindDragPlane()
    {
        var floor = DragPlaneProvider.FindAmongParents(Transform.Parent);
        return floor?.DragPlane ?? base.FindDragPlane();
    }

    public override void InitializeSorting()
    {
    }

    public override void SetSortingLayerValueAndOrder(int materialDepth, int sortingLayer, int sortingOrder)
    {
    }

    public override void SetSorting(int sortingLayer, int sortingOrder)
    {
    }

    public void SetColliderState(bool enabled)
    {
        foreach (var collider in _collider)
            if (collider != null) collider.Enabled = enabled;
    }

    private void OnActorDragStart(DraggableBase item)
    {
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnDraggingActor, true);
        foreach (var trigger in _draggedTriggers) trigger.OnDrag();
    }

    private void OnActorDragEnd(DraggableBase item)
    {
        if (_droppedTriggers == null || _collider == null) return;
        foreach (var trigger in _droppedTriggers) trigger.OnDrop();
        SetColliderState(false);
        _colliderDelay?.Kill();
        _colliderDelay = Tween.DelayedCall(COLLIDER_OFF_AFTER_DROP, () => SetColliderState(true), true);
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnDraggingActor, false);
    }
}
