/*
 * Fills the stage report page from a menu entry and the stored course record. The menu hands the
 * entry to SetEntryData, which keeps it, draws the page through RefreshUI and then finishes the
 * step if it is still open. RefreshUI reads the kept entry, so it does nothing until a report
 * entry has arrived. The widgets come from outside through the properties, and those that are null
 * are skipped.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The stage report that sums up a stage: name, days, right and wrong answers with the rate of right ones, the
/// evaluation and the stage's courses. Opening it the first time finishes its step.
/// </summary>
public sealed class InteractVideoStageReport : MenuCategoryBase
{
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _dayNumText;
    [SerializeField] private GameObjSelector? _evaluateSelector;
    [SerializeField] private GameObjSelector? _correctSelector;
    [SerializeField] private GameObjSelector? _incorrectSelector;
    [SerializeField] private UiText? _correctRateText;
    /// <summary>
    /// Paired by index with _courseNames: slot i shows the icon and the name of the same course.
    /// </summary>
    [SerializeField] private SvgImage?[] _courseIcons = [];
    [SerializeField] private UiText?[] _courseNames = [];
    [SerializeField] private UiEvent _onFinishStep = new();

    private InteractVideoReportEntry? _entry;

    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? DayNumText { get => _dayNumText; set => _dayNumText = value; }
    public GameObjSelector? EvaluateSelector { get => _evaluateSelector; set => _evaluateSelector = value; }
    public GameObjSelector? CorrectSelector { get => _correctSelector; set => _correctSelector = value; }
    public GameObjSelector? IncorrectSelector { get => _incorrectSelector; set => _incorrectSelector = value; }
    public UiText? CorrectRateText { get => _correctRateText; set => _correctRateText = value; }
    /// <summary>
    /// A null array becomes an empty one, because RefreshUI reads its Length without a check.
    /// </summary>
    public SvgImage?[] CourseIcons { get => _courseIcons; set => _courseIcons = value ?? []; }
    public UiText?[] CourseNames { get => _courseNames; set => _courseNames = value ?? []; }
    public UiEvent OnFinishStep => _onFinishStep;

    public override void SetEntryData(MenuEntry entry)
    {
        base.SetEntryData(entry);
        // Another kind of entry leaves the kept entry and the drawn page as they were.
        if (entry is not InteractVideoReportEntry report) return;
        _entry = report;
        RefreshUI();
        // A finished step stops here, so reopening the report redraws it but neither raises the
        // event nor finishes the step again.
        if (InteractVideoUtility.IsFinishedStep(report.ContentIndex)) return;
        // Listeners run before the step is recorded as finished.
        _onFinishStep.Invoke();
        IV_RemoteDataController.Instance.FinishStep(report.ContentIndex);
    }

    /// <summary>"{0} %" with the rounded-up share of right answers, "0 %" without answers.</summary>
    public static string CorrectRate(int correct, int incorrect)
    {
        if (correct + incorrect <= 0) return "0 %";
        // The cast comes before the division, which would otherwise drop the fraction: 2 right and
        // 1 wrong give 66.67, shown as "67 %".
        float rate = MathF.Ceiling((float)correct / (correct + incorrect) * 100f);
        return string.Format(CultureInfo.InvariantCulture, "{0} %", rate);
    }

    public void RefreshUI()
    {
        if (_entry == null) return;
        // Without a stored record a new one for the same index stands in, so the page can still be
        // drawn.
        var record = IV_RemoteDataController.Instance.GetCourseDataByIndex(_entry.ContentIndex) ?? new IV_CourseRecordData(_entry.ContentIndex);
        if (_nameText != null) _nameText.Text = InteractVideoUtility.GetUserName();
        if (_dayNumText != null) _dayNumText.Text = LessonReportDays.Of(record.TS).ToString(CultureInfo.InvariantCulture);
        // The selector takes an index, not a count: 3 right answers pass 2, and none pass -1.
        _correctSelector?.SetIndex(record.CC - 1);
        _incorrectSelector?.SetIndex(record.ICC - 1);
        _evaluateSelector?.SetIndex(record.E);
        if (_correctRateText != null) _correctRateText.Text = CorrectRate(record.CC, record.ICC);
        // With another configuration the course slots keep their present state.
        if (_entry.ReportConfig is not InteractVideoStep_StageReport stage) return;
        for (int i = 0; i < _courseIcons.Length && i < _courseNames.Length; i++)
        {
            // Slots past the last course get null and are hidden: with 3 courses in 4 slots, slot
            // 3 goes dark.
            var course = i < stage.Courses.Length ? stage.Courses[i] : null;
            _courseIcons[i]?.GameObject.SetActive(course != null);
            _courseNames[i]?.GameObject.SetActive(course != null);
            if (course == null) continue;
            if (_courseIcons[i] != null) _courseIcons[i]!.Picture = course.TitleIcon;
            if (_courseNames[i] != null) _courseNames[i]!.Text = LocalizeStringManager.Translate(course.ShortName);
        }
    }
}
