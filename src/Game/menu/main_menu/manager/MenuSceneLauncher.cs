using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The one place where the menu switches scenes: through the scene switcher, for scenes this build has. A scene
/// that is not built is refused (logged) before anything is set, so that content never starts loading.
/// </summary>
public static class MenuSceneLauncher
{
    public const string Playables = "Playables";
    public const string Jobs = "Jobs";
    public const string House = "House";
    public const string Adventure = "Adventure";
    public const string ColorWorld = "ColorWorld";
    public const string SplashScreen = "SplashScreen";

    // Loader looks and scene kinds, by the loader's and the switch state's values.
    public const int LoaderInOutHasWhiteOverlay = 1;
    public const int LoaderInHasOutNotHasWhiteOverlay = 2;
    public const int LoaderGameSpecialLoading = 3;
    public const int LoaderAdditive = 5;
    public const int SceneKindMenu = 2;

    private const string LogTag = "MenuSceneLauncher";

    /// <summary>Starts the switch; true when it really started.</summary>
    public static Func<MenuSceneRequest, bool> Switcher { get; set; } = SwitchThroughSceneSwitcher;

    public static MenuSceneRequest? LastRequest { get; private set; }

    public static bool Switch(MenuSceneRequest request)
    {
        LastRequest = request;
        return Switcher(request);
    }

    /// <summary>Puts back the scene switcher after a test replaced it.</summary>
    public static void ResetSwitcher() => Switcher = SwitchThroughSceneSwitcher;

    /// <summary>True when this build can open <paramref name="scene"/>.</summary>
    public static bool IsAvailable(string scene) => Enum.TryParse<SceneID>(scene, out _) && SceneManager.IsRegistered(scene);

    /// <summary>
    /// Sets the loader look, asks the scene switcher, and only when the switch started marks the loader as loading
    /// and records that the child comes from the menu.
    /// </summary>
    public static bool SwitchThroughSceneSwitcher(MenuSceneRequest request)
    {
        if (!IsAvailable(request.Scene) || !Enum.TryParse<SceneID>(request.Scene, out var id))
        {
            KezLogger.LogWarning(LogTag, "The scene " + request.Scene + " is not available in this build.");
            return false;
        }
        var loaderBefore = LwLoader.UseLoaderType;
        LwLoader.UseLoaderType = (LoaderType)request.LoaderType;
        if (!SceneSwitcher.SwitchScene(id, request.ManualFadeOut, request.Animated, request.Forced))
        {
            LwLoader.UseLoaderType = loaderBefore;
            KezLogger.LogWarning(LogTag, "The switch to " + request.Scene + " did not start.");
            return false;
        }
        LwLoader.StartLoading = true;
        if (request.LastSceneType != 0) SwitchSceneState.LastSceneType = (SwitchSceneStateType)request.LastSceneType;
        return true;
    }
}
