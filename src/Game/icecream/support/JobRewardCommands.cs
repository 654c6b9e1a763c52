using BravikWorld.Core;

namespace BravikWorld.IceCream;

/// <summary>Testers' commands of the job rewards.</summary>
public class JobRewardCommands
{
    [DevConsoleCommand("Unlock all rewards of Wexa")]
    public static void UnlockAllWexaReward() => Wexa.UnlockAllRewards();
}
