using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.EatLetter;

/// <summary>
/// The letter runner's tracks: sends the word's letters along them, fills the word's outlines as letters are
/// eaten, and when the word is spelled or its time is over, shows its picture, says it and counts it with a star.
/// </summary>
public sealed class EatLetterBackgroundControllerByPath : BackgroundControllerByPath
{
    public const float LETTER_DELAY_DISAPPEAR = 0.2f;
    public const float LETTER_INTERVAL_TIME = 2.0f;
    public const float MissingSoundSeconds = 1f;
    // A word's end waits to say it, grows and shrinks its picture and flies its star; one more for a word ending meanwhile.
    private const int WordEndTweens = 8;
    // The caterpillar's wait after a bump, which may run while a word ends.
    private const int WordEndDelayedCallsBesides = 1;

    private static int _getWordCount;

    [SerializeField] private Transform? _wordRoot;
    [SerializeField] private float _letterOffset = 2f;
    [SerializeField] private float _delayCleanLettersDuration = 2f;
    [SerializeField] private Invokable?[] _eatTheWordEvent = Array.Empty<Invokable?>();
    [SerializeField] private SvgRenderer? _finialSVG;
    [SerializeField] private GameObject? _effect;
    [SerializeField] private TextMesh? _counter;
    [SerializeField] private float _flyDuration = 0.5f;
    [SerializeField] private float _sizeDuration = 0.3f;
    private readonly List<Template> _letters = new();
    private readonly List<Template> _levelLetters = new();
    private EatLetterWordData? _currentWordData;
    private readonly List<EatLetterItemByPath> _correctLetters = new();
    private readonly List<EatLetterItemByPath> _createdLetters = new();
    private int _eatCount;
    private TweenHandle _delayCleanLettersTween;
    private readonly List<TweenHandle> _flyWordTween = new();
    // The word's outlines at the top: hidden and kept when a word is cleaned away, taken again by the next words.
    private readonly ObstaclePool _outlines = new();
    private readonly Dictionary<Template, int> _outlineCounts = new(ReferenceEqualityComparer.Instance);
    // The end of a word: its callbacks and the picture's and star's tween readers and writers, made once.
    private EatLetterWordData? _endedWord;
    private Action? _cleanLetters;
    private Action? _sayEndedWord;
    private Action? _countEndedWord;
    private Func<Vector3>? _readPictureScale;
    private Action<Vector3>? _writePictureScale;
    private Func<Vector3>? _readStarPosition;
    private Action<Vector3>? _writeStarPosition;
    private float _currentTime;
    private float _maxTime;
    private bool _missOnceLetter;
    private PlayablesController? _playables;

    /// <summary>Words completed since the game was built.</summary>
    public static int GetWordCount => _getWordCount;

    public int CurrentLetterCount => _letters.Count;

    public EatLetterWordData? CurrentWord => _currentWordData;

    public IReadOnlyList<EatLetterItemByPath> CorrectLetters => _correctLetters;

    public IReadOnlyList<EatLetterItemByPath> CreatedLetters => _createdLetters;

    public int EatCount => _eatCount;

    /// <summary>The word outlines made for the level, kept while hidden.</summary>
    public ObstaclePool Outlines => _outlines;

    public float MaxTime => _maxTime;

    public override void Initialize(ObstaclesLibrary library)
    {
        base.Initialize(library);
        MakeWordEndCallbacks();
        ShowCounter();
        if (_controllerItem != null)
        {
            _controllerItem.OnEatRightItem -= HandleEatRightItem;
            _controllerItem.OnEatRightItem += HandleEatRightItem;
        }
        _playables = PlayablesController.Instance;
        if (_playables == null) return;
        _playables.OnBuiltGame -= HandleBuiltGame;
        _playables.OnBuiltGame += HandleBuiltGame;
    }

    private void HandleBuiltGame(GameObject? game)
    {
        _getWordCount = 0;
        ShowCounter();
    }

    private void ShowCounter()
    {
        if (_counter != null) _counter.Text = _getWordCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The letters the level's words will send, filled into the pool when the level starts.</summary>
    public void SetLevelWords(EatLetterLibrary library, IReadOnlyList<EatLetterWordData> words)
    {
        _levelLetters.Clear();
        foreach (var word in words)
            foreach (char c in word.Word)
            {
                var letter = library.GetDataByEatLetter(c);
                if (letter == null || letter.Root.GetComponent<EatLetterItemByPath>()?.LetterType == EatLetterType.Letter_ || _levelLetters.Contains(letter)) continue;
                _levelLetters.Add(letter);
            }
        FillOutlines(library, words);
        WarmUpWordPictures(words);
        // The sent letters' list finds one that ends by the letters' equality, made on its first use.
        _ = EqualityComparer<EatLetterItemByPath>.Default;
        // Room for the longest word's letters and outlines, and for a word end's tweens.
        int longest = 0;
        foreach (var word in words) longest = Math.Max(longest, word.Word.Length);
        if (_letters.Capacity < longest) _letters.Capacity = longest;
        if (_correctLetters.Capacity < longest) _correctLetters.Capacity = longest;
        if (_flyWordTween.Capacity < WordEndTweens) _flyWordTween.Capacity = WordEndTweens;
    }

    /// <summary>
    /// Makes the outlines the level's words show, now rather than when each word comes: of each letter as many as one
    /// word has, twice over, since a word's outlines are still shrinking away when the next word's appear.
    /// </summary>
    private void FillOutlines(EatLetterLibrary library, IReadOnlyList<EatLetterWordData> words)
    {
        if (_wordRoot == null) return;
        var most = MostInAWord(library, words);
        int outlines = 0;
        foreach (var (letter, count) in most)
        {
            _outlines.Fill(letter, _wordRoot, 2 * count);
            outlines += 2 * count;
        }
        _outlines.EndFill();
        // Each outline pops in and shrinks away; a word's end grows and shrinks its picture and flies its star, and
        // waits to say the word and to clean the outlines.
        TweenSettings.ReserveRecycled<Vector3>(2 * outlines + 3);
        TweenSettings.ReserveRecycledDelayedCalls(2 + WordEndDelayedCallsBesides);
    }

    // Of each letter the words spell, the most one word has.
    private Dictionary<Template, int> MostInAWord(EatLetterLibrary library, IReadOnlyList<EatLetterWordData> words)
    {
        var most = new Dictionary<Template, int>(ReferenceEqualityComparer.Instance);
        foreach (var word in words)
        {
            _outlineCounts.Clear();
            foreach (char c in word.Word)
                if (library.GetDataByEatLetter(c) is { } letter) _outlineCounts[letter] = _outlineCounts.GetValueOrDefault(letter) + 1;
            foreach (var (letter, count) in _outlineCounts) most[letter] = Math.Max(most.GetValueOrDefault(letter), count);
        }
        _outlineCounts.Clear();
        return most;
    }

    /// <summary>
    /// Makes ahead, while the loader's cover lasts, the letters <paramref name="words"/> (every word the later levels
    /// may draw) need: of each, as many as this level keeps of a letter to send, and outlines for the most one word has,
    /// twice over. This level's own copies are not counted: some are still on the way or shrinking as it ends, while the
    /// next level fills. The later levels then take these rather than make letters as a child plays.
    /// </summary>
    public void MakeLettersAhead(EatLetterLibrary library, IReadOnlyList<EatLetterWordData> words)
    {
        var wanted = new List<(Template Template, int Count)>();
        foreach (var (letter, most) in MostInAWord(library, words))
        {
            bool sent = letter.Root.GetComponent<EatLetterItemByPath>()?.LetterType != EatLetterType.Letter_;
            int count = (_wordRoot == null ? 0 : 2 * most) + (sent ? FillCount : 0);
            if (count > 0) wanted.Add((letter, count));
        }
        LeftThings.MakeWhileCovered(wanted);
    }

    private static readonly float[] WordPictureScales = Playables.FirstUseWarmUp.ShrinkingFrom(1f);

    /// <summary>
    /// Makes each word's picture at every size it grows in and shrinks away through on the board, now rather than
    /// when the word is eaten (the board's picture rests at scale 0 meanwhile).
    /// </summary>
    private void WarmUpWordPictures(IReadOnlyList<EatLetterWordData> words)
    {
        if (_finialSVG == null || Camera.Main is not { } camera) return;
        var node = _finialSVG.Transform;
        var rest = node.LocalScale;
        node.LocalScale = Vector3.One;
        foreach (var word in words)
        {
            if (word.FinialSVG == null) continue;
            foreach (float scale in WordPictureScales) _finialSVG.PrepareRasterAhead(camera, word.FinialSVG, scale);
        }
        node.LocalScale = rest;
    }

    protected override void FillTemplates(List<Template> templates) => templates.AddRange(_levelLetters);

    public void SetLetters(EatLetterWordData word, IReadOnlyList<Template?> letters)
    {
        _delayCleanLettersTween.Kill();
        CleanLetters();
        _missOnceLetter = true;
        _currentTime = 0f;
        foreach (var letter in letters)
            if (letter != null && letter.Root.GetComponent<EatLetterItemByPath>()?.LetterType != EatLetterType.Letter_) _letters.Add(letter);
        _maxTime = word.Word.Length * LETTER_INTERVAL_TIME + word.MaxTime;
        _currentWordData = word;
        int n = letters.Count;
        for (int i = 0; i < n; i++)
        {
            if (letters[i] == null || _wordRoot == null) continue;
            if (_outlines.Take(letters[i]!, _wordRoot) is not EatLetterItemByPath copy) continue;
            copy.Transform.LocalPosition = new Vector3(_letterOffset * i - _letterOffset * (n - 1) / 2f, 0f, 0f);
            copy.SetItemState(true);
            _correctLetters.Add(copy);
        }
        _eatCount = 0;
    }

    protected override AvoidObstacleItem? CreateAvoidObstacleItem(ObstacleData data)
    {
        if (_currentTime > _maxTime || _letters.Count == 0) return null;
        _letters.Shuffle();
        if (_pool.Take(_letters[^1], _obstaclesRoot) is not EatLetterItemByPath letter) return null;
        letter.SetItemState(false);
        _createdLetters.Add(letter);
        return letter;
    }

    private void HandleEatRightItem(AvoidObstacleItem item)
    {
        if (item is not EatLetterItemByPath eaten) return;
        var outline = FirstOutline(eaten.LetterType);
        if (outline != null)
        {
            _eatCount++;
            outline.AppearItem();
        }
        for (int i = _letters.Count - 1; i >= 0; i--)
        {
            if (_letters[i].Root.GetComponent<EatLetterItemByPath>()?.LetterType != eaten.LetterType) continue;
            _letters.RemoveAt(i);
            break;
        }
        RemoveLetter(eaten);
        if (_eatCount > 0 && _eatCount == _correctLetters.Count)
        {
            PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
            EndWord();
        }
    }

    protected override void ClearWhenMissItem(AvoidObstacleItem item)
    {
        base.ClearWhenMissItem(item);
        if (_missOnceLetter && item is EatLetterItemByPath missed)
        {
            _missOnceLetter = false;
            if (FirstOutline(missed.LetterType) != null) PlayerSkillPointsToAdd.Instance?.OnWrongAction();
        }
        RemoveLetter(item);
    }

    /// <summary>The first outline of the word still waiting for a letter of <paramref name="type"/>.</summary>
    private EatLetterItemByPath? FirstOutline(EatLetterType type)
    {
        foreach (var letter in _correctLetters)
            if (!letter.IsAppearItem && letter.LetterType == type) return letter;
        return null;
    }

    protected override void RemoveItem(AvoidObstacleItem item)
    {
        base.RemoveItem(item);
        RemoveLetter(item);
    }

    private void RemoveLetter(AvoidObstacleItem item)
    {
        if (item is not EatLetterItemByPath letter) return;
        _createdLetters.Remove(letter);
        if (_currentTime > _maxTime && _createdLetters.Count == 0) _letters.Clear();
    }

    public override void MoveUpdate()
    {
        base.MoveUpdate();
        _outlines.Update();
        if (_currentWordData == null) return;
        if (_currentTime > _maxTime && _letters.Count == 0)
        {
            foreach (var letter in _correctLetters)
                if (!letter.IsAppearItem) letter.AppearItem();
            EndWord();
            return;
        }
        _currentTime += Time.DeltaTime;
        // Time is up and nothing is on the way: the word ends on the next frame.
        if (_currentTime > _maxTime && _createdLetters.Count == 0) _letters.Clear();
    }

    private void EndWord()
    {
        var word = _currentWordData;
        if (word == null) return;
        MakeWordEndCallbacks();
        _currentTime = 0f;
        _delayCleanLettersTween.Kill();
        _delayCleanLettersTween = Tween.DelayedCall(_delayCleanLettersDuration, _cleanLetters ??= CleanLetters, ignoreTimeScale: true).SetRecyclable().Handle();
        _eatTheWordEvent.InvokeArray();
        if (_finialSVG != null) _finialSVG.Picture = word.FinialSVG;
        // The word is said after its flight; a later word's end says its own.
        _endedWord = word;
        _flyWordTween.Add(Tween.DelayedCall(_flyDuration, _sayEndedWord ??= SayEndedWord).SetRecyclable().Handle());
        _effect?.SetActive(true);
        float a = word.WordSound?.GetAudioClip() is { } clip ? clip.Length : MissingSoundSeconds;
        if (_finialSVG != null)
        {
            var picture = _finialSVG.Transform;
            _flyWordTween.Add(Tween.To(_readPictureScale!, _writePictureScale!, Vector3.One, _sizeDuration).SetTarget(picture).SetRecyclable().Handle());
            _flyWordTween.Add(Tween.To(_readPictureScale!, _writePictureScale!, Vector3.Zero, _sizeDuration).SetTarget(picture).SetDelay(a + _flyDuration).SetRecyclable().Handle());
        }
        if (_effect != null && _counter != null)
        {
            var star = _effect.Transform;
            _flyWordTween.Add(Tween.To(_readStarPosition!, _writeStarPosition!, _counter.Transform.Position, _flyDuration).SetTarget(star)
                .SetDelay(a + _flyDuration).OnComplete(_countEndedWord ??= CountEndedWord).SetRecyclable().Handle());
        }
        for (int i = _flyWordTween.Count - 1; i >= 0; i--)
            if (!_flyWordTween[i].IsActive) _flyWordTween.RemoveAt(i);
        _currentWordData = null;
        _missOnceLetter = false;
    }

    /// <summary>A word end's callbacks and its picture's and star's tween readers and writers, made once at set-up.</summary>
    private void MakeWordEndCallbacks()
    {
        _cleanLetters ??= CleanLetters;
        _sayEndedWord ??= SayEndedWord;
        _countEndedWord ??= CountEndedWord;
        _readPictureScale ??= () => _finialSVG!.Transform.LocalScale;
        _writePictureScale ??= v => _finialSVG!.Transform.LocalScale = v;
        _readStarPosition ??= () => _effect!.Transform.Position;
        _writeStarPosition ??= v => _effect!.Transform.Position = v;
    }

    private void SayEndedWord()
    {
        if (_endedWord?.WordSound is { } sound) SoundManagerGame.PlaySfx(sound, Transform);
    }

    private void CountEndedWord()
    {
        _getWordCount++;
        ShowCounter();
    }

    private void CleanLetters()
    {
        foreach (var letter in _correctLetters)
        {
            if (letter == null || !IsAlive(letter)) continue;
            letter.ShrinkAway(LETTER_DELAY_DISAPPEAR);
            // Hidden and kept where a destroy would have removed it.
            _outlines.Return(letter, LETTER_DELAY_DISAPPEAR);
        }
        if (_effect != null)
        {
            _effect.SetActive(false);
            _effect.Transform.LocalPosition = Vector3.Zero;
        }
        if (_finialSVG != null)
        {
            _finialSVG.Transform.LocalPosition = Vector3.Zero;
            _finialSVG.Transform.LocalScale = Vector3.Zero;
        }
        _correctLetters.Clear();
        _letters.Clear();
    }

    public override void RetirePools()
    {
        base.RetirePools();
        _outlines.Retire();
    }

    public override void Dispose()
    {
        base.Dispose();
        _delayCleanLettersTween.Kill();
        if (_controllerItem != null) _controllerItem.OnEatRightItem -= HandleEatRightItem;
        if (_playables != null) _playables.OnBuiltGame -= HandleBuiltGame;
        foreach (var tween in _flyWordTween) tween.Kill();
        _flyWordTween.Clear();
    }
}
