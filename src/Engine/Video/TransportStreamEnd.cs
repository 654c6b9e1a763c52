namespace BravikWorld.Engine;

/// <summary>
/// The end of an H.264 or H.265 transport stream, written after its last packet: one packet on the video PID that
/// starts a PES holding the end-of-sequence and end-of-stream NAL units. The demuxer hands on the last picture's PES
/// only when the next one starts, and the decoder puts out its last picture only when it sees the sequence end; so
/// without this libvlc reaches the end of the bytes with the last picture still inside and never shows it.
/// </summary>
internal static class TransportStreamEnd
{
    private const int PacketSize = 188;
    private const int NoPid = -1;

    /// <summary>The packet to follow <paramref name="ts"/>; empty when its video is neither H.264 nor H.265.</summary>
    public static byte[] After(byte[] ts)
    {
        var (pid, streamType, continuity) = LastVideoPacket(ts);
        byte[] nal = streamType switch
        {
            0x1b => [0, 0, 0, 1, 0x0a, 0, 0, 0, 1, 0x0b],
            0x24 => [0, 0, 0, 1, 0x48, 0x01, 0, 0, 0, 1, 0x4a, 0x01],
            _ => [],
        };
        if (pid == NoPid || nal.Length == 0) return [];
        // A PES of unbounded length without a time stamp: the marker bits, no flags, no header data.
        byte[] pes = [0, 0, 1, 0xe0, 0, 0, 0x80, 0, 0, .. nal];
        var packet = new byte[PacketSize];
        packet[0] = 0x47;
        packet[1] = (byte)(0x40 | (pid >> 8 & 0x1f));
        packet[2] = (byte)pid;
        packet[3] = (byte)(0x30 | ((continuity + 1) & 0x0f)); // an adaptation field, then the payload
        int adaptation = PacketSize - 4 - 1 - pes.Length;
        packet[4] = (byte)adaptation;
        packet[5] = 0; // no flags; the rest of the field is stuffing
        for (int i = 6; i < 5 + adaptation; i++) packet[i] = 0xff;
        pes.CopyTo(packet, 5 + adaptation);
        return packet;
    }

    /// <summary>The video PID, its stream type and the continuity counter of its last packet with a payload.</summary>
    private static (int Pid, int StreamType, int Continuity) LastVideoPacket(byte[] ts)
    {
        int pmtPid = NoPid, videoPid = NoPid, streamType = 0, continuity = 0;
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            if (ts[at] != 0x47) continue;
            int pid = (ts[at + 1] & 0x1f) << 8 | ts[at + 2];
            bool start = (ts[at + 1] & 0x40) != 0;
            int control = ts[at + 3] >> 4 & 3;
            if ((control & 1) == 0) continue;
            if (pid == videoPid) continuity = ts[at + 3] & 0x0f;
            int payload = (control & 2) != 0 ? at + 5 + ts[at + 4] : at + 4;
            if (!start || payload >= at + PacketSize) continue;
            if (pid == 0 && pmtPid == NoPid) pmtPid = HlsKeyframeCut.ProgramTablePid(ts, payload, at + PacketSize);
            else if (pid == pmtPid && videoPid == NoPid) (videoPid, streamType) = Video(ts, payload, at + PacketSize);
        }
        return (videoPid, streamType, continuity);
    }

    private static (int Pid, int StreamType) Video(byte[] ts, int payload, int end)
    {
        int section = HlsKeyframeCut.Section(ts, payload);
        if (section + 12 > end) return (NoPid, 0);
        int length = (ts[section + 1] & 0x0f) << 8 | ts[section + 2];
        int infoLength = (ts[section + 10] & 0x0f) << 8 | ts[section + 11];
        int last = Math.Min(end, section + 3 + length - 4);
        for (int entry = section + 12 + infoLength; entry + 5 <= last; entry += 5 + ((ts[entry + 3] & 0x0f) << 8 | ts[entry + 4]))
        {
            if (ts[entry] is 0x01 or 0x02 or 0x10 or 0x1b or 0x24) return ((ts[entry + 1] & 0x1f) << 8 | ts[entry + 2], ts[entry]);
        }
        return (NoPid, 0);
    }
}
