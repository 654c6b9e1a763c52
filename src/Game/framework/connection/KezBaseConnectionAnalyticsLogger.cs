/*
 * Turns the moments of the connection phase into analytics events. Each public method picks an
 * event name, has Duration or Error build the parameters where it needs them, and ends in Send,
 * which passes the event to the SensorsData logger. It keeps no state and does not filter repeats,
 * so callers decide how often an event goes out.
 */
using BravikWorld.Analytics;
using E = BravikWorld.Framework.KezBaseConnectionAnalyticsEvents;

namespace BravikWorld.Framework;

/// <summary>Sends the connection phase's analytics events. Durations go as the capped seconds and their segment.</summary>
public static class KezBaseConnectionAnalyticsLogger
{
    public static void LogConnectionDurationEvent(int duration) => Send(E.ConnectionDurationEvent, Duration(duration));

    public static void LogConnectionScreenVisibleDurationEvent(int duration) => Send(E.ConnectionScreenVisibleDurationEvent, Duration(duration));

    public static void LogConnectionScreenNotSeenEvent() => Send(E.ConnectionScreenNotSeenEvent, null);

    public static void LogConnectToKezBackendDurationEvent(int duration) => Send(E.ConnectionToKezBackendDurationEvent, Duration(duration));

    public static void LogConnectToKezBackendErrorEvent(string error) => Send(E.ConnectionToKezBackendErrorEvent, Error(error));

    public static void LogConnectToKezBackendFailedPopupEvent() => Send(E.ConnectionToKezBackendFailedPopupEvent, null);

    public static void LogConnectToKezBackendTimeOutPopupShownPerSessionEvent(int count)
    {
        // A session in which the popup was not shown sends no event, rather than one with a count
        // of zero.
        if (count < 1) return;
        Send(E.ConnectionToKezBackendFailedPopupPerSessionEvent, new Dictionary<string, object?> { [E.PopupCountParam] = count });
    }

    public static void LogConnectionErrorEvent(string error) => Send(E.ConnectionGenericErrorEvent, Error(error));

    public static void LogOnModuleFailedToLaunchOnline(string failureReason) => Send(E.ConnectionModuleFailedToLaunchOnline, Error(failureReason));

    public static void LogOfflineModeSelectedEvent(string offlineReason) => Send(E.ConnectionOfflineModeSelectedEvent, Error(offlineReason));

    public static void LogConnectionInterfaceOnline(string interfaceId, int duration) => Send(interfaceId + E.ModuleConnectionDurationEvent, Duration(duration));

    /// <summary>
    /// The caller supplies the full event name here; no suffix is added, unlike in
    /// LogConnectionInterfaceOnline.
    /// </summary>
    public static void LogConnectionDurationAfterBackendDataEvent(string eventName, int duration) => Send(eventName, Duration(duration));

    /// <summary>
    /// Modules A and B are sent as the single text "A, B"; a null or empty list is sent as "None".
    /// </summary>
    public static void LogConnectionStateCheckEvent(string type, IReadOnlyList<string>? unfinishedModules)
        => Send(E.ConnectionStateCheckEvent, new Dictionary<string, object?>
        {
            [E.ConnectionStateCheckTypeParam] = type,
            [E.ConnectionStateUnfinishedModuleParam] = unfinishedModules is { Count: > 0 } ? string.Join(", ", unfinishedModules) : E.ConnectionStateAllDoneValue,
        });

    /// <summary>
    /// Both values come from the uncapped duration, so the segment does not depend on the cap
    /// applied to the seconds.
    /// </summary>
    private static Dictionary<string, object?> Duration(int duration) => new()
    {
        [E.DurationParam] = KezBaseConnectionUtilities.GetClampedDuration(duration),
        [E.DurationSegmentParam] = KezBaseConnectionUtilities.GetDurationSegment(duration),
    };

    private static Dictionary<string, object?> Error(string error) => new() { [E.ErrorParam] = error };

    /// <summary>
    /// Null parameters select the overload that takes the name alone, so events without data do not
    /// send an empty dictionary.
    /// </summary>
    private static void Send(string eventName, Dictionary<string, object?>? parameters)
    {
        var sensorsData = KezAnalytics.Instance.SensorsData;
        if (parameters == null) sensorsData.LogEvent(eventName);
        else sensorsData.LogEvent(eventName, parameters);
    }
}
