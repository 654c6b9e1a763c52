/*
 * Starts a separate saving process on one data folder, kills it after a few reported saves and
 * repeats this six times. It then plants leftover files by hand and starts an engine on the folder
 * in this process. That start must remove the dead process's temporary files, leave those of
 * others alone and load the last store. RunAndKill drives the child through its standard output,
 * and TestEngineOn records what the engine logs.
 */
using System.Diagnostics;
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A process killed in the middle of its saves, then started again.</summary>
public sealed class KilledWriteTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "bw-tests", "kill-" + Guid.NewGuid().ToString("N"));

    public KilledWriteTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void After_kills_during_saves_the_next_start_finds_no_temporary_file_and_a_readable_store()
    {
        int lastKilled = 0;
        int lastSaved = 0;
        // The fixed seed repeats the same kill counts in every run, from 1 to 5 saves, as the
        // upper bound of Next is exclusive. The exact moment of a kill still varies.
        var random = new System.Random(15);
        for (int round = 0; round < 6; round++)
        {
            (lastKilled, int saved) = RunAndKill(savesBeforeKill: random.Next(1, 6));
            // The child's counter has to carry on from the stored value; a store lost to a kill
            // would make it start low again.
            Assert.True(saved > lastSaved, "each run goes on from the saves the last one left");
            lastSaved = saved;
        }
        // What a kill inside a write leaves, whether or not one of the kills above landed there; and files that are not ours to remove.
        File.WriteAllText(Path.Combine(_data, AtomicFile.TemporaryPrefix + lastKilled.ToString("x", CultureInfo.InvariantCulture) + "-00abcd"), "half");
        // The part after the prefix is a process id in hexadecimal. Id 1 is a live process, so
        // this file must survive, while the one bearing the killed child's id must go.
        string running = Path.Combine(_data, AtomicFile.TemporaryPrefix + "1-00abcd");
        string foreign = Path.Combine(_data, "notes.txt.tmp-1234-abcd");
        // This name has the preferences file's name in front and the id in decimal, and it must be
        // cleaned up too.
        string older = Path.Combine(_data, Preferences.FileName + ".tmp-" + lastKilled.ToString(CultureInfo.InvariantCulture) + "-0a1b2c3d");
        File.WriteAllText(older, "left by an earlier version");
        File.WriteAllText(running, "init's write in flight");
        File.WriteAllText(foreign, "someone else's");

        using var engine = new TestEngineOn(_data);

        // The store may be ahead of the last line read: the child can finish another save before
        // the kill reaches it.
        Assert.True(Preferences.GetInt("saves") >= lastSaved);
        Assert.StartsWith(new string('x', 100), Preferences.GetString("filler"));
        Assert.Empty(engine.Log.Errors);
        Assert.Equal(new[] { running }, Directory.GetFiles(_data, AtomicFile.TemporaryPrefix + "*", SearchOption.AllDirectories));
        Assert.True(File.Exists(foreign));
        Assert.False(File.Exists(older));
    }

    /// <summary>Starts the saving host, kills it after some saves; gives its process id and the last save it reported.</summary>
    private (int ProcessId, int LastSaved) RunAndKill(int savesBeforeKill)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BravikWorld.SaveHost.dll"));
        start.ArgumentList.Add(_data);
        using var process = Process.Start(start)!;
        // The child's errors are read and dropped, because a full pipe would block it and no more
        // saves would be reported.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        int saved = 0;
        // Counts just the lines that report a save; others are passed over. ReadLine gives null
        // once the child has closed its output, which fails the test instead of looping on.
        for (int seen = 0; seen < savesBeforeKill;)
        {
            string? line = process.StandardOutput.ReadLine();
            Assert.True(line != null, "the saving host stopped by itself");
            if (!line!.StartsWith("saved ", StringComparison.Ordinal)) continue;
            // Skips the six characters of the word and its blank, so saved 12 gives 12.
            saved = int.Parse(line[6..], CultureInfo.InvariantCulture);
            seen++;
        }
        process.Kill();
        // The child must be gone before the caller goes on, since its id is used as that of a dead
        // process and the next run writes to the same folder.
        Assert.True(process.WaitForExit(10_000));
        return (process.Id, saved);
    }

    /// <summary>A headless engine started on an existing data folder, recording its log.</summary>
    private sealed class TestEngineOn : IDisposable
    {
        /// <summary>
        /// Taken by the field initialiser, before the constructor body replaces the handler.
        /// </summary>
        private readonly ILogHandler _previous = EngineLog.Handler;
        private readonly EngineHost _host;

        public TestEngineOn(string data)
        {
            // Set before the host starts, so that errors during the start are recorded.
            EngineLog.Handler = Log;
            _host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = data });
        }

        public RecordingLog Log { get; } = new();

        /// <summary>
        /// The host stops while the recorder is still in place; then the earlier handler returns
        /// for other tests.
        /// </summary>
        public void Dispose()
        {
            _host.Dispose();
            EngineLog.Handler = _previous;
        }
    }
}
