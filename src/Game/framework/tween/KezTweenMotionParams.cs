using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// One queued motion. Two records are equal when every field is; callbacks are equal when they call the same
/// method on the same object.
/// </summary>
public record struct KezTweenMotionParams
{
    public KezTweenMotionType motionType;
    public KezTweenMotionSpace motionSpace;
    public KezTweenMotionTransformType transformType;

    /// <summary>Target position, scale (or rectangle size) or Euler angles in degrees; zero for shakes.</summary>
    public Vector3 targetVector;

    public float duration;
    public KezTweenEaseType easeType;
    public Action? onMotionFinished;

    /// <summary>Shake axis: 0 horizontal, 1 vertical.</summary>
    public int axis;

    /// <summary>Shake amplitude in position units.</summary>
    public float magnitude;
}
