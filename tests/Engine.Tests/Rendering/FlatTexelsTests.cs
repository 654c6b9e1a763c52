namespace BravikWorld.Engine.Tests;

/// <summary>Which rectangles of a picture a frame drawn in part may take as painting one colour wherever its draw moves.</summary>
public class FlatTexelsTests
{
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 Ink = new(43, 33, 71, 255);

    private const int Width = 128, Height = 64;

    public static TheoryData<string, Color32, RectInt[], RectInt[]> Cases => new()
    {
        // White plates on an ink ground (its middle texel, 64 by 32, in the first): the plates themselves.
        { "one plate", White, new[] { new RectInt(10, 10, 108, 44) }, new[] { new RectInt(10, 10, 108, 44) } },
        { "two plates", White, new[] { new RectInt(10, 10, 60, 44), new RectInt(74, 10, 44, 44) }, new[] { new RectInt(10, 10, 60, 44), new RectInt(74, 10, 44, 44) } },
        // A strip too thin to keep clear of a draw's sampling on both sides is not taken.
        { "a thin strip beside", White, new[] { new RectInt(10, 10, 60, 44), new RectInt(74, 10, 20, 44) }, new[] { new RectInt(10, 10, 60, 44) } },
        // The middle texel only partly opaque: what lies under it shows, so nothing is flat.
        { "half-opaque plate", new Color32(255, 255, 255, 128), new[] { new RectInt(10, 10, 108, 44) }, Array.Empty<RectInt>() },
        // A texel one level off splits the plate: the largest part beside it.
        { "one texel off", White, new[] { new RectInt(10, 10, 108, 44), new RectInt(30, 20, 1, 1) }, new[] { new RectInt(31, 10, 87, 44) } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_largest_rectangles_of_the_middle_colour_are_found(string name, Color32 fill, RectInt[] plates, RectInt[] expected)
    {
        var pixels = new Color32[Width * Height];
        Paint(pixels, new RectInt(8, 8, 112, 48), Ink);
        for (int i = 0; i < plates.Length; i++)
            // A plate of one texel is the odd one, a level off.
            Paint(pixels, plates[i], plates[i].Width == 1 ? new Color32(254, 255, 255, 255) : fill);
        Span<RectInt> found = stackalloc RectInt[FlatTexels.MaxRectangles];
        int count = FlatTexels.Of(pixels, Width, Height, found);
        Assert.True(expected.AsSpan().SequenceEqual(found[..count]), $"{name}: found {string.Join(", ", found[..count].ToArray())}");
    }

    [Fact]
    public void A_picture_with_a_clear_middle_has_none()
    {
        var pixels = new Color32[Width * Height];
        Paint(pixels, new RectInt(8, 8, 40, 48), Ink);
        Span<RectInt> found = stackalloc RectInt[FlatTexels.MaxRectangles];
        Assert.Equal(0, FlatTexels.Of(pixels, Width, Height, found));
    }

    private static void Paint(Color32[] pixels, RectInt area, Color32 colour)
    {
        for (int y = area.Y; y < area.Y + area.Height; y++)
            for (int x = area.X; x < area.X + area.Width; x++)
                pixels[y * Width + x] = colour;
    }

    [Fact]
    public void A_picture_too_small_for_a_rectangle_a_draw_could_leave_out_has_none()
    {
        var pixels = Enumerable.Repeat(White, 16 * 16).ToArray();
        Span<RectInt> found = stackalloc RectInt[FlatTexels.MaxRectangles];
        Assert.Equal(0, FlatTexels.Of(pixels, 16, 16, found));
    }

    [Fact]
    public void A_write_to_the_pixels_forgets_the_rectangles()
    {
        var texture = new Texture2D(64, 64);
        texture.SetPixels32(Enumerable.Repeat(White, 64 * 64).ToArray());
        texture.Apply();
        texture.NoteFlatTexels(new[] { new RectInt(0, 0, 64, 64) });
        Assert.Equal(1, texture.FlatTexelRectangles.Length);
        texture.SetPixel32(3, 3, Ink);
        texture.Apply();
        Assert.True(texture.FlatTexelRectangles.IsEmpty);
    }
}
