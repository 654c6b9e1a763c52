using System.Buffers;
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>The default sink: one line per entry on standard error, masked, invariant numbers, thread-safe.</summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    private static readonly object Gate = new();

    /// <summary>Entries below this kind's importance are dropped (Log keeps everything).</summary>
    public LogType MinimumLevel { get; set; } = LogType.Log;

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        if (Rank(type) > Rank(MinimumLevel)) return;
        string text = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        Write(KindName(type), EngineLog.Mask(text));
    }

    public void Log(LogType type, EngineObject? context, string message)
    {
        if (Rank(type) > Rank(MinimumLevel)) return;
        Write(KindName(type), EngineLog.Mask(message));
    }

    // Lines are masked as every output masks them; an exception's text can quote an address or a reply too.
    public void LogException(Exception exception, EngineObject? context)
        => Write("Exception", EngineLog.Mask(exception.ToString()));

    // The kinds' names as their enum prints them, without boxing the kind.
    private static string KindName(LogType type) => type switch
    {
        LogType.Log => nameof(LogType.Log),
        LogType.Warning => nameof(LogType.Warning),
        LogType.Error => nameof(LogType.Error),
        LogType.Assert => nameof(LogType.Assert),
        LogType.Exception => nameof(LogType.Exception),
        _ => type.ToString(),
    };

    private static int Rank(LogType type) => type switch
    {
        LogType.Exception or LogType.Error or LogType.Assert => 0,
        LogType.Warning => 1,
        _ => 2,
    };

    // "[kind] text", with the colour mark-up left out: it is for the in-game console, a terminal shows the plain
    // words. The line is put together in a rented buffer and written from it.
    private static void Write(string kind, string text)
    {
        char[] buffer = ArrayPool<char>.Shared.Rent(kind.Length + 3 + text.Length);
        try
        {
            int length = 0;
            buffer[length++] = '[';
            kind.CopyTo(0, buffer, length, kind.Length);
            length += kind.Length;
            buffer[length++] = ']';
            buffer[length++] = ' ';
            length += CopyWithoutColourTags(text, buffer.AsSpan(length));
            lock (Gate) Console.Error.WriteLine(buffer.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
    }

    /// <summary>Copies <paramref name="text"/> leaving out each "&lt;color&gt;", "&lt;color=…&gt;" and "&lt;/color…&gt;" tag; gives the length copied.</summary>
    internal static int CopyWithoutColourTags(ReadOnlySpan<char> text, Span<char> into)
    {
        int written = 0, at = 0;
        while (at < text.Length)
        {
            int open = text[at..].IndexOf('<');
            if (open < 0) open = text.Length;
            else open += at;
            text[at..open].CopyTo(into[written..]);
            written += open - at;
            if (open == text.Length) break;
            int end = ColourTagEnd(text, open);
            if (end < 0)
            {
                into[written++] = '<';
                at = open + 1;
            }
            else at = end;
        }
        return written;
    }

    // Where the colour tag opened at `open` ends (just past its '>'), or -1 when none opens there.
    private static int ColourTagEnd(ReadOnlySpan<char> text, int open)
    {
        int at = open + 1;
        if (at < text.Length && text[at] == '/') at++;
        if (!text[at..].StartsWith("color", StringComparison.Ordinal)) return -1;
        at += 5;
        if (at >= text.Length) return -1;
        if (text[at] == '>') return at + 1;
        if (text[at] != '=') return -1;
        int close = text[(at + 1)..].IndexOf('>');
        return close < 0 ? -1 : at + 1 + close + 1;
    }
}
