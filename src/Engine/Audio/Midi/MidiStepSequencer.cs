namespace BravikWorld.Engine;

/// <summary>
/// Plays a MIDI file one step at a time: <see cref="PlayNextStep"/> hands the next stretch of notes to the play
/// list, stamped from the present clock, and the audio thread plays it out and stops when the list runs dry.
/// </summary>
public sealed class MidiStepSequencer : IMidiQueueFiller, IMidiSongSequencer
{
    private SoundFontSynthesizer? synth;
    private List<StampedMidiMessage>? midiMessages;
    // Per message: the index of the note off that ends it (the next note off of its key), or -1.
    private int[] noteOffAfter = [];
    private readonly List<StampedMidiMessage> realPlayingMessages = new(256);
    private readonly bool[] blockList = new bool[16];
    private volatile bool playing;
    private double playbackrate = 1;
    private int totalTime;
    private int sampleTime;
    private int currentStepIndex;

    // Steps wait here until the audio thread moves them into the play list; the lock covers only the append and the drain.
    private readonly object _handOverLock = new();
    private readonly List<StampedMidiMessage> _handOver = new(256);

    public MidiStepSequencer(SoundFontSynthesizer synth)
    {
        ArgumentNullException.ThrowIfNull(synth);
        this.synth = synth;
    }

    /// <summary>Play speed, held to [0.125, 8].</summary>
    public double PlaySpeed
    {
        get => Volatile.Read(ref playbackrate);
        set => Volatile.Write(ref playbackrate, Math.Clamp(value, MidiStreamSequencer.MinPlaySpeed, MidiStreamSequencer.MaxPlaySpeed));
    }

    /// <summary>The clock, in samples at play speed 1.</summary>
    public int CurrentTime => Volatile.Read(ref sampleTime);

    public bool IsPlaying => playing;

    public bool IsMidiLoaded => midiMessages != null;

    public IReadOnlyList<StampedMidiMessage>? MidiMessages => midiMessages;

    /// <summary>Takes the song (stamped at the synthesizer's rate); false, with nothing changed, while playing.</summary>
    public bool LoadMidi(MidiFile midi)
    {
        ArgumentNullException.ThrowIfNull(midi);
        if (playing || synth == null) return false;
        var messages = MidiSampleStamps.ToMessages(midi, synth.SampleRate);
        var offs = NoteOffsAfter(messages);
        lock (AudioSystem.Sync)
        {
            midiMessages = messages;
            noteOffAfter = offs;
            sampleTime = 0;
            currentStepIndex = 0;
            totalTime = messages.Count == 0 ? 0 : messages[^1].Stamp;
        }
        return true;
    }

    public bool LoadMidi(IMidiResource resource) => !playing && LoadMidi(MidiFile.Read(resource));

    public bool UnloadMidi()
    {
        if (playing) return false;
        lock (AudioSystem.Sync) midiMessages = null;
        return true;
    }

    void IMidiSongSequencer.LoadMidi(MidiFile midi) => LoadMidi(midi);

    void IMidiSongSequencer.UnloadMidi() => UnloadMidi();

    public void Play()
    {
        if (!playing && midiMessages != null) playing = true;
    }

    public void Pause() => playing = false;

    /// <summary>Not playing, clock and step back to the start; the synthesizer and the play list are left as they are.</summary>
    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            playing = false;
            sampleTime = 0;
            currentStepIndex = 0;
        }
    }

    public static bool IsNoteOn(in StampedMidiMessage message) => message.IsNoteOn;

    public static bool IsNoteOff(in StampedMidiMessage message) => message.IsNoteOff;

    /// <summary>
    /// Hands the next step to the play list: from the step's first note on, every message up to the first note on
    /// more than <paramref name="stepSpan"/> samples later, each note on with its note off. The step sounds from now.
    /// </summary>
    public void PlayNextStep(int stepSpan)
    {
        var messages = midiMessages;
        var offs = noteOffAfter;
        if (messages == null || offs.Length != messages.Count) return;
        int baseStamp = 0;
        bool hasBase = false;
        int index = currentStepIndex;
        lock (_handOverLock)
        {
            for (; index < messages.Count; index++)
            {
                var message = messages[index];
                if (message.IsNoteOn)
                {
                    if (!hasBase)
                    {
                        baseStamp = message.Stamp;
                        hasBase = true;
                    }
                    else if (message.Stamp > baseStamp + stepSpan) break;
                    PushMessageToPlayList(message, baseStamp);
                    if (offs[index] >= 0) PushMessageToPlayList(messages[offs[index]], baseStamp);
                }
                else PushMessageToPlayList(message, baseStamp);
            }
            currentStepIndex = index;
            if (!playing && midiMessages != null) playing = true;
        }
    }

    // One backward pass, so a step never searches the rest of the song for each of its notes.
    private static int[] NoteOffsAfter(List<StampedMidiMessage> messages)
    {
        var after = new int[messages.Count];
        Span<int> next = stackalloc int[256];
        next.Fill(-1);
        for (int i = messages.Count - 1; i >= 0; i--)
        {
            var message = messages[i];
            after[i] = message.IsNoteOn ? next[message.Data1] : -1;
            if (message.IsNoteOff) next[message.Data1] = i;
        }
        return after;
    }

    /// <summary>Queues a copy stamped <paramref name="baseStamp"/> samples before its own stamp, from the present clock.</summary>
    public void PushMessageToPlayList(StampedMidiMessage message, int baseStamp)
    {
        lock (_handOverLock) _handOver.Add(message with { Stamp = message.Stamp + CurrentTime - baseStamp });
    }

    public bool IsChannelMuted(int channel) => channel is >= 0 and < 16 && blockList[channel];

    public void SetMute(int channel, bool mute)
    {
        if (channel is >= 0 and < 16) blockList[channel] = mute;
    }

    public void MuteAllChannels() => Array.Fill(blockList, true);

    public void UnMuteAllChannels() => Array.Fill(blockList, false);

    /// <summary>Audio thread, before each render: rewinds at the song's end, else dispatches the play list's due messages.</summary>
    public void FillMidiEventQueue()
    {
        var synth = this.synth;
        if (synth == null) return;
        lock (_handOverLock)
        {
            foreach (var message in _handOver) Insert(message);
            _handOver.Clear();
        }
        if (!playing || synth.PendingMessageCount > 0) return;
        if (sampleTime >= totalTime)
        {
            Volatile.Write(ref sampleTime, 0);
            currentStepIndex = 0;
            playing = false;
            synth.NoteOffAll(true);
            synth.ResetPrograms();
            synth.ResetSynthControls();
            return;
        }
        int step = (int)(PlaySpeed * synth.BlockFrames);
        for (int block = 0; block < synth.BlocksPerRender; block++)
        {
            int clock = sampleTime + step;
            Volatile.Write(ref sampleTime, clock);
            int due = 0;
            while (due < realPlayingMessages.Count && realPlayingMessages[due].Stamp < clock)
            {
                var message = realPlayingMessages[due];
                // A full synthesizer queue keeps the rest for the next block: late, but not lost.
                if (!IsChannelMuted(message.Channel) && !synth.QueueMessage(message, block)) break;
                due++;
            }
            if (due > 0) realPlayingMessages.RemoveRange(0, due);
        }
        if (realPlayingMessages.Count == 0)
        {
            lock (_handOverLock)
                if (_handOver.Count == 0) playing = false;
        }
    }

    private void Insert(in StampedMidiMessage message)
    {
        int i = realPlayingMessages.Count;
        while (i > 0 && realPlayingMessages[i - 1].Stamp > message.Stamp) i--;
        realPlayingMessages.Insert(i, message);
    }
}
