namespace BravikWorld.NativeShell;

/// <summary>One entry of the notification contents: its audience, dates, hour intervals and texts.</summary>
[Serializable]
public class NotificationContent
{
    public bool Active;
    public int Priority;
    public int UserGroupType;
    public string StartDate = "";
    public string EndDate = "";
    public List<int> IntervalTime = new();
    public List<NotificationMessage> Message = new();
}
