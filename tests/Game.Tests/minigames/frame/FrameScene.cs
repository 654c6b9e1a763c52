using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// The mini-game scene on a headless engine with the loader and a stand-in menu scene; a session is started the
/// way the menu starts one when a tile is tapped.
/// </summary>
public sealed class FrameScene : IDisposable
{
    public const string MenuMarker = "MenuStandIn";

    public FrameScene()
    {
        State = new ShellTestState();
        LevelEventJournal.Entries.Clear();
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        RegisterScenes();
    }

    public ShellTestState State { get; }

    public IEnumerable<string> Lines => State.Lines;

    public bool InMenu => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu);

    public bool InPlayables => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables);

    /// <summary>The mini-game scene from its file, the loader scene and a menu that is only its scene controller.</summary>
    public static void RegisterScenes()
    {
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        SceneFile.Register(nameof(SceneID.Playables));
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        SceneManager.Register(nameof(SceneID.Menu), static _ =>
        {
            var go = new GameObject(MenuMarker);
            go.SetActive(false);
            go.AddComponent<MenuStandInScene>().Id = SceneID.Menu;
            go.SetActive(true);
        });
    }

    /// <summary>
    /// Switches to the mini-game scene through the loader as the content's opener does (the menu's video tiles,
    /// the adventure map), for a session already started, and waits until the scene is uncovered.
    /// </summary>
    public void SwitchToPlayables(SwitchSceneStateType from, LoaderType loader)
    {
        LwLoader.UseLoaderType = loader;
        Assert.True(SceneSwitcher.SwitchScene(SceneID.Playables, false, true, true));
        SwitchSceneState.LastSceneType = from;
        Assert.True(StepUntil(() => InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true),
            string.Join("\n", Lines.TakeLast(15)));
    }

    /// <summary>Opens the mini-game scene directly, as the first scene of a run, as entered from <paramref name="from"/>.</summary>
    public static void OpenPlayables(SwitchSceneStateType from)
    {
        SwitchSceneState.LastSceneType = from;
        Assert.NotNull(SceneManager.LoadScene(nameof(SceneID.Playables)));
    }

    /// <summary>
    /// Opens the real menu as the first scene of a run and taps the tile of <paramref name="type"/>: the menu starts
    /// the session and the scene switcher carries the child through the loader into the mini-game scene, which
    /// has uncovered its started first level when this returns.
    /// </summary>
    public void LaunchFromMenu(MinigameType type)
    {
        TapTileInMenu(type);
        // A ready game may still be under the loader's cover: the child sees it once the cover has lifted.
        Assert.True(StepUntil(() => InPlayables && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
            && MinigameController.Instance?.CurrentLevel != null && !LwLoader.IsCovering), string.Join("\n", Lines.TakeLast(15)));
        // The stub game's level starts a frame or so after the cover lifts (later on a busy machine, whose workers
        // lag behind the virtual clock).
        if (EngineObject.FindFirstObjectByType<LevelEventJournal>() != null)
            Assert.True(StepUntil(static () => LevelEventJournal.Names.Contains("start")), string.Join("\n", Lines.TakeLast(15)));
    }

    /// <summary>The real menu as the first scene of a run, then a finger on the tile of <paramref name="type"/>.</summary>
    public void TapTileInMenu(MinigameType type)
    {
        MenuSession.Open(Step);
        MenuSession.TapTile(Step, type);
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

    public void Dispose()
    {
        MenuSession.Close();
        InputSimulator.ReleaseAll();
        State.Dispose();
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
    }
}

/// <summary>The stand-in menu's scene controller, so the switcher sets the menu up as it would the real one.</summary>
public sealed class MenuStandInScene : BravikWorld.Shell.Scene
{
}
