/*
 * Short forms fill in the default duration and ease and call the full form, which builds a record
 * with a Prepare method and hands it to Run in the other half of the class. The RECT mark in the
 * record makes the move, scale and shake motions go through KezTweenRectAccess. Overloads are
 * chosen by the variable's declared type: a rectangle held in a Transform variable gets the
 * general form, so KezScale would then change its scale instead of its size.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The UI rectangle forms: anchored position, size, rotation and shakes of a <see cref="RectTransform"/>.</summary>
public static partial class KezTweenTransform
{
    public static void KezMoveLocal(RectTransform rect, Vector2 target, Action? onMotionFinished = null)
        => KezMoveLocal(rect, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezMoveLocal(RectTransform rect, Vector2 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezMoveLocal(rect, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>
    /// The target is an anchored position. The start is read when the motion begins, not at this
    /// call, so a queued move continues from where the one before it ended.
    /// </summary>
    public static void KezMoveLocal(RectTransform rect, Vector2 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(rect, PrepareLocalRectMoveMotion(rect, target, duration, easeType, onMotionFinished));

    public static void KezScale(RectTransform rect, Vector2 target, Action? onMotionFinished = null)
        => KezScale(rect, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezScale(RectTransform rect, Vector2 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezScale(rect, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>Sizes the rectangle (its size, not its scale) to <paramref name="target"/>.</summary>
    public static void KezScale(RectTransform rect, Vector2 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(rect, PrepareRectScaleMotion(rect, target, duration, easeType, onMotionFinished));

    public static void KezRotate(RectTransform rect, Vector3 target, Action? onMotionFinished = null)
        => KezRotate(rect, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezRotate(RectTransform rect, Vector3 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezRotate(rect, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>
    /// Rotation is the same for rectangles and plain transforms, since KezTweenRotateMotion writes
    /// local Euler angles without looking at the transform type.
    /// </summary>
    public static void KezRotate(RectTransform rect, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(rect, PrepareRectRotateMotion(rect, target, duration, easeType, onMotionFinished));

    /// <summary>
    /// The third argument is the magnitude. A call with axis, duration and magnitude but no ease
    /// value binds to the Transform overload, which shakes the local position.
    /// </summary>
    public static void KezShake(RectTransform rect, int axis, float magnitude, Action? onMotionFinished = null)
        => KezShake(rect, axis, DEFAULT_DURATION, KezTweenEaseType.LinearNone, magnitude, onMotionFinished);

    /// <summary>
    /// The ease shapes the strength, not a path: with LinearNone and a duration of 1, the offset
    /// halfway through reaches at most half the magnitude.
    /// </summary>
    public static void KezShake(RectTransform rect, int axis, float duration, KezTweenEaseType easeType, float magnitude, Action? onMotionFinished = null)
        => Run(rect, PrepareRectShakeMotion(rect, axis, duration, magnitude, easeType, onMotionFinished));

    /// <summary>
    /// Only builds the record; pass it to Run to queue it. GLOBAL takes precedence over RECT in
    /// KezTweenMoveMotion, so the target is a world position.
    /// </summary>
    public static KezTweenMotionParams PrepareGlobalRectMoveMotion(RectTransform rect, Vector2 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.MOVE, KezTweenMotionSpace.GLOBAL, KezTweenMotionTransformType.RECT, target, duration, easeType, onMotionFinished);

    public static KezTweenMotionParams PrepareLocalRectMoveMotion(RectTransform rect, Vector2 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.MOVE, KezTweenMotionSpace.LOCAL, KezTweenMotionTransformType.RECT, target, duration, easeType, onMotionFinished);

    /// <summary>
    /// The space is NONE because KezTweenScaleMotion does not read it.
    /// </summary>
    public static KezTweenMotionParams PrepareRectScaleMotion(RectTransform rect, Vector2 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.SCALE, KezTweenMotionSpace.NONE, KezTweenMotionTransformType.RECT, target, duration, easeType, onMotionFinished);

    public static KezTweenMotionParams PrepareRectRotateMotion(RectTransform rect, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.ROTATE, KezTweenMotionSpace.NONE, KezTweenMotionTransformType.RECT, target, duration, easeType, onMotionFinished);

    /// <summary>
    /// Takes magnitude before the ease, the reverse of KezShake. The target is zero because a shake
    /// ends at the rest position it read at its start.
    /// </summary>
    public static KezTweenMotionParams PrepareRectShakeMotion(RectTransform rect, int axis, float duration, float magnitude, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.SHAKE, KezTweenMotionSpace.LOCAL, KezTweenMotionTransformType.RECT, Vector3.Zero, duration, easeType, onMotionFinished, axis, magnitude);
}
