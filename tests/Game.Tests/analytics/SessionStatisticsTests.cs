/*
 * Checks how play is counted and carried from one session to the next: the session count,
 * accumulated figures, stopwatches, dock openings and mascot events. Figures are gathered in
 * CumulativeData stores, kept as JSON text in Preferences, and sent as events by a later start.
 * Most tests act through AnalHelper or AnalyticsManager inside an AnalyticsTestScope and pass time
 * by stepping frames of a chosen length. One test instead runs the whole program twice over the
 * same data folder.
 */
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Analytics;

/// <summary>
/// AnalyticsManager, Preferences and the event cache are static, so these tests must not overlap
/// with others that use the engine.
/// </summary>
[Collection("Engine")]
public sealed class SessionStatisticsTests
{
    /// <summary>
    /// The extra parameter that classifies a figure; amounts are added together just where it
    /// matches.
    /// </summary>
    private static List<ParamEntry> Job(string name) => [new ParamEntry(AnalParam.JobName, name)];

    /// <summary>
    /// Flattens a store into comparable text, with parameters joined by semicolons and listed
    /// values in brackets, as in "JobName=Bakery;Count=2" or "BookName=Moon[Sun]".
    /// </summary>
    private static (string Event, string Params)[] Stored(CumulativeData store)
        => store.Entries.Select(static e => (e.Event, string.Join(";", e.Params.Select(static p => p.AnalParam + "=" + p.Value + (p.ListValue.Count > 0 ? "[" + string.Join(",", p.ListValue) + "]" : ""))))).ToArray();

    [Fact]
    public void Two_runs_of_the_app_share_the_session_count_and_the_second_reports_the_first_ones_figures()
    {
        // Seeded once, before the first run; whatever the second run knows of the first comes from
        // this folder.
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-sessions-").FullName);
        // Connections fail at once, so both runs behave as on a device with no network.
        KezWebTransport.HandlerSetup = handler => handler.ConnectCallback = (_, _) => throw new HttpRequestException("Network is unreachable");
        try
        {
            var ids = new List<string>();
            for (int run = 1; run <= 2; run++)
            {
                // Clears the static state a real restart would lose, leaving the files as the link
                // between the runs.
                FrameworkTestState.Reset();
                var options = new EngineOptions { Headless = true, Frames = 240, DataDirectory = data };
                Assert.Equal(0, BravikWorld.App.Program.Run(options, new HeadlessBackend()));
                ids.Add(File.ReadAllText(Path.Combine(data, "analytics", "sensorsdata_distinct_id")));
            }
            // The analytics user is the same installation in both runs.
            Assert.True(Guid.TryParse(ids[0], out _));
            Assert.Equal(ids[0], ids[1]);
            // Parsed and written out again so that the check does not depend on the file's
            // spacing.
            var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(data, Preferences.FileName)))!.ToJsonString();
            Assert.Contains("\"SessionCountKey\"", preferences);
            // Both runs append to this file, one event to a line, so line order is the order of
            // sending.
            var lines = File.ReadAllLines(Path.Combine(data, "analytics", "events.jsonl")).Select(static l => JsonNode.Parse(l)!).ToList();
            var summaries = lines.Where(static l => (string?)l["event"] == "Session_Summary").ToList();
            // There is just one summary because the first run had no earlier session to report.
            // Its time is 0, as the first run ended before the stored figure had grown.
            var summary = Assert.Single(summaries);
            Assert.Equal(0f, (float)summary["properties"]!["TimeByValue"]!);
            Assert.Equal("nonCN", (string?)summary["properties"]!["LanguageRegion"]);
            // Each run sent its start-up events; the summary came in the second run, after its own start.
            Assert.Equal(2, lines.Count(static l => (string?)l["event"] == "KezAppStart"));
            int secondStart = lines.FindLastIndex(static l => (string?)l["event"] == "KezAppStart");
            Assert.True(lines.IndexOf(summary) > secondStart);
        }
        finally
        {
            KezWebTransport.HandlerSetup = null;
            FrameworkTestState.Reset();
            // A folder that cannot be deleted must not fail the test or hide an earlier failure.
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void The_start_routine_counts_the_session_once_per_run_even_when_the_shell_has_set_the_house_flag()
    {
        using var scope = new AnalyticsTestScope();
        // Before the start routine has run, the count reads -1, so "not counted yet" differs from
        // any real count.
        Assert.Equal(-1, AnalyticsManager.SessionCount);
        // Set before the start routine to show that this flag is not taken as a sign that the
        // session has been counted.
        AnalyticsManager.IsInHouse = true;

        // Both routines are started before a frame is stepped, so they overlap; the count must
        // still go up once.
        _ = new KezBaseTask(AnalyticsManager.Initialize());
        _ = new KezBaseTask(AnalyticsManager.Initialize());
        scope.Engine.Step(5);

        Assert.Equal(1, AnalyticsManager.SessionCount);
        Assert.Equal(1, Preferences.GetInt(AnalyticsManager.SessionCountKey));
        Assert.Equal([("Session_Summary", "Time=0")], Stored(AnalyticsManager.DataForNextSession));

        // A minute of play later the summary's time has grown, and the store is written each time.
        scope.Engine.Step(610, 0.1);
        // 610 frames of 0.1 seconds make 61 seconds, yet the figure is 60: it grows by whole
        // minutes.
        Assert.Equal([("Session_Summary", "Time=60")], Stored(AnalyticsManager.DataForNextSession));
        Assert.Contains("\"Value\":\"60\"", Preferences.GetString("DataForNextSession"));
    }

    [Fact]
    public void With_the_second_service_on_two_minutes_of_play_at_a_pause_count_a_new_session()
    {
        using var scope = new AnalyticsTestScope(editAnalytics: static a => a["mixpanelEnable"] = true);
        _ = new KezBaseTask(AnalyticsManager.Initialize());
        scope.Engine.Step(3);
        Assert.Equal(1, AnalyticsManager.SessionCount);
        // The first session has a summary name of its own; from the second on the name is
        // Session_Summary_New, as checked below.
        Assert.Equal(["FirstSession_Summary", "ColorWorld_Summary"], AnalyticsManager.DataForMixPanel.Entries.Select(static e => e.Event));

        AnalyticsManager.SessionStart();
        // 900 frames of 0.1 seconds are 90 seconds, short of two minutes, so this pause leaves the
        // count alone.
        scope.Engine.Step(900, 0.1);
        AnalyticsManager.SessionEnd();
        Assert.Equal(1, AnalyticsManager.SessionCount);

        AnalyticsManager.SessionStart();
        // Another 40 seconds bring the total to 130. The first pause did not clear the time, so
        // this one passes two minutes, raises the count and sets the total back to zero.
        scope.Engine.Step(400, 0.1);
        AnalyticsManager.SessionEnd();

        Assert.Equal(2, AnalyticsManager.SessionCount);
        Assert.Equal(2, Preferences.GetInt(AnalyticsManager.SessionCountKey));
        Assert.Equal(TimeSpan.Zero, AnalyticsManager.AccumulatedSessionTime);
        Assert.Equal(["Session_Summary_New", "ColorWorld_Summary"], AnalyticsManager.DataForMixPanel.Entries.Select(static e => e.Event));
        // These summaries are stored for the second service and must not show up among the events
        // sent.
        Assert.DoesNotContain(scope.SentEvents, static e => e.Contains("Summary_New") || e == "FirstSession_Summary");
    }

    [Fact]
    public void Accumulation_adds_up_per_classification_and_keeps_values_it_cannot_add_to()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // The same event, parameter and job add up, so the two Bakery calls give 2, while Garage
        // gets an entry of its own.
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1, Job("Bakery"));
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1, Job("Bakery"));
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Total_Job, AnalParam.Count, CumulativeDataType.DataForNextSession, 1, Job("Garage"));
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Minigame, AnalParam.Time, CumulativeDataType.DataForNextSession, 12.5f);
        // The stored value is the text 12.5, which the whole-number path cannot add to: the old
        // value stays and an error is logged.
        AnalHelper.AccumulteToLogLater(AnalEvent.GameSession_Minigame, AnalParam.Time, CumulativeDataType.DataForNextSession, 1);
        // The cast picks the overload for plain objects. Such values are not summed: the first
        // becomes the value and later ones join its list.
        AnalHelper.AccumulteToLogLater(AnalEvent.Book_Start, AnalParam.BookName, CumulativeDataType.DataForNextSession, (object)"Moon");
        AnalHelper.AccumulteToLogLater(AnalEvent.Book_Start, AnalParam.BookName, CumulativeDataType.DataForNextSession, (object)"Sun");
        AnalHelper.AccumulteToLogLater(AnalEvent.Book_Start, AnalParam.BookName, CumulativeDataType.DataForMixPanel, (object)"Ignored");

        Assert.Equal(
            [("GameSession_Total_Job", "JobName=Bakery;Count=2"), ("GameSession_Total_Job", "JobName=Garage;Count=1"),
             ("GameSession_Minigame", "Time=12.5"), ("Book_Start", "BookName=Moon[Sun]")],
            Stored(AnalyticsManager.DataForNextSession));
        Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("The value of the parameter = 1 == "));
        // The book aimed at the other store was dropped; this scope does not switch mixpanelEnable
        // on as the pause test does.
        Assert.Empty(AnalyticsManager.DataForMixPanel.Entries);
        string json = Preferences.GetString("DataForNextSession");
        // Fixes the saved layout, since a later run has to read this text back.
        Assert.StartsWith("{\"_entries\":[{\"_event\":\"GameSession_Total_Job\",\"_params\":[{\"AnalParam\":\"JobName\",\"Value\":\"Bakery\",\"ListValue\":[]}", json);
    }

    [Fact]
    public void The_previous_sessions_figures_are_sent_through_the_front_and_the_store_empties()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        AnalyticsManager.DataForNextSession.Add("Session_Summary", "Time", 180, null);
        AnalyticsManager.DataForNextSession.Add("Dock_Opened", "Count", 2, null);

        AnalHelper.LogDataFromPreviousSession();

        var sent = KezAnalyticsEventsCacher.CachedEvents;
        Assert.Equal(["Session_Summary", "Dock_Opened"], sent.Select(static e => e.EventName));
        // Time goes out as a number under TimeByValue, whereas a count goes out as text under its
        // own name.
        Assert.Equal(180f, sent[0].EventParameters!["TimeByValue"]);
        Assert.Equal("2", sent[1].EventParameters!["Count"]);
        Assert.Empty(AnalyticsManager.DataForNextSession.Entries);
        // The emptied store is saved as an empty string, not deleted; a missing key would have
        // returned "unset".
        Assert.Equal("", Preferences.GetString("DataForNextSession", "unset"));
    }

    [Fact]
    public void A_stored_future_figure_is_taken_out_and_an_unreadable_store_starts_empty()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        AnalHelper.AccumulteToLogLater(AnalEvent.Time_Total_Minigame_Difficulty, AnalParam.Time, CumulativeDataType.DataForTheFuture, 4.5f);
        // Returns the entry and takes it out of the store, so asking again gives null.
        var taken = AnalHelper.RemoveDataEntry(AnalEvent.Time_Total_Minigame_Difficulty);
        Assert.Equal("4.5", taken!.Params[0].Value);
        Assert.Null(AnalHelper.RemoveDataEntry(AnalEvent.Time_Total_Minigame_Difficulty));

        Preferences.SetString("DataForTheFuture", "{ not json");
        // Built after the broken text has been saved, so that this store is the one that meets it.
        // It logs an error and carries on empty instead of throwing.
        var store = new CumulativeData(CumulativeDataType.DataForTheFuture);
        Assert.Empty(store.Entries);
        Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("DataForTheFuture could not be read"));
    }

    [Fact]
    public void Stopwatches_run_on_across_restarts_and_a_second_stop_gives_nothing()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime);
        scope.Engine.Step(30, 0.1);
        // Starting a running stopwatch does not reset it: 30 and 20 frames of 0.1 seconds give 5,
        // where a reset would give 2. The comparison to two decimals allows for rounding in the
        // frame times.
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime);
        scope.Engine.Step(20, 0.1);

        Assert.Equal(5f, AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime), 2);
        // The first stop removed the stopwatch, so this one returns 0 and logs an error instead of
        // throwing.
        Assert.Equal(0f, AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job, GenericAnalyticsParam.JobTime));
        Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("GameSession_Job with parameter JobTime was tried to be stopped but was never started or was already stopped before!"));
    }

    [Fact]
    public void Dock_openings_are_counted_for_the_next_session()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        var dock = new GameObject("Dock").AddComponent<AnalyticsSendDockEvent>();

        // Two shows and two hides give a count of 2, so hiding the menu adds nothing.
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        EngineObject.Destroy(dock.GameObject);
        // Destruction is given a frame to take effect before the last message, which must then go
        // uncounted.
        scope.Engine.Step();
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);

        Assert.Equal([("Dock_Opened", "Count=2")], Stored(AnalyticsManager.DataForNextSession));
        Assert.Empty(scope.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(0, true, "Tap", null)]
    [InlineData(1, true, "Feed", "Apple")]
    [InlineData(2, false, "Tap", null)]
    [InlineData(1, true, "Dialogue", null)]
    public void Mascot_taps_and_feeding_are_reported_by_name_and_unknown_ids_send_nothing(int actorId, bool sent, string kind, string? food)
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // The id is an index into this list: 0 is Bravik, 1 is Mobo, and 2 lies past the end, so
        // nothing is sent.
        AnalyticsActorBehavior.ActorNamesSource = static () => ["Bravik", "Mobo"];
        try
        {
            // Dialogue has to be tested first, because its row also has no food and would
            // otherwise count as a tap.
            if (kind == "Dialogue") AnalyticsManager.ActorBehavior.LogDialogue(actorId, "Cake", "star_icon", "RightAction");
            else if (food == null) AnalyticsManager.ActorBehavior.LogTap(actorId);
            else AnalyticsManager.ActorBehavior.LogFeed(actorId, food);

            // The module is not initialised here, so events stay in the cache, where they can be
            // read.
            var events = KezAnalyticsEventsCacher.CachedEvents;
            Assert.Equal(sent ? 1 : 0, events.Count);
            if (!sent) return;
            Assert.Equal("Actor_Behavior", events[0].EventName);
            Assert.Equal(actorId == 0 ? "Bravik" : "Mobo", events[0].EventParameters!["ActorName"]);
            Assert.Equal(kind, events[0].EventParameters!["ActorBehaviorType"]);
            string[] expected = kind switch
            {
                "Feed" => ["ActorName", "ActorBehaviorType", "ActorBehaviorFood"],
                "Dialogue" => ["ActorName", "ActorBehaviorType", "BubbleLeftAction", "BubbleRightAction", "BubbleClick"],
                _ => ["ActorName", "ActorBehaviorType"],
            };
            // Compares the leading keys in order; parameters added after them are let through.
            Assert.Equal(expected, events[0].EventParameters!.Keys.Take(expected.Length));
        }
        finally
        {
            // The source is static, so the names are taken away again for the tests that follow.
            AnalyticsActorBehavior.ActorNamesSource = static () => Array.Empty<string>();
        }
    }
}
