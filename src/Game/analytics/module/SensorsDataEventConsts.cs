namespace BravikWorld.Analytics;

/// <summary>The channel property names set once on the analytics SDK.</summary>
public static class SensorsDataEventConsts
{
    public const string MainChannelID = "MainChannelID";
    public const string SubChannelID = "SubChannelID";
    public const string SubChannelName = "SubChannelName";
}
