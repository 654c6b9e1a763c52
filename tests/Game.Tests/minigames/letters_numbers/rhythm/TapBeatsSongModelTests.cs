/*
 * Loads small hand-built songs into a level and checks what it derives from them: the score notes,
 * where each step ends, the rewritten messages and the song's last stamp. Every test goes through
 * Load, which turns the song into bytes, has the level read them and then sets the step span.
 * Stamps count 44100 to the second, so a note at 0.5 s has stamp 22050. The text that opens each
 * table row is the reason shown when that row fails.
 */
using BravikWorld.Engine;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsSongModelTests
{
    /// <summary>
    /// The first four keys each have a line on the score; Unlisted has none, so its notes stay
    /// among the messages but give no score note.
    /// </summary>
    private const byte C = 60, D = 62, E = 64, G = 67, Unlisted = 61;

    /// <summary>
    /// The caller owns the rig and must dispose it. The default span of 4410 stamps is 0.1 s.
    /// </summary>
    private static TapBeatsRig Load(SongFile song, int stepSpan = 4410)
    {
        var rig = new TapBeatsRig();
        rig.Level.LoadMidiFile(MidiFile.Read(song.Bytes()));
        rig.Level.StepStampSpan = stepSpan;
        return rig;
    }

    /// <summary>
    /// The numbers are the expected stamps. On one line a gap of 0.05 s (2205 stamps) merges two
    /// notes and a gap of 0.1 s (4410) does not, while notes on different lines are both kept even
    /// at the same stamp.
    /// </summary>
    public static TheoryData<string, SongFile, int[]> ScoreNotes() => new()
    {
        { "one line 0.05 s apart is one note", new SongFile().Note(0, C, 0.02).Note(0.05, C, 0.02), new[] { 0 } },
        { "one line 0.1 s apart is two notes", new SongFile().Note(0, C, 0.02).Note(0.1, C, 0.02), new[] { 0, 4410 } },
        { "two lines at once are two notes", new SongFile().Note(0, C).Note(0, E), new[] { 0, 0 } },
        { "a note no line lists is not shown", new SongFile().Note(0, Unlisted).Note(0.5, D), new[] { 22050 } },
        { "notes of every channel count", new SongFile().Note(0, C, 0.1, 3).Note(0.5, G, 0.1, 9), new[] { 0, 22050 } },
    };

    [Theory]
    [MemberData(nameof(ScoreNotes))]
    public void The_score_shows_listed_notes_once_per_line_within_the_duplicate_span(string why, SongFile song, int[] stamps)
    {
        using var rig = Load(song);
        Assert.True(stamps.SequenceEqual(rig.Level.MusicScoreNotes.Select(static n => n.Stamp)), why + ": " + string.Join(", ", rig.Level.MusicScoreNotes));
    }

    /// <summary>
    /// The numbers are the step span, the start stamp and the expected end. A step ends at the
    /// stamp of the note that opens the next one, so a note at 0.2 s gives 8820. A repeat on one
    /// line at 0.2 s splits the step even within a span of 44100, but one at 0.1 s does not. With
    /// no next note, the end is the last stamp plus one: 0.75 s is 33075, giving 33076. Starting at
    /// 1 leaves out the note at 0, so the step opens at 22050 and ends at 44100.
    /// </summary>
    public static TheoryData<string, SongFile, int, int, int> Steps() => new()
    {
        { "a chord is one step; a melody note 0.2 s later opens the next", new SongFile().Note(0, C).Note(0, E).Note(0, G).Note(0.2, D), 4410, 0, 8820 },
        { "notes of other lines within the span stay in the step", new SongFile().Note(0, C, 0.02).Note(0.05, D, 0.02).Note(0.2, E), 4410, 0, 8820 },
        { "one line 0.2 s apart splits even within a long span", new SongFile().Note(0, C, 0.1).Note(0.2, C), 44100, 0, 8820 },
        { "one line 0.1 s apart stays together", new SongFile().Note(0, C, 0.05).Note(0.1, C, 0.05).Note(0.5, E), 11025, 0, 22050 },
        { "the last note's step ends one past the song", new SongFile().Note(0, C).Note(0.5, E, 0.25), 4410, 22050, 33076 },
        { "a step starts at its start stamp, not before", new SongFile().Note(0, C).Note(0.5, E).Note(1, G), 4410, 1, 44100 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_step_rule_ends_a_step_at_the_note_that_opens_the_next(string why, SongFile song, int span, int start, int end)
    {
        using var rig = Load(song, span);
        Assert.True(end == rig.Level.GetNextStepEndStamp(start), $"{why}: {rig.Level.GetNextStepEndStamp(start)}");
    }

    /// <summary>
    /// The last two values are the data bytes expected after loading. A MIDI data byte holds at
    /// most 127, so 255 can only be set by the load itself.
    /// </summary>
    public static TheoryData<string, byte[], byte, byte> Messages() => new()
    {
        { "channel volume is full", new byte[] { 0xB0, 7, 100 }, 7, 255 },
        { "another controller passes", new byte[] { 0xB0, 10, 30 }, 10, 30 },
        { "every program is program 0", new byte[] { 0xC2, 40 }, 0, 0 },
        { "a note on sounds at full velocity", new byte[] { 0x90, 60, 80 }, 60, 255 },
        { "a note on of velocity 0 stays an end", new byte[] { 0x90, 60, 0 }, 60, 0 },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Loading_sets_volume_program_and_velocity_as_the_game_plays_them(string why, byte[] message, byte data1, byte data2)
    {
        // The message under test stands at 0 and the added note at 1 s, so First finds the tested
        // one even when both are note-ons.
        using var rig = Load(new SongFile().Raw(0, message).Note(1, C));
        // The low four bits of a status byte are the channel; masking them turns 0xC2 into the
        // command 0xC0.
        var first = rig.Level.MidiMessages.First(m => m.Msg.Command == (message[0] & 0xF0));
        Assert.True(first.Msg.Data1 == data1 && first.Msg.Data2 == data2, $"{why}: {first}");
    }

    [Fact]
    public void Every_message_of_the_song_is_kept_in_order_with_the_song_s_last_stamp()
    {
        using var rig = Load(new SongFile().Raw(0, 0xC0, 5).Note(0, Unlisted).Note(0.5, C, 0.25));
        var stamps = rig.Level.MidiMessages.Select(static m => m.Stamp).ToList();
        // Comparing with a sorted copy allows equal stamps but no step backwards.
        Assert.Equal(stamps.Order(), stamps);
        Assert.Equal(6, rig.Level.MidiMessages.Count); // program, two notes' ons and offs, end of track
        // The last note starts at 0.5 s and lasts 0.25 s, and 0.75 × 44100 = 33075.
        Assert.Equal(33075, rig.Level.MaxStampOfSong);
    }
}
