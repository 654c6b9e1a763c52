using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

/// <summary>
/// The real menu scene in a 1280x720 window under the virtual screen: a finger taps a game's tile, the scene
/// switcher opens the mini-game scene through the loader, and screenshots go into TestResults.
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
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        var backend = Backend;
        BravikWorld.Tests.Minigames.Frame.MenuSession.Press = (screen, down) => backend.SimulatedPointer = (WindowPoint(screen), down);
    }

    /// <summary>A point of the 1920x1080 reference screen in pixels of the 1280x720 window, origin at the top.</summary>
    public static Vector2 WindowPoint(Vector2 screen)
    {
        const float scale = 1280f / 1920f;
        return new Vector2(screen.X * scale, (Screen.Height - screen.Y) * scale);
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

    /// <summary>Opens the menu, brings the game's page into view and taps its tile; the scene switcher opens the game.</summary>
    public void TapTile(MinigameType type)
    {
        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(Step);
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(Step, type);
        Assert.True(StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && MinigameController.Instance?.CurrentLevel != null), "the tile did not open " + type);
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
        BravikWorld.Tests.Minigames.Frame.MenuSession.Close();
        InputSimulator.ReleaseAll();
        _host.Dispose();
        ShellTestState.Reset();
        Directory.Delete(_dataDir, recursive: true);
    }
}
