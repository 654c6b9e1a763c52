/*
 * Runs the whole path from a simulated mouse to the pixels of a real window. Open builds the
 * window, camera and page; each test then attaches its own input feed, and StrokeAndCheck drags
 * the mouse, saves the frame and checks it. The stroke starts in the left region and ends in the
 * right one, so a correct run shows paint on the left alone. The tests are in the \"Engine\"
 * collection, and xUnit does not run tests of one collection in parallel.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting;

/// <summary>In the window, the mouse paints a stroke across the left region of a two-region page, through a receiver or a UI panel.</summary>
[Collection("Engine")]
public sealed class RegionPainterWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int PageSize = 64;
    private static readonly Vector2 From = new(-3f, 0.5f);
    private static readonly Vector2 To = new(3f, -0.5f);

    /// <summary>
    /// Maps world to screen pixels for a camera at the origin that shows 10 world units from bottom
    /// to top. At a screen height of 720 that is 72 pixels per unit. A change to the camera's
    /// position or size in Open must be matched here.
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    /// <summary>
    /// The window's y runs downwards and the screen's upwards, hence the flip. On a 1280 x 720
    /// screen, world (-3, 0.5) is screen (424, 396) and window (424, 324).
    /// </summary>
    private static Vector2 WindowPoint(Vector2 world)
    {
        var screen = ScreenOf(world);
        float scale = WindowWidth / (float)Screen.Width;
        return new Vector2(screen.X * scale, WindowHeight - screen.Y * scale);
    }

    [SkippableFact]
    public void A_mouse_stroke_paints_the_left_region_and_the_window_shows_it()
    {
        using var window = Open(out var backend, out var page);
        var receiver = page.GameObject.AddComponent<KezRaycastReceiver>();
        var touch = page.GameObject.AddComponent<ChannelsPaintingTouch3D>();
        // The touch gets its page and receiver before Initialize is called, and all of this
        // happens before the first frame is stepped.
        touch.ChannelsPainting = page;
        touch.RaycastReceiver = receiver;
        touch.Initialize();
        StrokeAndCheck(window, backend, page, "region-window.png");
    }

    [SkippableFact]
    public void A_mouse_stroke_on_a_ui_panel_paints_the_left_region_and_the_window_shows_it()
    {
        using var window = Open(out var backend, out var page);
        var canvas = UiBuilder.CreateCanvas("Paint Canvas", new Vector2(1920f, 1080f));
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Camera.Main;
        var panel = UiBuilder.CreatePanel(canvas.Transform, "Paint Area", new Color(1f, 1f, 1f, 0f));
        // The panel must cover the whole path of the mouse, as its pointer events feed the stroke;
        // its colour has alpha 0, so the page stays visible in the frame.
        panel.RectTransform.Stretch();
        panel.GameObject.AddComponent<ChannelsPaintingTouch2D>().ChannelsPainting = page;
        StrokeAndCheck(window, backend, page, "region-pointer-window.png");
    }

    /// <summary>A window with a camera and a two-region page (left and right halves), not yet fed by any input.</summary>
    private static EngineHost Open(out RaylibBackend backend, out MultiChannelsPainting page)
    {
        // Without a display no window can open, so the test is reported as skipped, not failed;
        // this must come before the backend is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-region-window-").FullName;
        backend = new RaylibBackend();
        var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowHeight, TargetFrameRate = 0 });
        var cameraOwner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraOwner.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.85f, 0.9f, 1f, 1f);
        cameraOwner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast3D;

        page = RegionKit.Page<MultiChannelsPainting>(PaintingKit.Solid(PageSize, PageSize, RegionKit.White));
        // A fixed reading keeps the result independent of the machine's memory; it is set before
        // the first region is added.
        page.SystemMemoryMegabytes = static () => 0;
        // The order of adding gives the index: the left half is region 0 and the right half region
        // 1, as the rate checks expect.
        page.AddChannel(RegionKit.Shape(PageSize, PageSize, (x, _) => x < PageSize / 2, RegionKit.White));
        page.AddChannel(RegionKit.Shape(PageSize, PageSize, (x, _) => x >= PageSize / 2, RegionKit.White));
        page.SetBrushStrokes(PaintingKit.Solid(8, 8, RegionKit.White), 6);
        page.SetPaintByColor(new Color(0.1f, 0.3f, 0.9f, 1f));
        return host;
    }

    /// <summary>Drags the window's mouse from the left half into the right half, saves the frame and checks it.</summary>
    private static void StrokeAndCheck(EngineHost host, RaylibBackend backend, MultiChannelsPainting page, string screenshot)
    {
        host.Step(3);
        // The 31 points are 0.2 units apart in x, with one frame for each, so the drag arrives as
        // many short moves. It crosses into the right region after i = 15, at the origin.
        for (int i = 0; i <= 30; i++)
        {
            backend.SimulatedPointer = (WindowPoint(Vector2.Lerp(From, To, i / 30f)), true);
            host.Step();
        }
        // The button is released where the drag ended, and the extra frames let the release be
        // handled and the last paint be drawn.
        backend.SimulatedPointer = (WindowPoint(To), false);
        host.Step(3);

        var frame = host.Backend.Device.CaptureFrame()!;
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        // Saved before the checks, so a failing run still leaves its picture to look at.
        File.WriteAllBytes(Path.Combine(folder, screenshot), frame.EncodeToPNG());
        Console.WriteLine("Region screenshot: " + Path.Combine(folder, screenshot));

        // The path falls 1 unit over 6, so at x = -2 it is at y = 0.33 and at x = 2 at -0.33. Both
        // points lie under the mouse's path, and just the region decides between them.
        Assert.True(IsPaint(At(frame, new Vector2(-2f, 0.33f))), "the stroke shows in the left region");
        Assert.False(IsPaint(At(frame, new Vector2(2f, -0.33f))), "the right region stays white");
        Assert.False(IsPaint(At(frame, new Vector2(-2f, 2.5f))), "away from the stroke the page stays white");
        Assert.Equal(0f, page.GetMinDrewRateOfChannels()[1]);
        Assert.True(page.GetMinDrewRateOfChannels()[0] > 0f);
        Assert.False(page.IsInPainting);
    }

    /// <summary>
    /// Reads the frame with y counted upwards. If the frame is taller than the screen, the
    /// difference is added to y; with equal heights it adds nothing.
    /// </summary>
    private static Color32 At(Texture2D frame, Vector2 world)
    {
        var screen = ScreenOf(world);
        return frame.GetPixel32((int)screen.X, (int)screen.Y + frame.Height - Screen.Height);
    }

    /// <summary>
    /// The paint is about (26, 77, 230). White and the pale background both have red far above 80,
    /// so neither is taken for paint.
    /// </summary>
    private static bool IsPaint(Color32 pixel) => pixel.B > 180 && pixel.R < 80;
}
