/*
 * Starts the game headless at its menu, opens a bundled episode by taps, and watches its player
 * while something interrupts it or its time passes a mark. The tests first wait until the episode
 * really plays, then change focus, the play-time limit or the calendar task, and step frames with
 * short sleeps, because the decoder runs in real time. Focus, web transport and the managers are
 * static and outlive a host, so Dispose puts them back after each test.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>
/// A bundled episode opened from the menu by a tap and playing: it pauses while the window has lost its focus and
/// while the play-time popup is up, plays on after each, and checks a calendar day in once at nine tenths.
/// </summary>
[Collection("Engine")]
public sealed class EpisodePlaybackHoldTests : IDisposable
{
    /// <summary>
    /// Set as the current task and expected again as punchDetailId in the request body.
    /// </summary>
    private const int CalendarTask = 205;
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-episode-hold-").FullName);

    /// <summary>
    /// Runs after the test method has disposed its host, so the data folder is deleted once the
    /// game is done with it.
    /// </summary>
    public void Dispose()
    {
        Application.SetFocus(true);
        KezWebTransport.HandlerSetup = null;
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        KezBaseAccountProxyManager.ResetForTests();
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The caller owns the host and must dispose it. Whatever the game reads at its start, such as
    /// the settings file of the calendar test, has to be in place before this call.
    /// </summary>
    private EngineHost StartAtMenu(out VideoMenuRun run)
    {
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        run = new VideoMenuRun(host);
        run.WaitForMenu();
        return host;
    }

    /// <summary>
    /// Returns as soon as the episode's handler exists. The video may not be playing yet, so
    /// callers go on to wait for IsPlaying.
    /// </summary>
    private static TVArgsHandler TapFirstEpisode(EngineHost host, VideoMenuRun run)
    {
        var series = run.OpenSeries(run.OpenPage(GameMenuCategoryType.ChineseVideos), "Bravik's Garden");
        run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
        TVArgsHandler? handler = null;
        Assert.True(host.StepUntil(() => (handler = EngineObject.FindFirstObjectByType<TVArgsHandler>()) != null, 600), "no episode opened");
        return handler!;
    }

    // Frames with real time for the decoder, until the condition holds or the time is up.
    private static bool RealTimeUntil(EngineHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested before the clock, so one that already holds returns true without
        // stepping a frame. The sleep of 4 ms gives the decoder's own work time to advance between
        // frames.
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            host.Step(1);
            Thread.Sleep(4);
        }
        return true;
    }

    /// <summary>
    /// The game's player state and the media player beneath it can differ for a while, so both must
    /// say playing.
    /// </summary>
    private static bool IsPlaying(TVArgsHandler handler) => handler.VideoPlayer!.State == VideoPlayerState.Playing && handler.VideoPlayer.MediaPlayer!.IsPlaying;

    /// <summary>
    /// Allows up to 5 seconds for the pause to take hold, notes the time, and then requires that
    /// the video stays there for another second.
    /// </summary>
    private static void HoldsStill(EngineHost host, TVArgsHandler handler, string why)
    {
        Assert.True(RealTimeUntil(host, () => !handler.VideoPlayer!.MediaPlayer!.IsPlaying, 5), why + ": the episode did not pause");
        double at = handler.VideoPlayer!.GetCurrentVideoTimeInSeconds;
        // The condition is never true, so this simply runs frames for one second; the false it
        // returns carries no meaning.
        RealTimeUntil(host, static () => false, 1);
        Assert.False(handler.VideoPlayer.MediaPlayer!.IsPlaying, why + ": the episode played on");
        // The clock is the picture's on screen: it moves on by nothing, though it may settle on the picture shown
        // (a frame back at most) when the pause comes before the first pictures.
        Assert.InRange(handler.VideoPlayer.GetCurrentVideoTimeInSeconds, at - 1.0 / 30.0, at + 0.005);
    }

    [Fact]
    public void A_playing_episode_pauses_while_the_window_is_out_of_focus_and_plays_on_when_it_returns()
    {
        using var host = StartAtMenu(out var run);
        var handler = TapFirstEpisode(host, run);
        Assert.True(RealTimeUntil(host, () => IsPlaying(handler)), "the episode never played");

        Application.SetFocus(false);
        HoldsStill(host, handler, "focus lost");
        // HoldsStill looks at the media player alone, so the state the game keeps is checked here
        // as well.
        Assert.Equal(VideoPlayerState.Paused, handler.VideoPlayer!.State);

        Application.SetFocus(true);
        Assert.True(RealTimeUntil(host, () => IsPlaying(handler), 10), "the episode did not play on with focus back (state " + handler.VideoPlayer.State + ")");
        Application.Quit();
    }

    [Fact]
    public void A_playing_episode_holds_under_the_play_time_popup_and_plays_on_once_it_closes()
    {
        using var host = StartAtMenu(out var run);
        // The run starts at the menu, so the play-time count the splash would start is started here.
        NotificationHandler.EnsureCreated().Initialize();
        var handler = TapFirstEpisode(host, run);
        Assert.True(RealTimeUntil(host, () => IsPlaying(handler)), "the episode never played");

        var limit = LimitActivityManager.Instance;
        limit.LimitActivityTime = 1;
        // Puts the counted time past the limit directly instead of waiting for it, and the popup
        // then has to appear within 5 seconds.
        limit.CurrentTime = 61f;
        Assert.True(RealTimeUntil(host, () => limit.PauseGame, 5), "the play-time popup never showed");
        HoldsStill(host, handler, "play-time popup");

        // CurrentTime is still past the old limit, so the limit is taken away before the popup is
        // hidden.
        limit.LimitActivityTime = 0;
        limit.Popup!.Hide();
        Assert.True(RealTimeUntil(host, () => IsPlaying(handler), 10), "the episode did not play on after the popup (state " + handler.VideoPlayer!.State + ")");
        Application.Quit();
    }

    [Fact]
    public void An_episode_of_a_calendar_day_checks_the_day_in_once_past_nine_tenths()
    {
        // Declared before the host, so it is disposed after it and can answer requests for as long
        // as the game runs.
        using var backend = new FakeBackend();
        Directory.CreateDirectory(Path.Combine(_dir, "Settings"));
        File.WriteAllText(Path.Combine(_dir, "Settings", CalendarActivityHosts.FileName), "{\"China\": [\"" + backend.BaseUrl + "\"]}");
        backend.Map(CalendarActivityServerConnect.PunchAPI, 200, "{\"code\":0,\"data\":205}");
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        // Both are reset after the hosts file and the transport are set up and before the game
        // starts, so nothing held from an earlier test is used.
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        using var host = StartAtMenu(out var run);
        KezBaseAccountProxyManager.Instance.UseProxy(new FakeAccountProxy(new List<string>()) { LoggedIn = true });
        // Counts anew on every call, so the waits below see a check-in as soon as the backend has
        // recorded it.
        int Punches() => backend.Requests.Count(static r => r.Path == CalendarActivityServerConnect.PunchAPI);

        var handler = TapFirstEpisode(host, run);
        // The calendar's day button starts its episode this way.
        CalendarActivityRuntimeHelper.IsPlayFromActivity = true;
        CalendarActivityRuntimeHelper.CurrentTaskId = CalendarTask;
        Assert.True(RealTimeUntil(host, () => IsPlaying(handler)), "the episode never played");
        var player = handler.VideoPlayer!;
        double length = player.GetFullVideoLengthInSeconds;
        // For a clip of 100 seconds this waits until past 80, where no check-in may have arrived
        // yet; the one expected comes from 90 on.
        Assert.True(RealTimeUntil(host, () => player.GetCurrentVideoTimeInSeconds > length * 0.8), "the episode never got to eight tenths");
        Assert.Equal(0, Punches());

        // Stops at the end of the episode too, so a check-in that never comes fails at the count
        // below and not by running out of time.
        Assert.True(RealTimeUntil(host, () => Punches() > 0 || player.State == VideoPlayerState.Finished), "the episode never got past nine tenths");
        Assert.True(player.GetCurrentVideoTimeInSeconds >= length * 0.9 || player.State == VideoPlayerState.Finished);
        // The frames on to the end check nothing in again.
        RealTimeUntil(host, () => player.GetCurrentVideoTimeInSeconds > length * 0.97 || player.State == VideoPlayerState.Finished, 5);
        // Still one after running on towards the end, so passing the mark checks in once and not
        // on each later frame.
        Assert.Equal(1, Punches());
        Assert.Equal("{\"punchDetailId\":205,\"completeType\":1,\"kid\":0}", backend.Requests.First(static r => r.Path == CalendarActivityServerConnect.PunchAPI).Body);
        Application.Quit();
    }
}
