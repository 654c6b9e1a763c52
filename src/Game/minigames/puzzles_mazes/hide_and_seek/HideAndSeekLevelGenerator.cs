using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.HideAndSeek;

/// <summary>The hide-and-seek generator: draws how many hide and run, and hands the layouts out in turn.</summary>
public sealed class HideAndSeekLevelGenerator : LevelGenerator
{
    public new const string AssetName = "HideAndSeek";
    public static new readonly string CLASS_NAME = nameof(HideAndSeekLevelGenerator);

    public int[] RoleNums = Array.Empty<int>();
    public int[] RunnerNums = Array.Empty<int>();
    public int AdditionPathChance = 10;
    public int MaxAdditionPathNum = 2;
    public List<HideAndSeekLevelData?> LevelDatas = new();
    [SerializeField] private HintSystem.Hint? _hint;

    private RandomListInTurn<HideAndSeekLevelData?>? _randomLevelDatas;

    public override int ConfigurationCount => LevelDatas.Count;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => new HideAndSeekLevelParameter
    {
        RoleNum = Pick(RoleNums),
        RunnerNum = Pick(RunnerNums),
        AdditionPathChance = AdditionPathChance,
        MaxAdditionPathNum = MaxAdditionPathNum,
    };

    /// <summary>The next layout; every layout comes once before any comes again.</summary>
    public HideAndSeekLevelData? NextLevelData()
        => LevelDatas.Count == 0 ? null : (_randomLevelDatas ??= new RandomListInTurn<HideAndSeekLevelData?>(LevelDatas)).GetAny();

    private static int Pick(int[]? candidates)
        => candidates == null || candidates.Length == 0 ? 0 : candidates[Engine.Random.Range(0, candidates.Length)];

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var parent = cache.GetComponentInParent<HideAndSeek>() ?? EngineObject.FindFirstObjectByType<HideAndSeek>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' is not under a {nameof(HideAndSeek)}.");
        var level = cache.GetComponent<HideAndSeekLevel>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(HideAndSeekLevel)}.");
        if (parameters is not HideAndSeekLevelParameter set)
        {
            KezLogger.LogError(CLASS_NAME, "The hide-and-seek level was given no parameters.");
            return;
        }
        var data = NextLevelData() ?? throw new InvalidOperationException("The hide-and-seek generator has no layouts.");
        // The tap hint points at a place that holds someone once everyone has hidden: its entry is made here, not then,
        // and its finger's picture readied here, not at its first showing.
        if (_hint != null)
        {
            var hints = HintSystemHelper.InstantiateHint(cache.Transform, _hint);
            hints.PrepareEntries();
            hints.GetComponentInChildren<HintTapVisual>(true)?.Ready();
        }
        level.Initialize(parent.Configuration, data, set);
        parent.SetCurrentLevel(level);
    }
}
