using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Drives the object's body toward the target each physics step, gravity off while dragged.</summary>
public sealed class KezDragModeMovePhysics : KezDragModeBody
{
    public KezDragModeMovePhysics(KezDrag drag) : base(drag)
    {
    }

    public override void KezFixedUpdate(Vector3? targetPosition, Vector3? targetNormal)
    {
        if (targetPosition is { } target) DriveVelocity(GetTargetVelocity(target));
        if (Settings.alignWithSurfaceNormals && targetNormal is { } normal) DriveAngularVelocity(GetTargetAngularVelocityFromNormal(normal));
    }
}
