/*
 * Checks the rules of the record's sections: the reward cycle, star pools, reward points, the
 * adventure lock, the reward queue, activity and the unlock lists. The reward cycle and star pool
 * tests work on bare RewardDatas and Session objects; the others take the record from
 * DataManager.Instance inside a ShellTestState. Where time matters, WallClock reads a local
 * variable that the test moves by hand. Tests about restarts load the file through a second
 * DataManager.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

public sealed class SaveSectionTests
{
    /// <summary>
    /// This id also sits in reward lists as an entry of its own, the step of the cycle where
    /// nothing is worn.
    /// </summary>
    private const int None = RewardDatas.NULL_REWARD_ID;

    [Fact]
    public void The_hat_cycle_shows_the_next_reward_and_wearing_it_moves_on()
    {
        var hats = new RewardDatas();
        hats.RewardIDs[RewardType.Hat] = new List<int> { None, 11, 12 };
        hats.CurrentEquippedIndex[RewardType.Hat] = 0;

        // Each pair is what is worn and what is offered next. From index 0 the list None, 11, 12
        // offers 11; wearing 12 wraps round and offers None; the third step is back at the first
        // pair.
        var seen = new List<(int Worn, int Shown)> { (hats.GetEquipped(RewardType.Hat), hats.GetDisplaying(RewardType.Hat)) };
        for (int i = 0; i < 3; i++)
        {
            hats.EquipDisplaying(RewardType.Hat);
            seen.Add((hats.GetEquipped(RewardType.Hat), hats.GetDisplaying(RewardType.Hat)));
        }

        Assert.Equal(new[] { (None, 11), (11, 12), (12, None), (None, 11) }, seen);
    }

    /// <summary>
    /// With one entry the next in the cycle would be the worn one itself, so None is offered.
    /// Equipping that removes the type's key from CurrentEquippedIndex instead of storing an index.
    /// </summary>
    [Fact]
    public void A_list_holding_only_the_worn_reward_shows_nothing_and_equipping_takes_it_off()
    {
        var clothes = new RewardDatas();
        clothes.RewardIDs[RewardType.Clothes] = new List<int> { 5 };
        clothes.CurrentEquippedIndex[RewardType.Clothes] = 0;

        Assert.Equal(None, clothes.GetDisplaying(RewardType.Clothes));
        clothes.EquipDisplaying(RewardType.Clothes);
        Assert.False(clothes.CurrentEquippedIndex.ContainsKey(RewardType.Clothes));
        Assert.Equal(None, clothes.GetEquipped(RewardType.Clothes));
    }

    [Fact]
    public void A_new_reward_goes_in_front_of_the_shown_one_and_an_owned_one_changes_nothing()
    {
        var hats = new RewardDatas();
        hats.RewardIDs[RewardType.Hat] = new List<int> { None, 11, 12 };
        hats.CurrentEquippedIndex[RewardType.Hat] = 0;
        // Now 11 is worn at index 1 and 12 is offered at index 2, which is where the new reward
        // has to go.
        hats.EquipDisplaying(RewardType.Hat);
        Assert.Equal(12, hats.GetDisplaying(RewardType.Hat));

        hats.Add(RewardType.Hat, 11);
        hats.Add(RewardType.Hat, 13);

        // Adding 11 again left the list alone; 13 took index 2 and pushed 12 back, so the newest
        // reward is offered first while 11 stays worn.
        Assert.Equal(new[] { None, 11, 13, 12 }, hats.RewardIDs[RewardType.Hat]);
        Assert.Equal(13, hats.GetDisplaying(RewardType.Hat));
        Assert.False(hats.SetDisplayedReward(RewardType.Hat, 99));
        Assert.True(hats.SetDisplayedReward(RewardType.Hat, 12));
        Assert.Equal(12, hats.GetDisplaying(RewardType.Hat));
    }

    /// <summary>
    /// Index 3 in a list of one must not throw. ForEachEquipped still reports the type, paired with
    /// None, so its callers have to expect that id.
    /// </summary>
    [Fact]
    public void Worn_rewards_past_the_end_of_their_list_read_as_none()
    {
        var rewards = new RewardDatas();
        rewards.RewardIDs[RewardType.Hat] = new List<int> { 4 };
        rewards.CurrentEquippedIndex[RewardType.Hat] = 3;
        var worn = new List<(RewardType, int)>();

        rewards.ForEachEquipped((type, id) => worn.Add((type, id)));

        Assert.Equal(None, rewards.GetEquipped(RewardType.Hat));
        Assert.Equal(new[] { (RewardType.Hat, None) }, worn);
    }

    /// <summary>
    /// A refill needs both conditions at once, so the test first meets the hours without the games,
    /// then the games without the hours, then both.
    /// </summary>
    [Fact]
    public void A_pool_of_three_stars_refills_only_after_six_more_games_and_the_hours_have_passed()
    {
        var now = new DateTime(2026, 1, 1, 10, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => now);
        try
        {
            var session = new Session();
            session.RegisterStarsLimitsInGame(new StarsLimits(), MinigameType.GameMemory, "7");
            session.RegisterGameInIsland(MinigameType.GameMemory, "7", "Main");
            // The first three finishes take the three stars. The fourth earns none but already
            // counts as the first game after the pool ran empty.
            var stars = Enumerable.Range(0, 4).Select(_ => session.OnGameFinished(MinigameType.GameMemory, "7")).ToList();
            Assert.Equal(new[] { true, true, true, false }, stars);
            Assert.False(session.HasIslandStarsToCollect("Main"));

            var emptied = now;
            // One finish from above and these four make five, one short of six, so even 25 hours
            // later the pool stays at 0. The games are of another type: any finished game counts
            // towards the refill.
            for (int i = 0; i < 4; i++) session.OnGameFinished(MinigameType.GameShapes, "1");
            now = emptied.AddHours(25);
            // The pool's key is the game type followed by the id it was registered with, here
            // GameMemory and 7.
            Assert.Equal(0, session.UpdateGamePoolStarsInfo("GameMemory7"));

            session.OnGameFinished(MinigameType.GameShapes, "1");
            // The sixth game is in, but exactly 24 hours is not yet enough; an hour later the pool
            // is back at 3.
            now = emptied.AddHours(24);
            Assert.Equal(0, session.UpdateGamePoolStarsInfo("GameMemory7"));
            now = emptied.AddHours(25);
            Assert.Equal(3, session.UpdateIslandStarsPoolInfo("Main"));
            Assert.True(session.HasIslandStarsToCollect("Main"));
            // An island nobody registered reads as 0 stars and does not throw.
            Assert.Equal(0, session.UpdateIslandStarsPoolInfo("Nowhere"));
        }
        finally
        {
            WallClock.Reset();
        }
    }

    [Fact]
    public void A_game_without_limits_earns_no_star_but_still_counts()
    {
        var session = new Session();
        Assert.False(session.OnGameFinished(MinigameType.GameMemory, "1"));
        Assert.Equal(1, session.GameCount);
        // Limits registered after a finished game start with a full pool: the earlier game does
        // not use up one of the 2 stars.
        session.RegisterStarsLimitsInGame(new StarsLimits(2, 1, 1), MinigameType.GameMemory, "1");
        Assert.Equal(2, session.GetGamePoolStars(MinigameType.GameMemory, "1"));
    }

    [Fact]
    public void Points_of_every_game_type_fold_into_the_mini_game_list()
    {
        using var state = new ShellTestState();
        var record = DataManager.Instance.CachedGameData;

        // BeatGame returns the size of the list the point went into. Tangram and Balance share
        // one, giving 1 then 2; JobBakery has its own and starts at 1; a game missing from the
        // database gives 0 and a log line.
        Assert.Equal(1, record.BeatGame(MinigameType.GameTangram));
        Assert.Equal(2, record.BeatGame(MinigameType.GameBalance));
        Assert.Equal(1, record.BeatGame(MinigameType.JobBakery));
        Assert.Equal(0, record.BeatGame(MinigameType.MoboTimeTv));

        Assert.Equal(new[] { MinigameType.GameTangram, MinigameType.GameBalance }, record.FindGameRewardTicket(GameRewardPointType.GameTangram));
        Assert.Contains(state.Lines, l => l.Contains("Get one point for GameWeights, now total is 2"));
        Assert.Contains(state.Lines, l => l.Contains("Cannot find MoboTimeTv in PlayableDatabase"));
        // Clearing by one game empties the whole shared list, Tangram's point included, and leaves
        // the bakery's list alone.
        record.ClearRewardPoints(MinigameType.GameBalance);
        Assert.Empty(record.FindGameRewardTicket(GameRewardPointType.MiniGame));
        Assert.Single(record.FindGameRewardTicket(GameRewardPointType.JobBakery));
    }

    [Fact]
    public void Finishing_the_adventure_locks_it_for_six_hours_and_records_one_day()
    {
        using var state = new ShellTestState();
        var now = new DateTime(2026, 2, 2, 8, 0, 0, DateTimeKind.Utc);
        WallClock.Set(() => now);
        var adventure = DataManager.Instance.CachedGameData.AdventureLockData;
        adventure.CurrentStep = 8;
        // Finishing is refused while the step is short of MAX_STEP.
        Assert.False(adventure.FinishAdventure());
        adventure.CurrentStep = AdventureData.MAX_STEP;
        adventure.AbortCount = 2;

        Assert.True(adventure.FinishAdventure());
        // A second finish on the same day succeeds too but adds no second reward day.
        Assert.True(adventure.FinishAdventure());

        Assert.Single(adventure.RewardDays);
        Assert.Equal(0, adventure.AbortCount);
        // NextUnlockTime lies a minute beyond the lock itself: it says 6 hours 1 minute, while
        // IsLock is already false at 6 hours and 1 second.
        Assert.Equal(now.ToLocalTime().AddHours(6).AddMinutes(1), adventure.NextUnlockTime);
        Assert.True(adventure.IsLock(DateTime.MinValue, DateTime.MinValue));
        now = now.AddHours(6).AddSeconds(1);
        Assert.False(adventure.IsLock(DateTime.MinValue, DateTime.MinValue));
        // A step past MAX_STEP locks the adventure whatever the time.
        adventure.CurrentStep = AdventureData.MAX_STEP + 1;
        Assert.True(adventure.IsLock(DateTime.MinValue, DateTime.MinValue));
    }

    [Fact]
    public void The_reward_queue_forgets_this_runs_entries_after_a_restart()
    {
        using var state = new ShellTestState();
        var queue = DataManager.Instance.CachedGameData.RemainRewardData;
        queue.AddRemainRewardId(3);
        queue.AddRemainRewardId(4);
        // RemainLastRewardCount stays 0 for entries added in this run; after loading it equals the
        // stored count, 2, which marks both as left over from before.
        Assert.Equal((2, 0, 4), (queue.RemainRewardCount, queue.RemainLastRewardCount, queue.LastRwardId));
        DataManager.Instance.SaveData();

        var reloaded = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        reloaded.LoadData();
        var after = reloaded.CachedGameData.RemainRewardData;
        Assert.Equal((2, 2), (after.RemainRewardCount, after.RemainLastRewardCount));
        after.RestData();
        Assert.Equal((0, -1), (after.RemainRewardCount, after.LastRwardId));
    }

    /// <summary>
    /// SaveData is not called here: the reload finds the values only because each of these methods
    /// saves by itself. The later install date is ignored.
    /// </summary>
    [Fact]
    public void Activity_keeps_the_first_install_date_and_saves_each_change()
    {
        using var state = new ShellTestState();
        var activity = DataManager.Instance.CachedGameData.UserActivityData;
        var first = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        activity.SetInstallDate(first);
        activity.SetInstallDate(first.AddDays(3));
        activity.AddPlayedGame("GameMemory");
        activity.AddPlayTime(30);

        var reloaded = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        reloaded.LoadData();
        Assert.Equal(first, reloaded.CachedGameData.UserActivityData.InstallDate.ToUniversalTime());
        Assert.Equal(new[] { "GameMemory" }, reloaded.CachedGameData.UserActivityData.PlayedGameName);
        Assert.Equal(30f, reloaded.CachedGameData.UserActivityData.PlayedTime);
    }

    [Fact]
    public void Seen_games_unlockables_and_play_counts_keep_newest_first_without_repeats()
    {
        using var state = new ShellTestState();
        // Gives the entry a known ID before AddUnlockable looks it up.
        Database.Resource.UnlockableDatabase!.FindByContentType(MinigameType.JobDoctor)!.ID = 40;
        var record = DataManager.Instance.CachedGameData;

        record.GameIsNewData.NewToOldGame(MinigameType.GameMemory);
        record.GameIsNewData.NewToOldGame(MinigameType.GameShapes);
        record.GameIsNewData.NewToOldGame(MinigameType.GameMemory);
        // 1 goes in, 2 goes in front of it, and the repeated 1 is skipped without moving, leaving
        // 2, 1; the doctor's 40 then lands in front.
        record.UnlockablesData.Add(new[] { 1, 2, 1 });
        record.AddUnlockable(MinigameType.JobDoctor);
        record.AddUnlockable(MinigameType.MoboTimeTv);
        record.GamesPlayedCounter.IncreaseMinigamePlayedCount(MinigameType.GameMemory);
        record.GamesPlayedCounter.IncreaseMinigamePlayedCount(MinigameType.GameMemory);

        Assert.Equal(new[] { (int)MinigameType.GameShapes, (int)MinigameType.GameMemory }, record.GameIsNewData.OldGameIDs);
        Assert.Equal(new[] { 40, 2, 1 }, record.GetUnlockedUnlockableIDs());
        Assert.Equal(0, record.FindUnlockableIndex(40));
        Assert.Contains(state.Lines, l => l.Contains("MoboTimeTv not in Unlockable database"));
        Assert.Equal(2, record.GamesPlayedCounter.GetPlayedCount(MinigameType.GameMemory));
        Assert.Equal(0, record.GamesPlayedCounter.GetPlayedCount(MinigameType.GameShapes));
    }

    [Fact]
    public void Mascots_get_their_default_rewards_once_and_rewards_reach_the_right_mascot()
    {
        using var state = new ShellTestState();
        // Without the default rewards the lists hold only what this test gives.
        BravikWorld.Tests.House.RewardFixtures.WithoutDefaultRewards();
        BravikWorld.Tests.House.RewardFixtures.AddReward(1, RewardType.Hat, 21);
        var record = DataManager.Instance.CachedGameData;

        // Only the first entry can be given: 99 is not a known reward, and 21 is not an
        // unlockable. Each of the other two logs a refusal, hence the count of 2 below.
        record.Reward(new GameRewardEntry { Type = GameRewardType.ActorReward, ContentID = 21 });
        record.Reward(new GameRewardEntry { Type = GameRewardType.ActorReward, ContentID = 99 });
        record.Reward(new GameRewardEntry { Type = GameRewardType.Unlockable, ContentID = 21 });

        Assert.Equal(new[] { "Bravik", "Mobo" }, record.Rewards.Select(r => r.ActorName));
        // Reward 21 was registered for actor 1, so it lands with Mobo. A new list starts with None
        // so the hat can be taken off, and GetUnlockedActorRewardIDs leaves that entry out.
        Assert.Equal(new[] { None, 21 }, record.Rewards[1].RewardIDs[RewardType.Hat]);
        Assert.Equal(new[] { 21 }, record.GetUnlockedActorRewardIDs());
        Assert.Equal(2, state.Lines.Count(l => l.Contains("Cannot Reward player")));
    }
}
