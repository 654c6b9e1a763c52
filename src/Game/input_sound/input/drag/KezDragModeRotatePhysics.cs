using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Spins the object's 2D body toward the finger's turn each physics step.</summary>
public sealed class KezDragModeRotatePhysics : KezDragMode
{
    public Rigidbody2D? rigidbody2D;
    public float gravityScaleBeforeDrag;
    public Vector3? lastTargetPosition;
    public Quaternion? targetRotation;

    public KezDragModeRotatePhysics(KezDrag drag) : base(drag)
    {
        rigidbody2D = KezDragPhysics.TakeBody(drag);
    }

    public override bool HasKezFixedUpdate() => true;

    public override void StartDragging() => gravityScaleBeforeDrag = KezDragPhysics.SwitchGravityOff(rigidbody2D);

    public override void KezFixedUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        KezDragModeRotate.AdvanceTargetRotation(this, ref lastTargetPosition, ref targetRotation, targetPosition, targetNormal);
        if (rigidbody2D == null || targetRotation is not { } rotation) return;
        rigidbody2D.AngularVelocity = GetTargetAngularVelocity(rotation).Z;
    }

    public override void StopDragging()
    {
        KezDragPhysics.Release(rigidbody2D, Settings, gravityScaleBeforeDrag);
        lastTargetPosition = null;
        targetRotation = null;
    }
}
