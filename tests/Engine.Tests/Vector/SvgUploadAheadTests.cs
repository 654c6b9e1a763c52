using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A texture asked for by size, its raster started on a worker a frame or more before it shows, goes to the GPU
/// ahead of its first draw once the worker has made it; nothing is made or waited for before that.
/// </summary>
public sealed class SvgUploadAheadTests
{
    private static SvgPicture Halves() => SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");

    [Fact]
    public void A_raster_made_ahead_goes_up_before_the_frame_that_first_draws_it()
    {
        using var engine = new TestEngine();
        var recorder = (RecordingRenderDevice)RenderSystem.Device!;
        var picture = Halves();
        int made = SvgPicture.RastersMadeOnMainThread;

        picture.PrepareTextureAhead(200, 100);
        Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromSeconds(20)), "the worker never finished");
        Assert.True(picture.UploadAhead(200, 100));
        engine.Step();

        Assert.Contains(recorder.LastFrameUploads, static u => u.TextureName == "halves" && u.Kind == TextureUploadKind.Create);
        // The texture asked for next is the one sent, and its first draw sends nothing more.
        var texture = picture.GetTexture(200, 100);
        var quad = new[] { new Vector2(0, 100), new Vector2(200, 100), new Vector2(200, 0), new Vector2(0, 0) };
        recorder.BeginFrame();
        recorder.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), quad, Color.White);
        Assert.Empty(recorder.PendingUploads);
        recorder.EndFrame();
        Assert.Equal(made, SvgPicture.RastersMadeOnMainThread);
    }

    [Fact]
    public void Nothing_goes_up_for_a_size_neither_made_nor_started()
    {
        using var engine = new TestEngine();
        var recorder = (RecordingRenderDevice)RenderSystem.Device!;
        var picture = Halves();
        int made = SvgPicture.RastersMadeOnMainThread;

        Assert.False(picture.UploadAhead(200, 100));
        engine.Step();

        Assert.DoesNotContain(recorder.LastFrameUploads, static u => u.TextureName == "halves");
        Assert.Equal(made, SvgPicture.RastersMadeOnMainThread);
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
    }

    [Theory]
    [InlineData(1f, 1920, 1920)]
    [InlineData(2f / 3f, 1920, 1280)]
    [InlineData(2f / 3f, 1080, 720)]
    [InlineData(1.5f, 520, 780)]
    public void Logical_pixels_cover_the_window_scale_times_as_many(float scale, float logical, int onScreen)
    {
        using var engine = new TestEngine();
        SvgPicture.DrawScale = scale;
        Assert.Equal(onScreen, SvgPicture.PixelsOnScreen(logical));
    }
}
