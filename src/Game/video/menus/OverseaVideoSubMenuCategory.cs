/*
 * Spawns the overseas cards one at a time, yielding after each so that the caller can spread them
 * over frames. Initialize loads the videos, from which the records and then the entries are built
 * on request. Each card's position follows from the number of cards already in the row, so they
 * have to be spawned in order.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>The overseas menu's video sub-menu: every overseas episode in one row of coloured cards, a card a frame.</summary>
public class OverseaVideoSubMenuCategory : VideoSubMenuPage
{
    [SerializeField] private Color[] _colors = Array.Empty<Color>();

    private List<VideoInfo> _videos = new();
    private readonly VideoCardRow _row = new();

    public Color[] Colors { get => _colors; set => _colors = value; }
    public IReadOnlyList<GameMenuBaseTile> VideoTiles => _row.Tiles;

    public override void Initialize()
    {
        base.Initialize();
        _videos = VideoCardRow.AllVideos();
    }

    public override int GetRowCount() => 1;

    public override MinigameData[] GetValidMinigameData(IslandData island)
    {
        var item = island.Minigames.FirstOrDefault(static m => MinigameTypeConstants.IsOverseaVideo(m.MinigameType));
        return item == null ? Array.Empty<MinigameData>() : VideoCardRow.Records(_videos, item.MinigamePath, sorted: false);
    }

    public override BaseTileEntry?[] GetValidMenuTileEntry(IslandData island)
    {
        // A missing table row is replaced by one holding just the category, so entries are still
        // built; SpawnTiles then finds no template and makes no cards.
        var row = GetMenuTileDataByStageCategory(StageCategory.OverSeaVideos) ?? new MenuTableEntry { Category = StageCategory.OverSeaVideos };
        return VideoCardRow.Entries(_videos, GetValidMinigameData(island), row, island.IslandType, _colors, countMade: false).ToArray();
    }

    public override float CalculateSize(IReadOnlyList<BaseTileEntry?> entries) => VideoCardRow.Width(TileTemplate(), entries) + ModifyLeftOffset;

    /// <summary>
    /// endIndex is inclusive but cut off at the end of the list: with 4 entries and a range of 2 to
    /// 9, entries 2 and 3 are spawned.
    /// </summary>
    public override System.Collections.IEnumerator SpawnTiles(List<BaseTileEntry?> entries, int startIndex, int endIndex)
    {
        if (TileTemplate() is not { } template) yield break;
        // A card a frame, as the overseas pages build.
        for (int index = startIndex; index <= endIndex && index < entries.Count; index++)
        {
            // The same index as start and end limits the call to one entry. With an offset of 50,
            // tiles 200 wide and three cards in the row, the next is placed at 650.
            _row.Spawn(template, entries, index, index, Root, ModifyLeftOffset + _row.Tiles.Count * template.TileSize.X, _viewWorldCorners, ItemsTransform, null);
            yield return null;
        }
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
