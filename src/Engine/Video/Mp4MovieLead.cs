using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// A progressive MP4's movie box (moov) rewritten so that everything after its first picture comes later by a lead:
/// the video track's first sample (or the keyframe a later start shows) lasts that much longer (its time-to-sample entry
/// split off), every sound track's
/// samples show that much after their decoding (composition offsets; libvlc ended a file early after a network wait
/// with an empty edit in front of its sound), the durations and edits grow by it, and chunk offsets past the movie box
/// move by its growth. A file with its video alone, from its start or a keyframe, also gets its samples one to a chunk between the chunks of an empty
/// text track (<see cref="Mp4PacingTrack"/>). From a later keyframe, the video's samples before it are empty. The
/// samples' bytes stay where they are; only the movie box differs.
/// </summary>
internal sealed class Mp4MovieLead
{
    public const int MaxMovieBytes = 32 << 20;
    private const int TopBoxes = 64;

    private readonly byte[] _movie;
    private readonly long _movieEnd;
    private readonly double _seconds;
    private readonly double _from;
    private readonly bool _paced;
    private int _leadSample;
    private long _movieLead;
    private long _trackLead;
    private long _growth;
    private bool _failed;

    private Mp4MovieLead(byte[] movie, long fileStart, double seconds, double from, bool paced)
    {
        _movie = movie;
        _paced = paced;
        _movieEnd = fileStart + movie.Length;
        _seconds = seconds;
        _from = from;
        FileStart = fileStart;
        Bytes = [];
    }

    /// <summary>Where the file's movie box starts.</summary>
    public long FileStart { get; }

    /// <summary>Just past the file's movie box.</summary>
    public long FileEnd => _movieEnd;

    /// <summary>The file's own movie box, header included.</summary>
    public byte[] FileMovie => _movie;

    /// <summary>The movie box served in place of the file's.</summary>
    public byte[] Bytes { get; private set; }

    /// <summary>The video's own frame rate, by its samples and its length before the lead (a player reading the led length would tell it lower).</summary>
    public float FrameRate { get; private set; }

    /// <summary>How many bytes longer the movie box served is than the file's.</summary>
    public long Growth => Bytes.Length - _movie.Length;

    /// <summary>
    /// The movie box <paramref name="movie"/> (whole, header included) found at <paramref name="fileStart"/>, led by
    /// <paramref name="seconds"/> from the keyframe shown at <paramref name="from"/> (a start there lasts longer instead
    /// of the first picture); null when it cannot be: a fragmented file, not one video track, a box it cannot read, no
    /// keyframe at that time.
    /// </summary>
    public static Mp4MovieLead? Make(byte[] movie, long fileStart, double seconds, double from = 0)
    {
        var top = Mp4Box.ReadAll(movie, 0, movie.Length);
        if (top is not [{ Type: "moov" } moov] || !Readable(movie, moov)) return null;
        bool videoAlone = Mp4Box.ReadAll(movie, moov.Body, moov.End)!.Count(static b => b.Type == "trak") == 1;
        return (videoAlone ? Made(movie, moov, fileStart, seconds, from, paced: true) : null) ?? Made(movie, moov, fileStart, seconds, from, paced: false);
    }

    private static Mp4MovieLead? Made(byte[] movie, Mp4Box moov, long fileStart, double seconds, double from, bool paced)
    {
        var lead = new Mp4MovieLead(movie, fileStart, seconds, from, paced);
        // The growth is known once written; the chunk offsets past the movie box move by it, which changes no size.
        var first = lead.Rewrite(moov, TrackKind.None);
        if (first == null || lead._failed) return null;
        lead._growth = first.Length - movie.Length;
        var second = lead.Rewrite(moov, TrackKind.None);
        if (second == null || lead._failed || second.Length != first.Length) return null;
        lead.Bytes = second;
        return lead;
    }

    /// <summary>
    /// The movie box of a file of <paramref name="length"/> bytes, found by its top-level boxes and led by
    /// <paramref name="seconds"/>; null when there is none this can lead (the file is then served as it is).
    /// </summary>
    /// <param name="readAt">The bytes at an offset, all of them, or null when they cannot be read.</param>
    public static Mp4MovieLead? Find(Func<long, int, byte[]?> readAt, long length, double seconds, double from = 0)
    {
        long at = 0;
        for (int boxes = 0; boxes < TopBoxes && at + 8 <= length; boxes++)
        {
            if (readAt(at, 8) is not { } head) return null;
            long size = BinaryPrimitives.ReadUInt32BigEndian(head);
            string type = System.Text.Encoding.ASCII.GetString(head, 4, 4);
            if (!type.All(char.IsAsciiLetterOrDigit)) return null; // not an MP4
            if (size == 1)
            {
                if (readAt(at + 8, 8) is not { } wide) return null;
                head = [.. head, .. wide];
                size = (long)BinaryPrimitives.ReadUInt64BigEndian(wide);
            }
            else if (size == 0) size = length - at;
            if (size < head.Length || at + size > length) return null;
            if (type == "moov")
            {
                if (size > MaxMovieBytes || readAt(at + head.Length, (int)size - head.Length) is not { } body) return null;
                return Make([.. head, .. body], at, seconds, from);
            }
            at += size;
        }
        return null;
    }

    /// <summary>One track of video, no fragments, and a movie time scale.</summary>
    private static bool Readable(byte[] b, Mp4Box moov)
    {
        var boxes = Mp4Box.ReadAll(b, moov.Body, moov.End);
        if (boxes == null || boxes.Any(static x => x.Type == "mvex")) return false;
        if (boxes.FirstOrDefault(static x => x.Type == "mvhd") is not { } mvhd || TimeScale(b, mvhd) == 0) return false;
        return boxes.Count(x => x.Type == "trak" && KindOf(b, x) == TrackKind.Video) == 1;
    }

    private enum TrackKind
    {
        None = 0,
        Video,
        Sound,
        Other,
    }

    private byte[]? Rewrite(Mp4Box box, TrackKind kind) => box.Type switch
    {
        "moov" => Movie(box),
        "mdia" or "minf" or "edts" => Container(box, kind, Mp4Box.ReadAll(_movie, box.Body, box.End)),
        "stbl" => SampleTable(box, kind),
        "trak" => Track(box),
        "tkhd" when kind is TrackKind.Video or TrackKind.Sound => Lengthened(box, 20, 28, _movieLead),
        "mdhd" when kind is TrackKind.Video or TrackKind.Sound => Lengthened(box, 16, 24, _trackLead),
        "stts" when kind == TrackKind.Video => SampleLonger(box),
        "ctts" when kind == TrackKind.Sound => SoundLater(box),
        "elst" when kind is TrackKind.Video or TrackKind.Sound => EditLonger(box),
        "stco" => ChunksMoved(box, wide: false),
        "co64" => ChunksMoved(box, wide: true),
        _ => Slice(box.Start, box.End),
    };

    private byte[]? Movie(Mp4Box moov)
    {
        var boxes = Mp4Box.ReadAll(_movie, moov.Body, moov.End)!;
        var mvhd = boxes.First(static b => b.Type == "mvhd");
        _movieLead = (long)Math.Round(_seconds * TimeScale(_movie, mvhd));
        if (!_paced) return Container(moov, TrackKind.None, boxes, mvhd);
        // The text track takes the next track number, and the movie's next one moves past it.
        var header = Lengthened(mvhd, 16, 24, _movieLead);
        int nextAt = (int)(mvhd.Body - mvhd.Start) + (_movie[mvhd.Body] == 1 ? 108 : 96);
        if (header == null || nextAt + 4 > header.Length) return Fail();
        var trak = boxes.First(static b => b.Type == "trak");
        uint video = TrackId(trak);
        if (video >= uint.MaxValue - 1) return Fail();
        uint id = Math.Max(BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(nextAt)), video + 1);
        if (id == uint.MaxValue) return Fail();
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(nextAt), id + 1);
        var parts = new List<byte[]>();
        foreach (var box in boxes)
        {
            var part = ReferenceEquals(box, mvhd) ? header : Rewrite(box, TrackKind.None);
            if (part == null) return Fail();
            parts.Add(part);
            if (ReferenceEquals(box, trak))
            {
                if (Mp4PacingTrack.Make(part, id) is not { } text) return Fail();
                parts.Add(text);
            }
        }
        return Mp4Box.Joined("moov", parts);
    }

    /// <summary>A track's number, from its header.</summary>
    private uint TrackId(Mp4Box trak)
    {
        var tkhd = Mp4Box.Find(_movie, trak.Body, trak.End, "tkhd");
        if (tkhd == null) return uint.MaxValue;
        long at = tkhd.Body + (_movie[tkhd.Body] == 1 ? 20 : 12);
        return at + 4 > tkhd.End ? uint.MaxValue : BinaryPrimitives.ReadUInt32BigEndian(_movie.AsSpan((int)at));
    }

    private byte[]? Track(Mp4Box trak)
    {
        var kind = KindOf(_movie, trak);
        var boxes = Mp4Box.ReadAll(_movie, trak.Body, trak.End);
        if (boxes == null) return Fail();
        if (kind is TrackKind.Video or TrackKind.Sound)
        {
            var mdia = boxes.FirstOrDefault(static b => b.Type == "mdia");
            var mdhd = mdia == null ? null : Mp4Box.Find(_movie, mdia.Body, mdia.End, "mdhd");
            if (mdhd == null) return Fail();
            uint scale = TimeScale(_movie, mdhd);
            _trackLead = (long)Math.Round(_seconds * scale);
            if (kind == TrackKind.Video)
            {
                FrameRate = FrameRateOf(mdia!, mdhd, scale);
                if (KeyframeShownAt(trak, mdia!, scale) is not int sample) return Fail();
                _leadSample = sample;
            }
        }
        var parts = new List<byte[]>();
        foreach (var box in boxes)
        {
            if (Rewrite(box, kind) is not { } part) return Fail();
            parts.Add(part);
        }
        return Mp4Box.Joined("trak", parts);
    }

    private byte[]? Container(Mp4Box box, TrackKind kind, List<Mp4Box>? boxes, Mp4Box? lengthen = null)
    {
        if (boxes == null) return Fail();
        var parts = new List<byte[]>();
        foreach (var child in boxes)
        {
            var part = ReferenceEquals(child, lengthen) ? Lengthened(child, 16, 24, _movieLead) : Rewrite(child, kind);
            if (part == null) return Fail();
            parts.Add(part);
        }
        return Mp4Box.Joined(box.Type, parts);
    }

    /// <summary>A full box with the duration at <paramref name="at0"/> (version 0) or <paramref name="at1"/> (version 1) of its body lengthened.</summary>
    private byte[]? Lengthened(Mp4Box box, int at0, int at1, long by)
    {
        var copy = Slice(box.Start, box.End);
        long body = box.Body - box.Start;
        bool wide = copy[body] == 1;
        long at = body + (wide ? at1 : at0);
        if (at + (wide ? 8 : 4) > copy.Length) return Fail();
        if (wide) BinaryPrimitives.WriteUInt64BigEndian(copy.AsSpan((int)at), BinaryPrimitives.ReadUInt64BigEndian(copy.AsSpan((int)at)) + (ulong)by);
        else
        {
            ulong duration = BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan((int)at));
            if (duration == uint.MaxValue) return copy; // unknown stays unknown
            if (duration + (ulong)by > uint.MaxValue) return Fail();
            BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan((int)at), (uint)(duration + (ulong)by));
        }
        return copy;
    }

    /// <summary>The led sample's own time-to-sample entry, longer by the lead; the rest of its run around it.</summary>
    private byte[]? SampleLonger(Mp4Box stts)
    {
        var entries = Entries(stts, 8);
        if (entries == null) return Fail();
        var runs = new List<byte[]>(entries.Count + 2);
        long first = 0;
        bool led = false;
        foreach (var entry in entries)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(entry), delta = BinaryPrimitives.ReadUInt32BigEndian(entry.AsSpan(4));
            long inRun = _leadSample - first;
            first += count;
            if (led || inRun < 0 || inRun >= count)
            {
                runs.Add(entry);
                continue;
            }
            if (delta + _trackLead > uint.MaxValue) return Fail();
            if (inRun > 0) runs.Add(Pair((uint)inRun, delta));
            runs.Add(Pair(1, (uint)(delta + _trackLead)));
            if (count - inRun > 1) runs.Add(Pair((uint)(count - inRun - 1), delta));
            led = true;
        }
        return led ? Table("stts", Head(stts), runs) : Fail();
    }

    /// <summary>
    /// The number (from 0) of the video's keyframe shown at the lead's start, by its decoding time, composition offset and
    /// edit; the first sample from the start. Null when no keyframe is shown within half a millisecond of it.
    /// </summary>
    private int? KeyframeShownAt(Mp4Box trak, Mp4Box mdia, uint scale)
    {
        if (_from <= 0) return 0;
        var minf = Mp4Box.Find(_movie, mdia.Body, mdia.End, "minf");
        var stbl = minf == null ? null : Mp4Box.Find(_movie, minf.Body, minf.End, "stbl");
        if (stbl == null) return null;
        var stts = Mp4Box.Find(_movie, stbl.Body, stbl.End, "stts");
        var decoding = stts == null ? null : Entries(stts, 8);
        if (decoding == null) return null;
        var stss = Mp4Box.Find(_movie, stbl.Body, stbl.End, "stss");
        HashSet<uint>? sync = null;
        if (stss != null)
        {
            if (Entries(stss, 4) is not { } syncs) return null;
            sync = syncs.Select(static e => BinaryPrimitives.ReadUInt32BigEndian(e)).ToHashSet();
        }
        var ctts = Mp4Box.Find(_movie, stbl.Body, stbl.End, "ctts");
        var composition = ctts == null ? [] : Entries(ctts, 8);
        if (composition == null) return null;
        long shift = 0;
        var edts = Mp4Box.Find(_movie, trak.Body, trak.End, "edts");
        var elst = edts == null ? null : Mp4Box.Find(_movie, edts.Body, edts.End, "elst");
        if (elst != null)
        {
            bool wide = _movie[elst.Body] == 1;
            if (Entries(elst, wide ? 20 : 12) is not [var edit]) return null;
            shift = MediaTime(edit, wide);
        }
        long target = (long)Math.Round(_from * scale) + shift, tolerance = Math.Max(1, scale / 2000);
        long time = 0;
        int sample = 0, offsetRun = 0;
        uint offsetsLeft = composition.Count > 0 ? BinaryPrimitives.ReadUInt32BigEndian(composition[0]) : 0;
        foreach (var entry in decoding)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(entry), delta = BinaryPrimitives.ReadUInt32BigEndian(entry.AsSpan(4));
            for (uint i = 0; i < count; i++, sample++, time += delta)
            {
                while (offsetsLeft == 0 && offsetRun + 1 < composition.Count) offsetsLeft = BinaryPrimitives.ReadUInt32BigEndian(composition[++offsetRun]);
                long offset = offsetsLeft > 0 ? BinaryPrimitives.ReadInt32BigEndian(composition[offsetRun].AsSpan(4)) : 0;
                if (offsetsLeft > 0) offsetsLeft--;
                if (sync != null && !sync.Contains((uint)sample + 1)) continue;
                if (Math.Abs(time + offset - target) <= tolerance) return sample;
            }
        }
        return null;
    }

    /// <summary>A track's one edit, showing its media longer by the lead.</summary>
    private byte[]? EditLonger(Mp4Box elst)
    {
        bool wide = _movie[elst.Body] == 1;
        var entries = Entries(elst, wide ? 20 : 12);
        if (entries is not [var only] || MediaTime(only, wide) < 0) return Fail(); // several edits or an empty one: not what this reads
        var longer = (byte[])only.Clone();
        if (wide) BinaryPrimitives.WriteUInt64BigEndian(longer, BinaryPrimitives.ReadUInt64BigEndian(longer) + (ulong)_movieLead);
        else
        {
            ulong duration = BinaryPrimitives.ReadUInt32BigEndian(longer) + (ulong)_movieLead;
            if (duration > uint.MaxValue) return Fail();
            BinaryPrimitives.WriteUInt32BigEndian(longer, (uint)duration);
        }
        return Table("elst", Head(elst), [longer]);
    }

    /// <summary>A sample table; a sound's without composition offsets gets them, every sample shown the lead later.</summary>
    private byte[]? SampleTable(Mp4Box stbl, TrackKind kind)
    {
        var boxes = Mp4Box.ReadAll(_movie, stbl.Body, stbl.End);
        if (boxes == null) return Fail();
        var offsets = kind == TrackKind.Video && _paced ? Mp4PacingTrack.SampleOffsets(_movie, boxes) : null;
        if (kind == TrackKind.Video && _paced && offsets == null) return Fail();
        // Started at a later keyframe, the samples before it are emptied: libvlc reads from the file's start until it
        // serves the start time, and a picture it decoded there showed before the keyframe's.
        var emptied = kind == TrackKind.Video && _leadSample > 0 ? EmptiedBefore(boxes) : null;
        var parts = new List<byte[]>();
        foreach (var box in boxes)
        {
            var part = box.Type switch
            {
                "stsc" when offsets != null => Mp4PacingTrack.OneSampleAChunk(_movie, box),
                "stco" or "co64" when offsets != null => Mp4PacingTrack.ChunkOffsets([.. offsets.Select(Moved)], wide: box.Type == "co64"),
                "stco" or "co64" when emptied != null => Mp4PacingTrack.ChunkOffsets([.. emptied.Value.Chunks.Select(Moved)], wide: box.Type == "co64"),
                "stsz" when emptied != null => emptied.Value.Sizes,
                _ => Rewrite(box, kind),
            };
            if (part == null) return Fail();
            parts.Add(part);
            if (kind == TrackKind.Sound && box.Type == "stts" && !boxes.Any(static b => b.Type == "ctts"))
            {
                // Every sample's time to be shown, the lead after its decoding time: one run over all samples.
                if (Entries(box, 8) is not { } runs || _trackLead > int.MaxValue) return Fail();
                long samples = runs.Sum(static e => (long)BinaryPrimitives.ReadUInt32BigEndian(e));
                if (samples is 0 or > uint.MaxValue) return Fail();
                parts.Add(Table("ctts", new byte[4], [Pair((uint)samples, (uint)_trackLead)]));
            }
        }
        return Mp4Box.Joined("stbl", parts);
    }

    private long Moved(long offset) => offset < _movieEnd ? offset : offset + _growth;

    /// <summary>
    /// The sample sizes with every sample before the led one empty, and the chunk offsets (in the file) with the led
    /// sample's chunk starting at it; null when the table does not say where each sample lies (it is then kept).
    /// </summary>
    private (byte[] Sizes, long[] Chunks)? EmptiedBefore(List<Mp4Box> table)
    {
        var stsz = table.FirstOrDefault(static b => b.Type == "stsz");
        var stsc = table.FirstOrDefault(static b => b.Type == "stsc");
        var chunkBox = table.FirstOrDefault(static b => b.Type is "stco" or "co64");
        if (stsz == null || stsc == null || chunkBox == null || Mp4PacingTrack.SampleOffsets(_movie, table) is not { } offsets) return null;
        if (_leadSample >= offsets.Length || BinaryPrimitives.ReadUInt32BigEndian(_movie.AsSpan((int)stsz.Body + 4)) != 0) return null; // one size for all
        bool wide = chunkBox.Type == "co64";
        if (Entries(chunkBox, wide ? 8 : 4) is not { } entries || Entries(stsc, 12) is not { Count: > 0 } runs) return null;
        var chunks = entries.Select(e => wide ? (long)BinaryPrimitives.ReadUInt64BigEndian(e) : BinaryPrimitives.ReadUInt32BigEndian(e)).ToArray();
        // The chunk the led sample is in now starts at it: the samples before it in the chunk take no room.
        long sample = 0;
        for (int run = 0; run < runs.Count; run++)
        {
            long first = BinaryPrimitives.ReadUInt32BigEndian(runs[run]);
            long next = run + 1 < runs.Count ? BinaryPrimitives.ReadUInt32BigEndian(runs[run + 1]) : chunks.Length + 1;
            uint perChunk = BinaryPrimitives.ReadUInt32BigEndian(runs[run].AsSpan(4));
            for (long chunk = first; chunk < next && chunk <= chunks.Length; chunk++, sample += perChunk)
                if (_leadSample >= sample && _leadSample < sample + perChunk) chunks[chunk - 1] = offsets[_leadSample];
        }
        var sizes = Slice(stsz.Start, stsz.End);
        long at = stsz.Body - stsz.Start + 12;
        for (int i = 0; i < _leadSample; i++) BinaryPrimitives.WriteUInt32BigEndian(sizes.AsSpan((int)(at + i * 4L)), 0);
        return (sizes, chunks);
    }

    /// <summary>A sound's own composition offsets, each the lead later.</summary>
    private byte[]? SoundLater(Mp4Box ctts)
    {
        var entries = Entries(ctts, 8);
        if (entries == null) return Fail();
        foreach (var entry in entries)
        {
            long offset = BinaryPrimitives.ReadInt32BigEndian(entry.AsSpan(4)) + _trackLead;
            if (offset > int.MaxValue) return Fail();
            BinaryPrimitives.WriteInt32BigEndian(entry.AsSpan(4), (int)offset);
        }
        return Table("ctts", Head(ctts), entries);
    }

    /// <summary>Chunk offsets past the movie box, moved by its growth.</summary>
    private byte[]? ChunksMoved(Mp4Box box, bool wide)
    {
        var entries = Entries(box, wide ? 8 : 4);
        if (entries == null) return Fail();
        foreach (var entry in entries)
        {
            ulong offset = wide ? BinaryPrimitives.ReadUInt64BigEndian(entry) : BinaryPrimitives.ReadUInt32BigEndian(entry);
            if (offset < (ulong)_movieEnd) continue;
            offset += (ulong)_growth;
            if (wide) BinaryPrimitives.WriteUInt64BigEndian(entry, offset);
            else if (offset > uint.MaxValue) return Fail();
            else BinaryPrimitives.WriteUInt32BigEndian(entry, (uint)offset);
        }
        return Table(box.Type, Head(box), entries);
    }

    private static long MediaTime(byte[] entry, bool wide)
        => wide ? BinaryPrimitives.ReadInt64BigEndian(entry.AsSpan(8)) : BinaryPrimitives.ReadInt32BigEndian(entry.AsSpan(4));

    private static byte[] Pair(uint a, uint b)
    {
        var pair = new byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(pair, a);
        BinaryPrimitives.WriteUInt32BigEndian(pair.AsSpan(4), b);
        return pair;
    }

    /// <summary>A full box's table entries (after its version, flags and count), or null when the box is shorter than it says.</summary>
    private List<byte[]>? Entries(Mp4Box box, int size)
    {
        if (box.Body + 8 > box.End) return null;
        long count = BinaryPrimitives.ReadUInt32BigEndian(_movie.AsSpan((int)box.Body + 4));
        if (box.Body + 8 + count * size > box.End) return null;
        var entries = new List<byte[]>((int)count);
        for (long i = 0; i < count; i++) entries.Add(Slice(box.Body + 8 + i * size, box.Body + 8 + (i + 1) * size));
        return entries;
    }

    /// <summary>A full box's version and flags.</summary>
    private byte[] Head(Mp4Box box) => Slice(box.Body, box.Body + 4);

    private static byte[] Table(string type, byte[] head, IReadOnlyList<byte[]> entries)
    {
        var count = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(count, (uint)entries.Count);
        return Mp4Box.Joined(type, [head, count, .. entries]);
    }


    private byte[] Slice(long from, long to) => _movie[(int)from..(int)to];

    private byte[]? Fail()
    {
        _failed = true;
        return null;
    }

    private static TrackKind KindOf(byte[] b, Mp4Box trak)
    {
        var mdia = Mp4Box.Find(b, trak.Body, trak.End, "mdia");
        var hdlr = mdia == null ? null : Mp4Box.Find(b, mdia.Body, mdia.End, "hdlr");
        if (hdlr == null || hdlr.Body + 12 > hdlr.End) return TrackKind.Other;
        return System.Text.Encoding.ASCII.GetString(b, (int)hdlr.Body + 8, 4) switch
        {
            "vide" => TrackKind.Video,
            "soun" => TrackKind.Sound,
            _ => TrackKind.Other,
        };
    }

    /// <summary>Samples a second by the video's time-to-sample table and its media header's duration; 0 when they do not tell.</summary>
    private float FrameRateOf(Mp4Box mdia, Mp4Box mdhd, uint scale)
    {
        var minf = Mp4Box.Find(_movie, mdia.Body, mdia.End, "minf");
        var stbl = minf == null ? null : Mp4Box.Find(_movie, minf.Body, minf.End, "stbl");
        var stts = stbl == null ? null : Mp4Box.Find(_movie, stbl.Body, stbl.End, "stts");
        var entries = stts == null ? null : Entries(stts, 8);
        bool wide = _movie[mdhd.Body] == 1;
        long at = mdhd.Body + (wide ? 24 : 16);
        if (entries == null || at + (wide ? 8 : 4) > mdhd.End) return 0;
        double duration = wide ? BinaryPrimitives.ReadUInt64BigEndian(_movie.AsSpan((int)at)) : BinaryPrimitives.ReadUInt32BigEndian(_movie.AsSpan((int)at));
        long samples = entries.Sum(static e => (long)BinaryPrimitives.ReadUInt32BigEndian(e));
        return duration > 0 ? (float)(samples * (double)scale / duration) : 0;
    }

    /// <summary>A movie or media header's time scale.</summary>
    private static uint TimeScale(byte[] b, Mp4Box header)
    {
        long at = header.Body + (b[header.Body] == 1 ? 20 : 12);
        return at + 4 > header.End ? 0 : BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)at));
    }
}
