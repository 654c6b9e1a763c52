/*
 * Provides the integer vector used for grid positions and sizes, such as those of RectInt.
 * Arithmetic stays in ints and works per component, while Magnitude and Distance go to float for
 * the square root. Conversions to Vector2 and Vector3Int are implicit, but coming back from
 * Vector2 requires choosing FloorToInt, CeilToInt or RoundToInt. Dividing by a zero int throws,
 * unlike the float vector's division.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>2D vector of ints with exact equality.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int X;
    public int Y;

    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Vector2Int Zero => new(0, 0);
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);

    public int this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException($"Vector2Int index {index} is out of range."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                // Only 0 and 1 are valid; any other index throws and leaves both components
                // unchanged.
                default: throw new IndexOutOfRangeException($"Vector2Int index {index} is out of range.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);
    /// <summary>
    /// Stays an exact int, so it suits comparing distances without the rounding of a root.
    /// </summary>
    public readonly int SqrMagnitude => X * X + Y * Y;

    public void Set(int x, int y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Clamps each component into [min, max] of the matching component.</summary>
    public void Clamp(Vector2Int min, Vector2Int max)
    {
        X = Mathf.Clamp(X, min.X, max.X);
        Y = Mathf.Clamp(Y, min.Y, max.Y);
    }

    /// <summary>
    /// Takes the length of the difference: (1, 1) and (4, 5) differ by (-3, -4), which gives 5.
    /// </summary>
    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Magnitude;
    /// <summary>
    /// Works per component, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// Together with Max this yields the corners of the box around two points.
    /// </summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Mathf.Min(a.X, b.X), Mathf.Min(a.Y, b.Y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Mathf.Max(a.X, b.X), Mathf.Max(a.Y, b.Y));
    public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2Int FloorToInt(Vector2 v) => new(Mathf.FloorToInt(v.X), Mathf.FloorToInt(v.Y));
    public static Vector2Int CeilToInt(Vector2 v) => new(Mathf.CeilToInt(v.X), Mathf.CeilToInt(v.Y));
    public static Vector2Int RoundToInt(Vector2 v) => new(Mathf.RoundToInt(v.X), Mathf.RoundToInt(v.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int v) => new(-v.X, -v.Y);
    public static Vector2Int operator *(Vector2Int v, int d) => new(v.X * d, v.Y * d);
    public static Vector2Int operator *(int d, Vector2Int v) => new(v.X * d, v.Y * d);
    /// <summary>
    /// Multiplies matching components, the same result as Scale; it is not a dot product.
    /// </summary>
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Integer division, truncating towards zero.</summary>
    public static Vector2Int operator /(Vector2Int v, int d) => new(v.X / d, v.Y / d);

    /// <summary>
    /// Ints need no tolerance, so this is exact, and Equals can forward to it while staying
    /// consistent with GetHashCode.
    /// </summary>
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.X == b.X && a.Y == b.Y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216 in magnitude; larger components
    /// may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);
    /// <summary>
    /// Places the vector in the Z = 0 plane.
    /// </summary>
    public static implicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    public readonly bool Equals(Vector2Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
