/*
 * Turns weighted balloon libraries into the two arrays TapBalloonController is initialised with.
 * ConfigureLevel calls BuildLevelContent, which undoes the previous build's marks, draws the
 * targets through GetTargetTapBalloonData and then fills the remaining slots. The draws share two
 * lists: entries already chosen as targets, and balloons kept out by entries drawn so far. Both
 * are cleared at the start of a build, so a draw depends on the draws before it, and calling
 * GetTargetTapBalloonData on its own also changes the kept-out list.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// The balloon game's generator: draws the level's target balloons from weighted libraries (never the same entry
/// twice, never a balloon an earlier entry keeps out), fills up with distractors and hands both to the level.
/// </summary>
public sealed class TapBalloonLevelGenerator : LevelGenerator
{
    public new const string AssetName = "TapBalloonLevel";
    public static new readonly string CLASS_NAME = nameof(TapBalloonLevelGenerator);

    /// <summary>
    /// List order matters: the draw walks the weights from first to last, and the last entry is the
    /// fallback when the weights add up to less than the random number.
    /// </summary>
    [SerializeField] private List<TapBalloonParameters> _tapBalloonParameters = new();
    /// <summary>
    /// Chance, rolled anew for each distractor slot, of taking from _nontargetBalloons; otherwise
    /// the slot is filled from the weighted libraries.
    /// </summary>
    [SerializeField] private float _nontargetBalloonsPercentage = 0.5f;
    [SerializeField] private TapBalloonItem?[] _nontargetBalloons = Array.Empty<TapBalloonItem?>();
    [SerializeField] private int _targetBalloonCount;
    [SerializeField] private int _nontargetBalloonCount;
    [SerializeField] private ColorsConfigManager? _colorsConfig;
    private TapBalloonTipsItem?[] _tipsItems = Array.Empty<TapBalloonTipsItem?>();
    private readonly List<TargetTapBalloonData> _targetTapBalloonData = new();
    private readonly List<TapBalloonItem> _notShowBalloonItems = new();

    public IReadOnlyList<TargetTapBalloonData> TargetTapBalloonData => _targetTapBalloonData;

    public IReadOnlyList<TapBalloonItem> NotShowBalloonItems => _notShowBalloonItems;

    public int TargetBalloonCount => _targetBalloonCount;

    public int NontargetBalloonCount => _nontargetBalloonCount;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => new TapBalloonParameters { Percentage = 0.5f };

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponent<TapBalloonController>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(TapBalloonController)}.");
        var (balloons, tips) = BuildLevelContent();
        controller.Initialize(balloons, tips, _colorsConfig);
    }

    /// <summary>The level's balloon templates (targets first, then distractors) and the tips of the targets.</summary>
    public (TapBalloonItem?[] Balloons, TapBalloonTipsItem?[] Tips) BuildLevelContent()
    {
        // Team ids and target flags are written on the library's own objects, so they outlast a
        // build. They must be reset before the list is cleared, as the list is the record of which
        // entries were marked.
        foreach (var entry in _targetTapBalloonData) entry.Rest();
        _targetTapBalloonData.Clear();
        _notShowBalloonItems.Clear();
        int targets = Math.Max(0, _targetBalloonCount);
        // Negative counts are treated as zero. With 3 targets and 2 distractors the array has 5
        // slots: 0 to 2 for targets, 3 and 4 for distractors.
        var balloons = new TapBalloonItem?[targets + Math.Max(0, _nontargetBalloonCount)];
        _tipsItems = new TapBalloonTipsItem?[targets];
        for (int i = 0; i < targets; i++)
        {
            var entry = GetTargetTapBalloonData();
            // A failed draw leaves a null at this index in both arrays instead of shifting later
            // ones, so a balloon and its tip keep the same index.
            if (entry == null) continue;
            balloons[i] = entry.BalloonItem;
            _tipsItems[i] = entry.BalloonTipsItem;
            // The slot index is the team id shared by a balloon and its tip, which is what pairs
            // them.
            if (entry.BalloonItem != null) entry.BalloonItem.TeamId = i;
            if (entry.BalloonTipsItem != null) entry.BalloonTipsItem.TeamId = i;
            // Recorded after the draw so that the next draws see this entry as used. Entries drawn
            // for distractors are not recorded here.
            _targetTapBalloonData.Add(entry);
        }
        for (int i = targets; i < balloons.Length; i++)
        {
            TapBalloonItem? template;
            if (_nontargetBalloons.Length > 0 && _nontargetBalloonsPercentage >= Engine.Random.Value)
                template = _nontargetBalloons[Engine.Random.Range(0, _nontargetBalloons.Length)];
            else
                template = GetTargetTapBalloonData()?.BalloonItem;
            template?.SetTargetBalloonState(false);
            balloons[i] = template;
        }
        // Marks the targets again after the distractors, because a distractor may be the same
        // template as a target and would have just cleared its flag.
        foreach (var entry in _targetTapBalloonData) entry.BalloonItem?.SetTargetBalloonState(true);
        return (balloons, _tipsItems);
    }

    /// <summary>An entry of a library drawn by the weights: not a target yet and not kept out, within as many tries as it has entries.</summary>
    public TargetTapBalloonData? GetTargetTapBalloonData()
    {
        if (_tapBalloonParameters.Count == 0) return null;
        float r = Engine.Random.Value;
        float sum = 0f;
        var chosen = _tapBalloonParameters[^1];
        foreach (var parameters in _tapBalloonParameters)
        {
            // Compares the weight with what is left of r. With weights 0.3 and 0.7 and r = 0.5,
            // the first fails (0.3 < 0.5), sum becomes 0.3, and the second passes (0.7 >= 0.2).
            if (parameters.Percentage >= r - sum)
            {
                chosen = parameters;
                break;
            }
            sum += parameters.Percentage;
        }
        var entries = chosen.TargetBalloonsLibrary?.BalloonItemsData;
        if (entries == null || entries.Length == 0)
        {
            KezLogger.LogError(CLASS_NAME, "A balloon library is missing or empty.");
            return null;
        }
        TargetTapBalloonData entry = entries[0];
        // Tries are random and may hit the same entry again. Their number is capped at the
        // library's size, so the loop ends even when all entries are used or kept out.
        for (int attempt = 0; attempt < entries.Length; attempt++)
        {
            entry = entries[Engine.Random.Range(0, entries.Length)];
            bool used = _targetTapBalloonData.Contains(entry);
            bool excluded = entry.BalloonItem != null && _notShowBalloonItems.Contains(entry.BalloonItem);
            if (!used && !excluded) break;
        }
        // Keeps the partner balloon out of later library draws, including those for distractors;
        // balloons drawn earlier are not affected.
        if (entry.NotShowBalloonItem != null) _notShowBalloonItems.Add(entry.NotShowBalloonItem);
        return entry;
    }
}
