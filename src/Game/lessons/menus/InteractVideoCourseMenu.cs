/*
 * Builds the row of course tiles for one lesson category. SetEntryData has to come first: it takes
 * the category from the menu request, and the tile entries are made from that category's courses,
 * or not at all when there is none. The scroll position is derived from the shared progress in
 * IV_RemoteDataController and read again at each appearance. When that progress asks for a return
 * to a step, SetEntryData ends by raising a second menu request for the step menu. The remote-data
 * listener lives from Initialize to Dispose, the back-button listener from Show to Hide.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The sub-menu of one lesson category: a row of its courses, scrolled to the course last entered; back from a
/// lesson step it opens that course's step menu on top at once.
/// </summary>
public class InteractVideoCourseMenu : GameMenuCategory
{
    [SerializeField] private UiText? _titleText;
    [SerializeField] private ScrollRect? _rect;
    [SerializeField] private InteractVideoCourseTile? _tileTemplate;

    private InteractVideoCategory? _categoryConfig;
    private InteractVideoMenuTileEntry? _menuTileEntry;
    /// <summary>
    /// Position in the row of the course last entered, or 0 when that course belongs to another
    /// category.
    /// </summary>
    private int _remoteTileIndex;
    private bool _changedViewSize;
    private Tween? _moveTween;
    [SerializeField] private UserGuideController? _userGuide;
    /// <summary>
    /// Set by BackToStep when it requests the step menu; Show then keeps the guide from starting
    /// underneath that menu.
    /// </summary>
    private bool _reopenedStepMenu;

    public UiText? TitleText { get => _titleText; set => _titleText = value; }
    public ScrollRect? OwnScroll { get => _rect; set => _rect = value; }
    public InteractVideoCourseTile? TileTemplate { get => _tileTemplate; set => _tileTemplate = value; }
    public InteractVideoCategory? CategoryConfig => _categoryConfig;
    public InteractVideoMenuTileEntry? MenuTileEntry => _menuTileEntry;
    public int RemoteTileIndex => _remoteTileIndex;
    public bool ChangedViewSize => _changedViewSize;

    /// <summary>
    /// A request of another type leaves the earlier data untouched. A MinigameEntry with any other
    /// parameter clears both fields, and the row then comes out empty.
    /// </summary>
    public override void SetEntryData(MenuEntry entry)
    {
        if (entry is not MinigameEntry request) return;
        _menuTileEntry = request.SubMenuCategoryParam as InteractVideoMenuTileEntry;
        _categoryConfig = _menuTileEntry?.CategoryConfig;
        if (_categoryConfig == null) return;
        // The key is the untranslated category name, so the mark holds in every language, but a
        // renamed category starts without it.
        Preferences.SetInt(_categoryConfig.Name, 1);
        Preferences.Save();
        if (_titleText != null) _titleText.Text = LocalizeStringManager.Translate(_categoryConfig.Name);
        RefreshRemoteIndex();
        // Runs last because it compares the stored progress with _menuTileEntry, which must be in
        // place by then.
        BackToStep();
    }

    /// <summary>
    /// The menu's own scroll rect wins over the one passed in, which serves only while _rect is
    /// null.
    /// </summary>
    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
        => base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, StageCategory.InteractVideoCourse, _tileTemplate?.GameObject), _rect ?? scrollRect);

    /// <summary>
    /// References assigned beforehand are kept; only missing ones are looked up on this object.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _rect ??= GetComponent<ScrollRect>();
        _userGuide ??= GetComponent<UserGuideController>();
        _userGuide?.Initialize();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_RemoteDataChanged, HandleOnRemoteDataChanged);
    }

    public override void Show()
    {
        if (IsAppear) return;
        // Read again before the base call, since another course may have been entered after
        // SetEntryData.
        RefreshRemoteIndex();
        base.Show();
        RefreshTilesState();
        MessageCenter.Instance.AddUniqueEventListener<MenuCategoryBase>(MessageID.Menu_Click_BackButton, ClickBackButton);
        // The index can be used as it stands, because the entries are built in course order.
        LessonMenuRows.Place(this, _remoteTileIndex, LessonMenuTemplates.CourseCell.X);
        // The first lesson's play screen belongs to the first category.
        if (_menuTileEntry?.ContentIndex.F1 == 0 && !_reopenedStepMenu) _userGuide?.ShowGuide();
    }

    public UserGuideController? UserGuide { get => _userGuide; set => _userGuide = value; }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        _moveTween?.Kill();
        MessageCenter.Instance.RemoveEventListener<MenuCategoryBase>(MessageID.Menu_Click_BackButton, ClickBackButton);
    }

    public override void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_RemoteDataChanged, HandleOnRemoteDataChanged);
        // Repeated from Hide, so that a menu disposed while still showing leaves no listener
        // behind.
        MessageCenter.Instance.RemoveEventListener<MenuCategoryBase>(MessageID.Menu_Click_BackButton, ClickBackButton);
        _moveTween?.Kill();
        _userGuide?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The target passed in is ignored: the size is measured on Root, and the result is kept for
    /// ChangedViewSize.
    /// </summary>
    public override bool CalculateViewSize(RectTransform target)
    {
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override int GetRowCount() => 1;

    public override bool IsSyncCreateTile() => true;

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        if (_categoryConfig == null || _menuTileEntry == null) return Array.Empty<BaseTileEntry?>();
        var from = _menuTileEntry.ContentIndex;
        // A course's position becomes the second number of its index and the rest comes from the
        // category's entry: in category (1, 0, 0, 0) the third course gets (1, 2, 0, 0).
        return _categoryConfig.GetCourses()
            .Select((course, p) => (BaseTileEntry?)GetTileEntry(new IV_ContentIndex(from.F1, p, from.F3, from.F4), course))
            .ToArray();
    }

    /// <summary>The first course of the first category is the lesson guide's second target.</summary>
    public override void OnSpawnTilesFinish()
    {
        // A missing entry also returns here, because null != 0 is true.
        if (_menuTileEntry?.ContentIndex.F1 != 0 || MenuTiles.Count == 0) return;
        StartCoroutine(NewUserGuideManager.Instance.AddForeClickTag(MenuTiles, NewUserGuideManager.STEP_TWO_INDEX, 0));
    }

    /// <summary>
    /// Used for the row and for BackToStep, so a reopened step menu receives the same kind of entry
    /// as one opened by a tap.
    /// </summary>
    public static InteractVideoCourseTileEntry GetTileEntry(IV_ContentIndex index, InteractVideoCourse course) => new()
    {
        ContentIndex = index,
        CourseName = course.Name,
        TitleTips = course.TitleTips,
        ShortCourseName = course.ShortName,
        CourseConfig = course,
        MinigameType = MinigameType.InteractVideo,
        StageCategory = StageCategory.InteractVideoCourse,
        MenuCategory = InteractVideoUtility.LessonMenuCategory,
        IsNew = false,
        SortingIndex = index.F3,
        TileId = TileIdCount.TileIndex,
        NewTagIcon = null,
    };

    /// <summary>
    /// With a last entered course of (1, 4, 0, 0), category 1 scrolls to position 4, while category
    /// 2 gets 0, the start of its row.
    /// </summary>
    public void RefreshRemoteIndex()
    {
        var last = IV_RemoteDataController.Instance.LastEntryCourse;
        _remoteTileIndex = _menuTileEntry != null && last.F1 == _menuTileEntry.ContentIndex.F1 ? last.F2 : 0;
    }

    private void RefreshTilesState()
    {
        foreach (var tile in MenuTiles.OfType<InteractVideoCourseTile>()) tile.RefreshGiftState();
    }

    private void HandleOnRemoteDataChanged() => Refresh();

    /// <summary>Back from a step of this category, the course's step menu opens on top without a camera move.</summary>
    private void BackToStep()
    {
        var progress = IV_RemoteDataController.Instance;
        // The flag is only read here; the step menu clears it in its own Show.
        if (!progress.IsNeedBackToStep() || _menuTileEntry == null) return;
        var last = progress.GetLastEntryData();
        if (last.F1 != _menuTileEntry.ContentIndex.F1) return;
        // The third number, which tells steps apart, is set to 0 so that the index stands for the
        // course: (1, 2, 5, 0) becomes (1, 2, 0, 0).
        var index = new IV_ContentIndex(last.F1, last.F2, 0, last.F4);
        var course = InteractVideoDatabaseSingleton.Loaded?.GetCourse(index);
        // Without a loaded database, a matching course or a menu entry to send, the player simply
        // stays on the course row.
        if (course == null || !World.TryFindMinigameEntry(MinigameType.InteractVideo, out var request)) return;
        request.SubMenuCategoryParam = GetTileEntry(index, course);
        request.MenuCategory = InteractVideoUtility.LessonMenuCategory;
        request.Type = MinigameType.InteractVideo;
        request.StageCategory = StageCategory.InteractVideoCourse;
        request.SubMenuType = SubMenuTypeEnum.InteractVideoCourseStep;
        request.IsSubMenuImmediately = true;
        // Set before the event goes out, so that it already holds if handling the event leads to
        // Show.
        _reopenedStepMenu = true;
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);
    }

    /// <summary>
    /// The argument is the menu being left, so this one listener tells a return from a menu on top
    /// apart from quitting this one.
    /// </summary>
    private void ClickBackButton(MenuCategoryBase? leaving)
    {
        if (leaving == null || _categoryConfig == null) return;
        string name = _categoryConfig.Name;
        switch (leaving)
        {
            case InteractVideoCourseStepMenu:
                Log(AnalEvent.Pelvo_BVW_EnterChooseEpisode, AnalParam.SwitchFrom, "StepMenu");
                break;
            case InteractVideoCourseMenu:
                Log(AnalEvent.Pelvo_BVW_ChooseEpisode_Click, AnalParam.ClickName, "QuitButton");
                break;
            default:
                // Compared by exact class name: a subclass does not match, and renaming that class
                // would silently end this log entry.
                if (leaving.GetType().Name == "InteractVideoReport") Log(AnalEvent.Pelvo_BVW_EnterChooseEpisode, AnalParam.SwitchFrom, "Report");
                break;
        }

        void Log(AnalEvent analEvent, AnalParam param, string value)
            => AnalHelper.Log(analEvent, new Dictionary<AnalParam, string> { [AnalParam.CategoryName] = name, [param] = value }, AnalyticsType.All);
    }
}
