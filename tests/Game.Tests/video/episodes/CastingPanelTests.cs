/*
 * Checks that minutes are cut and seconds rounded separately, without a carry: 59.6 shows as
 * 00:60, and 3725 as 62:05, without hours.
 */
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

public sealed class CastingPanelTests
{
    [Theory]
    [InlineData(90, 300, "01:30/05:00")]
    [InlineData(59.6, 61, "00:60/01:01")]
    [InlineData(0, 0, "00:00/00:00")]
    [InlineData(3599.4, 3725, "59:59/62:05")]
    public void TheTimeTextHasWholeMinutesAndRoundedSeconds(double position, double length, string shown)
        => Assert.Equal(shown, VideoAirPlayController.DurationText(position, length));
}
