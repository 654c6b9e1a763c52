/*
 * Starts short animations on a transform and hands each one to TweenerDestroyHelper under the
 * target's game object, together with the caller's callback. Bounce, Shake, Sway and Breathing
 * first end the animation recorded there, then read the values they start from. The others start
 * without ending it themselves.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Ready-made tap and attention animations, each tracked on its target so the next one can end it.</summary>
public static class InteractTweener
{
    public static float shakeDegree = 0.5f;
    public static float shakeDuration = 0.05f;

    public static void Bounce(Transform target, Action? callback)
    {
        TweenerDestroyHelper.KillTween(target.GameObject, true);
        var tween = target.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.25f, 10, 0f);
        TweenerDestroyHelper.Record(target.GameObject, tween, callback);
    }

    public static void Jump(Transform target, float delay, float offset, Action? callback)
    {
        // Two yoyo loops are one move up and one back, so the jump takes 0.4 seconds after the
        // delay and ends where it began.
        var tween = target.TweenLocalMoveY(target.LocalPosition.Y + offset, 0.2f).SetDelay(delay).SetLoops(2, LoopType.Yoyo);
        TweenerDestroyHelper.Record(target.GameObject, tween, callback);
    }

    public static void Shake(Transform target, Action? callback, float? degree = null) => Shake(target, degree ?? shakeDegree, callback);

    /// <summary>From x: to x - degree, then to x + degree and back four times, then to x.</summary>
    public static void Shake(Transform target, float degree, Action? callback)
    {
        TweenerDestroyHelper.KillTween(target.GameObject, true);
        // Read only after the running animation was ended, as this is the position the shake
        // returns to.
        float x = target.LocalPosition.X;
        // The degree is a distance, not an angle. From x 10 with 0.5 the target goes to 9.5, then
        // 10.5, 9.5, 10.5, 9.5 and back to 10: six moves of 0.05 seconds, 0.3 in all.
        var sequence = Tween.Sequence()
            .Append(target.TweenLocalMoveX(x - degree, shakeDuration))
            .Append(target.TweenLocalMoveX(x + degree, shakeDuration).SetLoops(4, LoopType.Yoyo))
            .Append(target.TweenLocalMoveX(x, shakeDuration));
        TweenerDestroyHelper.Record(target.GameObject, sequence, callback);
    }

    public static void Sway(Transform target, float angle, float duration)
    {
        TweenerDestroyHelper.KillTween(target.GameObject, true);
        var e = target.LocalEulerAngles;
        // Four equal parts: out to one side, back, out to the other side, back. The swing slows
        // towards each end and gathers speed on the way back.
        float step = duration / 4f;
        var sequence = Tween.Sequence()
            .Append(target.TweenLocalRotate(new Vector3(e.X, e.Y, e.Z - angle), step).SetEase(Ease.OutQuad))
            .Append(target.TweenLocalRotate(e, step).SetEase(Ease.InQuad))
            .Append(target.TweenLocalRotate(new Vector3(e.X, e.Y, e.Z + angle), step).SetEase(Ease.OutQuad))
            .Append(target.TweenLocalRotate(e, step).SetEase(Ease.InQuad));
        TweenerDestroyHelper.Record(target.GameObject, sequence, null);
    }

    public static void Breathing(Transform target, bool keepSize, float sizeFactor, float frequency)
    {
        TweenerDestroyHelper.KillTween(target.GameObject, true);
        var baseScale = keepSize ? target.LocalScale : Vector3.One;
        target.LocalScale = baseScale;
        // Loops without end until something kills it. The frequency must not be zero; with 2,
        // growing takes half a second and shrinking another half.
        var tween = target.TweenScale(baseScale * sizeFactor, 1f / frequency).SetLoops(-1, LoopType.Yoyo);
        TweenerDestroyHelper.Record(target.GameObject, tween, null);
    }

    /// <summary>
    /// The scale is absolute, so calling this repeatedly does not make the target grow further;
    /// ScaleToOne undoes it.
    /// </summary>
    public static void ScaleUp(Transform target) => ScaleTo(target, 1.1f, 0.1f);

    public static void ScaleDown(Transform target) => ScaleTo(target, 0.91f, 0.1f);

    public static void ScaleToOne(Transform target) => ScaleTo(target, 1f, 0.1f);

    public static void ShrinkDisappear(Transform target)
        => TweenerDestroyHelper.Record(target.GameObject, target.TweenScale(Vector3.Zero, 0.7f).SetEase(Ease.InBack), null);

    /// <summary>Falls off the screen, away from the main camera's side; the callback runs also when the fall is killed early.</summary>
    public static void Fall(Transform target, Action? callback)
    {
        var p = target.Position;
        var camera = Camera.Main;
        // With no camera, or one level with or to the right of the target, the path leads towards
        // greater x: from x 0 to 1 and then 2. Otherwise it leads the other way. The last point
        // lies at height -10 whatever the start.
        float side = camera == null || camera.Transform.Position.X >= p.X ? 1f : -1f;
        Vector3[] path = [p, new Vector3(p.X + side, p.Y - 1f, p.Z), new Vector3(p.X + 2f * side, -10f, p.Z)];
        // Once is attached both to the kill event and to the recorded completion, so this flag
        // lets the callback through a single time.
        bool called = false;
        void Once()
        {
            if (called) return;
            called = true;
            callback?.Invoke();
        }
        var tween = target.TweenPath(path, 0.7f, PathType.Linear, 10).SetEase(Ease.InQuad);
        tween.OnKill(Once);
        TweenerDestroyHelper.Record(target.GameObject, tween, Once);
    }

    private static void ScaleTo(Transform target, float scale, float duration)
        => TweenerDestroyHelper.Record(target.GameObject, target.TweenScale(new Vector3(scale, scale, scale), duration), null);
}
