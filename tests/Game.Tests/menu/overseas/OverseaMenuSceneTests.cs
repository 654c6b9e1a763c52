/*
 * Loads the whole overseas menu scene through its registered builder and compares what was built
 * with the content asset, so the expectations follow the catalogue when it changes. The
 * constructor swaps in a switcher that only records requests, which keeps the tests inside the
 * menu. Open loads the scene and runs two frames before a test looks at it, and Dispose removes
 * the scene's objects and puts the shared state back.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class OverseaMenuSceneTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();

    public OverseaMenuSceneTests()
    {
        // Returning true reports the switch as accepted although no scene is changed.
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        MenuTileDataManager.DestroySingleton();
        OverseaMenuSceneBuilder.Register();
    }

    public void Dispose()
    {
        // Destroyed at once, because no further frame will run here to carry out a delayed
        // destroy. This comes before the engine itself is disposed.
        foreach (var manager in EngineObject.FindObjectsByType<OverseaMenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        foreach (var stage in EngineObject.FindObjectsByType<OverseaMenuStage>()) EngineObject.DestroyImmediate(stage.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        World.OverseaContentData = null;
        _engine.Dispose();
    }

    private OverseaMenuScrollView Open()
    {
        Assert.NotNull(SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;
    }

    [Fact]
    public void Opening_the_menu_stops_the_house_reminding_the_child_to_open_it()
    {
        // Without this, a value saved earlier could make the test pass even if opening the menu
        // wrote nothing.
        Preferences.DeleteKey(BravikWorld.House.Reminders.MENU_OPENED_KEY);
        Open();
        Assert.True(BravikWorld.House.Reminders.IsMainMenuOpened());
    }

    [Fact]
    public void The_menu_builds_one_page_and_tab_per_catalogue_category_in_asset_order_starting_at_main()
    {
        var strip = Open();
        var asset = DataAssets.Load<OverseaContentDataManager>(OverseaMenuSceneBuilder.ContentAsset)!;
        var order = asset.OverseaContent.Select(static c => c.Category).ToList();
        Assert.Equal(OverseaGameMenuCategoryType.Main, strip.CurrentCategoryType);
        // The endless scroll may have wrapped pages round to the left: along the strip they still follow the asset's order.
        var along = strip.PagePositions.OrderBy(static p => p.Value).Select(static p => p.Key).ToList();
        // Turns the strip back to the asset's first category. For an order of A B C D lying on the
        // strip as D A B C, shift is 1; skipping one and appending it again gives A B C D.
        int shift = along.IndexOf(order[0]);
        Assert.Equal(order, along.Skip(shift).Concat(along.Take(shift)));
        Assert.Equal(0f, strip.PagePositions[OverseaGameMenuCategoryType.Main], 1);
        var bar = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!;
        Assert.Equal(order, bar.MenuBarTiles.Select(static t => t.CategoryType));
        Assert.Single(bar.MenuBarTiles, static t => t.IsAppear);
        // IsType accepts only the exact class, so an ordinary tab in the House place would fail.
        Assert.IsType<OverseaMenuBarHouseTile>(bar.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.House));
        Assert.Equal("House", bar.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.House).GameObject.Name);
        Assert.True(EngineObject.FindFirstObjectByType<OverseaMenuStage>()!.MenuReady);

        strip.SwitchMenuCategory(OverseaGameMenuCategoryType.Math, true);
        _engine.Step(2);
        // The maths category shows its topics' pages: their games in order, with their maths videos (tested with the video menus).
        var page = (BravikWorld.Video.VideoOverseaMathCategory)strip.Pages[OverseaGameMenuCategoryType.Math];
        var record = asset.OverseaContent.Single(static c => c.Category == OverseaGameMenuCategoryType.Math);
        // Video entries are left out here and from the tiles below, so the two lists compare games
        // with games, in sequence.
        var games = record.SubOverseaContent.SelectMany(static t => t.Minigames).Where(static m => m.MinigameType != MinigameType.MoboTimeItemTv);
        var gameTiles = page.Pages.SelectMany(static p => p.MenuTiles).Where(static t => t.TileEntry!.MinigameType != MinigameType.MoboTimeItemTv).ToList();
        Assert.Equal(games.Select(static m => m.MinigameType), gameTiles.Select(static t => t.TileEntry!.MinigameType));
        Assert.All(gameTiles, static t => Assert.IsType<OverseaGameMenuTile>(t));
        // The background must have followed the switch to the category's own colour in the asset.
        Assert.Equal(record.BackgroundColor, strip.Background!.Color);
    }
}
