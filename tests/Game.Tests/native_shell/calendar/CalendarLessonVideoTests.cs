/*
 * Follows a lesson day from a tap in the calendar to the start of its course, with the video
 * catalogue and episode list served by fake replies. The bridge has to load the catalogue before
 * the menu opens, because the day names its series and episode by id and these are looked up
 * there. One case finds the series and checks the lesson place, the video address and the game
 * session; the other names an unlisted series and expects a log line and no start.
 */
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using BravikWorld.Tests.NativeShell.Video;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>A lesson day of the calendar finds its series in the native video catalogue and starts the day's course.</summary>
[Collection("Engine")]
public sealed class CalendarLessonVideoTests
{
    /// <summary>
    /// SERIES is replaced with the series id of each case. The sectionId ep-2 names the second
    /// episode, which becomes course index 1 in the assertions.
    /// </summary>
    private const string Detail = "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\",\"open\":true,\"title\":\"春天打卡\",\"supplementLimit\":0,"
        + "\"backgroundUrls\":[],\"rule\":\"\",\"supplementRule\":\"\",\"detailList\":["
        + "{\"id\":301,\"active\":true,\"today\":true,\"title\":\"小狗\",\"punchType\":2,\"resourceId\":\"SERIES\",\"sectionId\":\"ep-2\"},"
        + "{\"id\":302,\"title\":\"颜色\"},{\"id\":303,\"title\":\"字母\"}]}}";

    [Theory]
    [InlineData("iv-0", true)]
    [InlineData("iv-missing", false)]
    public void A_lesson_day_starts_the_course_of_its_episode_when_the_backend_lists_the_series(string series, bool listed)
    {
        using var run = new CalendarMenuRun();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        using var kept = new LessonCourseState("iv-0");
        using var shell = new NativeShellBackendScope(run.Scope)
        {
            Catalogue = "{\"code\":0,\"data\":[{\"bundleId\":\"b\",\"courseList\":[{\"resourceId\":\"iv-0\",\"videoType\":2,\"title\":\"Animals\"}]}]}",
        };
        // Both cases serve the same two episodes of iv-0; only the series the calendar day asks
        // for differs.
        shell.Episodes["iv-0"] = NativeShellBackendScope.EpisodeList("iv-0", ("ep-1", "Cats", NativeShellBackendScope.Episode1), ("ep-2", "Dogs", NativeShellBackendScope.Episode2));
        run.Scope.Reply(CalendarActivityServerConnect.ActivityEntryAPI, "{\"code\":0,\"data\":{\"punchCode\":\"SPRING\"}}");
        run.Scope.Reply(CalendarActivityServerConnect.ActivityDetailAPI, Detail.Replace("SERIES", series, StringComparison.Ordinal));
        shell.StartBridge(episodeReplies: 1);
        // Proves that the catalogue has arrived, so a series not found later is truly unlisted and
        // not merely still loading.
        Assert.Equal(2, shell.Videos.FindSeries("iv-0")!.Episodes.Length);
        var progress = IV_RemoteDataController.Instance;
        // Negative indices stand for no lesson, so the last entry compared below can only have
        // been written by this start.
        progress.SetLastEntryData(new IV_ContentIndex(-1, -1, -1, 0));
        // A session of another game type comes first, so finding InteractVideo as the last
        // mini-game shows that the tap changed it.
        BravikWorld.Shell.GameSession.StartSession("", BravikWorld.Shell.MinigameType.GameMemory, null);
        run.OpenMenu();
        run.OpenCalendar();

        run.Tap(run.Day(1));
        CalendarMenuRun.TapPopupButton(CalendarMenuRun.Popup("UIPopupTaskUnLock")!);
        run.Host.StepSettled(3);

        Assert.Equal(listed, CalendarActivityRuntimeHelper.IsPlayFromActivity);
        // The two sides are opposites: the listed series must leave no such log line, and the
        // missing one must leave at least one.
        Assert.Equal(!listed, run.Scope.Http.Lines.Any(static l => l.Contains("dont find this videoIndex iv-missing", StringComparison.Ordinal)));
        if (!listed) return;
        Assert.Equal(301, CalendarActivityRuntimeHelper.CurrentTaskId);
        // The category comes from iv-0, and 1 is the zero-based place of ep-2 in the episode list.
        Assert.Equal(new IV_ContentIndex(kept.Category.CategoryIndex, 1, 0, 0), progress.GetLastEntryData());
        var courses = kept.Category.GetCourses();
        Assert.Equal(NativeShellBackendScope.Episode2Url, courses[1].Steps.OfType<InteractVideoStep_Video>().First().VideoUrl);
        // The course's video step starts in the mini-game frame, with its place in the lessons as the session's arguments.
        Assert.Equal(BravikWorld.Shell.MinigameType.InteractVideo, BravikWorld.Shell.GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(InteractVideoUtility.SessionArgsOf(new IV_ContentIndex(kept.Category.CategoryIndex, 1, 0, 0)), BravikWorld.Shell.GameSession.SessionArgs);
    }
}
