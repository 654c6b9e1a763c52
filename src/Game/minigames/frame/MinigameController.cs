using System.Globalization;
using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The root of every mini-game template: picks the difficulty from the child's skill points, has each level
/// built, raises the level events, waits out each level's end, stores the skill change and builds the next level
/// or reports that all levels are finished.
/// </summary>
public sealed class MinigameController : Behaviour, IInitializable
{
    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private MinigameType _saveId;
    [SerializeField] private DifficultyPool? _levelGetter;
    [SerializeField] private LevelGenerator? _newLevelGenerator = default;
    [SerializeField] private GameSoundsHandler? _sounds = default;

    private RandomList<LevelGenerator>? _cachedLevelGenerator;
    private LevelGenerator? _cachedLevel;
    private float _sessionCompletionPercentage;
    private PlayerSkillPointsToAdd? _playerSkillPointsToAdd;
    private int _loadLevelTimes;
    private GameEnvironment _minigameEnvironment = new();
    private LevelBuilder? _levelBuilder;
    private LevelBackgroundController? _levelBackgroundController;
    private LevelGoalTracker? _levelGoalTracker;
    private GameObject? _previousLevelGo;
    private GameObject? _currentLevelGo;
    private Coroutine? _delayToEndLevelCoroutine;
    private float _delayToEndCurrentLevel;
    private bool _isNewMiniGame;
    private bool _hasFinishedAllLevels;
    private bool _abortedMinigame;
    private int _levelsToPlay;
    private int _originalLevelToPlay;
    private List<PlayedMinigame> _playedLevels = new();
    private bool _alreadyFinished = true;
    private readonly Dictionary<AnalParam, string> _levelEvent = new();

    public event Action? OnReachedGoalAction;
    public event Action? OnResetLevelAction;
    public event Action? OnSetupLevelGoalsAction;
    public event Action? OnSetupLevelAction;
    public event Action? OnStartLevelAction;
    public event Action? OnEndLevelAction;
    public event Action? OnFinishedAllLevelsAction;

    public static MinigameController? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public MinigameType SaveId { get => _saveId; set => _saveId = value; }

    public string SaveName => NameOf(_saveId);

    public MinigameType MinigameType => _saveId;

    public DifficultyPool? LevelGetter { get => _levelGetter; set => _levelGetter = value; }

    public DifficultySettings? DifficultySettings { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsNewMiniGame => _isNewMiniGame;

    public int LevelsToPlay => _levelsToPlay;

    public float SessionCompletionPercentage => _sessionCompletionPercentage;

    public bool HasFinishedAllLevels => _hasFinishedAllLevels;

    public GameEnvironment Environment => _minigameEnvironment;

    public GameObject? CurrentLevel => EngineObject.IsAlive(_currentLevelGo) ? _currentLevelGo : null;

    public PlayerSkillPointsToAdd? PlayerSkillPointsToAdd => _playerSkillPointsToAdd ??= GetComponent<PlayerSkillPointsToAdd>();

    public int DifficultyLevel => DifficultyUtils.GetDifficultyLevel(SaveName, _levelGetter);

    public RandomList<LevelGenerator>? CachedLevelGenerator
    {
        get
        {
            // A tester debugging this game plays the one generator asked for, never stored.
            if (IsDebugged && DifficultySettings != null && DebuggedGenerator() is { } debugged)
                return new RandomList<LevelGenerator>(new List<LevelGenerator> { debugged });
            if (_cachedLevelGenerator == null && DifficultySettings != null)
                _cachedLevelGenerator = new RandomList<LevelGenerator>(DifficultySettings.GetLevelGenerators().ToList());
            return _cachedLevelGenerator;
        }
    }

    public LevelGenerator? LevelGenerator
    {
        get
        {
            if (GameSession.IsUpgradeGame && _newLevelGenerator != null) return _newLevelGenerator;
            if (_cachedLevel == null && CachedLevelGenerator is { } list && list.Count > 0) _cachedLevel = list.GetAny();
            return _cachedLevel;
        }
    }

    public void SetLevelGeneratorBeforeInitialize(LevelGenerator? generator) => _cachedLevel = generator;

    /// <summary>
    /// The template the next level will be built from, drawn now (its generator and its template) so it can be read
    /// ahead; the level built next takes this draw. Empty when no generator is set up.
    /// </summary>
    public string DrawNextLevelTemplate() => LevelGenerator?.DrawLevelTemplateAhead(_saveId) ?? "";

    /// <summary>
    /// Starts reading on workers the pictures of every level template the game's generators may draw, the first
    /// level's (<paramref name="firstLevel"/>) first; a picture read so waits, kept while the scene lives, for the level
    /// that loads it. Called under the loader's cover, so no level parses a picture as it is played.
    /// </summary>
    public void ReadLevelPicturesAhead(string firstLevel)
    {
        var paths = LevelTemplatesFrom(firstLevel);
        // With no other template the first level's own read is all there is.
        if (paths.Count > 1) _levelPicturesReading = Resources.PrepareReferencedPictures([.. paths]);
    }

    private Task? _levelPicturesReading;

    /// <summary>
    /// Reads over frames every other level template the game's generators may draw (and the templates and sounds each
    /// names), so a level's end finds the template it draws in the cache and reads none as its outro plays. Only while
    /// the loader's cover is up, and only once the workers have read the templates' pictures
    /// (<see cref="ReadLevelPicturesAhead"/>), so no picture is parsed on this thread and the cover waits for none of
    /// it: the read stops as the cover lifts, and a template not read by then is read as the level before it ends, as
    /// without this. Runs beside the build.
    /// </summary>
    public void ReadLevelTemplatesAhead(string firstLevel, bool decodeSoundsAhead = true)
    {
        var paths = LevelTemplatesFrom(firstLevel);
        if (paths.Count <= 1 || _levelPicturesReading is not { } pictures || !LwLoader.IsCovering) return;
        var reading = StartCoroutine(ReadTemplatesWhileCovered(paths, pictures, decodeSoundsAhead));
        if (reading != null) StartCoroutine(StopOnceUncovered(reading));
        _templatesReading = reading;
    }

    private Coroutine? _templatesReading;

    /// <summary>Whether the later levels' templates are still being read under the cover (<see cref="ReadLevelTemplatesAhead"/>).</summary>
    public bool IsReadingLevelTemplatesAhead => _templatesReading is { IsFinished: false };

    private static IEnumerator ReadTemplatesWhileCovered(List<string> paths, Task pictures, bool decodeSoundsAhead)
    {
        while (!pictures.IsCompleted) yield return null;
        for (int i = 1; i < paths.Count; i++) yield return Resources.LoadTemplateInParts(paths[i], CoveredReadMillisecondsPerFrame, decodeSoundsAhead);
    }

    private IEnumerator StopOnceUncovered(Coroutine reading)
    {
        while (!reading.IsFinished && LwLoader.IsCovering) yield return null;
        StopCoroutine(reading);
    }

    // Under the cover the build's own parts share each frame with these.
    private const double CoveredReadMillisecondsPerFrame = 4;

    // The list for the first level read ahead, built once for its pictures' read and its templates' read.
    private List<string>? _levelTemplates;
    private string? _levelTemplatesFirst;

    private List<string> LevelTemplatesFrom(string firstLevel)
    {
        if (_levelTemplates == null || _levelTemplatesFirst != firstLevel)
        {
            _levelTemplates = LevelTemplatesAfter(firstLevel);
            _levelTemplatesFirst = firstLevel;
        }
        return _levelTemplates;
    }

    // The first level's template, then every other one the generators may draw; none for a session of one level
    // (from the adventure map), which plays only the first, read by its build.
    private List<string> LevelTemplatesAfter(string firstLevel)
    {
        var paths = new List<string>();
        if (firstLevel.Length == 0 || _levelsToPlay <= 1 || CachedLevelGenerator is not { } generators) return paths;
        paths.Add(firstLevel);
        foreach (var generator in generators.GetSource())
            foreach (var path in generator.LevelTemplates)
                if (!string.IsNullOrEmpty(path) && !paths.Contains(path) && Resources.Exists<Template>(path)) paths.Add(path);
        return paths;
    }

    /// <summary>
    /// As the level just ended plays its outro, the next level's generator and template are drawn and the template
    /// is read in parts (its pictures on workers), so the frame that builds that level reads and parses none of it.
    /// </summary>
    public void ReadNextLevelAhead()
    {
        if (_levelBuilder != null && !_hasFinishedAllLevels) StartCoroutine(ReadNextLevel());
    }

    // From the next frame: the frame that ends the level already stores the save and logs the level.
    private IEnumerator ReadNextLevel()
    {
        yield return null;
        if (_levelsToPlay <= 0 || _hasFinishedAllLevels) yield break;
        string path = LevelGenerator?.DrawLevelTemplateAhead(_saveId, _playedLevels) ?? "";
        if (path.Length > 0) yield return Resources.LoadTemplateInParts(path, ReadAheadMillisecondsPerFrame);
    }

    // The outro's frames are drawn as the child watches: the read takes a small share of each.
    private const double ReadAheadMillisecondsPerFrame = 2;

    /// <summary>The next level draws its generator from the pool's list anew.</summary>
    public void DropCachedLevelGenerators() => _cachedLevelGenerator = null;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        // The game's sound set (music, intro and feedback sounds) is a template copied under the controller.
        if (_sounds != null) Instantiate(_sounds.GameObject, Transform);
        if (Instance != null)
        {
            EngineLog.Error("Instance should be null when MinigameController is initialized");
            return;
        }
        _holder.Value.Instance = this;
        _isNewMiniGame = true;
        _hasFinishedAllLevels = _abortedMinigame = false;
        _minigameEnvironment = new GameEnvironment();
        _levelGoalTracker = GetComponent<LevelGoalTracker>()
            ?? throw new InvalidOperationException($"Mini-game '{Name}' needs a {nameof(LevelGoalTracker)} on its root.");
        _levelGoalTracker.Initialize();
        _levelBackgroundController = GetComponent<LevelBackgroundController>()
            ?? throw new InvalidOperationException($"Mini-game '{Name}' needs a {nameof(LevelBackgroundController)} on its root.");
        _levelBackgroundController.Initialize();
        LoadLevelEntries();
        _levelBuilder = new LevelBuilder(_saveId);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        _minigameEnvironment.Reset(0);
        int levels = SwitchSceneState.LastSceneType == SwitchSceneStateType.Adventure ? 1
            : IsDebugged && LevelGenerator is { } debugged ? debugged.ConfigurationCount
            : _levelGetter != null ? _levelGetter.LevelsPerSession : 1;
        _levelsToPlay = _originalLevelToPlay = levels;
        _playedLevels = new List<PlayedMinigame>();
    }

    private void LoadLevelEntries()
    {
        if (_levelGetter == null) return;
        int points = SavedPoints();
        int difficulty = DifficultyUtils.GetDifficultyLevel(points, _levelGetter.DifficultyCount - 1);
        GameDebugSkill.DebugLevel(difficulty, points);
        if (IsDebugged)
        {
            var context = MinigameCommands.Context;
            DifficultySettings = _levelGetter.GetDifficultySettings(context.DifficultyPoolIndex);
            KezLogger.LogWarning(nameof(MinigameController), string.Format(CultureInfo.InvariantCulture, "Notice, you're DEBUGGING {0} {1} {2}",
                _saveId, DifficultySettings?.LevelGeneratorPool?.Name, DebuggedGenerator()?.GeneratorName));
        }
        else
        {
            DifficultySettings = _levelGetter.GetDifficultySettings(difficulty);
        }
        PlayerSkillPointsToAdd?.Load(DifficultySettings);
    }

    /// <summary>A tester forces this game to a difficulty and generator through the developer console.</summary>
    private bool IsDebugged => _saveId != MinigameType.Unassigned && MinigameCommands.Context.MinigameType == _saveId;

    private LevelGenerator? DebuggedGenerator()
    {
        var generators = DifficultySettings?.GetLevelGenerators() ?? Array.Empty<LevelGenerator>();
        int index = MinigameCommands.Context.LevelGeneratorIndex;
        return index >= 0 && index < generators.Length ? generators[index] : null;
    }

    private int SavedPoints() => DataManager.Instance.CachedGameData.GameProgression.GameSkillMap.TryGetValue(SaveName, out int points) ? points : 0;

    /// <summary>Builds the next level and sets it up; false when nothing could be built.</summary>
    public bool LoadLevel()
    {
        _loadLevelTimes++;
        _previousLevelGo = _currentLevelGo;
        var generator = LevelGenerator;
        var level = _levelBuilder?.BuildLevel(_levelBackgroundController!, generator, _loadLevelTimes, _playedLevels);
        GameDebugSkill.DebugGame(generator?.GeneratorName);
        if (level == null) return false;
        SetUpLevel(level);
        OnLevelStart();
        return true;
    }

    public void SetUpLevel(GameObject level)
    {
        _currentLevelGo = level;
        _delayToEndCurrentLevel = level.GetComponent<LevelController>()?.DelayToEndLevel ?? 0f;
        OnResetLevelAction?.Invoke();
        OnSetupLevelGoalsAction?.Invoke();
        OnSetupLevelAction?.Invoke();
        if (_loadLevelTimes > 1) _levelBackgroundController!.PlayTransitionAnimation(StartLevel);
    }

    public void OnLevelStart()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MinigameLevelOnGoing, true, MessageReceiverID.UNLINKED);
        _alreadyFinished = false;
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.GameSession_Minigame_Level, GenericAnalyticsParam.Time);
    }

    public void StartLevel()
    {
        ZunInputManager.Instance?.ForceEnableInput();
        ClearLevelListeners(_previousLevelGo);
        if (!_isNewMiniGame && EngineObject.IsAlive(_previousLevelGo)) Destroy(_previousLevelGo);
        OnStartLevelAction?.Invoke();
    }

    /// <summary>Every call restarts the end routine.</summary>
    public void ReachedLevelGoal()
    {
        OnReachedGoalAction?.Invoke();
        StopSpecificCoroutine(_delayToEndLevelCoroutine);
        _delayToEndLevelCoroutine = StartCoroutine(DelayToEndLevel());
    }

    private IEnumerator DelayToEndLevel()
    {
        if (_delayToEndCurrentLevel <= 0f) yield return null;
        else yield return new WaitForSeconds(_delayToEndCurrentLevel);
        OnEndLevelAction?.Invoke();
    }

    public void OnLevelEnds()
    {
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MinigameLevelOnGoing, false, MessageReceiverID.UNLINKED);
        if (_alreadyFinished) return;
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame_Level, GenericAnalyticsParam.Time);
        // One table serves every level's event: the analytics front reads it and keeps nothing of it.
        var table = _levelEvent;
        table.Clear();
        table[AnalParam.MinigameName] = SaveName;
        table[AnalParam.LevelName] = _cachedLevel?.GeneratorName ?? "";
        table[AnalParam.DifficultyLevel] = Invariant(DifficultyLevel);
        table[AnalParam.Time] = Invariant(seconds);
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Level, table, AnalyticsType.Sensor);
        table.Clear();
        _levelsToPlay--;
        _sessionCompletionPercentage = SwitchSceneState.LastSceneType == SwitchSceneStateType.Adventure || _levelGetter == null
            ? 1f
            : 1f - _levelsToPlay / (float)_levelGetter.LevelsPerSession;
        _cachedLevel = null;
        _alreadyFinished = true;
        var record = DataManager.Instance.CachedGameData;
        record.GamesPlayedCounter.IncreaseMinigamePlayedCount(_saveId);
        DataManager.Instance.SaveData();
    }

    public void SaveSkillLevelAndUpdateDifficulty()
    {
        if (_levelGetter == null) return;
        var map = DataManager.Instance.CachedGameData.GameProgression.GameSkillMap;
        int saved = map.TryGetValue(SaveName, out int points) ? points : map[SaveName] = 0;
        int last = _levelGetter.DifficultyCount - 1;
        int oldIndex = Math.Min(saved / DifficultyUtils.SkillPointsPerDifficultyLevel, last);
        int change = PlayerSkillPointsToAdd?.ClampSkillByBounds() ?? 0;
        int updated = Math.Clamp(saved + change, 0, DifficultyUtils.GetSkillPointsLimit(Math.Max(last, 0)));
        map[SaveName] = updated;
        DataManager.Instance.SaveData();
        int newIndex = Math.Min(updated / DifficultyUtils.SkillPointsPerDifficultyLevel, last);
        if (newIndex != oldIndex)
        {
            ReportTimeAtDifficulty(newIndex);
            _cachedLevelGenerator = null;
            _cachedLevel = null;
        }
        LoadLevelEntries();
    }

    /// <summary>The time played at the difficulty just left, with what earlier sessions kept of it; the clock starts again.</summary>
    private void ReportTimeAtDifficulty(int newDifficulty)
    {
        float kept = 0f;
        var entry = AnalHelper.RemoveDataEntry(AnalEvent.Time_Total_Minigame_Difficulty);
        var time = entry?.Params.FirstOrDefault(static p => p.AnalParam == nameof(AnalParam.Time));
        if (time != null && !float.TryParse(time.Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out kept))
        {
            KezLogger.LogError(nameof(MinigameController), "There is an ERROR on the value of our Analytics data... Please check why!");
            kept = 0f;
        }
        float seconds = kept + AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.Time_Total_Minigame_Difficulty, new Dictionary<AnalParam, string>
        {
            [AnalParam.MinigameName] = SaveName,
            [AnalParam.DifficultyLevel] = Invariant(newDifficulty),
            [AnalParam.Time] = Invariant(seconds),
        }, AnalyticsType.All);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Time_Total_Minigame_Difficulty, GenericAnalyticsParam.Time);
    }

    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ClearCurrentAndShowNextStep()
    {
        ClearLevelListeners(_currentLevelGo);
        if (_levelsToPlay > 0 && GoToNextLevel()) return;
        OnFinishedAllLevelsAction?.Invoke();
        _hasFinishedAllLevels = true;
    }

    public bool GoToNextLevel()
    {
        PlayerSkillPointsToAdd?.ResetBetweenLevel();
        _isNewMiniGame = false;
        _minigameEnvironment.IncreaseLevel();
        return LoadLevel();
    }

    private void OnMoveToLastPage()
    {
        _minigameEnvironment.Reset(_minigameEnvironment.CurrentLevel - 2);
        _levelsToPlay = Math.Min(_originalLevelToPlay + 1, _levelsToPlay + 2);
    }

    /// <summary>Leaving mid-session takes the abort points; the level's pending change is dropped.</summary>
    public void DoAbort()
    {
        if (_hasFinishedAllLevels || _abortedMinigame) return;
        _abortedMinigame = true;
        if (!_alreadyFinished) AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Minigame_Level, GenericAnalyticsParam.Time);
        if (_levelGetter == null) return;
        var map = DataManager.Instance.CachedGameData.GameProgression.GameSkillMap;
        int saved = map.TryGetValue(SaveName, out int points) ? points : 0;
        int limit = DifficultyUtils.GetSkillPointsLimit(Math.Max(_levelGetter.DifficultyCount - 1, 0));
        map[SaveName] = Math.Clamp(saved - (PlayerSkillPointsToAdd?.OnAbortValue() ?? 0), 0, limit);
        // The child's tap leaves the game: its frame does not wait for the disk.
        DataManager.Instance.SaveDataInBackground();
    }

    public void ClearGameListeners()
    {
        _levelGoalTracker?.ClearListeners();
        _levelBackgroundController?.ClearListeners();
        ClearLevelListeners(_currentLevelGo);
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    public void ClearLevelListeners(GameObject? level)
    {
        if (!EngineObject.IsAlive(level)) return;
        level!.GetComponent<LevelController>()?.ClearListeners();
    }

    public void StopSpecificCoroutine(Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
    }

    protected override void OnDestroy()
    {
        StopSpecificCoroutine(_delayToEndLevelCoroutine);
        ClearGameListeners();
    }

    private sealed class Holder
    {
        public MinigameController? Instance;
    }

    // A game's name is read on every hint and difficulty check: each is made once, not boxed on every read.
    private static readonly Dictionary<MinigameType, string> SaveNames = new();

    private static string NameOf(MinigameType type)
    {
        if (!SaveNames.TryGetValue(type, out var name)) SaveNames[type] = name = type.ToString();
        return name;
    }
}
