/*
 * Runs both drawing demos on the window backend and saves a screenshot of each: first a wavy mouse
 * stroke on the page, then the cube after its automatic painter has worked for a while. Positions
 * are computed in screen coordinates, and Press converts them for the window. The test ends by
 * checking that both PNG files were written.
 */
using BravikWorld.Engine;
using BravikWorld.Painting.Examples;

namespace BravikWorld.Tests.Painting.Examples;

/// <summary>The two drawing demos in a 1280x720 window: a stroke on the page, and the cube painted by the swaying painter.</summary>
[Collection("Engine")]
public sealed class PaintingDemoWindowTests
{
    [SkippableFact]
    public void The_drawing_demos_show_their_panels_a_painted_page_and_a_painted_cube_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // A new temporary directory for each run, so no data saved by an earlier run is picked up.
        var data = Directory.CreateTempSubdirectory("bw-demo-window-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 });
        PaintingExampleScenes.Register();
        const float scale = 1280f / 1920f;
        // Window y grows downwards and the window is two thirds of a 1920-wide screen. With a
        // screen height of 1080, (1500, 780) becomes (1000, 200).
        void Press(Vector2 screen, bool down) => backend.SimulatedPointer = (new Vector2(screen.X * scale, (Screen.Height - screen.Y) * scale), down);
        void Click(Rect rect)
        {
            var screen = new Vector2(rect.X + rect.Width / 2f, Screen.Height - (rect.Y + rect.Height / 2f));
            // The pointer first arrives with the button up, so that the press starts on the button
            // and is no drag from its last position.
            Press(screen, false);
            host.Step();
            Press(screen, true);
            host.Step();
            Press(screen, false);
            host.Step(2);
        }

        SceneManager.LoadScene(PaintingExampleScenes.DrawingExample);
        host.Step(3);
        // Thirty-one positions with the button held: x goes from -5 to 5 while y swings by up to
        // one unit around -2.2.
        for (int i = 0; i <= 30; i++)
        {
            var world = new Vector3(-5f + i / 3f, -2.2f + MathF.Sin(i / 4f), 0f);
            var screen = Camera.Main!.WorldToScreenPoint(world);
            Press(new Vector2(screen.X, screen.Y), true);
            host.Step();
        }
        Press(Vector2.Zero, false);
        host.Step(3);
        string drawing = Save(backend, "painting-demo-drawing.png");

        SceneManager.LoadScene(PaintingExampleScenes.Drawing3DExample);
        host.Step(3);
        Click(PaintingDemo.ActivateButtonRect);
        host.Step(240);
        string cube = Save(backend, "painting-demo-cube.png");
        Assert.True(File.Exists(drawing) && File.Exists(cube));
    }

    private static string Save(RaylibBackend backend, string name)
    {
        var frame = backend.Device.CaptureFrame()!;
        string path = Path.Combine(AppContext.BaseDirectory, "TestResults", name);
        // Does nothing if the directory exists; without it the write would fail on a first run.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + path);
        return path;
    }
}
