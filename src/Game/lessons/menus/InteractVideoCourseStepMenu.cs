/*
 * Lays out the steps of one course as a row of tiles and keeps a progress line in step with them.
 * SetEntryData supplies the course entry that everything else depends on; without it the row stays
 * empty and no focus, line or quit report is produced. How far the player got is not stored here
 * but looked up in IV_RemoteDataController whenever it is needed. Show and Refresh both pick up a
 * queued step, which is taken off the queue as soon as its start is scheduled. Hiding the menu and
 * losing application focus both report where the course was left.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The sub-menu of one course: its steps in order on a progress line filled up to the step reached; a step queued by
/// the step that just ended starts by itself half a second after the menu shows.
/// </summary>
public class InteractVideoCourseStepMenu : GameMenuCategory
{
    public const float AutoStartDelay = 0.5f;

    [SerializeField] private UiText? _titleText;
    [SerializeField] private SvgImage? _titleIcon;
    [SerializeField] private Graphic? _progressBG;
    [SerializeField] private Graphic? _progressFG;
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private InteractVideoCourseStepTile? _tileTemplate;

    private bool _changedViewSize;
    private InteractVideoCourseTileEntry? _courseEntry;
    private InteractVideoCourse? _courseConfig;
    /// <summary>
    /// Looked up in Show and used again by ReportEvent, which logs an empty category name while
    /// this is null.
    /// </summary>
    private InteractVideoCategory? _categoryConfig;
    /// <summary>
    /// The pending delayed start, kept so that a newer queued step or Dispose can cancel it.
    /// </summary>
    private Tween? _autoStart;

    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public SvgImage? TitleIcon { get => _titleIcon; set => _titleIcon = value; }
    public Graphic? ProgressBG { get => _progressBG; set => _progressBG = value; }
    public Graphic? ProgressFG { get => _progressFG; set => _progressFG = value; }
    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public InteractVideoCourseStepTile? TileTemplate { get => _tileTemplate; set => _tileTemplate = value; }
    public InteractVideoCourseTileEntry? CourseEntry => _courseEntry;
    public bool ChangedViewSize => _changedViewSize;

    /// <summary>
    /// The course is taken from the entry that the course tile, or BackToStep of the course menu,
    /// put into the request. If it is missing, the old title and icon stay but the row is empty.
    /// </summary>
    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is not MinigameEntry request) return;
        _courseEntry = request.SubMenuCategoryParam as InteractVideoCourseTileEntry;
        _courseConfig = _courseEntry?.CourseConfig;
        if (_courseConfig == null) return;
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(_courseConfig.Name);
        if (_titleIcon != null) _titleIcon.Picture = _courseConfig.TitleIcon;
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
        => base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, StageCategory.InteractVideoStep, _tileTemplate?.GameObject), _selfScrollRect ?? scrollRect);

    public override void Initialize()
    {
        base.Initialize();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_RemoteDataChanged, HandleOnRemoteDataChanged);
    }

    public override void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_RemoteDataChanged, HandleOnRemoteDataChanged);
        _autoStart?.Kill();
        base.Dispose();
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        if (_courseEntry != null) FocusToTileByContentIndex();
        CheckAutoStartStep();
        // The return is complete once this menu shows. If the flag stayed set, the course menu
        // would open the step menu again the next time its category is entered.
        IV_RemoteDataController.Instance.SetNeedBackToStep(false);
        if (_courseEntry == null) return;
        _categoryConfig = InteractVideoDatabaseSingleton.Loaded?.Get(_courseEntry.ContentIndex.F1);
        // Category "A" and course "B" are logged as "A_B"; an unknown category gives "_B".
        AnalHelper.Log(AnalEvent.Pelvo_BVW_EnterCourseProcess, AnalParam.CourseName,
            (_categoryConfig?.Name ?? "") + "_" + (_courseConfig?.Name ?? ""), AnalyticsType.All);
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        // Works after the base call because the report needs only the entry and the stored record,
        // not the tiles.
        ReportEvent();
    }

    public override void Refresh()
    {
        base.Refresh();
        // A step may be queued while the menu is already showing, when Show returns early and
        // would not pick it up.
        CheckAutoStartStep();
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override int GetRowCount() => 1;

    public override bool IsSyncCreateTile() => true;

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        if (_courseConfig == null || _courseEntry == null) return Array.Empty<BaseTileEntry?>();
        var course = _courseEntry.ContentIndex;
        return _courseConfig.Steps.Select((step, i) => (BaseTileEntry?)new InteractVideoCourseStepTileEntry
        {
            // The step's position becomes the third number, so the third step of course (1, 2, 0,
            // 0) is (1, 2, 2, 0). RefreshProgress and FocusToTileByContentIndex rely on this when
            // they use the recorded number directly as a tile position.
            ContentIndex = new IV_ContentIndex(course.F1, course.F2, i, course.F4),
            StepName = step.Name,
            StepConfig = step,
            StageCategory = StageCategory.InteractVideoStep,
            MenuCategory = InteractVideoUtility.LessonMenuCategory,
            MinigameType = MinigameType.InteractVideo,
            IsNew = false,
            SortingIndex = i,
            TileId = TileIdCount.TileIndex,
            NewTagIcon = null,
        }).ToArray();
    }

    public override void OnSpawnTilesFinish() => RefreshProgress();

    /// <summary>
    /// Runs every frame, so the line follows moving tiles and a changed record without needing an
    /// event.
    /// </summary>
    protected override void Update() => RefreshProgress();

    /// <summary>Lays the line from the first step to the gift step and fills it up to the step reached.</summary>
    public void RefreshProgress()
    {
        if (_progressBG == null || _progressFG == null || _courseEntry == null) return;
        var tiles = MenuTiles;
        int count = tiles.Count;
        // The gift is the second to last tile: with six tiles the line runs from tile 0 to tile 4,
        // and the last tile lies beyond it.
        if (count < 2 || tiles[0] is not InteractVideoCourseStepTile first || tiles[count - 2] is not InteractVideoCourseStepTile gift) return;
        var space = _progressBG.Transform.Parent;
        if (space == null) return;
        // The line is placed by its local position, so the tiles' world positions are first
        // converted into the space of its parent.
        var a = space.InverseTransformPoint(first.GetStatePosition());
        float g = space.InverseTransformPoint(gift.GetStatePosition()).X;
        foreach (var line in new[] { _progressBG, _progressFG }) line.Transform.LocalPosition = new Vector3(a.X, a.Y, line.Transform.LocalPosition.Z);
        int reached = IV_RemoteDataController.Instance.GetCourseRecordData(_courseEntry.ContentIndex)?.CI.F3 ?? -1;
        // A record on the last tile is pulled back to the gift, where the line ends. With six
        // tiles, 3 stays 3 and 5 becomes 4; without a record the value is -1 and the filled part
        // gets width 0.
        int k = reached < count - 1 ? reached : reached - 1;
        float c = k >= 0 && k < count
            ? tiles[k] is InteractVideoCourseStepTile tile ? space.InverseTransformPoint(tile.GetStatePosition()).X : g
            : a.X;
        SetWidth(_progressBG, g - a.X);
        SetWidth(_progressFG, c - a.X);
    }

    private static void SetWidth(Graphic line, float width)
    {
        var rect = line.RectTransform;
        // Clamped at 0 in case the end lies left of the start; the height is kept.
        rect.SizeDelta = new Vector2(MathF.Max(width, 0f), rect.SizeDelta.Y);
    }

    /// <summary>The step the transition left queued starts once, half a second after the menu shows.</summary>
    public void CheckAutoStartStep()
    {
        var progress = IV_RemoteDataController.Instance;
        // With nothing queued, a start already pending is left alone, so repeated refreshes do not
        // cancel it.
        if (progress.GetEntryAfterBackToStepIndex() is not { } queued) return;
        _autoStart?.Kill();
        // The callback holds its own copy of the index, so emptying the queue below does not
        // affect it. The delay also runs out while the time scale is 0.
        _autoStart = Tween.DelayedCall(AutoStartDelay, () => InteractVideoUtility.StartStep(queued, false), ignoreTimeScale: true);
        LessonStudyRecord.Report(queued);
        // Emptied now and not in the callback; otherwise a Refresh within the half second would
        // schedule and report the same step again.
        progress.SetEntryAfterBackToStepIndex(null);
        IV_NextStepConfirmPopup.ClosePopup();
    }

    public void FocusToTileByContentIndex()
    {
        if (_courseEntry == null) return;
        // Falls back to 0, not to -1 as in RefreshProgress, because a course without a record
        // should show its first tile.
        int reached = IV_RemoteDataController.Instance.GetCourseRecordData(_courseEntry.ContentIndex)?.CI.F3 ?? 0;
        LessonMenuRows.Place(this, reached, LessonMenuTemplates.StepCell.X);
    }

    public void ReportEvent()
    {
        if (_courseEntry == null) return;
        var record = IV_RemoteDataController.Instance.GetCourseRecordData(_courseEntry.ContentIndex);
        // A course without a record has no progress to report, so nothing is logged.
        if (record == null) return;
        AnalHelper.Log(AnalEvent.QuitCourse, new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = _categoryConfig?.AssetName ?? "",
            [AnalParam.CourseName] = _courseEntry.ShortCourseName,
            [AnalParam.CourseGrade] = ((int)record.E).ToString(System.Globalization.CultureInfo.InvariantCulture),
            [AnalParam.CompleteStepName] = record.CI.F3.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
    }

    protected override void OnApplicationFocus(bool focus)
    {
        // An application in the background can be ended without Hide running, so losing focus
        // already counts as leaving.
        if (!focus) ReportEvent();
    }

    /// <summary>
    /// New data may have moved the step reached, so the row is scrolled again after the refresh.
    /// </summary>
    private void HandleOnRemoteDataChanged()
    {
        Refresh();
        FocusToTileByContentIndex();
    }
}
