/*
 * Picks the word for each icebreaker level and carries the tuning that goes with it.
 * GetRandomParameters chooses the word, in turn under a debug context and otherwise at random
 * among those not yet played, and wraps it in an IcebreakerParameters. ConfigureLevel takes those
 * parameters back and passes the word and the counts to the IcebreakerWord in the level. The
 * history of played words comes in with the call and is not stored here.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>
/// The icebreaker's generator: hands out a word of its list not yet played with the template this session (none
/// once every word was), and sets the level's word up with its missing-letter, cube and break counts.
/// </summary>
public sealed class IcebreakerLevelBuilder : LevelGenerator
{
    public new const string AssetName = "Icebreaker";
    public const string WrapWarning = "IceBreaker word wrap to head";

    [SerializeField] private string[] _words = Array.Empty<string>();
    [SerializeField] private int _missingLetterNums = 2;
    [SerializeField] private bool _randomOrder = true;
    [SerializeField] private int _icecubeNums = 3;
    [SerializeField] private int _breakCount = 1;
    [SerializeField] private int _optionCount;

    public IReadOnlyList<string> Words => _words;

    public int MissingLetterNums => _missingLetterNums;

    public int IcecubeNums => _icecubeNums;

    public int BreakCount => _breakCount;

    public bool RandomOrder => _randomOrder;

    /// <summary>Kept in the asset; the game always shows one picture.</summary>
    public int OptionCount => _optionCount;

    public override int ConfigurationCount => _words.Length;

    public override bool AreSingleLevelGenerators() => false;

    public void Configure(string[] words, int missingLetterNums, bool randomOrder, int icecubeNums, int breakCount)
    {
        _words = words ?? Array.Empty<string>();
        _missingLetterNums = missingLetterNums;
        _randomOrder = randomOrder;
        _icecubeNums = icecubeNums;
        _breakCount = breakCount;
    }

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played)
    {
        var context = MinigameCommands.Context;
        if (context.MinigameType == MinigameType.GameIcebreaker && context.LevelGeneratorDebugContext is IceBreakerLGDC debug && _words.Length > 0)
        {
            // Testers play the words in turn.
            int index = Math.Clamp(debug.CurrentWordIndex, 0, _words.Length - 1);
            // The next index is kept in the context between calls. With 3 words, a stored 2 (or a
            // 9, clamped to 2) returns the last word, steps to 3 and wraps to 0.
            debug.CurrentWordIndex = index + 1;
            if (debug.CurrentWordIndex >= _words.Length)
            {
                KezLogger.LogWarning(GeneratorName, WrapWarning);
                debug.CurrentWordIndex = 0;
            }
            return new IcebreakerParameters(_words[index]);
        }
        var fresh = new List<string>(_words);
        // A played word is removed with all its copies, so one listed twice is handed out once.
        // Case must match exactly.
        foreach (var used in played.MinigameParameters.OfType<IcebreakerParameters>())
            fresh.RemoveAll(w => string.Equals(w, used.targetWord, StringComparison.Ordinal));
        // Null means no unplayed word is left; an empty word list ends here too.
        if (fresh.Count == 0) return null;
        return new IcebreakerParameters(fresh[Engine.Random.Range(0, fresh.Count)]);
    }

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var word = cache.GetComponentInChildren<IcebreakerWord>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(IcebreakerWord)}.");
        // Must come before Reset, which at once uses these values to choose the missing letters
        // and make the spare cubes.
        word.Initialize(_missingLetterNums, _icecubeNums, _randomOrder);
        word.Reset((parameters as IcebreakerParameters)?.targetWord ?? "", _breakCount);
    }
}
