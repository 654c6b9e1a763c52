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

    [SerializeField] private BcTappable? _tappable = default;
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
        while (true)
        {
            Bounce();
            yield return new WaitForSeconds(period);
        }
    }

    protected override void OnDestroy()
    {
        CancelAllRepeatingInvokes();
        RemoveListener(CancelAllRepeatingInvokes);
        RemoveListener(BounceAndRecover);
        _showTween?.Kill();
        _bounceSequence?.Kill();
    }
}
