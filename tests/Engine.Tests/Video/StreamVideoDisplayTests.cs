/*
 * Checks which texture a StreamVideoDisplay shows and where it puts it, at three levels. The first
 * test calls the static PictureRect with plain numbers and needs no engine. The second steps a
 * TestEngine with a ScriptedVideoPlayer, so the switch between still and video is checked without
 * decoding a file. The last opens a real window, plays pattern.mp4 through StreamVideoPlayer and
 * counts colours in a captured frame, which is why it needs an X display.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

public class StreamVideoDisplayTests
{
    [Theory]
    [InlineData(VideoDisplayScaleMode.Fit, 160, 90, 0, 37.5f, 400, 225)]
    [InlineData(VideoDisplayScaleMode.Fit, 90, 160, 115.625f, 0, 168.75f, 300)]
    [InlineData(VideoDisplayScaleMode.Stretch, 160, 90, 0, 0, 400, 300)]
    public void The_picture_is_fitted_with_its_aspect_or_stretched(VideoDisplayScaleMode mode, int width, int height, float x, float y, float w, float h)
    {
        // Fit takes the smaller of the two scales and centres the rest. For 160x90 in 400x300 that
        // is min(2.5, 3.33) = 2.5, giving 400x225 with (300 - 225) / 2 = 37.5 above. For 90x160 it
        // is 1.875, giving 168.75x300 with 115.625 at the side.
        var rect = StreamVideoDisplay.PictureRect(new Rect(0, 0, 400, 300), width, height, mode);
        Assert.Equal((x, y, w, h), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void It_shows_the_default_picture_until_the_player_has_one()
    {
        using var engine = new Testing.TestEngine();
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1920, 1080));
        var display = UiBuilder.CreateObject("display", canvas.Transform).AddComponent<StreamVideoDisplay>();
        var player = new GameObject("player").AddComponent<ScriptedVideoPlayer>();
        var still = new Texture2D(4, 4) { Name = "still" };
        display.DefaultTexture = still;
        display.Player = player;
        engine.Step();
        Assert.Same(still, display.ShownTexture);

        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, "https://cdn.example/a.m3u8");
        engine.Step(2);
        Assert.Same(player.Texture, display.ShownTexture);
        Assert.NotNull(player.Texture);

        display.Player = null; // detached: the still covers, e.g. while a quality switch reopens the stream
        // No engine step comes between the detach and this check, so the still must be back as
        // soon as the player is gone, not a frame later.
        Assert.Same(still, display.ShownTexture);
    }

    [SkippableFact]
    public void The_window_shows_the_video_picture_in_the_display()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dataDirectory = Directory.CreateTempSubdirectory("bw-video-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dataDirectory, AssetsDirectory = VideoTestKit.MediaFolder, TargetFrameRate = 0 });
        Screen.SetSize(1280, 720);
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1280, 720));
        var display = UiBuilder.CreateObject("display", canvas.Transform).AddComponent<StreamVideoDisplay>();
        // Anchors at opposite corners with a zero size delta make the display cover the whole
        // canvas, which the pixel shares below rely on.
        display.RectTransform.AnchorMin = Vector2.Zero;
        display.RectTransform.AnchorMax = Vector2.One;
        display.RectTransform.SizeDelta = Vector2.Zero;
        var player = new GameObject("player").AddComponent<StreamVideoPlayer>();
        display.Player = player;
        player.OpenMedia(VideoPathType.RelativeToPackagedFolder, "pattern.mp4");

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (player.CurrentTime < 2.8 && waited.Elapsed < VideoTestKit.Patience) host.Loop.RunFrame(1.0 / 60.0);
        // The loop above also ends when patience runs out, so a stalled video fails on the colour
        // counts instead of hanging.
        for (int i = 0; i < 3; i++) host.Loop.RunFrame(1.0 / 60.0);
        var captured = host.Backend.Device.CaptureFrame()!;
        // The logical screen is drawn at the window's size from the top-left of the captured frame.
        var frame = new Texture2D(1280, 720) { Name = "Screenshot" };
        frame.SetPixels32(captured.GetPixels32(0, captured.Height - 720, 1280, 720));
        // Written before the asserts, so a failing run still leaves the picture to look at.
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "video-display.png"), frame.EncodeToPNG());
        player.CloseMedia();
        Directory.Delete(dataDirectory, recursive: true);

        // 16:9 in a 16:9 window fills it: the white bar on the left quarter, green (two to four seconds in) on the right.
        var pixels = frame.GetPixels32();
        // The limits leave room for blended edges: of 921,600 pixels the bar should cover about
        // 230,400 and must exceed 153,600, while green should cover about 691,200 and must exceed
        // 307,200.
        int white = pixels.Count(p => p.R > 220 && p.G > 220 && p.B > 220);
        int green = pixels.Count(p => p.G > 200 && p.R < 60 && p.B < 60);
        Assert.True(white > pixels.Length / 6, $"white bar pixels: {white} of {pixels.Length}");
        Assert.True(green > pixels.Length / 3, $"green pixels: {green} of {pixels.Length}");
    }
}
