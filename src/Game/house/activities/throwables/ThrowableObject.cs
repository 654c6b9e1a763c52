/*
 * Drives a physics item through drag, release and impact. While it is held, OnDragging keeps the
 * latest hovered areas; OnDragEnd restores gravity and offers the item to them. Later collisions
 * and trigger contacts go through OnHitArea, and both routes end in TryTriggerArea, which
 * subclasses can override. A static list of held items is shared by all instances, and the
 * dragging message follows its change from empty to filled and back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// A house item the child drags and lets fly: weightless while held, falling and colliding once let go, and firing
/// the drop areas it hovered over or hits, instead of snapping to the nearest one.
/// </summary>
public class ThrowableObject : DraggableBase, ICollisionHandler2D, ITriggerHandler2D
{
    public const float MINIMUM_VELOCITY_FOR_HIT_SOUND = 2.0f;
    public const int AreaLayer = 12;

    /// <summary>
    /// Shared by all throwables, so each item that joins on drag start has to leave again on drag
    /// end or destruction.
    /// </summary>
    private static readonly List<ThrowableObject> _throwablesBeingDraggedSimultaneously = new();

    public AudioClip? _hitSound;
    public Rigidbody2D? _rigidbody2D;
    public float _dragStartGravity;
    public float _dragEndGravity = 3f;
    public List<ActionArea> _actionAreasToActivate = new();
    public CameraController? _camController;

    public static IReadOnlyList<ThrowableObject> BeingDragged => _throwablesBeingDraggedSimultaneously;

    public Rigidbody2D? Body => _rigidbody2D;

    public CameraController CameraController
        => _camController ??= FindFirstObjectByType<CameraController>()
                              ?? throw new InvalidOperationException("There is no Camera Controller in the scene!... Please add one.");

    protected override void Awake()
    {
        base.Awake();
        // A body that is already assigned is kept; the lookup only fills a gap, and a missing body
        // stops Awake with an exception.
        _rigidbody2D ??= GetComponent<Rigidbody2D>();
        if (_rigidbody2D == null) throw new UnassignedReferenceException("The throwable " + GameObject.Name + " has no Rigidbody2D.");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DraggingItemManager.OnDragEnd(this);
        // An item destroyed in mid-drag gets no later chance to leave the list, and its entry
        // would hold back the message that dragging has ended.
        _throwablesBeingDraggedSimultaneously.Remove(this);
        if (_throwablesBeingDraggedSimultaneously.Count == 0) SendDragging(false);
    }

    public override void OnDragStart(KezDrag? drag)
    {
        // Tested before the item is added, so only the first of several held items sends the
        // message. With two items, the first start sends true, the first release leaves one entry
        // and sends nothing, and the second release sends false.
        if (_throwablesBeingDraggedSimultaneously.Count == 0) SendDragging(true);
        _throwablesBeingDraggedSimultaneously.Add(this);
        base.OnDragStart(drag);
        if (_rigidbody2D != null) _rigidbody2D.GravityScale = _dragStartGravity;
    }

    public override List<ActionArea> OnDragging(KezDrag? drag)
    {
        _actionAreasToActivate = base.OnDragging(drag);
        return _actionAreasToActivate;
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        if (_rigidbody2D != null) _rigidbody2D.GravityScale = _dragEndGravity;
        var position = Transform.Position;
        // The loop runs over a copy, so an area's action may change the list, and areas that are
        // gone by their turn are skipped. The item leaves the held list only afterwards, so
        // trigger contacts are still ignored during these actions.
        foreach (var area in _actionAreasToActivate.ToArray())
            if (area != null) TryTriggerArea(area, new Vector2(position.X, position.Y));
        _throwablesBeingDraggedSimultaneously.Remove(this);
        if (_throwablesBeingDraggedSimultaneously.Count == 0) SendDragging(false);
    }

    public override KezPlane? FindDragPlane()
    {
        // Searches directly instead of using the CameraController property, which throws when the
        // scene has no controller; here the base plane is the fallback.
        var floor = FindFirstObjectByType<CameraController>()?.CurrentFloorLevel;
        return floor != null && floor.FloorDragPlane != null ? floor.FloorDragPlane : base.FindDragPlane();
    }

    public virtual bool TryTriggerArea(ActionArea area, Vector2 position)
    {
        if (!area.TriggerAction(this, true, position, ActionArea.ForceReposition.ONLY_IF_FALLBACK)) return false;
        // Depth and sorting are taken over only when the area accepts the item.
        TakeAreaSorting(area);
        return true;
    }

    /// <summary>Gravity off and no more simulation: a mouth that swallows the throwable calls it.</summary>
    public void RemoveGravityForce()
    {
        // Body is exposed for callers that want physics back: a new drag sets the gravity scale
        // again but leaves Simulated as it is.
        if (_rigidbody2D == null) return;
        _rigidbody2D.GravityScale = 0f;
        _rigidbody2D.Simulated = false;
    }

    public static bool IsAreaIgnored(ActionArea area, IReadOnlyList<Type>? ignoredAreaClasses)
    {
        if (ignoredAreaClasses == null) return false;
        var type = area.GetType();
        // A listed class also covers its subclasses, so listing ActionArea itself would ignore
        // every area.
        foreach (var ignored in ignoredAreaClasses)
            if (ignored.IsAssignableFrom(type)) return true;
        return false;
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        // The speed limit applies to the sound alone; a slow or silent contact is still passed on
        // to OnHitArea.
        if (_hitSound != null && _rigidbody2D != null && _rigidbody2D.Velocity.Magnitude > MINIMUM_VELOCITY_FOR_HIT_SOUND)
            ActivitySounds.Play(_hitSound, Transform);
        OnHitArea(collision.Collider);
    }

    /// <summary>The house's drop areas are triggers, so touching one counts as a hit; not while held, nor the area that holds it.</summary>
    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other)
    {
        if (_throwablesBeingDraggedSimultaneously.Contains(this) || Transform.Parent == other.Transform) return;
        OnHitArea(other);
    }

    public virtual void OnHitArea(Collider2D other)
    {
        if (other.GameObject.Layer != AreaLayer) return;
        var area = other.GetComponent<ActionArea>();
        if (area == null)
        {
            EngineLog.Error(other.GameObject.Name + " is on the area layer but has no ActionArea.", other);
            return;
        }
        // Taken before the trigger attempt, so a hit changes the sorting even if the area refuses
        // the item or an override handles it without the base action.
        TakeAreaSorting(area);
        var position = Transform.Position;
        TryTriggerArea(area, new Vector2(position.X, position.Y));
    }

    private void TakeAreaSorting(ActionArea area) => SetSortingLayerValueAndOrder(area.Depth, area.GetSortingLayer(), area.GetSortingOrder());

    private static void SendDragging(bool dragging) => MessageCenter.Instance.TriggerEvent(MessageID.House_OnDraggingThrowables, dragging, MessageReceiverID.UNLINKED);

    internal static void ResetForTests() => _throwablesBeingDraggedSimultaneously.Clear();
}
