using BravikWorld.Core;

namespace BravikWorld.Menu;

/// <summary>
/// The one place where the menu switches scenes. The scene switcher answers whether the switch started; until
/// it is wired in, every switch is refused (logged), so content without a scene never starts loading.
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

    /// <summary>Starts the switch; true when it really started.</summary>
    public static Func<MenuSceneRequest, bool> Switcher { get; set; } = Refuse;

    public static MenuSceneRequest? LastRequest { get; private set; }

    public static bool Switch(MenuSceneRequest request)
    {
        LastRequest = request;
        return Switcher(request);
    }

    private static bool Refuse(MenuSceneRequest request)
    {
        KezLogger.LogWarning("MenuSceneLauncher", "The scene " + request.Scene + " is not available in this build.");
        return false;
    }
}
