namespace BravikWorld.Engine;

/// <summary>Plays a whole MIDI file into a synthesizer, block by block, and stops at its end.</summary>
public sealed class MidiFileSequencer : IMidiQueueFiller, IMidiSongSequencer
{
    private readonly SoundFontSynthesizer _synth;
    private List<StampedMidiMessage>? _messages;
    private volatile bool _playing;
    private int _clock;
    private int _index;

    public MidiFileSequencer(SoundFontSynthesizer synth)
    {
        ArgumentNullException.ThrowIfNull(synth);
        _synth = synth;
    }

    public bool IsPlaying => _playing;

    public bool IsMidiLoaded => _messages != null;

    /// <summary>The play position in samples.</summary>
    public int CurrentTime => Volatile.Read(ref _clock);

    public void LoadMidi(MidiFile midi)
    {
        ArgumentNullException.ThrowIfNull(midi);
        var messages = MidiSampleStamps.ToMessages(midi, _synth.SampleRate);
        lock (AudioSystem.Sync)
        {
            _messages = messages;
            _clock = 0;
            _index = 0;
        }
    }

    public void UnloadMidi()
    {
        Stop();
        lock (AudioSystem.Sync) _messages = null;
    }

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        if (_messages == null) return;
        lock (AudioSystem.Sync)
        {
            _clock = 0;
            _index = 0;
            _playing = true;
        }
    }

    /// <summary>Stops and lets the sounding notes ring out.</summary>
    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            if (_playing) _synth.NoteOffAll(false);
            _playing = false;
        }
    }

    public void FillMidiEventQueue()
    {
        var messages = _messages;
        if (!_playing || messages == null) return;
        for (int block = 0; block < _synth.BlocksPerRender; block++)
        {
            int clock = _clock + _synth.BlockFrames;
            Volatile.Write(ref _clock, clock);
            // A full synthesizer queue keeps the rest for the next block.
            while (_index < messages.Count && messages[_index].Stamp < clock && _synth.QueueMessage(messages[_index], block)) _index++;
        }
        if (_index >= messages.Count) _playing = false;
    }
}
