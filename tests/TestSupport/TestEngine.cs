using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>A fresh headless engine with its own data folder, and a log that records what was written.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly ILogHandler _previousHandler;

    public TestEngine(string? assetsDirectory = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "bw-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = DataDirectory, AssetsDirectory = assetsDirectory });
        _previousHandler = EngineLog.Handler;
        EngineLog.Handler = Log;
    }

    public EngineHost Host { get; }

    public string DataDirectory { get; }

    /// <summary>Leaves the data folder in place at the end, for a run that starts again on it.</summary>
    public bool KeepDataDirectory { get; set; }

    public RecordingLog Log { get; } = new();

    public void Step(int frames = 1, double? seconds = null) => Host.Step(frames, seconds);

    /// <summary>Timed frames, each after the work out on workers has come in (see <see cref="WorkSettling"/>).</summary>
    public void StepSettled(int frames = 1, double? seconds = null) => Host.StepSettled(frames, seconds);

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.Handler = _previousHandler;
        DataPaths.SetAssetsRoot(null);
        if (KeepDataDirectory) return;
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

public sealed class RecordingLog : ILogHandler
{
    public List<(LogType Type, string Text)> Entries { get; } = new();

    public IEnumerable<string> Errors => Entries.Where(static e => e.Type is LogType.Error or LogType.Exception).Select(static e => e.Text);

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] args)
    {
        lock (Entries) Entries.Add((type, args.Length == 0 ? format : string.Format(format, args)));
    }

    public void Log(LogType type, EngineObject? context, string message)
    {
        lock (Entries) Entries.Add((type, message));
    }

    public void LogException(Exception exception, EngineObject? context)
    {
        lock (Entries) Entries.Add((LogType.Exception, exception.Message));
    }
}
