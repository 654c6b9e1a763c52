/*
 * Passes log calls on to EngineLog and holds no state. Formatted lines are first turned into text
 * and then join finished ones in Log, which picks the engine call by type. KezLogger checks its
 * on/off switch before calling.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Hands the app-wide logger's lines and exceptions to the engine's log and so to its listeners.</summary>
public sealed class KezLoggerHandler : ILogHandler
{
    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        // Without arguments the format is taken literally, so braces in it cannot cause a
        // FormatException.
        string text = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        Log(type, context, text);
    }

    public void Log(LogType type, EngineObject? context, string text)
    {
        switch (type)
        {
            case LogType.Error: EngineLog.Error(text, context); break;
            case LogType.Assert: EngineLog.Assert(false, text, context); break;
            case LogType.Warning: EngineLog.Warning(text, context); break;
            case LogType.Log: EngineLog.Info(text, context); break;
            // The text goes in as an argument, so braces inside it are not read as placeholders.
            default: EngineLog.Format(type, "{0}", text); break;
        }
    }

    public void LogException(Exception exception, EngineObject? context) => EngineLog.Exception(exception, context);
}
