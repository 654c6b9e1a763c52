using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>
/// The real menu scene in a 1280x720 window under the virtual screen: taps a game's tile, which opens the
/// mini-game scene, and saves screenshots into TestResults.
/// </summary>
public sealed class MenuWindowSession : IDisposable
{
    private readonly string _dataDir;
    private readonly EngineHost _host;

    public MenuWindowSession()
    {
        _dataDir = Directory.CreateTempSubdirectory("bw-game-window-").FullName;
        ShellTestState.Reset();
        Backend = new RaylibBackend();
        _host = EngineHost.Start(Backend, new EngineOptions { DataDirectory = _dataDir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 });
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        SceneFile.Register(PlayablesRoute.PlayablesScene);
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
        MenuSceneLauncher.Switcher = static request =>
        {
            if (request.Scene != MenuSceneLauncher.Playables) return false;
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Menu;
            return SceneManager.LoadScene(PlayablesRoute.PlayablesScene) != null;
        };
    }

    public RaylibBackend Backend { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _host.Loop.RunFrame(1.0 / 60.0);
    }

    public bool StepUntil(Func<bool> condition, double seconds = 30)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Opens the menu on the island that holds the game and taps its tile.</summary>
    public void TapTile(MinigameType type)
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        Step(2);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var page = strip.Pages.Values.OfType<GameMenuCategory>().FirstOrDefault(p => p.MenuTiles.Any(t => t.TileEntry?.MinigameType == type));
        if (page != null)
        {
            strip.SwitchMenuCategory(page.GameMenuCategoryType, true);
        }
        else
        {
            // The main island's games are a sub-menu of its entry tile on the main page.
            var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            var entry = main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.Main);
            Step(30);
            entry.OnPointerDown(new PointerEventData(null));
            entry.OnPointerUp(new PointerEventData(null));
            Step(60);
            page = (GameMenuCategory)strip.SubMenuController!.GetCurrentMenu()!;
        }
        Step(30);
        var tile = page.MenuTiles.First(t => t.TileEntry?.MinigameType == type);
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        Assert.True(StepUntil(() => MinigameController.Instance?.CurrentLevel != null), "the tile did not open " + type);
    }

    public string Screenshot(string fileName)
    {
        var frame = Backend.Device.CaptureFrame();
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame!.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        return kept;
    }

    public void Dispose()
    {
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        _host.Dispose();
        ShellTestState.Reset();
        Directory.Delete(_dataDir, recursive: true);
    }
}
