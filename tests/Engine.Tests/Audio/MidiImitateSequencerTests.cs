using BravikWorld.Engine;
using static BravikWorld.Engine.Tests.MidiBytes;

namespace BravikWorld.Engine.Tests;

/// <summary>The imitation sequencer on small songs (one tick is 50 samples), driven the way the audio callback drives it.</summary>
public class MidiImitateSequencerTests
{
    private const int Block = 128;
    private static readonly Lazy<SoundFontBank> Bank = new(() => SoundFontBank.FromFile(SoundFontBank.DefaultPath));

    private readonly SoundFontSynthesizer _synth = new(44_100, 2, Block);
    private readonly MidiImitateSequencer _sequencer;

    public MidiImitateSequencerTests() => _sequencer = new MidiImitateSequencer(_synth);

    // Note 60 ends with a note on of velocity 0, note 62 with a note off, chord 64 + 67 with two note offs at one stamp.
    private static readonly (int, byte, byte, byte)[] Tune =
    [
        (10, 0x90, 60, 100), (30, 0x90, 60, 0), (40, 0x90, 62, 100), (60, 0x80, 62, 0),
        (70, 0x90, 64, 100), (70, 0x90, 67, 100), (90, 0x80, 64, 0), (90, 0x80, 67, 0), (100, 0x90, 69, 100), (110, 0x90, 69, 0),
    ];

    /// <summary>Renders until the sequencer stops; the keys and commands it dispatched.</summary>
    private List<(byte Command, byte Key, byte Velocity)> PlayOut()
    {
        var heard = new List<(byte, byte, byte)>();
        for (int guard = 0; _sequencer.IsPlaying && guard < 10_000; guard++)
        {
            _sequencer.FillMidiEventQueue();
            for (int i = 0; i < _synth.PendingMessageCount; i++)
            {
                var m = _synth.QueuedMessage(i).Message;
                if (m.Command != StampedMidiMessage.Meta) heard.Add((m.Command, m.Data1, m.Data2));
            }
            _synth.RenderNext();
        }
        return heard;
    }

    [Fact]
    public void With_auto_pause_it_stops_just_before_each_note_off_but_not_at_a_silent_note_on()
    {
        Assert.True(_sequencer.LoadMidi(MidiFile.Read(Song(Tune))));
        _sequencer.IsAutoPauseAtNote = true;
        _sequencer.Play();

        Assert.Equal([(0x90, 60, 100), (0x90, 60, 0), (0x90, 62, 100)], PlayOut());
        // Paused at the block before the note off's stamp, which waits next in line.
        Assert.InRange(_sequencer.CurrentTime, 3000 - Block, 3000);
        var waiting = new List<StampedMidiMessage>();
        Assert.Equal(3000, _sequencer.GetCurrentStampWaitNotes(waiting));
        Assert.Equal([62], waiting.Select(m => (int)m.Data1));

        _sequencer.SetIgnoreAutoPauseStamp(3000);
        _sequencer.Play();
        Assert.Equal([(0x80, 62, 0), (0x90, 64, 100), (0x90, 67, 100)], PlayOut());
        Assert.Equal(4500, _sequencer.GetCurrentStampWaitNotes(waiting));
        Assert.Equal([64, 67], waiting.Select(m => (int)m.Data1));

        _sequencer.IgnoreAutoPauseStamp = 4500;
        Assert.Equal(-1, _sequencer.GetCurrentStampWaitNotes(waiting));
        Assert.Empty(waiting);
        _sequencer.Play();
        Assert.Equal([(0x80, 64, 0), (0x80, 67, 0), (0x90, 69, 100), (0x90, 69, 0)], PlayOut());
    }

    [Fact]
    public void A_muted_channel_loses_its_note_ons_only()
    {
        Assert.True(_sequencer.LoadMidi(MidiFile.Read(Song(Tune))));
        _sequencer.SetMute(0, true);
        Assert.True(_sequencer.IsChannelMuted(0));
        _sequencer.Play();
        var heard = PlayOut();
        Assert.DoesNotContain(heard, m => m is { Command: 0x90, Velocity: > 0 });
        Assert.Contains(heard, m => m.Command == 0x80);
    }

    [Fact]
    public void At_the_songs_end_it_rewinds_and_stops()
    {
        Assert.True(_sequencer.LoadMidi(MidiFile.Read(Song(Tune))));
        Assert.Equal(5500, _sequencer.EndTime);
        _sequencer.Play();
        PlayOut();
        Assert.Equal(0, _sequencer.CurrentTime);
        Assert.False(_sequencer.IsPlaying);
        Assert.False(_sequencer.LoadMidi(MidiFile.Read(Song(Tune))) && _sequencer.IsPlaying);
    }

    [SkippableFact]
    public void Seeking_back_resets_the_synthesizer_and_replays_controllers_without_sounding_notes()
    {
        Skip.IfNot(File.Exists(SoundFontBank.DefaultPath), "the General MIDI SoundFont is not installed");
        _synth.LoadBank(Bank.Value);
        // A note, then the channel's expression to 0 at 25,000 samples (0.57 s).
        Assert.True(_sequencer.LoadMidi(MidiFile.Read(Song((10, 0x90, 60, 100), (400, 0x80, 60, 0), (500, 0xB0, 11, 0)))));

        _sequencer.Seek(TimeSpan.FromSeconds(0.2));
        Assert.Equal(8820, _sequencer.CurrentTime);
        Assert.Equal(0f, RenderPeak(10));      // the note on the way was passed over in silence

        _sequencer.Seek(TimeSpan.FromSeconds(1));
        Assert.True(PeakOfNewNote() < 0.002f); // the expression of 0 was given on the way

        _sequencer.Seek(TimeSpan.FromSeconds(0.4));
        Assert.Equal(17_640, _sequencer.CurrentTime);
        Assert.True(PeakOfNewNote() > 0.01f);  // back before it: the reset brought the expression back

        _sequencer.Seek(TimeSpan.FromSeconds(2));
        _sequencer.Seek(TimeSpan.FromSeconds(1));
        Assert.Equal(44_100, _sequencer.CurrentTime);
        Assert.True(PeakOfNewNote() < 0.002f); // back, but after it: replayed after the reset
    }

    private float PeakOfNewNote()
    {
        _synth.NoteOn(0, 64, 120);
        float peak = RenderPeak(20);
        _synth.NoteOffAll(true);
        RenderPeak(200);
        return peak;
    }

    private float RenderPeak(int blocks)
    {
        float peak = 0f;
        for (int b = 0; b < blocks; b++)
        {
            _synth.RenderNext();
            peak = Math.Max(peak, _synth.WorkingBuffer.Max(MathF.Abs));
        }
        return peak;
    }
}
