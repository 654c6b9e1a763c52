/*
 * Walks the video menus in a real window and takes a picture at each of four stops: lesson
 * categories, songs, art-video page and art series. One LessonMenuRun carries the whole walk, so
 * each stop starts from the state the previous one left, and the song menu must be closed before
 * the strip can move to the art page. Besides the pictures, it checks the number of cards in the
 * two opened menus.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// The menus of single videos in a 1280x720 window of the running App, by mouse taps: the lesson page with its
/// video category, that category's videos, the art-video page and one art-video series.
/// </summary>
[Collection("Engine")]
public sealed class LessonVideoMenuWindowTests
{
    /// <summary>
    /// The frame count is passed on to the shooter, and the prefix keeps these pictures apart from
    /// those of other window tests.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "lesson-video-" + name);

    [SkippableFact]
    public void The_lesson_videos_and_an_art_video_series_show_their_cards_with_pictures_and_titles()
    {
        // Without a display the test is reported as skipped, before any window backend is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);

        var page = run.OpenLessons();
        Shot(run.Host, 40, "categories");
        var videos = run.Open<InteractVideoVideoMenu>(LessonMenuRun.CategoryTile(page, 2));
        Shot(run.Host, 40, "songs");
        Assert.Equal(3, videos.MenuTiles.Count);
        run.PressBack();
        Assert.True(run.Host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120));

        // A missing input manager also ends this wait: the null-conditional then yields null,
        // which differs from true. Only a manager that still holds keys keeps it stepping.
        Assert.True(run.Host.StepUntil(static () => ZunInputManager.Instance?.HeldKeys.Any() != true, 300), "the menu kept its input held");
        run.Host.Step(30);
        run.Finger.OpenPage(GameMenuCategoryType.ArtVideoMenu);
        var art = Assert.IsType<ArtVideoMenuCategory>(run.Strip.Pages[GameMenuCategoryType.ArtVideoMenu]);
        Shot(run.Host, 40, "art-page");
        var series = run.Open<ArtVideoMenu>(art.MenuTiles.OfType<ArtVideoSeriesTile>().Single());
        Shot(run.Host, 40, "art-series");
        Assert.Equal(2, series.MenuTiles.Count);
    }
}
