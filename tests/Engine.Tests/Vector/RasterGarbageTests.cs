using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// New raster sizes made as a picture scales in: the rasters are made; started ahead, the main thread makes no garbage;
/// made at once in the draw, only each raster's own objects (no task, closure or copy).
/// </summary>
public class RasterGarbageTests
{
    // Scales that fall in different size steps of the fixture drawn by the default camera.
    private static readonly float[] Growing = { 0.3f, 0.45f, 0.7f, 1f, 1.5f, 2.2f };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_scaling_in_through_new_size_steps_makes_them_without_garbage_ahead_and_with_only_their_own_objects_at_once(bool ahead)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // The recording device keeps a record of each upload (its own garbage): draw through one that draws nothing.
        RenderSystem.Device = new PictureScoutDevice(RenderSystem.Device!);
        // A first picture warms the workers, the cache and the device.
        var first = PreparedRasterTests.Shown("first");
        first.Transform.LocalScale = Vector3.One * 0.2f;
        Grow(engine, first, ahead);
        var renderer = PreparedRasterTests.Shown("growing");
        renderer.Transform.Position = new Vector3(2, 0, 0);
        renderer.Transform.LocalScale = Vector3.One * 0.2f;
        engine.Step();
        if (ahead) TakeStarted(engine);
        int made = SvgRasterizer.Count;
        int smallest = renderer.LastTexture!.Width;

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int drawn = Grow(engine, renderer, ahead);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(Growing.Length, drawn);
        Assert.Equal(made + Growing.Length, SvgRasterizer.Count);
        if (ahead) Assert.Equal(0, allocated);
        else Assert.InRange(allocated, 0, Growing.Length * 1024);
        Assert.True(renderer.LastTexture!.Width > 4 * smallest);
    }

    // Each scale is drawn: at once, or (ahead) started in one frame and drawn the frame after the worker made it.
    private static int Grow(TestEngine engine, SvgRenderer renderer, bool ahead)
    {
        int drawn = 0;
        Texture2D? last = renderer.LastTexture;
        foreach (float scale in Growing)
        {
            renderer.Transform.LocalScale = Vector3.One * scale;
            SvgPicture.RasterizeAhead = ahead;
            engine.Step();
            if (ahead) TakeStarted(engine);
            if (renderer.LastTexture != null && !ReferenceEquals(renderer.LastTexture, last)) drawn++;
            last = renderer.LastTexture;
        }
        SvgPicture.RasterizeAhead = false;
        return drawn;
    }

    private static void TakeStarted(TestEngine engine)
    {
        SvgPicture.WaitForRastersInFlight();
        engine.Step();
    }
}
