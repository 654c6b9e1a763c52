using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// For an MP4 with its video alone: the video's samples one to a chunk, and an empty text track whose chunks lie between
/// them. libvlc's MP4 demuxer reads one track's contiguous chunks in one go (up to 15 s of them from a reader like ours)
/// and moves its clock only between goes, so a silent file's clock waits for all of that to come, and when the download
/// stops short it never starts (the pictures decoded wait for good). With another track's chunks between, each go is
/// one picture, as in a file with sound. The text track is disabled and never read (its samples are empty).
/// </summary>
internal static class Mp4PacingTrack
{
    /// <summary>
    /// Where each sample of a sample table starts in the file, by its chunks (stsc, stco or co64) and sizes (stsz); null
    /// when the table is not one this can read, or its samples use more than one sample description.
    /// </summary>
    public static long[]? SampleOffsets(byte[] b, List<Mp4Box> table)
    {
        var stsc = table.FirstOrDefault(static x => x.Type == "stsc");
        var stsz = table.FirstOrDefault(static x => x.Type == "stsz");
        var chunkBox = table.FirstOrDefault(static x => x.Type is "stco" or "co64");
        if (stsc == null || stsz == null || chunkBox == null || stsz.Body + 12 > stsz.End) return null;
        bool wide = chunkBox.Type == "co64";
        var chunks = Entries(b, chunkBox, wide ? 8 : 4);
        var runs = Entries(b, stsc, 12);
        if (chunks == null || runs is not { Count: > 0 }) return null;
        uint fixedSize = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)stsz.Body + 4));
        long count = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)stsz.Body + 8));
        if (fixedSize == 0 && stsz.Body + 12 + count * 4 > stsz.End) return null;
        if (count > Mp4MovieLead.MaxMovieBytes) return null; // a size for all: more samples than any movie box this reads lists
        var offsets = new long[count];
        long sample = 0;
        uint description = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(runs[0] + 8));
        for (int run = 0; run < runs.Count; run++)
        {
            long first = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(runs[run]));
            long next = run + 1 < runs.Count ? BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(runs[run + 1])) : chunks.Count + 1;
            uint perChunk = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(runs[run] + 4));
            if (BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(runs[run] + 8)) != description) return null;
            if (first < 1 || next <= first || next > chunks.Count + 1) return null;
            for (long chunk = first; chunk < next; chunk++)
            {
                int at = chunks[(int)chunk - 1];
                long offset = wide ? (long)BinaryPrimitives.ReadUInt64BigEndian(b.AsSpan(at)) : BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
                for (uint i = 0; i < perChunk; i++, sample++)
                {
                    if (sample >= count) return null;
                    offsets[sample] = offset;
                    offset += fixedSize != 0 ? fixedSize : BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)(stsz.Body + 12 + sample * 4)));
                }
            }
        }
        return sample == count ? offsets : null;
    }

    /// <summary>A sample-to-chunk table of one sample a chunk, all with the sample description of <paramref name="stsc"/>'s first run.</summary>
    public static byte[] OneSampleAChunk(byte[] b, Mp4Box stsc) => OneSampleAChunk(BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)stsc.Body + 16)));

    private static byte[] OneSampleAChunk(uint description)
    {
        var box = new byte[28];
        Mp4Box.WriteHeader(box, "stsc");
        BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(24), description);
        return box;
    }

    /// <summary>A chunk offset table (stco, or co64 when <paramref name="wide"/>) of <paramref name="offsets"/>; null when one does not fit.</summary>
    public static byte[]? ChunkOffsets(IReadOnlyList<long> offsets, bool wide)
    {
        int size = wide ? 8 : 4;
        var box = new byte[16 + (long)offsets.Count * size];
        Mp4Box.WriteHeader(box, wide ? "co64" : "stco");
        BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(12), (uint)offsets.Count);
        for (int i = 0; i < offsets.Count; i++)
        {
            if (wide) BinaryPrimitives.WriteUInt64BigEndian(box.AsSpan(16 + i * size), (ulong)offsets[i]);
            else if (offsets[i] > uint.MaxValue) return null;
            else BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(16 + i * size), (uint)offsets[i]);
        }
        return box;
    }

    /// <summary>
    /// The text track to go after the led video track <paramref name="videoTrak"/> (whole, as served): its durations,
    /// time scale and sample times are the video's, one empty sample a chunk at each video chunk's offset. Null when the
    /// video track lacks a box this copies.
    /// </summary>
    public static byte[]? Make(byte[] videoTrak, uint trackId)
    {
        var trak = Mp4Box.ReadAll(videoTrak, 0, videoTrak.Length) is [{ Type: "trak" } t] ? t : null;
        var tkhd = Child(videoTrak, trak, "tkhd");
        var mdia = Child(videoTrak, trak, "mdia");
        var mdhd = Child(videoTrak, mdia, "mdhd");
        var minf = Child(videoTrak, mdia, "minf");
        var dinf = Child(videoTrak, minf, "dinf");
        var stbl = Child(videoTrak, minf, "stbl");
        var stts = Child(videoTrak, stbl, "stts");
        var chunkBox = Child(videoTrak, stbl, "stco") ?? Child(videoTrak, stbl, "co64");
        if (tkhd == null || mdhd == null || dinf == null || stts == null || chunkBox == null) return null;
        var chunks = Entries(videoTrak, chunkBox, chunkBox.Type == "co64" ? 8 : 4);
        if (chunks == null || tkhd.Body + (videoTrak[tkhd.Body] == 1 ? 24 : 16) > tkhd.End) return null;
        long samples = chunks.Count;

        var header = videoTrak[(int)tkhd.Start..(int)tkhd.End];
        int body = (int)(tkhd.Body - tkhd.Start);
        header[body + 1] = header[body + 2] = header[body + 3] = 0; // not enabled, in neither movie nor preview
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(body + (header[body] == 1 ? 20 : 12)), trackId);
        var sizes = new byte[20 + samples * 4]; // every sample empty
        Mp4Box.WriteHeader(sizes, "stsz");
        BinaryPrimitives.WriteUInt32BigEndian(sizes.AsSpan(16), (uint)samples);
        var table = Mp4Box.Joined("stbl", [TextDescriptions(), Slice(videoTrak, stts), OneSampleAChunk(1), sizes, Slice(videoTrak, chunkBox)]);
        var media = Mp4Box.Joined("minf", [Full("nmhd", []), Slice(videoTrak, dinf), table]);
        return Mp4Box.Joined("trak", [header, Mp4Box.Joined("mdia", [Slice(videoTrak, mdhd), Handler(), media])]);
    }

    /// <summary>A media handler of subtitles, named.</summary>
    private static byte[] Handler()
    {
        var body = new byte[20 + 5];
        "sbtl"u8.CopyTo(body.AsSpan(4)); // after the pre-defined word
        "text\0"u8.CopyTo(body.AsSpan(20)); // after three reserved words
        return Full("hdlr", body);
    }

    /// <summary>One timed-text sample description (tx3g): no styles of its own, one font.</summary>
    private static byte[] TextDescriptions()
    {
        var entry = new byte[8 + 38];
        BinaryPrimitives.WriteUInt16BigEndian(entry.AsSpan(8 + 6), 1); // data reference 1
        BinaryPrimitives.WriteUInt16BigEndian(entry.AsSpan(38), 1); // the default style's font
        entry[41] = 18; // its size
        var fonts = new byte[8 + 2 + 2 + 1 + 5];
        BinaryPrimitives.WriteUInt16BigEndian(fonts.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(fonts.AsSpan(10), 1);
        fonts[12] = 5;
        "Serif"u8.CopyTo(fonts.AsSpan(13));
        Mp4Box.WriteHeader(fonts, "ftab");
        var sample = new byte[entry.Length + fonts.Length];
        entry.CopyTo(sample, 0);
        fonts.CopyTo(sample, entry.Length);
        Mp4Box.WriteHeader(sample, "tx3g");
        var count = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(count, 1);
        return Full("stsd", [.. count, .. sample]);
    }

    private static Mp4Box? Child(byte[] b, Mp4Box? parent, string type) => parent == null ? null : Mp4Box.Find(b, parent.Body, parent.End, type);

    /// <summary>Where each entry of a full box's table starts, or null when the box is shorter than its count says.</summary>
    private static List<int>? Entries(byte[] b, Mp4Box box, int size)
    {
        if (box.Body + 8 > box.End) return null;
        long count = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)box.Body + 4));
        if (box.Body + 8 + count * size > box.End) return null;
        var entries = new List<int>((int)count);
        for (long i = 0; i < count; i++) entries.Add((int)(box.Body + 8 + i * size));
        return entries;
    }

    private static byte[] Slice(byte[] b, Mp4Box box) => b[(int)box.Start..(int)box.End];

    /// <summary>A full box of version 0 and no flags.</summary>
    private static byte[] Full(string type, byte[] body) => Mp4Box.Joined(type, [new byte[4], body]);
}
