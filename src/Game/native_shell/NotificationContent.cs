namespace BravikWorld.NativeShell;

/// <summary>One planned local notification, as the remote JSON carries it.</summary>
[Serializable]
public class NotificationContent
{
    public bool Active;
    public int Priority;
    public int UserGroupType;
    public string StartDate = "";
    public string EndDate = "";
    public int IntervalTime;
    public string Message = "";
}
