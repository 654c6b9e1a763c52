using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// What a seek in HLS hands libvlc, read back by ffprobe from the bytes the reader gives: the key frame keeps its time
/// and shows the lead longer, every later picture and sound comes the lead later, and a fragmented part is paced by
/// libvlc's own clock. A transport stream's seek is led only before the media's first picture.
/// </summary>
public class HlsSeekInputTests
{
    private const double Lead = 0.3;
    private const double Tick = 1.0 / 1000; // a millisecond covers the time scales' rounding


    [Theory]
    [InlineData(NumberedKind.Fmp4Hls, 1.5)] // mid-fragment: the pictures before the target drawn in
    [InlineData(NumberedKind.Fmp4HlsBFrames, 1.5)] // pictures out of decode order
    [InlineData(NumberedKind.Fmp4Hls, 1.0)] // on a fragment's key frame: that picture is the landing
    public void A_seek_leads_its_key_frame_and_everything_after_it_comes_the_lead_later(NumberedKind kind, double target)
    {
        using var server = new VideoServer();
        string folder = NumberedMedia.FolderOf(kind);
        server.Serve("/numbered", folder);
        var address = new Uri(server.Url("/numbered/index.m3u8"));
        var playlist = HlsPlaylist.Parse(File.ReadAllText(Path.Combine(folder, "index.m3u8")), address);
        int start = playlist.SegmentAt(target);
        var original = Probe([.. File.ReadAllBytes(Path.Combine(folder, "init.mp4")),
            .. playlist.Segments.Skip(start).SelectMany(s => HlsSegmentCheck.WithoutIndex(File.ReadAllBytes(Path.Combine(folder, s.Uri.Segments[^1]))))]);

        byte[] handed;
        bool paced;
        using (var input = new HlsSegmentInput(playlist, start, null, seekSeconds: target))
        {
            handed = ReadAll(input);
            Assert.Equal(VideoErrorCode.None, input.ErrorCode);
            paced = input.PacedByClock;
        }
        var after = Probe(handed);

        var video = original.Where(static s => s.Kind == "video").ToList();
        var moved = after.Where(static s => s.Kind == "video").ToList();
        Assert.Equal(video.Count, moved.Count);
        double firstPts = video.Min(static s => s.Pts);
        double drawTo = firstPts + (target - playlist.Segments[start].StartSeconds) - 0.005;
        for (int i = 0; i < video.Count; i++)
        {
            double later = i == 0 ? 0 : Lead; // the key frame, first in decode order, keeps its time
            Assert.Equal(DrawnIn(video[i].Pts, drawTo) + later, moved[i].Pts, Tick);
            if (i > 0) Assert.Equal(DrawnIn(video[i].Dts, drawTo) + later, moved[i].Dts, Tick);
        }
        var sound = original.Where(static s => s.Kind == "audio").ToList();
        var kept = after.Where(static s => s.Kind == "audio").ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept.Zip(sound.TakeLast(kept.Count)), p => Assert.Equal(p.Second.Pts + Lead, p.First.Pts, Tick));
        Assert.True(paced, "a seek's part is paced by libvlc's own clock");
    }

    [Theory]
    [InlineData(NumberedKind.Fmp4HlsBFrames, 2.9)] // a tenth of a second left; the sound of a whole fragment left out before it
    [InlineData(NumberedKind.Fmp4Hls, 2.5)]
    public void A_seek_with_a_second_or_less_left_is_led_and_ends_with_a_picture_not_to_show(NumberedKind kind, double target)
    {
        using var server = new VideoServer();
        string folder = NumberedMedia.FolderOf(kind);
        server.Serve("/numbered", folder);
        var playlist = HlsPlaylist.Parse(File.ReadAllText(Path.Combine(folder, "index.m3u8")), new Uri(server.Url("/numbered/index.m3u8")));
        int start = playlist.SegmentAt(target);
        var original = Probe([.. File.ReadAllBytes(Path.Combine(folder, "init.mp4")),
            .. HlsSegmentCheck.WithoutIndex(File.ReadAllBytes(Path.Combine(folder, playlist.Segments[start].Uri.Segments[^1])))]);

        using var input = new HlsSegmentInput(playlist, start, null, seekSeconds: target);
        var handed = Probe(ReadAll(input));

        Assert.Equal(VideoErrorCode.None, input.ErrorCode);
        Assert.True(input.PacedByClock, "a seek's part is paced by libvlc's own clock");
        var video = original.Where(static s => s.Kind == "video").ToList();
        var moved = handed.Where(static s => s.Kind == "video").ToList();
        // The part's pictures, then the copy of a key frame after the last of them, which the player lets go unseen.
        Assert.Equal(video.Count + 1, moved.Count);
        Assert.Equal(video.Count, input.LastPicture);
        Assert.True(moved[^1].Pts > moved.Take(video.Count).Max(static s => s.Pts), "the copy shows after the last picture");
        // Led as a longer seek is: the pictures from the target on come the lead later.
        double targetPts = video.Min(static s => s.Pts) + (target - playlist.Segments[start].StartSeconds) - 0.005;
        var fromTarget = video.Select(static s => s.Pts).Where(t => t >= targetPts).Order().ToList();
        var ledFromTarget = moved.Take(video.Count).Select(static s => s.Pts).Where(t => t >= targetPts + Lead).Order().ToList();
        Assert.Equal(fromTarget.Count, ledFromTarget.Count);
        Assert.All(fromTarget.Zip(ledFromTarget), p => Assert.Equal(p.First + Lead, p.Second, Tick));
    }

    [Theory]
    [InlineData(true, 0.3)] // before the media's first picture
    [InlineData(false, 0)] // during play: not led
    public void A_transport_stream_seek_leads_what_comes_after_its_key_frame_by_whether_a_picture_was_shown(bool beforeFirstPicture, double lead)
    {
        using var server = new VideoServer();
        string folder = NumberedMedia.FolderOf(NumberedKind.TsHls);
        server.Serve("/numbered", folder);
        var playlist = HlsPlaylist.Parse(File.ReadAllText(Path.Combine(folder, "index.m3u8")), new Uri(server.Url("/numbered/index.m3u8")));
        const double target = 1.5; // half a second after the segment's second key frame
        int start = playlist.SegmentAt(target);
        var original = Probe([.. playlist.Segments.Skip(start).SelectMany(s => File.ReadAllBytes(Path.Combine(folder, s.Uri.Segments[^1])))]);

        List<FfmpegMedia.PacketTimes> handed;
        using (var input = new HlsSegmentInput(playlist, start, null, seekSeconds: target, seekBeforeFirstPicture: beforeFirstPicture))
        {
            handed = Probe(ReadAll(input));
            Assert.Equal(VideoErrorCode.None, input.ErrorCode);
        }

        var video = original.Where(static s => s.Kind == "video").Select(static s => s.Pts).ToList();
        double targetPts = video.Min() + (target - playlist.Segments[start].StartSeconds) - 0.005;
        var fromTarget = video.Where(t => t >= targetPts).Order().ToList();
        // The pictures on the way are drawn in to a few milliseconds before the target and led too: past them all.
        var ledFromTarget = handed.Where(static s => s.Kind == "video").Select(static s => s.Pts).Where(t => t >= targetPts + lead - 0.001).Order().ToList();
        Assert.NotEmpty(fromTarget);
        Assert.Equal(fromTarget.Count, ledFromTarget.Count);
        Assert.All(fromTarget.Zip(ledFromTarget), p => Assert.Equal(p.First + lead, p.Second, Tick));
        var sound = original.Where(static s => s.Kind == "audio").ToList();
        var kept = handed.Where(static s => s.Kind == "audio").ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept.Zip(sound.TakeLast(kept.Count)), p => Assert.Equal(p.Second.Pts + lead, p.First.Pts, Tick));
    }

    private static double DrawnIn(double time, double target) => time >= target ? time : target - (target - time) / 16;

    private static byte[] ReadAll(HlsSegmentInput input)
    {
        Assert.True(input.Open(out _));
        var buffer = Marshal.AllocHGlobal(1 << 16);
        try
        {
            using var all = new MemoryStream();
            var chunk = new byte[1 << 16];
            int n;
            while ((n = input.Read(buffer, (uint)chunk.Length)) > 0)
            {
                Marshal.Copy(buffer, chunk, 0, n);
                all.Write(chunk, 0, n);
            }
            return all.ToArray();
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    private static List<FfmpegMedia.PacketTimes> Probe(byte[] bytes) => FfmpegMedia.PacketTimesOf(bytes);
}
