/*
 * Lets KezDragModeRotate accumulate the target rotation, then drives the body toward it with an
 * angular velocity. The base class takes the body, switches gravity off and clamps the release.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Spins the object's body toward the finger's turn each physics step.</summary>
public sealed class KezDragModeRotatePhysics : KezDragModeBody
{
    public const float MaxAngularVelocity = 100f;

    public Vector3? lastTargetPosition;
    public Quaternion? targetRotation;

    public KezDragModeRotatePhysics(KezDrag drag) : base(drag)
    {
        if (rigidbody != null) rigidbody.MaxAngularVelocity = MaxAngularVelocity;
    }

    public override void KezFixedUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        KezDragModeRotate.AdvanceTargetRotation(this, ref lastTargetPosition, ref targetRotation, targetPosition, targetNormal);
        // Reads the stored target, not the returned one, so the body keeps turning toward it in
        // steps that bring no new angle.
        if (targetRotation is { } rotation) DriveAngularVelocity(GetTargetAngularVelocity(rotation));
    }

    public override void StopDragging()
    {
        base.StopDragging();
        lastTargetPosition = null;
        targetRotation = null;
    }
}
