using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>An item of a map page; a day unless a derived record says otherwise.</summary>
public class CalendarActivityItemBaseData
{
    public string Title = "";

    public virtual ItemType ItemType => ItemType.TaskItem;
}
