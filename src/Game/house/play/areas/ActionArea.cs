/*
 * Takes dropped items into a collider-bounded region and tracks the tween that carries each one to
 * its place. TriggerAction decides between this area and its fallback, then OnActionTriggered
 * subscribes to the item's next drag and PositionItem reparents it and places it at once or by
 * sequence. Both ways are meant to end in OnItemPositioned, which raises the completion events and
 * drops the sequence. A new drag goes through OnActionInterrupted instead. Subclasses change
 * single steps by overriding them.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House.Interaction;

/// <summary>
/// A region of the house, bounded by a 2D collider, that takes dropped items of some types as children and carries
/// them to a point inside itself: a hop when already there, else a move with a fall bounce.
/// </summary>
public class ActionArea : SortedObject
{
    /// <summary>
    /// NONE tests the item here and again in the fallback. FORCE skips the refusal.
    /// ONLY_IF_FALLBACK tests here but forces the item into the fallback once this area has refused
    /// it.
    /// </summary>
    public enum ForceReposition
    {
        NONE = 0,
        FORCE = 1,
        ONLY_IF_FALLBACK = 2,
    }

    public const float RANDOM_OFFSET = 1f;
    protected const string RotationType = "use an other type later";

    public DraggableTypes AllowedTypes;
    public Depth _depth;
    public bool IsItemTransitionSmooth;
    public Action<SortedObject>? OnItemHoveringInArea;
    public Action<DraggableBase>? OnPositionedItem;
    /// <summary>
    /// Holds at most one sequence per item. An entry lasts until the item is positioned or
    /// interrupted, or the area is destroyed.
    /// </summary>
    public readonly Dictionary<DraggableBase, Sequence> ItemDraggableSequences = new();
    public Collider2D? AreaCollider;
    public ActionArea? FallbackArea;
    public List<DraggableBase> ItemInitialized = new();
    public readonly EditorEvent _onCompleteAttach = new();
    public readonly EditorEvent _onInterrupted = new();
    public readonly EditorEvent _onActionTriggered = new();

    public Depth Depth => _depth;

    protected override void Start()
    {
        // Items listed beforehand only receive this area's depth and sorting; they are neither
        // moved nor reparented.
        foreach (var item in ItemInitialized) DoInitializeItem(item);
        ItemInitialized.Clear();
    }

    protected override void OnDestroy()
    {
        // Works on a copy, because a kill callback that changed the dictionary would break the
        // enumeration.
        foreach (var sequence in ItemDraggableSequences.Values.ToArray()) sequence.Kill();
        ItemDraggableSequences.Clear();
    }

    public virtual void DoInitializeItem(DraggableBase item) => item.SetSortingLayerValueAndOrder(Depth, GetSortingLayer(), GetSortingOrder());

    public virtual bool CanItemTriggerHooverArea(SortedObject item) => true;

    public virtual void OnItemHovering(SortedObject item) => OnItemHoveringInArea?.Invoke(item);

    public virtual bool TriggerAction(DraggableBase? item, bool useTween, Vector2? desiredPosition, ForceReposition force)
    {
        if (item == null) return false;
        bool accepted = CanItemTriggerArea(item, false);
        // For example, a refused item with ONLY_IF_FALLBACK goes to the fallback as FORCE and is
        // taken there without a further refusal; with NONE the fallback may refuse it too and pass
        // it along its own chain.
        if (force != ForceReposition.FORCE && !accepted)
        {
            if (FallbackArea == null) return false;
            return FallbackArea.TriggerAction(item, useTween, desiredPosition,
                force == ForceReposition.ONLY_IF_FALLBACK ? ForceReposition.FORCE : ForceReposition.NONE);
        }
        OnActionTriggered(item);
        PositionItem(item, useTween, desiredPosition);
        return true;
    }

    public virtual bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus) => item.CanMatchArea(this);

    public virtual void OnActionTriggered(DraggableBase item)
    {
        item.OnTriggerAreaSuccessful(this);
        _onActionTriggered.Invoke();
        // Listens once per item: the next pick-up tells the area, tween or not.
        item.OnItemDragStart -= OnActionInterrupted;
        item.OnItemDragStart += OnActionInterrupted;
    }

    public virtual void PositionItem(DraggableBase item, bool useTween, Vector2? point)
    {
        var transform = item.Transform;
        // Keeping the world position lets the item start its move from where it was dropped.
        // Reparenting must come before the target is turned into local coordinates.
        transform.SetParent(Transform, true);
        SetLocalZ(transform);
        var position = transform.Position;
        var target = GetItemTargetPosition(new Vector2(position.X, position.Y), point);
        if (useTween)
        {
            StartPositionItemSequence(item, target);
            return;
        }
        transform.Position = new Vector3(target.X, target.Y, 0f);
        // World z 0 need not be local z 0 under a parent at another depth, so the local z is
        // cleared again.
        SetLocalZ(transform);
        transform.LocalEulerAngles = item.GetRotationByType(RotationType);
        transform.LocalScale = Vector3.One;
        OnItemPositioned(item);
    }

    public virtual void StartPositionItemSequence(DraggableBase item, Vector2 target)
    {
        // A second sequence would fight the first over the same transform, so the request is
        // logged and dropped.
        if (ItemDraggableSequences.ContainsKey(item))
        {
            EngineLog.Error("ActionArea: item " + item.GameObject.Name + " is trying to start position tween, while it's already in tweening!", this);
            return;
        }
        var transform = item.Transform;
        var localTarget = ToParentLocal(transform, new Vector3(target.X, target.Y, 0f));
        var local = transform.LocalPosition;
        float dx = local.X - localTarget.X, dy = local.Y - localTarget.Y;
        // Compares the squared distance, so 1e-10 means about 0.00001 units: closer than that the
        // item hops in place, otherwise it moves. The rotation is joined with the same duration,
        // so both end together.
        var tween = dx * dx + dy * dy < 1e-10f ? DoPlaceSequence(item) : DoMoveSequence(item, new Vector3(localTarget.X, localTarget.Y, 0f));
        var sequence = Tween.Sequence().Append(tween)
            .Join(transform.TweenLocalRotate(item.GetRotationByType(RotationType), tween.Duration, RotateMode.Fast));
        // For items that ask for it, a kill at any moment leaves them on the target instead of
        // halfway. The check on the transform covers a kill that comes after the item was
        // destroyed.
        if (item.ShouldSnapToTargetPositionOnKill)
            sequence.OnKill(() =>
            {
                if (!transform.IsDestroyed) transform.LocalPosition = new Vector3(localTarget.X, localTarget.Y, 0f);
            });
        item.OnPositionSequenceSetup(this, sequence, new Vector3(target.X, target.Y, 0f));
        ItemDraggableSequences[item] = sequence;
    }

    public virtual Sequence DoPlaceSequence(DraggableBase item) => ItemTweens.PlaceItemDraggable(item, OnItemPlaced);

    public virtual Sequence DoMoveSequence(DraggableBase item, Vector3 localTarget)
        => ItemTweens.MoveItemDraggable(item, new Vector2(localTarget.X, localTarget.Y), IsItemTransitionSmooth, OnItemPlaced);

    /// <summary>
    /// Without a desired point, the item's own position is clamped. An area with no collider cannot
    /// answer and throws.
    /// </summary>
    public virtual Vector2 GetItemTargetPosition(Vector2 itemPosition, Vector2? point)
        => GetClampPositionInArea(AreaCollider ?? throw new InvalidOperationException(GameObject.Name + " has no area collider set."), point ?? itemPosition);

    public virtual Vector2 GetClampPositionInArea(Collider2D collider, Vector2 point) => ClampToCollider(collider, point);

    public virtual void OnItemPlaced(DraggableBase item) => OnItemPositioned(item);

    public virtual void OnItemPositioned(DraggableBase item)
    {
        OnPositionedItem?.Invoke(item);
        _onCompleteAttach.Invoke();
        TryKillItemDraggableSequence(item);
    }

    /// <summary>
    /// Runs when the item is picked up again, or through KillPositionSequence. The sequence is
    /// killed before the item is told, so the area no longer moves it, and unsubscribing makes this
    /// a one-time notice until the next drop.
    /// </summary>
    public virtual void OnActionInterrupted(DraggableBase item)
    {
        _onInterrupted.Invoke();
        TryKillItemDraggableSequence(item);
        item.OnItemDragStart -= OnActionInterrupted;
        item.OnActionInterrupted(this);
    }

    public void KillPositionSequence(DraggableBase item) => OnActionInterrupted(item);

    public void TryKillItemDraggableSequence(DraggableBase item)
    {
        // The entry is removed before the kill, so a callback that comes back here finds nothing
        // and returns. An item placed without a tween has no entry and also stops here.
        if (!ItemDraggableSequences.Remove(item, out var sequence)) return;
        item.OnBeforeKillingPositionSequence();
        sequence.Kill();
    }

    public static Vector3 RandomPosition(Vector3 position) => new(position.X + Random.Range(-RANDOM_OFFSET, RANDOM_OFFSET), position.Y, position.Z);

    /// <summary>Inside: kept; polygon or edge: the nearest outline point; else the nearest point of the bounds.</summary>
    public static Vector2 ClampToCollider(Collider2D collider, Vector2 point)
    {
        if (collider.OverlapPoint(point)) return point;
        if (collider is PolygonCollider2D polygon) return PhysicsExtensions.FindClosestToPolygonCollider2D(polygon, point);
        if (collider is EdgeCollider2D edge) return PhysicsExtensions.FindClosestToEdgeCollider2D(edge, point);
        // The bounds are read with the collider and its object switched on, and both earlier
        // states are restored afterwards. With bounds from x 0 to 2, a point at x 3 comes back at
        // x 2.
        bool enabled = collider.Enabled, active = collider.GameObject.ActiveSelf;
        collider.Enabled = true;
        collider.GameObject.SetActive(true);
        var nearest = collider.Bounds.ClosestPoint(new Vector3(point.X, point.Y, 0f));
        collider.Enabled = enabled;
        collider.GameObject.SetActive(active);
        return new Vector2(nearest.X, nearest.Y);
    }

    /// <summary>
    /// An item without a parent has local coordinates equal to world ones, so the point passes
    /// through unchanged.
    /// </summary>
    protected static Vector3 ToParentLocal(Transform item, Vector3 world)
        => item.Parent != null ? item.Parent.InverseTransformPoint(world) : world;

    protected static void SetLocalZ(Transform transform)
    {
        var local = transform.LocalPosition;
        transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }
}
