/*
 * Drives the menu scene in a headless engine with simulated touches and checks which page shows,
 * which tiles react and which scene a tap asks for. The constructor replaces the static scene
 * switcher with a recorder, so a launch ends up in a list and the menu stays open for the next
 * tap. Each test loads the menu, finds its targets by their current screen rectangles, touches
 * them and steps the engine until the result can be read. Switcher, tile data, language and
 * country are shared static state, so Dispose puts them back before it lets go of the engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// The menu's pages as a child meets them, headless and by touches alone: every page reached from the bar holds
/// tiles that answer a tap, and All Games scrolls under a finger and has a way back.
/// </summary>
[Collection("Engine")]
public sealed class MenuPagesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is already up when the
    /// constructor touches the menu's singletons and scene registration.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly List<MenuSceneRequest> _switches = new();

    public MenuPagesTests()
    {
        // Every request is recorded and answered with true without loading anything. The tests
        // clear or count this list to tell which tap launched what.
        MenuSceneLauncher.Switcher = request => { _switches.Add(request); return true; };
        MenuTileDataManager.DestroySingleton();
        // The video pages start empty here, whatever catalogue an earlier run of the App listed.
        World.ResetForTests();
        // Open loads the scene by name, so the builder has to be registered before any test calls
        // it.
        MenuSceneBuilder.Register();
    }

    public void Dispose()
    {
        // Destroyed at once, because no engine step follows here. The engine itself goes last,
        // after everything that lives in it.
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        // A test may have switched to Chinese and CN. Both settings are static and would otherwise
        // carry over into the next test.
        LanguageUtility.SetLanguage(KezBaseLanguage.English);
        LanguageUtility.CountryCode = KezBaseCountryCode.US;
        BravikWorld.Lessons.NewUserGuideManager.DestroySingleton();
        _engine.Dispose();
    }

    private MenuScrollView Open()
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        // The menu gets 30 frames to build and lay itself out; tests read screen rectangles
        // straight after this, so they need settled positions.
        _engine.Step(30);
        return EngineObject.FindFirstObjectByType<MenuScrollView>()!;
    }

    private static Vector2 Centre(RectTransform rect) => RectTransformUtility.UiScreenRect(rect).Center;

    /// <summary>
    /// Press and release each get two frames, so the input code sees the finger down before it sees
    /// it gone. Longer reactions, such as a menu opening, need further steps from the caller.
    /// </summary>
    private void Tap(Vector2 at)
    {
        InputSimulator.SetTouch(0, at);
        _engine.Step(2);
        InputSimulator.LiftTouch(0);
        _engine.Step(2);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        InputSimulator.SetTouch(0, from);
        _engine.Step(1);
        // The finger moves in twelve equal parts, one per frame, and ends exactly on the target at
        // i = 12. A 400 wide drag thus moves about 33 per frame rather than jumping there at once.
        for (int i = 1; i <= 12; i++)
        {
            InputSimulator.SetTouch(0, Vector2.Lerp(from, to, i / 12f));
            _engine.Step(1);
        }
        InputSimulator.LiftTouch(0);
        _engine.Step(30);
    }

    /// <summary>
    /// A source without a clip gives null, which is not equal to true and so counts as silent. Ask
    /// right after the tap, while the clip is still playing.
    /// </summary>
    private static bool ChimePlays() => EngineObject.FindObjectsByType<AudioSource>()
        .Any(static source => source.IsPlaying && source.Clip?.Name.Contains("coming_soon", StringComparison.Ordinal) == true);

    /// <summary>
    /// The tile's whole width must be on screen: in a view 1280 wide, a tile from 1200 to 1300 is
    /// out. Height is not checked.
    /// </summary>
    private static bool InView(MenuBaseTile tile)
    {
        var rect = RectTransformUtility.UiScreenRect(tile.RectTransform);
        return rect.XMin >= 0f && rect.XMax <= Screen.Width;
    }

    [Theory]
    [InlineData(KezBaseLanguage.English, KezBaseCountryCode.US)]
    [InlineData(KezBaseLanguage.ChineseSimplified, KezBaseCountryCode.CN)]
    public void Every_page_the_bar_opens_fills_the_view_with_tiles_that_answer_a_tap(KezBaseLanguage language, KezBaseCountryCode country)
    {
        // Language and country are set before Open, so the menu is built with them already in
        // place.
        LanguageUtility.SetLanguage(language);
        LanguageUtility.CountryCode = country;
        // A child past the lessons' first-run guide, whose forced taps would hold back every other lesson tile.
        BravikWorld.Lessons.NewUserGuideManager.Instance.CompleteLessonStep(BravikWorld.Lessons.NewUserGuideManager.LessonGuideStepCount);
        var strip = Open();
        var tabs = EngineObject.FindFirstObjectByType<MenuBarManager>()!.MenuBarTiles.Where(static t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(World.CategoriesDatas.Length, tabs.Count);
        foreach (var tab in tabs.Where(static t => t.CategoryType != GameMenuCategoryType.Main))
        {
            Tap(Centre((RectTransform)tab.Transform));
            _engine.Step(20);
            var type = tab.CategoryType;
            Assert.Equal(type, strip.CurrentCategoryType);
            var page = strip.Pages[type];
            var shown = RectTransformUtility.UiScreenRect(page.RectTransform);
            // One unit of slack at each edge absorbs rounding: in a view 1280 wide, a page from
            // 0.5 to 1279.5 passes.
            Assert.True(shown.XMin <= 1f && shown.XMax >= Screen.Width - 1f, type + " fills the view, no neighbour beside it: " + shown);
            var tiles = page is GameMenuCategory game ? game.MenuTiles.Cast<MenuBaseTile>().ToList() : ((MainMenuCategory)page).MenuBaseTiles.ToList();
            Assert.True(tiles.Count > 0, type + " shows tiles");
            // The filter is lazy, so each tile's position is judged when its turn comes, after the
            // previous tap and any closed sub menu. Tiles outside the view are skipped because no
            // touch could reach them.
            foreach (var tile in tiles.Where(InView))
            {
                int clicks = 0;
                tile.OnClickEvent.AddListener(() => clicks++);
                // Cleared for each tile, so the empty check below speaks of this tap alone.
                _switches.Clear();
                Tap(Centre(tile.RectTransform));
                // Content not built yet answers with the coming-soon chime and goes nowhere; the rest click.
                if (tile.TileEntry is { IsComingSoon: true })
                {
                    Assert.True(ChimePlays(), tile.GameObject.Name + " of " + type + " chimes");
                    Assert.Empty(_switches);
                    Assert.Equal(0, clicks);
                }
                else Assert.True(clicks == 1, tile.GameObject.Name + " of " + type + " answers a tap");
                _engine.Step(90);
                // A series tile opens its episodes over the strip; their back button closes them again.
                if (strip.SubMenuController!.GetCurrentMenu() is { } opened)
                {
                    Tap(Centre((RectTransform)opened.Transform.Find("Back Button")!));
                    _engine.Step(60);
                }
            }
        }
    }

    [Fact]
    public void Pages_without_content_announce_their_items_as_coming_soon_and_the_house_page_leaves_for_the_house()
    {
        LanguageUtility.SetLanguage(KezBaseLanguage.ChineseSimplified);
        LanguageUtility.CountryCode = KezBaseCountryCode.CN;
        var strip = Open();
        // The video page lists the catalogue's series instead (the video menus' tests), the lesson and art-video pages
        // their categories and series (the lesson menus' tests).
        foreach (var type in new[] { GameMenuCategoryType.OverSeaVideos })
        {
            strip.SwitchMenuCategory(type, true);
            _engine.Step(20);
            var page = (GameMenuCategory)strip.Pages[type];
            var island = World.CategoriesDatas.Single(i => i.Type == type);
            // Both sides are sorted, so the order of tiles does not matter, but a missing, extra
            // or doubled one fails.
            Assert.Equal(island.Minigames.Select(static m => m.MinigameType).OrderBy(static t => t), page.MenuTiles.Select(static t => t.TileEntry!.MinigameType).OrderBy(static t => t));
            Assert.All(page.MenuTiles, tile =>
            {
                Assert.True(tile.TileEntry!.IsComingSoon);
                Assert.True(tile.ComingSoonObjects[0].ActiveSelf, "the coming-soon badge on " + tile.TileEntry.MinigameType);
                Assert.Equal(LocalizeStringManager.Translate(GameMenuBaseTile.COMING_SOON_TEXT), tile.TitleText!.Text);
            });
        }

        strip.SwitchMenuCategory(GameMenuCategoryType.House, true);
        _engine.Step(20);
        var house = (MainMenuCategory)strip.Pages[GameMenuCategoryType.House];
        Tap(Centre(Assert.Single(house.MenuBaseTiles).RectTransform));
        // Exactly one request is allowed, so a tap that launched twice would fail too.
        Assert.Equal(MenuSceneLauncher.House, Assert.Single(_switches).Scene);
    }

    [Fact]
    public void The_main_page_offers_no_entry_to_a_category_the_catalogue_does_not_show()
    {
        var strip = Open();
        var entries = strip.MainMenu!.MenuBaseTiles;
        var offered = entries.Where(static t => t.GameObject.ActiveSelf).ToList();
        Assert.DoesNotContain(offered, static t => t is MainMenuTile { OpenCategoryType: GameMenuCategoryType.InteractVideos or GameMenuCategoryType.ArtVideoMenu });
        // Exactly two entries may be hidden; hiding any other one as well would fail here.
        Assert.Equal(entries.Length - 2, offered.Count);
        // The offered entries close up: no two share a place, and the group stays centred on the page.
        Assert.Equal(offered.Count, offered.Select(static t => t.RectTransform.AnchoredPosition).Distinct().Count());
        float left = offered.Min(static t => RectTransformUtility.UiScreenRect(t.RectTransform).XMin);
        float right = offered.Max(static t => RectTransformUtility.UiScreenRect(t.RectTransform).XMax);
        // The gap on the right must equal the gap on the left to one decimal: in a view 1280 wide,
        // entries from 200 to 1080 leave 200 on both sides.
        Assert.Equal(Screen.Width - right, left, 1);
    }

    [Fact]
    public void All_games_scrolls_under_a_finger_on_tiles_and_background_launches_a_tapped_tile_and_its_back_button_closes_it()
    {
        var strip = Open();
        var entry = strip.MainMenu!.MenuBaseTiles.First(static t => t.GameObject.Name == "Main Entry");
        Tap(Centre(entry.RectTransform));
        _engine.Step(60);
        var allGames = Assert.IsAssignableFrom<GameMenuCategory>(strip.SubMenuController!.GetCurrentMenu());
        var last = allGames.MenuTiles[^1];
        // The scroll checks rest on this: if the last tile were visible from the start, the loop
        // below would not drag at all.
        Assert.False(InView(last), "All Games is wider than the view");
        float start = allGames.Root.AnchoredPosition.X;

        // Drag on a tile: the tiles follow the finger and the tile does not launch.
        var first = allGames.MenuTiles[0];
        Drag(Centre(first.RectTransform), Centre(first.RectTransform) - new Vector2(400f, 0f));
        // The finger travels 400 to the left and the tiles must move by more than 300, so a start
        // of 0 has to end below -300.
        Assert.True(allGames.Root.AnchoredPosition.X < start - 300f, "a drag on a tile scrolls: " + allGames.Root.AnchoredPosition.X);
        Assert.Empty(_switches);
        // Drag on the background, above the tiles, until the last column is in view.
        var sky = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.9f);
        // Stops as soon as the last tile is fully in view, and gives up after three drags so that
        // a page that does not scroll fails instead of looping.
        for (int i = 0; i < 3 && !InView(last); i++) Drag(sky, sky - new Vector2(800f, 0f));
        Assert.True(InView(last), "the last tile comes into view");
        Assert.Empty(_switches);

        Tap(Centre(last.RectTransform));
        Assert.Equal(MenuSceneLauncher.Playables, Assert.Single(_switches).Scene);

        // Forgets the launch just checked, so the final empty check proves that the back button's
        // tap launched nothing.
        _switches.Clear();
        var back = (RectTransform)allGames.Transform.Find("Back Button")!;
        var backRect = RectTransformUtility.UiScreenRect(back);
        Assert.True(backRect.Width >= 120f && backRect.XMin >= 0f && backRect.YMax <= Screen.Height, "a back button a child can reach: " + backRect);
        Tap(backRect.Center);
        _engine.Step(60);
        Assert.False(strip.SubMenuController.IsInSubMenu, "the back button closes All Games");
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);
        Assert.True(entry.IsShowing);
        Assert.Empty(_switches);
    }

    [Fact]
    public void A_released_drag_of_the_strip_settles_on_one_page_whose_tiles_answer_taps()
    {
        var strip = Open();
        strip.SwitchMenuCategory(GameMenuCategoryType.Featured, true);
        _engine.Step(20);
        var content = strip.ScrollRect!.Content!;
        float featured = content.AnchoredPosition.X;
        var band = RectTransformUtility.UiScreenRect((RectTransform)strip.ScrollRect.Transform);
        // Starting at 90% of the width leaves room to the left: the short drag ends at 60% and the
        // long one at 20%, both inside the strip.
        var from = new Vector2(band.XMin + band.Width * 0.9f, band.YMin + band.Height * 0.95f);

        // A short drag springs back to the page it started on.
        Drag(from, from - new Vector2(band.Width * 0.3f, 0f));
        _engine.Step(30);
        Assert.Equal(GameMenuCategoryType.Featured, strip.CurrentCategoryType);
        // The category alone could still read Featured with the strip resting between pages, so
        // its position is compared with the one noted before the drag.
        Assert.Equal(featured, content.AnchoredPosition.X, 1);

        // A long one settles on the next page, which becomes the page shown: its tab lights and its tiles take taps.
        Drag(from, from - new Vector2(band.Width * 0.7f, 0f));
        _engine.Step(30);
        var next = strip.CurrentCategoryType;
        Assert.NotEqual(GameMenuCategoryType.Featured, next);
        var shown = RectTransformUtility.UiScreenRect(strip.Pages[next].RectTransform);
        Assert.True(MathF.Abs(shown.XMin) < 1f, next + " settles at the view's left edge: " + shown);
        Assert.False(strip.Pages[GameMenuCategoryType.Featured].IsAppear, "the page left is hidden");
        // The main page keeps entries that are switched off in its array, so only active ones
        // count as targets there.
        var tiles = strip.Pages[next] is MainMenuCategory main ? main.MenuBaseTiles.Where(static t => t.GameObject.ActiveSelf).ToList()
            : ((GameMenuCategory)strip.Pages[next]).MenuTiles.Cast<MenuBaseTile>().ToList();
        // Throws if no tile is fully in view, so an empty or misplaced page fails here before any
        // tap.
        var tile = tiles.First(InView);
        int clicks = 0;
        tile.OnClickEvent.AddListener(() => clicks++);
        Tap(Centre(tile.RectTransform));
        Assert.Equal(1, clicks);
    }
}
