using System.Buffers;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Rectangles of a picture's texels that all hold one fully opaque colour, the middle texel's (a cloud's white, a
/// belly's cream): wherever a draw of the picture samples only inside one of them it paints that colour, however the
/// quad moves or scales, so a frame drawn in part need not draw those pixels again. The largest such rectangle,
/// then the largest beside it, and so on; rasters of more than <see cref="MaxTexels"/> texels are not looked at.
/// </summary>
internal static class FlatTexels
{
    public const int MaxRectangles = 2;
    // Thinner rectangles leave too little once a draw's sampling margin comes off each side, and cut the areas
    // drawn in part into more passes than they spare.
    private const int MinSide = 24;
    // Large rasters are backdrops that seldom move; looking at one costs its worker about 2.5 ms at this size.
    private const int MaxTexels = 256 * 1024;
    private const uint AlphaMask = 0xFF000000u;

    /// <summary>Fills <paramref name="into"/> with up to <see cref="MaxRectangles"/> rectangles (rows as the texture keeps them); gives how many.</summary>
    public static int Of(ReadOnlySpan<Color32> pixels, int width, int height, Span<RectInt> into)
    {
        if (width < MinSide || height < MinSide || (long)width * height > MaxTexels || pixels.Length < width * height) return 0;
        var texels = MemoryMarshal.Cast<Color32, uint>(pixels[..(width * height)]);
        uint colour = texels[height / 2 * width + width / 2];
        if ((colour & AlphaMask) != AlphaMask) return 0;
        int count = 0;
        var heights = ArrayPool<int>.Shared.Rent(width + 1);
        var stack = ArrayPool<int>.Shared.Rent(width + 1);
        while (count < Math.Min(MaxRectangles, into.Length))
        {
            var found = Largest(texels, width, height, colour, into[..count], heights, stack);
            if (found.Width < MinSide || found.Height < MinSide) break;
            into[count++] = found;
        }
        ArrayPool<int>.Shared.Return(heights);
        ArrayPool<int>.Shared.Return(stack);
        return count;
    }

    /// <summary>
    /// The largest rectangle of <paramref name="colour"/> outside <paramref name="taken"/>, both sides at least
    /// <see cref="MinSide"/>: row by row, the run of matching texels above each column, and the widest box each run
    /// height allows (a stack of rising heights).
    /// </summary>
    private static RectInt Largest(ReadOnlySpan<uint> texels, int width, int height, uint colour, ReadOnlySpan<RectInt> taken, int[] heights, int[] stack)
    {
        Array.Clear(heights, 0, width + 1);
        var best = default(RectInt);
        long bestArea = 0;
        for (int y = 0; y < height; y++)
        {
            var row = texels.Slice(y * width, width);
            for (int x = 0; x < width; x++)
                heights[x] = row[x] == colour && !InAny(taken, x, y) ? heights[x] + 1 : 0;
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                int h = x < width ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    int tall = heights[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    long area = (long)tall * (x - left);
                    if (area > bestArea && tall >= MinSide && x - left >= MinSide)
                    {
                        bestArea = area;
                        best = new RectInt(left, y - tall + 1, x - left, tall);
                    }
                }
                stack[top++] = x;
            }
        }
        return best;
    }

    private static bool InAny(ReadOnlySpan<RectInt> rectangles, int x, int y)
    {
        foreach (var r in rectangles)
            if (x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height) return true;
        return false;
    }
}
