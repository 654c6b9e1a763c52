/*
 * Levels are made in two steps. GetRandomParameters keeps asking Draw for shuffled pool indices
 * until SignatureOf gives a text that no played parameters carry, and ConfigureLevel turns those
 * indices into named, pictured cards in two rows. The indices point into the pair pool and the
 * single card list, so neither may be reordered between the steps. Pair i sits at index i of both
 * rows, and LayOut's separate shuffles of the x positions are what part the partners on screen.
 * CheckAsset judges beforehand whether the pools are large enough.
 */
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindConnections;

/// <summary>
/// The connections game's generator: draws which pairs and single cards a level shows, never a combination
/// already played with the template this session, and lays the two rows out.
/// </summary>
public sealed class FindConnectionLevelBuilder : LevelGenerator
{
    public new const string AssetName = "FindConnections";
    public const int RowMinimum = 1;
    /// <summary>
    /// Upper limit for (planned levels - 1) / combinations in CheckAsset. Three planned levels give
    /// 2 / combinations, so 20 combinations pass (0.1) and 10 do not (0.2).
    /// </summary>
    public const float MaximumChanceToGenerateDuplicate = 0.1f;
    public const string UpperRow = "UpperRow";
    public const string LowerRow = "LowerRow";
    // Draws before the generator gives up on finding an unplayed combination.
    private const int MaximumDraws = 200;
    /// <summary>
    /// Local x positions that LayOut picks by the number of active cards; an array must hold as
    /// many entries as the count it is chosen for, because each active card takes one.
    /// </summary>
    private static readonly float[] ThreeCards = { -2.75f, 0f, 2.75f };
    private static readonly float[] TwoCards = { -1.65f, 1.65f };

    [Serializable]
    public sealed class MatchedPairs
    {
        /// <summary>
        /// Goes to the upper row in ConfigureLevel, while Second goes to the same index of the
        /// lower row.
        /// </summary>
        public SvgPicture? First;
        public SvgPicture? Second;
    }

    [SerializeField] private bool _useRandomAmount;
    [SerializeField] private int _plannedLevelCountPerSession = 3;
    [SerializeField] private int _upperRowAmount;
    [SerializeField] private int _lowerRowAmount;
    [SerializeField] private MatchedPairs?[] _pairsPool = Array.Empty<MatchedPairs?>();
    [SerializeField] private List<SvgPicture?> _uniqueCards = new();
    [SerializeField] private HintSystem.Hint? _hint;

    public bool UseRandomAmount { get => _useRandomAmount; set => _useRandomAmount = value; }
    public int PlannedLevelCountPerSession { get => _plannedLevelCountPerSession; set => _plannedLevelCountPerSession = value; }
    public int UpperRowAmount { get => _upperRowAmount; set => _upperRowAmount = value; }
    public int LowerRowAmount { get => _lowerRowAmount; set => _lowerRowAmount = value; }
    /// <summary>
    /// Null becomes an empty array, since the pool's length is read without a null check.
    /// </summary>
    public MatchedPairs?[] PairsPool { get => _pairsPool; set => _pairsPool = value ?? Array.Empty<MatchedPairs?>(); }
    public List<SvgPicture?> UniqueCards { get => _uniqueCards; set => _uniqueCards = value ?? new(); }

    /// <summary>
    /// Follows the configured amounts, even when the row amounts are drawn at random: 3 above and 2
    /// below give 2 pairs, and UniqueCardsCount gives the 1 card left over.
    /// </summary>
    public int PairCount => Math.Min(_upperRowAmount, _lowerRowAmount);

    public int UniqueCardsCount => Math.Max(_upperRowAmount, _lowerRowAmount) - PairCount;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        for (int draw = 0; draw < MaximumDraws; draw++)
        {
            var parameters = Draw();
            // Signatures alone are compared, so the same cards drawn in another order, or with
            // other row amounts, count as already played.
            if (!played.MinigameParameters.OfType<FindConnectionParameters>().Any(p => p.Signature == parameters.Signature)) return parameters;
        }
        // Reached when all 200 draws matched played levels, for instance once every combination is
        // used up, so a caller has to expect null.
        return null;
    }

    private FindConnectionParameters Draw()
    {
        // Shuffling lists of indices leaves the serialized pools in order and cannot pick one
        // index twice. Take gives fewer entries when a pool is short, while ConfigureLevel reads
        // PairCount of them, so the pair pool must hold at least that many.
        var pairs = Enumerable.Range(0, _pairsPool.Length).ToList();
        pairs.Shuffle();
        var singles = Enumerable.Range(0, _uniqueCards.Count).ToList();
        singles.Shuffle();
        var parameters = new FindConnectionParameters
        {
            UpperRowAmount = _useRandomAmount ? RandomAmount(_upperRowAmount) : _upperRowAmount,
            LowerRowAmount = _useRandomAmount ? RandomAmount(_lowerRowAmount) : _lowerRowAmount,
            SelectedPairsIndices = pairs.Take(PairCount).ToArray(),
            SelectedUniqueIndices = singles.Take(UniqueCardsCount).ToArray(),
        };
        // The signature is read from the two index arrays, so they have to be filled first.
        parameters.Signature = SignatureOf(parameters);
        return parameters;
    }

    /// <summary>From one up to, not including, the configured amount; the amount itself when it is one.</summary>
    private static int RandomAmount(int configured) => configured <= RowMinimum ? configured : Engine.Random.Range(RowMinimum, configured);

    /// <summary>
    /// Gives one text for one set of cards, whatever order they were drawn in. A pair adds its two
    /// names in ordinal order, a single card adds its own, a missing card adds an empty name, and
    /// the sorted results are joined with a leading underscore each. The pair dog and cat with the
    /// single card ant gives "_ant_catdog". An underscore inside a card name would blur where one
    /// entry ends and the next begins.
    /// </summary>
    public string SignatureOf(FindConnectionParameters parameters)
    {
        var names = new List<string>();
        foreach (int i in parameters.SelectedPairsIndices)
        {
            var pair = _pairsPool[i];
            string first = pair?.First?.Name ?? "", second = pair?.Second?.Name ?? "";
            names.Add(string.CompareOrdinal(first, second) <= 0 ? first + second : second + first);
        }
        foreach (int i in parameters.SelectedUniqueIndices) names.Add(_uniqueCards[i]?.Name ?? "");
        names.Sort(StringComparer.Ordinal);
        var signature = new StringBuilder();
        foreach (var name in names) signature.Append('_').Append(name);
        return signature.ToString();
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        if (parameters is not FindConnectionParameters drawn) return;
        if (_hint != null) HintSystemHelper.InstantiateHint(cache.Transform, _hint);
        var upper = Row(cache, UpperRow);
        var lower = Row(cache, LowerRow);
        // Has to run before the single cards are dealt, because that loop finds the longer row by
        // asking which cards are active.
        Prepare(upper, drawn.UpperRowAmount);
        Prepare(lower, drawn.LowerRowAmount);
        for (int i = 0; i < PairCount; i++)
        {
            var pair = _pairsPool[drawn.SelectedPairsIndices[i]];
            // Partners get the same name, and that name is what they are matched by; the limits on
            // i let a template have fewer cards than there are pairs.
            if (i < upper.Length) upper[i].Setup("match_" + i, pair?.First);
            if (i < lower.Length) lower[i].Setup("match_" + i, pair?.Second);
        }
        int unique = 0;
        int longest = Math.Max(drawn.UpperRowAmount, drawn.LowerRowAmount);
        // Deals single cards to the places past the pairs. With 3 above and 2 below, index 2 is
        // active only in the upper row, so that card takes the first single picture and the lower
        // row is skipped.
        for (int index = PairCount; index < longest; index++)
            foreach (var row in new[] { upper, lower })
            {
                if (index >= row.Length || !row[index].GameObject.ActiveSelf || unique >= drawn.SelectedUniqueIndices.Length) continue;
                var goal = row[index].GetComponent<BcUpdateGoal>();
                // A single card has no partner to be matched with, so it must not keep a goal
                // component.
                if (goal != null) DestroyImmediate(goal);
                var picture = _uniqueCards[drawn.SelectedUniqueIndices[unique++]];
                row[index].Setup(picture?.Name ?? "", picture);
            }
        LayOut(upper);
        LayOut(lower);
        var hints = HintSystem.Instance;
        if (hints == null) return;
        // Prepare activates cards from index 0 upwards, so an index active in both rows is below
        // PairCount and holds two partners; single cards get no hint.
        for (int i = 0; i < Math.Min(upper.Length, lower.Length); i++)
            if (upper[i].GameObject.ActiveSelf && lower[i].GameObject.ActiveSelf)
                hints.AddHintDrag(upper[i].Transform, lower[i].GetComponent<Collider2D>(), 0f);
    }

    private static MatchedObject[] Row(TemplateComponentsCache cache, string name)
        => (cache.Transform.Find(name) ?? throw new InvalidOperationException($"Level '{cache.Name}' needs a child '{name}'."))
            .GetComponentsInChildren<MatchedObject>(true);

    private static void Prepare(MatchedObject[] row, int amount)
    {
        for (int i = 0; i < row.Length; i++)
        {
            // Active cards start at zero scale too, and nothing in this class scales them up
            // again.
            row[i].Transform.LocalScale = Vector3.Zero;
            row[i].GameObject.SetActive(i < amount);
        }
    }

    private static void LayOut(MatchedObject[] row)
    {
        var active = row.Where(static c => c.GameObject.ActiveSelf).ToList();
        // A row with no active card, or with more than three, keeps the positions it already has.
        float[]? spots = active.Count switch { 3 => ThreeCards, 2 => TwoCards, 1 => new[] { 0f }, _ => null };
        if (spots == null) return;
        var order = spots.ToList();
        order.Shuffle();
        for (int i = 0; i < active.Count; i++)
        {
            // Only x is replaced, so the row's height and depth stay as they were.
            var position = active[i].Transform.LocalPosition;
            active[i].Transform.LocalPosition = new Vector3(order[i], position.Y, position.Z);
        }
    }

    /// <summary>The asset's problems, each with its message for the asset editor; none for a sound asset.</summary>
    public IReadOnlyList<string> CheckAsset()
    {
        var problems = new List<string>();
        int planned = _plannedLevelCountPerSession;
        int pairs = _pairsPool.Length, singles = _uniqueCards.Count;
        // Pools too small to be counted pass here, because the size checks below report them
        // already. The cast to double matters: in whole numbers 2 / 10 would be 0 and pass.
        bool enoughCombinations = Combinations(pairs, singles, out long combinations) == false || (planned - 1) / (double)combinations <= MaximumChanceToGenerateDuplicate;
        if (_pairsPool.Any(static p => p?.First == null || p.Second == null)) problems.Add("All the pair cards slots should contain cards!");
        if (planned != 0 && (pairs < planned || pairs < PairCount || !enoughCombinations))
            problems.Add("Add more pairs in order to assure the uniqueness of games per session!");
        if (_pairsPool.Any(static p => HasUnderscore(p?.First) || HasUnderscore(p?.Second))) problems.Add("No underscores are allowed on the names of the cards!");
        if (_uniqueCards.Any(u => u != null && _pairsPool.Any(p => p != null && (ReferenceEquals(p.First, u) || ReferenceEquals(p.Second, u)))))
            problems.Add("The unique cards can't also be on pairs, remove the one which is in both groups!");
        if (planned != 0 && _upperRowAmount != _lowerRowAmount && (singles < UniqueCardsCount || !enoughCombinations))
            problems.Add("Add more unique cards in order to assure the uniqueness of games per session!");
        if (_uniqueCards.Any(HasUnderscore)) problems.Add("No underscores are allowed on the names of the cards!");
        if (_uniqueCards.Any(static u => u == null)) problems.Add("All the unique cards slots should contain cards!");
        return problems;
    }

    /// <summary>C(N, P) x C(M, U), only counted when the pool can fill a level and a session; false when not counted.</summary>
    private bool Combinations(int pairs, int singles, out long combinations)
    {
        combinations = 0;
        if (pairs < _plannedLevelCountPerSession || pairs < PairCount || singles < UniqueCardsCount) return false;
        // Pairs and single cards are chosen independently, so the counts multiply. With equal rows
        // no single card is needed and the second factor is 1.
        combinations = Binomial(pairs, PairCount) * Binomial(singles, UniqueCardsCount);
        return true;
    }

    /// <summary>
    /// Multiplies k factors down from n and divides once at the end, where the division is exact:
    /// for 5 and 2 it is 5 * 4 = 20, over 2, so 10. A k of 0 gives 1, and a k above a non-negative
    /// n gives 0 because one factor is 0.
    /// </summary>
    public static long Binomial(int n, int k)
    {
        long falling = 1, factorial = 1;
        for (int i = 0; i < k; i++)
        {
            falling *= n - i;
            factorial *= i + 1;
        }
        return falling / factorial;
    }

    private static bool HasUnderscore(SvgPicture? picture) => picture?.Name.Contains('_') == true;
}
