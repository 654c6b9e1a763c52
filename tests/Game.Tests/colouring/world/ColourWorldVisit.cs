using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>A child's visit to the colouring world, driven by taps, drags and the back key: shared by the headless and the window test.</summary>
public sealed class ColourWorldVisit
{
    private readonly Action<int> _step;

    /// <summary>A visit without the first-visit guide, unless <paramref name="guide"/>: then the guide follows the child's stored step.</summary>
    public ColourWorldVisit(Action<int> step, bool guide = false)
    {
        _step = step;
        ColorWorldSession.CanColorWorldGuide = guide ? ColorWorldSession.GuideRule : static () => false;
    }

    public static ColorWorldMapMediator? Mediator => StackStateMachine.HasInstance
        ? StackStateMachine.Instance.Mediators.OfType<ColorWorldMapMediator>().FirstOrDefault() : null;

    public static ColorWorldMapGather? Gather => Mediator?.MapGather;

    public static ColorWorldMapUI? MapUI => Mediator?.MapUI;

    /// <summary>
    /// Opens the real menu and taps the colouring world's tile on the page of <paramref name="island"/> (by default the
    /// first island listing one), then waits until the first island is ready.
    /// </summary>
    public void EnterFromMenu(GameMenuCategoryType? island = null)
    {
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        ColorWorldSceneBuilder.Register();
        MenuSession.Open(_step);
        var tile = FindTile(island);
        _step(60);
        MenuSession.Tap(_step, tile);
        Assert.True(SceneSwitcher.IsLoading || SceneManager.GetActiveScene().Name == ColorWorldSceneBuilder.SceneName, "the colouring tile opened nothing");
        WaitForIsland();
    }

    private MenuBaseTile FindTile(GameMenuCategoryType? wanted)
    {
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var island = wanted ?? World.CategoriesDatas.First(i => i.Minigames.Any(m => m.MinigameType == MinigameType.GamePaintAndPlay)).Type;
        GameMenuCategory? page;
        if (island != GameMenuCategoryType.Main)
        {
            page = MenuSession.TapTab(_step, island) as GameMenuCategory;
        }
        else
        {
            // The main island's content is a sub-menu behind its entry tile on the main page.
            var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
            _step(30);
            MenuSession.Tap(_step, entry);
            _step(60);
            page = strip.SubMenuController?.GetCurrentMenu() as GameMenuCategory;
        }
        Assert.NotNull(page);
        // A named island's page is tapped on whatever tile it shows, so a tile leading elsewhere is caught.
        return wanted != null ? Assert.Single(page!.MenuTiles) : page!.MenuTiles.First(t => t.TileEntry?.MinigameType == MinigameType.GamePaintAndPlay);
    }

    /// <summary>Opens the real menu and taps the colouring world's entry tile on the main page: its sub-menu shows the first island's map.</summary>
    public ColorWorldMapSubMenu OpenPreview()
    {
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        ColorWorldSceneBuilder.Register();
        MenuSession.Open(_step);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
        var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.ColorWorld);
        _step(30);
        MenuSession.Tap(_step, entry);
        ColorWorldMapSubMenu? preview = null;
        Assert.True(MenuSession.StepUntil(_step, () => (preview = strip.SubMenuController?.GetCurrentMenu() as ColorWorldMapSubMenu) is { Map.RootObj: not null }
            && preview.MenuTiles.Count > 0, 10), "the colouring world's entry tile showed no map");
        _step(60);
        return preview!;
    }

    /// <summary>Until the island's map has its animals and the white screen has gone.</summary>
    public void WaitForIsland()
    {
        Assert.True(MenuSession.StepUntil(_step, static () =>
            Gather?.CurrentMap?.Models.Count(m => m.Config != null) >= ColorWorldMap.ReadyModelCount
            && MapUI?.TransitionUI is { IsShowing: false }
            && Gather is { IsInChangeMap: false }
            && Gather.CurrentMap!.Fake3D is { IsFocusing: false }), "no island came up: " + Describe());
        // The white screen fades out backwards at half speed.
        _step(70);
    }

    /// <summary>A finger drags across the map by <paramref name="distance"/> screen pixels, in small moves.</summary>
    public void Drag(float distance)
    {
        var start = new Vector2(Screen.Width * (distance < 0 ? 0.8f : 0.2f), Screen.Height * 0.45f);
        MenuSession.Press(start, false);
        _step(1);
        MenuSession.Press(start, true);
        _step(1);
        const int moves = 30;
        for (int i = 1; i <= moves; i++)
        {
            MenuSession.Press(start + new Vector2(distance * i / moves, 0f), true);
            _step(1);
        }
        MenuSession.Press(start + new Vector2(distance, 0f), false);
        _step(1);
    }

    /// <summary>Drags towards the next island until its map is built and the plane has gone.</summary>
    public void SwipeToNextIsland()
    {
        int before = Gather!.CurrentMapIndex;
        for (int attempt = 0; attempt < 4 && Gather!.CurrentMapIndex == before; attempt++)
        {
            Drag(-Screen.Width * 0.6f);
            MenuSession.StepUntil(_step, static () => Gather?.IsInChangeMap == true, 1);
            MenuSession.StepUntil(_step, static () => Gather?.IsInChangeMap == false, 5);
        }
        Assert.Equal(before + 1, Gather!.CurrentMapIndex);
        WaitForIsland();
    }

    /// <summary>Taps the first animal on screen, then its card button.</summary>
    public ColorWorldModel OpenCardOfAnAnimal()
    {
        var model = Gather!.CurrentMap!.Models.First(m => m.GameObject.ActiveInHierarchy && OnScreen(m));
        MenuSession.Tap(_step, model);
        var menu = MapUI!.AnimalMenu!;
        Assert.True(MenuSession.StepUntil(_step, () => menu.IsShowing, 3), "the animal menu did not open");
        _step(30);
        MenuSession.Tap(_step, menu.AnimalBookButton!);
        Assert.True(MenuSession.StepUntil(_step, () => MapUI.AnimalCard!.IsShowing, 2), "the animal card did not open");
        // The card has moved in from below.
        _step(30);
        return model;
    }

    /// <summary>Lets the open card finish moving in, taps its close button and waits until it has moved out.</summary>
    public static void CloseCard(Action<int> step)
    {
        var card = MapUI!.AnimalCard!;
        step(30);
        MenuSession.Tap(step, card.CloseButton!);
        Assert.True(MenuSession.StepUntil(step, () => !card.IsShowing, 2), "the card did not close");
    }

    public static bool OnScreen(Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        return centre.X > 150 && centre.X < Screen.Width - 150 && centre.Y > 250 && centre.Y < Screen.Height - 150;
    }

    public static string Describe()
        => $"scene {SceneManager.GetActiveScene().Name}, mediator {Mediator != null}, gather {Gather?.RootObj != null}, map {Gather?.CurrentMap?.RootObj != null}, "
           + $"models {Gather?.CurrentMap?.Models.Count(m => m.Config != null)}, white {MapUI?.TransitionUI?.IsShowing}, changing {Gather?.IsInChangeMap}, index {Gather?.CurrentMapIndex}";

    /// <summary>Holds or lets go of the back key: the headless keyboard unless a window session sets its own.</summary>
    public Action<bool> BackKey { get; set; } = static down =>
    {
        if (down) InputSimulator.PressKey(KeyCode.Escape);
        else InputSimulator.ReleaseKey(KeyCode.Escape);
    };

    public void PressBack()
    {
        BackKey(true);
        _step(1);
        BackKey(false);
        _step(2);
    }
}
