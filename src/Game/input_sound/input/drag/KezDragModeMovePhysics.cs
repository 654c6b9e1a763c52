using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Drives the object's 2D body toward the target each physics step, gravity off while dragged.</summary>
public sealed class KezDragModeMovePhysics : KezDragMode
{
    public Rigidbody2D? rigidbody2D;
    public float gravityScaleBeforeDrag;

    public KezDragModeMovePhysics(KezDrag drag) : base(drag)
    {
        rigidbody2D = KezDragPhysics.TakeBody(drag);
    }

    public override bool HasKezFixedUpdate() => true;

    public override void StartDragging() => gravityScaleBeforeDrag = KezDragPhysics.SwitchGravityOff(rigidbody2D);

    public override void KezFixedUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        if (rigidbody2D == null) return;
        if (targetPosition is { } target)
        {
            var velocity = GetTargetVelocity(target);
            rigidbody2D.Velocity = new Vector2(velocity.X, velocity.Y);
        }
        if (Settings.alignWithSurfaceNormals && targetNormal is { } normal)
            rigidbody2D.AngularVelocity = GetTargetAngularVelocityFromNormal(normal).Z;
    }

    public override void StopDragging() => KezDragPhysics.Release(rigidbody2D, Settings, gravityScaleBeforeDrag);
}
