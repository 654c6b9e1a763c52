/*
 * Lists the preference keys that hold the module's opt-out and tracking state, and deletes them in
 * one pass so the next read of each finds no stored value.
 */
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>Developer reset of the module's stored preferences; nothing in the application calls it.</summary>
public static class KezAnalyticsPreferences
{
    public const string ClassName = "KezAnalyticsPreferences";

    /// <summary>
    /// A key missing here survives the reset, so a new stored setting has to be added.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        KezAnalyticsPrivacyController.AnalyticsEnabledKey,
        "KezAnalytics_EngineAnalytics_OptedOut",
        AppsFlyerManager.OptedOutKey,
        "KezAnalytics_Mixpanel_OptedOut",
        "Mixpanel.IsTracking",
        SensorsDataManager.OptedOutKey,
    ];

    public static void DeleteAllAnalyticsPrefs()
    {
        foreach (string key in Keys) Preferences.DeleteKey(key);
        KezAnalyticsLogger.LogBrief(ClassName, "Deleted all player prefs for KezAnalytics.");
    }
}
