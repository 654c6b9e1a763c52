using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// A finger in the running App's menu: its tabs, the video pages' tiles, the back key and the way back from an
/// episode. A window run gives its own pointer and keys (the window reads its input from the window backend).
/// </summary>
public sealed class VideoMenuRun(EngineHost host, Action<Vector2, bool>? press = null, RaylibBackend? window = null)
{
    public const int Finger = 3;

    // The switch ends and the menu is ready before the loader's cover lifts (it waits for the pictures rasterised on
    // workers): taps count only once the loader gives the input back.
    public static bool InMenu => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu)
        && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading
        && ZunInputManager.Instance?.IsEnableInput() != false;

    public MenuScrollView Strip => EngineObject.FindFirstObjectByType<MenuScrollView>()!;

    public MenuCategoryBase? SubMenu => Strip.SubMenuController!.GetCurrentMenu();

    // Headless frames take a millisecond or so, and the menu's loading waits for work on workers: on a loaded
    // machine that work can outlast 900 frames. The App opens the menu only once its texts are read on a worker,
    // which a loaded machine can take longer over than any number of frames: that read is waited out first.
    public void WaitForMenu()
    {
        Assert.True(BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntilWorkerDone(n => host.Step(n), static () => LocalizeStringManager.IsLoaded),
            "the texts never loaded");
        Assert.True(host.StepUntil(() => InMenu, 3600), "the menu never took taps: " + SceneManager.GetActiveScene().Name);
    }

    public void Tap(Vector2 screen)
    {
        if (press != null)
        {
            press(screen, false);
            host.Step(2);
            press(screen, true);
            host.Step(3);
            press(screen, false);
            host.Step(3);
            return;
        }
        InputSimulator.SetTouch(Finger, screen);
        host.Step(2);
        InputSimulator.LiftTouch(Finger);
        host.Step(2);
    }

    public void Tap(Component target) => Tap(RectTransformUtility.UiScreenRect((RectTransform)target.Transform).Center);

    /// <summary>A finger pressed at one point, moved to another over some frames and lifted there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        for (int i = 0; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            if (press != null) press(at, true);
            else InputSimulator.SetTouch(Finger, at);
            host.Step();
        }
        if (press != null) press(to, false);
        else InputSimulator.LiftTouch(Finger);
        host.Step(10);
    }

    public void PressBack()
    {
        if (window != null) window.SimulatedKeys.Add(KeyCode.Escape);
        else InputSimulator.PressKey(KeyCode.Escape);
        host.Step(2);
        if (window != null) window.SimulatedKeys.Remove(KeyCode.Escape);
        else InputSimulator.ReleaseKey(KeyCode.Escape);
        host.Step(2);
    }

    /// <summary>A run in a window, tapping with the window's simulated mouse and pressing its simulated keys.</summary>
    public static VideoMenuRun InWindow(EngineHost host, RaylibBackend window)
        => new(host, (screen, down) => window.SimulatedPointer = (BravikWorld.Tests.Minigames.PuzzlesMazes.MenuWindowSession.WindowPoint(screen), down), window);

    /// <summary>Taps the category's tab in the bar and waits for its page.</summary>
    public GameMenuCategory OpenPage(GameMenuCategoryType type)
    {
        var tab = EngineObject.FindFirstObjectByType<MenuBarManager>()!.MenuBarTiles.Single(t => t.CategoryType == type);
        Tap(tab);
        Assert.True(host.StepUntil(() => Strip.CurrentCategoryType == type && Strip.Pages[type].IsAppear, 120), type + " never showed");
        host.Step(60);
        return (GameMenuCategory)Strip.Pages[type];
    }

    public VideoSubMenuTile SeriesTile(GameMenuCategory page, string title)
        => page.MenuTiles.OfType<VideoSubMenuTile>().Single(t => t.SeriesEntry?.TvEpisodes?.Title == title);

    /// <summary>Taps the series tile and waits for its sub-menu to show its episodes.</summary>
    public VideoSubCategory OpenSeries(GameMenuCategory page, string title)
    {
        Tap(SeriesTile(page, title));
        Assert.True(host.StepUntil(() => SubMenu is VideoSubCategory { TileGroups.Count: > 0 }, 120), "the series " + title + " did not open");
        host.Step(60);
        return (VideoSubCategory)SubMenu!;
    }

    /// <summary>
    /// From the tap that left the menu: waits for the playables scene, leaves it by the back key when it stays, and
    /// waits for the menu again.
    /// </summary>
    public void ReturnFromEpisode()
    {
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 600), "no episode opened: " + SceneManager.GetActiveScene().Name);
        for (int i = 0; i < 20 && !InMenu; i++)
        {
            host.StepUntil(() => InMenu, 120);
            // Back only while the episode shows: a press that reaches the menu still getting ready closes the
            // sub-menu it reopens.
            if (SceneManager.GetActiveScene().Name == nameof(SceneID.Playables) && !SceneSwitcher.IsLoading) PressBack();
        }
        WaitForMenu();
        host.Step(30);
    }
}
