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

    /// <summary>A full line of four pieces, joined once with the tag: the same text as <see cref="LogFull(string)"/> of the pieces.</summary>
    public static void LogFull(ReadOnlySpan<char> first, ReadOnlySpan<char> second, ReadOnlySpan<char> third, ReadOnlySpan<char> fourth)
    {
        if (CanShowFullLog) KezLogger.LogJoined(Tag, first, second, third, fourth);
    }

    /// <summary>The request, its address and what went wrong say it all: the line carries no stack trace.</summary>
    public static void LogError(string message) => KezLogger.LogErrorMessage(Tag, "<color=red>" + message + "</color>");
}
