using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// The lesson menus in the running App, by taps alone: the main page's lesson tile, a category's courses, a course's
/// steps on their progress line, a step that starts, and the back key all the way back.
/// </summary>
[Collection("Engine")]
public sealed class LessonMenuFlowTests
{
    private static void FinishGuide()
    {
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
    }

    [Fact]
    public void A_child_goes_from_the_main_menu_through_category_course_and_step_menus_into_a_step_and_back_by_the_back_key()
    {
        using var run = new LessonMenuRun();
        FinishGuide();
        // The course is begun: its first step (the video) is done.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));

        var page = run.OpenLessons();
        Assert.Equal([0, 1, 2], page.MenuTiles.OfType<InteractVideoMenuTile>().Select(static t => t.InteractVideoEntry!.ContentIndex.F1));
        var animals = LessonMenuRun.CategoryTile(page, 0);
        Assert.Equal(InteractVideoCategoryStateEnum.Learning, animals.CategoryState);
        Assert.Equal("共3集", animals.CountText!.Text);
        Assert.Equal("已学习: 0/3 课", animals.LearningStepText!.Text);

        var courses = run.Open<InteractVideoCourseMenu>(animals);
        Assert.Equal(1, Preferences.GetInt(animals.InteractVideoEntry!.CategoryConfig!.Name));
        Assert.Equal(3, courses.MenuTiles.Count);
        var farm = LessonMenuRun.CourseTile(courses, 0);
        Assert.Equal(InteractVideoCourseTile.CourseTileStateEnum.CloseGift, farm.State);

        var steps = run.Open<InteractVideoCourseStepMenu>(farm);
        var states = steps.MenuTiles.OfType<InteractVideoCourseStepTile>().Select(static t => (t.State, t.IsOpen)).ToArray();
        Assert.Equal(
            [
                (InteractVideoCourseStepTile.StateIndexEnum.Finish, true), (InteractVideoCourseStepTile.StateIndexEnum.UnFinish, true),
                (InteractVideoCourseStepTile.StateIndexEnum.UnFinish, false), (InteractVideoCourseStepTile.StateIndexEnum.GiftClose, false),
                (InteractVideoCourseStepTile.StateIndexEnum.None, false),
            ], states);
        // The line runs from the first step to the gift; its filled part ends at the step reached, the first.
        Assert.True(steps.ProgressBG!.RectTransform.SizeDelta.X > 3 * LessonMenuTemplates.StepCell.X - 1f);
        Assert.Equal(0f, steps.ProgressFG!.RectTransform.SizeDelta.X, 1);

        // A step not open yet starts nothing: the current step calls attention to itself.
        run.Finger.Tap(LessonMenuRun.StepTile(steps, 3));
        Assert.Equal(1, LessonMenuRun.StepTile(steps, 1).AlertCount);
        Assert.Equal(0, LessonMenuRun.StepTile(steps, 3).AlertCount);
        Assert.False(GameSession.SessionStarted);

        run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the game step did not start");
        var game = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Game>(new IV_ContentIndex(0, 0, 1, 0))!;
        Assert.Equal(game.MinigameType, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(new IV_ContentIndex(0, 0, 1, 0), InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);

        // Back from the game the menu reopens the course's step menu over its course menu; the back key closes both.
        run.Finger.ReturnFromEpisode();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseStepMenu { IsAppear: true }, 300), "the step menu did not reopen: " + run.SubMenu?.GetType().Name);
        Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseMenu, 120), "back did not return to the courses");
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the courses");
    }

    [Fact]
    public void The_back_key_closes_the_step_menu_then_the_course_menu_and_leaves_the_lesson_page_showing()
    {
        using var run = new LessonMenuRun();
        FinishGuide();
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
        run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(courses, 0));

        run.PressBack();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseMenu, 120), "back did not return to the courses");
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the courses");
        run.Host.Step(30);
        Assert.Equal(GameMenuCategoryType.InteractVideos, run.Strip.CurrentCategoryType);
        Assert.True(page.IsAppear);
    }

    [Fact]
    public void A_course_not_begun_starts_its_first_step_at_once()
    {
        using var run = new LessonMenuRun();
        FinishGuide();
        // The very first lesson was watched, so its play screen does not stand over the courses.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));

        run.Finger.Tap(LessonMenuRun.CourseTile(courses, 1));

        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the first step did not start");
        Assert.Equal(new IV_ContentIndex(0, 1, 0, 0), InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        Assert.IsType<InteractVideoCourseMenu>(run.SubMenu);
    }
}
