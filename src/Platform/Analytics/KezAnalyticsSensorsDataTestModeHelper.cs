namespace BravikWorld.Platform.Analytics;

/// <summary>Desktop stand-in for the shell's test-mode helper of the analytics SDK: it records the flag it is given.</summary>
public static class KezAnalyticsSensorsDataTestModeHelper
{
    public const string JavaClassName = "com.bravik.sensorsdata.KezAnalyticsSensorsDataTestModeHelper";

    public static bool? SavedTestModeEnabled { get; private set; }

    public static void SaveTestModeEnabledData(bool enabled) => SavedTestModeEnabled = enabled;
}
