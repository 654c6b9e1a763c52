using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// The real menu scene in place of the frame's stand-in: opened as the first scene of a run, it shows the page
/// that holds a game's tile, and a finger taps the tile the way a child does.
/// </summary>
public static class MenuSession
{
    private static readonly Action<Vector2, bool> MousePress = static (screen, down) =>
    {
        InputSimulator.MoveMouse(screen);
        InputSimulator.SetMouseButton(0, down);
    };

    /// <summary>Puts the pointer at a screen point, pressed or not: the headless mouse unless a window session sets its own.</summary>
    public static Action<Vector2, bool> Press { get; set; } = MousePress;

    /// <summary>Registers the real menu, opens it and waits until it takes taps.</summary>
    public static void Open(Action<int> step)
    {
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
        // The menu of a real run has read the texts before its tiles show.
        LanguageManager.Instance.ClearCache();
        LocalizeStringManager.Initialize();
        Assert.True(StepUntilWorkerDone(step, static () => LocalizeStringManager.IsLoaded), "the texts never loaded");
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        Assert.True(StepUntil(step, static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true), "the menu never took taps");
    }

    /// <summary>Brings the game's page into view and taps the middle of its tile.</summary>
    public static void TapTile(Action<int> step, MinigameType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var island = World.CategoriesDatas.First(i => i.Minigames.Any(m => m.MinigameType == type)).Type;
        GameMenuCategory? page;
        if (island != GameMenuCategoryType.Main)
        {
            // A page lays its tiles out when it is shown.
            page = TapTab(step, island) as GameMenuCategory;
        }
        else
        {
            // The main island's games are a sub-menu behind its entry tile on the main page; the menu a game was left
            // for may show it still.
            page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
            if (page == null)
            {
                var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
                var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
                step(30);
                Tap(step, entry);
                step(60);
                page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
            }
        }
        Assert.True(page != null && page.MenuTiles.Any(t => t.TileEntry?.MinigameType == type), "no page shows a tile of " + type);
        step(60);
        Tap(step, page!.MenuTiles.First(t => t.TileEntry?.MinigameType == type));
        Assert.True(GameSession.SessionStarted && GameSession.LastMiniGamePlayed?.Type == type && SceneSwitcher.IsLoading, "the tap on the tile of " + type + " opened nothing");
    }

    /// <summary>Taps the bar's tab of the category, as a child does, and waits until the strip shows its page.</summary>
    public static MenuCategoryBase TapTab(Action<int> step, GameMenuCategoryType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var tab = EngineObject.FindFirstObjectByType<MenuBarManager>()!.MenuBarTiles.Single(t => t.CategoryType == type);
        Assert.True(tab.GameObject.ActiveInHierarchy, "the bar shows no tab of " + type);
        Tap(step, tab);
        MenuCategoryBase? page = null;
        Assert.True(StepUntil(step, () => strip.CurrentCategoryType == type && (page = strip.Pages.GetValueOrDefault(type)) is { IsAppear: true }, 2),
            "the tap on the tab of " + type + " did not open its page");
        step(1);
        return page!;
    }

    /// <summary>A press and release on the middle of a UI object, as the event system delivers it.</summary>
    public static void Tap(Action<int> step, Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        Press(centre, false);
        step(1);
        Press(centre, true);
        step(1);
        Press(centre, false);
        step(1);
    }

    /// <summary>Frame by frame until the condition holds, for at most <paramref name="seconds"/> of game time.</summary>
    public static bool StepUntil(Action<int> step, Func<bool> condition, double seconds = 20)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            step(1);
        }
        return condition();
    }

    /// <summary>
    /// Frames until work on a worker thread shows (the texts are read on one): bounded by a minute of wall time, not
    /// by frames, which a loaded machine steps far faster than its workers finish.
    /// </summary>
    public static bool StepUntilWorkerDone(Action<int> step, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(1)) return false;
            Thread.Sleep(1);
            step(1);
        }
        return true;
    }

    /// <summary>Takes the menu's listeners down with its objects and puts the stand-in menu back.</summary>
    public static void Close()
    {
        Press = MousePress;
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        MenuTileDataManager.DestroySingleton();
    }
}
