using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>A piece for a mascot to wear: its type and reward id (<see cref="RewardDatas.NULL_REWARD_ID"/> for none).</summary>
public sealed class OutfitEntry
{
    public int ActorID;
    public RewardType OutfitType;
    public int OutfitID = RewardDatas.NULL_REWARD_ID;
}
