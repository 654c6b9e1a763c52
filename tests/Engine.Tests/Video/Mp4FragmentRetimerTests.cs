using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The retiming of a seek's fragmented-MP4 segment, read back by ffprobe from segments ffmpeg wrote (with and without B-frames, with sound).</summary>
public class Mp4FragmentRetimerTests
{

    public static TheoryData<int, double> Cases => new()
    {
        { 0, 0.5 },
        { 2, 0.5 }, // B-frames: composition offsets, presentation out of decode order
        { 2, 0.9 },
        { 0, 0.04 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Times_before_the_target_come_a_sixteenth_as_far_from_it_and_its_sound_before_it_is_left_out(int bFrames, double seconds)
    {
        var (init, segment) = Made(bFrames);
        var before = Probe(init, segment);
        var video = before.Where(static s => s.Kind == "video").ToList();
        double target = video.Min(static s => s.Pts) + seconds - 0.005;

        var retimer = Mp4FragmentRetimer.For(init)!;
        var after = Probe(init, retimer.Apply(segment, seconds));

        const double Tick = 1.0 / 1000; // a millisecond covers the time scales' rounding
        var moved = after.Where(static s => s.Kind == "video").ToList();
        Assert.Equal(video.Count, moved.Count);
        for (int i = 0; i < video.Count; i++)
        {
            Assert.Equal(Moved(video[i].Pts, target), moved[i].Pts, Tick);
            Assert.Equal(Moved(video[i].Dts, target), moved[i].Dts, Tick);
        }
        Assert.Contains(video, s => s.Pts >= target);
        var audio = before.Where(static s => s.Kind == "audio").ToList();
        var kept = after.Where(static s => s.Kind == "audio").ToList();
        Assert.NotEmpty(audio);
        Assert.Equal(audio.TakeLast(kept.Count), kept);
        int fromTarget = audio.Count(s => s.Dts >= target - Tick);
        Assert.InRange(kept.Count, fromTarget - 1, fromTarget + 1); // ffprobe shifts the tracks by their priming, a sound packet's worth
    }

    [Theory]
    [InlineData(NumberedKind.Fmp4HlsBFrames, 0.9)] // the sound of a whole fragment before the target left out
    [InlineData(NumberedKind.Fmp4HlsBFrames, 0.5)]
    [InlineData(NumberedKind.Fmp4Hls, 0.5)]
    public void A_retimed_segment_reads_again_to_be_led_and_to_find_its_end(NumberedKind kind, double seconds)
    {
        string folder = NumberedMedia.FolderOf(kind);
        var retimer = Mp4FragmentRetimer.For(File.ReadAllBytes(Path.Combine(folder, "init.mp4")))!;
        var segment = HlsSegmentCheck.WithoutIndex(File.ReadAllBytes(Path.Combine(folder, "segment2.m4s")));

        var retimed = retimer.Apply(segment, seconds);
        var led = retimer.Later(retimed, 0.3, keepFirstPicture: true);

        Assert.NotSame(segment, retimed);
        Assert.NotSame(retimed, led);
        Assert.Equal(retimer.VideoPictureSeconds(segment)!.Length, retimer.VideoPictureSeconds(led)!.Length);
        var end = retimer.VideoEnd(led);
        Assert.NotNull(end);
        Assert.Equal(retimer.VideoEnd(segment)!.EndDecode + (long)Math.Round(0.3 * end!.Track.TimeScale), end.EndDecode); // the last decode is after the target
        Assert.True((end.EndPresentation - end.Track.EditStart) / (double)end.Track.TimeScale > retimer.VideoPictureSeconds(led)!.Max(), "the end is after the last picture");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)] // pictures stored out of the order they show
    public void The_pictures_times_are_those_ffprobe_reads_in_the_order_they_show(int bFrames)
    {
        var (init, segment) = Made(bFrames);
        var shown = Probe(init, segment).Where(static s => s.Kind == "video").Select(static s => s.Pts).Order().ToList();

        var retimer = Mp4FragmentRetimer.For(init)!;
        var times = retimer.VideoPictureSeconds(segment);

        Assert.NotNull(times);
        Assert.Equal(shown.Count, times!.Length);
        // ffprobe shifts the whole clip by the sound's priming: the steps between pictures tell.
        for (int i = 0; i < shown.Count; i++) Assert.Equal(shown[i] - shown[0], times[i] - times[0], 1.0 / 1000);
        Assert.Equal(1.0, times[0], 1.0 / 1000); // the second one-second segment, on the media's own clock
        Assert.Equal(retimer.VideoStartSeconds(segment)!.Value, times[0], 1.0 / 1000);
        Assert.Null(retimer.VideoPictureSeconds(segment[..(segment.Length / 2)]));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)] // the first picture decoded shows after two more are decoded
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Later_moves_every_time_on_and_can_keep_the_first_picture_where_it_was(int bFrames, bool keepFirst)
    {
        var (init, segment) = Made(bFrames);
        var before = Probe(init, segment);
        var firstVideo = before.First(static s => s.Kind == "video");

        var after = Probe(init, Mp4FragmentRetimer.For(init)!.Later(segment, 0.3, keepFirst));

        const double Tick = 1.0 / 1000;
        Assert.Equal(before.Count, after.Count); // every sample stays, in the same order
        for (int i = 0; i < before.Count; i++)
        {
            bool kept = keepFirst && ReferenceEquals(before[i], firstVideo);
            Assert.Equal(before[i].Kind, after[i].Kind);
            Assert.Equal(before[i].Pts + (kept ? 0 : 0.3), after[i].Pts, Tick);
            Assert.Equal(before[i].Dts + (kept ? 0 : 0.3), after[i].Dts, Tick);
        }
    }

    [Fact]
    public void A_fragment_it_cannot_read_stays_as_it_is()
    {
        var (init, segment) = Made(0);
        var cut = segment[..(segment.Length / 2)];
        Assert.Same(cut, Mp4FragmentRetimer.For(init)!.Apply(cut, 0.5));
        Assert.Same(cut, Mp4FragmentRetimer.For(init)!.Later(cut, 0.3, keepFirstPicture: true));
    }

    private static double Moved(double time, double target) => time >= target ? time : target - (target - time) / 16;

    /// <summary>The init section and second one-second segment of a clip ffmpeg wrote as fragmented-MP4 HLS.</summary>
    private static (byte[] Init, byte[] Segment) Made(int bFrames)
    {
        string name = $"retime-bf{bFrames}";
        string playlist = FfmpegMedia.Make(name + ".m3u8",
            "-f", "lavfi", "-i", "testsrc2=s=160x90:r=30:d=3", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=3",
            "-c:v", "libx264", "-preset", "veryfast", "-g", "30", "-keyint_min", "30", "-sc_threshold", "0", "-bf", bFrames.ToString(CultureInfo.InvariantCulture),
            "-pix_fmt", "yuv420p", "-c:a", "aac", "-b:a", "32k", "-ac", "1",
            "-f", "hls", "-hls_time", "1", "-hls_playlist_type", "vod", "-hls_segment_type", "fmp4", "-hls_fmp4_init_filename", name + "-init.mp4",
            "-hls_segment_filename", Path.Combine(FfmpegMedia.Folder, name + "-%d.m4s"));
        string folder = Path.GetDirectoryName(playlist)!;
        var segment = HlsSegmentCheck.WithoutIndex(File.ReadAllBytes(Path.Combine(folder, name + "-1.m4s")));
        return (File.ReadAllBytes(Path.Combine(folder, name + "-init.mp4")), segment);
    }

    /// <summary>Every packet's kind and times, in the order stored, as ffprobe reads the init section and segment.</summary>
    private static List<FfmpegMedia.PacketTimes> Probe(byte[] init, byte[] segment) => FfmpegMedia.PacketTimesOf([.. init, .. segment]);
}
