/*
 * Keeps the balls stacked on one cone and tells listeners how many of them have come to rest. A
 * ball enters through AddBallToCone, which parents it and subscribes to its events; from then on
 * the ball's own landing, loss of landing and destruction drive the resting list and the count
 * events. Methods that read the stack first drop destroyed balls from it. Once enough balls rest,
 * each new landing also pushes the pendulum, which StartImbalance and EndImbalance switch on and
 * off. Initialize and Uninitialize must be paired, since they attach and detach the touch handler.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// The cone balls are stacked on: keeps the balls put on it and those at rest, reports the count of resting balls,
/// wobbles when the stack grows high, spawns garnish pieces and hosts one particle effect.
/// </summary>
public sealed class IceCreamBallCone : Behaviour
{
    /// <summary>
    /// Multiplies the length of a normalised velocity, so the speed of the pour has no effect on
    /// the number of pieces.
    /// </summary>
    public const float GARNISH_VELOCITY_PER = 1.0f;
    /// <summary>
    /// Start value for the search in GetBoundsRect, far outside the range of ball positions so that
    /// the first ball replaces both ends.
    /// </summary>
    private const float EmptyBoundsStart = 2147483648.0f;

    public Invokable?[] _onStartAttachBall = Array.Empty<Invokable?>();
    public Invokable?[] _onBeenChoose = Array.Empty<Invokable?>();
    public KezRaycastReceiver? _tappable;
    public Transform? _particleParent;
    public Pendulum2D? _pendulum2D;
    public Vector3 _pendulumAnchorOffset;
    /// <summary>
    /// While set, Update sorts the balls and renumbers their drawing order on each call.
    /// </summary>
    public bool _isNeedUpdateSorting;

    private readonly List<IceCreamBall> _balls = new();
    /// <summary>
    /// Balls at rest, a separate list because a ball on the cone may still be falling. Both changes
    /// to it raise OnBallCountChanged.
    /// </summary>
    private readonly List<IceCreamBall> _landingBalls = new();
    private ParticleSystem? _particle;
    private Sequence? _backToParentSequence;

    /// <summary>Old and new count of the balls at rest on the cone.</summary>
    public event Action<int, int>? OnBallCountChanged;
    public event Action<IceCreamBall>? OnDestroyBall;
    public event Action<IceCreamBallCone>? OnTouch;

    /// <summary>
    /// Hands out the list itself, not a copy, so later additions, removals and sorting show through
    /// it.
    /// </summary>
    public IReadOnlyList<IceCreamBall> Balls
    {
        get
        {
            Prune();
            return _balls;
        }
    }

    public IReadOnlyList<IceCreamBall> LandingBalls => _landingBalls;

    public ParticleSystem? Particle => EngineObject.IsAlive(_particle) ? _particle : null;

    public void Initialize()
    {
        if (_pendulum2D != null) _pendulum2D.Enabled = false;
        if (_tappable != null) _tappable.OnTouch += HandleTouch;
    }

    public void Uninitialize()
    {
        if (_tappable != null) _tappable.OnTouch -= HandleTouch;
        _backToParentSequence?.Kill();
        _backToParentSequence = null;
    }

    private void HandleTouch(KezRaycastHit hit) => OnTouch?.Invoke(this);

    private void Prune()
    {
        // Runs from the end because RemoveAt shifts the later items down; going forwards would
        // skip the item after each removed one.
        for (int i = _balls.Count - 1; i >= 0; i--)
            if (!EngineObject.IsAlive(_balls[i])) _balls.RemoveAt(i);
    }

    public int GetBallCount()
    {
        Prune();
        return _balls.Count;
    }

    public void AddBallToCone(IceCreamBall? ball)
    {
        Prune();
        if (ball == null || !EngineObject.IsAlive(ball)) return;
        _balls.Add(ball);
        ball.Transform.SetParent(Transform, true);
        ball.SetIsDynamic(true);
        ball.StartAttachToCone(this);
        // Subscribed here and released in RemoveBall; the two sets of three must stay matched, or
        // a removed ball would go on changing this cone's count.
        ball.OnDestroyAction += HandleBallDestroyed;
        ball.OnLanding += HandleBallLanding;
        ball.OnLoseLanding += HandleBallLoseLanding;
        _onStartAttachBall.InvokeArray();
        // A ball that had landed before the subscription may not raise the event again, so its
        // landing is counted by hand.
        if (ball.HasLanded) HandleBallLanding(ball);
    }

    public void RemoveBallByDrop(IceCreamBall? ball) => RemoveBall(ball);

    /// <summary>
    /// Also works for a ball that Prune has just dropped: its handlers are still detached and its
    /// place among the resting balls is still given up. The ball keeps its parent, so moving it
    /// elsewhere is up to the caller.
    /// </summary>
    public void RemoveBall(IceCreamBall? ball)
    {
        Prune();
        if (ball == null) return;
        _balls.Remove(ball);
        ball.OnDestroyAction -= HandleBallDestroyed;
        ball.OnLanding -= HandleBallLanding;
        ball.OnLoseLanding -= HandleBallLoseLanding;
        // Called directly because the event has just been detached; a ball that was not resting
        // changes nothing and raises no event.
        HandleBallLoseLanding(ball);
    }

    private void HandleBallLanding(IceCreamBall ball)
    {
        // A repeated landing of the same ball is ignored, so the count holds each ball once.
        if (_landingBalls.Contains(ball)) return;
        _landingBalls.Add(ball);
        int count = _landingBalls.Count;
        OnBallCountChanged?.Invoke(count - 1, count);
        // Without a configuration the threshold is out of reach and the cone never wobbles from
        // landings. With a threshold of 5, the fifth ball does nothing and the sixth gives the
        // first push.
        int threshold = Wexa.Configuration?.BallConfig.ConeImbalanceBallCount ?? int.MaxValue;
        if (count <= threshold || _pendulum2D == null) return;
        float factor = Wexa.Configuration?.BallConfig.ConeImbalanceFactor ?? 0f;
        // The push grows with the sideways distance from the cone and takes its sign: a ball
        // landing 0.5 to the left with a factor of 2 adds -1.
        _pendulum2D.AddEnengy((ball.Transform.Position.X - Transform.Position.X) * factor);
    }

    private void HandleBallLoseLanding(IceCreamBall ball)
    {
        if (!_landingBalls.Remove(ball)) return;
        int count = _landingBalls.Count;
        OnBallCountChanged?.Invoke(count + 1, count);
    }

    private void HandleBallDestroyed(IceCreamBall ball)
    {
        // Read before RemoveBall, which can shorten the resting list, so that the last event
        // carries the count from before the loss.
        int noted = _landingBalls.Count;
        RemoveBall(ball);
        OnDestroyBall?.Invoke(ball);
        OnBallCountChanged?.Invoke(noted, _landingBalls.Count);
    }

    public void SetBallsIsDynamic(bool dynamic)
    {
        Prune();
        foreach (var ball in _balls) ball.SetIsDynamic(dynamic);
    }

    public void SetBallsGravityEnable(bool on)
    {
        Prune();
        foreach (var ball in _balls) ball.SetGravityEnabled(on);
    }

    /// <summary>Glides to the holder's origin at scale one, then calls back.</summary>
    public void BackToParent(float duration, Action? callback)
    {
        // Stops an earlier glide so that two sequences do not pull the same transform at once.
        _backToParentSequence?.Kill();
        _backToParentSequence = Tween.Sequence()
            .Append(Transform.TweenLocalMove(Vector3.Zero, duration))
            .Join(Transform.TweenScale(Vector3.One, duration));
        _backToParentSequence.OnComplete(() => callback?.Invoke());
    }

    public void BeenChoose() => _onBeenChoose.InvokeArray();

    public void StartImbalance()
    {
        // A cone without a pendulum simply does not wobble; EndImbalance and ImbalanceShake accept
        // that too.
        if (_pendulum2D == null) return;
        _pendulum2D.Enabled = true;
        // The offset is given in the cone's own space, so the anchor is worked out anew from where
        // the cone stands at this moment.
        _pendulum2D.SetAnchor(Transform.TransformPoint(_pendulumAnchorOffset));
        _pendulum2D.Play();
    }

    public void EndImbalance()
    {
        if (_pendulum2D == null) return;
        _pendulum2D.Stop();
        _pendulum2D.Enabled = false;
    }

    public void ImbalanceShake(float factor) => _pendulum2D?.AddEnengy(factor);

    /// <summary>Sprinkles pieces of a garnish from a point: one per call for any count of at least one.</summary>
    public void AddGarnish(IceCreamGarnishConfig? config, int count, Vector3 position, Vector3 velocity)
    {
        float length = velocity.Magnitude;
        // A velocity close to zero becomes a zero vector instead of being divided by almost
        // nothing.
        var unit = length > 0.00001f ? velocity / length : Vector3.Zero;
        // A still pour gives 0, which the lower bound lifts to 1. Math.Clamp would not do here,
        // because it throws when the maximum is below the minimum, as with a count of 0.
        int n = ClampLowFirst((int)MathF.Ceiling(unit.Magnitude * GARNISH_VELOCITY_PER), 1, count);
        for (int i = 0; i < n; i++)
        {
            float r1 = Random.Range(0.3f, 1.0f);
            float r2 = Random.Range(0.3f, 1.0f);
            // X and Y are scaled by separate random factors, so pieces differ in direction as well
            // as in speed; Z is kept.
            CreateGarnishAtPosition(position, new Vector3(velocity.X * r1, velocity.Y * r2, velocity.Z), config);
        }
    }

    // The lower bound is tried first, so a count below one still gives zero pieces for a moving pour.
    private static int ClampLowFirst(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>
    /// Gives null when there is no template or its instance lacks the garnish component. The piece
    /// gets its look and place before it is let go.
    /// </summary>
    public IceCreamGarnish? CreateGarnishAtPosition(Vector3 position, Vector3 baseVelocity, IceCreamGarnishConfig? config)
    {
        var template = Wexa.Configuration?.GarnishTemplate;
        if (template == null) return null;
        var garnish = template.Instantiate(Transform, false).GetComponent<IceCreamGarnish>();
        if (garnish == null) return null;
        garnish.ApplyGarnishConfig(config);
        garnish.Transform.Position = position;
        garnish.DropByBaseVelocity(baseVelocity);
        return garnish;
    }

    public void AddParticle(ParticleSystem? system)
    {
        // Runs before the null test, so passing null just removes the present effect.
        DestroyParticle();
        if (system == null) return;
        _particle = system;
        system.Transform.SetParent(_particleParent, false);
        system.Transform.LocalPosition = Vector3.Zero;
        system.Transform.LocalRotation = Quaternion.Identity;
        system.Transform.LocalScale = Vector3.One;
    }

    public void DestroyParticle()
    {
        if (EngineObject.IsAlive(_particle)) Destroy(_particle!.GameObject);
        // Cleared even if the effect was already destroyed elsewhere, so no dead reference stays
        // behind.
        _particle = null;
    }

    public void SetNeedUpdateSorting(bool need) => _isNeedUpdateSorting = need;

    protected override void Update()
    {
        if (!_isNeedUpdateSorting) return;
        Prune();
        // Sorts the shared list in place, lowest ball first, so its order changes from order of
        // arrival to order of height.
        _balls.Sort(static (a, b) => a == null || b == null ? 0 : a.Transform.LocalPosition.Y.CompareTo(b.Transform.LocalPosition.Y));
        // The lowest ball gets -100, the next -101 and so on, so the index falls as the stack
        // rises.
        for (int i = 0; i < _balls.Count; i++) _balls[i].SetSortingIndex(-100 - i);
    }

    public IceCreamBall? GetRandomBallInXPosition(float x)
    {
        Prune();
        var found = new List<IceCreamBall>();
        foreach (var ball in _balls)
        {
            var p = ball.Transform.Position;
            // Uses the ball's own Y and Z, so only the sideways position decides and balls at any
            // height can match.
            if (ball.IsPointInBall(new Vector3(x, p.Y, p.Z))) found.Add(ball);
        }
        return found.Count == 0 ? null : found[Random.Range(0, found.Count)];
    }

    public MinMaxRange GetBoundsRect()
    {
        Prune();
        // With no balls the range comes back inverted, start above end; callers can tell an empty
        // cone by that.
        var range = new MinMaxRange(EmptyBoundsStart, -EmptyBoundsStart);
        foreach (var ball in _balls)
        {
            range.start = Math.Min(range.start, ball.GetMinX());
            range.end = Math.Max(range.end, ball.GetMaxX());
        }
        return range;
    }

    protected override void OnDestroy() => Uninitialize();
}
