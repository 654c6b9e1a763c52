using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A straight, quick stroke of one finger, reported with one of eight directions.</summary>
public sealed class KezSwipe : KezGesture
{
    public const float trueSwipeRatio = 1.1f;
    private const float ZeroLength = 0.00001f;

    public float maxTime;
    public float minDistance;
    public float swipeVelocity;
    public List<Vector2> touchPoints = new();
    public float startTime;
    public SwipeDirection swipeDirection;

    public event Action<KezSwipeResult>? OnSwipe;

    public KezSwipe(float minDistanceToSwipe, float maxTimeToSwipe)
    {
        minDistance = minDistanceToSwipe;
        maxTime = maxTimeToSwipe;
    }

    public Vector2 StartPoint => touchPoints.Count > 0 ? touchPoints[0] : Vector2.Zero;

    public Vector2 EndPoint => touchPoints.Count > 0 ? touchPoints[^1] : Vector2.Zero;

    public override void TouchDown(KezTouch touch)
    {
        if (state != KezGestureState.Idle) return;
        trackedTouches.Add(touch);
        touchPoints.Add(touch.touchPosition);
        startTime = Now;
        state = KezGestureState.Began;
    }

    public override void Touching(KezTouch touch)
    {
        if (state != KezGestureState.Began || !trackedTouches.Contains(touch)) return;
        touchPoints.Add(touch.touchPosition);
        if (IsSwipeCompleted()) SetState(KezGestureState.Recognized);
    }

    public override void TouchUp(KezTouch touch)
    {
        if (state != KezGestureState.Began || !trackedTouches.Contains(touch)) return;
        touchPoints.Add(touch.touchPosition);
        SetState(IsSwipeCompleted() ? KezGestureState.Recognized : KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent()
    {
        OnSwipe?.Invoke(new KezSwipeResult(swipeDirection, swipeVelocity, StartPoint, EndPoint));
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
        touchPoints.Clear();
    }

    public bool IsSwipeCompleted()
    {
        float elapsed = Now - startTime;
        if (maxTime > 0f && elapsed > maxTime) return false;
        if (touchPoints.Count < 2) return false;
        float path = 0f;
        for (int i = 1; i < touchPoints.Count; i++) path += Distance(touchPoints[i], touchPoints[i - 1]);
        var straight = touchPoints[^1] - touchPoints[0];
        if (path > trueSwipeRatio * straight.Magnitude) return false;
        if (ToCm(straight.Magnitude) < minDistance) return false;
        swipeVelocity = ToCm(path) / elapsed;
        var direction = straight.Magnitude < ZeroLength ? Vector2.Zero : straight.Normalized;
        float angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        if (angle < 0f) angle += 360f;
        swipeDirection = GetDirection(360f - angle);
        return true;
    }

    /// <summary>The direction of a swipe angle (screen y grows upwards, so a finger moving up gives 270).</summary>
    public static SwipeDirection GetDirection(float angle)
    {
        if (IsAngleInRange(angle, 315f, 22.5f)) return SwipeDirection.UpRight;
        if (IsAngleInRange(angle, 270f, 22.5f)) return SwipeDirection.Up;
        if (IsAngleInRange(angle, 225f, 22.5f)) return SwipeDirection.UpLeft;
        if (IsAngleInRange(angle, 180f, 22.5f)) return SwipeDirection.Left;
        if (IsAngleInRange(angle, 135f, 22.5f)) return SwipeDirection.DownLeft;
        if (IsAngleInRange(angle, 90f, 22.5f)) return SwipeDirection.Down;
        if (IsAngleInRange(angle, 45f, 22.5f)) return SwipeDirection.DownRight;
        return SwipeDirection.Right;
    }

    public static bool IsAngleInRange(float angle, float reference, float delta) => reference - delta <= angle && angle <= reference + delta;
}
