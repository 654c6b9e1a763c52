using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>
/// Rotation as a unit quaternion. <c>a * b</c> applies b first, then a.
/// <c>==</c> treats q and -q as the same rotation; <see cref="Equals(Quaternion)"/> is exact.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException($"Quaternion index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException($"Quaternion index {index} is out of range.");
            }
        }
    }

    /// <summary>
    /// Euler angles in degrees, each in [0, 360), matching <see cref="Euler(float, float, float)"/>
    /// (Z applied first, then X, then Y).
    /// </summary>
    public Vector3 EulerAngles
    {
        readonly get
        {
            // Double precision keeps the extraction stable near the ±90° pitch singularity.
            double x = X, y = Y, z = Z, w = W;
            double length = Math.Sqrt(x * x + y * y + z * z + w * w);
            if (length < 1e-30) return Vector3.Zero;
            x /= length; y /= length; z /= length; w /= length;

            double m00 = 1 - 2 * (y * y + z * z);
            double m02 = 2 * (x * z + w * y);
            double m10 = 2 * (x * y + w * z);
            double m11 = 1 - 2 * (x * x + z * z);
            double m12 = 2 * (y * z - w * x);
            double m20 = 2 * (x * z - w * y);
            double m22 = 1 - 2 * (x * x + y * y);

            double cosPitch = Math.Sqrt(m10 * m10 + m11 * m11);
            double pitch = Math.Atan2(-m12, cosPitch);
            double yaw, roll;
            if (cosPitch > 1e-6)
            {
                yaw = Math.Atan2(m02, m22);
                roll = Math.Atan2(m10, m11);
            }
            else
            {
                // Gimbal lock: yaw and roll share an axis, so put it all in yaw.
                yaw = Math.Atan2(-m20, m00);
                roll = 0;
            }

            const double toDegrees = 180.0 / Math.PI;
            return new Vector3(
                NormalizeAngle(pitch * toDegrees),
                NormalizeAngle(yaw * toDegrees),
                NormalizeAngle(roll * toDegrees));
        }
        set => this = Euler(value);
    }

    public readonly Quaternion Normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void Set(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    private static float NormalizeAngle(double degrees)
    {
        double wrapped = degrees % 360.0;
        if (wrapped < 0) wrapped += 360.0;
        float result = (float)wrapped;
        // Float noise just below a full turn reads back as 0, keeping the range [0, 360).
        return result >= 360f - 1e-4f ? 0f : result;
    }

    /// <summary>Rotation by z degrees about Z, then x about X, then y about Y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        const float halfToRadians = MathF.PI / 360f;
        // A turn about one axis is the common case (2D); it needs one sine and cosine.
        if (x == 0f && y == 0f)
        {
            var (s, c) = MathF.SinCos(z * halfToRadians);
            return new Quaternion(0f, 0f, s, c);
        }
        var (sx, cx) = MathF.SinCos(x * halfToRadians);
        var (sy, cy) = MathF.SinCos(y * halfToRadians);
        var (sz, cz) = z == 0f ? (0f, 1f) : MathF.SinCos(z * halfToRadians);

        // Expanded qY * qX * qZ.
        return new Quaternion(
            cy * sx * cz + sy * cx * sz,
            sy * cx * cz - cy * sx * sz,
            cy * cx * sz - sy * sx * cz,
            cy * cx * cz + sy * sx * sz);
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Rotation of <paramref name="angle"/> degrees about <paramref name="axis"/>; identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        double ax = axis.X, ay = axis.Y, az = axis.Z;
        double length = Math.Sqrt(ax * ax + ay * ay + az * az);
        if (length < 1e-20) return Identity;
        double half = angle * (Math.PI / 360.0);
        double s = Math.Sin(half) / length;
        return new Quaternion((float)(ax * s), (float)(ay * s), (float)(az * s), (float)Math.Cos(half));
    }

    /// <summary>Angle in degrees, in [0, 360], and unit axis of this rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        float sinHalf = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
        if (sinHalf < 1e-7f)
        {
            angle = 0f;
            axis = Vector3.Right;
            return;
        }
        angle = 2f * MathF.Atan2(sinHalf, q.W) * Mathf.Rad2Deg;
        axis = new Vector3(q.X / sinHalf, q.Y / sinHalf, q.Z / sinHalf);
    }

    /// <summary>
    /// Rotation whose forward (Z) is <paramref name="forward"/> and whose up (Y) is as close to
    /// <paramref name="upwards"/> as possible. Identity for a zero forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.Normalized;
        if (f.SqrMagnitude == 0f) return Identity;
        Vector3 right = Vector3.Cross(upwards, f);
        // Up parallel to forward leaves roll undefined; take the shortest turn from Forward.
        if (right.SqrMagnitude < 1e-12f) return FromToRotation(Vector3.Forward, f);
        right = right.Normalized;
        Vector3 up = Vector3.Cross(f, right);
        return FromRotationMatrix(right.X, up.X, f.X, right.Y, up.Y, f.Y, right.Z, up.Z, f.Z);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Shortest rotation taking direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 f = from.Normalized;
        Vector3 t = to.Normalized;
        if (f.SqrMagnitude == 0f || t.SqrMagnitude == 0f) return Identity;
        float dot = Vector3.Dot(f, t);
        if (dot >= 1f - 1e-6f) return Identity;
        if (dot <= -1f + 1e-6f) return AngleAxis(180f, Vector3.Perpendicular(f));
        Vector3 cross = Vector3.Cross(f, t);
        return Normalize(new Quaternion(cross.X, cross.Y, cross.Z, 1f + dot));
    }

    /// <summary>Quaternion of a pure rotation matrix given row by row.</summary>
    internal static Quaternion FromRotationMatrix(
        float m00, float m01, float m02,
        float m10, float m11, float m12,
        float m20, float m21, float m22)
    {
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    /// <summary>The opposite rotation (conjugate over squared length).</summary>
    public static Quaternion Inverse(Quaternion rotation)
    {
        float sqrLength = Dot(rotation, rotation);
        if (sqrLength < 1e-30f) return Identity;
        float inv = 1f / sqrLength;
        return new Quaternion(-rotation.X * inv, -rotation.Y * inv, -rotation.Z * inv, rotation.W * inv);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>Angle in degrees between two rotations; 0 when they compare equal with <c>==</c>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return IsEqualUsingDot(dot) ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt(Dot(q, q));
        if (length < 1e-20f) return Identity;
        return new Quaternion(q.X / length, q.Y / length, q.Z / length, q.W / length);
    }

    /// <summary>Spherical interpolation along the shorter arc, with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            b = Negate(b);
            dot = -dot;
        }
        // Nearly equal rotations: sin(theta) is too small to divide by.
        if (dot > 0.9995f) return LerpUnclampedShortest(a, b, t);

        float theta = MathF.Acos(MathF.Min(dot, 1f));
        float sinTheta = MathF.Sin(theta);
        float wa = MathF.Sin((1f - t) * theta) / sinTheta;
        float wb = MathF.Sin(t * theta) / sinTheta;
        return Normalize(new Quaternion(
            a.X * wa + b.X * wb,
            a.Y * wa + b.Y * wb,
            a.Z * wa + b.Z * wb,
            a.W * wa + b.W * wb));
    }

    /// <summary>Normalised linear interpolation along the shorter arc, with t clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
        => LerpUnclampedShortest(a, Dot(a, b) < 0f ? Negate(b) : b, t);

    private static Quaternion LerpUnclampedShortest(Quaternion a, Quaternion b, float t) => Normalize(new Quaternion(
        a.X + (b.X - a.X) * t,
        a.Y + (b.Y - a.Y) * t,
        a.Z + (b.Z - a.Z) * t,
        a.W + (b.W - a.W) * t));

    private static Quaternion Negate(Quaternion q) => new(-q.X, -q.Y, -q.Z, -q.W);

    /// <summary>Rotates <paramref name="from"/> towards <paramref name="to"/> by at most maxDegreesDelta, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f) return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    private static bool IsEqualUsingDot(float dot) => dot > 1f - 1e-6f;

    /// <summary>Composition: the result applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y - a.X * b.Z + a.Y * b.W + a.Z * b.X,
        a.W * b.Z + a.X * b.Y - a.Y * b.X + a.Z * b.W,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    /// <summary>Rotates the vector.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // v' = v + w·t + q×t with t = 2·(q×v).
        float tx = 2f * (rotation.Y * point.Z - rotation.Z * point.Y);
        float ty = 2f * (rotation.Z * point.X - rotation.X * point.Z);
        float tz = 2f * (rotation.X * point.Y - rotation.Y * point.X);
        return new Vector3(
            point.X + rotation.W * tx + (rotation.Y * tz - rotation.Z * ty),
            point.Y + rotation.W * ty + (rotation.Z * tx - rotation.X * tz),
            point.Z + rotation.W * tz + (rotation.X * ty - rotation.Y * tx));
    }

    /// <summary>True when both describe the same rotation (|dot| &gt; 1 - 1e-6), so q == -q.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => IsEqualUsingDot(MathF.Abs(Dot(a, b)));
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other)
        => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString("F5");

    public readonly string ToString(string? format)
    {
        var culture = CultureInfo.InvariantCulture;
        return $"({X.ToString(format, culture)}, {Y.ToString(format, culture)}, {Z.ToString(format, culture)}, {W.ToString(format, culture)})";
    }
}
