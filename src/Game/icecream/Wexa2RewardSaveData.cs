/*
 * Holds the earned ice-cream items in memory and mirrors them to the preference store. Two lists
 * are kept: all earned items, which decide what is unlocked, and the new ones, which wait to be
 * shown once. Adding goes through Add, which fills both lists, and is followed by a save; popping
 * shortens only the new list. The singleton reads both lists when it initializes and writes them
 * again when it is torn down.
 */
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// The items the child has earned and those not yet offered as new, kept in the preference store as
/// "type,index|" texts. A stored text that is partly damaged keeps every piece that still reads.
/// </summary>
public sealed class Wexa2RewardSaveData : Singleton<Wexa2RewardSaveData>
{
    public const string ICECREAM_REWARD_SAVE_KEY = "IceCreamRewards";
    public const string ICECREAM_NEWREWARD_SAVE_KEY = "IceCreamNewReward";
    public const char ICECREAM_REWARD_SAVE_SPLIT = '|';
    public const char ICECREAM_NEWREWARD_SAVE_SPLIT = '|';

    private readonly List<IceCreamReward> _rewards = new();
    private readonly List<IceCreamReward> _newRewards = new();

    public IReadOnlyList<IceCreamReward> Rewards => _rewards;

    public IReadOnlyList<IceCreamReward> NewRewards => _newRewards;

    protected override void Initialize() => ReadData();

    protected override void Unintialize() => SaveData();

    /// <summary>
    /// An item is matched by its position in the catalogue, so reordering a catalogue would move
    /// what the child has earned to other items.
    /// </summary>
    public bool IsRewardUnlocked(IceCreamRewardType type, int index) => _rewards.Exists(r => r.RewardType == type && r.ConfigIndex == index);

    public void AddReward(IceCreamReward? reward)
    {
        Add(reward);
        SaveData();
    }

    /// <summary>
    /// Saves once after the whole list rather than per item. A repeat within the list is dropped
    /// too, because Add checks against the items already taken.
    /// </summary>
    public void AddRewardList(IReadOnlyList<IceCreamReward>? rewards)
    {
        if (rewards != null)
            foreach (var reward in rewards) Add(reward);
        SaveData();
    }

    public void UnlockReward(IceCreamRewardType type, int index)
    {
        // Returning here spares a write to the store when nothing would change.
        if (IsRewardUnlocked(type, index)) return;
        AddReward(new IceCreamReward(type, index));
    }

    /// <summary>Takes the oldest new item of the catalogue off the new list; null when there is none.</summary>
    public IceCreamReward? PopNewRewardDataByData(IceCreamRewardType type)
    {
        // Add appends at the end, so the first match is the oldest. The item stays in the earned
        // list and remains unlocked.
        int at = _newRewards.FindIndex(r => r.RewardType == type);
        if (at < 0) return null;
        var reward = _newRewards[at];
        _newRewards.RemoveAt(at);
        // The shortened list is stored at once, so an item already handed out isn't offered as new
        // again after a restart.
        Write(ICECREAM_NEWREWARD_SAVE_KEY, _newRewards, ICECREAM_NEWREWARD_SAVE_SPLIT);
        Preferences.Save();
        return reward;
    }

    /// <summary>
    /// Read appends, so both lists must be empty beforehand, as they are when Initialize calls
    /// this.
    /// </summary>
    public void ReadData()
    {
        Read(ICECREAM_REWARD_SAVE_KEY, _rewards, ICECREAM_REWARD_SAVE_SPLIT);
        Read(ICECREAM_NEWREWARD_SAVE_KEY, _newRewards, ICECREAM_NEWREWARD_SAVE_SPLIT);
    }

    public void SaveData()
    {
        Write(ICECREAM_REWARD_SAVE_KEY, _rewards, ICECREAM_REWARD_SAVE_SPLIT);
        Write(ICECREAM_NEWREWARD_SAVE_KEY, _newRewards, ICECREAM_NEWREWARD_SAVE_SPLIT);
        Preferences.Save();
    }

    private void Add(IceCreamReward? reward)
    {
        if (reward == null || IsRewardUnlocked(reward.RewardType, reward.ConfigIndex)) return;
        _rewards.Add(reward);
        _newRewards.Add(reward);
    }

    private static void Read(string key, List<IceCreamReward> into, char split)
    {
        string text = Preferences.GetString(key, "");
        foreach (var piece in text.Split(split))
        {
            // Write puts the split sign after every reward, so "A|B|" splits into "A", "B" and an
            // empty last piece, which is no damage. An empty store text gives just one empty
            // piece.
            if (piece.Length == 0) continue;
            var reward = IceCreamReward.FromString(piece);
            if (reward == null)
            {
                EngineLog.Warning("A damaged ice-cream reward '" + piece + "' under " + key + " is skipped.");
                continue;
            }
            into.Add(reward);
        }
    }

    private static void Write(string key, List<IceCreamReward> rewards, char split)
    {
        var text = new StringBuilder();
        foreach (var reward in rewards) text.Append(reward).Append(split);
        Preferences.SetString(key, text.ToString());
    }
}
