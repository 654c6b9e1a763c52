/*
 * Moves its object to random points around an anchor. InvokeAction starts the Roam coroutine,
 * which waits, takes the present position as the anchor, then alternates MoveOnce with a random
 * wait. _moveTween holds the current move, so that the next move, a disable, StopMovement or the
 * level's end can kill it. While enabled, it also takes the anchor again at each level reset.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Roams at random around an anchor: a move, a wait, another move, until disabled or the level ends.</summary>
public class MoveRandomlyInArea : InvokableGroup
{
    [SerializeField] private float _initialDelay = 0.5f;
    [SerializeField] private float _moveTime = 0.75f;
    [SerializeField] private float _minWaitTime = 1f;
    [SerializeField] private float _maxWaitTime = 2f;
    [SerializeField] private float _maxRange = 2f;
    [SerializeField] private bool _useLocalPosition = default;
    [SerializeField] private Ease _easeType = Ease.Linear;
    [SerializeField] private Transform? _child;
    [SerializeField] private Vector3 _cachedPosition;
    private Tween? _moveTween;

    public Vector3 Anchor => _cachedPosition;

    public float MaxRange { get => _maxRange; set => _maxRange = value; }

    public Transform? Child { get => _child; set => _child = value; }

    protected override void OnEnable()
    {
        var controller = MinigameController.Instance;
        // Without a controller it can still roam, but no level reset or level end reaches it.
        if (controller == null) return;
        controller.OnResetLevelAction += CachePosition;
        controller.OnEndLevelAction += OnEndLevel;
    }

    protected override void OnDisable()
    {
        var controller = MinigameController.Instance;
        if (controller != null)
        {
            // Undoes OnEnable's subscriptions; otherwise the controller would keep calling a
            // disabled component and a second enable would subscribe it twice.
            controller.OnResetLevelAction -= CachePosition;
            controller.OnEndLevelAction -= OnEndLevel;
        }
        _moveTween?.Kill();
    }

    public virtual void CachePosition() => _cachedPosition = _useLocalPosition ? Transform.LocalPosition : Transform.Position;

    public override void InvokeAction()
    {
        KillAllCachedTweens();
        // Roam loops only while the component is enabled, and StopMovement switches it off, so it
        // must be on before the routine starts.
        Enabled = true;
        StartCoroutine(Roam());
    }

    /// <summary>Stops roaming for good: the move, the component and its routines.</summary>
    public void StopMovement()
    {
        _moveTween?.Kill();
        Enabled = false;
        StopAllCoroutines();
    }

    private IEnumerator Roam()
    {
        yield return new WaitForSeconds(_initialDelay);
        // Taken after the initial delay, so the anchor is where the object stands then, not where
        // it was when invoked.
        CachePosition();
        while (Enabled && !IsDestroyed)
        {
            MoveOnce();
            // The wait runs from the start of the move, not its end: with a 0.75 second move and a
            // wait of 1 to 2, the object rests for 0.25 to 1.25 seconds.
            yield return new WaitForSeconds(Random.Range(_minWaitTime, _maxWaitTime));
        }
    }

    private void MoveOnce()
    {
        _moveTween?.Kill();
        // X and Y are drawn separately, so the area is a square: anchor (5, 1) and range 2 give X
        // from 3 to 7 and Y from -1 to 3. Z stays at the anchor's.
        var target = new Vector3(
            _cachedPosition.X + Random.Range(-_maxRange, _maxRange),
            _cachedPosition.Y + Random.Range(-_maxRange, _maxRange),
            _cachedPosition.Z);
        // The child is unturned for a target to the left and turned half round the Y axis
        // otherwise, so it faces the way it moves.
        if (_child != null) _child.EulerAngles = target.X < Transform.Position.X ? Vector3.Zero : new Vector3(0f, -180f, 0f);
        _moveTween = Transform.TweenMove(target, _moveTime).SetEase(_easeType);
    }

    /// <summary>
    /// Leaves the component enabled and subscribed, unlike StopMovement, so a later level reset
    /// still renews the anchor.
    /// </summary>
    private void OnEndLevel()
    {
        _moveTween?.Kill();
        StopAllCoroutines();
    }
}
