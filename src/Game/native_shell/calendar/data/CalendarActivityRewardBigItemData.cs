using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The picture and state of a day's reward.</summary>
public sealed class CalendarActivityRewardBigItemData
{
    public RewardType RewardType;
    public RewardState RewardState;
    public string IconUrl = "";
    public string Title = "";
}
