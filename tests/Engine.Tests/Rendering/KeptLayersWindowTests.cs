namespace BravikWorld.Engine.Tests;

/// <summary>
/// A breathing picture over still layers: its area starts from the still layers kept drawn, and the window shows,
/// pixel for pixel, what drawing the same frame whole into the window shows.
/// </summary>
public class KeptLayersWindowTests
{
    [SkippableFact]
    public void A_breathing_picture_over_still_layers_shows_as_the_frame_drawn_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-", out var dir);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // Tilted, smoothed, see-through layers: their blends of interpolated texels are where pictures rasterised
        // apart differ by a step of colour.
        var mascot = TiltedLayers("mascot", new Vector3(0.05f, -0.2f, 0f));
        host.Step(4);

        for (int round = 1; round <= 3; round++)
        {
            // Two breaths to keep the layers and a third drawn from them.
            for (int breath = 0; breath < 2; breath++) Breathe(host, mascot);
            int kept = device.LayersKept, shown = device.KeptLayersShown;
            Breathe(host, mascot);
            Assert.True(device.KeptLayersShown > shown, $"round {round}: the breath's area did not start from the kept layers");
            Assert.True(device.LayersKept == kept, $"round {round}: the still layers were drawn into the kept picture again");
            Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(1000, 720)]
    [InlineData(1111, 677)]
    public void In_a_window_with_bars_and_any_scale_the_kept_layers_copied_in_show_as_the_frame_drawn_whole(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-bars-", out var dir, width, height);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // Two breathing pictures apart, each between tilted see-through layers under and over it: two areas copied
        // in from the kept layers, whose window pixels (bars and a scale that is no whole number) must be the
        // scissor's own, or the layer over the picture goes missing beside its area or shows twice within it.
        var mascots = new List<SpriteRenderer>();
        foreach (float x in new[] { -3f, 3.2f })
        {
            Gradient("wall", new Vector3(x + 0.3f, 0.1f, 0f), -2).Transform.Rotation = Quaternion.Euler(0f, 0f, 17f);
            mascots.Add(Gradient("mascot", new Vector3(x, -0.2f, 0f), 0));
            var pane = Gradient("pane", new Vector3(x - 0.2f, 0f, 0f), 2);
            pane.Transform.Rotation = Quaternion.Euler(0f, 0f, -11f);
            pane.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        }
        host.Step(4);

        int copied = device.KeptLayersCopied;
        for (int breath = 1; breath <= 8; breath++)
        {
            foreach (var mascot in mascots) Grow(mascot);
            host.Step(1);
            if (breath > 2) Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        }
        Assert.True(device.KeptLayersCopied - copied >= 2, $"{device.KeptLayersCopied - copied} areas were copied in from the kept layers");
        Directory.Delete(dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1111, 677)]
    public void A_breathing_picture_over_nothing_but_the_clear_starts_from_the_kept_clear_and_shows_as_the_frame_drawn_whole(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-clear-", out var dir, width, height);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // A cloud on the sky: the camera's clear is all there is under it, copied in rather than cleared again.
        var cloud = Gradient("cloud", new Vector3(-1f, 0.5f, 0f), 0);
        cloud.Transform.Rotation = Quaternion.Euler(0f, 0f, 8f);
        host.Step(4);

        for (int breath = 0; breath < 2; breath++) Breathe(host, cloud);
        int kept = device.LayersKept, copied = device.KeptLayersCopied;
        for (int breath = 1; breath <= 6; breath++) Breathe(host, cloud);
        Assert.True(device.KeptLayersCopied - copied >= 6, $"the cloud's area started from the kept clear in {device.KeptLayersCopied - copied} of 6 breaths");
        Assert.True(device.LayersKept - kept <= 1, $"the clear was kept again {device.LayersKept - kept} times");
        Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_still_layer_moved_beside_the_breathing_picture_is_not_shown_from_the_kept_layers()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-moved-", out var dir);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // A world unit is 72 pixels: the toy reaches under the see-through mascot's edge, with nothing under it but the clear.
        var toy = SceneKit.Sprite("toy", Color.Green, new Vector3(0.6f, 0f, 0f), order: -2, size: 0.3f);
        var mascot = SceneKit.Sprite("mascot", new Color(1f, 0f, 0f, 0.5f), size: 1f);
        host.Step(4);
        for (int breath = 0; breath < 3; breath++) Breathe(host, mascot);

        // The toy goes further under the mascot while the mascot breathes on: the layers kept before show the toy
        // where it was.
        foreach (float x in new[] { 0.55f, 0.5f, 0.45f, 0.4f })
        {
            toy.Transform.Position = new Vector3(x, 0f, 0f);
            Breathe(host, mascot);
            Breathe(host, mascot);
            Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void Layers_that_are_never_shown_again_are_kept_only_now_and_then()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-wasted-", out var dir);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // A sparkle far off, drawn before everything, comes and goes every frame: the calls after it move up and
        // down a place, so what was kept under the mascot no longer stands for the same calls.
        var sparkle = SceneKit.Sprite("sparkle", Color.White, new Vector3(-7f, 4f, 0f), order: -5, size: 0.3f);
        Gradient("wall", new Vector3(0.3f, 0f, 0f), -2);
        var mascot = SceneKit.Sprite("mascot", new Color(1f, 0f, 0f, 0.5f), size: 1f);
        host.Step(4);

        const int frames = 180;
        int kept = device.LayersKept, parts = device.PartFramesDrawn;
        for (int frame = 1; frame <= frames; frame++)
        {
            sparkle.GameObject.SetActive(frame % 2 == 0);
            Breathe(host, mascot);
        }
        Assert.True(device.PartFramesDrawn - parts > frames * 3 / 4, "the frames were not drawn in part");
        Assert.True(device.LayersKept - kept <= frames / 2, $"layers were kept {device.LayersKept - kept} times in {frames} frames, hardly ever shown again");
        Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        Directory.Delete(dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(-7f, 4f, false)]
    [InlineData(0.55f, -0.1f, true)]
    public void A_picture_coming_and_going_under_the_breathing_one_keeps_the_layers_again_only_where_it_lies(float x, float y, bool underMascot)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-note-", out var dir);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // A note drawn before the wall is born and fades: the wall's and the mascot's calls move a place up or down.
        var note = SceneKit.Sprite("note", Color.White, new Vector3(x, y, 0f), order: -5, size: 0.3f);
        Gradient("wall", new Vector3(0.3f, 0f, 0f), -2);
        var mascot = SceneKit.Sprite("mascot", new Color(1f, 0f, 0f, 0.5f), size: 1f);
        host.Step(4);

        for (int round = 1; round <= 4; round++)
        {
            for (int breath = 0; breath < 2; breath++) Breathe(host, mascot);
            int kept = device.LayersKept, shown = device.KeptLayersShown;
            // Under the mascot's edge, the note is in what the mascot's area takes from the kept layers the frames after.
            note.GameObject.SetActive(round % 2 == 0);
            for (int breath = 0; breath < 3; breath++) Breathe(host, mascot);
            Assert.True(device.KeptLayersShown > shown, $"round {round}: the breaths' areas did not start from kept layers");
            Assert.True(underMascot == (device.LayersKept > kept), $"round {round}: the layers were kept again {device.LayersKept - kept} times");
            Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_picture_growing_over_still_layers_draws_only_the_band_it_grew_into_and_shows_as_the_frame_drawn_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var host = OpenWindow("bw-kept-grow-", out var dir);
        var device = (RaylibRenderDevice)host.Backend.Device;
        // A book opening: it widens and slides a little every frame, out of the box kept around it every few frames.
        var book = TiltedLayers("book", new Vector3(0f, -0.2f, 0f));
        host.Step(4);

        const int frames = 40;
        long pixels = device.KeptPixelsDrawn, first = 0;
        int kept = device.LayersKept, shown = device.KeptLayersShown;
        for (int frame = 1; frame <= frames; frame++)
        {
            book.Transform.LocalScale = new Vector3(1f + 0.04f * frame, 1f + 0.01f * frame, 1f);
            book.Transform.Position = new Vector3(0.02f * frame, -0.2f, 0f);
            host.Step(1);
            if (first == 0) first = device.KeptPixelsDrawn - pixels;
        }
        Assert.True(device.LayersKept - kept > 5, $"the layers were kept {device.LayersKept - kept} times: the book never outgrew its box");
        Assert.True(device.KeptLayersShown - shown >= frames - 1, $"the book's area started from the kept layers in {device.KeptLayersShown - shown} of {frames} frames");
        // The book ends under four times as large as it began: drawn whole at each keep, the boxes would add up to
        // many times the first; the bands around them add up to the last box.
        long drawn = device.KeptPixelsDrawn - pixels;
        Assert.True(first > 0 && drawn < 6 * first, $"{drawn} logical pixels drawn into the kept picture over {device.LayersKept - kept} keeps, the first box {first}");
        Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>A smoothed 16-texel picture shading from clear to opaque across and from red to blue up, two units wide.</summary>
    /// <summary>A window whose frames are read back as they end, with a camera on a blue ground.</summary>
    private static EngineHost OpenWindow(string folder, out string dir, int width = 1280, int height = 720)
    {
        dir = Directory.CreateTempSubdirectory(folder).FullName;
        var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = width, WindowHeight = height, DataDirectory = dir, TargetFrameRate = 0 });
        ((RaylibRenderDevice)host.Backend.Device).ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        return host;
    }

    /// <summary>A wall and a shelf, tilted, and over them the tilted picture that changes.</summary>
    private static SpriteRenderer TiltedLayers(string name, Vector3 position)
    {
        foreach (var (layerName, x, angle, order) in new[] { ("wall", -0.3f, 17f, -3), ("shelf", 0.4f, -29f, -2) })
        {
            var layer = Gradient(layerName, new Vector3(x, 0.1f, 0f), order);
            layer.Transform.Rotation = Quaternion.Euler(0f, 0f, angle);
        }
        var top = Gradient(name, position, 0);
        top.Transform.Rotation = Quaternion.Euler(0f, 0f, 8f);
        return top;
    }

    private static SpriteRenderer Gradient(string name, Vector3 position, int order)
    {
        var texture = new Texture2D(16, 16) { Name = name, FilterMode = FilterMode.Bilinear };
        var pixels = new Color32[16 * 16];
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                pixels[y * 16 + x] = new Color32((byte)(255 - y * 13), (byte)(90 + x * 9), (byte)(y * 15), (byte)(40 + x * 13));
        texture.SetPixels32(pixels);
        texture.Apply();
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = position;
        renderer.Sprite = Sprite.Create(texture, 8.3f);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Breathe(EngineHost host, SpriteRenderer mascot)
    {
        Grow(mascot);
        host.Step(1);
    }

    private static void Grow(SpriteRenderer mascot)
    {
        float scale = mascot.Transform.LocalScale.X >= 1.04f ? 1f : mascot.Transform.LocalScale.X + 0.013f;
        mascot.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
