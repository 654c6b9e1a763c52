using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Two fingers turning about each other; angles in degrees, wrapped so crossing ±180 never jumps.</summary>
public sealed class KezTwist : KezGesture
{
    public float minRotation;
    public float deltaRotation;
    public float previousRotation;
    public float firstRotation;
    public float initialRotation;
    public KezTwistResult twistResult;

    public event Action<KezTwistResult>? OnTwistStart;
    public event Action<KezTwistResult>? OnTwist;
    public event Action<KezTwistResult>? OnTwistEnd;

    public KezTwist(float minRotationToStart) => minRotation = minRotationToStart;

    /// <summary>Reduces an angle difference to (−180, 180].</summary>
    public static float Wrap(float angle)
    {
        float wrapped = angle % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }

    private float FingerAngle()
    {
        var between = trackedTouches[1].touchPosition - trackedTouches[0].touchPosition;
        return Vector3Helper.GetAngleInPlane(new Vector3(between.X, between.Y, 0f), Vector3.Up, OutOfScreen);
    }

    public override void TouchDown(KezTouch touch)
    {
        if (state != KezGestureState.Idle || trackedTouches.Count >= 2) return;
        trackedTouches.Add(touch);
        if (trackedTouches.Count != 2) return;
        if (minRotation != 0f) firstRotation = FingerAngle();
        else Begin(FingerAngle());
    }

    public override void Touching(KezTouch touch)
    {
        if (!trackedTouches.Contains(touch)) return;
        if (trackedTouches.Count != 2) return;
        float angle = FingerAngle();
        if (state == KezGestureState.Idle && MathF.Abs(Wrap(firstRotation - angle)) > minRotation) Begin(angle);
        if (state is not (KezGestureState.Began or KezGestureState.RecognizedAndStillRecognizing)) return;
        deltaRotation = Wrap(previousRotation - angle);
        previousRotation = angle;
        twistResult = new KezTwistResult(deltaRotation, Wrap(initialRotation - angle));
        SetState(KezGestureState.RecognizedAndStillRecognizing);
    }

    public override void TouchUp(KezTouch touch)
    {
        if (!trackedTouches.Remove(touch)) return;
        if (state == KezGestureState.RecognizedAndStillRecognizing) OnTwistEnd?.Invoke(twistResult);
        if (trackedTouches.Count == 1) state = KezGestureState.Idle;
        else SetState(KezGestureState.FailedOrEnded);
    }

    public override void TriggerEvent() => OnTwist?.Invoke(twistResult);

    public override void Reset()
    {
        base.Reset();
        trackedTouches.Clear();
        deltaRotation = previousRotation = firstRotation = initialRotation = 0f;
        twistResult = default;
    }

    private void Begin(float angle)
    {
        deltaRotation = 0f;
        initialRotation = previousRotation = angle;
        state = KezGestureState.Began;
        twistResult = new KezTwistResult(0f, 0f);
        OnTwistStart?.Invoke(twistResult);
    }
}
