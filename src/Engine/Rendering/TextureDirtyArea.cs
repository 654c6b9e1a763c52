namespace BravikWorld.Engine;

/// <summary>
/// The changed part of a texture: a short list of at most <see cref="MaxRectangles"/> rectangles (or as many as
/// it was made for), or the whole.
/// A new rectangle joins one whose bounding box with it holds no more pixels than the two hold apart; when the
/// list would grow past the limit, the two whose joint box adds the fewest pixels are joined. Once the rectangles
/// cover <see cref="WholeFraction"/> of the texture the area becomes the whole, since one whole upload then costs
/// about as much as the parts. A few separate brush strokes thus upload as their own boxes (a single union box
/// of two far corners would send most of the texture), while a long scribble never means more than four uploads.
/// Rectangles are in texture pixels, bottom row first, clipped to the texture.
/// </summary>
internal sealed class TextureDirtyArea
{
    public const int MaxRectangles = 4;
    public const float WholeFraction = 0.75f;

    private readonly RectInt[] _rects;
    private readonly int _max;
    private int _width;
    private int _height;

    public TextureDirtyArea(int maxRectangles = MaxRectangles)
    {
        _max = Math.Max(1, maxRectangles);
        _rects = new RectInt[_max + 1];
    }

    public int Count { get; private set; }

    public bool IsWhole { get; private set; }

    public bool IsEmpty => Count == 0 && !IsWhole;

    public RectInt this[int index] => _rects[index];

    public ReadOnlySpan<RectInt> Rectangles => _rects.AsSpan(0, Count);

    /// <summary>Empties the area and gives it the size of the texture it belongs to.</summary>
    public void Reset(int width, int height)
    {
        _width = width;
        _height = height;
        Clear();
    }

    public void Clear()
    {
        Count = 0;
        IsWhole = false;
    }

    public void AddWhole()
    {
        Count = 0;
        IsWhole = true;
    }

    /// <summary>Adds a rectangle; the part outside the texture is dropped.</summary>
    public void Add(RectInt rect)
    {
        if (IsWhole) return;
        int x0 = Math.Max(0, rect.XMin), y0 = Math.Max(0, rect.YMin);
        int x1 = Math.Min(_width, rect.XMax), y1 = Math.Min(_height, rect.YMax);
        if (x1 <= x0 || y1 <= y0) return;
        if (x0 == 0 && y0 == 0 && x1 == _width && y1 == _height)
        {
            AddWhole();
            return;
        }
        var clipped = new RectInt(x0, y0, x1 - x0, y1 - y0);
        for (int i = 0; i < Count; i++)
            if (Contains(_rects[i], clipped)) return;
        _rects[Count++] = clipped;
        JoinNeighbours(Count - 1);
        if (Count > _max) JoinCheapestPair();
        if (CoveredPixels() >= (long)_width * _height * WholeFraction) AddWhole();
    }

    public void UnionWith(TextureDirtyArea other)
    {
        if (other.IsWhole)
        {
            AddWhole();
            return;
        }
        for (int i = 0; i < other.Count; i++) Add(other._rects[i]);
    }

    /// <summary>Joins the rectangle at <paramref name="index"/> with the ones it should go with, until none is left.</summary>
    private void JoinNeighbours(int index)
    {
        for (int i = 0; i < Count; i++)
        {
            if (i == index || !WorthJoining(_rects[i], _rects[index])) continue;
            _rects[i] = Union(_rects[i], _rects[index]);
            RemoveAt(index);
            index = i < index ? i : i - 1;
            i = -1;
        }
    }

    private void JoinCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestGrowth = long.MaxValue;
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
            {
                long growth = PixelsOf(Union(_rects[a], _rects[b])) - PixelsOf(_rects[a]) - PixelsOf(_rects[b]);
                if (growth >= bestGrowth) continue;
                bestGrowth = growth;
                bestA = a;
                bestB = b;
            }
        _rects[bestA] = Union(_rects[bestA], _rects[bestB]);
        RemoveAt(bestB);
        JoinNeighbours(bestA);
    }

    // Overlapping rectangles may stay apart: the overlap is sent twice, which is cheaper than a box around a diagonal.
    private static bool WorthJoining(RectInt a, RectInt b) => PixelsOf(Union(a, b)) <= PixelsOf(a) + PixelsOf(b);

    private void RemoveAt(int index)
    {
        for (int i = index; i < Count - 1; i++) _rects[i] = _rects[i + 1];
        Count--;
    }

    private long CoveredPixels()
    {
        long sum = 0;
        for (int i = 0; i < Count; i++) sum += PixelsOf(_rects[i]);
        return sum;
    }

    private static bool Contains(RectInt outer, RectInt inner)
        => inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static long PixelsOf(RectInt r) => (long)r.Width * r.Height;

    private static RectInt Union(RectInt a, RectInt b)
    {
        int x0 = Math.Min(a.XMin, b.XMin), y0 = Math.Min(a.YMin, b.YMin);
        return new RectInt(x0, y0, Math.Max(a.XMax, b.XMax) - x0, Math.Max(a.YMax, b.YMax) - y0);
    }
}
