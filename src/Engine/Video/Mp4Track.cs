using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// What an init section tells of one track: whether it is video, its time scale, its fragments' sample defaults, and
/// where its edit list starts it (the media time shown first; the tracks' own times differ by it).
/// </summary>
internal sealed record Mp4Track(uint Id, bool IsVideo, uint TimeScale, uint DefaultDuration, uint DefaultSize, uint DefaultFlags, long EditStart)
{
    /// <summary>The tracks of an init section by their id (none when it cannot be read).</summary>
    public static Dictionary<uint, Mp4Track> ReadAll(byte[] init)
    {
        var tracks = new Dictionary<uint, Mp4Track>();
        var moov = Mp4Box.Find(init, 0, init.Length, "moov");
        var boxes = moov == null ? null : Mp4Box.ReadAll(init, moov.Body, moov.End);
        if (boxes == null) return tracks;
        var defaults = new Dictionary<uint, (uint, uint, uint)>();
        if (boxes.FirstOrDefault(static b => b.Type == "mvex") is { } mvex)
        {
            foreach (var trex in Mp4Box.ReadAll(init, mvex.Body, mvex.End)?.Where(static b => b.Type == "trex") ?? [])
            {
                if (trex.Body + 24 > trex.End) continue;
                defaults[U32(init, trex.Body + 4)] = (U32(init, trex.Body + 12), U32(init, trex.Body + 16), U32(init, trex.Body + 20));
            }
        }
        foreach (var trak in boxes.Where(static b => b.Type == "trak"))
        {
            if (Read(init, trak) is not var (id, video, scale) || scale == 0) continue;
            var (duration, size, flags) = defaults.GetValueOrDefault(id);
            tracks[id] = new Mp4Track(id, video, scale, duration, size, flags, EditStartOf(init, trak));
        }
        return tracks;
    }

    /// <summary>A track box's id (from tkhd), whether its handler is video, and its time scale (from mdhd).</summary>
    private static (uint Id, bool Video, uint Scale)? Read(byte[] b, Mp4Box trak)
    {
        var tkhd = Mp4Box.Find(b, trak.Body, trak.End, "tkhd");
        var mdia = Mp4Box.Find(b, trak.Body, trak.End, "mdia");
        if (tkhd == null || mdia == null) return null;
        var mdhd = Mp4Box.Find(b, mdia.Body, mdia.End, "mdhd");
        var hdlr = Mp4Box.Find(b, mdia.Body, mdia.End, "hdlr");
        if (mdhd == null || hdlr == null || hdlr.Body + 12 > hdlr.End) return null;
        // Version 1 boxes hold 64-bit creation and modification times.
        long idAt = tkhd.Body + (b[tkhd.Body] == 1 ? 20 : 12);
        long scaleAt = mdhd.Body + (b[mdhd.Body] == 1 ? 20 : 12);
        if (idAt + 4 > tkhd.End || scaleAt + 4 > mdhd.End) return null;
        bool video = System.Text.Encoding.ASCII.GetString(b, (int)hdlr.Body + 8, 4) == "vide";
        return (U32(b, idAt), video, U32(b, scaleAt));
    }

    /// <summary>The media time of the first edit that shows media (0 without an edit list).</summary>
    internal static long EditStartOf(byte[] b, Mp4Box trak)
    {
        var edts = Mp4Box.Find(b, trak.Body, trak.End, "edts");
        var elst = edts == null ? null : Mp4Box.Find(b, edts.Body, edts.End, "elst");
        if (elst == null || elst.Body + 8 > elst.End) return 0;
        bool wide = b[elst.Body] == 1;
        long count = U32(b, elst.Body + 4), at = elst.Body + 8;
        int entry = wide ? 20 : 12;
        for (long i = 0; i < count && at + entry <= elst.End; i++, at += entry)
        {
            long mediaTime = wide ? (long)BinaryPrimitives.ReadUInt64BigEndian(b.AsSpan((int)at + 8, 8)) : (int)U32(b, at + 4);
            if (mediaTime >= 0) return mediaTime; // -1: an empty edit
        }
        return 0;
    }

    private static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)at, 4));
}
