namespace BravikWorld.Engine;

/// <summary>
/// Rectangles of the screen that later draws paint over with opaque pixels, and whether a rectangle lies wholly
/// inside them together (a sky behind two walls that meet). Rectangles are closed; the test cuts the asked one by
/// each rectangle in turn and answers no when the pieces would grow past a bound, so it only ever errs towards
/// drawing.
/// </summary>
internal sealed class CoverUnion
{
    private const int MaxCovers = 64;
    private const int MaxPieces = 48;

    private readonly Box[] _covers = new Box[MaxCovers];
    private int _count;
    private Box _around;

    internal readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public bool IsEmpty => !(X1 > X0 && Y1 > Y0);

        public float Area => (X1 - X0) * (Y1 - Y0);

        public bool Contains(in Box b) => X0 <= b.X0 && Y0 <= b.Y0 && b.X1 <= X1 && b.Y1 <= Y1;

        public bool Overlaps(in Box b) => b.X1 > X0 && b.X0 < X1 && b.Y1 > Y0 && b.Y0 < Y1;

        public Box Intersect(in Box b) => new(MathF.Max(X0, b.X0), MathF.Max(Y0, b.Y0), MathF.Min(X1, b.X1), MathF.Min(Y1, b.Y1));

        public Box Union(in Box b) => new(MathF.Min(X0, b.X0), MathF.Min(Y0, b.Y0), MathF.Max(X1, b.X1), MathF.Max(Y1, b.Y1));

        public Box Grown(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

        public static Box Of(Rect r) => new(MathF.Min(r.XMin, r.XMax), MathF.Min(r.YMin, r.YMax), MathF.Max(r.XMin, r.XMax), MathF.Max(r.YMin, r.YMax));
    }

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Adds a cover; past the bound further ones are left out, which only hides less.</summary>
    public void Add(in Box cover)
    {
        if (cover.IsEmpty || _count == MaxCovers) return;
        _around = _count == 0 ? cover : _around.Union(cover);
        _covers[_count++] = cover;
    }

    /// <summary>Whether every point of <paramref name="box"/> lies in some cover.</summary>
    public bool Covers(in Box box) => Uncovered(box, out _);

    /// <summary>
    /// Whether every point of <paramref name="box"/> lies in some cover; if not, <paramref name="rest"/> is a box
    /// around the points that do not (the whole box when the pieces grow past the bound).
    /// </summary>
    public bool Uncovered(in Box box, out Box rest)
    {
        rest = box;
        if (_count == 0 || box.IsEmpty || !_around.Overlaps(box)) return false;
        for (int i = 0; i < _count; i++)
            if (_covers[i].Contains(box)) return true;
        Span<Box> pieces = stackalloc Box[MaxPieces];
        Span<Box> next = stackalloc Box[MaxPieces];
        pieces[0] = box;
        int n = 1;
        for (int i = 0; i < _count && n > 0; i++)
        {
            int m = Cut(pieces[..n], _covers[i], next);
            if (m < 0) return false;
            var swap = pieces;
            pieces = next;
            next = swap;
            n = m;
        }
        if (n == 0) return true;
        rest = pieces[0];
        for (int i = 1; i < n; i++) rest = rest.Union(pieces[i]);
        return false;
    }

    /// <summary>The parts of <paramref name="pieces"/> outside <paramref name="cover"/> into <paramref name="into"/>; -1 past the bound.</summary>
    private static int Cut(ReadOnlySpan<Box> pieces, in Box cover, Span<Box> into)
    {
        int m = 0;
        foreach (var p in pieces)
        {
            if (!cover.Overlaps(p))
            {
                if (m == into.Length) return -1;
                into[m++] = p;
                continue;
            }
            if (m + 4 > into.Length) return -1;
            float y0 = MathF.Max(p.Y0, cover.Y0), y1 = MathF.Min(p.Y1, cover.Y1);
            if (p.Y0 < cover.Y0) into[m++] = p with { Y1 = cover.Y0 };
            if (cover.Y1 < p.Y1) into[m++] = p with { Y0 = cover.Y1 };
            if (p.X0 < cover.X0) into[m++] = new Box(p.X0, y0, cover.X0, y1);
            if (cover.X1 < p.X1) into[m++] = new Box(cover.X1, y0, p.X1, y1);
        }
        return m;
    }
}
