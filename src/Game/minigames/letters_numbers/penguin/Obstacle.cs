/*
 * Pops an obstacle up in Setup, then turns each touch by a penguin into a call to its HitObstacle
 * and a bounce, until no score is left to earn. Setup also subscribes to the controller's goal
 * action, which starts the final shrink, and OnDestroy unsubscribes. Scale is driven by two
 * tweens, _tweenScale and _cachedSequence, so PlayAnimation and OnReachGoal end both before
 * starting their own.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Something in the penguins' way: it pops up, costs a penguin that flies into it some food, and shrinks away at the goal.</summary>
public sealed class Obstacle : Behaviour, ITriggerHandler2D
{
    public const float ScaleTime = 0.2f;
    public const float BounceScale = 1.2f;
    public const int BounceCount = 3;
    public const float BounceHalfTime = 0.1f;

    [SerializeField] private EffectController? _effectController;
    [SerializeField] private SvgRenderer? _visualSvg;
    private Sequence? _cachedSequence;
    private int _lostOnCollision;
    private Tween? _tweenScale;
    private MinigameController? _controller;

    public int LostOnCollision => _lostOnCollision;

    public SvgRenderer? Visual => _visualSvg;

    public void Setup(int lostOnCollision, SvgPicture? picture)
    {
        // Read before the scale is zeroed, since it is the size to grow back to.
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        _tweenScale?.Kill();
        _tweenScale = Transform.TweenScale(scale, ScaleTime);
        _controller = MinigameController.Instance;
        if (_controller != null)
        {
            // Removing first keeps a repeated Setup from subscribing twice.
            _controller.OnReachedGoalAction -= OnReachGoal;
            _controller.OnReachedGoalAction += OnReachGoal;
        }
        _lostOnCollision = lostOnCollision;
        if (_visualSvg != null) _visualSvg.Picture = picture;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (LevelGoalTracker.Instance is not { ScoreLeft: > 0 }) return;
        var pinguin = other.GetComponent<Pinguin>();
        if (pinguin == null) return;
        pinguin.HitObstacle(_lostOnCollision, Transform.Position);
        if (_effectController != null) _effectController.InvokeAction();
        PlayAnimation();
    }

    public void PlayAnimation()
    {
        // A pop-up cut short leaves the scale part-way, so the bounce is started from a scale of
        // one.
        _tweenScale?.Kill();
        _cachedSequence?.Kill();
        Transform.LocalScale = Vector3.One;
        _cachedSequence = TweenerHelper.BounceItem(Transform, BounceScale, BounceCount, BounceHalfTime);
    }

    public void OnReachGoal()
    {
        _cachedSequence?.Kill();
        _tweenScale?.Kill();
        _tweenScale = Transform.TweenScale(Vector3.Zero, ScaleTime);
    }

    protected override void OnDestroy()
    {
        _tweenScale?.Kill();
        _cachedSequence?.Kill();
        // Without this the controller would keep calling a destroyed obstacle.
        if (_controller != null) _controller.OnReachedGoalAction -= OnReachGoal;
    }
}
