using BravikWorld.Platform.Analytics;

namespace BravikWorld.Analytics;

/// <summary>Tells the shell's analytics SDK whether test mode is on; the application does not call it.</summary>
public static class SensorsDataAndroidTestModeHelper
{
    public const string JavaClassName = KezAnalyticsSensorsDataTestModeHelper.JavaClassName;

    public static void SaveTestModeEnabledData(bool enabled) => KezAnalyticsSensorsDataTestModeHelper.SaveTestModeEnabledData(enabled);
}
