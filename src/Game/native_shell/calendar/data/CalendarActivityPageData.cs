using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>What the detail page shows of one activity: its map pages, rules and make-ups left.</summary>
public sealed class CalendarActivityPageData
{
    public ActivityState ActivityState;
    public string PunchCode = "";
    public string Title = "";
    public CalendarActivityMapData[] MapData = [];
    public int PatchCount;
    public string TipsContent = "";
    public string PatchContent = "";
    public string GoodsUrl = "";
    public string PopupUrl = "";
}
