/*
 * Plays the mascots' high five as one sequence. Initialize checks the wiring and creates a
 * HighFiveAnimator; ShowRewardSequence then resets it, draws a variant and plays it together with
 * the fader and particles. When the animator reports that the mascots have left, the particles
 * stop and OnHighFiveFinished is raised. Initialize must come first, since without an animator no
 * high five plays and the event is not raised.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>
/// The high-five ending of a mini-game scene: both mascots come on screen for a high five the child taps (or
/// that happens by itself), then leave. The scene's wiring starts it with <see cref="ShowRewardSequence"/>.
/// </summary>
public sealed class PlayablesEnding : Behaviour, IInitializable
{
    public const int VariantDraws = 1000;
    public static readonly Vector3 WorldPosition = new(0f, 0f, -100f);

    [SerializeField] private SoundInfo?[] _highFiveSounds = Array.Empty<SoundInfo?>();
    [SerializeField] private Transform? _charactorOriginTransform = default;
    [SerializeField] private Transform? _charactorMoveInTransform = default;
    [SerializeField] private Transform? _charactorHiFiveRoot = default;
    [SerializeField] private Transform? _moboHiFiveRoot = default;
    [SerializeField] private GameObject? _bravik = default;
    [SerializeField] private GameObject? _mobo = default;
    [SerializeField] private HighFiveButton? _highFiveButton = default;
    [SerializeField] private int _hiFiveAnimationsCount = 4;
    [SerializeField] private ParticleSystem? _endParticle = default;
    [SerializeField] private GroupFader? _backgroudFader = default;

    private HighFiveAnimator? _hiFiveAnimator;
    private int _hiFiveRandomValue;

    public event Action? OnHighFiveFinished;

    public bool IsInitialized { get; private set; }

    public HighFiveButton? HighFiveButton => _highFiveButton;

    public HighFiveAnimator? Animator => _hiFiveAnimator;

    /// <summary>The high-five variant drawn by the last start.</summary>
    public int Variant => _hiFiveRandomValue;

    public void Initialize()
    {
        // Repeated calls do nothing, so the animator is created and subscribed to only once.
        if (IsInitialized) return;
        IsInitialized = true;
        Transform.Position = WorldPosition;
        // These seven references are required; the particles, the background fader and the sounds
        // may be left unset.
        if (_highFiveButton == null || _charactorHiFiveRoot == null || _moboHiFiveRoot == null || _charactorOriginTransform == null
            || _charactorMoveInTransform == null || _bravik == null || _mobo == null)
            throw new InvalidOperationException($"The ending '{Name}' needs its button, mascots, carrier, mount and both positions set.");
        _highFiveButton.Initialize();
        _endParticle?.Stop(true, true);
        _hiFiveAnimator = new HighFiveAnimator(_charactorHiFiveRoot, _moboHiFiveRoot, _charactorOriginTransform, _charactorMoveInTransform,
            _bravik, _mobo, _highFiveButton);
        _hiFiveAnimator.OnCompleteIntroOutAnimationAction += HandleMascotsLeft;
        _backgroudFader?.Initialize();
        Reset();
    }

    public void Reset() => _hiFiveAnimator?.Reset(null);

    public void ShowRewardSequence()
    {
        Reset();
        _backgroudFader?.InvokeAction();
        // The remainder turns a draw into a variant: a draw of 7 with 4 animations gives 3.
        // Math.Max keeps the divisor at 1 or more, so a count of 0 yields variant 0 instead of an
        // exception.
        _hiFiveRandomValue = Engine.Random.Range(0, VariantDraws) % Math.Max(1, _hiFiveAnimationsCount);
        _hiFiveAnimator?.Play(_hiFiveRandomValue);
        _endParticle?.Play();
    }

    public void PlayHighFive()
    {
        // The sound shares the variant's index; a variant beyond the end of the array gives null.
        var sound = _hiFiveRandomValue < _highFiveSounds.Length ? _highFiveSounds[_hiFiveRandomValue] : null;
        SoundManagerGame.PlaySfx(sound, Transform);
    }

    private void HandleMascotsLeft()
    {
        // The particles are told to stop before listeners run, since a listener may leave the
        // scene.
        _endParticle?.Stop();
        OnHighFiveFinished?.Invoke();
    }

    protected override void OnDestroy() => _hiFiveAnimator?.Dispose();
}
