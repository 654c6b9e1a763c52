/*
 * Compares the parent centre's lesson report with progress that the tests write straight into the
 * child's records. The constructor adds an input manager, fixes the clock and loads the fixture
 * database. A test then calls Finish for the courses it wants played, calls Open to show the page
 * through the service's handler, and reads its texts or sends taps and drags. Progress has to be
 * written before Open. Dispose hides the page, restores the clock and only then drops the shell
 * state.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>
/// The lesson report of the parent centre, opened by its service's button handler over a lesson database of one
/// subject with two courses and room for three.
/// </summary>
[Collection("Engine")]
public sealed class LessonParentReportTests : IDisposable
{
    /// <summary>
    /// Noon makes half days land on midnight: 2.5 days earlier is 8 March at 00:00.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly Func<DateTime> _clock = InteractVideoClock.Now;
    /// <summary>
    /// Created before the constructor body, which already adds a game object. The test runner makes
    /// a new instance for each case, so no state is handed on.
    /// </summary>
    private readonly ShellTestState _state = new();

    public LessonParentReportTests()
    {
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        InteractVideoClock.Now = static () => Now;
        InteractVideoDatabaseSingleton.Instance.LoadNow(LessonPageSession.Fixture);
    }

    public void Dispose()
    {
        // Runs while the shell state still exists, and also after tests that never opened the page
        // or have closed it themselves.
        InteractVideoService.Instance.HandleOnHideParentCenter();
        InteractVideoClock.Now = _clock;
        _state.Dispose();
    }

    private static IV_RemoteDataController Progress => IV_RemoteDataController.Instance;

    /// <summary>A course played to its end: its steps finished, its first answers judged.</summary>
    private static void Finish(int course, InteractVideoEvaluateEnum evaluation, double daysAgo)
    {
        // Finishing steps 0 to 2 is what makes the report count the course as done, as in the 1 /
        // 3 row.
        for (int step = 0; step < 3; step++) Progress.FinishStep(new IV_ContentIndex(0, course, step, 0));
        var record = Progress.GetCourseDataByIndexOrAdd(new IV_ContentIndex(0, course, 0, 0));
        record.RecordStartTime(Now.AddDays(-daysAgo));
        record.RecordEvaluateType(evaluation);
        // Comes last because the rank depends on what has been recorded; the figures test compares
        // the page with the rate the controller holds afterwards.
        Progress.RefreshParentCenterRankRate(true);
    }

    /// <summary>
    /// Calls the handler directly, without the parent centre and its gate, then steps two frames
    /// before looking up the page.
    /// </summary>
    private IV_ParentCenterPage Open()
    {
        InteractVideoService.Instance.HandleOnOpenModuleButtonTapped();
        _state.Engine.Step(2);
        return EngineObject.FindFirstObjectByType<IV_ParentCenterPage>()!;
    }

    /// <summary>
    /// The first word of the label selects the setup. Days are whole days since the earliest start
    /// plus the first day: 2.5 gives 3, and with starts 5 and 1.5 days ago the 5 decides and gives
    /// 6. Course 0 brings 3 study points and course 1 one more. The rank is hidden only when there
    /// is no progress.
    /// </summary>
    public static TheoryData<string, string, string, bool, string, string> States => new()
    {
        // progress, days, courses per evaluation (A+ A A-), rank shown, study points, the subject's row
        { "none", "0", "X0 X0 X0", false, "0", "0 / 3" },
        { "first course, best answers, started 2.5 days ago", "3", "X1 X0 X0", true, "3", "1 / 3" },
        { "both courses, normal and reduced answers, started 5 and 1.5 days ago", "6", "X0 X1 X1", true, "4", "2 / 3" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_report_shows_the_progress_records_figures(string progress, string days, string evaluations, bool ranked, string points, string row)
    {
        if (progress.StartsWith("first", StringComparison.Ordinal)) Finish(0, InteractVideoEvaluateEnum.A_Plus, 2.5);
        if (progress.StartsWith("both", StringComparison.Ordinal))
        {
            Finish(0, InteractVideoEvaluateEnum.A_Normal, 5);
            Finish(1, InteractVideoEvaluateEnum.A_Reduce, 1.5);
        }

        var page = Open();

        Assert.Equal("Baby", page.TxtName!.Text);
        Assert.Equal(days, page.TxtDayCount!.Text);
        Assert.Equal(evaluations, string.Join(" ", page.TxtAPlusCount!.Text, page.TxtANormalCount!.Text, page.TxtAReduceCount!.Text));
        // Exactly one of the two nodes may be active, so a page showing both or neither fails.
        Assert.Equal((ranked, !ranked), (page.RankNode!.ActiveSelf, page.NoneRankNode!.ActiveSelf));
        if (ranked) Assert.Equal(Progress.GetEvaluateRankRate() + "%", page.TxtRankRace!.Text);
        Assert.Equal(points, page.TxtLearnedPointCount!.Text);
        var subject = Assert.Single(page.CategoryItems);
        Assert.Equal(row, subject.ProgressText!.Text);
        // The first character of the row is the number of finished courses, so "2 / 3" expects a
        // bar at 0.667. This works for counts of one digit only.
        Assert.Equal(int.Parse(row[..1], System.Globalization.CultureInfo.InvariantCulture) / 3f, subject.ProgressValue, 3);
        // Two courses and one slot still to come.
        Assert.Equal(3, subject.CourseItems.Count);
        Assert.Equal(2, subject.RealCourseCount);
    }

    /// <summary>
    /// Zero stands for a record without a start. In 500, 300, 400 the smallest wins. In 500, 0, 700
    /// the zero takes over from 500 and is then replaced by 700, so the order of the records
    /// matters.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { }, 0u)]
    [InlineData(new uint[] { 500, 300, 400 }, 300u)]
    [InlineData(new uint[] { 500, 0, 700 }, 700u)]
    [InlineData(new uint[] { 0, 0, 900 }, 900u)]
    public void The_first_start_follows_the_records_one_by_one(uint[] starts, uint first)
        => Assert.Equal(first, IV_ParentCenterPage.FirstStart(starts.Select(s => new IV_CourseRecordData { STS = s })));

    [Fact]
    public void A_tap_on_a_subject_opens_its_course_strip_and_the_page_grows_by_the_strip()
    {
        var page = Open();
        var subject = page.CategoryItems[0];
        float closed = page.ContentHeight;
        Assert.False(subject.IsShowContent);

        MenuSession.Tap(n => _state.Engine.Step(n), subject.ContentToggle!);

        Assert.True(subject.IsShowContent);
        // The closed page already contains the subject's bar, so the bar's height is taken off the
        // height of the opened subject to get the growth.
        Assert.Equal(subject.TopAddonHeight + subject.ContentHeight + subject.BottomPadding - subject.BarHeight, page.ContentHeight - closed, 1);
        Assert.True(subject.ContentRect!.GameObject.ActiveInHierarchy);
        MenuSession.Tap(n => _state.Engine.Step(n), subject.ContentToggle!);
        Assert.Equal(closed, page.ContentHeight, 1);

        // The close button takes the page away and tells the parent centre.
        MenuSession.Tap(n => _state.Engine.Step(n), page.BtnBack!);
        Assert.False(InteractVideoService.Instance.IsShowing);
        // The service reports the page as hidden right after the tap; the page object itself is
        // looked for only after two more frames.
        _state.Engine.Step(2);
        Assert.Null(EngineObject.FindFirstObjectByType<IV_ParentCenterPage>());
    }

    [Fact]
    public void A_long_course_strip_scrolls_sideways_under_a_drag_and_leaves_an_up_and_down_drag_to_the_page()
    {
        // Room for twelve: wider than the strip's view.
        var species = InteractVideoDatabaseSingleton.Loaded!.SpeciesConfigs.First();
        // The config belongs to the loaded database, which outlives this page, so the old count is
        // kept and put back even when the drag test fails.
        int room = species.TotalItemCount;
        species.TotalItemCount = 12;
        try
        {
            DragTheStrip();
        }
        finally
        {
            species.TotalItemCount = room;
        }
    }

    /// <summary>
    /// Opens the page itself, because the larger room has to be set before the strip is built.
    /// </summary>
    private void DragTheStrip()
    {
        var page = Open();
        var subject = page.CategoryItems[0];
        MenuSession.Tap(n => _state.Engine.Step(n), subject.ContentToggle!);
        var strip = subject.ScrollRect!;
        // The link to the page's scroll rect is what the second half relies on, where an up and
        // down drag over the strip must reach the page.
        Assert.Same(page.ContentScrollRect, strip.ParentScrollRect);
        // A precondition for the drag: a strip no wider than its viewport would have nothing to
        // scroll.
        Assert.True(subject.CourseParent!.SizeDelta.X > strip.Viewport!.SizeDelta.X);

        float start = subject.CourseParent.AnchoredPosition.X;
        var middle = ScreenMiddle(strip.Viewport);
        Drag(middle, middle + new Vector2(-300f, 0f));
        // The finger moves 300 to the left but only 100 is demanded, which leaves room for a drag
        // threshold and for canvas units that differ from screen units.
        Assert.True(subject.CourseParent.AnchoredPosition.X < start - 100f, "the strip did not follow a sideways drag");

        // Up and down over the strip drags the page, not the strip.
        middle = ScreenMiddle(strip.Viewport);
        // Dragging ends when the finger lifts, so it has to be sampled during the drag; the |=
        // keeps a true from any frame.
        bool pageDragged = false, stripDragged = false;
        Drag(middle, middle + new Vector2(0f, 200f), () =>
        {
            pageDragged |= page.ContentScrollRect!.IsDragging;
            stripDragged |= strip.IsDragging;
        });
        Assert.True(pageDragged, "the page did not take the drag");
        Assert.False(stripDragged);
    }

    private static Vector2 ScreenMiddle(RectTransform rect)
        => RectTransformUtility.ScreenCentre(rect);

    /// <summary>A finger pressed, moved in small steps and lifted, as a child drags.</summary>
    private void Drag(Vector2 from, Vector2 to, Action? during = null)
    {
        // Places the pointer at the start with the finger up, so that the press begins there and
        // not at the place of the last touch.
        MenuSession.Press(from, false);
        _state.Engine.Step(1);
        MenuSession.Press(from, true);
        _state.Engine.Step(1);
        // Ten equal moves, one per frame: a drag of 300 advances 30 at a time. The callback runs
        // after each frame, while the finger is still down.
        for (int i = 1; i <= 10; i++)
        {
            MenuSession.Press(Vector2.Lerp(from, to, i / 10f), true);
            _state.Engine.Step(1);
            during?.Invoke();
        }
        MenuSession.Press(to, false);
        _state.Engine.Step(2);
    }
}
