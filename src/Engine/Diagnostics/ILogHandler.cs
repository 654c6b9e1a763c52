namespace BravikWorld.Engine;

/// <summary>Where engine log entries go. Replace <see cref="EngineLog.Handler"/> to redirect them.</summary>
public interface ILogHandler
{
    void LogFormat(LogType type, EngineObject? context, string format, params object?[] args);

    /// <summary>One finished line; the log hands every entry here. A sink that can take it as it stands need not format it again.</summary>
    void Log(LogType type, EngineObject? context, string message) => LogFormat(type, context, "{0}", message);

    void LogException(Exception exception, EngineObject? context);
}
