/*
 * Has ffmpeg write short clips, gives the movie box of each to Mp4ReadAheadMap.Make, and compares
 * the map's answers with ones worked out from ffprobe's packet list. MovieOf cuts out the box for
 * both tests, so the map is made without the media data. The second test gives Make input that
 * yields null instead of a map.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// How far in media time a read up to a byte offset of an MP4 holds every picture and sound, against ffprobe's own
/// packet positions and times of files ffmpeg wrote: with and without B-frames and sound, the index first and last.
/// </summary>
public class Mp4ReadAheadMapTests
{
    private const double Tick = 1.0 / 1000;

    /// <summary>
    /// End is exclusive, Start plus the size: a read up to offset End holds the packet whole.
    /// </summary>
    private sealed record Packet(long Start, long End, double Pts);

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)] // B-frames: pictures stored out of the order they show
    [InlineData(2, false, true)] // the index after the media data
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    public void Every_offset_tells_the_earliest_time_of_a_packet_not_read_whole(int bFrames, bool indexFirst, bool sound)
    {
        var args = new List<string> { "-f", "lavfi", "-i", "testsrc2=s=160x90:r=30:d=2" };
        // ffmpeg applies output options to the file named after them, so both inputs must come
        // before the first codec option.
        if (sound) args.AddRange(["-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=2", "-c:a", "aac", "-b:a", "32k", "-ac", "1"]);
        else args.Add("-an");
        args.AddRange(["-c:v", "libx264", "-preset", "veryfast", "-g", "30", "-bf", bFrames.ToString(CultureInfo.InvariantCulture), "-pix_fmt", "yuv420p"]);
        if (indexFirst) args.AddRange(["-movflags", "+faststart"]);
        string path = FfmpegMedia.Make($"ahead-b{bFrames}-{(indexFirst ? "first" : "last")}-{(sound ? "sound" : "silent")}.mp4", args.ToArray());
        var packets = FfmpegMedia.Packets(path, "pts_time,pos,size").Select(static p =>
        {
            long start = long.Parse(p.GetProperty("pos").GetString()!, CultureInfo.InvariantCulture);
            return new Packet(start, start + long.Parse(p.GetProperty("size").GetString()!, CultureInfo.InvariantCulture),
                double.Parse(p.GetProperty("pts_time").GetString()!, CultureInfo.InvariantCulture));
        }).ToList();

        var map = Mp4ReadAheadMap.Make(MovieOf(path));

        Assert.NotNull(map);
        // Both sides of each packet's edges: for bytes 100 to 150 these are 100, 101, 149 (one
        // byte short) and 150 (whole). Zero has nothing read, long.MaxValue everything.
        var offsets = packets.SelectMany(static p => new[] { p.Start, p.Start + 1, p.End - 1, p.End }).Append(0).Append(long.MaxValue);
        foreach (long offset in offsets.Distinct())
        {
            // The minimum goes by time, not file order: if packets ending at 200 and 300 show at
            // 0.1 and 0.033, offset 150 gives 0.033. With no packet left the answer is infinity.
            double expected = packets.Where(p => p.End > offset).Select(static p => p.Pts).DefaultIfEmpty(double.PositiveInfinity).Min();
            double told = map.SecondsBefore(offset);
            // Infinity is checked apart because infinity minus infinity is NaN, which would fail
            // the tolerance.
            Assert.True(double.IsPositiveInfinity(expected) ? double.IsPositiveInfinity(told) : Math.Abs(expected - told) <= Tick,
                $"at {offset}: {told} where the packets tell {expected}");
        }
    }

    [Fact]
    public void A_fragmented_file_or_one_without_video_has_no_map()
    {
        string[] inputs = ["-f", "lavfi", "-i", "testsrc2=s=160x90:r=30:d=2", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=2"];
        string fragmented = FfmpegMedia.Make("ahead-fragmented.mp4", [.. inputs, "-c:v", "libx264", "-bf", "0", "-c:a", "aac", "-movflags", "+frag_keyframe+empty_moov"]);
        string soundOnly = FfmpegMedia.Make("ahead-sound-only.mp4", [.. inputs, "-vn", "-c:a", "aac"]);

        Assert.Null(Mp4ReadAheadMap.Make(MovieOf(fragmented)));
        Assert.Null(Mp4ReadAheadMap.Make(MovieOf(soundOnly)));
        // A bare eight-byte box, its size and the type "free", with no movie in it.
        Assert.Null(Mp4ReadAheadMap.Make([0, 0, 0, 8, (byte)'f', (byte)'r', (byte)'e', (byte)'e']));
    }

    private static byte[] MovieOf(string path)
    {
        var file = File.ReadAllBytes(path);
        var moov = Mp4Box.Find(file, 0, file.Length, "moov")!;
        return file[(int)moov.Start..(int)moov.End];
    }
}
