/*
 * Draws eight balls in a real window and checks on captured pixels that the stencil masks hold
 * each ball's layers inside its scoop. The test starts a host on the Raylib backend, lays the
 * balls out in two rows, scrolls them for some frames and waits until a frame shows them all. It
 * then saves that frame as a screenshot and compares points just outside each scoop with the
 * background colour. Pixel turns a world position into a frame pixel, and Near does the comparison
 * with a small tolerance.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>In the window, balls of several flavours and patterns show their layers clipped to the scoop by the stencil masks.</summary>
[Collection("Engine")]
public sealed class MixtureWindowTests
{
    /// <summary>
    /// Serves as both the camera's background and the expected colour outside the scoops, so the
    /// two can't drift apart.
    /// </summary>
    private static readonly Color Counter = new(0.663f, 0.882f, 0.969f, 1f); // SkyLight

    [SkippableFact]
    public void In_the_window_each_balls_layers_show_only_inside_its_scoop()
    {
        // Reported as skipped, not failed, on a machine without a display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-mixture-window-").FullName;
        var backend = new RaylibBackend();
        using (var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 }))
        {
            var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            // Half the view's height, so at 1280 × 720 the view reaches about 5.87 units to each
            // side. The outermost probe, at 4.35 + 1.35 = 5.7, still falls inside the frame.
            camera.OrthographicSize = 3.3f;
            camera.BackgroundColor = Counter;
            var looks = new (string Flavour, string? Pattern, float X, float Y)[]
            {
                ("Strawberry", "Dots", -4.35f, 1.2f), ("Chocolate", "Stripes", -1.45f, 1.2f), ("Blueberry", "Stars", 1.45f, 1.2f), ("Kiwi", "Hearts", 4.35f, 1.2f),
                ("Vanilla", null, -4.35f, -1.4f), ("Watermelon", "Swirl", -1.45f, -1.4f), ("Banana", "Zigzag", 1.45f, -1.4f), ("Grape", "Dots", 4.35f, -1.4f),
            };
            var balls = new List<MixtureFixture>();
            foreach (var (flavour, pattern, x, y) in looks)
            {
                var ball = new MixtureFixture(flavour, new Vector3(x, y, 0f));
                ball.Mixture.ApplyBaseLayerConfig(MixtureFixture.Flavour(flavour, Color.White));
                if (pattern != null) ball.Mixture.ApplyPatternConfig(MixtureFixture.Pattern(pattern, Color.White));
                ball.Mixture.ResetPatternScrollRepeatSize();
                ball.Mixture.RandomPeekPattern();
                balls.Add(ball);
            }
            // The balls roll a little, as a dragged ball does.
            for (int i = 0; i < 30; i++)
            {
                // Thirty steps add up to a scroll of (0.6, 0.3) on top of the random start, so
                // clipping is tested away from the centred position.
                foreach (var ball in balls) ball.Mixture.AppendLayerOffset(new Vector3(0.02f, 0.01f, 0f));
                host.Step();
            }
            Texture2D? frame = null;
            // The result is kept and asserted only after the screenshot is written, so a run where
            // some ball is missing still leaves a picture to look at.
            bool drawn = host.StepSettledUntil(() => (frame = backend.Device.CaptureFrame()) != null
                && balls.All(b => !Near(Pixel(frame, camera, b.Root.Transform.Position), Counter)));
            string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "ice-cream-mixtures.png");
            File.WriteAllBytes(path, frame!.EncodeToPNG());
            Console.WriteLine("Screenshot: " + path);
            Assert.True(drawn, "the balls were not drawn: " + string.Join(", ", balls.Select(b => b.Root.Name + " " + Pixel(frame!, camera, b.Root.Transform.Position))));

            // Beside and above each scoop, inside its pattern grid, only the counter shows.
            foreach (var ball in balls)
            {
                var at = ball.Root.Transform.Position;
                // Columns are 2.9 units apart, so this point is 1.55 from the next ball's centre
                // and shows background only if both balls are clipped.
                Assert.True(Near(Pixel(frame!, camera, at + new Vector3(1.35f, 0.3f, 0f)), Counter), ball.Root.Name + ": beside the scoop is clipped");
                Assert.True(Near(Pixel(frame!, camera, at + new Vector3(0f, 0.95f, 0f)), Counter), ball.Root.Name + ": above the scoop is clipped");
            }
        }
        // Comes after the using block, when the host that was given this directory has been
        // disposed.
        Directory.Delete(data, recursive: true);
    }

    private static Color32 Pixel(Texture2D frame, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        // A captured frame may be taller than the logical screen; the difference is added to Y.
        // Equal heights give 0.
        int rowOffset = frame.Height - Screen.Height;
        return frame.GetPixel32((int)screen.X, (int)screen.Y + rowOffset);
    }

    private static bool Near(Color32 actual, Color expected)
    {
        Color32 e = expected;
        // Each channel may differ by up to 10: the counter's red is 169, so 159 to 179 passes.
        return Math.Abs(e.R - actual.R) <= 10 && Math.Abs(e.G - actual.G) <= 10 && Math.Abs(e.B - actual.B) <= 10;
    }
}
