/*
 * Checks LimitActivityManager piece by piece on a small test engine: when a day's count restarts,
 * when the limit is passed, what stops the counting and what the popup and settings page do. Each
 * test prepares the stored preferences first and then touches Instance, because the manager takes
 * its day and count from them as it is created. Time moves only by stepping the engine, so counts
 * can be worked out from frames. The constructor and Dispose both destroy the singleton to keep
 * tests apart.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The day's count, the limit's edge and the slider's steps, frame by frame on the virtual clock.</summary>
[Collection("Engine")]
public sealed class PlayTimeLimitTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine already stands when the
    /// old manager is destroyed.
    /// </summary>
    private readonly TestEngine _engine = new();

    // The manager lives for the process: one an App test before made must not answer for this engine's store.
    public PlayTimeLimitTests() => LimitActivityManager.DestroySingleton();

    public void Dispose()
    {
        LimitActivityManager.DestroySingleton();
        // The day test puts a fixed clock into this static; left there, it would decide the day
        // for later tests.
        LimitActivityManager.LocalNow = null!;
        AudioListener.Pause = false;
        _engine.Dispose();
    }

    /// <summary>
    /// The calendar date decides, not the hours gone by: 23:59 to 00:00 is a new day after one
    /// minute, while 07:00 to 23:59 is the same one. A missing or unreadable stamp counts as a new
    /// day. A stamp from tomorrow does not, so its 500 seconds stay.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-03-10 09:00", true, 0f)]
    [InlineData("202603100700", "2026-03-10 23:59", false, 500f)]
    [InlineData("202603092359", "2026-03-10 00:00", true, 0f)]
    [InlineData("202612311800", "2027-01-01 08:00", true, 0f)]
    [InlineData("not a date", "2026-03-10 09:00", true, 0f)]
    [InlineData("202603110800", "2026-03-10 09:00", false, 500f)]
    public void A_new_day_starts_the_count_from_nothing(string? stamp, string now, bool newDay, float count)
    {
        if (stamp != null) Preferences.SetString(LimitActivityManager.LimitActivityDateTimeKey, stamp);
        Preferences.SetFloat(LimitActivityManager.CurrentActivityTimeKey, 500f);
        var clock = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        LimitActivityManager.LocalNow = () => clock;

        // The first touch creates the manager, so stamp, count and clock all have to be in place
        // above.
        var limit = LimitActivityManager.Instance;

        Assert.Equal(newDay, limit.IsNewDay);
        Assert.Equal(count, limit.CurrentTime);
        // The reset must reach the store as well as the property, or the old 500 would return at
        // the next start.
        Assert.Equal(count, Preferences.GetFloat(LimitActivityManager.CurrentActivityTimeKey));
        if (newDay) Assert.Equal(clock.ToString("yyyyMMddHHmm", System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString(LimitActivityManager.LimitActivityDateTimeKey));
    }

    /// <summary>
    /// The comparison is strict: thirty minutes are 1800 seconds, at which play still goes on, and
    /// 1800.05 is past them. A limit of 0 means no limit, even after a million seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000_000f, false)]
    [InlineData(30, 1800f, false)]
    [InlineData(30, 1800.05f, true)]
    [InlineData(15, 10f, false)]
    public void The_limit_holds_only_past_its_last_second(int minutes, float seconds, bool timedOut)
    {
        var limit = LimitActivityManager.Instance;
        limit.LimitActivityTime = minutes;
        limit.CurrentTime = seconds;
        Assert.Equal(timedOut, limit.CheckActivityTimeOut());
    }

    [Theory]
    [InlineData(true, false, 60, 1f)]
    [InlineData(false, false, 60, 0f)]
    [InlineData(true, true, 60, 0f)]
    public void Play_counts_only_while_content_runs_and_no_popup_holds_it(bool counting, bool paused, int frames, float seconds)
    {
        NotificationHandler.EnsureCreated().Initialize();
        var limit = LimitActivityManager.Instance;
        limit.CanAddActivityTime = counting;
        limit.PauseGame = paused;
        // Sixty frames of 1/60 second make one second of play. The tolerance of 0.05 allows three
        // frames either way.
        _engine.Step(frames, 1.0 / 60.0);
        Assert.InRange(limit.CurrentTime, seconds - 0.05f, seconds + 0.05f);
    }

    [Fact]
    public void A_menu_stops_the_count_and_the_next_game_goes_on_from_it()
    {
        NotificationHandler.EnsureCreated().Initialize();
        var limit = LimitActivityManager.Instance;
        limit.CanAddActivityTime = true;
        _engine.Step(120, 1.0 / 60.0);
        var menu = new GameObject("Menu Manager").AddComponent<BravikWorld.Menu.MenuManager>();
        menu.InitializeUI();
        // Read after InitializeUI, which is what stops the count; the next 120 frames must add
        // nothing.
        float atMenu = limit.CurrentTime;
        _engine.Step(120, 1.0 / 60.0);
        Assert.Equal(atMenu, limit.CurrentTime);
        // Without this check the equality above would also pass if the count had never run. The
        // first 120 frames give about 2 seconds.
        Assert.InRange(atMenu, 1.9f, 2.1f);
        EngineObject.DestroyImmediate(menu.GameObject);
    }

    [Fact]
    public void The_time_out_pauses_all_sound_and_the_video_players_once()
    {
        var states = new List<BravikWorld.Core.ActiveState>();
        Action<BravikWorld.Core.ActiveState> listener = states.Add;
        BravikWorld.Core.MessageCenter.Instance.AddEventListener(BravikWorld.Core.MessageID.Menu_Switch_Video_State, listener);
        try
        {
            NotificationHandler.EnsureCreated().Initialize();
            var limit = LimitActivityManager.Instance;
            limit.LimitActivityTime = 1;
            limit.CurrentTime = 59.9f;
            limit.CanAddActivityTime = true;
            // Thirty frames add up to half a second, taking 59.9 past the 60 seconds of a
            // one-minute limit.
            _engine.Step(30, 1.0 / 60.0);
            Assert.True(limit.PauseGame);
            Assert.NotNull(limit.Popup);
            Assert.True(AudioListener.Pause);
            // The count is still over the limit during these frames, yet no second Hide may be
            // sent.
            _engine.Step(30, 1.0 / 60.0);
            Assert.Equal(new[] { BravikWorld.Core.ActiveState.Hide }, states);

            // Set back before the popup is hidden, since a count still past the limit would time
            // out again.
            limit.CurrentTime = 0f;
            limit.Popup!.Hide();
            _engine.Step(2, 1.0 / 60.0);
            Assert.False(AudioListener.Pause);
            Assert.Equal(new[] { BravikWorld.Core.ActiveState.Hide, BravikWorld.Core.ActiveState.Show }, states);
        }
        finally
        {
            BravikWorld.Core.MessageCenter.Instance.RemoveEventListener(BravikWorld.Core.MessageID.Menu_Switch_Video_State, listener);
        }
    }

    /// <summary>
    /// The number shown is the limit plus the minutes already allowed today: 1 + 0 takes the
    /// singular, 1 + 1 gives 2 and 15 + 30 gives 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "You have played for 1 minute today.\nTime for a break!")]
    [InlineData(1, 1, "You have played for 2 minutes today.\nTime for a break!")]
    [InlineData(15, 30, "You have played for 45 minutes today.\nTime for a break!")]
    public void The_time_out_popup_counts_its_minutes_in_words_that_fit_the_number(int limitMinutes, int allowedBefore, string message)
    {
        BravikWorld.Shell.LocalizeStringManager.Initialize();
        Assert.True(_engine.Host.StepSettledUntil(static () => BravikWorld.Shell.LocalizeStringManager.IsLoaded));
        // The stamp has to be today's, because minutes allowed on an earlier day do not count
        // towards the message.
        Preferences.SetString(LimitActivityManager.LimitActivityDateTimeKey, DateTime.Now.ToString(LimitActivityManager.DateTimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        Preferences.SetInt(LimitActivityManager.SaveCostTimeKey, allowedBefore);
        var limit = LimitActivityManager.Instance;
        limit.IsNewDay = false;
        limit.LimitActivityTime = limitMinutes;
        limit.CurrentTime = limitMinutes * 60f + 1f;

        limit.ShowLimitActivityPopup();

        Assert.Equal(message, limit.Popup!.MessageText!.Text);
    }

    /// <summary>
    /// A position between steps takes the minutes of a step next to it: 0.55 still reads 45, and
    /// 0.9 reads 90, not the 120 at the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 45)]
    [InlineData(0.55f, 45)]
    [InlineData(1f, 120)]
    [InlineData(0.9f, 90)]
    public void A_slider_position_reads_as_the_minutes_of_the_step_beside_it(float position, int minutes)
    {
        var page = Resources.Load<Template>(LimitActivityManager.SettingPageTemplatePath)!.Instantiate().GetComponent<LimitActivitySettingPage>()!;
        Assert.Equal(minutes, page.MinutesAt(position));
    }

    [Fact]
    public void Closing_the_settings_untouched_with_no_stored_limit_keeps_the_default_and_restarts_the_count()
    {
        BravikWorld.Shell.LocalizeStringManager.Initialize();
        Assert.True(_engine.Host.StepSettledUntil(static () => BravikWorld.Shell.LocalizeStringManager.IsLoaded));
        var limit = LimitActivityManager.Instance;
        // A count other than zero, so that the restart checked at the end can be seen.
        limit.CurrentTime = 700f;
        limit.ShowLimitActivitySetting();
        var page = limit.SettingPage!;
        _engine.Step(2, 1.0 / 60.0);
        Assert.Equal("30 minutes", page.MinutesLabel!.Text);
        // The parent leaves by the back key.
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step(1, 1.0 / 60.0);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step(2, 1.0 / 60.0);
        // The fallback of -1 tells a stored 30 from a default that was only shown: closing the
        // page writes the limit even when nothing was moved.
        Assert.Equal(30, Preferences.GetInt(LimitActivityManager.LimitActivityTimeKey, -1));
        Assert.Equal(30, limit.LimitActivityTime);
        Assert.Equal(0f, limit.CurrentTime);
        Assert.Null(limit.SettingPage);
    }
}
