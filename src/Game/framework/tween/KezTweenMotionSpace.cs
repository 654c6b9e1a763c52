/*
 * KezTweenMoveMotion tests only for GLOBAL; other values move in local space.
 */
namespace BravikWorld.Framework;

public enum KezTweenMotionSpace
{
    NONE = 0,
    LOCAL = 1,
    GLOBAL = 2,
}
