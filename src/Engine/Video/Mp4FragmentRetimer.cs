using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// Retimes the fragments of a seek's first fragmented-MP4 segment, which starts at its key frame, so that libvlc
/// decodes the pictures on the way to the target at once instead of at their pace: every video decode and
/// presentation time before the target is drawn in towards it, to a sixteenth of its distance (the sample durations
/// and composition offsets of the track run and the fragment's base decode time are written anew), and the ones from
/// the target on stay. The sound before the target is left out of its track run. The track defaults and time scales
/// come from the init section. A fragment this cannot read (or one whose sample data it could not find again) stays
/// as it is.
/// </summary>
internal sealed class Mp4FragmentRetimer
{
    private const int Factor = 16;

    // Track fragment header flags.
    private const uint BaseDataOffsetPresent = 0x1, DescriptionIndexPresent = 0x2, DefaultDurationPresent = 0x8,
        DefaultSizePresent = 0x10, DefaultFlagsPresent = 0x20;

    // Track run flags.
    private const uint DataOffsetPresent = 0x1, FirstFlagsPresent = 0x4, DurationPresent = 0x100, SizePresent = 0x200,
        FlagsPresent = 0x400, OffsetPresent = 0x800;

    private readonly Dictionary<uint, Mp4Track> _tracks;

    private Mp4FragmentRetimer(Dictionary<uint, Mp4Track> tracks) => _tracks = tracks;

    /// <summary>The retimer for the fragments an init section describes; null when it holds no video track.</summary>
    public static Mp4FragmentRetimer? For(byte[] init)
    {
        var tracks = Mp4Track.ReadAll(init);
        return tracks.Values.Any(static t => t.IsVideo) ? new Mp4FragmentRetimer(tracks) : null;
    }

    /// <summary>The init section describes video and nothing else (no sound whose end would hold libvlc's).</summary>
    public bool VideoOnly => _tracks.Values.All(static t => t.IsVideo);

    /// <summary>When a media segment's first picture shows on the media's own clock, in seconds (null when unread).</summary>
    public double? VideoStartSeconds(byte[] segment)
        => FirstVideoRun(segment) is { } run ? (run.FirstPresentation - run.Track.EditStart) / (double)run.Track.TimeScale : null;

    /// <summary>
    /// Where a media segment's video ends on its track's clock (after its last decode and after its last picture) and
    /// the bytes of its first picture, a key frame; null when its fragments or that picture cannot be read.
    /// </summary>
    public Mp4VideoEnd? VideoEnd(byte[] segment)
    {
        if (ReadFragments(segment, out _) is not { } fragments) return null;
        var video = fragments.SelectMany(static f => f.Runs.Select(r => (Fragment: f, Run: r))).Where(static p => p.Run.Track.IsVideo && p.Run.Samples.Count > 0).ToList();
        if (video.Count == 0) return null;
        var (fragment, first) = video[0];
        // Without a base offset (or with the fragment as its base) the run's data offset counts from the fragment's start.
        if ((first.TfhdFlags & BaseDataOffsetPresent) != 0) return null;
        long start = fragment.Start + first.DataOffset;
        long size = first.Samples[0].Size;
        if (start < 0 || start + size > segment.Length) return null;
        var last = video[^1].Run.Samples[^1];
        long presented = video.SelectMany(static v => v.Run.Samples).Max(static x => x.Decode + x.Offset + x.Duration);
        return new Mp4VideoEnd(first.Track, last.Decode + last.Duration, presented, last.Duration, segment[(int)start..(int)(start + size)]);
    }

    private Mp4Run? FirstVideoRun(byte[] segment)
    {
        var boxes = Mp4Box.ReadAll(segment, 0, segment.Length);
        foreach (var box in boxes?.Where(static b => b.Type == "moof") ?? [])
        {
            var run = Mp4Fragment.Read(segment, box, _tracks)?.Runs.FirstOrDefault(static r => r.Track.IsVideo && r.Samples.Count > 0);
            if (run != null) return run;
        }
        return null;
    }

    /// <summary>
    /// When each picture of a media segment shows on the media's own clock, in seconds, in the order they show (from
    /// the fragments' decode times, sample durations and composition offsets); null when a fragment cannot be read.
    /// </summary>
    public double[]? VideoPictureSeconds(byte[] segment)
    {
        if (ReadFragments(segment, out _) is not { } fragments) return null;
        var times = new List<double>();
        foreach (var run in fragments.SelectMany(static f => f.Runs).Where(static r => r.Track.IsVideo))
            times.AddRange(run.Samples.Select(s => (s.Decode + s.Offset - run.Track.EditStart) / (double)run.Track.TimeScale));
        times.Sort();
        return times.ToArray();
    }

    /// <summary>
    /// A media segment with the times before <paramref name="seconds"/> after its first picture drawn in, or the
    /// segment as it is when it holds no fragment this can retime.
    /// </summary>
    public byte[] Apply(byte[] segment, double seconds)
    {
        if (ReadFragments(segment, out var boxes) is not { } fragments) return segment;
        var firstVideo = fragments.SelectMany(static f => f.Runs).FirstOrDefault(r => r.Track.IsVideo && r.Samples.Count > 0);
        if (firstVideo == null) return segment;
        // Half a hundredth early: a picture on the target itself keeps its time.
        double target = (firstVideo.FirstPresentation - firstVideo.Track.EditStart) / (double)firstVideo.Track.TimeScale + Math.Max(0, seconds - 0.005);
        foreach (var run in fragments.SelectMany(static f => f.Runs))
        {
            long at = (long)Math.Round(target * run.Track.TimeScale) + run.Track.EditStart; // on each track's own clock
            if (run.Track.IsVideo) run.DrawIn(at, Factor);
            else run.LeaveOutBefore(at);
        }
        return Write(segment, boxes, fragments);
    }

    /// <summary>
    /// A media segment with every decode and presentation time <paramref name="seconds"/> later, but for its first
    /// picture when <paramref name="keepFirstPicture"/>: that one keeps its time and lasts as much longer. The segment as
    /// it is when it holds no fragment this can retime.
    /// </summary>
    public byte[] Later(byte[] segment, double seconds, bool keepFirstPicture)
    {
        if (ReadFragments(segment, out var boxes) is not { } fragments) return segment;
        var kept = keepFirstPicture ? fragments.SelectMany(static f => f.Runs).FirstOrDefault(static r => r.Track.IsVideo && r.Samples.Count > 0) : null;
        foreach (var run in fragments.SelectMany(static f => f.Runs))
            run.Delay((long)Math.Round(seconds * run.Track.TimeScale), keepFirst: ReferenceEquals(run, kept));
        return Write(segment, boxes, fragments);
    }

    /// <summary>The segment's top-level boxes and its fragments, in order; null when a box or fragment cannot be read.</summary>
    private List<Mp4Fragment>? ReadFragments(byte[] segment, out List<Mp4Box> boxes)
    {
        var read = Mp4Box.ReadAll(segment, 0, segment.Length);
        boxes = read ?? [];
        if (read == null) return null;
        var fragments = new List<Mp4Fragment>();
        foreach (var box in boxes.Where(static b => b.Type == "moof"))
        {
            if (Mp4Fragment.Read(segment, box, _tracks) is not { } fragment) return null;
            fragments.Add(fragment);
        }
        return fragments;
    }

    private static byte[] Write(byte[] segment, List<Mp4Box> boxes, List<Mp4Fragment> fragments)
    {
        using var output = new MemoryStream(segment.Length + 1024);
        long shift = 0; // how much later the data after the fragments written so far comes
        int next = 0;
        foreach (var box in boxes)
        {
            if (box.Type == "moof")
            {
                var moof = fragments[next++].Write(output.Position, shift);
                shift += moof.Length - box.Size;
                output.Write(moof);
            }
            else output.Write(segment, (int)box.Start, (int)box.Size);
        }
        return output.ToArray();
    }

    /// <summary>One track run, its samples read out with the track's defaults, and where it sits in its fragment.</summary>
    private sealed class Mp4Run
    {
        public required Mp4Track Track { get; init; }
        public required Mp4Box Traf { get; init; }
        public required Mp4Box Tfhd { get; init; }
        public required uint TfhdFlags { get; init; }
        public required int Version { get; init; }
        public required uint Flags { get; set; }
        public required int DataOffset { get; set; }
        public required uint FirstFlags { get; init; }
        public required List<Mp4Sample> Samples { get; set; }
        public required long BaseTime { get; set; }
        public required bool FirstRunOfTraf { get; init; }
        public required bool HasTfdt { get; init; }

        public long FirstPresentation => Samples.Min(static s => s.Decode + s.Offset);

        /// <summary>Times before <paramref name="target"/> come a <paramref name="factor"/>th as far from it.</summary>
        public void DrawIn(long target, int factor)
        {
            long Map(long t) => t >= target ? t : target - (target - t) / factor;
            if (Samples.Count == 0) return;
            long end = Samples[^1].Decode + Samples[^1].Duration;
            var moved = new List<Mp4Sample>(Samples.Count);
            for (int i = 0; i < Samples.Count; i++)
            {
                var s = Samples[i];
                long decode = Map(s.Decode);
                long nextDecode = Map(i + 1 < Samples.Count ? Samples[i + 1].Decode : end);
                moved.Add(s with { Decode = decode, Duration = nextDecode - decode, Offset = Map(s.Decode + s.Offset) - decode });
            }
            Samples = moved;
            BaseTime = moved[0].Decode;
            Flags |= DurationPresent;
            if (moved.Any(static s => s.Offset != 0)) Flags |= OffsetPresent;
        }

        /// <summary>
        /// Every time <paramref name="by"/> later; with <paramref name="keepFirst"/> the first sample keeps its time and
        /// lasts as much longer instead.
        /// </summary>
        public void Delay(long by, bool keepFirst)
        {
            if (by == 0) return;
            if (Samples.Count == 0)
            {
                BaseTime += by; // a run whose samples were all left out
                return;
            }
            var moved = Samples.Select(s => s with { Decode = s.Decode + by }).ToList();
            if (keepFirst) moved[0] = Samples[0] with { Duration = Samples[0].Duration + by };
            Samples = moved;
            BaseTime = moved[0].Decode;
            if (keepFirst) Flags |= DurationPresent;
        }

        /// <summary>The samples that begin before <paramref name="target"/> go; the run's data starts after them.</summary>
        public void LeaveOutBefore(long target)
        {
            int gone = Samples.TakeWhile(s => s.Decode < target).Count();
            if (gone == 0) return;
            DataOffset += (int)Samples.Take(gone).Sum(static s => (long)s.Size);
            BaseTime = gone < Samples.Count ? Samples[gone].Decode : Samples[^1].Decode + Samples[^1].Duration;
            Samples = Samples.Skip(gone).ToList();
        }

        public byte[] WriteRun()
        {
            bool first = (Flags & FirstFlagsPresent) != 0;
            int perSample = 4 * System.Numerics.BitOperations.PopCount(Flags & (DurationPresent | SizePresent | FlagsPresent | OffsetPresent));
            var box = new byte[8 + 8 + ((Flags & DataOffsetPresent) != 0 ? 4 : 0) + (first ? 4 : 0) + perSample * Samples.Count];
            Mp4Box.WriteHeader(box, "trun");
            // Signed offsets need version 1 when one came out negative.
            int version = Samples.Any(static s => s.Offset < 0) ? 1 : Version;
            BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(8), (uint)version << 24 | Flags);
            BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(12), (uint)Samples.Count);
            int at = 16;
            if ((Flags & DataOffsetPresent) != 0) at = Put(box, at, (uint)DataOffset);
            if (first) at = Put(box, at, FirstFlags);
            foreach (var s in Samples)
            {
                if ((Flags & DurationPresent) != 0) at = Put(box, at, (uint)s.Duration);
                if ((Flags & SizePresent) != 0) at = Put(box, at, s.Size);
                if ((Flags & FlagsPresent) != 0) at = Put(box, at, s.Flags);
                if ((Flags & OffsetPresent) != 0) at = Put(box, at, (uint)(int)s.Offset);
            }
            return box;
        }

        private static int Put(byte[] box, int at, uint value)
        {
            BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(at), value);
            return at + 4;
        }
    }

    private readonly record struct Mp4Sample(long Decode, long Duration, uint Size, uint Flags, long Offset);

    /// <summary>A movie fragment: its track fragments, each with one track run (other runs leave it as it is).</summary>
    private sealed class Mp4Fragment
    {
        private readonly byte[] _bytes;
        private readonly Mp4Box _moof;
        public List<Mp4Run> Runs { get; } = new();

        /// <summary>Where the fragment's moof box starts in its segment.</summary>
        public long Start => _moof.Start;

        private Mp4Fragment(byte[] bytes, Mp4Box moof)
        {
            _bytes = bytes;
            _moof = moof;
        }

        public static Mp4Fragment? Read(byte[] bytes, Mp4Box moof, Dictionary<uint, Mp4Track> tracks)
        {
            var fragment = new Mp4Fragment(bytes, moof);
            var children = Mp4Box.ReadAll(bytes, moof.Body, moof.End);
            if (children == null) return null;
            bool firstTraf = true;
            foreach (var traf in children.Where(static b => b.Type == "traf"))
            {
                var run = ReadTraf(bytes, traf, tracks, firstTraf);
                if (run == null) return null;
                fragment.Runs.Add(run);
                firstTraf = false;
            }
            return fragment;
        }

        private static Mp4Run? ReadTraf(byte[] b, Mp4Box traf, Dictionary<uint, Mp4Track> tracks, bool firstTraf)
        {
            var children = Mp4Box.ReadAll(b, traf.Body, traf.End);
            if (children == null) return null;
            // Sample auxiliary data is found by offsets from the fragment's start, which a longer fragment would move.
            if (children.Any(static c => c.Type is "saio" or "saiz" or "senc")) return null;
            var tfhd = children.FirstOrDefault(static c => c.Type == "tfhd");
            var runs = children.Where(static c => c.Type == "trun").ToList();
            if (tfhd == null || runs.Count != 1 || tfhd.Body + 8 > tfhd.End) return null;
            uint tfhdFlags = U32(b, tfhd.Body) & 0xffffff;
            if (!tracks.TryGetValue(U32(b, tfhd.Body + 4), out var track)) return null;
            long at = tfhd.Body + 8;
            if ((tfhdFlags & BaseDataOffsetPresent) != 0) at += 8;
            if ((tfhdFlags & DescriptionIndexPresent) != 0) at += 4;
            uint duration = track.DefaultDuration, size = track.DefaultSize, flags = track.DefaultFlags;
            if ((tfhdFlags & DefaultDurationPresent) != 0) (duration, at) = (U32(b, at), at + 4);
            if ((tfhdFlags & DefaultSizePresent) != 0) (size, at) = (U32(b, at), at + 4);
            if ((tfhdFlags & DefaultFlagsPresent) != 0) (flags, at) = (U32(b, at), at + 4);
            if (at > tfhd.End) return null;

            var tfdt = children.FirstOrDefault(static c => c.Type == "tfdt");
            long baseTime = 0;
            if (tfdt != null)
            {
                if (tfdt.Body + 8 > tfdt.End) return null;
                baseTime = b[tfdt.Body] == 1 ? (long)U64(b, tfdt.Body + 4) : U32(b, tfdt.Body + 4);
            }
            return ReadRun(b, runs[0], new Mp4Run
            {
                Track = track,
                Traf = traf,
                Tfhd = tfhd,
                TfhdFlags = tfhdFlags,
                Version = 0,
                Flags = 0,
                DataOffset = 0,
                FirstFlags = 0,
                Samples = [],
                BaseTime = baseTime,
                FirstRunOfTraf = firstTraf,
                HasTfdt = tfdt != null,
            }, duration, size, flags);
        }

        private static Mp4Run? ReadRun(byte[] b, Mp4Box trun, Mp4Run shell, uint duration, uint size, uint flags)
        {
            if (trun.Body + 8 > trun.End) return null;
            int version = b[trun.Body];
            uint runFlags = U32(b, trun.Body) & 0xffffff;
            // Without a data offset the samples follow the previous run's: leaving some out would lose their place.
            if ((runFlags & DataOffsetPresent) == 0 || !shell.HasTfdt) return null;
            long count = U32(b, trun.Body + 4);
            long at = trun.Body + 8;
            int dataOffset = (int)U32(b, at);
            at += 4;
            uint firstFlags = 0;
            if ((runFlags & FirstFlagsPresent) != 0) (firstFlags, at) = (U32(b, at), at + 4);
            int perSample = 4 * System.Numerics.BitOperations.PopCount(runFlags & (DurationPresent | SizePresent | FlagsPresent | OffsetPresent));
            // A run may hold no samples: a sound run whose samples all came before a seek's target, left out.
            if (at + count * perSample > trun.End) return null;
            var samples = new List<Mp4Sample>((int)count);
            long decode = shell.BaseTime;
            for (long i = 0; i < count; i++)
            {
                uint d = duration, s = size, f = i == 0 && (runFlags & FirstFlagsPresent) != 0 ? firstFlags : flags;
                long offset = 0;
                if ((runFlags & DurationPresent) != 0) (d, at) = (U32(b, at), at + 4);
                if ((runFlags & SizePresent) != 0) (s, at) = (U32(b, at), at + 4);
                if ((runFlags & FlagsPresent) != 0) (f, at) = (U32(b, at), at + 4);
                if ((runFlags & OffsetPresent) != 0) (offset, at) = (version == 0 ? U32(b, at) : (int)U32(b, at), at + 4);
                samples.Add(new Mp4Sample(decode, d, s, f, offset));
                decode += d;
            }
            // Leaving samples out needs their sizes, and drawing times in a duration for each.
            if (count > 0 && (runFlags & SizePresent) == 0 && size == 0) return null;
            return new Mp4Run
            {
                Track = shell.Track,
                Traf = shell.Traf,
                Tfhd = shell.Tfhd,
                TfhdFlags = shell.TfhdFlags,
                Version = version,
                Flags = runFlags,
                DataOffset = dataOffset,
                FirstFlags = firstFlags,
                Samples = samples,
                BaseTime = shell.BaseTime,
                FirstRunOfTraf = shell.FirstRunOfTraf,
                HasTfdt = true,
            };
        }

        /// <summary>
        /// The fragment written anew at <paramref name="position"/> of the output, the data after the earlier
        /// fragments having moved <paramref name="shift"/> bytes.
        /// </summary>
        public byte[] Write(long position, long shift)
        {
            var trafs = new List<byte[]>();
            foreach (var run in Runs) trafs.Add(WriteTraf(run));
            var mfhd = Mp4Box.ReadAll(_bytes, _moof.Body, _moof.End)!.Where(static c => c.Type != "traf").ToList();
            long size = 8 + mfhd.Sum(static c => c.Size) + trafs.Sum(static t => (long)t.Length);
            long grown = size - _moof.Size;
            var moof = new byte[size];
            Mp4Box.WriteHeader(moof, "moof");
            int at = 8;
            foreach (var child in mfhd)
            {
                Buffer.BlockCopy(_bytes, (int)child.Start, moof, at, (int)child.Size);
                at += (int)child.Size;
            }
            foreach (var traf in trafs)
            {
                Buffer.BlockCopy(traf, 0, moof, at, traf.Length);
                at += traf.Length;
            }
            FixOffsets(moof, grown, shift + grown);
            return moof;
        }

        /// <summary>
        /// Data offsets counted from the fragment's start move by as much as it grew; a base data offset counted from
        /// the file's start moves with all the data after it.
        /// </summary>
        private void FixOffsets(byte[] moof, long grown, long moved)
        {
            var trafs = Mp4Box.ReadAll(moof, 8, moof.Length)!.Where(static c => c.Type == "traf").ToList();
            for (int i = 0; i < trafs.Count; i++)
            {
                var run = Runs[i];
                var children = Mp4Box.ReadAll(moof, trafs[i].Body, trafs[i].End)!;
                var tfhd = children.First(static c => c.Type == "tfhd");
                var trun = children.First(static c => c.Type == "trun");
                bool absolute = (run.TfhdFlags & BaseDataOffsetPresent) != 0;
                bool fromMoof = !absolute && (run.FirstRunOfTraf || (run.TfhdFlags & 0x020000) != 0);
                if (absolute) BinaryPrimitives.WriteUInt64BigEndian(moof.AsSpan((int)tfhd.Body + 8), U64(moof, tfhd.Body + 8) + (ulong)moved);
                if (fromMoof) BinaryPrimitives.WriteInt32BigEndian(moof.AsSpan((int)trun.Body + 8), (int)U32(moof, trun.Body + 8) + (int)grown);
            }
        }

        private byte[] WriteTraf(Mp4Run run)
        {
            var children = Mp4Box.ReadAll(_bytes, run.Traf.Body, run.Traf.End)!;
            using var body = new MemoryStream();
            foreach (var child in children)
            {
                if (child.Type == "trun") body.Write(run.WriteRun());
                else if (child.Type == "tfdt") body.Write(WriteTfdt(run.BaseTime, _bytes[child.Body]));
                else body.Write(_bytes, (int)child.Start, (int)child.Size);
            }
            var traf = new byte[8 + body.Length];
            Mp4Box.WriteHeader(traf, "traf");
            body.ToArray().CopyTo(traf, 8);
            return traf;
        }

        private static byte[] WriteTfdt(long time, int version)
        {
            bool wide = version == 1 || time > uint.MaxValue;
            var box = new byte[wide ? 20 : 16];
            Mp4Box.WriteHeader(box, "tfdt");
            box[8] = (byte)(wide ? 1 : 0);
            if (wide) BinaryPrimitives.WriteUInt64BigEndian(box.AsSpan(12), (ulong)time);
            else BinaryPrimitives.WriteUInt32BigEndian(box.AsSpan(12), (uint)time);
            return box;
        }
    }

    internal static uint U32(byte[] b, long at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan((int)at, 4));

    internal static ulong U64(byte[] b, long at) => BinaryPrimitives.ReadUInt64BigEndian(b.AsSpan((int)at, 8));
}
