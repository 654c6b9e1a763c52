/*
 * KezGesture.SetState acts on these: FailedOrEnded resets, and both recognized values trigger the
 * event.
 */
namespace BravikWorld.InputSound;

public enum KezGestureState
{
    Idle = 0,
    Began = 1,
    FailedOrEnded = 2,
    RecognizedAndStillRecognizing = 3,
    Recognized = 4,
}
