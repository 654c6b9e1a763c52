using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Analytics;

/// <summary>What the analytics leave behind on the main thread in steady play: an event sent, the minute's save.</summary>
[Collection("Engine")]
public sealed class AnalyticsGarbageTests
{
    private static readonly Dictionary<AnalParam, string> Guide = new()
    {
        [AnalParam.MinigameName] = "GameCookies",
        [AnalParam.LevelName] = "Cookies",
        [AnalParam.DifficultyLevel] = "2",
        [AnalParam.HintClickTime] = "3",
    };

    [Fact]
    public void An_event_sent_through_the_front_and_the_sink_makes_no_garbage_while_full_lines_are_not_logged()
    {
        using var scope = new AnalyticsTestScope();
        Assert.True(scope.DrainCache());
        scope.Engine.Step(10);
        KezLogger.SetLogLevel(KezLogLevel.Brief);
        for (int i = 0; i < 3; i++) AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, Guide, AnalyticsType.Sensor);
        int sent = scope.SentEvents.Count;

        long garbage = ThreadGarbage.Measure(static () => AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, Guide, AnalyticsType.Sensor));

        Assert.Equal(0, garbage);
        Assert.InRange(scope.SentEvents.Count, sent + 1, sent + 5);
        var properties = scope.LastSent("GameSession_Minigame_Guide")!;
        Assert.Equal(3f, (float)properties["HintClickTimeByValue"]!);
        Assert.Equal("False", (string?)properties["LoginStatus"]);
    }

    [Fact]
    public void The_play_reports_of_a_level_and_a_mascot_tap_make_no_garbage_while_full_lines_are_not_logged()
    {
        using var scope = new AnalyticsTestScope();
        AnalyticsActorBehavior.ActorNamesSource = static () => ["Bravik", "Mobo"];
        try
        {
            Assert.True(scope.DrainCache());
            scope.Engine.Step(10);
            KezLogger.SetLogLevel(KezLogLevel.Brief);
            static void Play()
            {
                AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Minigame_Level, GenericAnalyticsParam.Time);
                AnalHelper.Log(AnalEvent.GameSession_Minigame_Start, AnalParam.MinigameName, "GameCookies", AnalyticsType.All);
                AnalHelper.Log("GameSession_Minigame_Level", "LevelName", "Cookies", AnalyticsType.Sensor);
                AnalyticsManager.ActorBehavior.LogTap(1);
                AnalyticsManager.ActorBehavior.LogFeed(0, "Apple");
                AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame_Level, GenericAnalyticsParam.Time);
            }
            for (int i = 0; i < 3; i++) Play();
            int sent = scope.SentEvents.Count;

            Assert.Equal(0, ThreadGarbage.Measure(Play));

            Assert.True(scope.SentEvents.Count >= sent + 4);
            Assert.Equal("Apple", (string?)scope.LastSent("Actor_Behavior")!["ActorBehaviorFood"]);
            Assert.Equal("Cookies", (string?)scope.LastSent("GameSession_Minigame_Level")!["LevelName"]);
        }
        finally
        {
            AnalyticsActorBehavior.ActorNamesSource = static () => Array.Empty<string>();
        }
    }

    [Fact]
    public void With_full_lines_logged_an_event_logged_again_as_before_makes_no_garbage()
    {
        using var scope = new AnalyticsTestScope();
        Assert.True(scope.DrainCache());
        scope.Engine.Step(10);
        for (int i = 0; i < 3; i++) AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, Guide, AnalyticsType.Sensor);
        int before = GuideLines(scope).Length;

        long garbage = ThreadGarbage.Measure(static () => AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, Guide, AnalyticsType.Sensor));

        // Its full line is logged each time, handed on as the string made for it the first time.
        var lines = GuideLines(scope);
        Assert.True(lines.Length > before);
        Assert.All(lines, l => Assert.Equal(lines[0], l));
        Assert.Equal(0, garbage);
    }

    private static string[] GuideLines(AnalyticsTestScope scope)
        => scope.Lines.Where(static l => l.Contains("Logging Event: GameSession_Minigame_Guide with parameters: ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_minutes_save_of_the_session_time_makes_only_its_new_figure_and_the_files_handle()
    {
        using var trims = new SharedPoolTrims();
        using var scope = new AnalyticsTestScope();
        _ = new KezBaseTask(AnalyticsManager.Initialize());
        // Past the first minute, whose save is the store's first write of this run.
        scope.Engine.Step(1210, 0.05);
        Assert.Contains("\"Value\":\"60\"", Preferences.GetString("DataForNextSession"));

        // Thirty frames around each of the next minutes, which falls in their middle; the fewest bytes of three, as a
        // collection set off elsewhere can put a block of this thread's on its count.
        long garbage = long.MaxValue;
        for (int minute = 2; minute <= 4; minute++)
        {
            scope.Engine.Step(1170, 0.05);
            Assert.Contains("\"Value\":\"" + (minute - 1) * 60 + "\"", Preferences.GetString("DataForNextSession"));
            trims.Restock();
            garbage = Math.Min(garbage, ThreadGarbage.Measure(() => scope.Engine.Step(30, 0.05), attempts: 1));
            Assert.Contains("\"Value\":\"" + minute * 60 + "\"", Preferences.GetString("DataForNextSession"));
        }

        Assert.Contains("\\u0022Value\\u0022:\\u0022240\\u0022", File.ReadAllText(Preferences.FilePath));
        // The figure's new text ("120") and the handle of the preference file's new version, some 120 bytes.
        Assert.InRange(garbage, 0, 256);
    }

    /// <summary>A full collection between two minutes lets the runtime drop what it had kept of a type's names.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_minutes_save_makes_no_more_when_other_files_are_saved_between_and_its_figure_gains_a_digit(bool fullCollectionBetween)
    {
        using var trims = new SharedPoolTrims();
        using var scope = new AnalyticsTestScope();
        _ = new KezBaseTask(AnalyticsManager.Initialize());
        scope.Engine.Step(1210, 0.05);
        Assert.Contains("\"Value\":\"60\"", Preferences.GetString("DataForNextSession"));
        string other = Path.Combine(DataPaths.PersistentDataPath, "progress.json");

        // In play a game saves its own files between two minutes; the second minute's figure is the first of three digits.
        long most = 0;
        for (int minute = 2; minute <= 4; minute++)
        {
            scope.Engine.Step(1170, 0.05);
            AtomicFile.WriteAllText(other, "{\"minute\":" + minute + "}");
            if (fullCollectionBetween)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
            }
            var paused = GC.GetTotalPauseDuration();
            // The save's text is escaped in a pooled buffer, which the pool may have given back since the last minute.
            trims.Restock();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scope.Engine.Step(30, 0.05);
            long garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            // A collection set off elsewhere can put a block of this thread's on its count.
            if (GC.GetTotalPauseDuration() == paused) most = Math.Max(most, garbage);
            Assert.Contains("\"Value\":\"" + minute * 60 + "\"", Preferences.GetString("DataForNextSession"));
        }

        Assert.Equal("{\"minute\":4}", File.ReadAllText(other));
        Assert.Contains("\\u0022Value\\u0022:\\u0022240\\u0022", File.ReadAllText(Preferences.FilePath));
        // The figure's new text and the handle of the preference file's new version.
        Assert.InRange(most, 0, 256);
    }
}
