using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The first clock reference sent ahead of a transport-stream segment, read back by ffmpeg from segments it wrote.</summary>
public class TransportStreamClockLeadTests
{
    private const int PacketSize = 188;

    [Fact]
    public void The_lead_repeats_the_first_PCR_twice_and_ffmpeg_reads_the_stream_on_without_a_fault()
    {
        var first = File.ReadAllBytes(FfmpegHls.PathOf("short", "segment0.ts"));
        var second = File.ReadAllBytes(FfmpegHls.PathOf("short", "segment1.ts"));
        int clock = TransportStreamClockLead.FirstClock(second, withPayload: false)!.Value;

        var led = TransportStreamClockLead.Before(second);

        Assert.Equal(second.Length + 2 * PacketSize, led.Length);
        Assert.Equal(second, led[(2 * PacketSize)..]);
        for (int copy = 0; copy < 2; copy++)
        {
            var packet = led.AsSpan(copy * PacketSize, PacketSize);
            Assert.Equal(second[clock + 1] & 0x1f, packet[1]); // the PCR's PID, no payload start
            Assert.Equal(second[clock + 2], packet[2]);
            Assert.Equal(0x20, packet[3] & 0x30); // an adaptation field and no payload
            Assert.Equal(second.AsSpan(clock + 6, 6).ToArray(), packet.Slice(6, 6).ToArray());
        }
        // Played on from the segment before: the same packets, and no continuity fault on any PID.
        var plain = Read([.. first, .. second]);
        var withLead = Read([.. first, .. led]);
        Assert.DoesNotContain("Continuity check failed", withLead.Log);
        Assert.Equal(plain.Packets, withLead.Packets);
    }

    [Fact]
    public void A_segment_without_a_PCR_stays_as_it_is()
    {
        var end = TransportStreamEnd.After(File.ReadAllBytes(FfmpegHls.PathOf("short", "segment1.ts")));

        Assert.Same(end, TransportStreamClockLead.Before(end));
    }

    /// <summary>ffmpeg's list of the stream's packets (kind, times, size) and its log at the debug level.</summary>
    private static (string Packets, string Log) Read(byte[] ts)
    {
        var file = Path.Combine(FfmpegMedia.Folder, $"lead-{Guid.NewGuid():N}.ts");
        File.WriteAllBytes(file, ts);
        try
        {
            var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-hide_banner", "-nostdin", "-v", "debug", "-i", file, "-map", "0", "-c", "copy", "-f", "framemd5", "-" }) start.ArgumentList.Add(a);
            using var ffmpeg = Process.Start(start)!;
            var log = ffmpeg.StandardError.ReadToEndAsync();
            string packets = ffmpeg.StandardOutput.ReadToEnd();
            ffmpeg.WaitForExit(30_000);
            Assert.True(ffmpeg.ExitCode == 0, "ffmpeg failed: " + log.Result);
            return (packets, log.Result);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
