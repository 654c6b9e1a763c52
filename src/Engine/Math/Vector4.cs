/*
 * Holds four floats with the same arithmetic as Vector3, W taking part like the other components.
 * It converts implicitly to and from Vector3 and Vector2, filling missing components with 0 and
 * dropping surplus ones. Normalize and the index setter change the variable in place; operators
 * and static methods return new values.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>4D vector of floats. <c>==</c> is tolerant; <see cref="Equals(Vector4)"/> is exact.</summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>
    /// W defaults to 0, so code that needs a homogeneous point with W = 1 must pass it explicitly.
    /// </summary>
    public Vector4(float x, float y, float z) : this(x, y, z, 0f) { }
    public Vector4(float x, float y) : this(x, y, 0f, 0f) { }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException($"Vector4 index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException($"Vector4 index {index} is out of range.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    /// <summary>
    /// W counts towards the length, so a vector with only W set is not short.
    /// </summary>
    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z + W * W;

    /// <summary>Unit-length copy; vectors shorter than 1e-5 give zero.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float magnitude = Magnitude;
            // The limit avoids dividing by almost nothing; (0, 3, 0, 4) has length 5 and gives (0,
            // 0.6, 0, 0.8).
            return magnitude > 1e-5f ? this / magnitude : Zero;
        }
    }

    /// <summary>
    /// Replaces the whole struct, so calling it on a copy leaves the source unchanged.
    /// </summary>
    public void Normalize() => this = Normalized;

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// With t outside [0, 1] this runs past the end points; Lerp clamps t first.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => new(
        a.X + (b.X - a.X) * t,
        a.Y + (b.Y - a.Y) * t,
        a.Z + (b.Z - a.Z) * t,
        a.W + (b.W - a.W) * t);

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);
    /// <summary>
    /// MathF.Min and MathF.Max return NaN when either input is NaN, so a bad component carries
    /// through.
    /// </summary>
    public static Vector4 Min(Vector4 a, Vector4 b)
        => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));
    public static Vector4 Max(Vector4 a, Vector4 b)
        => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator -(Vector4 v) => new(-v.X, -v.Y, -v.Z, -v.W);
    public static Vector4 operator *(Vector4 v, float d) => new(v.X * d, v.Y * d, v.Z * d, v.W * d);
    public static Vector4 operator *(float d, Vector4 v) => new(v.X * d, v.Y * d, v.Z * d, v.W * d);
    public static Vector4 operator *(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);
    /// <summary>
    /// Float division does not throw: a zero divisor gives infinities, or NaN for components that
    /// are zero.
    /// </summary>
    public static Vector4 operator /(Vector4 v, float d) => new(v.X / d, v.Y / d, v.Z / d, v.W / d);

    /// <summary>True when the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < 1e-10f;
    /// <summary>
    /// Negates the tolerant test, so vectors that differ by less than about 1e-5 are not unequal,
    /// and any NaN component makes them unequal.
    /// </summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    /// <summary>
    /// W is discarded, not divided out, and no cast marks the loss. Since conversions run both
    /// ways, a mixed sum such as Vector4 + Vector3 is ambiguous to the compiler and needs a cast.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0f, 0f);
    public static implicit operator Vector2(Vector4 v) => new(v.X, v.Y);

    /// <summary>
    /// Exact comparison that accepts NaN as equal to itself, in step with GetHashCode; tolerant
    /// equality is not transitive and would not suit hashing.
    /// </summary>
    public readonly bool Equals(Vector4 other)
        => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string? format)
    {
        // The invariant culture keeps a dot as the decimal mark, so commas only separate
        // components.
        var culture = CultureInfo.InvariantCulture;
        return $"({X.ToString(format, culture)}, {Y.ToString(format, culture)}, {Z.ToString(format, culture)}, {W.ToString(format, culture)})";
    }
}
