/*
 * Reports taps on the parent centre's pages. The public methods differ only in the event name they
 * hand to Send, which logs it without parameters through the shared analytics instance, so another
 * tap event takes one more such method.
 */
using BravikWorld.Analytics;

namespace BravikWorld.ParentCentre;

/// <summary>The parent-centre pages' tap events.</summary>
public static class AboutUsAnalytics
{
    public static void SendMyCenterAboutKezTapEvent() => Send("MyCenter_AboutKez_Tap");

    public static void SendMyCenterWriteReviewTapEvent() => Send("MyCenter_WriteReview_Tap");

    public static void SendMyCenterNewsletterTapEvent() => Send("MyCenter_Newsletter_Tap");

    public static void SendMyCenterPrivacyPolicyTapEvent() => Send("MyCenter_PrivacyPolicy_Tap");

    public static void SendMyCenterTermOfServiceTapEvent() => Send("MyCenter_TermOfService_Tap");

    public static void SendMyCenterHowToDeleteAccountTapEvent() => Send("MyCenter_HowToDeleteAccount_Tap");

    private static void Send(string name) => KezAnalytics.Instance.SensorsData.LogEvent(name);
}
