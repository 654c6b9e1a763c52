/*
 * Tests the path from MIDI bytes to stamped messages: `MidiFile.Read` parses the chunks and
 * events, and `MidiSampleStamps.ToMessages` merges the tracks and turns ticks into sample
 * positions at 44,100 Hz. Expected values come from JSON files beside the fixtures or are worked
 * out by hand for bytes built with `MidiBytes`. Input that cannot be played must end in an
 * InvalidDataException with a fixed opening, whatever the damage. Neither step needs a running
 * engine, so no test here starts one.
 */
using System.Text.Json;
using BravikWorld.Engine;
using static BravikWorld.Engine.Tests.MidiBytes;

namespace BravikWorld.Engine.Tests;

/// <summary>The MIDI file reader and the sample-stamp rule, on files written by a MIDI library and on hand-made bytes.</summary>
public class MidiFileReaderTests
{
    private const int Rate = 44_100;

    private static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "Midi", name);

    private static byte[] Fixture(string name) => File.ReadAllBytes(FixturePath(name));

    [Theory]
    [InlineData("format0.mid")]
    [InlineData("format1.mid")]
    public void Note_ons_are_stamped_where_the_writing_library_places_them(string name)
    {
        // The expected values lie beside the song under its full name plus .json, as in
        // format0.mid.json.
        using var expected = JsonDocument.Parse(File.ReadAllText(FixturePath(name + ".json")));
        var midi = MidiFile.Read(Fixture(name));

        Assert.Equal(expected.RootElement.GetProperty("format").GetInt32(), midi.Format);
        Assert.Equal(expected.RootElement.GetProperty("division").GetInt32(), midi.Division);
        Assert.Equal(expected.RootElement.GetProperty("tracks").GetInt32(), midi.Tracks.Count);
        var noteOns = MidiSampleStamps.ToMessages(midi, Rate).Where(m => m.IsNoteOn).ToList();
        var wanted = expected.RootElement.GetProperty("noteOns").EnumerateArray().ToList();
        Assert.Equal(wanted.Count, noteOns.Count);
        for (int i = 0; i < wanted.Count; i++)
        {
            Assert.Equal(wanted[i].GetProperty("note").GetInt32(), noteOns[i].Data1);
            Assert.Equal(wanted[i].GetProperty("channel").GetInt32(), noteOns[i].Channel);
            double at = wanted[i].GetProperty("seconds").GetDouble() * Rate;
            // One sample of room either way, because stamps are truncated to whole samples while
            // the expected time is a fraction.
            Assert.InRange(noteOns[i].Stamp, at - 1, at + 1);
        }
    }

    [Fact]
    public void System_exclusive_events_are_skipped_and_meta_events_kept_as_messages()
    {
        var midi = MidiFile.Read(Fixture("format0.mid"));
        var messages = MidiSampleStamps.ToMessages(midi, Rate);

        // The reader keeps system exclusive events in the track, and it is the stamping that
        // leaves them out, so the two counts differ on purpose.
        Assert.Equal(2, midi.Tracks[0].Events.Count(e => e.Command == 0xF0));
        Assert.DoesNotContain(messages, m => m.Command == 0xF0);
        Assert.Equal(3, messages.Count(m => m.Command == StampedMidiMessage.Meta && m.Data1 == MidiEvent.TempoMetaType));
        Assert.Contains(messages, m => m.Command == StampedMidiMessage.ProgramChange && m.Data1 == 73);
        Assert.Equal("format 0", midi.Tracks[0].Name);
    }

    [Fact]
    public void Chunks_of_unknown_types_are_skipped()
    {
        var bytes = Fixture("format1.mid");
        byte[] alien = [(byte)'X', (byte)'F', (byte)'I', (byte)'H', 0, 0, 0, 3, 1, 2, 3];
        // The header chunk is 14 bytes: 4 of type, 4 of length and 6 of data. The unknown chunk
        // thus goes between the header and the first track, where the reader must step over its 3
        // data bytes to find the track.
        var withAlien = bytes.Take(14).Concat(alien).Concat(bytes.Skip(14)).ToArray();

        Assert.Equal(MidiSampleStamps.ToMessages(MidiFile.Read(bytes), Rate), MidiSampleStamps.ToMessages(MidiFile.Read(withAlien), Rate));
    }

    /// <summary>
    /// Each row is a label, the bytes and a part of the expected message. The time-code row sets
    /// the top bit of the division, which marks SMPTE time. The rows near 2^31 guard the bounds
    /// check: the header's data starts at byte 8, and 8 + (2^31 - 8) is already one more than an
    /// int holds, so a plain sum would turn negative and seem to fit.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "format 2", Fixture("format2.mid"), "format 2" },
        { "time-code division", Header(format: 0, tracks: 1, division: 0xE728).Concat(Track(0x00, 0x90, 60, 100)).ToArray(), "SMPTE" },
        { "division of 0", Header(format: 0, tracks: 1, division: 0).Concat(Track(0x00, 0x90, 60, 100)).ToArray(), "division is 0" },
        { "format 0 with two tracks", Header(format: 0, tracks: 2, division: 96).Concat(Track(0, 0x90, 60, 1)).Concat(Track(0, 0x90, 61, 1)).ToArray(), "format 0 file has 2 tracks" },
        { "no tracks", Header(format: 1, tracks: 0, division: 96), "no tracks" },
        { "a track missing", Header(format: 1, tracks: 2, division: 96).Concat(Track(0, 0x90, 60, 1)).ToArray(), "track 1 is missing" },
        { "cut short", Fixture("format1.mid")[..60], "cut short" },
        { "tempo of 0", Header(0, 1, 96).Concat(Track(0x00, 0xFF, 0x51, 0x03, 0, 0, 0)).ToArray(), "tempo" },
        { "tempo of two bytes", Header(0, 1, 96).Concat(Track(0x00, 0xFF, 0x51, 0x02, 1, 0)).ToArray(), "tempo" },
        { "real-time status in a track", Header(0, 1, 96).Concat(Track(0x00, 0xF8, 0x00, 0x90, 60, 100)).ToArray(), "0xF8" },
        { "data byte before any status", Header(0, 1, 96).Concat(Track(0x00, 60, 100)).ToArray(), "without a status" },
        { "length of five bytes", Header(0, 1, 96).Concat(Track(0x81, 0x81, 0x81, 0x81, 0x01, 0x90, 60, 100)).ToArray(), "four bytes" },
        { "negative chunk length", Header(0, 1, 96).Concat("MTrk"u8.ToArray()).Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xF0 }).ToArray(), "negative length" },
        { "not MIDI at all", "RIFF....WAVEfmt "u8.ToArray(), "no MIDI header" },
        { "header length 2^31 - 1", HeaderLength(0x7FFFFFFF), "header is cut short" },
        { "header length 2^31 - 8", HeaderLength(0x7FFFFFF8), "header is cut short" },
        { "track length 2^31 - 1", Header(0, 1, 96).Concat("MTrk"u8.ToArray()).Concat(new byte[] { 0x7F, 0xFF, 0xFF, 0xFF, 0x00, 0x90, 60, 100 }).ToArray(), "track 0 is cut short" },
        { "unknown chunk length 2^31 - 9", Header(0, 1, 96).Concat("XFIH"u8.ToArray()).Concat(new byte[] { 0x7F, 0xFF, 0xFF, 0xF7, 1, 2, 3 }).ToArray(), "a chunk is cut short" },
    };

    // A format-0 file whose header claims the given length, followed by one track.
    private static byte[] HeaderLength(uint length)
    {
        var bytes = Header(0, 1, 96).Concat(Track(0x00, 0x90, 60, 100)).ToArray();
        // The length field is the four bytes after "MThd". Only the claim changes; the six real
        // header bytes and the track stay as they were.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), length);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_the_reader_cannot_play_is_refused_with_a_clear_error(string why, byte[] bytes, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => MidiFile.Read(bytes));
        Assert.StartsWith("Not a readable MIDI file", error.Message);
        // The label is used in the failure text only. The reason is matched by exact case, so
        // rewording a reader message means changing its row too.
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{why}: {error.Message}");
    }

    [Theory]
    [InlineData("format0.mid")]
    [InlineData("format1.mid")]
    public void A_damaged_file_reads_or_is_refused_with_the_clear_error_and_never_fails_otherwise(string name)
    {
        var original = Fixture(name);
        // The fixed seed gives the same damage on each run, so a failure can be repeated.
        var random = new System.Random(53);
        int refused = 0;
        for (int round = 0; round < 3000; round++)
        {
            var bytes = (byte[])original.Clone();
            // The upper bound of Next is exclusive, so one to three bytes are overwritten.
            for (int hits = random.Next(1, 4); hits > 0; hits--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // Every fifth round also cuts the file, to anything from 0 bytes to one less than its
            // length, so empty input can come up too.
            if (round % 5 == 0) bytes = bytes[..random.Next(bytes.Length)];
            // Only InvalidDataException is caught. Any other exception, such as an index out of
            // range, escapes and fails the test.
            try { MidiSampleStamps.ToMessages(MidiFile.Read(bytes), Rate); }
            catch (InvalidDataException e)
            {
                Assert.StartsWith("Not a readable MIDI file", e.Message);
                refused++;
            }
        }
        // Guards the test itself: at least 300 rounds must be refused and at least 100 must read,
        // so that both outcomes are really tried.
        Assert.InRange(refused, 300, 2900);
    }

    [Fact]
    public void The_refusal_names_the_asset_it_was_read_from()
    {
        var asset = new TextAsset("Songs/Broken.bytes", Fixture("format2.mid"));
        // Reading through the asset wrapper is what gives the error its name; reading plain bytes
        // gives the same message without one.
        var error = Assert.Throws<InvalidDataException>(() => MidiFile.Read(new TextAssetResource(asset)));
        Assert.StartsWith("'Songs/Broken': Not a readable MIDI file", error.Message);
    }

    [Fact]
    public void A_song_too_long_to_stamp_is_refused_rather_than_wrapping_round()
    {
        // Two deltas of 0x0FFFFFFF ticks at one tick per quarter: far beyond what a 32-bit stamp counts.
        var midi = MidiFile.Read(Header(0, 1, 1).Concat(Track(0xFF, 0xFF, 0xFF, 0x7F, 0x90, 60, 100, 0xFF, 0xFF, 0xFF, 0x7F, 0x80, 60, 0)).ToArray());
        // Reading succeeds and the refusal comes with stamping. At the starting tempo of 120 beats
        // a minute a tick is 22,050 samples here, so the first delta alone reaches about 5.9 ×
        // 10^12, far over the 2^31 - 1 limit.
        var error = Assert.Throws<InvalidDataException>(() => MidiSampleStamps.ToMessages(midi, Rate));
        Assert.Contains("too long", error.Message);
    }

    /// <summary>
    /// The bytes 0x83 0x60 are a delta of 3 × 128 + 96 = 480 ticks, one quarter. In the first row
    /// that is 0.5 s at the starting tempo, giving 22,050; the tempo then becomes 1,000,000 µs, so
    /// the next quarter adds 44,100 and gives 66,150. In the last row one tick is 22,050 / 11 =
    /// 2004.5 samples, stamped 2004.
    /// </summary>
    public static TheoryData<string, byte[], int[]> StampCases => new()
    {
        // 480 ticks per quarter; a tempo event changes the events after it, not its own stamp.
        { "tempo applies from the next event", Header(0, 1, 480).Concat(Track(0x83, 0x60, 0xFF, 0x51, 0x03, 0x0F, 0x42, 0x40, 0x83, 0x60, 0x90, 60, 100)).ToArray(), [22_050, 66_150] },
        // 400,001 µs is 149.9996 beats per minute, held at 150.00: 1000 beats take 400 s, not 400.001 s.
        { "tempo rounded to two decimals", Header(0, 1, 1).Concat(Track(0x00, 0xFF, 0x51, 0x03, 0x06, 0x1A, 0x81, 0x87, 0x68, 0x90, 60, 100)).ToArray(), [0, 17_640_000] },
        // Running status over a note on with velocity 0, and the stamps truncated, not rounded.
        { "running status and truncation", Header(0, 1, 11).Concat(Track(0x00, 0x90, 60, 100, 0x01, 60, 0)).ToArray(), [0, 2004] },
    };

    [Theory]
    [MemberData(nameof(StampCases))]
    public void Events_are_stamped_by_the_running_tempo_rule(string why, byte[] bytes, int[] stamps)
    {
        // Keeps channel messages and tempo events, so the expected lists need no entry for other
        // meta events such as the end of the track.
        var messages = MidiSampleStamps.ToMessages(MidiFile.Read(bytes), Rate).Where(m => m.Command != 0xFF || m.Data1 == MidiEvent.TempoMetaType)
            .Where(m => !(m.Command == 0xFF && m.Data1 == MidiEvent.EndOfTrackMetaType)).ToList();
        Assert.True(stamps.SequenceEqual(messages.Select(m => m.Stamp)), $"{why}: {string.Join(", ", messages.Select(m => m.Stamp))}");
    }

    [Fact]
    public void A_single_track_that_ends_at_tick_0_is_walked_through_the_merge()
    {
        // All deltas are 0, so the track's end time is 0 although it holds two events. That must
        // not be taken for an empty track: both notes have to come through, in file order.
        var midi = MidiFile.Read(Header(1, 1, 96).Concat(Track(0x00, 0x90, 60, 100, 0x00, 0x80, 60, 0)).ToArray());
        Assert.Equal(0, midi.Tracks[0].EndTime);
        var messages = MidiSampleStamps.ToMessages(midi, Rate);
        // The merge drops the end-of-track event.
        Assert.Equal(new byte[] { 0x90, 0x80 }, messages.Select(m => m.Command));
    }
}
