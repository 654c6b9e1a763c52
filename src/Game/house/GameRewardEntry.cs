namespace BravikWorld.House;

public enum GameRewardType
{
    Unassigned = 0,
    ActorReward = 1,
    Unlockable = 2,
}

/// <summary>One entry of the reward database: what a gift hands out.</summary>
public sealed class GameRewardEntry
{
    public int ID;
    public GameRewardType Type;
    public int ContentID;
}
