/*
 * Turns inspector ranges and counts into one playable level in two stages. GetRandomParameters
 * first draws target weights, replaces a set whose signature was already played, splits the total
 * into answers and fills the remaining stones with distractors. ConfigureLevel later takes those
 * numbers, picks a random side and hands everything to the scale found under the level. The only
 * memory of earlier levels is the PlayedMinigame passed in, from which the used signatures are
 * rebuilt on each draw.
 */
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// The balance game's generator: draws the target weights (never a set this session already weighed with the
/// template while another is left), splits their total into the answer weights, adds distractors, and sets the
/// scale up with a random side for the target.
/// </summary>
public sealed class BalanceLevelGenerator : LevelGenerator
{
    public new const string AssetName = "Balance";
    public static new readonly string CLASS_NAME = nameof(BalanceLevelGenerator);

    [SerializeField] private int _numOfTargetWeights = 1;
    [SerializeField] private MinMaxIntRange _eachTargetWeightRange = new(1, 5);
    [SerializeField] private int _numOfAnswerStones = 2;
    /// <summary>
    /// Passed to MathUtils.SplitNumber as the deviation rate, which clamps it to 0 to 1; at 0 the
    /// answers stay an even split, such as 5 into 3 and 2.
    /// </summary>
    [SerializeField] private float _splitNumberControl = 0.8f;
    /// <summary>
    /// Counts answers and distractors together; when the answers alone reach it, no distractors are
    /// added.
    /// </summary>
    [SerializeField] private int _totalNumOfStones = 3;
    [SerializeField] private MinMaxIntRange _otherStoneRange = new(1, 5);
    [SerializeField] private bool _hideInteractableNumbers;
    [SerializeField] private bool _hideTargetNumbers;
    [SerializeField] private Template? _defaultWeightTemplate;
    [SerializeField] private Template? _defaultTargetWeightTemplate;
    [SerializeField] private Template?[] _weightTemplates = Array.Empty<Template?>();
    [SerializeField] private Template?[] _targetWeightTemplates = Array.Empty<Template?>();

    public int NumOfTargetWeights => _numOfTargetWeights;

    public MinMaxIntRange EachTargetWeightRange => _eachTargetWeightRange;

    public int NumOfAnswerStones => _numOfAnswerStones;

    public int TotalNumOfStones => _totalNumOfStones;

    public MinMaxIntRange OtherStoneRange => _otherStoneRange;

    public override int ConfigurationCount => 1;

    public override bool AreSingleLevelGenerators() => false;

    /// <summary>
    /// Returns null once every target set in the range has been played, for example after the sets
    /// 1 to 5 with one target and the range 1 to 5.
    /// </summary>
    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        KezLogger.Log("================");
        var drawn = new int[_numOfTargetWeights];
        for (int i = 0; i < drawn.Length; i++) drawn[i] = _eachTargetWeightRange.GetRandomValue();
        // The signature ignores order, so draws of (2, 3) and (3, 2) count as the same set.
        var signature = new TargetWeightsSignature(drawn);
        var used = GetUsedParamsSignatures(played);
        if (used.Contains(signature.Signature))
        {
            var found = FirstUnused(used);
            if (found == null) return null;
            signature = found;
        }
        // The signature gives its weights back largest first, so they are shuffled to keep the
        // order from being predictable.
        var targets = signature.GetTargetWeights().ToList();
        targets.Shuffle();
        int total = targets.Sum();
        KezLogger.Log(string.Format(CultureInfo.InvariantCulture, "Total target weights is {0}", total));
        KezLogger.Log(string.Format(CultureInfo.InvariantCulture, "We need {0} answer stones", _numOfAnswerStones));
        // A total smaller than the stone count cannot give each stone at least 1, so a single
        // answer carries it: total 1 with two stones gives one answer of 1.
        var answers = total < _numOfAnswerStones ? new[] { total } : MathUtils.SplitNumber(total, _numOfAnswerStones, _splitNumberControl);
        KezLogger.Log(string.Format(CultureInfo.InvariantCulture, "<color=green>Split {0} into {1} parts: {2}</color>", total, _numOfAnswerStones, string.Join(", ", answers)));
        var others = Distractors(targets, answers, total);
        KezLogger.Log("================");
        return new BalanceParameters(new BalanceValues(targets.ToArray(), answers, others));
    }

    /// <summary>
    /// The walk runs from the lightest total upwards, so a replacement is the lightest unused set
    /// and not another random draw.
    /// </summary>
    private TargetWeightsSignature? FirstUnused(ICollection<string> used)
    {
        var walk = new TargetWeightsGroup(_numOfTargetWeights, _eachTargetWeightRange.start, _eachTargetWeightRange.end);
        for (var candidate = walk.GetNextSignature(); candidate != null; candidate = walk.GetNextSignature())
            if (!used.Contains(candidate.Signature)) return candidate;
        return null;
    }

    /// <summary>The distractor candidates: every value of the range that is not an answer, a target or the total.</summary>
    public static List<int> DistractorCandidates(MinMaxIntRange range, IReadOnlyCollection<int> targets, IReadOnlyCollection<int> answers, int total)
    {
        var candidates = new List<int>();
        // Both ends of the range count: range 1 to 5 with target 5 and answers 3 and 2 leaves 1
        // and 4.
        for (int v = range.start; v <= range.end; v++)
            if (!answers.Contains(v) && !targets.Contains(v) && v != total) candidates.Add(v);
        return candidates;
    }

    private int[] Distractors(List<int> targets, int[] answers, int total)
    {
        if (answers.Length >= _totalNumOfStones) return Array.Empty<int>();
        var candidates = DistractorCandidates(_otherStoneRange, targets, answers, total);
        // Sized from the actual answers, so a single-answer level gets one distractor more than a
        // two-answer one.
        var others = new int[_totalNumOfStones - answers.Length];
        for (int i = 0; i < others.Length; i++)
            others[i] = candidates.Count > 0 ? candidates.RandomEntry() : _otherStoneRange.GetRandomValue();
        return others;
    }

    /// <summary>The signatures of the target weights of every set already played with the template, in list order.</summary>
    public static List<string> GetUsedParamsSignatures(PlayedMinigame played)
        => played.MinigameParameters.OfType<BalanceParameters>().Select(static p => new TargetWeightsSignature(p.BalanceValues.TargetWeights).Signature).ToList();

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        // Null fails this check too, so a null result from GetRandomParameters must not be passed
        // on to here.
        if (parameters is not BalanceParameters set) throw new InvalidOperationException($"Generator '{GeneratorName}' got no balance parameters.");
        var side = Engine.Random.Value < 0.5f ? BalanceControl.Sides.ToFill : BalanceControl.Sides.ToTarget;
        KezLogger.Log(string.Format(CultureInfo.InvariantCulture, "side is {0}", side));
        // The lookup is by child name, so the scale's node in the level template must be named
        // exactly like the BalanceControl type.
        var control = cache.Transform.Find(nameof(BalanceControl))?.GetComponent<BalanceControl>()
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no child '{nameof(BalanceControl)}' with its scale.");
        var values = set.BalanceValues;
        control.Setup(side, values.TargetWeights, values.AnswerWeights, values.OtherWeights, _hideInteractableNumbers, _hideTargetNumbers,
            _defaultWeightTemplate, _defaultTargetWeightTemplate, _weightTemplates, _targetWeightTemplates);
    }
}
