namespace BravikWorld.House;

/// <summary>The running house activity. A thin stand-in until the house activities are built: none ever runs.</summary>
public static class ActivityManager
{
    public static bool ActivityIsRunning => false;
}
