/*
 * Logs one fixed event name, without parameters, for both ways into the support page.
 */
using BravikWorld.Analytics;

namespace BravikWorld.ParentCentre;

/// <summary>The Support button's tap event.</summary>
public static class SupportAnalytics
{
    public static void SendMyCenterSupportCenterTapEvent() => KezAnalytics.Instance.SensorsData.LogEvent("MyCenter_SupportCenter_Tap");
}
