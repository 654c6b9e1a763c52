/*
 * Tests how played games turn into gifts: GenerateRewardBox draws a pending gift into
 * RewardSystem.lastRewardBox, BeatGame adds to the card and claims the gift when the card is full,
 * and ClaimLastRewardBox claims it directly. The later tests cover default and registration
 * rewards, which write into the same saved game data. RewardSystem and DataManager.Instance are
 * static, so a test opens a ShellTestState before touching them and disposes it at the end. The
 * state also captures the log lines that some tests compare.
 */
using BravikWorld.Chat;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.House.Reward;

public sealed class RewardSystemTests
{
    /// <summary>
    /// Collects what the reward check passes to its callback. The list is static and outlives a
    /// single test, so it must be cleared before use.
    /// </summary>
    private static readonly List<bool> Ends = new();

    [Fact]
    public void Three_won_sessions_fill_the_card_one_point_at_a_time_and_the_third_claims_the_gift()
    {
        using var state = new ShellTestState();
        var shown = new List<int>();

        for (int i = 0; i < 3; i++)
        {
            // The box is requested before every session. Requests made while a gift is unclaimed
            // still answer true, so the loop can repeat the same two calls while the card goes 1,
            // 2, 3.
            Assert.True(RewardSystem.GenerateRewardBox(MinigameType.GameMemory));
            shown.Add(RewardSystem.BeatGame(MinigameType.GameMemory));
        }

        Assert.Equal(new[] { 1, 2, 3 }, shown);
        Assert.Contains(state.Lines, l => l.Contains("2 more game(s) to get reward!"));
        Assert.Contains(state.Lines, l => l.Contains("1 more game(s) to get reward!"));
        var gift = RewardSystem.lastRewardBox!;
        Assert.True(gift.Rewarded);
        Assert.Equal(GameRewardPointType.ChineseNewYearMiniGame, gift.PointType);
        // The points are spent by the claim, leaving no ticket under MiniGame. The gift itself
        // carries ChineseNewYearMiniGame, so the type on a gift need not be the type its points
        // were collected under.
        Assert.Empty(DataManager.Instance.CachedGameData.FindGameRewardTicket(GameRewardPointType.MiniGame));
        Assert.Equal(gift.ContentID, DataManager.Instance.CachedGameData.RemainRewardData.LastRwardId);
        Assert.True(GlobalVariables.Get<bool>("hasGift"));
    }

    [Fact]
    public void A_pending_mini_game_gift_stays_until_it_is_claimed()
    {
        using var state = new ShellTestState();
        Assert.True(RewardSystem.GenerateRewardBox(MinigameType.GameMemory));
        var pending = RewardSystem.lastRewardBox;

        // Asks five times, and for a different mini game, yet the same object must remain. Drawing
        // again would replace a gift the child is still working towards.
        for (int i = 0; i < 5; i++) Assert.True(RewardSystem.GenerateRewardBox(MinigameType.GameShapes));

        Assert.Same(pending, RewardSystem.lastRewardBox);
    }

    [Fact]
    public void A_job_with_a_first_time_gift_claims_it_at_the_first_play_and_shows_a_full_card()
    {
        using var state = new ShellTestState();
        Assert.True(RewardSystem.GenerateRewardBox(MinigameType.JobBakery));

        // One play returns 3, the value of a full card, where an ordinary mini game would return
        // 1.
        Assert.Equal(3, RewardSystem.BeatGame(MinigameType.JobBakery));

        Assert.True(RewardSystem.lastRewardBox!.Rewarded);
        Assert.Contains(10002, DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs());
    }

    [Fact]
    public void A_claimed_unlockable_is_recorded_as_unlocked_and_is_not_drawn_again()
    {
        using var state = new ShellTestState();
        // With every mascot gift owned the garage's sequenced unlockable is the one left to draw.
        foreach (var entry in Database.Resource.GameRewardDatabase!.Database.SelectMany(l => l.Rewards).Where(e => e.Type == GameRewardType.ActorReward))
            DataManager.Instance.CachedGameData.Reward(entry);
        Assert.True(RewardSystem.GenerateRewardBox(MinigameType.JobGarage));
        var gift = RewardSystem.lastRewardBox!;
        Assert.Equal(GameRewardType.Unlockable, gift.Type);

        RewardSystem.ClaimLastRewardBox(GameRewardType.Unlockable);

        // A second DataManager reads the stored data afresh, which proves that the claim was saved
        // and does not live only in memory.
        var reloaded = new DataManager(DataStorageBuilder.GetDefaultDataStorage());
        reloaded.LoadData();
        Assert.Contains(gift.ContentID, reloaded.CachedGameData.GetUnlockedUnlockableIDs());
        Assert.True(GlobalVariables.Get<bool>("giftIsUnlockable"));
        // Drops the claimed box so that the next check reads a newly drawn one. The garage has two
        // unlockables to give in this state: the second draw must differ from the first, and after
        // its claim the third draw answers false.
        RewardSystem.lastRewardBox = null;
        Assert.True(RewardSystem.GenerateRewardBox(GameRewardPointType.JobGarage));
        Assert.NotEqual(gift.ContentID, RewardSystem.lastRewardBox!.ContentID);
        RewardSystem.ClaimLastRewardBox(GameRewardType.Unlockable);
        Assert.False(RewardSystem.GenerateRewardBox(GameRewardPointType.JobGarage));
    }

    [Fact]
    public void A_sequenced_list_gives_its_gifts_in_order_skipping_owned_ones()
    {
        using var state = new ShellTestState();
        // Owning 10008 beforehand makes the sequence pass over it, so 20011 is the first gift
        // left.
        DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Hat, 10008);

        Assert.True(RewardSystem.GenerateRewardBox(GameRewardPointType.DevNormalAdventure));

        Assert.Equal(20011, RewardSystem.lastRewardBox!.ContentID);
    }

    [Fact]
    public void With_every_gift_owned_the_check_calls_back_at_once_with_no_reward()
    {
        using var state = new ShellTestState();
        var database = Database.Resource.GameRewardDatabase!;
        foreach (var entry in database.Database.SelectMany(l => l.Rewards))
        {
            // Unlockables are marked as owned by their content id, while the other gifts go
            // through Reward. Both kinds must be covered, since a single gift left over could
            // still be drawn.
            if (entry.Type == GameRewardType.Unlockable) DataManager.Instance.CachedGameData.UnlockablesData.Add(entry.ContentID);
            else DataManager.Instance.CachedGameData.Reward(entry);
        }
        Ends.Clear();

        // The callback has already run when the call returns: Ends holds exactly one false
        // although no time has passed in between.
        Assert.False(RewardSystem.CheckRewardingPlayer(MinigameType.GameMemory, Ends.Add, null));

        Assert.Equal(new[] { false }, Ends);
        Assert.Contains(state.Lines, l => l.Contains("All gifts sent!"));
        Assert.Null(RewardSystem.lastRewardBox);
    }

    [Fact]
    public void Content_without_a_playable_entry_gets_no_gift()
    {
        using var state = new ShellTestState();
        Ends.Clear();

        // Gifts are still available in this fresh state, so the refusal comes from the content
        // type and not from an empty pool.
        Assert.False(RewardSystem.CheckRewardingPlayer(MinigameType.MoboTimeTv, Ends.Add, null));

        Assert.Equal(new[] { false }, Ends);
    }

    [Fact]
    public void Default_rewards_seed_new_mascots_and_add_only_new_default_furniture_to_existing_ones()
    {
        using var state = new ShellTestState();
        // Removes the default flags that the database came with, so only the entries flagged below
        // can be granted.
        RewardFixtures.WithoutDefaultRewards();
        var rewards = Database.Resource.RewardDatabase!;
        rewards.Database[0].HatsEntries[0].UnlockedByDefault = true;
        var record = DataManager.Instance.CachedGameData;
        DefaultRewardsHelper.TrySetupDefaultRewards();
        Assert.Equal(new[] { RewardDatas.NULL_REWARD_ID, 10001 }, record.Rewards[0].RewardIDs[RewardType.Hat]);

        // The mascot already has a record by now. Of the two new defaults only the furniture piece
        // 10004 is added; the second hat is left out, because hats are seeded only when the record
        // is created.
        rewards.Database[0].HatsEntries[1].UnlockedByDefault = true;
        rewards.Database[0].FurnitureEntries[0].UnlockedByDefault = true;
        DefaultRewardsHelper.SetupDefaultActorRewards();

        Assert.Equal(new[] { RewardDatas.NULL_REWARD_ID, 10001 }, record.Rewards[0].RewardIDs[RewardType.Hat]);
        Assert.Equal(new[] { RewardDatas.NULL_REWARD_ID, 10004 }, record.Rewards[0].RewardIDs[RewardType.Furniture]);
        Assert.Equal(2, record.Rewards.Length);
    }

    [Fact]
    public void The_registration_gifts_wait_for_the_default_rewards_then_are_granted_once()
    {
        using var state = new ShellTestState();
        // The default rewards do not exist yet, so this call grants nothing and only leaves the
        // pending mark that the later call settles.
        RewardOnRegisterAccount.GrantReward();
        Assert.True(RewardOnRegisterAccount.AccountRewardPending);
        Assert.DoesNotContain(10007, DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs());

        DefaultRewardsHelper.TrySetupDefaultRewards();
        // The first of these two calls grants the gifts and clears the pending mark. The second
        // finds them granted and only logs, which is why 10007 appears exactly once.
        RewardOnRegisterAccount.GrantReward();
        RewardOnRegisterAccount.GrantReward();

        Assert.False(RewardOnRegisterAccount.AccountRewardPending);
        Assert.Single(DataManager.Instance.CachedGameData.GetUnlockedActorRewardIDs(), 10007);
        Assert.Contains(state.Lines, l => l.Contains("The reward for registered account was already granted!"));
        Assert.Equal(GameRewardPointType.RegisteredAccount, RewardSystem.LastRewardsGroup!.GameRewardPointType);
    }

    [Fact]
    public void A_point_type_whose_list_holds_no_gifts_draws_from_the_fallback_lists()
    {
        using var state = new ShellTestState();
        // Gathers the gifts of the lists flagged as fallback before the draw, to check afterwards
        // that the gift came from one of them.
        var fallback = Database.Resource.GameRewardDatabase!.Database.Where(l => l.Failback).SelectMany(l => l.Rewards).ToList();

        Assert.True(RewardSystem.GenerateRewardBox(MinigameType.GameTangram));

        Assert.Contains(RewardSystem.lastRewardBox, fallback);
        // The gift reports the type that was asked for, even though it was found in a fallback
        // list.
        Assert.Equal(GameRewardPointType.GameTangram, RewardSystem.lastRewardBox!.PointType);
    }
}
