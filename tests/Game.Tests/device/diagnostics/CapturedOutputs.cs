using System.IO.Compression;
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Tests.DeviceServices;

/// <summary>
/// Every place a log line leaves the game while it is open: the console writer, the diagnostic log file, and the
/// archive the diagnostic report uploads.
/// </summary>
internal sealed class CapturedOutputs : IDisposable
{
    private readonly TextWriter _previousError = Console.Error;
    private readonly TextWriter _previousOut = Console.Out;
    private readonly StringWriter _console = new();
    private readonly ILogHandler _previousHandler = EngineLog.Handler;

    /// <summary>Starts after the test's engine, whose recording log goes on receiving every entry.</summary>
    public CapturedOutputs()
    {
        Console.SetError(_console);
        Console.SetOut(_console);
        EngineLog.Handler = new BothHandlers(_previousHandler, new ConsoleLogHandler());
        GelqLogger.Initialize();
    }

    /// <summary>Ends the file log and gives the lines of all three outputs, each line prefixed by where it was seen.</summary>
    public IReadOnlyList<string> Collect()
    {
        var lines = new List<string>();
        string? file = LogFile.CurrentPath;
        GelqLogger.Dispose();
        lines.AddRange(Lines("console", _console.ToString()));
        if (file != null) lines.AddRange(Lines("file", File.ReadAllText(file)));
        string archive = Task.Run(() => LogUtil.ZipLogs(GelqLogger.LogsRoot, "report")).GetAwaiter().GetResult();
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            using var reader = new StreamReader(entry.Open());
            lines.AddRange(Lines("upload " + entry.Name, reader.ReadToEnd()));
        }
        return lines;
    }

    private static IEnumerable<string> Lines(string output, string text)
        => text.Split('\n').Where(static l => l.Length > 0).Select(l => output + ": " + l);

    public void Dispose()
    {
        GelqLogger.Dispose();
        EngineLog.Handler = _previousHandler;
        Console.SetError(_previousError);
        Console.SetOut(_previousOut);
    }

    private sealed class BothHandlers(ILogHandler first, ILogHandler second) : ILogHandler
    {
        public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
        {
            first.LogFormat(type, context, format, args);
            second.LogFormat(type, context, format, args);
        }

        public void Log(LogType type, EngineObject? context, string message)
        {
            first.Log(type, context, message);
            second.Log(type, context, message);
        }

        public void LogException(Exception exception, EngineObject? context)
        {
            first.LogException(exception, context);
            second.LogException(exception, context);
        }
    }
}
