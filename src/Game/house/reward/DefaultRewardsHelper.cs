using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Seeds each mascot's default rewards into the save record, once per run.</summary>
public static class DefaultRewardsHelper
{
    private static readonly PerEngineState<Flag> _done = new();

    /// <summary>The defaults were seeded in this run; the reward sync clears it to have them seeded again.</summary>
    public static bool HasSet
    {
        get => _done.Value.IsSet;
        set => _done.Value.IsSet = value;
    }

    public static void TrySetupDefaultRewards()
    {
        if (HasSet) return;
        // Set first: saving the seeded record reads the rewards again.
        HasSet = true;
        SetupDefaultActorRewards();
    }

    /// <summary>A new mascot record gets the default hats, clothes and furniture; an existing one only gains new default furniture.</summary>
    public static void SetupDefaultActorRewards()
    {
        var actors = Database.Resource.ActorDatabase;
        var rewards = Database.Resource.RewardDatabase;
        if (actors == null || rewards == null) return;
        var record = DataManager.Instance.CachedGameData;
        for (int i = 0; i < actors.Count() && i < rewards.Count(); i++)
        {
            var actor = actors.Database[i];
            var reward = rewards.Database[i];
            var saved = record.Rewards.FirstOrDefault(r => r.ActorName == actor.Name);
            if (saved != null)
            {
                if (saved.RewardIDs.TryGetValue(RewardType.Furniture, out var furniture))
                    furniture.AddRange(reward.UnlockedFurnitureIDs.Where(id => !furniture.Contains(id)).ToArray());
                else
                    AssignData(saved, actor.Name, RewardType.Furniture, reward.UnlockedFurnitureIDs);
                continue;
            }
            var created = new RewardDatas();
            AssignData(created, actor.Name, RewardType.Hat, reward.UnlockedHatIDs);
            AssignData(created, actor.Name, RewardType.Clothes, reward.UnlockedClothesIDs);
            AssignData(created, actor.Name, RewardType.Furniture, reward.UnlockedFurnitureIDs);
            record.AddRewardDatas(created);
        }
        DataManager.Instance.SaveData();
    }

    public static void AssignData(RewardDatas datas, string actorName, RewardType rewardType, int[] IDs)
    {
        datas.ActorName = actorName;
        datas.RewardIDs[rewardType] = new List<int> { RewardDatas.NULL_REWARD_ID }.Concat(IDs).ToList();
        datas.CurrentEquippedIndex[rewardType] = 0;
    }

    public static void SetupDefaultUnlockables()
    {
        var unlockables = Database.Resource.UnlockableDatabase;
        if (unlockables != null) DataManager.Instance.CachedGameData.UnlockablesData.Add(unlockables.GetAllUnlockedOfType());
    }

    private sealed class Flag
    {
        public bool IsSet;
    }
}
