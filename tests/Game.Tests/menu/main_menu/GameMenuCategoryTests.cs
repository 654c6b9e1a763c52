/*
 * Tests one page of the main menu: its width, tile positions, filtering, sorting, tile reuse and
 * the strip's movement to new content. The constructor starts an engine and prepares a tile
 * template, table rows and a strip, and Page builds a category on that strip from a list of
 * minigame types. Tests then call Show and Hide or send the new-content message. The tile data
 * manager and content filter are static, so Dispose puts them back after each test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class GameMenuCategoryTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly MenuTableEntry[] _rows;
    private readonly Transform _strip;

    public GameMenuCategoryTests()
    {
        // Drops a manager left over from earlier, so the page starts with fresh tile data.
        MenuTileDataManager.DestroySingleton();
        var templates = new GameObject("Templates");
        // An inactive parent keeps the template itself off the screen, while copies placed
        // elsewhere can be active.
        templates.SetActive(false);
        var tile = MenuTileTemplates.CreateGameTile(templates.Transform);
        _rows = new[]
        {
            new MenuTableEntry { Category = StageCategory.Games, TileTemplate = tile.GameObject },
            new MenuTableEntry { Category = StageCategory.Books, TileTemplate = tile.GameObject },
        };
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        // The page's parent. New content is brought into view by moving this strip, not the page.
        _strip = UiBuilder.CreateObject("Strip", canvas.Transform).Transform;
    }

    public void Dispose()
    {
        // Tests may replace this static filter, and a replacement left in place would hide tiles
        // in later tests.
        MenuContentFilter.IsHiddenContent = MenuContentFilter.Default;
        MenuTileDataManager.DestroySingleton();
        _engine.Dispose();
    }

    /// <summary>
    /// Builds an initialized page that is not yet shown. Each type's place in the arguments becomes
    /// its sorting index, so tiles are expected in the order given. The data must be set before
    /// Initialize, and the caller still has to call Show to get tiles.
    /// </summary>
    private GameMenuCategory Page(params MinigameType[] types)
    {
        var go = UiBuilder.CreateObject("Page", _strip);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(100f, 600f);
        var page = go.AddComponent<GameMenuCategory>();
        page.Root = (RectTransform)UiBuilder.CreateObject("Root", go.Transform).Transform;
        var island = new IslandData
        {
            IslandType = (int)GameMenuCategoryType.Main,
            BackgroundColor = new Color3(0.2f, 0.6f, 0.9f),
            Minigames = types.Select((t, i) => new MinigameData { Type = (int)t, SortingIndex = i, MinigamePath = "p/" + t }).ToArray(),
        };
        page.SetCategoryData(island, _rows, null);
        page.Initialize();
        return page;
    }

    [Fact]
    public void An_island_without_valid_records_is_twenty_wide_and_shows_nothing()
    {
        var page = Page();
        // With no tiles, just the two margins of 10 remain.
        Assert.Equal(20f, page.CategorySize.X);
        Assert.Equal(new Color(0.2f, 0.6f, 0.9f, 1f), page.BackgroundColor);
        page.Show();
        _engine.Step();
        Assert.Empty(page.MenuTiles);
    }

    [Fact]
    public void Three_tiles_fill_a_column_of_two_then_the_upper_row_of_the_next()
    {
        var page = Page(MinigameType.GameColors, MinigameType.GameShapes, MinigameType.BookColors);
        // Three tiles at two to a column need two columns of 240, and with the margins that makes
        // 500.
        Assert.Equal(10f + 240f + 240f + 10f, page.CategorySize.X);
        page.Show();

        var positions = page.MenuTiles.Select(static t => t.RectTransform.AnchoredPosition).ToArray();
        // Tiles fill downwards, then to the right: y is 120 for the upper row and -120 for the
        // lower, and the second column starts at 10 + 240 = 250.
        Assert.Equal(new[] { new Vector2(10f, 120f), new Vector2(10f, -120f), new Vector2(250f, 120f) }, positions);
        Assert.Equal(new[] { MinigameType.GameColors, MinigameType.GameShapes, MinigameType.BookColors },
            page.MenuTiles.Select(static t => t.TileEntry!.MinigameType));
        Assert.All(page.MenuTiles, static t => Assert.True(t.IsShowing));
    }

    [Fact]
    public void Hidden_content_gets_no_tile_and_an_episode_video_is_dropped_from_a_game_page()
    {
        MenuContentFilter.IsHiddenContent = static type => type == MinigameType.GameShapes;
        var page = Page(MinigameType.GameColors, MinigameType.GameShapes, MinigameType.MoboTimeTv);
        // Two of the three types are removed for different reasons, one by the filter and one as
        // an episode video. The page still remembers through HaveVideo that there was a video.
        Assert.Equal(new[] { MinigameType.GameColors }, page.TileEntries.Select(static e => e!.MinigameType));
        Assert.True(page.HaveVideo);
    }

    [Fact]
    public void Entries_sort_by_their_index_with_episode_videos_last()
    {
        var games = new BaseTileEntry { SortingIndex = 5, StageCategory = StageCategory.Games };
        var episode = new BaseTileEntry { SortingIndex = 1, StageCategory = StageCategory.Tv, MinigameType = MinigameType.MoboTimeTv };
        var item = new BaseTileEntry { SortingIndex = 1, StageCategory = StageCategory.Tv, MinigameType = MinigameType.MoboTimeItemTv };
        // The list contains a null on purpose, because the comparison has to cope with empty
        // entries. Index 1 puts the item video before the game with index 5, while the episode
        // goes last despite also having index 1.
        var list = new List<BaseTileEntry?> { episode, games, null, item };
        list.Sort(MenuCategoryBase.GetSortingValue);
        Assert.Equal(new BaseTileEntry?[] { null, item, games, episode }, list);
    }

    [Fact]
    public void Hiding_returns_the_tiles_to_their_pool_and_showing_again_reuses_them()
    {
        var page = Page(MinigameType.GameColors, MinigameType.GameShapes);
        page.Show();
        // Copied, because Hide empties MenuTiles and the tiles must be compared afterwards.
        var first = page.MenuTiles.ToList();
        page.Hide();
        Assert.Empty(page.MenuTiles);
        Assert.All(first, static t => Assert.False(t.IsShowing));
        page.Show();
        // The pool may hand tiles back in another order, so both lists are sorted by hash code and
        // compared for the same objects.
        Assert.Equal(first.OrderBy(static t => t.GetHashCode()), page.MenuTiles.OrderBy(static t => t.GetHashCode()));
    }

    [Fact]
    public void New_content_moves_the_strip_to_the_first_new_tile_and_otherwise_to_the_stored_offset()
    {
        var page = Page(MinigameType.GameColors, MinigameType.GameShapes, MinigameType.BookColors);
        page.Show();
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_New_Content_Category, (int)GameMenuCategoryType.Main);
        // Forty frames of a sixtieth, about 0.67 seconds, give the strip time to arrive. No tile
        // is new yet, so it goes to the page's stored offset.
        _engine.Step(40, 1.0 / 60.0);
        Assert.Equal(-page.RectTransform.AnchoredPosition.X, _strip.LocalPosition.X, 2);

        page.MenuTiles[2].TileEntry!.IsNew = true;
        // A message for another category comes in between, and the strip must still end up at
        // Main's position.
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_New_Content_Category, (int)GameMenuCategoryType.LifeSkills);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_New_Content_Category, (int)GameMenuCategoryType.Main);
        _engine.Step(40, 1.0 / 60.0);
        // Two rows put index 2 in the second column, at 240 * 2 / 2 = 240, and one tile width is
        // taken off to leave the column before it in view. That comes to 0, so the strip stops at
        // the page's start.
        Assert.Equal(-(page.RectTransform.AnchoredPosition.X + 240f * 2 / 2 - 240f), _strip.LocalPosition.X, 2);
    }
}
