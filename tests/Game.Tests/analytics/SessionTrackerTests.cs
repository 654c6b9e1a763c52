/*
 * Plays pauses and resumptions against the analytics session tracker and checks the events sent
 * and the lines logged. Each engine test opens its own AnalyticsTestScope and drains the cache,
 * then sets the paused state and steps the engine before reading what was sent. Time moves by the
 * seconds handed to Step, so a session of a minute needs no real waiting.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class SessionTrackerTests
{
    private static void Pause(bool paused) => Application.SetPaused(paused);

    [Fact]
    public void The_first_pause_ends_a_session_of_the_whole_time_since_start_rounded_up()
    {
        using var scope = new AnalyticsTestScope();
        Assert.True(scope.DrainCache());
        double started = Time.RealtimeSinceStartupAsDouble;
        scope.Engine.Step(612, 0.1);
        // The 612 steps add up to about 61.2 s with some floating-point drift, and this step lands
        // the elapsed time at 61.1999 s. Rounding up gives the expected 62, where rounding to the
        // nearest second would give 61.
        scope.Engine.Step(1, 61.2 - (Time.RealtimeSinceStartupAsDouble - started) - 0.0001);

        Pause(true);
        scope.Engine.Step();

        Assert.Equal(["KezSessionPaused", "SessionEnd"], scope.SentEvents.TakeLast(2));
        Assert.Equal("{\"Duration\":62}", scope.LastSent("SessionEnd")!.ToJsonString());
        Assert.Contains(scope.Lines, static l => l.EndsWith("Session Ended. Uninterrupted play time: 62 seconds", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(29.5, false)]
    [InlineData(30, true)]
    [InlineData(45, true)]
    public void A_pause_soon_after_a_resumption_ends_no_session(double secondsAfterResume, bool ends)
    {
        using var scope = new AnalyticsTestScope();
        Assert.True(scope.DrainCache());
        Pause(true);
        scope.Engine.Step();
        Pause(false);
        scope.Engine.Step();
        double resumed = Time.RealtimeSinceStartupAsDouble;
        // The cast gives whole steps of 0.1 s, so 29.5 becomes 295 steps. The range below allows
        // for one step more or less of drift.
        scope.Engine.Step((int)(secondsAfterResume * 10), 0.1);
        Assert.InRange(Time.RealtimeSinceStartupAsDouble - resumed, secondsAfterResume - 0.11, secondsAfterResume + 0.01);
        // Counted before the second pause, so a session ended by the first one does not pass for a
        // new one.
        int before = scope.SentEvents.Count(static e => e == "SessionEnd");
        var tracker = scope.Module!.SessionTracker!;
        int shown = (int)MathF.Ceiling(Time.RealtimeSinceStartup - tracker.lastSessionTime);
        // The tracker's own start may lie slightly before the moment read here, and the ceiling
        // then jumps a second: 10.05 s shows as 11.
        Assert.InRange(shown, (int)Math.Ceiling(secondsAfterResume), (int)Math.Ceiling(secondsAfterResume) + 1);

        Pause(true);
        scope.Engine.Step();

        // When a session ends, SessionEnd follows the pause event, which is then second from last;
        // otherwise the pause event is last.
        Assert.Equal("KezSessionPaused", scope.SentEvents[^(ends ? 2 : 1)]);
        Assert.Equal(before + (ends ? 1 : 0), scope.SentEvents.Count(static e => e == "SessionEnd"));
        if (!ends) Assert.Contains(scope.Lines, l => l.EndsWith("too short (" + KezAnalyticsSessionTracker.GetDurationString(shown) + ")", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "0 second")]
    [InlineData(1, "1 second")]
    [InlineData(2, "2 seconds")]
    [InlineData(62, "62 seconds")]
    public void Durations_read_in_seconds(int seconds, string text) => Assert.Equal(text, KezAnalyticsSessionTracker.GetDurationString(seconds));

    [Fact]
    public void With_analytics_turned_off_by_the_user_there_is_no_tracker_and_none_of_its_events()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // The preference has to be stored before the module initialises, hence the scope created
        // without it.
        Preferences.SetInt(KezAnalyticsPrivacyController.AnalyticsEnabledKey, 0);
        scope.InitializeModule();
        Assert.True(scope.DrainCache());
        Pause(true);
        scope.Engine.Step();

        Assert.Null(scope.Module!.SessionTracker);
        Assert.Null(EngineObject.FindFirstObjectByType<KezAnalyticsSessionTracker>());
        Assert.DoesNotContain(scope.SentEvents, static e => e.StartsWith("KezApp", StringComparison.Ordinal) || e.StartsWith("KezSession", StringComparison.Ordinal));
    }
}
