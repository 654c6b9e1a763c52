namespace BravikWorld.Engine;

/// <summary>
/// A transport-stream segment with its first clock reference (PCR) sent twice ahead of it, in packets with no payload.
/// When a segment comes late, libvlc drops its clock at that segment's first PCR and has none until the next; a picture
/// the decoder puts out meanwhile (the one the segment's first PES lets go of) cannot be dated and is thrown away. With
/// the lead, the first copy takes the drop and the second gives the clock back before any payload of the segment.
/// </summary>
internal static class TransportStreamClockLead
{
    internal const int PacketSize = 188;
    private const int Copies = 2;

    /// <summary>The segment with the two packets in front; the same bytes when it holds no PCR.</summary>
    public static byte[] Before(byte[] ts)
    {
        if (FirstClock(ts, withPayload: false) is not { } at) return ts;
        int pid = (ts[at + 1] & 0x1f) << 8 | ts[at + 2];
        // A packet without payload repeats the counter of the last one with payload on its PID.
        int continuity = ts[at + 3] & 0x0f;
        if ((ts[at + 3] & 0x10) != 0) continuity = (continuity + 15) & 0x0f;
        var packet = new byte[PacketSize];
        packet[0] = 0x47;
        packet[1] = (byte)(pid >> 8 & 0x1f);
        packet[2] = (byte)pid;
        packet[3] = (byte)(0x20 | continuity); // an adaptation field only
        packet[4] = PacketSize - 5;
        packet[5] = 0x10; // PCR
        Array.Copy(ts, at + 6, packet, 6, 6);
        for (int i = 12; i < PacketSize; i++) packet[i] = 0xff;
        var led = new byte[Copies * PacketSize + ts.Length];
        for (int copy = 0; copy < Copies; copy++) packet.CopyTo(led, copy * PacketSize);
        ts.CopyTo(led, Copies * PacketSize);
        return led;
    }

    /// <summary>Where the first packet carrying a PCR (and a payload, if asked) starts; null when none does.</summary>
    internal static int? FirstClock(byte[] ts, bool withPayload)
    {
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            if (ts[at] != 0x47 || (ts[at + 3] & 0x20) == 0 || ts[at + 4] < 7) continue;
            if (withPayload && (ts[at + 3] & 0x10) == 0) continue;
            if ((ts[at + 5] & 0x10) != 0) return at;
        }
        return null;
    }
}
