using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The task of a day: what to play and where to find it.</summary>
public sealed class CalendarActivityMapBigItemData
{
    public int TaskId;
    public CalendarState calendarState;
    public string IconUrl = "";
    public string BundleId = "";
    public TaskType TaskType;
    public string VideoUrl = "";
    public string ResourceId = "";
    public string SectionId = "";
    public string Title = "";
}
