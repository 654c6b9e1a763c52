/*
 * Second half of a stopwatch's key, as in "Dock_OpenedTime".
 */
namespace BravikWorld.Analytics;

public enum GenericAnalyticsParam
{
    Time = 0,
    JobTime = 1,
}
