using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>The rhythm game's generator: hands out its songs in turn, each once a pass, and never runs out.</summary>
public sealed class TapBeatsLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TapBeats";
    public static new readonly string CLASS_NAME = nameof(TapBeatsLevelGenerator);

    [SerializeField] private TextAsset?[] _midiFiles = Array.Empty<TextAsset?>();
    [SerializeField] private byte _autoPlayNoteCount;
    private RandomListInTurn<TextAsset?>? _randomMidiList;

    public IReadOnlyList<TextAsset?> MidiFiles => _midiFiles;

    public byte AutoPlayNoteCount => _autoPlayNoteCount;

    public override int ConfigurationCount => int.MaxValue;

    public override bool AreSingleLevelGenerators() => false;

    // The played record is not consulted: the draw in turn already keeps songs from coming back early.
    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        // The list's own logging would write each song's text form, the whole MIDI file: the draw is logged by name.
        _randomMidiList ??= new RandomListInTurn<TextAsset?>(_midiFiles.ToList());
        // A song the reader refuses is skipped with its reason, so the level is never built around it.
        for (int tries = 0; tries < _midiFiles.Length; tries++)
        {
            var song = _randomMidiList.GetAny();
            if (!IsReadable(song)) continue;
            KezLogger.Log(CLASS_NAME, "The next song is " + song!.Name);
            return new TapBeatsLevelParameters(song, _autoPlayNoteCount);
        }
        return null;
    }

    private static bool IsReadable(TextAsset? song)
    {
        if (song == null)
        {
            KezLogger.LogError(CLASS_NAME, "A song of the rhythm game is missing; it is skipped.");
            return false;
        }
        try
        {
            MidiFile.Read(new TextAssetResource(song));
            return true;
        }
        catch (InvalidDataException e)
        {
            KezLogger.LogError(CLASS_NAME, $"The song '{song.Name}' is refused and skipped: {e.Message}");
            return false;
        }
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var root = cache.GetComponentInParent<TapBeats>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' is not under a {nameof(TapBeats)} root.");
        var level = cache.GetComponent<TapBeatsLevel>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TapBeatsLevel)}.");
        if (parameters is not TapBeatsLevelParameters set)
        {
            KezLogger.LogError(CLASS_NAME, "The rhythm game level was given no parameter set.");
            return;
        }
        level.Initialize(root.Configuration, root.MidiPlayer, set);
        root.SetCurrentLevel(level);
    }
}
