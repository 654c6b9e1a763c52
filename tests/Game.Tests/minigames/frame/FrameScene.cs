using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>
/// The mini-game scene on a headless engine with a stand-in menu scene; a session is started the way the menu
/// starts one when a tile is tapped.
/// </summary>
public sealed class FrameScene : IDisposable
{
    public const string MenuMarker = "MenuStandIn";

    public FrameScene()
    {
        State = new ShellTestState();
        LevelEventJournal.Entries.Clear();
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        SceneFile.Register(PlayablesRoute.PlayablesScene);
        SceneManager.Register(PlayablesRoute.MenuScene, _ => new GameObject(MenuMarker));
    }

    public ShellTestState State { get; }

    public IEnumerable<string> Lines => State.Lines;

    public bool InMenu => SceneManager.GetActiveScene().Name == PlayablesRoute.MenuScene;

    public bool InPlayables => SceneManager.GetActiveScene().Name == PlayablesRoute.PlayablesScene;

    /// <summary>Starts a session for the catalogue entry of <paramref name="type"/>, as a tapped menu tile does, and opens the scene.</summary>
    public void LaunchFromMenu(MinigameType type)
    {
        Assert.True(World.TryFindMinigameData(type, out var entry));
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        GameSession.StartSession(entry!.MinigamePath, type, "", null);
        PlayablesRoute.LastSceneType = PlayablesRoute.SceneType.Menu;
        Assert.NotNull(SceneManager.LoadScene(PlayablesRoute.PlayablesScene));
        Step(2);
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

    public void Dispose() => State.Dispose();
}
