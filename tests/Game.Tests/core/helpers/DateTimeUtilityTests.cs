/*
 * Checks the conversion between clock times and whole seconds since 1970, in both directions.
 */
using BravikWorld.Core;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class DateTimeUtilityTests
{
    /// <summary>
    /// The kind of the time is ignored, so 00:01 gives 60 with or without Utc. Fractions are cut
    /// off, 1.999 giving 1; times before 1970 give 0, and 2200 lies past what a uint holds.
    /// </summary>
    public static TheoryData<DateTime, uint> Cases => new()
    {
        { new DateTime(1969, 12, 31, 23, 59, 0), 0u },
        { new DateTime(1970, 1, 1, 0, 1, 0), 60u },
        { new DateTime(1970, 1, 1, 0, 1, 0, DateTimeKind.Utc), 60u },
        { new DateTime(1970, 1, 1, 0, 0, 1, 999), 1u },
        { new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local), 1709647629u },
        { new DateTime(2200, 1, 1), uint.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Seconds_since_1970_count_raw_clock_values_and_clamp_at_both_ends(DateTime time, uint seconds)
        => Assert.Equal(seconds, DateTimeUtility.GetTimeTicksInSeconds(time));

    [Fact]
    public void Seconds_convert_back_to_the_clock_time()
        => Assert.Equal(new DateTime(2024, 3, 5, 14, 7, 9), DateTimeUtility.GetTimeByTicksInSeconds(1709647629u));
}
