namespace BravikWorld.Shell;

/// <summary>The kinds of scene a switch enters or leaves.</summary>
public enum SwitchSceneStateType
{
    Unassigned = 0,
    SplashScreen = 1,
    Menu = 2,
    Game = 3,
    Adventure = 4,
    House = 5,
}
