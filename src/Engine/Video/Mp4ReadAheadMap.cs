using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// From a progressive MP4's movie box: how far in media time a read that has reached a byte offset of the file holds
/// every picture and sound, so the player can tell how long the data libvlc read ahead still plays.
/// </summary>
internal sealed class Mp4ReadAheadMap
{
    // The samples of the video and sound tracks by where they end in the file, and for each the earliest time shown
    // of it and every sample after it in the file.
    private readonly long[] _ends;
    private readonly double[] _earliestFrom;

    private Mp4ReadAheadMap(long[] ends, double[] earliestFrom)
    {
        _ends = ends;
        _earliestFrom = earliestFrom;
    }

    /// <summary>
    /// The map of the movie box <paramref name="movie"/> (whole, header included); null when it has no video, is
    /// fragmented, or a video or sound track's sample table is not one this reads.
    /// </summary>
    public static Mp4ReadAheadMap? Make(byte[] movie)
    {
        if (Mp4Box.ReadAll(movie, 0, movie.Length) is not [{ Type: "moov" } moov]) return null;
        var boxes = Mp4Box.ReadAll(movie, moov.Body, moov.End);
        if (boxes == null || boxes.Any(static b => b.Type == "mvex")) return null;
        var samples = new List<(long Start, long End, double Shown)>();
        bool video = false;
        foreach (var trak in boxes.Where(static b => b.Type == "trak"))
        {
            string? handler = HandlerOf(movie, trak);
            if (handler is not ("vide" or "soun")) continue;
            if (!AddSamples(movie, trak, samples)) return null;
            video |= handler == "vide";
        }
        if (!video) return null;
        samples.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        var ends = new long[samples.Count];
        var earliest = new double[samples.Count + 1];
        earliest[samples.Count] = double.PositiveInfinity;
        for (int i = samples.Count - 1; i >= 0; i--)
        {
            ends[i] = samples[i].End;
            earliest[i] = Math.Min(samples[i].Shown, earliest[i + 1]);
        }
        return new Mp4ReadAheadMap(ends, earliest);
    }

    /// <summary>
    /// The media time before which every picture and sound lies wholly before <paramref name="offset"/> in the file
    /// (the earliest time of a sample not read whole); infinity when all of them do.
    /// </summary>
    public double SecondsBefore(long offset)
    {
        // The first sample that ends past the offset: samples do not overlap, so their ends run in their order.
        int low = 0, high = _ends.Length;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (_ends[middle] <= offset) low = middle + 1;
            else high = middle;
        }
        return _earliestFrom[low];
    }

    /// <summary>A track's samples: where each lies in the file and when it shows (by its decoding time, composition offset and edit).</summary>
    private static bool AddSamples(byte[] b, Mp4Box trak, List<(long, long, double)> samples)
    {
        var mdia = Mp4Box.Find(b, trak.Body, trak.End, "mdia");
        var mdhd = mdia == null ? null : Mp4Box.Find(b, mdia.Body, mdia.End, "mdhd");
        var minf = mdia == null ? null : Mp4Box.Find(b, mdia.Body, mdia.End, "minf");
        var stbl = minf == null ? null : Mp4Box.Find(b, minf.Body, minf.End, "stbl");
        var table = stbl == null ? null : Mp4Box.ReadAll(b, stbl.Body, stbl.End);
        if (mdhd == null || table == null) return false;
        long scaleAt = mdhd.Body + (b[mdhd.Body] == 1 ? 20 : 12);
        if (scaleAt + 4 > mdhd.End) return false;
        uint scale = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)scaleAt));
        var stts = table.FirstOrDefault(static x => x.Type == "stts");
        var stsz = table.FirstOrDefault(static x => x.Type == "stsz");
        var ctts = table.FirstOrDefault(static x => x.Type == "ctts");
        if (scale == 0 || stts == null || stsz == null || Mp4PacingTrack.SampleOffsets(b, table) is not { } offsets) return false;
        var decoding = Entries(b, stts, 8);
        var composition = ctts == null ? [] : Entries(b, ctts, 8);
        if (decoding == null || composition == null) return false;
        uint fixedSize = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)stsz.Body + 4));
        long shift = Mp4Track.EditStartOf(b, trak), time = 0;
        int sample = 0, offsetRun = -1;
        uint offsetsLeft = 0;
        foreach (long entry in decoding)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)entry)), delta = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)entry + 4));
            for (uint i = 0; i < count && sample < offsets.Length; i++, sample++, time += delta)
            {
                while (offsetsLeft == 0 && offsetRun + 1 < composition.Count) offsetsLeft = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)composition[++offsetRun]));
                long shown = time;
                if (offsetsLeft > 0)
                {
                    shown += BinaryPrimitives.ReadInt32BigEndian(b.AsSpan((int)composition[offsetRun] + 4));
                    offsetsLeft--;
                }
                long size = fixedSize != 0 ? fixedSize : BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)(stsz.Body + 12 + sample * 4L)));
                samples.Add((offsets[sample], offsets[sample] + size, (shown - shift) / (double)scale));
            }
        }
        return sample == offsets.Length;
    }

    private static string? HandlerOf(byte[] b, Mp4Box trak)
    {
        var mdia = Mp4Box.Find(b, trak.Body, trak.End, "mdia");
        var hdlr = mdia == null ? null : Mp4Box.Find(b, mdia.Body, mdia.End, "hdlr");
        return hdlr == null || hdlr.Body + 12 > hdlr.End ? null : System.Text.Encoding.ASCII.GetString(b, (int)hdlr.Body + 8, 4);
    }

    /// <summary>Where each entry of a full box's table starts, or null when the box is shorter than its count says.</summary>
    private static List<long>? Entries(byte[] b, Mp4Box box, int size)
    {
        if (box.Body + 8 > box.End) return null;
        long count = BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)box.Body + 4));
        if (box.Body + 8 + count * size > box.End) return null;
        var entries = new List<long>((int)count);
        for (long i = 0; i < count; i++) entries.Add(box.Body + 8 + i * size);
        return entries;
    }
}
