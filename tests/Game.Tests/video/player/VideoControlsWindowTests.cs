/*
 * Plays a real clip in a real window and works its controls with a simulated mouse pointer,
 * checking the controller's state and the pixels on screen. Frames advances the game by fixed
 * steps, Tap moves, presses and releases the pointer over a control, and Until runs frames until
 * something has happened. Game time and playback do not keep the same pace here, so the test waits
 * for the video's own clock wherever playback matters. The test is skipped when no display is set.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

/// <summary>A playing video and its controls in a real window, worked by mouse taps alone.</summary>
[Collection("Engine")]
public sealed class VideoControlsWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    /// <summary>
    /// Turns a screen point, counted from the bottom, into a window point, counted from the top.
    /// The screen is scaled to fit and centred, with equal borders on both sides: a 960 by 720
    /// screen in the 1280 by 720 window has scale 1 and a horizontal offset of 160, so its point
    /// (0, 0) becomes (160, 720).
    /// </summary>
    private static Vector2 WindowPoint(Vector2 screen)
    {
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    /// <summary>
    /// Each frame moves the game on by a sixtieth of a second but waits only four milliseconds of
    /// real time. Sixty frames are one game second and may take little more than 240 milliseconds,
    /// so do not use a frame count to wait for the decoder.
    /// </summary>
    private static void Frames(EngineHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Loop.RunFrame(1.0 / 60.0);
            Thread.Sleep(4);
        }
    }

    private static void Tap(EngineHost host, RaylibBackend window, Component control)
    {
        var at = WindowPoint(RectTransformUtility.UiScreenRect((RectTransform)control.Transform).Center);
        // The pointer first rests on the control unpressed, so that the press begins there, and
        // each phase lasts several frames so that the UI sees every change.
        window.SimulatedPointer = (at, false);
        Frames(host, 2);
        window.SimulatedPointer = (at, true);
        Frames(host, 3);
        window.SimulatedPointer = (at, false);
        Frames(host, 3);
    }

    private static void Until(EngineHost host, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The limit is real time and is looked at only while the condition is false; the
            // message names what was being waited for.
            if (clock.Elapsed > VideoTestKit.Patience) Assert.Fail("Timed out waiting for " + what);
            Frames(host, 1);
        }
    }

    [SkippableFact]
    public void A_tap_shows_the_controls_over_the_playing_picture_and_pause_and_play_work_by_taps()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-video-window-").FullName;
        var window = new RaylibBackend();
        KezVideoPlayerAnalytics.SendOverride = (_, _) => { };
        try
        {
            // The host lives inside the try block, so it is shut down before the finally block
            // lifts the analytics override.
            using var host = EngineHost.Start(window, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowHeight });
            new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0, 0, 0, 1);
            var go = new GameObject("Video");
            var engine = go.AddComponent<StreamVideoPlayer>();
            var controller = go.AddComponent<KezStreamVideoController>();
            var ui = new VideoControlsFixture(controller, engine);
            controller.OpenVideo(VideoTestKit.Clip, true);
            // The Playing state alone does not prove that a picture has been drawn, so a shown
            // frame is required as well.
            Until(host, () => controller.State == VideoPlayerState.Playing && engine.FramesShown > 0, "the picture");
            Frames(host, 30);
            // The first picture shows a little longer while the decoder's clock starts: the clock runs from the second.
            Until(host, () => engine.CurrentTime > 0.1, "the clock to run");
            Assert.False(ui.UI.IsVisible);

            Tap(host, window, ui.Display);
            Assert.True(ui.UI.IsVisible);
            // The controls over the picture while it plays on.
            double before = controller.GetCurrentVideoTimeInSeconds;
            WindowShots.Shoot(host, 10, "video-controls-playing");
            // Ten unpaced frames can pass within one picture's time: wait for the next picture, not for a frame count.
            Until(host, () => controller.GetCurrentVideoTimeInSeconds > before, "the video to go on playing under its controls");
            Assert.True(ui.UI.IsVisible);
            Tap(host, window, ui.Pause);
            Assert.Equal(VideoPlayerState.Paused, controller.State);
            Tap(host, window, ui.Display);
            // Read after the pause, this is the position the picture must hold through the twenty
            // frames of the screenshot.
            double held = controller.GetCurrentVideoTimeInSeconds;
            var shot = WindowShots.Shoot(host, 20, "video-controls-paused");

            Assert.True(ui.UI.IsVisible);
            Assert.True(VideoControlsFixture.Shown(ui.Play));
            Assert.InRange(controller.GetCurrentVideoTimeInSeconds, held - 0.05, held + 0.05);
            var expected = FfmpegMedia.ColourAt(held);
            // Samples the picture where no control covers it. On the 1920 by 1080 canvas the point
            // is 480 to the right of the centre and 108 above or below it, outside the message
            // box, which reaches 50 up and down, and the error panel, which reaches 80 sideways.
            var pattern = shot.GetPixel32(shot.Width * 3 / 4, shot.Height * 3 / 5);
            // The colour may match either of two expectations for the held time, the test kit's or
            // the one FfmpegMedia gives.
            Assert.True(VideoTestKit.Near(pattern, VideoTestKit.ExpectedAt(held)) || VideoTestKit.Near(pattern, expected), "the paused picture behind the controls: " + pattern);
            Assert.True(WindowShots.Count(shot, new Color32(255, 255, 255, 255)) > 2000, "the white buttons and the bar");

            Tap(host, window, ui.Play);
            Assert.Equal(VideoPlayerState.Playing, controller.State);
            // Playing as a state is not enough; the position must move 0.3 seconds past the held
            // one, well beyond the 0.05 allowed while paused.
            Until(host, () => controller.GetCurrentVideoTimeInSeconds > held + 0.3, "the clock moving again");
        }
        finally
        {
            KezVideoPlayerAnalytics.SendOverride = null;
        }
    }
}
