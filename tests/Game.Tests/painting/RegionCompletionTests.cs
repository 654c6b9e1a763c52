/*
 * Checks that paint stays inside the current region of a page and that the finished share is
 * counted per region and for the whole page. RegionPage builds the page, Touch adds the camera and
 * finger input, Stroke plays a drag, and RedPixels counts the result directly from the texture,
 * independently of the reported rates. Touch has to come before Stroke, because Screen needs the
 * camera it stores. Tests that choose the region by hand skip the finger input altogether.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting;

/// <summary>A 16 x 16 page with a left, a right and an empty region, painted by a finger on the screen.</summary>
public sealed class RegionCompletionTests : IDisposable
{
    private const int Size = 16;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;
    private Camera? _camera;

    public RegionCompletionTests() => _fingers = new FingerScript(_engine);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The left and right regions hold 128 of the 256 pixels each; the third has no pixels and must
    /// report a rate of 0. Memory is fixed at 4096 so that results do not depend on the machine,
    /// and the white stamp is coloured red by SetPaintByColor.
    /// </summary>
    private static MultiChannelsPainting RegionPage(bool withRegions = true)
    {
        var painting = RegionKit.Page<MultiChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        painting.SystemMemoryMegabytes = static () => 4096;
        if (withRegions)
        {
            painting.AddChannel(RegionKit.Shape(Size, Size, (x, _) => x < Size / 2, RegionKit.White));
            painting.AddChannel(RegionKit.Shape(Size, Size, (x, _) => x >= Size / 2, RegionKit.White));
            painting.AddChannel(new TexturePixelBitSign(Size, Size));
        }
        painting.SetBrushStrokes(PaintingKit.Solid(4, 4, RegionKit.White), 4);
        painting.SetPaintByColor(new Color(1f, 0f, 0f, 1f));
        return painting;
    }

    private ChannelsPaintingTouch3D Touch(ChannelsPainting painting)
    {
        _camera = RaycastScene.Camera("camera", 0f, depth: 0f).Camera;
        var receiver = painting.GameObject.AddComponent<KezRaycastReceiver>();
        var touch = painting.GameObject.AddComponent<ChannelsPaintingTouch3D>();
        touch.ChannelsPainting = painting;
        touch.RaycastReceiver = receiver;
        // Runs after the painting and receiver are assigned, and one engine step follows before
        // any finger is put down.
        touch.Initialize();
        _engine.Step();
        return touch;
    }

    private Vector2 Screen(float worldX, float worldY)
    {
        var screen = _camera!.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Counts exact matches with Red only, so a pixel of blended colour is left out. The filter
    /// sees just the column, which is enough as the regions split at x = 8.
    /// </summary>
    private static int RedPixels(ChannelsPainting painting, Func<int, bool> column)
    {
        var texture = painting.GetTexture()!;
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (column(x) && texture.GetPixel32(x, y) == Red) count++;
        return count;
    }

    /// <summary>
    /// Puts the same finger down at the start, the midpoint and the end, then lifts it to finish
    /// the stroke.
    /// </summary>
    private void Stroke(float fromX, float toX, float y)
    {
        _fingers.Put(0, Screen(fromX, y));
        _fingers.Put(0, Screen((fromX + toX) / 2f, y));
        _fingers.Put(0, Screen(toX, y));
        _fingers.Lift(0);
    }

    [Fact]
    public void A_brush_over_the_whole_page_completes_only_the_current_region()
    {
        var painting = RegionPage();
        painting.SetCurrentChannelInfo(0);
        painting.SetBrushSize(40);
        // Equal start and end points place the brush at the centre. At size 40 it covers the
        // 16-pixel page, yet only region 0 takes paint: 128 of 128 there, 128 of 256 overall.
        painting.PaintLineByUV(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Assert.Equal(new[] { 1f, 0f, 0f }, painting.GetMinDrewRateOfChannels());
        Assert.Equal(0.5f, painting.DrewPixelRate);
        Assert.Equal(Size * Size / 2, RedPixels(painting, _ => true));
    }

    [Fact]
    public void A_finger_stroke_stays_in_the_region_it_started_in_and_counts_there()
    {
        var painting = RegionPage();
        Touch(painting);
        // From the left region across the border into the right one.
        Stroke(-3f, 3f, 0f);

        int left = RedPixels(painting, x => x < Size / 2);
        // Only a lower bound, since the exact count depends on how the stamps fall; the rate below
        // is then checked against the counted pixels.
        Assert.True(left > 20, $"left region painted {left} pixels");
        Assert.Equal(0, RedPixels(painting, x => x >= Size / 2));
        Assert.Equal(new[] { left / 128f, 0f, 0f }, painting.GetMinDrewRateOfChannels());
        // Lifting the finger leaves no region current, which is shown as -1.
        Assert.Equal(-1, painting.CurrentChannelIndex);
        Assert.False(painting.IsInPainting);
    }

    [Fact]
    public void A_stroke_soon_after_the_last_keeps_its_region_and_a_later_one_picks_anew()
    {
        var painting = RegionPage();
        Touch(painting);
        Stroke(-3f, -2f, 2f);
        // This stroke lies wholly in the right region but follows at once, so it is still bound to
        // the left one and leaves no red on the right.
        Stroke(2f, 3f, -2f);
        Assert.Equal(0, RedPixels(painting, x => x >= Size / 2));

        // Lets 60 frames pass without a finger, enough for the remembered region to be dropped.
        _engine.Step(60, FingerScript.Frame);
        Stroke(2f, 3f, -2f);
        Assert.True(RedPixels(painting, x => x >= Size / 2) > 0);
        Assert.True(painting.GetMinDrewRateOfChannels()[1] > 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_without_regions_reports_no_region_rates_and_paints_only_when_free(bool onlyInRegion)
    {
        var painting = RegionPage(withRegions: false);
        painting.OnlyPaintInChannel = onlyInRegion;
        Touch(painting);
        Stroke(-3f, 3f, 0f);
        Assert.Empty(painting.GetMinDrewRateOfChannels());
        int red = RedPixels(painting, _ => true);
        // Covers both cases: nothing is painted when paint is limited to regions, and something is
        // when it is not.
        Assert.Equal(onlyInRegion, red == 0);
        Assert.Equal(red / 256f, painting.DrewPixelRate);
    }

    [Fact]
    public void The_current_regions_outline_shows_only_on_a_large_memory_device()
    {
        var painting = RegionPage();
        painting.SetCurrentChannelInfo(1);
        var outline = painting.ChannelOutlineTexture!;
        // Pixel (8, 0) lies on the edge of the right region and is opaque in the outline; (0, 0)
        // belongs to the left region and stays transparent.
        Assert.Equal(255, outline.GetPixel32(Size / 2, 0).A);
        Assert.Equal(0, outline.GetPixel32(0, 0).A);
        Assert.Same(outline, painting.MeshRenderer!.Material.GetTexture(MultiChannelsPainting.ChannelTxrPropertyName));

        var small = RegionPage();
        // Replaced after the regions were added but before one is selected, so the lower figure is
        // in place when the outline would be made.
        small.SystemMemoryMegabytes = static () => 1100;
        small.SetCurrentChannelInfo(1);
        Assert.Null(small.ChannelOutlineTexture);
        // The real reading varies by machine, so only its sign is checked.
        Assert.True(SystemMemory.TotalMegabytes > 0);
    }
}
