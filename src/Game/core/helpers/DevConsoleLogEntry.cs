using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>One line of the developer console's log history.</summary>
public sealed record DevConsoleLogEntry(string Message, string StackTrace, LogType Type);
