using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames;

/// <summary>
/// Plays a catalogue game in a real window under the virtual X screen, over the shipped assets, opened from its
/// menu tile and driven by simulated input each frame, saving screenshots into TestResults.
/// </summary>
public sealed class WindowPlay : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("bw-game-window-").FullName;
    private readonly EngineHost _host;
    private readonly RaylibBackend _backend = new();

    public WindowPlay(MinigameType type)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ShellTestState.Reset();
        _host = EngineHost.Start(_backend, new EngineOptions
        {
            DataDirectory = _dataDir,
            AssetsDirectory = ShippedGameScene.ShippedAssets,
            TargetFrameRate = 0,
            WindowWidth = 1280,
            WindowHeight = 720,
        });
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        BravikWorld.Tests.Minigames.Frame.FrameScene.RegisterScenes();
        // The game is opened from its tile in the real menu, through the scene switcher.
        var backend = _backend;
        BravikWorld.Tests.Minigames.Frame.MenuSession.Press = (screen, down) => backend.SimulatedPointer = (PuzzlesMazes.MenuWindowSession.WindowPoint(screen), down);
        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(Frames);
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(Frames, type);
        Assert.True(FramesUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && MinigameController.Instance?.CurrentLevel != null), "the tile did not open " + type);
    }

    public EngineHost Host => _host;

    public void Frame() => _host.Loop.RunFrame(1.0 / 60.0);

    /// <summary>Puts the simulated mouse over a world point of the 1920 x 1080 screen drawn into the 1280 x 720 window.</summary>
    public void Pointer(Vector3 world, bool pressed)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        _backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (1080f - screen.Y) * 720f / 1080f), pressed);
    }

    public void Tap(Vector3 world)
    {
        Pointer(world, true);
        Frame();
        Pointer(world, false);
        Frame();
    }

    public bool FramesUntil(Func<bool> condition, int frames = 1800)
    {
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Saves what the window shows as TestResults/<paramref name="fileName"/> and returns it.</summary>
    public Texture2D Screenshot(string fileName)
    {
        Frame();
        var frame = _host.Backend.Device.CaptureFrame() ?? throw new InvalidOperationException("The window device cannot capture a frame.");
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        return frame;
    }

    public void Dispose()
    {
        BravikWorld.Tests.Minigames.Frame.MenuSession.Close();
        _backend.SimulatedPointer = null;
        ShellTestState.Reset();
        _host.Dispose();
        DataPaths.SetAssetsRoot(null);
        Directory.Delete(_dataDir, recursive: true);
    }
}
