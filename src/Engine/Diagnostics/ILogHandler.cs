namespace BravikWorld.Engine;

/// <summary>Where engine log entries go. Replace <see cref="EngineLog.Handler"/> to redirect them.</summary>
public interface ILogHandler
{
    void LogFormat(LogType type, EngineObject? context, string format, params object?[] args);

    void LogException(Exception exception, EngineObject? context);
}
