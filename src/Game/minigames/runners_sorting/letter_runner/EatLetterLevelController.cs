/*
 * Deals a level's words to the letter background one at a time and ends the level when none are
 * left. Initialize finds the background, SetWordData then hands over the words, and Step does the
 * rest. Step waits while the background still has letters to send, so that count is what tells it
 * a word is finished.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.AvoidObstacle;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>A letter level: its words one after another, each after a pause; the level is over after the last.</summary>
public sealed class EatLetterLevelController : AvoidObstacleLevelControllerBase
{
    [SerializeField] private float _intervalTimeInWords = 4f;
    private EatLetterWordData[] _wordsData = Array.Empty<EatLetterWordData>();
    private EatLetterLibrary? _letterLibrary;
    private EatLetterBackgroundControllerByPath? _eatLetterController;
    private int _currentWordIndex;
    private bool _isAddMoreIntervalTime;
    private float _addMoreIntervalTime;
    private readonly List<Template?> _wordLetters = new();

    public IReadOnlyList<EatLetterWordData> Words => _wordsData;

    public int CurrentWordIndex => _currentWordIndex;

    public EatLetterBackgroundControllerByPath? LetterBackground => _eatLetterController;

    public override void Initialize(ControllerItemLibrary itemLibrary, ObstaclesLibrary obstaclesLibrary)
    {
        base.Initialize(itemLibrary, obstaclesLibrary);
        _eatLetterController = _backgroundController as EatLetterBackgroundControllerByPath
            ?? throw new InvalidOperationException($"Letter level '{Name}' needs a letter background.");
        _isAddMoreIntervalTime = false;
    }

    /// <summary>
    /// Call after Initialize: without _eatLetterController the background silently gets no level
    /// words. The list is copied, so later changes to the caller's list do not alter the level.
    /// </summary>
    public void SetWordData(EatLetterLibrary library, IReadOnlyList<EatLetterWordData> words)
    {
        _letterLibrary = library;
        _wordsData = words.ToArray();
        // Room for the longest word's letters, so a longer word later in the level makes no room.
        int longest = 0;
        foreach (var word in _wordsData) longest = Math.Max(longest, word.Word.Length);
        if (_wordLetters.Capacity < longest) _wordLetters.Capacity = longest;
        _eatLetterController?.SetLevelWords(library, _wordsData);
        _currentWordIndex = 0;
    }

    protected override void Step()
    {
        base.Step();
        if (!_gamePlaying || _eatLetterController == null || _eatLetterController.CurrentLetterCount > 0) return;
        // Reached only once the last word's letters are gone; no pause is added before the game
        // ends.
        if (_currentWordIndex >= _wordsData.Length)
        {
            GameOver();
            return;
        }
        // The first word needs no pause, only a _currentTime above 0; with the default, later ones
        // need it above 4.
        _addMoreIntervalTime = _currentWordIndex == 0 ? 0f : _intervalTimeInWords;
        if (_currentTime > _addMoreIntervalTime)
        {
            var word = _wordsData[_currentWordIndex];
            _wordLetters.Clear();
            // An unknown character adds null rather than nothing, so the other letters keep their
            // places when SetLetters spaces the outlines by index.
            foreach (char c in word.Word) _wordLetters.Add(_letterLibrary?.GetDataByEatLetter(c));
            _eatLetterController.SetLetters(word, _wordLetters);
            _isAddMoreIntervalTime = false;
            _currentWordIndex++;
            return;
        }
        // The interval is lengthened once per word. With the default, a second word at
        // _currentTime 1.5 adds 4, and later steps stop here until _currentTime passes 4; handing
        // over the word clears the flag.
        if (_isAddMoreIntervalTime) return;
        // The next request comes later, so the pause before the word can run out.
        _obstacleIntervalTime += _addMoreIntervalTime;
        _isAddMoreIntervalTime = true;
    }
}
