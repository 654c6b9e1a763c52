using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// An overseas menu page that holds videos: its own tiles, then one series tile per series of the catalogue;
/// shown again after an episode it reopens the series once.
/// </summary>
public class VideoOverseaMenuCategory : OverseaGameMenuCategory
{
    [SerializeField] private MenuItemTemplates[] _videoTemplates = Array.Empty<MenuItemTemplates>();

    /// <summary>The tiles of the page's video rows (series tiles, the overseas videos' tile), scene data.</summary>
    public MenuItemTemplates[] VideoTemplates { get => _videoTemplates; set => _videoTemplates = value; }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        VideoMenuCategory.ReturnToSeries(clearAfterwards: true);
    }

    public override void SetCategoryData(IslandData? categoryData, MenuTableEntry[] templateData, ScrollRect? scrollRect)
    {
        var shared = templateData.FirstOrDefault();
        var rows = templateData.Where(row => _videoTemplates.All(t => t.Category != row.Category)).Concat(_videoTemplates.Select(t => new MenuTableEntry
        {
            Category = t.Category,
            TileTemplate = t.TileTemplate,
            NewTagIcon = shared?.NewTagIcon,
            TileSprite = shared?.TileSprite,
        }));
        base.SetCategoryData(categoryData, rows.ToArray(), scrollRect);
    }

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var entries = base.GetValidMenuTileEntry(island);
        bool haveVideo = island.Minigames.Any(static m => MinigameTypeConstants.IsAVideo(m.MinigameType));
        if (!haveVideo) return entries;
        return entries.Concat(VideoMenuCategory.SeriesEntries(island.IslandType, GetMenuTileDataByStageCategory(StageCategory.TVMenu)?.NewTagIcon)).ToArray();
    }

    public override GameMenuBaseTile? GetMenuTileTemplate(MenuTableEntry row, BaseTileEntry entry)
        => _videoTemplates.Any(t => t.Category == row.Category) ? row.TileTemplate?.GetComponent<GameMenuBaseTile>() : base.GetMenuTileTemplate(row, entry);
}
