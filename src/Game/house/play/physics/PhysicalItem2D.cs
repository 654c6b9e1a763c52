/*
 * Switches a 2D body between resting, dragged and dynamic states. Awake finds the body and
 * collider, records the body's values and makes it kinematic; ResetRigidbodyType(Dynamic) later
 * hands it to physics with those values. OnDragStart overrides gravity, constraints and mass, and
 * OnDragEnd restores them from the same record. Neither drag method changes the body type.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A house draggable driven by 2D physics: dragged weightless and upright, then left to gravity and collisions.</summary>
public class PhysicalItem2D : DraggableItem
{
    public const float DRAG_MASS = 0.1f;

    public Rigidbody2D? _rigidbody2D;
    public Collider2D? _collider2D;
    public float _cachedMass;
    public float _cachedLinearDrag;
    public float _cachedAngularDrag;
    public float _cachedGravityScale;
    public RigidbodyConstraints2D _cachedConstraints;

    public Rigidbody2D? ItemRigidbody2D => _rigidbody2D;

    protected override void Awake()
    {
        base.Awake();
        InitializePhysics();
    }

    public void InitializePhysics()
    {
        // A component already assigned wins, then one on this object, then one on a child. Without
        // a body or collider the item cannot work, so it throws with the object's name.
        _rigidbody2D ??= GetComponent<Rigidbody2D>() ?? GetComponentInChildren<Rigidbody2D>();
        if (_rigidbody2D == null) throw new MissingFieldException("Rigidbody2D missing on " + GameObject.Name);
        _collider2D ??= GetComponent<Collider2D>() ?? GetComponentInChildren<Collider2D>();
        if (_collider2D == null) throw new MissingFieldException("Collider2D missing on " + GameObject.Name);
        // The record behind every later restore. Run this only while the body holds its normal
        // values: during a drag it would store gravity 0 and mass 0.1 as normal.
        _cachedMass = _rigidbody2D.Mass;
        _cachedLinearDrag = _rigidbody2D.Drag;
        _cachedAngularDrag = _rigidbody2D.AngularDrag;
        _cachedGravityScale = _rigidbody2D.GravityScale;
        _cachedConstraints = _rigidbody2D.Constraints;
        ResetRigidbodyType(RigidbodyType2D.Kinematic);
    }

    public void ResetRigidbodyType(RigidbodyType2D bodyType)
    {
        if (_rigidbody2D == null) return;
        _rigidbody2D.BodyType = bodyType;
        // Other body types only change the type. Dynamic also restores mass, both drags and
        // gravity, but not the constraints.
        if (bodyType != RigidbodyType2D.Dynamic) return;
        _rigidbody2D.Mass = _cachedMass;
        _rigidbody2D.Drag = _cachedLinearDrag;
        _rigidbody2D.AngularDrag = _cachedAngularDrag;
        _rigidbody2D.GravityScale = _cachedGravityScale;
    }

    /// <summary>
    /// This and the next four setters write the given value, not the recorded one, and need a body.
    /// The record stays as it was, so the next OnDragEnd overwrites gravity, constraints and mass
    /// again.
    /// </summary>
    public void ResetGravity(float scale) => _rigidbody2D!.GravityScale = scale;

    public void ResetMass(float mass) => _rigidbody2D!.Mass = mass;

    public void ResetLinearDrag(float drag) => _rigidbody2D!.Drag = drag;

    public void ResetAngularDrag(float drag) => _rigidbody2D!.AngularDrag = drag;

    public void ResetConstraints(RigidbodyConstraints2D constraints) => _rigidbody2D!.Constraints = constraints;

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        SetSortingLayerValueAndOrder(Depth.FRONT, SortingExtensions.LayerName.FrontObject, GetSortingOrder());
        // Turned upright before rotation is frozen, so the freeze holds it upright.
        Transform.LocalRotation = Quaternion.Identity;
        if (_rigidbody2D == null) return;
        _rigidbody2D.GravityScale = 0f;
        _rigidbody2D.Constraints = RigidbodyConstraints2D.FreezeRotation;
        _rigidbody2D.Mass = DRAG_MASS;
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        if (_rigidbody2D == null) return;
        // A body with gravity 1 and mass 2 was dragged at 0 and 0.1 and gets 1 and 2 back here.
        _rigidbody2D.GravityScale = _cachedGravityScale;
        _rigidbody2D.Constraints = _cachedConstraints;
        _rigidbody2D.Mass = _cachedMass;
    }

    /// <summary>A physical item never attaches to a drop area.</summary>
    public override bool TryToAttach(IReadOnlyList<Type>? ignoredAreaClasses, Vector2? point, bool useTween) => false;

    public void ToggleDraggable(bool draggable)
    {
        // Acts on the collider itself, so an item that is not draggable also stops colliding.
        if (_collider2D != null) _collider2D.Enabled = draggable;
    }
}
