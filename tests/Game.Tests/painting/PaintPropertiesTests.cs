/*
 * Checks how a brush component turns its settings into the plain values painting uses: colour
 * bytes, channel flags and stamp pixels. Colour and mask can be set on a new component without
 * Initialize, while the stamp is read by Initialize. The last test checks that a drawer can create
 * such a brush for itself.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

public sealed class PaintPropertiesTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The product is capped at 255: 0.5 gives 128 and 0.25 gives 64, while 1 would give 256 and
    /// 1.5 would give 384, and both end as 255.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.25f, 64)]
    [InlineData(0f, 0)]
    [InlineData(1.5f, 255)]
    public void A_custom_colour_becomes_bytes_of_its_components_times_256(float component, int expected)
    {
        var brush = new GameObject("brush").AddComponent<PaintProperties>();
        brush.SetCustomColor(true, new Color(component, component, component, component));
        Assert.Equal(((byte)expected, (byte)expected, (byte)expected, (byte)expected), (brush.CustomR, brush.CustomG, brush.CustomB, brush.CustomA));
        Assert.True(brush.UseCustomColor);
    }

    /// <summary>
    /// The flags follow the mask exactly, so None switches all four channels off.
    /// </summary>
    [Theory]
    [InlineData(ChannelMask.None, false, false, false, false)]
    [InlineData(ChannelMask.R, true, false, false, false)]
    [InlineData(ChannelMask.G | ChannelMask.A, false, true, false, true)]
    [InlineData(ChannelMask.R | ChannelMask.G | ChannelMask.B | ChannelMask.A, true, true, true, true)]
    public void The_channel_mask_sets_the_four_channel_flags(ChannelMask mask, bool r, bool g, bool b, bool a)
    {
        var brush = new GameObject("brush").AddComponent<PaintProperties>();
        brush.SetChannelMask(mask);
        Assert.Equal((r, g, b, a), (brush.DrawRed, brush.DrawGreen, brush.DrawBlue, brush.DrawAlpha));
    }

    [Fact]
    public void A_brush_without_a_stamp_logs_and_still_initialises_with_every_channel()
    {
        var brush = new GameObject("brush").AddComponent<PaintProperties>();
        brush.Initialize();
        // A missing stamp is reported but is not fatal, since a fill brush, for one, works without
        // it.
        Assert.Contains("No stamp specified :(", _engine.Log.Errors);
        Assert.True(brush.Initialized);
        // No mask was set, so this is the default: all channels are drawn.
        Assert.True(brush.DrawRed && brush.DrawGreen && brush.DrawBlue && brush.DrawAlpha);
    }

    [Fact]
    public void A_stamp_gives_its_size_and_bytes()
    {
        var brush = new GameObject("brush").AddComponent<PaintProperties>();
        brush.Initialize(PaintingKit.Solid(3, 2, new Color32(1, 2, 3, 4), "stamp"));
        // 3 × 2 pixels at four bytes each make 24 bytes.
        Assert.Equal((3, 2, 24), (brush.StampWidth, brush.StampHeight, brush.StampPixels.Length));
        // The first pixel's bytes stand in the order R, G, B, A.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, brush.StampPixels[..4]);
    }

    [Fact]
    public void A_drawer_makes_its_own_brush_on_a_child_object()
    {
        var drawer = new GameObject("pen").AddComponent<PaintingDrawerOnCall>();
        drawer.AddNewPaintProperties();
        Assert.Equal("PaintProperties", drawer.PaintProperties!.GameObject.Name);
        Assert.Same(drawer.Transform, drawer.PaintProperties.Transform.Parent);
        // The new brush is ready for use without a separate Initialize call.
        Assert.True(drawer.PaintProperties.Initialized);
    }
}
