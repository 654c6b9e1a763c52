/*
 * Chooses the theme for each level and starts the level's controller with it. GetLevelTemplatePath
 * drops the old theme and draws a new one to find the template; ConfigureLevel then reads the same
 * cached theme through Library, so the pictures on the map match the template that was chosen. The
 * two must therefore run in that order for each level. A tutorial level uses no theme here and
 * goes to its own controller.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// Plays one map: every level it draws a theme anew, whose template is the level's, and hands the map and the
/// theme to the level's controller (or, for the tutorial, lets the hand-made map set itself up).
/// </summary>
public sealed class TreasureHuntLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TreasureHunt";
    public static new readonly string CLASS_NAME = nameof(TreasureHuntLevelGenerator);

    [SerializeField] private List<TreasureHuntLibrary> _librarys = new();
    [SerializeField] private TreasureHuntParameters _parameters = new();
    [SerializeField] private bool _isTutorialLevel;
    private TreasureHuntLibrary? _library;
    private RandomList<TreasureHuntLibrary>? _randomList;

    public TreasureHuntParameters Parameters => _parameters;

    public bool IsTutorialLevel => _isTutorialLevel;

    /// <summary>The theme of the current level, drawn when none is.</summary>
    public TreasureHuntLibrary? Library
    {
        get
        {
            if (_library != null) return _library;
            if (_librarys.Count == 0) return null;
            _randomList = new RandomList<TreasureHuntLibrary>(_librarys);
            _library = _randomList.GetAny();
            // The theme's random lists are null until Initialize runs, and the map would then
            // leave its treasures and tip without colour or shape.
            _library.Initialize();
            return _library;
        }
    }

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        // A repeated entry is only logged; the generator has a single parameter set and still
        // returns it.
        if (played.MinigameParameters.Any(p => ReferenceEquals(p, _parameters))) KezLogger.LogError(AssetName, "have duplicate parameters");
        return _parameters;
    }

    public override string GetLevelTemplatePath(MinigameType type)
    {
        if (_isTutorialLevel) return base.GetLevelTemplatePath(type);
        // Emptying the cache is what makes Library draw again; without it the first theme would
        // serve for the whole map.
        _library = null;
        return Library?.TemplatePath ?? base.GetLevelTemplatePath(type);
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        if (_isTutorialLevel)
        {
            var tutorial = cache.GetComponent<TreasureHuntTutorialMapController>()
                ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TreasureHuntTutorialMapController)}.");
            tutorial.Initialize();
            return;
        }
        var controller = cache.GetComponent<TreasureHuntController>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TreasureHuntController)}.");
        var library = Library ?? throw new InvalidOperationException($"Generator '{GeneratorName}' has no theme.");
        controller.Initialize(_parameters, library);
    }
}
