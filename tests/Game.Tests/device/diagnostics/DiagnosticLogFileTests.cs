/*
 * Checks the log file the diagnostics logger keeps on disk: entry layout, masking of secrets,
 * whole lines under concurrent writers, clean-up at start and the level filter. The tests start
 * logging with GelqLogger.Initialize, write through one of the logging entry points and read the
 * result back, mostly through ReadAll, which closes the file first. The loggers hold static state,
 * so Dispose shuts them down after each test, and the Engine collection keeps xUnit from running
 * these tests beside others that share that state.
 */
using System.Text.RegularExpressions;
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class DiagnosticLogFileTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        GelqLogger.Dispose();
        LogFile.Dispose();
        _engine.Dispose();
        KezLogger.ResetForTests();
    }

    /// <summary>
    /// The path is taken before LogFile.Dispose because CurrentPath is null afterwards. That also
    /// ends logging, so a test can call this once per started file, after its last write.
    /// </summary>
    private static string ReadAll()
    {
        string path = LogFile.CurrentPath!;
        LogFile.Dispose();
        return File.ReadAllText(path);
    }

    [Fact]
    public void Entries_carry_their_kind_and_time_and_only_errors_carry_the_stack_trace()
    {
        GelqLogger.Initialize();
        string path = LogFile.CurrentPath!;
        Assert.Matches(@"log_\d{8}_\d{6}\.log$", path);
        Assert.Equal(GelqLogger.LogsRoot, Path.GetDirectoryName(path));
        // The callback is called directly, so the stack text is known exactly and the pattern
        // below can tell which kinds keep it.
        LogFile.EngineLogCallback("a warning", "at Somewhere()", LogType.Warning);
        LogFile.EngineLogCallback("some info", "at Somewhere()", LogType.Log);
        LogFile.EngineLogCallback("an error", "at Somewhere()\nat Elsewhere()", LogType.Error);
        LogFile.EngineLogCallback("an exception", "", LogType.Exception);
        GelqLogger.Log("LogUtil", "hello", GelqLogger.Type.Log);

        string text = ReadAll();
        var time = @"\d\d:\d\d:\d\d";
        // Anchored at both ends, so the order, the line breaks and the absence of anything else
        // are checked too. The warning and the info lose their stack line, the exception is filed
        // under Error, and its empty stack adds no blank line.
        Assert.Matches(new Regex($"^\\[Warning\\]{time} a warning\n\\[Log\\]{time} some info\n\\[Error\\]{time} an error\nat Somewhere\\(\\)\nat Elsewhere\\(\\)\n" +
            $"\\[Error\\]{time} an exception\n\\[Log\\]{time} <color=#97FF5D>GelqLog-LogUtil</color>: hello\n$"), text);
    }

    [Fact]
    public void Tokens_and_secrets_are_masked_in_the_file_as_on_the_console()
    {
        GelqLogger.Initialize();
        // Covers two shapes, a JSON field and a key=value pair. The harmless name field must
        // survive, so masking the whole line would fail the test.
        KezLogger.Log("Test", "login {\"token\":\"abc123secret\",\"name\":\"x\"} password=hunter2");
        string text = ReadAll();
        Assert.DoesNotContain("abc123secret", text);
        Assert.DoesNotContain("hunter2", text);
        Assert.Contains("\"name\":\"x\"", text);
    }

    [Fact]
    public void Lines_written_from_many_threads_at_once_are_never_mixed()
    {
        GelqLogger.Initialize();
        const int threads = 8, lines = 400;
        // ToList creates the threads once. Left as a lazy query, Join would run on fresh threads
        // that were never started.
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < lines; i++) EngineLog.Info($"thread {t} line {i} " + new string((char)('a' + t), 40));
        })).ToList();
        workers.ForEach(static w => w.Start());
        for (int i = 0; i < lines; i++) EngineLog.Info($"main line {i}");
        workers.ForEach(static w => w.Join());

        var entries = ReadAll().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // 8 threads times 400 lines plus 400 from the main thread make 3600 entries; a lost or
        // split line changes the count.
        Assert.Equal(threads * lines + lines, entries.Length);
        // The back-reference demands 40 equal letters, so text from another thread inside the run
        // breaks the match. The single digit and the range a-h fit 8 threads; raising that number
        // means widening the pattern.
        var whole = new Regex(@"^\[Log\]\d\d:\d\d:\d\d (main line \d+|thread (\d) line \d+ ([a-h])\3{39})$");
        foreach (string entry in entries)
        {
            var match = whole.Match(entry);
            Assert.True(match.Success, "mixed entry: " + entry);
            // Ties the number to the letter: thread 3 must carry 'a' + 3 = 'd'. Main-thread lines
            // have no group 2 and skip this.
            if (match.Groups[2].Success) Assert.Equal('a' + int.Parse(match.Groups[2].Value), match.Groups[3].Value[0]);
        }
    }

    [Fact]
    public void At_start_files_older_than_a_day_go_and_younger_ones_and_sub_folders_stay()
    {
        Directory.CreateDirectory(Path.Combine(GelqLogger.LogsRoot, "sub"));
        string old = Path.Combine(GelqLogger.LogsRoot, "log_old.log"), young = Path.Combine(GelqLogger.LogsRoot, "log_young.log");
        string deep = Path.Combine(GelqLogger.LogsRoot, "sub", "deep.log");
        foreach (var (file, hours) in new[] { (old, 25), (young, 23), (deep, 48) })
        {
            File.WriteAllText(file, "x");
            // The age is set after the write. 25 hours is past the one-day limit and 23 is within
            // it; the 48-hour file survives because the clean-up does not enter sub folders.
            File.SetCreationTime(file, DateTime.Now.AddHours(-hours));
        }
        GelqLogger.Initialize();
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(young));
        Assert.True(File.Exists(deep));
    }

    [Fact]
    public void A_start_in_the_same_second_replaces_that_file_and_a_second_initialise_starts_nothing()
    {
        GelqLogger.Initialize();
        string first = LogFile.CurrentPath!;
        EngineLog.Info("first run");
        // Logging is already running here, so this call must keep the same file. Only after the
        // Dispose below can a new start happen.
        GelqLogger.Initialize();
        Assert.Equal(first, LogFile.CurrentPath);
        GelqLogger.Dispose();
        File.WriteAllText(first, "an earlier run");
        File.SetCreationTime(first, DateTime.Now);
        // The file name is built from the clock, so the next start may reuse the first name or, if
        // a second has passed, this one. Both are seeded with old text, which a start that
        // appended would leave in the file.
        string sameSecond = Path.Combine(GelqLogger.LogsRoot, string.Format(System.Globalization.CultureInfo.InvariantCulture, LogFile.FileNameFormat, DateTime.Now));
        File.WriteAllText(sameSecond, "an earlier run");
        GelqLogger.Initialize();
        Assert.DoesNotContain("an earlier run", ReadAll());
    }

    [Fact]
    public void Nothing_is_written_before_the_start_and_full_lines_only_at_the_full_level()
    {
        EngineLog.Info("before the start");
        GelqLogger.LogFull("Test", "too early");
        GelqLogger.Initialize();
        KezLogger.SetLogLevel(KezLogLevel.Brief);
        GelqLogger.LogFull("Test", "brief level");
        KezLogger.SetLogLevel(KezLogLevel.Full);
        GelqLogger.LogFull("Test", "full level");
        string text = ReadAll();
        Assert.DoesNotContain("before the start", text);
        Assert.DoesNotContain("too early", text);
        Assert.DoesNotContain("brief level", text);
        Assert.Contains("full level", text);
        // ReadAll has closed the file, so this write must be dropped without throwing and without
        // opening a new file.
        LogFile.Write("Log", "after the end", "");
        Assert.Null(LogFile.CurrentPath);
    }
}
