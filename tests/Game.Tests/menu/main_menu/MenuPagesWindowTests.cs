using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// The menu's pages in a real window, reached by mouse taps and drags alone: into All Games and out again by its
/// back button, scrolling its tiles, and every category page of the bar showing tiles that answer taps.
/// </summary>
[Collection("Engine")]
public sealed class MenuPagesWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    /// <summary>The window pixel (origin top-left) of a screen point (origin bottom-left).</summary>
    private static Vector2 WindowPoint(Vector2 screen)
    {
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    private static Vector2 Centre(RectTransform rect) => RectTransformUtility.UiScreenRect(rect).Center;

    private static void Tap(EngineHost host, RaylibBackend window, Vector2 screen)
    {
        var at = WindowPoint(screen);
        window.SimulatedPointer = (at, false);
        host.Step(2);
        window.SimulatedPointer = (at, true);
        host.Step(3);
        window.SimulatedPointer = (at, false);
        host.Step(3);
    }

    private static void Drag(EngineHost host, RaylibBackend window, Vector2 from, Vector2 to)
    {
        window.SimulatedPointer = (WindowPoint(from), false);
        host.Step(2);
        window.SimulatedPointer = (WindowPoint(from), true);
        host.Step(2);
        for (int i = 1; i <= 20; i++)
        {
            window.SimulatedPointer = (WindowPoint(Vector2.Lerp(from, to, i / 20f)), true);
            host.Step(1);
        }
        window.SimulatedPointer = (WindowPoint(to), false);
        host.Step(2);
    }

    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "menu-pages-" + name);

    [SkippableFact]
    public void A_child_reaches_every_page_by_taps_scrolls_all_games_and_taps_back_out()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-menu-pages-").FullName;
        MenuTileDataManager.DestroySingleton();
        var launched = new List<MenuSceneRequest>();
        MenuSceneLauncher.Switcher = request => { launched.Add(request); return true; };
        var window = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(window, new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowHeight });
            LocalizeStringManager.Initialize();
            for (int i = 0; i < 600 && !LocalizeStringManager.IsLoaded; i++) host.Loop.RunFrame(1.0 / 60.0);
            MenuSceneBuilder.Register();
            SceneManager.LoadScene(MenuSceneBuilder.SceneName);
            Shot(host, 40, "main");
            var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
            var subMenus = strip.SubMenuController!;

            // Into All Games by its entry tile.
            Tap(host, window, Centre(strip.MainMenu!.MenuBaseTiles.First(static t => t.GameObject.Name == "Main Entry").RectTransform));
            Shot(host, 60, "all-games");
            var allGames = Assert.IsAssignableFrom<GameMenuCategory>(subMenus.GetCurrentMenu());
            var tiles = allGames.Root;
            float start = tiles.AnchoredPosition.X;

            // A drag on the background and one on a tile both move the tiles: to the end of the page and back.
            var top = new Vector2(Screen.Width * 0.8f, Screen.Height * 0.9f);
            Drag(host, window, top, top - new Vector2(Screen.Width * 0.3f, 0f));
            host.Step(30);
            Assert.True(tiles.AnchoredPosition.X < start - 300f, "a drag on the background scrolls the page: " + tiles.AnchoredPosition.X);
            float afterBackgroundDrag = tiles.AnchoredPosition.X;
            var first = allGames.MenuTiles[0];
            Drag(host, window, Centre(first.RectTransform), Centre(first.RectTransform) + new Vector2(200f, 0f));
            host.Step(30);
            Assert.True(tiles.AnchoredPosition.X > afterBackgroundDrag + 150f, "a drag on a tile scrolls the page: " + tiles.AnchoredPosition.X);
            Drag(host, window, top, top - new Vector2(Screen.Width * 0.7f, 0f));
            Shot(host, 60, "all-games-scrolled");
            var last = allGames.MenuTiles[^1];
            var lastRect = RectTransformUtility.UiScreenRect(last.RectTransform);
            Assert.True(lastRect.XMax <= Screen.Width && lastRect.XMin >= 0f, "the last tile can be reached: " + lastRect);

            // A tap on a tile still launches it.
            Tap(host, window, Centre(last.RectTransform));
            var launch = Assert.Single(launched);
            Assert.Equal(MenuSceneLauncher.Playables, launch.Scene);
            launched.Clear();

            // The back button takes the child out of All Games, as the back key does.
            Tap(host, window, Centre((RectTransform)allGames.Transform.Find("Back Button")!));
            Shot(host, 60, "back-from-all-games");
            Assert.False(subMenus.IsInSubMenu, "All Games closed");
            Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);

            // Every tab of the bar shows a page of tiles; a tap on a tile of that page reaches it.
            foreach (var tab in EngineObject.FindFirstObjectByType<MenuBarManager>()!.MenuBarTiles.Where(static t => t.GameObject.ActiveInHierarchy))
            {
                var type = tab.CategoryType;
                if (type == GameMenuCategoryType.Main) continue;
                Tap(host, window, Centre((RectTransform)tab.Transform));
                Shot(host, 40, "page-" + type);
                Assert.Equal(type, strip.CurrentCategoryType);
                var page = strip.Pages[type];
                var pageTiles = page is GameMenuCategory game ? game.MenuTiles.Cast<MenuBaseTile>().ToList() : ((MainMenuCategory)page).MenuBaseTiles.ToList();
                Assert.True(pageTiles.Count > 0, type + " shows tiles");
                // Nothing of another page shows beside it.
                var shown = RectTransformUtility.UiScreenRect(page.RectTransform);
                Assert.True(shown.XMin <= 1f && shown.XMax >= Screen.Width - 1f, type + " fills the view: " + shown);
                var tile = pageTiles[^1];
                var clicks = 0;
                tile.OnClickEvent.AddListener(() => clicks++);
                Tap(host, window, Centre(tile.RectTransform));
                // Content not built yet only chimes; everything else clicks.
                Assert.True(clicks == (tile.TileEntry is { IsComingSoon: true } ? 0 : 1), "a tap on " + tile.GameObject.Name + " of " + type);
                launched.Clear();
                // A series tile opens its episodes over the strip; their back button closes them again.
                host.Step(40);
                if (subMenus.GetCurrentMenu() is { } opened)
                {
                    Tap(host, window, Centre((RectTransform)opened.Transform.Find("Back Button")!));
                    host.Step(60);
                }
            }
            // A swipe on the Featured page settles on the next page, whose tiles answer taps.
            var bar = EngineObject.FindFirstObjectByType<MenuBarManager>()!;
            Tap(host, window, Centre((RectTransform)bar.MenuBarTiles.First(static t => t.CategoryType == GameMenuCategoryType.Featured).Transform));
            host.Step(20);
            var band = RectTransformUtility.UiScreenRect((RectTransform)strip.ScrollRect!.Transform);
            var from = new Vector2(band.XMin + band.Width * 0.9f, band.YMin + band.Height * 0.95f);
            Drag(host, window, from, from - new Vector2(band.Width * 0.7f, 0f));
            Shot(host, 40, "swiped-from-featured");
            var next = strip.Pages[strip.CurrentCategoryType];
            Assert.NotEqual(GameMenuCategoryType.Featured, strip.CurrentCategoryType);
            var nextTile = (next is MainMenuCategory nextMain ? nextMain.MenuBaseTiles.Where(static t => t.GameObject.ActiveSelf) : ((GameMenuCategory)next).MenuTiles.Cast<MenuBaseTile>()).First();
            int nextClicks = 0;
            nextTile.OnClickEvent.AddListener(() => nextClicks++);
            Tap(host, window, Centre(nextTile.RectTransform));
            Assert.Equal(1, nextClicks);
            foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        }
        finally
        {
            MenuSceneLauncher.ResetSwitcher();
            MenuTileDataManager.DestroySingleton();
            Directory.Delete(dir, true);
        }
    }
}
