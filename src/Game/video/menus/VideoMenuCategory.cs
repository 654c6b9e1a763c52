using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// A menu page that holds videos: its own tiles, then one series tile per series of the catalogue; shown again
/// after an episode, it reopens the series the child came from.
/// </summary>
public class VideoMenuCategory : GameMenuCategory
{
    [SerializeField] private ContentSizeFitter? _contentSizeFitter;

    public ContentSizeFitter? ContentSizeFitter { get => _contentSizeFitter; set => _contentSizeFitter = value; }

    public override void Show()
    {
        if (IsAppear) return;
        base.Show();
        ReturnToSeries(clearAfterwards: false);
    }

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var entries = base.GetValidMenuTileEntry(island);
        if (!HaveVideo) return entries;
        var row = GetMenuTileDataByStageCategory(StageCategory.TVMenu);
        return row == null ? entries : entries.Concat(SeriesEntries(island.IslandType, row.NewTagIcon)).ToArray();
    }

    /// <summary>One series tile entry per series of the catalogue, in its order, after the page's other tiles.</summary>
    public static IEnumerable<BaseTileEntry?> SeriesEntries(int menuCategory, SvgPicture? newTagIcon)
    {
        var seen = DataManager.Instance.CachedGameData.GameIsNewData;
        int sorting = 1;
        foreach (var (key, series) in World.CategoriseVideoArgs)
        {
            bool old = seen.IsOldVideo(series.IconUrl) || IsOldGame(false, series.Featured);
            yield return new VideoMenuTileEntry
            {
                VideoTypeName = key,
                StageCategory = StageCategory.TVMenu,
                MenuCategory = menuCategory,
                MinigameType = MinigameType.MoboTimeTv,
                NewTagIcon = old ? null : newTagIcon,
                IsNew = series.Featured,
                TvEpisodes = series,
                SortingIndex = sorting++,
                TileId = TileIdCount.TileIndex,
            };
        }
    }

    public override void OnSpawnTilesFinish()
    {
        if (_contentSizeFitter != null) _contentSizeFitter.SetLayoutHorizontal();
    }

    /// <summary>
    /// Back from an episode (the episode tap set the back-to-step flag), the series left last opens again at once;
    /// <paramref name="clearAfterwards"/> forgets it, so that only the first return reopens it.
    /// </summary>
    public static void ReturnToSeries(bool clearAfterwards)
    {
        if (!IV_RemoteDataController.Instance.needBackToStep) return;
        if (GameSession.LastMenuTileEntry is BaseTileEntry entry)
        {
            World.TryFindMinigameEntry(entry.MinigameType, out var request);
            request.SubMenuCategoryParam = entry;
            request.SubMenuType = entry.MinigameType == MinigameType.OverSeaVideo ? SubMenuTypeEnum.OverseaVideoMenu : SubMenuTypeEnum.ChineseVideoCourse;
            request.IsSubMenuImmediately = true;
            MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);
        }
        if (clearAfterwards) GameSession.LastMenuTileEntry = null;
    }
}
