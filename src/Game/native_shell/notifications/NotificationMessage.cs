namespace BravikWorld.NativeShell;

/// <summary>One title and body a content reminder may show.</summary>
[Serializable]
public class NotificationMessage
{
    public string Title = "";
    public string Message = "";
}
