/*
 * Builds the page that lists the episodes of one series. SetEntryData keeps the series it is
 * given, and GetValidMinigameData later turns that stored series into numbered records, so the
 * entry has to be set first. The base class lays out its own tiles, then SpawnTiles places the
 * episode grids after them. Scroll changes, Hide and Dispose go to the base class first and then
 * to the grids.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>The overseas menu's sub-menu of one series: the series' episodes, numbered, in one grid in series order.</summary>
public class VideoSubMenuPage : OverseaGameMenuCategory
{
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private Color _moboTimeTextColor = new(0f, 0f, 0f, 1f);
    [SerializeField] private Graphic? _background;

    private VideoMenuTileEntry? _entry;
    private bool _changedViewSize;
    private readonly EpisodeGrids _videoMenuTiles = new();

    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public Color MoboTimeTextColor { get => _moboTimeTextColor; set => _moboTimeTextColor = value; }
    public Graphic? Background { get => _background; set => _background = value; }
    public VideoMenuTileEntry? Entry => _entry;
    public bool ChangedViewSize => _changedViewSize;
    public IReadOnlyList<VideoMenuTileGroup> TileGroups => _videoMenuTiles.Groups;

    public override void SetEntryData(MenuEntry entry)
    {
        // Another kind of entry leaves the earlier series in place, while a MinigameEntry whose
        // parameter is not a series clears it to null.
        if (entry is not MinigameEntry request) return;
        _entry = request.SubMenuCategoryParam as VideoMenuTileEntry;
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        base.SetCategoryData(categoryData, templateData, _selfScrollRect ?? scrollRect);
        if (_background != null) _background.Color = BackgroundColor;
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        // The base measures this page's own Root, whatever target the caller passes; the result is
        // kept because SpawnTiles centres the grids only when it is true.
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        _videoMenuTiles.Hide();
    }

    public override void Dispose()
    {
        base.Dispose();
        _videoMenuTiles.Dispose();
    }

    public override void OnScrollViewChanged(Vector2 delta)
    {
        if (!IsAppear) return;
        base.OnScrollViewChanged(delta);
        _videoMenuTiles.OnScrollViewChanged(_viewWorldCorners);
    }

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        // The first television minigame of the island supplies the path; an island without one
        // gives an empty array.
        var item = island.Minigames.FirstOrDefault(static m => m.MinigameType == MinigameType.MoboTimeTv);
        return item == null ? Array.Empty<MinigameData>() : EpisodeGrids.SeriesRecords(_entry, item.MinigamePath, numbered: true);
    }

    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
    {
        // Only the last entry decides: a list ending in an episode is widened by a grid for its
        // episode count, while an empty list or another ending adds 0.
        bool lastIsEpisode = entries.Count > 0 && entries[^1]?.StageCategory == StageCategory.Tv;
        return base.CalculateSize(entries) + (lastIsEpisode ? EpisodeGrids.Width(GridTemplate(), EpisodeGrids.EpisodeCount(entries)) : 0f);
    }

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        // The base tiles must all be spawned before their right edges are measured below.
        var inner = base.SpawnTiles(entries, startIndex, endIndex);
        while (inner.MoveNext()) yield return inner.Current;
        float x = ModifyLeftOffset;
        // The grids start at the furthest right edge: tiles 300 wide at 0 and at 320 give 620, and
        // with no tiles the left offset stands.
        foreach (var tile in MenuTiles) x = MathF.Max(x, tile.RectTransform.AnchoredPosition.X + tile.TileSize.X);
        if (GridTemplate() is { } template) _videoMenuTiles.Spawn(template, entries, startIndex, endIndex, Root, x, _viewWorldCorners, ItemsTransform);
        if (_changedViewSize) _videoMenuTiles.Centre(CategorySize.X);
        _videoMenuTiles.SetTitleColor(_moboTimeTextColor);
    }

    /// <summary>
    /// Null when the episode category has no tile data, no template or no grid component;
    /// SpawnTiles then adds no grid.
    /// </summary>
    private VideoMenuTileGroup? GridTemplate()
        => GetMenuTileDataByStageCategory(StageCategory.Tv)?.TileTemplate?.GetComponent<VideoMenuTileGroup>();
}
