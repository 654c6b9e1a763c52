/*
 * Holds the rhythm game's settings and answers lookups on them. Songs are found by their MIDI
 * asset. Key lines are found either by note number, searching each line's note keys, or by key
 * index, the line's place in the array; the note, picture, effect and colour lookups all go
 * through the index. Unknown songs and keys give null or a default instead of an exception, so
 * callers must expect null.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>The rhythm game's tuning: speeds, stamps and times, the SoundFont, the songs' step spans, the key lines and the templates.</summary>
public sealed class TapBeatsConfiguration : DataAsset
{
    public const string ASSET_NAME = "TapBeats_Configuration";

    /// <summary>
    /// Copied to the sequencer once, when the game's root wakes, so a later change does not reach a
    /// running player.
    /// </summary>
    [SerializeField] private float _playSpeed = 10f;
    [SerializeField] private float _scrollSpeed = 0.1f;
    /// <summary>
    /// Needed for sound: without it the game's root does not initialise the MIDI player.
    /// </summary>
    [SerializeField] private TextAsset? _soundfontsFile;
    [SerializeField] private bool _replayAtParty;
    [SerializeField] private int _sampleRate = 44100;
    [SerializeField] private float _riverMoveSpeedParam = 1.4f;
    [SerializeField] private float _waveMoveSpeedParam = 1.2f;
    [SerializeField] private int _playArriveBridgeStamp = 22050;
    [SerializeField] private float _noteMoveSmoothTime_MAX = 1f;
    [SerializeField] private float _noteMoveSmoothTime_SPAN = 0.6f;
    [SerializeField] private float _noteDurationMultipler = 3f;
    [SerializeField] private float _tapCooldown = 0.2f;
    [SerializeField] private int _noteNearestStamp = 220500;
    [SerializeField] private float _leadingRoleWakeupDelay = 0.3f;
    [SerializeField] private int _partySingMinNotePerStep = 3;
    [SerializeField] private TapBeatsAnimal? _leadingRoleTemplate;
    [SerializeField] private TapBeatsAnimal? _playHintRoleTemplate;
    [SerializeField] private TapBeatsMidiFileConfig[] _midiAssetConfigs = Array.Empty<TapBeatsMidiFileConfig>();
    /// <summary>
    /// Used for songs that have no entry in the MIDI configurations.
    /// </summary>
    [SerializeField] private int _defaultStepStamp = 4410;
    /// <summary>
    /// The order matters, because a line's position is its key index; moving a line changes which
    /// picture, colour and note that index gives.
    /// </summary>
    [SerializeField] private TapBeatsMusicScoreLineConfig[] _musicScoreConfig = Array.Empty<TapBeatsMusicScoreLineConfig>();
    [SerializeField] private TapBeatsKey? _pianoKeyTemplate;
    [SerializeField] private GameObject? _shortLineTemplate;

    public float PlaySpeed => _playSpeed;
    public float ScrollSpeed => _scrollSpeed;
    public TextAsset? SoundfontsFile => _soundfontsFile;
    public bool ReplayAtParty => _replayAtParty;
    public int SampleRate => _sampleRate;
    public float RiverMoveSpeedParam => _riverMoveSpeedParam;
    public float WaveMoveSpeedParam => _waveMoveSpeedParam;
    public int PlayArriveBridgeStamp => _playArriveBridgeStamp;
    public float NoteMoveSmoothTime_MAX => _noteMoveSmoothTime_MAX;
    public float NoteMoveSmoothTime_SPAN => _noteMoveSmoothTime_SPAN;
    public float NoteDurationMultipler => _noteDurationMultipler;
    public float TapCooldown => _tapCooldown;
    public int NoteNearestStamp => _noteNearestStamp;
    public float LeadingRoleWakeupDelay => _leadingRoleWakeupDelay;
    public int PartySingMinNotePerStep => _partySingMinNotePerStep;
    public TapBeatsAnimal? LeadingRoleTemplate => _leadingRoleTemplate;
    public TapBeatsMidiFileConfig[] MidiAssetConfigs => _midiAssetConfigs;
    public int DefaultStepStamp => _defaultStepStamp;
    public TapBeatsKey? PianoKeyTemplate => _pianoKeyTemplate;
    public GameObject? ShortLineTemplate => _shortLineTemplate;

    /// <summary>
    /// Matches the same asset object, not equal content, and the first matching entry wins.
    /// </summary>
    public TapBeatsMidiFileConfig? GetMidiConfigByFile(TextAsset? asset)
        => asset == null ? null : _midiAssetConfigs.FirstOrDefault(c => c != null && ReferenceEquals(c.MidiAsset, asset));

    /// <summary>
    /// Only a missing entry falls back to the default; a song whose entry holds a StepStamp of 0
    /// gets 0.
    /// </summary>
    public int GetStepStampSpanByFile(TextAsset? asset) => GetMidiConfigByFile(asset)?.StepStamp ?? _defaultStepStamp;

    /// <summary>
    /// Takes a note number, not a key index. A line may list several notes; if two lines list the
    /// same one, the earlier line is returned.
    /// </summary>
    public TapBeatsMusicScoreLineConfig? GetMusicScoreLineConfig(int noteNumber)
        => _musicScoreConfig.FirstOrDefault(c => c != null && c.NoteKeys.Contains(noteNumber));

    /// <summary>
    /// With 5 lines, indexes 0 to 4 are valid, while -1 and 5 give null. An empty slot inside the
    /// range gives null too.
    /// </summary>
    public TapBeatsMusicScoreLineConfig? GetMusicScoreLineConfigByIndex(int keyIndex)
        => keyIndex < 0 || keyIndex >= _musicScoreConfig.Length ? null : _musicScoreConfig[keyIndex];

    /// <summary>
    /// Hands out the array itself, so writing to it changes this configuration. Entries can be null
    /// and must be checked, as the game's root does when dropping pools.
    /// </summary>
    public TapBeatsMusicScoreLineConfig[] GetMusicScoreLineConfigs() => _musicScoreConfig;

    public TapBeatsNote? GetNoteByKeyIndex(int keyIndex) => GetMusicScoreLineConfigByIndex(keyIndex)?.NoteTemplate;

    public SvgPicture? GetPianoKeyImage(int keyIndex) => GetMusicScoreLineConfigByIndex(keyIndex)?.KeyImage;

    public Playables.LocalizeSelector? GetNoteEffectByKeyIndex(int keyIndex) => GetMusicScoreLineConfigByIndex(keyIndex)?.Effect;

    /// <summary>
    /// White stands for an unknown key, so callers can tint without a null check.
    /// </summary>
    public Color GetNoteColor(int keyIndex) => GetMusicScoreLineConfigByIndex(keyIndex)?.Color ?? Color.White;

    public TapBeatsAnimal? GetPlayHintRoleTemplate() => _playHintRoleTemplate;

    public TapBeatsAnimal? GetRandomPartyRoleTemplate() => _playHintRoleTemplate;
}
