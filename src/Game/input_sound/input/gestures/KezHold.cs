/*
 * Waits until the required number of fingers is down, then times how long they stay in place.
 * TouchDown starts the clock, Touching watches for drift and for the end of the waiting time, and
 * TouchUp ends the hold. OnHoldEnd follows only a hold that OnHold has announced; an earlier
 * failure resets silently.
 */
namespace BravikWorld.InputSound;

/// <summary>A number of fingers held still for a while; ends when one drifts or lifts.</summary>
public sealed class KezHold : KezGesture
{
    public int requiredTouches;
    public float minDuration;
    public float allowedDistance;
    public float startTime;

    public event Action<float>? OnHold;
    public event Action<float>? OnHoldEnd;

    public KezHold(int requiredNumberOfTouches, float minDurationToHold, float allowedDistanceToMove)
    {
        requiredTouches = requiredNumberOfTouches;
        minDuration = minDurationToHold;
        allowedDistance = allowedDistanceToMove;
    }

    public override void TouchDown(KezTouch touch)
    {
        if (state != KezGestureState.Idle) return;
        trackedTouches.Add(touch);
        // The clock starts with the last required finger, however long the others have been down.
        if (trackedTouches.Count != requiredTouches) return;
        startTime = Now;
        state = KezGestureState.Began;
    }

    public override void Touching(KezTouch touch)
    {
        if (!trackedTouches.Contains(touch)) return;
        if (state is not (KezGestureState.Began or KezGestureState.RecognizedAndStillRecognizing)) return;
        // Each finger is measured in pixels from its own starting point, so slow drift adds up.
        if (Distance(touch.touchPosition, touch.startPosition) > allowedDistance)
        {
            if (state == KezGestureState.RecognizedAndStillRecognizing) OnHoldEnd?.Invoke(Now - startTime);
            SetState(KezGestureState.FailedOrEnded);
            return;
        }
        // The check for Began makes OnHold fire once per hold, at the first touch event past the
        // minimum.
        if (state == KezGestureState.Began && Now - startTime > minDuration) SetState(KezGestureState.RecognizedAndStillRecognizing);
    }

    public override void TouchUp(KezTouch touch)
    {
        if (!trackedTouches.Contains(touch)) return;
        if (state == KezGestureState.RecognizedAndStillRecognizing) OnHoldEnd?.Invoke(Now - startTime);
        // Reset drops all fingers, so those still down count again only after a new TouchDown.
        SetState(KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent() => OnHold?.Invoke(Now - startTime);

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
    }
}
