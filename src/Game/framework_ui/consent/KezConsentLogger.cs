using BravikWorld.Core;

namespace BravikWorld.FrameworkUI;

/// <summary>The consent classes' log lines, under their class name in their colour.</summary>
internal static class KezConsentLogger
{
    public static void Log(string className, string message) => KezLogger.Log(Tag(className), message);

    public static void LogError(string className, string message) => KezLogger.LogError(Tag(className), message);

    private static string Tag(string className) => "<color=#1E90FF>" + className + "</color>";
}
