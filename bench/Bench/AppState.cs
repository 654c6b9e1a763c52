using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Bench;

/// <summary>What the benches that walk the whole App wait for, read as a child would see it.</summary>
public static class AppState
{
    /// <summary>The splash's start button once it takes a tap, else null.</summary>
    public static SplashScreenButton? StartButton()
    {
        var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
        return start != null && start.GameObject.ActiveInHierarchy && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading ? start : null;
    }

    /// <summary>No switch is going on: the loader's cover is gone too.</summary>
    public static bool Idle => !SceneSwitcher.IsLoading && !LwLoader.IsLoading && !LwLoader.StartLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null;

    public static bool MenuReady() => Idle && SceneManager.GetActiveScene().Name == "Menu" && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;

    public static bool SceneReady(string name) => Idle && SceneManager.GetActiveScene().Name == name;
}
