using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// A fragment written after the last of a fragmented-MP4 part: one more picture, a copy of a key frame of the last
/// segment, shown after the last real one. libvlc closes its decoder as soon as its display has taken the last
/// picture it queued, before that picture's time comes; with this one behind it, the real last picture shows first.
/// The player lets the copy go unseen.
/// </summary>
internal static class Mp4FragmentEnd
{
    private const uint DefaultBaseIsMoof = 0x020000;
    private const uint DataOffsetPresent = 0x1, DurationPresent = 0x100, SizePresent = 0x200, FlagsPresent = 0x400, OffsetPresent = 0x800;
    // Sample flags: depends on no other picture (a key frame), a sync sample.
    private const uint KeyFrameFlags = 0x02000000;
    private const int TrunBody = 8 + 4 + 4 * 4;

    /// <summary>The fragment that follows a part whose video ends at <paramref name="end"/>.</summary>
    public static byte[] After(Mp4VideoEnd end)
    {
        var mfhd = Box("mfhd", 8, body => BinaryPrimitives.WriteUInt32BigEndian(body[4..], uint.MaxValue));
        var tfhd = Box("tfhd", 8, body =>
        {
            BinaryPrimitives.WriteUInt32BigEndian(body, DefaultBaseIsMoof);
            BinaryPrimitives.WriteUInt32BigEndian(body[4..], end.Track.Id);
        });
        var tfdt = Box("tfdt", 12, body =>
        {
            body[0] = 1; // version 1: a 64-bit decode time
            BinaryPrimitives.WriteUInt64BigEndian(body[4..], (ulong)end.EndDecode);
        });
        int moofSize = 8 + mfhd.Length + 8 + tfhd.Length + tfdt.Length + 8 + TrunBody;
        long offset = end.EndPresentation - end.EndDecode; // shown a frame after the last picture
        var trun = Box("trun", TrunBody, body =>
        {
            BinaryPrimitives.WriteUInt32BigEndian(body, (offset < 0 ? 1u << 24 : 0) | DataOffsetPresent | DurationPresent | SizePresent | FlagsPresent | OffsetPresent);
            BinaryPrimitives.WriteUInt32BigEndian(body[4..], 1);
            BinaryPrimitives.WriteInt32BigEndian(body[8..], moofSize + 8); // after the moof and the mdat's header
            BinaryPrimitives.WriteUInt32BigEndian(body[12..], (uint)Math.Max(1, end.Duration));
            BinaryPrimitives.WriteUInt32BigEndian(body[16..], (uint)end.KeyFrame.Length);
            BinaryPrimitives.WriteUInt32BigEndian(body[20..], KeyFrameFlags);
            BinaryPrimitives.WriteInt32BigEndian(body[24..], (int)offset);
        });
        var moof = Wrap("moof", mfhd, Wrap("traf", tfhd, tfdt, trun));
        return [.. moof, .. Wrap("mdat", end.KeyFrame)];
    }

    private static byte[] Box(string type, int bodySize, BodyWriter write)
    {
        var box = new byte[8 + bodySize];
        Mp4Box.WriteHeader(box, type);
        write(box.AsSpan(8));
        return box;
    }

    private static byte[] Wrap(string type, params byte[][] children)
    {
        var box = new byte[8 + children.Sum(static c => c.Length)];
        Mp4Box.WriteHeader(box, type);
        int at = 8;
        foreach (var child in children)
        {
            child.CopyTo(box, at);
            at += child.Length;
        }
        return box;
    }

    private delegate void BodyWriter(Span<byte> body);
}
