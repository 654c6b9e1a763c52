namespace BravikWorld.InputSound;

/// <summary>A number of quick taps, all within one time window counted from the first touch-down.</summary>
public sealed class KezTap : KezGesture
{
    public int requiredTaps;
    public float maxDuration;
    public float maxDistance;
    public float startTime;
    public int tapCount;

    public event Action<int>? OnTap;

    public KezTap(int requiredNumberOfTaps, float maxDurationOfTap, float maxDistanceOfTouch)
    {
        requiredTaps = requiredNumberOfTaps;
        maxDuration = maxDurationOfTap;
        maxDistance = maxDistanceOfTouch;
    }

    public override void TouchDown(KezTouch touch)
    {
        if (state == KezGestureState.Idle)
        {
            trackedTouches.Add(touch);
            startTime = Now;
            state = KezGestureState.Began;
            return;
        }
        if (state == KezGestureState.Began && Now - startTime > maxDuration && tapCount > 0 && tapCount < requiredTaps)
            SetState(KezGestureState.FailedOrEnded);
    }

    public override void Touching(KezTouch touch)
    {
        if (trackedTouches.Contains(touch) && ToCm(Distance(touch.touchPosition, touch.startPosition)) > maxDistance)
            SetState(KezGestureState.FailedOrEnded);
    }

    public override void TouchUp(KezTouch touch)
    {
        if (state == KezGestureState.Began && Now - startTime <= maxDuration)
        {
            tapCount++;
            if (tapCount == requiredTaps) SetState(KezGestureState.Recognized);
            return;
        }
        SetState(KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent()
    {
        OnTap?.Invoke(requiredTaps);
        Reset();
    }

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
        tapCount = 0;
    }
}
