using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>
/// Where the mini-game scene was entered from, and the two switches it makes (to the menu, and into itself for a
/// replay). All scene loads of the frame go through here.
/// </summary>
public static class PlayablesRoute
{
    public const string PlayablesScene = "Playables";
    public const string MenuScene = "Menu";

    public enum SceneType
    {
        None = 0,
        Menu = 1,
        Game = 2,
        Adventure = 3,
    }

    private static readonly PerEngineState<State> _state = new();

    public static SceneType LastSceneType
    {
        get => _state.Value.LastSceneType;
        set => _state.Value.LastSceneType = value;
    }

    /// <summary>The menu scene, or none when no menu is registered (logged).</summary>
    public static void GoToMenu() => Load(MenuScene);

    public static void GoToPlayables() => Load(PlayablesScene);

    private static void Load(string scene)
    {
        if (!SceneManager.IsRegistered(scene))
        {
            EngineLog.Error($"The scene '{scene}' is not part of this build.");
            return;
        }
        SceneManager.LoadSceneAsync(scene);
    }

    private sealed class State
    {
        public SceneType LastSceneType;
    }
}
