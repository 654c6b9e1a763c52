namespace BravikWorld.Engine;

/// <summary>Kinds of log entries, numbered as callers store them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
