/*
 * Provides the 2D float vector that the ray and rectangle types build on, with arithmetic,
 * interpolation, angles and damped motion. The static helpers return new values; Normalize, Set,
 * Scale and the indexer setter change the instance they are called on, so calling them on a copy
 * leaves the source untouched. Much of the code rests on SqrMagnitude, which lets lengths be
 * compared without a square root. Implicit conversions to and from Vector3 let the two types mix
 * in expressions.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>2D vector of floats. <c>==</c> is tolerant; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException($"Vector2 index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException($"Vector2 index {index} is out of range.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);
    /// <summary>
    /// Comparing this with a squared limit gives the same answer as comparing lengths, without the
    /// root; MoveTowards, ClampMagnitude and SmoothDamp depend on that.
    /// </summary>
    public readonly float SqrMagnitude => X * X + Y * Y;

    /// <summary>Unit-length copy; vectors shorter than 1e-5 give zero.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            float magnitude = Magnitude;
            // The threshold avoids dividing by zero or by a length too small to give a dependable
            // direction. A NaN magnitude also fails the comparison and yields Zero.
            return magnitude > 1e-5f ? this / magnitude : Zero;
        }
    }

    /// <summary>
    /// Replaces the whole struct with its Normalized copy, so a vector too short to normalise
    /// becomes zero here too.
    /// </summary>
    public void Normalize() => this = Normalized;

    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Multiplies this vector component-wise by <paramref name="scale"/>.</summary>
    public void Scale(Vector2 scale)
    {
        X *= scale.X;
        Y *= scale.Y;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// Values of t outside 0 to 1 extrapolate: from 0 to 10 with t 1.5 gives 15. Lerp clamps t
    /// first and then calls this.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t)
        => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>Steps from current towards target by at most maxDistanceDelta, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float sqrDistance = delta.SqrMagnitude;
        // The zero test prevents a 0 / 0 division below. The sign test is needed because squaring
        // would hide a negative step, which is meant to reach the last line and move away from the
        // target.
        if (sqrDistance == 0f || (maxDistanceDelta >= 0f && sqrDistance <= maxDistanceDelta * maxDistanceDelta))
            return target;
        // Dividing by the distance gives a unit direction, then the step scales it: from (0, 0)
        // towards (3, 4) with step 2 the distance is 5 and the result is (1.2, 1.6).
        return current + delta / MathF.Sqrt(sqrDistance) * maxDistanceDelta;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqrMagnitude = vector.SqrMagnitude;
        // A zero vector returns here, so the division below never sees a zero length. For (6, 8)
        // and maxLength 5, 100 exceeds 25 and the result is (3, 4).
        if (sqrMagnitude <= maxLength * maxLength) return vector;
        return vector / MathF.Sqrt(sqrMagnitude) * maxLength;
    }

    /// <summary>Unsigned angle in degrees between the two directions, in [0, 180].</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        // One root of the product of squared lengths equals the product of the two lengths.
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        // A zero-length input has no direction, so the angle is reported as 0 instead of dividing
        // by zero.
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient slightly past 1 or -1, where Acos would return NaN.
        float cos = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>; positive is counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
        => Angle(from, to) * Mathf.Sign(from.X * to.Y - from.Y * to.X);

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>The direction rotated 90° counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>Mirrors the direction off a surface with the given unit normal.</summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
        => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// <summary>Critically damped move towards target; see <see cref="Mathf.SmoothDamp"/>.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity,
        float smoothTime, float maxSpeed, float deltaTime)
    {
        // No time has passed, so the position stays put and currentVelocity is left as it was.
        if (deltaTime <= 0f) return current;
        // The lower bound keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Rational approximation of e^-x: for x = 1 it gives 1 / 2.715, about 0.3683, against the
        // true 0.3679.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        // Kept because target is overwritten below, while the overshoot test needs the real goal.
        Vector2 originalTarget = target;
        Vector2 change = current - target;
        // Limits how far the spring may appear stretched, which bounds the speed: maxSpeed 10 with
        // smoothTime 0.5 allows an offset of 5.
        float maxChange = maxSpeed * smoothTime;
        float sqrChange = change.SqrMagnitude;
        if (sqrChange > maxChange * maxChange)
            change = change / MathF.Sqrt(sqrChange) * maxChange;
        // Moves the working target to match the shortened offset, so that target + change still
        // equals current.
        target = current - change;

        // Both the new velocity and the new position use temp, and it must be computed from the
        // old velocity before that is overwritten.
        Vector2 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector2 output = target + (change + temp) * exp;

        // Overshoot: snap onto the target and stop.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Zero;
        }
        return output;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 v) => new(-v.X, -v.Y);
    public static Vector2 operator *(Vector2 v, float d) => new(v.X * d, v.Y * d);
    public static Vector2 operator *(float d, Vector2 v) => new(v.X * d, v.Y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator /(Vector2 v, float d) => new(v.X / d, v.Y / d);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>True when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Drops Z without any explicit cast, so a Vector3 passed where a Vector2 is expected loses its
    /// depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Compares with float.Equals, under which NaN equals NaN, and pairs with GetHashCode. The
    /// tolerant == could not serve hashing, since two vectors it calls equal may have different
    /// hashes.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string? format)
    {
        // The invariant culture keeps the decimal point a dot whatever the machine's locale.
        var culture = CultureInfo.InvariantCulture;
        return $"({X.ToString(format, culture)}, {Y.ToString(format, culture)})";
    }
}
