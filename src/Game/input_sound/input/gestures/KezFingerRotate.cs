/*
 * Follows one finger and measures the angle between each new stretch of its path and the stretch
 * before. TouchDown adopts a finger when none is tracked, Touching does the measuring and the
 * summing, and TouchUp ends the gesture. Ending goes through SetState, which calls Reset, so the
 * state lands on Idle and the next finger starts with an angle of zero.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>How much one finger's path turns; positive angles are clockwise on screen.</summary>
public sealed class KezFingerRotate : KezGesture
{
    /// <summary>
    /// In centimetres: the pixel distance goes through ToCm before it is compared.
    /// </summary>
    public float minDistance;
    public float minAngle;
    public float minVelocity;
    /// <summary>
    /// Null applies no filter, so deltaAngle keeps its sign and both directions count.
    /// </summary>
    public RotateDirection? allowedDirection;
    public Vector2 lastPosition;
    public Vector2 currentPosition;
    public float startTime;
    public float accumulatedAngle;
    public float deltaAngle;
    public KezFingerRotateResult fingerRotateResult;

    public event Action<KezFingerRotateResult>? OnRotateStart;
    public event Action<KezFingerRotateResult>? OnRotate;

    public KezFingerRotate(float minimumFingerDistance, float minAngleToStart, float minVelocityToStart, RotateDirection? allowedRotateDirection)
    {
        minDistance = minimumFingerDistance;
        minAngle = minAngleToStart;
        minVelocity = minVelocityToStart;
        allowedDirection = allowedRotateDirection;
    }

    public override void TouchDown(KezTouch touch)
    {
        // A second finger is ignored while the first is tracked, as two paths would mix in the
        // same position fields.
        if (state != KezGestureState.Idle || trackedTouches.Count > 0) return;
        trackedTouches.Add(touch);
        // Equal points give the first stretch no length, so a turn can only be measured once the
        // finger has moved.
        lastPosition = currentPosition = touch.touchPosition;
        startTime = Now;
        // With no minimum to meet, the gesture has begun at touch-down and the first move already
        // passes the state check in Touching.
        if (minDistance == 0f && minAngle == 0f && minVelocity == 0f) state = KezGestureState.Began;
    }

    public override void Touching(KezTouch touch)
    {
        if (!trackedTouches.Contains(touch)) return;
        // While idle the first vector has zero length, which counts as no turn at all.
        deltaAngle = Vector3Helper.GetAngleInPlane(ToVector3(currentPosition - lastPosition), ToVector3(touch.touchPosition - currentPosition), OutOfScreen);
        if (allowedDirection == RotateDirection.Right) deltaAngle = MathF.Max(deltaAngle, 0f);
        else if (allowedDirection == RotateDirection.Left) deltaAngle = MathF.Abs(MathF.Min(deltaAngle, 0f));
        // Without a direction filter the sum is net, not total, turning: 30 degrees one way and 30
        // back give 0.
        accumulatedAngle += deltaAngle;
        if (state == KezGestureState.Idle
            && ToCm(Distance(touch.touchPosition, touch.startPosition)) > minDistance
            && MathF.Abs(accumulatedAngle) > minAngle
            && accumulatedAngle / (Now - startTime) > minVelocity)
        {
            startTime = Now;
            state = KezGestureState.Began;
        }
        if (state is not (KezGestureState.Began or KezGestureState.RecognizedAndStillRecognizing)) return;
        SetState(KezGestureState.RecognizedAndStillRecognizing);
        // Shifted only after the angle is taken, so the stretch just covered becomes the reference
        // for the next move.
        lastPosition = currentPosition;
        currentPosition = touch.touchPosition;
        // The velocity is an average since startTime, not that of the last move: 90 degrees after
        // 0.5 s gives 180.
        fingerRotateResult = new KezFingerRotateResult
        {
            rotateDirection = deltaAngle > 0f ? RotateDirection.Right : RotateDirection.Left,
            rotateValocity = accumulatedAngle / (Now - startTime),
            deltaAngle = deltaAngle,
            accumulatedAngle = accumulatedAngle,
        };
        OnRotateStart?.Invoke(fingerRotateResult);
    }

    public override void TouchUp(KezTouch touch)
    {
        // Remove returns false for a finger that was not tracked, so lifting another one does not
        // end the turn.
        if (!trackedTouches.Remove(touch)) return;
        SetState(KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent() => OnRotate?.Invoke(fingerRotateResult);

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
        accumulatedAngle = deltaAngle = 0f;
    }

    private static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0f);
}
