using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>
/// The letter runner's generator: the obstacle runner's libraries and timing, plus the words a level spells.
/// Words are dealt from a shuffled list in turn, so none comes again before every word has been played.
/// </summary>
public sealed class EatLetterLevelGenerator : AvoidObstacleLevelGenerator
{
    public new const string AssetName = "EatLetterLevel";

    [SerializeField] private List<EatLetterWordData> _wordsData = new();
    [SerializeField] private int _wordCount = 2;
    [SerializeField] private EatLetterLibrary? _eatLetterLibrary;
    private readonly EatLetterParameters _parameters = new();
    private readonly List<EatLetterWordData> _inTurn = new();

    public IReadOnlyList<EatLetterWordData> WordsData => _wordsData;

    public int WordCount => _wordCount;

    public EatLetterLibrary? EatLetterLibrary => _eatLetterLibrary;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => _parameters;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var controller = cache.GetComponentInChildren<EatLetterLevelController>(true)
            ?? throw new InvalidOperationException($"Level '{cache.Name}' has no {nameof(EatLetterLevelController)}.");
        var library = _eatLetterLibrary ?? throw new InvalidOperationException($"Generator '{GeneratorName}' has no letter library.");
        var words = DrawWords();
        controller.Initialize(_controllerItemLibrary, _obstaclesLibrary);
        controller.SetWordData(library, words);
        controller.SetGameBaseData(_gameTime, _obstacleIntervalTime);
        // The first level, built under the loader's cover, has the letters the session's later levels may spell made.
        if (LwLoader.IsCovering && MinigameController.Instance is { LevelsToPlay: > 1 }) controller.LetterBackground?.MakeLettersAhead(library, _wordsData);
        _parameters.WordDatas = new List<EatLetterWordData>(words);
    }

    /// <summary>Fewer words than a level needs are all played in list order; otherwise the next ones of the shuffled turn.</summary>
    public List<EatLetterWordData> DrawWords()
    {
        if (_wordsData.Count < _wordCount) return new List<EatLetterWordData>(_wordsData);
        var drawn = new List<EatLetterWordData>();
        while (drawn.Count < _wordCount)
        {
            if (_inTurn.Count == 0)
            {
                _inTurn.AddRange(_wordsData.Where(w => !drawn.Contains(w)));
                _inTurn.Shuffle();
            }
            var next = _inTurn[^1];
            _inTurn.RemoveAt(_inTurn.Count - 1);
            if (!drawn.Contains(next)) drawn.Add(next);
        }
        return drawn;
    }
}
