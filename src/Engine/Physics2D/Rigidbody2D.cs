using AxBody = nkast.Aether.Physics2D.Dynamics.Body;
using AxVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BravikWorld.Engine;

/// <summary>
/// Moves its object (and the colliders on it and its children) by the 2D simulation at each fixed step.
/// Editing the transform moves the body at the next step; after the step the transform follows the body.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _drag;
    [SerializeField] private float _angularDrag = 0.05f;
    [SerializeField] private float _gravityScale = 1f;
    [SerializeField] private bool _simulated = true;
    [SerializeField] private RigidbodyConstraints2D _constraints;
    [SerializeField] private RigidbodyInterpolation2D _interpolation;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal AxBody? Body;
    /// <summary>The body taken out of the world while this component is off, to come back as it went.</summary>
    internal AxBody? ParkedBody;
    internal int SyncedVersion = -1;
    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal Vector2? MoveTarget;
    internal float? MoveRotationTarget;
    internal Vector2 FrozenPosition;
    internal (AxVec Linear, float Angular)? SavedVelocity;

    /// <summary>Body components made so far: a new one may be the nearest above a collider that had none.</summary>
    internal static int Made => Volatile.Read(ref _made);
    private static int _made;

    public Rigidbody2D() => Interlocked.Increment(ref _made);

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (value == RigidbodyType2D.None) throw new ArgumentException("A body must be dynamic, kinematic or static.", nameof(value));
            _bodyType = value;
            if (Body != null) PhysicsWorld2D.ApplyBodySettings(this);
        }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Clamp(value, 0.0001f, 1_000_000f);
            if (Body != null) PhysicsWorld2D.ApplyBodySettings(this);
        }
    }

    /// <summary>Linear drag.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            FrozenPosition = Position;
            if (Body != null) PhysicsWorld2D.ApplyBodySettings(this);
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off: the body and its colliders leave the simulation (no contacts, no queries).</summary>
    public bool Simulated
    {
        get => _simulated;
        set => _simulated = value;
    }

    /// <summary>Stored for drawing code; the transform is written at each step either way.</summary>
    public RigidbodyInterpolation2D Interpolation
    {
        get => _interpolation;
        set => _interpolation = value;
    }

    public Vector2 Velocity
    {
        get => Body != null ? ToEngine(Body.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.LinearVelocity = ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * Mathf.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>The body's world position (the transform's x and y after the last step).</summary>
    public Vector2 Position
    {
        get => Body != null ? ToEngine(Body.Position) : (Vector2)Transform.Position;
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>Degrees about z.</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * Mathf.Rad2Deg : Transform.EulerAngles.Z;
        set
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    public Vector2 WorldCenterOfMass => Body != null ? ToEngine(Body.WorldCenter) : (Vector2)Transform.Position;

    public float Inertia => Body?.Inertia ?? 0f;

    public bool IsAwake() => Body?.Awake ?? false;

    public void WakeUp() { if (Body != null) Body.Awake = true; }

    public void Sleep() { if (Body != null) Body.Awake = false; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (Body != null) Body.ApplyLinearImpulse(ToAether(force));
            else _velocity += force / _mass;
            return;
        }
        PendingForce += force;
    }

    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
        => AddForce((Vector2)Transform.TransformDirection(force), mode);

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (Body == null) { AddForce(force, mode); return; }
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(ToAether(force), ToAether(position));
        else Body.ApplyForce(ToAether(force), ToAether(position));
    }

    /// <summary>Torque in the simulation's units; an impulse changes the angular velocity at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body?.ApplyAngularImpulse(torque);
        else PendingTorque += torque;
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position) => MoveTarget = position;

    public void MoveRotation(float angle) => MoveRotationTarget = angle;

    internal static Vector2 ToEngine(AxVec v) => new(v.X, v.Y);

    internal static AxVec ToAether(Vector2 v) => new(v.X, v.Y);

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    protected override void Awake() => PhysicsWorld2D.Instance.Register(this);

}
