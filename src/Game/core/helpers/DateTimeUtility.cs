namespace BravikWorld.Core;

/// <summary>Clock times as whole seconds since 1970-01-01 and back; zones are ignored (raw clock values).</summary>
public static class DateTimeUtility
{
    public static readonly DateTime DATETIME_UTC_1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Seconds since 1970 as a whole number; earlier times give 0.</summary>
    public static uint GetTimeTicksInSeconds(DateTime time)
    {
        double seconds = (time - DATETIME_UTC_1970).TotalSeconds;
        if (seconds < 0) return 0;
        if (seconds >= uint.MaxValue) return uint.MaxValue;
        return (uint)seconds;
    }

    public static DateTime GetTimeByTicksInSeconds(uint secondTicks) => DATETIME_UTC_1970.AddSeconds(secondTicks);
}
