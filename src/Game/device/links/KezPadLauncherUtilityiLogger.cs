using BravikWorld.Core;

namespace BravikWorld.Device;

public static class KezPadLauncherUtilityiLogger
{
    public const string Owner = "KezPadLauncherUtilities";
    public const string Tag = "<color=maroon>" + Owner + "</color>";

    public static void Log(string message) => KezLogger.Log(Tag, message);

    public static void LogError(string message) => KezLogger.LogError(Tag, "<color=red>" + message + "</color>");
}
