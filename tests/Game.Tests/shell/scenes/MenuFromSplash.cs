using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>A child's first steps in the whole App: the splash's start button, then taps on the menu.</summary>
internal static class MenuFromSplash
{
    /// <summary>Taps the splash's start button once it takes taps; true once the menu takes taps, its cover gone.</summary>
    public static bool ReachMenu(EngineHost host) => host.StepUntil(() =>
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        if (start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.SwitchedBefore) start.OnPointerClickByOutside();
        return EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;
    }, 1200);

    /// <summary>Waits for the splash's start button to take taps, lets half a second go by and taps it.</summary>
    public static void TapStart(EngineHost host)
    {
        SplashScreenButton? start = null;
        Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { GameObject.ActiveInHierarchy: true }
            && ZunInputManager.Instance!.IsEnableInput(), 1200), "the splash's start button never showed");
        host.Step(30);
        Tap(host, start!);
    }

    /// <summary>A finger put down and lifted on the middle of the UI object, a frame each.</summary>
    public static void Tap(EngineHost host, Behaviour target)
    {
        var centre = RectTransformUtility.ScreenCentre((RectTransform)target.Transform);
        InputSimulator.SetTouch(0, centre);
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step();
    }

    /// <summary>Taps the bar's tab of the category and waits until the strip shows its page.</summary>
    public static MenuCategoryBase TapTab(EngineHost host, GameMenuCategoryType type) => MenuSession.TapTab(n => host.Step(n), type);

    /// <summary>The tile of <paramref name="type"/> on its island's page, or behind the main page's entry tile.</summary>
    public static GameMenuBaseTile? ShowTile(EngineHost host, MinigameType type)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var island = World.CategoriesDatas.First(i => i.Minigames.Any(m => m.MinigameType == type));
        GameMenuCategory? page;
        if (island.Type != GameMenuCategoryType.Main)
        {
            page = TapTab(host, island.Type) as GameMenuCategory;
        }
        else
        {
            var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            MenuFromSplash.Tap(host, main.MenuBaseTiles.OfType<MainMenuTile>().First(static t => t.OpenCategoryType == GameMenuCategoryType.Main));
            host.Step(60);
            page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
        }
        host.Step(60);
        return page?.MenuTiles.FirstOrDefault(t => t.TileEntry?.MinigameType == type);
    }
}
