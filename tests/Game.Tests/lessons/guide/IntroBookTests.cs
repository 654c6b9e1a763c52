using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The intro book a child new to the lessons reads first, in the running App: its four pages turned by taps or by
/// themselves, the skip button, a restart half-way, and the lesson guide's forced taps once the book is done.
/// </summary>
[Collection("Engine")]
public sealed class IntroBookTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-intro-book-").FullName);

    public void Dispose()
    {
        NewUserGuideManager.DestroySingleton();
        Directory.Delete(_dir, recursive: true);
    }

    private static NewUserGuideBookHandler? Book => EngineObject.FindFirstObjectByType<NewUserGuideBookHandler>();

    private static NewUserGuideBookHandler OpenBook(LessonMenuRun run)
    {
        run.OpenLessons();
        Assert.True(run.Host.StepUntil(() => Book is { TakesTouches: true }, 300), "the intro book never took a touch");
        Assert.Null(EngineObject.FindFirstObjectByType<ForceClickFlow>());
        return Book!;
    }

    /// <summary>Taps beside the book's skip button once the page may turn, and waits for the page.</summary>
    private static void TurnByTap(LessonMenuRun run, NewUserGuideBookHandler book, int page)
    {
        Assert.True(run.Host.StepUntil(() => book.TakesTouches, 300), "page " + (page - 1) + " never let the child turn on");
        run.Finger.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Assert.True(run.Host.StepUntil(() => book.Book!.CurrentPage == page, 60), "the tap did not turn to page " + page);
        Assert.False(book.IsAutoPlay);
    }

    private static void WaitForMenuAgain(LessonMenuRun run)
    {
        Assert.True(run.Host.StepUntil(() => Book == null && VideoMenuRunReady(run), 900), "the menu did not open again after the book");
        run.Host.Step(30);
    }

    private static bool VideoMenuRunReady(LessonMenuRun run) => BravikWorld.Tests.Menu.VideoMenu.VideoMenuRun.InMenu && run.Strip.MainMenu != null;

    [Fact]
    public void Four_taps_turn_the_four_pages_a_fifth_does_nothing_and_after_the_book_the_guide_points_at_the_lessons()
    {
        using (var run = new LessonMenuRun(_dir))
        {
            var book = OpenBook(run);
            Assert.Equal(0, book.Book!.CurrentPage);
            for (int page = 1; page <= 4; page++) TurnByTap(run, book, page);
            Assert.Equal("来吧，我们去上课！", book.Texts[3]!.Text);
            run.Finger.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
            run.Host.Step(5);
            Assert.Equal(4, book.Book.CurrentPage);

            // The last page ends the book by itself; the menu opens on its main page.
            WaitForMenuAgain(run);
            Assert.True(NewUserGuideIntroController.IsIntroBookDone);
            Assert.Equal(GameMenuCategoryType.Main, run.Strip.CurrentCategoryType);
            run.OpenLessons();
            Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<ForceClickFlow>()?.CurrentCopy != null, 300), "no forced tap after the book");
            Assert.Null(Book);
        }
        // Never again, also after a restart.
        using (var run = new LessonMenuRun(_dir))
        {
            run.OpenLessons();
            run.Host.Step(60);
            Assert.Null(Book);
        }
    }

    /// <summary>
    /// From the splash, as a new child starts: the book's end closes the iris, and the menu it opens must open it
    /// again and take the child's taps, whether the book was read to its end or skipped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_book_opened_after_the_splash_ends_on_the_menu_taking_taps(bool skip)
    {
        using var run = new LessonMenuRun(_dir, options: new EngineOptions { Headless = true });
        var book = OpenBook(run);
        if (skip) run.Finger.Tap(book.SkipButton!);
        else for (int page = 1; page <= 4; page++) TurnByTap(run, book, page);
        WaitForMenuAgain(run);

        run.OpenLessons();
        Assert.True(run.Host.StepUntil(static () => EngineObject.FindFirstObjectByType<ForceClickFlow>()?.CurrentCopy != null, 300), "no forced tap after the book");
        Assert.False(FullScreenFadeAnimation.Instance!.IsZoomIn, "the iris stayed closed over the menu");
    }

    /// <summary>
    /// A page turned by a touch that came after a long frame (a slow tablet's hitch), the next touch after a short one:
    /// the child's tap in the first frame the book lets the child turn on still turns the page, and the book reads to
    /// its end and opens the menu.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.1)]
    [InlineData(0.3)]
    public void A_tap_as_soon_as_the_page_may_turn_turns_it_also_after_a_long_frame(double longFrameSeconds)
    {
        using var run = new LessonMenuRun(_dir);
        var book = OpenBook(run);
        var middle = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        for (int page = 1; page <= 4; page++)
        {
            Assert.True(run.Host.StepUntil(() => book.TakesTouches, 300), "page " + (page - 1) + " never let the child turn on");
            // The touch is taken in the frame it lands in: the odd pages turn in a long one.
            InputSimulator.SetTouch(BravikWorld.Tests.Menu.VideoMenu.VideoMenuRun.Finger, middle);
            run.Host.Step(1, page % 2 == 1 ? longFrameSeconds : null);
            InputSimulator.LiftTouch(BravikWorld.Tests.Menu.VideoMenu.VideoMenuRun.Finger);
            run.Host.Step();
            Assert.True(book.Book!.CurrentPage == page, "the tap did not turn to page " + page);
        }
        WaitForMenuAgain(run);
        Assert.True(NewUserGuideIntroController.IsIntroBookDone);
        Assert.Equal(GameMenuCategoryType.Main, run.Strip.CurrentCategoryType);
    }

    [Fact]
    public void A_page_turns_by_itself_a_few_seconds_after_it_may_turn()
    {
        using var run = new LessonMenuRun(_dir);
        var book = OpenBook(run);
        int frames = 0;
        Assert.True(run.Host.StepUntil(() => { frames++; return book.Book!.CurrentPage == 1; }, 600), "the page never turned by itself");
        // About three seconds at the virtual clock's 60 frames a second, not at once.
        Assert.InRange(frames, 150, 240);
    }

    [Fact]
    public void The_skip_button_ends_the_book_and_a_restart_half_way_opens_it_again_from_the_start()
    {
        using (var run = new LessonMenuRun(_dir))
        {
            var book = OpenBook(run);
            TurnByTap(run, book, 1);
            TurnByTap(run, book, 2);
        }
        using (var run = new LessonMenuRun(_dir))
        {
            var book = OpenBook(run);
            Assert.Equal(0, book.TouchTime);
            Assert.Equal(0, book.Book!.CurrentPage);
            Assert.True(book.UIRoot!.ActiveSelf, "no skip button");
            run.Finger.Tap(book.SkipButton!);
            WaitForMenuAgain(run);
            Assert.True(NewUserGuideIntroController.IsIntroBookDone);
        }
    }
    // The build's channel and configured country, and the country the lessons' start-up settles on.
    [Theory]
    [InlineData("Huawei", BravikWorld.Framework.KezBaseCountryCode.Unknown, BravikWorld.Framework.KezBaseCountryCode.CN)]
    [InlineData("Huawei", BravikWorld.Framework.KezBaseCountryCode.US, BravikWorld.Framework.KezBaseCountryCode.US)]
    [InlineData("Xiaomi", BravikWorld.Framework.KezBaseCountryCode.Unknown, BravikWorld.Framework.KezBaseCountryCode.Unknown)]
    public void Opening_the_lessons_takes_the_builds_country_and_a_huawei_build_without_one_counts_as_china(
        string channel, BravikWorld.Framework.KezBaseCountryCode configured, BravikWorld.Framework.KezBaseCountryCode expected)
    {
        var previousCountry = LanguageUtility.BuildCountrySource;
        var previousChannel = BravikWorld.Framework.KezBaseRuntimePlatformHelper.PlatformNameSource;
        LanguageUtility.BuildCountrySource = () => configured;
        BravikWorld.Framework.KezBaseRuntimePlatformHelper.PlatformNameSource = () => channel;
        try
        {
            using var run = new LessonMenuRun(_dir);
            OpenBook(run);
            Assert.Equal(expected, LanguageUtility.CountryCode);
        }
        finally
        {
            LanguageUtility.BuildCountrySource = previousCountry;
            BravikWorld.Framework.KezBaseRuntimePlatformHelper.PlatformNameSource = previousChannel;
        }
    }
}
