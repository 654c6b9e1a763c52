/*
 * Sorts mascot rewards; SavableData.Reward reads Unassigned as not found.
 */
namespace BravikWorld.Shell;

public enum RewardType
{
    Unassigned = 0,
    Clothes = 1,
    Hat = 2,
    Furniture = 3,
}
