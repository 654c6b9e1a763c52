/*
 * Runs the whole drag path in a real window: a simulated pointer presses on the toy car, carries
 * it across the rug and lets go, while the engine is stepped by hand. DragScene supplies the
 * camera, the drag area and the toy, and Raylib draws the SVG pictures. World points pass through
 * WindowPoint to steer the pointer and through RedAt to read pixels, so the same From and To serve
 * both. One frame is captured before the press and one after the release; both are saved as PNG
 * files before the asserts run.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

/// <summary>In the window, the mouse drags a toy car across the rug: the screenshot shows it at its new place.</summary>
[Collection("Engine")]
public sealed class DragWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private static readonly Color Floor = new(1f, 0.95f, 0.84f, 1f);
    private static readonly Vector2 From = new(-4.5f, -1.5f);
    private static readonly Vector2 To = new(4f, 1.5f);

    /// <summary>
    /// The picture files must lie beside the test binaries in this folder tree, since the path
    /// starts at the application's base directory.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "input_sound", "input", "Fixtures", name);

    /// <summary>A world point as window pixels (origin top-left): the 1920 x 1080 screen fills the window.</summary>
    private static Vector2 WindowPoint(Vector2 world)
    {
        // Screen points count up from the bottom and window points down from the top, hence the
        // subtraction. From (-4.5, -1.5) is screen (474, 378); times 1280 / 1920 that is (316,
        // 252), and flipped it is window (316, 468).
        var screen = DragScene.ScreenOf(world);
        float scale = WindowWidth / (float)Screen.Width;
        return new Vector2(screen.X * scale, WindowHeight - screen.Y * scale);
    }

    [SkippableFact]
    public void The_mouse_drags_the_toy_car_across_the_rug_and_the_window_shows_it_there()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-drag-window-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowHeight, TargetFrameRate = 0 });
        var scene = new DragScene();
        scene.Camera.BackgroundColor = Floor;
        var rug = new GameObject("Rug").AddComponent<SvgRenderer>();
        rug.Picture = SvgPicture.FromFile(Fixture("play_rug.svg"), "rug");
        rug.SortingOrder = -10;
        var toy = scene.Toy(name: "ToyCar");
        toy.Transform.Position = new Vector3(From.X, From.Y, 0f);
        toy.GetComponent<BoxCollider2D>()!.Size = new Vector2(2.4f, 1.6f);
        var picture = toy.GameObject.AddComponent<SvgRenderer>();
        picture.Picture = SvgPicture.FromFile(Fixture("toy_car.svg"), "toy car");
        host.Step(3);
        var before = host.Backend.Device.CaptureFrame()!;

        // Pressing at the start for two frames before moving lets the car be picked up where it
        // stands.
        backend.SimulatedPointer = (WindowPoint(From), true);
        host.Step(2);
        for (int i = 1; i <= 30; i++)
        {
            backend.SimulatedPointer = (WindowPoint(Vector2.Lerp(From, To, i / 30f)), true);
            host.Step();
        }
        // The pointer rests at To, still pressed, so that the car has time to arrive before the
        // release; its position is checked to one decimal.
        host.Step(40);
        backend.SimulatedPointer = (WindowPoint(To), false);
        host.Step(3);

        var frame = host.Backend.Device.CaptureFrame()!;
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "drag-window-before.png"), before.EncodeToPNG());
        File.WriteAllBytes(Path.Combine(folder, "drag-window.png"), frame.EncodeToPNG());
        Console.WriteLine("Drag screenshot: " + Path.Combine(folder, "drag-window.png"));

        Assert.Equal(KezDrag.DragState.Idle, toy.State);
        Assert.Equal(To.X, toy.Transform.Position.X, 1);
        Assert.Equal(To.Y, toy.Transform.Position.Y, 1);
        // The car's red body: at its start before the drag, at its end after it, and no longer at the start.
        Assert.True(IsCarRed(RedAt(before, From)), "the car is drawn at its start");
        Assert.True(IsCarRed(RedAt(frame, To)), "the car is drawn where it was dragged");
        Assert.False(IsCarRed(RedAt(frame, From)), "the car left its start");
    }

    /// <summary>The pixel a little above the car's centre, on its red door, in the captured logical frame.</summary>
    private static Color32 RedAt(Texture2D frame, Vector2 carCentre)
    {
        var screen = DragScene.ScreenOf(carCentre + new Vector2(-0.2f, 0.05f));
        // When the captured frame is taller than the logical screen, the extra rows come first and
        // are skipped; with equal heights the offset is 0.
        int rowOffset = frame.Height - Screen.Height;
        return frame.GetPixel32((int)screen.X, (int)screen.Y + rowOffset);
    }

    /// <summary>
    /// The floor colour, about (255, 242, 214), passes the red limit but fails the green and blue
    /// ones, so bare floor does not count as car.
    /// </summary>
    private static bool IsCarRed(Color32 c) => c.R > 200 && c.G < 110 && c.B < 100;
}
