using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>A day of the map: its number, state, task and reward.</summary>
public sealed class CalendarActivityMapItemData : CalendarActivityItemBaseData
{
    public int Index;
    public int TaskId;
    public string PunchCode = "";
    public CalendarState calendarState;
    public string IconUrl = "";
    public string ShareUrl = "";
    public string PopupUrl = "";
    public CalendarActivityRewardItemData RewardData = new();
    public CalendarActivityMapBigItemData BigItemData = new();
}
