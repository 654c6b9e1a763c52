/*
 * Sends the follow popup's shown, tap and cancel events by name to the SensorsData logger of the
 * shared analytics instance. KezWeChatPopupManager calls these methods at the matching moments.
 */
using BravikWorld.Analytics;

namespace BravikWorld.WeChat;

/// <summary>The follow popup's analytics events; the consent hooks send nothing.</summary>
public static class KezWeChatAnalyticsHelper
{
    public const string PopupShownEvent = "WX_PopupShown";
    public const string PopupTapEvent = "WX_PopupTap";
    public const string PopupCancelEvent = "WX_PopupCancel";

    public static void SendPopupShownEvent() => KezAnalytics.Instance.SensorsData.LogEvent(PopupShownEvent);

    public static void SendPopupTapEvent() => KezAnalytics.Instance.SensorsData.LogEvent(PopupTapEvent);

    public static void SendPopupCancelEvent() => KezAnalytics.Instance.SensorsData.LogEvent(PopupCancelEvent);

    /// <summary>
    /// KezWeChatPopupManager.ParentsLockSuccess ends here, so a passed parents' lock leaves no
    /// analytics event.
    /// </summary>
    public static void SendParentsLockSuccessEvent() { }

    public static void SendUserAuthorizeSubscriptionEvent() { }

    public static void SendUserDenySubscriptionEvent() { }

    /// <summary>
    /// The count is accepted but not used, since the body is empty.
    /// </summary>
    public static void SendUserFollowedEvent(int showCount) { }

    public static void SendUserUnFollowedEvent() { }

    public static void SendActiveRewardTypesEvent(List<string> rewardTypes) { }
}
