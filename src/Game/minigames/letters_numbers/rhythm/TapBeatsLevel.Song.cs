/*
 * Turns a MIDI file into two lists that share their message objects: one with each message to be
 * sounded, and one with just the notes shown on the river. Setup reads the file, fills the lists
 * through LoadMidiFile, lays out the score from them and then takes the step span.
 * GetNextStepEndStamp cuts the shown notes into steps, and PushMessageToPlayList moves a message
 * from song time to the player's time. All times are sample stamps at the configuration's sample
 * rate.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

// The song model: the file's messages as sample stamps, the notes the score shows and the rule that cuts the song into steps.
public sealed partial class TapBeatsLevel
{
    public const int TAPBEATS_SAMELINE_STAMP_SPAN = 4410;
    public const int TAPBEATS_CHECK_NOTE_DUPLICATE_SPAN = 4410;
    private const byte ChannelVolumeController = 7;

    private MidiFile? _midi;
    private string _midiFileName = "";
    private int _stepStampSpan = 4410;
    /// <summary>
    /// Taken over all messages, not just notes, so that the last step also covers closing messages
    /// such as note offs.
    /// </summary>
    private int _maxStampOfSong;
    private readonly List<TapBeatsMidiMessage> _midiMessages = new();
    private readonly List<TapBeatsMidiMessage> _musicScoreNotes = new();

    public IReadOnlyList<TapBeatsMidiMessage> MidiMessages => _midiMessages;

    public IReadOnlyList<TapBeatsMidiMessage> MusicScoreNotes => _musicScoreNotes;

    public int StepStampSpan { get => _stepStampSpan; set => _stepStampSpan = value; }

    public int MaxStampOfSong => _maxStampOfSong;

    public string MidiFileName => _midiFileName;

    /// <summary>Reads the song, builds its message and score lists, lays the score out and takes the song's step span.</summary>
    public void Setup(TextAsset? song)
    {
        _midiFileAsset = song;
        var configuration = _configuration ?? throw new InvalidOperationException($"Level '{Name}' has no rhythm game configuration.");
        if (song == null) throw new InvalidDataException($"Level '{Name}' was given no song.");
        var midi = MidiFile.Read(new TextAssetResource(song));
        _midi = midi;
        LoadMidiFile(midi);
        _musicScore?.Initialize(_musicScoreNotes, _visualRect, HandleOnMusicScoreInRhythm, _partySeats, HandleOnMusicNoteTouch);
        _stepStampSpan = configuration.GetStepStampSpanByFile(song);
    }

    /// <summary>
    /// Starts the song over: both lists, the play position and the largest stamp are reset before
    /// the messages are read.
    /// </summary>
    public void LoadMidiFile(MidiFile midi)
    {
        var configuration = _configuration!;
        _musicScoreNotes.Clear();
        _midiMessages.Clear();
        _currentTapIndex = 0;
        _maxStampOfSong = 0;
        foreach (var stamped in MidiSampleStamps.ToMessages(midi, configuration.SampleRate))
        {
            var message = new TapBeatsMidiMessage(stamped, 0, false);
            switch (stamped.Command)
            {
                // Volume changes and note velocities are raised to 255 and program changes set to
                // 0, so the file's own loudness and instruments do not reach the player.
                case StampedMidiMessage.ControlChange when stamped.Data1 == ChannelVolumeController:
                    message.Msg = stamped with { Data2 = 255 };
                    break;
                case StampedMidiMessage.ProgramChange:
                    message.Msg = stamped with { Data1 = 0, Data2 = 0 };
                    break;
                // In MIDI a note on with velocity 0 means note off, so it is left as it is and
                // never shown.
                case StampedMidiMessage.NoteOn when stamped.Data2 > 0:
                    message.Msg = stamped with { Data2 = 255 };
                    // A note without a score line still goes into _midiMessages and sounds, but it
                    // gets no place on the river and opens no step.
                    if (configuration.GetMusicScoreLineConfig(stamped.Data1) is { } line)
                    {
                        message.KeyIndex = line.KeyBoardIndex;
                        message.YPosition = line.YPosition;
                        AddMessageToMusicScoreNoteList(message);
                    }
                    break;
            }
            _midiMessages.Add(message);
            _maxStampOfSong = Math.Max(_maxStampOfSong, message.Stamp);
        }
    }

    /// <summary>Notes of one line closer than the duplicate span to a note already listed are dropped.</summary>
    public void AddMessageToMusicScoreNoteList(TapBeatsMidiMessage message)
    {
        // The distance is measured to kept notes alone: on one line, of notes at 0, 3000 and 6000,
        // the second is dropped and the third stays, being 6000 from the first. A dropped note
        // still sounds.
        foreach (var note in _musicScoreNotes)
            if (note.KeyIndex == message.KeyIndex && Math.Abs(note.Stamp - message.Stamp) < TAPBEATS_CHECK_NOTE_DUPLICATE_SPAN) return;
        _musicScoreNotes.Add(message);
    }

    /// <summary>The stamp (exclusive) at which the step beginning at <paramref name="start"/> ends: the note that opens the next step.</summary>
    public int GetNextStepEndStamp(int start)
    {
        bool any = false;
        int first = 0, previousStamp = 0, previousKey = 0;
        bool hasPreviousKey = false;
        foreach (var note in _musicScoreNotes)
        {
            if (!IsNoteOn(note) || note.Stamp < start) continue;
            int s = note.Stamp;
            if (!any)
            {
                any = true;
                first = s;
                previousStamp = s;
            }
            // With a span of 4410 and notes at 10000, 12000 and 15000, the third is 5000 after the
            // first, so the step ends at 15000 and holds two notes.
            if (s - first > _stepStampSpan) return s;
            // Inside a longer span, the same key twice in a row needs two taps: with a span of
            // 20000, one key at 0 and 5000 gives a step ending at 5000. Just the note directly
            // before is compared.
            if (s - previousStamp > TAPBEATS_SAMELINE_STAMP_SPAN && hasPreviousKey && note.KeyIndex == previousKey) return s;
            previousStamp = s;
            previousKey = note.KeyIndex;
            hasPreviousKey = true;
        }
        // No later note opens a step, so the end lies one past the last message; being exclusive,
        // it takes that message in.
        return _maxStampOfSong + 1;
    }

    public static bool IsNoteOn(TapBeatsMidiMessage message) => message.Msg.Command == StampedMidiMessage.NoteOn && message.Msg.Data2 != 0;

    public static bool IsNoteOff(TapBeatsMidiMessage message) => message.Msg.IsNoteOff;

    /// <summary>Sends a copy of the message that sounds at its distance from <paramref name="baseStamp"/> after the player's present stamp.</summary>
    public void PushMessageToPlayList(TapBeatsMidiMessage message, int baseStamp) => PushMessageToPlayList(message.Msg, baseStamp);

    private void PushMessageToPlayList(StampedMidiMessage message, int baseStamp)
    {
        if (_midiPlayer == null) return;
        // With the player at 50000 and a base of 10000, a message at 12000 is sent for 52000, so
        // the gaps within a step keep their song length.
        _midiPlayer.PushMidiMessage(message with { Stamp = _midiPlayer.CurrentStamp + message.Stamp - baseStamp });
    }

    public List<TapBeatsMidiMessage> FilterNoteOnRemoveDuplicateOnVisualType(List<TapBeatsMidiMessage> list) => list;
}
