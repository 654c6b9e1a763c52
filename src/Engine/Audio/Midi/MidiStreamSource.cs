namespace BravikWorld.Engine;

/// <summary>
/// A synthesizer playing live through the <see cref="AudioSource"/> on its object. The game thread sends
/// messages stamped in samples on <see cref="CurrentStamp"/>'s clock; the audio callback takes them from a
/// single-producer single-consumer queue and applies each at the first synthesizer block at or after its stamp.
/// </summary>
public sealed class MidiStreamSource : Behaviour, IAudioFilter
{
    private readonly MidiMessageQueue _queue = new();
    private readonly List<StampedMidiMessage> _waiting = new(1024);
    private SoundFontSynthesizer? _synth;
    private float[]? _block;
    private int _blockHead;
    private long _clock;
    private volatile bool _allNotesOff;

    /// <summary>The synthesizer's clock in samples (frames rendered so far).</summary>
    public int CurrentStamp => (int)Interlocked.Read(ref _clock);

    public AudioSource? AudioSource { get; private set; }

    public bool IsInitialized => Volatile.Read(ref _synth) != null;

    /// <summary>Builds the synthesizer (44,100 Hz, stereo, blocks of <paramref name="blockFrames"/>) over the bank and starts the source.</summary>
    public void Initialize(SoundFontBank bank, int blockFrames = 128)
    {
        var synth = new SoundFontSynthesizer(AudioSettings.OutputSampleRate, AudioSettings.SpeakerChannels, blockFrames);
        synth.LoadBank(bank);
        lock (AudioSystem.Sync)
        {
            _synth = synth;
            _block = null;
            _blockHead = 0;
            _clock = 0;
            _waiting.Clear();
            while (_queue.TryDequeue(out _)) { }
        }
        AudioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        AudioSource.PlayOnAwake = false;
        if (!AudioSource.IsPlaying) AudioSource.Play();
    }

    /// <summary>Queues a message; false when the hand-over queue is full.</summary>
    public bool Send(in StampedMidiMessage message) => _queue.TryEnqueue(message);

    public bool NoteOn(int channel, int key, int velocity, int delaySamples = 0)
        => Send(new StampedMidiMessage(CurrentStamp + delaySamples, (byte)channel, StampedMidiMessage.NoteOn, (byte)key, (byte)velocity));

    public bool NoteOff(int channel, int key, int delaySamples = 0)
        => Send(new StampedMidiMessage(CurrentStamp + delaySamples, (byte)channel, StampedMidiMessage.NoteOff, (byte)key, 0));

    public bool ProgramChange(int channel, int program)
        => Send(new StampedMidiMessage(CurrentStamp, (byte)channel, StampedMidiMessage.ProgramChange, (byte)program, 0));

    public bool ControlChange(int channel, int controller, int value)
        => Send(new StampedMidiMessage(CurrentStamp, (byte)channel, StampedMidiMessage.ControlChange, (byte)controller, (byte)value));

    /// <summary>Silences every note at the next block and drops messages not yet due.</summary>
    public void AllNotesOff() => _allNotesOff = true;

    /// <summary>Audio thread: drains the queue, applies due messages per block and copies rendered blocks out.</summary>
    public void OnAudioFilterRead(float[] data, int channels)
    {
        var synth = _synth;
        if (synth == null) return;
        while (_queue.TryDequeue(out var message)) Insert(message);
        if (_allNotesOff)
        {
            _allNotesOff = false;
            _waiting.Clear();
            synth.NoteOffAll(true);
        }
        _block ??= new float[synth.BlockFrames * synth.AudioChannels];
        int synthChannels = synth.AudioChannels;
        int frames = data.Length / channels;
        for (int f = 0; f < frames; f++)
        {
            if (_blockHead == 0) RenderBlock(synth);
            for (int c = 0; c < channels; c++)
                data[f * channels + c] = _block[_blockHead * synthChannels + Math.Min(c, synthChannels - 1)];
            if (++_blockHead >= synth.BlockFrames) _blockHead = 0;
        }
    }

    private void RenderBlock(SoundFontSynthesizer synth)
    {
        long end = _clock + synth.BlockFrames;
        int due = 0;
        while (due < _waiting.Count && _waiting[due].Stamp < end) due++;
        for (int i = 0; i < due; i++) synth.QueueMessage(_waiting[i]);
        if (due > 0) _waiting.RemoveRange(0, due);
        synth.RenderNext();
        Array.Copy(synth.WorkingBuffer, _block!, _block!.Length);
        Interlocked.Exchange(ref _clock, end);
    }

    /// <summary>Keeps the waiting list in stamp order (equal stamps keep their send order).</summary>
    private void Insert(in StampedMidiMessage message)
    {
        int i = _waiting.Count;
        while (i > 0 && _waiting[i - 1].Stamp > message.Stamp) i--;
        _waiting.Insert(i, message);
    }

    protected override void OnDestroy()
    {
        lock (AudioSystem.Sync) _synth = null;
    }
}
