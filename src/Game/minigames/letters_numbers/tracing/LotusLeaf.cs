using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tracing;

/// <summary>The lotus leaf a counting item sits on: it pops in, bounces now and then to be noticed and answers a tap.</summary>
public sealed class LotusLeaf : Behaviour
{
    public const float ShowDuration = 0.2f;
    public const float TapBounceScale = 0.7f;
    public const float TapBounceHalf = 0.15f;
    /// <summary>How long after each idle bounce the leaf plays its animation.</summary>
    public const float AnimationDelay = 0.7f;

    [SerializeField] private BcTappable? _tappable = default;
    [SerializeField] private FrameAnimator? _animator = default;
    [SerializeField] private SoundInfo? _onshowSound = default;
    private Sequence? _bounceSequence;
    private Tween? _showTween;
    private Coroutine? _repeating;

    public bool IsInitialized { get; private set; }

    public BcTappable? Tappable => _tappable;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Transform.LocalScale = Vector3.Zero;
        _tappable?.OnTapAndReleaseEvent.AddListener(CancelAllRepeatingInvokes);
        _tappable?.OnTapAndReleaseEvent.AddListener(BounceAndRecover);
        _tappable?.OnTapAndReleaseEvent.AddListener(PlayAnimationOnce);
    }

    public void AddListener(Action listener) => _tappable?.OnTapAndReleaseEvent.AddListener(listener);

    public void RemoveListener(Action listener) => _tappable?.OnTapAndReleaseEvent.RemoveListener(listener);

    public void Show()
    {
        if (_onshowSound != null) SoundManagerGame.PlaySfx(_onshowSound, Transform);
        _showTween?.Kill();
        Transform.LocalScale = Vector3.Zero;
        _showTween = Transform.TweenScale(Vector3.One, ShowDuration).SetEase(Ease.OutBack).OnComplete(StartAllRepeatingInvokes);
        _showTween.Play();
    }

    public void Bounce()
    {
        _bounceSequence?.Kill();
        _bounceSequence = Tween.Sequence()
            .Append(Transform.TweenScale(Vector3.One * 0.8f, 0.6f))
            .Append(Transform.TweenScale(Vector3.One, 0.7f).SetEase(Ease.OutElastic));
        _bounceSequence.Play();
    }

    /// <summary>The first tap squashes the leaf once; later taps leave it alone.</summary>
    public void BounceAndRecover()
    {
        RemoveListener(BounceAndRecover);
        _bounceSequence?.Kill();
        _bounceSequence = Tween.Sequence()
            .Append(Transform.TweenScale(Vector3.One * TapBounceScale, TapBounceHalf))
            .Append(Transform.TweenScale(Vector3.One, TapBounceHalf));
        _bounceSequence.Play();
    }

    /// <summary>Stops and replays the leaf's animation from its first frame.</summary>
    public void PlayAnimation()
    {
        if (_animator == null || IsDestroyed) return;
        _animator.Stop();
        var sequence = _animator.DefaultSequence.Length > 0 ? _animator.DefaultSequence : _animator.Sequences.FirstOrDefault()?.Name;
        if (sequence != null) _animator.Play(sequence);
    }

    /// <summary>The first tap plays the animation; the idle repeats keep their own call so they never take it away.</summary>
    private void PlayAnimationOnce()
    {
        RemoveListener(PlayAnimationOnce);
        PlayAnimation();
    }

    public void StartAllRepeatingInvokes()
    {
        CancelAllRepeatingInvokes();
        if (!IsDestroyed && GameObject.ActiveInHierarchy) _repeating = StartCoroutine(Repeat(Random.Range(2f, 3f)));
    }

    public void CancelAllRepeatingInvokes()
    {
        if (_repeating != null) StopCoroutine(_repeating);
        _repeating = null;
    }

    private IEnumerator Repeat(float period)
    {
        // The period is at least 2 s, so each animation falls between two bounces.
        while (true)
        {
            Bounce();
            yield return new WaitForSeconds(AnimationDelay);
            PlayAnimation();
            yield return new WaitForSeconds(period - AnimationDelay);
        }
    }

    protected override void OnDestroy()
    {
        CancelAllRepeatingInvokes();
        RemoveListener(CancelAllRepeatingInvokes);
        RemoveListener(BounceAndRecover);
        RemoveListener(PlayAnimationOnce);
        _showTween?.Kill();
        _bounceSequence?.Kill();
    }
}
