using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using static BravikWorld.Lessons.InteractVideoCourseStepTile.StateIndexEnum;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// A course's step menu in the running App as the child's progress leaves it: each step's state, which steps are open,
/// where the filled line ends, the report's call, and a step queued by the step that ended.
/// </summary>
[Collection("Engine")]
public sealed class LessonStepMenuTests
{
    private static InteractVideoCourseStepMenu OpenSteps(LessonMenuRun run, int reached)
    {
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.LessonGuideStepCount);
        for (int step = 0; step <= reached; step++) IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, step, 0));
        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
        return run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(courses, 0));
    }

    public static TheoryData<int, InteractVideoCourseStepTile.StateIndexEnum[], bool[], int, bool> Progress => new()
    {
        // reached step, states, open, tile where the fill ends, report shakes
        { 0, [Finish, UnFinish, UnFinish, GiftClose, None], [true, true, false, false, false], 0, false },
        { 2, [Finish, Finish, Finish, GiftClose, None], [true, true, true, true, false], 2, false },
        { 3, [Finish, Finish, Finish, GiftOpen, None], [true, true, true, true, true], 3, true },
        { 4, [Finish, Finish, Finish, GiftOpen, None], [true, true, true, true, true], 3, false },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Each_step_shows_the_progress_the_child_reached(int reached, InteractVideoCourseStepTile.StateIndexEnum[] states, bool[] open, int fillEnd, bool reportShakes)
    {
        using var run = new LessonMenuRun();
        var steps = OpenSteps(run, reached);
        var tiles = Enumerable.Range(0, 5).Select(i => LessonMenuRun.StepTile(steps, i)).ToArray();

        Assert.Equal(states, tiles.Select(static t => t.State));
        Assert.Equal(open, tiles.Select(static t => t.IsOpen));
        Assert.Equal(open.Select(static o => !o), tiles.Select(static t => t.NotOpenSign!.ActiveSelf));
        Assert.Equal(reportShakes, tiles[4].LoopShakeAlert!.ActiveSelf);
        // The line runs from the first step to the gift step and is filled up to the step reached (the gift for the report).
        float X(int i) => steps.ProgressBG!.Transform.Parent!.InverseTransformPoint(tiles[i].GetStatePosition()).X;
        Assert.Equal(X(3) - X(0), steps.ProgressBG!.RectTransform.SizeDelta.X, 1);
        Assert.Equal(X(fillEnd) - X(0), steps.ProgressFG!.RectTransform.SizeDelta.X, 1);
    }

    [Fact]
    public void A_queued_step_starts_by_itself_once_half_a_second_after_the_menu_shows()
    {
        using var run = new LessonMenuRun();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.LessonGuideStepCount);
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
        var queued = new IV_ContentIndex(0, 0, 1, 0);
        IV_RemoteDataController.Instance.SetEntryAfterBackToStepIndex(queued);

        run.Finger.Tap(LessonMenuRun.CourseTile(courses, 0));

        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseStepMenu, 120), "the step menu did not open");
        Assert.Null(IV_RemoteDataController.Instance.GetEntryAfterBackToStepIndex());
        Assert.False(GameSession.SessionStarted, "the queued step started before its half second");
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 300), "the queued step never started");
        Assert.Equal(queued, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
    }
}
