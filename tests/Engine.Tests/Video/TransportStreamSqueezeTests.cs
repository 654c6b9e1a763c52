using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The retiming of a seek's transport stream and of a stream's start, read back by ffprobe from a segment ffmpeg wrote (with B-frames and sound).</summary>
public class TransportStreamSqueezeTests
{
    private sealed record Stamp(string Kind, long Pts, long Dts);

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.0)]
    public void Time_stamps_before_the_target_come_a_sixteenth_as_far_from_it_and_its_sound_before_it_is_left_out(double seconds)
    {
        var segment = File.ReadAllBytes(FfmpegHls.PathOf("short", "segment1.ts"));
        var before = Probe(segment);
        long target = before.First(static s => s.Kind == "video").Pts + (long)Math.Round((seconds - 0.005) * 90000);

        var squeezed = TransportStreamSqueeze.Before(segment, seconds)!.Apply(segment);
        var after = Probe(squeezed);

        Assert.True(HlsSegmentCheck.IsWholeTransportStream(squeezed));
        var video = before.Where(static s => s.Kind == "video").ToList();
        Assert.Equal(video.Select(s => (Moved(s.Pts, target), Moved(s.Dts, target))), after.Where(static s => s.Kind == "video").Select(static s => (s.Pts, s.Dts)));
        // The pictures from the target on keep their times; the ones before it come within a sixteenth of the way.
        Assert.Contains(video, s => s.Pts >= target);
        var audio = before.Where(static s => s.Kind == "audio").ToList();
        var kept = after.Where(static s => s.Kind == "audio").ToList();
        Assert.All(kept, s => Assert.True(s.Pts >= target, $"sound at {s.Pts} before the target {target}"));
        Assert.Equal(audio.TakeLast(kept.Count), kept);
        int fromTarget = audio.Count(s => s.Pts >= target);
        Assert.InRange(kept.Count, fromTarget - 16, fromTarget); // a PES of sound that begins before the target goes whole
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.0)]
    public void A_lead_puts_every_time_stamp_after_the_first_picture_later_and_keeps_that_picture_and_the_clock(double seconds)
    {
        var segment = File.ReadAllBytes(FfmpegHls.PathOf("short", "segment1.ts"));
        var plain = TransportStreamSqueeze.Before(segment, seconds)!;
        var led = TransportStreamSqueeze.Before(segment, seconds, leadSeconds: 0.3)!;

        var without = Probe(plain.Apply(segment));
        var with = Probe(led.Apply(segment));

        int first = without.FindIndex(static s => s.Kind == "video");
        Assert.Equal(without.Count, with.Count);
        Assert.Equal(without[first], with[first]);
        Assert.All(without.Select((s, i) => (s, i)).Where(p => p.i != first), p =>
            Assert.Equal(p.s with { Pts = p.s.Pts + 27000, Dts = p.s.Dts < 0 ? -1 : p.s.Dts + 27000 }, with[p.i]));
        // The PCRs stay, so libvlc's clock reads the lead more at a picture after the first.
        Assert.Equal(plain.ClockShiftSeconds - 0.3, led.ClockShiftSeconds, 6);
    }

    [Theory]
    [InlineData(0.3, 0.3, 0.3)]
    [InlineData(5.0, 0.1, 1.0)] // never before the first PCR, which ffmpeg writes 0.7 s ahead of the pictures
    public void A_start_has_its_first_picture_alone_timed_earlier(double seconds, double least, double most)
    {
        var segment = File.ReadAllBytes(FfmpegHls.PathOf("short", "segment0.ts"));
        var before = Probe(segment);

        var earlier = TransportStreamSqueeze.FirstPictureEarlier(segment, seconds);
        var after = Probe(earlier);

        Assert.True(HlsSegmentCheck.IsWholeTransportStream(earlier));
        Assert.Equal(segment.Length, earlier.Length);
        int first = before.FindIndex(static s => s.Kind == "video");
        double pts = (before[first].Pts - after[first].Pts) / 90000.0, dts = (before[first].Dts - after[first].Dts) / 90000.0;
        Assert.InRange(pts, least - 0.0001, most);
        Assert.Equal(pts, dts, 6); // decoded earlier by as much as it shows earlier
        Assert.Equal(before.Where((_, i) => i != first), after.Where((_, i) => i != first));
    }

    private static long Moved(long time, long target) => time >= target ? time : target - (target - time) / 16;

    /// <summary>Every packet's kind and 90 kHz times, in the order stored, as ffprobe reads them.</summary>
    private static List<Stamp> Probe(byte[] ts)
    {
        var file = Path.Combine(FfmpegMedia.Folder, $"probe-{Guid.NewGuid():N}.ts");
        File.WriteAllBytes(file, ts);
        try
        {
            var start = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-v", "error", "-show_entries", "packet=codec_type,pts,dts", "-of", "json", file }) start.ArgumentList.Add(a);
            using var ffprobe = Process.Start(start)!;
            var errors = ffprobe.StandardError.ReadToEndAsync();
            string json = ffprobe.StandardOutput.ReadToEnd();
            ffprobe.WaitForExit(30_000);
            Assert.True(ffprobe.ExitCode == 0, "ffprobe failed: " + errors.Result);
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.GetProperty("packets").EnumerateArray()
                .Select(static p => new Stamp(p.GetProperty("codec_type").GetString()!, Read(p, "pts"), Read(p, "dts")))
                .ToList();
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static long Read(JsonElement packet, string name)
        => packet.TryGetProperty(name, out var value) ? long.Parse(value.ToString(), CultureInfo.InvariantCulture) : -1;
}
