/*
 * Creates five gestures in Start, attaches handlers to them and only then registers them with
 * KezGestureRecognizer, which feeds them touches. OnDestroy takes the same gestures out again.
 * Both go through Gestures(), so a gesture added here must be listed there to be fed and removed.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Shows the gestures at work: twists turn and pinches scale an object; turns, swipes and holds are logged.</summary>
public sealed class KezGesturesExample : Behaviour
{
    public Transform? transformToModify;
    public KezTwist? twist;
    public KezPinch? pinch;
    public KezFingerRotate? rotate;
    public KezSwipe? swipe;
    public KezHold? hold;

    protected override void Start()
    {
        twist = new KezTwist(0f);
        pinch = new KezPinch(0f);
        rotate = new KezFingerRotate(10f, 0f, 0f, null);
        swipe = new KezSwipe(1f, 0.5f);
        // One finger for more than 0.5 s; the last value is in pixels, as KezHold compares raw
        // touch positions.
        hold = new KezHold(1, 0.5f, 1f);
        twist.OnTwist += result => transformToModify?.Rotate(new Vector3(0f, result.deltaAngle, 0f));
        pinch.OnPinch += result =>
        {
            // The change is added, not multiplied: a scale of 2 with a delta of 0.5 becomes 2.5.
            if (transformToModify != null) transformToModify.LocalScale += Vector3.One * result.deltaScale;
        };
        rotate.OnRotate += result => EngineLog.Info("Rotate " + result.rotateDirection);
        swipe.OnSwipe += result => EngineLog.Info("Swipe " + result.swipeDirection);
        hold.OnHold += seconds => EngineLog.Info("Hold " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var gesture in Gestures()) KezGestureRecognizer.AddGesture(gesture);
    }

    protected override void OnDestroy()
    {
        // The recognizer's list is static and would otherwise go on feeding these gestures and
        // keep this object reachable through their handlers.
        foreach (var gesture in Gestures()) KezGestureRecognizer.RemoveGesture(gesture);
    }

    /// <summary>
    /// The null checks let OnDestroy run even if Start never created the gestures.
    /// </summary>
    private IEnumerable<KezGesture> Gestures()
    {
        if (twist != null) yield return twist;
        if (pinch != null) yield return pinch;
        if (rotate != null) yield return rotate;
        if (swipe != null) yield return swipe;
        if (hold != null) yield return hold;
    }
}
