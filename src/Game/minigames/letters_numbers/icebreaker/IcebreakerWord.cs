using System.Collections;
using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using LibraryEntry = BravikWorld.Minigames.Tracing.LetterEntry;
using LetterLibrary = BravikWorld.Minigames.Tracing.LetterLibrary;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>
/// The icebreaker level's word: lays its letters out across the screen, takes some away, leaves their outlines,
/// and brings out a wave of ice cubes for each missing letter until the word is whole and its picture shows.
/// </summary>
public class IcebreakerWord : Behaviour
{
    public static readonly string CLASS_NAME = nameof(IcebreakerWord);
    public const float LETTER_PADDING = 0.2f;
    public const float FRUSTUM_PERCENTAGE_TO_LEFT_EDGE = 0.2f;
    public const float FRUSTUM_PERCENTAGE_TO_RIGTH_EDGE = 0.1f;
    public const float LettersDelay = 1f;
    public const float MissingLettersDelay = 1.5f;
    public const float BetweenMissingLetters = 0.5f;
    public const float WaveDelay = 0.5f;
    public const float BetweenCubes = 0.5f;
    public const float MinCubeDistance = 2.5f;
    public const float CompleteDelay = 2f;

    [SerializeField] private float _letterScale = 0.5f;
    [SerializeField] private SoundInfo? _levelClearSound;
    [SerializeField] private BcUpdateGoal? _goal;
    [SerializeField] private LetterLibrary? _letterLib;
    [SerializeField] private Transform? _wordCenter;
    [SerializeField] private Template? _emptyLetterTemplate;
    [SerializeField] private Template? _icecubeTemplate;
    [SerializeField] private Transform? _icecubeGrid;
    [SerializeField] private BoxCollider? _colliderArea;
    [SerializeField] private IcebreakerOptionController? _icebreakerOptionController;
    [SerializeField] private Transform? _letterRoot;
    [SerializeField] private Transform? _emptyLetterRoot;
    [SerializeField] private Transform? _icecubeRoot;
    [SerializeField] private Camera? _mainCamera;
    [SerializeField] private RectTransform? _letterBGTransform;
    [SerializeField] private Vector2 _letterBGOffset;
    [SerializeField] private HintSystem.Hint? _hint;
    private int _maxBreakCount = 1;
    private int _missingLetterNums = 2;
    private bool _isRandomOrder = true;
    private int _icecubeNums = 3;
    private string _targetWord = "";
    private readonly List<GameObject?> _letters = new();
    private readonly List<IcebreakerEmptyLetter> _emptyLetters = new();
    private readonly List<Vector3> _icecubesPos = new(8);
    private readonly List<Vector3> _letterPos = new();
    private readonly List<Coroutine> _routines = new();
    private readonly List<Tween> _tweens = new();
    // Cubes made at the start of a word, kept inactive until a wave brings them out.
    private readonly List<GameObject> _spareCubes = new();
    private readonly List<IceCube> _cubeBuffer = new();
    private static readonly WaitForSeconds WaveWait = new(WaveDelay);
    private static readonly WaitForSeconds BetweenCubesWait = new(BetweenCubes);
    private static readonly string[] Alphabet = Enumerable.Range(0, 26).Select(static i => ((char)('A' + i)).ToString()).ToArray();
    private GameObject? _spareRoot;
    // Letters for the cubes, one of each of the library's (two or more where the word misses one more than once),
    // made with the spare cubes and kept inactive: a word's cubes never show a letter twice but for its own.
    private readonly List<(Template Asset, GameObject Node)> _spareLetters = new();
    private Transform? _spareLetterRoot;
    private static readonly float[] AsItStands = [1f];
    // An outline's bounce swells it a tenth and back past its size.
    private static readonly float[] BounceScales = FirstUseWarmUp.Between(0.9f, 1.1f);
    private readonly List<IcebreakerEmptyLetter> _spareEmptyLetters = new();
    private Transform? _spareEmptyRoot;
    private MinigameController? _controller;
    // The template's letter scale, before any layout shrank it, and where the word's centre stood at the last layout.
    private float? _templateLetterScale;
    private Vector3 _laidOutAt;

    public List<LetterEntry> MissingLetters { get; } = new();

    public IReadOnlyList<Vector3> LetterPos => _letterPos;

    public float LetterScale => _letterScale;

    public string Word => _targetWord;

    public int MaxBreakCount => _maxBreakCount;

    public int IcecubeNums => _icecubeNums;

    public IReadOnlyList<GameObject?> Letters => _letters;

    public IReadOnlyList<IcebreakerEmptyLetter> EmptyLetters => _emptyLetters;

    public IReadOnlyList<Vector3> IcecubesPos => _icecubesPos;

    public IcebreakerOptionController? OptionController => _icebreakerOptionController;

    /// <summary>Set in the template; the layout does not read it.</summary>
    public Transform? IcecubeGrid => _icecubeGrid;

    public bool IsComplete { get; private set; }

    /// <summary>The cubes made in this level, melted ones included.</summary>
    public IEnumerable<IceCube> Cubes => _icecubeRoot == null ? Enumerable.Empty<IceCube>() : _icecubeRoot.GetComponentsInChildren<IceCube>(true);

    public LetterLibrary? LetterLib { get => _letterLib; set => _letterLib = value; }

    protected override void Awake()
    {
        if (_letterBGTransform != null) _letterBGTransform.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _controller = MinigameController.Instance;
        if (_controller == null) return;
        _controller.OnStartLevelAction -= OnLevelStart;
        _controller.OnStartLevelAction += OnLevelStart;
    }

    protected override void OnDisable() => StopListening();

    private void StopListening()
    {
        if (_controller != null) _controller.OnStartLevelAction -= OnLevelStart;
        _controller = null;
    }

    /// <summary>
    /// A later level is set up on the next page while it is still off the screen, and its page slides in before
    /// the level starts: the word is laid out again where it now rests, from the template's scale (off the screen
    /// it was fitted to margins it did not stand between), and letters already shown move with it.
    /// </summary>
    private void OnLevelStart()
    {
        StopListening();
        if (_letterPos.Count == 0 || WordCentre() == _laidOutAt) return;
        _letterScale = _templateLetterScale ?? _letterScale;
        if (!ResetLetterPos()) return;
        for (int i = 0; i < _letters.Count && i < _letterPos.Count; i++)
            if (_letters[i] is { } letter && !letter.IsDestroyed) letter.Transform.Position = _letterPos[i];
        FixLetterBGByLetter();
    }

    public void Initialize(int missingLetterNums, int icecubeNums, bool isRandomOrder)
    {
        _mainCamera ??= Camera.Main;
        _missingLetterNums = missingLetterNums;
        _icecubeNums = icecubeNums;
        _isRandomOrder = isRandomOrder;
        // With the tap hint's entry made ahead, for the wave that hints a cube.
        if (_hint != null) HintSystemHelper.InstantiateHint(Transform, _hint).PrepareEntries();
    }

    /// <summary>Starts a word; a later call in the same frame replaces an earlier one and all it made.</summary>
    public void Reset(string word, int maxBreakCount)
    {
        StopAndClear();
        _targetWord = word ?? "";
        _maxBreakCount = maxBreakCount;
        IsComplete = false;
        if (!ResetLetterPos()) return;
        MakeSpareCubes();
        SetMissingLetters();
        MakeSpareLetters();
        MakeSpareEmptyLetters();
        Track(StartCoroutine(ShowLetters()));
        Track(StartCoroutine(ShowMissingLetters()));
    }

    private void StopAndClear()
    {
        foreach (var routine in _routines) StopCoroutine(routine);
        _routines.Clear();
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        foreach (var root in new[] { _letterRoot, _emptyLetterRoot, _icecubeRoot })
        {
            if (root == null) continue;
            for (int i = root.ChildCount - 1; i >= 0; i--) Destroy(root.GetChild(i).GameObject);
        }
        _letters.Clear();
        _emptyLetters.Clear();
        _icecubesPos.Clear();
        MissingLetters.Clear();
    }

    private LibraryEntry? Entry(int index) => _letterLib?.GetEntry(char.ToUpperInvariant(_targetWord[index]).ToString());

    /// <summary>The width of each character's empty-letter picture; null for a character drawn as a gap.</summary>
    private float?[]? PictureWidths()
    {
        var widths = new float?[_targetWord.Length];
        for (int i = 0; i < widths.Length; i++)
        {
            var entry = Entry(i);
            if (entry == null)
            {
                KezLogger.LogError(CLASS_NAME, $"The letter library has no letter '{_targetWord[i]}' of the word '{_targetWord}'.");
                return null;
            }
            widths[i] = entry.EmptyLetterAsset?.WorldSize.X;
        }
        return widths;
    }

    private bool ResetLetterPos()
    {
        _letterPos.Clear();
        var widths = PictureWidths();
        if (widths == null || widths.Length == 0) return false;
        _templateLetterScale ??= _letterScale;
        var centre = WordCentre();
        _laidOutAt = centre;
        var camera = _mainCamera ?? Camera.Main;
        float left = camera != null ? camera.GetWorldLeftEdge(centre.Z, FRUSTUM_PERCENTAGE_TO_LEFT_EDGE).X : float.NegativeInfinity;
        float right = camera != null ? camera.GetWorldRightEdge(centre.Z, FRUSTUM_PERCENTAGE_TO_RIGTH_EDGE).X : float.PositiveInfinity;
        var (xs, scale) = LayoutLetters(widths, centre.X, _letterScale, left, right);
        _letterScale = scale;
        foreach (float x in xs) _letterPos.Add(new Vector3(x, centre.Y, centre.Z));
        return true;
    }

    private Vector3 WordCentre() => _wordCenter != null ? _wordCenter.Position : Transform.Position;

    /// <summary>
    /// The x of each character and the letter scale: the word starts half its width left of the centre (never
    /// left of the left margin), characters sit half their widths apart plus a padding, and a word running past
    /// the right margin is scaled once so its first-to-last span fits between the margins.
    /// </summary>
    public static (float[] Xs, float Scale) LayoutLetters(IReadOnlyList<float?> widths, float centreX, float scale, float left, float right)
    {
        int n = widths.Count;
        var effective = new float[n];
        float half = 0f;
        for (int i = 0; i < n; i++)
        {
            effective[i] = widths[i] ?? (i == 0 ? 0f : effective[i - 1]);
            half += widths[i] != null ? effective[i] / 2f : effective[i];
        }
        var gaps = new float[Math.Max(0, n - 1)];
        float allButLast = 0f;
        for (int i = 0; i < n - 1; i++)
        {
            gaps[i] = (effective[i] + effective[i + 1]) / 2f;
            allButLast += effective[i];
        }
        float x0 = Math.Max(centreX - half * scale, left);
        var xs = Place(x0, gaps, scale, allButLast, n);
        if (n >= 2 && xs[n - 1] > right)
        {
            scale *= (right - left) / (xs[n - 1] - xs[0]);
            xs = Place(x0, gaps, scale, allButLast, n);
        }
        return (xs, scale);
    }

    private static float[] Place(float x0, float[] gaps, float scale, float allButLast, int n)
    {
        var xs = new float[n];
        xs[0] = x0;
        for (int i = 0; i < gaps.Length; i++) xs[i + 1] = xs[i] + gaps[i] * scale;
        if (n < 2) return xs;
        float padding = scale * (allButLast / n * LETTER_PADDING);
        for (int i = 1; i < n; i++) xs[i] += padding * i;
        return xs;
    }

    private void SetMissingLetters()
    {
        MissingLetters.Clear();
        foreach (int pos in ChooseMissingPositions(_targetWord, _missingLetterNums, _isRandomOrder))
            MissingLetters.Add(new LetterEntry(char.ToUpperInvariant(_targetWord[pos]).ToString(), pos));
    }

    /// <summary>
    /// The positions that go missing, ascending: the first <paramref name="count"/> of the word's indices (shuffled
    /// when random); a chosen blank gives its place to a random spare position, or to none when no spare is left.
    /// </summary>
    public static List<int> ChooseMissingPositions(string word, int count, bool randomOrder)
    {
        var indices = Enumerable.Range(0, word.Length).ToList();
        if (randomOrder) indices.Shuffle();
        int k = Math.Min(count, indices.Count);
        var chosen = indices.Take(k).ToList();
        var spare = indices.Skip(k).ToList();
        for (int i = k - 1; i >= 0; i--)
        {
            if (!string.IsNullOrWhiteSpace(word[chosen[i]].ToString())) continue;
            chosen.RemoveAt(i);
            if (spare.Count == 0) continue;
            int pick = Engine.Random.Range(0, spare.Count);
            chosen.Add(spare[pick]);
            spare.RemoveAt(pick);
        }
        chosen.Sort();
        return chosen;
    }

    private IEnumerator ShowLetters()
    {
        yield return new WaitForSeconds(LettersDelay);
        _letters.Clear();
        for (int i = 0; i < _letterPos.Count; i++)
        {
            var entry = Entry(i);
            if (entry?.LetterAsset == null || _letterRoot == null)
            {
                _letters.Add(null);
                continue;
            }
            var letter = entry.LetterAsset.Instantiate(_letterRoot);
            letter.Transform.LocalPosition = Vector3.Zero;
            letter.Transform.LocalScale = Vector3.Zero;
            letter.Transform.Position = _letterPos[i];
            _letters.Add(letter);
            letter.GetComponent<IcebreakerLetter>()?.SetLetterColor(entry.LetterColor);
            _tweens.Add(letter.Transform.TweenScale(Vector3.One * _letterScale, 0.5f));
        }
        FixLetterBGByLetter();
    }

    private void FixLetterBGByLetter()
    {
        if (_letters.Count == 0 || _letters[0] is not { } first || _letters[^1] is not { } last) return;
        FixLetterBG(first.Transform, last.Transform);
    }

    public void FixLetterBG(Transform left, Transform right)
    {
        if (_letterBGTransform == null) return;
        _letterBGTransform.GameObject.SetActive(true);
        float a = left.Position.X + _letterBGOffset.X;
        float b = right.Position.X + _letterBGOffset.Y;
        var position = _letterBGTransform.Position;
        _letterBGTransform.Position = new Vector3((a + b) / 2f, position.Y, position.Z);
        _letterBGTransform.SizeDelta = new Vector2(b - a, _letterBGTransform.SizeDelta.Y);
    }

    private IEnumerator ShowMissingLetters()
    {
        yield return new WaitForSeconds(MissingLettersDelay);
        _emptyLetters.Clear();
        foreach (var missing in MissingLetters.ToList())
        {
            if (missing.Pos < _letters.Count && _letters[missing.Pos] is { } letter)
            {
                var node = letter.Transform;
                string key = missing.Letter;
                _tweens.Add(node.TweenShakeRotation(0.2f, new Vector3(0f, 0f, 90f), 10, 90f, true).OnComplete(() =>
                {
                    if (node.IsDestroyed) return;
                    _tweens.Add(node.TweenScale(Vector3.Zero, 0.3f).OnComplete(() =>
                    {
                        if (!node.IsDestroyed) GenerateEmptyLetter(node.Position, key);
                    }));
                }));
            }
            yield return new WaitForSeconds(BetweenMissingLetters);
        }
        SpawnIcecubesRoutine();
    }

    /// <summary>The outlines the word will leave, made with it and kept inactive, their pictures readied as they bounce.</summary>
    private void MakeSpareEmptyLetters()
    {
        if (_emptyLetterTemplate == null || _emptyLetterRoot == null) return;
        _spareEmptyLetters.RemoveAll(static e => e.IsDestroyed);
        if (_spareEmptyRoot == null || _spareEmptyRoot.IsDestroyed)
        {
            _spareEmptyRoot = SpareHolder("Spare empty letters", _emptyLetterRoot);
        }
        bool made = false;
        foreach (var missing in MissingLetters)
        {
            if (SpareEmptyLetter(missing.Letter, take: false) != null) continue;
            var node = _emptyLetterTemplate.Instantiate(_spareEmptyRoot);
            node.Transform.LocalPosition = Vector3.Zero;
            node.Transform.LocalScale = Vector3.One * _letterScale;
            if (node.GetComponent<IcebreakerEmptyLetter>() is not { } empty) continue;
            empty.SetSvg(_letterLib?.GetEntry(missing.Letter)?.EmptyLetterAsset);
            empty.Letter = missing.Letter;
            _spareEmptyLetters.Add(empty);
            made = true;
        }
        if (made) WakeAndReady(_spareEmptyRoot.GameObject, _spareEmptyRoot.GameObject, BounceScales);
    }

    private IcebreakerEmptyLetter? SpareEmptyLetter(string letter, bool take)
    {
        for (int i = 0; i < _spareEmptyLetters.Count; i++)
        {
            var spare = _spareEmptyLetters[i];
            if (spare.IsDestroyed || !string.Equals(spare.Letter, letter, StringComparison.Ordinal)) continue;
            if (take) _spareEmptyLetters.RemoveAt(i);
            return spare;
        }
        return null;
    }

    private void GenerateEmptyLetter(Vector3 position, string letter)
    {
        if (_emptyLetterTemplate == null || _emptyLetterRoot == null) return;
        var spare = SpareEmptyLetter(letter, take: true);
        spare?.Transform.SetParent(_emptyLetterRoot, false);
        var node = spare != null ? spare.GameObject : _emptyLetterTemplate.Instantiate(_emptyLetterRoot);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalScale = Vector3.One * _letterScale;
        node.Transform.Position = position;
        var empty = node.GetComponent<IcebreakerEmptyLetter>();
        if (empty == null) return;
        empty.SetSvg(_letterLib?.GetEntry(letter)?.EmptyLetterAsset);
        empty.Letter = letter;
        _emptyLetters.Add(empty);
    }

    // Walked by index, with no closure: the look-up runs for each letter drawn while a wave comes.
    public int HasMatchedMissingLetter(string letter)
    {
        int index = MissingIndexOf(letter);
        return index < 0 ? -1 : MissingLetters[index].Pos;
    }

    private int MissingIndexOf(string letter)
    {
        for (int i = 0; i < MissingLetters.Count; i++)
            if (string.Equals(MissingLetters[i].Letter, letter, StringComparison.Ordinal)) return i;
        return -1;
    }

    public bool HasMissingLetter() => MissingLetters.Count > 0;

    public void RemoveMissingLetter(string letter)
    {
        int index = MissingIndexOf(letter);
        if (index >= 0) MissingLetters.RemoveAt(index);
    }

    public Vector3 GetLetterPos(int index) => _letterPos[index];

    public void HideEmptyLetter(string letter)
    {
        ShownEmptyLetter(letter)?.GameObject.SetActive(false);
    }

    public void HighLightTheTargetEmptyLetter(string letter)
    {
        var target = ShownEmptyLetter(letter);
        for (int i = 0; i < _emptyLetters.Count; i++)
        {
            var empty = _emptyLetters[i];
            if (empty.IsDestroyed) continue;
            if (ReferenceEquals(empty, target)) empty.PlayBounce();
            else empty.StopBounce();
        }
    }

    /// <summary>The first empty letter of <paramref name="letter"/> still showing, or null.</summary>
    private IcebreakerEmptyLetter? ShownEmptyLetter(string letter)
    {
        for (int i = 0; i < _emptyLetters.Count; i++)
        {
            var e = _emptyLetters[i];
            if (!e.IsDestroyed && e.GameObject.ActiveInHierarchy && e.Enabled && e.Letter == letter) return e;
        }
        return null;
    }

    public void SpawnIcecubesRoutine() => Track(StartCoroutine(SpawnAndSetupIcecubes()));

    private void Track(Coroutine? routine)
    {
        if (routine != null) _routines.Add(routine);
    }

    private IEnumerator SpawnAndSetupIcecubes()
    {
        if (MissingLetters.Count == 0) yield break;
        _icecubesPos.Clear();
        string target = MissingLetters[0].Letter;
        yield return WaveWait;
        HighLightTheTargetEmptyLetter(target);
        int right = Engine.Random.Range(0, _icecubeNums);
        for (int i = 0; i < _icecubeNums; i++)
        {
            if (!TrySpawnIceCube(out var cube)) continue;
            if (i == right)
            {
                cube!.Initialize(this, target, _maxBreakCount);
                _icebreakerOptionController?.ResetHint(cube.HintCollider());
            }
            else cube!.Initialize(this, DrawDistractor(), _maxBreakCount);
            yield return BetweenCubesWait;
        }
    }

    private string DrawDistractor()
    {
        // The tuning keeps enough letters free; after every letter was tried the last draw stands.
        string letter = "A";
        for (int tries = 0; tries < 1000; tries++)
        {
            letter = Alphabet[Engine.Random.Range(0, 26)];
            if (IsLetterLegal(letter)) return letter;
        }
        return letter;
    }

    public bool IsLetterLegal(string letter) => !HasCubeOf(letter) && HasMatchedMissingLetter(letter) < 0;

    // A walk over the cubes' objects, melted ones included: the look-up runs for each letter drawn while a wave comes.
    private bool HasCubeOf(string letter) => _icecubeRoot != null && HasCubeOf(_icecubeRoot, letter);

    private static bool HasCubeOf(Transform node, string letter)
    {
        if (node.GetComponent<IceCube>() is { } cube && string.Equals(cube.Letter, letter, StringComparison.Ordinal)) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (HasCubeOf(node.GetChild(i), letter)) return true;
        return false;
    }

    /// <summary>
    /// Makes a wave's cubes ahead, under an inactive holder: they get no hooks until a wave brings them out, so the
    /// wave itself makes no new objects.
    /// </summary>
    private void MakeSpareCubes()
    {
        if (_icecubeTemplate == null || _icecubeRoot == null) return;
        _spareCubes.RemoveAll(static c => c.IsDestroyed);
        if (_spareCubes.Count >= _icecubeNums) return;
        if (_spareRoot == null || _spareRoot.IsDestroyed)
        {
            _spareRoot = new GameObject("Spare ice cubes");
            _spareRoot.SetActive(false);
            _spareRoot.Transform.SetParent(Transform, false);
        }
        IceCube.PrepareLetterSounds(Alphabet);
        while (_spareCubes.Count < _icecubeNums)
        {
            var spare = _icecubeTemplate.Instantiate(_spareRoot.Transform);
            spare.GetComponent<IceCube>()?.PrepareSpare(_maxBreakCount);
            _spareCubes.Add(spare);
        }
        // Woken with the parts a wave first switches on, their hint shapes' fixtures built and kept off the world,
        // and their pictures readied as one stands.
        _spareRoot.SetActive(true);
        foreach (var spare in _spareCubes) spare.GetComponent<IceCube>()?.BeginWake();
        Physics2D.SyncTransforms();
        foreach (var spare in _spareCubes) spare.GetComponent<IceCube>()?.EndWake();
        Physics2D.SyncTransforms();
        WakeAndReady(_spareRoot, _spareCubes[^1], AsItStands);
    }

    /// <summary>
    /// An inactive holder under the word, placed as <paramref name="like"/> is, so what it keeps is readied at the
    /// size it is drawn there.
    /// </summary>
    private Transform SpareHolder(string name, Transform like)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        holder.Transform.SetParent(like, false);
        holder.Transform.SetParent(Transform, true);
        return holder.Transform;
    }

    /// <summary>
    /// Wakes what an inactive holder keeps once, so bringing it out later only switches it on, and readies the
    /// pictures of <paramref name="figure"/> over the next frames.
    /// </summary>
    private void WakeAndReady(GameObject holder, GameObject figure, float[] scales)
    {
        holder.SetActive(true);
        holder.SetActive(false);
        Track(StartCoroutine(FirstUseWarmUp.FigureInTurn(figure, scales)));
    }

    private void MakeSpareLetters()
    {
        if (_letterLib == null || _spareRoot == null || _spareCubes.Count == 0) return;
        if (_spareCubes[0].GetComponent<IceCube>()?.LetterRoot is not { } cubeLetters) return;
        _spareLetters.RemoveAll(static l => l.Node.IsDestroyed);
        if (_spareLetterRoot == null || _spareLetterRoot.IsDestroyed)
        {
            _spareLetterRoot = SpareHolder("Spare letters", cubeLetters);
        }
        bool made = false;
        foreach (var entry in _letterLib.Library)
        {
            if (entry?.LetterAsset is not { } asset) continue;
            int wanted = Math.Max(1, MissingCount(entry.KeyName));
            for (int have = SpareLetterCount(asset); have < wanted; have++)
            {
                var node = asset.Instantiate(_spareLetterRoot);
                node.Transform.LocalPosition = Vector3.Zero;
                node.Transform.LocalScale = Vector3.One * IceCube.LetterScale;
                _spareLetters.Add((asset, node));
                made = true;
            }
        }
        if (made) WakeAndReady(_spareLetterRoot.GameObject, _spareLetterRoot.GameObject, AsItStands);
    }

    private int MissingCount(string letter)
    {
        int count = 0;
        foreach (var missing in MissingLetters)
            if (string.Equals(missing.Letter, letter, StringComparison.Ordinal)) count++;
        return count;
    }

    private int SpareLetterCount(Template asset)
    {
        int count = 0;
        foreach (var (spare, _) in _spareLetters)
            if (ReferenceEquals(spare, asset)) count++;
        return count;
    }

    /// <summary>A letter of <paramref name="asset"/> under <paramref name="root"/>: a spare one where one is left, else a new one.</summary>
    public GameObject TakeLetter(Template asset, Transform root)
    {
        for (int i = 0; i < _spareLetters.Count; i++)
        {
            var (spare, node) = _spareLetters[i];
            if (!ReferenceEquals(spare, asset) || node.IsDestroyed) continue;
            _spareLetters.RemoveAt(i);
            node.Transform.SetParent(root, false);
            return node;
        }
        return asset.Instantiate(root);
    }

    private GameObject TakeCube(Template template, Transform root)
    {
        int last = _spareCubes.Count - 1;
        if (last < 0 || _spareCubes[last].IsDestroyed) return template.Instantiate(root);
        var node = _spareCubes[last];
        _spareCubes.RemoveAt(last);
        node.Transform.SetParent(root, false);
        return node;
    }

    public bool TrySpawnIceCube(out IceCube? cube)
    {
        cube = null;
        if (_icecubeTemplate == null || _icecubeRoot == null) return false;
        var node = TakeCube(_icecubeTemplate, _icecubeRoot);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalScale = Vector3.One;
        node.Transform.Position = GetIcecubeLocation();
        cube = node.GetComponent<IceCube>();
        return cube != null;
    }

    private bool TooNearACube(Vector3 point)
    {
        foreach (var p in _icecubesPos)
            if (Vector3.Distance(p, point) < MinCubeDistance) return true;
        return false;
    }

    public Vector3 GetIcecubeLocation()
    {
        var bounds = _colliderArea != null ? _colliderArea.Bounds : new Bounds(Transform.Position, Vector3.Zero);
        float z = bounds.Center.Z;
        long started = Stopwatch.GetTimestamp();
        double budget = Math.Max(Time.UnscaledDeltaTime, 0.001f);
        Vector3 point;
        do
        {
            point = new Vector3(Engine.Random.Range(bounds.Min.X, bounds.Max.X), Engine.Random.Range(bounds.Min.Y, bounds.Max.Y), z);
        }
        while (TooNearACube(point) && Stopwatch.GetElapsedTime(started).TotalSeconds <= budget);
        _icecubesPos.Add(point);
        return point;
    }

    public void CleanUnCorrectIcecube()
    {
        if (_icecubeRoot == null) return;
        // Filled before any melts, as the copy was: a melt only starts a tween.
        _cubeBuffer.Clear();
        _icecubeRoot.GameObject.GetComponentsInChildren(_cubeBuffer, true);
        for (int i = 0; i < _cubeBuffer.Count; i++)
            if (!_cubeBuffer[i].IsCorrect) _cubeBuffer[i].Melt();
        _cubeBuffer.Clear();
    }

    public void AchieveGoal()
    {
        IsComplete = true;
        _icebreakerOptionController?.GenerateOptions(1, _targetWord);
        _tweens.Add(Tween.DelayedCall(CompleteDelay, CompleteLevel));
    }

    public void CompleteLevel()
    {
        _goal?.OnReceiveTap();
        if (_levelClearSound != null) SoundManagerGame.PlaySfx(_levelClearSound, Transform);
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        if (HintSystem.Instance is { } hints && EngineObject.IsAlive(hints) && hints.Transform.IsChildOf(Transform)) hints.ClearHints();
    }
}
