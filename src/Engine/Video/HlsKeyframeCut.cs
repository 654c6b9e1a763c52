namespace BravikWorld.Engine;

/// <summary>
/// Starts a transport-stream segment at a later key frame: keeps the program tables from its start and every
/// packet from the video packet that opens the key frame (marked random access) on.
/// </summary>
internal static class HlsKeyframeCut
{
    private const int PacketSize = 188;
    private const long PtsWrap = 1L << 33;

    /// <summary>
    /// The segment from its last key frame at or before <paramref name="seconds"/> (counted from its first
    /// picture); <paramref name="offsetSeconds"/> is where that key frame is. Unchanged when there is none later.
    /// </summary>
    public static byte[] FromKeyframe(byte[] ts, double seconds, out double offsetSeconds)
    {
        offsetSeconds = 0;
        int pmtPid = -1, videoPid = -1, keyPacket = -1;
        long firstPts = -1, keyPts = -1;
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            int pid = (ts[at + 1] & 0x1f) << 8 | ts[at + 2];
            bool start = (ts[at + 1] & 0x40) != 0;
            int control = ts[at + 3] >> 4 & 3;
            int payload = at + 4;
            bool randomAccess = false;
            if ((control & 2) != 0)
            {
                int length = ts[at + 4];
                randomAccess = length > 0 && (ts[at + 5] & 0x40) != 0;
                payload = at + 5 + length;
            }
            if ((control & 1) == 0 || !start || payload >= at + PacketSize) continue;
            if (pid == 0 && pmtPid < 0) pmtPid = ProgramTablePid(ts, payload, at + PacketSize);
            else if (pid == pmtPid && videoPid < 0) videoPid = VideoPid(ts, payload, at + PacketSize);
            else if (pid == videoPid && Pts(ts, payload, at + PacketSize) is { } pts)
            {
                if (firstPts < 0) firstPts = pts;
                double at90k = ((pts - firstPts) % PtsWrap + PtsWrap) % PtsWrap / 90000.0;
                if (at90k > seconds + 0.001) break;
                if (randomAccess && at90k > 0.01)
                {
                    keyPacket = at;
                    keyPts = pts;
                }
            }
        }
        if (keyPacket < 0) return ts;
        offsetSeconds = ((keyPts - firstPts) % PtsWrap + PtsWrap) % PtsWrap / 90000.0;
        var kept = new List<byte>(ts.Length - keyPacket + 2 * PacketSize);
        bool patKept = false, pmtKept = false;
        for (int at = 0; at < keyPacket; at += PacketSize)
        {
            int pid = (ts[at + 1] & 0x1f) << 8 | ts[at + 2];
            if (pid == 0 && !patKept) patKept = true;
            else if (pid == pmtPid && !pmtKept) pmtKept = true;
            else continue;
            kept.AddRange(ts.AsSpan(at, PacketSize));
        }
        kept.AddRange(ts.AsSpan(keyPacket));
        return kept.ToArray();
    }

    internal static int Section(byte[] ts, int payload) => payload + 1 + ts[payload];

    internal static int ProgramTablePid(byte[] ts, int payload, int end)
    {
        int section = Section(ts, payload);
        if (section + 8 > end) return -1;
        int length = (ts[section + 1] & 0x0f) << 8 | ts[section + 2];
        for (int entry = section + 8; entry + 4 <= Math.Min(end, section + 3 + length - 4); entry += 4)
        {
            int program = ts[entry] << 8 | ts[entry + 1];
            if (program != 0) return (ts[entry + 2] & 0x1f) << 8 | ts[entry + 3];
        }
        return -1;
    }

    internal static int VideoPid(byte[] ts, int payload, int end) => VideoPid(ts, payload, end, out _);

    /// <summary>The video PID the program table names, with its stream type; -1 when it names none.</summary>
    internal static int VideoPid(byte[] ts, int payload, int end, out int streamType)
    {
        streamType = 0;
        int section = Section(ts, payload);
        if (section + 12 > end) return -1;
        int length = (ts[section + 1] & 0x0f) << 8 | ts[section + 2];
        int infoLength = (ts[section + 10] & 0x0f) << 8 | ts[section + 11];
        int last = Math.Min(end, section + 3 + length - 4);
        for (int entry = section + 12 + infoLength; entry + 5 <= last; entry += 5 + ((ts[entry + 3] & 0x0f) << 8 | ts[entry + 4]))
        {
            // MPEG-1/2, MPEG-4 part 2, H.264 and H.265 video
            if (ts[entry] is not (0x01 or 0x02 or 0x10 or 0x1b or 0x24)) continue;
            streamType = ts[entry];
            return (ts[entry + 1] & 0x1f) << 8 | ts[entry + 2];
        }
        return -1;
    }

    private static long? Pts(byte[] ts, int payload, int end)
    {
        if (payload + 14 > end || ts[payload] != 0 || ts[payload + 1] != 0 || ts[payload + 2] != 1) return null;
        if ((ts[payload + 7] & 0x80) == 0) return null;
        return TransportStreamSqueeze.ReadStamp(ts, payload + 9);
    }
}
