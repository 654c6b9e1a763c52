using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The native shell bridge, as far as the shell needs it. The desktop build has no native shell pages, so with the
/// native UI on these calls have nobody to talk to and only count what was asked.
/// </summary>
public static class NativeUIManager
{
    public static int SentTokens { get; private set; }

    public static int CleanedTokens { get; private set; }

    public static int ReturnsToNativeUI { get; private set; }

    /// <summary>The popup id of the exit question, so the native shell can close it.</summary>
    public static long QuitGamePopupId { get; set; } = -1;

    public static bool IsInitialized { get; private set; }

    /// <summary>Creates the bridge; the desktop build has no native side, so the bridge does nothing.</summary>
    public static void InitializeSingleton() => IsInitialized = true;

    public static void SendUserToken()
    {
        if (RemoteGameStateManager.Instance.UseNativeUI) SentTokens++;
    }

    public static void CleanUserToken()
    {
        if (RemoteGameStateManager.Instance.UseNativeUI) CleanedTokens++;
    }

    public static void GotoNativeUI()
    {
        if (RemoteGameStateManager.Instance.UseNativeUI) ReturnsToNativeUI++;
    }

    /// <summary>The last sub-menu request passed to the shell's handler ("id@False"); none reaches a page here.</summary>
    public static string LastSubMenuRequest { get; private set; } = "";

    public static void GotoSubMenu(string request) => LastSubMenuRequest = request;

    internal static void ResetForTests()
    {
        SentTokens = 0;
        CleanedTokens = 0;
        ReturnsToNativeUI = 0;
        QuitGamePopupId = -1;
        IsInitialized = false;
        LastSubMenuRequest = "";
    }
}
