using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The one row of overseas episode cards, shared by the main and the overseas video sub-menus: the overseas
/// episodes of every series, their catalogue records and tile entries, and the cards laid side by side.
/// </summary>
internal sealed class VideoCardRow
{
    private readonly List<GameMenuBaseTile> _tiles = new();

    public IReadOnlyList<GameMenuBaseTile> Tiles => _tiles;

    /// <summary>Every overseas episode, series after series.</summary>
    public static List<VideoInfo> AllVideos() => World.OverseaVideos.Values.SelectMany(static series => series.Episodes).ToList();

    /// <summary>One record per episode at the item's path; every episode lists all playable ones.</summary>
    public static MinigameData[] Records(List<VideoInfo> videos, string path, bool sorted)
    {
        var playable = new List<VideoInfo>();
        foreach (var video in videos)
        {
            if (!string.IsNullOrEmpty(video.VideoUrl)) playable.Add(video);
            video.AllVideos = playable;
        }
        return videos.Select((video, j) => GameMenuCategory.CreateTvMinigameData(video, path, sorted ? j : 0)).ToArray();
    }

    /// <summary>One coloured card entry per episode that has a record; one without a video is coming soon.</summary>
    public static List<BaseTileEntry?> Entries(List<VideoInfo> videos, MinigameData[] records, MenuTableEntry row, int menuCategory, Color[] colours, bool countMade)
    {
        var seen = DataManager.Instance.CachedGameData.GameIsNewData;
        var entries = new List<BaseTileEntry?>();
        for (int j = 0; j < videos.Count; j++)
        {
            var video = videos[j];
            var record = records.FirstOrDefault(r => r.VideoInfo.IconUrl == video.IconUrl);
            if (record == null) continue;
            bool old = seen.IsOldVideo(video.VideoUrl) || !video.Featured;
            entries.Add(new OverseaVideoMenuTileEntry
            {
                StageCategory = StageCategory.OverSeaVideos,
                MenuCategory = menuCategory,
                MinigameType = MinigameType.OverSeaVideo,
                NewTagIcon = old ? null : row.NewTagIcon,
                IsNew = video.Featured,
                SortingIndex = countMade ? entries.Count + 1 : j + 1,
                VideoInfo = video,
                TileId = TileIdCount.TileIndex,
                MinigamePath = record.MinigamePath,
                Color = colours.Length == 0 ? Color.White : colours[j % colours.Length],
                IsComingSoon = string.IsNullOrEmpty(video.VideoUrl),
            });
        }
        return entries;
    }

    public static float Width(GameMenuBaseTile? template, IEnumerable<BaseTileEntry?> entries)
        => template == null ? 0f : template.TileSize.X * entries.Count(static e => e?.StageCategory == StageCategory.OverSeaVideos);

    /// <summary>The cards from <paramref name="x"/> on; in a widened view the row stands in its middle.</summary>
    public void Spawn(GameMenuBaseTile template, IReadOnlyList<BaseTileEntry?> entries, int startIndex, int endIndex, Transform root, float x,
        Vector3[] viewCorners, List<RectTransform> items, float? centreIn)
    {
        float start = x;
        for (int index = startIndex; index <= endIndex && index < entries.Count; index++)
        {
            var entry = entries[index];
            if (entry is not { StageCategory: StageCategory.OverSeaVideos }) continue;
            var tile = ObjectPool<GameMenuBaseTile>.PopFromPool(template);
            tile.Transform.SetParent(root, false);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = Vector3.One;
            tile.Initialize();
            tile.SetMenuTileData(new Vector2(x, 0f), entry);
            tile.SetViewWorldCorners(viewCorners);
            tile.Show();
            _tiles.Add(tile);
            items.Add(tile.RectTransform);
            x += tile.TileSize.X;
        }
        if (centreIn is not { } width) return;
        float shift = (width - (x - start)) * 0.5f;
        foreach (var tile in _tiles) tile.RectTransform.AnchoredPosition += new Vector2(shift, 0f);
    }

    public void Hide()
    {
        foreach (var tile in _tiles)
        {
            ObjectPool<GameMenuBaseTile>.PushToPool(tile);
            tile.Hide();
        }
        _tiles.Clear();
    }

    public void Dispose()
    {
        foreach (var tile in _tiles) tile.Dispose();
    }
}
