/*
 * Pins down the pixel arithmetic of the region mask, which packs one bit per pixel and keeps a
 * running count, and of the colour record, which wraps a flat colour array. Both turn (x, y) into
 * x + y * width, counted from the bottom row, so the tests write through one form of address and
 * read back through another. They need no engine or shared state; each test builds its own small
 * mask or record. Several expected values come from bounding the flat index rather than x and y.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting;

public sealed class RegionMaskTests
{
    private static readonly Color32 Opaque = new(10, 20, 30, 255);

    [Fact]
    public void One_opaque_pixel_sets_one_bit_at_its_bottom_up_index()
    {
        var colors = new Color32[16];
        // 1 + 2 * 4 = 9 is column 1, row 2, and falls in word 0 as bit 9, so all three ways of
        // asking must agree.
        colors[1 + 2 * 4] = Opaque;
        var mask = new TexturePixelBitSign(colors, 4, 4);
        Assert.Equal(1, mask.TotalVisiblePixelCount);
        Assert.True(mask.GetSignByIndex(9));
        Assert.True(mask.GetSignByXY(1, 2));
        Assert.True(mask.GetSignByBitIndex(0, 9));
        Assert.False(mask.GetSignByIndex(8));
    }

    [Fact]
    public void A_texture_mask_counts_pixels_with_any_alpha()
    {
        var texture = new Texture2D(3, 1);
        // Alpha 1 is the smallest that counts as visible; pixel (1, 0) is left unset and must read
        // as clear.
        texture.SetPixel32(0, 0, new Color32(0, 0, 0, 1));
        texture.SetPixel32(2, 0, Opaque);
        var mask = new TexturePixelBitSign(texture);
        Assert.Equal(2, mask.TotalVisiblePixelCount);
        Assert.Equal(new[] { true, false, true }, new[] { mask.GetSignByIndex(0), mask.GetSignByIndex(1), mask.GetSignByIndex(2) });
    }

    [Fact]
    public void The_count_follows_only_changing_bits()
    {
        var mask = new TexturePixelBitSign(4, 4);
        mask.SetSignByIndex(5, true);
        // Repeating the same value must leave the count alone, or the completion rates built on it
        // would drift.
        mask.SetSignByIndex(5, true);
        Assert.Equal(1, mask.TotalVisiblePixelCount);
        mask.SetSignByIndex(5, false);
        mask.SetSignByIndex(5, false);
        Assert.Equal(0, mask.TotalVisiblePixelCount);
        Assert.False(mask.GetSignByIndex(5));
    }

    [Fact]
    public void A_size_not_a_multiple_of_the_word_keeps_every_pixel()
    {
        var mask = new TexturePixelBitSign(5, 5);
        // 25 pixels do not fill a 32-bit word; the multiples of 3 from 0 to 24 give the nine set
        // bits.
        for (int i = 0; i < 25; i++) mask.SetSignByIndex(i, i % 3 == 0);
        Assert.Equal(9, mask.TotalVisiblePixelCount);
        for (int i = 0; i < 25; i++) Assert.Equal(i % 3 == 0, mask.GetSignByIndex(i));
    }

    /// <summary>
    /// An 8 x 8 mask needs 64 bits, so words 0 and 1 exist, each with bits 0 to 31. Each row steps
    /// just outside one of those limits or well past it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 32)]
    public void Words_and_bits_outside_the_mask_read_false_and_are_ignored(int word, int bit)
    {
        var mask = new TexturePixelBitSign(8, 8);
        mask.SetSignByBitIndex(word, bit, true);
        Assert.False(mask.GetSignByBitIndex(word, bit));
        Assert.Equal(0, mask.TotalVisiblePixelCount);
    }

    [Fact]
    public void Indices_outside_the_mask_read_false_and_are_ignored()
    {
        var mask = new TexturePixelBitSign(4, 4);
        mask.SetSignByIndex(-1, true);
        mask.SetSignByIndex(1000, true);
        Assert.False(mask.GetSignByIndex(-1));
        Assert.False(mask.GetSignByIndex(1000));
        Assert.Equal(0, mask.TotalVisiblePixelCount);
    }

    [Fact]
    public void Texture_coordinate_one_reads_the_first_pixel_of_the_next_row()
    {
        var mask = new TexturePixelBitSign(4, 4);
        // With u = 1 the column is 1 * 4 = 4, and 4 + 0 * 4 = 4 is the index of pixel (0, 1).
        mask.SetSignByIndex(4, true);
        Assert.True(mask.GetSignByUV(new Vector2(1f, 0f)));
        Assert.False(mask.GetSignByUV(new Vector2(0f, 0f)));
    }

    [Fact]
    public void Colour_lookups_bound_only_the_flat_index()
    {
        var colors = new Color32[4];
        colors[2] = Opaque;
        var record = new TextureColors32Info(colors, 2, 2);
        Assert.Equal(TextureColors32Info.Clean_Color32, record.GetColorByXY(-1, 0));
        Assert.Equal(TextureColors32Info.Clean_Color32, record.GetColorByIndex(4));
        // Column 2 is past the row's end, but 2 + 0 * 2 = 2 is a valid index and gives pixel (0,
        // 1). By contrast, (0, 5) gives 10, which is past the array and reads as clear.
        Assert.Equal(Opaque, record.GetColorByXY(2, 0));
        Assert.Equal(0, record.GetAlphaByXY(0, 5));
        Assert.Equal(1f, record.GetAlpha01ByXY(0, 1));
    }

    [Theory]
    [InlineData(0.25f, 0f, 0)] // 0.5 rounds to even 0
    [InlineData(0.75f, 0f, 2)] // 1.5 rounds to even 2
    [InlineData(0.3f, 0.3f, 3)]
    public void Texture_coordinates_round_halves_to_even(float u, float v, int expectedIndex)
    {
        var colors = new Color32[16];
        // Red holds the index, so the result shows which entry was read: 0.3 * 2 = 0.6 rounds to 1
        // on both axes, giving 1 + 1 * 2 = 3.
        for (int i = 0; i < 16; i++) colors[i] = new Color32((byte)i, 0, 0, 255);
        var record = new TextureColors32Info(colors, 2, 2);
        Assert.Equal(expectedIndex, record.GetColorByUV(new Vector2(u, v)).R);
    }

    [Fact]
    public void Shared_records_see_each_others_changes()
    {
        var first = new TextureColors32Info(3, 2);
        var second = new TextureColors32Info(first);
        // The second record uses the first one's array, not a copy: index 4 is 1 + 1 * 3, pixel
        // (1, 1) of a page 3 wide.
        second.Colors32[4] = Opaque;
        Assert.Equal(Opaque, first.GetColorByXY(1, 1));
        Assert.Equal(6, first.Colors32.Length);
    }
}
