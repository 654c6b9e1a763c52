/*
 * Picks a level template, creates a copy of it under a given parent and makes it ready to play.
 * InstantiateLevel drives the work: it draws a path through DrawFirst or DrawUnplayed, records it
 * in the session's list, and then sets the pictures, the parameters, the controller and the
 * modifiers in that order. A path drawn early by DrawLevelTemplateAhead is kept until the next
 * build takes it. Derived generators change the outcome through the virtual methods, mainly by
 * supplying parameter sets.
 */
using BravikWorld.House;
using System.Globalization;
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// Decides the template and parameter set of the next level, avoiding those already played this session where
/// it can, then places, configures and initialises the copy. Each game derives its own generator.
/// </summary>
public class LevelGenerator : DataAsset
{
    public const string AssetName = "Generic";
    public const float MusicDelaySeconds = 1f;
    public static readonly string CLASS_NAME = nameof(LevelGenerator);

    public string[] LevelTemplates = Array.Empty<string>();
    public DifficultyModifier?[] Modifiers = Array.Empty<DifficultyModifier?>();
    [SerializeField] protected SvgPicture? _foregroundAsset;
    [SerializeField] protected SvgPicture? _backgroundAsset;
    [SerializeField] protected SoundInfo? _music;
    [SerializeField] protected SoundInfo? _introSound;

    public virtual int ConfigurationCount => LevelTemplates.Length;

    /// <summary>
    /// True means a template counts as used up once played. An override that returns false must
    /// also override GetRandomParameters, since the base returns null and the first draw then
    /// throws.
    /// </summary>
    public virtual bool AreSingleLevelGenerators() => true;

    /// <summary>
    /// Null when nothing is drawn ahead; otherwise the path the next build will take.
    /// </summary>
    private string? _templateDrawnAhead;

    /// <summary>
    /// Draws the next level's template now, so it can be read ahead; the next level built takes this draw. With the
    /// session's <paramref name="played"/> levels, one of a single-level generator already played is drawn again, a
    /// few times at most, as the build would.
    /// </summary>
    public string DrawLevelTemplateAhead(MinigameType type, List<PlayedMinigame>? played = null)
    {
        // Repeated calls give the same path until a build takes it, so what was read ahead is what
        // gets built.
        if (_templateDrawnAhead != null) return _templateDrawnAhead;
        string path = GetLevelTemplatePath(type);
        // With 4 templates there are at most 3 redraws after the first draw, and the last result
        // stands even if it was played.
        for (int attempt = 1; played != null && attempt < LevelTemplates.Length && AreSingleLevelGenerators() && WasPlayed(played, path); attempt++)
            path = GetLevelTemplatePath(type);
        return _templateDrawnAhead = path;
    }

    private static bool WasPlayed(List<PlayedMinigame> played, string path)
    {
        foreach (var entry in played)
            if (entry.TemplatePath == path) return true;
        return false;
    }

    private string NextLevelTemplatePath(MinigameType type)
    {
        string? ahead = _templateDrawnAhead;
        // Cleared on use, so a build that rejects this path gets a fresh draw on its next attempt.
        _templateDrawnAhead = null;
        return ahead ?? GetLevelTemplatePath(type);
    }

    public virtual string GetLevelTemplatePath(MinigameType type)
    {
        var context = MinigameCommands.Context;
        if (type == MinigameType.Unassigned || context.MinigameType != type || LevelTemplates.Length == 0) return randomTemplatePath;
        // A debugged game plays its templates in list order, wrapping to the first after the last.
        var debug = context.LevelGeneratorDebugContext ??= new LevelGeneratorDebugContext();
        // The stored index may be too large for this list: with 3 templates an index of 5 becomes
        // 2, plays the last one and then wraps to 0.
        int index = Math.Clamp(debug.CurrentLevelTemplateIndex, 0, LevelTemplates.Length - 1);
        string path = LevelTemplates[index];
        bool wrapped = index + 1 >= LevelTemplates.Length;
        debug.CurrentLevelTemplateIndex = wrapped ? 0 : index + 1;
        KezLogger.LogWarning(GeneratorName, string.Format(CultureInfo.InvariantCulture, "now playing {0} {1}", path, wrapped ? ", wrapped to head" : ""));
        return path;
    }

    /// <summary>
    /// Hook for derived generators, called before the level's controller is initialised. The
    /// parameters are null for a single-level generator.
    /// </summary>
    public virtual void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
    }

    /// <summary>
    /// Null means that no parameter set is left for this template: DrawUnplayed then tries another
    /// draw, while DrawFirst throws.
    /// </summary>
    public virtual IMinigameParameters? GetRandomParameters(PlayedMinigame played) => null;

    public string randomTemplatePath => LevelTemplates.Length == 0 ? "" : LevelTemplates[Engine.Random.Range(0, LevelTemplates.Length)];

    /// <summary>The name it is known by in logs and analytics.</summary>
    public string GeneratorName => string.IsNullOrEmpty(Name) ? AssetName : Name;

    public GameObject? InstantiateLevel(Transform parent, List<PlayedMinigame>? playedList, MinigameType type)
    {
        // A missing or empty list means nothing was played yet, so no check for repeats is needed.
        var template = playedList is { Count: > 0 } ? DrawUnplayed(playedList, type, out var parameters) : DrawFirst(playedList, type, out parameters);
        if (template == null) return null;
        var level = template.Instantiate(parent);
        if (level == null)
        {
            KezLogger.LogError(CLASS_NAME, "Could not find the level for : " + GeneratorName);
            return null;
        }
        // The template's root must carry both components; the ! only silences the compiler and
        // checks nothing.
        var cache = level.GetComponent<TemplateComponentsCache>()!;
        var controller = level.GetComponent<LevelController>()!;
        SetBackground(level);
        ConfigureLevel(cache, parameters);
        controller.Initialize();
        // Comes after Initialize, which has by then prepared the component cache that the
        // modifiers and updaters work on.
        ApplyModifiersAndUpdaters(cache);
        // The shared helper hosts the coroutine, because the generator is a data asset; the level
        // is returned without waiting for the music.
        KezBaseInvokeHelper.Instance.StartCoroutine(PlayMusic());
        return level;
    }

    /// <summary>A second after the level is built: the level's music from its start, then the game's intro sounds.</summary>
    public IEnumerator PlayMusic()
    {
        yield return new WaitForSeconds(MusicDelaySeconds);
        if (_music != null) SoundManagerGame.PlayMusic(_music, false);
        // The sound handler is looked up after the delay, so one that has been destroyed by then
        // is passed over.
        if (_introSound != null && GameSoundsBaseHandler.Instance is { IsDestroyed: false } sounds) sounds.StartIntroSounds(_introSound);
    }

    private Template? DrawUnplayed(List<PlayedMinigame> playedList, MinigameType type, out IMinigameParameters? parameters)
    {
        parameters = null;
        // Makes at most as many draws as there are templates. Random draws can repeat, so a null
        // result does not prove that every template was played.
        for (int attempt = 0; attempt < LevelTemplates.Length; attempt++)
        {
            string path = NextLevelTemplatePath(type);
            var entry = playedList.FirstOrDefault(p => p.TemplatePath == path);
            if (entry != null && AreSingleLevelGenerators()) continue;
            // A template with parameter sets keeps its existing entry, so GetRandomParameters can
            // see which sets were already used.
            entry ??= new PlayedMinigame(path);
            if (!AreSingleLevelGenerators())
            {
                parameters = GetRandomParameters(entry);
                if (parameters == null) continue;
                entry.MinigameParameters.Add(parameters);
            }
            playedList.Add(entry);
            var template = Resources.Load<Template>(path);
            if (template != null) return template;
            // A template that fails to load ends the search; its entry is already in the list by
            // then.
            break;
        }
        KezLogger.LogError(CLASS_NAME, "ERROR LEVELS: you need to create more level for this game!");
        return null;
    }

    private Template? DrawFirst(List<PlayedMinigame>? playedList, MinigameType type, out IMinigameParameters? parameters)
    {
        parameters = null;
        string path = NextLevelTemplatePath(type);
        var entry = new PlayedMinigame(path);
        if (!AreSingleLevelGenerators())
        {
            // With nothing played yet, a missing parameter set points to the configuration, so it
            // throws instead of drawing again.
            parameters = GetRandomParameters(entry)
                ?? throw new InvalidOperationException("There is NO SINGLE GAME that can be played for this session!... Please check the configuration of " + GeneratorName);
            entry.MinigameParameters.Add(parameters);
        }
        playedList?.Add(entry);
        var template = path.Length == 0 ? null : Resources.Load<Template>(path);
        if (template == null) KezLogger.LogError(CLASS_NAME, "Could not find the level for : " + GeneratorName);
        return template;
    }

    public void SetBackground(GameObject level)
    {
        var changer = level.GetComponentInChildren<LevelChangeBackground>(true);
        if (changer == null) return;
        // Both pictures are written even when the asset is null, so a null replaces the template's
        // own picture.
        changer.SetBackground(_backgroundAsset);
        changer.SetForeground(_foregroundAsset);
    }

    public void ApplyModifiersAndUpdaters(TemplateComponentsCache cache)
    {
        // Modifiers run first, so the match filters, and after them the positions, work on the
        // level as the modifiers left it.
        foreach (var modifier in Modifiers)
            if (modifier != null) modifier.ApplyModifier(cache);
        foreach (var match in cache.MatchUpdater)
            if (match != null) match.ApplyFilters();
        foreach (var position in cache.PositionUpdater)
            if (position != null) position.ApplyPositions();
    }
}
