/*
 * Reports taps and outcomes from the social-app binding screens to the sensor-data analytics log.
 * The plain events go through one shared helper that logs a single-property dictionary, while the
 * status event builds its own because it adds the bound flag. No state is kept between calls, and
 * KezAnalytics.Instance is read anew for each event, so the analytics must be up before the first
 * one is sent.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>Social-app binding events, each naming the active social SDK.</summary>
public static class KezAccountBindingAnalyticsEvents
{
    public const string Account_Binding_SocialSDK_Key = "SocialSDK";
    public const string Account_Binding_Status_Key = "AccountBindingStatus";

    public static void SendAccountBindingButtonTapEvent(string socialSdk) => Send("Account_Binding_Button_Tap", socialSdk);

    public static void SendAccountBindingSuccessEvent(string socialSdk) => Send("Account_Binding_Success", socialSdk);

    public static void SendAccountBindingStatusEvent(string socialSdk, bool isBinding)
        => KezAnalytics.Instance.SensorsData.LogEvent("Account_Binding_Status",
            new Dictionary<string, object?> { [Account_Binding_SocialSDK_Key] = socialSdk, [Account_Binding_Status_Key] = isBinding });

    public static void SendUnbindingButtonTapEvent(string socialSdk) => Send("Account_Unbinding_Button_Tap", socialSdk);

    public static void SendAccountUnbindingPopupConfirmedEvent(string socialSdk) => Send("Account_Unbinding_Popup_Confirmed", socialSdk);

    public static void SendAccountUnbindingPopupCloseEvent(string socialSdk) => Send("Account_Unbinding_Popup_Close", socialSdk);

    /// <summary>
    /// Builds a new dictionary per call, so no property of one event can leak into the next.
    /// </summary>
    private static void Send(string eventName, string socialSdk)
        => KezAnalytics.Instance.SensorsData.LogEvent(eventName, new Dictionary<string, object?> { [Account_Binding_SocialSDK_Key] = socialSdk });
}
