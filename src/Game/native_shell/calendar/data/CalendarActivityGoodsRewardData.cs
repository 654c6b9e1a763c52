/*
 * Holds the prize card that BuildPages fills from the last day with a physical prize, including
 * that day's task id, number and reward state.
 */
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The physical prize, last on the last map page.</summary>
public sealed class CalendarActivityGoodsRewardData : CalendarActivityItemBaseData
{
    public RewardState RewardState;
    public string IconUrl = "";
    public int TaskId;
    public string AwardResource = "";
    public string AwardName = "";
    public int Index;

    public override ItemType ItemType => ItemType.GoodsItem;
}
