/*
 * Renders a coloured text through the real Raylib backend, captures the frame and judges it by
 * counting pixels. It needs a display and is skipped without one. Exact pixels are not compared,
 * so small differences in rasterising do not matter.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.TextEngine;

public class TextScreenshotTests
{
    [SkippableFact]
    public void The_window_shows_mixed_Latin_and_Chinese_rich_text_in_its_colours()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-text-shot-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0 });
        // On black, the red, green and white pixels counted below can come from the text alone.
        RenderSystem.DefaultClearColor = Color.Black;
        var label = new GameObject("label").AddComponent<ScreenText>();
        label.FontSize = 96f;
        label.Text = "Hello <color=#FF2020><b>Bravik</b></color> <color=#20FF20>你好 世界</color>";

        for (int i = 0; i < 3; i++) host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame();

        Assert.NotNull(frame);
        File.WriteAllBytes(Path.Combine(dir, "text.png"), frame!.EncodeToPNG());
        var pixels = frame.GetPixels32();
        // The limits leave out the darker pixels at the smoothed edges of letters.
        int red = pixels.Count(p => p.R > 200 && p.G < 80 && p.B < 80);
        int green = pixels.Count(p => p.G > 200 && p.R < 80 && p.B < 80);
        int white = pixels.Count(p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(red > 500, $"red pixels: {red}");
        Assert.True(green > 500, $"green pixels: {green}");
        Assert.True(white > 500, $"white pixels: {white}");
        // The green Chinese text lies right of the red Latin word.
        Assert.True(MeanX(frame, p => p.G > 200 && p.R < 80) > MeanX(frame, p => p.R > 200 && p.G < 80));
        // Reached once the checks above have passed, so a failed run leaves text.png behind to
        // look at.
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The index modulo the width is the pixel's column. Average throws when nothing matches; the
    /// counts asserted before the call make sure something does.
    /// </summary>
    private static double MeanX(Texture2D frame, Func<Color32, bool> match)
    {
        var pixels = frame.RawPixels;
        return Enumerable.Range(0, pixels.Length).Where(i => match(pixels[i])).Average(i => i % frame.Width);
    }
}
