/*
 * Shows the episodes of one series as a sub-menu. SetEntryData stores the series,
 * GetValidMinigameData expands it into episode records, and SpawnTiles lets the base class place
 * its tiles before the episode grid goes in to their right. EpisodeGrids owns the spawned groups,
 * so scrolling, hiding and disposing are passed on to it after the base class has had its turn.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The sub-menu of one series: all its episodes as numbered tiles in one grid, centred when the series is narrower
/// than the view, over the cinema backdrop; every episode's session arguments list the whole series.
/// </summary>
public class VideoSubCategory : GameMenuCategory
{
    [SerializeField] private ScrollRect? _selfScrollRect;
    [SerializeField] private Color _moboTimeTextColor = new(0f, 0f, 0f, 1f);
    [SerializeField] private Graphic? _background;
    [SerializeField] private GameObject? _MoboTimeBackgroundRoot;

    private VideoMenuTileEntry? _entry;
    private bool _changedViewSize;
    private readonly EpisodeGrids _videoMenuTiles = new();

    public ScrollRect? SelfScrollRect { get => _selfScrollRect; set => _selfScrollRect = value; }
    public Color MoboTimeTextColor { get => _moboTimeTextColor; set => _moboTimeTextColor = value; }
    public Graphic? Background { get => _background; set => _background = value; }
    public GameObject? MoboTimeBackgroundRoot { get => _MoboTimeBackgroundRoot; set => _MoboTimeBackgroundRoot = value; }
    public VideoMenuTileEntry? Entry => _entry;
    public bool ChangedViewSize => _changedViewSize;
    public IReadOnlyList<VideoMenuTileGroup> TileGroups => _videoMenuTiles.Groups;

    public override void SetEntryData(MenuEntry entry)
    {
        // Another kind of entry leaves the stored series alone, but a MinigameEntry whose
        // parameter is not a video tile entry clears it.
        if (entry is not MinigameEntry request) return;
        _entry = request.SubMenuCategoryParam as VideoMenuTileEntry;
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        // The sub-menu's own scroll view takes precedence over the one passed in.
        base.SetCategoryData(categoryData, templateData, _selfScrollRect ?? scrollRect);
        if (_background != null) _background.Color = BackgroundColor;
        _MoboTimeBackgroundRoot?.SetActive(true);
    }

    public override bool CalculateViewSize(RectTransform target)
    {
        // Root is measured whatever target is given, and the answer is kept because SpawnTiles
        // centres the grid only when it is true.
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        if (_entry == null || string.IsNullOrEmpty(_entry.LastVideoTitle)) return;
        string title = _entry.LastVideoTitle;
        // The title is cleared before the event goes out, so the jump to the last video happens
        // once and not again on the next Show.
        _entry.LastVideoTitle = "";
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Goto_Video_Immediately, title);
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

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        var videos = island.Minigames.Where(static m => !MenuContentFilter.IsHiddenContent(m.MinigameType) && MinigameTypeConstants.IsAVideo(m.MinigameType)).ToList();
        // An item without a path (a kind of video this build has no scene for) cannot play the episodes.
        var videoItem = videos.FirstOrDefault(static m => m.MinigamePath.Length > 0) ?? videos.FirstOrDefault();
        // One video item supplies the path for all the episodes; without such an item there are no
        // records, even if a series is stored.
        return videoItem == null ? Array.Empty<MinigameData>() : EpisodeGrids.SeriesRecords(_entry, videoItem.MinigamePath, numbered: true);
    }

    /// <summary>The other tiles' width, then the episode grid's for the episodes.</summary>
    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
        => base.CalculateSize(entries) + EpisodeGrids.Width(GridTemplate(), EpisodeGrids.EpisodeCount(entries));

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        // The base iterator is stepped by hand to pass on its pauses, and it must finish first
        // because the grid's start depends on the tiles it places.
        var inner = base.SpawnTiles(entries, startIndex, endIndex);
        while (inner.MoveNext()) yield return inner.Current;
        // The grid starts at the rightmost tile edge: with an offset of 40 and one tile at x 40
        // that is 300 wide, it starts at 340. Without tiles it starts at the offset.
        float x = ModifyLeftOffset;
        foreach (var tile in MenuTiles) x = MathF.Max(x, tile.RectTransform.AnchoredPosition.X + tile.TileSize.X);
        if (GridTemplate() is { } template) _videoMenuTiles.Spawn(template, entries, startIndex, endIndex, Root, x, _viewWorldCorners, ItemsTransform);
        if (_changedViewSize) _videoMenuTiles.Centre(CategorySize.X);
        // This has to follow the spawn, since each group paints its titles black while it is being
        // filled.
        _videoMenuTiles.SetTitleColor(_moboTimeTextColor);
    }

    public override void OnScrollViewChanged(Vector2 delta)
    {
        base.OnScrollViewChanged(delta);
        if (IsAppear) _videoMenuTiles.OnScrollViewChanged(_viewWorldCorners);
    }

    /// <summary>
    /// Null when the Tv row, its template or the group component is missing; SpawnTiles then adds
    /// no grid.
    /// </summary>
    private VideoMenuTileGroup? GridTemplate()
        => GetMenuTileDataByStageCategory(StageCategory.Tv)?.TileTemplate?.GetComponent<VideoMenuTileGroup>();
}
