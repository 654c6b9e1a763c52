/*
 * Eases the dragged transform toward its target in KezUpdate, using the base class's velocity
 * helpers and multiplying their per-second results by the frame time. Position and rotation are
 * handled apart, so a null target or normal skips only its own part.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Moves the transform toward the target every frame; optionally turns it along the surface normal.</summary>
public sealed class KezDragModeMoveTransform : KezDragMode
{
    public KezDragModeMoveTransform(KezDrag drag) : base(drag)
    {
    }

    public override bool HasKezUpdate() => true;

    public override void KezUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        if (targetPosition is { } target)
        {
            var position = Transform.Position;
            // With moveSpeed 1, an offset of 1 and a frame of 0.02 s, the velocity is 10 and the
            // step 0.2.
            var moved = position + GetTargetVelocity(target) * Time.DeltaTime;
            if (FixedZ) moved.Z = position.Z;
            Transform.Position = moved;
        }
        if (Settings.alignWithSurfaceNormals && targetNormal is { } normal)
        {
            // The helper gives radians per second, while Euler takes degrees for this one frame.
            var turn = GetTargetAngularVelocityFromNormal(normal) * (Time.DeltaTime * Mathf.Rad2Deg);
            Transform.Rotation = Transform.Rotation * Quaternion.Euler(turn);
        }
    }
}
