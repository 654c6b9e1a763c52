/*
 * Drives a loaded colouring canvas through the Raylib backend with a simulated pointer and checks
 * single pixels of the captured frame. Strokes and probes share one mapping, ScreenOf: WindowPoint
 * turns its result into pointer coordinates, and At turns it into a frame pixel. The camera must
 * therefore stay centred on the origin with HalfHeight as its size, or both would miss the
 * picture. The canvas is loaded, given its right colours and activated before the first stroke.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>In the window, mouse strokes colour part of the Bravik picture and the screen shows it half painted.</summary>
[Collection("Engine")]
public sealed class CanvasWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const float HalfHeight = 5.4f;

    /// <summary>
    /// The view is 2 * 5.4 = 10.8 units high, so on a screen 720 pixels high one unit is about 66.7
    /// pixels, and the world origin falls on the screen centre.
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / (2f * HalfHeight));

    private static Vector2 WindowPoint(Vector2 world)
    {
        var screen = ScreenOf(world);
        float scale = WindowWidth / (float)Screen.Width;
        // Screen y grows upwards but window y downwards, hence the subtraction. On a 1280 by 720
        // screen the scale is 1, and world (0, 2.7) has screen y 540 and window y 180.
        return new Vector2(screen.X * scale, WindowHeight - screen.Y * scale);
    }

    [SkippableFact]
    public void Strokes_colour_bravik_half_way_and_the_window_shows_the_paint_inside_the_outlines()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        var data = Directory.CreateTempSubdirectory("bw-canvas-window-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowHeight, TargetFrameRate = 0 });
        var cameraOwner = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraOwner.AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = new Color(0.66f, 0.88f, 0.97f, 1f);
        cameraOwner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast3D;

        var loader = Resources.Load<Template>("Minigames/Colors/Canvases/PaintCanvasLoader")!.Instantiate().GetComponent<PaintCanvasLoader>()!;
        loader.Initialize();
        ICanvas? loaded = null;
        loader.StartCoroutine(loader.LoadCanvas(loader.Transform, "Minigames/Colors/Canvases/Canvas_Bravik", c => loaded = c));
        // The picture's parts are read on workers over frames first.
        for (int wait = 0; wait < 600 && loaded == null; wait++) host.Step();
        // If the loader has not called back within 600 frames, this is still null and the check
        // fails instead of the test waiting forever.
        var canvas = Assert.IsType<ColorCanvas>(loaded);
        var colours = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName)!;
        canvas.SetRightColors(canvas.ColorIds.Select(id => new RightColor(id, colours.GetRealColorById(id))).ToArray());
        canvas.Activate();
        host.Step(2);

        canvas.SetPaintingColor(colours.GetRealColorById(ColorId.Orange));
        // Rows across the upper half of the round body, then the left ear.
        for (float y = 0.4f; y <= 2.0f; y += 0.3f)
        {
            // Half the chord of a circle of radius 2.6 centred at y = -0.1, less a margin of 0.45
            // that keeps the pen off the outline. At y = 0.4 that is about 2.55 - 0.45 = 2.10, and
            // at y = 1.9 about 1.21.
            float half = MathF.Sqrt(1f - (y + 0.1f) * (y + 0.1f) / (2.6f * 2.6f)) * 2.6f - 0.45f;
            Stroke(backend, host, new Vector2(-half, y), new Vector2(half, y));
        }
        Stroke(backend, host, new Vector2(-2.5f, 2.3f), new Vector2(-1.7f, 2.3f));
        canvas.SetPaintingColor(colours.GetRealColorById(ColorId.LightYellow));
        Stroke(backend, host, new Vector2(-0.9f, -1.6f), new Vector2(0.9f, -1.6f));
        host.Step(3);

        var frame = host.Backend.Device.CaptureFrame()!;
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        // Written before the pixel checks, so the screenshot is there to look at even when one of
        // them fails.
        File.WriteAllBytes(Path.Combine(folder, "colour-canvas-half-painted.png"), frame.EncodeToPNG());
        Console.WriteLine("Canvas screenshot: " + Path.Combine(folder, "colour-canvas-half-painted.png"));

        var orange = DrawOverStatistics.ToColor32(colours.GetRealColorById(ColorId.Orange));
        Assert.True(Near(At(frame, new Vector2(-1.2f, 1.25f)), orange), "the painted body shows orange");
        Assert.True(Near(At(frame, new Vector2(-1.9f, -1.5f)), new Color32(255, 255, 255, 255)), "the lower body is still white");
        Assert.True(Near(At(frame, new Vector2(2.1f, 2.75f)), new Color32(255, 255, 255, 255)), "the right ear is still white");
        var body = canvas.SubCanvases.Single(static r => r.GameObject.Name == "Body");
        Assert.True(body.Statistics!.DrawnRightPixelsCount > 10_000);
    }

    private static void Stroke(RaylibBackend backend, EngineHost host, Vector2 from, Vector2 to)
    {
        // Seventeen pressed frames include both ends; the released frame after them ends the
        // stroke, so the next one is not joined to it.
        for (int i = 0; i <= 16; i++)
        {
            backend.SimulatedPointer = (WindowPoint(Vector2.Lerp(from, to, i / 16f)), true);
            host.Step();
        }
        backend.SimulatedPointer = (WindowPoint(to), false);
        host.Step();
    }

    private static Color32 At(Texture2D frame, Vector2 world)
    {
        var screen = ScreenOf(world);
        // A frame taller than the screen shifts the row by the difference; with equal heights the
        // shift is 0.
        return frame.GetPixel32((int)screen.X, (int)screen.Y + frame.Height - Screen.Height);
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 12 && Math.Abs(a.G - b.G) <= 12 && Math.Abs(a.B - b.B) <= 12;
}
