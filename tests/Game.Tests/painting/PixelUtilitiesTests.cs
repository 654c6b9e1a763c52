/*
 * Checks the pixel helpers: byte clamping, block copies, colour conversion, stroke handles,
 * texture copies and the hue model. Most tests feed small inputs whose results can be worked out
 * by hand and compare exact values. No test engine is created, as these calls work on plain values
 * and textures.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting;

public sealed class PixelUtilitiesTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Values outside 0 to 255
    /// stop at the nearer end, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(127.49f, 127)]
    [InlineData(254.6f, 255)]
    [InlineData(300f, 255)]
    [InlineData(float.NaN, 0)]
    public void Float_bytes_clamp_and_round_halves_to_even(float value, int expected) => Assert.Equal((byte)expected, Utils.ClampByte(value));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(200, 200)]
    [InlineData(256, 255)]
    public void Whole_bytes_clamp(int value, int expected) => Assert.Equal((byte)expected, Utils.ClampByte(value));

    /// <summary>
    /// Writes the pixel's index into its first byte and leaves the other three at zero, so reading
    /// every fourth byte of a block tells which pixels were copied.
    /// </summary>
    private static byte[] Numbered(int pixels)
    {
        var bytes = new byte[pixels * 4];
        for (int p = 0; p < pixels; p++) bytes[p * 4] = (byte)p;
        return bytes;
    }

    [Fact]
    public void A_block_is_copied_row_by_row_from_its_lower_left_pixel()
    {
        // A 4-pixel-wide buffer of 3 rows whose red byte numbers the pixel.
        var block = Utils.GetSubBytes(Numbered(12), 1, 1, 2, 2, 4);
        // Pixel (1, 1) in a row of 4 is 1 + 1 * 4 = 5; the next row starts 4 further on, at 9.
        Assert.Equal(new byte[] { 5, 6, 9, 10 }, new[] { block[0], block[4], block[8], block[12] });
    }

    [Fact]
    public void A_block_past_the_end_of_the_source_keeps_the_rest_zero()
    {
        var block = Utils.GetSubBytes(Numbered(12), 2, 2, 2, 2, 4);
        // The second row would start at 2 + 3 * 4 = 14, past the 12 source pixels, so it stays
        // zero while the block keeps its full 2 * 2 * 4 bytes.
        Assert.Equal(new byte[] { 10, 11, 0, 0 }, new[] { block[0], block[4], block[8], block[12] });
        Assert.Equal(16, block.Length);
    }

    [Fact]
    public void Bytes_become_colour_records_in_order()
    {
        var colours = Utils.BytesToColor([1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Equal(new[] { new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8) }, colours);
    }

    [Fact]
    public void Stroke_handles_never_repeat()
    {
        // ToList matters: the query is read several times below, and a lazy one would draw new
        // handles on each pass.
        var handles = Enumerable.Range(0, 1000).Select(_ => Utils.GetPaintingHandle()).ToList();
        Assert.Equal(handles.Count, handles.Distinct().Count());
        Assert.True(handles.Zip(handles.Skip(1)).All(static pair => pair.Second == pair.First + 1));
    }

    [Fact]
    public void A_texture_copy_is_named_after_its_source_and_holds_its_pixels()
    {
        var source = PaintingKit.Solid(3, 2, new Color32(9, 8, 7, 6), "shirt");
        // Marks the last pixel, so the copy is compared on more than one uniform colour.
        source.SetPixel32(2, 1, new Color32(1, 1, 1, 1));
        var copy = Utils.CopyTexture(source);
        Assert.Equal("shirt_Copy", copy.Name);
        Assert.Equal(source.GetPixels32(), copy.GetPixels32());
        Assert.NotSame(source, copy);
    }

    /// <summary>
    /// Hue 0 and hue 360 both mean red. A halfway channel is 127, because 127.5 loses its fraction.
    /// </summary>
    public static TheoryData<float, byte, byte, byte> Hues => new()
    {
        { 360f, 255, 0, 0 },
        { 0f, 255, 0, 0 },
        { 60f, 255, 255, 0 },
        { 120f, 0, 255, 0 },
        { 180f, 0, 255, 255 },
        { 240f, 0, 0, 255 },
        { 300f, 255, 0, 255 },
        // Between the corners the middle channel is halfway.
        { 30f, 255, 127, 0 },
        { 90f, 127, 255, 0 },
        { 150f, 0, 255, 127 },
        { 210f, 0, 127, 255 },
        { 270f, 127, 0, 255 },
        { 330f, 255, 0, 127 },
    };

    // The channels as computed, not clamped into bytes: a channel of 1 or more is a fault, not full colour.
    [Theory]
    [MemberData(nameof(Hues))]
    public void Saturated_hues_give_the_colour_wheel(float hue, byte r, byte g, byte b)
    {
        var colour = HSBColorModel.FromAhsb(255, hue, 1f, 0.5f);
        Assert.Equal((r / 255f, g / 255f, b / 255f, 1f), (colour.R, colour.G, colour.B, colour.A));
    }

    [Fact]
    public void No_saturation_gives_grey_of_the_brightness()
    {
        // With zero saturation the hue of 200 has no influence. Brightness 0.5 becomes 127 of 255,
        // and alpha 51 of 255 is 0.2.
        var colour = HSBColorModel.FromAhsb(51, 200f, 0f, 0.5f);
        Assert.Equal(127f / 255f, colour.R, 5);
        Assert.Equal(colour.R, colour.B);
        Assert.Equal(0.2f, colour.A, 5);
    }

    [Theory]
    [InlineData(256, 0f, 1f, 0.5f, "alpha", "Value must be within a range of 0 - 255.")]
    [InlineData(255, 360.5f, 1f, 0.5f, "hue", "Value must be within a range of 0 - 360.")]
    [InlineData(255, 10f, 1.5f, 0.5f, "saturation", "Value must be within a range of 0 - 1.")]
    [InlineData(255, 10f, 1f, -0.1f, "brightness", "Value must be within a range of 0 - 1.")]
    public void Out_of_range_arguments_fail_naming_the_argument(int alpha, float hue, float saturation, float brightness, string name, string message)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => HSBColorModel.FromAhsb(alpha, hue, saturation, brightness));
        Assert.Equal(name, error.ParamName);
        // Only the start is compared, because .NET appends the parameter name to the message.
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void The_rainbow_walks_the_hues_and_wraps_only_past_one()
    {
        var provider = new RainbowColorProvider();
        // A step of 0.25 is 90 degrees and is added before the colour is made, so the first colour
        // is 90, not 0. The fourth call reaches exactly 1 and gives 360; the fifth passes 1 and
        // gives 90 again.
        var expected = new[] { 90f, 180f, 270f, 360f, 90f };
        foreach (float hue in expected)
            Assert.Equal((Color32)HSBColorModel.FromAhsb(255, hue, 1f, 0.5f), (Color32)provider.GetRainbowColors(0.25f));
    }
}
