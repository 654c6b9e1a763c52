namespace BravikWorld.Engine;

/// <summary>
/// Plays a MIDI file through and, with auto-pause on, stops just before each note end (a note off) above the
/// ignore stamp, so the child can play that note; raising the ignore stamp and playing again goes on.
/// </summary>
public sealed class MidiImitateSequencer : IMidiQueueFiller
{
    private readonly SoundFontSynthesizer synth;
    private List<StampedMidiMessage>? mdata;
    private readonly bool[] blockList = new bool[16];
    private volatile bool playing;
    private volatile bool autoPauseAtNote;
    private int ignoreAutoPauseStamp;
    private double playbackrate = 1;
    private int totalTime;
    private int sampleTime;
    private int eventIndex;

    public MidiImitateSequencer(SoundFontSynthesizer synth)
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

    /// <summary>The clock, on the song's own stamps.</summary>
    public int CurrentTime => Volatile.Read(ref sampleTime);

    /// <summary>The stamp of the song's last message.</summary>
    public int EndTime => totalTime;

    public bool IsPlaying => playing;

    public bool IsMidiLoaded => mdata != null;

    public IReadOnlyList<StampedMidiMessage>? MidiMessages => mdata;

    public bool IsAutoPauseAtNote
    {
        get => autoPauseAtNote;
        set => autoPauseAtNote = value;
    }

    /// <summary>Note ends at or before this stamp do not pause.</summary>
    public int IgnoreAutoPauseStamp
    {
        get => Volatile.Read(ref ignoreAutoPauseStamp);
        set => Volatile.Write(ref ignoreAutoPauseStamp, value);
    }

    public void SetIgnoreAutoPauseStamp(int stamp) => IgnoreAutoPauseStamp = stamp;

    /// <summary>Takes the song (stamped at the synthesizer's rate), from its start; false, with nothing changed, while playing.</summary>
    public bool LoadMidi(MidiFile midi)
    {
        ArgumentNullException.ThrowIfNull(midi);
        if (playing) return false;
        var messages = MidiSampleStamps.ToMessages(midi, synth.SampleRate);
        lock (AudioSystem.Sync)
        {
            mdata = messages;
            sampleTime = 0;
            eventIndex = 0;
            totalTime = messages.Count == 0 ? 0 : messages[^1].Stamp;
        }
        return true;
    }

    public bool LoadMidi(IMidiResource resource) => !playing && LoadMidi(MidiFile.Read(resource));

    public bool UnloadMidi()
    {
        if (playing) return false;
        lock (AudioSystem.Sync) mdata = null;
        return true;
    }

    public void Play()
    {
        if (!playing && mdata != null) playing = true;
    }

    public void Pause() => playing = false;

    /// <summary>Not playing, back at the start; the synthesizer is left as it is.</summary>
    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            playing = false;
            sampleTime = 0;
            eventIndex = 0;
        }
    }

    public bool IsChannelMuted(int channel) => channel is >= 0 and < 16 && blockList[channel];

    public void SetMute(int channel, bool mute)
    {
        if (channel is >= 0 and < 16) blockList[channel] = mute;
    }

    public void MuteAllChannels() => Array.Fill(blockList, true);

    public void UnMuteAllChannels() => Array.Fill(blockList, false);

    /// <summary>
    /// Fills <paramref name="notes"/> with the next note ends (note offs) above the ignore stamp that share one
    /// stamp, and returns that stamp; −1 when none is left.
    /// </summary>
    public int GetCurrentStampWaitNotes(List<StampedMidiMessage> notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        notes.Clear();
        var messages = mdata;
        if (messages == null) return -1;
        int ignore = IgnoreAutoPauseStamp;
        int stamp = -1;
        for (int i = eventIndex; i < messages.Count; i++)
        {
            var message = messages[i];
            if (message.Command != StampedMidiMessage.NoteOff || message.Stamp <= ignore) continue;
            if (stamp == -1) stamp = message.Stamp;
            else if (message.Stamp != stamp) break;
            notes.Add(message);
        }
        return stamp;
    }

    /// <summary>Moves the song to <paramref name="time"/>: controllers and programs catch up, notes on the way stay silent.</summary>
    public void Seek(TimeSpan time)
    {
        int target = (int)(time.TotalSeconds * synth.SampleRate);
        lock (AudioSystem.Sync)
        {
            if (target > sampleTime) SilentProcess(target - sampleTime);
            else if (target < sampleTime)
            {
                sampleTime = 0;
                eventIndex = 0;
                synth.NoteOffAll(true);
                synth.ResetPrograms();
                synth.ResetSynthControls();
                SilentProcess(target);
            }
        }
    }

    /// <summary>Advances the song by <paramref name="amount"/> samples, giving the synthesizer every message on the way but the note ons.</summary>
    public void SilentProcess(int amount)
    {
        lock (AudioSystem.Sync)
        {
            int end = sampleTime + amount;
            var messages = mdata;
            if (messages != null)
            {
                for (; eventIndex < messages.Count && messages[eventIndex].Stamp < end; eventIndex++)
                {
                    var message = messages[eventIndex];
                    if (message.Command != StampedMidiMessage.NoteOn)
                        synth.ProcessMidiMessage(message.Channel, message.Command, message.Data1, message.Data2);
                }
            }
            Volatile.Write(ref sampleTime, end);
        }
    }

    /// <summary>Audio thread, before each render: rewinds at the song's end, else dispatches the song's due messages, pausing before a note end.</summary>
    public void FillMidiEventQueue()
    {
        var messages = mdata;
        if (!playing || messages == null || synth.PendingMessageCount > 0) return;
        if (sampleTime >= totalTime)
        {
            Volatile.Write(ref sampleTime, 0);
            eventIndex = 0;
            playing = false;
            synth.NoteOffAll(true);
            synth.ResetPrograms();
            synth.ResetSynthControls();
            return;
        }
        int ignore = IgnoreAutoPauseStamp;
        for (int block = 0; block < synth.BlocksPerRender; block++)
        {
            int advance = (int)(PlaySpeed * synth.BlockFrames);
            int clock = sampleTime + advance;
            Volatile.Write(ref sampleTime, clock);
            for (; eventIndex < messages.Count && messages[eventIndex].Stamp < clock; eventIndex++)
            {
                var message = messages[eventIndex];
                if (message.Command == StampedMidiMessage.NoteOn && IsChannelMuted(message.Channel)) continue;
                if (autoPauseAtNote && message.Command == StampedMidiMessage.NoteOff && message.Stamp > ignore)
                {
                    playing = false;
                    Volatile.Write(ref sampleTime, clock - advance);
                    return;
                }
                // A full synthesizer queue keeps the rest for the next block.
                if (!synth.QueueMessage(message, block)) return;
            }
        }
    }
}
