/*
 * Builds one topic's page, lays out its tiles and keeps them informed of scrolling.
 * SetCategoryData turns the topic's items into records and then into sorted entries, and fixes the
 * page width from them; Show spawns pooled tiles from those entries and Hide gives them back,
 * keeping the entries for the next Show. VideoOverseaMathCategory sets the data right after
 * creating a page and places the next page by CategorySize, so CalculateSize and SpawnTiles must
 * pair the tiles alike.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// One maths topic's page: its games and maths videos in two rows, a pair of tiles to a column as wide as the
/// wider of the two; a maths video shows only when the catalogue knows it.
/// </summary>
public class VideoOverseaSubCategory : MenuCategoryBase
{
    public const float RIGHT_OFFSET = 10f;
    /// <summary>
    /// Raising this number alone does not add a row: CalculateSize compares just two neighbours,
    /// and SpawnTiles knows only an upper and a lower position.
    /// </summary>
    public const int ROW_COUNT = 2;

    [SerializeField] private RectTransform? _root;
    [SerializeField] private GameObject? _videoTileTemplate;

    private OverseaSubContentData? _categoryData;
    private MenuTableEntry _menuTableEntry = new();
    private readonly List<GameMenuBaseTile> _menuTiles = new();
    /// <summary>
    /// Left edge of the column being filled; it moves on only when a pair is complete.
    /// </summary>
    private float _anchoredPosX;
    private ScrollRect? _scrollRect;
    private List<BaseTileEntry?> _tileEntrys = new();
    private Coroutine? _spawnRoutine;
    private readonly Vector3[] _rootWorldCorners = new Vector3[4];
    private bool _listening;

    public RectTransform Root { get => _root ?? RectTransform; set => _root = value; }
    /// <summary>The tile of a maths video, scene data; games use the menu table's tile.</summary>
    public GameObject? VideoTileTemplate { get => _videoTileTemplate; set => _videoTileTemplate = value; }
    public OverseaSubContentData? CategoryData => _categoryData;
    public OverseaGameSubMenuCategoryType Topic => _categoryData?.SubCategory ?? OverseaGameSubMenuCategoryType.Unassigned;
    public IReadOnlyList<GameMenuBaseTile> MenuTiles => _menuTiles;
    public IReadOnlyList<BaseTileEntry?> TileEntries => _tileEntrys;

    public void SetCategoryData(OverseaSubContentData? categoryData, MenuTableEntry row, ScrollRect? scrollRect)
    {
        // A null topic leaves the page with the data it had before.
        if (categoryData == null)
        {
            KezLogger.Log("categoryData is null");
            return;
        }
        // These fields come first because the entries and the width below are built from them: the
        // tile lookup reads the topic, and each entry's row copies the menu table entry.
        _categoryData = categoryData;
        _menuTableEntry = row;
        _scrollRect = scrollRect;
        GameMenuCategoryType = (GameMenuCategoryType)(int)categoryData.SubCategory;
        _tileEntrys = GetValidMenuTileEntry(categoryData).ToList();
        // Sorting has to precede the sizing, as the order decides the pairs. Widths 300, 200, 100,
        // 250 need 300 + 250, while 300, 250, 200, 100 need only 300 + 200.
        _tileEntrys.Sort(GetSortingValue);
        SetBackground(categoryData);
        float width = CalculateSize();
        CategorySize = new Vector2(width, RectTransform.SizeDelta.Y);
        RectTransform.SizeDelta = CategorySize;
        Root.SizeDelta = new Vector2(width, Root.SizeDelta.Y);
        // Corners are read after the resize, so that the page's own corners reflect the new width.
        _scrollRect?.Viewport?.GetWorldCorners(_viewWorldCorners);
        RectTransform.GetWorldCorners(_tileWorldCorners);
        Root.GetWorldCorners(_rootWorldCorners);
    }

    public BaseTileEntry?[] GetValidMenuTileEntry(OverseaSubContentData topic) => SetupMenuTileEntry(GetValidMinigameData(topic), topic.SubCategory);

    /// <summary>
    /// Games pass as they are. A video passes only if it is a MoboTimeItemTv item with video data
    /// whose picture FindVideo knows; other videos are dropped without a record.
    /// </summary>
    public MinigameData?[] GetValidMinigameData(OverseaSubContentData topic)
    {
        var records = new List<MinigameData?>();
        for (int i = 0; i < topic.Minigames.Length; i++)
        {
            var item = topic.Minigames[i];
            // SortingIndex is the place in the topic's list, so dropped items leave gaps: if the
            // second of three items is dropped, the others keep 0 and 2.
            var record = new MinigameData { MinigamePath = item.MinigamePath, Type = (int)item.MinigameType, SortingIndex = i, CategoryType = (int)OverseaGameMenuCategoryType.Math };
            if (!MinigameTypeConstants.IsAVideo(item.MinigameType))
            {
                records.Add(record);
                continue;
            }
            if (item.MinigameType != MinigameType.MoboTimeItemTv || item is not OverseaContentVideoItemData video || FindVideo(video.VideoIconUrl) is not { } found) continue;
            // The video's list is cut down to itself, so a maths video carries no other episodes
            // of its series.
            found.AllVideos = new List<VideoInfo> { found };
            record.VideoInfo = found;
            records.Add(record);
        }
        return records.ToArray();
    }

    /// <summary>A maths video by its picture: first among the series' episodes, then in the maths table.</summary>
    public static VideoInfo? FindVideo(string iconUrl)
    {
        // A picture found in both places yields the series' episode; null means that neither knows
        // it.
        foreach (var series in World.CategoriseVideoArgs.Values)
            foreach (var episode in series.Episodes)
                if (episode.IconUrl == iconUrl) return episode;
        return World.OverseaMathVideo.GetValueOrDefault(iconUrl);
    }

    public BaseTileEntry?[] SetupMenuTileEntry(MinigameData?[] records, OverseaGameSubMenuCategoryType topic)
    {
        var data = MenuTileDataManager.Instance;
        // The result lines up with the records index by index, and a record that gives no tile
        // leaves a null that sizing and spawning pass over.
        var entries = new BaseTileEntry?[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            var record = records[i];
            if (record == null) continue;
            var stage = MinigameTypeConstants.ConvertToStageCategory(record.MinigameType);
            // A fresh row for each record lets the stage category differ without changing the
            // shared menu table entry.
            var row = new MenuTableEntry { Category = stage, TileTemplate = _menuTableEntry.TileTemplate, NewTagIcon = _menuTableEntry.NewTagIcon, TileSprite = _menuTableEntry.TileSprite };
            entries[i] = stage switch
            {
                StageCategory.OverSeaVideos => World.OverseaVideos.Count > 0 ? data.SetOverseaVideoMenuTileData(row, (int)topic) : null,
                StageCategory.InteractVideo => data.SetInteractVideoMenuTileData(record, row, (int)topic),
                StageCategory.Tv => data.SetVideoMenuTileData(record, row, (int)topic),
                _ => data.SetGameMenuTileData(record, row, (int)topic, false),
            };
        }
        return entries;
    }

    /// <summary>The item's own tile, else a maths video's tile or the menu table's.</summary>
    public GameObject? GetTemplateByMinigameType(MinigameType type)
    {
        // The lookup goes by type, not by item, so the first item of a type decides the tile for
        // all items of that type.
        var own = _categoryData?.Minigames.FirstOrDefault(i => i.MinigameType == type)?.TileTemplate?.Root;
        if (own != null) return own;
        return MinigameTypeConstants.IsAVideo(type) ? _videoTileTemplate : _menuTableEntry.TileTemplate;
    }

    public int GetRowCount() => ROW_COUNT;

    public void SetBackground(OverseaSubContentData topic) => BackgroundColor = topic.BackgroundColor;

    /// <summary>The pairs' wider widths, an unpaired last tile's own width, and the right offset.</summary>
    public float CalculateSize()
    {
        // Nulls are removed before pairing, as SpawnTiles also skips them. Widths 300, 200 and 250
        // give 300 for the pair, 250 for the single tile and 10 for the offset, 560 in all.
        var widths = _tileEntrys.Where(static e => e != null).Select(e => Template(e!)?.TileSize.X ?? 0f).ToList();
        float total = 0f;
        for (int i = 0; i < widths.Count; i += ROW_COUNT) total += i + 1 < widths.Count ? MathF.Max(widths[i], widths[i + 1]) : widths[i];
        return total + RIGHT_OFFSET;
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        // Spawning appends tiles and advances the column position, so both start afresh on each
        // showing, and a routine still held from before is stopped first.
        ItemsTransform.Clear();
        _anchoredPosX = 0f;
        if (_spawnRoutine != null) StopCoroutine(_spawnRoutine);
        _spawnRoutine = StartCoroutine(SpawnTiles());
        // The flag keeps the scroll listener from being added twice; without a scroll view the
        // tiles still appear but get no scroll updates.
        if (_listening || _scrollRect == null) return;
        _scrollRect.OnValueChanged.AddListener(OnScrollViewChanged);
        _listening = true;
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        StopAllCoroutines();
        _spawnRoutine = null;
        base.Hide();
        foreach (var tile in _menuTiles)
        {
            ObjectPool<GameMenuBaseTile>.PushToPool(tile);
            tile.Hide();
        }
        // Emptying the list stops Refresh and scrolling from reaching tiles that now belong to the
        // pool.
        _menuTiles.Clear();
        StopListening();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Unlike Hide, this runs whether or not the page is showing, and it disposes the tiles
        // instead of pooling them.
        foreach (var tile in _menuTiles) tile.Dispose();
        _menuTiles.Clear();
        StopListening();
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var tile in _menuTiles) tile.Refresh();
    }

    public void OnScrollViewChanged(Vector2 delta)
    {
        if (!IsAppear) return;
        // The delta is not used; visibility is judged from the viewport's current corners.
        _scrollRect?.Viewport?.GetWorldCorners(_viewWorldCorners);
        foreach (var tile in _menuTiles)
        {
            tile.SetViewWorldCorners(_viewWorldCorners);
            tile.OnScrollViewChanged();
        }
    }

    private System.Collections.IEnumerator SpawnTiles()
    {
        int count = 0;
        float column = 0f;
        foreach (var entry in _tileEntrys)
        {
            if (entry == null || Template(entry) is not { } template) continue;
            // Counts cells, not tiles: a coming-soon entry takes a cell and widens its column,
            // while an entry without a template takes none.
            count++;
            column = MathF.Max(column, template.TileSize.X);
            // A coming-soon entry keeps its cell empty.
            if (entry.MinigameType != MinigameType.ComingSoon)
            {
                var tile = ObjectPool<GameMenuBaseTile>.PopFromPool(template);
                tile.Transform.SetParent(Root, false);
                tile.Transform.LocalPosition = Vector3.Zero;
                tile.Transform.LocalScale = Vector3.One;
                tile.Initialize();
                float half = tile.TileSize.Y * 0.5f;
                // Odd cells go up and even ones down by half the tile's height: with height 240,
                // the first sits at 120 and the second at -120, both at the same x.
                tile.SetMenuTileData(new Vector2(_anchoredPosX, count % ROW_COUNT != 0 ? half : -half), entry);
                tile.SetViewWorldCorners(_viewWorldCorners);
                tile.Show();
                _menuTiles.Add(tile);
                ItemsTransform.Add(tile.RectTransform);
            }
            // With widths 300, 200 and 250, the first two tiles stand at x 0 and the third at 300.
            if (count % ROW_COUNT != 0) continue;
            _anchoredPosX += column;
            column = 0f;
        }
        yield break;
    }

    private GameMenuBaseTile? Template(BaseTileEntry entry) => GetTemplateByMinigameType(entry.MinigameType)?.GetComponent<GameMenuBaseTile>();

    private void StopListening()
    {
        if (!_listening) return;
        _scrollRect?.OnValueChanged.RemoveListener(OnScrollViewChanged);
        _listening = false;
    }

    protected override void OnDestroy()
    {
        // Dispose empties the tile list first, so the Hide after it has no tiles to push to the
        // pool.
        Dispose();
        Hide();
        base.OnDestroy();
    }
}
