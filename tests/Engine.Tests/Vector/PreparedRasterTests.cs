/*
 * Checks that SVG rasters made before they are needed are the ones drawn, so that no draw has to
 * rasterise. Tests note the running counters SvgRasterizer.Count and
 * SvgPicture.RastersMadeInDraws, prepare, step the engine and compare the differences. While the
 * static switch RasterizeAhead is on, standing for a loading cover, rasters are made on workers:
 * they must be finished, then taken with TakeFinishedRasters, before the switch goes off.
 * RasterAheadBudgetTests checks how that taking is spread over frames.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PreparedRasterTests
{
    /// <summary>The two-halves fixture shown by a new renderer.</summary>
    internal static SvgRenderer Shown(string name)
    {
        // Reads the file into a new picture on every call, so two renderers showing the same
        // fixture do not share rasters and the counters rise for each.
        var renderer = new GameObject(name).AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), name);
        return renderer;
    }

    [Fact]
    public void The_first_draw_of_a_prepared_scene_takes_the_prepared_rasters_and_rasterises_nothing_itself()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var left = Shown("left");
        var right = Shown("right");
        right.Transform.Position = new Vector3(3, 0, 0);
        right.Transform.LocalScale = Vector3.One * 2f;
        int made = SvgRasterizer.Count, inDraws = SvgPicture.RastersMadeInDraws;

        // Returns how many rasters it started. They are in flight until the step takes them, so no
        // renderer has a texture yet.
        Assert.Equal(2, SvgPicture.PrepareRasters());
        Assert.Equal(2, SvgPicture.PicturesWithRastersInFlight);
        Assert.Null(left.LastTexture);
        engine.Step();

        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        // Compared after the step, when both prepared rasters are surely finished. Two more in
        // total and none in draws means the draws took exactly those made ahead.
        Assert.Equal(made + 2, SvgRasterizer.Count);
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        Assert.NotNull(left.LastTexture);
        // The right one stands at twice the scale, so its raster must have been prepared for its
        // own size on screen.
        Assert.True(right.LastTexture!.Width > left.LastTexture!.Width);
        Assert.False(SvgPicture.RasterizeAhead);
    }

    [Fact]
    public void Preparing_a_raster_made_already_makes_nothing()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var renderer = Shown("shown");
        renderer.PrepareRaster(camera);
        engine.Step();
        int made = SvgRasterizer.Count;

        // The raster exists at this point, so both calls should find it and return without
        // allocating or rasterising. The lambda itself is created before the measuring starts.
        long allocated = ThreadGarbage.Measure(() =>
        {
            renderer.PrepareRaster(camera);
            renderer.PrepareRasterAhead(camera);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(made, SvgRasterizer.Count);
        Assert.NotNull(renderer.LastTexture);
    }

    [Fact]
    public void A_held_raster_outlasts_a_full_cache_to_be_drawn_later_without_rasterising_and_goes_once_let_go()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var held = Shown("held");
        var prepared = Shown("prepared");
        prepared.Transform.Position = new Vector3(3, 0, 0);
        // Both are hidden, so the next step draws neither and their rasters are known only from
        // being prepared. That leaves the hold as the one difference between them.
        held.GameObject.SetActive(false);
        prepared.GameObject.SetActive(false);
        held.HoldRaster(camera);
        prepared.PrepareRaster(camera);
        engine.Step();
        // With no budget, a raster that is neither held nor drawn has to go. The held one is then
        // drawn without new work, while the prepared one must be made again in its draw, which is
        // the one extra counted below.
        SvgPicture.RasterBudgetBytes = 0;
        int inDraws = SvgPicture.RastersMadeInDraws;

        held.GameObject.SetActive(true);
        engine.Step();
        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        prepared.GameObject.SetActive(true);
        engine.Step();
        Assert.Equal(inDraws + 1, SvgPicture.RastersMadeInDraws);

        var texture = held.LastTexture!;
        // The texture is remembered first, then the hold is dropped, the renderer hidden and a
        // frame drawn without it. After that nothing keeps the raster, and the next trim destroys
        // it. The other renderer is still shown, so its texture survives the same trim.
        held.ReleaseHeldRaster();
        held.GameObject.SetActive(false);
        engine.Step();
        SvgPicture.RasterBudgetBytes = 0;
        Assert.True(texture.IsDestroyed);
        Assert.False(prepared.LastTexture!.IsDestroyed);
    }

    [Fact]
    public void Preparing_twice_starts_nothing_new_and_an_unprepared_picture_is_still_drawn_in_its_first_frame()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var prepared = Shown("prepared");
        Assert.Equal(1, SvgPicture.PrepareRasters());
        // The raster is already in flight, so a second call finds nothing to start.
        Assert.Equal(0, SvgPicture.PrepareRasters());
        // Created after the preparation, so its raster can come only from its first draw, which
        // accounts for the one extra.
        var late = Shown("late");
        late.Transform.Position = new Vector3(-3, 0, 0);
        int inDraws = SvgPicture.RastersMadeInDraws;

        engine.Step();

        Assert.Equal(inDraws + 1, SvgPicture.RastersMadeInDraws);
        Assert.NotNull(prepared.LastTexture);
        Assert.NotNull(late.LastTexture);
        // Both ways of making a raster must give the same pixels, or a picture would look
        // different depending on whether it was prepared.
        Assert.Equal(prepared.LastTexture!.GetPixels32(), late.LastTexture!.GetPixels32());
    }

    [Fact]
    public void Pictures_prepared_for_a_renderer_are_drawn_there_later_without_rasterising_swapped_in_hidden_or_stretched()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var face = Shown("face");
        var smile = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "smile");
        var lid = Shown("lid");
        lid.Transform.Position = new Vector3(3, 0, 0);
        lid.GameObject.SetActive(false);
        // Made for the place where the face stands, while the face still shows another picture.
        // The factor of 1.5 in the next call readies the larger raster that the later stretch
        // needs.
        face.PrepareRaster(camera, smile);
        face.PrepareRaster(camera, smile, 1.5f);
        lid.PrepareRaster(camera);
        // Noted after the preparations, so swapping the picture, showing the lid and stretching
        // the face must all pass without one more raster.
        int made = SvgRasterizer.Count, inDraws = SvgPicture.RastersMadeInDraws;

        face.Picture = smile;
        lid.GameObject.SetActive(true);
        engine.Step();
        face.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        engine.Step();

        Assert.Equal((made, inDraws), (SvgRasterizer.Count, SvgPicture.RastersMadeInDraws));
        Assert.NotNull(lid.LastTexture);
        Assert.True(face.LastTexture!.Width > lid.LastTexture!.Width);
    }

    // Readied ahead under a cover, a hidden picture's sizes are made on workers, not in the call, and its later draws
    // take them; without a cover they are made in the call, as a plain prepare does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pictures_readied_ahead_are_made_on_workers_under_a_cover_and_drawn_later_without_rasterising(bool covered)
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var lid = Shown("lid");
        lid.GameObject.SetActive(false);
        int made = SvgRasterizer.Count, inDraws = SvgPicture.RastersMadeInDraws;
        SvgPicture.RasterizeAhead = covered;

        lid.PrepareRasterAhead(camera);
        lid.PrepareRasterAhead(camera, null, 0.5f);
        // Repeats the first call on purpose. Two sizes of one picture are asked for, so two
        // rasters are made in all and one picture is in flight.
        lid.PrepareRasterAhead(camera);

        Assert.Equal(covered ? 1 : 0, SvgPicture.PicturesWithRastersInFlight);
        if (!covered) Assert.Equal(made + 2, SvgRasterizer.Count);
        // Returns true at once when nothing is in flight, so the uncovered case runs through the
        // same lines.
        Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromSeconds(60)));
        // What the loader does before it lifts the cover.
        Assert.True(SvgPicture.TakeFinishedRasters());
        SvgPicture.RasterizeAhead = false;
        lid.GameObject.SetActive(true);
        engine.Step();
        lid.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        engine.Step();

        Assert.Equal((made + 2, inDraws), (SvgRasterizer.Count, SvgPicture.RastersMadeInDraws));
        Assert.NotNull(lid.LastTexture);
    }

    [Fact]
    public void A_prepared_ui_picture_is_drawn_first_from_its_prepared_raster()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Pictures", new Vector2(1920, 1080), 1f);
        var image = UiBuilder.CreateObject("Picture", canvas.Transform).AddComponent<SvgImage>();
        image.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        image.RectTransform.SizeDelta = new Vector2(400f, 200f);
        int inDraws = SvgPicture.RastersMadeInDraws;

        Assert.Equal(1, SvgPicture.PrepareRasters());
        engine.Step();

        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        // The image is 400 by 200 pixels, but raster widths go up in steps and 400 takes the 512
        // step, with the height kept in proportion.
        Assert.Equal((512, 256), (image.MainTexture!.Width, image.MainTexture.Height));
    }

    // An image scaled in by an animation, under a scaled canvas and parent: readied at its scales where it stands
    // (hidden), it is drawn through them without a raster made in a draw; left unreadied, its draws make them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ui_picture_readied_at_its_scales_is_drawn_scaling_in_from_rasters_made_before(bool readied)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Pictures", new Vector2(1920, 1080), 1f);
        var holder = UiBuilder.CreateObject("Holder", canvas.Transform);
        holder.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var image = UiBuilder.CreateObject("Picture", holder.Transform).AddComponent<SvgImage>();
        image.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        image.RectTransform.SizeDelta = new Vector2(300f, 150f);
        // Neighbouring scales differ by roughly a quarter or less, close enough that the sizes
        // drawn between 0.1 and 1.1 find a raster made before. Under the parent's 1.5 the 300 unit
        // image goes from 45 to 495 pixels wide.
        float[] scales = { 1.1f, 0.88f, 0.7f, 0.56f, 0.45f, 0.36f, 0.29f, 0.23f, 0.18f, 0.15f, 0.12f, 0.1f };
        image.GameObject.SetActive(false);
        if (readied)
            foreach (float scale in scales) image.PrepareRaster(scale);
        engine.Step();
        image.GameObject.SetActive(true);
        // Noted after the hidden frame and before the first visible one, so it counts just the
        // rasters made while scaling in.
        int inDraws = SvgPicture.RastersMadeInDraws;

        // Compares textures by identity, so the count is of different rasters and not of frames.
        var drawn = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i <= 40; i++)
        {
            // Runs from 0.1 at i = 0 to 1.1 at i = 40, the same ends as the readied scales.
            float scale = 0.1f + 1f * i / 40f;
            image.Transform.LocalScale = new Vector3(scale, scale, 1f);
            engine.Step();
            if (image.MainTexture is { } texture) drawn.Add(texture);
        }

        // Guards the test itself: if one raster served the whole animation, making none in the
        // draws would prove little.
        Assert.True(drawn.Count >= 5, $"{drawn.Count} sizes drawn");
        if (readied) Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        else Assert.True(SvgPicture.RastersMadeInDraws > inDraws);
        // At the full scale: 300 x 1.5 x 1.1 = 495 pixels wide, the 512 step.
        Assert.Equal(512, image.MainTexture!.Width);
    }

    // A picture an image is given later (a tab selected), readied ahead in the image's place at its bounce: under a
    // cover it is made on a worker and taken before the cover lifts; the image then draws it without a raster.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_readied_ahead_in_an_images_place_is_drawn_there_later_without_rasterising(bool covered)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Pictures", new Vector2(1920, 1080), 1f);
        var image = UiBuilder.CreateObject("Picture", canvas.Transform).AddComponent<SvgImage>();
        image.RectTransform.SizeDelta = new Vector2(300f, 300f);
        var later = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        image.GameObject.SetActive(false);
        SvgPicture.RasterizeAhead = covered;

        // The image has no picture yet and stands at scale 1. The picture and the factor given
        // here must match what the image gets below, or the draw would need a raster of another
        // size.
        image.PrepareRasterAhead(later, 1.1f);

        Assert.Equal(covered ? 1 : 0, SvgPicture.PicturesWithRastersInFlight);
        Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromSeconds(60)));
        Assert.True(SvgPicture.TakeFinishedRasters());
        SvgPicture.RasterizeAhead = false;
        int inDraws = SvgPicture.RastersMadeInDraws;
        image.Picture = later;
        image.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        image.GameObject.SetActive(true);
        engine.Step();

        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        // The picture kept to its aspect in the square: 300 x 150 at 1.1, the 384 step.
        Assert.Equal(384, image.MainTexture!.Width);
    }
}

/// <summary>Rasters made ahead under a cover are taken a frame's upload budget at a time, never by waiting for a worker.</summary>
public class RasterAheadBudgetTests
{
    /// <summary>
    /// One picture, a dozen that have to share frames, and six together with one that is over the
    /// budget by itself.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(12, false)]
    [InlineData(6, true)]
    public void Finished_rasters_are_taken_over_frames_within_the_budget_and_all_drawn_before_the_cover_would_lift(int pictures, bool withOneOverBudget)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var shown = Enumerable.Range(0, pictures).Select(i => Shown("p" + i, 5f)).ToList();
        // Drawn about 4000 pixels wide: a raster of over 16 MB, which goes alone.
        if (withOneOverBudget) shown.Add(Shown("big", 19f));
        SvgPicture.RasterizeAhead = true;
        // Under the cover a draw does not rasterise: it sends the work to the workers and leaves
        // the renderer without a texture for now.
        engine.Step();
        Assert.All(shown, static r => Assert.Null(r.LastTexture));
        Assert.Equal(shown.Count, SvgPicture.PicturesWithRastersInFlight);

        // All made at once: the budget alone spreads them.
        SvgPicture.WaitForRastersInFlight();
        int framesTaking = 0, inDraws = SvgPicture.RastersMadeInDraws;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // What the loader does under its cover: take what fits, draw, until a frame finds nothing left to take.
        while (!(SvgPicture.TakeFinishedRasters() && SvgPicture.AheadRastersTakenThisFrame == 0))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the workers never finished");
            // Counts just the frames that took a raster, as those are what the budget is measured
            // by. When nothing was ready, the short sleep gives the workers time.
            if (SvgPicture.AheadRastersTakenThisFrame > 0) framesTaking++;
            else Thread.Sleep(1);
            engine.Step();
            // One raster larger than the whole budget may still go, provided it goes alone;
            // otherwise it could not be taken at all.
            Assert.True(SvgPicture.AheadBytesTakenThisFrame <= SvgPicture.AheadBytesPerFrame || SvgPicture.AheadRastersTakenThisFrame == 1,
                $"{SvgPicture.AheadRastersTakenThisFrame} rasters ({SvgPicture.AheadBytesTakenThisFrame} bytes) taken in one frame");
        }
        SvgPicture.RasterizeAhead = false;

        Assert.All(shown, static r => Assert.NotNull(r.LastTexture));
        // A raster over the budget takes a frame of its own; the rest share frames up to the budget.
        var sizes = shown.Select(static r => 4L * r.LastTexture!.Width * r.LastTexture.Height).ToList();
        long shared = sizes.Where(static b => b <= SvgPicture.AheadBytesPerFrame).Sum();
        // The least number of frames the budget allows: one for each raster over it, plus the
        // shared bytes divided by the budget and rounded up. Shared bytes of two and a half
        // budgets need three frames. Rasters cannot be split, so more frames are allowed but fewer
        // are not.
        int fewest = sizes.Count(static b => b > SvgPicture.AheadBytesPerFrame) + (int)((shared + SvgPicture.AheadBytesPerFrame - 1) / SvgPicture.AheadBytesPerFrame);
        Assert.True(framesTaking >= fewest, $"{sizes.Sum()} bytes taken in {framesTaking} frames");
        engine.Step();
        // The last frame runs with the cover off, when a draw would make a missing raster itself.
        // An unchanged counter shows that none was missing.
        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
    }

    private static SvgRenderer Shown(string name, float scale)
    {
        var renderer = new GameObject(name).AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), name);
        // The scale sets the raster's size: at 108 pixels a unit the two unit wide picture is 1080
        // pixels wide at scale 5.
        renderer.Transform.LocalScale = Vector3.One * scale;
        return renderer;
    }
}
