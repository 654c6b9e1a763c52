/*
 * Runs one ice cream ball from creation through dragging, falling and resting to being eaten or
 * destroyed. Owners switch its body with SetIsDynamic, SetInDressing and SetInMaking; the physics
 * callbacks fill the contact lists, and Update reads them for its landing test and removes a ball
 * that falls too low. CheckLinkToCone walks the same contacts from ball to ball. Movement is one
 * tween sequence at a time with one stored callback, and AppendOffsetScroll feeds a rolling speed
 * that LateUpdate lets run out. OnDestroy stops the tweens, lets the add-on go and tells
 * listeners.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// One scoop: a draggable body with a radius and a look, that tracks what it touches, reports when it comes to rest,
/// carries the garnishes stuck to it and at most one add-on, and rolls its surface as it moves.
/// </summary>
public sealed class IceCreamBall : DraggableItem, ICollisionHandler2D
{
    private const float BeenEatDestroyDelay = 0.5f;
    private const float LandingMoveSqr = 0.01f;

    public Transform? _visualNode;
    public float _ballRadius = 1.28f;
    public float _rotateSmoothTime = 0.15f;
    public FrameAnimator? _draggingAnimator;
    public Collider2D? _collider;
    public Collider2D? _dragCollider;
    public Rigidbody2D? _rigidbody;
    public KezRaycastReceiver? _raycastReceiver;
    public IceCreamMixture? _mixture;
    public Invokable?[] _onStartAttachToCone = Array.Empty<Invokable?>();
    public Invokable?[] _onCollisionBall = Array.Empty<Invokable?>();
    public Invokable?[] _onCreatedFromBucket = Array.Empty<Invokable?>();
    public Invokable?[] _onStartDrag = Array.Empty<Invokable?>();
    public Invokable?[] _onAttachedToSpoon = Array.Empty<Invokable?>();
    public Invokable?[] _onAppear = Array.Empty<Invokable?>();
    public float _fallDestroyY = -10f;
    public Invokable?[] _onFallDestroy = Array.Empty<Invokable?>();
    public bool _fallDestroyStapPosition;

    private readonly IceCreamBallSerializableData _serializableData = new();
    /// <summary>
    /// Touched balls and cones, each object once because AddTarget checks for it; the landing test
    /// needs at least one entry.
    /// </summary>
    private readonly List<GameObject> _collisionTargets = new();
    private readonly List<IceCreamBall> _collisionBalls = new();
    private readonly Queue<IceCreamGarnish> _garnishes = new();
    private readonly List<Collider2D> _overlaps = new();
    private bool _gravityEnabled;
    /// <summary>
    /// Held in a field and not captured by the sequence, so that a newer move can replace it and
    /// OnDestroy can clear it.
    /// </summary>
    private Action<IceCreamBall>? _onMoveComplete;
    private Sequence? _animationSequence;
    /// <summary>
    /// One-shot flag: set by SetAsNewBallToAttach and used up by the first contact with another
    /// ball.
    /// </summary>
    private bool _needPlayCollisionInvokable;
    private bool _isDressing;
    private bool _isMaking;
    private bool _isInFallDestroy;
    private bool _isNeedPlayDraggingAnimator;
    private IceCreamBallCone? _collisionCone;
    private Behaviour? _addonItem;
    private Tween? _scaleTweener;
    private Vector2 _mixtureScrollSpeed;
    private Vector2 _curScrollSpeed;
    private bool _hasOffsetInThisFrame;
    private Vector3 _lastPosition;

    public event Action<IceCreamBall>? OnLanding;
    public event Action<IceCreamBall>? OnLoseLanding;
    public event Action<IceCreamBall, KezRaycastHit>? OnTouch;
    public event Action<IceCreamBall>? OnDestroyAction;

    public bool HasLanded { get; private set; }

    public bool IsInDestroy { get; private set; }

    public bool IsDressing => _isDressing;

    public bool IsMaking => _isMaking;

    public bool GravityEnabled => _gravityEnabled;

    public IceCreamBallCone? CollisionCone => _collisionCone;

    public List<IceCreamBall> CollisionBalls => _collisionBalls;

    public IReadOnlyList<GameObject> CollisionTargets => _collisionTargets;

    public IReadOnlyCollection<IceCreamGarnish> Garnishes => _garnishes;

    /// <summary>
    /// An add-on may be destroyed from elsewhere, so a dead one reads as null.
    /// </summary>
    public Behaviour? AddonItem => EngineObject.IsAlive(_addonItem) ? _addonItem : null;

    public IceCreamBallSerializableData SerializableData => _serializableData;

    public IceCreamMixture? Mixture => _mixture;

    /// <summary>The surface's rolling speed in texture units per second.</summary>
    public Vector2 MixtureScrollSpeed => _mixtureScrollSpeed;

    /// <summary>
    /// Starts the ball inert: static, with its colliders off and the physics one set as a trigger.
    /// An owner has to enable the collider and call SetIsDynamic(true) before the ball can fall and
    /// come to rest on something.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        EnablePhysicCollider(false);
        if (_draggableCollider != null) _draggableCollider.Enabled = false;
        if (_raycastReceiver != null) _raycastReceiver.OnTouch += HandleTouch;
        SetIsDynamic(false);
        _isNeedPlayDraggingAnimator = false;
        SetDraggingAnimatorVisible(false);
        _isInFallDestroy = false;
        if (_rigidbody != null) _lastPosition = _rigidbody.Transform.Position;
    }

    /// <summary>
    /// The stored callback is dropped and the sequence killed before listeners hear of the end, so
    /// a move under way cannot report completion for a ball that is going away.
    /// </summary>
    protected override void OnDestroy()
    {
        StopScaleTweener();
        DestroyAddonItem();
        if (_raycastReceiver != null) _raycastReceiver.OnTouch -= HandleTouch;
        _onMoveComplete = null;
        _animationSequence?.Kill();
        _animationSequence = null;
        OnDestroyAction?.Invoke(this);
        OnDestroyAction = null;
        base.OnDestroy();
    }

    // Body modes.

    public void SetGravityEnabled(bool on)
    {
        // Kept apart from the body type: SetInDressing changes the body but not this flag, which
        // is why Update tests both before it reports a landing.
        _gravityEnabled = on;
        if (_rigidbody == null) return;
        if (on)
        {
            _rigidbody.BodyType = RigidbodyType2D.Dynamic;
            return;
        }
        _rigidbody.BodyType = RigidbodyType2D.Static;
        _rigidbody.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// A falling ball is solid and a held one is a trigger. The query in RefreshCollisionTarget
    /// leaves triggers out, so a held ball is not found there.
    /// </summary>
    public void SetIsDynamic(bool dynamic)
    {
        SetGravityEnabled(dynamic);
        SetColliderIsTrigger(!dynamic);
    }

    /// <summary>
    /// Kinematic lets a drag move the body without gravity pulling at it. Leaving the mode makes
    /// the body Static, so a ball that should fall needs SetIsDynamic(true) afterwards.
    /// </summary>
    public void SetInDressing(bool dressing)
    {
        _isDressing = dressing;
        if (_drag != null) _drag.Enabled = dressing;
        if (_rigidbody != null) _rigidbody.BodyType = dressing ? RigidbodyType2D.Kinematic : RigidbodyType2D.Static;
    }

    /// <summary>
    /// The switches flip together, so a ball being made can be neither hit nor touched.
    /// FinishMaking turns the colliders on whatever their state was before StartMaking.
    /// </summary>
    public void SetInMaking(bool making)
    {
        _isMaking = making;
        _mixture?.SetFrontVisible(!making);
        EnablePhysicCollider(!making);
        if (_dragCollider != null) _dragCollider.Enabled = !making;
        SetTouchable(!making);
    }

    public void StartMaking() => SetInMaking(true);

    public void FinishMaking() => SetInMaking(false);

    public void SetColliderIsTrigger(bool trigger)
    {
        if (_collider != null) _collider.IsTrigger = trigger;
    }

    public void EnablePhysicCollider(bool enable)
    {
        if (_collider != null) _collider.Enabled = enable;
    }

    public void SetTouchable(bool touchable)
    {
        if (_raycastReceiver != null) _raycastReceiver.ComponentEnabled = touchable;
    }

    // Look, size and shape.

    public IceCreamBaseLayerConfig? GetBaseLayerConfig() => _mixture?.BaseLayerConfig;

    public void ApplyBaseLayerConfig(IceCreamIngredientConfig? config) => _mixture?.ApplyBaseLayerConfig(config);

    public void ApplyPatternConfig(IceCreamIngredientConfig? config) => _mixture?.ApplyPatternConfig(config);

    public void ResetPatternRepeat()
    {
        if (_mixture == null) return;
        _mixture.ResetPatternScrollRepeatSize();
        _mixture.RandomPeekPattern();
    }

    public void CloneFromBall(IceCreamBall? other)
    {
        if (other != null) CloneFromMixture(other._mixture);
    }

    public void CloneFromMixture(IceCreamMixture? mixture)
    {
        if (_mixture != null && mixture != null) _mixture.CloneFromAnother(mixture);
    }

    public void SetSize(float size) => Transform.LocalScale = new Vector3(size, size, size);

    public float GetSize() => Transform.LocalScale.X;

    public void DoScale(Vector3 scale, float duration)
    {
        StopScaleTweener();
        _scaleTweener = Transform.TweenScale(scale, duration);
    }

    public void StopScaleTweener()
    {
        _scaleTweener?.Kill();
        _scaleTweener = null;
    }

    public float GetRadius() => _ballRadius;

    public float GetMinX() => Transform.TransformPoint(new Vector3(-_ballRadius, 0f, 0f)).X;

    public float GetMaxX() => Transform.TransformPoint(new Vector3(_ballRadius, 0f, 0f)).X;

    public bool IsPointInBall(Vector3 point)
    {
        // Testing in local space lets the unscaled radius serve at any uniform size. At scale 0.5
        // a point 0.6 away becomes 1.2, and 1.44 < 1.6384 puts it inside; a point exactly on the
        // rim is outside.
        var local = Transform.InverseTransformPoint(point);
        return local.X * local.X + local.Y * local.Y < _ballRadius * _ballRadius;
    }

    public void Hide() => _visualNode?.GameObject.SetActive(false);

    public void Appear()
    {
        _visualNode?.GameObject.SetActive(true);
        _onAppear.InvokeArray();
    }

    public void SetSortingIndex(int index)
    {
        if (_sortingGroup != null) _sortingGroup.SortingOrder = index;
    }

    public int GetSortingIndex() => _sortingGroup != null ? _sortingGroup.SortingOrder : 0;

    public Collider2D? GetPhysicCollider() => _collider;

    // Events and hooks.

    public void CreatedFromBucket() => _onCreatedFromBucket.InvokeArray();

    public void OnAttachedToSpoon() => _onAttachedToSpoon.InvokeArray();

    public void StartAttachToCone(IceCreamBallCone cone) => _onStartAttachToCone.InvokeArray();

    public void TriggerInvokableWhenCollisionBall() => _onCollisionBall.InvokeArray();

    public void SetAsNewBallToAttach() => _needPlayCollisionInvokable = true;

    public void SetNeedPlayDraggingAnimator(bool need) => _isNeedPlayDraggingAnimator = need;

    public void SetDragPlane(KezPlane? plane) => OverrideDragPlane = plane;

    private void HandleTouch(KezRaycastHit hit) => OnTouch?.Invoke(this, hit);

    // Dragging.

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        _onStartDrag.InvokeArray();
        SetDraggingAnimatorVisible(true);
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        SetDraggingAnimatorVisible(false);
        base.OnDragEnd(drag);
    }

    private void SetDraggingAnimatorVisible(bool visible)
    {
        if (_draggingAnimator == null) return;
        bool show = visible && _isNeedPlayDraggingAnimator;
        _draggingAnimator.GameObject.SetActive(show);
        if (show) _draggingAnimator.Play(_draggingAnimator.DefaultSequence);
        else _draggingAnimator.Stop();
    }

    // Every frame: the landing test, the fall-out test and the rolling surface.

    protected override void Update()
    {
        if (_rigidbody == null) return;
        var position = _rigidbody.Transform.Position;
        if (_gravityEnabled)
        {
            // Resting means a Dynamic body that moved less than 0.1 units since the last frame and
            // touches a ball or cone. The contact is needed because a ball that has only just
            // begun to fall is slow too.
            bool landed = !HasLanded && _rigidbody.BodyType == RigidbodyType2D.Dynamic
                && (position - _lastPosition).SqrMagnitude < LandingMoveSqr && _collisionTargets.Count > 0;
            if (landed) OnLanding?.Invoke(this);
            HasLanded = landed;
        }
        // Updated also while gravity is off, so the first falling frame is compared with the frame
        // before it and not with an old place.
        _lastPosition = position;
        // _isInFallDestroy keeps this from starting twice, since the body may stay Dynamic after
        // DestroyByFall.
        if (_rigidbody.BodyType == RigidbodyType2D.Dynamic && !_isInFallDestroy && position.Y < _fallDestroyY) DestroyByFall();
    }

    protected override void LateUpdate()
    {
        // Coasts after the last push: the speed left by AppendOffsetScroll keeps moving the
        // surface while SmoothDamp brings it toward zero. A frame with a push of its own is
        // skipped, or it would roll twice.
        if (!_hasOffsetInThisFrame && _mixtureScrollSpeed != Vector2.Zero)
        {
            float dt = Time.DeltaTime;
            var step = _mixtureScrollSpeed * dt;
            _mixture?.AppendLayerOffset(new Vector3(step.X, step.Y, 0f));
            _mixtureScrollSpeed = Vector2.SmoothDamp(_mixtureScrollSpeed, Vector2.Zero, ref _curScrollSpeed, _rotateSmoothTime, float.PositiveInfinity, dt);
        }
        _hasOffsetInThisFrame = false;
    }

    public void AppendOffsetScroll(Vector2 offset)
    {
        _mixture?.AppendLayerOffset(new Vector3(offset.X, offset.Y, 0f));
        float dt = Time.DeltaTime;
        // The push becomes a speed: 0.01 in a 0.02 s frame gives 0.5 per second, so an equally
        // long next frame without a push adds another 0.01. A frame time of zero gives zero speed
        // and avoids the division.
        _mixtureScrollSpeed = dt > 0f ? offset / dt : Vector2.Zero;
        _hasOffsetInThisFrame = true;
    }

    public void ScrollByOffset(Vector3 offset) => AppendOffsetScroll(new Vector2(offset.X, offset.Y));

    // Contacts.

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        var ball = other.GetComponent<IceCreamBall>();
        if (ball != null)
        {
            if (_needPlayCollisionInvokable)
            {
                TriggerInvokableWhenCollisionBall();
                ball.TriggerInvokableWhenCollisionBall();
                _needPlayCollisionInvokable = false;
            }
            AddTarget(other);
            _collisionBalls.Add(ball);
            return;
        }
        var cone = other.GetComponent<IceCreamBallCone>();
        if (cone == null) return;
        _collisionCone = cone;
        AddTarget(other);
    }

    /// <summary>
    /// Puts back targets that RefreshCollisionTarget cleared while the contact went on. It leaves
    /// _collisionBalls and _collisionCone as they are.
    /// </summary>
    public void OnCollisionStay2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.GetComponent<IceCreamBall>() != null || other.GetComponent<IceCreamBallCone>() != null) AddTarget(other);
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (_collisionCone != null && EngineObject.IsAlive(_collisionCone) && other == _collisionCone.GameObject)
        {
            _collisionCone = null;
            _collisionTargets.Remove(other);
        }
        else
        {
            // The other object may have been destroyed while touching, and then it is not asked
            // for its component. Its ball stays in _collisionBalls, where CheckLinkToCone passes
            // over it as not alive.
            var ball = EngineObject.IsAlive(other) ? other.GetComponent<IceCreamBall>() : null;
            if (ball != null) _collisionBalls.Remove(ball);
            _collisionTargets.Remove(other);
        }
        // Depends on the target list alone and not on HasLanded, so listeners can hear this for a
        // ball that never landed.
        if (_collisionTargets.Count == 0) OnLoseLanding?.Invoke(this);
    }

    private void AddTarget(GameObject target)
    {
        if (!_collisionTargets.Contains(target)) _collisionTargets.Add(target);
    }

    /// <summary>True when a chain of touching balls leads from this ball to a cone.</summary>
    public bool CheckLinkToCone() => CheckLinkToCone(this, new List<IceCreamBall>());

    /// <summary>
    /// Searches depth first. If A touches B and B touches the cone, A has no cone, goes into
    /// visited and asks B, whose cone gives true. Without visited, A and B could ask each other
    /// without end. A ball reached without a known cone has its contacts refreshed, so the call
    /// changes state and is not a plain query.
    /// </summary>
    private static bool CheckLinkToCone(IceCreamBall ball, List<IceCreamBall> visited)
    {
        if (ball._collisionCone != null) return true;
        ball.RefreshCollisionTarget();
        foreach (var neighbour in ball._collisionBalls.ToArray())
        {
            if (!EngineObject.IsAlive(neighbour) || visited.Contains(neighbour)) continue;
            if (!visited.Contains(ball)) visited.Add(ball);
            if (CheckLinkToCone(neighbour, visited)) return true;
        }
        return false;
    }

    public bool CheckLinkToConeAndLog()
    {
        bool linked = CheckLinkToCone();
        KezLogger.Log(string.Format("{0} Check To Cone Log:{1}", GameObject.Name, linked));
        return linked;
    }

    /// <summary>Rebuilds the touched objects from an overlap query; the ball and cone found are added to what was known.</summary>
    public void RefreshCollisionTarget()
    {
        _collisionTargets.Clear();
        if (_collider == null) return;
        _overlaps.Clear();
        var filter = new ContactFilter2D { UseTriggers = false, UseLayerMask = false, LayerMask = Physics2D.AllLayers };
        Physics2D.OverlapCollider(_collider, filter, _overlaps);
        foreach (var hit in _overlaps)
        {
            var cone = hit.GetComponent<IceCreamBallCone>();
            if (cone != null)
            {
                _collisionCone = cone;
                AddTarget(cone.GameObject);
                continue;
            }
            var ball = hit.GetComponent<IceCreamBall>();
            if (ball == null) continue;
            _collisionBalls.Add(ball);
            AddTarget(ball.GameObject);
        }
    }

    // Movement and endings.

    public void MoveToLocalPosition(Vector3 position, float speed, Action<IceCreamBall>? callback)
    {
        // Killing the running sequence and replacing the callback means an interrupted move does
        // not report completion.
        _animationSequence?.Kill();
        _onMoveComplete = callback;
        // Keeps the speed constant: 3 units at speed 6 take 0.5 s. A speed of zero or less cannot
        // give a duration, so the move takes 0.1 s.
        float duration = speed > 0f ? Vector3.Distance(Transform.LocalPosition, position) / speed : 0.1f;
        var move = Transform.TweenLocalMove(position, duration).SetEase(Ease.Linear);
        _animationSequence = Tween.Sequence().Append(move).AppendCallback(() => _onMoveComplete?.Invoke(this));
    }

    public void AnimationToBeenEat(Vector3 position, float speed, Action<IceCreamBall>? callback)
    {
        EnablePhysicCollider(false);
        if (_draggableCollider != null) _draggableCollider.Enabled = false;
        _animationSequence?.Kill();
        _onMoveComplete = callback;
        var own = Transform.Position;
        // The ball keeps its own depth, so the duration counts the planar distance only: an offset
        // of 3 and 4 is 5 units, or 0.5 s at speed 10.
        var target = new Vector3(position.X, position.Y, own.Z);
        float planar = new Vector2(target.X - own.X, target.Y - own.Y).Magnitude;
        float duration = speed > 0f ? planar / speed : 0.1f;
        float shrink = Wexa.Configuration?.BallConfig.ScaleIntoMouthDuration ?? 0.5f;
        // The callback comes on arrival, before the shrink starts, so its receiver still sees the
        // ball unshrunk.
        _animationSequence = Tween.Sequence()
            .Append(Transform.TweenMove(target, duration))
            .AppendCallback(() => _onMoveComplete?.Invoke(this))
            .Append(Transform.TweenScale(Vector3.Zero, shrink));
    }

    public void BeenEat()
    {
        SetIsDynamic(false);
        SetGravityEnabled(false);
        EnablePhysicCollider(false);
        IsInDestroy = true;
        // The delay of 0.5 s equals the fallback shrink time in AnimationToBeenEat, which leaves a
        // shrink under way time to play. IsInDestroy is already true in between, so others can
        // tell the ball is going.
        Destroy(GameObject, BeenEatDestroyDelay);
    }

    public void DestroyByFall()
    {
        _isInFallDestroy = true;
        if (_fallDestroyStapPosition) SetIsDynamic(false);
        _onFallDestroy.InvokeArray();
        IsInDestroy = true;
        Destroy(GameObject);
    }

    // Garnishes, add-on and tastes.

    public void AttachGarnish(IceCreamGarnish garnish)
    {
        _garnishes.Enqueue(garnish);
        // With a limit of 3, a fourth garnish pushes out the first. Garnishes destroyed elsewhere
        // still count until they leave the queue, and without a configuration there is no
        // practical limit.
        int max = Wexa.Configuration?.BallConfig.EveryBallMaxGarnishNum ?? int.MaxValue;
        while (_garnishes.Count > max)
        {
            var oldest = _garnishes.Dequeue();
            if (EngineObject.IsAlive(oldest)) Destroy(oldest.GameObject);
        }
    }

    /// <summary>Takes an add-on onto the ball, replacing the one it had.</summary>
    public void AttachAddonItem(Behaviour? item)
    {
        // The old add-on goes first, even when item is null, so passing null just empties the
        // ball.
        DestroyAddonItem();
        if (item == null) return;
        _addonItem = item;
        item.Transform.SetParent(Transform, true);
    }

    public void DestroyAddonItem()
    {
        if (EngineObject.IsAlive(_addonItem))
        {
            // An IIceCreamBallAddon removes itself after its detach actions, and destroying it
            // here could cut those short.
            if (_addonItem is IIceCreamBallAddon addon) addon.DetachFromBall();
            else Destroy(_addonItem!.GameObject);
        }
        _addonItem = null;
    }

    /// <summary>
    /// Without a mixture the list ends empty. Otherwise it has four entries in a fixed order: base
    /// taste, base ingredient, pattern, garnish. A missing part adds None, so the positions hold.
    /// </summary>
    public void GetTasteTypes(List<IceCreamTasteType> tastes)
    {
        tastes.Clear();
        if (_mixture == null) return;
        var baseLayer = _mixture.BaseLayerConfig;
        tastes.Add(baseLayer?.TasteType ?? IceCreamTasteType.None);
        tastes.Add(baseLayer?.IngredientType ?? IceCreamTasteType.None);
        tastes.Add(_mixture.PatternConfig?.TasteType ?? IceCreamTasteType.None);
        tastes.Add(GetGarnishTasteType());
    }

    /// <summary>
    /// Picks the most frequent taste among living garnishes. The order list records first
    /// appearance and settles ties: with A, B, B, A both count 2, and A wins because B's 2 is not
    /// greater. No garnish gives None.
    /// </summary>
    public IceCreamTasteType GetGarnishTasteType()
    {
        var counts = new Dictionary<IceCreamTasteType, int>();
        var order = new List<IceCreamTasteType>();
        foreach (var garnish in _garnishes)
        {
            if (!EngineObject.IsAlive(garnish)) continue;
            var taste = garnish.GetTasteType();
            if (!counts.TryGetValue(taste, out int n)) order.Add(taste);
            counts[taste] = n + 1;
        }
        var best = IceCreamTasteType.None;
        int bestCount = 0;
        foreach (var taste in order)
        {
            if (counts[taste] <= bestCount) continue;
            best = taste;
            bestCount = counts[taste];
        }
        return best;
    }
}
