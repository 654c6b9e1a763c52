/*
 * Hosts a synthesizer and the sequencer that feeds it, connecting the game's calls to the audio
 * callback. Setup creates the pair, publishes it under AudioSystem.Sync, then loads the bank and
 * the song; Awake does this and starts playing when asked to and both files are set. From then on
 * OnAudioFilterRead pulls blocks through MidiBlockCopy.Fill, with the sequencer queuing messages
 * for the synthesizer.
 */
namespace BravikWorld.Engine;

/// <summary>
/// A MIDI file played by a sequencer through a SoundFont synthesizer and the <see cref="AudioSource"/> on its object;
/// the players differ only in their sequencer.
/// </summary>
public abstract class MidiSongPlayer<TSequencer> : Behaviour, IAudioFilter where TSequencer : class, IMidiSongSequencer
{
    [SerializeField] private TextAsset? _bankFile;
    [SerializeField] private TextAsset? _midiFile;
    [SerializeField] protected AudioSource? _audioSource;
    [SerializeField] private bool _playOnAwake;
    [SerializeField] private int _channel = 1;
    [SerializeField] private int _sampleRate = 44_100;
    [SerializeField] private int _bufferSize = 1024;

    /// <summary>
    /// Handed by reference to MidiBlockCopy.Fill together with currentBuffer, so their state
    /// carries over from one audio callback to the next. Setup clears both, as they belong to the
    /// previous synthesizer.
    /// </summary>
    private int bufferHead;
    private float[]? currentBuffer;

    public SoundFontBank? Bank { get; private set; }

    public MidiFile? Midi { get; private set; }

    public SoundFontSynthesizer? Synthesizer { get; private set; }

    public TSequencer? Sequencer { get; private set; }

    public TextAsset? BankFile
    {
        get => _bankFile;
        set => _bankFile = value;
    }

    public TextAsset? MidiFile
    {
        get => _midiFile;
        set => _midiFile = value;
    }

    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>
    /// Called by Setup before anything is published; the result must drive the given synthesizer,
    /// because the two are stored and used as a pair.
    /// </summary>
    protected abstract TSequencer CreateSequencer(SoundFontSynthesizer synth);

    protected override void Awake()
    {
        _audioSource ??= GetComponent<AudioSource>();
        if (!_playOnAwake || _bankFile == null || _midiFile == null) return;
        Setup(_sampleRate, _channel, _bufferSize, _bankFile, _midiFile);
        Play();
    }

    /// <summary>Builds the synthesizer and its sequencer, loads the bank and the song. A damaged song throws <see cref="InvalidDataException"/>.</summary>
    public void Setup(int sampleRate, int channel, int bufferSize, TextAsset bankFile, TextAsset midiFile)
    {
        ArgumentNullException.ThrowIfNull(bankFile);
        ArgumentNullException.ThrowIfNull(midiFile);
        _sampleRate = sampleRate;
        _channel = channel;
        _bufferSize = bufferSize;
        _bankFile = bankFile;
        _midiFile = midiFile;
        var synth = new SoundFontSynthesizer(sampleRate, channel, bufferSize);
        var sequencer = CreateSequencer(synth);
        lock (AudioSystem.Sync)
        {
            Synthesizer = synth;
            Sequencer = sequencer;
            currentBuffer = null;
            bufferHead = 0;
        }
        // Must follow the assignments above: LoadBank and LoadMidi act on the current Synthesizer
        // and Sequencer, and without them would merely remember their argument.
        LoadBank(SoundFontBank.FromResource(new TextAssetResource(bankFile)));
        // The full name is needed because the MidiFile property hides the type of that name here.
        LoadMidi(global::BravikWorld.Engine.MidiFile.Read(new TextAssetResource(midiFile)));
    }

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

    public void LoadMidi(MidiFile midi)
    {
        ArgumentNullException.ThrowIfNull(midi);
        Midi = midi;
        var sequencer = Sequencer;
        if (sequencer == null) return;
        // Stopping first releases the old song's sounding notes; a MidiFileSequencer then stays
        // silent until Play is called.
        sequencer.Stop();
        sequencer.UnloadMidi();
        sequencer.LoadMidi(midi);
    }

    public void Play()
    {
        // A MidiFileSequencer restarts from the beginning and ignores the call with no song
        // loaded; the source is started either way.
        Sequencer?.Play();
        var source = _audioSource;
        if (source != null && !source.IsDestroyed) source.Play();
    }

    /// <summary>Audio thread: the synthesizer's output, ringing notes and silence included, whenever there is a sequencer.</summary>
    public void OnAudioFilterRead(float[] data, int channels)
    {
        // Local copies keep the checked objects in use even if Setup replaces the properties
        // meanwhile.
        var sequencer = Sequencer;
        var synth = Synthesizer;
        // The type parameter does not promise IMidiQueueFiller, so it is tested here; a sequencer
        // without it leaves the buffer untouched.
        if (sequencer is not IMidiQueueFiller filler || synth == null) return;
        MidiBlockCopy.Fill(data, synth, filler, ref currentBuffer, ref bufferHead);
    }
}
