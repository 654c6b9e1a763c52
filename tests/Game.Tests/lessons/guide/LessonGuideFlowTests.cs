/*
 * Plays the lesson guide through the running App with simulated taps and checks where its overlay
 * points and what it lets through. Progress outlives a run in the test's own folder, so a restart
 * is played by ending one LessonMenuRun, destroying the guide's singleton and opening another run
 * on the same folder. Each run passes the intro book first, because the guide's forced taps come
 * after it.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The lesson first-run guide in the running App, as a new child meets it: a forced tap on the first category, then
/// on its first course; taps beside the target do nothing, a restart half-way goes on where it stopped, and once
/// done it never shows again.
/// </summary>
[Collection("Engine")]
public sealed class LessonGuideFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests never share stored progress, while the
    /// runs inside one test do.
    /// </summary>
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-lesson-guide-").FullName);

    public void Dispose()
    {
        NewUserGuideManager.DestroySingleton();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Looked up afresh at each use, because the overlay comes and goes with the run and the guide;
    /// null means there is none.
    /// </summary>
    private static ForceClickFlow? Flow => EngineObject.FindFirstObjectByType<ForceClickFlow>();

    /// <summary>
    /// Waits up to 300 frames for a copy of the target to appear, then 10 more before handing it
    /// out for checks and taps. The copy is read again after those frames, so the caller gets the
    /// current one.
    /// </summary>
    private static ForceClickFlowItemBase WaitForCopy(LessonMenuRun run, string what)
    {
        Assert.True(run.Host.StepUntil(() => Flow?.CurrentCopy != null, 300), "the guide never pointed at " + what);
        run.Host.Step(10);
        return Flow!.CurrentCopy!;
    }

    [Fact]
    public void A_new_child_is_led_by_forced_taps_goes_on_after_a_restart_and_never_sees_the_guide_again()
    {
        using (var run = new LessonMenuRun(_dir))
        {
            LessonMenuRun.ReadIntroBook();
            var page = run.OpenLessons();
            var copy = WaitForCopy(run, "the first category");
            Assert.True(Flow!.BravikRoot!.ActiveSelf, "Bravik introduces the guide");
            Assert.True(Flow.Block!.ActiveSelf);
            Assert.Same(LessonMenuRun.CategoryTile(page, 0).GameObject, Flow.CurrentTarget!.GameObject);
            // The copy lies over its target.
            Assert.Equal(LessonMenuRun.CategoryTile(page, 0).Transform.Position.X, copy.Transform.Position.X, 1);

            // Taps beside the hole reach nothing: not the other category, not the bar.
            run.Finger.Tap(LessonMenuRun.CategoryTile(page, 1));
            run.Finger.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.95f));
            // The frames give a wrongly accepted tap time to open a menu; checking at once could
            // pass too early.
            run.Host.Step(30);
            Assert.False(run.Strip.SubMenuController!.IsInSubMenu, "a tap beside the target opened a menu");
            Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);

            // Tapping the copy must act like tapping the category tile beneath it: it opens that
            // category's courses and completes the first step.
            var courses = run.Open<InteractVideoCourseMenu>(copy);
            Assert.Equal(0, courses.MenuTileEntry!.ContentIndex.F1);
            Assert.Equal(NewUserGuideManager.STEP_ONE_INDEX, NewUserGuideManager.Instance.LessonGuideStep);
            var courseCopy = WaitForCopy(run, "the first course");
            Assert.Same(LessonMenuRun.CourseTile(courses, 0).GameObject, Flow!.CurrentTarget!.GameObject);
            Assert.False(Flow.BravikRoot!.ActiveSelf, "Bravik speaks only on the first step");
        }

        // The singleton would otherwise carry its step over in memory, and the next run would not
        // prove that the step was stored.
        NewUserGuideManager.DestroySingleton();
        using (var run = new LessonMenuRun(_dir))
        {
            LessonMenuRun.ReadIntroBook();
            // Half-way: the first step stays done, the lesson page takes ordinary taps, the course is forced again.
            var page = run.OpenLessons();
            run.Host.Step(30);
            // Passes both with no overlay and with an overlay that has no target; either way
            // nothing is forced on the lesson page.
            Assert.Null(Flow?.CurrentCopy);
            var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
            var copy = WaitForCopy(run, "the first course after the restart");
            Assert.False(Flow!.BravikRoot!.ActiveSelf);
            run.Finger.Tap(LessonMenuRun.CourseTile(courses, 1));
            run.Host.Step(30);
            Assert.False(GameSession.SessionStarted, "a tap beside the target started a course");

            run.Finger.Tap(copy);
            Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the first lesson did not start");
            Assert.Equal(new IV_ContentIndex(0, 0, 0, 0), InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
            Assert.True(NewUserGuideManager.Instance.IsLessonGuideDone);
            // The overlay may take some frames to go after the guide is done, hence a wait instead
            // of a direct check.
            Assert.True(run.Host.StepUntil(() => Flow == null, 60), "the overlay stayed after the guide was done");
        }

        NewUserGuideManager.DestroySingleton();
        using (var run = new LessonMenuRun(_dir))
        {
            LessonMenuRun.ReadIntroBook();
            var page = run.OpenLessons();
            run.Host.Step(60);
            // Stricter than the check after the first restart: with the guide done, the overlay
            // itself must not exist, here or over the courses.
            Assert.Null(Flow);
            run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
            run.Host.Step(60);
            Assert.Null(Flow);
        }
    }

    /// <summary>
    /// Leaving the courses must lift the forced tap without ending the guide, whose second step is
    /// still open.
    /// </summary>
    [Fact]
    public void Backing_out_of_the_course_menu_takes_the_guide_away_until_the_course_shows_again()
    {
        using var run = new LessonMenuRun(_dir);
        LessonMenuRun.ReadIntroBook();
        var page = run.OpenLessons();
        run.Open<InteractVideoCourseMenu>(WaitForCopy(run, "the first category"));
        WaitForCopy(run, "the first course");

        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the courses");
        // Backing out removes the copy but leaves the overlay object, which the next line reads;
        // only a finished guide removes it.
        Assert.True(run.Host.StepUntil(() => Flow?.CurrentCopy == null, 60), "the copy stayed over a closed menu");
        Assert.False(Flow!.Block!.ActiveSelf, "the blocker stayed over the lesson page");

        // The lesson page takes taps again; the first course is forced again when it shows.
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
        WaitForCopy(run, "the first course again");
        Assert.Same(LessonMenuRun.CourseTile(courses, 0).GameObject, Flow!.CurrentTarget!.GameObject);
    }
}
