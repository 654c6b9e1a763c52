using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The app-wide logger. Owners switch it on and off; the level does not filter anything here, it tells
/// senders whether to send their full-detail lines.
/// </summary>
public static class KezLogger
{
    private const string OwnTag = "<color=green>KezLogger</color>";
    private const int RecentJoinedLines = 4;

    private static readonly ILogHandler Handler = new KezLoggerHandler();
    private static readonly List<Type> ActiveOwnerTypes = new();
    private static bool _enabled = true;
    [ThreadStatic] private static string?[]? _recentJoined;
    [ThreadStatic] private static int _nextJoined;
    private static KezLogLevel _logLevel = KezLogLevel.Full;

    public static bool IsEnabled => LogLevel != KezLogLevel.None;

    /// <summary>The stored level while logging is on, else <see cref="KezLogLevel.None"/>.</summary>
    public static KezLogLevel LogLevel => _enabled ? _logLevel : KezLogLevel.None;

    /// <summary>The owners that switched logging on, in order of their first enable.</summary>
    public static IReadOnlyList<Type> ActiveOwners => ActiveOwnerTypes;

    public static void Enable(Type? ownerType)
    {
        if (ownerType == null) return;
        if (!ActiveOwnerTypes.Contains(ownerType)) ActiveOwnerTypes.Add(ownerType);
        _enabled = true;
        Log(OwnTag, "Logger enabled by " + ownerType.Name);
    }

    public static void Disable(Type? ownerType)
    {
        if (ownerType == null) return;
        ActiveOwnerTypes.Remove(ownerType);
        string remaining = string.Concat(ActiveOwnerTypes.Select(static t => t.Name + ", "));
        Log(OwnTag, "Logger disabled by " + ownerType.Name + ", remaining owners: " + remaining);
        _enabled = ActiveOwnerTypes.Count > 0;
    }

    /// <summary>Stores a new level and returns the one it replaced.</summary>
    public static KezLogLevel SetLogLevel(KezLogLevel logLevel)
    {
        KezLogLevel previous = _logLevel;
        _logLevel = logLevel;
        return previous;
    }

    public static void Log(object? message) => Write(LogType.Log, null, message, null);

    public static void Log(string tag, object? message) => Write(LogType.Log, tag, message, null);

    public static void Log(LogType logType, object? message) => Write(logType, null, message, null);

    public static void Log(string tag, object? message, EngineObject? context) => Write(LogType.Log, tag, message, context);

    public static void Log(LogType logType, string tag, object? message) => Write(logType, tag, message, null);

    public static void Log(LogType logType, object? message, EngineObject? context) => Write(logType, null, message, context);

    public static void Log(LogType logType, string tag, object? message, EngineObject? context) => Write(logType, tag, message, context);

    /// <summary>A plain line of a tag and pieces, the same as <see cref="Log(string, object?)"/> of the joined pieces; the line is made once.</summary>
    public static void LogJoined(string tag, ReadOnlySpan<char> first, ReadOnlySpan<char> second, ReadOnlySpan<char> third, ReadOnlySpan<char> fourth)
    {
        if (!_enabled) return;
        int length = tag.Length + 2 + first.Length + second.Length + third.Length + fourth.Length;
        char[] buffer = System.Buffers.ArrayPool<char>.Shared.Rent(length);
        try
        {
            var rest = buffer.AsSpan();
            Append(ref rest, tag);
            Append(ref rest, ": ");
            Append(ref rest, first);
            Append(ref rest, second);
            Append(ref rest, third);
            Append(ref rest, fourth);
            Handler.Log(LogType.Log, null, JoinedLine(buffer.AsSpan(0, length)));
        }
        finally
        {
            System.Buffers.ArrayPool<char>.Shared.Return(buffer);
        }
    }

    // A line joined again as one of the last few (an event logged again as before) is handed on as the string made
    // for it then; kept per thread, as lines are logged from any.
    private static string JoinedLine(ReadOnlySpan<char> text)
    {
        var recent = _recentJoined ??= new string?[RecentJoinedLines];
        foreach (var line in recent)
            if (line != null && text.SequenceEqual(line)) return line;
        string made = new(text);
        recent[_nextJoined] = made;
        _nextJoined = (_nextJoined + 1) % RecentJoinedLines;
        return made;
    }

    private static void Append(ref Span<char> rest, ReadOnlySpan<char> piece)
    {
        piece.CopyTo(rest);
        rest = rest[piece.Length..];
    }

    public static void LogError(string tag, object? message, EngineObject? context = null) => Write(LogType.Error, tag, message, context);

    /// <summary>An error line whose text says everything (a download that found no server): no stack trace is taken for it.</summary>
    public static void LogErrorMessage(string tag, object? message, EngineObject? context = null)
    {
        if (_enabled) EngineLog.ErrorMessage(tag + ": " + Text(message), context);
    }

    public static void LogWarning(string tag, object? message, EngineObject? context = null) => Write(LogType.Warning, tag, message, context);

    public static void LogException(Exception exception, EngineObject? context = null)
    {
        if (_enabled) Handler.LogException(exception, context);
    }

    private static void Write(LogType logType, string? tag, object? message, EngineObject? context)
    {
        if (!_enabled) return;
        string text = Text(message);
        if (logType == LogType.Log)
        {
            // A plain line takes no stack trace: it is made once, as the format "{0}: {1}" would make it, and handed on as it stands.
            Handler.Log(logType, context, tag == null ? text : string.Concat(tag, ": ", text));
            return;
        }
        // Lines with a stack trace keep their way through the format, so the trace reads as it always has.
        if (tag == null) Handler.LogFormat(logType, context, "{0}", text);
        else Handler.LogFormat(logType, context, "{0}: {1}", tag, text);
    }

    private static string Text(object? message) => message switch
    {
        null => "Null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "Null",
    };

    /// <summary>Back to the state at start: on, level Full, no owners.</summary>
    internal static void ResetForTests()
    {
        ActiveOwnerTypes.Clear();
        _enabled = true;
        _logLevel = KezLogLevel.Full;
    }
}
