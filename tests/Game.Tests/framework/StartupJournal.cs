using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// One ordered record of a start-up: log lines under one tag, the objects created and marks set by the test. An
/// object is noted just before the first line or mark that follows its creation.
/// </summary>
public sealed class StartupJournal : ILogHandler
{
    private readonly ILogHandler _inner;
    private readonly string _logTag;
    private readonly List<string> _entries = new();
    private readonly HashSet<int> _seenObjects = new();

    public StartupJournal(TestEngine engine, string logTag)
    {
        _inner = engine.Log;
        _logTag = logTag + ": ";
        NoteNewObjects(record: false);
        EngineLog.Handler = this;
    }

    public IReadOnlyList<string> Entries
    {
        get
        {
            NoteNewObjects(record: true);
            return _entries;
        }
    }

    public void Mark(string label)
    {
        NoteNewObjects(record: true);
        _entries.Add(label);
    }

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        _inner.LogFormat(type, context, format, args);
        string text = args.Length == 0 ? format : string.Format(format, args);
        if (Environment.CurrentManagedThreadId != MainThread || !text.StartsWith(_logTag, StringComparison.Ordinal)) return;
        Mark("log " + text[_logTag.Length..]);
    }

    public void LogException(Exception exception, EngineObject? context) => _inner.LogException(exception, context);

    private int MainThread { get; } = Environment.CurrentManagedThreadId;

    private void NoteNewObjects(bool record)
    {
        var created = EngineObject.FindObjectsByType<Transform>(includeInactive: true)
            .Select(static t => t.GameObject)
            .Where(g => _seenObjects.Add(g.InstanceId))
            .OrderBy(static g => g.InstanceId);
        foreach (var go in created)
            if (record) _entries.Add("object " + go.Name);
    }
}
