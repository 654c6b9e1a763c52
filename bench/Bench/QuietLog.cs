using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Drops the game's log lines (writing them would take more time than the frames they come from); errors still show.</summary>
public sealed class QuietLog : ILogHandler
{
    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args) { }

    public void Log(LogType type, EngineObject? context, string message) { }

    public void LogException(Exception exception, EngineObject? context) => Console.Error.WriteLine(exception);
}
