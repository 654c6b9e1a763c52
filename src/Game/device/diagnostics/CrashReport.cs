#nullable enable
using System.Globalization;
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// When an exception goes unhandled on any thread, writes a crash file into "Crashes" of the data folder (the time,
/// the version, the thread, the exception and the last log lines, masked as the log file masks them) and says on
/// standard error where it is.
/// </summary>
public static class CrashReport
{
    public const string FolderName = "Crashes";
    public const string FileNameFormat = "crash_{0:yyyyMMdd_HHmmss_fff}.txt";

    /// <summary>How many of the last log lines a crash file holds.</summary>
    public const int KeptLines = 100;

    private static readonly object _lock = new();
    // A ring of the last lines as logged; masking waits for a crash, so logging a line costs no more than a copy.
    private static readonly (DateTime Time, LogType Type, string Message)[] _recent = new (DateTime, LogType, string)[KeptLines];
    private static int _next;
    private static int _count;
    private static int _attached;

    /// <summary>Starts keeping the last log lines and writing a crash file on an unhandled exception; once a process.</summary>
    public static void Attach()
    {
        if (Interlocked.Exchange(ref _attached, 1) == 1) return;
        EngineLog.MessageReceivedThreaded += Remember;
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Report(e.ExceptionObject);
    }

    private static void Remember(string message, string stackTrace, LogType type)
    {
        lock (_lock)
        {
            _recent[_next] = (DateTime.Now, type, message);
            _next = (_next + 1) % KeptLines;
            if (_count < KeptLines) _count++;
        }
    }

    private static void Report(object exception)
    {
        try
        {
            string path = Write(exception);
            Console.Error.WriteLine($"Bravik World stopped on an error; the crash report is in {path}");
        }
        catch (Exception failure)
        {
            // The report itself failed (a full disk, a folder not writable): the console is all that is left.
            Console.Error.WriteLine($"Bravik World stopped on an error and could not write its crash report ({failure.Message}):");
            Console.Error.WriteLine(KezWebRequestMasking.MaskText(exception.ToString()));
        }
    }

    /// <summary>Writes the crash file for <paramref name="exception"/> and gives its path.</summary>
    private static string Write(object exception)
    {
        var now = DateTime.Now;
        string folder = Path.Combine(DataPaths.PersistentDataPath, FolderName);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, FileNameFormat, now));
        File.WriteAllText(path, Text(exception, now), new UTF8Encoding(false));
        return path;
    }

    private static string Text(object exception, DateTime now)
    {
        var text = new StringBuilder();
        text.Append("Time: ").AppendLine(now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture));
        text.Append("Version: ").Append(Application.ProductName).Append(' ').AppendLine(Application.Version);
        text.Append("Thread: ").AppendLine(Thread.CurrentThread.Name ?? Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture));
        text.AppendLine().AppendLine("Exception:").AppendLine(KezWebRequestMasking.MaskText(exception.ToString()));
        text.AppendLine().AppendLine("Last log lines:");
        lock (_lock)
        {
            int first = (_next - _count + KeptLines) % KeptLines;
            for (int i = 0; i < _count; i++)
            {
                var (time, type, message) = _recent[(first + i) % KeptLines];
                text.Append('[').Append(type.ToString()).Append(']')
                    .Append(time.ToString("HH:mm:ss", CultureInfo.InvariantCulture)).Append(' ')
                    .AppendLine(KezWebRequestMasking.MaskText(message));
            }
        }
        return text.ToString();
    }
}
