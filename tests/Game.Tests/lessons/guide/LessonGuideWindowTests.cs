/*
 * Runs the guide's screens in a real window through RaylibBackend and takes shots of them along
 * the way, beside the usual checks on state. The tests are skipped where no X display is set. Two
 * start in the Menu scene; the one about the splash leaves the scene name out, so that the book's
 * end is seen after the full start-up.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The intro book and the first lesson's quit reminder in a 1280x720 window of the running App, by mouse taps: the
/// book before its first page and on a page, and the reminder over the menu.
/// </summary>
[Collection("Engine")]
public sealed class LessonGuideWindowTests
{
    /// <summary>
    /// The shared prefix keeps this class's shots apart from others by name.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "lesson-guide-" + name);

    [SkippableFact]
    public void The_intro_book_turns_its_pages_and_the_quit_reminder_asks_with_its_two_buttons()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);

        run.OpenLessons();
        Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>() is { TakesTouches: true }, 300), "no book");
        var book = EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>()!;
        Shot(run.Host, 20, "book-cover");
        run.Finger.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        // Waits for the page and for touches together, because a page that has just turned does
        // not take a touch at once.
        Assert.True(run.Host.StepUntil(() => book.Book!.CurrentPage == 1 && book.TakesTouches, 120), "the page did not turn");
        Shot(run.Host, 20, "book-page1");
        run.Finger.Tap(book.SkipButton!);
        // The book object can be gone before the menu is back, so both are awaited.
        Assert.True(run.Host.StepUntil(() => EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>() == null && VideoMenuRun.InMenu, 900), "the book did not end");
        run.Host.Step(60);

        // Makes the first lesson the last one entered and the lessons the last category, the state
        // in which going to the menu must bring up the reminder.
        IV_RemoteDataController.Instance.SetLastEntryData(new IV_ContentIndex(0, 0, 0, 0));
        GameSession.LastCategoryEntered = GameMenuCategoryType.InteractVideos;
        // Drops any manager left from earlier, so the reminder starts without old state.
        SkipStepManager.DestroySingleton();
        // The manager is fetched before the event is sent, so that it exists when Common_GotoMenu
        // goes out.
        var reminder = SkipStepManager.Instance;
        try
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
            Assert.True(reminder.IsShowingReminder);
            Shot(run.Host, 40, "quit-reminder");
        }
        finally
        {
            SkipStepManager.DestroySingleton();
        }
    }

    [SkippableFact]
    public void A_book_opened_after_the_splash_ends_on_the_menu_in_view_and_its_lesson_tile_takes_the_tap()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);

        run.OpenLessons();
        Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>() is { TakesTouches: true }, 300), "no book");
        run.Finger.Tap(EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>()!.SkipButton!);
        Assert.True(run.Host.StepUntil(() => EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>() == null && VideoMenuRun.InMenu, 900), "the book did not end");
        var menu = Shot(run.Host, 60, "book-end-menu");
        // The iris's cyan no longer stands over the menu.
        var iris = NewUserGuideBookHandler.IrisColor;
        // Colour parts from 0 to 1 become bytes, and the cast cuts the fraction off: 0.5 gives
        // 127.5, stored as 127.
        var cyan = new Color32((byte)(iris.R * 255), (byte)(iris.G * 255), (byte)(iris.B * 255), 255);
        // Some pixels of the menu may share the colour, so up to a tenth is allowed: at 1280x720,
        // fewer than 92,160 of 921,600. A closed iris would cover far more.
        Assert.True(FrameworkUiWindow.WindowShots.Count(menu, cyan) < menu.Width * menu.Height / 10, "the menu is behind the iris");

        run.OpenLessons();
        // A forced tap on the lesson page shows that the menu took the tap and that skipping
        // counts as having finished the book.
        Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<ForceClickFlow>()?.CurrentCopy != null, 300), "no forced tap after the book");
        Shot(run.Host, 30, "book-end-lessons");
    }

    [SkippableFact]
    public void The_first_lessons_play_screen_stands_over_the_first_courses()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var window = new RaylibBackend();
        var options = new EngineOptions { TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" };
        using var run = new LessonMenuRun(null, host => VideoMenuRun.InWindow(host, window), window, options);
        // Borrowed from CourseIntroTests, so the window shows the same state those tests check:
        // book read, both guide steps done, first lesson not yet watched.
        var courses = CourseIntroTests.OpenFirstCourses(run);
        Assert.True(courses.UserGuide!.CourseIntroObject!.IsCounting);
        Shot(run.Host, 10, "course-intro");
        // OpenFirstCourses clears this singleton only at its start, so the state made here is
        // cleared by hand.
        UserGuideDataManager.DestroySingleton();
    }
}
