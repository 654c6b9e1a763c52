/*
 * Covers the Sensors Data sink from LogEvent to the SDK's recorded calls, including the static
 * event cache in between. Events logged before the sink is ready go into KezAnalyticsEventsCacher,
 * and after initialisation a drain sends them one at a time as the engine steps. Until that drain
 * is over, new events join the queue instead of overtaking it. Tests that need an early sink build
 * the scope with initializeModule set to false and call InitializeModule later. The last tests
 * check the platform bridges, the SDK's failure path and the JSON conversion.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Platform.Analytics;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class EventSinkTests
{
    [Fact]
    public void Events_logged_before_the_sink_is_ready_reach_the_sdk_in_order_one_per_tenth_of_a_second_after_the_channel_properties()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Instance is read twice before initialisation, here and for "Third", and the warning is
        // expected twice. It follows the reads, not the three events logged.
        var early = KezAnalytics.Instance.SensorsData;
        early.LogEvent("First");
        early.LogEvent("Second", new Dictionary<string, object?> { ["n"] = 2 });
        KezAnalytics.Instance.SensorsData.LogEvent("Third");
        Assert.Equal(2, scope.Engine.Log.Entries.Count(static e => e.Text.Contains(KezAnalytics.NotInitializedWarning)));

        scope.InitializeModule();
        scope.Module!.SensorsData.LogEvent("Fourth");
        // Skips First, Second and Third. Initialisation itself queues KezAppStart, and Fourth
        // lines up behind it although the module is already initialised, because the drain has not
        // finished.
        Assert.Equal(["KezAppStart", "Fourth"], KezAnalyticsEventsCacher.CachedEvents.Skip(3).Select(static e => e.EventName));

        // Eight steps of 0.05 seconds make 0.4 seconds, enough for four of the five cached events.
        // DrainCache below brings out the last one.
        var sentPerStep = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            scope.Engine.Step(1, 0.05);
            sentPerStep.Add(scope.SentEvents.Count);
        }
        // Twenty frames per second: one event every other frame once the drain has taken its first step.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], sentPerStep);
        Assert.True(scope.DrainCache());
        Assert.Equal(["First", "Second", "Third", "KezAppStart", "Fourth"], scope.SentEvents);
        var calls = scope.SdkCalls.Select(static c => (string)c["call"]!).ToList();
        // The profile and the static super properties must be set before the first event, or that
        // event would go out without them. First has no table and uses Track; Second has one and
        // uses TrackWithProperties.
        Assert.Equal(["Initialize", "SetProfileOnce", "SetStaticSuperProperties", "Track", "TrackWithProperties"], calls.Take(5));
        Assert.Equal("{\"n\":2}", scope.LastSent("Second")!.ToJsonString());
    }

    [Fact]
    public void The_cache_keeps_a_copy_of_the_callers_table()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        var table = new Dictionary<string, object?> { ["Level"] = "1" };
        KezAnalytics.Instance.SensorsData.LogEvent("LevelStart", table);
        // Changed while the event is still cached. If the cache held the caller's own table, the
        // SDK would receive Level "2" and the extra key.
        table["Level"] = "2";
        table["Extra"] = "x";

        scope.InitializeModule();
        Assert.True(scope.DrainCache());

        Assert.Equal("{\"Level\":\"1\"}", scope.LastSent("LevelStart")!.ToJsonString());
    }

    [Fact]
    public void Timed_events_and_logins_are_never_cached()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        var sink = KezAnalytics.Instance.SensorsData;
        // A timed event started late would measure the wrong span, so it is refused with a log
        // line, both before initialisation and while the drain runs. The early login is dropped as
        // well: no Login call may reach the SDK.
        sink.StartTimedEvent("Early");
        sink.Login("early-user");
        sink.LogEvent("Waiting");

        scope.InitializeModule();
        scope.Module!.SensorsData.StartTimedEvent("WhileDraining");
        Assert.True(scope.DrainCache());
        // Steps on after the cache is empty so that the drain can end. Only then does
        // StartTimedEvent go straight to the SDK.
        scope.Engine.Step(10);
        scope.Module.SensorsData.StartTimedEvent("Later");

        Assert.Contains(scope.Lines, static l => l.EndsWith("Doesn't Support Cache StartTimedEvent: Early", StringComparison.Ordinal));
        Assert.Contains(scope.Lines, static l => l.EndsWith("Doesn't Support Cache StartTimedEvent: WhileDraining", StringComparison.Ordinal));
        Assert.Equal(["Later"], scope.SdkCalls.Where(static c => (string?)c["call"] == "StartTimeTrackingEvent").Select(static c => (string)c["event"]!));
        Assert.DoesNotContain(scope.SdkCalls, static c => (string?)c["call"] == "Login");
    }

    [Fact]
    public void With_the_opt_out_stored_the_sink_never_starts_and_drops_every_event()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Has to be stored before Initialize, which reads it. An opted-out sink drops events
        // rather than caching them, so the cache stays empty, in contrast to a sink that is merely
        // not ready.
        Preferences.SetInt(SensorsDataManager.OptedOutKey, 1);
        var sink = new SensorsDataManager();

        Assert.False(sink.Initialize());
        sink.LogEvent("Dropped");
        sink.Login("user");

        Assert.Empty(KezAnalyticsEventsCacher.CachedEvents);
        Assert.Equal("", sink.GetDistinctId());
        Assert.Empty(scope.SdkCalls);
    }

    [Fact]
    public void Without_an_app_name_or_server_address_the_sink_stays_uninitialised_and_keeps_caching()
    {
        // A blank address counts as not set. The sink then logs an error, keeps caching events and
        // is not listed among the SDKs for remote opt-out.
        using var scope = new AnalyticsTestScope(editAnalytics: static a => a["sensorsDataProductionServerURL"] = " ");

        scope.Module!.SensorsData.LogEvent("Kept");

        Assert.False(scope.Module.SensorsData.IsInitialized);
        Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("App Name or Server URL not set for Sensors Data, won't finish initialization."));
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "Kept");
        Assert.DoesNotContain(scope.Module.SensorsData, scope.Module.PrivacyController!.RemoteOptOutSDKs);
    }

    [Fact]
    public void Two_waits_for_one_test_value_are_both_answered_once()
    {
        using var scope = new AnalyticsTestScope();
        var answers = new List<string>();
        var platform = new SensorsDataAndroidPlatform();
        // The stand-in answers at once with the default through the proxy the bridge registered.
        platform.InitializeABTest("https://ab.example/test");
        platform.GetABTestValue("color", "red", v => answers.Add("a:" + v), 0);
        Assert.Equal(["a:red"], answers);

        answers.Clear();
        // With no proxy registered, nothing answers by itself, so both waits for "shape" stay open
        // until the test supplies the answer.
        KezAnalyticsSensorsData.RegisterCallback(null!);
        platform.GetABTestValue("shape", "round", v => answers.Add("a:" + v), 0);
        platform.GetABTestValue("shape", "round", v => answers.Add("b:" + v), 0);
        // One answer serves both waits in the order they were made and uses them up. The second
        // answer, "late", therefore finds nobody waiting.
        SensorsDataAndroidPlatform.HandleOnABTestAnswer("shape", "square");
        SensorsDataAndroidPlatform.HandleOnABTestAnswer("shape", "late");

        Assert.Equal(["a:square", "b:square"], answers);
    }

    [Fact]
    public void An_sdk_that_cannot_write_its_file_is_not_ready_and_records_nothing()
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        // A file where the folder should be: the folder cannot be made.
        File.WriteAllText(Path.Combine(engine.DataDirectory, SdkCallLog.FolderName), "in the way");

        // Initialisation must not throw here. It leaves IsReady false and logs a warning, and the
        // Track that follows is silently lost.
        KezAnalyticsSensorsData.Initialize("App", "Google", "https://a.example", "", false);
        KezAnalyticsSensorsData.Track("Lost");

        Assert.False(KezAnalyticsSensorsData.IsReady);
        Assert.Equal("", KezAnalyticsSensorsData.GetDistinctId());
        Assert.Contains(engine.Log.Entries, static e => e.Type == LogType.Warning && e.Text.Contains("calls are not recorded"));
    }

    [Fact]
    public void The_ios_bridge_answers_empty_at_once()
    {
        var ios = new SensorsDataIOSPlatform();
        // Starts as null so that an empty answer proves the callback ran, and ran inside the call
        // itself. The result is empty, not the default "d".
        string? answer = null;
        ios.GetABTestValue("k", "d", v => answer = v, 1);
        Assert.Equal("", answer);
        Assert.Equal("", ios.GetDistinctId());
        Assert.Equal("", ios.GetAnonymousId());
    }

    [Fact]
    public void An_empty_table_is_sent_as_an_empty_json_object()
    {
        using var scope = new AnalyticsTestScope();
        // The cache must be drained first. Otherwise the event would be queued, and the last SDK
        // call read below, without another engine step, would be a different one.
        Assert.True(scope.DrainCache());
        scope.Engine.Step(10);

        scope.Module!.SensorsData.LogEvent("Empty", new Dictionary<string, object?>());

        var call = scope.SdkCalls[^1];
        // An empty table is not treated as a missing one: it still goes through
        // TrackWithProperties.
        Assert.Equal(("TrackWithProperties", "{}"), ((string)call["call"]!, call["properties"]!.ToJsonString()));
    }

    [Fact]
    public void Parameter_tables_become_json_with_missing_values_skipped()
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        var table = new Dictionary<string, object?> { ["a"] = "x", ["b"] = true, ["c"] = 3, ["d"] = new List<string> { "p", "q" } };
        Assert.Equal("{\"a\":\"x\",\"b\":true,\"c\":3,\"d\":[\"p\",\"q\"]}", KezAnalyticsRuntimeUtils.DictionaryToJSONString(table));

        // A null value drops only its own key and logs an error; the other entries are still
        // written.
        table["b"] = null;
        table["e"] = 0.75f;
        table["f"] = new KezAnalyticsJsonStringObject("{\"raw\":1}");
        table["g"] = new DateTime(2026, 3, 4);
        table["h"] = "quote\" and\nline";
        Assert.Equal("{\"a\":\"x\",\"c\":3,\"d\":[\"p\",\"q\"],\"e\":0.75,\"f\":{\"raw\":1},\"g\":\"2026-03-04\",\"h\":\"quote\\u0022 and\\nline\"}",
            KezAnalyticsRuntimeUtils.DictionaryToJSONString(table));
        Assert.Contains(engine.Log.Errors, static e => e.Contains("Null value for parameter: b"));

        // Appending never overwrites: k is in both tables and keeps "mine", while the new key n is
        // added.
        var destination = new Dictionary<string, object?> { ["k"] = "mine" };
        KezAnalyticsRuntimeUtils.AppendParametersToDictionary(destination, new Dictionary<string, object?> { ["k"] = "theirs", ["n"] = 1 });
        Assert.Equal(("mine", 1), ((string)destination["k"]!, (int)destination["n"]!));
    }
}
