using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Sends the diagnostics logger's lines along the engine's ordinary log path.</summary>
public sealed class GelqLoggerHandler : ILogHandler
{
    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        string text = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        switch (type)
        {
            case LogType.Error: EngineLog.Error(text, context); break;
            case LogType.Warning: EngineLog.Warning(text, context); break;
            case LogType.Log: EngineLog.Info(text, context); break;
            default: EngineLog.Format(type, "{0}", text); break;
        }
    }

    public void LogException(Exception exception, EngineObject? context) => EngineLog.Exception(exception, context);
}
