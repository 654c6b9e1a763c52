/*
 * Fills the lesson page with one tile per category and routes the child back into a sub-menu after
 * a lesson. SetCategoryData adds the page's own tile template to the menu table,
 * GetValidMenuTileEntry turns the database into entries, and GetMenuTileTemplate picks the
 * template by content type. Show asks LessonMenuRows whether a return is pending and, if so, calls
 * GotoSubMenu, which relies on the index map left by GetValidMenuTileEntry. Listeners added in
 * Initialize are removed in Dispose, so the two calls belong in pairs.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson page of the menu: one row of category tiles in the database's order; shown again after a lesson step,
/// it reopens the category the child left from.
/// </summary>
public class InteractVideoMenuCategory : GameMenuCategory
{
    [SerializeField] private ContentTemplateByType[] _templateConfig = Array.Empty<ContentTemplateByType>();
    [SerializeField] private float _moveAnimationDuration = 0.5f;
    [SerializeField] private NewUserGuideController? _guideController;

    /// <summary>
    /// Maps a category's CategoryIndex to its place in the row. It is rebuilt with the entries, and
    /// GotoSubMenu reads it only to check that the category has an entry.
    /// </summary>
    private readonly Dictionary<int, int> _interactIndexDictionary = new();
    private Tween? _moveTween;
    private bool _isNeedBackToStep;
    private IV_ContentIndex _lastContentIndex;

    public ContentTemplateByType[] TemplateConfig { get => _templateConfig; set => _templateConfig = value; }
    public float MoveAnimationDuration => _moveAnimationDuration;
    public NewUserGuideController? GuideController { get => _guideController; set => _guideController = value; }
    public IReadOnlyDictionary<int, int> InteractIndexDictionary => _interactIndexDictionary;

    public override void Initialize()
    {
        base.Initialize();
        // Both listeners must be removed with the same ids and handlers in Dispose, or messages
        // would go on reaching a disposed page.
        MessageCenter.Instance.AddUniqueEventListener<GameMenuCategoryType>(MessageID.Common_Refresh_Category, OnRefreshCategory);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_RemoteDataChanged, OnRemoteDataChanged);
    }

    public override void Dispose()
    {
        base.Dispose();
        _moveTween?.Kill();
        _guideController?.Dispose();
        MessageCenter.Instance.RemoveEventListener<GameMenuCategoryType>(MessageID.Common_Refresh_Category, OnRefreshCategory);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_RemoteDataChanged, OnRemoteDataChanged);
    }

    public override void Show()
    {
        // A second Show while the page is visible would start the guide again and could reopen the
        // sub-menu, so it stops here.
        if (IsAppear) return;
        base.Show();
        _guideController?.ShowNewUserGuide();
        // The returned index keeps only F1 and F4 of the last entry; F1 is enough for GotoSubMenu
        // to find the category.
        _isNeedBackToStep = LessonMenuRows.TryGetBackToStep(out _lastContentIndex);
        if (_isNeedBackToStep) GotoSubMenu();
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        // One template is enough for the table row, since GetMenuTileTemplate makes the real
        // choice per entry. When no template is set, With returns the table unchanged.
        var template = _templateConfig.FirstOrDefault(static t => t.TileTemplate != null)?.TileTemplate;
        base.SetCategoryData(categoryData, LessonMenuRows.With(templateData, StageCategory.InteractVideo, template?.GameObject), scrollRect);
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        _guideController?.Dispose();
    }

    /// <summary>The first category's tile is the lesson guide's first target.</summary>
    public override void OnSpawnTilesFinish()
    {
        // The position is searched for because the tile whose F1 is 0 need not stand first in the
        // row. FindIndex gives -1 when there is none, and the guide then gets no target.
        int first = MenuTiles.ToList().FindIndex(static t => t is InteractVideoMenuTile { InteractVideoEntry.ContentIndex.F1: 0 });
        if (first >= 0) StartCoroutine(NewUserGuideManager.Instance.AddForeClickTag(MenuTiles, NewUserGuideManager.STEP_ONE_INDEX, first));
    }

    public override int GetRowCount() => 1;

    public override bool IsSyncCreateTile() => true;

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        // Cleared before the database check, so a failed load leaves no old positions behind.
        _interactIndexDictionary.Clear();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var database = InteractVideoDatabaseSingleton.Loaded;
        if (database == null) return Array.Empty<BaseTileEntry?>();
        var entries = new BaseTileEntry?[database.Count];
        // Counts the categories kept, not their CategoryIndex: if the first two have indexes 3 and
        // 7, they take positions 0 and 1.
        int position = 0;
        foreach (var category in database.SeasonOneData)
        {
            // A skipped null does not advance the position, so the row has no gap. The length
            // check keeps the write inside the array when the season holds more items than Count.
            if (category == null || position >= entries.Length) continue;
            entries[position] = InteractVideoUtility.GetTileEntry(new IV_ContentIndex(category.CategoryIndex, 0, 0, 0), position, category);
            _interactIndexDictionary[category.CategoryIndex] = position;
            position++;
        }
        // Slots left unfilled, and entries that came back null, are dropped here.
        return entries.Where(static e => e != null).ToArray();
    }

    public override GameMenuBaseTile? GetMenuTileTemplate(MenuTableEntry row, BaseTileEntry entry)
    {
        if (entry is not InteractVideoMenuTileEntry { CategoryConfig: { } category }) return base.GetMenuTileTemplate(row, entry);
        // A content type without a row in the configuration gives null, not the base template.
        return _templateConfig.FirstOrDefault(t => t.Type == category.ContentType)?.TileTemplate;
    }

    public void OnRefreshCategory(GameMenuCategoryType type)
    {
        // The message carries a page type, and pages of other types ignore it.
        if (type != GameMenuCategoryType) return;
        foreach (var tile in MenuTiles) tile.Refresh();
    }

    public void OnRemoteDataChanged() => Refresh();

    /// <summary>Reopens the series or the category the child left from, without the camera move.</summary>
    public void GotoSubMenu()
    {
        // A remembered tile entry wins over the category index: its own request is sent with the
        // entry as parameter and the immediate flag set.
        if (GameSession.LastMenuTileEntry is BaseTileEntry series)
        {
            World.TryFindMinigameEntry(series.MinigameType, out var request);
            request.SubMenuCategoryParam = series;
            request.SubMenuType = SubMenuTypeEnum.InteractVideoVideo;
            request.IsSubMenuImmediately = true;
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);
            return;
        }
        // Without an entry for this index in the last build of the row, nothing is reopened and
        // the child stays on the lesson page.
        if (!_interactIndexDictionary.ContainsKey(_lastContentIndex.F1)) return;
        var category = InteractVideoDatabaseSingleton.Loaded?.GetCategory(_lastContentIndex);
        if (category != null) InteractVideoUtility.GotoCourseMenu(category);
    }
}
