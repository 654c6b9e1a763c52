/*
 * Runs a separate saving host five times on one data folder, kills it each time, then checks what
 * is left on disk. RunAndKill counts the host's "saved N" lines and kills it after a few; RunGame
 * then starts the whole game in this process and hands back its log. Last, a headless engine opens
 * the folder and the round numbers held by the record, the painting and the colouring record are
 * compared. The order in which the host writes those three is what the range checks rest on.
 */
using System.Diagnostics;
using System.Globalization;
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using SavingHost = BravikWorld.CrashHost.Program;

namespace BravikWorld.Tests.ShellData;

/// <summary>
/// The game killed over and over while it writes the save record, a painting and the colouring record: the next
/// start plays on, keeps every round written before the kill, and finds nothing damaged or left half-written.
/// </summary>
[Collection("Engine")]
public sealed class KilledWhileSavingTests : IDisposable
{
    /// <summary>
    /// One folder serves all the runs of a test, so each run goes on from what the killed one left.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("bw-killed-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Each_start_after_a_kill_finds_the_rounds_written_before_it_and_nothing_damaged()
    {
        Consent.ConsentSeed.Agreed(_data);
        // The fixed seed repeats the same kill points in each test run; the upper bound is
        // exclusive, so a run lasts 1 to 3 reported rounds.
        var random = new System.Random(23);
        int lastSaved = 0;
        for (int kill = 0; kill < 5; kill++)
        {
            int saved = RunAndKill(roundsBeforeKill: random.Next(1, 4));
            Assert.True(saved > lastSaved, "each run goes on from the rounds the last one left");
            lastSaved = saved;
        }

        // A full start comes before the folder is searched, so the checks below judge what remains
        // after the game has dealt with the last kill.
        var lines = RunGame(out int exit);

        Assert.Equal(0, exit);
        Assert.DoesNotContain(lines, l => l.Contains("damaged", StringComparison.OrdinalIgnoreCase) || l.Contains("could not be read", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_data, "*.corrupt-*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(_data, "*.damaged", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(_data, AtomicFile.TemporaryPrefix + "*", SearchOption.AllDirectories));
        // Each round writes the record, then the painting, then the colouring record: a kill leaves the later ones a round behind at most.
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = _data });
        int played = DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(SavingHost.CountedGame);
        // The host keeps writing between its last report and the kill, so a higher round is fine;
        // a lower one is a lost save.
        Assert.True(played >= lastSaved, $"the record holds round {played}, the host had reported {lastSaved}");
        var painting = ColorWorldUtility.GetModelTexture(SavingHost.PaintingName);
        Assert.NotNull(painting);
        Assert.Equal(SavingHost.PaintingSize, painting!.Width);
        var first = painting.GetPixel32(0, 0);
        // The painting carries its round in the first pixel, low byte in red and high byte in
        // green: red 44 and green 1 give 44 + 256 = 300.
        int painted = first.R | (first.G << 8);
        Assert.InRange(painted, played - 1, played);
        int round = Preferences.GetInt(SavingHost.RoundKey);
        // With the record at round 7, a kill before the painting leaves 7, 6, 6 and a kill after
        // it leaves 7, 7, 6.
        Assert.InRange(round, painted - 1, painted);
        var shown = ColorWorldSaveDataController.Instance.GetShownPointType(SavingHost.PaintingName);
        Assert.Equal(round % 2 == 0 ? ColorWorldPaintType.Free : ColorWorldPaintType.Normal, shown);
    }

    /// <summary>Starts the saving host, kills it after some rounds; gives the last round it reported.</summary>
    private int RunAndKill(int roundsBeforeKill)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BravikWorld.CrashHost.dll"));
        start.ArgumentList.Add(_data);
        start.ArgumentList.Add("saves");
        using var process = Process.Start(start)!;
        // Redirected error output has to be drained, or a full pipe would block the host; the text
        // itself is dropped.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        int saved = 0;
        // Only "saved " lines advance the count, so other output from the host does not bring the
        // kill forward.
        for (int seen = 0; seen < roundsBeforeKill;)
        {
            string? line = process.StandardOutput.ReadLine();
            // A null line means the output was closed before the kill, so the run proves nothing
            // and the test fails with the exit code, or -1 if the process is still there after ten
            // seconds.
            if (line == null) Assert.Fail("the saving host stopped by itself with code " + (process.WaitForExit(10_000) ? process.ExitCode : -1));
            if (!line.StartsWith("saved ", StringComparison.Ordinal)) continue;
            saved = int.Parse(line[6..], CultureInfo.InvariantCulture);
            seen++;
        }
        process.Kill();
        // The next run opens the same folder, so the killed process must be gone first.
        Assert.True(process.WaitForExit(10_000));
        return saved;
    }

    private List<string> RunGame(out int exit)
    {
        FrameworkTestState.Reset();
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        // No network: the connection phase ends offline at once.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            EngineLog.Handler = log;
            exit = BravikWorld.App.Program.Run(new EngineOptions { Headless = true, Frames = 300, DataDirectory = _data }, new HeadlessBackend());
            return log.Entries.Select(static e => e.Text).ToList();
        }
        finally
        {
            EngineLog.Handler = previous;
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            FrameworkTestState.Reset();
        }
    }
}
