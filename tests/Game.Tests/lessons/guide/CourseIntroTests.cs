using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The first lesson's play screen in the running App: over the first category's courses for a child who did the
/// guide's taps but never watched the first lesson; its play button, or a few seconds' wait, starts that lesson,
/// once a run.
/// </summary>
[Collection("Engine")]
public sealed class CourseIntroTests : IDisposable
{
    public void Dispose() => UserGuideDataManager.DestroySingleton();

    /// <summary>A child past the intro book and the guide's taps, in a fresh run, on the first category's courses.</summary>
    public static InteractVideoCourseMenu OpenFirstCourses(LessonMenuRun run)
    {
        UserGuideDataManager.DestroySingleton();
        LessonMenuRun.ReadIntroBook();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        return run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
    }

    private static UserGuideCourseIntro OpenIntro(LessonMenuRun run)
    {
        var courses = OpenFirstCourses(run);
        var intro = courses.UserGuide!.CourseIntroObject!;
        Assert.True(intro.IsCounting, "no play screen over the first courses");
        Assert.True(intro.Root!.ActiveSelf);
        Assert.Equal("你的第一节课准备好了！", intro.Texts[0]!.Text);
        return intro;
    }

    [Fact]
    public void The_play_button_starts_the_first_lesson_and_the_screen_does_not_show_again_this_run()
    {
        using var run = new LessonMenuRun();
        var intro = OpenIntro(run);
        run.Finger.Tap(intro.PlayVideo!);
        // A run started at the menu has no holder of lasting templates (the splash scene makes it): no sweep, the lesson starts all the same.
        Assert.Null(DonotDestroyOnLoadTemplate.Instance);
        Assert.Null(NewUserGuideProgress.Instance);
        Assert.True(run.Host.StepUntil(() => GameSession.SessionStarted, 120), "the first lesson did not start");
        Assert.Equal(new IV_ContentIndex(0, 0, 0, 0), InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        Assert.Equal(1, UserGuideDataManager.Instance.UserGuideIndex);
        Assert.True(AdventureDatabase.FirstClickButton);
        Assert.False(DataManager.Instance.CachedGameData.UserActivityData.IsNewUser);

        run.Finger.ReturnFromEpisode();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseStepMenu { IsAppear: true }, 300), "no step menu after the lesson");
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseMenu, 120));
        var courses = (InteractVideoCourseMenu)run.SubMenu!;
        Assert.False(courses.UserGuide!.CourseIntroObject!.IsCounting);
    }

    [Fact]
    public void Left_alone_the_screen_starts_the_first_lesson_after_three_seconds()
    {
        using var run = new LessonMenuRun();
        var intro = OpenIntro(run);
        int frames = 0;
        Assert.True(run.Host.StepUntil(() => { frames++; return GameSession.SessionStarted; }, 600), "the lesson never started by itself");
        // Three seconds from the screen's showing at 60 frames a second, a second of which passed while the menu opened.
        Assert.InRange(frames, 90, 180);
        Assert.False(intro.IsCounting);
    }

    [Fact]
    public void With_a_holder_of_lasting_templates_the_sweep_grows_across_the_screen_and_goes()
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        var holder = new GameObject("Holder").AddComponent<DonotDestroyOnLoadTemplate>();
        var templates = new GameObject("Templates");
        holder.CombineOriginTemplates([LessonGuideTemplates.CreateProgress(templates.Transform).GameObject]);
        var sweep = NewUserGuideProgress.Instance;
        Assert.NotNull(sweep);
        sweep!.PlaySwitchFadein();
        Assert.True(sweep.IsInSwitchFadein && sweep.GameObject.ActiveSelf);
        engine.Step(60);
        Assert.InRange(sweep.MoveTarget!.SizeDelta.X, 500f, 2900f);
        engine.Step(90);
        Assert.False(sweep.IsInSwitchFadein);
        Assert.False(sweep.GameObject.ActiveSelf);
        Assert.Equal(NewUserGuideProgress.SweepSize.X, sweep.MoveTarget.SizeDelta.X, 1);
    }
}
