using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// An MP4's movie box led by 0.3 s and put in place of the file's, read back by ffprobe and decoded by ffmpeg:
/// files ffmpeg wrote with and without B-frames, the index first and last, with sound and without.
/// </summary>
public class Mp4MovieLeadTests
{
    private const double Lead = 0.3;
    private const double Tick = 1.0 / 1000; // a millisecond covers the time scales' rounding
    private const double SoundPacket = 1024 / 48000.0 + Tick;
    private const double SecondKeyframe = 1.0; // a keyframe every 30 pictures at 30 a second

    private sealed record Stamp(string Kind, double Pts);

    public static TheoryData<int, bool, bool> Cases => new()
    {
        { 0, true, true },
        { 2, true, true }, // B-frames: composition offsets and an edit that starts the video after them
        { 0, false, true }, // the index after the media data: no chunk offset moves
        { 2, false, true },
        { 2, true, false }, // no sound: the video's samples one to a chunk, between those of an empty text track
        { 0, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_picture_lasts_longer_the_rest_and_the_sound_come_later_and_every_picture_is_the_same(int bFrames, bool indexFirst, bool sound)
    {
        string original = Made(bFrames, indexFirst, sound);
        string led = Led(original);

        var before = Probe(original);
        var after = Probe(led);

        var shown = Times(before, "video");
        var ledShown = Times(after, "video");
        Assert.Equal(shown.Count, ledShown.Count);
        Assert.Equal(shown[0], ledShown[0], Tick); // the first picture keeps its time
        for (int i = 1; i < shown.Count; i++) Assert.Equal(shown[i] + Lead, ledShown[i], Tick);
        var heard = Times(before, "audio");
        var ledHeard = Times(after, "audio");
        Assert.Equal(heard.Count, ledHeard.Count);
        Assert.Equal(sound, heard.Count > 0);
        // ffprobe shows a sound's first (priming) packet from the media's start: each packet is the lead later within one packet's worth.
        for (int i = 0; i < heard.Count; i++) Assert.InRange(ledHeard[i] - heard[i], Lead - Tick, Lead + SoundPacket);
        Assert.Equal(Duration(original) + Lead, Duration(led), 0.01);
        // The pictures decoded are those of the file, byte for byte.
        Assert.Equal(Decoded(original), Decoded(led));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, false, true)] // B-frames, the index after the media data
    [InlineData(0, true, false)] // no sound: paced by the text track too
    [InlineData(2, false, false)]
    public void A_lead_from_a_keyframe_keeps_the_pictures_to_it_and_brings_the_rest_and_the_sound_later(int bFrames, bool indexFirst, bool sound)
    {
        string original = Made(bFrames, indexFirst, sound);
        string led = Led(original, from: SecondKeyframe);
        // A silent file's pictures are paced by a text track beside them, one empty sample to each, never shown by default.
        string streams = Run("ffprobe", ["-v", "error", "-show_entries", "stream=codec_type,nb_frames:stream_disposition=default", "-of", "compact=nk=1:p=0", led]);
        Assert.Equal(sound ? "video|60|1\naudio|95|1" : "video|60|1\nsubtitle|60|0", streams.ReplaceLineEndings("\n"));

        var before = Probe(original);
        var after = Probe(led);

        // The samples before the keyframe are empty (libvlc reads from the start before it goes to the keyframe, and
        // must decode nothing there); a start at the keyframe shows it the lead longer, keeping its time.
        var shown = Times(before, "video").Where(static t => t > SecondKeyframe - Tick).ToList();
        var ledShown = Times(after, "video");
        Assert.Equal(shown.Count, ledShown.Count);
        Assert.Equal(SecondKeyframe, shown[0], Tick);
        for (int i = 0; i < shown.Count; i++) Assert.Equal(shown[i] + (shown[i] > SecondKeyframe + Tick ? Lead : 0), ledShown[i], Tick);
        var heard = Times(before, "audio");
        var ledHeard = Times(after, "audio");
        Assert.Equal(heard.Count, ledHeard.Count);
        for (int i = 0; i < heard.Count; i++) Assert.InRange(ledHeard[i] - heard[i], Lead - Tick, Lead + SoundPacket);
        Assert.Equal(Duration(original) + Lead, Duration(led), 0.01);
        Assert.Equal(string.Join('\n', Decoded(original).Split('\n')[^shown.Count..]), Decoded(led));
    }

    [Theory]
    [InlineData(0.5)] // between keyframes
    [InlineData(5.0)] // past the end
    public void A_lead_from_a_time_no_keyframe_is_shown_at_is_not_made(double from)
    {
        var (movie, start) = MovieOf(File.ReadAllBytes(Made(0, true, sound: true)));
        Assert.Null(Mp4MovieLead.Make(movie, start, Lead, from));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)] // the index after the media data: found in an answer of its own
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_readers_serve_the_file_with_its_movie_box_led_wherever_libvlc_reads(bool indexFirst, bool overHttps)
    {
        string path = Made(0, indexFirst, sound: true);
        var bytes = File.ReadAllBytes(path);
        var (movie, start) = MovieOf(bytes);
        var lead = Mp4MovieLead.Make(movie, start, Lead)!;
        byte[] led = [.. bytes[..(int)start], .. lead.Bytes, .. bytes[(int)(start + movie.Length)..]];
        using var server = new VideoServer();
        server.ServeMedia("/clip.mp4", bytes, "video/mp4", new VideoServeMode());
        using VideoInput input = overHttps ? new HttpRangeInput(new Uri(server.Url("/clip.mp4")), leadFirstPicture: true) : new Mp4FileInput(path);

        Assert.True(input.Open(out ulong size));
        Assert.Equal((ulong)led.Length, size);
        Assert.Equal(Lead, input.LeadSeconds);
        Assert.Equal(led, HttpRangeInputTests.ReadExactly(input, led.Length));
        // libvlc's steps: into the movie box and across its end, back before it, to the media data after it.
        foreach (long at in new[] { start + 10, 5, start + lead.Bytes.Length - 3, led.Length - 100, start - 2 })
        {
            Assert.True(input.Seek((ulong)at));
            int count = (int)Math.Min(5000, led.Length - at);
            Assert.Equal(led[(int)at..(int)(at + count)], HttpRangeInputTests.ReadExactly(input, count));
        }
        Assert.Equal(VideoErrorCode.None, input.ErrorCode);
    }

    [Fact]
    public void A_fragmented_file_or_one_without_video_is_left_as_it_is()
    {
        string fragmented = FfmpegMedia.Make("lead-fragmented.mp4", [.. Inputs(true), "-c:v", "libx264", "-bf", "0", "-c:a", "aac", "-movflags", "+frag_keyframe+empty_moov"]);
        string soundOnly = FfmpegMedia.Make("lead-sound-only.mp4", [.. Inputs(true), "-vn", "-c:a", "aac"]);
        foreach (var path in new[] { fragmented, soundOnly })
        {
            var (movie, start) = MovieOf(File.ReadAllBytes(path));
            Assert.Null(Mp4MovieLead.Make(movie, start, Lead));
        }
    }

    private static string Made(int bFrames, bool indexFirst, bool sound)
    {
        var args = new List<string>(Inputs(sound)) { "-c:v", "libx264", "-preset", "veryfast", "-g", "30", "-bf", bFrames.ToString(CultureInfo.InvariantCulture), "-pix_fmt", "yuv420p" };
        args.AddRange(sound ? ["-c:a", "aac", "-b:a", "32k", "-ac", "1"] : ["-an"]);
        if (indexFirst) args.AddRange(["-movflags", "+faststart"]);
        return FfmpegMedia.Make($"lead-b{bFrames}-{(indexFirst ? "first" : "last")}-{(sound ? "sound" : "silent")}.mp4", args.ToArray());
    }

    private static string[] Inputs(bool sound) => sound
        ? ["-f", "lavfi", "-i", "testsrc2=s=160x90:r=30:d=2", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=2"]
        : ["-f", "lavfi", "-i", "testsrc2=s=160x90:r=30:d=2"];

    /// <summary>The file with its movie box led, as the reader serves it, written beside it.</summary>
    private static string Led(string path, double from = 0)
    {
        var bytes = File.ReadAllBytes(path);
        var (movie, start) = MovieOf(bytes);
        var lead = Mp4MovieLead.Make(movie, start, Lead, from);
        Assert.NotNull(lead);
        Assert.Equal(30, lead.FrameRate, 0.01); // the rate before the lead, which a player reading the led file tells lower
        string led = Path.Combine(FfmpegMedia.Folder, $"led-{from.ToString(CultureInfo.InvariantCulture)}-" + Path.GetFileName(path));
        File.WriteAllBytes(led, [.. bytes[..(int)start], .. lead.Bytes, .. bytes[(int)(start + movie.Length)..]]);
        return led;
    }

    private static (byte[] Movie, long Start) MovieOf(byte[] file)
    {
        var moov = Mp4Box.Find(file, 0, file.Length, "moov")!;
        return (file[(int)moov.Start..(int)moov.End], moov.Start);
    }

    private static List<double> Times(List<Stamp> stamps, string kind) => stamps.Where(s => s.Kind == kind).Select(static s => s.Pts).Order().ToList();

    private static List<Stamp> Probe(string path)
    {
        using var doc = JsonDocument.Parse(Run("ffprobe", ["-v", "error", "-show_entries", "packet=codec_type,pts_time", "-of", "json", path]));
        return doc.RootElement.GetProperty("packets").EnumerateArray()
            .Select(static p => new Stamp(p.GetProperty("codec_type").GetString()!, double.Parse(p.GetProperty("pts_time").GetString()!, CultureInfo.InvariantCulture)))
            .ToList();
    }

    private static double Duration(string path)
        => double.Parse(Run("ffprobe", ["-v", "error", "-show_entries", "format=duration", "-of", "default=nw=1:nk=1", path]), CultureInfo.InvariantCulture);

    /// <summary>Every picture ffmpeg decodes, as raw bytes, in the order shown.</summary>
    private static string Decoded(string path)
    {
        string raw = Run("ffmpeg", ["-v", "error", "-nostdin", "-i", path, "-map", "0:v:0", "-fps_mode", "passthrough", "-f", "framemd5", "-"]);
        // One line a picture: its stream, times, size and the hash of its bytes; the hashes and sizes are what must agree.
        return string.Join('\n', raw.Split('\n').Where(static l => l.Length > 0 && !l.StartsWith('#')).Select(static l => string.Join(',', l.Split(',').Skip(4).Select(static f => f.Trim()))));
    }

    private static string Run(string tool, string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(60_000);
        Assert.True(process.ExitCode == 0 && errors.Result.Length == 0, tool + " failed: " + errors.Result);
        return output.Trim();
    }
}
