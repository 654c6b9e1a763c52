namespace BravikWorld.NativeShell;

/// <summary>Flags shared with the native shell bridge.</summary>
public static class NativeUIHelper
{
    /// <summary>A logout is under way: set on logout, cleared on login, after the backend data and on return to the shell.</summary>
    public static bool IsLogOuting;

    /// <summary>The child is in the native shell's menu.</summary>
    public static bool IsInNativeMenu;

    /// <summary>The game opened the parent centre for the native shell.</summary>
    public static bool OpenMyCenterByGame;

    /// <summary>The resource id of a pending deep link; empty when none.</summary>
    public static string DeepLinkResourceId = "";
}
