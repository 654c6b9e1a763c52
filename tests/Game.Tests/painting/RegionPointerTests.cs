/*
 * Feeds a region painter through a UI panel with scripted fingers and checks which pixels turn red
 * and when the stroke starts and ends. Rig builds the camera, page, canvas and panel and must run
 * first, because Screen needs its camera to turn world points into finger positions. The page is
 * 16 pixels over 8 units, so world x becomes pixel column (x + 4) * 2. The tests check state
 * straight after a finger call, so the call must have carried the event through the engine.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting;

/// <summary>A region painter fed by UI pointer events: fingers on a see-through panel over the page.</summary>
public sealed class RegionPointerTests : IDisposable
{
    private const int Size = 16;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;
    private Camera? _camera;

    /// <summary>
    /// The finger script needs the engine, and a C# field initialiser cannot refer to another
    /// instance field, so it is created here, after the engine.
    /// </summary>
    public RegionPointerTests() => _fingers = new FingerScript(_engine);

    public void Dispose() => _engine.Dispose();

    private Vector2 Screen(float worldX, float worldY)
    {
        var screen = _camera!.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Counts exact red in the shown texture, so a pixel with blended or missing paint does not
    /// count.
    /// </summary>
    private static int RedPixels(ChannelsPainting painting, Func<int, int, bool> where)
    {
        var texture = painting.GetTexture()!;
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (where(x, y) && texture.GetPixel32(x, y) == Red) count++;
        return count;
    }

    /// <summary>
    /// An 8 x 8 unit page (left region x below 8, right region from 8) seen by the main camera, and a panel over
    /// the whole screen on a canvas of the given kind, holding the pointer feed.
    /// </summary>
    private (MultiChannelsPainting Page, ChannelsPaintingTouch2D Feed) Rig(RenderMode mode)
    {
        var raycast = RaycastScene.Camera("camera", 0f, depth: 0f);
        raycast.GameObject.Tag = Camera.MainCameraTag;
        _camera = raycast.Camera;
        var page = RegionKit.Page<MultiChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        page.SystemMemoryMegabytes = static () => 0;
        page.AddChannel(RegionKit.Shape(Size, Size, (x, _) => x < 8, RegionKit.White));
        page.AddChannel(RegionKit.Shape(Size, Size, (x, _) => x >= 8, RegionKit.White));
        page.SetBrushStrokes(PaintingKit.Solid(4, 4, RegionKit.White), 4);
        page.SetPaintByColor(new Color(1f, 0f, 0f, 1f));

        var canvas = UiBuilder.CreateCanvas("Paint Canvas", new Vector2(1920f, 1080f));
        canvas.RenderMode = mode;
        // An overlay canvas draws without a camera, so just the camera mode is given one.
        if (mode == RenderMode.ScreenSpaceCamera) canvas.WorldCamera = _camera;
        var panel = UiBuilder.CreatePanel(canvas.Transform, "Paint Area", new Color(1f, 1f, 1f, 0f));
        panel.RectTransform.Stretch();
        var feed = panel.GameObject.AddComponent<ChannelsPaintingTouch2D>();
        feed.ChannelsPainting = page;
        // One frame passes over the new objects before the first finger touches them.
        _engine.Step();
        return (page, feed);
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    public void A_drag_paints_the_region_it_began_in_and_a_lift_ends_it(RenderMode mode)
    {
        var (page, feed) = Rig(mode);
        _fingers.Put(0, Screen(-3f, 0f));
        Assert.True(feed.IsInTouch);
        Assert.True(page.IsInPainting);
        _fingers.Put(0, Screen(-1.5f, 0f));
        // The finger goes from column 2 through 5 to 14, well inside the right region, yet the
        // stroke stays bound to the left one until the lift.
        _fingers.Put(0, Screen(3f, 0f));
        _fingers.Lift(0);

        Assert.True(RedPixels(page, (x, _) => x < 8) > 10, "the left region shows the stroke");
        Assert.Equal(0, RedPixels(page, (x, _) => x >= 8));
        Assert.Equal(0f, page.GetMinDrewRateOfChannels()[1]);
        Assert.False(feed.IsInTouch);
        Assert.False(page.IsInPainting);
    }

    [Fact]
    public void A_second_finger_paints_nothing_and_its_lift_does_not_end_the_stroke()
    {
        var (page, feed) = Rig(RenderMode.ScreenSpaceCamera);
        _fingers.Put(0, Screen(-3f, 3f));
        _fingers.Put(1, Screen(-3f, -3f));
        // Finger 1 moves along row 2 and finger 0 stays at row 14. The 4-pixel brush cannot reach
        // from one half to the other, so red below row 8 could come from finger 1 alone.
        _fingers.Put(1, Screen(-1f, -3f));
        _fingers.Lift(1);
        Assert.Equal(0, RedPixels(page, (_, y) => y < 8));
        Assert.True(feed.IsInTouch);

        _fingers.Put(0, Screen(-1f, 3f));
        Assert.True(RedPixels(page, (_, y) => y >= 8) > 10, "the first finger still paints");
        _fingers.Lift(0);
        Assert.False(page.IsInPainting);
    }

    [Fact]
    public void A_finger_that_slides_off_the_panel_still_ends_the_stroke_when_lifted()
    {
        var (page, feed) = Rig(RenderMode.ScreenSpaceCamera);
        var panel = feed.GameObject.GetComponent<RectTransform>()!;
        panel.AnchorMin = new Vector2(0.25f, 0f);
        panel.AnchorMax = new Vector2(0.75f, 1f);
        // A frame must pass for the panel to take its new, narrower anchors before the finger
        // lands on it.
        _engine.Step();

        _fingers.Put(0, Screen(-2f, 0f));
        _fingers.Put(0, Screen(-1f, 0f));
        // Far outside the panel and the page, so the lift does not happen over the panel that
        // began the stroke.
        _fingers.Put(0, Screen(-80f, 0f));
        _fingers.Lift(0);
        Assert.False(feed.IsInTouch);
        Assert.False(page.IsInPainting);

        // The next press starts a new stroke.
        _fingers.Put(2, Screen(2f, 2f));
        // A different finger can start a stroke, which shows that the feed no longer holds the
        // first one.
        Assert.True(feed.IsInTouch);
        _fingers.Lift(2);
    }
}
