/*
 * Draws the developer console over the on-screen log in a real window and judges the picture by
 * counting pixels. The host's loop is run by hand: consoles are opened and filled, a few frames
 * are drawn, and one frame is captured. The capture is also saved as a PNG in the temporary folder
 * for a person to look at.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class ConsoleWindowScreenshotTests
{
    [SkippableFact]
    public void The_window_shows_the_developer_console_with_its_log_and_command_line_over_the_on_screen_log()
    {
        // Raylib needs a display to open its window, so the test is skipped rather than failed
        // where DISPLAY is not set.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-console-shot-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0 });
        // Black makes the bare screen distinguishable from the window's dark background in the
        // sampling below.
        RenderSystem.DefaultClearColor = Color.Black;

        KezBaseConsoleCommands.Initialize();
        KezConsole.Toggle(true);
        KezBravikDebug.EnableDebugging();
        var console = DevCommandConsole.Instance!;
        console.IsVisible = true;
        EngineLog.Info("Framework started");
        EngineLog.Error("A sample error line");
        console.Execute("help");
        console.Input = "Sha";

        for (int i = 0; i < 4; i++) host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame();

        Assert.NotNull(frame);
        string file = Path.Combine(Path.GetTempPath(), "bw-console-window.png");
        File.WriteAllBytes(file, frame!.EncodeToPNG());
        Console.WriteLine("Console window screenshot: " + file);
        var pixels = frame.GetPixels32();
        // The window's dark background fills the top part of the screen; error lines are red; text is light.
        int topDark = 0, topCount = 0;
        // Row 0 is the bottom of the picture, so the rows just below frame.Height are the top of
        // the screen. Steps of 7 and 13 take a sparse sample.
        for (int y = frame.Height - 60; y > frame.Height - 400; y -= 7)
            for (int x = 40; x < frame.Width - 40; x += 13)
            {
                topCount++;
                var p = pixels[x + y * frame.Width];
                // The lower limits leave out pure black: (0, 0, 0) fails, while (20, 20, 30)
                // counts as window background.
                if (p.R < 90 && p.G < 90 && p.B < 120 && (p.R > 5 || p.B > 5)) topDark++;
            }
        // Half is enough, because text and controls cover some of the sampled points.
        Assert.True(topDark > topCount / 2, $"window background samples: {topDark} of {topCount}");
        Assert.True(pixels.Count(static p => p.R > 200 && p.G < 110 && p.B < 110) > 50, "no red error text");
        Assert.True(pixels.Count(static p => p.R > 200 && p.G > 200 && p.B > 200) > 300, "no light text");
        Directory.Delete(dir, recursive: true);
    }
}
