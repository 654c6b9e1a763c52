/*
 * Collects the answers given in the consent popup and later sends them as three analytics events.
 * KezPrivacyPolicyPopupUI writes a flag as each step is answered, and SendPrivacyPolicyPopupEvents
 * reads the first three. The flags live in static memory only, so they must be sent in the same
 * run. Nothing here checks KezPrivacyPolicyDataHelper.CanTrackEvent or stores that the events went
 * out; that is left to the caller.
 */
using BravikWorld.Analytics;

namespace BravikWorld.FrameworkUI;

/// <summary>The consent popup's answers per step and the three events that report them.</summary>
public static class KezPrivacyPolicyPopupAnalytics
{
    public const string Popup1Event = "ChinaPrivacyPolicyPopup_1";
    public const string Popup2Event = "ChinaPrivacyPolicyPopup_2";
    public const string Popup3Event = "ChinaPrivacyPolicyPopup_3";
    public const string AgreeParameter = "ChinaPrivacyPolicyPopup_Agree";

    public static bool PrivacyPolicyPopup_1_Agree { get; set; }

    public static bool PrivacyPolicyPopup_2_Agree { get; set; }

    /// <summary>
    /// Holds the answer to the UpdatePrivacy step, not to the third step shown.
    /// </summary>
    public static bool PrivacyPolicyPopup_3_Agree { get; set; }

    /// <summary>
    /// The two age answers are recorded but are not among the events sent.
    /// </summary>
    public static bool PrivacyPolicyPopup_AgeGuard_Agree { get; set; }

    public static bool PrivacyPolicyPopup_AgeGuardCancel_Agree { get; set; }

    public static void SendEvent(string eventName, bool agree)
        => KezAnalytics.Instance.SensorsData.LogEvent(eventName, new Dictionary<string, object?> { [AgreeParameter] = agree });

    /// <summary>
    /// Sends all three events whichever steps were shown. Agreeing at the first step gives true,
    /// false, false, so false means either refused or not asked.
    /// </summary>
    public static void SendPrivacyPolicyPopupEvents()
    {
        SendEvent(Popup1Event, PrivacyPolicyPopup_1_Agree);
        SendEvent(Popup2Event, PrivacyPolicyPopup_2_Agree);
        SendEvent(Popup3Event, PrivacyPolicyPopup_3_Agree);
    }

    internal static void ResetForTests()
    {
        PrivacyPolicyPopup_1_Agree = PrivacyPolicyPopup_2_Agree = PrivacyPolicyPopup_3_Agree = false;
        PrivacyPolicyPopup_AgeGuard_Agree = PrivacyPolicyPopup_AgeGuardCancel_Agree = false;
    }
}
