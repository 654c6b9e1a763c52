namespace BravikWorld.NativeShell;

/// <summary>One planned notification: when it fires and what it says.</summary>
public sealed class FreeContentPlan
{
    public DateTime NotificationTime;
    public string Message = "";
    public string Title = "";
    public int Priority;
}
