/*
 * Describes a day's reward; BuildDay writes the same state and type here and into the nested
 * BigItemData, which adds the picture.
 */
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The reward of a day.</summary>
public sealed class CalendarActivityRewardItemData
{
    public int TaskId;
    public RewardType RewardType;
    public RewardState RewardState;
    public CalendarActivityRewardBigItemData BigItemData = new();
    public int Index;
    public string AwardResource = "";
    public string AwardName = "";
}
