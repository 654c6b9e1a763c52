/*
 * Runs the whole program headless with every connection failing, and checks that it settles in the
 * offline state instead of closing. The evidence comes from the recorded log lines, the analytics
 * file written to the data folder, and the quit flag. Handler, transport hook and region provider
 * are static, so the finally block restores them even when an assertion fails.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.ConnectionPhase;

[Collection("Engine")]
public sealed class AppOfflineStartTests
{
    [Fact]
    public void Without_a_network_the_app_finishes_its_connection_phase_offline_and_keeps_running()
    {
        FrameworkTestState.Reset();
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-offline-").FullName);
        // No network: every connection fails at once.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            EngineLog.Handler = log;
            // The frame count ends the run by itself, so exit code 0 together with no quit request
            // shows that the app was still running at the end.
            var options = new EngineOptions { Headless = true, Frames = 1200, DataDirectory = data };

            int exit = BravikWorld.App.Program.Run(options, new HeadlessBackend());

            var lines = log.Entries.Select(static e => e.Text).ToList();
            Assert.Equal(0, exit);
            // Only the end of the line is compared, since the logger puts its own prefix in front.
            Assert.Contains(lines, l => l.EndsWith("Data Fetching Failed - ConnectToKezBackendFailed", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith("Setting Global Connection State To: Offline", StringComparison.Ordinal));
            string events = File.ReadAllText(Path.Combine(data, "analytics", "events.jsonl"));
            Assert.Contains("\"event\":\"ConnectionState\",\"properties\":{\"ConnectionCheckType\":\"Offline\"", events, StringComparison.Ordinal);
            Assert.DoesNotContain(lines, l => l.Contains(KezBaseConnectionLocalizedMessages.AppMustCloseMessage, StringComparison.Ordinal));
            Assert.False(Application.QuitRequested);
        }
        finally
        {
            EngineLog.Handler = previous;
            // Left in place, this hook would cut the network for every later test that uses the
            // transport.
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            FrameworkTestState.Reset();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }
}
