using BravikWorld.Core;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>All the child's progress on this device: the top level of the save file, one member per section.</summary>
[Serializable]
public class SavableData
{
    private static readonly string CLASS_NAME = nameof(SavableData);

    public PlayerInfo Profile = new();
    public Session GameProgression = new();
    public RewardDatas[] Rewards = Array.Empty<RewardDatas>();
    public RewardTicketData RewardTicketData = new();
    public UnlockablesData UnlockablesData = new();
    public GameIsNewData GameIsNewData = new();
    public GamesPlayedCounter GamesPlayedCounter = new();
    public AdventureData AdventureLockData = new();
    public RemainRewardData RemainRewardData = new();
    public UserActivityData UserActivityData = new();
    public GrowUpData GrowUpData = new();

    /// <summary>Gives a section written as null (a hand-edited file) its default, so readers never meet null.</summary>
    internal void FillMissingSections()
    {
        Profile ??= new PlayerInfo();
        GameProgression ??= new Session();
        Rewards ??= Array.Empty<RewardDatas>();
        RewardTicketData ??= new RewardTicketData();
        UnlockablesData ??= new UnlockablesData();
        GameIsNewData ??= new GameIsNewData();
        GamesPlayedCounter ??= new GamesPlayedCounter();
        AdventureLockData ??= new AdventureData();
        RemainRewardData ??= new RemainRewardData();
        UserActivityData ??= new UserActivityData();
        GrowUpData ??= new GrowUpData();
    }

    public void AddRewardDatas(RewardDatas rewardDatas) => Rewards = Rewards.Append(rewardDatas).ToArray();

    public RewardDatas GetRewardDatas(int actorId)
    {
        DefaultRewardsHelper.TrySetupDefaultRewards();
        return Rewards[actorId];
    }

    public void AddActorReward(int actorId, RewardType type, int rewardId) => GetRewardDatas(actorId).Add(type, rewardId);

    public bool ContainsActorReward(int actorId, RewardType type, int rewardId) => GetRewardDatas(actorId).Contains(type, rewardId);

    public void Reward(GameRewardEntry entry)
    {
        if (entry.Type == GameRewardType.ActorReward)
        {
            var found = Database.Resource.RewardDatabase?.FindByID(entry.ContentID) ?? new RewardDatabase.Result();
            if (found.Type != RewardType.Unassigned)
            {
                AddActorReward(found.ActorID, found.Type, entry.ContentID);
                return;
            }
        }
        KezLogger.LogError(CLASS_NAME, "Cannot Reward player");
    }

    /// <summary>Every owned reward ID above 0, actor by actor, type by type; the no-reward entries are left out.</summary>
    public List<int> GetUnlockedActorRewardIDs()
    {
        // Plain loops: the query's generic steps were compiled on first use, in the house's first frame.
        var unlocked = new List<int>();
        foreach (var reward in Rewards)
            foreach (var ids in reward.RewardIDs.Values)
                foreach (int id in ids)
                    if (id > 0) unlocked.Add(id);
        return unlocked;
    }

    public List<int> GetUnlockedUnlockableIDs() => UnlockablesData.unlocked;

    public void AddUnlockable(MinigameType type) => UnlockablesData.Add(type);

    public int FindUnlockableIndex(int id) => UnlockablesData.FindIndex(id);

    public int BeatGame(MinigameType type) => RewardTicketData.Beat(type);

    public void ClearRewardPoints(MinigameType type) => RewardTicketData.Clear(type);

    public List<MinigameType> FindGameRewardTicket(GameRewardPointType type) => RewardTicketData.CreateOrGetPoints(type);
}
