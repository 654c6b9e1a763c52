using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Tests.House;

/// <summary>Adds earnable rewards to the loaded reward database for a test.</summary>
public static class RewardFixtures
{
    public static void AddReward(int actorId, RewardType type, int rewardId)
    {
        var actor = Database.Resource.RewardDatabase!.Database[actorId];
        switch (type)
        {
            case RewardType.Hat:
                actor.HatsEntries.Add(new HatEntry { ID = rewardId });
                break;
            case RewardType.Clothes:
                actor.ClothesEntries.Add(new ClothesEntry { ID = rewardId });
                break;
            default:
                actor.FurnitureEntries.Add(new FurnitureEntry { ID = rewardId });
                break;
        }
    }

    /// <summary>Clears the shipped pieces owned from the start, for tests of the reward rules on their own.</summary>
    public static void WithoutDefaultRewards()
    {
        foreach (var actor in Database.Resource.RewardDatabase!.Database)
        {
            foreach (var hat in actor.HatsEntries) hat.UnlockedByDefault = false;
            foreach (var clothes in actor.ClothesEntries) clothes.UnlockedByDefault = false;
            foreach (var furniture in actor.FurnitureEntries) furniture.UnlockedByDefault = false;
        }
    }
}
