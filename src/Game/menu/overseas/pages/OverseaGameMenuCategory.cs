using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// A page of content tiles built from one overseas category: the main menu's game page, fed from the overseas
/// record (items in their order, episode videos only where their video is known, the record's colour as stored).
/// </summary>
public class OverseaGameMenuCategory : GameMenuCategory
{
    private OverseaContentData? _overseaData;
    private MenuTableEntry _menuTableEntry = new();

    public OverseaContentData? CategoryData => _overseaData;
    public OverseaGameMenuCategoryType CategoryType => _overseaData?.Category ?? OverseaGameMenuCategoryType.Unassigned;

    /// <summary>Fills the page from <paramref name="categoryData"/>, its tiles from <paramref name="row"/>'s template unless an item names its own.</summary>
    public void SetCategoryData(OverseaContentData? categoryData, MenuTableEntry row, ScrollRect? scrollRect)
    {
        if (categoryData == null)
        {
            KezLogger.Log("categoryData is null");
            return;
        }
        _overseaData = categoryData;
        _menuTableEntry = row;
        var colour = categoryData.BackgroundColor;
        var island = new IslandData
        {
            IslandType = (int)categoryData.Category,
            BackgroundColor = new Color3(colour.R, colour.G, colour.B),
            Minigames = categoryData.Minigames.Select((item, index) => new MinigameData
            {
                MinigamePath = item.MinigamePath,
                Type = (int)item.MinigameType,
                SortingIndex = index,
                CategoryType = (int)categoryData.Category,
            }).ToArray(),
        };
        // One row per stage category the items need, each the shared row with its category set.
        var rows = island.Minigames.Select(static m => MinigameTypeConstants.ConvertToStageCategory(m.MinigameType)).Distinct()
            .Select(stage => new MenuTableEntry { Category = stage, TileTemplate = row.TileTemplate, NewTagIcon = row.NewTagIcon, TileSprite = row.TileSprite })
            .ToArray();
        SetCategoryData(island, rows, scrollRect);
        BackgroundColor = colour;
    }

    /// <summary>Items in the record's order; an episode video stays only as a known single episode.</summary>
    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        var valid = new List<MinigameData>();
        var items = _overseaData?.Minigames ?? Array.Empty<OverseaContentItemData>();
        for (int i = 0; i < island.Minigames.Length; i++)
        {
            var record = island.Minigames[i];
            if (!MinigameTypeConstants.IsAVideo(record.MinigameType))
            {
                valid.Add(record);
                continue;
            }
            if (i < items.Length && items[i] is OverseaContentVideoItemData video && record.MinigameType == MinigameType.MoboTimeItemTv
                && FindVideo(video.VideoIconUrl) is { } info)
            {
                record.VideoInfo = info;
                valid.Add(record);
            }
        }
        return valid.ToArray();
    }

    private static Video.VideoInfo? FindVideo(string iconUrl)
    {
        foreach (var series in World.CategoriseVideoArgs.Values)
            foreach (var episode in series.Episodes)
                if (episode.IconUrl == iconUrl) return episode;
        return World.OverseaMathVideo.TryGetValue(iconUrl, out var math) ? math : null;
    }

    public override BaseTileEntry?[] SetupMenuTileEntry(MinigameData?[] records, int menuCategory)
    {
        var entries = new BaseTileEntry?[records.Length];
        var data = MenuTileDataManager.Instance;
        for (int i = 0; i < records.Length; i++)
        {
            var record = records[i];
            if (record == null) continue;
            var row = GetMenuTileDataByStageCategory(MinigameTypeConstants.ConvertToStageCategory(record.MinigameType)) ?? _menuTableEntry;
            entries[i] = row.Category switch
            {
                StageCategory.OverSeaVideos => World.OverseaVideos.Count > 0 ? data.SetOverseaVideoMenuTileData(row, menuCategory) : null,
                StageCategory.Tv => data.SetVideoMenuTileData(record, row, menuCategory),
                _ => data.SetGameMenuTileData(record, row, menuCategory, false),
            };
        }
        return entries;
    }

    /// <summary>The tile template of the record's first item of the type, or none.</summary>
    public GameObject? GetTemplateByMinigameType(MinigameType type)
        => _overseaData?.Minigames.FirstOrDefault(i => i.MinigameType == type)?.TileTemplate?.Root;

    public override GameMenuBaseTile? GetMenuTileTemplate(MenuTableEntry row, BaseTileEntry entry)
        => (GetTemplateByMinigameType(entry.MinigameType) ?? row.TileTemplate)?.GetComponent<GameMenuBaseTile>();
}
