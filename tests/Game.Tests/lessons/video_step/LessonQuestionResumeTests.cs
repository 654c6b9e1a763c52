using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>The first lesson of the animals, started from its course tile, its first question answered by a tap while the real clip plays.</summary>
[Collection("Engine")]
public sealed class LessonQuestionResumeTests
{
    [Fact]
    public void The_clip_holds_on_the_question_and_goes_on_from_there_after_the_answer()
    {
        using var run = new LessonMenuRun();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
        run.Finger.Tap(LessonMenuRun.CourseTile(courses, 0));

        // The clip plays in real time: frames with a moment for the decoder, until the question stops it.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        InteractVideoArgsHandler? handler = null;
        void Until(Func<bool> condition, string what)
        {
            while (!condition())
            {
                Assert.True(waited.Elapsed < VideoStepSession.Patience, "timed out waiting for " + what);
                run.Host.Step();
                Thread.Sleep(2);
            }
        }
        Until(() => (handler ??= EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>())?.IsInQuestion == true && handler!.WatchQuestion!.IsContentShown, "the first question");
        var clip = handler!.StreamPlayer!.MediaPlayer!;
        double asked = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Video>(new IV_ContentIndex(0, 0, 0, 0))!.Question[0].QuestionTime / 1000.0;
        run.Host.Step(30);
        // The picture under the card is the question's own moment, not the clip's start.
        Assert.InRange(clip.CurrentTime, asked - 0.1, asked + 0.2);

        run.Finger.Tap(handler.WatchQuestion!.Content!.Transform.Find("Cow")!);
        Until(() => !handler.WatchQuestion.IsContentShown && clip.IsPlaying, "the clip going on");
        var times = new List<double>();
        Until(() =>
        {
            times.Add(clip.CurrentTime);
            return clip.CurrentTime > asked + 0.5;
        }, "the clip past the question");
        Assert.True(times.Min() >= asked - 0.1, "the clip went back after the answer: " + string.Join(", ", times.Distinct().Take(20).Select(static t => t.ToString("F2"))));
    }
}
