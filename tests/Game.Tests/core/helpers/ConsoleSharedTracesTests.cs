using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.Core.Helpers;

/// <summary>
/// Into a game from its menu tile and home twice, in the whole App: the warnings each visit logs from the same places
/// keep one copy of their stack trace in the developer console's history, and the shared log dump still gives every
/// line its whole trace.
/// </summary>
[Collection("Engine")]
public sealed class ConsoleSharedTracesTests
{
    [Fact]
    public void Lines_logged_from_one_place_share_their_trace_and_the_dump_keeps_each()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-console-traces-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        for (int visit = 0; visit < 2; visit++)
        {
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTapBeats);
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(30);
        }

        var console = DevCommandConsole.Instance!;
        var repeated = console.Logs.Where(static e => e.StackTrace.Length > 0).GroupBy(static e => e.StackTrace).Where(static g => g.Count() > 1).ToList();
        Assert.NotEmpty(repeated);
        foreach (var lines in repeated)
            Assert.All(lines, e => Assert.Same(lines.First().StackTrace, e.StackTrace));

        string dump = KezBaseDebuggingUtilities.BuildConsoleLogDump();
        var most = repeated.MaxBy(static g => g.Count())!;
        int inDump = Occurrences(dump, most.Key.Trim());
        Assert.True(inDump >= most.Count(), $"the dump gave the trace {inDump} times for {most.Count()} lines");
        Application.Quit();
    }

    private static int Occurrences(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal)) count++;
        return count;
    }
}
