using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>
/// Axis-aligned 2D rectangle stored as position and size. Setting an edge (XMin, YMax, ...)
/// keeps the opposite edge in place. Equality is exact.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    private float _x;
    private float _y;
    private float _width;
    private float _height;

    public Rect(float x, float y, float width, float height)
    {
        _x = x;
        _y = y;
        _width = width;
        _height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax)
        => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public float X { readonly get => _x; set => _x = value; }
    public float Y { readonly get => _y; set => _y = value; }
    public float Width { readonly get => _width; set => _width = value; }
    public float Height { readonly get => _height; set => _height = value; }

    public Vector2 Position
    {
        readonly get => new(_x, _y);
        set { _x = value.X; _y = value.Y; }
    }

    public Vector2 Size
    {
        readonly get => new(_width, _height);
        set { _width = value.X; _height = value.Y; }
    }

    /// <summary>Centre point; setting it moves the rectangle without resizing.</summary>
    public Vector2 Center
    {
        readonly get => new(_x + _width * 0.5f, _y + _height * 0.5f);
        set { _x = value.X - _width * 0.5f; _y = value.Y - _height * 0.5f; }
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set { XMin = value.X; YMin = value.Y; }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set { XMax = value.X; YMax = value.Y; }
    }

    public float XMin
    {
        readonly get => _x;
        set { float xMax = XMax; _x = value; _width = xMax - value; }
    }

    public float YMin
    {
        readonly get => _y;
        set { float yMax = YMax; _y = value; _height = yMax - value; }
    }

    public float XMax
    {
        readonly get => _x + _width;
        set => _width = value - _x;
    }

    public float YMax
    {
        readonly get => _y + _height;
        set => _height = value - _y;
    }

    public void Set(float x, float y, float width, float height)
    {
        _x = x;
        _y = y;
        _width = width;
        _height = height;
    }

    /// <summary>True when the point is inside; the min edges are inclusive, the max edges exclusive.</summary>
    public readonly bool Contains(Vector2 point)
        => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>Tests the point's X and Y; Z is ignored.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>Like <see cref="Contains(Vector3)"/>; with allowInverse a negative width or height also works.</summary>
    public readonly bool Contains(Vector3 point, bool allowInverse)
        => allowInverse ? Normalize(this).Contains(point) : Contains(point);

    /// <summary>True when the interiors overlap; rectangles that only touch do not.</summary>
    public readonly bool Overlaps(Rect other)
        => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    public readonly bool Overlaps(Rect other, bool allowInverse)
        => allowInverse ? Normalize(this).Overlaps(Normalize(other)) : Overlaps(other);

    private static Rect Normalize(Rect r) => MinMaxRect(
        MathF.Min(r.XMin, r.XMax), MathF.Min(r.YMin, r.YMax),
        MathF.Max(r.XMin, r.XMax), MathF.Max(r.YMin, r.YMax));

    /// <summary>Point at normalised coordinates (0..1 on each axis, clamped) inside the rectangle.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedCoordinates) => new(
        Mathf.Lerp(rectangle.XMin, rectangle.XMax, normalizedCoordinates.X),
        Mathf.Lerp(rectangle.YMin, rectangle.YMax, normalizedCoordinates.Y));

    /// <summary>Normalised coordinates (clamped to 0..1) of a point relative to the rectangle.</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.XMin, rectangle.XMax, point.X),
        Mathf.InverseLerp(rectangle.YMin, rectangle.YMax, point.Y));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public readonly bool Equals(Rect other)
        => _x.Equals(other._x) && _y.Equals(other._y) && _width.Equals(other._width) && _height.Equals(other._height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_x, _y, _width, _height);

    public override readonly string ToString()
    {
        var culture = CultureInfo.InvariantCulture;
        return $"(x:{_x.ToString("F2", culture)}, y:{_y.ToString("F2", culture)}, width:{_width.ToString("F2", culture)}, height:{_height.ToString("F2", culture)})";
    }
}
