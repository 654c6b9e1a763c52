/*
 * Runs the hand-over of a dragged item to a drop area. TriggerAction checks the lock and
 * CanItemTriggerArea, subscribes to the item's next drag start, locks the area and calls
 * PositionItem, which places the item directly or through a tween. Either way OnItemPositioned
 * releases the lock and the subscription; a drag start before then leads to OnActionInterrupted,
 * which kills the tween and releases both too. Running tweens are kept per item in
 * _itemDraggableSequences, so a subclass that replaces a step has to keep lock, subscription and
 * table in agreement.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>The toolkit's shared scene components.</summary>
public static partial class ComponentUtils
{
    public delegate void AreaItemHandler(BcDraggable item);

    /// <summary>
    /// The base of every toolkit drop area: decides whether it takes an item, locks while the item travels in, and
    /// moves the item into place.
    /// </summary>
    public class ActionArea : Behaviour, IKezRaycastReceiverSortingProxy
    {
        /// <summary>
        /// Compared with a squared distance, so it stands for 0.00001 units: an offset of 0.000005
        /// counts as the same spot, one of 0.00002 does not.
        /// </summary>
        private const float SamePositionSqr = 1e-10f;

        public Transform? SlotAttachPoint;
        public Collider2D? AreaCollider;
        /// <summary>
        /// Asked only when this area refuses the item, not when it is locked. It then applies its
        /// own lock and its own check.
        /// </summary>
        public ActionArea? FallbackArea;
        public bool IsItemTransitionSmooth;
        public bool Locked;

        /// <summary>
        /// An entry means the item's tween is still running; it goes when the tween completes or is
        /// interrupted, and while it exists no second tween can start for that item.
        /// </summary>
        protected readonly Dictionary<BcDraggable, Sequence> _itemDraggableSequences = new();

        public event AreaItemHandler? OnItemHoveringInArea;

        /// <summary>
        /// The base has no layer to give: a subclass that is asked for one must override this, and
        /// GetSortingOrder likewise, or the call throws.
        /// </summary>
        public virtual int GetLayerValue() => throw new NotImplementedException();

        public virtual int GetSortingOrder() => throw new NotImplementedException();

        public void NotifyListeners(BcDraggable item) => OnItemHoveringInArea?.Invoke(item);

        public virtual void OnItemHovering(BcDraggable item) => NotifyListeners(item);

        /// <summary>Takes the item at once: no tween and no lock.</summary>
        public virtual bool ForceTriggerAction(BcDraggable? item, Vector2? desiredPosition = null)
        {
            if (Locked || item == null) return false;
            // Passing true lets an override of the check disregard the area's active status;
            // TriggerAction passes false.
            if (!CanItemTriggerArea(item, true))
                return FallbackArea != null && FallbackArea.TriggerAction(item, false, desiredPosition);
            OnActionTriggered(item);
            PositionItem(item, false, desiredPosition);
            return true;
        }

        public virtual bool TriggerAction(BcDraggable? item, bool useTween, Vector2? desiredPosition = null)
        {
            if (Locked || item == null) return false;
            if (!CanItemTriggerArea(item, false))
                return FallbackArea != null && FallbackArea.TriggerAction(item, useTween, desiredPosition);
            OnActionTriggered(item);
            // Must come before PositionItem: without a tween OnItemPositioned runs inside that
            // call and unlocks the area, so locking afterwards would leave it locked for good.
            Locked = true;
            PositionItem(item, useTween, desiredPosition);
            return true;
        }

        /// <summary>Picking the item up again while it travels in interrupts the area.</summary>
        protected virtual void OnActionTriggered(BcDraggable item)
        {
            // Removing first keeps a single subscription when the same item triggers the area
            // twice before it is settled.
            item.OnItemDragStart -= InterruptAction;
            item.OnItemDragStart += InterruptAction;
        }

        public void InterruptAction(BcDraggable item) => OnActionInterrupted(item);

        /// <summary>Stops the item's placement and releases the area, so it can take an item again.</summary>
        protected virtual void OnActionInterrupted(BcDraggable item)
        {
            TryKillItemDraggableSequence(item);
            item.OnItemDragStart -= InterruptAction;
            Locked = false;
        }

        /// <summary>
        /// Takes any item here; an override that returns false sends the item on to the fallback
        /// area.
        /// </summary>
        public virtual bool CanItemTriggerArea(BcDraggable item, bool ignoreActiveStatus) => true;

        public virtual bool CanItemTriggerHooverArea(BcDraggable item) => CanItemTriggerArea(item, false);

        public virtual void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
        {
            var itemTransform = item.Transform;
            itemTransform.SetParent(Transform);
            SetLocalZ(itemTransform, 0f);
            var position = itemTransform.Position;
            var target = GetItemTargetPosition(new Vector2(position.X, position.Y), desiredPosition);
            if (useTween)
            {
                StartPositionItemSequence(item, target);
            }
            else
            {
                itemTransform.Position = new Vector3(target.X, target.Y, 0f);
                // Writing the world position also changes the local depth: under an unscaled,
                // unrotated parent at z 5, world z 0 becomes local z -5, so it is set back to 0.
                SetLocalZ(itemTransform, 0f);
                itemTransform.LocalRotation = Quaternion.Identity;
                itemTransform.LocalScale = Vector3.One;
                OnItemPositioned(item);
            }
            // Called on both paths once the placement is under way; without a tween it therefore
            // comes after OnItemPositioned, not before it.
            OnItemPositioningStarted(item);
        }

        protected virtual void OnItemPositioningStarted(BcDraggable item)
        {
        }

        public virtual void StartPositionItemSequence(BcDraggable item, Vector2 targetPosition)
        {
            if (_itemDraggableSequences.ContainsKey(item))
            {
                KezLogger.LogError(nameof(ActionArea), "ActionArea: item " + item.GameObject.Name + " is trying to start position tween, while it's already in tweening!");
                return;
            }
            var itemTransform = item.Transform;
            var parent = itemTransform.Parent;
            var world = new Vector3(targetPosition.X, targetPosition.Y, 0f);
            // The tween works in the parent's space while the target arrives in world space. Under
            // an unscaled, unrotated parent at (2, 0), world (5, 0) becomes local (3, 0). An item
            // without a parent uses the world point as it is.
            var local = parent != null ? parent.InverseTransformPoint(world) : world;
            var localTarget = new Vector2(local.X, local.Y);
            var current = itemTransform.LocalPosition;
            Sequence sequence = (new Vector2(current.X, current.Y) - localTarget).SqrMagnitude < SamePositionSqr
                ? DoPlaceSequence(item)
                : TweenerHelper.MoveItemDraggable(item, localTarget, IsItemTransitionSmooth, OnItemPositioned);
            _itemDraggableSequences[item] = sequence;
        }

        /// <summary>The hop in place, for an item already on its spot.</summary>
        protected virtual Sequence DoPlaceSequence(BcDraggable item) => TweenerHelper.PlaceItemDraggable(item, OnItemPositioned);

        protected virtual void OnItemPositioned(BcDraggable item)
        {
            Locked = false;
            _itemDraggableSequences.Remove(item);
            // Once in place, picking the item up again no longer concerns this area.
            item.OnItemDragStart -= InterruptAction;
        }

        /// <summary>The point itself when the area's collider holds it, else the nearest point of the collider's box.</summary>
        public Vector2 GetItemTargetPosition(Vector2 itemPosition, Vector2? desiredPosition)
        {
            // A desired position takes the place of the item's own, but is still brought into the
            // collider's bounds.
            var point = desiredPosition ?? itemPosition;
            if (AreaCollider == null) return point;
            var areaObject = AreaCollider.GameObject;
            // The collider is switched on just for the queries, since a disabled one would report
            // no overlap. The finally block puts both states back, on the early return and on an
            // exception too.
            bool wasEnabled = AreaCollider.Enabled;
            bool wasActive = areaObject.ActiveSelf;
            AreaCollider.Enabled = true;
            areaObject.SetActive(true);
            try
            {
                if (AreaCollider.OverlapPoint(point)) return point;
                // With a box from (0, 0) to (2, 2), the point (3, 1) gives (2, 1). Using the box's
                // own centre depth keeps z from affecting the result.
                var closest = AreaCollider.Bounds.ClosestPoint(new Vector3(point.X, point.Y, AreaCollider.Bounds.Center.Z));
                return new Vector2(closest.X, closest.Y);
            }
            finally
            {
                areaObject.SetActive(wasActive);
                AreaCollider.Enabled = wasEnabled;
            }
        }

        public void TryKillItemDraggableSequence(BcDraggable item)
        {
            // The entry is taken out along with the kill, so the item can start a new tween here.
            // An item with no running tween is simply left alone.
            if (!_itemDraggableSequences.Remove(item, out var sequence)) return;
            TryKillSequence(sequence);
        }

        public static void TryKillSequence(Tween? sequence) => sequence?.Kill();

        protected override void OnDestroy()
        {
            // These tweens call back into this area when they complete, so they are ended along
            // with it.
            foreach (var sequence in _itemDraggableSequences.Values) sequence.Kill();
            _itemDraggableSequences.Clear();
        }

        protected static void SetLocalZ(Transform target, float z)
        {
            var local = target.LocalPosition;
            target.LocalPosition = new Vector3(local.X, local.Y, z);
        }
    }
}
