namespace BravikWorld.Engine;

/// <summary>
/// MeltySynth over a SoundFont bank, rendering fixed blocks of interleaved floats. Messages queued for a block of
/// the coming render call take effect at that block's start. Not thread-safe: one thread (the audio thread) owns it.
/// </summary>
public sealed class SoundFontSynthesizer
{
    private const int MaxQueued = 4096;

    private readonly float[] _left;
    private readonly float[] _right;
    private readonly StampedMidiMessage[] _queue = new StampedMidiMessage[MaxQueued];
    private readonly int[] _queueBlock = new int[MaxQueued];
    private int _queued;
    private MeltySynth.Synthesizer? _synth;

    public SoundFontSynthesizer(int sampleRate, int audioChannels, int blockFrames, int blocksPerRender = 1)
    {
        if (sampleRate < 8_000 || sampleRate > 192_000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (audioChannels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(audioChannels), "The synthesizer renders mono or stereo.");
        if (blockFrames < 8) throw new ArgumentOutOfRangeException(nameof(blockFrames));
        if (blocksPerRender < 1) throw new ArgumentOutOfRangeException(nameof(blocksPerRender));
        SampleRate = sampleRate;
        AudioChannels = audioChannels;
        BlockFrames = blockFrames;
        BlocksPerRender = blocksPerRender;
        _left = new float[blockFrames];
        _right = new float[blockFrames];
        WorkingBuffer = new float[blockFrames * blocksPerRender * audioChannels];
    }

    public int SampleRate { get; }

    public int AudioChannels { get; }

    /// <summary>Frames in one block.</summary>
    public int BlockFrames { get; }

    public int BlocksPerRender { get; }

    /// <summary>The last render call's output: interleaved, blocks × frames × channels.</summary>
    public float[] WorkingBuffer { get; }

    public SoundFontBank? Bank { get; private set; }

    public bool IsBankLoaded => _synth != null;

    /// <summary>Messages waiting for the coming render call.</summary>
    public int PendingMessageCount => _queued;

    /// <summary>A message waiting for the coming render call, with its block, in queue order.</summary>
    internal (StampedMidiMessage Message, int Block) QueuedMessage(int index) => (_queue[index], _queueBlock[index]);

    public int ActiveVoiceCount => _synth?.ActiveVoiceCount ?? 0;

    public float MasterVolume { get; set; } = 0.5f;

    public void LoadBank(SoundFontBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        var settings = new MeltySynth.SynthesizerSettings(SampleRate) { BlockSize = Math.Min(64, BlockFrames), MaximumPolyphony = 64 };
        _synth = new MeltySynth.Synthesizer(bank.SoundFont, settings);
        Bank = bank;
    }

    public void UnloadBank()
    {
        _synth = null;
        Bank = null;
    }

    /// <summary>Queues a message for block <paramref name="block"/> of the coming render call; false when the queue is full.</summary>
    public bool QueueMessage(in StampedMidiMessage message, int block = 0)
    {
        if (_queued >= MaxQueued) return false;
        _queue[_queued] = message;
        _queueBlock[_queued] = Math.Clamp(block, 0, BlocksPerRender - 1);
        _queued++;
        return true;
    }

    /// <summary>Renders the next call's blocks into <see cref="WorkingBuffer"/>, applying queued messages at their block's start.</summary>
    public void RenderNext()
    {
        int channels = AudioChannels;
        for (int block = 0; block < BlocksPerRender; block++)
        {
            for (int i = 0; i < _queued; i++)
                if (_queueBlock[i] == block) Dispatch(_queue[i]);
            int offset = block * BlockFrames * channels;
            if (_synth == null)
            {
                Array.Clear(WorkingBuffer, offset, BlockFrames * channels);
                continue;
            }
            _synth.MasterVolume = MasterVolume;
            _synth.Render(_left, _right);
            for (int f = 0; f < BlockFrames; f++)
            {
                if (channels == 2)
                {
                    WorkingBuffer[offset + f * 2] = _left[f];
                    WorkingBuffer[offset + f * 2 + 1] = _right[f];
                }
                else WorkingBuffer[offset + f] = (_left[f] + _right[f]) * 0.5f;
            }
        }
        _queued = 0;
    }

    /// <summary>Applies one message at once, without rendering.</summary>
    public void ProcessMidiMessage(int channel, int command, int data1, int data2)
    {
        if (_synth == null || command == StampedMidiMessage.Meta || channel is < 0 or > 15) return;
        if (command == StampedMidiMessage.NoteOn && data2 == 0) command = StampedMidiMessage.NoteOff;
        _synth.ProcessMidiMessage(channel, command & 0xF0, data1, data2);
    }

    private void Dispatch(in StampedMidiMessage m) => ProcessMidiMessage(m.Channel, m.Command, m.Data1, m.Data2);

    public void NoteOn(int channel, int key, int velocity) => ProcessMidiMessage(channel, StampedMidiMessage.NoteOn, key, velocity);

    public void NoteOff(int channel, int key) => ProcessMidiMessage(channel, StampedMidiMessage.NoteOff, key, 0);

    /// <summary>Ends every note; at once, or letting their release ring.</summary>
    public void NoteOffAll(bool immediately) => _synth?.NoteOffAll(immediately);

    /// <summary>Every channel back to program 0.</summary>
    public void ResetPrograms()
    {
        for (int channel = 0; channel < 16; channel++) ProcessMidiMessage(channel, StampedMidiMessage.ProgramChange, 0, 0);
    }

    public void ResetSynthControls() => _synth?.ResetAllControllers();
}
