using BravikWorld.Engine;

namespace BravikWorld.Platform.PadLauncher;

/// <summary>
/// Desktop stand-in for the tablet launcher's plug-in. The launcher's shared account is the file
/// "KezPadLauncher/SharedAccount.json" in the data folder (absent: no account); jumping to the launcher is logged.
/// </summary>
public static class KezPadLauncher
{
    public const string JavaClassName = "com.bravik.kezpadlauncher.KezPadLauncher";
    public const string LoginMessage = "OnLauncherLogin";

    private static string _receiver = "";

    public static string SharedAccountFile => Path.Combine(DataPaths.PersistentDataPath, "KezPadLauncher", "SharedAccount.json");

    public static int JumpsToLauncher { get; private set; }

    public static void Initialize(string receiverObject) => _receiver = receiverObject;

    public static string GetSharedAccountData()
    {
        try { return File.Exists(SharedAccountFile) ? File.ReadAllText(SharedAccountFile) : ""; }
        catch (IOException e)
        {
            EngineLog.Warning("The launcher's shared account cannot be read: " + e.Message);
            return "";
        }
    }

    public static void JumpToLauncher()
    {
        JumpsToLauncher++;
        EngineLog.Info(JavaClassName + ".JumpToLauncher: there is no launcher application on this platform.");
    }

    /// <summary>What the launcher does after the user signed in there: tells the receiver object.</summary>
    public static void SignedIn() => ObjectMessenger.Send(_receiver, LoginMessage, "");

    internal static void ResetForTests() => JumpsToLauncher = 0;
}
