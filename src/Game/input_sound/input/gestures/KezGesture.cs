using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A gesture fed by <see cref="KezGestureRecognizer"/> with every touch event while registered.</summary>
public abstract class KezGesture
{
    public List<KezTouch> trackedTouches = new();
    public KezGestureState state = KezGestureState.Idle;

    /// <summary>The axis out of the screen towards the viewer, for signed screen angles.</summary>
    protected static readonly Vector3 OutOfScreen = Vector3.Back;

    public abstract void TouchDown(KezTouch touch);

    public abstract void Touching(KezTouch touch);

    public abstract void TouchUp(KezTouch touch);

    public abstract void TriggerEvent();

    public virtual void Reset() => state = KezGestureState.Idle;

    public void SetState(KezGestureState newState)
    {
        state = newState;
        switch (newState)
        {
            case KezGestureState.FailedOrEnded:
                Reset();
                break;
            case KezGestureState.RecognizedAndStillRecognizing or KezGestureState.Recognized:
                TriggerEvent();
                break;
        }
    }

    /// <summary>The engine's scaled game time in seconds.</summary>
    protected static float Now => Time.TimeSinceStart;

    protected static float ToCm(float pixels) => KezGestureRecognizer.ScreenPixelsToCM(pixels);

    protected static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
}
