using BravikWorld.Core;

namespace BravikWorld.Framework;

/// <summary>The HTTP layer's log front over the app-wide logger.</summary>
public static class KezWebRequestLogger
{
    public const string Tag = "<color=teal>KezWebRequestManager</color>";

    public static bool CanShowFullLog => KezLogger.LogLevel == KezLogLevel.Full;

    public static void Log(string message) => KezLogger.Log(Tag, message);

    public static void LogFull(string message)
    {
        if (CanShowFullLog) KezLogger.Log(Tag, message);
    }

    /// <summary>The request, its address and what went wrong say it all: the line carries no stack trace.</summary>
    public static void LogError(string message) => KezLogger.LogErrorMessage(Tag, "<color=red>" + message + "</color>");
}
