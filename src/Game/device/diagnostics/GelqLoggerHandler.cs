using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>Sends the diagnostics logger's lines along the engine's ordinary log path, as the app-wide logger does.</summary>
public sealed class GelqLoggerHandler : ILogHandler
{
    private readonly KezLoggerHandler _engineLog = new();

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args) => _engineLog.LogFormat(type, context, format, args);

    public void LogException(Exception exception, EngineObject? context) => _engineLog.LogException(exception, context);
}
