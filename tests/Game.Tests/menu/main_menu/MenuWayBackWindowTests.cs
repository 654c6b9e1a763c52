/*
 * Plays the ways back in the whole App with a Raylib window, steered only through the backend's
 * simulated pointer. Tap turns a point on the engine's screen into a window point and plays a
 * press over several frames, and TapUi aims it at the middle of a component. The single test goes
 * through All Games, Life Skills and one game in turn, so each part starts on the page where the
 * last one ended.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// The ways back in a real window of the running App, by the pointer alone: All Games and the Life Skills page
/// show their back button clear of the parents' entry, and a game left by its home button comes back to All Games.
/// </summary>
[Collection("Engine")]
public sealed class MenuWayBackWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static Vector2 WindowPoint(Vector2 screen)
    {
        // The smaller ratio keeps the whole screen inside the window, and y is turned over because
        // the window counts from the top. With a 1920 x 1080 screen the scale is 2/3, so the point
        // (960, 1080) at the top middle becomes (640, 0).
        float scale = MathF.Min(Width / (float)Screen.Width, Height / (float)Screen.Height);
        return new Vector2(screen.X * scale, (Screen.Height - screen.Y) * scale);
    }

    private static void Tap(EngineHost host, RaylibBackend window, Vector2 screen)
    {
        var at = WindowPoint(screen);
        // Hovers before the press and rests after the release, with frames for each state, so the
        // input code sees separate changes.
        window.SimulatedPointer = (at, false);
        host.Step(2);
        window.SimulatedPointer = (at, true);
        host.Step(3);
        window.SimulatedPointer = (at, false);
        host.Step(3);
    }

    private static void TapUi(EngineHost host, RaylibBackend window, Component target)
        => Tap(host, window, RectTransformUtility.UiScreenRect((RectTransform)target.Transform).Center);

    /// <summary>
    /// The frame count also gives the menu time to settle, so the test calls this in places where
    /// it would otherwise only step the host.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => BravikWorld.Tests.FrameworkUiWindow.WindowShots.Shoot(host, frames, "way-back-" + name);

    [SkippableFact]
    public void All_games_and_life_skills_show_a_clear_back_button_and_a_game_comes_back_to_all_games()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // Uses a new temporary folder with the consent data already seeded, so the run does not
        // depend on data left by an earlier one.
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-way-back-").FullName);
        var window = new RaylibBackend();
        var options = new EngineOptions { DataDirectory = data, SceneName = "Menu", TargetFrameRate = 0, WindowWidth = Width, WindowHeight = Height };
        using var host = BravikWorld.App.Program.Start(options, window, out _)!;
        Assert.True(MenuSession.StepUntilWorkerDone(n => host.Step(n), static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true
            && !SceneSwitcher.IsLoading), "the menu never took taps");
        Shot(host, 90, "main");
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        // Reads the strip variable when called, not when declared, so strip has to refer to the
        // live menu at that moment.
        MainMenuTile Entry(GameMenuCategoryType type) => strip.MainMenu!.MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == type);

        TapUi(host, window, Entry(GameMenuCategoryType.Main));
        Shot(host, 60, "all-games");
        var allGames = Assert.IsAssignableFrom<GameMenuCategory>(strip.SubMenuController!.GetCurrentMenu());
        // This back button is searched for below the All Games page itself, while the one for Life
        // Skills is found by name among the scene's buttons.
        TapUi(host, window, allGames.Transform.Find("Back Button")!);
        host.Step(60);
        Assert.False(strip.SubMenuController.IsInSubMenu, "the back button of All Games did not close it");

        TapUi(host, window, Entry(GameMenuCategoryType.LifeSkills));
        Shot(host, 60, "life-skills");
        Assert.Equal(GameMenuCategoryType.LifeSkills, strip.CurrentCategoryType);
        var back = EngineObject.FindObjectsByType<UiButton>().Single(static b => b.GameObject.Name == "Page Back Button");
        TapUi(host, window, back);
        Shot(host, 60, "back-on-main");
        Assert.Equal(GameMenuCategoryType.Main, strip.CurrentCategoryType);

        // A game of All Games, left by its home button, comes back to All Games.
        TapUi(host, window, Entry(GameMenuCategoryType.Main));
        host.Step(60);
        var page = (GameMenuCategory)strip.SubMenuController.GetCurrentMenu()!;
        TapUi(host, window, page.MenuTiles.First(static t => t.TileEntry?.MinigameType == MinigameType.GameMemory));
        // Waits for the game to be ready and the loader gone, so the Exit Button is present and
        // uncovered when it is tapped. The wait is bounded by 900 so a game that fails to open
        // ends the test.
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true && !LwLoader.IsLoading, 900), "the game never opened");
        host.Step(60);
        TapUi(host, window, EngineObject.FindObjectsByType<UiButton>().Single(static b => b.GameObject.Name == "Exit Button"));
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<MenuStage>() is { IsInteractive: true } && !SceneSwitcher.IsLoading && !LwLoader.IsLoading, 900),
            "the menu never came back");
        Shot(host, 60, "all-games-after-game");
        // The menu was left for the game's scene and built again, so the strip is fetched anew
        // before its sub-menu is read.
        strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        Assert.IsAssignableFrom<GameMenuCategory>(strip.SubMenuController!.GetCurrentMenu());
        Application.Quit();
    }
}
