/*
 * Tests the store of earned rewards against the text it keeps in the preferences. A reward is
 * written as type number, comma, config index and a closing bar; a second key holds those still
 * counted as new. Each test opens an IceCreamTestWorld first, and those that check loading call
 * Restart so that the next Instance reads the text again.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream;

[Collection("IceCream")]
public sealed class Wexa2RewardSaveDataTests
{
    /// <summary>A new store object reads the preference store again, as on the next start.</summary>
    private static void Restart() => Wexa2RewardSaveData.DestroySingleton();

    [Fact]
    public void A_damaged_stored_text_keeps_every_reward_it_can_read_and_duplicates_stay_while_new_ones_are_refused()
    {
        using var world = new IceCreamTestWorld();
        // The unreadable entry is dropped and the repeated one stays, so three of the four load.
        Preferences.SetString(Wexa2RewardSaveData.ICECREAM_REWARD_SAVE_KEY, "1,2|bad|1,2|0,7");
        Preferences.Save();
        Restart();

        var store = Wexa2RewardSaveData.Instance;
        Assert.Equal(new[] { "1,2", "1,2", "0,7" }, store.Rewards.Select(static r => r.ToString()));
        // Ingredient 2 and Cone 7 are the stored "1,2" and "0,7", so neither call may add an entry
        // or mark one as new.
        store.AddReward(new IceCreamReward(IceCreamRewardType.Ingredient, 2));
        store.UnlockReward(IceCreamRewardType.Cone, 7);
        Assert.Equal(3, store.Rewards.Count);
        Assert.Empty(store.NewRewards);
    }

    [Fact]
    public void Earned_items_are_stored_with_closing_separators_and_survive_a_restart()
    {
        using var world = new IceCreamTestWorld();
        var store = Wexa2RewardSaveData.Instance;
        store.AddRewardList(new[] { new IceCreamReward(IceCreamRewardType.Cone, 0), new IceCreamReward(IceCreamRewardType.Cone, 3) });
        store.UnlockReward(IceCreamRewardType.Garnish, 12);

        Restart();
        // The last entry has its bar too. The text in the test above ends without one, so loading
        // has to accept both forms.
        Assert.Equal("0,0|0,3|3,12|", Preferences.GetString(Wexa2RewardSaveData.ICECREAM_REWARD_SAVE_KEY));
        Assert.True(Wexa2RewardSaveData.Instance.IsRewardUnlocked(IceCreamRewardType.Garnish, 12));
        Assert.False(Wexa2RewardSaveData.Instance.IsRewardUnlocked(IceCreamRewardType.Cone, 12));
    }

    [Fact]
    public void An_item_earned_once_is_new_until_its_catalogue_pops_it()
    {
        using var world = new IceCreamTestWorld();
        var store = Wexa2RewardSaveData.Instance;
        store.UnlockReward(IceCreamRewardType.Garnish, 4);
        Assert.Equal("3,4|", Preferences.GetString(Wexa2RewardSaveData.ICECREAM_NEWREWARD_SAVE_KEY));

        // Asking for another type gives null and must leave the new garnish in place for the next
        // call.
        Assert.Null(store.PopNewRewardDataByData(IceCreamRewardType.Cone));
        Assert.Equal(4, store.PopNewRewardDataByData(IceCreamRewardType.Garnish)!.ConfigIndex);
        Restart();
        Assert.Equal("", Preferences.GetString(Wexa2RewardSaveData.ICECREAM_NEWREWARD_SAVE_KEY));
        Assert.Null(Wexa2RewardSaveData.Instance.PopNewRewardDataByData(IceCreamRewardType.Garnish));
        // Popping ends only the new mark; the garnish itself stays unlocked after the restart.
        Assert.True(Wexa2RewardSaveData.Instance.IsRewardUnlocked(IceCreamRewardType.Garnish, 4));
    }
}
