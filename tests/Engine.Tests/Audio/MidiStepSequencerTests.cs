/*
 * Checks which messages the step sequencer hands the synthesizer for each step, and when. Load
 * builds a song from (tick, status, data, data) tuples, PlayNextStep starts a step, and PlayOut
 * repeats the callback's cycle of filling the queue and rendering until the sequencer stops by
 * itself. No bank is loaded, since the tests look at queued messages and not at sound.
 */
using BravikWorld.Engine;
using static BravikWorld.Engine.Tests.MidiBytes;

namespace BravikWorld.Engine.Tests;

/// <summary>The step sequencer on small songs (one tick is 50 samples), driven the way the audio callback drives it.</summary>
public class MidiStepSequencerTests
{
    private const int Block = 128;

    private readonly SoundFontSynthesizer _synth = new(44_100, 2, Block);
    private readonly MidiStepSequencer _sequencer;

    public MidiStepSequencerTests() => _sequencer = new MidiStepSequencer(_synth);

    private void Load(params (int, byte, byte, byte)[] events) => Assert.True(_sequencer.LoadMidi(MidiFile.Read(Song(events))));

    /// <summary>Renders until the sequencer stops; each dispatched message with its stamp offset from the step's first block.</summary>
    private List<(int At, byte Command, byte Channel, byte Key)> PlayOut()
    {
        int start = _sequencer.CurrentTime;
        var heard = new List<(int, byte, byte, byte)>();
        // The guard ends the loop after 10,000 blocks, so a sequencer that fails to stop gives a
        // failed assertion and not a hung run.
        for (int guard = 0; _sequencer.IsPlaying && guard < 10_000; guard++)
        {
            _sequencer.FillMidiEventQueue();
            // Filling has already moved the clock on by one block, so the block just queued began
            // 128 samples earlier.
            int blockStart = _sequencer.CurrentTime - Block;
            // The queue has to be read between filling and rendering, because RenderNext consumes
            // the pending messages.
            for (int i = 0; i < _synth.PendingMessageCount; i++)
            {
                var m = _synth.QueuedMessage(i).Message;
                if (m.Command != StampedMidiMessage.Meta) heard.Add((blockStart - start, m.Command, m.Channel, m.Data1));
            }
            _synth.RenderNext();
        }
        return heard;
    }

    [Fact]
    public void A_step_span_of_0_plays_only_the_note_ons_of_the_first_stamp_with_their_note_offs()
    {
        // Note 67 starts at stamp 1000, while the chord is held until 2500. It must still be left
        // out of the first step and open the second at offset 0.
        Load((0, 0xC0, 5, 0), (10, 0x90, 60, 100), (10, 0x90, 64, 100), (20, 0x90, 67, 100), (50, 0x80, 60, 0), (50, 0x80, 64, 0), (60, 0x80, 67, 0));

        _sequencer.PlayNextStep(0);
        var first = PlayOut();
        // The chord sounds now; its note offs 40 ticks (2000 samples) later, in the block that holds that stamp.
        Assert.Equal([(0, 0xC0, 0, 5), (0, 0x90, 0, 60), (0, 0x90, 0, 64), (1920, 0x80, 0, 60), (1920, 0x80, 0, 64)], first);

        _sequencer.PlayNextStep(0);
        Assert.Equal((0, (byte)0x90, (byte)0, (byte)67), PlayOut()[0]);
    }

    [Fact]
    public void A_wider_step_takes_every_note_within_its_span_of_the_first()
    {
        // With a span of 250 samples, the note at tick 15 lies exactly 250 after the one at tick
        // 10 and is still taken, so the bound is inclusive. Tick 30 is 1000 samples on and waits
        // for the next step.
        Load((10, 0x90, 60, 100), (14, 0x80, 60, 0), (15, 0x90, 62, 100), (19, 0x80, 62, 0), (30, 0x90, 64, 100), (34, 0x80, 64, 0));

        _sequencer.PlayNextStep(5 * 50);
        var notes = PlayOut().Where(m => m.Command == 0x90).Select(m => m.Key).ToList();
        Assert.Equal([60, 62], notes);
        _sequencer.PlayNextStep(5 * 50);
        Assert.Equal([64], PlayOut().Where(m => m.Command == 0x90).Select(m => m.Key));
    }

    [Fact]
    public void Each_note_on_is_paired_with_the_first_later_note_off_of_its_number_whatever_the_channel()
    {
        Load((10, 0x90, 60, 100), (12, 0x91, 60, 100), (20, 0x81, 60, 0), (30, 0x80, 60, 0));

        _sequencer.PlayNextStep(0);
        var heard = PlayOut();
        // The channel-0 note on takes the channel-1 note off, 10 ticks (500 samples) on.
        Assert.Equal([(0, 0x90, 0, 60), (384, 0x81 & 0xF0, 1, 60)], heard);
    }

    [Fact]
    public void A_song_starting_at_stamp_0_opens_its_first_step_with_its_first_note_alone()
    {
        // The first note's stamp equals the clock's starting value. It must not be passed over as
        // already played, nor may the step reach on to the note at stamp 500.
        Load((0, 0x90, 60, 100), (8, 0x80, 60, 0), (10, 0x90, 62, 100), (18, 0x80, 62, 0));

        _sequencer.PlayNextStep(0);
        Assert.Equal([60], PlayOut().Where(m => m.Command == 0x90).Select(m => m.Key));
        _sequencer.PlayNextStep(0);
        Assert.Equal([62], PlayOut().Where(m => m.Command == 0x90).Select(m => m.Key));
    }

    [Fact]
    public void Loading_and_unloading_are_refused_while_playing_and_play_needs_a_song()
    {
        _sequencer.Play();
        Assert.False(_sequencer.IsPlaying);
        Load((10, 0x90, 60, 100), (900, 0x80, 60, 0));
        // Tick 900 times 50 samples gives 45,000.
        Assert.Equal(45_000, _sequencer.MidiMessages!.Max(m => m.Stamp));

        _sequencer.PlayNextStep(0);
        Assert.True(_sequencer.IsPlaying);
        var other = MidiFile.Read(Song((0, 0x90, 72, 100), (10, 0x80, 72, 0)));
        Assert.False(_sequencer.LoadMidi(other));
        Assert.False(_sequencer.UnloadMidi());
        // The refused load must leave the old song in place, not half replaced.
        Assert.Contains(_sequencer.MidiMessages!, m => m.Data1 == 60);

        _sequencer.Pause();
        Assert.True(_sequencer.UnloadMidi());
        Assert.False(_sequencer.IsMidiLoaded);
    }

    [Fact]
    public void Once_the_clock_reaches_the_songs_last_stamp_it_rewinds_and_stops()
    {
        Load((1, 0x90, 60, 100), (5, 0x80, 60, 0), (10, 0x90, 62, 100), (14, 0x80, 62, 0));
        for (int i = 0; i < 4 && _sequencer.IsMidiLoaded; i++)
        {
            _sequencer.PlayNextStep(0);
            PlayOut();
        }
        // Playing a step with the clock past the song's end rewinds instead.
        _sequencer.PlayNextStep(0);
        // The last stamp is 14 ticks, or 700 samples. PlayNextStep leaves the clock where it is;
        // the rewind and the stop happen in the next fill of the queue.
        Assert.True(_sequencer.CurrentTime >= 700);
        _sequencer.FillMidiEventQueue();
        Assert.Equal(0, _sequencer.CurrentTime);
        Assert.False(_sequencer.IsPlaying);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(16, false)]
    [InlineData(-1, false)]
    public void Set_mute_takes_channels_0_to_15_only(int channel, bool muted)
    {
        // A channel out of range is ignored without an exception, and asking about it answers
        // false.
        _sequencer.SetMute(channel, true);
        Assert.Equal(muted, _sequencer.IsChannelMuted(channel));
    }
}
