/*
 * Builds the entries that menu tiles display, combining a catalogue record, the shared icons of a
 * table row and the player's record of what has been seen. Game entries also draw on the
 * unlockable database and are reused from a dictionary, while the video methods build a new entry
 * per call. In all of them, being new and showing the new tag are separate: IsNew follows the
 * content, and the tag icon also requires that the player's data does not call it old.
 */
using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Turns catalogue records and menu table rows into tile entries. Game entries are cached per content type
/// for one visit of the menu; video, lesson and overseas entries are made on each request.
/// </summary>
public sealed class MenuTileDataManager : Singleton<MenuTileDataManager>
{
    public const int OverseaVideoFirstSortingIndex = 20001;

    private readonly Dictionary<MinigameType, MenuTileEntry> _allGameTileData = new();
    private readonly Dictionary<string, MenuTileEntry> _allVideoTileData = new();
    private GameIsNewData _newGameData = new();
    private int _videoSortingIndex;

    protected override void Initialize()
    {
        _newGameData = DataManager.Instance.CachedGameData.GameIsNewData;
    }

    protected override void Unintialize()
    {
        // Emptying the caches makes the next request build its entries afresh from the current
        // data.
        _allGameTileData.Clear();
        _allVideoTileData.Clear();
    }

    public MenuTileEntry SetGameMenuTileData(MinigameData record, MenuTableEntry row, int menuCategory, bool useUnlockable)
    {
        var type = record.MinigameType;
        // ComingSoon skips the lookup because several records can share that type and each needs
        // its own entry. For other types a hit returns the entry as first built, so the row,
        // category and sorting choice of later calls have no effect.
        if (type != MinigameType.ComingSoon && _allGameTileData.TryGetValue(type, out var cached)) return cached;

        // Content without an unlockable falls back to the Games stage, not new, not coming soon
        // and, if useUnlockable is set, sorting index 0.
        var unlockable = Database.Resource.UnlockableDatabase?.FindByContentType(type);
        bool isNew = unlockable?.IsNew ?? false;
        var entry = new MenuTileEntry
        {
            StageCategory = unlockable?.StageType ?? StageCategory.Games,
            MenuCategory = menuCategory,
            MinigameType = type,
            TileSprite = row.TileSprite,
            TileSvgAsset = MenuTilePictures.ForTile(unlockable, type),
            MinigamePath = record.MinigamePath,
            IsNew = isNew,
            NewTagIcon = isNew && !_newGameData.IsOldGame(type) ? row.NewTagIcon : null,
            SortingIndex = useUnlockable ? unlockable?.SortingIndex ?? 0 : record.SortingIndex,
            IsComingSoon = unlockable?.IsComingSoon ?? false,
            TileId = TileIdCount.TileIndex,
        };
        _allGameTileData[type] = entry;
        return entry;
    }

    public MenuTileEntry SetVideoMenuTileData(MinigameData record, MenuTableEntry row, int menuCategory)
    {
        var video = record.VideoInfo;
        // A missing video is logged but not fatal: the entry is still built, with no video, not
        // new and without a tag.
        if (video == null)
        {
            KezLogger.LogError("SetVideoMenuTileData", string.Format("minigameData : {0}, VideoInfo = {1}", true, false));
            KezLogger.LogError("SetVideoMenuTileData", string.Format("SortingIndex : {0}", record.SortingIndex));
        }
        string iconUrl = video?.IconUrl ?? "";
        string videoUrl = video?.VideoUrl ?? "";
        bool featured = video?.Featured ?? false;
        // The counter is shared with the interactive videos. After two calls here, the first
        // interactive video gets sorting index 3, while entries made here keep their record's
        // index.
        _videoSortingIndex++;

        var entry = new MenuTileEntry
        {
            StageCategory = row.Category,
            MenuCategory = menuCategory,
            MinigameType = record.MinigameType,
            VideoInfo = video,
            MinigamePath = record.MinigamePath,
            IsNew = featured,
            NewTagIcon = featured && !_newGameData.IsOldVideo(videoUrl) ? row.NewTagIcon : null,
            SortingIndex = record.SortingIndex,
            TileId = TileIdCount.TileIndex,
        };
        _allVideoTileData[iconUrl] = entry;
        return entry;
    }

    /// <summary>
    /// The content type is fixed to InteractVideo whatever the record says, and such entries are
    /// never marked new.
    /// </summary>
    public MenuTileEntry SetInteractVideoMenuTileData(MinigameData record, MenuTableEntry row, int menuCategory)
    {
        _videoSortingIndex++;
        return new MenuTileEntry
        {
            StageCategory = row.Category,
            MenuCategory = menuCategory,
            MinigameType = MinigameType.InteractVideo,
            VideoInfo = record.VideoInfo,
            MinigamePath = record.MinigamePath,
            IsNew = false,
            SortingIndex = _videoSortingIndex,
            TileId = TileIdCount.TileIndex,
        };
    }

    public MenuTileEntry? SetOverseaVideoMenuTileData(MenuTableEntry row, int menuCategory)
    {
        MenuTileEntry? last = null;
        // The first list gets 20001, the second 20002 and so on; with no lists the result stays
        // null.
        int sortingIndex = OverseaVideoFirstSortingIndex;
        foreach (var list in World.OverseaVideos.Values)
        {
            last = new MenuTileEntry
            {
                StageCategory = StageCategory.OverSeaVideosSubMenuTile,
                MenuCategory = menuCategory,
                MinigameType = MinigameType.OverSeaVideo,
                NewTagIcon = list.Featured && !_newGameData.IsOldVideo(list.IconUrl) ? row.NewTagIcon : null,
                IsNew = list.Featured,
                SortingIndex = sortingIndex++,
                TileId = TileIdCount.TileIndex,
            };
        }
        return last;
    }

    /// <summary>
    /// Content counts as new only when the local state is false and the setting is true; the other
    /// three combinations are old.
    /// </summary>
    public static bool IsOldGame(bool localState, bool settingState) => localState || !settingState;
}
