/*
 * Lays out one island's page of tiles in two stages. SetCategoryData comes first: it turns
 * catalogue records into sorted entries, measures the page from the templates and fits it to the
 * visible width, without making a tile. Show then runs SpawnTiles, which takes tiles from the pool
 * and places them by the same column rule, and Hide gives them back. Both stages share the entry
 * list and the left offset, which the fitting may reduce. While the page is shown, scroll events
 * move the background shapes and update the tiles. The virtual methods let derived pages change
 * filtering, measuring or spawning separately.
 */
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The page of one content island: two tiles to a column, its width worked out from the templates before any
/// tile exists, stretched to the camera's visible width when narrower, tiles taken from pools while shown.
/// </summary>
public class GameMenuCategory : MenuCategoryBase
{
    public const float RIGHT_OFFSET = 10f;
    public const float MOVE_TO_MOBOTIME_DURATION = 0.5f;
    public const int CATEGORY_ROW = 2;

    [SerializeField] private RectTransform? _root;
    [SerializeField] private MenuBackgroundShape? _backgroundShape;
    [SerializeField] private float _shapeAppearDurations = 0.1f;
    [SerializeField] private float _leftOffset = 10f;
    [SerializeField] private Transform? _tilesContainer;
    [SerializeField] private bool _changePageSize = true;
    [SerializeField] private bool _reopensAfterContent;

    private IslandData? _categoryData;
    private MenuTableEntry[] _templateDatas = Array.Empty<MenuTableEntry>();
    private List<GameMenuBaseTile> _menuTiles = new();
    /// <summary>
    /// The x position of the column being filled. SpawnTiles moves it on only when a column is
    /// full.
    /// </summary>
    private float _anchoredPosX;
    private ScrollRect? _scrollRect;
    private int _leftShowIndex;
    private int _rightShowIndex;
    private float _totalX;
    /// <summary>
    /// May hold null for a record that has no tile; measuring and spawning both skip those, so they
    /// take up no room on the page.
    /// </summary>
    private List<BaseTileEntry?> _tileEntrys = new();
    private Coroutine? _cacheRoutine;
    private readonly Vector3[] _rootWorldCorners = new Vector3[4];
    private bool _haveVideo;
    /// <summary>
    /// Target of the last move to new content, never below 0 once ShowNewContent has stored one; -1
    /// means none has been worked out since the data was set.
    /// </summary>
    private float _firstVideoPositioX = -1f;
    private Tween? _moveToVideoTween;
    /// <summary>
    /// The left margin really in use. It starts as _leftOffset, and CalculateViewSize lowers it
    /// when centring the tiles already provides part of the margin.
    /// </summary>
    private float _modifyLeftOffset;

    /// <summary>
    /// Shared between the pages, so the search for the camera and the measuring of its width are
    /// not repeated for each island.
    /// </summary>
    private static readonly PerEngineState<CameraFit> _camera = new();

    public RectTransform Root { get => _root ?? RectTransform; set => _root = value; }
    public Transform? TilesContainer { get => _tilesContainer; set => _tilesContainer = value; }
    public float LeftOffset { get => _leftOffset; set => _leftOffset = value; }
    public bool ChangePageSize { get => _changePageSize; set => _changePageSize = value; }
    /// <summary>As a sub-menu, this page opens again when the child comes back from content started on it.</summary>
    public bool ReopensAfterContent { get => _reopensAfterContent; set => _reopensAfterContent = value; }
    public float ShapeAppearDurations => _shapeAppearDurations;
    public MenuBackgroundShape? BackgroundShape { get => _backgroundShape; set => _backgroundShape = value; }
    public IReadOnlyList<GameMenuBaseTile> MenuTiles => _menuTiles;
    public IReadOnlyList<BaseTileEntry?> TileEntries => _tileEntrys;
    public bool HaveVideo => _haveVideo;
    public float TotalX => _totalX;
    public float ModifyLeftOffset => _modifyLeftOffset;
    public float ScrollProgress { get; private set; }

    /// <summary>
    /// Prepares everything Show needs, so it has to run first. Null data is logged and leaves the
    /// page as it was.
    /// </summary>
    public virtual void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        if (categoryData == null)
        {
            KezLogger.Log("categoryData is null");
            return;
        }
        // Starts again from the serialized value, because an earlier fitting may have reduced the
        // margin.
        _modifyLeftOffset = _leftOffset;
        _scrollRect = scrollRect;
        _categoryData = categoryData;
        // Must be set before the entries are made: they look up their rows in this table, and with
        // an old or empty table they would come out null.
        _templateDatas = templateData;
        GameMenuCategoryType = categoryData.Type;
        _menuTiles = new List<GameMenuBaseTile>();

        _tileEntrys = GetValidMenuTileEntry(categoryData).ToList();
        // A page never stands bare: content it cannot show yet is announced as coming soon.
        if (_tileEntrys.All(static entry => entry == null)) _tileEntrys = GetComingSoonEntries(categoryData).ToList();
        // The comparison also receives the null entries, so it has to cope with them. List.Sort is
        // not stable, so entries that compare as equal may change places.
        _tileEntrys.Sort(GetSortingValue);
        _leftShowIndex = 0;
        // Both indexes are inclusive. An empty list gives -1 here, and the loop in SpawnTiles then
        // makes no tile.
        _rightShowIndex = _tileEntrys.Count - 1;
        _firstVideoPositioX = -1f;
        SetBackground(categoryData);

        float width = CalculateSize(_tileEntrys) + RIGHT_OFFSET;
        _anchoredPosX = width;
        CategorySize = new Vector2(width, RectTransform.Rect.Height);
        if (_changePageSize) RectTransform.SizeDelta = CategorySize;
        Root.SizeDelta = new Vector2(CategorySize.X, Root.SizeDelta.Y);
        ItemsTransform.Add(RectTransform);

        var shapes = new SvgPicture?[categoryData.BackgroundShapePaths.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            // The callback needs its own copy of the index. A for loop has a single i for all its
            // lambdas, so a callback running after the loop would write to shapes[shapes.Length]
            // and throw.
            int slot = i;
            LoadIcon<SvgPicture>(categoryData.BackgroundShapePaths[i], picture => shapes[slot] = picture);
        }

        // The corners are taken after the new size is set, since the scroll range and the fitting
        // below both depend on them. Root's corners in turn must be read before CalculateViewSize,
        // which takes the page's world width from them.
        TakeCorners();
        // Equals the view's width minus the page's width, so it is negative for a page wider than
        // the view. A page 30 units wide in a view of 10 gives -30 + 10 = -20, the distance the
        // page can travel to the left.
        _totalX = (_tileWorldCorners[TOP_LEFT].X - _tileWorldCorners[TOP_RIGHT].X) - (_viewWorldCorners[TOP_LEFT].X - _viewWorldCorners[TOP_RIGHT].X);
        Root.GetWorldCorners(_rootWorldCorners);
        CalculateViewSize(RectTransform);

        if (_backgroundShape != null)
        {
            _backgroundShape.Dispose();
            var colour = categoryData.BackgroundShapeColor;
            _backgroundShape.SetOriginalColor(new Color(colour.R, colour.G, colour.B, 1f));
            // A path that did not load leaves its slot empty; the layout takes the shapes that came.
            _backgroundShape.SetShapes(shapes.OfType<SvgPicture>().ToArray());
            // The shapes start transparent, with their full colour kept as the original;
            // SetBackgroundShapeColor fades them in when the page's turn comes.
            _backgroundShape.SetColor(new Color(colour.R, colour.G, colour.B, 0f));
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        _backgroundShape?.Initialize();
    }

    public override void Show()
    {
        // Keeps a page that is already shown from spawning its tiles twice and from adding a
        // second scroll listener.
        if (IsAppear) return;
        base.Show();
        // SpawnTiles adds to this value, so it must begin at 0; it still holds the page width from
        // SetCategoryData or the end of the previous layout.
        _anchoredPosX = 0f;
        ItemsTransform.Clear();
        if (_cacheRoutine != null) StopCoroutine(_cacheRoutine);
        _cacheRoutine = StartCoroutine(SpawnTiles(_tileEntrys, _leftShowIndex, _rightShowIndex));
        _scrollRect?.OnValueChanged.AddListener(OnScrollViewChanged);
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Menu_Show_New_Content_Category, ShowNewContent);
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        // Stops a spawn that is still running, so that no tile is added after the list has been
        // emptied below.
        StopAllCoroutines();
        _cacheRoutine = null;
        base.Hide();
        foreach (var tile in _menuTiles)
        {
            ObjectPool<GameMenuBaseTile>.PushToPool(tile);
            tile.Hide();
        }
        // The tiles now belong to the pool and may be handed to another page, so this page must
        // not keep hold of them.
        _menuTiles.Clear();
        _scrollRect?.OnValueChanged.RemoveListener(OnScrollViewChanged);
        if (_backgroundShape != null)
        {
            var colour = _backgroundShape.ShapeColor;
            _backgroundShape.SetColor(new Color(colour.R, colour.G, colour.B, 0f));
        }
        _moveToVideoTween?.Kill();
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_New_Content_Category, ShowNewContent);
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var tile in _menuTiles) tile.Refresh();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Unlike Hide, this ends the tiles for good instead of returning them to the pool.
        foreach (var tile in _menuTiles) tile.Dispose();
        _menuTiles.Clear();
        _scrollRect?.OnValueChanged.RemoveListener(OnScrollViewChanged);
        _backgroundShape?.Dispose();
        _moveToVideoTween?.Kill();
    }

    protected override void OnDestroy()
    {
        // The order matters: Dispose empties the tile list, so Hide finds no disposed tile to push
        // into the pool. Hide is still needed, as it is the one that removes the new-content
        // listener of a page still shown.
        Dispose();
        Hide();
        base.OnDestroy();
    }

    public virtual int GetRowCount() => CATEGORY_ROW;

    public virtual bool IsSyncCreateTile() => true;

    public virtual BaseTileEntry?[] GetValidMenuTileEntry(IslandData island) => SetupMenuTileEntry(GetValidMinigameData(island), island.IslandType);

    /// <summary>
    /// Leaves out hidden content and videos. A video gets no tile here and is noted only through
    /// HaveVideo.
    /// </summary>
    public virtual MinigameData[] GetValidMinigameData(IslandData island)
    {
        var valid = new List<MinigameData>();
        foreach (var record in island.Minigames)
        {
            if (MenuContentFilter.IsHiddenContent(record.MinigameType)) continue;
            if (MinigameTypeConstants.IsAVideo(record.MinigameType))
            {
                _haveVideo = true;
                continue;
            }
            valid.Add(record);
        }
        return valid.ToArray();
    }

    /// <summary>
    /// Returns one slot per record, in the same order. A slot stays null when the record is null,
    /// when the table has no row for its stage category, or when the overseas videos were cleared
    /// for the current language.
    /// </summary>
    public virtual BaseTileEntry?[] SetupMenuTileEntry(MinigameData?[] records, int menuCategory)
    {
        var entries = new BaseTileEntry?[records.Length];
        var data = MenuTileDataManager.Instance;
        for (int i = 0; i < records.Length; i++)
        {
            var record = records[i];
            if (record == null) continue;
            var row = GetMenuTileDataByStageCategory(MinigameTypeConstants.ConvertToStageCategory(record.MinigameType));
            if (row == null) continue;
            entries[i] = row.Category switch
            {
                StageCategory.OverSeaVideos => World.OverseaVideos.Count > 0 ? data.SetOverseaVideoMenuTileData(row, menuCategory) : null,
                StageCategory.InteractVideo => data.SetInteractVideoMenuTileData(record, row, menuCategory),
                StageCategory.Tv => data.SetVideoMenuTileData(record, row, menuCategory),
                _ => data.SetGameMenuTileData(record, row, menuCategory, true),
            };
        }
        return entries;
    }

    /// <summary>
    /// One coming-soon entry per catalogue record of the island, with the record's picture, or a single one for an
    /// island without records; none when the menu table has no coming-soon row.
    /// </summary>
    public virtual BaseTileEntry?[] GetComingSoonEntries(IslandData island)
    {
        if (GetMenuTileDataByStageCategory(StageCategory.ComingSoon) == null) return Array.Empty<BaseTileEntry?>();
        // Videos are not left out here, unlike in GetValidMinigameData, so an island holding
        // nothing but videos still announces each of them as coming soon.
        var records = island.Minigames.Where(static record => !MenuContentFilter.IsHiddenContent(record.MinigameType)).ToList();
        if (records.Count == 0) records.Add(new MinigameData { Type = (int)MinigameType.ComingSoon });
        return records.Select(record => (BaseTileEntry?)new MenuTileEntry
        {
            TileId = TileIdCount.TileIndex,
            StageCategory = StageCategory.ComingSoon,
            MenuCategory = island.IslandType,
            MinigameType = record.MinigameType,
            TileSvgAsset = MenuTilePictures.For(record.MinigameType),
            MinigamePath = record.MinigamePath,
            SortingIndex = record.SortingIndex,
            IsComingSoon = true,
        }).ToArray();
    }

    public static MinigameData CreateTvMinigameData(Video.VideoInfo videoInfo, string path, int index)
        => new() { MinigamePath = path, VideoInfo = videoInfo, Type = (int)MinigameType.MoboTimeTv, SortingIndex = index };

    /// <summary>
    /// The first matching row wins if a category is listed twice; null means the category cannot be
    /// shown as a tile.
    /// </summary>
    public MenuTableEntry? GetMenuTileDataByStageCategory(StageCategory stageCategory)
        => _templateDatas.FirstOrDefault(row => row.Category == stageCategory);

    /// <summary>
    /// The entry is not used here; it is passed so that a derived page can choose a template by
    /// content. Null when the row has no template or the template lacks the tile component.
    /// </summary>
    public virtual GameMenuBaseTile? GetMenuTileTemplate(MenuTableEntry row, BaseTileEntry entry)
        => row.TileTemplate?.GetComponent<GameMenuBaseTile>();

    /// <summary>The page width without the right offset, from the templates' sizes.</summary>
    public virtual float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
    {
        if (entries.Count == 0) return _modifyLeftOffset;
        // Adds up the widest tile of each column, by the same rule SpawnTiles places them, so the
        // two must change together. With three tiles 300 wide, two rows and a left offset of 10,
        // the first pair adds 300, the third tile leaves 300 in column, and the result is 300 +
        // 300 + 10 = 610.
        float column = 0f, total = 0f;
        int count = 0;
        foreach (var entry in entries)
        {
            if (entry == null) continue;
            var row = GetMenuTileDataByStageCategory(entry.StageCategory);
            if (row == null) continue;
            if (row.TileTemplate == null) return 0f;
            // Episode videos come as tile groups of the video menus, which lay out their own pages.
            if (entry.StageCategory is StageCategory.Tv or StageCategory.OverSeaVideos) continue;
            var template = GetMenuTileTemplate(row, entry);
            column = MathF.Max(column, template?.TileSize.X ?? 0f);
            count++;
            if (count % GetRowCount() != 0) continue;
            total += column;
            column = 0f;
        }
        // What is left in column is the last, half-filled column; it is 0 when the tiles fill all
        // columns.
        return column + total + _modifyLeftOffset;
    }

    /// <summary>Stretches the page to the camera's visible width when it is narrower; true when it did.</summary>
    public virtual bool CalculateViewSize(RectTransform target)
    {
        var fit = _camera.Value;
        if (!EngineObject.IsAlive(fit.Camera)) fit.Camera = GetComponentInParent<Camera>();
        // A negative width means it has not been measured yet. It is the distance between the
        // camera's left and right edges at the page's depth.
        if (fit.Camera != null && fit.FrustumWidth < 0f)
            fit.FrustumWidth = fit.Camera.GetWorldRightEdge(target.Position.Z, 0f).X - fit.Camera.GetWorldLeftEdge(target.Position.Z, 0f).X;
        float frustum = fit.Camera != null ? fit.FrustumWidth : ViewportWidth();
        if (frustum < 0f) return false;

        float rootWidth = _rootWorldCorners[TOP_RIGHT].X - _rootWorldCorners[TOP_LEFT].X;
        // A page that already fills the view keeps its size. The check for zero width also
        // protects the divisions by rootWidth below.
        if (frustum <= rootWidth || rootWidth <= 0f) return false;

        // Turns world units into page units. A page of 600 that is 6 wide in the world, under a
        // camera seeing 8, becomes 600 * 8 / 6 = 800. With a left offset of 80, b is 6 * 80 / 800
        // = 0.6 and c is (0.6 + 2) / 2 = 1.3, the shift that centres the tiles.
        float a = CategorySize.X * frustum / rootWidth;
        target.SizeDelta = new Vector2(a, CategorySize.Y);
        CategorySize = target.SizeDelta;
        float b = rootWidth * _modifyLeftOffset / a;
        float c = (b + (frustum - rootWidth)) * 0.5f;
        if (_changePageSize && _tilesContainer != null)
        {
            var position = _tilesContainer.Position;
            _tilesContainer.Position = new Vector3(position.X + c, position.Y, position.Z);
        }
        // The shift replaces some or all of the margin. In the example 0.6 - 1.3 is below 0, so
        // the offset becomes 0 and the page stays 800 wide; a remaining offset is taken off the
        // width instead.
        _modifyLeftOffset = a * MathF.Max(b - c, 0f) / rootWidth;
        target.SizeDelta = new Vector2(a - _modifyLeftOffset, CategorySize.Y);
        CategorySize = target.SizeDelta;
        return true;
    }

    public virtual System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        // Leaves the margin before the first column. With an offset of 10 and tiles of 300 by 200,
        // the first two go to (10, 100) and (10, -100), and the third starts the next column at
        // (310, 100).
        _anchoredPosX += _modifyLeftOffset;
        int count = 0;
        float column = 0f;
        for (int index = startIndex; index <= endIndex && index < entries.Count; index++)
        {
            var entry = entries[index];
            if (entry == null) continue;
            var row = GetMenuTileDataByStageCategory(entry.StageCategory);
            if (row == null || entry.StageCategory is StageCategory.Tv or StageCategory.OverSeaVideos) continue;
            var template = GetMenuTileTemplate(row, entry);
            if (template == null) continue;

            var tile = ObjectPool<GameMenuBaseTile>.PopFromPool(template);
            // A pooled tile may come from another page with its old parent, position and scale, so
            // all three are set anew.
            tile.Transform.SetParent(Root, false);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = Vector3.One;
            tile.Initialize();
            // Counts placed tiles, not entries, so a skipped entry leaves no gap in the rows.
            count++;
            float height = tile.TileSize.Y;
            float y = count % GetRowCount() != 0 ? height * 0.5f : height * -0.5f;
            tile.SetMenuTileData(new Vector2(_anchoredPosX, y), entry);
            tile.SetViewWorldCorners(_viewWorldCorners);
            tile.Show();
            _menuTiles.Add(tile);
            ItemsTransform.Add(tile.RectTransform);
            column = MathF.Max(column, tile.TileSize.X);
            if (count % GetRowCount() != 0) continue;
            _anchoredPosX += column;
            column = 0f;
        }
        // Nothing above yields, so all tiles are made in one step and this hook runs when the list
        // is complete.
        OnSpawnTilesFinish();
        yield break;
    }

    public virtual void OnSpawnTilesFinish() { }

    public virtual void OnScrollViewChanged(Vector2 delta)
    {
        if (!IsAppear) return;
        TakeCorners();
        // Progress is the distance moved divided by the scroll range: with a range of -20, a page
        // moved 5 to the left gives -5 / -20 = 0.25. A page as wide as the view has no range, so
        // it reports 0 instead of dividing by almost zero.
        ScrollProgress = MathF.Abs(_totalX) < 0.001f ? 0f : (_tileWorldCorners[TOP_LEFT].X - _viewWorldCorners[TOP_LEFT].X) / _totalX;
        _backgroundShape?.MoveShape(ScrollProgress);
        foreach (var tile in _menuTiles)
        {
            tile.SetViewWorldCorners(_viewWorldCorners);
            tile.OnScrollViewChanged();
        }
    }

    public void FocusToTile(int tileIndex)
    {
        if (_tileEntrys.Count == 0) return;
        var position = Root.LocalPosition;
        // Estimates the position from the index's share of the page width. Tile 3 of 12 on a page
        // of 2400 with an offset of 10 gives -(0.25 * 2400 + 10) = -610. The cast to float is
        // needed, as integer division would give 0 for each index below the count.
        Root.LocalPosition = new Vector3(-((float)tileIndex / _tileEntrys.Count * CategorySize.X + _modifyLeftOffset), position.Y, position.Z);
    }

    /// <summary>
    /// False only when the local state is false and the setting state is true.
    /// </summary>
    public static bool IsOldGame(bool localState, bool settingState) => localState || !settingState;

    public virtual void ShowNewContent(int category)
    {
        // Runs before the category check, so a message meant for another page also stops a move
        // still going on here.
        _moveToVideoTween?.Kill();
        if (category != (int)GameMenuCategoryType) return;
        int index = _menuTiles.FindIndex(static tile => tile.TileEntry?.IsNew == true);
        float offset = _firstVideoPositioX;
        if (index >= 0)
        {
            float size = _menuTiles[index].TileSize.X;
            // Aims one tile width short of the new tile's computed place, so it does not sit right
            // at the edge. For index 5, width 300 and two rows this is 300 * 5 / 2 - 300 = 450;
            // index 0 gives -300, which is raised to 0 below.
            offset = size * index / GetRowCount() - size;
        }
        _firstVideoPositioX = MathF.Max(offset, 0f);
        var parent = Transform.Parent;
        if (parent == null) return;
        // The parent holding the pages is moved, not this page, so the page's own position within
        // it is added to the offset.
        _moveToVideoTween = parent.TweenLocalMoveX(-(RectTransform.AnchoredPosition.X + _firstVideoPositioX), MOVE_TO_MOBOTIME_DURATION)
            .OnComplete(OnCompleteShowNewContent);
    }

    public virtual void OnCompleteShowNewContent() { }

    public void SetBackground(IslandData island)
        => BackgroundColor = new Color(island.BackgroundColor.R, island.BackgroundColor.G, island.BackgroundColor.B, 1f);

    /// <summary>Fades the background shapes to the alpha: 1 for the page being shown, 0 for the page left.</summary>
    public void SetBackgroundShapeColor(float alpha) => _backgroundShape?.SwitchColor(alpha, _shapeAppearDurations);

    /// <summary>
    /// On a screen-overlay canvas no camera looks at the pages: they are seen through their scroll view, so its
    /// viewport's width stands for the camera's; -1 without a scroll view.
    /// </summary>
    private float ViewportWidth()
    {
        var viewport = _scrollRect?.Viewport;
        if (viewport == null) return -1f;
        var corners = new Vector3[4];
        viewport.GetWorldCorners(corners);
        return corners[TOP_RIGHT].X - corners[TOP_LEFT].X;
    }

    private void TakeCorners()
    {
        // Without a viewport the view corners keep their previous values, while the page's corners
        // are still renewed.
        if (_scrollRect?.Viewport != null) _scrollRect.Viewport.GetWorldCorners(_viewWorldCorners);
        RectTransform.GetWorldCorners(_tileWorldCorners);
    }

    private sealed class CameraFit
    {
        public Camera? Camera;
        /// <summary>
        /// Negative until measured; ViewportWidth uses a negative value for an unknown width too,
        /// so CalculateViewSize can reject both with one test.
        /// </summary>
        public float FrustumWidth = -1f;
    }
}
