/*
 * Implements the engine's 4x4 matrix as sixteen plain fields, with builders for movement,
 * rotation, scale and projection, and products that apply the result to points, directions and
 * other matrices. The flat indexer ties field names to positions; the row/column indexer, the row
 * and column accessors and the text output go through it, while the arithmetic names fields
 * directly. Equality and hashing both work on whole columns. Builders and operators return new
 * values; only the field, indexer, SetColumn and SetRow writes change a matrix in place. Inverse
 * reports failure by returning Zero, so callers must check for it.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>
/// 4x4 float matrix for column vectors: a point p maps to M·p, so <c>a * b</c> applies b first.
/// Field M{row}{column}; the translation lives in M03, M13, M23.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// For the matrices from Translate, Scale, Rotate, TRS and Ortho the bottom row M30..M33 is 0,
    /// 0, 0, 1. MultiplyPoint3x4 relies on that, and Perspective breaks it.
    /// </summary>
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    /// <summary>Builds a matrix from its four columns.</summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        // Each source line fills one row, taking the same component from all four columns. A
        // column3 of (5, 6, 7, 1) therefore lands in M03, M13, M23 and M33, where GetPosition
        // reads (5, 6, 7).
        M00 = column0.X; M01 = column1.X; M02 = column2.X; M03 = column3.X;
        M10 = column0.Y; M11 = column1.Y; M12 = column2.Y; M13 = column3.Y;
        M20 = column0.Z; M21 = column1.Z; M22 = column2.Z; M23 = column3.Z;
        M30 = column0.W; M31 = column1.W; M32 = column2.W; M33 = column3.W;
    }

    /// <summary>
    /// All sixteen elements are 0, M33 included, so this is not a neutral transform. Inverse also
    /// returns it as its "no inverse" result.
    /// </summary>
    public static Matrix4x4 Zero => default;

    /// <summary>
    /// Built afresh on each call, so a caller such as Translate can change its copy without
    /// affecting later reads.
    /// </summary>
    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    /// <summary>
    /// Both arguments must be in 0..3. Only the combined index is range-checked, so row 5, column 0
    /// becomes 5 and selects M11 instead of throwing.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Element by column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // Walks down the columns: index 13 is 1 + 3 * 4, row 1 of column 3, so M13. The setter
        // must keep the same mapping, or a value would be read back from a different place than it
        // was written.
        readonly get => index switch
        {
            0 => M00,
            1 => M10,
            2 => M20,
            3 => M30,
            4 => M01,
            5 => M11,
            6 => M21,
            7 => M31,
            8 => M02,
            9 => M12,
            10 => M22,
            11 => M32,
            12 => M03,
            13 => M13,
            14 => M23,
            15 => M33,
            _ => throw new IndexOutOfRangeException($"Matrix4x4 index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: M00 = value; break;
                case 1: M10 = value; break;
                case 2: M20 = value; break;
                case 3: M30 = value; break;
                case 4: M01 = value; break;
                case 5: M11 = value; break;
                case 6: M21 = value; break;
                case 7: M31 = value; break;
                case 8: M02 = value; break;
                case 9: M12 = value; break;
                case 10: M22 = value; break;
                case 11: M32 = value; break;
                case 12: M03 = value; break;
                case 13: M13 = value; break;
                case 14: M23 = value; break;
                case 15: M33 = value; break;
                default: throw new IndexOutOfRangeException($"Matrix4x4 index {index} is out of range.");
            }
        }
    }

    public readonly Vector4 GetColumn(int index)
    {
        // The cast turns a negative index into a large unsigned number, so one comparison rejects
        // both ends of the range.
        if ((uint)index > 3) throw new IndexOutOfRangeException($"Matrix4x4 column {index} is out of range.");
        return new Vector4(this[0, index], this[1, index], this[2, index], this[3, index]);
    }

    public readonly Vector4 GetRow(int index)
    {
        // Needed because the flat index alone would not catch a bad row: row 4, column 0 gives 4,
        // which is the valid element M01.
        if ((uint)index > 3) throw new IndexOutOfRangeException($"Matrix4x4 row {index} is out of range.");
        return new Vector4(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);
    }

    public void SetColumn(int index, Vector4 column)
    {
        if ((uint)index > 3) throw new IndexOutOfRangeException($"Matrix4x4 column {index} is out of range.");
        this[0, index] = column.X;
        this[1, index] = column.Y;
        this[2, index] = column.Z;
        this[3, index] = column.W;
    }

    public void SetRow(int index, Vector4 row)
    {
        // Checked before any write. Without it, row 4 would overwrite M01, M02 and M03 (indices 4,
        // 8, 12) before index 16 finally threw.
        if ((uint)index > 3) throw new IndexOutOfRangeException($"Matrix4x4 row {index} is out of range.");
        this[index, 0] = row.X;
        this[index, 1] = row.Y;
        this[index, 2] = row.Z;
        this[index, 3] = row.W;
    }

    /// <summary>The translation column.</summary>
    public readonly Vector3 GetPosition() => new(M03, M13, M23);

    /// <summary>
    /// Adds no tolerance of its own: the answer is whatever Vector4.Equals says for each column, so
    /// a product that should cancel out may still fail on rounding.
    /// </summary>
    public readonly bool IsIdentity => Equals(Identity);

    /// <summary>
    /// Starts from Identity so that the axes stay unscaled and M33 stays 1, which keeps w at 1 for
    /// transformed points.
    /// </summary>
    public static Matrix4x4 Translate(Vector3 translation)
    {
        Matrix4x4 m = Identity;
        m.M03 = translation.X;
        m.M13 = translation.Y;
        m.M23 = translation.Z;
        return m;
    }

    /// <summary>
    /// A zero component flattens that axis, which makes Determinant 0 and Inverse return Zero.
    /// Negative components mirror.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 scale) => new()
    {
        M00 = scale.X,
        M11 = scale.Y,
        M22 = scale.Z,
        M33 = 1f,
    };

    /// <summary>Rotation matrix of a (unit) quaternion.</summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        // The quaternion is not normalised here, and another length would distort the result. For
        // 90 degrees about Z, q is about (0, 0, 0.707, 0.707), so zz and wz are 0.5, giving M00 =
        // 0, M01 = -1, M10 = 1 and M11 = 0: X turns onto Y.
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new Matrix4x4
        {
            M00 = 1f - 2f * (yy + zz),
            M01 = 2f * (xy - wz),
            M02 = 2f * (xz + wy),
            M10 = 2f * (xy + wz),
            M11 = 1f - 2f * (xx + zz),
            M12 = 2f * (yz - wx),
            M20 = 2f * (xz - wy),
            M21 = 2f * (yz + wx),
            M22 = 1f - 2f * (xx + yy),
            M33 = 1f,
        };
    }

    /// <summary>Translation · Rotation · Scale: scales first, then rotates, then moves.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Gives the same result as Translate * Rotate * Scale without two full products.
        // Multiplying by a scale on the right only stretches columns, and a translation on the
        // left only fills the last one.
        Matrix4x4 m = Rotate(rotation);
        // Scale must go down columns, not along rows; rows would scale after rotating. With scale
        // (2, 1, 1), 90 degrees about Z and position (5, 0, 0), the point (1, 0, 0) becomes (2, 0,
        // 0), then (0, 2, 0), then (5, 2, 0).
        m.M00 *= scale.X; m.M10 *= scale.X; m.M20 *= scale.X;
        m.M01 *= scale.Y; m.M11 *= scale.Y; m.M21 *= scale.Y;
        m.M02 *= scale.Z; m.M12 *= scale.Z; m.M22 *= scale.Z;
        m.M03 = position.X;
        m.M13 = position.Y;
        m.M23 = position.Z;
        return m;
    }

    /// <summary>Orthographic projection into the [-1, 1] clip cube, camera looking down -Z.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar) => new()
    {
        M00 = 2f / (right - left),
        M11 = 2f / (top - bottom),
        M22 = -2f / (zFar - zNear),
        M03 = -(right + left) / (right - left),
        M13 = -(top + bottom) / (top - bottom),
        M23 = -(zFar + zNear) / (zFar - zNear),
        M33 = 1f,
    };

    /// <summary>Perspective projection into the [-1, 1] clip cube; <paramref name="fov"/> is vertical, in degrees.</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Cotangent of half the vertical angle: 90 degrees gives f = 1, and a narrower angle gives
        // a larger f and so a bigger image.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar is greater than zNear; equal values would divide by zero below.
        float depth = zNear - zFar;
        // M32 = -1 with M33 left at 0 makes w = -z, so the later divide shrinks distant points.
        // With zNear 1 and zFar 3, M22 is -2 and M23 is -3: z = -1 gives -1 / 1 = -1, and z = -3
        // gives 3 / 3 = 1.
        return new Matrix4x4
        {
            M00 = f / aspect,
            M11 = f,
            M22 = (zFar + zNear) / depth,
            M23 = 2f * zFar * zNear / depth,
            M32 = -1f,
        };
    }

    /// <summary>
    /// In the initializer the left names belong to the new matrix and the right names to this one,
    /// so nothing is overwritten while being read. For a pure rotation the result equals the
    /// inverse.
    /// </summary>
    public readonly Matrix4x4 Transpose => new()
    {
        M00 = M00,
        M01 = M10,
        M02 = M20,
        M03 = M30,
        M10 = M01,
        M11 = M11,
        M12 = M21,
        M13 = M31,
        M20 = M02,
        M21 = M12,
        M22 = M22,
        M23 = M32,
        M30 = M03,
        M31 = M13,
        M32 = M23,
        M33 = M33,
    };

    public readonly float Determinant
    {
        get
        {
            // Expansion by 2x2 minors of the top and bottom row pairs.
            float s0 = M00 * M11 - M10 * M01;
            // s0..s5 take column pairs 01, 02, 03, 12, 13, 23 from the top two rows, and c0..c5
            // the same pairs from the bottom two.
            float s1 = M00 * M12 - M10 * M02;
            float s2 = M00 * M13 - M10 * M03;
            float s3 = M01 * M12 - M11 * M02;
            float s4 = M01 * M13 - M11 * M03;
            float s5 = M02 * M13 - M12 * M03;
            float c5 = M22 * M33 - M32 * M23;
            float c4 = M21 * M33 - M31 * M23;
            float c3 = M21 * M32 - M31 * M22;
            float c2 = M20 * M33 - M30 * M23;
            float c1 = M20 * M32 - M30 * M22;
            float c0 = M20 * M31 - M30 * M21;
            // Each top minor meets the bottom minor of the two columns it leaves out, hence s0
            // with c5. Scale (2, 3, 4) gives s0 = 6 and c5 = 4, the other products vanish, and the
            // result is 24.
            return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        }
    }

    /// <summary>The inverse matrix, or <see cref="Zero"/> when the matrix is singular.</summary>
    public readonly Matrix4x4 Inverse
    {
        get
        {
            // Double precision: world matrices mix large translations with small scales.
            double a00 = M00, a01 = M01, a02 = M02, a03 = M03;
            double a10 = M10, a11 = M11, a12 = M12, a13 = M13;
            double a20 = M20, a21 = M21, a22 = M22, a23 = M23;
            double a30 = M30, a31 = M31, a32 = M32, a33 = M33;

            // Same minors and numbering as Determinant, recomputed in double and reused by all
            // sixteen elements below.
            double s0 = a00 * a11 - a10 * a01;
            double s1 = a00 * a12 - a10 * a02;
            double s2 = a00 * a13 - a10 * a03;
            double s3 = a01 * a12 - a11 * a02;
            double s4 = a01 * a13 - a11 * a03;
            double s5 = a02 * a13 - a12 * a03;
            double c5 = a22 * a33 - a32 * a23;
            double c4 = a21 * a33 - a31 * a23;
            double c3 = a21 * a32 - a31 * a22;
            double c2 = a20 * a33 - a30 * a23;
            double c1 = a20 * a32 - a30 * a22;
            double c0 = a20 * a31 - a30 * a21;

            double det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // Tests for exact zero rather than a small threshold, since a uniform scale of 0.0001
            // is invertible yet has a determinant near 1e-12. The finite test also catches NaN,
            // which never equals 0.
            if (det == 0 || !double.IsFinite(det)) return Zero;
            double inv = 1.0 / det;

            // Transposed cofactors over the determinant; the first two columns use the c minors,
            // the last two the s minors. For a translation of 5 along X, s4 is -5 and a22 is 1, so
            // M03 becomes -5. Narrowing to float comes last, so rounding does not build up.
            return new Matrix4x4
            {
                M00 = (float)((a11 * c5 - a12 * c4 + a13 * c3) * inv),
                M01 = (float)((-a01 * c5 + a02 * c4 - a03 * c3) * inv),
                M02 = (float)((a31 * s5 - a32 * s4 + a33 * s3) * inv),
                M03 = (float)((-a21 * s5 + a22 * s4 - a23 * s3) * inv),
                M10 = (float)((-a10 * c5 + a12 * c2 - a13 * c1) * inv),
                M11 = (float)((a00 * c5 - a02 * c2 + a03 * c1) * inv),
                M12 = (float)((-a30 * s5 + a32 * s2 - a33 * s1) * inv),
                M13 = (float)((a20 * s5 - a22 * s2 + a23 * s1) * inv),
                M20 = (float)((a10 * c4 - a11 * c2 + a13 * c0) * inv),
                M21 = (float)((-a00 * c4 + a01 * c2 - a03 * c0) * inv),
                M22 = (float)((a30 * s4 - a31 * s2 + a33 * s0) * inv),
                M23 = (float)((-a20 * s4 + a21 * s2 - a23 * s0) * inv),
                M30 = (float)((-a10 * c3 + a11 * c1 - a12 * c0) * inv),
                M31 = (float)((a00 * c3 - a01 * c1 + a02 * c0) * inv),
                M32 = (float)((-a30 * s3 + a31 * s1 - a32 * s0) * inv),
                M33 = (float)((a20 * s3 - a21 * s1 + a22 * s0) * inv),
            };
        }
    }

    /// <summary>Transforms a point including the projective divide by w.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float x = M00 * point.X + M01 * point.Y + M02 * point.Z + M03;
        float y = M10 * point.X + M11 * point.Y + M12 * point.Z + M13;
        float z = M20 * point.X + M21 * point.Y + M22 * point.Z + M23;
        // The point enters with w = 1. A bottom row of 0, 0, 0, 1 leaves w at 1, and the result
        // then matches MultiplyPoint3x4.
        float w = M30 * point.X + M31 * point.Y + M32 * point.Z + M33;
        // A w of 0 does not throw; it yields infinities or NaN. This happens after Perspective for
        // points with z = 0, and for finite points under Zero.
        float invW = 1f / w;
        return new Vector3(x * invW, y * invW, z * invW);
    }

    /// <summary>Transforms a point by an affine matrix, ignoring the bottom row.</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        M00 * point.X + M01 * point.Y + M02 * point.Z + M03,
        M10 * point.X + M11 * point.Y + M12 * point.Z + M13,
        M20 * point.X + M21 * point.Y + M22 * point.Z + M23);

    /// <summary>Transforms a direction: no translation, no divide.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        M00 * vector.X + M01 * vector.Y + M02 * vector.Z,
        M10 * vector.X + M11 * vector.Y + M12 * vector.Z,
        M20 * vector.X + M21 * vector.Y + M22 * vector.Z);

    /// <summary>
    /// Each element is a row of a times a column of b, so order matters: Translate (5, 0, 0) times
    /// Scale (2, 2, 2) has M03 = 5, while the reverse has M03 = 10 because the offset is scaled
    /// too.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20 + a.M03 * b.M30,
        M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21 + a.M03 * b.M31,
        M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22 + a.M03 * b.M32,
        M03 = a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03 * b.M33,
        M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20 + a.M13 * b.M30,
        M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        M13 = a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20 + a.M23 * b.M30,
        M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        M23 = a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        M30 = a.M30 * b.M00 + a.M31 * b.M10 + a.M32 * b.M20 + a.M33 * b.M30,
        M31 = a.M30 * b.M01 + a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        M32 = a.M30 * b.M02 + a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        M33 = a.M30 * b.M03 + a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
    };

    /// <summary>
    /// Keeps W and does not divide. W = 1 includes the translation and gives the values
    /// MultiplyPoint has before its divide; W = 0 drops the translation.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    /// <summary>
    /// Forwards to Equals, so the two agree, unlike Quaternion, where == accepts q and -q but
    /// Equals does not.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4x4 other)
        => GetColumn(0).Equals(other.GetColumn(0))
        && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2))
        && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Hashes the same four columns that Equals compares; change both together, or equal matrices
    /// could land in different hash buckets. HashCode is seeded per process, so do not store the
    /// value.
    /// </summary>
    public override readonly int GetHashCode()
        => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

    public override readonly string ToString() => ToString("F5");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Tabs go only
    /// between columns, but each row ends with a newline, the last one included.
    /// </summary>
    public readonly string ToString(string? format)
    {
        var culture = CultureInfo.InvariantCulture;
        var builder = new System.Text.StringBuilder();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (column > 0) builder.Append('\t');
                builder.Append(this[row, column].ToString(format, culture));
            }
            builder.Append('\n');
        }
        return builder.ToString();
    }
}
