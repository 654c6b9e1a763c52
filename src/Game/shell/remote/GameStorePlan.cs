namespace BravikWorld.Shell;

/// <summary>The remote content plan of the video lessons.</summary>
public enum GameStorePlan
{
    Default = 0,
    NewVideoContent = 1,
    PlanB = 2,
}
