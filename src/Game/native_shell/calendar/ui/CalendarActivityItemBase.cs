using BravikWorld.Engine;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>An item of a map page: a day, the add-teacher item or the prize.</summary>
public abstract class CalendarActivityItemBase : Behaviour
{
    public virtual ItemType ItemType => ItemType.TaskItem;

    public abstract void Initialize(CalendarActivityItemBaseData data);

    public abstract void UpdateData(CalendarActivityItemBaseData data);

    public virtual void Hide() => GameObject.SetActive(false);

    public abstract void Dispose();
}
