using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Gives every mascot its record with the default rewards, once per run unless asked again.</summary>
public static class DefaultRewardsHelper
{
    private static readonly PerEngineState<Flag> _done = new();

    /// <summary>Set once the defaults are in place this run; the reward sync clears it to have them set up again.</summary>
    public static bool HasSet
    {
        get => _done.Value.IsSet;
        set => _done.Value.IsSet = value;
    }

    public static void TrySetupDefaultRewards()
    {
        if (HasSet) return;
        HasSet = true;
        var data = DataManager.Instance.CachedGameData;
        foreach (var actor in Database.Resource.ActorsDatabase.Actors)
        {
            while (data.Rewards.Length <= actor.ID) data.AddRewardDatas(new RewardDatas());
            var rewards = data.Rewards[actor.ID];
            rewards.ActorName = actor.Name;
            EnsureList(rewards, RewardType.Hat, actor.DefaultHats, withNone: true);
            EnsureList(rewards, RewardType.Clothes, actor.DefaultClothes, withNone: true);
            EnsureList(rewards, RewardType.Furniture, actor.DefaultFurniture, withNone: false);
        }
        DataManager.Instance.SaveData();
    }

    private sealed class Flag
    {
        public bool IsSet;
    }

    private static void EnsureList(RewardDatas rewards, RewardType type, List<int> defaults, bool withNone)
    {
        if (!rewards.RewardIDs.TryGetValue(type, out var list)) rewards.RewardIDs[type] = list = new List<int>();
        if (withNone && !list.Contains(RewardDatas.NULL_REWARD_ID)) list.Insert(0, RewardDatas.NULL_REWARD_ID);
        foreach (int id in defaults)
            if (!list.Contains(id)) list.Add(id);
        if (withNone) rewards.CurrentEquippedIndex.TryAdd(type, 0);
    }
}
