using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>The first lesson of the animals, started from its course tile, and its progress bar dragged by a finger while the real clip plays.</summary>
[Collection("Engine")]
public sealed class LessonBarDragTests
{
    [Fact]
    public void A_drag_of_the_bar_towards_the_first_dot_moves_the_clip_only_forwards_and_lands_on_the_dot()
    {
        using var run = new LessonMenuRun();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
        run.Finger.Tap(LessonMenuRun.CourseTile(courses, 0));

        // The clip plays in real time: frames with a moment for the decoder until it is half a second in.
        InteractVideoArgsHandler? handler = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while ((handler ??= EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>())?.StreamPlayer?.MediaPlayer is not { CurrentTime: > 0.5 }
            || SceneSwitcher.IsLoading || LwLoader.IsLoading)
        {
            Assert.True(waited.Elapsed < VideoStepSession.Patience, "the lesson clip never played");
            run.Host.Step();
            Thread.Sleep(2);
        }
        var dot = handler!.QuestionDots[0];
        float jump = dot.QuestionJumpTime;
        var seeks = new List<double>();
        handler.StreamPlayer!.OnVideoPlaybackSeekPosition += seeks.Add;

        // A tap on the picture shows the bar; the finger takes the knob and drags it on well past the dot.
        run.Finger.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f));
        var bar = handler.ProgressBar!;
        var track = RectTransformUtility.UiScreenRect((RectTransform)bar.Transform);
        run.Finger.Drag(RectTransformUtility.UiScreenRect(bar.HandleRect!).Center, new Vector2(track.X + track.Width * 0.9f, track.Center.Y), 30);

        Assert.True(seeks.Count > 2, "the drag moved nothing: " + string.Join(", ", seeks));
        // Each step of the drag starts a seek; the next must not send the clip back to its start meanwhile.
        Assert.True(seeks.Zip(seeks.Skip(1)).All(static p => p.Second >= p.First), "the clip went back during the drag: " + string.Join(", ", seeks));
        Assert.Equal(jump / 1000.0, seeks[^1], 3);
        Assert.DoesNotContain(dot, handler.QuestionDots);
    }
}
