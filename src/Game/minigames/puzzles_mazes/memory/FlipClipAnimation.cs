using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>A leaf on the water that turns over with the card picture on its back, by one animation clip.</summary>
public sealed class FlipClipAnimation : FlipAnimation
{
    public const string FLIP_ANIMATION_NAME = "LeafFlip";

    [SerializeField] private Animation? _flipAnimation = default;
    [SerializeField] private Transform? _cellSVGTransform = default;
    [SerializeField] private FrameAnimator? _waterWave = default;

    private Transform? _cacheParentRoot;
    // The completion of the play under way, due when its clip has run (never in the frame it began); kept here so a
    // turn makes no routine. Deactivation drops it, as it stops routines.
    private Action? _pendingComplete;
    private bool _completing;
    private double _completeDue;
    private int _playFrame;

    public override void Initialize()
    {
        // A cell dealt again keeps the picture's first home, not the flip animation it may sit under now.
        if (_cellSVGTransform != null) _cacheParentRoot ??= _cellSVGTransform.Parent;
    }

    public override void SetActive(bool enable)
    {
        GameObject.SetActive(enable);
        if (_cellSVGTransform == null) return;
        if (enable && _flipAnimation != null) _cellSVGTransform.SetParent(_flipAnimation.Transform, false);
        else if (!enable && _cacheParentRoot != null)
        {
            _cellSVGTransform.SetParent(_cacheParentRoot, false);
            _cellSVGTransform.LocalRotation = Quaternion.Identity;
        }
    }

    public override void PlayForwardAnimation(Action? onComplete, bool playSound)
    {
        PlayClip(0f, 1f, onComplete);
        // The leaf sounds the other way round: it drops onto the water as it turns up.
        if (playSound) PlayFlipDownSound();
    }

    public override void PlayBackwardAnimation(Action? onComplete, bool playSound)
    {
        PlayClip(float.PositiveInfinity, -1f, onComplete);
        if (playSound) PlayFlipUpSound();
    }

    public override void PlayEffect()
    {
        if (_waterWave == null) return;
        var sequence = _waterWave.Sequences.FirstOrDefault();
        if (sequence != null) _waterWave.Play(sequence);
    }

    private void PlayClip(float time, float speed, Action? onComplete)
    {
        float length = 0f;
        if (_flipAnimation != null && _flipAnimation[FLIP_ANIMATION_NAME] is { } state)
        {
            length = state.Length;
            state.Speed = speed;
            state.Time = float.IsPositiveInfinity(time) ? length : time;
            _flipAnimation.Play(FLIP_ANIMATION_NAME);
        }
        // An inactive leaf completes nothing, as no routine can start on it.
        if (!GameObject.ActiveInHierarchy) return;
        _pendingComplete = onComplete;
        _completing = true;
        _completeDue = Time.TimeAsDouble + length;
        _playFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        if (!_completing || Time.FrameCount <= _playFrame || Time.TimeAsDouble + 1e-6 < _completeDue) return;
        var complete = _pendingComplete;
        _completing = false;
        _pendingComplete = null;
        complete?.Invoke();
    }

    protected override void OnDisable()
    {
        _completing = false;
        _pendingComplete = null;
    }
}
