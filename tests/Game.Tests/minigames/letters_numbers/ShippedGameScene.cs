using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames;

/// <summary>
/// The mini-game scene on a headless engine over the shipped assets folder of the repository (the test output's
/// assets carry the frame's stub games at some catalogue paths), entered from the real menu by a tap on a tile.
/// </summary>
public sealed class ShippedGameScene : IDisposable
{
    public ShippedGameScene()
    {
        State = new ShellTestState(assetsDirectory: ShippedAssets);
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        BravikWorld.Tests.Minigames.Frame.FrameScene.RegisterScenes();
    }

    /// <summary>The repository's assets folder, found upwards from the test binaries.</summary>
    public static string ShippedAssets
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BravikWorld.sln"))) return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
        }
    }

    public ShellTestState State { get; }

    public IEnumerable<string> Lines => State.Lines;

    public bool InMenu => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu);

    /// <summary>The real menu, a finger on the game's tile, and the scene switcher into the uncovered game.</summary>
    public void Launch(MinigameType type)
    {
        BravikWorld.Tests.Minigames.Frame.MenuSession.Open(Step);
        BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(Step, type);
        Assert.True(StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables)
            && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && MinigameController.Instance?.CurrentLevel != null), Tail);
    }

    public void Step(int frames = 1) => State.Engine.Step(frames);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public bool StepUntil(Func<bool> condition, double seconds = 20)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public static Vector2 ScreenOf(Vector3 world) => (Vector2)Camera.Main!.WorldToScreenPoint(world);

    /// <summary>A mouse tap at a world point: pressed one frame, released the next.</summary>
    public void Tap(Vector3 world)
    {
        InputSimulator.MoveMouse(ScreenOf(world));
        InputSimulator.SetMouseButton(0, true);
        Step();
        InputSimulator.SetMouseButton(0, false);
        Step();
    }

    public string Tail => string.Join("\n", Lines.TakeLast(20));

    public void Dispose()
    {
        BravikWorld.Tests.Minigames.Frame.MenuSession.Close();
        InputSimulator.ReleaseAll();
        State.Dispose();
    }
}
