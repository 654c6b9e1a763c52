using System.Numerics;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// A rectangle of a picture's texels that are all fully opaque, for the draw pass to know what a draw of it hides.
/// Not the largest such rectangle: the longest opaque run of the middle row, grown up and down while the rows stay
/// opaque over it, or that of the middle column grown sideways, whichever holds more. A wall or a sky is opaque all over and gets its whole size; a shape on a clear ground gets its
/// opaque core or nothing. The scan reads each row once at most, a vector of texels at a time.
/// </summary>
internal static class OpaqueTexels
{
    private const uint AlphaMask = 0xFF000000u;

    /// <summary>The rectangle (rows as the texture keeps them); empty when the middle row has no opaque texel.</summary>
    public static RectInt Of(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height) return default;
        var texels = MemoryMarshal.Cast<Color32, uint>(pixels[..(width * height)]);
        int middle = height / 2;
        var (x0, x1) = LongestRun(texels.Slice(middle * width, width));
        if (x1 <= x0) return default;
        int top = middle + 1;
        while (top < height && AllOpaque(texels.Slice(top * width + x0, x1 - x0))) top++;
        int bottom = middle;
        while (bottom > 0 && AllOpaque(texels.Slice((bottom - 1) * width + x0, x1 - x0))) bottom--;
        var across = new RectInt(x0, bottom, x1 - x0, top - bottom);
        var upright = AlongMiddleColumn(texels, width, height);
        return (long)upright.Width * upright.Height > (long)across.Width * across.Height ? upright : across;
    }

    /// <summary>
    /// The same from the middle column: its longest opaque run grown left and right while the columns stay opaque
    /// over it. A plate with round corners gets its whole height here, less only the corners' width.
    /// </summary>
    private static RectInt AlongMiddleColumn(ReadOnlySpan<uint> texels, int width, int height)
    {
        int middle = width / 2, y0 = 0, y1 = 0, start = -1;
        for (int y = 0; y <= height; y++)
        {
            if (y < height && (texels[y * width + middle] & AlphaMask) == AlphaMask)
            {
                if (start < 0) start = y;
                continue;
            }
            if (start >= 0 && y - start > y1 - y0) (y0, y1) = (start, y);
            start = -1;
        }
        if (y1 <= y0) return default;
        int right = middle + 1;
        while (right < width && ColumnOpaque(texels, width, right, y0, y1)) right++;
        int left = middle;
        while (left > 0 && ColumnOpaque(texels, width, left - 1, y0, y1)) left--;
        return new RectInt(left, y0, right - left, y1 - y0);
    }

    private static bool ColumnOpaque(ReadOnlySpan<uint> texels, int width, int x, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
            if ((texels[y * width + x] & AlphaMask) != AlphaMask) return false;
        return true;
    }

    /// <summary>The longest run of opaque texels in a row, as first and past-the-last index.</summary>
    private static (int Start, int End) LongestRun(ReadOnlySpan<uint> row)
    {
        int bestStart = 0, bestEnd = 0, start = -1;
        for (int x = 0; x <= row.Length; x++)
        {
            bool opaque = x < row.Length && (row[x] & AlphaMask) == AlphaMask;
            if (opaque)
            {
                if (start < 0) start = x;
                continue;
            }
            if (start >= 0 && x - start > bestEnd - bestStart) (bestStart, bestEnd) = (start, x);
            start = -1;
        }
        return (bestStart, bestEnd);
    }

    private static bool AllOpaque(ReadOnlySpan<uint> texels)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && texels.Length >= Vector<uint>.Count)
        {
            var mask = new Vector<uint>(AlphaMask);
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(texels);
            foreach (var v in vectors)
                if (!Vector.EqualsAll(v & mask, mask)) return false;
            i = vectors.Length * Vector<uint>.Count;
        }
        for (; i < texels.Length; i++)
            if ((texels[i] & AlphaMask) != AlphaMask) return false;
        return true;
    }
}
