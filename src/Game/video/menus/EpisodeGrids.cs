using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The episode grids of a series page, shared by the main and the overseas series sub-menus: the series'
/// catalogue records, the grids' width, and the grids spawned after the page's other tiles, centred in a widened view.
/// </summary>
internal sealed class EpisodeGrids
{
    private readonly List<VideoMenuTileGroup> _groups = new();

    public IReadOnlyList<VideoMenuTileGroup> Groups => _groups;

    /// <summary>One record per episode of the series at the item's path; every episode lists the whole series.</summary>
    public static MinigameData[] SeriesRecords(VideoMenuTileEntry? entry, string path, bool numbered)
    {
        if (entry?.TvEpisodes == null) return Array.Empty<MinigameData>();
        var series = new List<VideoInfo>();
        var episodes = entry.TvEpisodes.Episodes;
        var records = new MinigameData[episodes.Length];
        for (int i = 0; i < episodes.Length; i++)
        {
            series.Add(episodes[i]);
            episodes[i].AllVideos = series;
            records[i] = GameMenuCategory.CreateTvMinigameData(episodes[i], path, numbered ? i : 0);
        }
        return records;
    }

    public static int EpisodeCount(IEnumerable<BaseTileEntry?> entries) => entries.Count(static e => e?.StageCategory == StageCategory.Tv);

    /// <summary>The grid's width for the episodes, the five-episode spacer included.</summary>
    public static float Width(VideoMenuTileGroup? template, int episodes)
        => template == null || episodes == 0 ? 0f : template.CalculateSize(episodes + (episodes == VideoMenuTileGroup.ADD_EMPTY_SIZE ? 1 : 0));

    /// <summary>One grid of the page's episodes at <paramref name="x"/>; its tiles join the page's items.</summary>
    public void Spawn(VideoMenuTileGroup template, IReadOnlyList<BaseTileEntry?> entries, int startIndex, int endIndex, Transform root, float x,
        Vector3[] viewCorners, List<RectTransform> items)
    {
        var episodes = entries.Skip(startIndex).Take(endIndex - startIndex + 1).Where(static e => e?.StageCategory == StageCategory.Tv).Cast<BaseTileEntry>().ToList();
        if (episodes.Count == 0) return;
        var group = ObjectPool<VideoMenuTileGroup>.PopFromPool(template);
        group.Transform.SetParent(root, false);
        group.Transform.LocalPosition = Vector3.Zero;
        group.Transform.LocalScale = Vector3.One;
        var tiles = group.SetMenuTilesData(new Vector2(x, 0f), episodes, viewCorners);
        group.RectTransform.SizeDelta = new Vector2(group.SizeX, group.RectTransform.SizeDelta.Y);
        group.Initialize();
        group.Show();
        _groups.Add(group);
        foreach (var tile in tiles) items.Add(tile.RectTransform);
    }

    /// <summary>In a view widened to the camera, the grids move right so that one grid stands in the middle.</summary>
    public void Centre(float categoryWidth)
    {
        int n = _groups.Count;
        foreach (var group in _groups)
        {
            var position = group.RectTransform.AnchoredPosition;
            group.RectTransform.AnchoredPosition = new Vector2(position.X + categoryWidth * 0.5f - group.SizeX * n + group.SizeX * 0.5f, position.Y);
        }
    }

    public void SetTitleColor(Color colour)
    {
        foreach (var group in _groups) group.SetTitleColor(colour);
    }

    public void OnScrollViewChanged(Vector3[] viewCorners)
    {
        foreach (var group in _groups)
        {
            foreach (var tile in group.VideoMenuTiles) tile.SetViewWorldCorners(viewCorners);
            group.OnScrollViewChanged();
        }
    }

    public void Hide()
    {
        foreach (var group in _groups)
        {
            group.Hide();
            ObjectPool<VideoMenuTileGroup>.PushToPool(group);
        }
        _groups.Clear();
    }

    public void Dispose()
    {
        foreach (var group in _groups) group.Dispose();
    }
}
