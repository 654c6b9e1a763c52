namespace BravikWorld.Engine;

/// <summary>
/// Rectangles cut so that no pixel lies in two of them: each one less the ones before it. A changed area drawn
/// again makes all of its pixels afresh, so where the areas of a mascot's arm and of its body overlap, one pass
/// is enough.
/// </summary>
internal static class DisjointRectangles
{
    /// <summary>
    /// Writes into <paramref name="pieces"/> what of each rectangle lies outside those before it, in their order;
    /// gives how many pieces, or -1 when they would not fit.
    /// </summary>
    public static int Split(ReadOnlySpan<RectInt> rectangles, Span<RectInt> pieces)
    {
        int count = 0;
        for (int r = 0; r < rectangles.Length; r++)
        {
            int start = count;
            if (count == pieces.Length) return -1;
            pieces[count++] = rectangles[r];
            for (int earlier = 0; earlier < r; earlier++)
            {
                var cut = rectangles[earlier];
                for (int p = start; p < count; p++)
                {
                    var piece = pieces[p];
                    if (!Overlaps(piece, cut)) continue;
                    // The piece gives way to what lies outside the cut: above, below, then beside it.
                    pieces[p--] = pieces[--count];
                    int y0 = Math.Max(piece.YMin, cut.YMin), y1 = Math.Min(piece.YMax, cut.YMax);
                    if (!Add(pieces, ref count, piece.XMin, piece.YMin, piece.XMax, cut.YMin)
                        || !Add(pieces, ref count, piece.XMin, cut.YMax, piece.XMax, piece.YMax)
                        || !Add(pieces, ref count, piece.XMin, y0, cut.XMin, y1)
                        || !Add(pieces, ref count, cut.XMax, y0, piece.XMax, y1)) return -1;
                }
            }
        }
        return count;
    }

    /// <summary>Adds the box unless it is empty; false when there is no room for it.</summary>
    private static bool Add(Span<RectInt> pieces, ref int count, int x0, int y0, int x1, int y1)
    {
        if (x1 <= x0 || y1 <= y0) return true;
        if (count == pieces.Length) return false;
        pieces[count++] = new RectInt(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private static bool Overlaps(RectInt a, RectInt b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
