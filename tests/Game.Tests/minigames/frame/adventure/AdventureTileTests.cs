/*
 * Checks the adventure tile against saves that are open, resting or locked past the last step. A
 * test builds an AdventureScene, may write finish and unlock times into the shared save, then
 * creates the tile, which shows that state at once. Two clocks move separately: WallClock, set by
 * the tests, decides how much rest is left, while scene.Frame steps the engine so that the tile
 * can tick. Taps go in through OnAutoClick.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame.Adventures;

public sealed class AdventureTileTests
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    private static AdventureData Saved => DataManager.Instance.CachedGameData.AdventureLockData;

    /// <summary>An adventure finished so long ago that <paramref name="left"/> of the rest remains.</summary>
    private static void FinishedWithRestLeft(TimeSpan left)
    {
        WallClock.Set(static () => Now);
        var now = WallClock.Now;
        // The two times lie 6 h 1 min apart, the length of a rest. With 5 h 30 min left, the
        // finish falls 31 min before now and the unlock 5 h 30 min after it. A negative left puts
        // the unlock in the past.
        Saved.LastFinishTime = now - (new TimeSpan(6, 1, 0) - left);
        Saved.NextUnlockTime = now + left;
        Saved.RewardDays.Add(Saved.LastFinishTime);
    }

    /// <summary>
    /// Hours are cut, not rounded: 330 min reads 5 h and 61 min reads 1 h. Below one hour the text
    /// changes to minutes.
    /// </summary>
    [Theory]
    [InlineData(5 * 60 + 30, "5 h", true)]
    [InlineData(45, "45 min", true)]
    [InlineData(61, "1 h", true)]
    public void A_resting_tile_shows_the_hours_or_the_minutes_left_under_its_cover(int minutesLeft, string text, bool covered)
    {
        using var scene = new AdventureScene();
        FinishedWithRestLeft(TimeSpan.FromMinutes(minutesLeft));
        var tile = scene.CreateTile();

        Assert.Equal(text, tile.CooldownText!.Text);
        Assert.True(tile.CooldownText.GameObject.ActiveSelf);
        Assert.Equal(covered, tile.LockCoverObj!.ActiveSelf);
        Assert.True(tile.IsCountingDown);
        Assert.False(tile.IsBouncing);
        Assert.Equal(Vector3.One, tile.BounceTrans.LocalScale);
    }

    [Fact]
    public void A_save_locked_past_the_last_step_after_its_unlock_time_rests_at_zero_without_counting_again()
    {
        using var scene = new AdventureScene();
        // The unlock lies a day back, so the time alone would open the tile; the step beyond
        // MAX_STEP is what keeps it locked. With no time left, the countdown must not start.
        FinishedWithRestLeft(TimeSpan.FromDays(-1));
        Saved.CurrentStep = AdventureData.MAX_STEP + 1;
        Assert.True(AdventureDatabase.IsLockAdventure);

        var tile = scene.CreateTile();
        scene.Frame.StepSeconds(2.5);

        Assert.True(tile.LockCoverObj!.ActiveSelf);
        Assert.Equal("0", tile.CooldownText!.Text);
        Assert.False(tile.IsCountingDown);
    }

    [Fact]
    public void The_countdown_ticks_every_second_and_under_a_minute_stops_shows_zero_and_opens_the_tile()
    {
        using var scene = new AdventureScene();
        FinishedWithRestLeft(TimeSpan.FromSeconds(125));
        var tile = scene.CreateTile();
        Assert.Equal("2 min", tile.CooldownText!.Text);

        // The lambda captures the variable, so each later assignment to clock moves the wall clock
        // without another Set.
        var clock = Now;
        WallClock.Set(() => clock);
        // Of the 125 s, 65 remain here, which reads 1 min, and 55 at the next jump, which counts
        // as over although the unlock time is not reached. Each engine step of 1.1 s lets one tick
        // of a second happen.
        clock = Now.AddSeconds(60);
        scene.Frame.StepSeconds(1.1);
        Assert.Equal("1 min", tile.CooldownText.Text);
        clock = Now.AddSeconds(70);
        scene.Frame.StepSeconds(1.1);

        Assert.Equal("0", tile.CooldownText.Text);
        Assert.False(tile.IsCountingDown);
        Assert.False(tile.IsLockAdventure);
        Assert.False(tile.LockCoverObj!.ActiveSelf);
        Assert.True(tile.IsBouncing);
    }

    [Fact]
    public void A_tap_on_a_resting_tile_only_runs_its_lock_reaction_and_the_first_tap_is_saved_once()
    {
        using var scene = new AdventureScene();
        FinishedWithRestLeft(TimeSpan.FromHours(2));
        var tile = scene.CreateTile();
        int lockTaps = 0;
        tile.OnClickLockButton.AddListener(() => lockTaps++);
        int saves = 0;
        // A request for the adventure would turn saves into -100, so the 0 checked below proves
        // that the resting tile sent none.
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoAvdenture, _ => saves = -100);

        var before = StampSaveFileAnHourBack();
        tile.OnAutoClick();
        Assert.True(Saved.FirstClickButton);
        Assert.NotEqual(before, File.GetLastWriteTimeUtc(DataManager.FilePath));
        // Stamped anew so that the second tap is judged alone: FirstClickButton is set by now, so
        // nothing may be written.
        before = StampSaveFileAnHourBack();
        tile.OnAutoClick();

        Assert.Equal(2, lockTaps);
        Assert.Equal(0, saves);
        Assert.Equal(before, File.GetLastWriteTimeUtc(DataManager.FilePath));
        scene.Frame.Step(10);
        Assert.Null(SceneManager.GetSceneByName(nameof(SceneID.Adventure)));
    }

    [Theory]
    [InlineData(BravikWorld.House.FestivalType.None, AdventureModeEnum.Normal)]
    [InlineData(BravikWorld.House.FestivalType.CNY, AdventureModeEnum.CNY)]
    [InlineData(BravikWorld.House.FestivalType.Christmas, AdventureModeEnum.CNY)]
    public void A_tap_on_an_open_tile_picks_the_festival_map_and_asks_the_page_for_the_adventure(BravikWorld.House.FestivalType festival, AdventureModeEnum mode)
    {
        using var scene = new AdventureScene();
        var tile = scene.CreateTile();
        MinigameEntry? asked = null;
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoAvdenture, e => asked = e);
        // The festival belongs to a shared instance, so the finally puts None back even when the
        // tap throws; otherwise it would leak into later tests.
        BravikWorld.House.FestivalManager.Instance.FestivalType = festival;
        try
        {
            tile.OnAutoClick();
        }
        finally
        {
            BravikWorld.House.FestivalManager.Instance.FestivalType = BravikWorld.House.FestivalType.None;
        }

        Assert.Equal(mode, AdventureDatabase.AdventureMode);
        Assert.NotNull(asked);
        Assert.False(tile.IsBouncing);
        Assert.True(AdventureDatabase.FirstClickButton);
    }

    /// <summary>
    /// Backdating makes a new write show up however soon it follows. The time is read back because
    /// a file system may store it less exactly than it was given.
    /// </summary>
    private static DateTime StampSaveFileAnHourBack()
    {
        DataManager.Instance.SaveData();
        var stamp = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(DataManager.FilePath, stamp);
        return File.GetLastWriteTimeUtc(DataManager.FilePath);
    }

    [Fact]
    public void An_open_tile_bounces_and_other_pages_stop_nothing_but_the_countdown()
    {
        using var scene = new AdventureScene();
        var tile = scene.CreateTile();
        Assert.False(tile.LockCoverObj!.ActiveSelf);
        Assert.False(tile.CooldownText!.GameObject.ActiveSelf);
        Assert.True(tile.IsBouncing);
        scene.Frame.StepSeconds(0.2);
        Assert.True(tile.BounceTrans.LocalScale.X > 1.01f);

        // The save changes after the tile was built. The switch to House leaves the tile uncovered
        // and not counting; the switch to Main makes it take up the rest.
        FinishedWithRestLeft(TimeSpan.FromHours(3));
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.House });
        Assert.False(tile.IsCountingDown);
        Assert.False(tile.LockCoverObj.ActiveSelf);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main });
        Assert.True(tile.IsCountingDown);
        Assert.Equal("3 h", tile.CooldownText.Text);
    }
}
