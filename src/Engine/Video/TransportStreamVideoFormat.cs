namespace BravikWorld.Engine;

/// <summary>
/// What a transport stream segment's video tells of itself: its frame rate by its pictures' time stamps, and its
/// picture size by an H.264 stream's sequence parameter set. libvlc tells both only once its decoder began, and not at
/// all when the stream ends before the demuxer sends anything after that (a seek into the last segment).
/// </summary>
internal static class TransportStreamVideoFormat
{
    private const int PacketSize = 188;
    private const double Ticks = 90000;
    private const int H264 = 0x1b;
    private const int MostVideoBytes = 1 << 20;

    /// <summary>One over the middle step between the pictures' PTS in the order they show; 0 when fewer than two are timed.</summary>
    public static float FrameRate(byte[] ts)
    {
        int pmtPid = -1, videoPid = -1;
        long first = -1;
        var times = new List<long>();
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            var packet = TransportStreamSqueeze.Packet.At(ts, at);
            if (!packet.Starts) continue;
            if (packet.Pid == 0 && pmtPid < 0) pmtPid = HlsKeyframeCut.ProgramTablePid(ts, packet.Payload, at + PacketSize);
            else if (packet.Pid == pmtPid && videoPid < 0) videoPid = HlsKeyframeCut.VideoPid(ts, packet.Payload, at + PacketSize);
            else if (packet.Pid == videoPid && TransportStreamSqueeze.Stamps(ts, packet.Payload, at + PacketSize) is { Pts: >= 0 } stamps)
            {
                long pts = TransportStreamSqueeze.ReadStamp(ts, stamps.Pts);
                if (first < 0) first = pts;
                times.Add(TransportStreamSqueeze.Distance(pts, first)); // B-frames show before the first one decoded; the clock may wrap
            }
        }
        times.Sort();
        var steps = times.Zip(times.Skip(1), static (a, b) => b - a).Where(static s => s > 0).Order().ToArray();
        return steps.Length == 0 ? 0 : (float)(Ticks / steps[steps.Length / 2]);
    }

    /// <summary>The picture size an H.264 segment's first sequence parameter set states; null for other video, or none read.</summary>
    public static (int Width, int Height)? PictureSize(byte[] ts)
    {
        int pmtPid = -1, videoPid = -1, streamType = 0;
        var video = new List<byte>();
        for (int at = 0; at + PacketSize <= ts.Length && video.Count < MostVideoBytes; at += PacketSize)
        {
            var packet = TransportStreamSqueeze.Packet.At(ts, at);
            if (packet.Pid == 0 && packet.Starts && pmtPid < 0) pmtPid = HlsKeyframeCut.ProgramTablePid(ts, packet.Payload, at + PacketSize);
            else if (packet.Pid == pmtPid && packet.Starts && videoPid < 0)
            {
                videoPid = HlsKeyframeCut.VideoPid(ts, packet.Payload, at + PacketSize, out streamType);
                if (videoPid >= 0 && streamType != H264) return null;
            }
            else if (packet.Pid == videoPid && packet.Payload < at + PacketSize)
            {
                if (packet.Starts && video.Count > 0)
                {
                    if (H264PictureSize.InByteStream(video.ToArray()) is { } size) return size;
                    video.Clear(); // each picture's bytes looked through once
                }
                if (!packet.Starts && video.Count == 0) continue; // the end of a PES begun in another segment
                int payload = packet.Payload;
                // A PES header ahead of the stream's own bytes.
                if (packet.Starts && payload + 9 <= at + PacketSize && ts[payload] == 0 && ts[payload + 1] == 0 && ts[payload + 2] == 1)
                    payload += 9 + ts[payload + 8];
                for (int i = payload; i < at + PacketSize; i++) video.Add(ts[i]);
            }
        }
        return video.Count > 0 ? H264PictureSize.InByteStream(video.ToArray()) : null;
    }
}
