/*
 * Prepares durations for analytics by capping them or sorting them into labelled ranges.
 */
namespace BravikWorld.Framework;

/// <summary>Durations as the connection analytics report them.</summary>
public static class KezBaseConnectionUtilities
{
    public const int MaxReportedDuration = 45;

    public static int GetClampedDuration(int duration) => duration < MaxReportedDuration ? duration : MaxReportedDuration;

    /// <summary>
    /// Arms are tested in order with inclusive upper bounds: 3 gives "0s - 3s", 4 gives "3s - 6s",
    /// and 46 gives "45s+".
    /// </summary>
    public static string GetDurationSegment(int duration) => duration switch
    {
        <= 3 => "0s - 3s",
        <= 6 => "3s - 6s",
        <= 10 => "6s - 10s",
        <= 15 => "10s - 15s",
        <= 20 => "15s - 20s",
        <= 30 => "20s - 30s",
        <= 45 => "30s - 45s",
        _ => "45s+",
    };
}
