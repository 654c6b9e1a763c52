/*
 * Checks how the time a video takes to load is measured and reported, without a player or a
 * network. The constructor replaces the analytics' sender with a list and its clock with a field,
 * so a test starts a measurement, sets the seconds and finishes it. Both replacements are static
 * and must be removed afterwards.
 */
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

[Collection("Engine")]
public sealed class VideoLoadingTimeTests : IDisposable
{
    private readonly List<Dictionary<string, object?>> _sent = new();
    /// <summary>
    /// The clock override reads this field on each call, so setting it between start and finish is
    /// what makes time pass.
    /// </summary>
    private double _elapsed;

    public VideoLoadingTimeTests()
    {
        KezVideoPlayerAnalytics.SendOverride = (_, parameters) => _sent.Add(parameters);
        KezVideoPlayerAnalytics.ElapsedOverride = () => _elapsed;
    }

    /// <summary>
    /// A band includes its upper end: 3.0 seconds still falls in "0s - 3s", while 3.2 falls in "3s
    /// - 6s" and rounds up to 4. Above 45 the band is open.
    /// </summary>
    [Theory]
    [InlineData(2.0, "0s - 3s", 2)]
    [InlineData(3.0, "0s - 3s", 3)]
    [InlineData(3.2, "3s - 6s", 4)]
    [InlineData(10.0, "6s - 10s", 10)]
    [InlineData(45.0, "30s - 45s", 45)]
    [InlineData(46.0, "45s+", 46)]
    public void A_start_reports_the_band_the_seconds_rounded_up_and_the_true_seconds(double seconds, string band, int rounded)
    {
        KezVideoPlayerAnalytics.LogVideoStartLoading("https://v.test/a.m3u8", true);
        _elapsed = seconds;
        KezVideoPlayerAnalytics.LogVideoFinishedLoading("https://v.test/a.m3u8", 0);

        var sent = Assert.Single(_sent);
        Assert.Equal(["KezVideo-VideoUrl", "KezVideo-IsAdaptiveStream", "KezVideo-BufferTimeSegmented", "KezVideo-BufferTimeRounded", "KezVideo-BufferTimeTrue"], sent.Keys);
        Assert.Equal(("https://v.test/a.m3u8", true, band, rounded, (float)seconds),
            ((string)sent["KezVideo-VideoUrl"]!, (bool)sent["KezVideo-IsAdaptiveStream"]!, (string)sent["KezVideo-BufferTimeSegmented"]!, (int)sent["KezVideo-BufferTimeRounded"]!, (float)sent["KezVideo-BufferTimeTrue"]!));
    }

    [Fact]
    public void An_error_reports_its_code_and_no_band()
    {
        KezVideoPlayerAnalytics.LogVideoStartLoading("a.mp4", false);
        _elapsed = 5;
        // A non-zero code takes the place of all three times, so the five seconds that passed do
        // not appear.
        KezVideoPlayerAnalytics.LogVideoFinishedLoading("a.mp4", -1);

        var sent = Assert.Single(_sent);
        Assert.Equal(("-1", -1, -1f), ((string)sent["KezVideo-BufferTimeSegmented"]!, (int)sent["KezVideo-BufferTimeRounded"]!, (float)sent["KezVideo-BufferTimeTrue"]!));
    }

    [Fact]
    public void Another_address_sends_nothing_and_keeps_measuring_and_a_second_start_sends_nothing()
    {
        KezVideoPlayerAnalytics.LogVideoStartLoading("a.mp4", false);
        // A finish for an address that is not being measured must not end the running measurement.
        KezVideoPlayerAnalytics.LogVideoFinishedLoading("b.mp4", 0);
        Assert.Empty(_sent);
        Assert.True(KezVideoPlayerAnalytics.IsMeasuring);

        KezVideoPlayerAnalytics.LogVideoFinishedLoading("a.mp4", 0);
        // The first finish ended the measurement, so this repeat has nothing left to report.
        KezVideoPlayerAnalytics.LogVideoFinishedLoading("a.mp4", 0);
        Assert.Single(_sent);
        Assert.False(KezVideoPlayerAnalytics.IsMeasuring);
    }

    /// <summary>
    /// Without this the static overrides would go on feeding this instance's list and clock in
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        KezVideoPlayerAnalytics.ResetForTests();
        KezVideoPlayerAnalytics.SendOverride = null;
        KezVideoPlayerAnalytics.ElapsedOverride = null;
    }
}
