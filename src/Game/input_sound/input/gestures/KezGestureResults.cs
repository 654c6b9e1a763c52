/*
 * Carries gesture measurements to event handlers as plain structs. They are passed by value, so a
 * handler that changes a field alters only its own copy.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

public struct KezSwipeResult
{
    public SwipeDirection swipeDirection;
    /// <summary>Centimetres per second along the path.</summary>
    public float velocity;
    public Vector2 startPoint;
    public Vector2 endPoint;

    public KezSwipeResult(SwipeDirection swipeDirection, float velocity, Vector2 startPoint, Vector2 endPoint)
    {
        this.swipeDirection = swipeDirection;
        this.velocity = velocity;
        this.startPoint = startPoint;
        this.endPoint = endPoint;
    }
}

public struct KezPinchResult
{
    /// <summary>
    /// Change since the previous report as a fraction of the finger distance at recognition: from 5
    /// cm to 6 cm after starting at 4 cm gives 0.25.
    /// </summary>
    public float deltaScale;
    /// <summary>
    /// Present distance divided by the distance at recognition, so 1 means unchanged and 6 cm after
    /// 4 cm gives 1.5.
    /// </summary>
    public float accumulatedScale;

    public KezPinchResult(float deltaScale, float accumulatedScale)
    {
        this.deltaScale = deltaScale;
        this.accumulatedScale = accumulatedScale;
    }
}

public struct KezTwistResult
{
    public float deltaAngle;
    public float accumulatedAngle;

    public KezTwistResult(float deltaAngle, float accumulatedAngle)
    {
        this.deltaAngle = deltaAngle;
        this.accumulatedAngle = accumulatedAngle;
    }
}

public struct KezFingerRotateResult
{
    public RotateDirection rotateDirection;
    /// <summary>Degrees per second.</summary>
    public float rotateValocity;
    public float deltaAngle;
    public float accumulatedAngle;
}
