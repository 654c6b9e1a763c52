/*
 * Supplies the arithmetic that Tweener runs on. Startup uses Subtract to get the change from start
 * to end, and Distance to turn a speed into a duration. Evaluate then shifts both ends with Add
 * once per incremental loop, calls Lerp and, when snapping, Snap. Add must therefore undo
 * Subtract: Add(start, Subtract(end, start)) has to give end. The Lerps are unclamped so that an
 * ease may overshoot its ends.
 */
namespace BravikWorld.Engine;

/// <summary>Interpolation rules for the value types tweens know out of the box.</summary>
public static class TweenValueOps
{
    public static readonly TweenOps<float> Float = new()
    {
        Lerp = Mathf.LerpUnclamped,
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = static (a, b) => MathF.Abs(b - a),
        Snap = Mathf.Round,
    };

    /// <summary>
    /// Rounds inside Lerp, so it needs no Snap: 0 to 10 at 0.26 gives 2.6, written as 3.
    /// </summary>
    public static readonly TweenOps<int> Int = new()
    {
        Lerp = static (a, b, t) => Mathf.RoundToInt(a + (b - a) * t),
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = static (a, b) => Math.Abs(b - a),
    };

    /// <summary>
    /// The field hides the type's name inside this class, hence the Engine prefix in the
    /// initialisers.
    /// </summary>
    public static readonly TweenOps<Vector2> Vector2 = new()
    {
        Lerp = Engine.Vector2.LerpUnclamped,
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = Engine.Vector2.Distance,
        Snap = static v => new Engine.Vector2(Mathf.Round(v.X), Mathf.Round(v.Y)),
    };

    public static readonly TweenOps<Vector3> Vector3 = new()
    {
        Lerp = Engine.Vector3.LerpUnclamped,
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = Engine.Vector3.Distance,
        Snap = static v => new Engine.Vector3(Mathf.Round(v.X), Mathf.Round(v.Y), Mathf.Round(v.Z)),
    };

    public static readonly TweenOps<Vector4> Vector4 = new()
    {
        Lerp = Engine.Vector4.LerpUnclamped,
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = Engine.Vector4.Distance,
        Snap = static v => new Engine.Vector4(Mathf.Round(v.X), Mathf.Round(v.Y), Mathf.Round(v.Z), Mathf.Round(v.W)),
    };

    /// <summary>
    /// Has no Snap, so snapping leaves colours unrounded.
    /// </summary>
    public static readonly TweenOps<Color> Color = new()
    {
        Lerp = Engine.Color.LerpUnclamped,
        Add = static (a, b) => a + b,
        Subtract = static (a, b) => a - b,
        Distance = static (a, b) => Engine.Vector4.Distance(a, b),
    };

    /// <summary>
    /// Order matters, as rotations do not commute: the change is end * inverse(start), and Add puts
    /// it on the left, so change * start gives end.
    /// </summary>
    public static readonly TweenOps<Quaternion> Quaternion = new()
    {
        Lerp = Engine.Quaternion.SlerpUnclamped,
        Add = static (a, b) => b * a,
        Subtract = static (a, b) => a * Engine.Quaternion.Inverse(b),
        Distance = Engine.Quaternion.Angle,
    };
}
