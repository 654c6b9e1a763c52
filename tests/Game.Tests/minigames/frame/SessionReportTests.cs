/*
 * Reads analytics events back out of the scene's log lines and checks them against the times the
 * stub levels wrote to LevelEventJournal. A test launches a game from the menu, plays or leaves
 * it, and waits for the journal or the menu to show that the step is over. Only then does it parse
 * the events, because the expected times are differences between journal entries. Times are
 * compared within ranges, since the clock moves on in frames.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>What the analytics sink receives about a session: its levels, its end or abort, and time per difficulty.</summary>
public sealed class SessionReportTests
{
    private const string Marker = "Adding Event To Cache: ";

    private static List<JsonObject> Events(FrameScene scene, string name)
    {
        // The text after the name keeps a longer event name that begins the same way from
        // matching.
        string prefix = Marker + name + " with parameters ";
        // The rest of the line after the prefix is taken as one JSON object; a line that does not
        // parse throws and fails the test instead of being dropped.
        return scene.Lines.Where(l => l.Contains(prefix)).Select(l => JsonNode.Parse(l[(l.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..])!.AsObject()).ToList();
    }

    // The front sends times and shares as numbers under "…ByValue" names.
    private static double Seconds(JsonObject e) => (double)e["TimeByValue"]!;

    private static double At(string name, int nth) => LevelEventJournal.Entries.Where(e => e.StartsWith(name + " @", StringComparison.Ordinal))
        .Select(e => double.Parse(e[(e.IndexOf('@') + 1)..], CultureInfo.InvariantCulture)).ElementAt(nth);

    private static void PlayLevelFor(FrameScene scene, double seconds)
    {
        // A level is open while "start" has been noted more often than "goal reached". After one
        // finished level the counts are 1 and 1, so this waits for the second start; without it
        // the score could go to the level just won.
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
        scene.StepSeconds(seconds);
        LevelGoalTracker.Instance!.IncreaseScore();
    }

    [Fact]
    public void A_finished_session_reports_each_level_and_the_whole_session_with_their_times_and_keeps_the_session_figures()
    {
        using var scene = new FrameScene();
        // Taken before the tap, so it gives the longest time the session can have lasted.
        double tappedAt = BravikWorld.Engine.Time.TimeSinceStart;
        scene.LaunchFromMenu(MinigameType.GameMemory);
        PlayLevelFor(scene, 1.5);
        PlayLevelFor(scene, 0.5);
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Contains("finished")));

        var levels = Events(scene, "GameSession_Minigame_Level");
        Assert.Equal(2, levels.Count);
        // A level's time is measured from its "reset" to its "end", not from its "start".
        for (int i = 0; i < 2; i++) Assert.InRange(Seconds(levels[i]), At("end", i) - At("reset", i) - 0.05, At("end", i) - At("reset", i) + 0.05);
        Assert.All(levels, e => Assert.Equal("StubGenerator", (string?)e["LevelName"]));
        var completed = Assert.Single(Events(scene, "GameSession_Minigame_Completed"));
        Assert.Equal("GameMemory", (string?)completed["MinigameName"]);
        // The session's clock runs from the build, which starts after the tap and makes the first level (its
        // pictures and templates are loaded over frames under the loader's cover in between).
        Assert.InRange(Seconds(completed), At("finished", 0) - At("reset", 0) - 0.05, At("finished", 0) - tappedAt + 0.05);

        var total = AnalyticsManager.DataForNextSession.Entries.Single(e => e.Event == nameof(AnalEvent.GameSession_Total_Minigame));
        Assert.Equal("1", total.Params.Single(p => p.AnalParam == nameof(AnalParam.Count)).Value);
        var summary = AnalyticsManager.DataForNextSession.Entries.Single(e => e.Event == nameof(AnalEvent.Session_Summary));
        Assert.Equal("1", summary.Params.Single(p => p.AnalParam == nameof(AnalParam.MinigameCount)).Value);
        // The kept figure is text, so it is parsed with the invariant culture and allowed a small
        // rounding difference from the reported time.
        Assert.InRange(double.Parse(summary.Params.Single(p => p.AnalParam == nameof(AnalParam.MinigameTime)).Value, CultureInfo.InvariantCulture), Seconds(completed) - 0.01, Seconds(completed) + 0.01);
        Assert.DoesNotContain(scene.Lines, l => l.Contains("was tried to be stopped but was never started"));
    }

    [Fact]
    public void Leaving_mid_level_reports_the_abort_with_the_time_so_far_the_level_and_the_share_played()
    {
        using var scene = new FrameScene();
        double tappedAt = BravikWorld.Engine.Time.TimeSinceStart;
        scene.LaunchFromMenu(MinigameType.GameMemory);
        PlayLevelFor(scene, 0.3);
        // The second start shows that one of the two levels is done, which fixes the share
        // expected below at 1 / 2 = 0.5.
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") == 2));
        scene.StepSeconds(1);
        double leftAt = BravikWorld.Engine.Time.TimeSinceStart;

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        Assert.True(scene.StepUntil(() => scene.InMenu));

        var aborted = Assert.Single(Events(scene, "GameSession_Minigame_Aborted"));
        Assert.Equal("StubGenerator", (string?)aborted["LevelName"]);
        Assert.Equal(0.5, (double)aborted["PercentageByValue"]!);
        Assert.Equal("0", (string?)aborted["Count"]);
        Assert.InRange(Seconds(aborted), leftAt - At("reset", 0) - 0.1, leftAt - tappedAt + 0.05);
        Assert.Empty(Events(scene, "GameSession_Minigame_Completed"));
        Assert.DoesNotContain(scene.Lines, l => l.Contains("was tried to be stopped but was never started"));
    }

    /// <summary>
    /// Each row holds the kept value, the seconds it should count for, and whether an error line is
    /// expected. The value is an object because the second row keeps text: it counts as 0 seconds
    /// and is logged, while the time just played is still reported.
    /// </summary>
    public static IEnumerable<object[]> KeptTimes => new[]
    {
        new object[] { 12.5f, 12.5, false },
        new object[] { "unreadable", 0.0, true },
    };

    [Theory]
    [MemberData(nameof(KeptTimes))]
    public void Moving_up_a_difficulty_reports_the_time_played_at_it_with_what_was_kept_before(object kept, double keptSeconds, bool errorLine)
    {
        using var scene = new FrameScene();
        // Stored before the launch, to stand for time played at this difficulty in an earlier
        // session.
        AnalHelper.AccumulteToLogLater(AnalEvent.Time_Total_Minigame_Difficulty, AnalParam.Time, CumulativeDataType.DataForTheFuture, kept);
        // Eight skill points and the one correct action below are enough for the game to move up
        // when its level ends.
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["GameMemory"] = 8;
        scene.LaunchFromMenu(MinigameType.GameMemory);
        // Relies on the first level having started by the time LaunchFromMenu returns, as At
        // throws when there is no entry.
        double startedAt = At("start", 0);
        MinigameController.Instance!.PlayerSkillPointsToAdd!.OnCorrectAction();
        PlayLevelFor(scene, 2);
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") == 2));

        var report = Assert.Single(Events(scene, "Time_Total_Minigame_Difficulty"));
        Assert.Equal("1", (string?)report["DifficultyLevel"]);
        double played = At("reset", 1) - startedAt;
        // With 12.5 kept and 2 seconds played, the report must lie between about 13.9 and 14.55,
        // so the kept time is added and not replaced.
        Assert.InRange(Seconds(report), keptSeconds + played - 0.6, keptSeconds + played + 0.05);
        Assert.Equal(errorLine, scene.Lines.Any(l => l.Contains("There is an ERROR on the value of our Analytics data... Please check why!")));
        // Reporting uses up the kept entry; if it stayed, the next report would count the same
        // seconds again.
        Assert.Null(AnalHelper.RemoveDataEntry(AnalEvent.Time_Total_Minigame_Difficulty));
    }
}
