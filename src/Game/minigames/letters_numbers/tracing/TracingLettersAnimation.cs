/*
 * Turns a traced letter into its title word in two phases. Initialize runs once: it spawns the
 * remaining letters hidden, measures them and stores a common scale and a target position per
 * letter. PlayCompleteAnimation then starts the LetterSequence coroutine, which reads those
 * values, flies the first form through DoLettersSequence, pops in the rest and ends in
 * InstantiateFinalShape. Control returns to the level given to Setup through OnFinishTrace, at
 * once or when the entity has played. Initialize and Setup must therefore both come before the
 * play call.
 */
using System.Collections;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// After a letter is traced: the letter flies up to a title line, the other letters of its word pop in beside it
/// one by one, the word is spoken and its picture comes out from under the snow.
/// </summary>
public sealed class TracingLettersAnimation : Behaviour
{
    public const float MaxWidth = 10f;
    public const float PhonicDelay = 0.25f;
    public const float FlyDuration = 0.5f;
    public const float LetterDelay = 0.2f;
    public const float RiseHeight = 2f;
    public const float RiseDuration = 0.4f;
    public const float NameDelay = 0.1f;

    [SerializeField] private SoundInfo? _letterBounce;
    [SerializeField] private SoundInfo? _finalFormName;
    [SerializeField] private SoundInfo? _firstLetterPhonic;
    [SerializeField] private GameObject? _tracingLetter;
    [SerializeField] private GameObject? _firstLetterForm;
    [SerializeField] private float _horizontalGap = 1.2f;
    [SerializeField] private Transform? _remainingLettersOriginLocation;
    [SerializeField] private Template?[] _remainingLettersTemplate = Array.Empty<Template?>();
    [SerializeField] private float _titleMaxScale = 0.25f;
    [SerializeField] private float _titleOffsetY = 2.5f;
    [SerializeField] private Transform? _entityLocation;
    [SerializeField] private Template? _entityTemplate;
    [SerializeField] private EffectData? _entityeEffectController;
    private float _wordWith;
    private float _limitScale;
    private TracingLettersLevel? _tracingLevel;
    private TracingLettersEntity? _entity;
    private List<TracingLettersLetter> _remainingLetters = new();
    /// <summary>
    /// Shares its indexing with _lettersBoundsSize: entry 0 is the traced letter and entry k + 1 is
    /// _remainingLetters[k]. Null templates are skipped before either list is filled, so they leave
    /// no gap.
    /// </summary>
    private List<Vector3> _lettersTargetLocalPosition = new();
    private List<Vector3> _lettersBoundsSize = new();
    private Sequence? _lettersSequence;
    private readonly List<Tween> _sequenceTweens = new();
    private Coroutine? _routine;

    public bool IsInitialized { get; private set; }

    public float LimitScale => _limitScale;

    public float WordWidth => _wordWith;

    public IReadOnlyList<TracingLettersLetter> RemainingLetters => _remainingLetters;

    public IReadOnlyList<Vector3> TitlePositions => _lettersTargetLocalPosition;

    public GameObject? FirstLetterForm => _firstLetterForm;

    public TracingLettersEntity? Entity => _entity;

    public bool IsPlaying { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _remainingLetters = new List<TracingLettersLetter>();
        _lettersTargetLocalPosition = new List<Vector3>();
        _lettersBoundsSize = new List<Vector3>();
        if (_entityeEffectController != null && _entityLocation != null)
        {
            _entityeEffectController.StopEffects();
            _entityeEffectController.Transform.SetParent(_entityLocation, false);
        }
        var origin = _remainingLettersOriginLocation != null ? _remainingLettersOriginLocation.Position : Transform.Position;
        foreach (var template in _remainingLettersTemplate)
        {
            if (template == null) continue;
            var node = template.Instantiate(Transform);
            node.SetActive(false);
            node.Transform.Position = origin + new Vector3(0f, _titleOffsetY, 0f);
            // Flattened to zero height, so that the pop's vertical scale tween grows the letter
            // out of the line.
            node.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            var letter = node.GetComponent<TracingLettersLetter>() ?? node.AddComponent<TracingLettersLetter>();
            letter.Initialize();
            _remainingLetters.Add(letter);
        }
        var first = SizeOf(_firstLetterForm) ?? Vector3.Zero;
        // The traced letter's size goes in first, so the layout gets at least one width even when
        // the word has no other letters.
        _lettersBoundsSize.Add(first);
        foreach (var letter in _remainingLetters) _lettersBoundsSize.Add(SizeOf(letter.GameObject) ?? first);
        var (xs, scale, width) = TitleLayout(_lettersBoundsSize.Select(static s => s.X).ToArray(), _horizontalGap, _titleMaxScale);
        _wordWith = width;
        _limitScale = scale;
        // The scale depends on the widths of the whole word, so it can be set only after all
        // letters are spawned; the height stays zero for the pop.
        foreach (var letter in _remainingLetters) letter.Transform.LocalScale = new Vector3(scale, 0f, scale);
        foreach (float x in xs) _lettersTargetLocalPosition.Add(new Vector3(x, _titleOffsetY, 0f));
    }

    /// <summary>
    /// Gives null when the node, its renderer or its picture is missing. Initialize then uses zero
    /// for the traced letter, and the traced letter's size for any other.
    /// </summary>
    private static Vector3? SizeOf(GameObject? node)
        => node?.GetComponentInChildren<SvgRenderer>(true)?.Picture is { } picture ? new Vector3(picture.WorldSize.X, picture.WorldSize.Y, 0f) : null;

    /// <summary>The x of each title letter (the traced one first), their scale and the word's width at scale one.</summary>
    public static (float[] Xs, float Scale, float Width) TitleLayout(IReadOnlyList<float> widths, float gap, float maxScale)
    {
        float width = widths.Sum() + gap * (widths.Count - 1);
        // Long words shrink to fit MaxWidth and short ones stop at maxScale: with a maximum of
        // 0.25, a width of 50 gives 10 / 50 = 0.2, while a width of 5 would give 2 and is held at
        // 0.25. A width of zero or less skips the division.
        float scale = width <= 0f ? maxScale : Math.Clamp(MaxWidth / width, 0f, maxScale);
        var xs = new float[widths.Count];
        float before = 0f;
        for (int i = 0; i < widths.Count; i++)
        {
            // Centres the word on x = 0, each x being the middle of its letter. For widths 2 and
            // 2, gap 1.2 and scale 0.25, the width is 5.2, so the first x is 0.25 * (-2.6 + 1) =
            // -0.4 and the second is 0.25 * (-2.6 + 1 + 1.2 + 2) = 0.4.
            xs[i] = scale * (-width / 2f + widths[i] / 2f + gap * i + before);
            before += widths[i];
        }
        return (xs, scale, width);
    }

    public void Setup(TracingLettersLevel level) => _tracingLevel = level;

    public void PlayCompleteAnimation(Transform? snowball)
    {
        IsPlaying = true;
        _entityeEffectController?.PlayEffects();
        snowball?.GameObject.SetActive(false);
        _tracingLetter?.SetActive(false);
        _routine = StartCoroutine(LetterSequence());
    }

    private IEnumerator LetterSequence()
    {
        if (_firstLetterPhonic != null) SoundManagerGame.PlaySfx(_firstLetterPhonic, Transform);
        yield return new WaitForSeconds(PhonicDelay);
        DoLettersSequence();
        yield return new WaitForSeconds(LetterDelay);
        for (int k = 0; k < _remainingLetters.Count; k++)
        {
            var letter = _remainingLetters[k].Transform;
            // Skips entry 0, which belongs to the traced letter's form.
            var target = _lettersTargetLocalPosition[k + 1];
            letter.LocalPosition = target;
            letter.GameObject.SetActive(true);
            // Each pop lasts 0.8 s, a rise with a slight vertical overshoot and then a fall to the
            // final scale, but the next letter starts after 0.2 s, so several pops overlap. Each
            // one is kept in _sequenceTweens so that OnDestroy can kill it.
            var pop = Tween.Sequence()
                .Append(letter.TweenLocalMoveY(target.Y + RiseHeight, RiseDuration))
                .Join(letter.TweenScaleY(_limitScale * 1.1f, RiseDuration))
                .Append(letter.TweenLocalMoveY(target.Y, RiseDuration).SetEase(Ease.OutCirc).OnStart(PlayBounceSound))
                .Join(letter.TweenScale(Vector3.One * _limitScale, RiseDuration).SetEase(Ease.OutCirc));
            pop.Play();
            _sequenceTweens.Add(pop);
            yield return new WaitForSeconds(LetterDelay);
        }
        // The loop's last wait plus this one make 0.3 s after the last letter starts, so the word
        // is spoken while that letter is still moving.
        yield return new WaitForSeconds(NameDelay);
        if (_finalFormName != null) SoundManagerGame.PlaySfx(_finalFormName, Transform);
        InstantiateFinalShape();
        _routine = null;
    }

    /// <summary>The traced letter's form flies to the first place of the title.</summary>
    public void DoLettersSequence()
    {
        // Ends an earlier flight first, so that two sequences never drive the same form.
        _lettersSequence?.Kill();
        _lettersSequence = Tween.Sequence();
        if (_firstLetterForm != null && _lettersTargetLocalPosition.Count > 0)
        {
            var form = _firstLetterForm.Transform;
            _firstLetterForm.SetActive(true);
            _lettersSequence.Append(form.TweenLocalMove(_lettersTargetLocalPosition[0], FlyDuration))
                .Join(form.TweenScale(Vector3.One * _limitScale, FlyDuration).SetEase(Ease.OutBack));
        }
        _lettersSequence.Play();
    }

    public void PlayBounceSound()
    {
        if (_letterBounce != null) SoundManagerGame.PlaySfx(_letterBounce, Transform);
    }

    private void InstantiateFinalShape()
    {
        if (_entityTemplate == null)
        {
            // With no picture to show, the level is told right away; otherwise the trace would end
            // without anything asking for the next one.
            _tracingLevel?.OnFinishTrace();
            return;
        }
        var node = _entityTemplate.Instantiate(Transform);
        node.Transform.LocalScale = Vector3.Zero;
        if (_entityLocation != null) node.Transform.Position = _entityLocation.Position;
        _entity = node.GetComponent<TracingLettersEntity>() ?? node.AddComponent<TracingLettersEntity>();
        _entity.Initialize();
        _entity.Play(() => _tracingLevel?.OnFinishTrace());
    }

    protected override void OnDestroy()
    {
        // The coroutine is stopped before the tweens are killed, so it cannot start another pop
        // afterwards.
        if (_routine != null) StopCoroutine(_routine);
        foreach (var tween in _sequenceTweens) tween.Kill();
        _sequenceTweens.Clear();
        _lettersSequence?.Kill();
    }
}
