/*
 * Selects a drag's behaviour; KezDragMode's constructor derives it from the concrete class, with
 * Idle as the fallback.
 */
namespace BravikWorld.InputSound;

public enum KezDragModeType
{
    MoveTransform = 0,
    MovePhysics = 1,
    RotateTransform = 2,
    RotatePhysics = 3,
    Idle = 4,
}
