namespace BravikWorld.Engine;

/// <summary>
/// The part of a raster with any cover: the rows and columns holding a texel that is not fully transparent, with a
/// transparent texel kept around them so a filtered draw of the part samples its edges as it sampled the whole.
/// </summary>
internal static class CoveredPart
{
    /// <summary>Texels of transparent border kept around the cover.</summary>
    public const int Margin = 2;

    /// <summary>
    /// The covered part of <paramref name="pixels"/> (bottom row first) in texels from the bottom-left, or the whole
    /// raster when trimming would not leave out at least a quarter of it (an empty raster stays whole).
    /// </summary>
    public static RectInt Of(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var whole = new RectInt(0, 0, width, height);
        int minX = width, maxX = -1, minY = height, maxY = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int first = -1;
            for (int x = 0; x < width; x++)
            {
                if (row[x].A == 0) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            int last = first;
            for (int x = width - 1; x > first; x--)
            {
                if (row[x].A == 0) continue;
                last = x;
                break;
            }
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
            if (y < minY) minY = y;
            maxY = y;
        }
        if (maxY < 0) return whole;
        minX = Math.Max(0, minX - Margin);
        minY = Math.Max(0, minY - Margin);
        maxX = Math.Min(width - 1, maxX + Margin);
        maxY = Math.Min(height - 1, maxY + Margin);
        var part = new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return (long)part.Width * part.Height * 4 <= (long)width * height * 3 ? part : whole;
    }

    /// <summary>The texels of <paramref name="part"/> of <paramref name="pixels"/>, copied into pixels of its own.</summary>
    public static NativePixels Copy(NativePixels pixels, int width, RectInt part)
    {
        var copy = new NativePixels(part.Width, part.Height);
        var from = pixels.Span;
        var to = copy.Span;
        for (int y = 0; y < part.Height; y++)
            from.Slice((part.Y + y) * width + part.X, part.Width).CopyTo(to.Slice(y * part.Width, part.Width));
        return copy;
    }
}
