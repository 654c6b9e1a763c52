using BravikWorld.Core;

namespace BravikWorld.Analytics;

/// <summary>The analytics module's log lines, tagged with the reporting class; full lines only at the Full level.</summary>
public static class KezAnalyticsLogger
{
    public static void LogBrief(string owner, string message) => KezLogger.Log(Tag(owner), message);

    public static void LogFull(string owner, string message)
    {
        if (KezLogger.LogLevel == KezLogLevel.Full) KezLogger.Log(Tag(owner), message);
    }

    /// <summary>A full line of four pieces, joined once with its tag.</summary>
    public static void LogFull(string owner, ReadOnlySpan<char> first, ReadOnlySpan<char> second, ReadOnlySpan<char> third, ReadOnlySpan<char> fourth)
    {
        if (KezLogger.LogLevel == KezLogLevel.Full) KezLogger.LogJoined(Tag(owner), first, second, third, fourth);
    }

    public static void LogWarning(string owner, string message) => KezLogger.LogWarning(Tag(owner), Coloured(message));

    // A warning repeats its one text (the module asked for before it is ready): the coloured form of the last one is kept.
    private static string Coloured(string message)
    {
        var last = _lastWarning;
        if (last != null && ReferenceEquals(last.Message, message)) return last.Text;
        var made = new ColouredWarning(message, "<color=yellow>" + message + "</color>");
        _lastWarning = made;
        return made.Text;
    }

    private sealed record ColouredWarning(string Message, string Text);

    private static volatile ColouredWarning? _lastWarning;

    public static void LogError(string owner, string message) => KezLogger.LogError(Tag(owner), "<color=red>" + message + "</color>");

    public static void LogEventMessage(string owner, string message, string eventName, IDictionary<string, string>? parameters)
    {
        if (KezLogger.LogLevel != KezLogLevel.Full) return;
        LogFull(owner, message + ": " + eventName + " " + KezAnalyticsRuntimeUtils.DictionaryToString(parameters));
    }

    // Owners are a few class names: each one's tag is made once.
    private static string Tag(string owner) => Tags.GetOrAdd(owner, static o => "<color=lightblue>" + o + "</color>");

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Tags = new(StringComparer.Ordinal);
}
