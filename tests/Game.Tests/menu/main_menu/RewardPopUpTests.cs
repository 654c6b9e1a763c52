/*
 * Exercises the queue of waiting rewards behind the reward popup, without loading a menu scene.
 * RemainRewardData in the cached game data holds the ids. Show picks a box and takes a key on the
 * input gate; a Hide hands out one reward, sends a count over MessageCenter and keeps the popup
 * up, or, after the last reward, clears the block and frees the key. The constructor sets up the
 * gate and the listener before a test makes its popup, and Dispose removes the listener again.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class RewardPopUpTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<int> _shown = new();
    /// <summary>
    /// Its HeldKeys show whether the popup is blocking input at the moment.
    /// </summary>
    private readonly ZunInputManager _gate;

    public RewardPopUpTests()
    {
        MessageCenter.Instance.AddEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShown);
        _gate = new GameObject("Gate").AddComponent<ZunInputManager>();
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShown);
        _engine.Dispose();
    }

    private void OnShown(int count) => _shown.Add(count);

    /// <summary>
    /// Builds a popup with bare objects for its art. The boxes and the block are assigned before
    /// Initialize so that it finds them set.
    /// </summary>
    private static RewardPopUp Popup()
    {
        var go = new GameObject("Reward PopUp");
        var popup = go.AddComponent<RewardPopUp>();
        popup.TreasureBox = new GameObject("Treasure");
        popup.GiftBox = new GameObject("Gift");
        popup.Block = new GameObject("Block");
        popup.Initialize();
        return popup;
    }

    [Fact]
    public void Rewards_from_this_run_and_earlier_ones_are_handed_out_in_turn_removed_and_saved()
    {
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData;
        // Two ways in: 7 goes straight into the stored list, like a leftover of an earlier run,
        // and 9 through AddRemainRewardId, like one earned now.
        waiting.RemainRewardList.Add(7);
        waiting.AddRemainRewardId(9);
        var popup = Popup();

        popup.Show();
        Assert.False(popup.HideAllPage);
        Assert.True(popup.GiftBox!.ActiveSelf);
        Assert.False(popup.TreasureBox!.ActiveSelf);
        Assert.Contains(RewardPopUp.RewardAnimationKey, _gate.HeldKeys);

        // This Hide removes 7 and reports a count of 1, but with 9 still waiting the popup stays
        // up.
        popup.Hide();
        Assert.Equal(new[] { 9 }, waiting.RemainRewardList);
        Assert.Equal(new[] { 1 }, _shown);
        Assert.False(popup.HideAllPage);

        popup.Hide();
        Assert.Empty(waiting.RemainRewardList);
        Assert.Empty(waiting.LastRewardList);
        Assert.True(popup.HideAllPage);
        Assert.False(popup.Block!.ActiveSelf);
        Assert.DoesNotContain(RewardPopUp.RewardAnimationKey, _gate.HeldKeys);
        Assert.Equal(new[] { 1, 1 }, _shown);

        // Reloading brings back what was saved, so an empty list shows that the removals were
        // written out and not just made in memory.
        DataManager.Instance.LoadData();
        Assert.Empty(DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList);
    }

    /// <summary>
    /// Hide on an empty queue logs an error and sends no message, so a stray call hands out
    /// nothing.
    /// </summary>
    [Fact]
    public void With_nothing_waiting_show_blocks_nothing_and_hide_only_logs()
    {
        var popup = Popup();
        popup.Show();
        Assert.True(popup.HideAllPage);
        Assert.Empty(_gate.HeldKeys);
        popup.Hide();
        Assert.Contains(_engine.Log.Errors, static e => e.Contains(" count == 0"));
        Assert.Empty(_shown);
    }

    [Fact]
    public void A_furniture_gift_shows_the_treasure_box()
    {
        DataManager.Instance.CachedGameData.RemainRewardData.AddRemainRewardId(3);
        // Set before Show, which chooses the box; the first test leaves the flag unset and gets
        // the gift box.
        GlobalVariables.Set(RewardPopUp.GiftIsUnlockable, true);
        var popup = Popup();
        popup.Show();
        Assert.True(popup.TreasureBox!.ActiveSelf);
        Assert.False(popup.GiftBox!.ActiveSelf);
    }

    [Fact]
    public void The_menu_makes_one_popup_and_shows_it_again_only_after_everything_was_handed_out()
    {
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData;
        waiting.AddRemainRewardId(4);
        waiting.AddRemainRewardId(5);
        var template = Popup();
        // Switched off so that the active count at the end sees just the popup made from the
        // template.
        template.GameObject.SetActive(false);
        var manager = new GameObject("Menu Manager").AddComponent<MenuManager>();
        manager.RewardPopUpTemplate = template;

        manager.ShowRewardPopUp();
        var popup = manager.RewardPopUp!;
        // A repeated call while rewards wait keeps the same popup and does not queue 4 and 5
        // twice.
        manager.ShowRewardPopUp();
        Assert.Same(popup, manager.RewardPopUp);
        Assert.Equal(new[] { 4, 5 }, popup.WaitingRewards);

        // Two rewards need two Hide calls before the popup is finished and can come up again for
        // 6.
        popup.Hide();
        popup.Hide();
        waiting.AddRemainRewardId(6);
        manager.ShowRewardPopUp();
        Assert.False(popup.HideAllPage);
        Assert.Equal(1, EngineObject.FindObjectsByType<RewardPopUp>().Count(static p => p.GameObject.ActiveInHierarchy));
    }
}
