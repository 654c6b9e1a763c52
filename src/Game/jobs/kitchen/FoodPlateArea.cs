/*
 * Serves as a drop target that adds plate behaviour to ActionArea. Physics callbacks record which
 * matching items touch the plate, and with _acceptOnlyPlacedInArea set that record alone decides
 * what may be dropped. Drag messages, heard only while the component is enabled, keep a count that
 * switches the hint on and off. With _scaleItemToOne set, StartPositionItemSequence remembers an
 * item's scale before growing it, and the next drag message for that item shrinks it back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Jobs;

/// <summary>
/// A drop area shaped as a plate: announces each item placed on it, may take only items that touch it, keeps placed
/// items on its horizontal line, may grow them to full size (and shrink them back when picked up), and shows a hint
/// while an item it takes is dragged.
/// </summary>
public class FoodPlateArea : ActionArea, ITriggerHandler2D, ICollisionHandler2D
{
    /// <summary>A scene event with the placed item.</summary>
    public sealed class Event : EditorEvent<DraggableBase>
    {
    }

    public const float RESET_SCALE_DURATION = 0.2f;

    public Event _onItemPlaced = new();
    public Transform? _centerPivot;
    public bool _acceptOnlyPlacedInArea;
    public bool _scaleItemToOne;
    public AnimationHint? _animationHint;

    /// <summary>
    /// Holds the scale each item had before it grew; an entry lasts from placing the item until it
    /// is next dragged.
    /// </summary>
    private readonly Dictionary<DraggableBase, Vector3> _initialScales = new();
    /// <summary>
    /// Filled only while _acceptOnlyPlacedInArea is set, and only with items whose CanMatchArea
    /// accepted this plate.
    /// </summary>
    private readonly HashSet<GameObject> _contactedItems = new();
    /// <summary>
    /// Keeps the shrink-back tweens so that OnDestroy can stop them.
    /// </summary>
    protected readonly List<Tween> cacheTweeners = new();
    private int _draggingItemCount;

    public Event ItemPlacedEvent => _onItemPlaced;

    public Vector3 CenterOfPlate => (_centerPivot ?? Transform).Position;

    /// <summary>Matching items being dragged right now; not clamped.</summary>
    public int DraggingItemCount => _draggingItemCount;

    protected override void OnEnable()
    {
        base.OnEnable();
        MessageCenter.Instance.AddEventListener<DraggableBase>(MessageID.Common_Hint_DraggingItem, OnDraggingItem);
        MessageCenter.Instance.AddEventListener<DraggableBase>(MessageID.Common_Hint_StopDraggingItem, OnStopDraggingItem);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MessageCenter.Instance.RemoveEventListener<DraggableBase>(MessageID.Common_Hint_DraggingItem, OnDraggingItem);
        MessageCenter.Instance.RemoveEventListener<DraggableBase>(MessageID.Common_Hint_StopDraggingItem, OnStopDraggingItem);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var tween in cacheTweeners) tween.Kill();
        cacheTweeners.Clear();
    }

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
    {
        if (!Enabled) return false;
        // Contact replaces the base class's test here, so ignoreActiveStatus plays no part in this
        // mode.
        if (_acceptOnlyPlacedInArea) return _contactedItems.Contains(item.GameObject);
        return base.CanItemTriggerArea(item, ignoreActiveStatus);
    }

    public override Vector2 GetClampPositionInArea(Collider2D area, Vector2 targetPosition)
    {
        // An item that must already touch the plate stays where it was dropped.
        if (_acceptOnlyPlacedInArea) return targetPosition;
        var clamped = base.GetClampPositionInArea(area, targetPosition);
        // Only x is clamped; y is always the plate's own. A clamped point (2, 5) on a plate at y =
        // 1 becomes (2, 1).
        return new Vector2(clamped.X, Transform.Position.Y);
    }

    public override void OnItemPlaced(DraggableBase itemDraggable)
    {
        base.OnItemPlaced(itemDraggable);
        _onItemPlaced.Invoke(itemDraggable);
    }

    public override void StartPositionItemSequence(DraggableBase itemDraggable, Vector2 targetPosition)
    {
        base.StartPositionItemSequence(itemDraggable, targetPosition);
        // The base call has to come first, because it is expected to put the item's sequence into
        // ItemDraggableSequences; without one there is nothing to join.
        if (!_scaleItemToOne || !ItemDraggableSequences.TryGetValue(itemDraggable, out var sequence)) return;
        var transform = itemDraggable.Transform;
        // Must be read before the scale tween starts, or a half-grown size would be restored
        // later.
        _initialScales[itemDraggable] = transform.LocalScale;
        var local = transform.LocalPosition;
        // The target is given in world space, while the start is a local position, so it is
        // converted before the distance is measured.
        var target = ToParentLocal(transform, new Vector3(targetPosition.X, targetPosition.Y, 0f));
        float time = ItemTweens.GetMoveTime(new Vector2(local.X, local.Y), new Vector2(target.X, target.Y));
        // Uses the move time for the scale as well, so that growing and moving are timed alike.
        sequence.Join(transform.TweenScale(Vector3.One, time));
    }

    private void OnDraggingItem(DraggableBase item)
    {
        if (!EngineObject.IsAlive(item)) return;
        if (CanItemTriggerArea(item, false)) _draggingItemCount++;
        // Depends on the total count, so the hint also comes on when this item does not match but
        // another one is being dragged.
        if (_draggingItemCount > 0 && _animationHint != null) _animationHint.Activate(true);
        // Remove both reads and deletes the entry, so an item shrinks back once per placement, and
        // one that was never grown is left alone.
        if (!_scaleItemToOne || !_initialScales.Remove(item, out var scale)) return;
        // Ends a placement tween that may still be running, which would otherwise compete with the
        // shrink over the same scale.
        Tween.KillTarget(item.Transform);
        cacheTweeners.Add(item.Transform.TweenScale(scale, RESET_SCALE_DURATION));
    }

    private void OnStopDraggingItem(DraggableBase item)
    {
        if (!EngineObject.IsAlive(item)) return;
        // Uses the same test as the start of the drag, so an item this plate would not take leaves
        // the count alone.
        if (CanItemTriggerArea(item, false)) _draggingItemCount--;
        if (_draggingItemCount <= 0 && _animationHint != null) _animationHint.Activate(false);
    }

    /// <summary>
    /// Trigger and collision callbacks share the same two methods, so the plate works with either
    /// kind of collider.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other) => StartContact(other);

    public void OnTriggerExit2D(Collider2D other) => EndContact(other);

    public void OnCollisionEnter2D(Collision2D collision) => StartContact(collision.Collider);

    public void OnCollisionExit2D(Collision2D collision) => EndContact(collision.Collider);

    private void StartContact(Collider2D other)
    {
        if (!_acceptOnlyPlacedInArea || other == null) return;
        var item = other.GetComponent<DraggableBase>();
        // Matching is checked on entry, so CanItemTriggerArea needs only a lookup in the set.
        if (item == null || !item.CanMatchArea(this)) return;
        _contactedItems.Add(item.GameObject);
    }

    private void EndContact(Collider2D other)
    {
        if (!_acceptOnlyPlacedInArea || other == null) return;
        // Needs no matching check, since removing an object that is not in the set does nothing.
        _contactedItems.Remove(other.GameObject);
    }
}
