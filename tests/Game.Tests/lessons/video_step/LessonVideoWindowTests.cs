/*
 * Plays a lesson video in a RaylibBackend window, answers its question with a simulated pointer,
 * and recognises the question card and the step popup by counting pixels of their frame colours in
 * screenshots. Until and Tap both move the host on through Frames, which lets real time pass
 * between frames. Tap finds its target with WindowPoint, which turns a screen position into window
 * pixels. The test skips where DISPLAY is not set, and it resets the shell state before and after,
 * because that state outlives the host.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>A lesson video in a real window: its question answered by taps over the paused picture, then the popup.</summary>
[Collection("Engine")]
public sealed class LessonVideoWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    /// <summary>
    /// Counted in the screenshot of the question, so a card painted with another frame colour needs
    /// the same change here; the popup's colour below works alike.
    /// </summary>
    private static readonly Color32 CardFrame = new(0x5B, 0xC0, 0xEB, 255);
    private static readonly Color32 PopupFrame = new(0xF2, 0x8C, 0x28, 255);

    private static Vector2 WindowPoint(Vector2 screen)
    {
        // The smaller ratio fits the whole screen into the window and the offsets centre it. Y is
        // flipped, as the screen counts from the bottom and the window from the top. A 1280 x 960
        // screen gives a scale of 0.75, a width of 960 and an offsetX of 160, so screen (0, 0)
        // lands on (160, 720).
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    private static void Frames(EngineHost host, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Each frame advances the game by a fixed 1/60 second however long it really took; the
            // sleep after it leaves the video decoder some real time.
            host.Loop.RunFrame(1.0 / 60.0);
            Thread.Sleep(4);
        }
    }

    private static void Until(EngineHost host, Func<bool> condition, string what)
    {
        // The limit is real time and not a number of frames. A condition that already holds runs
        // no frame.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > VideoStepSession.Patience) Assert.Fail("Timed out waiting for " + what);
            Frames(host, 1);
        }
    }

    private static void Tap(EngineHost host, RaylibBackend window, Component control)
    {
        // The position is read once, before the press, so the control must stand still for the
        // eight frames of a tap. Hovering, pressing and releasing each last a few frames, so that
        // the input code sees every change.
        var at = WindowPoint(RectTransformUtility.UiScreenRect((RectTransform)control.Transform).Center);
        window.SimulatedPointer = (at, false);
        Frames(host, 2);
        window.SimulatedPointer = (at, true);
        Frames(host, 3);
        window.SimulatedPointer = (at, false);
        Frames(host, 3);
    }

    [SkippableFact]
    public void Taps_answer_the_question_over_the_lesson_video_and_the_popup_follows_the_video()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-lesson-window-").FullName;
        ShellTestState.Reset();
        var window = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(window, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowHeight });
            // The step is started directly and not by way of the menu, so the test adds the input
            // manager itself.
            new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
            FrameScene.RegisterScenes();
            InteractVideoDatabaseSingleton.Instance.LoadNow();
            InteractVideoUtility.StartStep(new IV_ContentIndex(0, 1, 0, 0), false);
            Until(host, () => EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>()?.WatchQuestion?.Content != null, "the first question");
            var handler = EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>()!;
            Assert.Equal(VideoPlayerState.Paused, handler.StreamPlayer!.State);

            var question = WindowShots.Shoot(host, 30, "lesson-video-question");
            Assert.True(WindowShots.Count(question, CardFrame) > 20000, "no question card");
            var content = handler.WatchQuestion!.Content!.Transform;
            // Two pictures are right here: the first tap leaves the question open and the second
            // ends it.
            Tap(host, window, content.Find("Fish")!);
            Assert.True(handler.IsInQuestion);
            Tap(host, window, content.Find("Crab")!);
            Assert.False(handler.IsInQuestion);
            Assert.True(content.Find("Crab")!.GetComponent<SelectableButton>()!.IsSelected);
            WindowShots.Shoot(host, 20, "lesson-video-right-answer");

            Until(host, () => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
            var popup = WindowShots.Shoot(host, 50, "lesson-step-popup");
            Assert.True(WindowShots.Count(popup, PopupFrame) > 20000, "no popup board");
            var shown = IV_NextStepConfirmPopup.Instance!;
            Tap(host, window, shown.GiveFiveButton!);
            Until(host, () => shown.PostStars!.GameObject.ActiveSelf, "the new star landing");
            WindowShots.Shoot(host, 2, "lesson-step-popup-star");
        }
        finally
        {
            ShellTestState.Reset();
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
            // The host was declared inside the try and is disposed by now, so its data directory
            // is free to be deleted.
            Directory.Delete(dir, recursive: true);
        }
    }
}
