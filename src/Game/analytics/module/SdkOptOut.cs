using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>What every analytics SDK does alike at its opt-out: log the outcome, and keep a success in its own preference.</summary>
internal static class SdkOptOut
{
    /// <summary>Logs the outcome under the SDK's owner name; true when it succeeded.</summary>
    public static bool LogOutcome(string owner, bool success)
    {
        KezAnalyticsLogger.LogBrief(owner, success ? "Opt out success" : "Opt out failed");
        return success;
    }

    public static bool IsRemembered(string preferenceKey) => Preferences.GetInt(preferenceKey, 0) == 1;

    public static void Remember(string preferenceKey)
    {
        Preferences.SetInt(preferenceKey, 1);
        Preferences.Save();
    }
}
