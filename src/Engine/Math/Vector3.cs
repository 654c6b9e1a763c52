/*
 * Holds float positions, directions and scales and supplies the vector arithmetic for them.
 * Operators and static methods return new values, while Set, the instance Scale, Normalize and the
 * index setter change the variable they are called on. The direction helpers build on Dot, Cross
 * and the two magnitude properties, and Slerp also uses Quaternion for its rotation. SmoothDamp is
 * the one method that works across calls: its caller keeps the velocity and passes it back by
 * reference each time.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>3D vector of floats. <c>==</c> is tolerant; <see cref="Equals(Vector3)"/> is exact.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f) { }

    public static Vector3 Zero => new(0f, 0f, 0f);
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException($"Vector3 index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException($"Vector3 index {index} is out of range.");
            }
        }
    }

    /// <summary>
    /// The squares are summed as floats, so the length needs a root; code that only compares
    /// lengths uses SqrMagnitude and squares the limit instead.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;

    /// <summary>Unit-length copy; vectors shorter than 1e-5 give zero.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float magnitude = Magnitude;
            // Dividing by a length near zero would blow up rounding noise, so short vectors become
            // Zero and callers must expect a result without direction. (3, 4, 0) has length 5 and
            // gives (0.6, 0.8, 0).
            return magnitude > 1e-5f ? this / magnitude : Zero;
        }
    }

    /// <summary>
    /// Overwrites the whole struct, so it must be called on a variable; on a copy, such as a value
    /// returned by a property, the change is lost.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static Vector3 Normalize(Vector3 value) => value.Normalized;

    public void Set(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Multiplies this vector component-wise by <paramref name="scale"/>.</summary>
    public void Scale(Vector3 scale)
    {
        X *= scale.X;
        Y *= scale.Y;
        Z *= scale.Z;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Argument order sets the sign: Right with Up gives Forward, Up with Right gives Back.
    /// Parallel inputs give zero, which SlerpUnclamped and Perpendicular have to work around.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(
        a.Y * b.Z - a.Z * b.Y,
        a.Z * b.X - a.X * b.Z,
        a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// A t outside [0, 1] extrapolates: from (0, 0, 0) to (10, 0, 0), t = 1.5 gives (15, 0, 0).
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    /// <summary>Steps from current towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float sqrDistance = delta.SqrMagnitude;
        // Zero distance must return here, or the division below would produce NaN. The sign test
        // is needed because squaring hides a negative step: with -3 the code goes on and moves 3
        // units away from the target.
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + delta / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqrMagnitude = vector.SqrMagnitude;
        // Comparing squares avoids the root for vectors already short enough. (3, 4, 0) with a
        // limit of 2 has 25 > 4, so it is divided by 5 and doubled to (1.2, 1.6, 0).
        if (sqrMagnitude <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqrMagnitude) * maxLength;
    }

    /// <summary>Unsigned angle in degrees between the two directions, in [0, 180].</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // One root of the product equals the product of both lengths, so neither input has to be
        // normalised.
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        // A zero vector has no direction; 0 is returned instead of dividing by zero.
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1 for parallel vectors, and Acos would then
        // return NaN.
        float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed by rotation about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        => Angle(from, to) * Mathf.Sign(Dot(axis, Cross(from, to)));

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    /// <summary>
    /// Works per component, so the result may equal neither input: (1, 5, 0) and (3, 2, 0) give (1,
    /// 2, 0).
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    /// <summary>A unit vector perpendicular to <paramref name="direction"/> (any one of them).</summary>
    public static Vector3 Perpendicular(Vector3 direction)
    {
        // The reference must not be nearly parallel to the direction, or the cross product
        // vanishes. Right serves until x makes up 90% of the length, then Up takes over: (1, 0, 0)
        // uses Up and yields (0, 0, 1). A zero direction yields zero.
        Vector3 reference = MathF.Abs(direction.X) < 0.9f * direction.Magnitude ? Right : Up;
        return Cross(direction, reference).Normalized;
    }

    /// <summary>Mirrors the direction off a surface with the given unit normal.</summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
        => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// <summary>The part of <paramref name="vector"/> along <paramref name="onNormal"/>; zero for a zero normal.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqrMagnitude = onNormal.SqrMagnitude;
        // Epsilon is the smallest positive float, so this catches just a squared length of zero,
        // which would otherwise give 0 / 0. ProjectOnPlane then returns its vector unchanged.
        if (sqrMagnitude < float.Epsilon) return Zero;
        // Dividing by the squared length lets onNormal have any length: (3, 4, 0) on (2, 0, 0)
        // gives 6 / 4 = 1.5, hence (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqrMagnitude);
    }

    /// <summary>The part of <paramref name="vector"/> lying in the plane with the given normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>Spherical interpolation: rotates direction and lerps length, with t clamped to [0, 1].</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float magnitudeA = a.Magnitude;
        float magnitudeB = b.Magnitude;
        // A vector this short has no usable direction to rotate, so the plain blend stands in.
        if (magnitudeA < 1e-6f || magnitudeB < 1e-6f) return LerpUnclamped(a, b, t);

        Vector3 directionA = a / magnitudeA;
        Vector3 directionB = b / magnitudeB;
        float cos = Mathf.Clamp(Dot(directionA, directionB), -1f, 1f);
        float length = magnitudeA + (magnitudeB - magnitudeA) * t;
        // For almost equal directions the cross product is too small to give a reliable axis,
        // while a renormalised straight blend is practically the same arc.
        if (cos > 0.9999f) return LerpUnclamped(directionA, directionB, t).Normalized * length;

        // Opposite directions also have a vanishing cross product, but any perpendicular axis
        // gives a valid half turn.
        Vector3 axis = cos < -0.9999f ? Perpendicular(directionA) : Cross(directionA, directionB).Normalized;
        float angle = MathF.Acos(cos) * Mathf.Rad2Deg;
        // Direction and length are blended separately: (2, 0, 0) to (0, 4, 0) at t = 0.5 turns 45
        // of the 90 degrees and has length 3.
        return Quaternion.AngleAxis(angle * t, axis) * directionA * length;
    }

    /// <summary>Critically damped move towards target; see <see cref="Mathf.SmoothDamp"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity,
        float smoothTime, float maxSpeed, float deltaTime)
    {
        // Returns before the velocity is touched, so a paused frame keeps the motion intact.
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x without an exponential call; x = 1 gives 1 / 2.715, about 0.368.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        // Kept because target is moved below when the distance is capped, while the overshoot test
        // needs the caller's target.
        Vector3 originalTarget = target;
        Vector3 change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float sqrChange = change.SqrMagnitude;
        if (sqrChange > maxChange * maxChange)
            change = change / MathF.Sqrt(sqrChange) * maxChange;
        // Capping the remaining distance limits the speed; the working target is pulled in to
        // match the shortened change.
        target = current - change;

        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector3 output = target + (change + temp) * exp;

        // Overshoot: snap onto the target and stop.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Zero;
        }
        return output;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 v) => new(-v.X, -v.Y, -v.Z);
    public static Vector3 operator *(Vector3 v, float d) => new(v.X * d, v.Y * d, v.Z * d);
    public static Vector3 operator *(float d, Vector3 v) => new(v.X * d, v.Y * d, v.Z * d);
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vector3 operator /(Vector3 v, float d) => new(v.X / d, v.Y / d, v.Z / d);
    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    /// <summary>True when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Float Equals treats NaN as equal to NaN and agrees with GetHashCode. The tolerant == could
    /// not serve as a dictionary key test, since vectors it accepts may hash differently.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string? format)
    {
        // A culture with decimal commas would make the numbers run into the separators.
        var culture = CultureInfo.InvariantCulture;
        return $"({X.ToString(format, culture)}, {Y.ToString(format, culture)}, {Z.ToString(format, culture)})";
    }
}
