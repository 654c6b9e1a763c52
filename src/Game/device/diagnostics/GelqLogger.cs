using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>
/// The diagnostics entry point: starts the file log, logs tagged lines of its own through the engine's log (so they
/// reach the file too) and starts the upload of the cached logs.
/// </summary>
public static class GelqLogger
{
    public const string StorageFolder = "VQ";

    public enum Type
    {
        Log = 0,
        Error = 1,
        Warning = 2,
    }

    public static readonly IReadOnlyDictionary<Type, LogType> TypeToLogType = new Dictionary<Type, LogType>
    {
        [Type.Log] = LogType.Log,
        [Type.Error] = LogType.Error,
        [Type.Warning] = LogType.Warning,
    };

    public static readonly IReadOnlyDictionary<Type, string> HeaderColor = new Dictionary<Type, string>
    {
        [Type.Log] = "#97FF5D",
        [Type.Error] = "#DE4B4E",
        [Type.Warning] = "#F8ED48",
    };

    private static readonly ILogHandler Logger = new GelqLoggerHandler();
    private static bool _initialized;

    /// <summary>The log folder: "Logs" in the persistent data folder.</summary>
    public static string LogsRoot => Path.Combine(Application.PersistentDataPath, "Logs");

    public static bool LogEnabled => _initialized;

    public static bool CanShowFullLog => _initialized && KezLogger.LogLevel == KezLogLevel.Full;

    public static void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        // The quit that ends the file (through LogFile's own hook) ends this run too, so the next start opens a new file.
        Application.Quitting -= MarkEnded;
        Application.Quitting += MarkEnded;
        LogFile.Initialize(LogsRoot, 1);
    }

    public static void Dispose()
    {
        if (!_initialized) return;
        MarkEnded();
        LogFile.Dispose();
    }

    private static void MarkEnded()
    {
        Application.Quitting -= MarkEnded;
        _initialized = false;
    }

    /// <summary>Logs whether or not the file log runs; the engine console gets it in any case.</summary>
    public static void Log(string header, string info, Type type)
        => Logger.LogFormat(TypeToLogType[type], null, "{0}: {1}", "<color=" + HeaderColor[type] + ">GelqLog-" + header + "</color>", info);

    public static void LogFull(string header, string info)
    {
        if (CanShowFullLog) Log(header, info, Type.Log);
    }

    /// <summary>The report number: the local time as yyyyMMddHHmmss and four characters of the id.</summary>
    public static string GenerateLogId(string accountId)
    {
        string prefix = DateTime.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string suffix = accountId.Length > 4 ? accountId[^4..] : accountId.PadRight(4, '0');
        return prefix + suffix;
    }

    /// <summary>Zips and uploads the log folder under a new report number; comes back on the main thread.</summary>
    public static async Task<(bool Success, string LogId)> UploadCachedLogs(string accountId)
    {
        string logId = GenerateLogId(accountId);
        bool success = await LogUtil.UploadLogs(LogsRoot, logId, StorageFolder);
        return (success, logId);
    }
}
