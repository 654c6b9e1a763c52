using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Core;

/// <summary>
/// One line of the developer console's log history. Credentials are hidden in its text as in the request logs,
/// whoever wrote the line; the masked text is made when the line is first read, so a line nobody looks at costs no more
/// than its capture. The console keeps its entries and reuses one that left the history for a later line.
/// </summary>
public sealed class DevConsoleLogEntry
{
    private string _logged = "";
    private string? _message;

    /// <param name="logged">The text as it was logged, credentials and all.</param>
    public DevConsoleLogEntry(string logged, string stackTrace, LogType type) => Set(logged, stackTrace, type);

    internal DevConsoleLogEntry()
    {
    }

    /// <summary>The logged text with its credentials masked.</summary>
    public string Message => _message ??= KezWebRequestMasking.MaskText(_logged);

    public string StackTrace { get; private set; } = "";

    public LogType Type { get; private set; }

    /// <summary>Makes the entry hold another line.</summary>
    internal void Set(string logged, string stackTrace, LogType type)
    {
        _logged = logged;
        _message = null;
        StackTrace = stackTrace;
        Type = type;
    }
}
