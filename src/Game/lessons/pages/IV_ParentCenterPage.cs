/*
 * Gathers the child's lesson records and course progress into one report and lists a foldable row
 * per subject. Initialize hooks the back button and runs RefreshInfo, which groups the categories
 * by subject, adds the rows through AddRow and fills the summary texts. A row that opens or closes
 * calls RefreshContentHeight, which stacks the rows anew. The back button hides the page, undoes
 * the set-up through Uninitialize and then tells the caller, so an Initialize has to be matched by
 * an Uninitialize before the next one.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson report of the parent centre: the child's name, days since the first lesson, courses per
/// evaluation with the rank rate, study points learned with their message, and a row per subject.
/// </summary>
public sealed class IV_ParentCenterPage : Behaviour, IInteractVideoParentCenterPage
{
    /// <summary>
    /// Inclusive: RefreshInfo asks the database for indices 0 to 19, and a category with a higher
    /// one would not show up.
    /// </summary>
    public const int MaxCategoryIndex = 19;

    [SerializeField] private Button? _btnBack;
    [SerializeField] private UiText? _txtName;
    [SerializeField] private UiText? _txtDayCount;
    [SerializeField] private UiText? _txtAPlusCount;
    [SerializeField] private UiText? _txtANormalCount;
    [SerializeField] private UiText? _txtAReduceCount;
    [SerializeField] private UiText? _txtRankRace;
    [SerializeField] private UiText? _txtLearnedPointCount;
    [SerializeField] private UiText? _txtEvaluateMsg;
    [SerializeField] private RectTransform? _topInfoRect;
    [SerializeField] private GameObject? _rankNode;
    [SerializeField] private GameObject? _noneRankNode;
    [SerializeField] private RectTransform? _categoryListRect;
    [SerializeField] private RectTransform? _scrollContentRect;
    [SerializeField] private ScrollRect? _contentScrollRect;
    [SerializeField] private float _minContentHeight = 52f;
    [SerializeField] private GameObject? _rowTemplate;

    /// <summary>
    /// In stacking order from the top; RefreshContentHeight gives a row its place from the heights
    /// of those before it.
    /// </summary>
    private readonly List<IV_ParentCenterCategoryItem> _categoryItems = new();
    private Action? _hideCallback;

    public Button? BtnBack { get => _btnBack; set => _btnBack = value; }
    public UiText? TxtName { get => _txtName; set => _txtName = value; }
    public UiText? TxtDayCount { get => _txtDayCount; set => _txtDayCount = value; }
    public UiText? TxtAPlusCount { get => _txtAPlusCount; set => _txtAPlusCount = value; }
    public UiText? TxtANormalCount { get => _txtANormalCount; set => _txtANormalCount = value; }
    public UiText? TxtAReduceCount { get => _txtAReduceCount; set => _txtAReduceCount = value; }
    public UiText? TxtRankRace { get => _txtRankRace; set => _txtRankRace = value; }
    public UiText? TxtLearnedPointCount { get => _txtLearnedPointCount; set => _txtLearnedPointCount = value; }
    public UiText? TxtEvaluateMsg { get => _txtEvaluateMsg; set => _txtEvaluateMsg = value; }
    public RectTransform? TopInfoRect { get => _topInfoRect; set => _topInfoRect = value; }
    public GameObject? RankNode { get => _rankNode; set => _rankNode = value; }
    public GameObject? NoneRankNode { get => _noneRankNode; set => _noneRankNode = value; }
    public RectTransform? CategoryListRect { get => _categoryListRect; set => _categoryListRect = value; }
    public RectTransform? ScrollContentRect { get => _scrollContentRect; set => _scrollContentRect = value; }
    public ScrollRect? ContentScrollRect { get => _contentScrollRect; set => _contentScrollRect = value; }
    public float MinContentHeight { get => _minContentHeight; set => _minContentHeight = value; }
    public GameObject? RowTemplate { get => _rowTemplate; set => _rowTemplate = value; }
    public IReadOnlyList<IV_ParentCenterCategoryItem> CategoryItems => _categoryItems;

    public void Initialize(Action onHide)
    {
        _hideCallback = onHide;
        _btnBack?.OnClick.AddListener(HandleBack);
        RefreshInfo();
    }

    public void Uninitialize()
    {
        _btnBack?.OnClick.RemoveListener(HandleBack);
        foreach (var row in _categoryItems)
        {
            row.Uninitialize();
            EngineObject.Destroy(row.GameObject);
        }
        _categoryItems.Clear();
    }

    /// <summary>The first start of the child's lessons: record by record, a smaller start replaces the one kept, and 0 lets the next record's start in.</summary>
    public static uint FirstStart(IEnumerable<IV_CourseRecordData> records)
    {
        // 0 means no start yet, so an empty list returns 0, which DayCount shows as "0"; starts of
        // 900, 500 and 700 give 500.
        uint first = 0;
        foreach (var record in records)
        {
            if (first == 0) first = record.STS;
            else if (record.STS < first) first = record.STS;
        }
        return first;
    }

    /// <summary>Days since the first start, the day of the start counting as the first; "0" without a start.</summary>
    public static string DayCount(uint firstStart, DateTime now)
    {
        if (firstStart == 0) return "0";
        // The seconds are added to 1970 on the clock of now, with no time zone conversion, so both
        // values have to refer to the same zone.
        var span = now - new DateTime(1970, 1, 1, 0, 0, 0, now.Kind).AddSeconds(firstStart);
        // Whole spans of 24 hours are counted, not calendar days: 23 hours give "1", 36 hours give
        // "2". A start at or after now gives "0".
        return span > TimeSpan.Zero ? ((int)span.TotalDays + 1).ToString(CultureInfo.InvariantCulture) : "0";
    }

    public void RefreshInfo()
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        // Without a loaded database nothing is written: the texts keep their content and no row is
        // made.
        if (database == null) return;
        var progress = IV_RemoteDataController.Instance;
        var records = new List<IV_CourseRecordData>();
        progress.GetCourseRecordDatas(null, records);
        uint firstStart = FirstStart(records);

        // Seeded in config order, which sets the order of the rows and lets a subject without
        // categories have a row too.
        var subjects = new List<(InteractVideoSpeciesEnum Subject, List<int> Categories)>();
        foreach (var species in database.SpeciesConfigs) subjects.Add((species.Type, new List<int>()));
        int learned = 0;
        for (int categoryIndex = 0; categoryIndex <= MaxCategoryIndex; categoryIndex++)
        {
            var category = database.Get(categoryIndex);
            if (category == null) continue;
            int row = subjects.FindIndex(s => s.Subject == category.SpeciesType);
            // A subject the configs do not list is added behind them; it gets a row only if
            // GetSpeciesConfig finds a config for it below.
            if (row < 0)
            {
                subjects.Add((category.SpeciesType, new List<int>()));
                row = subjects.Count - 1;
            }
            subjects[row].Categories.Add(categoryIndex);
            var courses = category.GetCourses();
            for (int position = 0; position < courses.Count; position++)
            {
                if (!InteractVideoUtility.IsFinishedCourse(new IV_ContentIndex(categoryIndex, position, 0, 0))) continue;
                // Sums the study points over the report steps: a finished course with two such
                // steps of 3 and 2 points adds 5. A point found in two courses counts twice.
                learned += courses[position].Steps.OfType<InteractVideoStep_Report>().Sum(static r => r.StudyPoints.Length);
            }
        }
        foreach (var (subject, categories) in subjects)
        {
            var species = database.GetSpeciesConfig(subject);
            if (species != null) AddRow(species, categories);
        }
        if (_txtName != null) _txtName.Text = InteractVideoUtility.GetUserName();
        if (_txtDayCount != null) _txtDayCount.Text = DayCount(firstStart, InteractVideoClock.Now());

        int aPlus = progress.GetEvaluateCount(InteractVideoEvaluateEnum.A_Plus);
        int aNormal = progress.GetEvaluateCount(InteractVideoEvaluateEnum.A_Normal);
        int aReduce = progress.GetEvaluateCount(InteractVideoEvaluateEnum.A_Reduce);
        SetText(_txtAPlusCount, "X{0}", aPlus);
        SetText(_txtANormalCount, "X{0}", aNormal);
        SetText(_txtAReduceCount, "X{0}", aReduce);
        SetText(_txtRankRace, "{0}%", progress.GetEvaluateRankRate());
        // Either the rank or its replacement is shown, not both; a single evaluation is enough for
        // the rank.
        bool none = aPlus + aNormal + aReduce < 1;
        _noneRankNode?.SetActive(none);
        _rankNode?.SetActive(!none);
        if (_txtLearnedPointCount != null) _txtLearnedPointCount.Text = learned.ToString(CultureInfo.InvariantCulture);
        string message = database.ReportConfig.GetEvaluateMsgByCount(learned);
        if (_txtEvaluateMsg != null) _txtEvaluateMsg.Text = string.IsNullOrEmpty(message) ? "" : LocalizeStringManager.Translate(message);
        // Comes after AddRow has run for the subjects, since the new rows have no place in the
        // stack until then.
        RefreshContentHeight();
    }

    /// <summary>Stacks the rows under the summary and sizes the scroll content to them.</summary>
    public void RefreshContentHeight()
    {
        // Grows downwards, hence the minus sign below. With an open row of 290 on top of two
        // closed ones of 100, the rows land at 0, -290 and -390 and the list is 490 high.
        float height = 0f;
        foreach (var row in _categoryItems)
        {
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0f, -height);
            height += row.GetHeight();
        }
        // Keeps the list from shrinking to nothing when there are no rows.
        height = Math.Max(height, _minContentHeight);
        if (_categoryListRect != null) _categoryListRect.SizeDelta = new Vector2(_categoryListRect.SizeDelta.X, height);
        if (_scrollContentRect != null)
            _scrollContentRect.SizeDelta = new Vector2(_scrollContentRect.SizeDelta.X, height + (_topInfoRect?.SizeDelta.Y ?? 0f));
    }

    public float ContentHeight => _scrollContentRect?.SizeDelta.Y ?? 0f;

    private void AddRow(InteractVideoSpeciesConfig species, List<int> categories)
    {
        if (_rowTemplate == null || _categoryListRect == null) return;
        var copy = EngineObject.Instantiate(_rowTemplate, _categoryListRect);
        copy.SetActive(true);
        // The template must carry this component, or the next line fails on null.
        var row = copy.GetComponent<IV_ParentCenterCategoryItem>()!;
        // A row's change of height moves the rows below it, so the callback ignores which row it
        // was and restacks the whole list.
        row.Initialize(_ => RefreshContentHeight(), _contentScrollRect);
        row.SetSpeciesData(species, categories);
        _categoryItems.Add(row);
    }

    private void HandleBack()
    {
        GameObject.SetActive(false);
        Uninitialize();
        // Cleared before the call, so a callback that initializes the page again can store a new
        // one without losing it here.
        var callback = _hideCallback;
        _hideCallback = null;
        callback?.Invoke();
    }

    private static void SetText(UiText? text, string format, int value)
    {
        if (text != null) text.Text = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
