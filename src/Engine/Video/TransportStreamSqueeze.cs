namespace BravikWorld.Engine;

/// <summary>
/// Retimes the transport stream of a seek, which starts at the key frame before its target, so that libvlc decodes
/// the pictures on the way at once instead of at their pace: every time stamp (PCR, PTS, DTS) before the target is
/// drawn in towards it, to a sixteenth of its distance, and the ones from the target on stay. The pictures before the
/// target still come out in order (each one counts), a few milliseconds apart; the sound before it is left out. One
/// map serves every segment of the part, so the time stamps keep their order across segments. Everything after the
/// first picture can come a lead later, so that picture shows that much longer. A stream's start can have its first
/// picture alone timed earlier.
/// </summary>
internal sealed class TransportStreamSqueeze
{
    private const int PacketSize = 188;
    private const long Wrap = 1L << 33;
    private const long Ticks = 90000;
    private const int Factor = 16;

    private readonly long _target;
    private readonly long _lead;
    private long _firstClock = -1;
    private bool _firstPictureSeen;
    private readonly HashSet<int> _leftOut = new();
    private int _pmtPid = -1;
    private int _videoPid = -1;

    private TransportStreamSqueeze(long target, long lead)
    {
        _target = target;
        _lead = lead;
    }

    /// <summary>
    /// How much less libvlc's clock reads from the target on than it would without the squeeze: it counts from the
    /// first PCR, which the squeeze moved later, and the pictures after the first show the lead later on it.
    /// </summary>
    public double ClockShiftSeconds => _firstClock < 0 ? 0 : (Distance(Map(_firstClock), _firstClock) - _lead) / (double)Ticks;

    /// <summary>
    /// The squeeze for a seek <paramref name="seconds"/> after the first picture of <paramref name="ts"/> (a whole
    /// segment, before its cut at the key frame), with every time stamp after the first picture's
    /// <paramref name="leadSeconds"/> later; null when the segment holds no timed video.
    /// </summary>
    public static TransportStreamSqueeze? Before(byte[] ts, double seconds, double leadSeconds = 0)
    {
        if (FirstPicture(ts, out _) is not { } stamps) return null;
        long firstPts = ReadStamp(ts, stamps.Pts);
        // Half a hundredth early: a picture on the target itself keeps its time.
        long target = ((firstPts + (long)Math.Round((seconds - 0.005) * Ticks)) % Wrap + Wrap) % Wrap;
        return new TransportStreamSqueeze(target, (long)Math.Round(Math.Max(0, leadSeconds) * Ticks));
    }

    /// <summary>
    /// A copy of <paramref name="ts"/> whose first picture is timed up to <paramref name="seconds"/> earlier (never before
    /// the first PCR), the pictures after it as they were; the same bytes when it holds no timed picture.
    /// </summary>
    public static byte[] FirstPictureEarlier(byte[] ts, double seconds)
    {
        if (FirstPicture(ts, out long firstClock) is not { } stamps) return ts;
        long pts = ReadStamp(ts, stamps.Pts);
        long dts = stamps.Dts >= 0 ? ReadStamp(ts, stamps.Dts) : pts;
        long shift = Math.Min((long)Math.Round(seconds * Ticks), firstClock < 0 ? 0 : Distance(dts, firstClock));
        if (shift <= 0) return ts;
        var result = (byte[])ts.Clone();
        WriteStamp(result, stamps.Pts, ((pts - shift) % Wrap + Wrap) % Wrap);
        if (stamps.Dts >= 0) WriteStamp(result, stamps.Dts, ((dts - shift) % Wrap + Wrap) % Wrap);
        return result;
    }

    /// <summary>Where the first video PES's PTS and DTS are (null when none is timed), and the PCR before it (-1 when none).</summary>
    private static (int Pts, int Dts)? FirstPicture(byte[] ts, out long firstClock)
    {
        int pmtPid = -1, videoPid = -1;
        firstClock = -1;
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            var packet = Packet.At(ts, at);
            if (packet.HasClock && firstClock < 0) firstClock = ReadClock(ts, at);
            if (!packet.Starts) continue;
            if (packet.Pid == 0 && pmtPid < 0) pmtPid = HlsKeyframeCut.ProgramTablePid(ts, packet.Payload, at + PacketSize);
            else if (packet.Pid == pmtPid && videoPid < 0) videoPid = HlsKeyframeCut.VideoPid(ts, packet.Payload, at + PacketSize);
            else if (packet.Pid == videoPid && Stamps(ts, packet.Payload, at + PacketSize) is { Pts: >= 0 } stamps) return stamps;
        }
        return null;
    }

    /// <summary>The segment with its time stamps before the target drawn in, and its sound before the target left out.</summary>
    public byte[] Apply(byte[] ts)
    {
        var result = new byte[ts.Length - ts.Length % PacketSize];
        int written = 0;
        for (int at = 0; at + PacketSize <= ts.Length; at += PacketSize)
        {
            var packet = Packet.At(ts, at);
            Buffer.BlockCopy(ts, at, result, written, PacketSize);
            if (packet.HasClock)
            {
                long clock = ReadClock(ts, at);
                if (_firstClock < 0) _firstClock = clock;
                WriteClock(result, written, Map(clock));
            }
            if (packet.Starts) ReadTables(packet, ts, at);
            if (packet.Starts && packet.Pid != 0 && packet.Pid != _pmtPid && Stamps(ts, packet.Payload, at + PacketSize) is { } stamps)
            {
                // The first picture keeps its time; the PCRs too, so the data after it comes the lead ahead of its time.
                bool first = packet.Pid == _videoPid && !_firstPictureSeen;
                if (packet.Pid == _videoPid) _firstPictureSeen = true;
                long lead = first ? 0 : _lead;
                if (stamps.Pts >= 0)
                {
                    long pts = ReadStamp(ts, stamps.Pts);
                    if (packet.Pid != _videoPid && Distance(pts, _target) < 0) _leftOut.Add(packet.Pid);
                    else _leftOut.Remove(packet.Pid);
                    WriteStamp(result, written + stamps.Pts - at, Later(Map(pts), lead));
                }
                if (stamps.Dts >= 0) WriteStamp(result, written + stamps.Dts - at, Later(Map(ReadStamp(ts, stamps.Dts)), lead));
            }
            // Sound from before the target would come in a rush; a packet that carries the clock stays.
            if (_leftOut.Contains(packet.Pid) && !packet.HasClock) continue;
            written += PacketSize;
        }
        return written == result.Length ? result : result[..written];
    }

    private void ReadTables(Packet packet, byte[] ts, int at)
    {
        if (packet.Pid == 0 && _pmtPid < 0) _pmtPid = HlsKeyframeCut.ProgramTablePid(ts, packet.Payload, at + PacketSize);
        else if (packet.Pid == _pmtPid && _videoPid < 0) _videoPid = HlsKeyframeCut.VideoPid(ts, packet.Payload, at + PacketSize);
    }

    /// <summary>A time before the target comes a sixteenth as far from it; the target and later stay.</summary>
    private long Map(long time)
    {
        long before = Distance(_target, time);
        return before <= 0 ? time : ((_target - before / Factor) % Wrap + Wrap) % Wrap;
    }

    private static long Later(long time, long ticks) => (time + ticks) % Wrap;

    /// <summary><paramref name="a"/> minus <paramref name="b"/> on the 33-bit clock, the short way round.</summary>
    internal static long Distance(long a, long b)
    {
        long d = ((a - b) % Wrap + Wrap) % Wrap;
        return d >= Wrap / 2 ? d - Wrap : d;
    }

    /// <summary>Where a PES header's PTS and DTS are (-1 when absent), or null when the payload starts no timed PES.</summary>
    internal static (int Pts, int Dts)? Stamps(byte[] ts, int payload, int end)
    {
        if (payload + 19 > end || ts[payload] != 0 || ts[payload + 1] != 0 || ts[payload + 2] != 1) return null;
        if ((ts[payload + 6] & 0xc0) != 0x80) return null; // no MPEG-2 PES header
        int flags = ts[payload + 7] >> 6;
        return flags switch
        {
            2 => (payload + 9, -1),
            3 => (payload + 9, payload + 14),
            _ => null,
        };
    }

    internal static long ReadStamp(byte[] ts, int p)
        => (long)(ts[p] >> 1 & 0x07) << 30 | (long)ts[p + 1] << 22 | (long)(ts[p + 2] >> 1) << 15 | (long)ts[p + 3] << 7 | (long)(ts[p + 4] >> 1);

    private static void WriteStamp(byte[] ts, int p, long time)
    {
        ts[p] = (byte)((ts[p] & 0xf0) | (int)(time >> 29 & 0x0e) | 1);
        ts[p + 1] = (byte)(time >> 22);
        ts[p + 2] = (byte)((time >> 14 & 0xfe) | 1);
        ts[p + 3] = (byte)(time >> 7);
        ts[p + 4] = (byte)((time << 1 & 0xfe) | 1);
    }

    /// <summary>The 90 kHz base of a packet's PCR (its 27 MHz extension is left as it is).</summary>
    private static long ReadClock(byte[] ts, int at)
        => (long)ts[at + 6] << 25 | (long)ts[at + 7] << 17 | (long)ts[at + 8] << 9 | (long)ts[at + 9] << 1 | (long)(ts[at + 10] >> 7);

    private static void WriteClock(byte[] ts, int at, long time)
    {
        ts[at + 6] = (byte)(time >> 25);
        ts[at + 7] = (byte)(time >> 17);
        ts[at + 8] = (byte)(time >> 9);
        ts[at + 9] = (byte)(time >> 1);
        ts[at + 10] = (byte)((int)(time & 1) << 7 | (ts[at + 10] & 0x7f));
    }

    /// <summary>A packet's PID, whether it starts a unit, where its payload begins, and whether it carries a PCR.</summary>
    internal readonly record struct Packet(int Pid, bool Starts, int Payload, bool HasClock)
    {
        public static Packet At(byte[] ts, int at)
        {
            int pid = (ts[at + 1] & 0x1f) << 8 | ts[at + 2];
            int control = ts[at + 3] >> 4 & 3;
            int payload = at + 4;
            bool clock = false;
            if ((control & 2) != 0)
            {
                int length = ts[at + 4];
                clock = length >= 7 && (ts[at + 5] & 0x10) != 0;
                payload = at + 5 + length;
            }
            bool starts = (control & 1) != 0 && (ts[at + 1] & 0x40) != 0 && payload < at + PacketSize;
            return new Packet(pid, starts, payload, clock);
        }
    }
}
