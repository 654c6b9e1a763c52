using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// The lesson menus in a 1280x720 window of the running App, by mouse taps: the guide's forced taps on the first
/// category and course, the step menu they lead to, and the lesson page once the guide is done.
/// </summary>
[Collection("Engine")]
public sealed class LessonMenuWindowTests
{
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "lesson-menu-" + name);

    [SkippableFact]
    public void A_new_child_is_guided_through_the_lesson_menus_to_the_steps_of_the_first_course()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);
        LessonMenuRun.ReadIntroBook();
        // The first video was watched, so the course tap opens its steps.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));

        var page = run.OpenLessons();
        Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<ForceClickFlow>()?.CurrentCopy != null, 300), "no guide");
        Shot(run.Host, 40, "guide-category");
        var flow = EngineObject.FindFirstObjectByType<ForceClickFlow>()!;

        var courses = run.Open<InteractVideoCourseMenu>(flow.CurrentCopy!);
        Assert.True(run.Host.StepUntil(() => flow.CurrentCopy != null, 300), "no guide on the course");
        Shot(run.Host, 40, "guide-course");

        var steps = run.Open<InteractVideoCourseStepMenu>(flow.CurrentCopy!);
        Assert.True(NewUserGuideManager.Instance.IsLessonGuideDone);
        Shot(run.Host, 40, "steps");
        Assert.Equal(5, steps.MenuTiles.Count);
        // The shipped lessons speak the child's language: their names are text keys, not English words.
        Assert.Equal("农场朋友", steps.TitleText!.Text);
        Assert.Equal(["视频", "游戏", "问答", "冒险", "报告"], steps.MenuTiles.Cast<InteractVideoCourseStepTile>().Select(static t => t.NameText!.Text));

        run.PressBack();
        Assert.True(run.Host.StepUntil(() => run.SubMenu is InteractVideoCourseMenu, 120));
        Shot(run.Host, 40, "courses");
        Assert.Equal("动物", ((InteractVideoCourseMenu)run.SubMenu!).TitleText!.Text);
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120));
        Shot(run.Host, 40, "categories");
        Assert.True(page.IsAppear);
    }
}
