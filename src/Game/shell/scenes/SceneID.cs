namespace BravikWorld.Shell;

/// <summary>The application's scenes; a value's name is the engine scene's name.</summary>
public enum SceneID
{
    SplashScreen = 0,
    House = 1,
    Playables = 2,
    Jobs = 3,
    Adventure = 4,
    Menu = 5,
    ColorWorld = 6,
    MoboHouse = 7,
    OverseaMenu = 8,
}
