namespace BravikWorld.House;

/// <summary>The testers' command groups of the house, registered with the console while test mode is on.</summary>
public static class HouseCommands
{
    public static readonly Type[] Groups =
    {
        typeof(ActorRewardCommands), typeof(DataCommands), typeof(MinigameCommands), typeof(RewardTicketCommands), typeof(UnlockableCommands),
        typeof(NativeShell.GrowUpCommands),
    };
}
