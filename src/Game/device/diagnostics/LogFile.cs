using System.Globalization;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// Writes every message the engine logs, from any thread, to one dated file per start. Writes take a lock and
/// stay buffered; a writer thread of its own flushes them, so no write touches the disk on the logging thread.
/// </summary>
public static class LogFile
{
    public const string FileNameFormat = "log_{0:yyyyMMdd_HHmmss}.log";

    private static readonly object _lock = new();
    private static readonly ManualResetEvent _waiter = new(false);
    private static FileStream? _fileStream;
    private static StreamWriter? _writer;
    private static Thread? _thread;
    private static volatile bool _requestQuit;

    /// <summary>The file being written, or none.</summary>
    public static string? CurrentPath { get; private set; }

    public static void Initialize(string rootPath, int cacheDays)
    {
        EngineLog.MessageReceivedThreaded -= EngineLogCallback;
        EngineLog.MessageReceivedThreaded += EngineLogCallback;
        Application.Quitting -= Dispose;
        Application.Quitting += Dispose;
        _waiter.Reset();
        try
        {
            PrivateFiles.EnsureFolder(rootPath);
            var oldest = DateTime.Now.AddDays(-cacheDays);
            foreach (var file in Directory.GetFiles(rootPath))
                if (File.GetCreationTime(file) < oldest) File.Delete(file);
            string path = Path.Combine(rootPath, string.Format(CultureInfo.InvariantCulture, FileNameFormat, DateTime.Now));
            if (File.Exists(path)) File.Delete(path);
            var stream = PrivateFiles.OpenWrite(path, FileMode.Create, FileShare.ReadWrite | FileShare.Delete);
            lock (_lock)
            {
                _fileStream = stream;
                _writer = new StreamWriter(stream, new UTF8Encoding(false));
                CurrentPath = path;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game runs on without a file log.
            EngineLog.Warning("The diagnostic log file could not be started: " + e.Message);
            return;
        }
        _requestQuit = false;
        _thread = new Thread(ThreadFlush) { IsBackground = true, Name = "LogFile" };
        _thread.Start();
    }

    public static void Dispose()
    {
        EngineLog.MessageReceivedThreaded -= EngineLogCallback;
        Application.Quitting -= Dispose;
        // Closed under the lock, so a write on another thread never meets a half-closed writer.
        lock (_lock)
        {
            try { _writer?.Dispose(); }
            catch (IOException) { }
            _fileStream?.Dispose();
            _writer = null;
            _fileStream = null;
            CurrentPath = null;
        }
        _requestQuit = true;
        _waiter.Set();
        _thread?.Join();
        _thread = null;
    }

    public static void EngineLogCallback(string message, string stackTrace, LogType type)
    {
        switch (type)
        {
            case LogType.Warning: LogWarning(message, ""); break;
            case LogType.Log: Log(message, ""); break;
            default: LogError(message, stackTrace); break;
        }
    }

    public static void Log(string message, string stackTrace) => Write("Log", message, stackTrace);

    public static void LogWarning(string message, string stackTrace) => Write("Warning", message, stackTrace);

    public static void LogError(string message, string stackTrace) => Write("Error", message, stackTrace);

    /// <summary>Appends one entry; dropped while no file is open. Credentials are masked as on the console.</summary>
    public static void Write(string kind, string message, string stackTrace)
    {
        lock (_lock)
        {
            if (_writer == null) return;
            try
            {
                _writer.Write('[');
                _writer.Write(kind);
                _writer.Write(']');
                // The time is written from a buffer on the stack, so a line makes no text of its own here.
                Span<char> time = stackalloc char[8];
                if (DateTime.Now.TryFormat(time, out int written, "HH:mm:ss", CultureInfo.InvariantCulture)) _writer.Write(time[..written]);
                _writer.Write(' ');
                _writer.Write(KezWebRequestMasking.MaskText(message));
                if (!string.IsNullOrEmpty(stackTrace))
                {
                    _writer.Write('\n');
                    _writer.Write(stackTrace);
                }
                _writer.Write('\n');
            }
            catch (IOException)
            {
                return;
            }
        }
        _waiter.Set();
    }

    private static void ThreadFlush()
    {
        while (true)
        {
            if (_requestQuit) return;
            _waiter.WaitOne();
            _waiter.Reset();
            if (_requestQuit) return;
            lock (_lock)
            {
                try { _writer?.Flush(); }
                catch (IOException) { }
            }
        }
    }
}
