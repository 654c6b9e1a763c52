/*
 * Runs the whole app headless several times on one data folder and reads from its log whether the
 * launch went through. Between runs, AnswerAndKeep answers the popup in a separate engine and
 * copies the preferences file back, so the answer reaches the next run only through that file. The
 * order is fixed: a run first, then an answer, then the run that shows its effect.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Consent;

/// <summary>The app itself: the consent popup holds the launch at a first start, and an agreement is remembered by the next run.</summary>
[Collection("Engine")]
public sealed class ConsentAcrossRunsTests
{
    /// <summary>
    /// Compared with EndsWith, so anything the log puts in front of the message doesn't matter.
    /// </summary>
    private const string Launched = "Utilities and modules launched.";

    private static List<string> RunApp(string data)
    {
        FrameworkTestState.Reset();
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        // Makes each new connection fail at once, so the runs behave the same with or without a
        // network.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            EngineLog.Handler = log;
            // The run is limited to 240 frames, so an app held at the consent still ends, with
            // exit code 0.
            Assert.Equal(0, BravikWorld.App.Program.Run(new EngineOptions { Headless = true, Frames = 240, DataDirectory = data }, new HeadlessBackend()));
            return log.Entries.Select(static e => e.Text).ToList();
        }
        finally
        {
            // Log handler, transport hook and framework state are static, so they are put back
            // even when the run throws.
            EngineLog.Handler = previous;
            KezWebTransport.HandlerSetup = null;
            FrameworkTestState.Reset();
        }
    }

    /// <summary>Answers the popup in a headless engine of its own and hands its stored preferences to the app's data folder.</summary>
    private static void AnswerAndKeep(string data, bool[] answers)
    {
        using var screen = new ConsentScreen();
        // The app's folder must already hold a preferences file, or the copy throws; that is why
        // RunApp comes first.
        File.Copy(Path.Combine(data, Preferences.FileName), Preferences.FilePath, overwrite: true);
        screen.Check();
        foreach (bool answer in answers) screen.Answer(answer);
        // Answers must be written to disk before the file is copied back, or the next run would
        // not see them.
        Preferences.Save();
        File.Copy(Preferences.FilePath, Path.Combine(data, Preferences.FileName), overwrite: true);
    }

    [Fact]
    public void The_first_run_waits_at_the_consent_a_refusal_asks_again_and_an_agreement_lets_the_next_run_launch()
    {
        string data = Directory.CreateTempSubdirectory("bw-consent-").FullName;

        var first = RunApp(data);
        Assert.Contains(first, static l => l.EndsWith("Get Status Of Privacy Policy: None", StringComparison.Ordinal));
        Assert.DoesNotContain(first, static l => l.EndsWith(Launched, StringComparison.Ordinal));

        // Two refusals store no status, so the next run logs None again, just like the first.
        AnswerAndKeep(data, [false, false]);
        var afterRefusal = RunApp(data);
        Assert.Contains(afterRefusal, static l => l.EndsWith("Get Status Of Privacy Policy: None", StringComparison.Ordinal));
        Assert.DoesNotContain(afterRefusal, static l => l.EndsWith(Launched, StringComparison.Ordinal));

        AnswerAndKeep(data, [true, true]);
        var afterAgreement = RunApp(data);
        Assert.Contains(afterAgreement, static l => l.EndsWith("Get Status Of Privacy Policy: Accepted", StringComparison.Ordinal));
        Assert.Contains(afterAgreement, static l => l.EndsWith(Launched, StringComparison.Ordinal));
        Directory.Delete(data, recursive: true);
    }
}
