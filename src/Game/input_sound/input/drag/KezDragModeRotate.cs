/*
 * Turns finger movement around the object into a growing target rotation, then eases the transform
 * toward it. AdvanceTargetRotation does the accumulating on state passed by reference, so
 * KezDragModeRotatePhysics can use it with its own fields. It needs two successive target
 * positions, so the first call of a drag only records one. StopDragging clears both fields so that
 * the next drag starts from the object's rotation at that time.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Turns the transform about the surface normal as the finger circles the object.</summary>
public sealed class KezDragModeRotate : KezDragMode
{
    public Vector3? lastTargetPosition;
    public Quaternion? targetRotation;

    public KezDragModeRotate(KezDrag drag) : base(drag)
    {
    }

    public override bool HasKezUpdate() => true;

    public override void KezUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        if (AdvanceTargetRotation(this, ref lastTargetPosition, ref targetRotation, targetPosition, targetNormal) is { } rotation)
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, rotation, Settings.moveSpeed * Time.DeltaTime * KezDragSettings.constSpeedMultiplier);
    }

    public override void StopDragging()
    {
        lastTargetPosition = null;
        targetRotation = null;
    }

    /// <summary>Adds the finger's turn about the normal to the target rotation; gives it when it changed.</summary>
    internal static Quaternion? AdvanceTargetRotation(KezDragMode mode, ref Vector3? lastTarget, ref Quaternion? targetRotation, Vector3? targetPosition, Vector3? targetNormal)
    {
        Quaternion? result = null;
        if (lastTarget is { } last && targetPosition is { } target && targetNormal is { } normal)
        {
            var position = mode.drag.MyTransform.Position;
            // Both arms are measured from the object's position, so the angle is how far the
            // finger went round it.
            float angle = Vector3Helper.GetAngleInPlane(last - position, target - position, normal);
            // Building on the earlier target instead of the transform keeps the turn that the
            // easing has not caught up with yet.
            var current = targetRotation ?? mode.drag.MyTransform.Rotation;
            var axis = NormalizedOrZero(normal);
            // An angle of 10 with rotationSpeed 0.2 adds 2 degrees about the normal.
            targetRotation = current * Quaternion.Euler(axis * (angle * mode.drag.Settings.rotationSpeed));
            result = targetRotation;
        }
        // Stored even when null, so after a gap in targets the next position only starts a new
        // pair.
        lastTarget = targetPosition;
        return result;
    }
}
