using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The frame rate and picture size read from a transport stream's own bytes, on streams ffmpeg wrote.</summary>
public class TransportStreamVideoFormatTests
{
    public static TheoryData<string, int, int, string, string, string[]> Streams => new()
    {
        { "ts-420-cropped", 160, 90, "yuv420p", "30", [] }, // cropped to 90 of its 96 rows
        { "ts-420-whole", 176, 144, "yuv420p", "25", [] },
        { "ts-420-bframes-ntsc", 320, 180, "yuv420p", "30000/1001", ["-bf", "2"] }, // pictures out of decode order
        { "ts-422-odd", 162, 91, "yuv422p", "24", [] }, // high 4:2:2: a row cropped at a time
        { "ts-444-odd", 161, 91, "yuv444p", "30", [] }, // high 4:4:4: one column and row at a time
        { "ts-gray", 160, 90, "gray", "30", [] }, // monochrome
        { "ts-interlaced", 160, 92, "yuv420p", "25", ["-flags", "+ildct+ilme", "-x264opts", "tff=1"] }, // fields: map units of two rows
        { "ts-scaling-lists", 160, 90, "yuv420p", "30", ["-x264opts", "cqm=jvt"] }, // scaling matrices in the parameter set
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void The_size_and_rate_are_the_ones_the_stream_was_made_at(string name, int width, int height, string pixels, string rate, string[] extra)
    {
        string path = FfmpegMedia.Make(name + ".ts", [
            "-hide_banner", "-loglevel", "error", "-nostdin", "-y", "-f", "lavfi", "-i", $"testsrc=size={width}x{height}:rate={rate}:duration=1",
            "-c:v", "libx264", "-preset", "veryfast", "-pix_fmt", pixels, .. extra, "-f", "mpegts"]);
        var ts = File.ReadAllBytes(path);

        Assert.Equal((width, height), TransportStreamVideoFormat.PictureSize(ts));
        double expected = rate.Contains('/') ? double.Parse(rate[..rate.IndexOf('/')], CultureInfo.InvariantCulture) / double.Parse(rate[(rate.IndexOf('/') + 1)..], CultureInfo.InvariantCulture)
            : double.Parse(rate, CultureInfo.InvariantCulture);
        Assert.Equal(expected, TransportStreamVideoFormat.FrameRate(ts), 2);
    }

    [Fact]
    public void A_stream_of_other_video_or_none_tells_no_size()
    {
        string mpeg2 = FfmpegMedia.Make("ts-mpeg2.ts", ["-hide_banner", "-loglevel", "error", "-nostdin", "-y", "-f", "lavfi", "-i", "testsrc=size=160x90:rate=25:duration=1",
            "-c:v", "mpeg2video", "-f", "mpegts"]);
        Assert.Null(TransportStreamVideoFormat.PictureSize(File.ReadAllBytes(mpeg2)));
        Assert.Equal(25, TransportStreamVideoFormat.FrameRate(File.ReadAllBytes(mpeg2)), 2);
        Assert.Null(TransportStreamVideoFormat.PictureSize(new byte[188 * 4]));
        Assert.Equal(0, TransportStreamVideoFormat.FrameRate([]));
    }
}
