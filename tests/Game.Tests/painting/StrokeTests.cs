/*
 * Paints one-pixel and three-pixel stamps on small white pages and reads back which pixels
 * changed. The stroke tests look at the cached buffer directly, while the upload tests add a
 * camera and a sprite, step the engine and inspect what the recorder saw in that frame. A stroke
 * is tied together by its handle: StartDrawing sets its first point, Draw continues from the last
 * one and StopDrawing forgets it. The test engine must exist before any page or brush is made, and
 * it is disposed after each test.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>Strokes on a painting: lines of stamps, repeated points, the changed rectangles and what is uploaded.</summary>
public sealed class StrokeTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private readonly TestEngine _engine = new();

    public StrokeTests() => _engine.Step();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Counts the callbacks a painting makes to a registered statistic. StartDrawCall comes once
    /// per stamp, so DrawCalls tells how many stamps were made, while the other two counters follow
    /// single pixels.
    /// </summary>
    private sealed class CountingStatistic : IModifyTextureStatistic
    {
        public int DrawCalls;
        public int Recorded;
        public int Updated;

        public void RecordPixel(Color32 currentPixelBeforeModification, Color32 stampPixel, int posX, int posY) => Recorded++;

        public void UpdatePixel(Color32 newPixel) => Updated++;

        public void StartDrawCall() => DrawCalls++;

        public void FinishDrawCall() { }
    }

    private static PaintProperties Dot(bool drawLine = true) =>
        PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver, PaintingKit.Solid(1, 1, Red, "dot"), b => b.DrawLine = drawLine);

    /// <summary>
    /// Looks at row 0 only and takes a pixel as painted when its green is 0, since white has green
    /// 255 and the brush red has 0. The result is in rising x order, whatever order the stamps were
    /// made in.
    /// </summary>
    private static int[] RedColumns(BravikWorld.Painting.Painting painting, int width) =>
        Enumerable.Range(0, width).Where(x => PaintingKit.PixelOf(painting.GetCachedTexture(), width, x, 0).G == 0).ToArray();

    /// <summary>
    /// Smoothness is the number of stamps a move adds, ending on the new point: 30 pixels in 3
    /// steps gives 10, 20 and 30. One step stamps only the end, and zero steps stamps nothing after
    /// the start. Without DrawLine the smoothness is not used and the end gets a single stamp.
    /// </summary>
    [Theory]
    [InlineData(true, 3, new[] { 0, 10, 20, 30 })]
    [InlineData(true, 1, new[] { 0, 30 })]
    [InlineData(true, 0, new[] { 0 })]
    [InlineData(false, 3, new[] { 0, 30 })]
    public void A_move_stamps_along_the_segment_by_the_smoothness(bool drawLine, int smoothness, int[] columns)
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(40, 4, White));
        painting.Smoothness = smoothness;
        var brush = Dot(drawLine);
        int id = Utils.GetPaintingHandle();

        painting.StartDrawing(id, new Vector2(0f, 0f), brush);
        painting.Draw(id, new Vector2(30f, 0f), brush);

        Assert.Equal(columns, RedColumns(painting, 40));
    }

    [Fact]
    public void A_draw_at_the_last_point_changes_nothing_and_keeps_that_point()
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(40, 4, White));
        var statistic = new CountingStatistic();
        painting.RegisterStatistic(statistic);
        var brush = Dot();
        int id = Utils.GetPaintingHandle();

        painting.StartDrawing(id, new Vector2(6f, 0f), brush);
        // As a float this value still differs from 6, so the repeat has to be recognised by
        // nearness and not by exact equality.
        painting.Draw(id, new Vector2(6.000001f, 0f), brush);
        painting.Draw(id, new Vector2(36f, 0f), brush);

        // One stamp for the start, none for the repeated point and three for the move from 6 to
        // 36, which is 30 pixels in steps of 10.
        Assert.Equal(1 + 3, statistic.DrawCalls);
        Assert.Equal(new[] { 6, 16, 26, 36 }, RedColumns(painting, 40));
    }

    [Fact]
    public void A_draw_without_a_start_stamps_once_and_raises_no_start()
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(40, 4, White));
        int starts = 0;
        painting.OnPaintingStart += (_, _) => starts++;
        var brush = Dot();
        int id = Utils.GetPaintingHandle();

        // With no earlier point there is nothing to draw a line from, so this stamps column 5
        // alone. It still records the point, which is why the next call fills in 15, 25 and 35.
        painting.Draw(id, new Vector2(5f, 0f), brush);
        painting.Draw(id, new Vector2(35f, 0f), brush);

        Assert.Equal(0, starts);
        Assert.Equal(new[] { 5, 15, 25, 35 }, RedColumns(painting, 40));
    }

    [Fact]
    public void After_a_stop_the_next_draw_starts_afresh_without_a_line()
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(40, 4, White));
        var stops = new List<int>();
        painting.OnPaintingStop += (_, id) => stops.Add(id);
        var brush = Dot();
        int id = Utils.GetPaintingHandle();

        painting.StartDrawing(id, new Vector2(0f, 0f), brush);
        painting.StopDrawing(id);
        // The stop dropped the point at 0, so this stamp stands alone. Had the point survived,
        // columns 10 and 20 would be red too.
        painting.Draw(id, new Vector2(30f, 0f), brush);

        Assert.Equal(new[] { id }, stops);
        Assert.Equal(new[] { 0, 30 }, RedColumns(painting, 40));
    }

    [Fact]
    public void The_statistic_sees_every_pixel_of_a_stamp_until_it_is_unregistered()
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(8, 8, White));
        var statistic = new CountingStatistic();
        painting.RegisterStatistic(statistic);
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.CutOut, PaintingKit.Solid(3, 3, Red, "stamp"));

        painting.StartDrawing(1, new Vector2(4f, 4f), brush);
        painting.UnregisterStatistic(statistic);
        painting.StartDrawing(1, new Vector2(2f, 2f), brush);

        // The 3 x 3 stamp around (4, 4) covers 3 to 5 on both axes, wholly inside the page, so all
        // 9 pixels are reported before and after the change. The second stamp comes after
        // unregistering and adds nothing.
        Assert.Equal((1, 9, 9), (statistic.DrawCalls, statistic.Recorded, statistic.Updated));
    }

    [Fact]
    public void Strokes_before_initialisation_are_ignored()
    {
        var owner = new GameObject("unset");
        // The owner is inactive while the component is added, so InitializeOnAwake can be turned
        // off before activation lets the component wake.
        owner.SetActive(false);
        var painting = owner.AddComponent<BravikWorld.Painting.Painting>();
        painting.InitializeOnAwake = false;
        owner.SetActive(true);

        painting.StartDrawing(1, new Vector2(1f, 1f), Dot());

        Assert.False(painting.IsInitialized);
        Assert.Empty(painting.GetCachedTexture());
    }

    private static Camera Camera()
    {
        // The type is written as Engine.Camera because this method's own name hides Camera in an
        // expression.
        var go = new GameObject("camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// The page as a camera sees it. The recording device notes uploads of sprite draws but not of mesh draws, so a
    /// sprite of the painted texture beside the mesh shows what the devices upload of it.
    /// </summary>
    private static BravikWorld.Painting.Painting ShownPage(int size)
    {
        Camera();
        var painting = PaintingKit.Page(PaintingKit.Solid(size, size, White));
        new GameObject("preview").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(painting.GetCurrentTexture()!);
        return painting;
    }

    [Fact]
    public void Two_strokes_keep_their_own_rectangles_and_the_frame_uploads_only_those()
    {
        var painting = ShownPage(64);
        // Lets the new texture's first upload pass, so that the next frame holds only what the
        // strokes changed.
        _engine.Step();
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver, PaintingKit.Solid(3, 3, Red, "stamp"));
        int first = Utils.GetPaintingHandle(), second = Utils.GetPaintingHandle();

        painting.StartDrawing(first, new Vector2(5f, 5f), brush);
        painting.Draw(first, new Vector2(8f, 5f), brush);
        painting.StartDrawing(second, new Vector2(50f, 40f), brush);
        _engine.Step();

        var upload = Assert.Single(_engine.Host.Recorder!.LastFrameUploads);
        Assert.Equal(TextureUploadKind.Partial, upload.Kind);
        // Stamps at x 5 and 8 reach from 4 to 9, hence width 6, and rows 4 to 6 give height 3. The
        // second stroke covers 49 to 51 by 39 to 41. Sorting by X keeps the check free of the
        // order in which the areas are listed.
        Assert.Equal(new[] { new RectInt(4, 4, 6, 3), new RectInt(49, 39, 3, 3) }, upload.Areas.OrderBy(static a => a.X).ToArray());
        // Pixel (9, 6) is the far corner of the first rectangle and (10, 6) lies just outside it.
        Assert.Equal(Red, painting.GetCurrentTexture()!.GetPixel32(9, 6));
        Assert.Equal(White, painting.GetCurrentTexture()!.GetPixel32(10, 6));
        // The frame that writes the areas back also resets their change flags, so an idle frame
        // afterwards uploads nothing.
        Assert.False(painting.GetModification(first)!.HasChanges);
        Assert.False(painting.GetModification(second)!.HasChanges);

        _engine.Step();
        Assert.Empty(_engine.Host.Recorder!.LastFrameUploads);
    }

    [Fact]
    public void An_area_pushed_by_a_caller_is_written_back()
    {
        var painting = ShownPage(16);
        _engine.Step();
        var buffer = painting.GetCachedTexture();
        // The buffer holds four bytes per pixel, row by row, and offset 1 is green. For (3, 2) on
        // a page 16 wide that is (3 + 32) * 4 + 1 = 141.
        buffer[(3 + 2 * 16) * 4 + 1] = 0;

        // BigX and BigY are exclusive: 3 to 4 by 2 to 3 is one pixel. Handle 77 never started a
        // stroke, so an area can be pushed under any unused id.
        painting.PushMoficationArea(new PaintingModificationData { SmallX = 3, SmallY = 2, BigX = 4, BigY = 3, HasChanges = true }, 77);
        _engine.Step();

        Assert.Equal(new RectInt(3, 2, 1, 1), Assert.Single(Assert.Single(_engine.Host.Recorder!.LastFrameUploads).Areas));
        Assert.Equal(new Color32(255, 0, 255, 255), painting.GetCurrentTexture()!.GetPixel32(3, 2));
    }

    [Fact]
    public void The_painting_shows_its_copy_and_counts_pixels_that_are_not_transparent()
    {
        var texture = PaintingKit.Solid(4, 4, White);
        texture.SetPixel32(0, 0, new Color32(1, 1, 1, 1));
        texture.Apply();
        var painting = PaintingKit.Page(texture);

        var shown = painting.GetComponent<Renderer>()!.SharedMaterial.MainTexture;
        Assert.Same(painting.GetCurrentTexture(), shown);
        Assert.Equal("page_Copy", shown!.Name);
        // Of the 16 pixels, the one set to (1, 1, 1, 1) is left out although its alpha is not
        // zero.
        Assert.Equal(15, painting.GetNonAlphaPixelNum());
    }
}
