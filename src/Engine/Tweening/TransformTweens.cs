/*
 * Builds tweens that read and write a transform's position, rotation or scale through small getter
 * and setter closures. Plain moves, turns and scalings go through Tween.To, paths through
 * PathTween, and shakes and punches through OffsetTween; the private helpers at the end add the
 * shared settings. The closures work on the live transform at each step, so two tweens that write
 * the same component overwrite each other, while tweens of different single axes can run side by
 * side.
 */
namespace BravikWorld.Engine;

/// <summary>Tweens of a transform's placement. Each tween's target is the transform, so <see cref="Tween.KillTarget"/> finds it.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes the whole world position at each step, so it also overrides what a single-axis tween
    /// sets on the same transform.
    /// </summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration, bool snapping = false)
        => Target(Tween.To(() => t.Position, v => t.Position = v, end, duration), t, snapping);

    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false)
        => Target(Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration), t, snapping);

    /// <summary>
    /// The number passed to Axis is the component index: 0 for X, 1 for Y, 2 for Z.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 0, local: false);

    public static Tweener<float> TweenMoveY(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 1, local: false);

    public static Tweener<float> TweenMoveZ(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 2, local: false);

    /// <summary>
    /// Same as the world version, but the end value is measured in the parent's space.
    /// </summary>
    public static Tweener<float> TweenLocalMoveX(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 0, local: true);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 1, local: true);

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, end, duration, snapping, 2, local: true);

    /// <summary>Turns to Euler angles; <see cref="RotateMode.Fast"/> takes the shortest way on each axis.</summary>
    public static Tweener<Vector3> TweenRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => Rotation(Tween.To(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration), t, mode);

    /// <summary>
    /// Only Euler angles are interpolated here, each axis on its own, so a turn over several axes
    /// need not follow the shortest arc; the quaternion versions are for that.
    /// </summary>
    public static Tweener<Vector3> TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => Rotation(Tween.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration), t, mode);

    /// <summary>Turns to a rotation by spherical interpolation (the shortest arc).</summary>
    public static Tweener<Quaternion> TweenRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tween.To(() => t.Rotation, v => t.Rotation = v, end, duration).SetTarget(t);

    /// <summary>
    /// Takes no RotateMode, because a quaternion cannot tell a full turn from none.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration).SetTarget(t);

    /// <summary>
    /// Writes all three components at once; use the per-axis versions to animate axes separately.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Gives all axes the same end value, so a non-uniform scale ends up uniform: (1, 2, 1) to 3
    /// ends at (3, 3, 3).
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float end, float duration)
        => t.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>
    /// The other two scale components are read again at each step and kept.
    /// </summary>
    public static Tweener<float> TweenScaleX(this Transform t, float end, float duration) => ScaleAxis(t, end, duration, 0);

    public static Tweener<float> TweenScaleY(this Transform t, float end, float duration) => ScaleAxis(t, end, duration, 1);

    public static Tweener<float> TweenScaleZ(this Transform t, float end, float duration) => ScaleAxis(t, end, duration, 2);

    /// <summary>Moves through <paramref name="waypoints"/> from the current position (world space).</summary>
    public static PathTween TweenPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = Spline.DefaultResolution)
        => new PathTween(() => t.Position, v => t.Position = v, waypoints, duration, type, resolution) { RotationSetter = q => t.Rotation = q }.SetTarget(t);

    /// <summary>
    /// Waypoints are in the parent's space and are absolute there, not offsets from the start. The
    /// rotation setter is local as well, to match, and acts only once LookAhead is above 0.
    /// </summary>
    public static PathTween TweenLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = Spline.DefaultResolution)
        => new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, type, resolution) { RotationSetter = q => t.LocalRotation = q }.SetTarget(t);

    /// <summary>
    /// Every waypoint gets the world Z that the transform has at this call, not when the tween
    /// starts. If Z changes during a delay, the path starts at the new Z and moves to the old one.
    /// </summary>
    public static PathTween TweenPath(this Transform t, Vector2[] waypoints, float duration, PathType type = PathType.CatmullRom, int resolution = Spline.DefaultResolution)
        => t.TweenPath(waypoints.Select(p => new Vector3(p.X, p.Y, t.Position.Z)).ToArray(), duration, type, resolution);

    /// <summary>Shakes the local position and returns to it; <paramref name="vibrato"/> shakes a second, <paramref name="randomness"/> up to 180°.</summary>
    public static OffsetTween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => Offsets(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, snapping,
            () => OffsetTween.ShakeOffsets(duration, strength, vibrato, randomness, fadeOut, strength.Z == 0f));

    /// <summary>
    /// Strength is in degrees for each axis. The planar flag is false, so the shake directions are
    /// also tilted out of the XY plane; the position shake sets it when its Z strength is 0.
    /// </summary>
    public static OffsetTween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Offsets(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, false,
            () => OffsetTween.ShakeOffsets(duration, strength, vibrato, randomness, fadeOut, false));

    /// <summary>
    /// The offsets are added to the starting scale, not multiplied: strength 0.5 on a scale of 1
    /// stays within 0.5 to 1.5. The factory runs at startup, so the random offsets are drawn then
    /// and not at this call.
    /// </summary>
    public static OffsetTween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Offsets(t, () => t.LocalScale, v => t.LocalScale = v, duration, false,
            () => OffsetTween.ShakeOffsets(duration, strength, vibrato, randomness, fadeOut, false));

    /// <summary>Punches the local position towards <paramref name="punch"/> and springs back; <paramref name="elasticity"/> 0..1 is how far past the start it swings.</summary>
    public static OffsetTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
        => Offsets(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, snapping, () => OffsetTween.PunchOffsets(duration, punch, vibrato, elasticity));

    /// <summary>
    /// The punch is in degrees. A punch of 30 about Z over 0.4 seconds with the defaults makes four
    /// offsets, 30, -22.5, 15 and -7.5, and then returns to the start; elasticity 0 turns the
    /// negative ones into 0.
    /// </summary>
    public static OffsetTween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Offsets(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, false, () => OffsetTween.PunchOffsets(duration, punch, vibrato, elasticity));

    /// <summary>
    /// The punch adds to the scale: 0.5 on a scale of 1 over 0.2 seconds goes to 1.5, then 0.75,
    /// then back to 1. Snapping is off, since rounding to whole numbers would make the scale jump.
    /// </summary>
    public static OffsetTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Offsets(t, () => t.LocalScale, v => t.LocalScale = v, duration, false, () => OffsetTween.PunchOffsets(duration, punch, vibrato, elasticity));

    /// <summary>
    /// Shared ending of the whole-vector moves, which are the ones here that offer snapping on a
    /// Vector3 tween.
    /// </summary>
    private static Tweener<TValue> Target<TValue>(Tweener<TValue> tween, Transform t, bool snapping)
        => tween.SetTarget(t).SetSnapping(snapping);

    /// <summary>
    /// Tweens one position component as a float. The closures capture axis and local, so one pair
    /// of delegates serves all six public methods.
    /// </summary>
    private static Tweener<float> Axis(Transform t, float end, float duration, bool snapping, int axis, bool local)
    {
        Func<float> get = () => (local ? t.LocalPosition : t.Position)[axis];
        Action<float> set = v =>
        {
            // Reads the position afresh at each step so that the other two components keep
            // whatever else has moved them; a position stored at the start would undo such
            // changes.
            var p = local ? t.LocalPosition : t.Position;
            p[axis] = v;
            if (local) t.LocalPosition = p;
            else t.Position = p;
        };
        return Tween.To(get, set, end, duration).SetTarget(t).SetSnapping(snapping);
    }

    /// <summary>
    /// Works like Axis but without snapping: one component is replaced in the current scale, and
    /// the whole vector is written back.
    /// </summary>
    private static Tweener<float> ScaleAxis(Transform t, float end, float duration, int axis)
        => Tween.To(() => t.LocalScale[axis], v => { var s = t.LocalScale; s[axis] = v; t.LocalScale = s; }, end, duration).SetTarget(t);

    /// <summary>
    /// Finishes both Euler tweens. In other modes than Fast, ResolveEnd is not set here and the end
    /// angles stay as given, which allows turns beyond 360°.
    /// </summary>
    private static Tweener<Vector3> Rotation(Tweener<Vector3> tween, Transform t, RotateMode mode)
    {
        // Moves the end to the equivalent angle nearest the start: from 350 to 10 the difference
        // is 20, so the end becomes 370 and the turn goes forward 20° instead of back 340°.
        if (mode == RotateMode.Fast)
            tween.ResolveEnd = static (start, end) => new Vector3(
                start.X + Mathf.DeltaAngle(start.X, end.X),
                start.Y + Mathf.DeltaAngle(start.Y, end.Y),
                start.Z + Mathf.DeltaAngle(start.Z, end.Z));
        return tween.SetTarget(t);
    }

    /// <summary>
    /// Passes the offsets on as a factory, not an array, because OffsetTween calls it in Startup,
    /// right after reading the start value that the offsets are added to.
    /// </summary>
    private static OffsetTween Offsets(Transform t, Func<Vector3> get, Action<Vector3> set, float duration, bool snapping, Func<Vector3[]> offsets)
    {
        var tween = new OffsetTween(get, set, duration, offsets) { Snapping = snapping };
        return tween.SetTarget(t);
    }
}
