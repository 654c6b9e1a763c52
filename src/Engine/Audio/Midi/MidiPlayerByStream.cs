namespace BravikWorld.Engine;

/// <summary>
/// A SoundFont synthesizer fed by a <see cref="MidiStreamSequencer"/>, sounding through the <see cref="AudioSource"/>
/// on its object. The game pushes stamped messages (<see cref="CurrentStamp"/> plus an offset); the audio callback
/// renders block by block while the sequencer has messages to play.
/// </summary>
public sealed class MidiPlayerByStream : Behaviour, IAudioFilter
{
    private const float StopDelay = 0.001f;

    [SerializeField] private TextAsset? _bankFile;
    [SerializeField] private AudioSource? _audioSource;
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private int _channel = 1;
    [SerializeField] private int _sampleRate = 44_100;
    [SerializeField] private int _bufferSize = 1024;

    private int bufferHead;
    private float[]? currentBuffer;
    private bool _hasInitialize;
    private volatile bool _isPlaying;
    private Tween? _delayStopTimer;

    public SoundFontBank? Bank { get; private set; }

    public SoundFontSynthesizer? Synthesizer { get; private set; }

    public MidiStreamSequencer? Sequencer { get; private set; }

    public bool HasInitialize => _hasInitialize;

    public bool IsPlaying => _isPlaying;

    public TextAsset? BankFile
    {
        get => _bankFile;
        set => _bankFile = value;
    }

    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>The sequencer clock, or 0 without a sequencer.</summary>
    public int CurrentStamp => Sequencer?.CurrentStamp ?? 0;

    protected override void Awake()
    {
        _audioSource ??= GetComponent<AudioSource>();
        if (_playOnAwake && _bankFile != null) Initialize(_sampleRate, _channel, _bufferSize, _bankFile);
    }

    /// <summary>Builds the synthesizer (rate, audio channels, frames per block) and its sequencer over the bank, then plays.</summary>
    public void Initialize(int sampleRate, int channel, int bufferSize, TextAsset bankFile)
    {
        ArgumentNullException.ThrowIfNull(bankFile);
        if (_hasInitialize)
        {
            Uninitialize();
            // The old sequencer is gone; its delayed stop must not stop the new one.
            _delayStopTimer?.Kill();
            _delayStopTimer = null;
        }
        var bank = SoundFontBank.FromResource(new TextAssetResource(bankFile));
        var synth = new SoundFontSynthesizer(sampleRate, channel, bufferSize);
        lock (AudioSystem.Sync)
        {
            _bankFile = bankFile;
            _hasInitialize = true;
            _sampleRate = sampleRate;
            _channel = channel;
            _bufferSize = bufferSize;
            Synthesizer = synth;
            Sequencer = new MidiStreamSequencer(synth);
            currentBuffer = null;
            bufferHead = 0;
            LoadBank(bank);
        }
        Play();
    }

    public void Uninitialize()
    {
        Stop();
        if (!_hasInitialize) return;
        lock (AudioSystem.Sync)
        {
            Synthesizer?.UnloadBank();
            Sequencer?.Uninitialize();
            Sequencer = null;
            Synthesizer = null;
            currentBuffer = null;
            bufferHead = 0;
        }
        _hasInitialize = false;
    }

    /// <summary>Remembers the bank and, when there is a synthesizer, plays with it from now on.</summary>
    public void LoadBank(SoundFontBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        Bank = bank;
        var synth = Synthesizer;
        if (synth == null) return;
        lock (AudioSystem.Sync)
        {
            synth.UnloadBank();
            synth.LoadBank(bank);
        }
    }

    public void PushMidiMessage(StampedMidiMessage message) => Sequencer?.PushMessageToPlayList(message);

    public void Play()
    {
        _isPlaying = true;
        Sequencer?.Play();
        var source = _audioSource;
        if (source != null && !source.IsDestroyed && !source.IsPlaying) source.Play();
    }

    public void Pause()
    {
        _isPlaying = false;
        Sequencer?.Pause();
    }

    /// <summary>Stops rendering now; a moment later rewinds the clock, silences and resets the synthesizer and stops the source.</summary>
    public void Stop()
    {
        _isPlaying = false;
        _delayStopTimer?.Kill();
        _delayStopTimer = Tween.DelayedCall(StopDelay, HandleStopTimer, ignoreTimeScale: true);
    }

    private void HandleStopTimer()
    {
        _delayStopTimer = null;
        Sequencer?.Stop();
        var source = _audioSource;
        if (source != null && !source.IsDestroyed) source.Stop();
    }

    /// <summary>The audio source's volume, held to [0, 1]; nothing without a source.</summary>
    public void SetVolume(float volume)
    {
        if (_audioSource != null) _audioSource.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public float GetVolume() => _audioSource?.Volume ?? 0f;

    /// <summary>Audio thread: overwrites the buffer with rendered blocks while the sequencer plays.</summary>
    public void OnAudioFilterRead(float[] data, int channels)
    {
        var sequencer = Sequencer;
        var synth = Synthesizer;
        if (!_isPlaying || sequencer == null || synth == null || !sequencer.IsPlaying) return;
        MidiBlockCopy.Fill(data, synth, sequencer, ref currentBuffer, ref bufferHead);
    }

    protected override void OnDestroy()
    {
        Uninitialize();
        _delayStopTimer?.Kill();
        _delayStopTimer = null;
    }
}
