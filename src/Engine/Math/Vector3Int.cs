/*
 * Holds whole-number coordinates with the same layout and axis constants as Vector3, but compares
 * them exactly. Arithmetic stays in ints, and only lengths and distances come out as floats.
 * FloorToInt, CeilToInt and RoundToInt bring a Vector3 in, and the implicit conversion takes the
 * result back. Set, Clamp and the index setter change the variable in place, while the operators
 * and static methods return new values.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>3D vector of ints with exact equality.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int X;
    public int Y;
    public int Z;

    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => new(0, 0, 0);
    public static Vector3Int One => new(1, 1, 1);
    public static Vector3Int Up => new(0, 1, 0);
    public static Vector3Int Down => new(0, -1, 0);
    public static Vector3Int Left => new(-1, 0, 0);
    public static Vector3Int Right => new(1, 0, 0);
    public static Vector3Int Forward => new(0, 0, 1);
    public static Vector3Int Back => new(0, 0, -1);

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException($"Vector3Int index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException($"Vector3Int index {index} is out of range.");
            }
        }
    }

    /// <summary>
    /// The sum is formed in ints before the root is taken, so it must fit in an int: a single
    /// component may reach 46340, less when several are large. Distance has the same limit on the
    /// difference.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);
    public readonly int SqrMagnitude => X * X + Y * Y + Z * Z;

    public void Set(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Clamps each component into [min, max] of the matching component.</summary>
    public void Clamp(Vector3Int min, Vector3Int max)
    {
        // Each axis is limited on its own. The caller must keep min at or below max on each axis,
        // as nothing here checks it.
        X = Mathf.Clamp(X, min.X, max.X);
        Y = Mathf.Clamp(Y, min.Y, max.Y);
        Z = Mathf.Clamp(Z, min.Z, max.Z);
    }

    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).Magnitude;
    /// <summary>
    /// Together with Max this gives the two corners of the box spanning both points: (1, 5, 0) and
    /// (3, 2, 0) have the minimum corner (1, 2, 0).
    /// </summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Mathf.Min(a.X, b.X), Mathf.Min(a.Y, b.Y), Mathf.Min(a.Z, b.Z));
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Mathf.Max(a.X, b.X), Mathf.Max(a.Y, b.Y), Mathf.Max(a.Z, b.Z));
    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>
    /// Flooring goes towards negative infinity, so -0.5 lands in cell -1. Integer division
    /// truncates instead, and -1 / 2 gives 0, so the two are not interchangeable for negative
    /// coordinates.
    /// </summary>
    public static Vector3Int FloorToInt(Vector3 v) => new(Mathf.FloorToInt(v.X), Mathf.FloorToInt(v.Y), Mathf.FloorToInt(v.Z));
    public static Vector3Int CeilToInt(Vector3 v) => new(Mathf.CeilToInt(v.X), Mathf.CeilToInt(v.Y), Mathf.CeilToInt(v.Z));
    public static Vector3Int RoundToInt(Vector3 v) => new(Mathf.RoundToInt(v.X), Mathf.RoundToInt(v.Y), Mathf.RoundToInt(v.Z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3Int operator -(Vector3Int v) => new(-v.X, -v.Y, -v.Z);
    public static Vector3Int operator *(Vector3Int v, int d) => new(v.X * d, v.Y * d, v.Z * d);
    public static Vector3Int operator *(int d, Vector3Int v) => new(v.X * d, v.Y * d, v.Z * d);
    public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>Integer division, truncating towards zero.</summary>
    public static Vector3Int operator /(Vector3Int v, int d) => new(v.X / d, v.Y / d, v.Z / d);

    public static bool operator ==(Vector3Int a, Vector3Int b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// Implicit, so a Vector3Int can be added directly to a Vector3. Floats hold each int exactly
    /// only up to 16777216; larger ones may be rounded.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);
    /// <summary>
    /// Needs a cast because Z is dropped.
    /// </summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    /// <summary>
    /// Equality and hash both use the exact components, so values work as dictionary keys; changing
    /// a key's fields while it is stored would break lookup.
    /// </summary>
    public readonly bool Equals(Vector3Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}
