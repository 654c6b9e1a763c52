namespace BravikWorld.NativeShell;

/// <summary>The notification contents file: its list of entries.</summary>
[Serializable]
public class NotificationContents
{
    public List<NotificationContent> Contents = new();
}
