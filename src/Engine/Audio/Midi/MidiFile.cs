/*
 * Parses standard MIDI bytes into tracks of timed events and converts their ticks to seconds or
 * sample stamps. The Read overloads end in the nested Reader, which makes one forward pass and
 * turns damage it detects into InvalidDataException instead of returning a partial song. The
 * constructor then derives the tempo map from the finished tracks, and TicksToSeconds walks that
 * map for Length and GetStampedMessages. MergeTracks builds a second MidiFile from copied events,
 * so the tracks it started from keep their own deltas.
 */
using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>
/// A standard MIDI file of format 0 or 1 with a ticks-per-quarter division: tracks and a tempo map giving event
/// times. Files it cannot play faithfully (format 2, time-code division, damaged chunks) are refused on reading.
/// </summary>
public sealed class MidiFile
{
    /// <summary>
    /// Applies from tick 0 until the first tempo event, since the tempo map holds an entry for tick
    /// 0 only if the song has an event there.
    /// </summary>
    private const int DefaultTempo = 500_000; // 120 beats per minute
    private readonly List<(long Tick, int Tempo)> _tempoMap;

    /// <summary>
    /// Events must already carry their absolute times here, because the tempo map is sorted by them
    /// and built just once.
    /// </summary>
    private MidiFile(int format, int division, List<MidiTrack> tracks)
    {
        Format = format;
        Division = division;
        Tracks = tracks;
        _tempoMap = BuildTempoMap(tracks);
    }

    public int Format { get; }

    /// <summary>Ticks per quarter note.</summary>
    public int Division { get; }

    public IReadOnlyList<MidiTrack> Tracks { get; }

    /// <summary>Tempo changes as (tick, microseconds per quarter), starting with the tempo at tick 0.</summary>
    public IReadOnlyList<(long Tick, int Tempo)> TempoMap => _tempoMap;

    /// <summary>Seconds from the start to the last event of any track.</summary>
    public double Length => TicksToSeconds(Tracks.Count == 0 ? 0 : Tracks.Max(static t => t.EndTime));

    public static MidiFile Read(byte[] bytes) => new Reader(bytes).ReadFile();

    public static MidiFile Read(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads the file a resource adapter opens; the error names the resource.</summary>
    public static MidiFile Read(IMidiResource resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        using var stream = resource.OpenResourceForRead();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // The stream is copied out whole because the reader indexes a byte array. Only
        // InvalidDataException is reworded with the resource name, keeping the first one as inner
        // exception; failures to open or read the stream pass through as they are.
        try { return Read(copy.ToArray()); }
        catch (InvalidDataException e) { throw new InvalidDataException($"'{resource.GetName()}': {e.Message}", e); }
    }

    /// <summary>All tracks as one, in time order (events at the same tick keep track order), deltas recomputed.</summary>
    public MidiFile MergeTracks()
    {
        // Both sorts are stable, so events of one track at the same tick stay in order. Each event
        // is copied before its delta is rewritten, as the source tracks still own theirs.
        // End-of-track events are dropped, since each track brings its own and they would
        // otherwise land in the middle of the merged one.
        var merged = Tracks
            .SelectMany(static (t, index) => t.Events.Select(e => (Event: e, Track: index)))
            .OrderBy(static x => x.Event.AbsoluteTime).ThenBy(static x => x.Track)
            .Select(static x => Copy(x.Event))
            .Where(static e => !(e.IsMeta && e.Data1 == MidiEvent.EndOfTrackMetaType))
            .ToList();
        long previous = 0;
        // Deltas now count from the previous event of any track: events at ticks 0 and 480 in one
        // track and 240 in another get deltas 0, 240 and 240.
        foreach (var e in merged)
        {
            e.DeltaTime = (int)(e.AbsoluteTime - previous);
            previous = e.AbsoluteTime;
        }
        return new MidiFile(0, Division, [new MidiTrack(merged)]);
    }

    /// <summary>Seconds at <paramref name="tick"/>, following every tempo change before it.</summary>
    public double TicksToSeconds(long tick)
    {
        // Adds up one stretch per tempo. With 480 ticks per quarter and a change to 1,000,000 at
        // tick 960, tick 1440 gives 960 ticks at the default tempo (1 s) plus 480 at the new one
        // (1 s), so 2 s.
        double seconds = 0;
        long at = 0;
        int tempo = DefaultTempo;
        foreach (var (changeTick, changeTempo) in _tempoMap)
        {
            // A change at the asked tick itself would add a stretch of zero length, so stopping
            // here loses nothing.
            if (changeTick >= tick) break;
            seconds += (changeTick - at) * (double)tempo / (Division * 1_000_000.0);
            at = changeTick;
            tempo = changeTempo;
        }
        return seconds + (tick - at) * (double)tempo / (Division * 1_000_000.0);
    }

    /// <summary>Every channel and meta event as a message stamped in samples at <paramref name="sampleRate"/>, in time order.</summary>
    public List<StampedMidiMessage> GetStampedMessages(int sampleRate)
    {
        // A lone track is used as it stands, its end-of-track event included; merging would have
        // removed that event.
        var source = Tracks.Count == 1 ? Tracks[0] : MergeTracks().Tracks[0];
        var result = new List<StampedMidiMessage>(source.Events.Count);
        foreach (var e in source.Events)
        {
            if (e.Command == 0xF0) continue;
            // Each stamp is rounded from the absolute tick, so rounding errors do not pile up
            // along the song. MidiSampleStamps.ToMessages truncates a running total and rounds the
            // beats per minute, so its stamps can differ from these.
            int stamp = (int)Math.Round(TicksToSeconds(e.AbsoluteTime) * sampleRate);
            result.Add(new StampedMidiMessage(stamp, e.Channel, e.Command, e.Data1, e.Data2));
        }
        return result;
    }

    /// <summary>
    /// Gathers tempo events from all tracks, because a tempo set in one track governs the others
    /// too. Changes at the same tick keep track order, and the last of them wins in TicksToSeconds.
    /// </summary>
    private static List<(long, int)> BuildTempoMap(List<MidiTrack> tracks)
        => tracks.SelectMany(static t => t.Events).Where(static e => e.IsTempo && e.Tempo > 0)
            .OrderBy(static e => e.AbsoluteTime).Select(static e => (e.AbsoluteTime, e.Tempo)).ToList();

    /// <summary>
    /// The payload array is shared with the source event, not duplicated; the times are the copy's
    /// own.
    /// </summary>
    private static MidiEvent Copy(MidiEvent e) => new()
    {
        DeltaTime = e.DeltaTime,
        AbsoluteTime = e.AbsoluteTime,
        Command = e.Command,
        Channel = e.Channel,
        Data1 = e.Data1,
        Data2 = e.Data2,
        Data = e.Data,
    };

    /// <summary>
    /// Holds the read position for a single pass. The methods advance it as they consume bytes, so
    /// the order of their calls is the layout of the file.
    /// </summary>
    private ref struct Reader(byte[] bytes)
    {
        private readonly byte[] _bytes = bytes;
        private int _pos;

        public MidiFile ReadFile()
        {
            if (!Chunk("MThd", out int headerLength) || headerLength < 6) throw Bad("it has no MIDI header");
            int format = U16();
            int trackCount = U16();
            // The sign bit marks a time-code division, so the cast to short makes such values
            // negative: 0xE728 becomes -6360 and is refused below.
            int division = (short)U16();
            if (format == 2) throw Bad("format 2 (independent patterns) is not supported");
            if (format > 2) throw Bad($"format {format} is unknown");
            if (division < 0) throw Bad("time codes (SMPTE division) are not supported");
            if (division == 0) throw Bad("its division is 0 ticks per quarter note");
            if (trackCount == 0) throw Bad("it has no tracks");
            if (format == 0 && trackCount != 1) throw Bad($"a format 0 file has {trackCount} tracks");
            // In longs: a length near 2^31 would wrap round an int sum and slip past the check.
            if ((long)_pos + headerLength - 6 > _bytes.Length) throw Bad("the header is cut short");
            // Six header bytes have been read; a longer header is allowed and its extra bytes are
            // skipped.
            _pos += headerLength - 6;
            var tracks = new List<MidiTrack>(trackCount);
            // Counts only track chunks, so skipped chunks do not use up the header's track count
            // and bytes after the last track are not read.
            while (tracks.Count < trackCount)
            {
                if (_pos + 8 > _bytes.Length) throw Bad($"track {tracks.Count} is missing");
                bool isTrack = Chunk("MTrk", out int length);
                // With eight bytes known to be there, a false result means another chunk type.
                // Chunk has then left the position on the tag, so the length sits four bytes on
                // and the chunk header is stepped over separately.
                if (!isTrack) length = BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(_pos + 4));
                if (length < 0) throw Bad("a chunk has a negative length");
                if (!isTrack) _pos += 8;
                long end = (long)_pos + length;
                if (end > _bytes.Length) throw Bad(isTrack ? $"track {tracks.Count} is cut short" : "a chunk is cut short");
                // Chunks of other types are skipped, as the standard asks of readers.
                if (isTrack) tracks.Add(ReadTrack((int)end));
                // Jumps to the declared end, even if ReadTrack stopped sooner at an end-of-track
                // event.
                _pos = (int)end;
            }
            return new MidiFile(format, division, tracks);
        }

        /// <summary>
        /// Each track counts its time from 0, as the tracks sound together. A track without an
        /// end-of-track event is accepted and ends with its chunk.
        /// </summary>
        private MidiTrack ReadTrack(int end)
        {
            var events = new List<MidiEvent>();
            long time = 0;
            int running = 0;
            while (_pos < end)
            {
                int delta = VarInt(end);
                time += delta;
                int status = Byte(end);
                if (status < 0x80)
                {
                    if (running == 0) throw Bad("a data byte comes without a status");
                    // Running status: the byte is already the first data byte, so it is put back
                    // and the last channel status used again. After 90 3C 40, a delta and 3E 40
                    // make another 0x90 message.
                    _pos--;
                    status = running;
                }
                MidiEvent e;
                if (status == 0xFF)
                {
                    int type = Byte(end);
                    int length = VarInt(end);
                    e = new MidiEvent { Command = 0xFF, Data1 = (byte)type, Data = Bytes(length, end) };
                    // Zero is refused because MidiSampleStamps divides by the tempo.
                    if (type == MidiEvent.TempoMetaType && (length != 3 || e.Tempo == 0)) throw Bad("a tempo event is damaged");
                }
                else if (status is 0xF0 or 0xF7)
                {
                    int length = VarInt(end);
                    // Status 0xF7 is stored as 0xF0 too, so one comparison elsewhere filters out
                    // both kinds.
                    e = new MidiEvent { Command = 0xF0, Data = Bytes(length, end) };
                }
                else if (status > 0xF0)
                {
                    throw Bad($"status 0x{status:X2} does not belong in a file");
                }
                else
                {
                    running = status;
                    int command = status & 0xF0;
                    byte d1 = (byte)Byte(end);
                    // Commands 0xC0 and 0xD0 have one data byte; reading a second would swallow
                    // the next event's delta.
                    byte d2 = command is 0xC0 or 0xD0 ? (byte)0 : (byte)Byte(end);
                    e = new MidiEvent { Command = (byte)command, Channel = (byte)(status & 0x0F), Data1 = d1, Data2 = d2 };
                }
                e.DeltaTime = delta;
                e.AbsoluteTime = time;
                events.Add(e);
                if (e.IsMeta && e.Data1 == MidiEvent.EndOfTrackMetaType) break;
            }
            return new MidiTrack(events);
        }

        /// <summary>
        /// Moves past the tag and length only on a match; on false the position is unchanged,
        /// whether the tag differs or fewer than eight bytes remain.
        /// </summary>
        private bool Chunk(string tag, out int length)
        {
            length = 0;
            if (_pos + 8 > _bytes.Length) return false;
            for (int i = 0; i < 4; i++)
                if (_bytes[_pos + i] != tag[i]) return false;
            length = BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(_pos + 4));
            _pos += 8;
            return true;
        }

        private int U16()
        {
            if (_pos + 2 > _bytes.Length) throw Bad("the header is cut short");
            int v = (_bytes[_pos] << 8) | _bytes[_pos + 1];
            _pos += 2;
            return v;
        }

        /// <summary>
        /// The limit is the track's end, not the file's, so a damaged event cannot run into the
        /// next chunk.
        /// </summary>
        private int Byte(int end)
        {
            if (_pos >= end) throw Bad("an event is cut short");
            return _bytes[_pos++];
        }

        private byte[] Bytes(int length, int end)
        {
            if (length < 0 || _pos + length > end) throw Bad("an event's data is cut short");
            var data = _bytes.AsSpan(_pos, length).ToArray();
            _pos += length;
            return data;
        }

        /// <summary>
        /// Seven bits per byte, high bit set while more follow: 83 60 gives 3 * 128 + 96 = 480.
        /// Four bytes reach at most 268,435,455, so the result cannot turn negative.
        /// </summary>
        private int VarInt(int end)
        {
            int value = 0;
            for (int i = 0; i < 4; i++)
            {
                int b = Byte(end);
                value = (value << 7) | (b & 0x7F);
                if ((b & 0x80) == 0) return value;
            }
            throw Bad("a length is longer than four bytes");
        }

        private static InvalidDataException Bad(string why) => new($"Not a readable MIDI file: {why}.");
    }
}
