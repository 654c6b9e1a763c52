namespace BravikWorld.Engine;

/// <summary>
/// A 3D body without contacts: each fixed step it falls with gravity (when on), then moves and turns its object
/// by its velocities. Enough for objects dragged in 3D; 3D collisions are not simulated.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private float _mass = 1f;
    private float _maxAngularVelocity = 7f;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis, never longer than <see cref="MaxAngularVelocity"/>.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public RigidbodyInterpolation Interpolation { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = Math.Max(1e-7f, value);
    }

    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = Math.Max(0f, value);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Velocity += Change(force, mode);

    /// <summary>Changes the angular velocity; the body's inertia is taken as its mass about every axis.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AngularVelocity += Change(torque, mode);

    private Vector3 Change(Vector3 amount, ForceMode mode) => mode switch
    {
        ForceMode.Force => amount * (Time.FixedDeltaTime / _mass),
        ForceMode.Acceleration => amount * Time.FixedDeltaTime,
        ForceMode.Impulse => amount / _mass,
        _ => amount,
    };

    protected override void FixedUpdate()
    {
        if (IsKinematic) return;
        float dt = Time.FixedDeltaTime;
        if (UseGravity) Velocity += Gravity * dt;
        AngularVelocity = Vector3.ClampMagnitude(AngularVelocity, _maxAngularVelocity);
        Transform.Position += Velocity * dt;
        float speed = AngularVelocity.Magnitude;
        if (speed > 0f) Transform.Rotation = Quaternion.AngleAxis(speed * dt * Mathf.Rad2Deg, AngularVelocity / speed) * Transform.Rotation;
    }
}
