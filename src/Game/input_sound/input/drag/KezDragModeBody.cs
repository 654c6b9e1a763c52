using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// What both physics modes share: the drag's body (3D for a 3D drag, else 2D) with interpolation on, gravity
/// off while dragged, and the release clamped to the settings' speeds.
/// </summary>
public abstract class KezDragModeBody : KezDragMode
{
    public Rigidbody? rigidbody;
    public Rigidbody2D? rigidbody2D;
    public bool gravityActivatedBeforeDrag;
    public float gravityScaleBeforeDrag;

    private protected KezDragModeBody(KezDrag drag) : base(drag)
    {
        if (drag is KezDrag3D drag3D)
        {
            rigidbody = drag3D.MyRigidbody;
            if (rigidbody != null) rigidbody.Interpolation = RigidbodyInterpolation.Interpolate;
            return;
        }
        rigidbody2D = (drag as KezDrag2D)?.MyRigidbody;
        if (rigidbody2D != null) rigidbody2D.Interpolation = RigidbodyInterpolation2D.Interpolate;
    }

    public override bool HasKezFixedUpdate() => true;

    public override void StartDragging()
    {
        if (rigidbody != null)
        {
            gravityActivatedBeforeDrag = rigidbody.UseGravity;
            rigidbody.UseGravity = false;
        }
        else if (rigidbody2D != null)
        {
            gravityScaleBeforeDrag = rigidbody2D.GravityScale;
            rigidbody2D.GravityScale = 0f;
        }
    }

    public override void StopDragging()
    {
        var s = Settings;
        if (rigidbody != null)
        {
            rigidbody.Velocity = Vector3.ClampMagnitude(rigidbody.Velocity, s.maxReleaseSpeed);
            rigidbody.AngularVelocity = Vector3.ClampMagnitude(rigidbody.AngularVelocity, s.maxReleaseAngularSpeed);
            rigidbody.UseGravity = gravityActivatedBeforeDrag;
        }
        else if (rigidbody2D != null)
        {
            rigidbody2D.Velocity = Vector2.ClampMagnitude(rigidbody2D.Velocity, s.maxReleaseSpeed);
            rigidbody2D.AngularVelocity = Mathf.Clamp(rigidbody2D.AngularVelocity, -s.maxReleaseAngularSpeed, s.maxReleaseAngularSpeed);
            rigidbody2D.GravityScale = gravityScaleBeforeDrag;
        }
    }

    /// <summary>A 3D body gets the change to <paramref name="velocity"/>; a 2D body takes its x and y.</summary>
    protected void DriveVelocity(Vector3 velocity)
    {
        if (rigidbody != null) rigidbody.AddForce(velocity - rigidbody.Velocity, ForceMode.VelocityChange);
        else if (rigidbody2D != null) rigidbody2D.Velocity = new Vector2(velocity.X, velocity.Y);
    }

    /// <summary>A 3D body gets the change to <paramref name="angularVelocity"/>; a 2D body takes its z.</summary>
    protected void DriveAngularVelocity(Vector3 angularVelocity)
    {
        if (rigidbody != null) rigidbody.AddTorque(angularVelocity - rigidbody.AngularVelocity, ForceMode.VelocityChange);
        else if (rigidbody2D != null) rigidbody2D.AngularVelocity = angularVelocity.Z;
    }
}
