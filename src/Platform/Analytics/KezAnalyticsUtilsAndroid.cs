namespace BravikWorld.Platform.Analytics;

/// <summary>Desktop stand-in for the shell's meta-data reader of the analytics module: there is no manifest, so every key reads as empty.</summary>
public static class KezAnalyticsUtilsAndroid
{
    public const string JavaClassName = "com.bravik.kezanalytics.KezAnalyticsUtilsAndroid";

    public static string GetMetaData(string key) => "";
}
