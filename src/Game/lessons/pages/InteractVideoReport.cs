/*
 * Fills the report page from the stored course record and marks the report step as finished on its
 * first opening. SetEntryData drives it: it looks up the course, draws the texts through
 * RefreshUI, then finishes the step if that is still open and checks whether the whole category is
 * now complete. RefreshUI works from the stored entry and can be called again to redraw the page,
 * but does nothing before an entry is set. Hide logs the closing of the report only when an entry
 * was shown.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The course report a child sees at the end of a course: name, days, study points, evaluation medal, watched
/// minutes and the counts of games and questions. Opening it the first time finishes its step.
/// </summary>
public sealed class InteractVideoReport : MenuCategoryBase
{
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _dayNumText;
    /// <summary>
    /// One text for each study point row. Rows beyond the course's points are hidden, and null
    /// places in the array are skipped.
    /// </summary>
    [SerializeField] private UiText?[] _coursePointTexts = [];
    [SerializeField] private SvgImage? _courseIcon;
    [SerializeField] private UiText? _recordVideoTime;
    [SerializeField] private UiText? _recordGameTimes;
    [SerializeField] private UiText? _recordQATimes;
    [SerializeField] private GameObjSelector? _evaluateSelector;
    [SerializeField] private UiEvent _onFinishStep = new();

    private InteractVideoReportEntry? _entry;
    /// <summary>
    /// Stays null when no database is loaded or the course is not found; the logs then carry an
    /// empty course name and the icon is left as it is.
    /// </summary>
    private InteractVideoCourse? _courseData;

    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? DayNumText { get => _dayNumText; set => _dayNumText = value; }
    public UiText?[] CoursePointTexts { get => _coursePointTexts; set => _coursePointTexts = value ?? []; }
    public SvgImage? CourseIcon { get => _courseIcon; set => _courseIcon = value; }
    public UiText? RecordVideoTime { get => _recordVideoTime; set => _recordVideoTime = value; }
    public UiText? RecordGameTimes { get => _recordGameTimes; set => _recordGameTimes = value; }
    public UiText? RecordQATimes { get => _recordQATimes; set => _recordQATimes = value; }
    public GameObjSelector? EvaluateSelector { get => _evaluateSelector; set => _evaluateSelector = value; }
    public UiEvent OnFinishStep => _onFinishStep;
    public Action? OnFinishSetEntryData { get; set; }
    public InteractVideoReportEntry? Entry => _entry;

    private static InteractVideoDatabase? Database => InteractVideoDatabaseSingleton.Loaded;

    public override void SetEntryData(MenuEntry entry)
    {
        base.SetEntryData(entry);
        if (entry is not InteractVideoReportEntry report) return;
        _entry = report;
        _courseData = Database?.GetCourse(report.ContentIndex);
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Report_Start, AnalParam.CourseName, _courseData?.ShortName ?? "", AnalyticsType.All);
        RefreshUI();
        // Runs for each report entry, finished or not, and after the texts are filled in;
        // _onFinishStep below runs only while the step is still open.
        OnFinishSetEntryData?.Invoke();
        // A report opened again stops here, so its step is not finished twice and the category is
        // not reported again from this call.
        if (InteractVideoUtility.IsFinishedStep(report.ContentIndex)) return;
        // Listeners are called before the step is finished, so they still find it open in the
        // progress data.
        _onFinishStep.Invoke();
        IV_RemoteDataController.Instance.FinishStep(report.ContentIndex);
        // Has to follow FinishStep, since this report may be the step that completes its course
        // and with it the category.
        CheckCategoryFinishState();
    }

    public override void Hide()
    {
        base.Hide();
        if (_entry != null) AnalHelper.Log(AnalEvent.Pelvo_BVW_Report_Complete, AnalParam.CourseName, _courseData?.ShortName ?? "", AnalyticsType.All);
    }

    public void RefreshUI()
    {
        if (_entry == null) return;
        // A course without a record is shown from a fresh one made only for this display; it is
        // not added to the progress data here.
        var record = IV_RemoteDataController.Instance.GetCourseDataByIndex(_entry.ContentIndex) ?? new IV_CourseRecordData(_entry.ContentIndex);
        if (_nameText != null) _nameText.Text = InteractVideoUtility.GetUserName();
        if (_dayNumText != null) _dayNumText.Text = LessonReportDays.Of(record.TS).ToString(CultureInfo.InvariantCulture);
        var points = (_entry.ReportConfig as InteractVideoStep_Report)?.StudyPoints ?? [];
        // Goes by the page's rows and not by the points: with 4 rows and 2 points, the first two
        // are filled and the last two are hidden. Points beyond the last row are not shown.
        for (int i = 0; i < _coursePointTexts.Length; i++)
        {
            var text = _coursePointTexts[i];
            if (text == null) continue;
            string point = i < points.Length ? points[i] : "";
            // The text's row (its parent) carries the point's badge.
            var row = text.Transform.Parent?.GameObject ?? text.GameObject;
            row.SetActive(!string.IsNullOrEmpty(point));
            if (!string.IsNullOrEmpty(point)) text.Text = LocalizeStringManager.Translate(point);
        }
        // The stored evaluation serves directly as the index of the medal, so the order of the
        // selector's children must match the evaluation values.
        _evaluateSelector?.SetIndex(record.E);
        if (_courseIcon != null && _courseData != null) _courseIcon.Picture = _courseData.ReportIcon;
        if (_recordVideoTime != null) _recordVideoTime.Text = record.WVM.ToString(CultureInfo.InvariantCulture);
        if (_recordGameTimes != null) _recordGameTimes.Text = record.GTs.ToString(CultureInfo.InvariantCulture);
        if (_recordQATimes != null) _recordQATimes.Text = record.QATs.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether every course of the report's category is finished; the whole category then counts as studied.</summary>
    public bool CheckCategoryFinishState()
    {
        if (_entry == null) return false;
        var courses = Database?.GetCategory(_entry.ContentIndex)?.GetCourses() ?? [];
        for (int position = 0; position < courses.Count; position++)
        {
            // Each course is addressed by the report's category and its position in the list:
            // category 2 with 3 courses checks (2, 0, 0, 0), (2, 1, 0, 0) and (2, 2, 0, 0). The
            // first unfinished one ends the check, and nothing is reported.
            if (!InteractVideoUtility.IsFinishedCourse(new IV_ContentIndex(_entry.ContentIndex.F1, position, 0, 0))) return false;
        }
        LessonStudyRecord.Report(_entry.ContentIndex, finished: true);
        return true;
    }
}
