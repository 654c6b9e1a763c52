/*
 * Passes the fields to the same KezTweenTransform calls that other code uses, so a test goes
 * through the real queue. Repeated runs are appended and play one after another.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// Development aid: <see cref="RunTest"/> queues one motion, set up in the fields, on this object's UI rectangle;
/// <see cref="StopCurrent"/> and <see cref="StopAll"/> stop its queue.
/// </summary>
public sealed class KezTweenRectTransformTesting : Behaviour
{
    public KezTweenMotionType testType;
    public KezTweenMotionSpace testSpaceType = KezTweenMotionSpace.LOCAL;
    public Vector3 testValue = Vector3.Zero;
    public float testDuration = 1f;
    /// <summary>
    /// With a linear ease, 10 keeps the offset between -10 and 10 position units.
    /// </summary>
    public float testMagnitudeForShake = 10f;
    public KezTweenEaseType easeType;

    /// <summary>
    /// Evaluated on each use, so running or stopping a test on a plain transform throws instead of
    /// doing nothing.
    /// </summary>
    private RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has no UI rectangle for {nameof(KezTweenRectTransformTesting)}.");

    public void RunTest()
    {
        var rect = Rect;
        // Local moves and sizes have no Z; only the global move and the rotation use testValue.Z.
        var flat = new Vector2(testValue.X, testValue.Y);
        switch (testType)
        {
            // Must stay above the plain MOVE case, which takes LOCAL and NONE. KezMove has only
            // Transform overloads, so this queues a general motion.
            case KezTweenMotionType.MOVE when testSpaceType == KezTweenMotionSpace.GLOBAL:
                KezTweenTransform.KezMove(rect, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.MOVE:
                KezTweenTransform.KezMoveLocal(rect, flat, testDuration, easeType);
                break;
            case KezTweenMotionType.SCALE:
                KezTweenTransform.KezScale(rect, flat, testDuration, easeType);
                break;
            case KezTweenMotionType.ROTATE:
                KezTweenTransform.KezRotate(rect, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.SHAKE:
                KezTweenTransform.KezShake(rect, 0, testDuration, easeType, testMagnitudeForShake);
                break;
        }
    }

    public void StopCurrent() => KezTweenTransform.StopCurrent(Rect);

    public void StopAll() => KezTweenTransform.StopAll(Rect);
}
