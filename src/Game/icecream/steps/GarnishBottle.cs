/*
 * Turns taps and drags on a bottle into requests for garnish, which go out through the callback
 * given to Initialize. Starting a drag starts a repeating pour; movement is compared with the
 * previous direction to detect shakes, and a shake pours at once and restarts the repeat. Ending
 * the drag closes the bottle for good, switches its body from static to dynamic and lets it fall
 * until Update destroys it below a fixed height. Call Initialize before use and Uninitialize to
 * detach the handlers.
 */
using System.Collections;
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// A garnish bottle in its slot: a tap pours a little; dragged, it pours at a steady rhythm and on every shake;
/// released, it falls away and its slot gets a new bottle.
/// </summary>
public sealed class GarnishBottle : Behaviour
{
    /// <summary>
    /// Shorter moves are ignored but add up, because the reference position stays put until the
    /// limit is reached: three moves of 0.004 in one direction make 0.012 and count.
    /// </summary>
    public const float GARNISH_DRAGGING_IGNORE_DISP = 0.01f;
    public const float GARNISH_BOTTLE_DESTROY_Y = -10.0f;
    public const float GARNISH_BOTTLE_RELEASE_SQR_DISP = 4.0f;
    /// <summary>
    /// Compared with the dot product of two unit directions, so a turn of more than about 73
    /// degrees counts as a shake, and a full reversal gives -1.
    /// </summary>
    private const float ShakeDot = 0.3f;

    public IceCreamDraggable? _draggable;
    public KezRaycastReceiver? _raycastReceiver;
    public Transform? _garnishParent;
    public BcCachePosition? _cachePosition;
    public Invokable?[] _onGenericGarnish = Array.Empty<Invokable?>();
    public Invokable?[] _onShake = Array.Empty<Invokable?>();
    public Rigidbody2D? _rigidbody2D;
    public Vector3 _normalDropVelocity = new(0f, -3f, 0f);
    public Vector3 _dragRotate;
    public Template? _newSignTemplate;
    public TransformByFactor? _pickTranslate;
    public float _defaultDropSpan = 0.3f;
    public int _defaultDropCount = 1;
    public float _pickDuration = 0.2f;

    private Action<IceCreamGarnishConfig?, int, Vector3, Vector3>? _onCreateGarnish;
    private Action<GarnishBottle>? _onStartRelease;
    private Action<GarnishBottle>? _onDestroy;
    private IceCreamGarnishConfig? _garnishConfig;
    /// <summary>
    /// True from Initialize until the first completed drag, then false; nothing here sets it back
    /// except another Initialize.
    /// </summary>
    private bool _canGenericGarnish;
    private bool _isInDragging;
    private GameObject? _newSign;
    private Coroutine? _defaultDropHandle;
    private float _lastDraggingTime;
    private Vector2 _lastDraggingPosition;
    private Vector2 _lastDraggingDirection;

    public event Action<GarnishBottle>? OnDragStart;
    public event Action<GarnishBottle>? OnDragEnd;

    public int Index { get; set; }

    public bool CanGenericGarnish => _canGenericGarnish;

    public bool IsInDragging => _isInDragging;

    public GameObject? NewSign => EngineObject.IsAlive(_newSign) ? _newSign : null;

    public void Initialize(Action<IceCreamGarnishConfig?, int, Vector3, Vector3>? onCreateGarnish, Action<GarnishBottle>? onStartRelease, Action<GarnishBottle>? onDestroy)
    {
        _onCreateGarnish = onCreateGarnish;
        _onStartRelease = onStartRelease;
        _onDestroy = onDestroy;
        if (_draggable != null)
        {
            _draggable.OnItemDragStart += HandleItemDragStart;
            _draggable.AddOnItemDragging(HandleItemDragging);
            _draggable.OnItemDragEnd += HandleItemDragEnd;
        }
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease += HandleOnTouchAndRelease;
        _cachePosition?.CachePosition();
        // Keeps the bottle fixed in its slot. The body type also serves as the falling flag that
        // Update reads.
        if (_rigidbody2D != null) _rigidbody2D.BodyType = RigidbodyType2D.Static;
        _canGenericGarnish = true;
    }

    public void Uninitialize()
    {
        CancelDefaultDrop();
        DestroyNewSign();
        if (_raycastReceiver != null) _raycastReceiver.OnTouchAndRelease -= HandleOnTouchAndRelease;
        if (_draggable != null)
        {
            _draggable.OnItemDragStart -= HandleItemDragStart;
            _draggable.RemoveOnItemDragging(HandleItemDragging);
            _draggable.OnItemDragEnd -= HandleItemDragEnd;
        }
        _onCreateGarnish = null;
        _onStartRelease = null;
        _onDestroy = null;
    }

    public void SetGarnishConfig(IceCreamGarnishConfig? config) => _garnishConfig = config;

    public IceCreamGarnishConfig? GetGarnishConfig() => _garnishConfig;

    public void SetDragPlane(KezPlane? plane)
    {
        if (_draggable != null) _draggable.OverrideDragPlane = plane;
    }

    public void SetNewSignVisible(bool visible)
    {
        if (visible) CreateNewSign();
        else DestroyNewSign();
    }

    public void CreateNewSign()
    {
        // At most one sign exists at a time; asking again while it is alive does nothing.
        if (NewSign != null || _newSignTemplate == null) return;
        _newSign = _newSignTemplate.Instantiate(Transform, false);
        _newSign.Transform.LocalPosition = Vector3.Zero;
        _newSign.Transform.LocalRotation = Quaternion.Identity;
        _newSign.Transform.LocalScale = Vector3.One;
    }

    public void DestroyNewSign()
    {
        if (NewSign != null) Destroy(_newSign);
        _newSign = null;
    }

    /// <summary>One pour from the bottle's mouth.</summary>
    public void GenericGarnish(Vector3 velocity)
    {
        _onGenericGarnish.InvokeArray();
        int count = Wexa.Configuration?.BallConfig.GarnishBottleDropCount ?? 1;
        // Without a mouth transform the pour starts at the bottle's own position.
        var mouth = _garnishParent != null ? _garnishParent.Position : Transform.Position;
        _onCreateGarnish?.Invoke(_garnishConfig, count, mouth, velocity);
    }

    /// <summary>A spread of pours, each turned from straight down by a random angle within the garnish's spread.</summary>
    public void GenericGarnish(Vector3 velocity, int count)
    {
        // Only the speed of the given velocity is kept; its direction is replaced. At speed 3 and
        // an angle of 30 degrees the result is about (1.5, -2.6), and an angle of 0 gives (0, -3).
        float speed = velocity.Magnitude;
        float spread = _garnishConfig?.RandomAngle ?? 0f;
        for (int i = 0; i < count; i++)
        {
            float angle = Random.Range(-spread, spread) * MathF.PI / 180f;
            var direction = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0f);
            // Each round asks for the configured drop count, so the totals multiply: 3 rounds with
            // a drop count of 2 request 6 pieces. A count of 0 pours nothing.
            GenericGarnish(direction * speed);
        }
    }

    public void GenericGarnishInDragging(Vector3 velocity)
    {
        int min = _garnishConfig?.MinDropCountPerShake ?? 1;
        int max = _garnishConfig?.MaxDropCountPerShake ?? 1;
        // With a maximum equal to or below the minimum, the minimum is used and no random number
        // is drawn.
        GenericGarnish(velocity, max > min ? Random.Range(min, max) : min);
    }

    private void HandleOnTouchAndRelease(KezRaycastHit hit)
    {
        // The release that ends a drag does not count as a tap: before the drag-end handler runs
        // _isInDragging is true, and afterwards _canGenericGarnish is false.
        if (_canGenericGarnish && !_isInDragging) GenericGarnish(_normalDropVelocity);
    }

    private void HandleItemDragStart(DraggableBase item)
    {
        OnDragStart?.Invoke(this);
        _isInDragging = true;
        _pickTranslate?.TweenFactor(1f, _pickDuration, null);
        _lastDraggingTime = Time.TimeSinceStart;
        var p = Transform.Position;
        _lastDraggingPosition = new Vector2(p.X, p.Y);
        // A zero direction makes the first dot product 0, which is below ShakeDot, so the first
        // real movement after picking up already counts as a shake.
        _lastDraggingDirection = Vector2.Zero;
        TriggerDelayDrop();
    }

    /// <summary>
    /// Restarts the wait from zero. With the default span of 0.3 s, a shake 0.2 s into the wait
    /// moves the next steady pour to 0.5 s after the wait first began.
    /// </summary>
    public void TriggerDelayDrop()
    {
        CancelDefaultDrop();
        if (IsActiveAndEnabled) _defaultDropHandle = StartCoroutine(HandleDefaultDropGarnish());
    }

    private IEnumerator HandleDefaultDropGarnish()
    {
        // Runs without an end of its own; CancelDefaultDrop stops it when the drag ends, when the
        // bottle is uninitialized or when the wait restarts.
        while (true)
        {
            yield return new WaitForSeconds(_defaultDropSpan);
            GenericGarnish(new Vector3(0f, -1f, 0f), _defaultDropCount);
        }
    }

    private void CancelDefaultDrop()
    {
        if (_defaultDropHandle != null) StopCoroutine(_defaultDropHandle);
        _defaultDropHandle = null;
    }

    private void HandleItemDragging(DraggableBase item)
    {
        float now = Time.TimeSinceStart;
        float dt = now - _lastDraggingTime;
        _lastDraggingTime = now;
        // Two calls at the same time would give a zero interval, and the velocity below divides by
        // it.
        if (dt <= 0f) return;
        var p = Transform.Position;
        var position = new Vector2(p.X, p.Y);
        var d = position - _lastDraggingPosition;
        float length = d.Magnitude;
        if (length < GARNISH_DRAGGING_IGNORE_DISP) return;
        var direction = length > 0.00001f ? d / length : Vector2.Zero;
        var previous = _lastDraggingDirection;
        _lastDraggingDirection = direction;
        _lastDraggingPosition = position;
        // Movement that roughly keeps its direction stops here, after the new direction and
        // position have been stored for the next comparison.
        if (Vector2.Dot(direction, previous) >= ShakeDot) return;
        _onShake.InvokeArray();
        TriggerDelayDrop();
        // Displacement over time gives the speed: 0.1 units in 0.02 s is 5 units per second.
        // Faster shakes thus throw garnish faster, while the direction is chosen again in
        // GenericGarnish.
        GenericGarnishInDragging(new Vector3(d.X / dt, d.Y / dt, 0f));
    }

    private void HandleItemDragEnd(DraggableBase item)
    {
        CancelDefaultDrop();
        OnDragEnd?.Invoke(this);
        // Lets the release happen once. The timer has been stopped and OnDragEnd raised by then,
        // so those two also happen for a drag end that goes no further.
        if (!_canGenericGarnish || !_isInDragging) return;
        _canGenericGarnish = false;
        _isInDragging = false;
        _onStartRelease?.Invoke(this);
        DropAndDestroy();
        if (_draggable != null) _draggable.Enabled = false;
    }

    public void DropAndDestroy()
    {
        if (_rigidbody2D == null) return;
        // Old velocity is cleared so the fall starts from rest, and the dynamic body then hands
        // the bottle to physics.
        _rigidbody2D.Velocity = Vector2.Zero;
        _rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
    }

    protected override void Update()
    {
        // A static bottle is left alone at any height, so the limit applies to released ones.
        if (_rigidbody2D == null || _rigidbody2D.BodyType != RigidbodyType2D.Dynamic || Transform.Position.Y >= GARNISH_BOTTLE_DESTROY_Y) return;
        // The owner is told before the destruction, while the bottle can still be used.
        _onDestroy?.Invoke(this);
        Destroy(GameObject);
    }
}
