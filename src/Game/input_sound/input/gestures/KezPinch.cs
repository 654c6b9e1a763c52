/*
 * Measures the distance between two fingers and reports its change as a scale. TouchDown collects
 * the pair, and Touching waits until the distance has changed enough, then raises OnPinchStart
 * once and OnPinch on each further touch event. TouchUp raises OnPinchEnd with the last result if
 * the pinch was under way. All scales are divided by initialDistance, which is set at recognition
 * and not at touch-down.
 */
namespace BravikWorld.InputSound;

/// <summary>Two fingers moving apart or together; scales are relative to the distance at recognition.</summary>
public sealed class KezPinch : KezGesture
{
    /// <summary>
    /// Keeps the distance above zero when both fingers share a point, since initialDistance is used
    /// as a divisor.
    /// </summary>
    private const float MinPixelDistance = 0.0001f;

    public float minScaleDistance;
    public float deltaScale;
    public float initialDistance;
    public float firstDistance;
    public float previousDistance;
    public KezPinchResult pinchResult;

    public event Action<KezPinchResult>? OnPinchStart;
    public event Action<KezPinchResult>? OnPinch;
    public event Action<KezPinchResult>? OnPinchEnd;

    public KezPinch(float minScaleDistanceToRecognize) => minScaleDistance = minScaleDistanceToRecognize;

    /// <summary>The two tracked fingers' distance in centimetres.</summary>
    private float FingerDistance() => ToCm(MathF.Max(Distance(trackedTouches[0].touchPosition, trackedTouches[1].touchPosition), MinPixelDistance));

    public override void TouchDown(KezTouch touch)
    {
        if (state != KezGestureState.Idle || trackedTouches.Count >= 2) return;
        trackedTouches.Add(touch);
        if (trackedTouches.Count == 2) firstDistance = FingerDistance();
    }

    public override void Touching(KezTouch touch)
    {
        if (!trackedTouches.Contains(touch) || trackedTouches.Count != 2) return;
        float distance = FingerDistance();
        // Spreading and closing both count, and a minimum of 0 starts the pinch at the first touch
        // event with two fingers down.
        if (state == KezGestureState.Idle && MathF.Abs(distance - firstDistance) >= minScaleDistance)
        {
            deltaScale = 0f;
            // Measured afresh here, so the travel spent on reaching the threshold does not appear
            // as a jump in scale.
            initialDistance = previousDistance = distance;
            state = KezGestureState.Began;
            OnPinchStart?.Invoke(new KezPinchResult(0f, 1f));
        }
        if (state is not (KezGestureState.Began or KezGestureState.RecognizedAndStillRecognizing)) return;
        // Starting at 4 cm, a move from 5 to 6 gives a delta of 0.25 and a total of 1.5. In the
        // call that starts the pinch the delta is 0.
        deltaScale = (distance - previousDistance) / initialDistance;
        previousDistance = distance;
        pinchResult = new KezPinchResult(deltaScale, distance / initialDistance);
        SetState(KezGestureState.RecognizedAndStillRecognizing);
    }

    public override void TouchUp(KezTouch touch)
    {
        if (!trackedTouches.Remove(touch)) return;
        if (state == KezGestureState.RecognizedAndStillRecognizing) OnPinchEnd?.Invoke(pinchResult);
        // The remaining finger stays tracked, so a new second finger can start another pinch with
        // a fresh firstDistance.
        if (trackedTouches.Count == 1) state = KezGestureState.Idle;
        else SetState(KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent() => OnPinch?.Invoke(pinchResult);

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
        deltaScale = initialDistance = firstDistance = previousDistance = 0f;
        pinchResult = default;
    }
}
