/*
 * Runs the whole app without a display for 300 frames and then reads the analytics files it wrote,
 * checking the order of the start-up events and that two configured keys appear in neither the
 * files nor the log. Setup must come before the run: static framework state is reset, the log
 * handler replaced, the network cut and the keys placed in environment variables. All of this is
 * process-wide, so the finally block undoes it.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Analytics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the test
/// changes static state and environment variables.
/// </summary>
[Collection("Engine")]
public sealed class AnalyticsAppTests
{
    /// <summary>
    /// Both values are searched for in the output, so they must be texts that would not turn up
    /// there by chance.
    /// </summary>
    private const string DevKey = "Zx9Yw8Vu7Ts6Rq5Po4Nm3L";
    private const string Token = "mixpanel-secret-token-42";

    [Fact]
    public void The_running_app_records_its_start_up_events_and_no_secret_in_the_event_files_or_the_log()
    {
        FrameworkTestState.Reset();
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-app-analytics-").FullName);
        // Connection attempts fail at once as if offline, so the result does not depend on a
        // network.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__appsFlyerDevKey", DevKey);
        Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__mixpanelToken", Token);
        try
        {
            EngineLog.Handler = log;
            Assert.Equal(0, BravikWorld.App.Program.Run(new EngineOptions { Headless = true, Frames = 300, DataDirectory = data }, new HeadlessBackend()));

            string events = File.ReadAllText(Path.Combine(data, "analytics", "events.jsonl"));
            string attribution = File.ReadAllText(Path.Combine(data, "analytics", "attribution.jsonl"));
            // Each line is parsed as its own JSON object; entries without an event name are
            // dropped.
            var names = events.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => (string?)JsonNode.Parse(l)!["event"]).OfType<string>().ToList();
            // The consent reports how long its record fetch took (-1: none ran) once the modules are initialised.
            Assert.Equal(["KezAppStart", "PrivacyPolicyFetchDuration", "KezFrameworkLaunched", "KezMobileDataRestrictionStatus"], names.Take(4));
            Assert.Equal("KezAppEnd", names[^1]);
            // Shows that attribution really started; without it, the search for secrets could pass
            // on a file that says nothing.
            Assert.Contains("\"call\":\"startSDK\"", attribution);
            foreach (string secret in new[] { DevKey, Token })
            {
                Assert.DoesNotContain(secret, events);
                Assert.DoesNotContain(secret, attribution);
                Assert.DoesNotContain(log.Entries, e => e.Text.Contains(secret));
            }
        }
        finally
        {
            EngineLog.Handler = previous;
            Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__appsFlyerDevKey", null);
            Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__mixpanelToken", null);
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            FrameworkTestState.Reset();
            // Clean-up is best effort: a file still in use must not fail a test that has passed.
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }
}
