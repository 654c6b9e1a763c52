using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Where in a texture's coordinates a draw can leave anything behind: outside this box both bilinear and point
/// sampling read only texels of alpha 0, which the window's blending leaves the pixel under them exactly as it was.
/// A picture's raster is mostly a shape on a clear ground, so a moved or breathing picture changes far fewer pixels
/// than its quad covers. The box reaches half a texel past the outermost visible texels and a texel more for
/// rounding; one touching an edge of the texture runs on without end, since clamped sampling repeats that edge.
/// </summary>
internal readonly record struct VisibleUv(float UMin, float VMin, float UMax, float VMax)
{
    public static VisibleUv None => new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public static VisibleUv All => new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public bool IsNone => UMin > UMax || VMin > VMax;

    public VisibleUv Union(VisibleUv other)
        => new(MathF.Min(UMin, other.UMin), MathF.Min(VMin, other.VMin), MathF.Max(UMax, other.UMax), MathF.Max(VMax, other.VMax));

    /// <summary>The box of texels <paramref name="x0"/>..<paramref name="x1"/>, <paramref name="y0"/>..<paramref name="y1"/> (inclusive; rows as the texture keeps them).</summary>
    public static VisibleUv OfTexels(int x0, int y0, int x1, int y1, int width, int height)
        => new(Low(x0, width), Low(y0, height), High(x1, width), High(y1, height));

    private static float Low(int first, int size) => first <= 0 ? float.NegativeInfinity : (first - 1f) / size;

    private static float High(int last, int size) => last >= size - 1 ? float.PositiveInfinity : (last + 2f) / size;

    /// <summary>
    /// The visible texels of a picture: rows are looked through from each end until one holds a visible texel, then
    /// each row in between only as far in from either side as the box reaches so far, so the scan costs about the
    /// clear margin.
    /// </summary>
    public static VisibleUv Of(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height) return All;
        var texels = MemoryMarshal.Cast<Color32, uint>(pixels[..(width * height)]);
        int bottom = 0;
        while (bottom < height && First(texels.Slice(bottom * width, width)) < 0) bottom++;
        if (bottom == height) return None;
        int top = height - 1;
        while (First(texels.Slice(top * width, width)) < 0) top--;
        int left = width, right = -1;
        for (int y = bottom; y <= top; y++)
        {
            var row = texels.Slice(y * width, width);
            int first = First(row[..left]);
            if (first >= 0) left = first;
            int last = Last(row[(right + 1)..]);
            if (last >= 0) right += 1 + last;
        }
        return OfTexels(left, bottom, right, top, width, height);
    }

    // Color32 keeps R, G, B, A in that byte order: alpha is a texel's top byte.
    private const uint AlphaMask = 0xFF000000u;

    private static int First(ReadOnlySpan<uint> row)
    {
        for (int i = 0; i < row.Length; i++)
            if ((row[i] & AlphaMask) != 0) return i;
        return -1;
    }

    private static int Last(ReadOnlySpan<uint> row)
    {
        for (int i = row.Length - 1; i >= 0; i--)
            if ((row[i] & AlphaMask) != 0) return i;
        return -1;
    }
}
