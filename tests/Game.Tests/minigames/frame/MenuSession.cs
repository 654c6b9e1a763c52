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
    /// <summary>Registers the real menu, opens it and waits until it takes taps.</summary>
    public static void Open(FrameScene scene)
    {
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
        // The menu of a real run has read the texts before its tiles show.
        LanguageManager.Instance.ClearCache();
        LocalizeStringManager.Initialize();
        Assert.True(scene.StepUntil(static () => LocalizeStringManager.IsLoaded));
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        Assert.True(scene.StepUntil(static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true), "the menu never took taps");
    }

    /// <summary>Brings the game's page into view and taps the middle of its tile.</summary>
    public static void TapTile(FrameScene scene, MinigameType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var page = strip.Pages.Values.OfType<GameMenuCategory>().FirstOrDefault(p => p.MenuTiles.Any(t => t.TileEntry?.MinigameType == type));
        if (page != null)
        {
            strip.SwitchMenuCategory(page.GameMenuCategoryType, true);
        }
        else
        {
            // The main island's games are a sub-menu behind its entry tile on the main page.
            var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
            scene.Step(30);
            Tap(scene, entry);
            scene.Step(60);
            page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
            Assert.True(page != null && page.MenuTiles.Any(t => t.TileEntry?.MinigameType == type), "no page shows a tile of " + type);
        }
        scene.Step(60);
        Tap(scene, page!.MenuTiles.First(t => t.TileEntry?.MinigameType == type));
        Assert.True(GameSession.SessionStarted && GameSession.LastMiniGamePlayed?.Type == type && SceneSwitcher.IsLoading, "the tap on the tile of " + type + " opened nothing");
    }

    /// <summary>A finger put down and lifted on the middle of a UI object, as the event system delivers it.</summary>
    public static void Tap(FrameScene scene, Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.WorldToScreenPoint(null, rect.TransformPoint(new Vector3(rect.Rect.Center.X, rect.Rect.Center.Y, 0f)));
        InputSimulator.SetTouch(0, centre);
        scene.Step();
        InputSimulator.LiftTouch(0);
        scene.Step();
    }

    /// <summary>Takes the menu's listeners down with its objects and puts the stand-in menu back.</summary>
    public static void Close()
    {
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        MenuTileDataManager.DestroySingleton();
    }
}
