/*
 * Each full Kez call builds a record through its Prepare method and Params, and Run appends it to
 * the manager that GetManager finds or adds. The manager starts the record at once if it is idle;
 * otherwise the record waits. Motions on one object therefore play in turn, even a move and a
 * rotation, while different objects move side by side. When a motion completes, the manager
 * removes its record, calls the callback and then starts the next one.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The front of the framework's tweens: each call queues one motion on the object's <see cref="KezTweenObjManager"/>
/// (added on first use). Short forms last <see cref="DEFAULT_DURATION"/> with <see cref="KezTweenEaseType.LinearNone"/>.
/// </summary>
public static partial class KezTweenTransform
{
    /// <summary>
    /// In the unit of Time.DeltaTime, which the motions divide by the duration to advance.
    /// </summary>
    public const float DEFAULT_DURATION = 1.0f;

    /// <summary>
    /// There is no RectTransform counterpart, so a rectangle passed here is moved by its world
    /// position too.
    /// </summary>
    public static void KezMove(Transform transform, Vector3 target, Action? onMotionFinished = null)
        => KezMove(transform, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezMove(Transform transform, Vector3 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezMove(transform, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>
    /// A duration of 0 or less makes the first step the last: progress jumps to 1, and the callback
    /// follows a frame later.
    /// </summary>
    public static void KezMove(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(transform, PrepareGlobalMoveMotion(transform, target, duration, easeType, onMotionFinished));

    public static void KezMoveLocal(Transform transform, Vector3 target, Action? onMotionFinished = null)
        => KezMoveLocal(transform, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezMoveLocal(Transform transform, Vector3 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezMoveLocal(transform, target, DEFAULT_DURATION, easeType, onMotionFinished);

    public static void KezMoveLocal(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(transform, PrepareLocalMoveMotion(transform, target, duration, easeType, onMotionFinished));

    public static void KezScale(Transform transform, Vector3 target, Action? onMotionFinished = null)
        => KezScale(transform, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezScale(Transform transform, Vector3 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezScale(transform, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>
    /// The target is the final local scale, not a factor: a target of 2 grows an object at scale 1
    /// and shrinks one at scale 3.
    /// </summary>
    public static void KezScale(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(transform, PrepareScaleMotion(transform, target, duration, easeType, onMotionFinished));

    public static void KezRotate(Transform transform, Vector3 target, Action? onMotionFinished = null)
        => KezRotate(transform, target, DEFAULT_DURATION, KezTweenEaseType.LinearNone, onMotionFinished);

    public static void KezRotate(Transform transform, Vector3 target, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => KezRotate(transform, target, DEFAULT_DURATION, easeType, onMotionFinished);

    /// <summary>
    /// The angles are eased as plain numbers, so going from 0 to 360 on an axis makes one full
    /// turn.
    /// </summary>
    public static void KezRotate(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished = null)
        => Run(transform, PrepareRotateMotion(transform, target, duration, easeType, onMotionFinished));

    /// <summary>
    /// The third argument is the magnitude here but the duration in the longer form: (t, 1, 5f)
    /// shakes vertically by up to 5 for the default duration, while (t, 1, 5f, 2f) lasts 5 with a
    /// magnitude of 2.
    /// </summary>
    public static void KezShake(Transform transform, int axis, float magnitude, Action? onMotionFinished = null)
        => KezShake(transform, axis, DEFAULT_DURATION, magnitude, onMotionFinished);

    /// <summary>
    /// Takes no ease; PrepareShakeMotion sets LinearNone, so the strength builds up from zero as
    /// the shake progresses.
    /// </summary>
    public static void KezShake(Transform transform, int axis, float duration, float magnitude, Action? onMotionFinished = null)
        => Run(transform, PrepareShakeMotion(transform, axis, duration, magnitude, onMotionFinished));

    /// <summary>Drops the running motion without its callback and starts the next one.</summary>
    public static void StopCurrent(Transform? transform)
    {
        if (!transform) return;
        // Looks the manager up without adding one, since an object without a manager has no queue.
        // The object stays where the last step left it, so a stopped shake does not return to
        // rest, and the next motion starts from there.
        transform!.GetComponent<KezTweenObjManager>()?.StopCurrent(false);
    }

    /// <summary>Stops the running motion without its callback and empties the queue.</summary>
    public static void StopAll(Transform? transform)
    {
        if (!transform) return;
        // The queue is cleared without starting another motion, and the waiting callbacks are
        // dropped along with their records.
        transform!.GetComponent<KezTweenObjManager>()?.StopAll(false);
    }

    /// <summary>
    /// The Prepare methods do not read the transform, so a record holds no start value and is not
    /// tied to an object; the object passed to Run decides what moves.
    /// </summary>
    public static KezTweenMotionParams PrepareGlobalMoveMotion(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.MOVE, KezTweenMotionSpace.GLOBAL, KezTweenMotionTransformType.GENERAL, target, duration, easeType, onMotionFinished);

    public static KezTweenMotionParams PrepareLocalMoveMotion(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.MOVE, KezTweenMotionSpace.LOCAL, KezTweenMotionTransformType.GENERAL, target, duration, easeType, onMotionFinished);

    public static KezTweenMotionParams PrepareScaleMotion(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.SCALE, KezTweenMotionSpace.NONE, KezTweenMotionTransformType.GENERAL, target, duration, easeType, onMotionFinished);

    public static KezTweenMotionParams PrepareRotateMotion(Transform transform, Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished)
        => Params(KezTweenMotionType.ROTATE, KezTweenMotionSpace.NONE, KezTweenMotionTransformType.GENERAL, target, duration, easeType, onMotionFinished);

    /// <summary>
    /// The target stays zero because shakes use axis and magnitude instead. An axis other than 0 or
    /// 1 leaves the object at rest for the whole duration.
    /// </summary>
    public static KezTweenMotionParams PrepareShakeMotion(Transform transform, int axis, float duration, float magnitude, Action? onMotionFinished)
        => Params(KezTweenMotionType.SHAKE, KezTweenMotionSpace.LOCAL, KezTweenMotionTransformType.GENERAL, Vector3.Zero, duration, KezTweenEaseType.LinearNone, onMotionFinished, axis, magnitude);

    /// <summary>Queues a prepared motion on the object's manager, adding the manager when missing.</summary>
    public static void Run(Transform transform, KezTweenMotionParams motionParams) => GetManager(transform).RunMotion(motionParams);

    /// <summary>
    /// One manager per object keeps its motions in a single queue; a second one would run its own
    /// motion at the same time and write to the same transform.
    /// </summary>
    private static KezTweenObjManager GetManager(Transform transform)
        => transform.GetComponent<KezTweenObjManager>() ?? transform.GameObject.AddComponent<KezTweenObjManager>();

    /// <summary>
    /// Only shakes read axis and magnitude, so the other motions leave them at 0. Every field
    /// counts in record equality, by which the manager finds the finished motion in its queue; a
    /// field added to the record must be set here too, or it keeps its default.
    /// </summary>
    private static KezTweenMotionParams Params(KezTweenMotionType type, KezTweenMotionSpace space, KezTweenMotionTransformType transformType,
        Vector3 target, float duration, KezTweenEaseType easeType, Action? onMotionFinished, int axis = 0, float magnitude = 0f) => new()
        {
            motionType = type,
            motionSpace = space,
            transformType = transformType,
            targetVector = target,
            duration = duration,
            easeType = easeType,
            onMotionFinished = onMotionFinished,
            axis = axis,
            magnitude = magnitude,
        };
}
