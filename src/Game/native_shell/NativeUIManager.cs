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

    internal static void ResetForTests()
    {
        SentTokens = 0;
        CleanedTokens = 0;
        ReturnsToNativeUI = 0;
    }
}
