/*
 * Holds the Colors game's inspector-set tuning and hands it out through read-only properties.
 * Initialize registers the first live object in the shared holder, and other code then reaches it
 * through Instance. A second live object logs an error and stays unregistered. OnDestroy empties
 * the holder again, so a later object can take the place.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Painting;

/// <summary>The Colors game's shared tuning, one live instance: squid spots and moves, ink, bubbles and the picture's effects.</summary>
public sealed class ColorsMinigameSettings : Behaviour, IInitializable
{
    public const string SecondInstanceError = "You cannot have several instance of ColorsMinigameSettings in the game";

    private static readonly PerEngineState<Holder> _holder = new();

    [SerializeField] private Transform? _startPosition;
    [SerializeField] private Transform? _selectedPosition;
    [SerializeField] private TweenAttributes _selectedSquidTween = new() { TweenDuration = 0.35f, TweenEase = Ease.OutBack };
    [SerializeField] private TweenAttributes _deselectedSquidTween = new() { TweenDuration = 0.3f, TweenEase = Ease.InOutSine };
    [SerializeField] private float _poppingHeight = 3f;
    [SerializeField] private float _poppingTimeInterval = 0.3f;
    [SerializeField] private float _poppingDistanceInterval = 2.2f;
    [SerializeField] private ParticleSystem? _mouthParticleSystemSplash;
    [SerializeField] private ParticleSystem? _mouthParticleSystemStream;
    [SerializeField] private TweenAnimationSettings _wrongSquidAnimation = new();
    [SerializeField] private SquidsBubble? _squidBubblePrefab;
    [SerializeField] private float _bubbleDisplayDuration = 1f;
    [SerializeField] private Texture2D? _stampTexture;
    [SerializeField] private TweenAnimationSettings _canvasShakingAnimation = new();
    [SerializeField] private float _timeBeforeWave = 2f;
    [SerializeField] private DrawFinishedEffect? _drawDrawFinishedEffect;

    /// <summary>
    /// Liveness is checked on each read, so a destroyed object still in the holder reads as null
    /// and does not block the next registration.
    /// </summary>
    public static ColorsMinigameSettings? Instance => EngineObject.IsAlive(_holder.Value.Instance) ? _holder.Value.Instance : null;

    public bool IsInitialized { get; private set; }
    public Transform? StartPosition => _startPosition;
    public Transform? SelectedPosition => _selectedPosition;
    public TweenAttributes SelectedSquidTween => _selectedSquidTween;
    public TweenAttributes DeselectedSquidTween => _deselectedSquidTween;
    public float PoppingHeight => _poppingHeight;
    public float PoppingTimeInterval => _poppingTimeInterval;
    public float PoppingDistanceInterval => _poppingDistanceInterval;
    public ParticleSystem? MouthParticleSystemSplash => _mouthParticleSystemSplash;
    public ParticleSystem? MouthParticleSystemStream => _mouthParticleSystemStream;
    public TweenAnimationSettings WrongSquidAnimation => _wrongSquidAnimation;
    public SquidsBubble? SquidBubblePrefab => _squidBubblePrefab;
    public float BubbleDisplayDuration => _bubbleDisplayDuration;
    public Texture2D? StampTexture => _stampTexture;
    public TweenAnimationSettings CanvasShakingAnimation => _canvasShakingAnimation;
    public float TimeBeforeWave => _timeBeforeWave;
    public DrawFinishedEffect? DrawFinishedEffect => _drawDrawFinishedEffect;

    public void Initialize()
    {
        if (IsInitialized) return;
        // Set before the duplicate check, so a refused object also counts as initialized and a
        // repeated call does not log the error twice. True here therefore does not mean that this
        // object is Instance.
        IsInitialized = true;
        if (Instance != null)
        {
            EngineLog.Error(SecondInstanceError);
            return;
        }
        // Only the registered object gets this far, so a refused duplicate leaves its two
        // positions unaligned.
        _holder.Value.Instance = this;
        Colors.Align(_startPosition);
        Colors.Align(_selectedPosition);
    }

    protected override void OnDestroy()
    {
        // A refused duplicate can be destroyed while the registered object lives on; the reference
        // test keeps it from clearing that registration.
        if (ReferenceEquals(_holder.Value.Instance, this)) _holder.Value.Instance = null;
    }

    /// <summary>
    /// A class rather than a struct, so that assigning Instance through the holder's Value changes
    /// the shared object and not a copy.
    /// </summary>
    private sealed class Holder
    {
        public ColorsMinigameSettings? Instance;
    }
}
