/*
 * Sends the entry button's tap, enter and failed-enter events by passing a fixed event name,
 * without parameters, to the sensors-data logger of the shared analytics instance.
 */
using BravikWorld.Analytics;

namespace BravikWorld.ParentCentre;

/// <summary>The entry button's analytics events.</summary>
public static class KezMyCenterAnalytics
{
    public const string EntryTapEvent = "MyCenter_Entry_Tap";
    public const string EnterEvent = "MyCenter_Enter";
    public const string EnterFailEvent = "MyCenter_Enter_Fail";

    public static void SendEntryTapEvent() => KezAnalytics.Instance.SensorsData.LogEvent(EntryTapEvent);

    public static void SendEnterEvent() => KezAnalytics.Instance.SensorsData.LogEvent(EnterEvent);

    public static void SendEnterFailEvent() => KezAnalytics.Instance.SensorsData.LogEvent(EnterFailEvent);
}
