/*
 * Draws a still scene through the device's vertex batch and through raylib's own batch, and
 * requires the same pixels; a second test counts the batch's draw calls and uploads. Frames
 * switches the device between the two ways, steps, and returns both the window and a capture,
 * which AssertSame compares pixel by pixel. The comparison means something only if the scene holds
 * still, so the batched frames are taken twice, before and after the others. Without a display
 * both tests are skipped.
 */
using BravikWorld.Engine.Tests.UI;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// The window's quads and triangles go into the device's own vertex array and reach the GPU a batch at a time; the
/// pixels are those raylib's batch, fed a corner at a time, made of the same frame.
/// </summary>
public class VertexBatchWindowTests
{
    [SkippableFact]
    public void Every_drawing_kind_shows_the_same_pixels_batched_as_fed_to_raylib_a_corner_at_a_time()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-batch-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        // Every frame drawn whole, by the way chosen for it.
        device.HoldUnchangedFrames = false;
        var camera = SceneKit.Camera(background: new Color(0.1f, 0.1f, 0.2f, 1f));
        // Turned, tinted and see-through sprites of two pictures, alternating so the texture changes between them.
        for (int i = 0; i < 40; i++)
        {
            var sprite = SceneKit.Sprite(i % 2 == 0 ? "red" : "blue", i % 2 == 0 ? Color.Red : Color.Blue, new Vector3(-7f + i * 0.35f, -4f + (i % 5) * 0.3f, 0f), order: i, size: 0.8f);
            sprite.Transform.LocalRotation = Quaternion.Euler(0f, 0f, i * 17f);
            // Alpha runs from 0.4 to about 0.96, so overlapping sprites blend and a wrong drawing
            // order would change the colours.
            sprite.Color = new Color(1f, 1f - i / 80f, 0.5f + i / 80f, 0.4f + i / 70f);
        }
        ShaderPieces.Place(camera, new Vector3(0f, 3f, 0f));
        MeshPieces.Place(new Vector3(-5.5f, 0f, 0f));
        StencilPieces.Place(camera, new Vector3(-0.5f, 0f, 0f));
        var screen = new DemoScreen();
        screen.Scroll.VerticalNormalizedPosition = 0.5f;
        var fills = UiBuilder.CreateCanvas("Fills", new Vector2(1920f, 1080f));
        FillPieces.Place(fills, new Rect(1440f, 40f, 450f, 450f));
        // Long enough for the widgets' colour fades to settle.
        host.Step(120);

        var batched = Frames(host, device, batch: true);
        // The counts are noted here and must be unchanged after the next frames, which proves that
        // those frames really went round the vertex batch.
        var (drawCalls, uploads) = device.BatchCounts;
        var fed = Frames(host, device, batch: false);
        Assert.Equal((drawCalls, uploads), device.BatchCounts);
        // Should the two batched results differ, the scene itself moved, and a difference between
        // the two ways of drawing would prove nothing. That is why this pair is compared first.
        var again = Frames(host, device, batch: true);

        Assert.True(uploads > 0, "nothing went through the vertex batch");
        AssertSame(batched.Window, again.Window, "the window, batched twice (the scene must hold still)");
        AssertSame(fed.Window, batched.Window, "the window");
        AssertSame(fed.Capture, batched.Capture, "a capture");
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_run_of_quads_is_one_upload_and_a_draw_call_for_each_change_of_texture()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-batch-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 640, WindowHeight = 360, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.HoldUnchangedFrames = false;
        SceneKit.Camera();
        // Drawn red, red, blue, red by their order in layer: three runs of one picture.
        var red = SceneKit.Sprite("red", Color.Red, new Vector3(-3f, 0f, 0f), order: 0);
        // Uses the first sprite's own picture again, so orders 0 and 1 share a texture and can go
        // out in one draw call.
        var second = new GameObject("red 2").AddComponent<SpriteRenderer>();
        second.Sprite = red.Sprite;
        second.SortingOrder = 1;
        SceneKit.Sprite("blue", Color.Blue, new Vector3(0f, 0f, 0f), order: 2);
        var last = new GameObject("red 3").AddComponent<SpriteRenderer>();
        last.Sprite = red.Sprite;
        last.SortingOrder = 3;
        last.Transform.Position = new Vector3(3f, 0f, 0f);
        host.Step(2);
        // The counts keep growing from frame to frame, so the cost of one frame is the difference
        // across a single step. Red twice, then blue, then red gives three draw calls out of one
        // upload.
        var before = device.BatchCounts;
        host.Step(1);
        var after = device.BatchCounts;
        Assert.Equal((3, 1), (after.DrawCalls - before.DrawCalls, after.Uploads - before.Uploads));
        Directory.Delete(dir, recursive: true);
    }

    private static (Texture2D Window, Texture2D Capture) Frames(EngineHost host, RaylibRenderDevice device, bool batch)
    {
        // The switch is set before stepping, so the window frame returned was drawn in the chosen
        // way; the capture is taken while the switch still stands.
        device.BatchesVertices = batch;
        host.Step(2);
        return (device.LastWindowFrame!, device.CaptureFrame()!);
    }

    private static void AssertSame(Texture2D expected, Texture2D actual, string what)
    {
        // The sizes must agree first: the loop below uses one index for both arrays and works out
        // x and y from the expected width.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var a = expected.GetPixels32();
        var b = actual.GetPixels32();
        // The lower bounds start at the largest int and the upper ones at -1, so the first
        // differing pixel sets all four. With a width of 1280, index 2570 is x 10, y 2.
        int differing = 0, first = -1, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i].Equals(b[i])) continue;
            if (first < 0) first = i;
            differing++;
            int x = i % expected.Width, y = i / expected.Width;
            (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        }
        // The message is built even when nothing differs. First is then still -1, and Math.Max
        // turns it into 0 so that the arrays are not read out of range.
        Assert.True(differing == 0, $"{what}: {differing} pixels differ within {x0},{y0} to {x1},{y1} (rows from the bottom), the first {a[Math.Max(0, first)]} before, {b[Math.Max(0, first)]} now");
    }
}
