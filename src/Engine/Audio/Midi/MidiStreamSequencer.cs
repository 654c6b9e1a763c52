namespace BravikWorld.Engine;

/// <summary>
/// Feeds a synthesizer with messages pushed at run time, each stamped on this sequencer's clock. The game thread
/// pushes; the audio thread (<see cref="FillMidiEventQueue"/>) sorts, dispatches and advances the clock. The clock
/// runs only while messages wait, so a message stamped <see cref="CurrentStamp"/> + k sounds k samples after the push.
/// </summary>
public sealed class MidiStreamSequencer : IMidiQueueFiller
{
    public const double MinPlaySpeed = 0.125;
    public const double MaxPlaySpeed = 8;

    private SoundFontSynthesizer? _synth;
    private readonly List<StampedMidiMessage> _realPlayingMessages = new(1024);
    private bool[]? _blockList = new bool[16];
    private volatile bool _playing;
    private double _playbackrate = 1;
    private int _sampleStamp;
    private bool _needSorting;

    // Pushes wait here until the audio thread moves them into the play list; the lock covers only the append and the drain.
    private readonly object _handOverLock = new();
    private readonly List<StampedMidiMessage> _handOver = new(1024);

    public MidiStreamSequencer(SoundFontSynthesizer synth)
    {
        ArgumentNullException.ThrowIfNull(synth);
        _synth = synth;
    }

    /// <summary>Play speed, held to [0.125, 8].</summary>
    public double PlaySpeed
    {
        get => Volatile.Read(ref _playbackrate);
        set => Volatile.Write(ref _playbackrate, Math.Clamp(value, MinPlaySpeed, MaxPlaySpeed));
    }

    /// <summary>The clock, in samples at play speed 1.</summary>
    public int CurrentStamp => Volatile.Read(ref _sampleStamp);

    public bool IsPlaying => _playing;

    public void Uninitialize()
    {
        lock (AudioSystem.Sync)
        {
            lock (_handOverLock) _handOver.Clear();
            _realPlayingMessages.Clear();
            _blockList = null;
            _synth = null;
        }
    }

    public void Play() => _playing = true;

    public void Pause() => _playing = false;

    /// <summary>Clock back to 0 and the synthesizer silenced and reset, between two renders; waiting messages keep their stamps.</summary>
    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            _playing = false;
            Volatile.Write(ref _sampleStamp, 0);
            var synth = _synth;
            if (synth == null) return;
            synth.NoteOffAll(true);
            synth.ResetPrograms();
            synth.ResetSynthControls();
        }
    }

    /// <summary>Game thread: queues a message (stamp on <see cref="CurrentStamp"/>'s clock) and restarts the sequencer.</summary>
    public void PushMessageToPlayList(StampedMidiMessage message)
    {
        lock (_handOverLock)
        {
            _handOver.Add(message);
            _needSorting = true;
            _playing = true;
        }
    }

    public bool IsChannelMuted(int channel)
    {
        var table = _blockList;
        return channel >= 0 && table != null && channel < table.Length && table[channel];
    }

    public void SetMute(int channel, bool mute)
    {
        var table = _blockList;
        if (table != null && channel is >= 0 and < 16) table[channel] = mute;
    }

    public void MuteAllChannels()
    {
        for (int i = 0; i < 16; i++) SetMute(i, true);
    }

    public void UnMuteAllChannels()
    {
        for (int i = 0; i < 16; i++) SetMute(i, false);
    }

    /// <summary>Audio thread, before each render: moves due messages onto the synthesizer's blocks of the coming render.</summary>
    public void FillMidiEventQueue()
    {
        var synth = _synth;
        if (synth == null) return;
        lock (_handOverLock)
        {
            if (_needSorting)
            {
                // Each handed-over message goes after every waiting one with a stamp not above its own, so equal stamps keep push order.
                foreach (var message in _handOver) Insert(message);
                _handOver.Clear();
                _needSorting = false;
            }
        }
        if (!_playing || synth.PendingMessageCount > 0) return;
        int step = (int)(PlaySpeed * synth.BlockFrames);
        for (int block = 0; block < synth.BlocksPerRender; block++)
        {
            int clock = Volatile.Read(ref _sampleStamp) + step;
            Volatile.Write(ref _sampleStamp, clock);
            int due = 0;
            while (due < _realPlayingMessages.Count && _realPlayingMessages[due].Stamp < clock)
            {
                var message = _realPlayingMessages[due];
                // A full synthesizer queue keeps the rest for the next block: late, but not lost.
                if (!IsChannelMuted(message.Channel) && !synth.QueueMessage(message, block)) break;
                due++;
            }
            if (due > 0) _realPlayingMessages.RemoveRange(0, due);
        }
        if (_realPlayingMessages.Count == 0)
        {
            // A push that came in meanwhile keeps the sequencer running.
            lock (_handOverLock)
                if (_handOver.Count == 0) _playing = false;
        }
    }

    private void Insert(in StampedMidiMessage message)
    {
        int i = _realPlayingMessages.Count;
        while (i > 0 && _realPlayingMessages[i - 1].Stamp > message.Stamp) i--;
        _realPlayingMessages.Insert(i, message);
    }
}
