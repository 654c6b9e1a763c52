using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The overseas video sub-menu of the main menu: every episode of every overseas series in one row of coloured
/// cards; an episode without a video is coming soon, and each episode's arguments list all playable ones.
/// </summary>
public class OverseaVideoMenuCategory : GameMenuCategory
{
    [SerializeField] private Color[] _colors = Array.Empty<Color>();

    private List<VideoInfo> _videos = new();
    private bool _changedViewSize;
    private readonly List<GameMenuBaseTile> _videoTiles = new();

    public Color[] Colors { get => _colors; set => _colors = value; }
    public IReadOnlyList<VideoInfo> Videos => _videos;
    public IReadOnlyList<GameMenuBaseTile> VideoTiles => _videoTiles;

    public override void Initialize()
    {
        base.Initialize();
        _videos = World.OverseaVideos.Values.SelectMany(static series => series.Episodes).ToList();
    }

    public override int GetRowCount() => 1;

    public override bool CalculateViewSize(RectTransform target)
    {
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        var item = island.Minigames.Where(static m => !MenuContentFilter.IsHiddenContent(m.MinigameType))
            .FirstOrDefault(static m => MinigameTypeConstants.IsOverseaVideo(m.MinigameType));
        if (item == null) return Array.Empty<MinigameData>();
        var playable = new List<VideoInfo>();
        foreach (var video in _videos)
        {
            if (!string.IsNullOrEmpty(video.VideoUrl)) playable.Add(video);
            video.AllVideos = playable;
        }
        return _videos.Select((video, j) => CreateTvMinigameData(video, item.MinigamePath, j)).ToArray();
    }

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var row = GetMenuTileDataByStageCategory(StageCategory.OverSeaVideos);
        if (row == null) return Array.Empty<BaseTileEntry?>();
        var records = GetValidMinigameData(island);
        var seen = DataManager.Instance.CachedGameData.GameIsNewData;
        var entries = new List<BaseTileEntry?>();
        for (int j = 0; j < _videos.Count; j++)
        {
            var video = _videos[j];
            var record = records.FirstOrDefault(r => r.VideoInfo.IconUrl == video.IconUrl);
            if (record == null) continue;
            bool old = seen.IsOldVideo(video.VideoUrl) || !video.Featured;
            entries.Add(new OverseaVideoMenuTileEntry
            {
                StageCategory = StageCategory.OverSeaVideos,
                MenuCategory = island.IslandType,
                MinigameType = MinigameType.OverSeaVideo,
                NewTagIcon = old ? null : row.NewTagIcon,
                IsNew = video.Featured,
                SortingIndex = entries.Count + 1,
                VideoInfo = video,
                TileId = TileIdCount.TileIndex,
                MinigamePath = record.MinigamePath,
                Color = _colors.Length == 0 ? Color.White : _colors[j % _colors.Length],
                IsComingSoon = string.IsNullOrEmpty(video.VideoUrl),
            });
        }
        return entries.ToArray();
    }

    /// <summary>The row of cards: the card's width for every entry, after the left offset.</summary>
    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
    {
        var template = TileTemplate();
        int count = entries.Count(static e => e?.StageCategory == StageCategory.OverSeaVideos);
        if (template == null || count == 0) return base.CalculateSize(entries);
        return template.TileSize.X * count + ModifyLeftOffset;
    }

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        var template = TileTemplate();
        float x = ModifyLeftOffset;
        for (int index = startIndex; template != null && index <= endIndex && index < entries.Count; index++)
        {
            var entry = entries[index];
            if (entry is not { StageCategory: StageCategory.OverSeaVideos }) continue;
            var tile = ObjectPool<GameMenuBaseTile>.PopFromPool(template);
            tile.Transform.SetParent(Root, false);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalScale = Vector3.One;
            tile.Initialize();
            tile.SetMenuTileData(new Vector2(x, 0f), entry);
            tile.SetViewWorldCorners(_viewWorldCorners);
            tile.Show();
            _videoTiles.Add(tile);
            ItemsTransform.Add(tile.RectTransform);
            x += tile.TileSize.X;
        }
        // A row narrower than the view stands in its middle, as a series' episodes do.
        float shift = _changedViewSize ? (CategorySize.X - (x - ModifyLeftOffset)) * 0.5f : 0f;
        foreach (var tile in _videoTiles) tile.RectTransform.AnchoredPosition += new Vector2(shift, 0f);
        OnSpawnTilesFinish();
        yield break;
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        foreach (var tile in _videoTiles)
        {
            ObjectPool<GameMenuBaseTile>.PushToPool(tile);
            tile.Hide();
        }
        _videoTiles.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var tile in _videoTiles) tile.Dispose();
    }

    private GameMenuBaseTile? TileTemplate()
        => GetMenuTileDataByStageCategory(StageCategory.OverSeaVideos)?.TileTemplate?.GetComponent<GameMenuBaseTile>();
}
