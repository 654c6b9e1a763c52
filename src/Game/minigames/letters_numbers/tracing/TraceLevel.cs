/*
 * Leads a picture from its first stroke to the final form. Start hides the strokes, restarts them
 * and lets GetPath show the first; Update polls the current stroke's IsDone, and
 * OnFinishCurrentPath moves on to the next or, after the last, starts OnFinish, which spaces out
 * the final form, the name and the call to the sequence. The index _currentPath is the state these
 * share, and it stays on a real stroke even when the level is done. Setup has to come before the
 * end, or no sequence is told.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// One picture to trace: its strokes are traced in order, each finished stroke plays a sound, and after the last
/// the final form pops up, the name is spoken and the sequence moves on.
/// </summary>
public class TraceLevel : Behaviour
{
    public const float HintDelay = 1f;
    public const float HintTraceLength = 0.5f;
    public const float HintMoveDuration = 3f;
    public const double HintClearAt = 0.8;
    public const float IntroDelay = 0.45f;
    public const float NameDelay = 1.2f;
    public const float TransitionDelay = 0.5f;

    [SerializeField] private SvgRenderer? _finalFormSvg = default;
    [SerializeField] private float _scaleTimeUp = 0.1f;
    [SerializeField] private float _scaleTimedown = 0.1f;
    [SerializeField] private Ease _startEase = Ease.OutBack;
    [SerializeField] private Ease _endEase = Ease.InBack;
    [SerializeField] private float _maxScale = 1.1f;
    [SerializeField] protected Trace[] _traces = Array.Empty<Trace>();
    [SerializeField] private SoundInfo? _finalSound = default;
    [SerializeField] private SvgPicture?[] _randomFinalSvg = Array.Empty<SvgPicture?>();
    [SerializeField] private StepData[] _stepData = Array.Empty<StepData>();
    [SerializeField] private SpawningStepConfig?[] _stepConfig = Array.Empty<SpawningStepConfig?>();
    public UiEvent _appearFinalFormSvg = new();
    [SerializeField] private SoundInfo? _shapeName = default;
    [SerializeField] private SoundInfo? _shapeIntro = default;
    private Vector3 _originalScaleFinalForm = Vector3.One;
    private Sequence? _scaleTween;
    protected int _currentPath;
    private Coroutine? _hintRoutine;
    private GameSoundsBaseHandler? _soundHandler;
    private (SplinePathRenderer Band, float Width)[] _bands = Array.Empty<(SplinePathRenderer, float)>();
    private float _bandScale = 1f;

    // One release handler for whichever stroke is current.
    private static readonly Trace.TraceDelegate _sharedReleaseHandler = OnTraceReleased;

    public TracesSequence? Sequence { get; private set; }

    public bool IsDone { get; protected set; }

    public Trace CurrentTrace => _traces[_currentPath];

    public IReadOnlyList<Trace> Traces => _traces;

    public SpawningStepConfig? ChosenStepConfig { get; private set; }

    public SvgRenderer? FinalForm => _finalFormSvg;

    protected override void Awake()
    {
        if (_finalFormSvg != null) _originalScaleFinalForm = _finalFormSvg.Transform.LocalScale;
        _bandScale = Transform.LossyScale.X;
        // Stores each width per unit of scale: 0.5 at scale 2 is kept as 0.25, and LateUpdate
        // multiplies that by the new scale. Inactive bands are included, so a stroke that is
        // hidden now also keeps in step.
        var bands = GetComponentsInChildren<SplinePathRenderer>(true);
        _bands = new (SplinePathRenderer, float)[bands.Length];
        for (int i = 0; i < bands.Length; i++) _bands[i] = (bands[i], bands[i].Width / _bandScale);
    }

    protected override void Start()
    {
        if (_traces.Length == 0) throw new InvalidOperationException($"Trace level '{Name}' has no stroke.");
        // One set is drawn for the whole level, so its strokes and spawners match.
        ChosenStepConfig = _stepConfig.Length == 0 ? null : _stepConfig[Random.Range(0, _stepConfig.Length)];
        foreach (var trace in _traces) trace.GameObject.SetActive(false);
        Restart();
        GetPath();
        // The shape's name is spoken soon after the level starts: its voice is decoded from now on.
        _shapeIntro?.LoadAudioData();
        _soundHandler = GameSoundsBaseHandler.Instance;
        if (_soundHandler is { IsDestroyed: false })
        {
            _soundHandler.OnIntroPlayed += OnIntroPlayed;
            // On the first level the intro waits for the OnIntroPlayed event; other levels also
            // start it here.
            if (!GameSoundsBaseHandler.IsFirstLevel()) StartCoroutine(PlayIntroSound());
        }
        foreach (var step in _stepData)
        {
            if (ChosenStepConfig == null) break;
            step.TraceToColor?.SetPathsColor(ChosenStepConfig.PathsColor);
            ChosenStepConfig.SetupStepController(step.StepController, step.StepAmount);
            step.StepController?.GameObject.SetActive(true);
        }
    }

    public void Setup(TracesSequence sequence) => Sequence = sequence;

    /// <summary>
    /// Resets the strokes but does not show one; Start calls GetPath for that. The hint is set
    /// again after 1 s, and stopping the earlier wait leaves one pending at most.
    /// </summary>
    public virtual void Restart()
    {
        _currentPath = 0;
        IsDone = false;
        for (int i = 0; i < _traces.Length; i++)
        {
            _traces[i].Setup(i == _traces.Length - 1);
            _traces[i].Restart();
        }
        if (_hintRoutine != null) StopCoroutine(_hintRoutine);
        _hintRoutine = StartCoroutine(ResetHintLater());
    }

    private IEnumerator ResetHintLater()
    {
        yield return new WaitForSeconds(HintDelay);
        _hintRoutine = null;
        ResetHint();
    }

    /// <summary>Shows the first stroke not done from the current one on; past the last, the level is done.</summary>
    public void GetPath()
    {
        // With three strokes and the first two done it stops at index 2. When that one is done
        // too, IsDone is set and the index stays 2, so CurrentTrace remains valid.
        for (; _currentPath < _traces.Length; _currentPath++)
        {
            var trace = _traces[_currentPath];
            if (!trace.IsDone)
            {
                // Switching on a hidden stroke also restarts it through its OnEnable.
                trace.GameObject.SetActive(true);
                break;
            }
            if (_currentPath == _traces.Length - 1)
            {
                IsDone = true;
                break;
            }
        }
        ResetHint();
    }

    protected override void Update()
    {
        // A finished last stroke keeps its flag, so without the level's own IsDone check OnFinish
        // would start again in the next frame.
        if (IsDone || !CurrentTrace.IsDone) return;
        OnFinishCurrentPath();
    }

    /// <summary>
    /// A band's width is in world units, so the track and fill keep their widths in step with the picture's scale
    /// (the number picture shrinks before its counting), as the pictures over them do.
    /// </summary>
    protected override void LateUpdate()
    {
        float scale = Transform.LossyScale.X;
        if (scale == _bandScale) return;
        _bandScale = scale;
        foreach (var (band, width) in _bands)
            if (band != null && !band.IsDestroyed) band.Width = width * scale;
    }

    public void OnFinishCurrentPath()
    {
        // Comes first because it sets IsDone, which decides below whether the level ends.
        GetPath();
        if (_finalSound != null) SoundManagerGame.PlaySfx(_finalSound, Transform);
        if (IsDone) StartCoroutine(OnFinish());
    }

    public void ResetHint()
    {
        var hints = HintSystem.Instance;
        hints?.ClearHints();
        var trace = CurrentTrace;
        hints?.AddHintTrace(trace.Spline, 0f, HintTraceLength, HintMoveDuration, SplineFollowMode.Speed);
        // Assigned here because the current stroke may just have changed; its next release then
        // moves or clears the hint.
        trace.OnTraceHandler = _sharedReleaseHandler;
    }

    private static void OnTraceReleased(double percent)
    {
        var hints = HintSystem.Instance;
        if (hints == null) return;
        // A release at 0.4 makes the hint begin at 0.4, one at 0.85 removes it.
        if (percent < HintClearAt) hints.ResetTrace((float)percent);
        else hints.ClearHints();
    }

    public virtual IEnumerator OnFinish()
    {
        // GetPath has just put up a hint for the last stroke again, so it is cleared before the
        // final form appears.
        HintSystem.Instance?.ClearHints();
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        HideAllSpawnable();
        FinalFormSvgVisible(true);
        // The name is spoken 1.2 s after the final form appears and the sequence is told 0.5 s
        // later, 1.7 s in all.
        yield return new WaitForSeconds(NameDelay);
        PlayShapeName();
        yield return new WaitForSeconds(TransitionDelay);
        Sequence?.OnFinishTrace();
    }

    public void HideAllSpawnable()
    {
        foreach (var trace in _traces) trace.HideSpawned();
    }

    public virtual void FinalFormSvgVisible(bool visible)
    {
        if (_finalFormSvg == null) return;
        var node = _finalFormSvg.Transform;
        if (!visible)
        {
            node.GameObject.SetActive(false);
            node.LocalScale = Vector3.Zero;
            return;
        }
        // Hiding leaves the scale at zero and an earlier pop may be cut off halfway, so each pop
        // starts from the scale saved in Awake.
        node.LocalScale = _originalScaleFinalForm;
        if (_randomFinalSvg.Length > 0)
        {
            // Shuffling and taking the first entry picks a random picture; it also changes the
            // order of the array.
            _randomFinalSvg.Shuffle();
            _finalFormSvg.Picture = _randomFinalSvg[0];
        }
        node.GameObject.SetActive(true);
        _scaleTween?.Kill();
        // With a saved scale of 1 and the default settings it grows to 1.1 in 0.1 s and returns in
        // another 0.1 s; the event is raised after that.
        _scaleTween = Tween.Sequence()
            .Append(node.TweenScale(_originalScaleFinalForm * _maxScale, _scaleTimeUp).SetEase(_startEase))
            .Append(node.TweenScale(_originalScaleFinalForm, _scaleTimedown).SetEase(_endEase))
            .OnComplete(() => _appearFinalFormSvg.Invoke());
        _scaleTween.Play();
    }

    public void PlayShapeName()
    {
        if (_shapeName != null) SoundManagerGame.PlaySfx(_shapeName, Transform.Parent);
    }

    public IEnumerator PlayIntroSound()
    {
        yield return new WaitForSeconds(IntroDelay);
        if (_shapeIntro != null) SoundManagerGame.PlaySfx(_shapeIntro, Transform.Parent);
    }

    public void OnIntroPlayed() => StartCoroutine(PlayIntroSound());

    protected override void OnDestroy()
    {
        _scaleTween?.Kill();
        // The handler can outlive the level and would go on calling it, so the subscription is
        // removed; a destroyed handler is left alone.
        if (_soundHandler is { IsDestroyed: false }) _soundHandler.OnIntroPlayed -= OnIntroPlayed;
    }
}
