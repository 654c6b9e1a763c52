/*
 * Represents a rectangle on an integer grid as a corner plus a size, and derives its edges, centre
 * and hit tests from those four fields. Position and Size write the fields directly, while Min and
 * Max go through the edge setters, which recompute the size. Contains matches no point while Width
 * or Height is zero.
 */
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>Axis-aligned integer rectangle; setting an edge keeps the opposite edge in place.</summary>
public struct RectInt : IEquatable<RectInt>
{
    public int X;
    public int Y;
    public int Width;
    public int Height;

    public RectInt(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size) : this(position.X, position.Y, size.X, size.Y) { }

    public Vector2Int Position
    {
        readonly get => new(X, Y);
        set { X = value.X; Y = value.Y; }
    }

    public Vector2Int Size
    {
        readonly get => new(Width, Height);
        set { Width = value.X; Height = value.Y; }
    }

    /// <summary>
    /// Divides by 2f rather than 2 so an odd size keeps its half: X 0 with Width 3 gives 1.5.
    /// </summary>
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public Vector2Int Min
    {
        readonly get => new(XMin, YMin);
        set { XMin = value.X; YMin = value.Y; }
    }

    public Vector2Int Max
    {
        readonly get => new(XMax, YMax);
        set { XMax = value.X; YMax = value.Y; }
    }

    public int XMin
    {
        readonly get => X;
        // The far edge has to be read before X changes, because XMax is computed from X. With X 2
        // and Width 5, setting XMin to 4 keeps XMax at 7 and leaves Width 3.
        set { int xMax = XMax; X = value; Width = xMax - value; }
    }

    public int YMin
    {
        readonly get => Y;
        set { int yMax = YMax; Y = value; Height = yMax - value; }
    }

    public int XMax
    {
        readonly get => X + Width;
        set => Width = value - X;
    }

    public int YMax
    {
        readonly get => Y + Height;
        set => Height = value - Y;
    }

    /// <summary>Min edges inclusive, max edges exclusive.</summary>
    public readonly bool Contains(Vector2Int point)
        => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: X spans 0
    /// to 2 and 2 to 4 fail at 2 &lt; 2.
    /// </summary>
    public readonly bool Overlaps(RectInt other)
        => other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);
    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);

    public readonly bool Equals(RectInt other)
        => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;
    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"(x:{X}, y:{Y}, width:{Width}, height:{Height})");

    public static implicit operator Rect(RectInt r) => new(r.X, r.Y, r.Width, r.Height);
}
