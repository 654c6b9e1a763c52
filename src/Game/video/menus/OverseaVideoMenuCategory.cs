/*
 * Builds the overseas cards from a video list loaded in Initialize. GetValidMinigameData turns the
 * list into records, GetValidMenuTileEntry joins those with the table row and the colours, and
 * SpawnTiles hands the resulting entries to the card row. CalculateViewSize has to run before
 * SpawnTiles, since its stored result decides whether the row is given a width.
 */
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
    private readonly VideoCardRow _row = new();

    public Color[] Colors { get => _colors; set => _colors = value; }
    public IReadOnlyList<VideoInfo> Videos => _videos;
    public IReadOnlyList<GameMenuBaseTile> VideoTiles => _row.Tiles;

    public override void Initialize()
    {
        base.Initialize();
        _videos = VideoCardRow.AllVideos();
    }

    public override int GetRowCount() => 1;

    public override bool CalculateViewSize(RectTransform target)
    {
        // The base measures Root whatever target is passed, and the result is kept for SpawnTiles.
        _changedViewSize = base.CalculateViewSize(Root);
        return _changedViewSize;
    }

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        // Hidden items are dropped before the search, so an island whose overseas items are all
        // hidden yields no records. If several remain, the first one supplies the path.
        var item = island.Minigames.Where(static m => !MenuContentFilter.IsHiddenContent(m.MinigameType))
            .FirstOrDefault(static m => MinigameTypeConstants.IsOverseaVideo(m.MinigameType));
        return item == null ? Array.Empty<MinigameData>() : VideoCardRow.Records(_videos, item.MinigamePath, sorted: true);
    }

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        var row = GetMenuTileDataByStageCategory(StageCategory.OverSeaVideos);
        // Without a table row there are no entries, even when the island has an overseas item.
        if (row == null) return Array.Empty<BaseTileEntry?>();
        return VideoCardRow.Entries(_videos, GetValidMinigameData(island), row, island.IslandType, _colors, countMade: true).ToArray();
    }

    /// <summary>The row of cards: the card's width for every entry, after the left offset.</summary>
    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries)
    {
        var template = TileTemplate();
        return template == null ? base.CalculateSize(entries) : VideoCardRow.Width(template, entries) + ModifyLeftOffset;
    }

    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        // Spawns the whole range in one step, once the caller first advances the iterator. The
        // last argument is null unless CalculateViewSize reported a change.
        if (TileTemplate() is { } template)
            _row.Spawn(template, entries, startIndex, endIndex, Root, ModifyLeftOffset, _viewWorldCorners, ItemsTransform, _changedViewSize ? CategorySize.X : null);
        // Also reached when there is no template, so the finish step runs even if no card was
        // spawned.
        OnSpawnTilesFinish();
        yield break;
    }

    public override void Hide()
    {
        if (!IsAppear) return;
        base.Hide();
        _row.Hide();
    }

    public override void Dispose()
    {
        base.Dispose();
        _row.Dispose();
    }

    private GameMenuBaseTile? TileTemplate()
        => GetMenuTileDataByStageCategory(StageCategory.OverSeaVideos)?.TileTemplate?.GetComponent<GameMenuBaseTile>();
}
