using BravikWorld.Colouring;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Colouring.LiteGame;

/// <summary>
/// The back key in a lite game, reached by taps from the main menu: it brings the lesson menu back (also from a
/// step that has no game), waits while the play-time popup holds the game, and in the first course finishes the step.
/// </summary>
[Collection("Engine")]
public sealed class LiteGameBackTests : IDisposable
{
    // Course 0: a watched video, then the farm painting; course 1: a lite-game step that names no game.
    private const string Fixture = "LiteGameFixtures/interactVideo_database";
    private const int FirstCourse = 0;
    private const int CourseWithoutGame = 1;
    private static readonly IV_ContentIndex FirstCoursePainting = new(LiteGameVisit.Category, FirstCourse, 1, 0);
    private readonly string _data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-lite-back-").FullName);

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static InteractVideoCourseMenu OpenCourses(LiteGameVisit visit)
        => visit.Run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(visit.Run.OpenLessons(), LiteGameVisit.Category));

    private static void WaitForMenuBack(LiteGameVisit visit)
    {
        var controller = LiteGameVisit.Controller;
        Assert.True(visit.Host.StepUntil(() => !controller.PlayingLiteGame && controller.MenuObject!.ActiveSelf
            && !BravikWorld.Shell.SceneSwitcher.IsLoading, 600), "Back did not bring the lesson menu back");
    }

    [Fact]
    public void Back_from_a_step_without_a_game_brings_the_menu_back_and_finishes_nothing()
    {
        using var visit = new LiteGameVisit(_data, Fixture);
        var courses = OpenCourses(visit);
        visit.Run.Finger.Tap(LessonMenuRun.CourseTile(courses, CourseWithoutGame));
        var controller = LiteGameVisit.Controller;
        Assert.True(visit.Host.StepUntil(() => controller.PlayingLiteGame && !BravikWorld.Shell.SceneSwitcher.IsLoading, 600), "the step never started");
        visit.Host.Step(30);
        Assert.Null(controller.LiteGame);
        Assert.False(controller.MenuObject!.ActiveSelf);

        visit.Run.PressBack();

        WaitForMenuBack(visit);
        Assert.True(courses.GameObject.ActiveInHierarchy, "the course menu is not shown again");
        Assert.False(InteractVideoUtility.IsFinishedStep(new IV_ContentIndex(LiteGameVisit.Category, CourseWithoutGame, 0, 0)));
    }

    [Fact]
    public void Back_waits_while_the_play_time_popup_holds_the_game_then_in_the_first_course_finishes_the_painting()
    {
        using (var visit = new LiteGameVisit(_data, Fixture))
        {
            var courses = OpenCourses(visit);
            var steps = visit.Run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(courses, FirstCourse));
            visit.Run.Finger.Tap(LessonMenuRun.StepTile(steps, FirstCoursePainting.F3));
            visit.WaitForPainting();
            var controller = LiteGameVisit.Controller;

            // The day's minutes run out while the child paints: the popup holds the game and Back does nothing.
            // The run starts at the menu, so the play-time count the splash would start is started here.
            NotificationHandler.EnsureCreated().Initialize();
            var limit = LimitActivityManager.Instance;
            limit.LimitActivityTime = 1;
            limit.CurrentTime = 61f;
            Assert.True(visit.Host.StepUntil(() => limit.PauseGame, 120), "the play-time popup never showed");
            visit.Run.Finger.PressBack();
            visit.Host.Step(120);
            Assert.True(controller.PlayingLiteGame, "Back under the play-time popup left the lite game");
            Assert.False(controller.MenuObject!.ActiveSelf);

            // A parent lets the child go on; Back now leaves, and the first course's painting counts as done.
            limit.LimitActivityTime = 0;
            limit.Popup!.Hide();
            visit.Host.Step(5);
            visit.Run.PressBack();
            WaitForMenuBack(visit);
            Assert.True(InteractVideoUtility.IsFinishedStep(FirstCoursePainting), "Back in the first course did not finish the painting");
        }

        using var again = new LiteGameVisit(_data, Fixture);
        Assert.True(InteractVideoUtility.IsFinishedStep(FirstCoursePainting), "the finished painting was not kept across a restart");
    }
}
