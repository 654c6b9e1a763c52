using System.Globalization;
using System.Text.RegularExpressions;

namespace BravikWorld.Engine;

/// <summary>The default sink: one line per entry on standard error, invariant numbers, thread-safe.</summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    private static readonly object Gate = new();

    /// <summary>Entries below this kind's importance are dropped (Log keeps everything).</summary>
    public LogType MinimumLevel { get; set; } = LogType.Log;

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        if (Rank(type) > Rank(MinimumLevel)) return;
        string text = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        Write($"[{type}] {text}");
    }

    public void Log(LogType type, EngineObject? context, string message)
    {
        if (Rank(type) > Rank(MinimumLevel)) return;
        Write($"[{type}] {message}");
    }

    public void LogException(Exception exception, EngineObject? context)
        => Write($"[Exception] {exception}");

    private static int Rank(LogType type) => type switch
    {
        LogType.Exception or LogType.Error or LogType.Assert => 0,
        LogType.Warning => 1,
        _ => 2,
    };

    private static readonly Regex ColourTags = new("</?color(=[^>]*)?>", RegexOptions.Compiled);

    // Colour mark-up is for the in-game console; a terminal shows the plain words.
    private static void Write(string line)
    {
        line = ColourTags.Replace(line, "");
        lock (Gate) Console.Error.WriteLine(line);
    }
}
