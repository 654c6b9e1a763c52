namespace BravikWorld.Engine;

/// <summary>
/// Tells whether fetched segment bytes are whole: a transport stream is whole 188-byte packets; fragmented MP4
/// is whole boxes, an init section holding a movie box and a media segment a fragment.
/// </summary>
internal static class HlsSegmentCheck
{
    private const int PacketSize = 188;

    public static bool IsWholeTransportStream(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length == 0 || bytes.Length % PacketSize != 0) return false;
        for (int i = 0; i < bytes.Length; i += PacketSize)
            if (bytes[i] != 0x47) return false;
        return true;
    }

    /// <summary>The bytes are a run of whole boxes, one of them of type <paramref name="required"/>.</summary>
    public static bool IsWholeBoxes(ReadOnlySpan<byte> bytes, string required)
    {
        bool found = false;
        long at = 0;
        while (at < bytes.Length)
        {
            if (bytes.Length - at < 8) return false;
            var header = bytes[(int)at..];
            long size = (uint)(header[0] << 24 | header[1] << 16 | header[2] << 8 | header[3]);
            int headerSize = 8;
            if (size == 1)
            {
                if (header.Length < 16) return false;
                size = 0;
                for (int i = 8; i < 16; i++) size = size << 8 | header[i];
                headerSize = 16;
            }
            else if (size == 0) size = bytes.Length - at; // runs to the end
            if (size < headerSize || size > bytes.Length - at) return false;
            if (!IsBoxType(header[4..8])) return false;
            if (System.Text.Encoding.ASCII.GetString(header[4..8]) == required) found = true;
            at += size;
        }
        return found;
    }

    /// <summary>The bytes begin as the segment's kind does (a packet's sync byte, or a box header), whole or not.</summary>
    public static bool BeginsAs(ReadOnlySpan<byte> bytes, bool fragmentedMp4)
        => fragmentedMp4 ? bytes.Length >= 8 && IsBoxType(bytes[4..8]) : bytes.Length > 0 && bytes[0] == 0x47;

    /// <summary>The bytes begin with a whole box of a plausible type (a fragment cut short still begins so; random bytes hardly ever do).</summary>
    public static bool BeginsWithWholeBox(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 8 || !IsBoxType(bytes[4..8])) return false;
        long size = (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]);
        return size >= 8 && size <= bytes.Length;
    }

    /// <summary>The whole 188-byte packets at the start of a transport stream cut short (all of a whole one).</summary>
    public static int WholePacketsLength(ReadOnlySpan<byte> bytes) => bytes.Length - bytes.Length % PacketSize;

    /// <summary>
    /// How many bytes at the start of a media segment cut short are whole fragments: whole boxes, without a last
    /// movie fragment box whose media data did not arrive. Zero when no whole fragment came.
    /// </summary>
    public static int WholeFragmentsLength(ReadOnlySpan<byte> bytes)
    {
        long at = 0, end = 0;
        bool fragment = false;
        while (bytes.Length - at >= 8)
        {
            var header = bytes[(int)at..];
            long size = (uint)(header[0] << 24 | header[1] << 16 | header[2] << 8 | header[3]);
            if (size == 1)
            {
                if (header.Length < 16) break;
                size = 0;
                for (int i = 8; i < 16; i++) size = size << 8 | header[i];
            }
            if (size < 8 || size > bytes.Length - at || !IsBoxType(header[4..8])) break;
            at += size;
            string type = System.Text.Encoding.ASCII.GetString(header[4..8]);
            if (type == "moof") continue; // whole only with the media data after it
            if (type == "mdat") fragment = true;
            end = at;
        }
        return fragment ? (int)end : 0;
    }

    /// <summary>
    /// The movie fragments of a whole media segment without its segment-type and index boxes, which describe one
    /// file and confuse a demuxer reading the segments as one stream.
    /// </summary>
    public static byte[] WithoutIndex(byte[] bytes)
    {
        var kept = new List<(int Start, int Size)>();
        int at = 0;
        bool dropped = false;
        while (at + 8 <= bytes.Length)
        {
            long size = (uint)(bytes[at] << 24 | bytes[at + 1] << 16 | bytes[at + 2] << 8 | bytes[at + 3]);
            if (size == 1)
            {
                size = 0;
                for (int i = 8; i < 16; i++) size = size << 8 | bytes[at + i];
            }
            else if (size == 0) size = bytes.Length - at;
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (type is "styp" or "sidx") dropped = true;
            else kept.Add((at, (int)size));
            at += (int)size;
        }
        if (!dropped) return bytes;
        var result = new byte[kept.Sum(static k => k.Size)];
        int to = 0;
        foreach (var (start, size) in kept)
        {
            Buffer.BlockCopy(bytes, start, result, to, size);
            to += size;
        }
        return result;
    }

    private static bool IsBoxType(ReadOnlySpan<byte> type)
    {
        foreach (byte b in type)
            if (b < 0x20 || b > 0x7e) return false;
        return true;
    }
}
