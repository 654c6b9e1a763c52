/*
 * Decides whether a dropped item belongs here and brings it into place. CanItemTriggerArea judges
 * the item and sets off the reactions to either answer; PositionItem then parents an accepted item
 * and starts its flight. The flight is a coroutine that waits a frame and then a tween, whose end
 * calls OnItemPositioned for the arrival reactions. MovingSequence holds the current tween and
 * _snapRoutine the waiting coroutine, so an interruption has to stop both.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// A drop area for one kind of item: a registered fit check, else equal object names, decides; a fitting item is
/// snapped to the attach point, a refused one is told so and may be sent to a redirect point.
/// </summary>
public class BcSlot : ComponentUtils.ActionArea
{
    public delegate bool FitCheck(BcDraggable item);

    [SerializeField] protected bool _disableColliderOnAttached;
    [SerializeField] protected Invokable?[] _actionSlotReceivedObjectCorrect = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionSlotReceivedObjectWrong = Array.Empty<Invokable?>();
    [SerializeField] protected Invokable?[] _actionItemHovering = Array.Empty<Invokable?>();
    [SerializeField] protected Transform? _redirectItemOnWrongSLot;
    public bool UseSnapping = true;
    public GameObject? SyncDisable;
    [SerializeField] protected bool _triggerItemReachedDestinationSlot = true;
    public Sequence? MovingSequence;
    public BcUpdateGoal? Goal;
    [SerializeField] protected Collider2D? _collider;
    public BcSlotEvent? SlotEvent;
    protected FitCheck? _fitsIn;
    private Coroutine? _snapRoutine;

    public Collider2D? Collider { get => _collider; set => _collider = value; }

    public Transform? RedirectItemOnWrongSlot { get => _redirectItemOnWrongSLot; set => _redirectItemOnWrongSLot = value; }

    public bool DisableColliderOnAttached { get => _disableColliderOnAttached; set => _disableColliderOnAttached = value; }

    public bool TriggerItemReachedDestinationSlot { get => _triggerItemReachedDestinationSlot; set => _triggerItemReachedDestinationSlot = value; }

    /// <summary>
    /// Replaces the name comparison entirely, and a later call replaces the earlier check. Passing
    /// null brings the name comparison back.
    /// </summary>
    public void RegisterFitInMethod(FitCheck fitCheck) => _fitsIn = fitCheck;

    public void SetColliderState(bool enable)
    {
        if (_collider != null) _collider.Enabled = enable;
    }

    public override void OnItemHovering(BcDraggable item)
    {
        NotifyListeners(item);
        _actionItemHovering.InvokeArray();
    }

    /// <summary>
    /// Not a free query: both answers send a message and notify the event component, and a refusal
    /// also runs actions and tells the item. Call it once per real drop, not to preview a fit.
    /// </summary>
    public override bool CanItemTriggerArea(BcDraggable item, bool ignoreActiveStatus)
    {
        // An object that is both item and slot would match its own name; it is turned away without
        // the wrong-slot reactions.
        if (ReferenceEquals(item.GameObject, GameObject)) return false;
        // The comparison is exact and case-sensitive: item "Star" fits slot "Star", while "star"
        // or "Star (1)" is refused.
        bool fits = _fitsIn != null ? _fitsIn(item) : string.Equals(item.GameObject.Name, GameObject.Name, StringComparison.Ordinal);
        if (fits)
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DraggableTriggerSlotCorrect, this, MessageReceiverID.MINIGAME_TANGRAM);
            if (_disableColliderOnAttached) SetColliderState(false);
            SlotEvent?.OnItemPositionedStarted(item);
            return true;
        }
        if (_redirectItemOnWrongSLot != null) StartCoroutine(Replace(item));
        _actionSlotReceivedObjectWrong.InvokeArray();
        item.OnFailToAttach();
        SlotEvent?.OnItemFailPositioned(item);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DraggableTriggerSlotWrong, this, MessageReceiverID.MINIGAME_TANGRAM);
        return false;
    }

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        item.Transform.SetParent(Transform);
        // Without an attach point the slot's own position is the target, and Snap makes the same
        // choice.
        var attach = SlotAttachPoint != null ? SlotAttachPoint.Position : Transform.Position;
        StartPositionItemSequence(item, new Vector2(attach.X, attach.Y));
        // Looked up at the first item and then kept; a goal assigned beforehand wins.
        if (Goal == null) Goal = GetComponent<BcUpdateGoal>();
        if (Goal != null) Goal.OnSlotReceiveObject(GameObject);
        OnItemPositioningStarted(item);
    }

    /// <summary>With snapping the item flies to the attach point; without it stays where it was dropped.</summary>
    public override void StartPositionItemSequence(BcDraggable item, Vector2 targetPosition)
    {
        // The target position is not used here, since Snap reads the attach point itself one frame
        // later and so follows a point that has moved meanwhile.
        if (UseSnapping) _snapRoutine = StartCoroutine(Snap(item));
    }

    public virtual IEnumerator Snap(BcDraggable item)
    {
        // The item is released first, and its drag-end steps finish in the current frame before
        // the flight begins.
        yield return null;
        MovingSequence?.Kill();
        MovingSequence = TweenerHelper.SnapObjectToSlot(item, SlotAttachPoint != null ? SlotAttachPoint : Transform, IsItemTransitionSmooth, OnItemPositioned);
    }

    protected override void OnItemPositioned(BcDraggable item)
    {
        base.OnItemPositioned(item);
        if (_triggerItemReachedDestinationSlot) item.OnItemReachedDestinationSlot();
        // Repeats the switch made when the item was accepted, so the collider is off after arrival
        // even if it was turned on during the flight.
        if (_disableColliderOnAttached) SetColliderState(false);
        _actionSlotReceivedObjectCorrect.InvokeArray();
        SlotEvent?.OnItemPositioned(item);
    }

    /// <summary>An item picked up on its way in is let go: its flight stops, as well as the area's lock.</summary>
    protected override void OnActionInterrupted(BcDraggable item)
    {
        base.OnActionInterrupted(item);
        // Within the first frame no tween exists yet, so killing the sequence alone would let the
        // coroutine start a flight for an item already back in the hand.
        if (_snapRoutine != null) StopCoroutine(_snapRoutine);
        _snapRoutine = null;
        MovingSequence?.Kill();
        MovingSequence = null;
    }

    /// <summary>Sends a refused item to the redirect point, one frame later.</summary>
    public IEnumerator Replace(BcDraggable item)
    {
        // The wait lets the steps a refusal sets off in this frame, such as scaling down, start
        // first; the scale sequence is then killed before the move.
        yield return null;
        item.TryKillScaleSequence();
        // The point may have been cleared during the wait, so it is checked again here.
        if (_redirectItemOnWrongSLot == null) yield break;
        var point = _redirectItemOnWrongSLot.Position;
        MovingSequence = TweenerHelper.MoveItemDraggable(item, new Vector2(point.X, point.Y), false, null);
    }

    protected override void OnEnable()
    {
        if (_collider == null) _collider = GetComponent<Collider2D>();
        if (SlotEvent == null) SlotEvent = GetComponent<BcSlotEvent>();
    }

    protected override void OnDisable()
    {
        if (SyncDisable != null) SyncDisable.SetActive(false);
        MovingSequence?.Kill();
    }
}
