using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Whether the native shell's pages replace parts of the menu.</summary>
public static class MenuShell
{
    /// <summary>The desktop build has no native shell, so its pages are never used here.</summary>
    public static bool NativeShellPresent { get; set; }

    /// <summary>The remote native-menu flag, and only while a shell is present to show its pages.</summary>
    public static bool UseNativeUI => NativeShellPresent && RemoteGameStateManager.Instance.UseNativeUI;
}
