/*
 * Drives the touch, drag and on-call drawers through whole engine frames and checks which texels
 * of a page turn red. A test builds a drawer with its brush, sets its options, calls Initialize,
 * and then makes a page that lists the drawer, because a page accepts strokes only from drawers in
 * its list. Input comes from simulated fingers or direct calls, and the page's texture is read
 * after the frames have run. Stroke ids are locked to drawers in the static LockedIds, which is
 * cleared around each test.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting;

/// <summary>Drawers driven as a child drives them: a finger on the screen, a dragged pen, a scripted nozzle.</summary>
public sealed class PaintingDrawerTests : IDisposable
{
    /// <summary>
    /// On the usual 8-unit page this makes two texels a world unit, so world x falls on texel (x +
    /// 4) * 2: -3 is 2, 0 is 8 and 3 is 14.
    /// </summary>
    private const int PageTexels = 16;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;

    public PaintingDrawerTests()
    {
        // The locks are static, so one left over from another test could claim a stroke id used
        // here.
        PaintingDrawerManager.LockedIds.Clear();
        _fingers = new FingerScript(_engine);
    }

    public void Dispose()
    {
        PaintingDrawerManager.LockedIds.Clear();
        _engine.Dispose();
    }

    private static Camera Camera()
    {
        // The type is written as Engine.Camera because inside this class the plain name Camera
        // means this method.
        var go = new GameObject("camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Leaves Initialize to the caller, so that the camera or the multi-texture quality can be set
    /// first. An owner is passed when the drawer must sit on an existing object, such as a toy that
    /// can be dragged.
    /// </summary>
    private static T Drawer<T>(DrawingType type = DrawingType.DrawOver, int stamp = 3, string name = "drawer", GameObject? owner = null) where T : PaintingDrawer, new()
    {
        owner ??= new GameObject(name);
        var drawer = owner.AddComponent<T>();
        var brushOwner = new GameObject(name + " brush");
        drawer.PaintProperties = PaintingKit.Brush(brushOwner, type, PaintingKit.Solid(stamp, stamp, Red, "stamp"));
        return drawer;
    }

    /// <summary>
    /// The drawer goes into the page's list here; a test that needs another list replaces it
    /// afterwards.
    /// </summary>
    private static BravikWorld.Painting.Painting Page(PaintingDrawer drawer, Vector3 position = default, float size = 8f, string name = "page")
    {
        var page = PaintingKit.Page(PaintingKit.Solid(PageTexels, PageTexels, White, name), position, size, name);
        page.PaintingDrawers = [drawer];
        return page;
    }

    /// <summary>
    /// Compares for exact red, which works because the stamp and the white page are both opaque.
    /// </summary>
    private static bool Painted(BravikWorld.Painting.Painting page, int x, int y) => page.GetCurrentTexture()!.GetPixel32(x, y) == Red;

    private static int PaintedCount(BravikWorld.Painting.Painting page) => page.GetCurrentTexture()!.GetPixels32().Count(static p => p == Red);

    private static Vector2 ScreenOf(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void A_finger_stroke_paints_the_texels_under_it_and_uploads_only_its_rectangle()
    {
        var camera = Camera();
        var drawer = Drawer<PaintingDrawerOnTouch>();
        drawer.CameraToUse = camera;
        drawer.Initialize();
        var page = Page(drawer);
        new GameObject("preview").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(page.GetCurrentTexture()!);
        _engine.Step();

        // World (0, 0) is texel (8, 8) of the 8-unit page; world (2, 0) is texel (12, 8).
        _fingers.Put(0, ScreenOf(camera, Vector2.Zero));
        // The 3 × 3 stamp centred on texel 8 covers 7 to 9 both ways.
        Assert.Equal(new RectInt(7, 7, 3, 3), Assert.Single(Assert.Single(_engine.Host.Recorder!.LastFrameUploads).Areas));
        _fingers.Put(0, ScreenOf(camera, new Vector2(2f, 0f)));
        // The first stamp is not uploaded again: the line goes on from centre 9 to centre 12,
        // which covers columns 8 to 13, six in all.
        Assert.Equal(new RectInt(8, 7, 6, 3), Assert.Single(Assert.Single(_engine.Host.Recorder!.LastFrameUploads).Areas));
        _fingers.Lift(0);

        Assert.True(Painted(page, 8, 8) && Painted(page, 10, 8) && Painted(page, 13, 9));
        Assert.False(Painted(page, 14, 8) || Painted(page, 8, 11) || Painted(page, 6, 8));
        // Lifting the finger must release its stroke id.
        Assert.Empty(PaintingDrawerManager.LockedIds);
    }

    [Fact]
    public void Two_fingers_paint_two_strokes_at_once()
    {
        var camera = Camera();
        var drawer = Drawer<PaintingDrawerOnTouch>(stamp: 1);
        drawer.CameraToUse = camera;
        drawer.Initialize();
        var page = Page(drawer);
        _engine.Step();

        InputSimulator.SetTouch(0, ScreenOf(camera, new Vector2(-3f, -3f)));
        InputSimulator.SetTouch(1, ScreenOf(camera, new Vector2(-3f, 3f)));
        _engine.Step();
        // Both fingers move before the next step, so the two strokes advance in the same frame.
        InputSimulator.SetTouch(0, ScreenOf(camera, new Vector2(3f, -3f)));
        InputSimulator.SetTouch(1, ScreenOf(camera, new Vector2(3f, 3f)));
        _engine.Step();

        // Each finger's line runs along its own row; no line joins the two fingers.
        Assert.True(Painted(page, 2, 2) && Painted(page, 14, 2) && Painted(page, 2, 14) && Painted(page, 14, 14));
        Assert.False(Painted(page, 8, 8));
    }

    [Fact]
    public void A_finger_seen_down_again_without_an_up_starts_a_new_stroke()
    {
        var camera = Camera();
        var drawer = Drawer<PaintingDrawerOnTouch>(stamp: 1);
        drawer.CameraToUse = camera;
        drawer.Initialize();
        var page = Page(drawer);
        _engine.Step();
        var input = KezInput.Instance;

        // A simulator reports the same finger down twice; the second down must not draw a line from the first.
        input.HandleFakeTouch(new KezTouch().Init(3, TouchPhase.Began, ScreenOf(camera, new Vector2(-3f, 0f)), Vector2.Zero, 0f, false, true));
        input.HandleFakeTouch(new KezTouch().Init(3, TouchPhase.Began, ScreenOf(camera, new Vector2(3f, 0f)), Vector2.Zero, 0f, false, true));
        _engine.Step();

        Assert.True(Painted(page, 2, 8) && Painted(page, 14, 8));
        // Two single texels. A line between them would have filled row 8 from 2 to 14, which is 13
        // texels.
        Assert.Equal(2, PaintedCount(page));
        // The two downs share one stroke id, and the finger is never lifted, so one lock remains.
        Assert.Single(PaintingDrawerManager.LockedIds);
    }

    [Fact]
    public void A_stamp_brush_paints_once_per_touch()
    {
        var camera = Camera();
        var drawer = Drawer<PaintingDrawerOnTouch>(DrawingType.Stamp);
        drawer.CameraToUse = camera;
        drawer.Initialize();
        var page = Page(drawer);
        _engine.Step();

        _fingers.Put(0, ScreenOf(camera, Vector2.Zero));
        _fingers.Put(0, ScreenOf(camera, new Vector2(3f, 0f)));
        _fingers.Lift(0);

        // One 3 × 3 stamp from the first contact; moving to x = 3 adds nothing.
        Assert.Equal(9, PaintedCount(page));
    }

    [Fact]
    public void A_page_that_does_not_list_the_drawer_is_never_painted()
    {
        var camera = Camera();
        var drawer = Drawer<PaintingDrawerOnTouch>();
        drawer.CameraToUse = camera;
        drawer.Initialize();
        var page = Page(drawer);
        // Takes the drawer off the list again; the finger still passes over the page.
        page.PaintingDrawers = [];
        _engine.Step();

        _fingers.Put(0, ScreenOf(camera, Vector2.Zero));
        _fingers.Lift(0);

        Assert.Equal(0, PaintedCount(page));
    }

    [Fact]
    public void A_dragged_pen_paints_along_its_path()
    {
        var scene = new DragScene();
        var pen = scene.Toy(name: "Pen");
        var drawer = Drawer<PaintingDrawerOnDrag>(owner: pen.GameObject);
        drawer.Initialize();
        // The page lies behind the table; the pen's forward axis points at it.
        var page = Page(drawer, new Vector3(0f, 0f, 5f));
        _engine.Step();

        // The last argument is the number of frames the finger is held there.
        _fingers.Put(0, DragScene.ScreenOf(Vector2.Zero), 2);
        _fingers.Put(0, DragScene.ScreenOf(new Vector2(1f, 0f)));
        // The pen follows the finger smoothly; it is given time to arrive.
        _fingers.Put(0, DragScene.ScreenOf(new Vector2(2f, 0f)), 60);
        _fingers.Lift(0);

        Assert.True(Painted(page, 8, 8) && Painted(page, 10, 8) && Painted(page, 12, 8));
        Assert.False(Painted(page, 8, 11) || Painted(page, 5, 8));
    }

    /// <summary>
    /// Off paints only the page that the nozzle's own ray hits. Low and High must both carry the
    /// stamp over to the page beside it.
    /// </summary>
    [Theory]
    [InlineData(MultiTextureQuality.Off, false)]
    [InlineData(MultiTextureQuality.Low, true)]
    [InlineData(MultiTextureQuality.High, true)]
    public void A_stamp_on_the_seam_reaches_the_neighbouring_page_with_extra_rays(MultiTextureQuality quality, bool bothHalves)
    {
        var nozzle = Drawer<PaintingDrawerOnCall>(DrawingType.Stamp, stamp: 4);
        nozzle.MultiTextureQuality = quality;
        // Slightly right of the seam, so the centre lies on the right page while the 4-texel stamp
        // reaches two columns into the left one.
        nozzle.Transform.Position = new Vector3(0.2f, 0f, -5f);
        nozzle.Initialize();
        // Two 16-unit pages side by side, one texel a world unit; the seam is at x = 0.
        var left = Page(nozzle, new Vector3(-8f, 0f, 0f), 16f, "left");
        var right = Page(nozzle, new Vector3(8f, 0f, 0f), 16f, "right");
        _engine.Step();

        nozzle.DrawSingle();
        _engine.Step();

        Assert.True(Painted(right, 0, 8) && Painted(right, 1, 8));
        Assert.Equal(bothHalves, Painted(left, 15, 8) && Painted(left, 14, 8));
        // Two columns of four rows make the 8 texels on the left page.
        Assert.Equal(bothHalves ? 8 : 0, PaintedCount(left));
    }

    [Fact]
    public void A_disabled_nozzle_stamps_at_the_start_but_does_not_continue()
    {
        var nozzle = Drawer<PaintingDrawerOnCall>();
        nozzle.Transform.Position = new Vector3(-2f, 0f, -5f);
        nozzle.Initialize();
        var page = Page(nozzle);
        _engine.Step();

        nozzle.ToggleEnable(false);
        // The start paints one stamp despite the drawer being disabled; only the frames that
        // follow are suppressed.
        nozzle.StartPainting();
        nozzle.Transform.Position = new Vector3(2f, 0f, -5f);
        _engine.Step(3);
        nozzle.StopPainting();

        // Nine texels are that single stamp at world x = -2, which is texel 4. Moving to x = 2 for
        // three frames left no mark.
        Assert.Equal(9, PaintedCount(page));
        Assert.True(Painted(page, 4, 8));
    }

    [Fact]
    public void A_nozzle_paints_every_frame_until_stopped()
    {
        var nozzle = Drawer<PaintingDrawerOnCall>(stamp: 1);
        nozzle.Transform.Position = new Vector3(-2f, 0f, -5f);
        nozzle.Initialize();
        var page = Page(nozzle);
        _engine.Step();

        nozzle.StartPainting();
        // StartPainting has already marked the old place, texel (4, 8); the next frame paints at
        // the new one, texel (12, 8).
        nozzle.Transform.Position = new Vector3(2f, 0f, -5f);
        _engine.Step();
        nozzle.StopPainting();
        nozzle.Transform.Position = new Vector3(2f, 3f, -5f);
        _engine.Step();

        Assert.True(Painted(page, 4, 8) && Painted(page, 12, 8));
        // World (2, 3) is texel (12, 14), reached only after StopPainting.
        Assert.False(Painted(page, 12, 14));
    }

    [Fact]
    public void The_earlier_listed_drawer_takes_over_a_shared_stroke_id()
    {
        var high = Drawer<PaintingDrawerOnCall>(stamp: 1, name: "high");
        var low = Drawer<PaintingDrawerOnCall>(stamp: 1, name: "low");
        high.Transform.Position = new Vector3(-2f, 2f, -5f);
        low.Transform.Position = new Vector3(-2f, -2f, -5f);
        high.Initialize();
        low.Initialize();
        var page = Page(high);
        // The order of this list is the priority: high comes before low.
        page.PaintingDrawers = [high, low];
        _engine.Step();
        int shared = Utils.GetPaintingHandle();

        // The order of the calls matters. Low starts the stroke and paints texel (4, 4), high then
        // starts with the same id and takes it over, and low's later move must be ignored.
        low.OnPaintingStart(shared, low.Transform, new Ray(low.Transform.Position, Vector3.Forward));
        high.OnPaintingStart(shared, high.Transform, new Ray(high.Transform.Position, Vector3.Forward));
        // Three units to the right would be texel (10, 4), which has to stay white.
        low.OnPainting(shared, low.Transform, new Ray(low.Transform.Position + new Vector3(3f, 0f, 0f), Vector3.Forward));
        _engine.Step();

        Assert.True(PaintingDrawerManager.HasLockedId(shared, high));
        Assert.True(Painted(page, 4, 4) && Painted(page, 4, 12));
        Assert.False(Painted(page, 10, 4));
    }

    [Fact]
    public void A_drawer_without_a_brush_logs_and_stays_inert()
    {
        var drawer = new GameObject("bare pen").AddComponent<PaintingDrawerOnCall>();
        drawer.Initialize();
        // The log message ends with the object's name, so the drawer that lacks a brush can be
        // found. Initialize does not throw.
        Assert.Contains("No paint-properties assigned to painting drawer : bare pen", _engine.Log.Errors);
        Assert.False(drawer.IsEnabled);
    }
}
