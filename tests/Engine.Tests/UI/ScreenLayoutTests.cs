/*
 * Lays out DemoScreen at several screen sizes and checks that its widgets stay visible. The size
 * is set before the screen is built, then frames are stepped so that the scaler and layout settle
 * before anything is measured. Two tests use the simulated engine; the third opens a real window,
 * saves a screenshot and samples pixels from it. AssertOnScreen holds the bounds check shared by
 * the simulated and the windowed runs.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>The test screen laid out by the canvas scaler at other screen sizes: everything stays on screen.</summary>
public class ScreenLayoutTests
{
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_widget_of_the_test_screen_lies_inside_the_screen(int width, int height)
    {
        using var engine = new TestEngine();
        Screen.SetSize(width, height);
        var screen = new DemoScreen();
        engine.Step(2);

        AssertOnScreen(screen, width, height);
    }

    /// <summary>
    /// With the height deciding, the canvas stays 1080 units high. At 16:9 the width then comes out
    /// as 1280 / (720 / 1080) = 1920 units.
    /// </summary>
    [Fact]
    public void The_scale_factor_follows_the_screen_height_with_a_height_match()
    {
        using var engine = new TestEngine();
        Screen.SetSize(1280, 720);
        var screen = new DemoScreen();
        engine.Step();

        Assert.Equal(720f / 1080f, screen.Canvas.ScaleFactor, 4);
        var size = screen.Canvas.RectTransform.Rect.Size;
        Assert.Equal(1080f, size.Y, 2);
        Assert.Equal(1920f, size.X, 2);
    }

    /// <summary>
    /// Skipped, not failed, when DISPLAY is unset or empty.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_window_shows_the_test_screen_with_every_widget_on_screen(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dataDirectory = Directory.CreateTempSubdirectory("bw-ui-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = width, WindowHeight = height, DataDirectory = dataDirectory });
        // The window's logical screen is simulated at the window's size; the device draws it from the top-left.
        Screen.SetSize(width, height);
        var screen = new DemoScreen();
        host.Step(5);

        var frame = host.Backend.Device.CaptureFrame();
        Assert.NotNull(frame);
        var shot = new Texture2D(width, height) { Name = "Screenshot" };
        // The captured frame can be taller than the logical screen, which is drawn at its top.
        // Rows count from the bottom, so the surplus is skipped: a frame of 800 for a height of
        // 720 starts at row 80.
        int rowOffset = frame!.Height - height;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                shot.SetPixel(x, y, frame.GetPixel(x, y + rowOffset));
        shot.Apply();
        var folder = Path.Combine(AppContext.BaseDirectory, "ui-screenshots");
        Directory.CreateDirectory(folder);
        // Written before the checks, so a failing run still leaves its picture to look at.
        File.WriteAllBytes(Path.Combine(folder, $"test-screen-{width}x{height}.png"), shot.EncodeToPNG());

        AssertOnScreen(screen, width, height);
        // A white button face is drawn where the first button is, and the background around the widgets.
        var button = DemoScreen.CentreOf(screen.Buttons[0].RectTransform);
        var buttonLeft = RectTransformUtility.ScreenRect(screen.Buttons[0].RectTransform);
        // Sampled 4 pixels in from the left edge at mid height, on the face and away from the
        // button's middle.
        Color32 face = shot.GetPixel((int)(buttonLeft.XMin + 4), (int)button.Y);
        // 4 pixels in from the lower right corner, which has to stay free of widgets for this
        // check to hold.
        Color32 background = shot.GetPixel(width - 4, 4);
        Assert.True(face.R > 240 && face.G > 240 && face.B > 240, $"button face {face}");
        Assert.True(Math.Abs(background.R - 217) < 6 && Math.Abs(background.B - 242) < 6, $"background {background}");
    }

    private static void AssertOnScreen(DemoScreen screen, int width, int height)
    {
        foreach (var widget in screen.Widgets)
        {
            var rect = RectTransformUtility.ScreenRect(widget);
            // Half a pixel of slack absorbs rounding from the canvas scale.
            Assert.True(rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{widget.Name} at {rect} leaves the {width}x{height} screen");
            // A widget squeezed to nothing would pass the bounds check, so a minimum size is
            // required too.
            Assert.True(rect.Width > 10f && rect.Height > 10f, $"{widget.Name} collapsed to {rect}");
        }
    }
}
