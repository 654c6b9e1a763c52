using BravikWorld.Platform.Analytics;

namespace BravikWorld.Analytics;

/// <summary>Reads the shell's manifest meta-data for the analytics module.</summary>
public static class KezAnalyticsUtils
{
    public const string JavaClassName = KezAnalyticsUtilsAndroid.JavaClassName;

    public static string GetMetaData(string key) => KezAnalyticsUtilsAndroid.GetMetaData(key) ?? "";
}
