/*
 * Selects the motion component that KezTweenObjManager adds; NONE adds none.
 */
namespace BravikWorld.Framework;

public enum KezTweenMotionType
{
    NONE = 0,
    MOVE = 1,
    SCALE = 2,
    ROTATE = 3,
    SHAKE = 4,
}
